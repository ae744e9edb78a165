/*
 * Builds the stage selection popup and its two kinds of list cell in code, and hands the builders
 * to Resources as templates. EnsureRegistered has to run before any of the three is asked for by
 * its template path. BuildPopup creates the controller first and passes it to one builder per
 * section; each builder makes its widgets and stores them in the controller's fields, which is how
 * the controller reaches them later. Buttons are tied to the controller by handler name. Several
 * groups share one place on the screen, so the builders leave a single variant active and hide the
 * others for the controller to switch.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>
/// The stage selection's templates: the screen (tabs, the selected stage's texts, the world's stage list, the
/// reward preview, the demon-world ladder and the enter button), the stage cell and the demon-world reward cell.
/// </summary>
public static class G_StageChangeTemplates
{
    /// <summary>
    /// The cell size serves both the cell itself and the list that holds it: BuildStageCell draws a
    /// face of 640 by 88, and BuildStageList derives the row step and the first row's place from
    /// the same two values, so they change together.
    /// </summary>
    private const int m_iCellWidth = 640;
    private const int m_iCellHeight = 88;
    /// <summary>
    /// The list's upper and lower edge, with y growing upwards: 120 down to -250 gives a view 370
    /// high. The upper edge stays under the world row, whose 64-high arrows at y 165 end at 133.
    /// </summary>
    private const int m_iListTop = 120;
    private const int m_iListBottom = -250;

    /// <summary>
    /// Shared by the back of the selected stage's panel and the face of each stage cell, so the two
    /// keep one look.
    /// </summary>
    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color GreenColor = Color.FromRgb(0x00FF26);

    /// <summary>
    /// The order is the tab order: entry i is placed at column i by BuildTabs and becomes element i
    /// of the popup's m_arrayTabToggles, so moving an entry changes both. The names come from
    /// nameof because the handler is bound by its text, and a renamed method would otherwise fail
    /// only at run time. The keys are fetched once, when the class is first initialised.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arrayTabs =
    [
        (nameof(G_UIStageChangePopup.OnBtnNormal), G_UIBase.GetStageDifficultyText(1)),
        (nameof(G_UIStageChangePopup.OnBtnHard), G_UIBase.GetStageDifficultyText(2)),
        (nameof(G_UIStageChangePopup.OnBtnVeryHard), G_UIBase.GetStageDifficultyText(3)),
        (nameof(G_UIStageChangePopup.OnBtnNightmare), G_UIBase.GetStageDifficultyText(4)),
        (nameof(G_UIStageChangePopup.OnBtnDemonWorld), G_UIBase.GetStageDifficultyText(5)),
    ];

    /// <summary>Registers the three templates once per engine.</summary>
    public static void EnsureRegistered()
    {
        // The popup's template stands for all three: once it is known, nothing is registered
        // again. Without a current runtime the call does nothing and leaves no mark, so a later
        // call can still register.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.StageChange)) return;
        // The shared widget templates are registered along with these three, since the builders
        // here draw on G_UIWidgetTemplates for item cells, element icons and the glow.
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_HubScreens.StageChange, BuildPopup);
        // Resources expects a game object, while the cell builders return their controller for
        // direct use; the lambda bridges the two.
        Resources.RegisterTemplate(G_UIStageCellItemCtrl.m_strTemplatePath, () => BuildStageCell().gameObject);
        Resources.RegisterTemplate(G_UIStageCurrencyCellItemCtrl.m_strTemplatePath, () => BuildCurrencyCell().gameObject);
    }

    /// <summary>
    /// Creates the controller before any widget, because the handlers are bound to it and the
    /// section builders fill its fields. What it returns is in the normal form: difficulty tabs,
    /// common group and enter button active; the dungeon row, demon-world group, charge, skip
    /// buttons and costs hidden.
    /// </summary>
    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIStageChangePopup>("ui_popup_stage_change", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;

        StripBacks(t);
        TitleBar(t);
        popup.m_vContentNameLabel = Text(t, "ContentNameLabel", "text_key_change_field", 0, 600, 30, Color.white, 360);
        // The close button passes the plain-close code.
        var close = Button(t, "BtnClose", "button_red", "", 312, 598, 72, 64, depth: 4);
        var closeCall = new EventDelegate(popup, nameof(G_UIStageChangePopup.OnBtnClose));
        closeCall.SetParameters(0);
        EventDelegate.Add(close.onClick, closeCall);
        CloseMark(close);

        // The difficulty tabs belong to the normal form; the dungeon form shows its own row there.
        var normalBtns = Child(t, "NormalBtnGroup");
        popup.m_vNormalBtnGroup = normalBtns;
        BuildTabs(normalBtns.transform, popup);
        BuildCommonGroup(t, popup);
        BuildDemonWorldGroup(t, popup);

        var dungeonBtns = Child(t, "DungeonBtnGroup");
        popup.m_vDungeonBtnGroup = dungeonBtns;
        BuildDungeonBtns(dungeonBtns.transform, popup);
        // This row sits at y 234, the same height as the difficulty tabs, so only one of the two
        // groups may be active at a time.
        dungeonBtns.SetActive(false);

        var entry = Child(t, "EntryBtns");
        // Enter is 300 wide around the middle, from -150 to 150. The skip buttons, 180 wide at
        // -250 and 250, cover -340 to -160 and 160 to 340, which leaves a gap of 10 on each side.
        // Widening a button means moving its neighbours.
        var enter = Bound(entry.transform, popup, nameof(G_UIStageChangePopup.OnBtnEnterStage), "button_green", 0, -520, 300, 80);
        popup.m_vEnterBtn = enter.gameObject;
        popup.m_vEnterBtnLabel = Text(enter.transform, "Label", "text_key_enter", 0, 12, 30, Color.white, 280, depth: 6);
        // Sits below the caption, which is raised to y 12 to make room for it. The charge button
        // has no cost, so its caption stays centred at 0.
        popup.m_vEnterCost = Cost(enter.transform, "EnterCost");
        // The charge button takes the enter button's place when the mino tickets are out.
        var charge = Bound(entry.transform, popup, nameof(G_UIStageChangePopup.OnBtnCharge), "button_yellow", 0, -520, 300, 80);
        popup.m_vChargeBtn = charge.gameObject;
        Text(charge.transform, "Label", "text_key_charge", 0, 0, 30, Color.white, 280);
        charge.gameObject.SetActive(false);
        var skip = Bound(entry.transform, popup, nameof(G_UIStageChangePopup.OnBtnSkipStage), "button_blue", -250, -520, 180, 80);
        popup.m_vSkipBtn = skip.gameObject;
        popup.m_vSkipBtnLabel = Text(skip.transform, "Label", "text_key_dungeon_skip", 0, 12, 24, Color.white, 170, depth: 6);
        popup.m_vSkipCost = Cost(skip.transform, "SkipCost");
        skip.gameObject.SetActive(false);
        var skipAll = Bound(entry.transform, popup, nameof(G_UIStageChangePopup.OnBtnSkipAllStage), "button_blue", 250, -520, 180, 80);
        popup.m_vSkipAllBtn = skipAll.gameObject;
        popup.m_vSkipAllBtnLabel = Text(skipAll.transform, "Label", "text_key_dungeon_skip_all", 0, 12, 24, Color.white, 170, depth: 6);
        popup.m_vSkipAllCost = Cost(skipAll.transform, "SkipAllCost");
        skipAll.gameObject.SetActive(false);
        // Filled only after the three costs exist, in the order enter, skip, skip all. The loop
        // below hides them all, so a button shows its caption alone until its cost object is
        // switched on.
        popup.m_arrayCostObjs = [popup.m_vEnterCost.gameObject, popup.m_vSkipCost.gameObject, popup.m_vSkipAllCost.gameObject];
        foreach (var cost in popup.m_arrayCostObjs) cost!.SetActive(false);

        var pool = Child(t, "CellPool");
        // An inactive parent hides whatever is put under it, so cells kept here need no switching
        // off of their own.
        pool.SetActive(false);
        popup.m_vPoolParent = pool.transform;
        return root;
    }

    // The dungeon form's row under the title: back to the menu's two tabs, and the day's charge label of the mino.
    private static void BuildDungeonBtns(Transform t, G_UIStageChangePopup popup)
    {
        var normal = Bound(t, popup, nameof(G_UIStageChangePopup.OnBtnDungeonMode), "button_gray", -170, 234, 300, 60);
        Text(normal.transform, "Label", "text_key_dungeon_tab_normal", 0, 1, 24, Color.white, 290, depth: 6);
        var special = Bound(t, popup, nameof(G_UIStageChangePopup.OnBtnSpecialMode), "button_gray", 170, 234, 300, 60);
        Text(special.transform, "Label", "text_key_dungeon_tab_special", 0, 1, 24, Color.white, 290, depth: 6);
        // Below the reward cells and their names of up to two lines.
        var auto0 = Label(t, "AutoChargeLabel0", "", 0, -472, 20, TextColor, 640, 30, depth: 4);
        // The daily charge text is fixed, so it is localised here; the limit label below is
        // created empty and gets its text from elsewhere.
        G_DungeonHudTemplate.Localize(auto0, "text_key_dungeon_ticket_daily_charge");
        popup.m_vChargeLimitLabel = Label(t, "ChargeLimitLabel", "", 0, -472, 20, GoldColor, 640, 30, depth: 4);
        // Both labels lie at the same spot, y -472, and would print over each other, so the limit
        // label starts hidden. In the array below, index 0 is the daily charge text and index 1
        // the limit.
        popup.m_vChargeLimitLabel.gameObject.SetActive(false);
        popup.m_arrayAutoChargeLabels = [auto0.gameObject, popup.m_vChargeLimitLabel.gameObject];
    }

    // A ticket cost under a button's caption.
    private static G_UICurrencyCtrl Cost(Transform t, string name)
    {
        // Icon and amount hang under one object, so switching off that object hides both. Depth 7
        // draws them above the button's caption at depth 6.
        var go = Child(t, name, 0, -20);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -26, 0, 28, 28, 7);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 14, 0, 20, Color.white, 80, 28, depth: 7);
        return cost;
    }

    /// <summary>
    /// Lays the tabs out in one centred row. The index is shifted by 2, half of the five entries,
    /// so the centres fall at -276, -138, 0, 138 and 276; with tabs 132 wide the gap between two is
    /// 6. Another number of tabs needs a new shift and step.
    /// </summary>
    private static void BuildTabs(Transform t, G_UIStageChangePopup popup)
    {
        var tabs = Child(t, "Tabs");
        var toggles = new G_UIToggleBtnCtrl?[m_arrayTabs.Length];
        for (int i = 0; i < m_arrayTabs.Length; i++)
            toggles[i] = Toggle(tabs.transform, popup, m_arrayTabs[i].Handler, m_arrayTabs[i].Key, (i - 2) * 138, 234, 132, 60);
        // Linked after the loop, when the array holds each toggle. No tab is lit here, since
        // Toggle leaves the enabled face off.
        LinkTabs(toggles);
        popup.m_arrayTabToggles = toggles;
    }

    /// <summary>
    /// Builds the parts used outside the demon world, from the top down: stage panel, world row,
    /// stage list and reward preview. The group is left active, while its demon-world counterpart,
    /// which covers the same area, is hidden.
    /// </summary>
    private static void BuildCommonGroup(Transform t, G_UIStageChangePopup popup)
    {
        var group = Child(t, "CommonInfoGroup");
        popup.m_vCommonInfoGroup = group;
        var g = group.transform;

        // The selected stage: its name, description, boss element and the two title rewards.
        Sprite(g, "InfoBack", "panel_inner", 0, 450, 680, 220, 1, CellColor);
        popup.m_vStageNameLabel = Label(g, "StageNameLabel", "", -200, 525, 34, GoldColor, 240, 50, depth: 4);
        popup.m_vBossElementLabel = Text(g, "BossElementLabel", "text_key_bosselement", 150, 525, 22, Color.white, 200);
        // Sized by the element count, but only the five slots named below are filled. Any further
        // slot stays null, which is why the array's elements are nullable; the count must not drop
        // below five or the loop would run past the end.
        var elements = new GameObject?[(int)Game.Data.GT_Element.Count];
        // The position in this list is the slot in m_arrayElementSprites, so the order must not
        // change on its own. All five icons lie on the same spot and start hidden, so that one can
        // be shown at a time.
        string[] names = ["element_none", "element_fire", "element_water", "element_nature", "element_void"];
        for (int i = 0; i < names.Length; i++)
        {
            elements[i] = Sprite(g, "Element_" + i, names[i], 280, 525, 48, 48, 5).gameObject;
            elements[i]!.SetActive(false);
        }
        popup.m_arrayElementSprites = elements;
        popup.m_vDescLabel = Label(g, "DescLabel", "", 0, 465, 22, TextColor, 640, 56, depth: 4);

        // Two alternative layouts share the line at y 400: this group has two titles, each with
        // its value, and the second group has one title with more width. The second starts hidden,
        // so they don't overlap.
        var title1 = Child(g, "TitleRewardGroup1");
        popup.m_vTitleRewardGroup1 = title1;
        // Room for a title of two lines at the readable minimum.
        popup.m_vTitleLabel1 = Label(title1.transform, "TitleLabel1", "", -240, 400, 22, Color.white, 180, 46, depth: 4);
        popup.m_vTitleValueLabel1 = Label(title1.transform, "TitleValueLabel1", "", -80, 400, 24, GreenColor, 150, 36, depth: 4);
        popup.m_vTitleLabel2 = Label(title1.transform, "TitleLabel2", "", 90, 400, 22, Color.white, 180, 46, depth: 4);
        popup.m_vTitleValueLabel2 = Label(title1.transform, "TitleValueLabel2", "", 250, 400, 24, GreenColor, 150, 36, depth: 4);
        var title2 = Child(g, "TitleRewardGroup2");
        popup.m_vTitleRewardGroup2 = title2;
        popup.m_vSingleTitleLabel = Label(title2.transform, "SingleTitleLabel", "", -100, 400, 22, Color.white, 260, 36, depth: 4);
        popup.m_vSingleTitleValueLabel = Label(title2.transform, "SingleTitleValueLabel", "", 150, 400, 24, GreenColor, 220, 36, depth: 4);
        title2.SetActive(false);

        // The world row: paging arrows around the world's name; the preview has no picture of its own.
        Bound(g, popup, nameof(G_UIStageChangePopup.OnBtnTabChangeLeft), "arrow_left", -300, 165, 64, 64);
        Bound(g, popup, nameof(G_UIStageChangePopup.OnBtnTabChangeRight), "arrow_right", 300, 165, 64, 64);
        var preview = Sprite(g, "WorldPreviewSprite", "white", 0, 165, 480, 60, 2, new Color(0, 0, 0, 0.35f));
        popup.m_vWorldPreviewSprite = preview;
        // Hidden from the start; the world's name, drawn at the same place on depth 4, reads
        // without it.
        preview.gameObject.SetActive(false);
        popup.m_vWorldNameLabel = Label(g, "WorldNameLabel", "", 0, 165, 30, TitleColor, 480, 50, depth: 4);

        BuildStageList(g, popup);

        // The reward preview: five cells a page with the page arrows and label.
        // Raised so that names of two lines end above the charge line at the bottom.
        var rewards = Child(g, "RewardGroup", 0, -330);
        var grid = Child(rewards.transform, "RewardGrid", -2 * G_UIWidgetTemplates.CellSize, 0).AddComponent<UIGrid>();
        // The grid starts two cells left of the middle, so a row of five runs from -2 to 2 cell
        // sizes and is centred between the arrows. That start has to follow m_iRewardsPerPage if
        // the page size changes.
        grid.cellWidth = G_UIWidgetTemplates.CellSize;
        grid.cellHeight = G_UIWidgetTemplates.CellSize;
        grid.maxPerLine = G_UIStageChangePopup.m_iRewardsPerPage;
        popup.m_vRewardGrid = grid;
        Bound(rewards.transform, popup, nameof(G_UIStageChangePopup.OnBtnRewardPageLeft), "arrow_left", -325, 0, 48, 64);
        Bound(rewards.transform, popup, nameof(G_UIStageChangePopup.OnBtnRewardPageRight), "arrow_right", 325, 0, 48, 64);
        popup.m_vRewardPageLabel = Label(rewards.transform, "RewardPageLabel", "", 280, 68, 22, TextColor, 120, 32, depth: 4);
        // Starts hidden, unlike the two page arrows, which are left visible here.
        popup.m_vRewardPageLabel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Places a one-column list between the two list edges. With a height of 370 the view's centre
    /// is at -65, and the first row's offset is 370 / 2 - 44 - 4 = 137: half a cell plus a margin
    /// of 4 below the upper edge. Rows step by 94, a cell of 88 and a gap of 6, so nearly four rows
    /// show at once.
    /// </summary>
    private static void BuildStageList(Transform g, G_UIStageChangePopup popup)
    {
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        var list = ScrolledList(g, "StageScrollView", "StageListDrag", "StageGrid", PopupDepth + 1, centreY, m_iCellWidth + 10, m_iCellWidth, height,
            0, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, m_iCellHeight + 6, 1, UIWidget.Pivot.Top);
        popup.m_vStageScrollView = list.Scroll;
        popup.m_vStageGrid = list.Grid;
    }

    /// <summary>
    /// Builds the demon world's counterpart of the common group, with its panel at the same place
    /// and size. It is switched off at the end, so the two must be swapped, not shown together.
    /// </summary>
    private static void BuildDemonWorldGroup(Transform t, G_UIStageChangePopup popup)
    {
        var group = Child(t, "DWInfoGroup");
        popup.m_vDWInfoGroup = group;
        var g = group.transform;
        Sprite(g, "DWBack", "panel_inner", 0, 450, 680, 220, 1, new Color(0.28f, 0.08f, 0.12f, 0.95f));
        popup.m_vDWStageLabel = Label(g, "DWStageLabel", "", 0, 515, 36, Color.FromRgb(0xFF5A5A), 520, 54, depth: 4);
        popup.m_vDWElementIcon = G_UIWidgetTemplates.BuildElementIcon(g, 260, 515, 52);
        popup.m_vDWClearConditionLabel = Label(g, "DWClearConditionLabel", "", 0, 455, 24, TextColor, 620, 40, depth: 4);
        popup.m_vDWDefPenLabel = Label(g, "DWDefPenLabel", "", 0, 405, 24, Color.white, 620, 40, depth: 4);
        var evil = Label(g, "DWEvilResistanceLabel", "", 0, 370, 22, Color.white, 620, 36, depth: 4);
        popup.m_vDWEvilResistanceLabel = evil.gameObject;
        // The object, not the label, is stored in the popup, so from there the line is shown or
        // hidden as a whole.
        evil.gameObject.SetActive(false);

        // The ladder: the level steps down and up by the chosen step.
        Bound(g, popup, nameof(G_UIStageChangePopup.OnBtnDWStagePrev), "arrow_left", -280, 150, 80, 80);
        Bound(g, popup, nameof(G_UIStageChangePopup.OnBtnDWStageNext), "arrow_right", 280, 150, 80, 80);
        var steps = new G_UIToggleBtnCtrl?[3];
        // The key is left empty and the caption given instead, so "+1", "+10" and "+100" are shown
        // as they stand, without localisation.
        steps[0] = Toggle(g, popup, nameof(G_UIStageChangePopup.OnBtnAddOne), "", -130, 150, 120, 64, "+1");
        steps[1] = Toggle(g, popup, nameof(G_UIStageChangePopup.OnBtnAddTen), "", 0, 150, 120, 64, "+10");
        steps[2] = Toggle(g, popup, nameof(G_UIStageChangePopup.OnBtnAddHundred), "", 130, 150, 120, 64, "+100");
        LinkTabs(steps);
        // Toggle turns the enabled face off, so the +1 step has to be lit afterwards; the ladder
        // then opens with one step marked as chosen.
        steps[0]!.m_vEnableObj!.SetActive(true);
        popup.m_arrayStepToggles = steps;

        // The rewards scroll: demon-world equipment lists many items.
        const int top = 95, bottom = -460, cellWidth = 132, cellHeight = 168;
        // The view is 555 high around -182.5 and five columns of 132 wide, 660, plus 10 spare. The
        // first column is at -2 * 132 = -264, which centres the five, and the first row lies 70
        // below the upper edge.
        var list = ScrolledList(g, "DWRewardScrollView", "DWRewardDrag", "DWRewardGrid", PopupDepth + 1, (top + bottom) / 2f, 5 * cellWidth + 10,
            5 * cellWidth, top - bottom, -2 * cellWidth, (top - bottom) / 2f - 70, cellWidth, cellHeight, 5);
        popup.m_vDWRewardScrollView = list.Scroll;
        popup.m_vDWRewardGrid = list.Grid;

        var effect = Child(g, "DWEffect", 0, 450);
        // The scale is set on the parent, so the glow built under it is enlarged without its
        // builder having to know the size.
        effect.transform.localScale = new Vector3(600, 600, 1);
        popup.m_vDWEffect = G_UIWidgetTemplates.BuildGlow(effect.transform, Color.FromRgb(0xFF3040), true, "DWGlow");
        // Switched off last, after its children are built and stored in the popup.
        group.SetActive(false);
    }

    /// <summary>The stage cell: its name, drop and penetration labels, the three markers and the tower parts.</summary>
    public static G_UIStageCellItemCtrl BuildStageCell()
    {
        // The root is made directly, not through Child, so the UI layer is set here by hand.
        var root = new GameObject("ui_item_stage_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UIStageCellItemCtrl>();
        var t = root.transform;
        var button = Button(t, "BtnCellSelect", "panel_inner", "", 0, 0, m_iCellWidth, m_iCellHeight, depth: 1);
        button.GetComponent<UISprite>()!.color = CellColor;
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIStageCellItemCtrl.OnBtnCellSelect)));
        // The button covers the whole row, so a press nearly anywhere in the list lands on it;
        // this component lets a drag begun there scroll the list.
        button.gameObject.AddComponent<UIDragScroll>();
        // 4 larger than the cell each way, so the outline stands out 2 beyond every edge. Depth 3
        // keeps it above the face and the dim, but under the texts.
        cell.m_vSelectObj = Sprite(t, "SelectObj", "outline", 0, 0, m_iCellWidth + 4, m_iCellHeight + 4, 3, GoldColor).gameObject;
        cell.m_vSelectObj.SetActive(false);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -220, 12, 30, Color.white, 170, 44, depth: 4);
        cell.m_vDropLabel = Label(t, "DropLabel", "", 110, 16, 22, TextColor, 300, 34, depth: 4);
        // Both lines end before the lock mark of a locked stage at the cell's right end.
        cell.m_vDefPenLabel = Label(t, "DefPenLabel", "", 100, -18, 20, Color.white, 340, 30, depth: 4);
        var processing = Child(t, "ProcessingObj", -220, -24);
        // Drawn whole at its size: sliced, the button's rounded ends are taller than the marker and reach over
        // the row's border.
        var play = Sprite(processing.transform, "PlayBack", "button_green", 0, 0, 120, 28, 4);
        play.type = UISprite.Type.Simple;
        play.SetDimensions(120, 28);
        Label(processing.transform, "PlayLabel", "▶", 0, 0, 18, Color.white, 116, 26, depth: 6);
        cell.m_vProcessingObj = processing;
        processing.SetActive(false);
        // A locked stage's face is dimmed under its words: what it asks (the recommended penetration) and gives still
        // read as on an open one, and its padlock says it is shut.
        var lockObj = Child(t, "LockObj");
        // The depth does the work: 2 is above the button's face at 1 and below the labels at 4, so
        // the face darkens and the texts keep their full colour.
        Sprite(lockObj.transform, "LockDim", "white", 0, 0, m_iCellWidth, m_iCellHeight, 2, new Color(0, 0, 0, 0.5f));
        // Centred at 320 - 26 = 294 and 40 wide, so it begins at 274. The penetration line ends at
        // 270 and the drop line at 260; widening either runs it into the lock.
        Sprite(lockObj.transform, "LockIcon", "lock", m_iCellWidth / 2f - 26, 0, 40, 40, 6);
        cell.m_vLockObj = lockObj;
        lockObj.SetActive(false);

        // The tower floor's parts (hidden outside the tower lists).
        cell.m_vBasicInfoGroup = Child(t, "BasicInfoGroup");
        cell.m_vBossInfoGroup = Child(t, "BossInfoGroup");
        Sprite(cell.m_vBossInfoGroup.transform, "BossMark", "star", 40, 0, 36, 36, 4, Color.FromRgb(0xFF4040));
        cell.m_vResistanceInfoGroup = Child(t, "ResistanceInfoGroup");
        Sprite(cell.m_vResistanceInfoGroup.transform, "ResistanceMark", "shield_1", 90, 0, 36, 36, 4);
        // Hangs under the basic info group, so it is hidden and shown with that group and needs no
        // switch of its own.
        cell.m_vEnemyElementIcon = G_UIWidgetTemplates.BuildElementIcon(cell.m_vBasicInfoGroup.transform, -20, 0, 40);
        // One unit in size and fully transparent, it gives the controller's field an object while
        // drawing nothing as built.
        cell.m_vFloorPreviewSprite = Sprite(t, "FloorPreviewSprite", "white", 220, 0, 1, 1, 2, new Color(0, 0, 0, 0));
        cell.m_vBasicInfoGroup.SetActive(false);
        cell.m_vBossInfoGroup.SetActive(false);
        cell.m_vResistanceInfoGroup.SetActive(false);
        cell.m_vFloorPreviewSprite.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>The demon-world reward cell: an item cell with the reward's name and its drop ratio.</summary>
    public static G_UIStageCurrencyCellItemCtrl BuildCurrencyCell()
    {
        var root = new GameObject("ui_item_stage_currency_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UIStageCurrencyCellItemCtrl>();
        var t = root.transform;
        cell.m_vItemCtrl = G_UIWidgetTemplates.BuildItemCell("ItemCtrl", t);
        // The cell writes the name itself, under the ratio's line.
        cell.m_vItemCtrl.a_bShowItemName = false;
        // 128 wide, just inside the 132 columns of the demon-world grid, so neighbouring names
        // don't touch. The ratio follows 20 lower and ends at -90 - 12 = -102, within the row step
        // of 168.
        cell.m_vNameLabel = Label(t, "NameLabel", "", 0, -70, 17, Color.white, 128, 26, depth: 4);
        cell.m_vRatioLabel = Label(t, "RatioLabel", "", 0, -90, 17, GreenColor, 128, 24, depth: 4);
        return cell;
    }

    /// <summary>
    /// Makes a button with tab faces, a caption and a corner lock. A non-empty key gives a
    /// localised caption; with an empty key the literal caption is used. Lock and enabled face
    /// start off, so the caller, or later the controller, has to light the chosen one.
    /// </summary>
    private static G_UIToggleBtnCtrl Toggle(Transform parent, Component ctrl, string handler, string key, float x, float y, int w, int h, string caption = "")
    {
        var button = Bound(parent, ctrl, handler, "button_gray", x, y, w, h);
        var b = button.transform;
        var toggle = TabFaces(button, w, h);
        if (key.Length > 0) Text(b, "NameLabel", key, 0, 1, 22, Color.white, w - 10, depth: 7);
        else Label(b, "NameLabel", caption, 0, 1, 24, Color.white, w - 10, 40, depth: 7);
        toggle.m_vLockObj = G_ScreenKit.CornerMark(b, "Lock", "lock", w, h, 24, 8).gameObject;
        toggle.m_vLockObj.SetActive(false);
        toggle.m_vEnableObj!.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Creates the label empty and lets Localize supply the text from the key; an empty key leaves
    /// it blank. The default depth of 6 draws above buttons made by Bound, which are at 4.
    /// </summary>
    private static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color color, int width, int depth = 6)
    {
        var label = Label(t, name, "", x, y, size, color, width, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    // A button calling the controller's handler; the object is named after the handler without "On".
    private static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h)
    {
        // Cuts the first two characters off, so "OnBtnEnterStage" names the object
        // "BtnEnterStage". The handler must therefore start with "On", or the name loses two other
        // letters.
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: 4);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        return button;
    }
}
