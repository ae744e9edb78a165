/*
 * Builds in code the smithy popup and the cell of its main list. Register gives both builders to
 * Resources as template factories. BuildPopup adds the controller first, because the later steps
 * store their widgets in its fields and bind buttons to its methods by name; it then lays out the
 * frame, tabs and list, and below them the craft and decomposition groups. Those two groups take
 * up the same area: the craft group is left active and the decomposition group comes back
 * inactive, so switching between them is a matter of toggling the two objects.
 */
namespace Game.UI;

/// <summary>"ui_popup_smithy" with its list cell "ui_item_smithy_craft_item" and its material cell.</summary>
public static class G_SmithyTemplates
{
    public const int m_iWidth = 700;
    public const int m_iHeight = 1180;
    public const int m_iCellWidth = 300;
    public const int m_iCellHeight = 150;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    public static void Register()
    {
        // The cell template tested here is the last one registered below, so finding it means the
        // popup is registered as well.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UISmithyCraftItemCtrl.m_strTemplatePath)) return;
        Resources.RegisterTemplate(G_HubScreens.Smithy, BuildPopup);
        Resources.RegisterTemplate(G_UISmithyCraftItemCtrl.m_strTemplatePath, () => BuildCell().gameObject);
    }

    private static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 300, int depth = 10)
    {
        var label = Label(t, name, "", x, y, size, color, width, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    /// <summary>
    /// Names the button after the handler without its first two letters, which BuildCraftGroup
    /// relies on to find buttons again. An empty key adds no label, leaving the caller to put its
    /// own icon or text on the button; otherwise the label goes two depths above the button.
    /// </summary>
    private static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, string key = "", int depth = 4)
    {
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: depth);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        if (key.Length > 0) Text(button.transform, "Label", key, 0, 0, 22, Color.white, w - 12, depth + 2);
        return button;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_smithy", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UISmithyPopup>();
        var title = Frame(t, m_iWidth, m_iHeight);
        G_DungeonHudTemplate.Localize(title, "text_key_smithy_title");
        Bound(t, ctrl, nameof(G_UISmithyPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, depth: 5);

        // The order sets both the place on screen and the index in m_arrayToggles, so moving an
        // entry gives its toggle another index.
        var tabs = new[]
        {
            (nameof(G_UISmithyPopup.OnBtnTabMaterial), "text_key_smithy_tab_material"),
            (nameof(G_UISmithyPopup.OnBtnTabCurrency), "text_key_smithy_tab_currency"),
            (nameof(G_UISmithyPopup.OnBtnTabDecomposition), "text_key_smithy_tab_decomposition"),
            (nameof(G_UISmithyPopup.OnBtnTabCraft), "text_key_smithy_tab_craft"),
        };
        for (int i = 0; i < tabs.Length; i++)
        {
            var (handler, key) = tabs[i];
            // The four centres are -240, -80, 80 and 240; a width of 150 in steps of 160 leaves
            // gaps of 10.
            var button = Bound(t, ctrl, handler, "button_gray", -240 + i * 160, 480, 150, 60);
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // Both faces cover the button at the same size and depth, so just one should be active
            // at a time. The label below is at depth 7 to stay readable over either.
            toggle.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 150, 60, 5).gameObject;
            toggle.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 150, 60, 5).gameObject;
            Text(button.transform, "Label", key, 0, 0, 20, Color.white, 140, 7);
            ctrl.m_arrayToggles[i] = toggle;
        }

        // The list.
        const int listTop = 440, listBottom = 20;
        // From 440 down to 20 the list is 420 high and centred at 230.
        int height = listTop - listBottom;
        float centreY = (listTop + listBottom) / 2f;
        // Two columns 320 apart start at -160, so the 300 wide cells sit at -160 and 160 with 20
        // between them. The first row's centre is 420 / 2 - 150 / 2 - 6 = 129 from the list's
        // centre, which leaves 6 above the cell; rows follow every 160.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", PopupDepth + 1, centreY, m_iWidth - 40, m_iWidth - 40, height,
            -160, height / 2f - m_iCellHeight / 2f - 6, 320, m_iCellHeight + 10, 2, fSoftness: null);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vGrid = grid;

        BuildCraftGroup(t, ctrl);
        // BuildGroup also registers the decomposition cells' templates, so building the popup is
        // enough to make them available.
        ctrl.m_vDecompositionGroup = G_SmithyDecompositionTemplates.BuildGroup(t, ctrl);
        return root;
    }

    private static void BuildCraftGroup(Transform t, G_UISmithyPopup ctrl)
    {
        var group = Child(t, "CraftGroup");
        ctrl.m_vCraftGroup = group;
        var g = group.transform;
        Sprite(g, "Back", "white", 0, -260, m_iWidth - 40, 520, 1, m_vDim);
        Text(g, "ResultTitle", "text_key_smithy_result", -200, -40, 22, m_vGold, 200);
        var result = G_UIWidgetTemplates.BuildItemCell("ResultItem", g);
        result.transform.localPosition = new Vector3(-200, -130, 0);
        ctrl.m_vResultItem = result;
        Text(g, "MaterialTitle", "text_key_smithy_material", 130, -40, 22, m_vGold, 300);
        // Three columns of 110 starting at x 20 put the slots at 20, 130 and 240, with the middle
        // one under the material title at 130.
        var reqGrid = Child(g, "ReqGrid", 20, -130).AddComponent<UIGrid>();
        reqGrid.cellWidth = 110;
        reqGrid.cellHeight = 150;
        reqGrid.maxPerLine = 3;
        ctrl.m_vReqGrid = reqGrid;
        var req = Child(g, "ReqItem").AddComponent<G_UISmithyCraftReqItemCtrl>();
        var icon = G_UIWidgetTemplates.BuildItemCell("Item", req.transform);
        icon.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        icon.m_bShowItemName = false;
        req.m_vItem = icon;
        // The deep plate under the count, the one face the short count's red reads on; tall enough for the count at
        // the comfortable size, whose thicker strokes read better than the smallest.
        Sprite(req.transform, "CountBack", "white", 0, -62, 104, 32, 7, Engine.Art.Palette.DeepPlate);
        req.m_vCountLabel = Label(req.transform, "CountLabel", "", 0, -62, 18, Color.white, 110, 32, depth: 8);
        // The item hangs on the group, not on ReqGrid, and stays inactive, so by itself it neither
        // shows nor takes a place in the grid.
        req.gameObject.SetActive(false);
        ctrl.m_vReqItem = req;

        var costGo = Child(g, "CostCtrl", 0, -300);
        var cost = costGo.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(costGo.transform, "Icon", "gold", -50, 0, 34, 34, 6);
        cost.m_vAmountLabel = Label(costGo.transform, "AmountLabel", "", 20, 0, 24, m_vGold, 140, 34, depth: 7);
        ctrl.m_vCostCtrl = cost;

        Sprite(g, "CountBack", "input_bg", 0, -380, 130, 56, 4);
        // Starts at 1, the lowest count that G_SmithyMaterials.MaxCount returns.
        ctrl.m_vCountLabel = Label(g, "CountLabel", "1", 0, -380, 26, Color.white, 120, depth: 6);
        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnCraftMin), "button_blue", -220, -380, 80, 56, "text_key_smithy_min");
        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnCraftLeft), "button_blue", -115, -380, 64, 56);
        // The lookup depends on the name Bound derives from the handler: OnBtnCraftLeft gives
        // BtnCraftLeft. If the handler is renamed, this string must change with it, and the
        // compiler will not point it out. The same holds for BtnCraftRight below.
        Sprite(g.Find("BtnCraftLeft")!, "Icon", "minus", 0, 0, 28, 28, 6);
        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnCraftRight), "button_blue", 115, -380, 64, 56);
        Sprite(g.Find("BtnCraftRight")!, "Icon", "plus", 0, 0, 28, 28, 6);
        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnCraftMax), "button_blue", 220, -380, 80, 56, "text_key_smithy_max");
        Bound(g, ctrl, nameof(G_UISmithyPopup.OnBtnCraft), "button_green", 0, -470, 300, 72, "text_key_smithy_craft");
    }

    public static G_UISmithyCraftItemCtrl BuildCell()
    {
        var root = new GameObject("ui_item_smithy_craft_item") { layer = UILayer };
        var cell = root.AddComponent<G_UISmithyCraftItemCtrl>();
        var t = root.transform;
        // This one sprite is both the background and the click area of the whole cell: the
        // collider, the drag component and the button all go on its object, so a press anywhere on
        // the cell reaches them.
        var back = Sprite(t, "BtnCell", "white", 0, 0, m_iCellWidth, m_iCellHeight, 1, Color.FromRgb(0x465A6E));
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        EventDelegate.Add(back.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(cell, nameof(G_UISmithyCraftItemCtrl.OnBtnCell)));
        var item = G_UIWidgetTemplates.BuildItemCell("Item", t);
        item.transform.localPosition = new Vector3(-85, 0, 0);
        item.m_bExistToolTipEvent = false;
        item.m_bShowItemName = false;
        cell.m_vItem = item;
        // Shares the item cell's spot at x -85, so the two overlap while both are active; the
        // builder hides neither.
        cell.m_vDecompositionIcon = Sprite(t, "DecompositionIcon", "btn_icon_axe", -85, 0, 96, 96, 3);
        cell.m_vNameLabel = Label(t, "NameLabel", "", 65, 30, 20, Color.white, 160, 56, depth: 4);
        cell.m_vLimitLabel = Label(t, "LimitLabel", "", 65, -36, 18, m_vGold, 160, depth: 4);
        // Depth 8 puts the shade over the name and limit labels at depth 4. It is left active
        // here, unlike the selection outline.
        cell.m_vDisable = Sprite(t, "Disable", "white", 0, 0, m_iCellWidth, m_iCellHeight, 8, new Color(0f, 0f, 0f, 0.55f)).gameObject;
        // Six larger than the cell each way, so the outline stands out 3 on every side, and at
        // depth 9 it stays visible over the shade.
        cell.m_vSelect = Sprite(t, "Select", "outline", 0, 0, m_iCellWidth + 6, m_iCellHeight + 6, 9, m_vGold).gameObject;
        cell.m_vSelect.SetActive(false);
        return cell;
    }
}
