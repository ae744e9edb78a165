namespace Game.UI;

/// <summary>
/// What a shop purchase grants, and the one order every shop grant follows: the whole grant is checked against the
/// wallet first, and only when it fits is the price paid (or the claim counted) and the grant given. A grant the
/// wallet cannot hold takes nothing and leaves the purchase or the claim open.
/// </summary>
public static class G_ShopGrant
{
    /// <summary>
    /// The whole grant of <paramref name="iUnits"/> units of the product as it is checked: the reward rows rolled
    /// units × COUNT times (gold at <paramref name="iGold"/> per roll when it is set, as the cell grants it), and the
    /// mileage. A weighted group counts at its largest amount of each currency, since any of its rows may be drawn.
    /// </summary>
    public static List<G_SimpleRewardInfo> GrantList(G_ShopProductData vData, BigInteger iGold, int iUnits)
    {
        int units = Math.Max(1, iUnits);
        var rolls = BigInteger.Min(vData.a_iCount * units, int.MaxValue);
        var list = RewardList(vData.a_iRewardID, rolls, iGold);
        if (vData.a_iMileageCount > 0)
            list.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Mileage, new BigInteger(units) * vData.a_iMileageCount));
        return list;
    }

    /// <summary>
    /// The largest grant of <paramref name="iRolls"/> rolls of the reward ID: every row of group 0 times the rolls,
    /// and of every weighted group each currency at its largest row times the rolls (item rows of such a group are
    /// not the wallet's to hold and are left out). Gold takes <paramref name="iGold"/> per roll when it is above 0.
    /// </summary>
    public static List<G_SimpleRewardInfo> RewardList(int iRewardID, BigInteger iRolls, BigInteger iGold)
    {
        var list = new List<G_SimpleRewardInfo>();
        if (iRolls <= 0 || G_RewardDataClass.GetGroupedRewardList(iRewardID) is not { } groups) return list;
        foreach (var (group, rows) in groups)
        {
            if (group == 0)
            {
                foreach (var row in rows) list.Add(new G_SimpleRewardInfo(row.a_iType, row.a_iValue, Amount(row, iGold) * iRolls));
                continue;
            }
            int first = list.Count;
            foreach (var row in rows)
            {
                if (!row.IsCurrencyReward()) continue;
                var amount = Amount(row, iGold) * iRolls;
                int at = list.FindIndex(first, e => e.m_iValue == row.a_iValue);
                if (at < 0) list.Add(new G_SimpleRewardInfo(row.a_iType, row.a_iValue, amount));
                else if (amount > list[at].m_iCount) list[at].m_iCount = amount;
            }
        }
        return list;
    }

    // The cell grants every gold entry at its own amount; other rows at theirs.
    private static BigInteger Amount(G_RewardDataClass vRow, BigInteger iGold) =>
        iGold > 0 && vRow.IsCurrencyReward() && vRow.a_iValue == (int)GT_CurrencyType.Gold ? iGold : vRow.a_iCount;

    /// <summary>
    /// The price of the units as an entry the check subtracts, so a price in a currency the product also grants is
    /// counted as paid first; none for cash and advert products, which take nothing from the wallet.
    /// </summary>
    public static void AddPrice(List<G_SimpleRewardInfo> vList, G_ShopProductData vData, int iUnits)
    {
        if (vData.a_eCostType is GT_CurrencyType.Cash or GT_CurrencyType.Advertisement) return;
        vList.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)vData.a_eCostType, -(vData.a_iCostAmount * Math.Max(1, iUnits))));
    }

    /// <summary>
    /// Check, then pay, then grant: when the wallet can hold the whole list, <paramref name="vPay"/> takes the price or
    /// counts the claim and <paramref name="vGrant"/> gives the grant; otherwise neither runs, the wallet-limit toast
    /// shows and a log line names <paramref name="strWhat"/>. True when both ran.
    /// </summary>
    public static bool CheckPayGrant(IReadOnlyList<G_SimpleRewardInfo> vChecked, string strWhat, Action? vPay, Action vGrant)
    {
        if (!G_GrantFit.Check(vChecked, strWhat)) return false;
        vPay?.Invoke();
        vGrant();
        return true;
    }

    /// <summary>The name of a product in log lines.</summary>
    public static string What(G_ShopProductData vData) => "shop product " + vData.a_iID.ToString(CultureInfo.InvariantCulture);
}
