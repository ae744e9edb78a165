namespace Game.UI;

/// <summary>
/// The confirm box of the test store: it says plainly that no money is charged, names the product and the
/// amount, and answers once: confirm completes the purchase, cancel (or the back key) cancels it.
/// </summary>
public sealed class G_UIPopupStoreTestPurchase : G_UIBase
{
    public const string m_strTitleKey = "text_key_store_test_purchase_title";
    public const string m_strDescKey = "text_key_store_test_purchase_desc";
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_store_test_purchase";

    private Action<GT_StorePurchaseState>? m_vOnResult;

    public string m_strTitle = "";
    public string m_strDesc = "";
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;

    public int a_iProductID { get; private set; }

    internal void Open(G_ShopProductData vProduct, int iCount, Action<GT_StorePurchaseState> onResult)
    {
        a_iProductID = vProduct.a_iID;
        m_vOnResult = onResult;
        m_strTitle = G_Text.Get(m_strTitleKey);
        var name = G_Text.Get(vProduct.a_strNameKey ?? string.Empty);
        m_strDesc = StringFormatter.Format(G_Text.Get(m_strDescKey), name, iCount.ToString(CultureInfo.InvariantCulture));
        if (m_vTitleLabel is not null) m_vTitleLabel.text = m_strTitle;
        if (m_vDescLabel is not null) m_vDescLabel.text = m_strDesc;
        InitPopup(OnBtnCancel);
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnCancel();
        return true;
    }

    public void OnBtnConfirm() => Answer(GT_StorePurchaseState.Completed);

    public void OnBtnCancel() => Answer(GT_StorePurchaseState.Canceled);

    // One answer only; the box closes with it.
    private void Answer(GT_StorePurchaseState eState)
    {
        var onResult = m_vOnResult;
        m_vOnResult = null;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        EngineObject.Destroy(gameObject);
        onResult?.Invoke(eState);
    }

    protected override void OnDestroy()
    {
        // A box closed any other way is a cancel, so the caller never waits for ever.
        var onResult = m_vOnResult;
        m_vOnResult = null;
        onResult?.Invoke(GT_StorePurchaseState.Canceled);
        base.OnDestroy();
    }
}
