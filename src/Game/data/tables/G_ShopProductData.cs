/*
 * Reads shop product rows and enters each one into static indexes as it loads, so lookups by tab
 * or by store ID need no scan over the rows. Load fills the fields first and touches the indexes
 * last. The static getters only read what Load has entered, so they answer null until rows are
 * loaded and again after the registered clear has run. The purchase checks and the grant work on
 * the same private fields, which only Load sets.
 */
namespace Game.Data;

/// <summary>
/// One shop product of any shop. Beside the rows the class keeps the products of each tab and the store
/// products by their store ID, and decides whether a product is shown, sold out or buyable and what a paid
/// purchase grants and takes.
/// </summary>
public sealed partial class G_ShopProductData : G_GlobalDataClass
{
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_SUB_TYPE = "SUB_TYPE";
    public const string m_strKEY_ORDER = "ORDER";
    public const string m_strKEY_IS_GLOBAL = "IS_GLOBAL";
    public const string m_strKEY_REQ_STAGE_ID = "REQ_STAGE_ID";
    public const string m_strKEY_REQ_PRODUCT_ID = "REQ_PRODUCT_ID";
    public const string m_strKEY_REQ_MISSION_ID = "REQ_MISSION_ID";
    public const string m_strKEY_REQ_MISSION_COUNT = "REQ_MISSION_COUNT";
    public const string m_strKEY_IS_RANDOM = "IS_RANDOM";
    public const string m_strKEY_IS_MULTIPLE = "IS_MULTIPLE";
    public const string m_strKEY_REWARD_ID = "REWARD_ID";
    public const string m_strKEY_COUNT = "COUNT";
    public const string m_strKEY_MILEAGE_COUNT = "MILEAGE_COUNT";
    public const string m_strKEY_COST_CURRENCY_TYPE = "COST_CURRENCY_TYPE";
    public const string m_strKEY_COST_AMOUNT = "COST_AMOUNT";
    public const string m_strKEY_LIMIT_TYPE = "LIMIT_TYPE";
    public const string m_strKEY_LIMIT_COUNT = "LIMIT_COUNT";
    public const string m_strKEY_NAME_KEY = "NAME_KEY";
    public const string m_strKEY_DESC_KEY = "DESC_KEY";
    public const string m_strKEY_SPRITE_KEY = "SPRITE_KEY";
    public const string m_strKEY_START_TIME = "START_TIME";
    public const string m_strKEY_END_TIME = "END_TIME";
    public const string m_strKEY_PURCHASE_ID = "PURCHASE_ID";

    private static readonly G_DesignIndex<Dictionary<GT_ShopTabType, List<G_ShopProductData>>> s_vIdxdicShopProductList = new();
    private static Dictionary<GT_ShopTabType, List<G_ShopProductData>> m_dicShopProductList => s_vIdxdicShopProductList.Value;
    /// <summary>
    /// Keys compare ordinally, so store IDs that differ only in case are different products.
    /// </summary>
    private static readonly G_DesignIndex<Dictionary<string, G_ShopProductData>> s_vIdxdicCashProductList = new(() => new Dictionary<string, G_ShopProductData>(StringComparer.Ordinal));
    private static Dictionary<string, G_ShopProductData> m_dicCashProductList => s_vIdxdicCashProductList.Value;
    /// <summary>
    /// Filled by tab rather than by cost type, so a Cash product on the PlayPoints tab can stand in
    /// both store-ID indexes.
    /// </summary>
    private static readonly G_DesignIndex<Dictionary<string, G_ShopProductData>> s_vIdxdicGooglePlayPointsProductList = new(() => new Dictionary<string, G_ShopProductData>(StringComparer.Ordinal));
    private static Dictionary<string, G_ShopProductData> m_dicGooglePlayPointsProductList => s_vIdxdicGooglePlayPointsProductList.Value;

    /// <summary>
    /// Higher order comes first and ties go to the lower ID: (order 5, ID 20), (9, 30), (5, 10)
    /// sort to IDs 30, 10, 20.
    /// </summary>
    private static readonly Comparison<G_ShopProductData> s_vDisplayOrder = static (a, b) =>
        a.m_iOrder != b.m_iOrder ? b.m_iOrder.CompareTo(a.m_iOrder) : a.m_iID.CompareTo(b.m_iID);

