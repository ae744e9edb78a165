/*
 * Fills an icon sprite and an amount label for one currency or item. ResetCtrl handles the types
 * with special text or icons in a switch and sends the rest through GetIconName and FormatAmount.
 * Both reset methods capture the sprite's width before setting an icon, because UpdateIcon and
 * OnEnable pass that width along with the sprite name. The stored type also decides which
 * description the tooltip asks the game scene for.
 */
namespace Game.UI;

/// <summary>An icon and an amount of one currency: cost lines, bars, buttons and the message box.</summary>
public sealed partial class G_UICurrencyCtrl : G_UIBase
{
    /// <summary>
    /// 0 means not captured yet.
    /// </summary>
    public int m_iOriginWidth;
    public string m_strOriginSpriteName = "";
    public GT_CurrencyType m_eType;
    public UILabel? m_vAmountLabel;
    public UISprite? m_vIconSprite;

    public GT_CurrencyType a_eType => m_eType;

    /// <summary>The amount text of a display format; the placeholder takes the big-number display text.</summary>
    public static string FormatAmount(GT_CurrencyFormatType eFormat, BigInteger iValue)
    {
        var value = G_Calculator.GetLargeValue(iValue);
        // A display text of 500 becomes "x500", "+500", "-500" or plain "500". Max ignores the
        // amount.
        return eFormat switch
        {
            GT_CurrencyFormatType.Normal or GT_CurrencyFormatType.Cross => "x" + value,
            GT_CurrencyFormatType.Plus => "+" + value,
            GT_CurrencyFormatType.Minus => "-" + value,
            GT_CurrencyFormatType.Max => "MAX",
            GT_CurrencyFormatType.None => value,
            _ => "",
        };
    }

    /// <summary>
    /// Only Cash reads strPurchaseKey; None, Cash and Advertisement ignore the amount and format.
    /// </summary>
    public void ResetCtrl(GT_CurrencyType eType, BigInteger iValue, GT_CurrencyFormatType eFormat, string strPurchaseKey)
    {
        gameObject.SetActive(true);
        CaptureWidth();
        m_eType = eType;
        // Undoes the hiding done for Cash, so a control reused for another currency gets its icon
        // back.
        if (m_vIconSprite is not null) m_vIconSprite.gameObject.SetActive(true);
        switch (eType)
        {
            case GT_CurrencyType.None:
                UpdateIcon("none");
                UpdateLabel("MAX");
                return;
            case GT_CurrencyType.Cash:
                if (m_vIconSprite is not null) m_vIconSprite.gameObject.SetActive(false);
                UpdateLabel(G_PluginMGR.a_instance.GetLocalizePrice(strPurchaseKey));
                return;
            case GT_CurrencyType.Advertisement:
                UpdateIcon("advertisement");
                UpdateLabel(G_Text.Get("text_key_show_advertisement"));
                return;
            // The type is stored and the control shown, but icon and label keep what they had.
            case GT_CurrencyType.CostumePreview or GT_CurrencyType.ChaosStone:
                return;
            // The icon comes from the currency table. Without a row or a key the previous sprite
            // stays, and the amount is still written.
            case GT_CurrencyType.EventShopTicket1 or GT_CurrencyType.EventShopTicket2 or GT_CurrencyType.EventShopTicket3:
                var row = G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)eType);
                if (row?.a_strIconKey is { Length: > 0 } icon) UpdateIcon(icon);
                UpdateLabel(FormatAmount(eFormat, iValue));
                return;
        }
        if (GetIconName(eType) is { } name) UpdateIcon(name);
        UpdateLabel(FormatAmount(eFormat, iValue));
    }

    public void ResetItemCtrl(GT_ItemType eType, int iCount, string strIconKey)
    {
        CaptureWidth();
        if (eType == GT_ItemType.Pet) UpdateIcon(strIconKey);
        // Invariant culture keeps the comma grouping in any device language: 1234 gives "x1,234".
        UpdateLabel("x" + iCount.ToString("n0", CultureInfo.InvariantCulture));
    }

    public void UpdateIcon(string strSpriteName)
    {
        // Kept so that OnEnable can apply the same icon again.
        m_strOriginSpriteName = strSpriteName;
        ResetSpriteWithRatio(m_vIconSprite, strSpriteName, m_iOriginWidth);
    }

    public void UpdateLabel(string strText)
    {
        if (m_vAmountLabel is not null) m_vAmountLabel.text = strText;
    }

    public void HideCtrl()
    {
        gameObject.SetActive(false);
        m_eType = GT_CurrencyType.None;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_strOriginSpriteName.Length > 0) ResetSpriteWithRatio(m_vIconSprite, m_strOriginSpriteName, m_iOriginWidth);
    }

    public void OnShowToolTip(GameObject vTarget) =>
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowCurrencyDesc(m_eType, vTarget.transform.position);

    public void OnHideToolTip() => G_GameMGR.a_instance.m_vGameSceneCtrl?.OnHideCurrencyDesc();

    private void CaptureWidth()
    {
        // Taken once: if the sprite is 40 wide at first and 32 after an icon change, 40 stays the
        // base, so repeated resets don't build on an already changed size.
        if (m_iOriginWidth == 0 && m_vIconSprite is not null) m_iOriginWidth = m_vIconSprite.width;
    }
}
