/*
 * Builds the ability page, its synthesis popup and its repeated cells as object trees, and stores
 * the created widgets in the fields of the controllers that drive them. Register gives Resources
 * four builders under path constants owned by the controllers, so those trees are made through
 * their paths, while BuildPage takes its parent directly and nests the craft and setting
 * sub-pages. The builders share one pattern: create an object, add its controller, create and
 * assign the widgets, then bind clicks by method name with nameof. Layout, draw order and starting
 * visibility are decided here; labels without a text key start empty or with a fixed text for a
 * controller to fill.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The ability page of the growth popup: page buttons and magic-stone counts above the tabs, the eleven slots,
/// and the craft and setting sub-pages below; and its two cells.
/// </summary>
internal static class G_AbilityTemplates
{
    /// <summary>
    /// The slot cell and the slot grid both use these sizes. The grid adds 8 across and 6 down as
    /// gaps, so a changed size moves both together.
    /// </summary>
    private const int m_iSlotWidth = 332;
    private const int m_iSlotHeight = 52;
    /// <summary>
    /// Horizontal step of the stone cells, shared by the page's stone row, the synthesis popup's
    /// row and the cell itself. Seven cells take 658 units, so a wider step soon runs past the
    /// popup's 680 frame.
    /// </summary>
    private const int m_iStoneCell = 94;

    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vRow = new(0.12f, 0.12f, 0.2f, 0.95f);

    public static void Register()
    {
        // The slot path answers for all four templates, which works because they are registered
        // together here. A second call therefore does nothing, and neither does a call before a
        // runtime exists.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIAbilityPageCtrl.m_strSlotCellPath)) return;
        // The cell builders return their controller, so a lambda hands over its game object;
        // BuildSynthesisPopup already returns the root and is passed as it is.
        Resources.RegisterTemplate(G_UIAbilityPageCtrl.m_strSlotCellPath, () => BuildSlotCell().gameObject);
        Resources.RegisterTemplate(G_UIAbilityPageCtrl.m_strGradeCellPath, () => BuildGradeCell().gameObject);
        Resources.RegisterTemplate(G_UIAbilitySettingCtrl.m_strItemPath, () => BuildSettingItem().gameObject);
        Resources.RegisterTemplate(G_UIAbilityPageCtrl.m_strSynthesisPopupPath, BuildSynthesisPopup);
    }

    public static G_UIAbilityPageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PageAbility");
        var page = go.AddComponent<G_UIAbilityPageCtrl>();
        page.m_vPanel = go.AddComponent<UIPanel>();
        // Panels are layered by offsets from the growth popup's depth: the page at +2, the setting
        // list at +3 and the synthesis popup at +30. Keep that order, or the list falls behind its
        // own page.
        page.m_vPanel.depth = G_GrowthPopupTemplate.m_iDepth + 2;
        var t = go.transform;

        // Above the tabs: the eight page buttons and the seven stone counts.
        Text(t, "PageCaptionLabel", "text_key_ability_info", -250, 500, 24, Color.white, 180, depth: 4, height: 36);
        // The loop fills the controller's existing array, so its length decides the number of
        // buttons. With a step of 64, eight buttons run from x -140 to 308.
        for (int i = 0; i < page.m_arrayPage.Length; i++)
        {
            // The object is named with the zero-based index and the caption shows that index plus
            // one: button "0" reads "1".
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = Button(t, name, "button_gray", "", -140 + i * 64, 500, 58, 50, depth: 4);
            Label(button.transform, "Label", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 1, 24, Color.white, 50, 40, depth: 6);
            // One handler serves the whole row, so each delegate carries its own button object as
            // the argument that tells the pages apart.
            var call = new EventDelegate(page, nameof(G_UIAbilityPageCtrl.OnBtnPageBtn));
            call.SetParameters(button.gameObject);
            EventDelegate.Add(button.onClick, call);
            page.m_arrayPage[i] = button.gameObject;
        }
        // Starts on the first button's position. It is 4 larger than a button each way and lies at
        // depth 7, above the captions at 6, so the outline frames the button without being
        // covered.
        var marker = Sprite(t, "SelectedPageMarker", "outline", -140, 500, 62, 54, 7, m_vGold);
        page.m_vSelectedPageMarker = marker.gameObject;
        // The grid grows to the right from its origin, so the start lies three steps left of the
        // middle: -282 for the first of seven cells and 282 for the last.
        var stones = Child(t, "MagicStoneGrid", -(m_iStoneCell * 3), 380);
        var stoneGrid = stones.AddComponent<UIGrid>();
        stoneGrid.cellWidth = m_iStoneCell;
        stoneGrid.cellHeight = 120;
        page.m_vMagicStoneGrid = stoneGrid;

        // Below the tabs: sub-page tabs, synthesis and help, the slots.
        page.m_vTabGroup = BuildTabs(t);
        BoundButton(t, page, nameof(G_UIAbilityPageCtrl.OnBtnSynthesis), "button_blue", "text_key_synthesis", 190, 180, 150, 50);
        var info = Bound(t, page, nameof(G_UIAbilityPageCtrl.OnBtnContentsInfo), "button_gray", 305, 180, 56, 50);
        Label(info.transform, "Label", "?", 0, 1, 28, Color.white, 40, 40, depth: 6);
        // Two columns, 340 apart, start at -170, which puts their centres at -170 and 170. Eleven
        // slots need six rows of 58, from y 118 down to -172, and end above the sub-page panel,
        // whose top is at -255.
        var slots = Child(t, "SlotGrid", -(m_iSlotWidth / 2 + 4), 118);
        var slotGrid = slots.AddComponent<UIGrid>();
        slotGrid.arrangement = UIGrid.Arrangement.Horizontal;
        slotGrid.maxPerLine = 2;
        slotGrid.cellWidth = m_iSlotWidth + 8;
        slotGrid.cellHeight = m_iSlotHeight + 6;
        page.m_vSlotGrid = slotGrid;

        // The craft widgets belong to the page controller, so BuildCraft fills the page's fields.
        // The setting sub-page has a controller of its own, which BuildSetting returns.
        BuildCraft(t, page);
        page.m_vPageAbility = BuildSetting(t);

        // An invisible full-screen collider at depth 30, above the page's other widgets, so it
        // takes the taps meant for them. It starts off; ProcessCraft turns it on while the craft
        // animation runs.
        var blocker = Widget(t, "TouchBlocker", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 30);
        AddCollider(blocker);
        blocker.gameObject.SetActive(false);
        page.m_vTouchBlocker = blocker.gameObject;
        // The page is returned inactive and stays hidden until it is activated.
        go.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes the craft and setting tabs side by side, 180 apart, each with an enabled and a
    /// disabled sprite in the same place. The sprites lie at depth 5, over the button's own at 4,
    /// and the caption at 7 stays readable over either.
    /// </summary>
    private static G_UITabGroup BuildTabs(Transform t)
    {
        var go = Child(t, "SubPageTabGroup");
        var group = go.AddComponent<G_UITabGroup>();
        var tabs = new List<G_UITabItem?>();
        var names = new[] { ("BtnTabCraft", "text_key_ability_tab_craft"), ("BtnTabSetting", "text_key_ability_tab_setting") };
        for (int i = 0; i < names.Length; i++)
        {
            var (name, key) = names[i];
            var button = Button(go.transform, name, "button_gray", "", -250 + i * 180, 180, 170, 50, depth: 4);
            var tab = button.gameObject.AddComponent<G_UITabItem>();
            tab.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 170, 50, 5).gameObject;
            tab.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 170, 50, 5).gameObject;
            tab.m_vNameLabel = Text(button.transform, "Label", key, 0, 0, 20, Color.white, 160, depth: 7);
            // Tab indices start at 1 while the loop starts at 0: craft is 1 and setting is 2. The
            // craft tab alone gets the default state.
            tab.m_iTabIndex = i + 1;
            tab.m_bDefaultState = i == 0;
            tab.RegistTabGroup(group);
            EventDelegate.Add(button.onClick, new EventDelegate(tab, nameof(G_UITabItem.OnSelectTab)));
            tabs.Add(tab);
        }
        // The list is handed over once both tabs are complete, in index order, so position 0 holds
        // tab index 1.
        group.m_vTabList = tabs;
        return group;
    }

    /// <summary>
    /// Lays out the craft sub-page inside a panel 330 high centred on y -420, so its contents have
    /// to fit between -255 and -585.
    /// </summary>
    private static void BuildCraft(Transform parent, G_UIAbilityPageCtrl page)
    {
        var go = Child(parent, "PageCraft");
        page.m_vPageCraft = go;
        var t = go.transform;
        var back = Sprite(t, "CraftBack", "panel_inner", 0, -420, 680, 330, 1, m_vRow);
        page.m_vSmithBackWidget = back;
        // The glow gets its size from the scale of its transform: 360 here, against 200 on a slot
        // and 140 on a grade cell.
        page.m_vCraftEffect = G_UIWidgetTemplates.BuildGlow(back.transform, m_vGold, false, "CraftEffect");
        page.m_vCraftEffect.transform.localScale = new Vector3(360, 360, 1);

        page.m_vCraftLevelLabel = Label(t, "CraftLevelLabel", "", -200, -290, 28, m_vGold, 240, 40, depth: 4);
        // The fill is 4 smaller than the bar each way, which leaves a rim of 2. UpdateCraftInfo
        // sets the progress as a fraction from 0 to 1, and the count label lies above the fill at
        // depth 6.
        var bar = Sprite(t, "CraftProgressBar", "bar_bg", 40, -290, 240, 28, 3);
        var fill = Sprite(bar.transform, "Fill", "white", 0, 0, 236, 24, 4, Color.FromRgb(0x2EA3D7));
        var progress = bar.gameObject.AddComponent<UIProgressBar>();
        progress.foregroundWidget = fill;
        page.m_vCraftProgressBar = progress;
        page.m_vCraftProgressLabel = Label(t, "CraftProgressLabel", "", 40, -290, 20, Color.white, 230, 28, depth: 6);

        // The button is built in its tappable state even while the reward is locked;
        // OnBtnReceiveLevelReward itself returns until the experience is full.
        var reward = Bound(t, page, nameof(G_UIAbilityPageCtrl.OnBtnReceiveLevelReward), "button_yellow", 250, -300, 150, 90);
        var rt = reward.transform;
        Text(rt, "LevelRewardLabel", "text_key_ability_level_reward", 0, 26, 18, Color.white, 140, depth: 6, height: 26);
        page.m_vLevelRewardCtrl = Cost(rt, "LevelRewardCtrl", 0, -12, 140, 7);
        // The caption sits in the button's upper half, its letters up to 36 above the middle.
        page.m_vLevelRewardLockObj = CornerMark(rt, "LevelRewardLock", "lock", 150, 90, 26, 9, fCaptionTop: 36).gameObject;
        // Sits 52 below the button's middle, just past its lower edge at 45. UpdateCraftInfo shows
        // either this label or the lock, never both, as it sets them from opposite values.
        page.m_vLevelRewardReadyObj = Text(rt, "LevelRewardReadyLabel", "text_key_ability_reward_ready", 0, -52, 18, Color.FromRgb(0x00FF26), 140, depth: 9, height: 24).gameObject;
        page.m_vLevelRewardReadyObj.SetActive(false);

        page.m_vCraftCostCtrl1 = Cost(t, "CraftCostCtrl1", -160, -390, 260, 4);
        page.m_vCraftCostCtrl2 = Cost(t, "CraftCostCtrl2", 160, -390, 260, 4);
        BoundButton(t, page, nameof(G_UIAbilityPageCtrl.OnBtnCraft), "button_green", "text_key_ability_craft", -160, -490, 280, 90);
        BoundButton(t, page, nameof(G_UIAbilityPageCtrl.OnBtnCraftAll), "button_yellow", "text_key_ability_craft_all", 160, -490, 280, 90);
    }

    // The setting sub-page: the slot's line and marks, the grade's roll list with its target toggles, the buttons.
    private static G_UIAbilitySettingCtrl BuildSetting(Transform parent)
    {
        var go = Child(parent, "PageSetting");
        var ctrl = go.AddComponent<G_UIAbilitySettingCtrl>();
        var t = go.transform;
        Sprite(t, "SettingBack", "panel_inner", 0, -420, 680, 330, 1, m_vRow);
        // The stat line and the empty-slot text share the same position and size, so they have to
        // be shown in turn or they overprint each other.
        ctrl.m_vAbilityStatLabel = Label(t, "AbilityStatLabel", "", -60, -280, 24, Color.white, 480, 40, depth: 4);
        ctrl.m_vEmptyAbilityLabel = Text(t, "EmptyAbilityLabel", "text_key_need_setting_ability", -60, -280, 24, Color.FromRgb(0xB0B4C0), 480, depth: 4, height: 40);
        // The marks are 20 wide and 30 apart, so they can stand side by side, and they use the
        // same three colours as the marks in the slot cell.
        ctrl.m_vHardSlotMark = SettingMark(t, "HardSlotMark", 230, Color.FromRgb(0xFF9C00));
        ctrl.m_vVeryHardSlotMark = SettingMark(t, "VeryHardSlotMark", 260, Color.FromRgb(0xFD1A00));
        ctrl.m_vUpgradedSlotMark = SettingMark(t, "UpgradedSlotMark", 290, Color.FromRgb(0x00FF26));
        ctrl.m_vTargetGradeLabel = Label(t, "TargetGradeLabel", "", -200, -318, 20, m_vGold, 260, 30, depth: 4);

        // The height is kept in one place because the view, the first row and the glow depend on
        // it. The first row's centre is 170 / 2 - 31 = 54, so an item 56 high reaches 82, just
        // under the view's top edge at 85.
        const int listHeight = 170;
        var (_, scroll, _, grid) = ScrolledList(t, "SettingScrollView", "SettingListDrag", "Grid", G_GrowthPopupTemplate.m_iDepth + 3, -420, 660, 660,
            listHeight, -165, listHeight / 2f - 31, 330, 60, 2, UIWidget.Pivot.TopLeft, fSoftness: null);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vGrid = grid;
        // Larger than the list by 10 across and 8 down, so the outline shows around it rather than
        // over its rows.
        var glow = Sprite(t, "FilterEmptyGlow", "outline", 0, -420, 670, listHeight + 8, 6, m_vGold);
        glow.gameObject.SetActive(false);
        ctrl.m_vFilterEmptyGlow = glow.gameObject;
        var wrong = Text(t, "WrongGradeLabel", "text_key_magic_stone_setting_condition", 0, -420, 22, Color.FromRgb(0xFF3700), 600, depth: 6, height: 60);
        wrong.gameObject.SetActive(false);
        ctrl.m_vWrongGradeLabel = wrong.gameObject;

        ctrl.m_vAutoStateToggle = SettingToggle(t, ctrl, nameof(G_UIAbilitySettingCtrl.OnBtnUpdateAutoState), "text_key_ability_auto", -245, -545);
        ctrl.m_vUpgradeSlotBtn = SettingToggle(t, ctrl, nameof(G_UIAbilitySettingCtrl.OnBtnUpgradeSlot), "text_key_ability_slot_upgrade", -75, -545);
        // The setting, auto-start and auto-stop buttons occupy the same spot, and only the first
        // starts active. Whoever shows one must hide the other two. The first two also share a
        // handler, so it has to tell a single setting from an automatic run by state.
        ctrl.m_vSettingBtn = BoundButton(t, ctrl, nameof(G_UIAbilitySettingCtrl.OnBtnSettingAbility), "button_green", "text_key_ability_setting", 185, -545, 280, 70).gameObject;
        ctrl.m_vAutoStartBtn = BoundButton(t, ctrl, nameof(G_UIAbilitySettingCtrl.OnBtnSettingAbility), "button_yellow", "text_key_ability_auto_start", 185, -545, 280, 70).gameObject;
        ctrl.m_vAutoStartBtn.SetActive(false);
        ctrl.m_vAutoStopBtn = BoundButton(t, ctrl, nameof(G_UIAbilitySettingCtrl.OnBtnStopAutoSettingAbility), "button_red", "text_key_ability_auto_stop", 185, -545, 280, 70).gameObject;
        ctrl.m_vAutoStopBtn.SetActive(false);
        go.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// Creates a small coloured square, hidden until the controller shows it; only the position
    /// across and the colour differ between marks.
    /// </summary>
    private static GameObject SettingMark(Transform t, string name, float x, Color color)
    {
        var mark = Sprite(t, name, "white", x, -280, 20, 20, 5, color).gameObject;
        mark.SetActive(false);
        return mark;
    }

    // A button with an enabled and a disabled look, outside any tab group.
    private static G_UITabItem SettingToggle(Transform t, Component ctrl, string handler, string key, float x, float y)
    {
        // The click goes to the controller's handler, not to the tab's OnSelectTab as in
        // BuildTabs. No group or index is set either, so the controller has to switch the look
        // itself.
        var button = Bound(t, ctrl, handler, "button_gray", x, y, 160, 64);
        var tab = button.gameObject.AddComponent<G_UITabItem>();
        tab.m_vEnableObj = Sprite(button.transform, "On", "button_blue", 0, 0, 160, 64, 5).gameObject;
        tab.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 160, 64, 5).gameObject;
        tab.m_vNameLabel = Text(button.transform, "Label", key, 0, 0, 20, Color.white, 150, depth: 7);
        return tab;
    }

    public static GameObject BuildSynthesisPopup()
    {
        var root = PopupRoot("ui_popup_ability_synthesis", G_GrowthPopupTemplate.m_iDepth + 30);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIAbilitySynthesisPopupCtrl>();
        // PopupRoot must already have put a panel on the root, since this fetches the panel and
        // does not add one.
        ctrl.m_vPanel = root.GetComponent<UIPanel>();
        Localize(Frame(t, 680, 620), "text_key_synthesis");
        var close = Bound(t, ctrl, nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnClose), "button_red", 300, 270, 64, 60, 6);
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 46, depth: 8);
        var info = Bound(t, ctrl, nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnInfo), "button_gray", -300, 270, 56, 56, 6);
        Label(info.transform, "Label", "?", 0, 1, 28, Color.white, 40, 40, depth: 8);
        // Starts at -282 with the same step as the page's stone row, so seven grade cells stand
        // centred in the popup.
        var grid = Child(t, "GradeGrid", -(m_iStoneCell * 3), 140).AddComponent<UIGrid>();
        grid.cellWidth = m_iStoneCell;
        grid.cellHeight = 120;
        ctrl.m_vGrid = grid;

        // Built by hand because its plate is larger than the one Cost makes. At 300 wide around x
        // -130 it ends at 20, leaving room for the arrow from 40 to 80 and the result count from
        // 90 to 250.
        var cost = Child(t, "CurrencyCtrl", -130, 20);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        // The price shows the stones it takes in red: a deep plate under it keeps that red readable.
        Sprite(cost.transform, "CostBack", "panel_deep", 0, 0, 300, 50, 3);
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -120, 0, 40, 40, 4);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 20, 0, 24, m_vGold, 230, 40, depth: 5);
        ctrl.m_vCurrencyCtrl = currency;
        Label(t, "ResultArrow", "▶", 60, 20, 24, m_vGold, 40, 40, depth: 4);
        ctrl.m_vResultCountLabel = Label(t, "ResultCountLabel", "0", 170, 20, 28, Color.FromRgb(0x00FF26), 160, 44, depth: 4);

        var count = Sprite(t, "CountBack", "input_bg", 0, -80, 180, 60, 3);
        ctrl.m_vCountLabel = Label(count.transform, "CountLabel", "0", 0, 0, 30, Color.white, 160, 50, depth: 5);
        // Handler, caption and x position of the four count buttons, mirrored around the count
        // box. The box ends at 90 and the plus button, 76 wide around 140, starts at 102, so a
        // wider button would soon touch the box.
        var buttons = new[]
        {
            (nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnMin), G_ScreenKit.m_strCountMinKey, -225f),
            (nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnMinus), "-", -140f),
            (nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnPlus), "+", 140f),
            (nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnMax), G_ScreenKit.m_strCountMaxKey, 225f),
        };
        foreach (var (handler, caption, x) in buttons)
        {
            var b = Bound(t, ctrl, handler, "button_gray", x, -80, 76, 60, 4);
            // The letter size follows the length of the string in the table: the single characters
            // "-" and "+" get 32, a longer one gets 20. For a text key this measures the key, not
            // its translation.
            G_ScreenKit.Caption(Label(b.transform, "Label", "", 0, 1, caption.Length > 1 ? 20 : 32, Color.white, 66, 50, depth: 6), caption);
        }
        BoundButton(t, ctrl, nameof(G_UIAbilitySynthesisPopupCtrl.OnBtnSynthesis), "button_yellow", "text_key_synthesis", 0, -210, 280, 84);
        return root;
    }

    /// <summary>
    /// The button measures 322 by 56 to fit the setting list's step of 330 by 60. Changing one side
    /// without the other makes the rows overlap or drift apart.
    /// </summary>
    public static G_UIAbilitySettingItemCtrl BuildSettingItem()
    {
        // This root has no parent while it is built, so its UI layer is set explicitly.
        var root = new GameObject("ui_item_ability_setting_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIAbilitySettingItemCtrl>();
        // Two lines of room for the stat and its range: at the readable minimum of a small window the longer
        // stat names ("Defense Penetration 0.20% ~ 0.40%") do not fit one.
        var button = Button(root.transform, "SelectItem", "panel_inner", "", 0, 0, 322, 56, depth: 3);
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIAbilitySettingItemCtrl.OnSelectItem)));
        // The button's collider covers the row, so a drag that starts on it needs this component
        // to scroll the list.
        button.gameObject.AddComponent<UIDragScroll>();
        var b = button.transform;
        // The parts fill the width without overlap: the grade from -159 to -97, the stat from -95
        // to 119 and the selection box from 128 to 156, inside a half width of 161.
        cell.m_vGradeLabel = Label(b, "GradeLabel", "", -128, 0, 13, Color.white, 62, 30, depth: 5);
        cell.m_vStatLabel = Label(b, "StatLabel", "", 12, 0, 15, Color.white, 214, 52, depth: 5);
        var toggle = Child(b, "Selected", 142, 0);
        var tab = toggle.AddComponent<G_UITabItem>();
        tab.m_vEnableObj = Sprite(toggle.transform, "On", "button_green", 0, 0, 28, 28, 6).gameObject;
        tab.m_vDisableObj = Sprite(toggle.transform, "Off", "slot_bg", 0, 0, 28, 28, 6).gameObject;
        toggle.SetActive(false);
        cell.m_vSelected = tab;
        return cell;
    }

    /// <summary>
    /// Builds a price line scaled to the given width. With width 260 the icon's centre is at -108
    /// and the amount runs from -89 to 121, inside the plate's edge at 130. It uses three depths,
    /// from the given one to two above it, so callers must leave those free.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, string name, float x, float y, int width, int depth)
    {
        var cost = Child(t, name, x, y);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, width, 40, depth, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -width / 2f + 22, 0, 34, 34, depth + 1);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 16, 0, 22, m_vGold, width - 50, 36, depth: depth + 2);
        return currency;
    }

    public static G_UIAbilitySlotCtrl BuildSlotCell()
    {
        var root = new GameObject("ui_item_ability_slot_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIAbilitySlotCtrl>();
        var t = root.transform;
        var button = Button(t, "BtnSelect", "panel_inner", "", 0, 0, m_iSlotWidth, m_iSlotHeight, depth: 3);
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIAbilitySlotCtrl.OnBtnSelect)));
        var b = button.transform;
        // The unlocked and locked groups fill the same area. The cell starts with the unlocked one
        // showing, and the controller has to switch the two as a pair.
        var open = Child(b, "UnlockGroup");
        cell.m_vUnlockGroup = open;
        // The grade plate covers x -162 to -90 and the ability text starts at -85, so a wider
        // plate would run under the text.
        cell.m_vGradeBackSprite = Sprite(open.transform, "GradeBack", "white", -m_iSlotWidth / 2f + 40, 0, 72, m_iSlotHeight - 10, 4);
        cell.m_vGradeLabel = Label(open.transform, "GradeLabel", "", -m_iSlotWidth / 2f + 40, 0, 16, Color.white, 70, 30, depth: 5);
        cell.m_vAbilityLabel = Label(open.transform, "AbilityLabel", "", 36, 0, 18, Color.white, m_iSlotWidth - 90, 40, depth: 5);
        var locked = Child(b, "LockGroup");
        cell.m_vLockGroup = locked;
        Sprite(locked.transform, "LockIcon", "lock", -m_iSlotWidth / 2f + 26, 0, 28, 28, 5);
        cell.m_vLockLabel = Label(locked.transform, "LockLabel", "", 16, 0, 17, Color.FromRgb(0xB0B4C0), m_iSlotWidth - 70, 40, depth: 5);
        locked.SetActive(false);
        // Overhangs the slot by 2 on each side, which fits within the grid's gaps of 8 and 6.
        cell.m_vSelectObj = Sprite(b, "SelectMark", "outline", 0, 0, m_iSlotWidth + 4, m_iSlotHeight + 4, 7, m_vGold).gameObject;
        cell.m_vSelectObj.SetActive(false);
        // Mark puts these three at the same corner, at the same depth, with only the colour to
        // tell them apart, so one at a time can be read.
        cell.m_vHardSlotMark = Mark(b, "HardSlotMark", Color.FromRgb(0xFF9C00));
        cell.m_vVeryHardSlotMark = Mark(b, "VeryHardSlotMark", Color.FromRgb(0xFD1A00));
        cell.m_vUpgradedSlotMark = Mark(b, "UpgradedSlotMark", Color.FromRgb(0x00FF26));
        cell.m_vSettingEffect = G_UIWidgetTemplates.BuildGlow(b, m_vGold, false, "SettingEffect");
        cell.m_vSettingEffect.transform.localScale = new Vector3(200, 200, 1);
        return cell;
    }

    private static GameObject Mark(Transform t, string name, Color color)
    {
        var mark = Sprite(t, name, "white", m_iSlotWidth / 2f - 10, m_iSlotHeight / 2f - 10, 12, 12, 8, color).gameObject;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The button is 4 narrower than the grid step, which leaves a gap between neighbours; the
    /// selection outline takes the full 94 by 120.
    /// </summary>
    public static G_UIAbilityGradeItemCtrl BuildGradeCell()
    {
        var root = new GameObject("ui_item_ability_grade_item") { layer = UILayer };
        var cell = root.AddComponent<G_UIAbilityGradeItemCtrl>();
        var t = root.transform;
        var button = Button(t, "Select", "panel_inner", "", 0, 0, m_iStoneCell - 4, 116, depth: 3);
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIAbilityGradeItemCtrl.OnSelect)));
        var item = G_UIWidgetTemplates.BuildItemCell("ItemCtrl", button.transform);
        // The shared item cell is shrunk and raised by 10 to make room for the grade label at y
        // -44, which stands in for the item's own name.
        item.transform.localPosition = new Vector3(0, 10, 0);
        item.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        item.m_bShowItemName = false;
        cell.m_vItemCtrl = item;
        cell.m_vGradeLabel = Label(button.transform, "GradeLabel", "", 0, -44, 16, Color.white, m_iStoneCell - 8, 24, depth: 8);
        cell.m_vSelectObj = Sprite(button.transform, "SelectMark", "outline", 0, 0, m_iStoneCell, 120, 9, m_vGold).gameObject;
        cell.m_vSelectObj.SetActive(false);
        cell.m_vCraftEffect = G_UIWidgetTemplates.BuildGlow(button.transform, m_vGold, false, "CraftEffect");
        cell.m_vCraftEffect.transform.localScale = new Vector3(140, 140, 1);
        // The tween shrinks from 0.9 to 0.7, ending at the resting scale set above; change both
        // together or the cell keeps a different size after a craft. It starts disabled so that it
        // does not play on creation, and UpdateCtrl starts it when the count rises.
        var tween = item.gameObject.AddComponent<TweenScale>();
        tween.from = new Vector3(0.9f, 0.9f, 1);
        tween.to = new Vector3(0.7f, 0.7f, 1);
        tween.duration = 0.25f;
        tween.enabled = false;
        cell.m_vCraftTween = tween;
        return cell;
    }
}
