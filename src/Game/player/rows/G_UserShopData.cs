namespace Game.Player;

/// <summary>
/// The player's shop state: the level and experience of each summon tab, how often each product was bought
/// (for purchase limits) and the steps taken on each pass. Server columns: summonInfo, purchaseInfo, passInfo.
/// </summary>
public sealed class G_UserShopData
{
    public const string m_strColumn_SummonInfo = "summonInfo";
    public const string m_strColumn_PurchaseInfo = "purchaseInfo";
    public const string m_strColumn_PassInfo = "passInfo";

    public List<G_SimpleSummonInfo> m_vSummonInfoList = new();
    public Dictionary<int, G_SimplePurchaseInfo> m_dicPurchaseInfo = new();
    public Dictionary<int, G_SimplePassShopInfo> m_dicPassInfo = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserShopData() => Clear();

    public List<G_SimpleSummonInfo> a_vSummonInfoList => m_vSummonInfoList;
    public Dictionary<int, G_SimplePurchaseInfo> a_dicPurchaseInfo => m_dicPurchaseInfo;
    public IReadOnlyDictionary<int, G_SimplePassShopInfo> a_dicPassInfo => m_dicPassInfo;
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>Every summon tab at level 1, no purchases, no passes.</summary>
    public void Clear()
    {
        m_vSummonInfoList = new List<G_SimpleSummonInfo>();
        for (int tab = (int)GT_SummonTabType.EquipmentWeapon; tab <= (int)GT_SummonTabType.Relic; tab++)
            m_vSummonInfoList.Add(new G_SimpleSummonInfo(tab, 1, 0, 1));
        m_dicPurchaseInfo = new Dictionary<int, G_SimplePurchaseInfo>();
        m_dicPassInfo = new Dictionary<int, G_SimplePassShopInfo>();
        m_strInDate = "";
    }

    /// <summary>
    /// The tab's record with its experience turned into levels. A tab without a record gets one at level 1,
    /// and the row is stored and sent at once so that the new tab is never lost.
    /// </summary>
    public G_SimpleSummonInfo GetSummonInfo(GT_SummonTabType eTab)
    {
        int tab = (int)eTab;
        foreach (var info in m_vSummonInfoList)
        {
            if (info.m_iTabType != tab) continue;
            info.Refresh();
            return info;
        }
        var created = new G_SimpleSummonInfo(tab, 1, 0, 1);
        m_vSummonInfoList.Add(created);
        G_UserDataMGR.a_instance.SaveUserShopData();
        G_BackendMGR.a_instance.UpdateUserShopInfo();
        return created;
    }

    /// <summary>With buy, one more purchase (a record of 1 when new); without, the count goes back to 0.</summary>
    public void UpdatePurchaseBuyInfo(int iProductID, bool bBuy) => UpdatePurchaseBuyInfo(iProductID, bBuy, 1);

    public void UpdatePurchaseBuyInfo(int iProductID, bool bBuy, int iCount)
    {
        if (m_dicPurchaseInfo.TryGetValue(iProductID, out var info))
        {
            info.m_iBuyCount = bBuy ? info.m_iBuyCount + iCount : 0;
            return;
        }
        // A reset of a product never bought creates nothing.
        if (bBuy) m_dicPurchaseInfo.Add(iProductID, new G_SimplePurchaseInfo(iProductID, iCount));
    }

    public G_SimplePurchaseInfo? GetPurchaseInfo(int iProductID) =>
        m_dicPurchaseInfo.TryGetValue(iProductID, out var info) ? info : null;

    /// <summary>
    /// The player's record of the pass, and whether it was created now: a pass without a window, or one whose
    /// window holds the server clock, gets a record with no steps taken; an ended or future pass gets none.
    /// </summary>
    public (G_SimplePassShopInfo? vInfo, bool bCreated) GetPassInfo(G_ShopPassData vPass)
    {
        if (m_dicPassInfo.TryGetValue(vPass.a_iID, out var info)) return (info, false);
        if (vPass.a_bTimeLimit && !G_BackendMGR.a_instance.IsInTimeRange(vPass.a_vStartTime, vPass.a_vEndTime)) return (null, false);
        info = new G_SimplePassShopInfo(vPass.a_iID, 0, 0);
        m_dicPassInfo.Add(vPass.a_iID, info);
        return (info, true);
    }

