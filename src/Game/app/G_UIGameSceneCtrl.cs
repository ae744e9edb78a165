namespace Game.App;

/// <summary>The game scene's controller.</summary>
public partial class G_UIGameSceneCtrl : G_UISceneBase
{
    private readonly List<(List<G_SimpleRewardInfo> vRewards, string strNameKey)> m_vShownRewardPopups = new();

    /// <summary>The top currency bar, when the scene has one.</summary>
    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;

    /// <summary>The account bar, when the scene has one.</summary>
    public G_UIAccountSystemCtrl? m_vAccountSystemUI;

    /// <summary>The normal-stage HUD, when the scene has one.</summary>
    public G_UIFieldNormalModeCtrl? m_vNormalModeUI;

    /// <summary>Reward popups opened, oldest first, with the promotion product's name key (empty for the common popup).</summary>
    public IReadOnlyList<(List<G_SimpleRewardInfo> vRewards, string strNameKey)> a_vShownRewardPopups => m_vShownRewardPopups;

    /// <summary>The common reward popup for a list of rewards.</summary>
    public void OnShowPublicRewardPopup(List<G_SimpleRewardInfo> vRewards) => OnShowPublicRewardPopupCore(vRewards, null);

    private void OnShowPublicRewardPopupCore(List<G_SimpleRewardInfo> vRewards, Action? vOnClose)
    {
        m_vShownRewardPopups.Add((vRewards, ""));
        ShowPublicRewardPopup(vRewards, vOnClose);
    }

    /// <summary>The reward popup of a store-promotion product, titled with the product's name.</summary>
    public void OnShowGPPRewardPopup(List<G_SimpleRewardInfo> vRewards, string strNameKey) =>
        m_vShownRewardPopups.Add((vRewards, strNameKey));

    /// <summary>The battle-power change display, once the scene has one.</summary>
    public G_UIBattlePowerChangeCtrl? m_vBattlePowerChangeUI;

    /// <summary>The last battle-power change shown: new value, difference and display time.</summary>
    public (System.Numerics.BigInteger Result, System.Numerics.BigInteger Change, float Time)? a_vLastBattlePowerChange { get; private set; }

    /// <summary>Starts the battle-power change display with the new total and the change for fTime seconds.</summary>
    public override void OnShowBattlePowerChange(System.Numerics.BigInteger iResult, System.Numerics.BigInteger iChange, float fTime)
    {
        a_vLastBattlePowerChange = (iResult, iChange, fTime);
        if (m_vBattlePowerChangeUI is not null) m_vBattlePowerChangeUI.ResetBattlePower(iResult, iChange, fTime);
        else base.OnShowBattlePowerChange(iResult, iChange, fTime);
    }

    /// <summary>The currency shown by the scene's currency tooltip, while it is open.</summary>
    public Game.Player.GT_CurrencyType? a_eShownCurrencyDesc { get; private set; }

    /// <summary>Shows the scene's currency tooltip for the currency at the world position.</summary>
    public void OnShowCurrencyDesc(Game.Player.GT_CurrencyType eType, System.Numerics.Vector3 vPos)
    {
        a_eShownCurrencyDesc = eType;
        ShowCurrencyToolTip(eType, vPos);
    }

    public void OnHideCurrencyDesc()
    {
        a_eShownCurrencyDesc = null;
        HideCurrencyToolTip();
    }

    /// <summary>Whether the saving overlay is shown.</summary>
    public bool a_bSaveWaitingShown { get; private set; }

    /// <summary>
    /// Shows or hides the saving overlay. Hidden while a save asked for by the player is running, it clears that
    /// save's mark and tells the player the data was saved.
    /// </summary>
    public virtual void OnShowSaveWaiting(bool bShow)
    {
        a_bSaveWaitingShown = bShow;
        if (bShow) return;
        var backend = Game.Net.Service.G_BackendMGR.a_instance;
        if (!backend.a_bForceSaveEnable) return;
        backend.a_bForceSaveEnable = false;
        OnShowToastMessgae(Game.Data.G_Text.Get("text_key_save_data"), 1.5f);
    }
}