    private GT_ShopTabType m_eType;
    private GT_ShopSubTabType m_eSubType;
    private int m_iOrder;
    /// <summary>
    /// Domestic hides the product on a global connection and Global hides it on any other; the
    /// remaining values show it on both.
    /// </summary>
    private GT_ShopGlobalType m_iGlobalState;
    private int m_iReqStageID;
    private int m_iReqProductID;
    private int m_iReqMissionID;
    /// <summary>
    /// Compared with the mission's progress only when m_iReqMissionID is not 0.
    /// </summary>
    private int m_iReqMissionCount;
    private bool m_bRandomReward;
    private bool m_bMultiple;
    private int m_iRewardID;
    private BigInteger m_iCount;
    /// <summary>
    /// Mileage for one unit; the grant multiplies it by the bought count, and 0 gives none.
    /// </summary>
    private int m_iMileageCount;
    private GT_CurrencyType m_eCostType;
    /// <summary>
    /// Price of one unit. As a BigInteger, its product with the bought count cannot overflow.
    /// </summary>
    private BigInteger m_iCostAmount;
    /// <summary>
    /// 0 means unlimited, and then the grant writes no purchase record. A product named in
    /// another's m_iReqProductID therefore needs a nonzero type for the grant to record it.
    /// </summary>
    private int m_iLimitType;
    /// <summary>
    /// Ignored while the limit type is 0; otherwise a count of 0 makes the product sold out from
    /// the start.
    /// </summary>
    private int m_iLimitCount;
    private string? m_strNameKey = string.Empty;
    private string? m_strDescKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private bool m_bTimeLimit;
    private DateTime m_vStartTime = DateTime.MinValue;
    private DateTime m_vEndTime = DateTime.MinValue;
    private string? m_strPurchaseID = string.Empty;

    /// <summary>
    /// The clear looks the dictionaries up when it runs, not when it is registered, and empties
    /// them in place.
    /// </summary>
    static G_ShopProductData() => G_GlobalDataMGR.RegisterStaticIndex(static () =>
    {
        m_dicShopProductList.Clear();
        m_dicCashProductList.Clear();
        m_dicGooglePlayPointsProductList.Clear();
    });

    public GT_ShopTabType a_eType => m_eType;
    public GT_ShopSubTabType a_eSubType => m_eSubType;
    public int a_iOrder => m_iOrder;
    public GT_ShopGlobalType a_iGlobalState => m_iGlobalState;
    public int a_iReqStageID => m_iReqStageID;
    public int a_iReqProductID => m_iReqProductID;
    public int a_iReqMissionID => m_iReqMissionID;
    public int a_iReqMissionCount => m_iReqMissionCount;
    public bool a_bRandomReward => m_bRandomReward;
    public bool a_bMultiple => m_bMultiple;
    public int a_iRewardID => m_iRewardID;
    public BigInteger a_iCount => m_iCount;
    public int a_iMileageCount => m_iMileageCount;
    public GT_CurrencyType a_eCostType => m_eCostType;
    public BigInteger a_iCostAmount => m_iCostAmount;
    public int a_iLimitType => m_iLimitType;
    public int a_iLimitCount => m_iLimitCount;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strDescKey => m_strDescKey;
    public string? a_strSpriteKey => m_strSpriteKey;
    public bool a_bTimeLimit => m_bTimeLimit;
    public DateTime a_vStartTime => m_vStartTime;
    public DateTime a_vEndTime => m_vEndTime;
    public string? a_strPurchaseID => m_strPurchaseID;

