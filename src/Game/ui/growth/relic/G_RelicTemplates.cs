/*
 * Builds the relic popup, the relic cell and the upgrade-all result in code, and registers their
 * builders as resource templates. Each builder makes an object tree, adds the controller and
 * stores the widgets in the controller's fields. BuildPopup calls the helpers for the grid, tabs
 * and three pages, and BuildCell supplies the cells in both popups. Positions are relative to the
 * parent with y pointing up, and a higher depth draws over a lower one, so moving or re-layering
 * one widget can affect its neighbours.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// "ui_popup_relic" with its relic cell "ui_item_relic_cell", the upgrade-all result "ui_popup_relic_upgrade_result"
/// and the summon result "ui_popup_summon_reward".
/// </summary>
public static class G_RelicTemplates
{
    public const int m_iWidth = 700;
    public const int m_iHeight = 1180;
    public const int m_iCellWidth = 130;
    public const int m_iCellHeight = 160;
    /// <summary>
    /// Upper and lower edge of the relic list in popup coordinates; BuildGrid derives both the
    /// height and the centre of the scroll area from them.
    /// </summary>
    public const int m_iGridTop = -10;
    public const int m_iGridBottom = -430;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    public static void Register()
    {
        // The cell's path stands for all three templates: once it is registered, a repeated call
        // does nothing. A template added below is covered by the same test.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIRelicItemCell.m_strTemplatePath)) return;
        Resources.RegisterTemplate(G_HubScreens.Relic, BuildPopup);
        Resources.RegisterTemplate(G_UIRelicItemCell.m_strTemplatePath, () => BuildCell(null, "ui_item_relic_cell").gameObject);
        Resources.RegisterTemplate(G_UIRelicUpgradeResultPopup.m_strTemplatePath, BuildUpgradeResult);
    }


    // A button calling the controller's handler; the object is named after the handler without "On".
    private static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, string key = "", int size = 22,
        int depth = 4)
    {
        // Drops the first two characters, so "OnBtnMinus" gives an object named "BtnMinus".
        // BuildCombinePage finds its buttons by these names, so renaming such a handler also means
        // changing the lookup there.
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: depth);
        // The handler is bound by its name as text; callers pass nameof so that a rename is caught
        // when compiling.
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        // Without a key no label is made, and the caller adds its own content, as the summon
        // buttons do. The label leaves 6 units free on each side.
        if (key.Length > 0) Text(button.transform, "Label", key, 0, 0, size, Color.white, w - 12, depth: depth + 2);
        return button;
    }

    /// <summary>
    /// Icon and amount hang under one object, so a caller places the pair with a single position
    /// and keeps only the controller.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, float x, float y, int depth)
    {
        var go = Child(t, "Cost", x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "ruby", -34, 0, 26, 26, depth);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 14, 0, 20, m_vGold, 90, 26, depth: depth + 1);
        return cost;
    }

    /// <summary>
    /// left and right are the x edges of the row: the name starts at left and the value ends at
    /// right, whatever their lengths.
    /// </summary>
    private static G_UIStatLabel Stat(Transform t, string name, float left, float right, float y, int size, int depth)
    {
        var go = Child(t, name, 0, y);
        var stat = go.AddComponent<G_UIStatLabel>();
        // The name takes most of the row: the longest stat names ("All Element Resistance") keep one line at the
        // readable minimum, and the value beside them is a few characters.
        stat.m_vStatName = Label(go.transform, "StatName", "", left, 0, size, Color.FromRgb(0xCFE8FF), (int)((right - left) * 0.72f), pivot: UIWidget.Pivot.Left, depth: depth);
        // For a 315 wide row the name gets 226 and the value 189. The two boxes overlap in the
        // middle, which shows only when both texts are long.
        stat.m_vStatValue = Label(go.transform, "StatValue", "", right, 0, size, Color.white, (int)((right - left) * 0.6f), pivot: UIWidget.Pivot.Right, depth: depth);
        return stat;
    }

    /// <summary>The relic cell: grade frame with icon, grade letter, spare copies and level, name below, not-owned veil.</summary>
    public static G_UIRelicItemCell BuildCell(Transform? parent, string name, int depth = 4)
    {
        var root = new GameObject(name) { layer = UILayer };
        // A null parent leaves the cell as a root object, which is how the registered template is
        // made.
        if (parent is not null) root.transform.SetParent(parent, false);
        var cell = root.AddComponent<G_UIRelicItemCell>();
        var t = root.transform;
        // A cell uses five depths from the given one: back, grade frame, icon, then veil and level
        // strip, then the labels. The veil therefore darkens the picture but not the texts. With
        // the default 4 the labels stand at 8.
        var back = Sprite(t, "BtnSelectItem", "slot_bg", 0, 14, 118, 118, depth);
        AddCollider(back);
        // The back takes the clicks for the whole cell, so it also needs the drag component;
        // otherwise a drag that starts on a cell would not scroll the list.
        back.gameObject.AddComponent<UIDragScroll>();
        EventDelegate.Add(back.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(cell, nameof(G_UIRelicItemCell.OnSelectItem)));
        cell.m_vGradeSprite = Sprite(t, "GradeSprite", "badge_pattern_01", 0, 14, 114, 114, depth + 1);
        cell.m_vIconSprite = Sprite(t, "IconSprite", "relic_1", 0, 18, 80, 80, depth + 2);
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", -44, 58, 22, Color.white, 30, depth: depth + 4);
        cell.m_vCountLabel = Label(t, "CountLabel", "", 52, 58, 18, Color.white, 70, pivot: UIWidget.Pivot.Right, depth: depth + 4);
        // The strip made next is a child of this label, so Plain hides both by switching off the
        // label alone.
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", 0, -32, 18, Color.white, 110, depth: depth + 4);
        // The level stands over the grade frame's lower rim, on a dark strip that keeps it readable there.
        Sprite(cell.m_vLevelLabel.transform, "LevelBack", "white", 0, 0, 104, 24, depth + 3, new Color(0.03f, 0.03f, 0.08f, 0.7f));
        // One line under the level: a name too long for the cell at the readable minimum ends in "..." (the info
        // page shows it whole).
        cell.m_vNameLabel = Label(t, "NameLabel", "", 0, -64, 17, Color.white, m_iCellWidth - 4, 26, UILabel.Overflow.ClampContent, depth + 4);
        cell.m_vNameLabel.maxLineCount = 1;
        cell.m_vNameLabel.overflowEllipsis = true;
        var veil = Sprite(t, "NotGained", "white", 0, 14, 114, 114, depth + 3, new Color(0f, 0f, 0f, 0.55f));
        cell.m_vNotGained = veil.gameObject;
        return cell;
    }

    // A cell that shows a relic, not the player's copy of it: no veil, no level (its owner tells those).
    private static void Plain(G_UIRelicItemCell cell)
    {
        // Each object is hidden before its field is cleared. With the fields null, the cell holds
        // no reference through which a later refresh could show the veil or level again.
        cell.m_vNotGained?.SetActive(false);
        cell.m_vNotGained = null;
        cell.m_vLevelLabel?.gameObject.SetActive(false);
        cell.m_vLevelLabel = null;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_relic", PopupDepth);
        var t = root.transform;
        // Added before any button, because Bound needs the controller as the target of its
        // handlers.
        var ctrl = root.AddComponent<G_UIRelicPopup>();
        var title = Frame(t, m_iWidth, m_iHeight);
        G_DungeonHudTemplate.Localize(title, "text_key_relic_popup_title");
        Bound(t, ctrl, nameof(G_UIRelicPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, depth: 5);

        // The equipped relic of each group.
        Text(t, "EquippedLabel", "text_key_relic_equipped", -330, 505, 20, m_vGold, 300, UIWidget.Pivot.Left);
        var slots = new G_UIRelicItemCell?[4];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = BuildCell(t, "EquippedSlot" + i);
            // The four centres are -225, -75, 75 and 225, symmetric about the middle. At this
            // scale a 118 wide back takes about 92, leaving gaps near 58.
            slot.transform.localPosition = new Vector3(-225 + i * 150, 420, 0);
            slot.transform.localScale = new Vector3(0.78f, 0.78f, 1);
            slots[i] = slot;
        }
        ctrl.m_vEquippedSlots = slots;
        // Covers y 10 to 370, the area of the selected relic, and ends 20 above the top of the
        // list at -10.
        Sprite(t, "SelectBack", "white", 0, 190, m_iWidth - 40, 360, 1, m_vDim);

        // The selected relic.
        var body = Child(t, "SelectInfoBody");
        ctrl.m_vSelectInfoBody = body;
        var b = body.transform;
        var selected = BuildCell(b, "SelectInfo");
        selected.transform.localPosition = new Vector3(-255, 262, 0);
        selected.transform.localScale = new Vector3(0.85f, 0.85f, 1);
        ctrl.m_vSelectInfo = selected;
        ctrl.m_vSelectStatEquip = Stat(b, "SelectStatEquip", -175, 325, 318, 20, 6);
        ctrl.m_vSelectStatHolding = Stat(b, "SelectStatHolding", -175, 325, 284, 20, 6);
        ctrl.m_vNotSelectLabel = Text(t, "NotSelectLabel", "text_key_relic_not_select", 0, 262, 24, Color.FromRgb(0xB8C4D6), 500).gameObject;
        BuildPageTabs(b, ctrl);
        ctrl.m_vPageInfo = BuildInfoPage(b);
        ctrl.m_vPageUpgrade = BuildUpgradePage(b);
        ctrl.m_vPageCombine = BuildCombinePage(b);

        BuildGrid(t, ctrl);

        // Summons, merge-all and upgrade-all.
        var handlers = new[] { nameof(G_UIRelicPopup.OnBtnSummon1), nameof(G_UIRelicPopup.OnBtnSummon2), nameof(G_UIRelicPopup.OnBtnSummon3) };
        // The index ties each handler to its count and cost entry, so the order of the handlers
        // must match the order in which the popup fills those arrays. The buttons stand at x -215,
        // -25 and 165.
        for (int i = 0; i < handlers.Length; i++)
        {
            var button = Bound(t, ctrl, handlers[i], "button_purple", -215 + i * 190, -480, 180, 76);
            ctrl.m_vSummonCounts[i] = Label(button.transform, "SummonCount", "", 0, 16, 20, Color.white, 170, depth: 6);
            ctrl.m_vSummonCosts[i] = Cost(button.transform, 0, -16, 6);
        }
        var info = Bound(t, ctrl, nameof(G_UIRelicPopup.OnBtnSummonInfo), "button_round", 305, -480, 50, 50);
        Label(info.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);
        Bound(t, ctrl, nameof(G_UIRelicPopup.OnBtnCombineAll), "button_blue", -160, -552, 280, 56, "text_key_relic_merge_all");
        Bound(t, ctrl, nameof(G_UIRelicPopup.OnBtnUpgradeAll), "button_yellow", 160, -552, 280, 56, "text_key_relic_upgrade_all");
        return root;
    }

    private static void BuildGrid(Transform t, G_UIRelicPopup ctrl)
    {
        // With edges -10 and -430 the height is 420 and the centre -220.
        int height = m_iGridTop - m_iGridBottom;
        float centreY = (m_iGridTop + m_iGridBottom) / 2f;
        // The list gets a panel of its own, one depth above the popup's, so that its cells are
        // clipped to the viewport.
        var panel = Panel(t, "InvenScroll", PopupDepth + 1, new Vector4(0, 0, m_iWidth - 40, height));
        panel.transform.localPosition = new Vector3(0, centreY, 0);
        panel.clipSoftness = new Vector2(0, 6);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        ctrl.m_vInvenScroll = scroll;
        // Covers the same rectangle as the viewport, so a drag that starts in a gap between cells
        // scrolls too. It lies beside the scroll view, not under it, and is therefore given the
        // view explicitly.
        var drag = Widget(t, "InvenDrag", 0, centreY, m_iWidth - 40, height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        const int pitchX = 150;
        // Four columns 150 apart start at -225, which centres them. The first row is at 210 - 80 -
        // 6 = 124, so a cell 160 high begins 6 below the upper edge of the viewport.
        var grid = Child(panel.transform, "InvenGrid", -1.5f * pitchX, height / 2f - m_iCellHeight / 2f - 6).AddComponent<UIGrid>();
        grid.cellWidth = pitchX;
        grid.cellHeight = m_iCellHeight + 10;
        grid.maxPerLine = 4;
        ctrl.m_vInvenGrid = grid;
        // Kept inactive and outside the grid, so it takes no place in the layout.
        var sample = BuildCell(t, "InvenItem");
        sample.gameObject.SetActive(false);
        ctrl.m_vInvenItem = sample;
        // Shares the y offset 14 of a cell's back and is 4 larger on each side, so at a cell's
        // origin it frames that back. Depth 9 is one above the cell's labels.
        var effect = Sprite(t, "InvenSelectEffect", "outline", 0, 14, 126, 126, 9, m_vGold);
        effect.gameObject.SetActive(false);
        ctrl.m_vInvenSelectEffect = effect.gameObject;
    }

    private static void BuildPageTabs(Transform t, G_UIRelicPopup ctrl)
    {
        var go = Child(t, "PageTabGroup");
        var group = go.AddComponent<G_UITabGroup>();
        var tabs = new List<G_UITabItem?>();
        var names = new[] { ("BtnTabInfo", "text_key_relic_page_info"), ("BtnTabUpgrade", "text_key_relic_page_upgrade"), ("BtnTabCombine", "text_key_relic_page_merge") };
        for (int i = 0; i < names.Length; i++)
        {
            var (name, key) = names[i];
            var button = Button(go.transform, name, "button_gray", "", -95 + i * 165, 218, 155, 46, depth: 4);
            var tab = button.gameObject.AddComponent<G_UITabItem>();
            // On and Off share position, size and depth, so only one of them should be active at a
            // time; the label at 7 reads over either.
            tab.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 155, 46, 5).gameObject;
            tab.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 155, 46, 5).gameObject;
            tab.m_vNameLabel = Text(button.transform, "Label", key, 0, 0, 20, Color.white, 145, depth: 7);
            // Tab indices start at 1: info is 1, upgrade 2 and combine 3, while the list built
            // here starts at 0.
            tab.m_iTabIndex = i + 1;
            tab.m_bDefaultState = i == 0;
            tab.m_bIsInitialized = false;
            tab.RegistTabGroup(group);
            EventDelegate.Add(button.onClick, new EventDelegate(tab, nameof(G_UITabItem.OnSelectTab)));
            tabs.Add(tab);
        }
        group.m_vTabList = tabs;
        group.m_bIsInitialized = false;
        ctrl.m_vPageTabGroup = group;
    }

    private static G_UIRelicInfoPage BuildInfoPage(Transform t)
    {
        var go = Child(t, "PageInfo");
        var page = go.AddComponent<G_UIRelicInfoPage>();
        // Rows 0 to 4 fill the left column and 5 to 8 the right one. Row 7, for example, has left
        // 10 and y 168 - 2 × 28 = 112.
        for (int i = 0; i < 9; i++)
        {
            float left = i < 5 ? -325 : 10;
            page.m_vStatLabels[i] = Stat(go.transform, "Stat" + i, left, left + 315, 168 - (i % 5) * 28, 17, 6);
        }
        // Uses the space at the foot of the right column, which has one row fewer than the left.
        page.m_vTotalLevelLabel = Label(go.transform, "TotalLevelLabel", "", 170, 40, 20, m_vGold, 310, depth: 6);
        // All three pages are built inactive, so none shows until a page is switched on.
        go.SetActive(false);
        return page;
    }

    private static G_UIRelicUpgradePage BuildUpgradePage(Transform t)
    {
        var go = Child(t, "PageUpgrade");
        var page = go.AddComponent<G_UIRelicUpgradePage>();
        var p = go.transform;
        // The rows end at x 95, which keeps the right side free for the rate, cost and button
        // centred on 220.
        for (int i = 0; i < 4; i++) page.m_vStatLabelList[i] = Stat(p, "Stat" + i, -325, 95, 165 - i * 30, 18, 6);
        // Groups the rate, cost, button, notice and effects so that they can be hidden together.
        // MaxLevelLabel is outside the group and lies over the same spot, so it can be shown in
        // their place.
        var upgrade = Child(p, "UpgradeInfo");
        page.m_vUpgradeInfo = upgrade;
        var u = upgrade.transform;
        page.m_vSuccessRateLabel = Label(u, "SuccessRateLabel", "", 220, 168, 22, Color.FromRgb(0x8CFF8C), 200, depth: 6);
        page.m_vCostLabel = Label(u, "CostLabel", "", 220, 138, 20, Color.white, 200, depth: 6);
        var button = Button(u, "BtnUpgrade", "button_green", "", 220, 82, 200, 62, depth: 5);
        Text(button.transform, "Label", "text_key_relic_upgrade", 0, 0, 24, Color.white, 180, depth: 7);
        // The button gets no click handler here; its input goes through the hold controller, whose
        // triggers are registered on the button's own object.
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        page.m_vUpgradeButton = hold;
        page.m_vNoticeLabel = Label(u, "NoticeLabel", "", 0, 32, 16, Color.FromRgb(0xB8C4D6), 640, depth: 6);
        page.m_vMaxLevelLabel = Text(p, "MaxLevelLabel", "text_key_relic_max_level", 220, 120, 26, m_vGold, 200);
        // Burst over the upgrade button: gold sparks on a success, grey smoke on a failure.
        page.m_vSuccessVFX = Burst(u, "SuccessVFX", Engine.Effects.ParticleSystem.Look.Spark, 36, m_vGold, Color.FromRgb(0xFFB300));
        page.m_vFailVFX = Burst(u, "FailVFX", Engine.Effects.ParticleSystem.Look.Circle, 18, Color.FromRgb(0x9AA4B0), Color.FromRgb(0x4A5058));
        go.SetActive(false);
        return page;
    }

    private static Game.Core.G_PlayParticle Burst(Transform t, string name, Engine.Effects.ParticleSystem.Look eLook, int iCount, Color vStart, Color vEnd)
    {
        // The same position as BtnUpgrade; move both together or the burst leaves the button.
        var go = Child(t, name, 220, 82);
        // Both effects share size, speed, lifetime and drag settings; only shape, particle count
        // and colours come from the caller.
        return G_SparkBuilder.AddPlayed(go, new G_SparkLook(0.04f, 1f, iCount, new Vector2(0.2f, 0.5f), new Vector2(0.4f, 0.9f),
            new Vector2(0.016f, 0.03f), vStart, vEnd) { Drag = 2.5f, SortingOrder = 450, Look = eLook });
    }

    private static G_UIRelicCombinePage BuildCombinePage(Transform t)
    {
        var go = Child(t, "PageCombine");
        var page = go.AddComponent<G_UIRelicCombinePage>();
        var p = go.transform;
        var target = BuildCell(p, "TargetItem");
        target.transform.localPosition = new Vector3(-250, 96, 0);
        target.transform.localScale = new Vector3(0.72f, 0.72f, 1);
        // The target shows which relic is meant, not the player's copy, so the level and veil are
        // taken off.
        Plain(target);
        page.m_vTargetItem = target;
        var countGo = Child(p, "CombineCount", 10, 130);
        var count = countGo.AddComponent<G_UICountCtrl>();
        var c = countGo.transform;
        Sprite(c, "CountBack", "input_bg", 0, 0, 120, 48, 5);
        count.m_vCountLabel = Label(c, "CountLabel", "1", 0, 0, 24, Color.white, 110, depth: 7);
        // These three buttons call the count controller itself; only the merge button further down
        // calls the page.
        Bound(c, count, nameof(G_UICountCtrl.OnBtnMinus), "button_blue", -95, 0, 52, 48, depth: 5);
        // Relies on the name Bound has just given the button; the icon is added afterwards because
        // Bound creates only text labels.
        Sprite(c.Find("BtnMinus")!, "Icon", "minus", 0, 0, 26, 26, 7);
        Bound(c, count, nameof(G_UICountCtrl.OnBtnPlus), "button_blue", 95, 0, 52, 48, depth: 5);
        Sprite(c.Find("BtnPlus")!, "Icon", "plus", 0, 0, 26, 26, 7);
        Bound(c, count, nameof(G_UICountCtrl.OnBtnMax), "button_blue", 175, 0, 80, 48, depth: 5);
        G_ScreenKit.Caption(Label(c.Find("BtnMax")!, "Label", "", 0, 0, 20, Color.white, 70, depth: 7), G_ScreenKit.m_strCountMaxKey);
        page.m_vCombineCount = count;
        page.m_vSuccessRate = Label(p, "SuccessRate", "", 10, 70, 20, Color.FromRgb(0x8CFF8C), 300, depth: 6);
        Bound(p, page, nameof(G_UIRelicCombinePage.OnBtnCombine), "button_green", 255, 70, 130, 58, "text_key_relic_merge", 22, 5);
        go.SetActive(false);
        return page;
    }

    public static GameObject BuildUpgradeResult()
    {
        // Ten depths above the relic popup, whose list panel is at one above PopupDepth, so the
        // result covers that list as well.
        var root = PopupRoot("ui_popup_relic_upgrade_result", PopupDepth + 10);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIRelicUpgradeResultPopup>();
        const int w = 600, h = 900, lineH = 120;
        var title = Frame(t, w, h);
        G_DungeonHudTemplate.Localize(title, "text_key_relic_upgrade_result");
        // Kept as an object, like the processing label below, so that the controller can show or
        // hide each of them separately.
        ctrl.m_vCloseButton = Bound(t, ctrl, nameof(G_UIRelicUpgradeResultPopup.OnBtnClose), "button_yellow", 0, -h / 2f + 56, 240, 62, "text_key_close").gameObject;
        ctrl.m_vProcessLabel = Text(t, "ProcessLabel", "text_key_relic_upgrade_processing", 0, -h / 2f + 120, 22, m_vGold, 400).gameObject;
        const int listTop = 360, listBottom = -280;
        // 360 - (-280) gives a height of 640 with its centre at 40, which leaves room for the
        // title above and for the processing label at -330 and the button at -394 below.
        int height = listTop - listBottom;
        var (_, scroll, dragCollider, grid) = ScrolledList(t, "ScrollView", "DragCollider", "Grid", PopupDepth + 11, (listTop + listBottom) / 2f,
            w - 40, w - 40, height, 0, height / 2f - lineH / 2f - 4, w - 60, lineH + 6, 1, fSoftness: null);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vDragCollider = dragCollider;
        ctrl.m_vGrid = grid;

        // The row is built outside the grid and switched off at the end, so it takes no place in
        // the list itself.
        var line = Child(t, "Item").AddComponent<G_UIRelicUpgradeResultItem>();
        var l = line.transform;
        var back = Sprite(l, "Back", "white", 0, 0, w - 60, lineH, 1, Color.FromRgb(0x465A6E));
        back.gameObject.AddComponent<UIDragScroll>();
        // Starts at depth 2 to stand above the row's back at 1; its topmost labels reach 6.
        var cell = BuildCell(l, "RelicItem", 2);
        cell.transform.localPosition = new Vector3(-200, 6, 0);
        cell.transform.localScale = new Vector3(0.66f, 0.66f, 1);
        // The row has a level label of its own, so the cell's level would only repeat it.
        Plain(cell);
        line.m_vItem = cell;
        line.m_vLevelLabel = Label(l, "LevelLabel", "", -110, 22, 24, Color.white, 360, pivot: UIWidget.Pivot.Left, depth: 6);
        line.m_vUpgradeLabel = Label(l, "UpgradeLabel", "", -110, -22, 20, Color.FromRgb(0xCFE8FF), 360, pivot: UIWidget.Pivot.Left, depth: 6);
        line.gameObject.SetActive(false);
        ctrl.m_vItem = line;
        return root;
    }

}
