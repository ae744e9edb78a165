namespace Game.App;

// The shared widgets the game scene owns: the kept reward popup, the item tooltip and the currency tooltip.
public partial class G_UIGameSceneCtrl
{
    /// <summary>The reward popup kept for re-use (hidden between showings), once one was created.</summary>
    public G_UIPublicRewardPopup? m_vPublicRewardPopup;

    /// <summary>The item tooltip, created at its first showing and re-used.</summary>
    public G_UIItemToolTipCtrl? m_vItemToolTip;

    /// <summary>The currency tooltip, created at its first showing and re-used.</summary>
    public G_UICurrencyToolTipCtrl? m_vCurrencyToolTip;

    /// <summary>The kept popup, or a new one destroyed on close while the kept one is showing.</summary>
    private void ShowPublicRewardPopup(List<G_SimpleRewardInfo> vRewards, Action? vOnClose = null)
    {
        G_SoundManager.a_instance.PlayOnGame("public_reward", true);
        var kept = m_vPublicRewardPopup;
        if (kept is not null && kept.IsDestroyed) kept = m_vPublicRewardPopup = null;
        if (kept is not null && !kept.gameObject.activeSelf)
        {
            kept.gameObject.SetActive(true);
            kept.ResetPopup(vOnClose, vRewards, false);
            return;
        }
        var popup = CreateUI<G_UIPublicRewardPopup>(G_Constant.m_strUIPublicRewardPopup, m_vUIRoot?.gameObject);
        if (popup is null) return;
        if (kept is not null)
        {
            popup.ResetPopup(vOnClose, vRewards, true);
            return;
        }
        popup.ResetPopup(vOnClose, vRewards, false);
        m_vPublicRewardPopup = popup;
    }

    /// <summary>Shows the item tooltip of a cell; the cell's world position and half width place it.</summary>
    public void OnShowToolTip(int iDepth, bool bCurrency, G_CurrencyDataClass? vCurrencyData, G_ItemDataClass? vItemData, Vector3 vPos,
        float fHorizontalOffset, int iCustomValue)
    {
        if (m_vItemToolTip is null || m_vItemToolTip.IsDestroyed)
            m_vItemToolTip = CreateUI<G_UIItemToolTipCtrl>(G_Constant.m_strUIPublicItemToolTipCtrl, m_vUIRoot?.gameObject);
        if (m_vItemToolTip is null) return;
        m_vItemToolTip.gameObject.SetActive(true);
        // Above the screen whose cell asked for it, as a screen opening now would be.
        OpenOnTop(m_vItemToolTip.gameObject);
        m_vItemToolTip.ResetCtrl(iDepth, bCurrency, vCurrencyData, vItemData, vPos, fHorizontalOffset, iCustomValue);
    }

    public void OnHideToolTip()
    {
        if (m_vItemToolTip is not null && !m_vItemToolTip.IsDestroyed) m_vItemToolTip.OnHide();
    }

    private void ShowCurrencyToolTip(GT_CurrencyType eType, Vector3 vPos)
    {
        if (m_vCurrencyToolTip is null || m_vCurrencyToolTip.IsDestroyed)
            m_vCurrencyToolTip = CreateUI<G_UICurrencyToolTipCtrl>(G_UIWidgetTemplates.m_strCurrencyToolTip, m_vUIRoot?.gameObject);
        if (m_vCurrencyToolTip is null) return;
        m_vCurrencyToolTip.gameObject.SetActive(true);
        OpenOnTop(m_vCurrencyToolTip.gameObject);
        m_vCurrencyToolTip.ResetCtrl(eType, vPos);
    }

    private void HideCurrencyToolTip()
    {
        if (m_vCurrencyToolTip is not null && !m_vCurrencyToolTip.IsDestroyed) m_vCurrencyToolTip.gameObject.SetActive(false);
    }
}