    public override void Load(G_JsonRow node)
    {
        // Has to come before the insert below, because the display order breaks ties by m_iID,
        // which this method does not set itself.
        base.Load(node);
        m_eType = (GT_ShopTabType)G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_eSubType = (GT_ShopSubTabType)G_JSONCtrl.GetINT(node, m_strKEY_SUB_TYPE, 0);
        m_iOrder = G_JSONCtrl.GetINT(node, m_strKEY_ORDER, 0);
        m_iGlobalState = (GT_ShopGlobalType)G_JSONCtrl.GetINT(node, m_strKEY_IS_GLOBAL, 0);
        m_iReqStageID = G_JSONCtrl.GetINT(node, m_strKEY_REQ_STAGE_ID, 0);
        m_iReqProductID = G_JSONCtrl.GetINT(node, m_strKEY_REQ_PRODUCT_ID, 0);
        m_iReqMissionID = G_JSONCtrl.GetINT(node, m_strKEY_REQ_MISSION_ID, 0);
        m_iReqMissionCount = G_JSONCtrl.GetINT(node, m_strKEY_REQ_MISSION_COUNT, 0);
        m_bRandomReward = G_JSONCtrl.GetINT(node, m_strKEY_IS_RANDOM, 0) != 0;
        m_bMultiple = G_JSONCtrl.GetINT(node, m_strKEY_IS_MULTIPLE, 0) != 0;
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);
        m_iCount = ReadBigInteger(node, m_strKEY_COUNT);
        m_iMileageCount = G_JSONCtrl.GetINT(node, m_strKEY_MILEAGE_COUNT, 0);
        m_eCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strKEY_COST_CURRENCY_TYPE, 0);
        m_iCostAmount = ReadBigInteger(node, m_strKEY_COST_AMOUNT);
        m_iLimitType = G_JSONCtrl.GetINT(node, m_strKEY_LIMIT_TYPE, 0);
        m_iLimitCount = G_JSONCtrl.GetINT(node, m_strKEY_LIMIT_COUNT, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_KEY);
        m_strDescKey = G_JSONCtrl.GetString(node, m_strKEY_DESC_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strKEY_SPRITE_KEY);
        // Only the exact text "0" means no time window; anything else, null included, makes the
        // product limited and sends both times through the date reader.
        m_bTimeLimit = G_JSONCtrl.GetString(node, m_strKEY_START_TIME) != "0";
        if (m_bTimeLimit)
        {
            // Converted to server time because the visibility check compares the end with the
            // backend's server time. Without a window this is skipped, and the purchase checks
            // test m_bTimeLimit before using either time.
            m_vStartTime = ToServerTime(ReadDateTime(node, m_strKEY_START_TIME));
            m_vEndTime = ToServerTime(ReadDateTime(node, m_strKEY_END_TIME));
        }
        m_strPurchaseID = G_JSONCtrl.GetString(node, m_strKEY_PURCHASE_ID);

        // Only a row that read completely enters the indexes.
        if (!m_dicShopProductList.TryGetValue(m_eType, out var list))
            m_dicShopProductList.Add(m_eType, list = new List<G_ShopProductData>());
        // Kept in display order as the rows load: the lists are read by every game sharing the design data, so
        // a read never sorts them in place.
        int at = list.BinarySearch(this, Comparer<G_ShopProductData>.Create(s_vDisplayOrder));
        // A miss returns the complement of the insert position: with orders 9, 5, 1 and a new 7
        // the search gives -2, and ~(-2) = 1 yields 9, 7, 5, 1. A row equal in order and ID is
        // inserted beside its match, not merged with it.
        list.Insert(at < 0 ? ~at : at, this);
        // The indexer lets a later row with the same store ID replace the earlier one, where Add
        // would throw.
        if (m_eCostType == GT_CurrencyType.Cash && !m_strPurchaseID.InvalidDataString())
            m_dicCashProductList[m_strPurchaseID] = this;
        // A null key would throw, hence the test; here too the last row loaded with an ID wins.
        if (m_eType == GT_ShopTabType.PlayPoints && m_strPurchaseID is not null)
            m_dicGooglePlayPointsProductList[m_strPurchaseID] = this;
    }

    /// <summary>The tab's products, highest order first and then by ID; the index's own list, or null.</summary>
    public static List<G_ShopProductData>? GetProductList(GT_ShopTabType eType)
    {
        // Callers must not reorder or edit this list, since the binary search in Load relies on
        // its order.
        return m_dicShopProductList.TryGetValue(eType, out var list) ? list : null;
    }

    /// <summary>
    /// Finds only products priced in Cash; an unknown ID gives null, while a null ID throws in the
    /// dictionary lookup.
    /// </summary>
    public static G_ShopProductData? GetProductData(string strPurchaseID) =>
        m_dicCashProductList.TryGetValue(strPurchaseID, out var product) ? product : null;

    /// <summary>
    /// Finds only products of the PlayPoints tab, whatever their cost type.
    /// </summary>
    public static G_ShopProductData? GetGooglePlayPointsProduct(string strPurchaseID) =>
        m_dicGooglePlayPointsProductList.TryGetValue(strPurchaseID, out var product) ? product : null;
}
