namespace Game.UI;

/// <summary>
/// The running event shop: its products (bought through the shop cell for the event's ticket), sold-out ones
/// last, the ticket the player holds and the warning that the ticket is emptied when the event ends.
/// </summary>
public sealed class G_UIEventExchangeShopPopup : G_UIBase
{
    /// <summary>The cells' depth when the popup has no panel of its own.</summary>
    public const int m_iCellDepth = 120;

    public Action? m_vOnClose;
    public G_EventData? m_vEventData;
    public GT_CurrencyType m_eTicketType;
    public List<G_UIShopProductItemCtrl> m_vShopProductItemList = new();
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;
    public UILabel? m_vDurationLabel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public UILabel? m_vEventNoticeLabel;
    public G_UICurrencyCtrl? m_vMyTicketCurrencyCtrl;

    private readonly List<G_ShopProductData> m_vSoldOut = new();
    private Action? m_vOnBuyComplete;
    private bool m_bClosed;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(OnBtnClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        m_bClosed = false;
        m_vEventData = G_EventData.GetEventTypeData(GT_EventType.EventShop);
        if (m_vEventData is not { } data)
        {
            OnBtnClose();
            return;
        }
        ResetUILabelText(m_vTitleLabel, data.a_strNameKey ?? string.Empty);
        ResetUILabelText(m_vDescLabel, data.a_strDescKey ?? string.Empty);
        if (m_vDurationLabel is not null)
            m_vDurationLabel.text = "~ " + data.a_vEndTime.ToString("d", CultureInfo.InvariantCulture);

        m_eTicketType = data.a_eCostCurrencyType;
        var currency = m_eTicketType == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)m_eTicketType);
        if (m_vEventNoticeLabel is not null)
        {
            m_vEventNoticeLabel.gameObject.SetActive(currency is not null);
            if (currency is not null) ResetUILabelText(m_vEventNoticeLabel, "text_key_event_currency_reset_warning", G_Text.Get(currency.a_strNameKey ?? string.Empty));
        }
        ResetTicket();
        ResetProducts(data);
    }

    private void ResetTicket() =>
        m_vMyTicketCurrencyCtrl?.ResetCtrl(m_eTicketType, G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(m_eTicketType),
            GT_CurrencyFormatType.Normal, string.Empty);

    private void ResetProducts(G_EventData vData)
    {
        foreach (var cell in m_vShopProductItemList)
            if (!cell.IsDestroyed) Destroy(cell.gameObject);
        m_vShopProductItemList.Clear();
        m_vSoldOut.Clear();
        if (m_vUIGrid is null) return;
        m_vOnBuyComplete ??= OnBuyComplete;
        if (G_ShopProductData.GetProductList(GT_ShopTabType.EventShop) is { } products)
        {
            foreach (var product in products)
            {
                if (!IsListed(product, vData)) continue;
                if (product.IsSoldOut()) m_vSoldOut.Add(product);
                else AddCell(product);
            }
            foreach (var product in m_vSoldOut) AddCell(product);
        }
        StartScrollReset();
    }

    /// <summary>
    /// Listed: not the event's own tied product, inside its window when it has one (an untimed product always
    /// is), and sold on this connection.
    /// </summary>
    public static bool IsListed(G_ShopProductData vProduct, G_EventData vEvent) =>
        vProduct.a_iID != vEvent.a_iShopProductID && G_EventData.IsOnSale(vProduct);

    // The cells' sold-out marks draw above this popup's own panel.
    private int PanelDepth => GetComponent<UIPanel>()?.depth ?? m_iCellDepth;

    private void AddCell(G_ShopProductData vProduct)
    {
        var cell = CreateUI<G_UIShopProductItemCtrl>(G_UIShopProductItemCtrl.m_strTemplateNormal, m_vUIGrid?.gameObject);
        if (cell is null) return;
        cell.ResetCtrl(vProduct, false, PanelDepth, m_vOnBuyComplete, 1f);
        m_vShopProductItemList.Add(cell);
    }

    private void StartScrollReset()
    {
        var routine = ResetScroll(m_vScrollView, m_vUIGrid, null, null, false);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(routine);
        else StartCoroutine(routine);
    }

    // After a purchase every cell redraws its own product in place, and the ticket shows what is left.
    private void OnBuyComplete()
    {
        foreach (var cell in m_vShopProductItemList)
            if (!cell.IsDestroyed) cell.ResetCtrl(null, false, PanelDepth, null, 1f);
        ResetTicket();
    }

    public void OnBtnClose()
    {
        if (m_bClosed) return;
        m_bClosed = true;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        G_EventData.UpdateEventShopProductRemain();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
