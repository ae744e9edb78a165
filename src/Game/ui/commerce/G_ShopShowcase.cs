/*
 * Fills the showcase's shop pages from the game's own tables, using the first product of a tab and
 * the first equipment items. Show picks the page and its parent object, and the other methods
 * supply samples or place cells. The popups and cells are the templates the game uses, but they
 * get callbacks that do nothing or merely close the page. Missing table data leaves a page partly
 * or wholly empty instead of failing.
 */
namespace Game.UI;

/// <summary>
/// The shop pages of the widget showcase, for checking by eye: a product cell of each layout, the detail popup
/// of a product, and a summon reveal of sample results. Nothing is bought or drawn.
/// </summary>
public static class G_ShopShowcase
{
    /// <summary>Shows the page; false for a page that is not a shop page.</summary>
    public static bool Show(G_UIGameSceneCtrl vScene, string strPage)
    {
        // The normal mode's UI is preferred as parent and the scene's root is the fallback. With
        // neither, the answer is false even for a known page.
        var hud = vScene.m_vNormalModeUI?.gameObject ?? vScene.m_vUIRoot?.gameObject;
        if (hud is null) return false;
        switch (strPage)
        {
            case "shop":
                ShowCells(hud);
                return true;
            case "detail":
                var product = SampleProduct(GT_ShopTabType.Ruby) ?? SampleProduct(GT_ShopTabType.Normal);
                // True means the page name was recognised, not that something is visible: without
                // a sample product the page stays empty.
                if (product is null) return true;
                var popup = G_UIBase.CreateUI<G_UIShopProductDetailPopup>(G_UIShopProductDetailPopup.m_strTemplatePath, hud);
                // The purchase callback ignores its argument, and the close callback destroys the
                // popup, so each showing builds a new one.
                popup?.ResetPopup(product, _ => { }, () => EngineObject.Destroy(popup.gameObject));
                return true;
            case "summon":
                var summon = G_UIBase.CreateUI<G_UISummonRewardPopup>(G_UISummonRewardPopup.m_strTemplatePath, hud);
                if (summon is null) return true;
                summon.ResetPopup(GT_SummonTabType.EquipmentWeapon, false, SampleResults(), () => summon.gameObject.SetActive(false));
                return true;
        }
        return false;
    }

    private static G_ShopProductData? SampleProduct(GT_ShopTabType eTab)
    {
        var list = G_ShopProductData.GetProductList(eTab);
        return list is { Count: > 0 } ? list[0] : null;
    }

    private static void ShowCells(GameObject vParent)
    {
        var holder = new GameObject("ShopShowcase") { layer = G_UITemplates.UILayer };
        holder.transform.SetParent(vParent.transform, false);
        // Cells and dim get a panel of their own at popup depth, so they are drawn over the HUD
        // they are parented to.
        holder.AddComponent<UIPanel>().depth = G_UITemplates.PopupDepth;
        UIFactory.Sprite(holder.transform, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, G_UITemplates.DimColor);
        var normal = SampleProduct(GT_ShopTabType.Normal) ?? SampleProduct(GT_ShopTabType.Ruby);
        // A tab without products borrows the normal sample, so its layout can still be looked at;
        // if that is missing too, Place skips the cell.
        var package = SampleProduct(GT_ShopTabType.NormalPackage) ?? normal;
        var bounty = SampleProduct(GT_ShopTabType.Bounty) ?? normal;
        // Cells 300 by 400 at x -170 and 170 leave 40 between them and end at y 60; the bounty
        // row, 230 high around -100, starts at 15 and so stays clear.
        Place(holder, G_UIShopProductItemCtrl.m_strTemplateNormal, normal, -170, 260);
        Place(holder, G_UIShopProductItemCtrl.m_strTemplateNew, package, 170, 260);
        Place(holder, G_UIShopProductItemCtrl.m_strTemplateBounty, bounty, 0, -100);
    }

    private static void Place(GameObject vParent, string strTemplate, G_ShopProductData? vData, float x, float y)
    {
        if (vData is null) return;
        var cell = G_UIBase.CreateUI<G_UIShopProductItemCtrl>(strTemplate, vParent);
        if (cell is null) return;
        cell.transform.localPosition = new System.Numerics.Vector3(x, y, 0);
        cell.ResetCtrl(vData, false, G_UITemplates.PopupDepth, () => { }, 1f);
    }

    /// <summary>One equipment item of each of a few grades, as a draw would give them.</summary>
    private static List<G_SimpleRewardInfo> SampleResults()
    {
        var list = new List<G_SimpleRewardInfo>();
        // Without an item table the list is empty, and the reveal is still opened with no results.
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Item, out var rows) || rows is null) return list;
        foreach (var row in rows.Values)
        {
            // Equipment rows are taken in table order, whatever their grade, until there are
            // twenty; fewer rows give a shorter list.
            if (row is not G_ItemDataClass item || item.a_iType != (int)GT_ItemType.Equipment) continue;
            list.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, item.a_iItemID, 1));
            if (list.Count >= 20) break;
        }
        return list;
    }
}
