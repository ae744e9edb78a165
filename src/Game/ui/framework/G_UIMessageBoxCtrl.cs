namespace Game.UI;

/// <summary>
/// The modal message box: one button or confirm and ignore, optionally with a cost line and a count
/// selector. The back key works as the ignore button; a button press closes the box.
/// </summary>
public sealed class G_UIMessageBoxCtrl : G_UIBase
{
    /// <summary>Presses closer together than this are taken as one.</summary>
    public const double m_dTouchInterval = 0.2;

    public bool m_bSingle;
    private Action? m_vOnConfirm;
    private Action? m_vOnIgnore;
    public BigInteger m_iCurrencyCost;
    public int m_iCurrencyCount = 1;
    public BigInteger m_iCurrencyOriginCost;
    public int m_iLimitCount;
    public GT_CurrencyType m_eCurrencyType;
    public string m_strDescKey = "";
    public DateTime m_vTouchTime = DateTime.MinValue;

    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;
    public GameObject? m_vSingleGroup;
    public GameObject? m_vChoiceGroup;
    public UILabel? m_vOkLabel;
    public UILabel? m_vConfirmLabel;
    public UILabel? m_vIgnoreLabel;
    public UILabel? m_vOptionDescLabel;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public GameObject? m_vCurrencyCountPlusBtn;
    public GameObject? m_vCurrencyCountMinusBtn;
    public GameObject? m_vCurrencyCountMaxBtn;
    public UILabel? m_vCurrencyCountLabel;

    public UILabel? a_vDescLabel => m_vDescLabel;

    public BigInteger a_iCurrencyCost => m_iCurrencyCost;

    public int a_iCurrencyCount => m_iCurrencyCount;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnIgnore);
    }

    /// <summary>The plain box.</summary>
    public void ResetUI(bool bSingle, string strTitle, string strDesc, Action? vConfirm, Action? vIgnore)
    {
        StoreKind(bSingle, vConfirm, vIgnore);
        SetText(m_vTitleLabel, strTitle);
        SetText(m_vDescLabel, strDesc);
        SetActive(m_vDescLabel, true);
        SetActive(m_vOptionDescLabel, false);
        ShowCountSelector(false);
        ClearCost();
    }

    /// <summary>The box with a cost line under its description.</summary>
    public void ResetUI(bool bSingle, string strTitle, string strDesc, GT_CurrencyType eType, BigInteger iCost, Action? vConfirm, Action? vIgnore)
    {
        StoreKind(bSingle, vConfirm, vIgnore);
        SetText(m_vTitleLabel, strTitle);
        SetText(m_vOptionDescLabel, strDesc);
        SetActive(m_vDescLabel, false);
        SetActive(m_vOptionDescLabel, true);
        ShowCountSelector(false);
        ClearCost();
        ResetOptionCurrencyCtrl(eType, iCost);
    }

    /// <summary>
    /// The count selector from 1 to the limit; strDesc is a text key formatted with count × 3. A limit
    /// below 1 leaves nothing to buy: the count and the cost stay 0.
    /// </summary>
    public void ResetUI(bool bSingle, string strTitle, string strDesc, GT_CurrencyType eType, BigInteger iCost, int iLimitCount,
        Action? vConfirm, Action? vIgnore)
    {
        StoreKind(bSingle, vConfirm, vIgnore);
        SetActive(m_vDescLabel, false);
        SetActive(m_vOptionDescLabel, true);
        ShowCountSelector(true);
        m_iCurrencyOriginCost = iCost;
        m_eCurrencyType = eType;
        m_iLimitCount = iLimitCount;
        m_iCurrencyCount = iLimitCount < 1 ? 0 : 1;
        m_strDescKey = strDesc;
        SetText(m_vTitleLabel, strTitle);
        RedrawCount();
    }

    public void ResetOptionCurrencyCtrl(GT_CurrencyType eType, BigInteger iCost)
    {
        if (m_vCurrencyCtrl is null) return;
        m_vCurrencyCtrl.gameObject.SetActive(true);
        m_vCurrencyCtrl.ResetCtrl(eType, iCost, GT_CurrencyFormatType.Normal, "");
    }

    public void OnBtnPlusCount() => SetCount(Math.Min(m_iLimitCount, m_iCurrencyCount + 1));

    public void OnBtnMinusCount() => SetCount(Math.Max(1, m_iCurrencyCount - 1));

    public void OnBtnMaxCount() => SetCount(m_iLimitCount);

    // A limit below 1 offers nothing: no button may raise the count above 0 or make it negative.
    private void SetCount(int iCount)
    {
        m_iCurrencyCount = m_iLimitCount < 1 ? 0 : iCount;
        RedrawCount();
    }

    private void RedrawCount()
    {
        m_iCurrencyCost = m_iCurrencyOriginCost * m_iCurrencyCount;
        if (m_vOptionDescLabel is not null)
            m_vOptionDescLabel.text = StringFormatter.Format(G_Text.Get(m_strDescKey), (m_iCurrencyCount * 3).ToString(CultureInfo.InvariantCulture));
        SetText(m_vCurrencyCountLabel, m_iCurrencyCount.ToString(CultureInfo.InvariantCulture));
        ResetOptionCurrencyCtrl(m_eCurrencyType, m_iCurrencyCost);
    }

    public void OnBtnConfirm() => Press(m_vOnConfirm);

    public void OnBtnIgnore() => Press(m_vOnIgnore);

    private void Press(Action? vAction)
    {
        var now = Clock.UtcNow;
        if ((now - m_vTouchTime).TotalSeconds < m_dTouchInterval) return;
        m_vTouchTime = now;
        vAction?.Invoke();
        // Hidden at once: a closed box takes no touch in the frame before it is gone.
        if (!IsDestroyed) gameObject.SetActive(false);
        Destroy(gameObject);
    }

    /// <summary>Replaces the confirm action (callers that read the chosen count install it after creating the box).</summary>
    public void ConfirmInit(Action? vConfirm) => m_vOnConfirm = vConfirm;

    public void ResetButtonLabel(string strOk, string strConfirm, string strIgnore)
    {
        SetText(m_vOkLabel, strOk);
        SetText(m_vConfirmLabel, strConfirm);
        SetText(m_vIgnoreLabel, strIgnore);
    }

    private void StoreKind(bool bSingle, Action? vConfirm, Action? vIgnore)
    {
        m_bSingle = bSingle;
        m_vOnConfirm = vConfirm;
        m_vOnIgnore = vIgnore;
        m_vSingleGroup?.SetActive(bSingle);
        m_vChoiceGroup?.SetActive(!bSingle);
    }

    private void ClearCost()
    {
        m_iCurrencyOriginCost = 0;
        m_iCurrencyCost = 0;
        m_iCurrencyCount = 1;
        m_eCurrencyType = GT_CurrencyType.None;
    }

    private void ShowCountSelector(bool bShow)
    {
        SetActive(m_vCurrencyCountLabel, bShow);
        m_vCurrencyCountPlusBtn?.SetActive(bShow);
        m_vCurrencyCountMinusBtn?.SetActive(bShow);
        m_vCurrencyCountMaxBtn?.SetActive(bShow);
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }

    private static void SetActive(Component? vComponent, bool bActive) => vComponent?.gameObject.SetActive(bActive);
}
