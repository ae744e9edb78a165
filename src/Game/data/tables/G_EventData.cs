namespace Game.Data;

/// <summary>
/// One live event: its kind, window, shortcut and, for events with an exchange shop, the event currency. The
/// class keeps which event of each kind is active, which currencies are in use and whether the event shop has
/// anything left, caps the event currency a player can gain and empties tickets no running event uses.
/// </summary>
public sealed class G_EventData : G_GlobalDataClass
{
    public const string m_strKEY_EVENT_TYPE = "EVENT_TYPE";
    public const string m_strKEY_SHORTCUT_UI_TYPE = "SHORTCUT_UI_TYPE";
    public const string m_strKEY_SHORTCUT_UI_VALUE = "SHORTCUT_UI_VALUE";
    public const string m_strKEY_COST_CURRENCY_TYPE = "COST_CURRENCY_TYPE";
    public const string m_strKEY_SHOP_PRODUCT_ID = "SHOP_PRODUCT_ID";
    public const string m_strKEY_NAME_KEY = "NAME_KEY";
    public const string m_strKEY_DESC_KEY = "DESC_KEY";
    public const string m_strKEY_SPRITE_KEY = "SPRITE_KEY";
    public const string m_strKEY_START_TIME = "START_TIME";
    public const string m_strKEY_END_TIME = "END_TIME";

    /// <summary>The event-shop tickets, in the order leftovers are emptied.</summary>
    private static readonly GT_CurrencyType[] m_arrayEventTickets =
        { GT_CurrencyType.EventShopTicket1, GT_CurrencyType.EventShopTicket2, GT_CurrencyType.EventShopTicket3 };

    private static readonly Engine.RuntimeLocal<Dictionary<GT_EventType, G_EventData>> s_vIdxdicEventTypeData = new(() => new Dictionary<GT_EventType, G_EventData>());
    private static Dictionary<GT_EventType, G_EventData> m_dicEventTypeData => s_vIdxdicEventTypeData.Value;
    private static readonly Engine.RuntimeLocal<Dictionary<GT_CurrencyType, G_EventData>> s_vIdxdicUsingEventCurrency = new(() => new Dictionary<GT_CurrencyType, G_EventData>());
    private static Dictionary<GT_CurrencyType, G_EventData> m_dicUsingEventCurrency => s_vIdxdicUsingEventCurrency.Value;
    private static readonly Engine.RuntimeLocal<bool> s_bIsRemainEventShopProduct = new();

    private static bool m_bIsRemainEventShopProduct
    {
        get => s_bIsRemainEventShopProduct.Value;
        set => s_bIsRemainEventShopProduct.Value = value;
    }

    private GT_EventType m_eEventType;
    private GT_UIType m_eShortcutType;
    private int m_iShortcutValue;
    private GT_CurrencyType m_eCostCurrencyType;
    private int m_iShopProductID;
    private string? m_strNameKey = string.Empty;
    private string? m_strDescKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private bool m_bTimeLimit;
    private DateTime m_vStartTime = DateTime.MinValue;
    private DateTime m_vEndTime = DateTime.MinValue;

    public GT_EventType a_eEventType => m_eEventType;
    public GT_UIType a_eShortcutType => m_eShortcutType;
    public int a_iShortcutValue => m_iShortcutValue;
    public GT_CurrencyType a_eCostCurrencyType => m_eCostCurrencyType;
    public int a_iShopProductID => m_iShopProductID;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strDescKey => m_strDescKey;
    public string? a_strSpriteKey => m_strSpriteKey;
    public bool a_bTimeLimit => m_bTimeLimit;
    public DateTime a_vStartTime => m_vStartTime;
    public DateTime a_vEndTime => m_vEndTime;

    public static IReadOnlyDictionary<GT_CurrencyType, G_EventData> a_dicUsingEventCurrency => m_dicUsingEventCurrency;

