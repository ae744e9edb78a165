/*
 * Builds in code the widget tree of the smithy's decomposition area and the two kinds of select
 * cell for its lists. Register hands the cell builders to Resources as factories, and BuildGroup
 * calls it before building anything, so the cells can be created by name once the area exists.
 * BuildGroup stores the grids, scroll views, result items and empty labels it makes in the popup
 * controller's fields and returns the group inactive. Clicks are bound by method name: the two
 * action buttons to the popup, each select button to its own cell.
 */
namespace Game.UI;

/// <summary>The smithy's decomposition area (results, target list, inventory list) and its currency and equipment cells.</summary>
public static class G_SmithyDecompositionTemplates
{
    public const int m_iCellSize = 112;
    private const int m_iListWidth = 640;
    private const int m_iListHeight = 124;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vSoft = Color.FromRgb(0xB8C4D6);

    public static void Register()
    {
        // The two templates are registered together, so finding the equipment one stands for both
        // and a repeated call ends here. Without a current Runtime nothing is registered, and a
        // later call can still do it.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIEquipInvenInfoItem)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIEquipInvenInfoItem, () => BuildEquipCell().gameObject);
        Resources.RegisterTemplate(G_Constant.m_strUICurrencyInvenInfoItem, () => BuildCurrencyCell().gameObject);
    }

