/*
 * Builds four badge popups in code and registers each build method under its resource path. A
 * build method starts with Root, which makes the frame, the controller and the close button, and
 * then stores the widgets it creates in the controller's fields. Small helpers make the recurring
 * pieces, such as display-only cells, scrolling badge lists and rows of stat labels. Handlers are
 * bound by method name, and most positions are offsets from the popup's centre. Parts that depend
 * on a choice or a result share the same area and hang from objects that can be switched as a
 * whole.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The four popups over the badge screen: upgrade, succession, synthesis and dismantle.</summary>
public static class G_BadgeChildTemplates
{
    public const string Upgrade = G_HubScreens.m_strPopupPath + "ui_popup_badge_upgrade";
    public const string Succession = G_HubScreens.m_strPopupPath + "ui_popup_badge_upgrade_succession";
    public const string Synthesis = G_HubScreens.m_strPopupPath + "ui_popup_badge_synthesis";
    public const string Dismantle = G_HubScreens.m_strPopupPath + "ui_popup_badge_dismantle";

    /// <summary>
    /// Widgets near an edge are placed from half of this size, so the frame reaches from -330 to
    /// 330 across and from -500 to 500 in height.
    /// </summary>
    private const int m_iWidth = 660;
    private const int m_iHeight = 1000;
    /// <summary>
    /// The base for the panels inside these popups too: the badge lists add 1 or 2 and the
    /// drop-down list adds 10, so each draws above the frame.
    /// </summary>
    private const int m_iDepth = PopupDepth + 30;
    private const int m_iPitch = G_BadgeTemplates.m_iCellPitch;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vSoft = Color.FromRgb(0xCFE8FF);

    public static void Register()
    {
        // The four paths are registered together, so testing the first one stands for all. Without
        // a current runtime nothing is registered, and a later call can still do it.
        if (!Runtime.HasCurrent || Resources.HasTemplate(Upgrade)) return;
        Resources.RegisterTemplate(Upgrade, BuildUpgrade);
        Resources.RegisterTemplate(Succession, BuildSuccession);
        Resources.RegisterTemplate(Synthesis, BuildSynthesis);
        Resources.RegisterTemplate(Dismantle, BuildDismantle);
    }

    /// <summary>
    /// Shortens the shared button builder by giving it default depth and text size. The handler is
    /// a method name, so it has to match a method of the controller passed in.
    /// </summary>
    private static UIButton B(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, string key = "", int depth = 4, int size = 20) =>
        G_BadgeTemplates.Bound(t, ctrl, handler, sprite, x, y, w, h, key, depth, size);

    /// <summary>
    /// Makes the parts that the popups have in common and returns the root's transform for the
    /// caller to fill. T needs a method called OnBtnClose: the name is plain text here, so the
    /// compiler does not notice if it is missing.
    /// </summary>
    private static Transform Root<T>(string name, string title, out T ctrl, int height = m_iHeight) where T : G_UIBase, new()
    {
        var root = PopupRoot(name, m_iDepth);
        var t = root.transform;
        ctrl = root.AddComponent<T>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, height), title);
        // Placed from the top right corner, which gives x 286 and y 460 at the default height.
        B(t, ctrl, "OnBtnClose", "close", m_iWidth / 2f - 44, height / 2f - 40, 56, 56, depth: 5);
        return t;
    }

    private static G_UIBadgeItemCellCtrl StaticCell(Transform t, string name, float x, float y)
    {
        var cell = G_BadgeTemplates.BuildCell(name);
        // Passing false drops the cell's old world position, so the position set next is measured
        // from the new parent.
        cell.transform.SetParent(t, false);
        cell.transform.localPosition = new Vector3(x, y, 0);
        // A shown badge only draws; the button around it, if any, takes the tap.
        foreach (var collider in cell.GetComponentsInChildren<BoxCollider>()) collider.enabled = false;
        return cell;
    }

    /// <summary>A clipped culling grid of badge cells between two heights, its panel drawn above the popup.</summary>
    private static G_UICullingScrollView List(Transform t, string name, float top, float bottom, int columns, int depthOffset, out UIPanel panel)
    {
        // For the upgrade popup's list, from -64 to -374, this gives a height of 310 and a centre
        // of -219.
        int height = (int)(top - bottom);
        float centreY = (top + bottom) / 2f;
        Sprite(t, name + "Back", "white", 0, centreY, columns * m_iPitch + 16, height + 8, 1, m_vDim);
        // The offset lets two lists on one popup have different panel depths, as the synthesis
        // popup needs.
        panel = Panel(t, name + "View", m_iDepth + depthOffset, new Vector4(0, 0, columns * m_iPitch + 10, height));
        // The clip area is centred on the panel, so moving the panel to the centre height places
        // the whole window.
        panel.transform.localPosition = new Vector3(0, centreY, 0);
        panel.clipSoftness = new Vector2(0, 6);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        // The drag area is a sibling of the panel and not a child, so it stays put while the list
        // scrolls, and a drag can also start where there is no cell.
        var drag = Widget(t, name + "Drag", 0, centreY, columns * m_iPitch, height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        // The container starts at the window's top edge, and its top pivot makes a change of
        // height extend it downward instead of both ways.
        var container = Widget(panel.transform, "Container", 0, height / 2f, columns * m_iPitch, 2, 0);
        container.pivot = UIWidget.Pivot.Top;
        // The sample cell is kept hidden outside the panel, so it does not appear as an entry; the
        // culling view gets it as m_vItem.
        var item = G_BadgeTemplates.BuildCell(name + "Cell");
        item.transform.SetParent(t, false);
        item.gameObject.SetActive(false);
        var view = Child(t, name + "Culling").AddComponent<G_UICullingScrollView>();
        view.m_vScrollView = scroll;
        view.m_vContainer = container;
        view.m_vItem = item.gameObject;
        view.m_vCellSize = new Vector2(m_iPitch, m_iPitch);
        view.m_iColumnCount = columns;
        view.m_iPaddingCount = 1;
        return view;
    }

    /// <summary>
    /// Returns the group and not the label, so the controller can switch the message as one object.
    /// The height goes to the label, as the group itself stays at the parent's origin.
    /// </summary>
    private static GameObject Empty(Transform t, string name, string key, float y)
    {
        var go = Child(t, name);
        Text(go.transform, "Label", key, 0, y, 20, m_vSoft, 560, depth: 12);
        return go;
    }

    /// <summary>
    /// Fills both arrays in place, one row for each entry of names, so values must be at least as
    /// long. Rows are 28 apart; with the default x the name starts at -290 and the value, aligned
    /// right, ends at 280.
    /// </summary>
    private static void StatLines(Transform t, UILabel?[] names, UILabel?[] values, float top, float x = -290)
    {
        for (int i = 0; i < names.Length; i++)
        {
            float y = top - i * 28;
            string n = i.ToString(CultureInfo.InvariantCulture);
            names[i] = Label(t, "StatName" + n, "", x, y, 18, Color.white, 220, pivot: UIWidget.Pivot.Left, depth: 6);
            values[i] = Label(t, "StatValue" + n, "", x + 570, y, 18, Color.FromRgb(0x7CFF6B), 340, pivot: UIWidget.Pivot.Right, depth: 6);
        }
    }

    /// <summary>
    /// Makes a result caption that starts hidden and carries an auto-hide component with a show
    /// time of 1.2.
    /// </summary>
    private static GameObject Mark(Transform t, string name, string key, float y, Color colour)
    {
        var label = Text(t, name, key, 0, y, 34, colour, 400, depth: 14);
        label.gameObject.AddComponent<G_UIAutoHide>().m_fShowTime = 1.2f;
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    /// <summary>
    /// Lays out, from top to bottom, the badge being upgraded, its two stat tabs, the material
    /// slots, the count and rate labels, the inventory list and the buttons. The stat arrays belong
    /// to the controller and are filled in place, so their lengths there set how many lines are
    /// built.
    /// </summary>
    public static GameObject BuildUpgrade()
    {
        var t = Root<G_UIBadgeUpgradePopup>("ui_popup_badge_upgrade", "text_key_upgrade", out var ctrl);
        B(t, ctrl, nameof(G_UIBadgeUpgradePopup.OnBtnInfo), "button_round", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 44, 44, depth: 5);
        ctrl.m_vCurrentBadgeCell = StaticCell(t, "CurrentBadge", -230, 370);
        ctrl.m_vNameLabel = Label(t, "NameLabel", "", -160, 392, 22, m_vGold, 440, pivot: UIWidget.Pivot.Left);
        ctrl.m_vGradeLabel = Label(t, "GradeLabel", "", -160, 360, 18, Color.white, 440, pivot: UIWidget.Pivot.Left);
        ctrl.m_vTagLabel = Label(t, "TagLabel", "", -160, 332, 16, m_vSoft, 300, pivot: UIWidget.Pivot.Left);
        ctrl.m_arrayStatusTab[0] = G_BadgeTemplates.Tab(t, ctrl, nameof(G_UIBadgeUpgradePopup.OnBtnEquipTab), "text_key_badge_stat", -120, 280, 220, 48);
        ctrl.m_arrayStatusTab[1] = G_BadgeTemplates.Tab(t, ctrl, nameof(G_UIBadgeUpgradePopup.OnBtnHiddenTab), "text_key_badge_hidden", 120, 280, 220, 48);
        // Linked only after both entries are filled, since the call takes the array as it stands.
        G_BadgeTemplates.Link(ctrl.m_arrayStatusTab);
        Sprite(t, "StatBack", "white", 0, 176, m_iWidth - 40, 140, 1, m_vDim);
        // The equip lines start at 220 and the hidden lines at 218, so the two groups cover the
        // same area. Each therefore has its own parent object, which can be switched as a whole.
        var equip = Child(t, "EquipStatusGroup");
        ctrl.m_vEquipStatusGroup = equip;
        StatLines(equip.transform, ctrl.m_arrayEquipStatus, ctrl.m_arrayEquipStatusValue, 220);
        var hidden = Child(t, "HiddenStatusGroup");
        ctrl.m_vHiddenStatusGroup = hidden;
        for (int i = 0; i < ctrl.m_arrayHiddenStatusArray.Length; i++)
            ctrl.m_arrayHiddenStatusArray[i] = G_BadgeTemplates.HiddenLine(hidden.transform, "HiddenLine" + i.ToString(CultureInfo.InvariantCulture), 0, 218 - i * 42, 560);
        // The grid starts one pitch left of the centre, so slots at 0, 1 and 2 pitches land on the
        // left, in the middle and on the right.
        var grid = Child(t, "MaterialGrid", -m_iPitch, 50).AddComponent<UIGrid>();
        grid.cellWidth = m_iPitch;
        grid.cellHeight = m_iPitch;
        grid.maxPerLine = 3;
        ctrl.m_vMaterialGrid = grid;
        for (int i = 0; i < G_UIBadgeUpgradePopup.m_iSlotCount; i++)
        {
            // The slot's index is passed along as text, since the slots share the one handler
            // OnClickCell.
            var slot = G_BadgeTemplates.Numbered(grid.transform, ctrl, nameof(G_UIBadgeUpgradePopup.OnClickCell), i.ToString(CultureInfo.InvariantCulture), "slot_bg",
                i * m_iPitch, 0, 112, 112, 3);
            ctrl.m_arrayMaterial[i] = slot.gameObject;
            var cell = StaticCell(slot.transform, "Cell", 0, 0);
            // The cell and the remove icon start hidden, so a slot without a material shows only
            // its background.
            cell.gameObject.SetActive(false);
            ctrl.m_arrayMaterialCell[i] = cell;
            var remove = Sprite(slot.transform, "RemoveIcon", "minus", 42, 42, 26, 26, 9).gameObject;
            remove.SetActive(false);
            ctrl.m_arrayMaterialRemoveIcon[i] = remove;
        }
        ctrl.m_vNeedBadgeCountLabel = Label(t, "NeedBadgeCountLabel", "", -150, -32, 20, Color.white, 280);
        ctrl.m_vSuccessRateLabel = Label(t, "SuccessRateLabel", "", 150, -32, 20, m_vGold, 280);
        // Both marks take the same place over the material slots, and their depth of 14 keeps them
        // above the remove icons at 9.
        ctrl.m_vSuccessObj = Mark(t, "SuccessMark", "text_key_upgrade_success", 50, Color.FromRgb(0x7CFF6B));
        ctrl.m_vFailObj = Mark(t, "FailMark", "text_key_upgrade_fail", 50, Color.FromRgb(0xFF6B6B));
        // The list ends at -374 to stay clear of the buttons, which are 64 high around -436 and so
        // reach up to -404.
        ctrl.m_vInvenScroll = List(t, "Inven", -64, -374, 5, 1, out var panel);
        ctrl.m_vPanel = panel;
        ctrl.m_vEmptyGroup = Empty(t, "EmptyGroup", "text_key_no_material_badge", -220);
        B(t, ctrl, nameof(G_UIBadgeUpgradePopup.OnBtnAutoSelect), "button_blue", -150, -436, 240, 64, "text_key_auto_select");
        B(t, ctrl, nameof(G_UIBadgeUpgradePopup.OnBtnUpgrade), "button_yellow", 150, -436, 240, 64, "text_key_upgrade");
        return t.gameObject;
    }

    /// <summary>
    /// Puts the giving badge on the left and the receiving one on the right, with a preview under
    /// them and the list to choose a receiver from at the bottom.
    /// </summary>
    public static GameObject BuildSuccession()
    {
        var t = Root<G_UIBadgeUpgradeSuccessionPopup>("ui_popup_badge_upgrade_succession", "text_key_badge_upgrade_succession", out var ctrl);
        B(t, ctrl, nameof(G_UIBadgeUpgradeSuccessionPopup.OnBtnInfo), "button_round", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 44, 44, depth: 5);
        ctrl.m_vCurrentBadgeCell = StaticCell(t, "GiverBadge", -150, 350);
        Sprite(t, "Arrow", "arrow_right", 0, 350, 48, 48, 4);
        // The slot background is separate from the receiver's cell, so the place stays visible
        // while the cell is hidden.
        Sprite(t, "ReceiverSlot", "slot_bg", 150, 350, 112, 112, 2);
        ctrl.m_vSelectedBadgeCell = StaticCell(t, "ReceiverBadge", 150, 350);
        // The glow lies over the receiver at depth 9 and starts hidden, with a show time of 1.
        var fx = Sprite(t, "SuccessionVFX", "glow", 150, 350, 180, 180, 9, m_vGold).gameObject;
        fx.AddComponent<G_UIAutoHide>().m_fShowTime = 1f;
        ctrl.m_vSuccessionVFX = fx;
        fx.SetActive(false);
        Sprite(t, "PreviewBack", "white", 0, 130, m_iWidth - 40, 300, 1, m_vDim);
        // This group and NotSelectedGroup fill the same preview area, one with the receiver's
        // details and the other with a prompt, so the controller should show one of them at a
        // time.
        var selected = Child(t, "SelectedGroup");
        ctrl.m_vSelectedGroup = selected;
        var s = selected.transform;
        ctrl.m_vSelectedBadgeInfoCell = StaticCell(s, "ReceiverInfoBadge", -240, 226);
        ctrl.m_vNameLabel = Label(s, "NameLabel", "", -170, 246, 22, m_vGold, 440, pivot: UIWidget.Pivot.Left);
        ctrl.m_vGradeLabel = Label(s, "GradeLabel", "", -170, 214, 18, Color.white, 440, pivot: UIWidget.Pivot.Left);
        ctrl.m_vTagLabel = Label(s, "TagLabel", "", -170, 186, 16, m_vSoft, 300, pivot: UIWidget.Pivot.Left);
        StatLines(s, ctrl.m_arrayEquipStatus, ctrl.m_arrayEquipStatusValue, 150);
        // Here the hidden lines go below the stat lines instead of sharing their area: the first
        // is at 34, the next at -6, and so on in steps of 40.
        for (int i = 0; i < ctrl.m_arrayHiddenStatusArray.Length; i++)
            ctrl.m_arrayHiddenStatusArray[i] = G_BadgeTemplates.HiddenLine(s, "HiddenLine" + i.ToString(CultureInfo.InvariantCulture), 0, 34 - i * 40, 560);
        var none = Child(t, "NotSelectedGroup");
        ctrl.m_vNotSelectedGroup = none;
        Text(none.transform, "Label", "text_key_select_succession_target", 0, 130, 22, m_vSoft, 560, depth: 6);
        ctrl.m_vInvenScroll = List(t, "Inven", -40, -370, 5, 1, out var panel);
        ctrl.m_vPanel = panel;
        ctrl.m_vEmptyGroup = Empty(t, "EmptyGroup", "text_key_no_succession_badge", -200);
        // The controller gets the button's object and not the button component, so it can switch
        // the whole button.
        ctrl.m_vSuccessionBtn = B(t, ctrl, nameof(G_UIBadgeUpgradeSuccessionPopup.OnBtnUpgradeSuccesion), "button_yellow", 0, -436, 280, 64, "text_key_succession").gameObject;
        return t.gameObject;
    }

    /// <summary>
    /// Has two badge lists, the chosen materials above and the inventory below, with grade tabs and
    /// the expected result on top.
    /// </summary>
    public static GameObject BuildSynthesis()
    {
        var t = Root<G_UIBadgeSynthesisPopup>("ui_popup_badge_synthesis", "text_key_badge_synthesis", out var ctrl);
        B(t, ctrl, nameof(G_UIBadgeSynthesisPopup.OnBtnInfo), "button_round", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 44, 44, depth: 5);
        (string Handler, string Key)[] tabs =
        {
            (nameof(G_UIBadgeSynthesisPopup.OnBtnTabRare), "text_key_grade_rare"), (nameof(G_UIBadgeSynthesisPopup.OnBtnTabUnique), "text_key_grade_unique"),
            (nameof(G_UIBadgeSynthesisPopup.OnBtnTabLegend), "text_key_grade_legend"), (nameof(G_UIBadgeSynthesisPopup.OnBtnTabAncient), "text_key_grade_ancient"),
            (nameof(G_UIBadgeSynthesisPopup.OnBtnTabMystic), "text_key_grade_mystic"), (nameof(G_UIBadgeSynthesisPopup.OnBtnTabUndead), "text_key_grade_undead"),
        };
        // Tabs are 98 wide at a pitch of 102, so 4 units lie between them and the six run evenly
        // from -255 to 255. The order of the pairs above decides which index of m_arrayToggles
        // each grade gets, so changing it also changes what the controller finds there.
        for (int i = 0; i < tabs.Length; i++)
            ctrl.m_arrayToggles[i] = G_BadgeTemplates.Tab(t, ctrl, tabs[i].Handler, tabs[i].Key, -255 + i * 102, 400, 98, 48);
        G_BadgeTemplates.Link(ctrl.m_arrayToggles);
        Sprite(t, "ResultBack", "slot_bg", -200, 300, 120, 120, 2);
        ctrl.m_vTargetIcon = Sprite(t, "TargetIcon", "badge_rare", -200, 300, 96, 96, 4);
        // Depth 3 places the glow between the slot background at 2 and the icon at 4.
        var ready = Sprite(t, "ReadyVFX", "glow", -200, 300, 170, 170, 3, m_vGold).gameObject;
        ready.SetActive(false);
        ctrl.m_vReadyVFX = ready;
        ctrl.m_vTargetRatioLabel = Label(t, "TargetRatioLabel", "", -100, 326, 20, m_vGold, 380, pivot: UIWidget.Pivot.Left);
        ctrl.m_vTargetCountLabel = Label(t, "TargetCountLabel", "", -100, 294, 22, Color.white, 200, pivot: UIWidget.Pivot.Left);
        // The material count turns red while too few are chosen: a deep plate under it keeps that red readable.
        Sprite(t, "MaterialCountPlate", "panel_deep", -45, 262, 110, 32, 2);
        ctrl.m_vMaterialCountLabel = Label(t, "MaterialCountLabel", "", -92, 262, 20, Color.white, 94, pivot: UIWidget.Pivot.Left);
        // The panel is discarded because only the inventory's panel is handed to the controller.
        ctrl.m_vTargetScroll = List(t, "Target", 220, 2, 5, 1, out _);
        ctrl.m_vTargetEmptyObj = Empty(t, "TargetEmpty", "text_key_select_synthesis_material", 111);
        // Offset 2 keeps this panel's depth apart from that of the material list, which uses 1.
        ctrl.m_vInvenScroll = List(t, "Inven", -24, -374, 5, 2, out var panel);
        ctrl.m_vInvenPanel = panel;
        ctrl.m_vInvenEmptyObj = Empty(t, "InvenEmpty", "text_key_no_material_badge", -200);
        B(t, ctrl, nameof(G_UIBadgeSynthesisPopup.OnBtnAutoSelect), "button_blue", -150, -436, 240, 64, "text_key_auto_select");
        B(t, ctrl, nameof(G_UIBadgeSynthesisPopup.OnBtnSynthesis), "button_yellow", 150, -436, 240, 64, "text_key_synthesis");
        return t.gameObject;
    }

    /// <summary>
    /// Has filters at the top, one tall list, and a line with the number chosen and the reward
    /// above the buttons. It is the only one of the four without an info button.
    /// </summary>
    public static GameObject BuildDismantle()
    {
        var t = Root<G_UIBadgeDismantlePopup>("ui_popup_badge_dismantle", "text_key_badge_dismantle", out var ctrl);
        // The filter check box: a tab item that toggles itself.
        var box = Button(t, "BtnFilterExcludeUpgraded", "button_gray", "", -160, 380, 280, 48, depth: 4);
        var check = box.gameObject.AddComponent<G_UITabItem>();
        Sprite(box.transform, "Box", "slot_bg", -116, 0, 32, 32, 5);
        check.m_vEnableObj = Sprite(box.transform, "On", "check", -116, 0, 28, 28, 6).gameObject;
        // The box sprite is drawn in both states, so the unticked state needs no picture and an
        // empty object fills its place.
        check.m_vDisableObj = Child(box.transform, "Off");
        check.m_vNameLabel = Text(box.transform, "Label", "text_key_exclude_upgraded", 20, 0, 18, Color.white, 220, depth: 6);
        EventDelegate.Add(box.onClick, new EventDelegate(check, nameof(G_UITabItem.OnSelectTab)));
        ctrl.m_vFilterExcludeUpgraded = check;
        // The drop-down and its caption are separate controller fields, so the label comes back
        // through the out parameter.
        ctrl.m_vFilterSlotCount = SlotDropdown(t, 160, 380, out var label);
        ctrl.m_vFilterSlotCountLabel = label;
        ctrl.m_vInvenScroll = List(t, "Inven", 330, -300, 5, 1, out var panel);
        ctrl.m_vPanel = panel;
        ctrl.m_vEmptyGroup = Empty(t, "EmptyGroup", "text_key_no_dismantle_badge", 10);
        Text(t, "SelectTitle", "text_key_select_count", -250, -340, 18, m_vSoft, 120, UIWidget.Pivot.Left);
        ctrl.m_vSelectCountLabel = Label(t, "SelectCountLabel", "", -130, -340, 20, Color.white, 120, pivot: UIWidget.Pivot.Left);
        Sprite(t, "SoulIcon", "spirit_of_boss_1", 60, -340, 32, 32, 4);
        ctrl.m_vDismantleRewardLabel = Label(t, "DismantleRewardLabel", "", 84, -340, 20, m_vGold, 200, pivot: UIWidget.Pivot.Left);
        B(t, ctrl, nameof(G_UIBadgeDismantlePopup.OnBtnSelectAll), "button_blue", -150, -436, 240, 64, "text_key_select_all");
        B(t, ctrl, nameof(G_UIBadgeDismantlePopup.OnBtnDismantle), "button_red", 150, -436, 240, 64, "text_key_dismantle");
        return t.gameObject;
    }

    // Entries 0 to 5: the highest enchant slot count select-all takes; the last is chosen at first.
    private static G_UIDropdownBox SlotDropdown(Transform t, float x, float y, out UILabel label)
    {
        var go = Child(t, "FilterSlotCount", x, y);
        var box = go.AddComponent<G_UIDropdownBox>();
        var button = Button(go.transform, "BtnFilterSlotCount", "button_gray", "", 0, 0, 260, 48, depth: 4);
        // The button opens and closes the list by calling the drop-down directly, without going
        // through the popup's controller.
        EventDelegate.Add(button.onClick, new EventDelegate(box, nameof(G_UIDropdownBox.ToggleDropdownList)));
        label = Label(button.transform, "Label", "", 0, 0, 18, Color.white, 240, depth: 6);
        var list = Child(go.transform, "List");
        // The list has its own panel, 10 above the popup's depth, so it opens over the badge list,
        // whose panel is only 1 above.
        list.AddComponent<UIPanel>().depth = m_iDepth + 10;
        box.m_vContainer = list.transform;
        // One more than the number of enchant slots, because 0 is a choice too.
        int count = Game.Player.G_SimpleBadgeInfo.m_iEnchantCount + 1;
        // Sized from the number of entries: six give a centre of -180 and a height of 316, so the
        // backing runs from -22 to -338. The entries fill -32 to -326, which leaves a small margin
        // at both ends.
        Sprite(list.transform, "Back", "popup_bg", 0, -30 - count * 25, 270, count * 50 + 16, 20);
        var group = list.AddComponent<G_UITabGroup>();
        var tabs = new List<G_UITabItem?>();
        for (int i = 0; i < count; i++)
        {
            var entry = Button(list.transform, "Entry" + i.ToString(CultureInfo.InvariantCulture), "button_blue", "", 0, -54 - i * 50, 250, 44, depth: 21);
            var tab = entry.gameObject.AddComponent<G_UITabItem>();
            tab.m_vEnableObj = Sprite(entry.transform, "On", "outline", 0, 0, 250, 44, 22, m_vGold).gameObject;
            tab.m_vNameLabel = Label(entry.transform, "Label", i.ToString(CultureInfo.InvariantCulture), 0, 0, 18, Color.white, 230, depth: 23);
            // The index is also the slot count the entry stands for, the same number its label
            // shows, so the entries have to stay in ascending order from 0.
            tab.m_iTabIndex = i;
            tab.m_bDefaultState = i == count - 1;
            tab.m_bIsInitialized = false;
            tab.RegistTabGroup(group);
            EventDelegate.Add(entry.onClick, new EventDelegate(tab, nameof(G_UITabItem.OnSelectTab)));
            tabs.Add(tab);
        }
        group.m_vTabList = tabs;
        group.m_bIsInitialized = false;
        box.m_vTapGroup = group;
        // The list starts closed, and is switched off only after its entries and group are in
        // place.
        list.SetActive(false);
        return box;
    }
}