    public static bool a_bIsRemainEventShopProduct => m_bIsRemainEventShopProduct;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eEventType = (GT_EventType)G_JSONCtrl.GetINT(node, m_strKEY_EVENT_TYPE, 0);
        m_eShortcutType = (GT_UIType)G_JSONCtrl.GetINT(node, m_strKEY_SHORTCUT_UI_TYPE, 0);
        m_iShortcutValue = G_JSONCtrl.GetINT(node, m_strKEY_SHORTCUT_UI_VALUE, 0);
        m_eCostCurrencyType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strKEY_COST_CURRENCY_TYPE, 0);
        m_iShopProductID = G_JSONCtrl.GetINT(node, m_strKEY_SHOP_PRODUCT_ID, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_KEY);
        m_strDescKey = G_JSONCtrl.GetString(node, m_strKEY_DESC_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strKEY_SPRITE_KEY);
        m_bTimeLimit = G_JSONCtrl.GetString(node, m_strKEY_START_TIME) != "0";
        if (m_bTimeLimit)
        {
            m_vStartTime = ToServerTime(ReadDateTime(node, m_strKEY_START_TIME));
            m_vEndTime = ToServerTime(ReadDateTime(node, m_strKEY_END_TIME));
        }
    }

    /// <summary>Inside its window now; an event without a window never is.</summary>
    public bool IsActive() => G_BackendMGR.a_instance.IsInTimeRange(m_vStartTime, m_vEndTime);

    /// <summary>
    /// Recomputes the active event of each kind (the first in table order wins) and the currencies in use,
    /// empties one leftover ticket that no running event uses, and rechecks the event shop.
    /// </summary>
    public static void UpdateEventStatus()
    {
        m_dicEventTypeData.Clear();
        m_dicUsingEventCurrency.Clear();
        foreach (var row in Rows())
        {
            if (!row.IsActive() || m_dicEventTypeData.ContainsKey(row.m_eEventType)) continue;
            m_dicEventTypeData[row.m_eEventType] = row;
            if (row.m_eCostCurrencyType != 0 && !m_dicUsingEventCurrency.ContainsKey(row.m_eCostCurrencyType))
                m_dicUsingEventCurrency[row.m_eCostCurrencyType] = row;
        }

        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        foreach (var ticket in m_arrayEventTickets)
        {
            var amount = wallet.GetCurrencyAmount(ticket);
            if (amount <= 0 || m_dicUsingEventCurrency.ContainsKey(ticket)) continue;
            // One ticket per run: the next rollover empties the next.
            wallet.UpdateCurrency(ticket, -amount, null, true);
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
            break;
        }

        UpdateEventShopProductRemain();
    }

    /// <summary>Whether the active event shop still has a product the player can buy.</summary>
    public static void UpdateEventShopProductRemain()
    {
        m_bIsRemainEventShopProduct = false;
        if (!m_dicEventTypeData.ContainsKey(GT_EventType.EventShop)) return;
        var products = G_ShopProductData.GetProductList(GT_ShopTabType.EventShop);
        if (products is null) return;
        var shop = G_UserDataMGR.a_instance.a_vUserShopData;
        foreach (var product in products)
        {
            if (!IsOnSale(product)) continue;
            if (product.a_iLimitType == 0) { m_bIsRemainEventShopProduct = true; return; }
            var record = shop.GetPurchaseInfo(product.a_iID);
            if (record is null || record.m_iBuyCount < product.a_iLimitCount) { m_bIsRemainEventShopProduct = true; return; }
        }
    }

    /// <summary>
    /// An event-shop product the player could buy now: inside its window when it has one, and sold on this
    /// connection. Every event shop's products share the tab, so another season's are not in stock.
    /// </summary>
    public static bool IsOnSale(G_ShopProductData vProduct)
    {
        if (vProduct.a_bTimeLimit && !G_BackendMGR.a_instance.IsInTimeRange(vProduct.a_vStartTime, vProduct.a_vEndTime)) return false;
        return G_Object.IsGlobalConnection()
            ? vProduct.a_iGlobalState != GT_ShopGlobalType.Domestic
            : vProduct.a_iGlobalState != GT_ShopGlobalType.Global;
    }

    public static G_EventData? GetEventTypeData(GT_EventType eType) =>
        m_dicEventTypeData.TryGetValue(eType, out var row) ? row : null;

    public static bool CheckEventExists() => m_dicEventTypeData.Count > 0;

    public static bool CheckEventCurrencyExists() => m_dicUsingEventCurrency.Count > 0;

    /// <summary>Whether some event of the kind is inside its window now, read from the table.</summary>
    public static bool CheckEventData(GT_EventType eType) => GetActiveEventData(eType) is not null;

    /// <summary>The first event of the kind, in table order, that is inside its window now.</summary>
    public static G_EventData? GetActiveEventData(GT_EventType eType)
    {
        foreach (var row in Rows())
            if (row.m_eEventType == eType && row.IsActive()) return row;
        return null;
    }

    /// <summary>
    /// How much of a gained amount of this event's currency the player keeps. A cap product counts every unit
    /// kept against its purchase limit; the shop row is saved by whoever grants the currency.
    /// </summary>
    public int GainEventCurrency(int iCount)
    {
        if (iCount <= 0 || !m_bIsRemainEventShopProduct || m_eCostCurrencyType == 0) return 0;
        if (m_iShopProductID == 0) return iCount;
        var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, m_iShopProductID);
        if (product is null) return iCount;

        var shop = G_UserDataMGR.a_instance.a_vUserShopData;
        if (product.a_iLimitType != 0)
        {
            long bought = shop.GetPurchaseInfo(m_iShopProductID)?.m_iBuyCount ?? 0;
            if (bought + iCount > product.a_iLimitCount)
            {
                iCount = (int)Math.Max(0, product.a_iLimitCount - bought);
                if (iCount <= 0) return 0;
            }
        }
        shop.UpdatePurchaseBuyInfo(m_iShopProductID, true, iCount);
        return iCount;
    }

    // The table's rows in load order (the ID map keeps insertion order).
    private static IEnumerable<G_EventData> Rows()
    {
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Event, out var rows) || rows is null) yield break;
        foreach (var row in rows.Values)
            if (row is G_EventData data) yield return data;
    }
}
