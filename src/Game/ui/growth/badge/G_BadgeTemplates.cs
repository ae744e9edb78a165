/*
 * Builds the widget trees of the badge popup, the hidden-option popup and the badge cell in code,
 * and registers them as templates that Resources can instantiate by path. A popup builder creates
 * the root, adds its controller, then adds children, storing the widgets the controller needs in
 * its fields. Clicks are tied to the controllers by method name, so a controller must exist before
 * the buttons that call it. BuildPopup splits its work between the side, badge-group and summon
 * builders, and the badge group in turn builds the info, enchant, hidden, list and sort parts.
 * BuildCell and HiddenLine are reused wherever a badge or a hidden option is drawn. Labels are
 * mostly left empty and both popups keep alternative groups in the same place, so text and
 * visibility depend on the controllers.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// "ui_popup_badge" with its tabs, equipped slots, presets, sub-tab panels, culling inventory grid, sort panel,
/// synthesis-all controls and summon page; "ui_popup_badge_hidden_setting"; and the badge cell.
/// </summary>
public static class G_BadgeTemplates
{
    /// <summary>
    /// Positions are offsets from the centre of the popup, so this width spans x from -350 to 350
    /// and the height spans y from -520 to 520.
    /// </summary>
    public const int m_iWidth = 700;
    public const int m_iHeight = 1040;
    public const int m_iCellSize = 112;
    /// <summary>
    /// Distance between cell centres; with cells of 112 it leaves a gap of 12 between neighbours.
    /// </summary>
    public const int m_iCellPitch = 124;
    /// <summary>
    /// Upper and lower edge of the inventory list, measured from the popup centre: -150 and -430
    /// give a view 280 high centred at -290.
    /// </summary>
    public const int m_iListTop = -150;
    public const int m_iListBottom = -430;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vSoft = Color.FromRgb(0xCFE8FF);

    /// <summary>
    /// Registers factories rather than finished objects, so nothing is built until a template is
    /// requested. BuildCell returns the controller component, hence the lambda that hands over its
    /// GameObject.
    /// </summary>
    public static void Register()
    {
        // The cell's path stands for the whole set: once it is registered, a repeated call returns
        // without registering any of the three again. Without a current runtime the call does
        // nothing and can be repeated later.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIBadgeItemCellCtrl.m_strTemplatePath)) return;
        Resources.RegisterTemplate(G_UIBadgeItemCellCtrl.m_strTemplatePath, () => BuildCell("ui_item_badge_cell").gameObject);
        Resources.RegisterTemplate(G_HubScreens.Badge, BuildPopup);
        Resources.RegisterTemplate(G_HubScreens.BadgeHiddenSetting, BuildHiddenSettingPopup);
    }


    /// <summary>
    /// Creates a button whose click calls the named method on ctrl. The name is resolved by the
    /// delegate as text, so callers pass nameof to keep it in step with renames. An empty key adds
    /// no label, which lets callers place their own at another position or depth.
    /// </summary>
    internal static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, string key = "", int depth = 4, int size = 20)
    {
        // The object name is the handler without its first two characters, so OnBtnClose gives
        // "BtnClose" and OnToggleGrade gives "ToggleGrade". A handler shorter than two characters
        // would throw here.
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: depth);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        // Choosing this sprite also adds the question mark, sized at 60% of the height: a button
        // 44 high gets a mark of size 26. Mark and label go two depths above the button so that
        // its sprite does not cover them.
        if (sprite == "button_round") Label(button.transform, "Mark", "?", 0, 0, (int)(h * 0.6f), Color.white, w, depth: depth + 2);
        if (key.Length > 0) Text(button.transform, "Label", key, 0, 0, size, Color.white, w - 10, depth: depth + 2);
        return button;
    }

    // A button named by a number that hands itself to the handler (slots, presets, lock toggles).
    internal static UIButton Numbered(Transform t, Component ctrl, string handler, string name, string sprite, float x, float y, int w, int h, int depth = 4)
    {
        // The name carries the index, such as "3" for a slot or "Lock2" for a lock, so one handler
        // can serve a whole row of buttons.
        var button = Button(t, name, sprite, "", x, y, w, h, depth: depth);
        var call = new EventDelegate(ctrl, handler);
        // The button's own GameObject becomes the handler's argument, so the target method has to
        // accept one. It is set before the delegate is added to the click list.
        call.SetParameters(button.gameObject);
        EventDelegate.Add(button.onClick, call);
        return button;
    }

    /// <summary>
    /// Builds an icon and amount pair and gives both to a currency controller. The gold icon and
    /// empty amount are only the starting state. Callers pass a depth above their button's sprite,
    /// and the amount is drawn one above the icon.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, float x, float y, int depth)
    {
        var go = Child(t, "Cost", x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -40, 0, 26, 26, depth);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 12, 0, 20, Color.white, 100, 26, depth: depth + 1);
        return cost;
    }

    /// <summary>
    /// Builds a tab from a button with two faces of the same size in the same place. The toggle
    /// receives both faces as its enabled and disabled objects. The result still has to go through
    /// Link to learn about its neighbours.
    /// </summary>
    internal static G_UIToggleBtnCtrl Tab(Transform t, Component ctrl, string handler, string key, float x, float y, int w, int h)
    {
        var button = Bound(t, ctrl, handler, "button_gray", x, y, w, h, depth: 3);
        var b = button.transform;
        var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
        toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, w, h, 4).gameObject;
        toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, w, h, 4).gameObject;
        // Added here instead of through Bound's key, which would put the text at depth 5; at 6 it
        // stays clear of both faces at depth 4.
        Text(b, "Label", key, 0, 0, 20, Color.white, w - 10, depth: 6);
        return toggle;
    }

    /// <summary>
    /// Gives each toggle the list of the others in its group, compared by reference: in a group of
    /// three, each one receives two. The array must be completely filled first, because an empty
    /// entry would throw.
    /// </summary>
    internal static void Link(G_UIToggleBtnCtrl?[] toggles)
    {
        foreach (var toggle in toggles)
            toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
    }

    /// <summary>The badge cell: grade pattern, icon, level, over-growth, enchant slots, preset marks, check and selection.</summary>
    public static G_UIBadgeItemCellCtrl BuildCell(string name)
    {
        // The cell is created without a parent, so each caller attaches it with SetParent and
        // positions it if it should not sit at the parent's origin.
        var root = new GameObject(name) { layer = UILayer };
        var cell = root.AddComponent<G_UIBadgeItemCellCtrl>();
        var t = root.transform;
        const int s = m_iCellSize;
        var back = Sprite(t, "Back", "slot_bg", 0, 0, s, s, 1);
        // The collider sits on the background, which receives taps for the button and drags for
        // the scroll component. Callers that only want to display a badge switch this collider
        // off.
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        var button = back.gameObject.AddComponent<UIButton>();
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIBadgeItemCellCtrl.OnBtnClickCell)));
        // Everything that depicts a badge hangs under this one group, so a cell can be emptied by
        // hiding it while the slot background stays visible.
        var drawn = Child(t, "Drawn");
        cell.m_vDrawnGroup = drawn;
        var d = drawn.transform;
        cell.m_vPatternSprite = Sprite(d, "Pattern", "badge_pattern_01", 0, 0, s - 6, s - 6, 2);
        cell.m_vIconSprite = Sprite(d, "Icon", "badge_normal", 0, 6, 72, 72, 3);
        // The level on a deep plate: the badge's pattern behind it is light for the low grades.
        Sprite(d, "LevelBack", "panel_deep", 0, -s / 2f + 14, s - 24, 22, 5);
        cell.m_vLevelLabel = Label(d, "LevelLabel", "", 0, -s / 2f + 14, 17, Color.white, s - 30, depth: 6);
        cell.m_vOverLevelLabel = Label(d, "OverLevelLabel", "", s / 2f - 18, s / 2f - 14, 18, m_vGold, 40, depth: 6);
        // The loop follows the length of the controller's array. Markers run down the left edge 15
        // apart, at y 44, 29, 14 and so on, each with a smaller grade sprite nested in it so that
        // hiding the slot hides the grade too.
        for (int i = 0; i < cell.m_arrayEnchantSlot.Length; i++)
        {
            var slot = Sprite(d, "Enchant" + i.ToString(CultureInfo.InvariantCulture), "white", -s / 2f + 10, s / 2f - 12 - i * 15, 12, 12, 4, new Color(0f, 0f, 0f, 0.6f));
            cell.m_arrayEnchantSlot[i] = slot.gameObject;
            cell.m_arrayEnchantGrade[i] = Sprite(slot.transform, "Grade", "white", 0, 0, 9, 9, 5);
        }
        // Small marks in one row, up to eight, which matches the eight presets. The start
        // positions use the same step of 11 as the grid, so the marks are already in place before
        // any reposition.
        var grid = Child(d, "PresetGrid", -s / 2f + 26, -s / 2f + 30).AddComponent<UIGrid>();
        grid.cellWidth = 11;
        grid.cellHeight = 11;
        grid.maxPerLine = 8;
        cell.m_vPresetGrid = grid;
        for (int i = 0; i < cell.m_arrayPresetMark.Length; i++)
            cell.m_arrayPresetMark[i] = Sprite(grid.transform, "Preset" + i.ToString(CultureInfo.InvariantCulture), "white", i * 11, 0, 8, 8, 6, m_vGold).gameObject;
        // The check and the selection outline hang on the root instead of the drawn group, so
        // hiding the badge's contents does not hide them. Both start off. The outline is 4 larger
        // than the cell and so shows 2 on each side.
        cell.m_vCheckMark = Sprite(t, "Check", "check", 0, 0, 48, 48, 8).gameObject;
        cell.m_vCheckMark.SetActive(false);
        cell.m_vSelectedMark = Sprite(t, "Selected", "outline", 0, 0, s + 4, s + 4, 7, m_vGold).gameObject;
        cell.m_vSelectedMark.SetActive(false);
        return cell;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_badge", PopupDepth);
        var t = root.transform;
        // Added before any child, since the tabs and buttons below bind their clicks to this
        // component and the builders fill its fields.
        var ctrl = root.AddComponent<G_UIBadgePopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_badge");
        Bound(t, ctrl, nameof(G_UIBadgePopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, depth: 5);
        Bound(t, ctrl, nameof(G_UIBadgePopup.OnBtnInfo), "button_round", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 44, 44, depth: 5);

        // The tabs are stored in the order of GT_BadgeTabType without None, so Normal, which is 1,
        // sits at index 0 and Summon, which is 3, at index 2.
        ctrl.m_arrayTabToggles[0] = Tab(t, ctrl, nameof(G_UIBadgePopup.OnBtnTabBadgeNormal), "text_key_badge_adventurer", -220, 420, 210, 64);
        ctrl.m_arrayTabToggles[1] = Tab(t, ctrl, nameof(G_UIBadgePopup.OnBtnTabBadgeSpecial), "text_key_badge_honor", 0, 420, 210, 64);
        ctrl.m_arrayTabToggles[2] = Tab(t, ctrl, nameof(G_UIBadgePopup.OnBtnTabBadgeSummon), "text_key_badge_summon", 220, 420, 210, 64);
        Link(ctrl.m_arrayTabToggles);

        // The side and badge groups are left active while the summon group hides itself at the end
        // of its builder, so the freshly built popup shows the badge view.
        BuildSide(t, ctrl);
        BuildBadgeGroup(t, ctrl);
        BuildSummon(t, ctrl);
        return root;
    }

    private static void Localize(UILabel label, string key) => G_DungeonHudTemplate.Localize(label, key);

    // The equipped slots and the presets, above the panels.
    private static void BuildSide(Transform t, G_UIBadgePopup ctrl)
    {
        var side = Child(t, "SideGroup");
        ctrl.m_vSideGroup = side;
        var s = side.transform;
        Sprite(s, "SideBack", "white", 0, 284, m_iWidth - 40, 190, 1, m_vDim);
        var equipGo = Child(s, "EquipPanel");
        var equip = equipGo.AddComponent<G_UIBadgeEquipCtrl>();
        ctrl.m_vEquipCtrl = equip;
        // Slot i is named by its zero-based index and centred at (i - 2) * 124, giving x from -248
        // to 248 with the third slot in the middle.
        for (int i = 0; i < G_Player_SlotCount; i++)
        {
            float x = (i - 2) * 124;
            var button = Numbered(equipGo.transform, equip, nameof(G_UIBadgeEquipCtrl.OnBtnEquipCell), i.ToString(CultureInfo.InvariantCulture), "slot_bg", x, 320, 112, 112, 3);
            var b = button.transform;
            var cell = BuildCell("Cell");
            cell.transform.SetParent(b, false);
            // The slot button takes the tap; the cell inside only draws.
            foreach (var collider in cell.GetComponentsInChildren<BoxCollider>()) collider.enabled = false;
            // The marks below use depth 9 because the cell's own sprites reach depth 8. The remove
            // and change icons share the upper right corner, so showing both would draw one over
            // the other.
            equip.m_arrayCell[i] = cell;
            equip.m_arrayIcon[i] = Sprite(b, "EquippedIcon", "check", 42, -42, 24, 24, 9).gameObject;
            equip.m_arrayRemoveIcon[i] = Sprite(b, "RemoveIcon", "minus", 42, 42, 26, 26, 9).gameObject;
            equip.m_arrayChangeIcon[i] = Sprite(b, "ChangeIcon", "arrow_down", 42, 42, 26, 26, 9).gameObject;
            equip.m_arrayLockMark[i] = Sprite(b, "LockMark", "lock", 0, 0, 44, 44, 9).gameObject;
        }
        Text(s, "PresetLabel", "text_key_preset", -300, 222, 18, m_vSoft, 90, UIWidget.Pivot.Left);
        // Buttons are 54 wide at a step of 62, running from x -170 to 264. The name stays
        // zero-based while the label counts from one, so the button named "0" reads 1.
        for (int i = 0; i < G_Player_PresetCount; i++)
        {
            var button = Numbered(s, ctrl, nameof(G_UIBadgePopup.OnBtnChangePreset), i.ToString(CultureInfo.InvariantCulture), "button_blue", -170 + i * 62, 222, 54, 40);
            Label(button.transform, "Label", (i + 1).ToString(CultureInfo.InvariantCulture), 0, 0, 20, Color.white, 40, depth: 6);
            ctrl.m_arrayPresetBtns[i] = button.gameObject;
        }
        // Starts around the first preset button, 6 larger than it in both directions so that the
        // outline frames it.
        ctrl.m_vPresetSelect = Sprite(s, "PresetSelect", "outline", -170, 222, 60, 46, 7, m_vGold).gameObject;
    }

    /// <summary>
    /// Size of the equipped row, equal to the number of entries in the slot stage tables of
    /// G_BadgeRules. The loop writes into the equip controller's arrays, so a larger number needs
    /// longer arrays as well.
    /// </summary>
    private const int G_Player_SlotCount = 5;
    /// <summary>
    /// Number of preset buttons. Raising it also affects the cell's preset grid, which wraps after
    /// eight marks, and the row width: a ninth button would be centred at x 326, close to the
    /// frame's edge at 350.
    /// </summary>
    private const int G_Player_PresetCount = 8;

    private static void BuildBadgeGroup(Transform t, G_UIBadgePopup ctrl)
    {
        var group = Child(t, "BadgeGroup");
        ctrl.m_vBadgeGroup = group;
        var g = group.transform;
        // Same order as GT_BadgeSubTabType without None: info, enchant, hidden. The array is
        // linked only after all three are present.
        ctrl.m_arraySubTabToggles[0] = Tab(g, ctrl, nameof(G_UIBadgePopup.OnBtnSubTabInfo), "text_key_badge_info", -220, 160, 200, 48);
        ctrl.m_arraySubTabToggles[1] = Tab(g, ctrl, nameof(G_UIBadgePopup.OnBtnSubTabEnchant), "text_key_badge_enchant", 0, 160, 200, 48);
        ctrl.m_arraySubTabToggles[2] = Tab(g, ctrl, nameof(G_UIBadgePopup.OnBtnSubTabHidden), "text_key_badge_hidden", 220, 160, 200, 48);
        Link(ctrl.m_arraySubTabToggles);
        Sprite(g, "PanelBack", "white", 0, 10, m_iWidth - 40, 236, 1, m_vDim);
        // The three panels lie over the same background and are all left active, so the visible
        // one has to be chosen after the build.
        ctrl.m_vInfoCtrl = BuildInfo(g, ctrl);
        ctrl.m_vEnchantCtrl = BuildEnchant(g);
        ctrl.m_vHiddenCtrl = BuildHidden(g);
        BuildList(g, ctrl);
        ctrl.m_vSortCtrl = BuildSort(g, ctrl);

        // Synthesis-all: the highest target grade and the run.
        var combo = Bound(g, ctrl, nameof(G_UIBadgePopup.OnBtnGradeComboBox), "button_gray", -190, -480, 220, 56);
        ctrl.m_vGradeComboLabel = Label(combo.transform, "Label", "", 0, 0, 20, Color.white, 210, depth: 6);
        // Placed at the combo button's position, with its rows opening upwards. It has its own
        // panel at PopupDepth + 5 because it reaches over the inventory list, whose panel is at
        // PopupDepth + 1.
        var drop = Child(g, "GradeDropdown", -190, -480);
        drop.AddComponent<UIPanel>().depth = PopupDepth + 5;
        ctrl.m_vGradeDropdown = drop;
        Sprite(drop.transform, "Back", "popup_bg", 0, 206, 230, 360, 20);
        // The order has to follow the grades from 1 to 6, because row i takes its text from
        // GradeComboKey(i + 1). Swapping two entries would leave a row naming one grade and
        // calling the handler of another. Grade 0 has no row.
        string[] handlers =
        {
            nameof(G_UIBadgePopup.OnBtnSynthesisRare), nameof(G_UIBadgePopup.OnBtnSynthesisUnique), nameof(G_UIBadgePopup.OnBtnSynthesisLegend),
            nameof(G_UIBadgePopup.OnBtnSynthesisAncient), nameof(G_UIBadgePopup.OnBtnSynthesisMystic), nameof(G_UIBadgePopup.OnBtnSynthesisUndead),
        };
        // Rows rise in steps of 58 from y 56 to 346, inside the background that spans 26 to 386.
        // Depth 21 puts them just above that background at 20.
        for (int i = 0; i < handlers.Length; i++)
            Bound(drop.transform, ctrl, handlers[i], "button_blue", 0, 56 + i * 58, 210, 50, G_BadgeRules.GradeComboKey(i + 1), 21, 18);
        drop.SetActive(false);
        Bound(g, ctrl, nameof(G_UIBadgePopup.OnBtnSynthesisAll), "button_green", 120, -480, 260, 56, "text_key_synthesis_badge_all");
    }

    /// <summary>
    /// The buttons of this panel call the popup, not the info controller; the info controller only
    /// keeps references to them.
    /// </summary>
    private static G_UIBadgeInfoCtrl BuildInfo(Transform g, G_UIBadgePopup popup)
    {
        var go = Child(g, "InfoPanel");
        var info = go.AddComponent<G_UIBadgeInfoCtrl>();
        var t = go.transform;
        // Two sibling groups form the panel's two states: the hint that no badge is selected, and
        // the details of the selected one.
        var empty = Child(t, "EmptyGroup");
        info.m_vEmptyGroup = empty;
        Text(empty.transform, "EmptyLabel", "text_key_badge_not_selected", 0, 10, 22, m_vSoft, 600);
        var group = Child(t, "InfoGroup");
        info.m_vInfoGroup = group;
        var i = group.transform;
        var cell = BuildCell("Cell");
        cell.transform.SetParent(i, false);
        cell.transform.localPosition = new Vector3(-260, 50, 0);
        info.m_vBadgeItem = cell;
        info.m_vNameLabel = Label(i, "NameLabel", "", -190, 100, 22, m_vGold, 260, pivot: UIWidget.Pivot.Left);
        info.m_vGradeLabel = Label(i, "GradeLabel", "", -190, 70, 18, Color.white, 260, pivot: UIWidget.Pivot.Left);
        info.m_vLevelLabel = Label(i, "LevelLabel", "", -190, 44, 18, Color.white, 260, pivot: UIWidget.Pivot.Left);
        var tag = Child(i, "TagGroup");
        info.m_vTagGroup = tag;
        info.m_vTagLabel = Label(tag.transform, "TagLabel", "", -190, 18, 16, m_vSoft, 200, pivot: UIWidget.Pivot.Left);
        // Rows go down 26 at a time from y -20. A fourth row lands at -98, just above the lower
        // edge of the panel background at -108, so there is no room for a fifth without moving
        // things.
        for (int k = 0; k < info.m_arrayStatName.Length; k++)
        {
            float y = -20 - k * 26;
            info.m_arrayStatName[k] = Label(i, "StatName" + k.ToString(CultureInfo.InvariantCulture), "", -310, y, 18, Color.white, 200, pivot: UIWidget.Pivot.Left);
            info.m_arrayStatValue[k] = Label(i, "StatValue" + k.ToString(CultureInfo.InvariantCulture), "", -100, y, 18, Color.FromRgb(0x7CFF6B), 140, pivot: UIWidget.Pivot.Right);
        }
        var protect = Bound(i, popup, nameof(G_UIBadgePopup.OnBtnProtect), "button_gray", 250, 96, 64, 52);
        // Both states use the same lock sprite in the same place; the open state is told apart
        // only by its opacity of 30%.
        info.m_vLockOn = Sprite(protect.transform, "LockOn", "lock", 0, 0, 36, 36, 6).gameObject;
        info.m_vLockOff = Sprite(protect.transform, "LockOff", "lock", 0, 0, 36, 36, 6, new Color(1f, 1f, 1f, 0.3f)).gameObject;
        info.m_vBtnUpgrade = Bound(i, popup, nameof(G_UIBadgePopup.OnBtnUpgrade), "button_yellow", 200, 10, 200, 56, "text_key_upgrade").gameObject;
        info.m_vBtnSuccession = Bound(i, popup, nameof(G_UIBadgePopup.OnBtnUpgradeSuccession), "button_blue", 200, -70, 200, 56, "text_key_succession").gameObject;
        // Occupies the same spot as the upgrade button, since it takes that button's place at the
        // end of a level band: at over level 1, from level 10 (1 * 5 + 5). It is bound without a
        // key so that the text can move up to y 14 and leave room for the price.
        var over = Bound(i, popup, nameof(G_UIBadgePopup.OnBtnOverGrowth), "button_purple", 200, 10, 200, 64);
        Text(over.transform, "Label", "text_key_over_growth", 0, 14, 20, Color.white, 190, depth: 6);
        info.m_vOverGrowthCost = Cost(over.transform, 0, -14, 6);
        info.m_vBtnOverGrowth = over.gameObject;
        // Centred on the badge cell at (-260, 50). The show time is set before the object is
        // switched off, so the effect is ready but does not appear when the popup is first built.
        var fx = Sprite(i, "OverGrowthVFX", "glow", -260, 50, 150, 150, 8, m_vGold).gameObject;
        fx.AddComponent<G_UIAutoHide>().m_fShowTime = 0.8f;
        info.m_vOverGrowthVFX = fx;
        fx.SetActive(false);
        return info;
    }

    /// <summary>
    /// Mirrors the info panel with an empty and a selected group. Each enchant line has a
    /// controller of its own that receives its lock clicks, while the reroll button and price
    /// belong to the panel's controller.
    /// </summary>
    private static G_UIBadgeEnchantCtrl BuildEnchant(Transform g)
    {
        var go = Child(g, "EnchantPanel");
        var ctrl = go.AddComponent<G_UIBadgeEnchantCtrl>();
        var t = go.transform;
        var empty = Child(t, "EmptyGroup");
        ctrl.m_vEmptyGroup = empty;
        Text(empty.transform, "EmptyLabel", "text_key_badge_not_selected", 0, 10, 22, m_vSoft, 600);
        var group = Child(t, "SelectedGroup");
        ctrl.m_vSelectedGroup = group;
        var s = group.transform;
        for (int i = 0; i < ctrl.m_arrayEnchantStatus.Length; i++)
        {
            float y = 100 - i * 42;
            var lineGo = Child(s, "EnchantLine" + i.ToString(CultureInfo.InvariantCulture), 0, y);
            var line = lineGo.AddComponent<G_UIBadgeEnchantInfoItemCtrl>();
            var l = lineGo.transform;
            Sprite(l, "Back", "white", -80, 0, 460, 36, 2, new Color(1f, 1f, 1f, 0.08f));
            line.m_vStatLabel = Label(l, "StatLabel", "", -290, 0, 18, Color.white, 360, pivot: UIWidget.Pivot.Left, depth: 5);
            // The object named for a state calls the opposite action: the lock shown while locked
            // runs OnBtnLockOff, and the faint one runs OnBtnLockOn. Crossing the two handlers
            // would make a click ask for the state the line already has.
            line.m_vLockOn = Bound(l, line, nameof(G_UIBadgeEnchantInfoItemCtrl.OnBtnLockOff), "lock", 130, 0, 32, 32, depth: 5).gameObject;
            var off = Bound(l, line, nameof(G_UIBadgeEnchantInfoItemCtrl.OnBtnLockOn), "lock", 130, 0, 32, 32, depth: 5);
            off.GetComponent<UISprite>()!.color = new Color(1f, 1f, 1f, 0.3f);
            line.m_vLockOff = off.gameObject;
            line.m_vLockOn.Name = "BtnLockOff";
            // At depth 8 the cover darkens the text and lock buttons, which are at 5; its own lock
            // icon goes to 9 to stay readable.
            line.m_vCover = Sprite(l, "Cover", "white", -80, 0, 460, 36, 8, new Color(0f, 0f, 0f, 0.6f)).gameObject;
            Sprite(line.m_vCover.transform, "Lock", "lock", 0, 0, 26, 26, 9);
            ctrl.m_arrayEnchantStatus[i] = line;
        }
        // Made with plain Button, because its input goes through the hold controller, which
        // registers its triggers on this same object, and no click handler is bound by name.
        var hold = Button(s, "BtnEnchantChange", "button_yellow", "", 250, 40, 160, 110, depth: 4);
        ctrl.m_vEnchantChangeBtn = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        ctrl.m_vEnchantChangeBtn.RegistEventTriggers(hold.gameObject);
        Text(hold.transform, "Label", "text_key_enchant_change", 0, 22, 20, Color.white, 150, depth: 6);
        ctrl.m_vCostCtrl = Cost(hold.transform, 0, -20, 6);
        Bound(s, ctrl, nameof(G_UIBadgeEnchantCtrl.OnBtnInfo), "button_round", 300, -80, 40, 40, depth: 5);
        return ctrl;
    }

    /// <summary>
    /// One hidden-option row, used 460 wide in the panel and 280 wide in the popup. Parts are
    /// placed from the edges: at 280 the grade starts at -130, the text runs from -44 to 96 and the
    /// lock is centred at 120. Much narrower rows would leave no space for the text, whose width is
    /// width - 140.
    /// </summary>
    internal static G_UIBadgeHiddenInfoItemCtrl HiddenLine(Transform parent, string name, float x, float y, int width)
    {
        var go = Child(parent, name, x, y);
        var line = go.AddComponent<G_UIBadgeHiddenInfoItemCtrl>();
        var l = go.transform;
        Sprite(l, "Back", "white", 0, 0, width, 36, 2, new Color(1f, 1f, 1f, 0.08f));
        line.m_vGradeLabel = Label(l, "GradeLabel", "", -width / 2f + 10, 0, 17, Color.white, 80, pivot: UIWidget.Pivot.Left, depth: 5);
        line.m_vStatLabel = Label(l, "StatLabel", "", -width / 2f + 96, 0, 17, Color.white, width - 140, pivot: UIWidget.Pivot.Left, depth: 5);
        line.m_vLockOn = Sprite(l, "LockOn", "lock", width / 2f - 20, 0, 24, 24, 6).gameObject;
        // A bare object without a sprite: it fills the controller's reference, but switching it on
        // draws nothing.
        line.m_vLockOff = Child(l, "LockOff");
        line.m_vCover = Sprite(l, "Cover", "white", 0, 0, width, 36, 8, new Color(0f, 0f, 0f, 0.6f)).gameObject;
        return line;
    }

    private static G_UIBadgeHiddenCtrl BuildHidden(Transform g)
    {
        var go = Child(g, "HiddenPanel");
        var ctrl = go.AddComponent<G_UIBadgeHiddenCtrl>();
        var t = go.transform;
        var empty = Child(t, "EmptyGroup");
        ctrl.m_vEmptyGroup = empty;
        Text(empty.transform, "EmptyLabel", "text_key_badge_not_selected", 0, 10, 22, m_vSoft, 600);
        var group = Child(t, "SelectedGroup");
        ctrl.m_vSelectedGroup = group;
        var s = group.transform;
        // The rows use a step of 44, so three of them stand at y 100, 56 and 12, above the tip at
        // -40.
        for (int i = 0; i < ctrl.m_arrayHiddenInfo.Length; i++)
            ctrl.m_arrayHiddenInfo[i] = HiddenLine(s, "HiddenLine" + i.ToString(CultureInfo.InvariantCulture), -80, 100 - i * 44, 460);
        var tip = Child(s, "TipGroup");
        ctrl.m_vTipGroup = tip;
        ctrl.m_vTipLabel = Label(tip.transform, "TipLabel", "", -80, -40, 16, m_vSoft, 460, 50, UILabel.Overflow.ShrinkContent);
        ctrl.m_vRerollLabel = Label(s, "RerollLabel", "", -80, -90, 18, m_vGold, 460);
        Bound(s, ctrl, nameof(G_UIBadgeHiddenCtrl.OnBtnHiddenSetting), "button_yellow", 250, 40, 160, 90, "text_key_hidden_setting");
        Bound(s, ctrl, nameof(G_UIBadgeHiddenCtrl.OnBtnInfo), "button_round", 300, -80, 40, 40, depth: 5);
        return ctrl;
    }

    private static void BuildList(Transform g, G_UIBadgePopup ctrl)
    {
        // With the list edges at -150 and -430 this gives 280, which shows a little over two rows
        // of 124.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        ctrl.m_vCapacityLabel = Label(g, "CapacityLabel", "", -300, m_iListTop + 24, 20, Color.white, 200, pivot: UIWidget.Pivot.Left);
        Bound(g, ctrl, nameof(G_UIBadgePopup.OnBtnSorting), "button_blue", 270, m_iListTop + 24, 120, 36, "text_key_sort", size: 18);
        Bound(g, ctrl, nameof(G_UIBadgePopup.OnBtnSynthesis), "button_green", 10, m_iListTop + 24, 120, 36, "text_key_synthesis", size: 18);
        Bound(g, ctrl, nameof(G_UIBadgePopup.OnBtnDismantle), "button_red", 140, m_iListTop + 24, 120, 36, "text_key_dismantle", size: 18);
        // Clips to five columns plus 10 units of margin. The column count of 5 is repeated in the
        // drag area, the container and the culling view, so all of them have to change together.
        var panel = Panel(g, "ScrollView", PopupDepth + 1, new Vector4(0, 0, 5 * m_iCellPitch + 10, height));
        panel.transform.localPosition = new Vector3(0, centreY, 0);
        panel.clipSoftness = new Vector2(0, 6);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        // A fixed area behind the cells that catches drags starting in the gaps or on empty space.
        // It belongs to the group and not to the scrolled panel, so it stays put while the
        // contents move.
        var drag = Widget(g, "ListDrag", 0, centreY, 5 * m_iCellPitch, height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        // Sits at the upper edge of the view with a top pivot, so extra height extends downwards
        // as rows are added.
        var container = Widget(panel.transform, "Container", 0, height / 2f, 5 * m_iCellPitch, 2, 0);
        container.pivot = UIWidget.Pivot.Top;
        // The pattern cell for the culling view. It is kept outside the scroll panel and inactive
        // so that it does not show up as a badge itself.
        var item = BuildCell("BadgeCell");
        item.transform.SetParent(g, false);
        item.gameObject.SetActive(false);
        var viewGo = Child(g, "CullingView");
        var view = viewGo.AddComponent<G_UICullingScrollView>();
        view.m_vScrollView = scroll;
        view.m_vContainer = container;
        view.m_vItem = item.gameObject;
        // Uses the pitch of 124 and not the sprite size of 112, so the gap between cells is part
        // of each step.
        view.m_vCellSize = new Vector2(m_iCellPitch, m_iCellPitch);
        view.m_iColumnCount = 5;
        view.m_iPaddingCount = 1;
        ctrl.m_vScrollView = view;
    }

    private static G_UIBadgeSortCtrl BuildSort(Transform g, G_UIBadgePopup popup)
    {
        var go = Child(g, "SortPanel", 170, -300);
        // Its own panel, drawn above the clipped list it covers.
        go.AddComponent<UIPanel>().depth = PopupDepth + 5;
        var sort = go.AddComponent<G_UIBadgeSortCtrl>();
        var t = go.transform;
        Sprite(t, "Back", "popup_bg", 0, 0, 300, 320, 30);
        (string Handler, string Key)[] toggles =
        {
            (nameof(G_UIBadgeSortCtrl.OnToggleSortAcquisition), "text_key_sort_acquisition"),
            (nameof(G_UIBadgeSortCtrl.OnToggleGrade), "text_key_sort_grade"),
            (nameof(G_UIBadgeSortCtrl.OnToggleLevel), "text_key_sort_level"),
            (nameof(G_UIBadgeSortCtrl.OnToggleEnchant), "text_key_sort_enchant"),
            (nameof(G_UIBadgeSortCtrl.OnToggleLock), "text_key_sort_lock"),
        };
        // Collects the check marks by row; they are assigned to the controller by position after
        // the loop. The order of the toggle list and of that assignment must therefore stay the
        // same, or a check would appear beside the wrong option.
        var marks = new GameObject[toggles.Length];
        for (int i = 0; i < toggles.Length; i++)
        {
            // Rows step down 52 from y 120 to -88, and the grade filter below continues the same
            // step at -140. Depths start at 31 to lie above the panel's background at 30.
            var b = Bound(t, sort, toggles[i].Handler, "button_gray", 0, 120 - i * 52, 270, 44, depth: 31);
            Text(b.transform, "Label", toggles[i].Key, 20, 0, 18, Color.white, 210, depth: 33);
            Sprite(b.transform, "Box", "slot_bg", -110, 0, 30, 30, 32);
            marks[i] = Sprite(b.transform, "Check", "check", -110, 0, 26, 26, 33).gameObject;
        }
        (sort.m_vSortAcquisition, sort.m_vSortGrade, sort.m_vSortLevel, sort.m_vSortEnchant, sort.m_vSortLock) = (marks[0], marks[1], marks[2], marks[3], marks[4]);
        var filter = Bound(t, sort, nameof(G_UIBadgeSortCtrl.OnBtnFilterGrade), "button_blue", 0, -140, 270, 44, depth: 31);
        sort.m_vFilterGradeLabel = Label(filter.transform, "Label", "", 0, 0, 18, Color.white, 250, depth: 33);
        // Hidden only after everything is built, so the popup starts with the sort panel closed.
        go.SetActive(false);
        return sort;
    }

    private static void BuildSummon(Transform t, G_UIBadgePopup ctrl)
    {
        var group = Child(t, "SummonGroup");
        ctrl.m_vSummonGroup = group;
        var g = group.transform;
        ctrl.m_arraySummonTabToggles[0] = Tab(g, ctrl, nameof(G_UIBadgePopup.OnBtnSummonTabNormal), "text_key_badge_adventurer", -120, 340, 220, 56);
        ctrl.m_arraySummonTabToggles[1] = Tab(g, ctrl, nameof(G_UIBadgePopup.OnBtnSummonTabSpecial), "text_key_badge_honor", 120, 340, 220, 56);
        Link(ctrl.m_arraySummonTabToggles);
        Bound(g, ctrl, nameof(G_UIBadgePopup.OnBtnSummonInfo), "button_round", 290, 340, 44, 44, depth: 5);
        ctrl.m_vStageLabel = Label(g, "StageLabel", "", 0, 270, 24, Color.white, 560);
        Sprite(g, "SummonBack", "white", 0, 80, 560, 300, 1, m_vDim);
        // Two icon sets occupy the same positions, one per summon tab. They use the same four
        // sprites, and the honor set differs by a pink tint. Both are left active here.
        var adv = Child(g, "AdventurerIcons");
        ctrl.m_vAdventurerIcons = adv;
        var honor = Child(g, "HonorIcons");
        ctrl.m_vHonorIcons = honor;
        string[] grades = { "badge_normal", "badge_rare", "badge_unique", "badge_legend" };
        for (int i = 0; i < grades.Length; i++)
        {
            Sprite(adv.transform, "Icon" + i.ToString(CultureInfo.InvariantCulture), grades[i], -195 + i * 130, 80, 110, 110, 3);
            Sprite(honor.transform, "Icon" + i.ToString(CultureInfo.InvariantCulture), grades[i], -195 + i * 130, 80, 110, 110, 3, Color.FromRgb(0xFFB0E0));
        }
        // Handler, count label and price with the same index belong to one button. Keep the order
        // in line with the count and price tables of G_BadgeRules, which list 1, 10, 30 and 100
        // draws.
        string[] handlers =
        {
            nameof(G_UIBadgePopup.OnBtnSummonSingle), nameof(G_UIBadgePopup.OnBtnSummonMulti),
            nameof(G_UIBadgePopup.OnBtnSummonMulti2), nameof(G_UIBadgePopup.OnBtnSummonMulti3),
        };
        for (int i = 0; i < handlers.Length; i++)
        {
            // Lays the buttons out two by two: the remainder picks the column and the whole-number
            // division the row. Index 3 gives x 150 and y -160 - 1 * 130 = -290.
            float x = i % 2 == 0 ? -150 : 150, y = -160 - i / 2 * 130;
            var b = Bound(g, ctrl, handlers[i], "button_yellow", x, y, 260, 104);
            ctrl.m_arraySummonCountLabel[i] = Label(b.transform, "CountLabel", "", 0, 22, 22, Color.white, 240, depth: 6);
            ctrl.m_arraySummonCost[i] = Cost(b.transform, 0, -22, 6);
        }
        group.SetActive(false);
    }

    /// <summary>The hidden-option popup: the badge, current and new options side by side, locks, price and the choice.</summary>
    public static GameObject BuildHiddenSettingPopup()
    {
        // Fifty above the badge popup, which clears that popup's own inner panels at up to
        // PopupDepth + 5.
        var root = PopupRoot("ui_popup_badge_hidden_setting", PopupDepth + 50);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIBadgeHiddenSettingPopup>();
        const int w = 660, h = 760;
        Localize(Frame(t, w, h), "text_key_badge_hidden");
        Bound(t, ctrl, nameof(G_UIBadgeHiddenSettingPopup.OnBtnClose), "close", w / 2f - 44, h / 2f - 40, 56, 56, depth: 5);
        Bound(t, ctrl, nameof(G_UIBadgeHiddenSettingPopup.OnBtnShowHiddenSettingDescPopup), "button_round", -w / 2f + 48, h / 2f - 40, 44, 44, depth: 5);
        var cell = BuildCell("BadgeItem");
        cell.transform.SetParent(t, false);
        cell.transform.localPosition = new Vector3(-220, 230, 0);
        // The cell is only a picture here, so its colliders are switched off and it takes no taps
        // or drags.
        foreach (var collider in cell.GetComponentsInChildren<BoxCollider>()) collider.enabled = false;
        ctrl.m_vBadgeItem = cell;
        ctrl.m_vNameLabel = Label(t, "NameLabel", "", -150, 270, 22, m_vGold, 420, pivot: UIWidget.Pivot.Left);
        ctrl.m_vGradeLabel = Label(t, "GradeLabel", "", -150, 236, 18, Color.white, 420, pivot: UIWidget.Pivot.Left);
        ctrl.m_vLevelLabel = Label(t, "LevelLabel", "", -150, 206, 18, Color.white, 420, pivot: UIWidget.Pivot.Left);
        Text(t, "PrevTitle", "text_key_hidden_stat_prev", -150, 140, 20, m_vSoft, 280);
        Text(t, "NextTitle", "text_key_hidden_stat_next", 160, 140, 20, m_vSoft, 280);
        // One pass per hidden option, at y 90, 34 and -22. The fixed 3 has to agree with the
        // controller's arrays and with the three thresholds in G_BadgeStatLines.
        for (int i = 0; i < 3; i++)
        {
            float y = 90 - i * 56;
            string n = i.ToString(CultureInfo.InvariantCulture);
            ctrl.m_arrPrevStatus[i] = HiddenLine(t, "Prev" + n, -150, y, 280);
            ctrl.m_arrNextStatus[i] = HiddenLine(t, "Next" + n, 160, y, 280);
            var lockBtn = Numbered(t, ctrl, nameof(G_UIBadgeHiddenSettingPopup.OnBtnChangeLockState), "Lock" + n, "button_gray", -305, y, 40, 40, 6);
            Sprite(lockBtn.transform, "Off", "lock", 0, 0, 30, 30, 7, new Color(1f, 1f, 1f, 0.3f));
            // Drawn over the faint lock, which has no reference in the controller and stays
            // underneath; switching this sprite alone changes the look between locked and open.
            ctrl.m_arrLockOn[i] = Sprite(lockBtn.transform, "On", "lock", 0, 0, 30, 30, 8).gameObject;
            ctrl.m_arrLockPrev[i] = lockBtn.gameObject;
            // Has the same centre and size as the new-option row, so it can stand in for that row
            // with a question mark while there is no result to show.
            var image = Sprite(t, "RerollImage" + n, "white", 160, y, 280, 36, 3, new Color(1f, 1f, 1f, 0.12f));
            Label(image.transform, "Label", "?", 0, 0, 24, m_vGold, 60, depth: 5);
            ctrl.m_arrRerollImage[i] = image.gameObject;
        }
        // Reroll and select modes use the same lower part of the popup, and their buttons overlap
        // around y -200, so they are kept in separate groups that can be shown in turn.
        var reroll = Child(t, "RerollMode");
        ctrl.m_vRerollMode = reroll;
        ctrl.m_vRerollCountLabel = Label(reroll.transform, "RerollCountLabel", "", 0, -110, 20, m_vGold, 500);
        var change = Bound(reroll.transform, ctrl, nameof(G_UIBadgeHiddenSettingPopup.OnBtnChangeHiddenStatus), "button_yellow", 0, -200, 280, 96);
        Text(change.transform, "Label", "text_key_hidden_stat_reset", 0, 20, 22, Color.white, 260, depth: 6);
        ctrl.m_vRerollCost = Cost(change.transform, 0, -20, 6);
        var select = Child(t, "SelectMode");
        ctrl.m_vSelectMode = select;
        Bound(select.transform, ctrl, nameof(G_UIBadgeHiddenSettingPopup.OnBtnSelectPrevStatus), "button_blue", -150, -200, 260, 80, "text_key_select_prev");
        Bound(select.transform, ctrl, nameof(G_UIBadgeHiddenSettingPopup.OnBtnSelectAfterStatus), "button_green", 150, -200, 260, 80, "text_key_select_next");
        // Centred on the middle row of the new options at y 34; a height of 200 reaches from 134
        // to -66 and covers all three rows. It is built switched off, with its show time already
        // set.
        var fx = Sprite(t, "RerollVFX", "glow", 160, 34, 320, 200, 9, m_vGold).gameObject;
        fx.AddComponent<G_UIAutoHide>().m_fShowTime = 0.8f;
        ctrl.m_vRerollVFX = fx;
        fx.SetActive(false);
        return root;
    }
}
