/*
 * Builds the equipment popup and its list cell as object trees in code, and registers them, with
 * the costume cell, as templates by path. Each builder adds the controller component first, then
 * stores the widgets the controller needs in its fields; texts that depend on the player start
 * empty and bars start at 0. BuildPopup must run BuildSideInfo before BuildList, because the batch
 * buttons hang on groups the former has stored on the controller. Positions count from the centre
 * of the popup or cell with y upward, and a higher depth draws over a lower one.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// "ui_popup_equipment" and its list cell "ui_item_equipment_cell": the framed screen with the growth level on
/// its title bar, the six kind tabs, the side panel (bar, bonuses, holdings and smelt totals, or the aura
/// presets), the clipped cell list and the batch buttons.
/// </summary>
public static class G_EquipmentTemplates
{
    /// <summary>
    /// Half of these sizes gives the popup's edges, x from -350 to 350 and y from -520 to 520. The
    /// fixed positions in the builders are numbers that fit this size, so changing it means
    /// checking them too.
    /// </summary>
    public const int m_iWidth = 700;
    public const int m_iHeight = 1040;
    public const int m_iCellWidth = 660;
    public const int m_iCellHeight = 196;
    /// <summary>
    /// Top and bottom edge of the clipped list in popup coordinates. The side panel's back ends at
    /// 310 - 59 = 251, just above the top, and the batch buttons start at -480 + 32 = -448, just
    /// below the bottom.
    /// </summary>
    public const int m_iListTop = 250;
    public const int m_iListBottom = -440;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    /// <summary>
    /// The order here is the order of the tabs from left to right and also the index of each toggle
    /// in the popup's m_arrayToggles, so a reordering changes both. The handlers use nameof because
    /// buttons are bound by method name, and a rename then fails at compile time and not at a
    /// press.
    /// </summary>
    private static readonly ImmutableArray<(string Handler, string Key, string Icon)> m_arrayTabs =
    [
        (nameof(G_UIEquipmentPopup.OnBtnTabWeapon), "text_key_weapon", "weapon_1"),
        (nameof(G_UIEquipmentPopup.OnBtnTabShield), "text_key_shield", "shield_1"),
        (nameof(G_UIEquipmentPopup.OnBtnTabRing), "text_key_ring", "ring_1"),
        (nameof(G_UIEquipmentPopup.OnBtnTabAura), "text_key_aura", "aura_stone"),
        (nameof(G_UIEquipmentPopup.OnBtnTabNeckless), "text_key_neckless", "necklace_1"),
        (nameof(G_UIEquipmentPopup.OnBtnTabCostume), "text_key_equipment_costume", "ecostume_1"),
    ];

    public static void Register()
    {
        // The cell's path stands for all three templates: once it is known, a further call does
        // nothing. A template added below is therefore covered by the same check and needs none of
        // its own.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIEquipmentCellItemCtrl.m_strTemplatePath)) return;
        Resources.RegisterTemplate(G_HubScreens.Equipment, BuildPopup);
        // A template factory must return a GameObject, while BuildCell returns the controller so
        // that its caller gets the typed component; the lambda unwraps it.
        Resources.RegisterTemplate(G_UIEquipmentCellItemCtrl.m_strTemplatePath, () => BuildCell().gameObject);
        Resources.RegisterTemplate(G_UIEquipmentCostumeCellCtrl.m_strTemplatePath, () => G_EquipmentCostumeTemplates.BuildCell().gameObject);
    }



    /// <summary>
    /// Builds an icon and amount pair and returns its controller with both widgets assigned. It
    /// uses two depths, the given one for the icon and the next for the amount, so a shade meant to
    /// cover it needs at least depth + 2: a cost at 6 is covered by a block at 8.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, float x, float y, int depth)
    {
        var go = Child(t, "Cost", x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -34, 0, 26, 26, depth);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 12, 0, 20, Color.white, 90, 26, depth: depth + 1);
        return cost;
    }

    /// <summary>
    /// The fill is a child of the back and 4 units smaller both ways, which leaves a rim of 2 on
    /// each side: a 220 by 20 bar gets a 216 by 16 fill. The fill takes depth + 1, so a caption on
    /// the bar must lie above that. The foreground is assigned before the value, so that the value
    /// has a widget to act on.
    /// </summary>
    private static G_UIProgressBar Bar(Transform t, string name, float x, float y, int width, int height, Color fill, int depth)
    {
        var back = Sprite(t, name, "bar_bg", x, y, width, height, depth);
        var fore = Sprite(back.transform, name + "Fill", "white", 0, 0, width - 4, height - 4, depth + 1, fill);
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 0f;
        return bar;
    }

    /// <summary>
    /// Builds a short result text that hides itself through G_UIAutoHide with a show time of 0.8.
    /// It is left inactive, so a new cell shows no result until its controller switches the object
    /// on. Depth 20 keeps the words above the cell's other widgets, which go no higher than 8.
    /// </summary>
    private static GameObject Popper(Transform t, string name, string key, float x, float y, Color color)
    {
        var go = Child(t, name, x, y);
        Text(go.transform, "Label", key, 0, 0, 30, color, 160, depth: 20);
        var hide = go.AddComponent<G_UIAutoHide>();
        hide.m_fShowTime = 0.8f;
        go.SetActive(false);
        return go;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_equipment", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIEquipmentPopup>();
        ctrl.m_vGrowthLevelLabel = Frame(t, m_iWidth, m_iHeight);
        Bound(t, ctrl, nameof(G_UIEquipmentPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        Bound(t, ctrl, nameof(G_UIEquipmentPopup.OnBtnLevelInfo), "button_round", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 44, 44, 5);
        // Bound names the button after its handler without the leading "On", so OnBtnLevelInfo is
        // found as "BtnLevelInfo". Renaming the handler changes the name to look for here, and the
        // compiler does not check that string.
        Label(t.Find("BtnLevelInfo")!, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);

        // The kind tabs.
        var toggles = new G_UIToggleBtnCtrl?[m_arrayTabs.Length];
        // Under the head's close and help buttons, clear of them.
        const int tabW = 108, tabH = 80;
        for (int i = 0; i < m_arrayTabs.Length; i++)
        {
            var (handler, key, icon) = m_arrayTabs[i];
            // Centres the row on x = 0 for any number of tabs. With six tabs and a step of 112,
            // the first stands at (0 - 2.5) × 112 = -280 and the last at 280, so the row reaches
            // from -334 to 334 inside the 700 wide frame. Dividing by 2f matters: whole-number
            // division would shift an even row by half a step.
            float x = (i - (m_arrayTabs.Length - 1) / 2f) * (tabW + 4);
            var button = Bound(t, ctrl, handler, "button_gray", x, 410, tabW, tabH, 3);
            var b = button.transform;
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // The on and off faces have the same size and depth and cover the button's own sprite
            // at depth 3. Icon, caption and lock lie above both, so switching faces leaves them
            // visible.
            toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, tabW, tabH, 4).gameObject;
            toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, tabW, tabH, 4).gameObject;
            Sprite(b, "Icon", icon, 0, 12, 44, 44, 6);
            Text(b, "Label", key, 0, -24, 18, Color.white, tabW - 16, depth: 7);
            var lockObj = Sprite(b, "Lock", "lock", 36, 24, 30, 30, 8).gameObject;
            lockObj.SetActive(false);
            toggle.m_vLockObj = lockObj;
            toggles[i] = toggle;
        }
        // A second loop is needed because each toggle receives the other five, and these exist
        // only once the first loop has filled the array. The toggle itself is left out by
        // reference.
        foreach (var toggle in toggles)
            toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        ctrl.m_arrayToggles = toggles;

        // Keep this order: BuildList reads m_vCommonGroup and m_vPresetObj from the controller,
        // and both are null until BuildSideInfo has set them.
        BuildSideInfo(t, ctrl);
        BuildList(t, ctrl);
        ctrl.m_vCostumePageCtrl = G_EquipmentCostumeTemplates.BuildPage(t);
        return root;
    }

    private static void BuildSideInfo(Transform t, G_UIEquipmentPopup ctrl)
    {
        var side = Child(t, "SideInfo");
        ctrl.m_vSideInfo = side;
        var s = side.transform;
        // The white sprite is tinted with half-transparent black to make a plate from y 251 to 369
        // and x -330 to 330, behind the bar and the text rows.
        Sprite(s, "SideBack", "white", 0, 310, m_iWidth - 40, 118, 1, m_vDim);
        ctrl.m_vProgressBar = Bar(s, "GrowthProgress", -60, 350, 440, 24, Color.FromRgb(0x5CC8FF), 2);
        ctrl.m_vProgressLabel = Label(s, "ProgressLabel", "", -60, 350, 18, Color.white, 200, depth: 5);
        Bound(s, ctrl, nameof(G_UIEquipmentPopup.OnBtnTabGrowthInfo), "button_blue", 240, 350, 120, 34, 3);
        Text(s.Find("BtnTabGrowthInfo")!, "Label", "text_key_equipment_growth_info", 0, 0, 18, Color.white, 104, depth: 5);

        // The panel has two columns of left-aligned lines: the growth bonuses run from -325 to -5,
        // and the holdings, smelt or aura text starts at 10. The rows are 28 apart.
        ctrl.m_vGrowthStatLabel1 = Label(s, "GrowthStat1", "", -325, 316, 20, Color.white, 320, pivot: UIWidget.Pivot.Left);
        ctrl.m_vGrowthStatLabel2 = Label(s, "GrowthStat2", "", -325, 288, 20, Color.white, 320, pivot: UIWidget.Pivot.Left);
        var third = Child(s, "GrowthStat3Group");
        ctrl.m_vGrowthStat3Group = third;
        ctrl.m_vGrowthStatLabel3 = Label(third.transform, "GrowthStat3", "", -325, 260, 20, Color.white, 320, pivot: UIWidget.Pivot.Left);

        // The holdings line and the aura description start at the same point (10, 316), so
        // CommonGroup and AuraDesc are alternatives and would overprint each other if both were
        // active. The smelt line has an object of its own, so it can be hidden while the holdings
        // stay.
        var common = Child(s, "CommonGroup");
        ctrl.m_vCommonGroup = common;
        ctrl.m_vHoldingsLabel = Label(common.transform, "HoldingsLabel", "", 10, 316, 20, m_vGold, 320, pivot: UIWidget.Pivot.Left);
        var smelt = Child(common.transform, "Smelt");
        ctrl.m_vSmeltObj = smelt;
        ctrl.m_vSmeltLabel = Label(smelt.transform, "SmeltLabel", "", 10, 288, 20, Color.FromRgb(0xFF8A8A), 320, pivot: UIWidget.Pivot.Left);

        var auraDesc = Child(s, "AuraDesc");
        ctrl.m_vAuraDesc = auraDesc;
        Text(auraDesc.transform, "AuraDescLabel", "text_key_aura_preset_desc", 10, 316, 18, Color.FromRgb(0xCFE8FF), 320, UIWidget.Pivot.Left);

        // The aura presets: one button per page, named by its page number, and the marker on the selected one.
        var preset = Child(s, "Preset");
        ctrl.m_vPresetObj = preset;
        var p = preset.transform;
        var buttons = new GameObject?[Game.Player.G_UserCharData.m_iPresetPageCount];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The object's name is the index from zero and the caption is one higher: i = 2 gives
            // a button named "2" that shows "3" at x = 22 + 80 = 102. The invariant culture keeps
            // the name in plain digits whatever the player's language.
            var button = Button(p, i.ToString(System.Globalization.CultureInfo.InvariantCulture), "button_blue", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                22 + i * 40, 276, 36, 36, depth: 4, fontSize: 18);
            // All page buttons share one handler, so each call carries its own button object as
            // the parameter, and that is how the handler can tell the pages apart. Keep the names
            // and the handler in step.
            var call = new EventDelegate(ctrl, nameof(G_UIEquipmentPopup.OnBtnChangePreset));
            call.SetParameters(button.gameObject);
            EventDelegate.Add(button.onClick, call);
            buttons[i] = button.gameObject;
        }
        ctrl.m_arrayPresetBtns = buttons;
        // Starts on the first page's button and is 6 units larger, so it shows as a rim around it.
        // It is a sibling of the buttons, so it can be moved from one to another.
        ctrl.m_vPresetSelect = Sprite(p, "PresetSelect", "outline", 22, 276, 42, 42, 6, m_vGold).gameObject;

        // The help box hangs on the popup's root and not on the side panel, so hiding that panel
        // does not hide it. Depth 30 puts it over the panel's widgets, and it stays closed until
        // the controller opens it.
        var info = Sprite(t, "GrowthInfo", "popup_bg", 0, 120, 600, 260, 30);
        Text(info.transform, "GrowthInfoLabel", "text_key_equip_growthlevel_desc", 0, 0, 20, Color.white, 560, depth: 31).overflowMethod = UILabel.Overflow.ShrinkContent;
        // The shrinking text needs a fixed box to fit into. A height of 240 inside the 260 high
        // back leaves 10 units free above and below.
        info.transform.Find("GrowthInfoLabel")!.GetComponent<UILabel>()!.height = 240;
        ctrl.m_vGrowthInfo = info.gameObject;
        info.gameObject.SetActive(false);
    }

    private static void BuildList(Transform t, G_UIEquipmentPopup ctrl)
    {
        // With the present edges the height is 250 + 440 = 690 and the centre lies at y = -95.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        var list = Child(t, "ListGroup");
        ctrl.m_vListGroup = list;
        t = list.transform;
        // The first cell's centre is 345 - 98 - 4 = 243 above the list's centre, which leaves 4
        // units over the cell, so the gold outline, 2 units larger on each side, is not clipped.
        // Rows are 196 + 8 = 204 apart, so three whole cells fit and a part of the fourth shows.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", PopupDepth + 1, centreY, m_iCellWidth + 10, m_iCellWidth, height,
            0, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, m_iCellHeight + 8, 1, UIWidget.Pivot.Top);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vGrid = grid;
        // Steps back from the list group to the popup's root, so that the cell pool becomes a
        // sibling of the list. The pool is inactive, and so whatever is parented to it is neither
        // drawn nor updated.
        t = t.parent!;
        var pool = Child(t, "CellPool");
        pool.SetActive(false);
        ctrl.m_vCellPool = pool;

        // The batch buttons of weapon, shield, ring and necklace ride with the holdings group; the aura's with the presets.
        var common = ctrl.m_vCommonGroup!.transform;
        // Parenting the buttons to the holdings group makes them appear and vanish with it,
        // without any switching of their own. They span y -512 to -448, between the list's end and
        // the frame's lower edge.
        var auto = Bound(common, ctrl, nameof(G_UIEquipmentPopup.OnBtnAutoSynthesis), "button_green", -150, -480, 260, 64);
        Text(auto.transform, "Label", "text_key_batch_synthesis", 0, 0, 24, Color.white, 240, depth: 6);
        var option = Bound(common, ctrl, nameof(G_UIEquipmentPopup.OnBtnChageSynthesisOption), "button_gray", 150, -480, 280, 64);
        Sprite(option.transform, "CheckBack", "slot_bg", -112, 0, 38, 38, 5);
        ctrl.m_vAutoSynthesisCheckBox = Sprite(option.transform, "Check", "check", -112, 0, 32, 32, 6).gameObject;
        // Two lines fit the button's height when the option's words are too long for one.
        Text(option.transform, "Label", "text_key_batch_synthesis_option", 22, 0, 18, Color.white, 220, depth: 6).SetDimensions(220, 56);

        var preset = ctrl.m_vPresetObj!.transform;
        // These two take the same row as the synthesis buttons above, which works only while the
        // preset group and the holdings group are not shown together.
        var reset = Bound(preset, ctrl, nameof(G_UIEquipmentPopup.OnBtnResetAll), "button_red", -150, -480, 260, 64);
        Text(reset.transform, "Label", "text_key_reset_all_aura", 0, 0, 22, Color.white, 240, depth: 6);
        var sell = Bound(preset, ctrl, nameof(G_UIEquipmentPopup.OnBtnSellAllAura), "button_blue", 150, -480, 260, 64);
        Text(sell.transform, "Label", "text_key_sell_all_aura", 0, 0, 22, Color.white, 240, depth: 6);
    }

    /// <summary>The list cell: title strip, icon with level and spares, the growth lines and the action buttons.</summary>
    public static G_UIEquipmentCellItemCtrl BuildCell()
    {
        var root = new GameObject("ui_item_equipment_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UIEquipmentCellItemCtrl>();
        var t = root.transform;
        const int w = m_iCellWidth, h = m_iCellHeight;
        var back = Sprite(t, "Back", "white", 0, 0, w, h, 1, Color.FromRgb(0x465A6E));
        // The cell's face carries the collider and the drag component, so a drag that starts
        // anywhere on the face, and not on a button, scrolls the list.
        back.gameObject.AddComponent<UIDragScroll>();
        AddCollider(back);
        cell.m_vBackSprite = back;
        cell.m_vTitleBoxSprite = Sprite(t, "TitleBox", "white", 0, h / 2f - 19, w - 8, 34, 2, G_UIEquipmentCellItemCtrl.m_vTitle);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -w / 2f + 14, h / 2f - 19, 22, Color.white, 300, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", -w / 2f + 330, h / 2f - 19, 22, Color.white, 110, pivot: UIWidget.Pivot.Left, depth: 4);
        var equipped = Sprite(t, "EquippedEffect", "outline", 0, 0, w + 4, h + 4, 3, m_vGold);
        cell.m_vEquippedEffect = equipped.gameObject;

        // The icon column.
        const float ix = -w / 2f + 70;
        // The icon column is centred at -330 + 70 = -260, so the slot covers x -316 to -204 and
        // ends before the effect lines begin at -188.
        Sprite(t, "Slot", "slot_bg", ix, -8, 112, 112, 2);
        cell.m_vItemSprite = Sprite(t, "ItemSprite", "weapon_1", ix, -4, 88, 88, 3);
        cell.m_vCountLabel = Label(t, "CountLabel", "", ix + 50, 34, 18, Color.white, 70, pivot: UIWidget.Pivot.Right, depth: 6);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", ix, -78, 20, Color.white, 130, depth: 6);
        var auraFx = Child(t, "AuraFX", ix, -4).AddComponent<G_AuraFXCtrl>();
        // The effect refers to the item's sprite, so that sprite has to be built first.
        auraFx.m_vViewBack = cell.m_vItemSprite;
        cell.m_vAuraFXCtrl = auraFx;
        // Success and failure pop up at the same spot over the icon, so showing one while the
        // other is still up would overprint them.
        cell.m_vSuccessObj = Popper(t, "Success", "text_key_equipment_step_success", ix, 20, Color.FromRgb(0x7CFF6B));
        cell.m_vFailObj = Popper(t, "Fail", "text_key_equipment_step_fail", ix, 20, Color.FromRgb(0xFF6B6B));

        // The equip and look column.
        // Beside the level-up column, so that the effect lines on the left keep their readable size.
        const float ex = 92;
        // The column spans x 42 to 142, between the effect lines, which end at 36, and the
        // level-up button, which starts at 151. There is little room to widen any of the three.
        var equip = Bound(t, cell, nameof(G_UIEquipmentCellItemCtrl.OnBtnEquip), "button_blue", ex, 20, 100, 56);
        var eb = equip.transform;
        // The two states are separate children of one button, so the click handler stays the same
        // in both. The equipped state brings its own yellow back at depth 5, which hides the
        // button's blue sprite.
        var notEquipped = Child(eb, "NotEquipped");
        Text(notEquipped.transform, "Label", "text_key_equip", 0, 0, 20, Color.white, 84, depth: 6);
        var equippedBtn = Child(eb, "Equipped");
        Sprite(equippedBtn.transform, "Back", "button_yellow", 0, 0, 100, 56, 5);
        cell.m_vEquipBtnLabel = Text(equippedBtn.transform, "Label", "text_key_equipped", 0, 0, 20, Color.white, 84, depth: 6);
        cell.m_vNotEquippedBtnObj = notEquipped;
        cell.m_vEquippedBtnObj = equippedBtn;
        var skin = Bound(t, cell, nameof(G_UIEquipmentCellItemCtrl.OnBtnSkinEquip), "button_gray", ex, -52, 100, 50);
        var sb = skin.transform;
        cell.m_vSkinObj = skin.gameObject;
        Sprite(sb, "Box", "slot_bg", -30, 0, 30, 30, 5);
        cell.m_vSkinOnObj = Sprite(sb, "Ticked", "check", -30, 0, 26, 26, 6).gameObject;
        cell.m_vSkinOffObj = Child(sb, "Unticked");
        Text(sb, "Label", "text_key_equipment_look", 14, 0, 18, Color.white, 62, depth: 6);

        BuildDefaultGroup(t, cell);
        BuildSpecialGroup(t, cell);

        // Darkens the picture and the face of what the player does not own. The words stay above it (what the item
        // would give, its level and spares read as they do on an owned cell), and so do the buttons.
        // It reaches from the cell's left edge to the end of the lines' plate.
        const float coverLeft = -w / 2f + 2, coverRight = m_fEffectLeft + m_fEffectWidth + 4;
        // With the present sizes the cover runs from -328 to 40, so it is 368 wide and centred at
        // -144. Its right end matches the plate's and stops 2 units before the equip button. The
        // height of h - 40 and the offset of -14 keep it off the title's words.
        var cover = Sprite(t, "NotHaveCover", "white", (coverLeft + coverRight) / 2f, -14, (int)(coverRight - coverLeft), h - 40, m_iNotHaveCoverDepth,
            new Color(0f, 0f, 0f, 0.45f));
        cell.m_vNotHaveCover = cover.gameObject;
        return cell;
    }

    /// <summary>
    /// Builds the group with effect lines, smelt bar, level-up and synthesis. It fills the same
    /// area as the special group, so a cell should show just one of the two.
    /// </summary>
    private static void BuildDefaultGroup(Transform t, G_UIEquipmentCellItemCtrl cell)
    {
        var group = Child(t, "DefaultGroup");
        cell.m_vDefaultGroup = group;
        var g = group.transform;
        const float lx = m_fEffectLeft;
        // The three lines on a deep plate: their green and gold are drawn small, and only a face this dark keeps their
        // thin strokes readable, owned or not.
        Sprite(g, "EffectPlate", "panel_inner", lx + m_fEffectWidth / 2f - 2, 6, (int)m_fEffectWidth + 12, 88, 3);
        // The three lines stand 28 apart around y = 6, the centre of the plate, which reaches from
        // -38 to 50. The smelt bar below it starts at -46.
        cell.m_vEffectLabel1 = Label(g, "EffectLabel1", "", lx, 34, 19, Color.white, (int)m_fEffectWidth, pivot: UIWidget.Pivot.Left, depth: 5);
        cell.m_vEffectLabel2 = Label(g, "EffectLabel2", "", lx, 6, 19, Color.white, (int)m_fEffectWidth, pivot: UIWidget.Pivot.Left, depth: 5);
        cell.m_vHoldingsLabel = Label(g, "HoldingsLabel", "", lx, -22, 19, m_vGold, (int)m_fEffectWidth, pivot: UIWidget.Pivot.Left, depth: 5);
        var bar = Bar(g, "SmeltFailBar", lx + 110, -56, 220, 20, Color.FromRgb(0xFF8A5C), 5);
        cell.m_vSmeltFailBar = bar;
        cell.m_vSmeltFailLabel = Label(bar.transform, "SmeltFailLabel", "", 0, 0, 16, Color.white, 120, depth: 7);
        // The outline is 8 units larger than the bar both ways and marks a full fail count, the
        // point at which G_EquipmentGrowthPath.SmeltChance returns 1.
        cell.m_vSmeltFailMaxEffect = Sprite(bar.transform, "FailCountMax", "outline", 0, 0, 228, 28, 8, m_vGold).gameObject;

        // The level-up hold button with its chance above and cost inside.
        const float bx = 236;
        cell.m_vRatioLabel = Label(g, "RatioLabel", "", bx, 64, 17, Color.FromRgb(0xCFE8FF), 170, depth: 4);
        // Made with Button and not Bound, so no click handler is attached by name; presses reach
        // the cell through the hold component, whose triggers are registered on this same object.
        var level = Button(g, "BtnLevelUp", "button_yellow", "", bx, 14, 170, 68, depth: 4);
        cell.m_vLevelUpHoldBtn = level.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        cell.m_vLevelUpHoldBtn.RegistEventTriggers(level.gameObject);
        cell.m_vLevelUpBtnLabel = Label(level.transform, "Label", "", 0, 14, 20, Color.white, 160, depth: 6);
        cell.m_vLevelUpCost = Cost(level.transform, 0, -14, 6);
        // Depth 8 is needed to darken everything on the button: the caption lies at 6 and the cost
        // at 6 and 7.
        cell.m_vLevelUpBlock = Sprite(level.transform, "Block", "white", 0, 0, 170, 68, 8, new Color(0f, 0f, 0f, 0.45f)).gameObject;

        // Synthesis: five spares into one of the next grade.
        var synth = Child(g, "SynthesisGroup");
        cell.m_vSynthesisGroup = synth;
        // A dark face: the caption names the next grade in the grade's own light colour.
        var sy = Button(synth.transform, "BtnSynthesis", "input_bg", "", bx, -58, 170, 58, depth: 4);
        cell.m_vSynthesisHoldBtn = sy.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        cell.m_vSynthesisHoldBtn.RegistEventTriggers(sy.gameObject);
        cell.m_vSynthesisTargetLabel = Label(sy.transform, "TargetLabel", "", 0, 12, 17, Color.white, 160, depth: 6);
        cell.m_vSynthesisSourceLabel = Label(sy.transform, "SourceLabel", "", 0, -12, 18, Color.white, 160, depth: 6);
        cell.m_vSynthesisBlock = Sprite(sy.transform, "Block", "white", 0, 0, 170, 58, 8, new Color(0f, 0f, 0f, 0.45f)).gameObject;
        // It takes the synthesis button's place but is a child of the default group and not of
        // SynthesisGroup, so it can be shown while that group is hidden.
        cell.m_vSynthesisImpossible = Text(g, "SynthesisImpossible", "text_key_synthesis_impossible", bx, -58, 18, Color.FromRgb(0x9AA3B5), 170).gameObject;
    }

    /// <summary>
    /// Half the cell's width as a class constant, because the effect positions below are constants
    /// too and BuildSpecialGroup shares it; -w2 is the cell's left edge, -330.
    /// </summary>
    private const float w2 = m_iCellWidth / 2f;

    // Over the cell's face, slot, picture and the lines' plate (depths 1 to 3), under its words and buttons (4 and up).
    private const int m_iNotHaveCoverDepth = 4;

    // Where the effect lines start, right of the icon column, and how wide they are: they end before the equip button.
    private const float m_fEffectLeft = -w2 + 142;
    /// <summary>
    /// With the start at -188 the lines end at 36, which leaves 6 units before the equip button.
    /// The plate, the cover and all three labels are sized from this value.
    /// </summary>
    private const float m_fEffectWidth = 224;

    private static void BuildSpecialGroup(Transform t, G_UIEquipmentCellItemCtrl cell)
    {
        var group = Child(t, "SpecialGroup");
        cell.m_vSpecialGroup = group;
        var g = group.transform;
        // One description takes the place of the three effect lines and starts at the same x. It
        // has a fixed box of 250 by 120, and a longer text is shrunk to fit it.
        cell.m_vAuraEffectDescLabel = Label(g, "AuraEffectDescLabel", "", -w2 + 142, 0, 18, Color.FromRgb(0xCFE8FF), 250, 120,
            UILabel.Overflow.ShrinkContent, depth: 5, pivot: UIWidget.Pivot.Left);
        const float bx = 236;
        // Sits exactly where the default group's level-up button does but has its own name, hold
        // component and cost, so the two can be wired separately.
        var level = Button(g, "BtnLevelUpSpecial", "button_yellow", "", bx, 14, 170, 68, depth: 4);
        cell.m_vSpecialHoldBtn = level.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        cell.m_vSpecialHoldBtn.RegistEventTriggers(level.gameObject);
        Text(level.transform, "Label", "text_key_levelup", 0, 14, 20, Color.white, 160, depth: 6);
        cell.m_vSpecialCost = Cost(level.transform, 0, -14, 6);
        var sell = Bound(g, cell, nameof(G_UIEquipmentCellItemCtrl.OnBtnCellRemainItem), "button_blue", bx, -58, 170, 56);
        cell.m_vSellLabel = Label(sell.transform, "Label", "", 0, 0, 18, Color.white, 160, depth: 6);
        // Covers the whole sell button, label included, with the same 45 % black as the other
        // blocks; the object is kept on the controller so that it can be switched.
        cell.m_vSellLock = Sprite(sell.transform, "Lock", "white", 0, 0, 170, 56, 8, new Color(0f, 0f, 0f, 0.45f)).gameObject;
    }
}
