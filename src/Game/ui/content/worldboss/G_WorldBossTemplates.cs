/*
 * Builds the world boss popups and list cells in code instead of loading them from assets.
 * Register hands the builder functions to Resources under the paths the popups use. A popup
 * builder makes the root, adds the controller component, then creates the widgets, storing them in
 * the controller's public fields and binding buttons to its methods by name. The controllers
 * therefore depend on these builders to fill their fields, and a field added there needs wiring
 * here. Small helpers cover the boss figures, scroll lists, close buttons and caption rows that
 * several builders share.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The world-boss screens: selection, entry, ranking, rank rewards, their cells and the skip-count picker.</summary>
public static class G_WorldBossTemplates
{
    public const int m_iRaidBossID = 700001;
    /// <summary>
    /// Suppression boss i has the monster id 44011 + i, so i = 3 is 44014. The ids must stay
    /// consecutive in the monster table, in the order of the buttons.
    /// </summary>
    public const int m_iFirstSuppressionBossID = 44011;

    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vRow = new(0.12f, 0.12f, 0.2f, 0.95f);

    /// <summary>
    /// Does nothing without a running Runtime, so it can be called again once there is one. The
    /// selection screen's key stands for the whole set: once it is registered, a later call returns
    /// at once, and a template added below is covered by the same test.
    /// </summary>
    public static void Register()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.WorldBoss)) return;
        Resources.RegisterTemplate(G_HubScreens.WorldBoss, BuildSelection);
        Resources.RegisterTemplate(G_UIWorldBossPopup.m_strEntryPopupPath, BuildEntry);
        Resources.RegisterTemplate(G_UIWorldBossEntryPopup.m_strRankingPopupPath, BuildRanking);
        // The cell builders return their component, so the lambda passes on its game object, which
        // is what a template has to be.
        Resources.RegisterTemplate(G_UIWorldBossRankingPopup.m_strCellPath, () => BuildRankingCell("ui_item_world_boss_ranking_info").gameObject);
        Resources.RegisterTemplate(G_UIWorldBossEntryPopup.m_strRewardPopupPath, BuildRewardInfo);
        Resources.RegisterTemplate(G_UIWorldBossRewardInfoPopup.m_strCellPath, () => BuildRewardCell().gameObject);
        // Tested on its own because this path belongs to the gold dungeon's controller and may
        // already have a template, which is then kept.
        if (!Resources.HasTemplate(G_UIGoldDungeonSkipCountPopupCtrl.m_strTemplatePath))
            Resources.RegisterTemplate(G_UIGoldDungeonSkipCountPopupCtrl.m_strTemplatePath, BuildSkipCount);
    }

    private static string Name(int i) => i.ToString(CultureInfo.InvariantCulture);

    // A boss's figure, drawn as the field draws it, from the monster row's shape.
    private static GameObject Model(Transform parent, string name, int iMonsterID, float x, float y, float scale)
    {
        var go = Child(parent, name, x, y);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var spine = go.AddComponent<SkeletonAnimation>();
        // A missing monster row or an empty shape id leaves the figure without skeleton data. The
        // object is still returned, so the controller's field is set in either case.
        var shape = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, iMonsterID)?.a_strShapeID;
        if (!string.IsNullOrEmpty(shape)) spine.skeletonDataAsset = Resources.Load<SkeletonData>(FigureLibrary.MonsterPath(shape));
        // Adds a renderer only if the object has none after the SkeletonAnimation was added, which
        // avoids a second one.
        if (go.GetComponent<MeshRenderer>() is null) go.AddComponent<MeshRenderer>();
        go.layer = UILayer;
        return go;
    }

    /// <summary>
    /// Creates a scrolled grid and works out where its first cell's centre goes. With several cells
    /// per line the first one starts at the left edge plus half a cell; with one per line it is
    /// centred at x 0. Vertically it starts half a cell below the top: height 760 with cells of 64
    /// gives 380 - 32 = 348.
    /// </summary>
    private static UIScrollView Scroll(Transform t, string name, int depth, float y, int width, int height, int cellWidth, int cellHeight, int perLine, out UIGrid grid)
    {
        var list = ScrolledList(t, name, name + "Drag", "Grid", depth, y, width, width, height, perLine > 1 ? -width / 2f + cellWidth / 2f : 0,
            height / 2f - cellHeight / 2f, cellWidth, cellHeight, perLine, UIWidget.Pivot.TopLeft, fSoftness: null);
        grid = list.Grid;
        return list.Scroll;
    }

    /// <summary>
    /// The handler is the name of a method on ctrl. Callers pass it with nameof, so renaming the
    /// method cannot leave a stale string behind.
    /// </summary>
    private static void Close(Transform t, Component ctrl, string handler, float x, float y)
    {
        var close = Bound(t, ctrl, handler, "button_red", x, y, 64, 60, 6);
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 46, depth: 8);
    }

    public static GameObject BuildSelection()
    {
        var root = PopupRoot("ui_popup_world_boss", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIWorldBossPopup>();
        Localize(Frame(t, 690, 1160), "text_key_world_boss");
        Close(t, ctrl, nameof(G_UIWorldBossPopup.OnBtnClose), 300, 542);

        // Index 0 is the raid boss. The suppression bosses below take i + 1, while the
        // controller's arrays are still indexed by i.
        var raid = BossButton(t, ctrl, 0, 0, 330, 620, 300);
        ctrl.m_vWorldBossPreview = Model(raid.transform, "WorldBossPreview", m_iRaidBossID, 0, -120, 60);
        Text(raid.transform, "WorldBossLabel", "text_key_world_boss", 0, 115, 32, m_vGold, 560, depth: 8, height: 50);
        for (int i = 0; i < G_UIWorldBossPopup.m_iSuppressionCount; i++)
        {
            // Two columns, with even i on the left and odd i on the right. i / 2 is an integer
            // division, so both cells of a row get the same y: i = 0 and 1 are at 65, i = 2 and 3
            // at 65 - 222 = -157. The buttons are 212 high, which leaves a gap of 10.
            float x = i % 2 == 0 ? -160 : 160, y = 65 - i / 2 * 222;
            var b = BossButton(t, ctrl, i + 1, x, y, 300, 212).transform;
            ctrl.m_arrayMonsterPreview[i] = Model(b, "MonsterPreview" + i, m_iFirstSuppressionBossID + i, 0, -62, 40);
            Label(b, "StepLabel", string.Format(CultureInfo.InvariantCulture, "{0}", i + 1), -120, 80, 28, m_vGold, 60, 40, depth: 8);
            var ready = Sprite(b, "CombatMark", "button_green", 110, 80, 44, 36, 8);
            Label(ready.transform, "Label", "!", 0, 2, 26, Color.white, 30, 30, depth: 9);
            // The mark and the clear stamp are both built active; the controller gets them through
            // its arrays at the boss's index i.
            ctrl.m_arrayCombat[i] = ready.gameObject;
            var clear = Sprite(b, "ClearStamp", "button_red", 0, 0, 200, 64, 10, new Color(1, 1, 1, 0.85f));
            Text(clear.transform, "Label", "text_key_suppression_complete", 0, 0, 24, Color.white, 190, depth: 11, height: 40);
            ctrl.m_arrayClear[i] = clear.gameObject;
            ctrl.m_arrayBossConditionLabel[i] = Label(b, "BossConditionLabel", "", 0, -86, 22, Color.white, 280, 36, depth: 9);
        }
        return root;
    }

    /// <summary>
    /// The button's object is named after the index and is also the parameter of its click call.
    /// One handler thus serves all the bosses and can tell them apart by the object it receives, so
    /// the name must stay a plain number.
    /// </summary>
    private static UIButton BossButton(Transform t, G_UIWorldBossPopup ctrl, int index, float x, float y, int w, int h)
    {
        var button = Button(t, Name(index), "panel_inner", "", x, y, w, h, depth: 3);
        var call = new EventDelegate(ctrl, nameof(G_UIWorldBossPopup.OnBtnShowEntryPopup));
        call.SetParameters(button.gameObject);
        EventDelegate.Add(button.onClick, call);
        return button;
    }

    public static GameObject BuildEntry()
    {
        // Sits 20 above the selection popup, and the popups opened from here are built at 40 above
        // it. A scroll list gets its popup's depth plus one, so it draws over its own frame and
        // under the next popup.
        var root = PopupRoot("ui_popup_world_boss_entry", PopupDepth + 20);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIWorldBossEntryPopup>();
        ctrl.m_vPanel = root.GetComponent<UIPanel>();
        Localize(Frame(t, 660, 1080), "text_key_world_boss");
        Close(t, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnClose), 285, 502);
        var info = Bound(t, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnInfo), "button_gray", -285, 502, 56, 56, 6);
        Label(info.transform, "Label", "?", 0, 1, 28, Color.white, 40, 40, depth: 8);

        ctrl.m_vWorldBossModel = Model(t, "WorldBossModel", m_iRaidBossID, 0, 230, 60);
        // The boss figures and plates share nearly the same spot, x 0 and y 230 or 240, and
        // overlap while several are active. This builder fills the arrays but does not pick which
        // one is shown.
        for (int i = 0; i < G_UIWorldBossPopup.m_iSuppressionCount; i++)
        {
            ctrl.m_arrayBottomPlate[i] = Sprite(t, "BottomPlate" + i, "round", 0, 230, 260, 50, 2, new Color(0, 0, 0, 0.45f)).gameObject;
            ctrl.m_arrayNormalBossModel[i] = Model(t, "NormalBossModel" + i, m_iFirstSuppressionBossID + i, 0, 240, 60);
        }

        var weekly = Child(t, "WorldBossGroup");
        ctrl.m_vWorldBossGroup = weekly;
        var w = weekly.transform;
        // The rows are 50 apart and 44 high, which leaves a gap of 6.
        Row(w, "SeasonRow", "text_key_world_boss_season_end", 160, out ctrl.m_vSeasonRemainLabel);
        Row(w, "TicketRow", "", 110, out ctrl.m_vTicketCountLabel);
        Row(w, "BestScoreRow", "text_key_world_boss_best_score", 60, out ctrl.m_vBestScoreLabel);
        Row(w, "ExpectedRankRow", "text_key_world_boss_expected_rank", 10, out ctrl.m_vExpectedRankLabel);
        // This row also holds a reward cell at x 250. The value label, normally 320 wide around x
        // 130, would reach x 290 and run under it; 220 wide around x 90 it ends at 200.
        ctrl.m_vExpectedRankLabel!.width = 220;
        ctrl.m_vExpectedRankLabel.transform.localPosition = new Vector3(90, 10, 0);
        var expected = G_UIWidgetTemplates.BuildItemCell("ExpectedRewardItem", w);
        expected.transform.localPosition = new Vector3(250, 10, 0);
        expected.transform.localScale = new Vector3(0.4f, 0.4f, 1);
        expected.m_bShowItemName = false;
        ctrl.m_vExpectedRewardItem = expected;
        BoundButton(w, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnRanking), "button_blue", "text_key_world_boss_ranking", -150, -380, 280, 70);
        BoundButton(w, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnRewardInfo), "button_blue", "text_key_world_boss_reward_info", 150, -380, 280, 70);
        BoundButton(w, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnSkipDungeon), "button_yellow", "text_key_world_boss_skip", -150, -480, 280, 84);
        BoundButton(w, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnWorldBossEntry), "button_green", "text_key_world_boss_entry", 150, -480, 280, 84);

        var normal = Child(t, "NormalBossGroup");
        ctrl.m_vNormalBossGroup = normal;
        var n = normal.transform;
        ctrl.m_vStepLabel = Label(n, "StepLabel", "", 0, 120, 32, m_vGold, 400, 48, depth: 6);
        var cost = Child(n, "EntryCostCtrl", -150, -480);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 280, 60, 4, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -110, 0, 40, 40, 5);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 20, 0, 26, m_vGold, 210, 40, depth: 6);
        ctrl.m_vEntryCostCtrl = currency;
        BoundButton(n, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnNormalEntry), "button_green", "text_key_world_boss_entry", 150, -480, 280, 84);
        // The two groups occupy the same area, with buttons at the same places, so only one may be
        // active at a time. The popup starts out with the weekly group.
        normal.SetActive(false);

        // From here on the widgets hang on the root and not on a group, so they stay visible
        // whichever group is active.
        Text(t, "DisplayRewardLabel", "text_key_world_boss_display_reward", 0, -60, 24, TextColor, 600, depth: 4, height: 36);
        // Tall enough for a whole cell with its name under the picture, and a whole cell apart.
        ctrl.m_vRewardScrollView = Scroll(t, "RewardScrollView", PopupDepth + 21, -165, 600, 170, G_UIWidgetTemplates.CellSize + 4, 120, 5, out var grid);
        // Makes the limit of 5 count cells along a row, so a sixth reward starts a new line.
        grid.arrangement = UIGrid.Arrangement.Horizontal;
        ctrl.m_vRewardGrid = grid;
        var pool = Child(t, "PoolParent");
        // An inactive parent keeps whatever is placed under it from being drawn or clicked,
        // without changing the children's own active flags.
        pool.SetActive(false);
        ctrl.m_vPoolParent = pool;

        BoundButton(t, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnChangeSkill), "button_gray", "text_key_world_boss_change_skill", -210, -290, 190, 60);
        BoundButton(t, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnChangeAura), "button_gray", "text_key_world_boss_change_aura", 0, -290, 190, 60);
        BoundButton(t, ctrl, nameof(G_UIWorldBossEntryPopup.OnBtnChangeAbility), "button_gray", "text_key_world_boss_change_ability", 210, -290, 190, 60);
        return root;
    }

    /// <summary>
    /// Adds a backed line with an optional caption on the left and hands back the value label. With
    /// an empty caption key no caption is made, and the value takes the whole line: 560 wide at x 0
    /// instead of 320 wide at x 130. The ticket row uses this.
    /// </summary>
    private static void Row(Transform t, string name, string captionKey, float y, out UILabel? value)
    {
        Sprite(t, name, "panel_inner", 0, y, 600, 44, 2, m_vRow);
        if (captionKey.Length > 0) Text(t, name + "Caption", captionKey, -160, y, 22, TextColor, 260, depth: 4, height: 36);
        value = Label(t, name + "Label", "", captionKey.Length > 0 ? 130 : 0, y, 22, m_vGold, captionKey.Length > 0 ? 320 : 560, 36, depth: 4);
    }

    public static GameObject BuildRanking()
    {
        var root = PopupRoot("ui_popup_world_boss_ranking", PopupDepth + 40);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIWorldBossRankingPopup>();
        Localize(Frame(t, 640, 1000), "text_key_world_boss_ranking");
        Close(t, ctrl, nameof(G_UIWorldBossRankingPopup.OnBtnClose), 275, 462);
        // The grid step of 64 leaves 6 between cells whose back is 58 high. Changing the cell's
        // height in BuildRankingCell means changing this step too.
        ctrl.m_vScrollView = Scroll(t, "RankingScrollView", PopupDepth + 41, 40, 600, 760, 600, 64, 1, out var grid);
        ctrl.m_vGrid = grid;
        Text(t, "MyRankingCaption", "text_key_world_boss_my_rank", 0, -378, 22, TextColor, 600, depth: 4, height: 32);
        // The player's own line uses the same builder as the list cells, so both keep the same
        // look. It stands below the list, outside the scroll view, and does not scroll away.
        var mine = BuildRankingCell("MyRanking");
        mine.transform.SetParent(t, false);
        mine.transform.localPosition = new Vector3(0, -430, 0);
        ctrl.m_vMyRanking = mine;
        return root;
    }

    /// <summary>
    /// Returns the component rather than the object, because BuildRanking stores it in a controller
    /// field while Register needs only its game object.
    /// </summary>
    public static G_UIWorldBossRankingInfoItemCtrl BuildRankingCell(string name)
    {
        var root = new GameObject(name) { layer = UILayer };
        var cell = root.AddComponent<G_UIWorldBossRankingInfoItemCtrl>();
        var t = root.transform;
        Sprite(t, "Back", "panel_inner", 0, 0, 590, 58, 3, m_vRow);
        cell.m_vRankLabel = Label(t, "RankLabel", "", -225, 0, 22, m_vGold, 120, 40, depth: 5);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -20, 0, 22, Color.white, 260, 40, depth: 5);
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", 200, 0, 22, Color.FromRgb(0x00FF26), 170, 40, depth: 5);
        return cell;
    }

    public static GameObject BuildRewardInfo()
    {
        var root = PopupRoot("ui_popup_world_boss_reward_info", PopupDepth + 40);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIWorldBossRewardInfoPopup>();
        Localize(Frame(t, 640, 900), "text_key_world_boss_reward_info");
        Close(t, ctrl, nameof(G_UIWorldBossRewardInfoPopup.OnCloseBtn), 275, 412);
        // The step of 110 leaves 10 between cells whose back is 100 high.
        ctrl.m_vWeeklyScrollView = Scroll(t, "WeeklyScrollView", PopupDepth + 41, -20, 600, 740, 600, 110, 1, out var grid);
        ctrl.m_vWeeklyGrid = grid;
        return root;
    }

    public static G_UIWorldBossRewardInfoItemCtrl BuildRewardCell()
    {
        var root = new GameObject("ui_item_world_boss_reward_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIWorldBossRewardInfoItemCtrl>();
        var t = root.transform;
        Sprite(t, "Back", "panel_inner", 0, 0, 590, 100, 3, m_vRow);
        cell.m_vRankLabel = Label(t, "RankLabel", "", -170, 0, 24, m_vGold, 230, 50, depth: 5);
        // The slot count comes from the cell's own array. With three slots the items are at x 60,
        // 155 and 250. The back ends at x 295, so a fourth slot at 345 would fall outside it
        // unless the spacing changes.
        for (int i = 0; i < cell.m_arrayItems.Length; i++)
        {
            var item = G_UIWidgetTemplates.BuildItemCell("RewardItem" + i, t);
            item.transform.localPosition = new Vector3(60 + i * 95, 0, 0);
            item.transform.localScale = new Vector3(0.72f, 0.72f, 1);
            // Names are turned off because the shrunken cells stand only 95 apart.
            item.m_bShowItemName = false;
            cell.m_arrayItems[i] = item;
        }
        return cell;
    }

    public static GameObject BuildSkipCount()
    {
        var root = PopupRoot("ui_popup_gold_dungeon_skip_count", PopupDepth + 40);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIGoldDungeonSkipCountPopupCtrl>();
        Localize(Frame(t, 540, 520), "text_key_skip_count_title");
        Close(t, ctrl, nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnClose), 230, 222);
        var icon = Child(t, "CurrencyCtrl", 0, 110);
        var currency = icon.AddComponent<G_UICurrencyCtrl>();
        currency.m_vIconSprite = Sprite(icon.transform, "Icon", "gold", 0, 0, 70, 70, 4);
        currency.m_vAmountLabel = Label(icon.transform, "AmountLabel", "", 0, -48, 18, TextColor, 200, 26, depth: 4);
        // The count is a button as well as a display: a click on it calls OnBtnCountPopupOn.
        var count = Bound(t, ctrl, nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnCountPopupOn), "input_bg", 0, 10, 180, 64, 4);
        ctrl.m_vCountLabel = Label(count.transform, "CountLabel", "1", 0, 0, 32, Color.white, 160, 50, depth: 6);
        // The step buttons are 72 wide. The one at -130 covers -166 to -94, just clear of the
        // field's edge at -90, and the one at -210 ends at -174. The right side mirrors this, and
        // the outer edge at 246 stays inside the frame's 270.
        var buttons = new[]
        {
            // Apart from the count's field (180 wide) and from each other.
            (nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnMin), G_ScreenKit.m_strCountMinKey, -210f),
            (nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnMinus), "-", -130f),
            (nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnPlus), "+", 130f),
            (nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnMax), G_ScreenKit.m_strCountMaxKey, 210f),
        };
        foreach (var (handler, caption, x) in buttons)
        {
            var b = Bound(t, ctrl, handler, "button_gray", x, 10, 72, 64, 4);
            // The size is chosen by the length of the caption string as listed above, before any
            // translation: the single signs get 32, the longer text keys get 20.
            G_ScreenKit.Caption(Label(b.transform, "Label", "", 0, 1, caption.Length > 1 ? 20 : 32, Color.white, 64, 50, depth: 6), caption);
        }
        BoundButton(t, ctrl, nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnConfirm), "button_yellow", "text_key_confirm", 0, -150, 260, 80);

        var input = Child(t, "CountInputPopup");
        var it = input.transform;
        var back = Sprite(it, "InputBack", "popup_bg", 0, 0, 480, 300, 20);
        // Gives the panel a collider at depth 20, over the buttons behind it, so a click on the
        // panel's empty area does not reach them.
        AddCollider(back);
        Text(it, "InputTitle", "text_key_skip_count_input", 0, 100, 26, Color.white, 420, depth: 21, height: 40);
        var field = Sprite(it, "CountInput", "input_bg", 0, 20, 300, 64, 21);
        // The input field needs its own collider to be selected by a click.
        AddCollider(field);
        var fieldLabel = Label(field.transform, "InputLabel", "", 0, 0, 28, Color.white, 280, 50, depth: 22);
        var uiInput = field.gameObject.AddComponent<UIInput>();
        uiInput.label = fieldLabel;
        uiInput.validation = UIInput.Validation.Integer;
        // Nine characters hold at most 999,999,999, which still fits an int; ten digits could
        // overflow it. Integer validation also admits a minus sign.
        uiInput.characterLimit = 9;
        ctrl.m_vCountInput = uiInput;
        var set = BoundButton(it, ctrl, nameof(G_UIGoldDungeonSkipCountPopupCtrl.OnBtnCountSet), "button_yellow", "text_key_confirm", 0, -90, 220, 70);
        // The call above passes no depth, so the button is lifted by hand over the panel's back at
        // 20.
        set.GetComponent<UIWidget>()!.depth = 22;
        // Hidden only after it is fully built, so the popup opens showing the count and its step
        // buttons without the input panel.
        input.SetActive(false);
        ctrl.m_vCountInputPopup = input;
        return root;
    }
}