    private static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 300, int depth = 10)
    {
        var label = Label(t, name, "", x, y, size, color, width, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    public static GameObject BuildGroup(Transform parent, G_UISmithyPopup ctrl)
    {
        Register();
        var group = Child(parent, "DecompositionGroup");
        var g = group.transform;
        Sprite(g, "Back", "white", 0, -260, G_SmithyTemplates.m_iWidth - 40, 520, 1, new Color(0f, 0f, 0f, 0.45f));

        Text(g, "ResultTitle", "text_key_smithy_result", 0, -22, 22, m_vGold, 300);
        var results = Child(g, "ResultGrid", -270, -82).AddComponent<UIGrid>();
        results.cellWidth = 90;
        results.cellHeight = 100;
        // One line holds all the slots, so slot i sits 90 * i to the right of the grid's start at
        // -270.
        results.maxPerLine = G_UISmithyPopup.m_iResultSlotCount;
        ctrl.m_vDecompResultGrid = results;
        for (int i = 0; i < G_UISmithyPopup.m_iResultSlotCount; i++)
        {
            var item = G_UIWidgetTemplates.BuildItemCell("ResultItem" + (i + 1), results.transform);
            item.transform.localScale = new Vector3(0.7f, 0.7f, 1);
            item.m_bShowItemName = false;
            item.gameObject.SetActive(false);
            // Object names count from 1 and the array from 0, so ResultItem1 is entry 0. The
            // controller's array must have room for m_iResultSlotCount entries.
            ctrl.m_arrayDecompResultItemCtrl[i] = item;
        }

        Text(g, "TargetTitle", "text_key_smithy_decomp_target", 0, -150, 20, m_vGold, 400);
        (ctrl.m_vTargetScrollView, ctrl.m_vTargetGrid) = List(g, "Target", -225);
        // Shares y -225 with the target list, so the text stands where the cells would be. The
        // controller gets the object rather than the label, to switch it on and off as a whole.
        ctrl.m_vTargetEmptyObj = Text(g, "TargetEmptyLabel", "text_key_smithy_decomp_target_empty", 0, -225, 20, m_vSoft, 560).gameObject;

        Text(g, "MaterialTitle", "text_key_smithy_decomp_inven", 0, -300, 20, m_vGold, 400);
        (ctrl.m_vMaterialScrollView, ctrl.m_vMaterialGrid) = List(g, "Material", -375);
        ctrl.m_vInvenEmptyObj = Text(g, "InvenEmptyLabel", "text_key_smithy_decomp_inven_empty", 0, -375, 20, m_vSoft, 560).gameObject;

        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnAutoSelect), "button_blue", -150, -475, 240, 64, "text_key_smithy_auto_select");
        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnDecomposition), "button_green", 150, -475, 240, 64, "text_key_smithy_decomposition");
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// The handler name serves twice: EventDelegate looks the method up on ctrl by it, and without
    /// its first two letters it names the button object, so OnBtnDecomposition gives
    /// BtnDecomposition. Renaming a handler therefore renames the object too.
    /// </summary>
    private static void Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, string key)
    {
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: 4);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        Text(button.transform, "Label", key, 0, 0, 22, Color.white, w - 12, 6);
    }

    private static (UIScrollView, UIGrid) List(Transform g, string name, float y)
    {
        // Five columns of 128 fill the 640 width. The first centre is -640 / 2 + 64 = -256 and the
        // last is 256, so a 112 cell ends at 312, inside the edge at 320. The height of 124 equals
        // one row, so further rows are reached by scrolling.
        var (_, scroll, _, grid) = ScrolledList(g, name + "ScrollView", name + "Drag", name + "Grid", PopupDepth + 2, y, m_iListWidth, m_iListWidth,
            m_iListHeight, -m_iListWidth / 2f + 64, 0, 128, 124, 5, fSoftness: null, iDragDepth: 2);
        return (scroll, grid);
    }

    public static G_UIEquipInvenInfoCtrl BuildEquipCell()
    {
        var root = new GameObject("ui_item_equip_inven_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIEquipInvenInfoCtrl>();
        var t = root.transform;
        var button = Button(t, "BtnSelect", "slot_bg", "", 0, 0, m_iCellSize, m_iCellSize, depth: 1);
        // The delegate targets the cell on this same root, and the cell's OnBtnSelect passes the
        // cell itself on to the callback given to ResetCtrl.
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIEquipInvenInfoCtrl.OnBtnSelect)));
        button.gameObject.AddComponent<UIDragScroll>();
        cell.m_vIconSprite = Sprite(t, "IconSprite", "", 0, 6, 84, 84, 2);
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", 0, 42, 18, Color.white, 104, depth: 4);
        cell.m_vCountLabel = Label(t, "CountLabel", "", 20, -40, 20, Color.white, 70, 26, depth: 4);
        cell.m_vRemoveObj = Sprite(t, "RemoveObj", "close", 44, 44, 26, 26, 5).gameObject;
        // Starts hidden as for an inventory cell; the cell's ResetCount shows it when called with
        // bInven false.
        cell.m_vRemoveObj.SetActive(false);
        return cell;
    }

    public static G_UICurrencyInvenInfoCtrl BuildCurrencyCell()
    {
        var root = new GameObject("ui_item_currency_inven_info") { layer = UILayer };
        var cell = root.AddComponent<G_UICurrencyInvenInfoCtrl>();
        var t = root.transform;
        var button = Button(t, "BtnSelect", "slot_bg", "", 0, 0, m_iCellSize, m_iCellSize, depth: 1);
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UICurrencyInvenInfoCtrl.OnBtnSelect)));
        button.gameObject.AddComponent<UIDragScroll>();
        // The amount is drawn by this nested control: the cell's UpdateCount resets it with the
        // currency type and amount, so the cell needs no label of its own.
        var currency = Child(t, "CurrencyCtrl").AddComponent<G_UICurrencyCtrl>();
        currency.m_vIconSprite = Sprite(currency.transform, "Icon", "gold", 0, 10, 64, 64, 2);
        currency.m_vAmountLabel = Label(currency.transform, "AmountLabel", "", 0, -38, 18, Color.white, 104, 24, depth: 4);
        cell.m_vCurrencyCtrl = currency;
        cell.m_vRemoveObj = Sprite(t, "RemoveObj", "close", 44, 44, 26, 26, 5).gameObject;
        cell.m_vRemoveObj.SetActive(false);
        return cell;
    }
}
