/*
 * Builds the dragon nest and gold dungeon screens in code and registers them, with the ranking
 * cell, as resource templates. EnsureRegistered passes one builder per template; BuildScreen makes
 * the parts both screens share and calls BuildDragonNest or BuildGoldDungeon for the rest. The
 * helpers store the labels, buttons and lists they create in the popup's fields, which the
 * screen's own code fills later. Those fields and the handler names are the contract between this
 * layout and the screen classes, so a part left out here leaves its field unset.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The dragon nest's and the gold dungeon's templates, and their shared ranking cell.</summary>
public static class G_ChallengeTemplates
{
    private const int m_iCellWidth = 330;
    private const int m_iCellHeight = 74;

    // Below the message and information boxes (at the popup depth), which open over the screen and its lists.
    private const int m_iDepth = PopupDepth - 10;

    private static readonly Color PanelColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color GreenColor = Color.FromRgb(0x00FF26);

    public static void EnsureRegistered()
    {
        // The gold dungeon's path stands for the whole set: once it is registered, later calls
        // return at once. All templates therefore have to be registered together in this method.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.GoldDungeon)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_HubScreens.DragonNest, () => BuildScreen<G_UIDragonNestPopup>("ui_popup_dragon_nest", "text_key_dragon_nest").gameObject);
        Resources.RegisterTemplate(G_HubScreens.GoldDungeon, () => BuildScreen<G_UIGoldDungeonPopup>("ui_popup_gold_dungeon", "text_key_gold_dungeon").gameObject);
        // A null parent makes the cell a root object, as a template needs; the same builder also
        // makes the fixed own-rank cells inside the screens.
        Resources.RegisterTemplate(G_UIDragonNestRankingItem.m_strTemplatePath, () => BuildRankingCell(null, "ui_item_dragonnest_ranking_info", 0, 0).gameObject);
    }

    /// <summary>
    /// The shared base type supplies the fields and handlers used here. Handlers are passed through
    /// nameof, so renaming one breaks the build instead of leaving a dead button.
    /// </summary>
    private static T BuildScreen<T>(string strName, string strTitleKey) where T : G_UIChallengeScreenBase, new()
    {
        var popup = PopupScreen<T>(strName, m_iDepth);
        var t = popup.transform;
        FullBack(t, "Back");
        TitleHead(t, popup, strTitleKey, nameof(G_UIChallengeScreenBase.OnBtnClose), iTitleDepth: 6);
        InfoButton(t, popup, nameof(G_UIChallengeScreenBase.OnBtnContentsInfo));

        popup.m_arrayTabToggles[0] = Tab(t, popup, nameof(G_UIChallengeScreenBase.OnBtnTabMain), "text_key_main", -115);
        popup.m_arrayTabToggles[1] = Tab(t, popup, nameof(G_UIChallengeScreenBase.OnBtnTabRanking), "text_key_ranking", 115);
        // Each toggle needs a reference to the other, so they can be linked only after both exist.
        popup.m_arrayTabToggles[0]!.OtherTogglesInit([popup.m_arrayTabToggles[1]]);
        popup.m_arrayTabToggles[1]!.OtherTogglesInit([popup.m_arrayTabToggles[0]]);

        var main = Child(t, "MainPage");
        popup.m_vMainPage = main;
        BuildStanding(main.transform, popup);
        // The type tests pick the part that belongs to this screen; a further screen type would
        // get only the shared parts until it has a branch here.
        if (popup is G_UIDragonNestPopup nest) BuildDragonNest(main.transform, nest);
        if (popup is G_UIGoldDungeonPopup gold) BuildGoldDungeon(main.transform, gold);
        BuildShortcuts(main.transform, popup);

        var ranking = Child(t, "RankingPage");
        popup.m_vRankingPage = ranking;
        BuildList(ranking.transform, popup, 0, "text_key_weekly_ranking", -178);
        BuildList(ranking.transform, popup, 1, "text_key_all_time_ranking", 178);
        // Hidden only after both lists are built, so a new screen starts on its main page.
        ranking.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Fixes the layout values except x, which keeps the two tabs identical in size and height.
    /// </summary>
    private static G_UIToggleBtnCtrl Tab(Transform t, Component ctrl, string handler, string key, float x) =>
        LockTab(t, ctrl, handler, key, x, 520, 220, 60, 24, 200, 96, 18, 22);

    private static void BuildStanding(Transform t, G_UIChallengeScreenBase popup)
    {
        // Shared header of both screens. The row at height 305, between best score at 350 and
        // expected reward at 250, is left free for the best damage or best wave line that each
        // screen adds.
        Sprite(t, "StandingBack", "panel_inner", 0, 330, 690, 300, 1, PanelColor);
        popup.m_vNicknameLabel = Label(t, "NicknameLabel", "", -160, 450, 28, TitleColor, 340, 40, depth: 4);
        popup.m_vWeeklyRankLabel = Label(t, "WeeklyRankLabel", "", -160, 408, 24, GoldColor, 340, 36, depth: 4);
        Text(t, "SeasonTitleLabel", "text_key_season_remain_time", 190, 450, 20, TextColor, 260, depth: 4);
        popup.m_vSeasonTimeLabel = Label(t, "SeasonTimeLabel", "", 190, 418, 24, GoldColor, 260, 34, depth: 4);
        Text(t, "BestScoreTitle", "text_key_best_score", -250, 350, 20, TextColor, 160, depth: 4);
        popup.m_vBestScoreLabel = Label(t, "BestScoreLabel", "", 0, 350, 24, Color.white, 320, 34, depth: 4);
        Text(t, "ExpectedTitle", "text_key_expected_reward", -250, 250, 20, TextColor, 160, depth: 4);
        popup.m_vExpectedRankLabel = Label(t, "ExpectedRankLabel", "", 0, 250, 22, GreenColor, 320, 34, depth: 4);
        var cell = G_UIWidgetTemplates.BuildItemCell("ExpectedRewardCtrl", t);
        cell.transform.localPosition = new Vector3(250, 260, 0);
        cell.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        // Starts hidden; the screen has to activate it when there is a reward to show.
        cell.gameObject.SetActive(false);
        popup.m_vExpectedRewardCtrl = cell;
    }

    private static void BuildDragonNest(Transform t, G_UIDragonNestPopup popup)
    {
        // Fills the free row of the standing panel.
        Text(t, "BestDamageTitle", "text_key_best_damage", -250, 305, 20, TextColor, 160, depth: 4);
        popup.m_vBestDamageLabel = Label(t, "BestDamageLabel", "", 0, 305, 24, Color.white, 320, 34, depth: 4);
        popup.m_vTicketLabel = Label(t, "TicketLabel", "", 0, 130, 26, GoldColor, 600, 40, depth: 4);
        popup.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, 0, -220);
        var auto = Bound(t, popup, nameof(G_UIDragonNestPopup.OnBtnAutoStart), "button_gray", 0, -300, 260, 64);
        // Both sprites sit at the same spot and both start active, so the screen has to show one
        // and hide the other to reflect the auto-start setting.
        popup.m_vAutoStartEnableObj = Sprite(auto.transform, "EnableObj", "toggle_on", -95, 0, 44, 44, 6).gameObject;
        popup.m_vAutoStartDisableObj = Sprite(auto.transform, "DisableObj", "toggle_off", -95, 0, 44, 44, 6).gameObject;
        Text(auto.transform, "Label", "text_key_auto_start", 30, 0, 24, Color.white, 180, depth: 7);
        var start = Bound(t, popup, nameof(G_UIDragonNestPopup.OnBtnStart), "button_green", 0, -540, 320, 90);
        Text(start.transform, "Label", "text_key_start", 0, 0, 32, Color.white, 300, depth: 6);
    }

    private static void BuildGoldDungeon(Transform t, G_UIGoldDungeonPopup popup)
    {
        // Uses the same free row as the dragon nest's best damage.
        Text(t, "BestWaveTitle", "text_key_best_wave", -250, 305, 20, TextColor, 160, depth: 4);
        popup.m_vBestWaveLabel = Label(t, "BestWaveLabel", "", 0, 305, 24, Color.white, 320, 34, depth: 4);
        Sprite(t, "BonusBack", "panel_inner", 0, 30, 690, 250, 1, PanelColor);
        Text(t, "BonusTitle", "text_key_stage_rank_bonus", 0, 135, 22, TitleColor, 600, depth: 4);
        // Runs over the title labels but writes the bonus labels at the same index, so the bonus
        // array must be at least as long.
        for (int i = 0; i < popup.m_arrayRankTitleLabels.Length; i++)
        {
            // Two columns of five rows, 38 apart. Index 7 gives x = 175 and y = 95 - 2 * 38 = 19,
            // so its title lands at 105 and its bonus at 255. An index of 10 or more would fall on
            // top of the right column.
            float x = i < 5 ? -175 : 175, y = 95 - i % 5 * 38;
            popup.m_arrayRankTitleLabels[i] = Label(t, "RankTitleLabel" + i, "", x - 70, y, 20, Color.white, 150, 30, depth: 4);
            popup.m_arrayRankBonusLabels[i] = Label(t, "RankBonusLabel" + i, "", x + 80, y, 20, GreenColor, 170, 30, depth: 4);
        }
        popup.m_vStageRankLabel = Label(t, "StageRankLabel", "", 0, -120, 24, GoldColor, 600, 36, depth: 4);
        popup.m_vDailyChargeLabel = Label(t, "DailyChargeLabel", "", 180, -465, 20, TextColor, 300, 30, depth: 4);
        var skip = Bound(t, popup, nameof(G_UIGoldDungeonPopup.OnBtnSkipDungeon), "button_blue", -180, -540, 300, 90);
        Text(skip.transform, "Label", "text_key_dungeon_skip", 0, 0, 30, Color.white, 280, depth: 6);
        var start = Bound(t, popup, nameof(G_UIGoldDungeonPopup.OnBtnStart), "button_green", 180, -540, 300, 90);
        Text(start.transform, "Label", "text_key_start", 0, 0, 30, Color.white, 280, depth: 6);
        // Kept together with m_vChargeBtn because both buttons occupy the same place and only one
        // should be active at a time.
        popup.m_vEnterBtn = start.gameObject;
        var charge = Bound(t, popup, nameof(G_UIGoldDungeonPopup.OnBtnCharge), "button_yellow", 180, -540, 300, 90);
        Text(charge.transform, "Label", "text_key_charge", 0, 0, 30, Color.white, 280, depth: 6);
        popup.m_vChargeBtn = charge.gameObject;
        // The start button is the initial one; leaving this active would put the charge button
        // over it.
        charge.gameObject.SetActive(false);
    }

    private static void BuildShortcuts(Transform t, G_UIChallengeScreenBase popup)
    {
        (string Handler, string Key)[] buttons =
        [
            (nameof(G_UIChallengeScreenBase.OnBtnChangeSkill), "text_key_change_skill"),
            (nameof(G_UIChallengeScreenBase.OnBtnChangeAura), "text_key_change_aura"),
            (nameof(G_UIChallengeScreenBase.OnBtnChangeAbility), "text_key_change_ability"),
            (nameof(G_UIChallengeScreenBase.OnBtnRewardInfo), "text_key_reward_info"),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Centres four buttons around 0 at x = -255, -85, 85 and 255; a width of 160 in steps
            // of 170 leaves gaps of 10. The 1.5 is half of the count minus one, so it must change
            // with the number of buttons. Index 3, the reward info, gets its own colour.
            var button = Bound(t, popup, buttons[i].Handler, i == 3 ? "button_purple" : "button_blue", (i - 1.5f) * 170, -400, 160, 64);
            Text(button.transform, "Label", buttons[i].Key, 0, 0, 22, Color.white, 150, depth: 6);
        }
    }

    /// <summary>
    /// Builds one ranking column. iIndex selects the slot in each of the popup's arrays, 0 for
    /// weekly and 1 for all-time, so scroll view, grid, empty notice and own cell of one ranking
    /// share an index.
    /// </summary>
    private static void BuildList(Transform t, G_UIChallengeScreenBase popup, int iIndex, string strTitleKey, float x)
    {
        // These edges give a centre of (460 - 380) / 2 = 40 and a height of 840. The first cell's
        // offset is 420 - 37 = 383, half a cell below the top edge, so it is not cut off.
        const int top = 460, bottom = -380;
        Text(t, "ListTitle" + iIndex, strTitleKey, x, 485, 24, TitleColor, 330, depth: 4);
        var (_, scroll, _, grid) = ScrolledList(t, "RankingScrollView" + iIndex, "RankingDrag" + iIndex, "RankingGrid" + iIndex, m_iDepth + 1,
            (top + bottom) / 2f, m_iCellWidth + 6, m_iCellWidth, top - bottom, 0, (top - bottom) / 2f - m_iCellHeight / 2f, m_iCellWidth,
            m_iCellHeight + 4, 1, UIWidget.Pivot.Top, fSoftness: null, fX: x);
        popup.m_arrayScrollViews[iIndex] = scroll;
        popup.m_arrayGrids[iIndex] = grid;
        var empty = Child(t, "EmptyObj" + iIndex, x, 200);
        Text(empty.transform, "Label", "text_key_no_play_record_in_season", 0, 0, 22, TextColor, 320, depth: 4);
        popup.m_arrayEmptyObjs[iIndex] = empty;
        // Hidden at first; the screen shows it when its ranking has no entries.
        empty.SetActive(false);
        // Parented to the page and not to the grid, so the player's own rank stays put while the
        // list scrolls. Centred at -440 with a height of 74, its top is at -403, below the list's
        // end at -380.
        popup.m_arrayMyRankingCells[iIndex] = BuildRankingCell(t, "MyRankingCell" + iIndex, x, -440);
    }

    /// <summary>The ranking cell: rank on the left, nickname, score and best damage or wave on the right.</summary>
    public static G_UIDragonNestRankingItem BuildRankingCell(Transform? parent, string strName, float x, float y)
    {
        // Without a parent the layer is set by hand and x and y are not used.
        var go = parent is null ? new GameObject(strName) { layer = UILayer } : Child(parent, strName, x, y);
        var cell = go.AddComponent<G_UIDragonNestRankingItem>();
        var t = go.transform;
        Sprite(t, "CellBack", "panel_inner", 0, 0, m_iCellWidth, m_iCellHeight, 2, PanelColor);
        // The rank spans -163 to -107 and the labels on the right -95 to 155, so a wider rank
        // label would soon run into the nickname.
        cell.m_vRankLabel = Label(t, "RankLabel", "", -135, 0, 26, GoldColor, 56, 40, depth: 4);
        cell.m_vNicknameLabel = Label(t, "NicknameLabel", "", 30, 20, 20, Color.white, 250, 28, depth: 4);
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", 30, -2, 17, TextColor, 250, 24, depth: 4);
        cell.m_vBestDamageLabel = Label(t, "BestDamageLabel", "", 30, -22, 17, GreenColor, 250, 24, depth: 4);
        return cell;
    }
}