    /// <summary>Removes the pass's record; true when there was one.</summary>
    public bool RemoveEndPassInfo(G_ShopPassData vPass) => m_dicPassInfo.Remove(vPass.a_iID);

    /// <summary>The summonInfo column: tab_level_exp_rewardLevel entries joined by '^'.</summary>
    public string GetSummonInfo() => StringFormatter.FromList(m_vSummonInfoList,
        static s => string.Join('_', G_ColumnFields.IntText(s.m_iTabType), G_ColumnFields.IntText(s.m_iLevel),
            G_ColumnFields.IntText(s.m_iExp), G_ColumnFields.IntText(s.m_iRewardLevel)), '^');

    /// <summary>The purchaseInfo column: id_count entries joined by '^'.</summary>
    public string GetPurchaseInfo() => StringFormatter.FromDictionary(m_dicPurchaseInfo,
        static (_, p) => G_ColumnFields.IntText(p.m_iID) + "_" + G_ColumnFields.IntText(p.m_iBuyCount), '^');

    /// <summary>The passInfo column: id_normal_special entries joined by '^'.</summary>
    public string GetPassInfo() => StringFormatter.FromDictionary(m_dicPassInfo,
        static (_, p) => string.Join('_', G_ColumnFields.IntText(p.m_iID), G_ColumnFields.IntText(p.m_iNormalRewardLevel),
            G_ColumnFields.IntText(p.m_iSpecialRewardLevel)), '^');

    /// <summary>
    /// Replaces the summon list with the four-field entries of the column, each refreshed into its levels;
    /// entries of another field count are skipped. A number that does not read refuses the whole column.
    /// </summary>
    public bool SetSummonInfo(string? strData)
    {
        var list = new List<G_SimpleSummonInfo>();
        if (!ReadEntries(m_strColumn_SummonInfo, strData, 4, fields => list.Add(new G_SimpleSummonInfo(fields[0], fields[1], fields[2], fields[3]))))
            return false;
        foreach (var info in list) info.Refresh();
        m_vSummonInfoList = list;
        return true;
    }

    /// <summary>Replaces the purchase map with the two-field entries of the column; a repeated id keeps the later count.</summary>
    public bool SetPurchaseInfo(string? strData)
    {
        var map = new Dictionary<int, G_SimplePurchaseInfo>();
        if (!ReadEntries(m_strColumn_PurchaseInfo, strData, 2, fields => map[fields[0]] = new G_SimplePurchaseInfo(fields[0], fields[1])))
            return false;
        m_dicPurchaseInfo = map;
        return true;
    }

    /// <summary>Replaces the pass map with the three-field entries of the column; a repeated id keeps the later steps.</summary>
    public bool SetPassInfo(string? strData)
    {
        var map = new Dictionary<int, G_SimplePassShopInfo>();
        if (!ReadEntries(m_strColumn_PassInfo, strData, 3, fields => map[fields[0]] = new G_SimplePassShopInfo(fields[0], fields[1], fields[2])))
            return false;
        m_dicPassInfo = map;
        return true;
    }

    /// <summary>
    /// Hands every '^' entry of exactly <paramref name="iFieldCount"/> integer fields to the action, in text
    /// order. A missing column, or a field of a fitting entry that is no integer, refuses the column (before the
    /// caller applies anything). "0" and the empty text hold no fitting entry and read as empty.
    /// </summary>
    private static bool ReadEntries(string strColumn, string? strData, int iFieldCount, Action<int[]> vAdd)
    {
        if (strData is null) return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserShop, strColumn, "the column is missing");
        foreach (var entry in strData.Split('^'))
        {
            var parts = entry.Split('_');
            if (parts.Length != iFieldCount) continue;
            var fields = new int[iFieldCount];
            if (!G_ColumnFields.TryInts(parts, fields)) return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserShop, strColumn, "an entry holds a field that is not a whole number");
            vAdd(fields);
        }
        return true;
    }
}
