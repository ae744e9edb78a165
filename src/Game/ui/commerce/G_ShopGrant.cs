namespace Game.UI;

/// <summary>
/// What a shop purchase grants, and the one order every shop grant follows: the whole grant is checked against the
/// wallet first, and only when it fits is the price paid (or the claim counted) and the grant given. A grant the
/// wallet cannot hold takes nothing and leaves the purchase or the claim open.
/// </summary>
public static class G_ShopGrant
{
    /// <summary>
    /// The whole grant of <paramref name="iUnits"/> units of the product as it is checked: the most that units × COUNT
    /// rolls of its reward rows can give (a weighted group at its largest amount of each currency, since any of its
    /// rows may be drawn), and the mileage.
    /// </summary>
    public static List<G_SimpleRewardInfo> GrantList(G_ShopProductData vData, int iUnits)
    {
        int units = Math.Max(1, iUnits);
        var list = new List<G_SimpleRewardInfo>();
        G_GrantFit.AddMost(list, vData.a_iRewardID, vData.a_iCount * units);
        if (vData.a_iMileageCount > 0)
            list.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Mileage, new BigInteger(units) * vData.a_iMileageCount));
        return list;
    }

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
    /// Check, then pay, then grant, as every trade does (<see cref="G_GrantDeal"/>): when the wallet can hold the whole
    /// list, <paramref name="vPay"/> takes the price or counts the claim and <paramref name="vGrant"/> gives the grant;
    /// otherwise neither runs, the wallet-limit toast shows and a log line names <paramref name="strWhat"/>. True when
    /// both ran.
    /// </summary>
    public static bool CheckPayGrant(IReadOnlyList<G_SimpleRewardInfo> vChecked, string strWhat, Action? vPay, Action vGrant)
    {
        var deal = G_GrantFit.Deal(strWhat);
        if (vPay is not null) deal.Claim(vPay);
        return deal.GrantBy(vChecked, vGrant);
    }

    /// <summary>The name of a product in log lines.</summary>
    public static string What(G_ShopProductData vData) => "shop product " + vData.a_iID.ToString(CultureInfo.InvariantCulture);
}
