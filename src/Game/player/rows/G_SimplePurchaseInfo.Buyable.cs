namespace Game.Player;

public sealed partial class G_SimplePurchaseInfo
{
    /// <summary>
    /// Whether the product may be bought again: always without a limit, else while the count is below the
    /// limit. A missing row, or one of another product, is looked up by the record's id; no row: not buyable.
    /// </summary>
    public bool IsBuyable(G_ShopProductData? vProduct)
    {
        if (vProduct is null || vProduct.a_iID != m_iID)
            vProduct = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, m_iID);
        if (vProduct is null) return false;
        if (vProduct.a_iLimitType == 0) return true;
        return m_iBuyCount < vProduct.a_iLimitCount;
    }
}
