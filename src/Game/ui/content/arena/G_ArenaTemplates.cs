/*
 * Builds the arena's screens and list cells in code and registers a builder for each path.
 * Register is the entry point: BuildPopup makes the main screen from a head, two tabs and two
 * pages, while the generic BuildList makes the two reward lists and the tier list.
 * BuildRankingCell serves both as the template of list rows and as the player's own row on the
 * ranking page. Widgets to be filled later go into fields of the popup or cell, and buttons are
 * bound by handler name. Cell heights and list steps are separate numbers that have to be changed
 * together.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>
/// The arena screen's templates (main and ranking pages), the rank-reward lists and their cell, the tier list
/// and its cell, and the ranking cell.
/// </summary>
public static class G_ArenaTemplates
{
    /// <summary>
    /// Shared by the ranking rows and the grids that hold them, so rows fill the list's width.
    /// </summary>
    private const int m_iListWidth = 640;

    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);

    public static void Register()
    {
        // The main screen's path stands for the whole set: when it is taken, none of the templates
        // below are registered again.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIArenaPopup.m_strTemplatePath)) return;
        Resources.RegisterTemplate(G_UIArenaPopup.m_strTemplatePath, BuildPopup);
        // BuildList knows T only as a G_UIBase, so this lambda stores the scroll view and grid in
        // the concrete popup's fields. The final 96 is the height of the cell made by
        // BuildRewardCell.
        Resources.RegisterTemplate(G_UIArenaRewardInfoPopup.m_strTemplatePath, () => BuildList<G_UIArenaRewardInfoPopup>("ui_popup_arena_reward_info",
            "text_key_arena_reward_info", (p, s, g) => { p.m_vScrollView = s; p.m_vGrid = g; }, nameof(G_UIArenaRewardInfoPopup.OnCloseBtn), 96));
        Resources.RegisterTemplate(G_UIDragonNestRewardInfoPopup.m_strTemplatePath, () => BuildList<G_UIDragonNestRewardInfoPopup>("ui_popup_dragon_nest_reward_info",
            "text_key_arena_reward_info", (p, s, g) => { p.m_vScrollView = s; p.m_vGrid = g; }, nameof(G_UIDragonNestRewardInfoPopup.OnCloseBtn), 96));
        // Tier cells are taller, so 110 is passed here to match the background in BuildTierCell.
        Resources.RegisterTemplate(G_UIArenaTierPopup.m_strTemplatePath, () => BuildList<G_UIArenaTierPopup>("ui_popup_arena_tier_info",
            "text_key_arena_tier_info", (p, s, g) => { p.m_vScrollView = s; p.m_vGrid = g; }, nameof(G_UIArenaTierPopup.OnBtnClose), 110));
        Resources.RegisterTemplate(G_UIArenaRewardInfoItemCtrl.m_strTemplatePath, () => BuildRewardCell().gameObject);
        Resources.RegisterTemplate(G_UIArenaTierInfoItem.m_strTemplatePath, () => BuildTierCell().gameObject);
        // With no parent the cell is built as a root object, as a template needs; the ranking page
        // passes its own transform instead.
        Resources.RegisterTemplate(G_UIArenaRankingInfoItem.m_strTemplatePath, () => BuildRankingCell(null, "ui_item_arena_ranking_info").gameObject);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIArenaPopup>("ui_popup_arena", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        EntryHead(t, popup, "text_key_arena", nameof(G_UIArenaPopup.OnBtnClose));
        var desc = BoundButton(t, popup, nameof(G_UIArenaPopup.OnBtnContentsDesc), "button_round", "", -312, 598, 52, 52);
        Label(desc.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);

        // The hero and the season above the currency strip.
        popup.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, -200, 350);
        popup.m_vNicknameLabel = Label(t, "NicknameLabel", "", 130, 540, 28, Color.white, 380, 40, depth: 4);
        popup.m_vSeasonTimeLabel = Label(t, "SeasonTimeLabel", "", 130, 495, 22, GoldColor, 380, 34, depth: 4);
        popup.m_vSkillPowerLabel = Label(t, "SkillPowerLabel", "", 130, 430, 22, Color.white, 380, 34, depth: 4);
        popup.m_vNormalPowerLabel = Label(t, "NormalPowerLabel", "", 130, 390, 22, Color.white, 380, 34, depth: 4);

        var tabs = Child(t, "Tabs");
        popup.m_arrayTabToggles =
        [
            Toggle(tabs.transform, popup, nameof(G_UIArenaPopup.OnBtnMainPage), "text_key_arena_main_page", -160, 234),
            Toggle(tabs.transform, popup, nameof(G_UIArenaPopup.OnBtnRankingPage), "text_key_arena_ranking_page", 160, 234),
        ];
        // The toggles are linked after both exist, each being given the other, so that choosing
        // one can switch the other off.
        popup.m_arrayTabToggles[0]!.OtherTogglesInit([popup.m_arrayTabToggles[1]]);
        popup.m_arrayTabToggles[1]!.OtherTogglesInit([popup.m_arrayTabToggles[0]]);

        BuildMainPage(t, popup);
        BuildRankingPage(t, popup);
        return root;
    }

    /// <summary>
    /// Positions here are relative to the page object, so hiding the page hides everything on it.
    /// The page stays active as built, while BuildRankingPage turns its own off, which makes this
    /// the page seen first.
    /// </summary>
    private static void BuildMainPage(Transform t, G_UIArenaPopup popup)
    {
        var page = Child(t, "MainPage");
        popup.m_vMainPage = page;
        var p = page.transform;
        Sprite(p, "StandingBack", "panel_inner", 0, 50, 680, 300, 1, CellColor);
        popup.m_vTierIcon = Sprite(p, "TierIcon", "arena_tier_1", -230, 80, 150, 150, 3);
        popup.m_vTierNameLabel = Label(p, "TierNameLabel", "", -230, -20, 26, GoldColor, 220, 36, depth: 4);
        popup.m_vWeeklyRankLabel = Label(p, "WeeklyRankLabel", "", 110, 160, 26, Color.white, 420, 38, depth: 4);
        Localize(Label(p, "ScoreTitle", "", 20, 115, 22, TextColor, 200, 32, depth: 4), "text_key_score");
        popup.m_vScoreLabel = Label(p, "ScoreLabel", "", 200, 115, 26, GoldColor, 200, 36, depth: 4);
        popup.m_vTierStatLabel = Label(p, "TierStatLabel", "", 110, 55, 20, Color.white, 420, 70, depth: 4);

        Localize(Label(p, "ExpectRewardTitle", "", 0, -135, 24, TitleColor, 600, 36, depth: 4), "text_key_expect_reward");
        popup.m_vExpectRewardLabel = Label(p, "ExpectRewardLabel", "", -80, -215, 24, Color.white, 360, 40, depth: 4);
        popup.m_vExpectRewardItem = G_UIWidgetTemplates.BuildItemCell("ExpectRewardItem", p);
        // The item cell is built without a position, so it is moved beside its label here.
        popup.m_vExpectRewardItem.transform.localPosition = new Vector3(200, -215, 0);
        var reward = BoundButton(p, popup, nameof(G_UIArenaPopup.OnBtnRewardInfo), "button_blue", "text_key_arena_reward_info", 0, -310, 300, 64);
        _ = reward;

        // The equipped cards and the shortcuts to what makes the hero stronger.
        var cards = new G_UISkillCardInvenInfoCtrl?[G_UIArenaPopup.m_iCardCellCount];
        var levels = new UILabel?[G_UIArenaPopup.m_iCardCellCount];
        for (int i = 0; i < cards.Length; i++)
        {
            // Cards advance by 150 from the left: -220, -70, 80 and so on, and the level label
            // below uses the same x.
            float x = -220 + i * 150;
            cards[i] = G_SkillCardTemplates.BuildCardCell(p, "SkillCard" + i, PopupDepth + 2, x, -440);
            cards[i]!.transform.localScale = new Vector3(0.7f, 0.7f, 1);
            cards[i]!.gameObject.SetActive(false);
            // Only the card cell is hidden; the label stays active and shows nothing because its
            // text is empty.
            levels[i] = Label(p, "SkillCardLevel" + i, "", x, -530, 20, Color.white, 130, 30, depth: 6);
        }
        // The popup's arrays are replaced whole, so their length is exactly m_iCardCellCount.
        popup.m_arraySkillCards = cards;
        popup.m_arraySkillCardLevelLabels = levels;
        BoundButton(p, popup, nameof(G_UIArenaPopup.OnBtnChangeSkill), "button_purple", "text_key_arena_change_skill", 250, -400, 170, 56);
        BoundButton(p, popup, nameof(G_UIArenaPopup.OnBtnChangeAura), "button_purple", "text_key_arena_change_aura", 250, -470, 170, 56);
        BoundButton(p, popup, nameof(G_UIArenaPopup.OnBtnChangeAbility), "button_purple", "text_key_arena_change_ability", 250, -540, 170, 56);
        // The fight: the match button, and the automatic re-match switch with its on and off marks.
        BoundButton(p, popup, nameof(G_UIArenaPopup.OnBtnMatchingStart), "button_green", "text_key_start", -130, -605, 300, 60);
        var auto = BoundButton(p, popup, nameof(G_UIArenaPopup.OnBtnAutoMatching), "button_gray", "", 170, -605, 240, 60);
        Localize(Label(auto.transform, "Label", "", 20, 0, 22, Color.white, 150, 36, depth: 7), "text_key_auto_start");
        // Both marks occupy the same place and are active as built; the popup has to hide one of
        // them to show the switch's state.
        var on = Sprite(auto.transform, "AutoMatchingOn", "toggle_on", -72, 0, 48, 30, 7);
        var off = Sprite(auto.transform, "AutoMatchingOff", "toggle_off", -72, 0, 48, 30, 7);
        popup.m_vAutoMatchingOnObj = on.gameObject;
        popup.m_vAutoMatchingOffObj = off.gameObject;
    }

    /// <summary>
    /// Makes two identical blocks, weekly at index 0 and all-time at index 1. The same index ties
    /// together the scroll view, grid, empty mark and own row in the popup's arrays.
    /// </summary>
    private static void BuildRankingPage(Transform t, G_UIArenaPopup popup)
    {
        var page = Child(t, "RankingPage");
        popup.m_vRankingPage = page;
        string[] titles = ["text_key_weekly_ranking", "text_key_all_time_ranking"];
        for (int i = 0; i < 2; i++)
        {
            float top = i == 0 ? 190 : -200;
            var p = page.transform;
            Localize(Label(p, "ListTitle" + i, "", 0, top, 24, TitleColor, 600, 34, depth: 4), titles[i]);
            const int height = 250;
            // The list begins 30 below its title's centre. For the weekly block, 190 - 30 - 125 =
            // 35, so it spans 160 down to -90; for the all-time block the centre is -355, spanning
            // -230 to -480.
            float centre = top - 30 - height / 2f;
            // Rows are 70 high at a step of 76, which leaves gaps of 6. The first row is centred
            // 36 below the list's top edge, just over half its height, so it is not cut off.
            var (_, scroll, _, grid) = ScrolledList(p, "RankingScrollView" + i, "RankingDrag" + i, "RankingGrid" + i, PopupDepth + 1, centre,
                m_iListWidth + 10, m_iListWidth, height, 0, height / 2f - 36, m_iListWidth, 76, 1, fSoftness: null);
            popup.m_arrayRankingScrollViews[i] = scroll;
            popup.m_arrayRankingGrids[i] = grid;
            var empty = Localize(Label(p, "EmptyMark" + i, "", 0, centre, 24, TextColor, 600, 40, depth: 4), "text_key_no_ranking_data");
            // Lies over the middle of the list and starts hidden, so no list is declared empty
            // before its data has been read.
            empty.gameObject.SetActive(false);
            popup.m_arrayEmptyMarks[i] = empty.gameObject;
            popup.m_arrayMyRankingCells[i] = BuildRankingCell(p, "MyRankingCell" + i);
            // The own row sits outside the scroll view and stays put while the list moves. Weekly:
            // 190 - 30 - 250 - 44 = -134, so its top edge at -99 is 9 below the list.
            popup.m_arrayMyRankingCells[i]!.transform.localPosition = new Vector3(0, top - 30 - height - 44, 0);
        }
        // Hidden only after it is complete; the ranking tab has to activate it.
        page.SetActive(false);
    }

    public static G_UIArenaRankingInfoItem BuildRankingCell(Transform? parent, string name)
    {
        var root = new GameObject(name) { layer = UILayer };
        // Passing false keeps the local position, rotation and scale instead of preserving the
        // world placement.
        if (parent is not null) root.transform.SetParent(parent, false);
        var cell = root.AddComponent<G_UIArenaRankingInfoItem>();
        var t = root.transform;
        var back = Sprite(t, "Back", "panel_inner", 0, 0, m_iListWidth, 70, 2, CellColor);
        // Placed on the full-size background so that a drag begun anywhere on the row's back can
        // scroll the list.
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vRankLabel = Label(t, "RankLabel", "", -270, 0, 26, GoldColor, 80, 40, depth: 4);
        var tier = BoundButton(t, cell, nameof(G_UIArenaRankingInfoItem.OnBtnTier), "white", "", -190, 0, 56, 56);
        // Alpha 0 makes the button's own sprite invisible while the button remains as the press
        // area; only the tier icon, its child, is seen.
        tier.GetComponent<UISprite>()!.color = new Color(0, 0, 0, 0);
        cell.m_vTierIcon = Sprite(tier.transform, "TierIcon", "arena_tier_1", 0, 0, 56, 56, 5);
        cell.m_vNicknameLabel = Label(t, "NicknameLabel", "", -20, 0, 24, Color.white, 240, 36, depth: 4);
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", 180, 0, 22, TextColor, 160, 34, depth: 4);
        var info = BoundButton(t, cell, nameof(G_UIArenaRankingInfoItem.OnBtnInfo), "button_round", "", 290, 0, 48, 48);
        Label(info.transform, "Label", "i", 0, 0, 24, Color.white, 40, depth: 6);
        var end = Child(t, "BattleEndObj");
        Sprite(end.transform, "Mark", "check", 240, 0, 36, 36, 6);
        // The mark for a finished battle is off by default, so a new row does not claim one.
        end.SetActive(false);
        cell.m_vBattleEndObj = end;
        return cell;
    }

    // A modal list: dim, frame, title, close button and a scroll of cells of the given height.
    private static GameObject BuildList<T>(string name, string titleKey, Action<T, UIScrollView, UIGrid> bind, string closeHandler, int cellHeight) where T : G_UIBase, new()
    {
        var root = PopupRoot(name, PopupDepth + 20);
        var popup = root.AddComponent<T>();
        var t = root.transform;
        FramedHead(t, popup, 620, 860, titleKey, closeHandler, 262, 390);
        const int height = 700;
        // The first row's centre and the row step follow from the cell height. For 96 the centre
        // is 350 - 48 - 4 = 298 and the step 102; for 110 they are 291 and 116. Each way there is
        // a margin of 4 above the first row and 6 between rows.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", PopupDepth + 21, -40, 580, 580, height, 0,
            height / 2f - cellHeight / 2f - 4, 560, cellHeight + 6, 1, fSoftness: null);
        // Called last, since the scroll view and grid exist only after ScrolledList returns.
        bind(popup, scroll, grid);
        return root;
    }

    public static G_UIArenaRewardInfoItemCtrl BuildRewardCell()
    {
        var root = new GameObject("ui_item_rank_reward") { layer = UILayer };
        var cell = root.AddComponent<G_UIArenaRewardInfoItemCtrl>();
        var t = root.transform;
        // The height 96 equals the value Register passes to BuildList for both reward lists; a
        // taller back alone would make rows overlap.
        var back = Sprite(t, "Back", "panel_inner", 0, 0, 560, 96, 2, CellColor);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vRankLabel = Label(t, "RankLabel", "", -90, 0, 26, GoldColor, 340, 40, depth: 4);
        cell.m_vItemCtrl = G_UIWidgetTemplates.BuildItemCell("ItemCtrl", t);
        cell.m_vItemCtrl.transform.localPosition = new Vector3(200, 0, 0);
        cell.m_vItemCtrl.transform.localScale = new Vector3(0.75f, 0.75f, 1);
        // Starts hidden, so a row that has not been given a reward shows no blank item.
        cell.m_vItemCtrl.gameObject.SetActive(false);
        return cell;
    }

    public static G_UIArenaTierInfoItem BuildTierCell()
    {
        var root = new GameObject("ui_item_arena_tier_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIArenaTierInfoItem>();
        var t = root.transform;
        // The height 110 has to match the one Register passes for the tier list.
        var back = Sprite(t, "Back", "panel_inner", 0, 0, 560, 110, 2, CellColor);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vIconSprite = Sprite(t, "IconSprite", "arena_tier_1", -225, 0, 84, 84, 4);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -60, 30, 24, GoldColor, 200, 34, depth: 4);
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", 150, 30, 20, TextColor, 200, 30, depth: 4);
        // Spans 10 down to -46, which keeps it below the name label's lower edge at 13 and inside
        // the cell's edge at -55.
        cell.m_vStatLabel = Label(t, "StatLabel", "", 45, -18, 18, Color.white, 400, 56, depth: 4);
        return cell;
    }

    /// <summary>
    /// Fixes the size and font shared by the two page tabs; at a width of 300 and centres of -160
    /// and 160 they stay 20 apart.
    /// </summary>
    private static G_UIToggleBtnCtrl Toggle(Transform parent, Component ctrl, string handler, string key, float x, float y) =>
        EntryTab(parent, ctrl, handler, key, x, y, 300, 60, 24, 40);

}
