/*
 * Builds the shop grid for the bounty tab and refreshes its cells after a purchase.
 * ResetProductList empties the grid, the cell list and the set-aside list, creates cells for the
 * remaining products first and the set-aside ones last, then starts a scroll reset.
 * UpdateProductsInfo revisits the existing cells without sorting them, so a product that sells out
 * keeps its place until the next ResetProductList.
 */
namespace Game.UI;

// The bounty shop: the products of the bounty tab, sold-out ones after the rest.
public sealed partial class G_UIBountyDungeonPopup
{
    private readonly List<G_ShopProductData> m_vSetAside = new();
    /// <summary>
    /// Handed to each costume check, so no new list is allocated per product.
    /// </summary>
    private readonly List<int> m_vCostumeIDs = new();
    private Action? m_vOnBuyComplete;

    public void ResetShopPage() => ResetProductList();

    public void ResetProductList()
    {
        G_ShopTemplates.Register();
        ClearUIGrid(m_vGrid);
        m_vItemList.Clear();
        m_vSetAside.Clear();
        var products = G_ShopProductData.GetProductList(GT_ShopTabType.Bounty);
        if (products is not null && m_vGrid is not null)
        {
            foreach (var product in products)
            {
                if (!G_ShopCellList.IsListed(product)) continue;
                // A limit count of 0 skips both checks, so such a product stays in the first group
                // even if its costume is owned.
                if (product.a_iLimitCount > 0 && (G_ShopCellList.IsLimitReached(product) || OwnsACostume(product)))
                {
                    m_vSetAside.Add(product);
                    continue;
                }
                CreateShopProduct(G_UIShopProductItemCtrl.m_strTemplateBounty, m_vGrid.gameObject, product);
            }
            foreach (var product in m_vSetAside) CreateShopProduct(G_UIShopProductItemCtrl.m_strTemplateBounty, m_vGrid.gameObject, product);
        }
        if (Game.App.G_GameMGR.HasInstance) Game.App.G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
    }

    public void CreateShopProduct(string strPath, GameObject vParent, G_ShopProductData vData)
    {
        var cell = CreateUI<G_UIShopProductItemCtrl>(strPath, vParent);
        if (cell is null) return;
        // The callback is created once and then shared by the cells.
        cell.ResetCtrl(vData, false, m_vUIPanel?.depth ?? 0, m_vOnBuyComplete ??= UpdateProductsInfo, 1f);
        m_vItemList.Add(cell);
    }

    public void UpdateProductsInfo()
    {
        foreach (var cell in m_vItemList)
            if (!cell.IsDestroyed) cell.ResetCtrl(null, false, m_vUIPanel?.depth ?? 0, m_vOnBuyComplete, 1f);
    }

    // A limited package whose costume the player already owns is sold out.
    private bool OwnsACostume(G_ShopProductData vData) => G_UIShopProductItemCtrl.OwnsACostume(vData, m_vCostumeIDs);
}
