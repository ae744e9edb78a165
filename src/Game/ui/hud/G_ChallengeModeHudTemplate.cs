/*
 * Builds the object tree of the challenge HUD once and stores the widgets that change at run time
 * in the fields of the controllers it attaches, so those controllers never search for them by
 * name. Build is the entry point: it makes the shared result panel first, then hands it to the six
 * content panels. The content panels and the HUD are left inactive, as are the result layouts and
 * badges, so the caller has to switch on what a mode needs. The small helpers at the end keep the
 * result layouts alike.
 */
using static Game.UI.G_ModeHudTemplates;

namespace Game.UI;

/// <summary>
/// The challenge HUD's layout: the six content panels (four ladder panels, the gold dungeon, the bounty hunt)
/// over the field, and the one result panel they share, with a layout per kind.
/// </summary>
public static class G_ChallengeModeHudTemplate
{
    /// <summary>
    /// Depth of the clipped panel that holds the reward tiers; the other widgets of a ladder belong
    /// to the group itself, not to this panel.
    /// </summary>
    public const int m_iLadderDepth = 60;

    /// <summary>
    /// Returns the HUD with the root and all six groups inactive. Both levels must be switched on
    /// before anything shows: activating the root alone leaves the field empty. The groups stand at
    /// the same place, so only one should be active at a time.
    /// </summary>
    public static G_UIFieldChallengeModeCtrl Build(G_UIGameSceneCtrl vScene)
    {
        var hud = AddHud<G_UIFieldChallengeModeCtrl>(vScene, "ChallengeModeUI");
        var t = hud.transform;
        // Has to come before the content panels, because each of them stores this one reference.
        var result = BuildResult(t);
        hud.m_vDragonNestGroup = Ladder<G_UIChallengeDragonNestCtrl, Game.Data.G_DragonNestRankRewardData>(t, "DragonNestGroup", "text_key_dragon_nest", result, true);
        hud.m_vAncientDungeonGroup = Ladder<G_UIChallengeAncientDungeonCtrl, Game.Data.G_AncientDungeonRankRewardData>(t, "AncientDungeonGroup", "text_key_maze", result, false);
        hud.m_vSpiritMazeGroup = Ladder<G_UIChallengeSpiritMazeCtrl, Game.Data.G_SpiritMazeRankRewardData>(t, "SpiritMazeGroup", "text_key_spirit_maze", result, false);
        hud.m_vFloatingIslandGroup = Ladder<G_UIChallengeFloatingIslandCtrl, Game.Data.G_FloatingIslandRankRewardData>(t, "FloatingIslandGroup", "text_key_floating_island", result, false);
        hud.m_vGoldDungeonGroup = GoldDungeon(t, result);
        hud.m_vBountyHuntGroup = Bounty(t, result);
        hud.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>
    /// One layout serves four modes; the type arguments pick the controller and the reward row it
    /// reads, and the constraints keep the two matched. What differs between the modes is decided
    /// by the controller's type below.
    /// </summary>
    private static TPanel Ladder<TPanel, TRow>(Transform t, string strName, string strTitleKey, G_UIChallengeResultCtrl vResult, bool bBest)
        where TPanel : G_UIChallengeLadderCtrl<TRow>, new() where TRow : Game.Data.G_ScoreRankRewardData<TRow>
    {
        // Child positions count from this point, 402 above the HUD's centre. The frame is 206 high
        // and centred here, so it reaches from 299 to 505 in the HUD's own units.
        var go = Child(t, strName, 0, 402);
        var p = go.AddComponent<TPanel>();
        var g = go.transform;
        Frame(g, "PanelBack", 0, 0, 700, 206);
        Text(g, "ContentTitle", strTitleKey, -170, 80, 24, m_vGoldColor, 330);
        p.m_vRemainTimeProgress = Bar(g, "RemainTimeProgress", "bar_fill_blue", 0, 50, 660, 26);
        // Beside the title rather than on the bar: white letters across the bar's light band do not read.
        p.m_vRemainTimeLabel = Text(g, "RemainTimeLabel", "", 170, 80, 22, null, 320, 16);
        p.m_vCurScoreTitleLabel = Text(g, "CurScoreTitleLabel", "", -250, 16, 22, m_vDimTextColor, 150);
        p.m_vTotalScoreLabel = Text(g, "TotalScoreLabel", "0", -110, 16, 38, m_vTextColor, 200);
        p.m_vTotalDamageLabel = Text(g, "TotalDamageLabel", "", -170, -30, 22, m_vTextColor, 320);
        // The best score and the attack effect have fields on the dragon nest controller alone, so
        // the type test both selects that mode and gives access to them. The other three ladders
        // skip this block.
        if (p is G_UIChallengeDragonNestCtrl nest)
        {
            Text(g, "BestScoreTitle", "text_key_best_score", -232, -72, 20, m_vDimTextColor, 124);
            nest.m_vBestScoreLabel = Text(g, "BestScoreLabel", "0", -100, -72, 24, m_vGoldColor, 140);
            nest.m_vDragonAttackFX = Effect(g, "DragonAttackFX", 0, -200, 400, 200, Color.FromRgb(0xFF7A2E));
        }
        _ = bBest;

        // The ladder: tier 1 at the top, each next tier 50 lower, in a clipped view of three tiers.
        var view = Panel(g, "RewardScrollView", m_iLadderDepth, new Vector4(0, 0, 320, 150));
        // The view is 320 wide about x 175, so it spans 15 to 335 and keeps to the right half of
        // the 700 wide frame, leaving the left half to the scores.
        view.transform.localPosition = new Vector3(175, -32, 0);
        // Softens the top and bottom edges only, where tiers scroll out; the sides stay sharp.
        view.clipSoftness = new Vector2(0, 6);
        var scroll = view.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        p.m_vRewardScrollView = scroll;
        // With cells 50 high, starting at 50 puts the first three tiers at 50, 0 and -50, which
        // exactly fills the view's 150. Changing the cell height means changing this offset and
        // the view's height too.
        var grid = Child(view.transform, "RewardUIGrid", 0, 50).AddComponent<UIGrid>();
        grid.arrangement = UIGrid.Arrangement.Vertical;
        grid.cellWidth = G_UIDragonNestScoreItemCtrl.m_iCellWidth;
        grid.cellHeight = G_UIPanelShared.m_fLadderCellHeight;
        grid.pivot = UIWidget.Pivot.Top;
        p.m_vRewardUIGrid = grid;
        // Lies over the topmost visible tier: the view's centre at -32 plus the grid's 50 gives
        // 18. It hangs on the group, not on the view, so it neither scrolls with the list nor gets
        // clipped.
        p.m_vRankUpdateVFX = Effect(g, "RankUpdateVFX", 175, 18, 340, 90, m_vGoldColor);

        // nameof yields only the text "OnBtnSpeed", and the target is p, so every ladder
        // controller needs a method of that name, not just the dragon nest one. The y of -962
        // counts from the group at 402 and lands at -560, near the foot of the screen.
        p.m_vSpeedUpLabel = SpeedButton(g, p, nameof(G_UIChallengeDragonNestCtrl.OnBtnSpeed), 290, -962);
        p.m_vResultCtrl = vResult;
        go.SetActive(false);
        return p;
    }

    /// <summary>
    /// Has waves and a gold total where the ladders have scores and a tier list, and adds a give-up
    /// button. It shares the ladders' place and frame size, so the top of the screen looks the same
    /// in either mode.
    /// </summary>
    private static G_UIChallengeGoldDungeonCtrl GoldDungeon(Transform t, G_UIChallengeResultCtrl vResult)
    {
        var go = Child(t, "GoldDungeonGroup", 0, 402);
        var p = go.AddComponent<G_UIChallengeGoldDungeonCtrl>();
        var g = go.transform;
        Frame(g, "PanelBack", 0, 0, 700, 206);
        Text(g, "ContentTitle", "text_key_gold_dungeon", 0, 80, 24, m_vGoldColor, 400);
        p.m_vRemainTimeProgress = Bar(g, "RemainTimeProgress", "bar_fill_yellow", 0, 46, 660, 26);
        p.m_vRemainTimeLabel = Text(g, "RemainTimeLabel", "", 0, 46, 20, null, 300, 16);
        var plus = Text(g, "AddTimeLabel", "+0.3s", 300, 80, 22, m_vWinColor, 90, 18);
        var tween = plus.gameObject.AddComponent<TweenAlpha>();
        tween.from = 1f;
        tween.to = 0f;
        tween.duration = 0.5f;
        // Built transparent, so the label does not stand there before any time is gained. The
        // tween runs from opaque to transparent in half a second, so each play ends with the label
        // hidden again.
        plus.alpha = 0f;
        p.m_vAddTimeVFX = tween;
        p.m_vWaveLabel = Text(g, "WaveLabel", "", -170, 4, 32, m_vTextColor, 320);
        p.m_vTotalGoldLabel = Text(g, "TotalGoldLabel", "", 170, 4, 26, m_vGoldColor, 320);
        // Centred on the wave label, so both have to move together.
        p.m_vWaveUpVFX = Effect(g, "WaveUpVFX", -170, 4, 300, 90, m_vGoldColor);
        p.m_vRankBuffInfoLabel = Text(g, "RankBuffInfoLabel", "", 0, -60, 22, null, 640);
        // On one line with the speed button: -962 from the group's 402 is -560, left and right of
        // the middle.
        Bound(g, p, nameof(G_UIChallengeGoldDungeonCtrl.OnBtnGiveUp), "button_red", "text_key_give_up", -270, -962, 170, 64);
        p.m_vSpeedUpLabel = SpeedButton(g, p, nameof(G_UIChallengeGoldDungeonCtrl.OnBtnSpeed), 290, -962);
        p.m_vResultCtrl = vResult;
        go.SetActive(false);
        return p;
    }

    /// <summary>
    /// Here the bar shows the boss's health and the remaining time is text only, the reverse of the
    /// other panels' emphasis. No speed button is built for this mode.
    /// </summary>
    private static G_UIChallengeBountyDungeonCtrl Bounty(Transform t, G_UIChallengeResultCtrl vResult)
    {
        var go = Child(t, "BountyHuntGroup", 0, 402);
        var p = go.AddComponent<G_UIChallengeBountyDungeonCtrl>();
        var g = go.transform;
        Frame(g, "PanelBack", 0, 0, 700, 206);
        Text(g, "ContentTitle", "text_key_bounty_hunt", -170, 78, 24, m_vGoldColor, 320);
        p.m_vRemainTimeLabel = Text(g, "RemainTimeLabel", "", 170, 78, 24, null, 320);
        p.m_vBossHpProgressBar = Bar(g, "BossHpProgressBar", "bar_fill_red", 0, 36, 660, 34);
        p.m_vBossHpLabel = Text(g, "BossHpLabel", "100%", 0, 36, 24, null, 200, 16);
        var card = Child(g, "BountyInfoItem", 0, -40);
        var info = card.AddComponent<G_UIBountyHuntInfoItemCtrl>();
        Sprite(card.transform, "CardBack", "panel_inner", 0, 0, 520, 70, 12, m_vInnerColor);
        info.m_vDifficultyLabel = Text(card.transform, "DifficultyLabel", "", -170, 0, 28, m_vGoldColor, 160);
        info.m_vGradeLabel = Text(card.transform, "GradeLabel", "", 0, 0, 26, null, 180);
        Sprite(card.transform, "RewardIcon", "gold_bar", 120, 0, 40, 40, 14);
        info.m_vRewardLabel = Text(card.transform, "RewardLabel", "", 200, 0, 24, null, 100);
        // The card has its own switch: activating the group does not reveal it, so whoever fills
        // in the bounty must activate the card as well.
        card.SetActive(false);
        p.m_vBountyInfoItem = info;
        p.m_vResultCtrl = vResult;
        go.SetActive(false);
        return p;
    }

    /// <summary>
    /// Six layouts lie on top of each other in one body, each in an inactive group, so a result is
    /// shown by filling one group and activating it alone. Title, badges and buttons sit outside
    /// the groups and are common to all.
    /// </summary>
    private static G_UIChallengeResultCtrl BuildResult(Transform t)
    {
        var body = ResultFrame(t, "ChallengeResult", out var panel, out var auto, 560);
        var r = panel.AddComponent<G_UIChallengeResultCtrl>();
        r.m_vAutoReturnLabel = auto;
        Text(body, "ResultTitle", "text_key_challenge_result", 0, 236, 44, m_vGoldColor, 400);
        r.m_vNewRecordObj = Badge(body, "NewRecordObj", "text_key_new_record");
        // Covers the same spot as the badge above, since Badge fixes the position; show at most
        // one of them.
        r.m_vGoldDungeonNewRecordObj = Badge(body, "GoldDungeonNewRecordObj", "text_key_new_record");

        var nest = Group(body, "DragonNestResultGroup");
        r.m_vScoreLabel = Row(nest, "Score", "text_key_result_score", 130);
        r.m_vDamageLabel = Row(nest, "Damage", "text_key_result_damage", 80);
        r.m_vCurrencyCtrl = Currency(nest, "CurrencyCtrl", -110, 0, 200);
        r.m_vCurrencyPsivStoneCtrl = Currency(nest, "CurrencyPsivStoneCtrl", 110, 0, 200);
        r.m_vDragonNestResultGroup = nest.gameObject;

        var gold = Group(body, "GoldDungeonResultGroup");
        r.m_vGoldDungeonScoreLabel = Row(gold, "GoldDungeonScore", "text_key_result_score", 150);
        r.m_vWaveLabel = Row(gold, "Wave", "text_key_wave", 105);
        r.m_vGoldLabel = Text(gold, "GoldLabel", "", 0, 60, 26, m_vGoldColor, 560);
        r.m_vCurrencyPsivStoneCtrl2 = Currency(gold, "CurrencyPsivStoneCtrl2", 0, 0, 200);
        r.m_vGoldDungeonResultGroup = gold.gameObject;

        var bounty = Group(body, "BountyDungeonResultGroup");
        // The success and fail titles share one position and are both active inside the group, so
        // one must be switched off before the group is shown, or the two texts overlap.
        r.m_vBountySuccessTitleLabel = Text(bounty, "BountySuccessTitleLabel", "text_key_bounty_clear", 0, 150, 40, m_vWinColor, 500);
        r.m_vBountyFailTitleLabel = Text(bounty, "BountyFailTitleLabel", "text_key_bounty_failed", 0, 150, 40, m_vFailColor, 500);
        r.m_vBountyDifficultyLabel = Text(bounty, "BountyDifficultyLabel", "", 0, 95, 32, m_vGoldColor, 300);
        r.m_vBountyGradeLabel = Text(bounty, "BountyGradeLabel", "", 0, 50, 28, null, 300);
        r.m_vBountyRewardCtrl = Currency(bounty, "BountyRewardCtrl", 0, 0, 200);
        r.m_vBountyDungeonResultGroup = bounty.gameObject;

        var ancient = Group(body, "AncientDungeonResultGroup");
        r.m_vAncientScoreLabel = Row(ancient, "AncientScore", "text_key_result_score", 130);
        r.m_vAncientDamageLabel = Row(ancient, "AncientDamage", "text_key_result_damage", 80);
        r.m_vAncientCurrencyCtrl = Currency(ancient, "AncientCurrencyCtrl", 0, 0, 200);
        r.m_vAncientDungeonResultGroup = ancient.gameObject;

        // The rows stand higher than in the other ladder layouts, at 150 and 105 instead of 130
        // and 80, to make room for two lines of rewards. The first four are 140 apart, from -210
        // to 210, and the fifth is centred beneath them.
        var maze = Group(body, "SpiritMazeResultGroup");
        r.m_vSpiritScoreLabel = Row(maze, "SpiritScore", "text_key_result_score", 150);
        r.m_vSpiritDamageLabel = Row(maze, "SpiritDamage", "text_key_result_damage", 105);
        r.m_vSpiritCurrencyCtrl1 = Currency(maze, "SpiritCurrencyCtrl1", -210, 45, 130);
        r.m_vSpiritCurrencyCtrl2 = Currency(maze, "SpiritCurrencyCtrl2", -70, 45, 130);
        r.m_vSpiritCurrencyCtrl3 = Currency(maze, "SpiritCurrencyCtrl3", 70, 45, 130);
        r.m_vSpiritCurrencyCtrl4 = Currency(maze, "SpiritCurrencyCtrl4", 210, 45, 130);
        r.m_vSpiritCurrencyCtrl5 = Currency(maze, "SpiritCurrencyCtrl5", 0, -10, 180);
        r.m_vSpiritMazeResultGroup = maze.gameObject;

        var island = Group(body, "FloatingIslandResultGroup");
        r.m_vFloatingIslandScoreLabel = Row(island, "FloatingIslandScore", "text_key_result_score", 130);
        r.m_vFloatingIslandDamageLabel = Row(island, "FloatingIslandDamage", "text_key_result_damage", 80);
        r.m_vFloatingIslandCurrencyCtrl = Currency(island, "FloatingIslandCurrencyCtrl", -110, 0, 200);
        r.m_vFloatingIslandAdditiveCurrencyCtrl = Currency(island, "FloatingIslandAdditiveCurrencyCtrl", 110, 0, 200);
        r.m_vFloatingIslandResultGroup = island.gameObject;

        var table = Child(body, "BtnTable", -250, -170).AddComponent<UITable>();
        table.columns = 2;
        table.padding = new System.Numerics.Vector2(20, 0);
        r.m_vBtnTable = table;
        // The button's own caption stays empty because it carries two things side by side: the
        // retry text moved left to -30 and the cost at 62.
        var retry = Bound(table.transform, r, nameof(G_UIChallengeResultCtrl.OnBtnRetry), "button_green", "", 0, 0, 230, 80, 20, 30);
        G_ScreenKit.Caption(Label(retry.transform, "RetryCaption", "", -30, 0, 30, Color.white, 120, 40, depth: 22), "text_key_retry");
        r.m_vRetryCostCtrl = Currency(retry.transform, "RetryCostCtrl", 62, 0, 100, 22, false);
        r.m_vRetryBtn = retry.gameObject;
        // Starts 250 to the right of the retry button: that button's width of 230 plus the table's
        // padding of 20.
        r.m_vOkBtn = Bound(table.transform, r, nameof(G_UIChallengeResultCtrl.OnBtnOk), "button_blue", "text_key_ok", 250, 0, 230, 80, 20, 30).gameObject;
        r.m_vAnimator = OpenAnimator(panel, "Body");
        return r;
    }

    /// <summary>
    /// Sits at the body's origin, so a layout's coordinates are the body's own. Widgets can be
    /// added while it is inactive.
    /// </summary>
    private static Transform Group(Transform t, string strName)
    {
        var go = Child(t, strName, 0, 0);
        go.SetActive(false);
        return go.transform;
    }

    /// <summary>
    /// Builds a fixed caption on the left and an empty value to its right, named from the same
    /// stem: "Score" gives "ScoreCaption" and "ScoreLabel". Only the value label is returned, as
    /// the caption does not change later.
    /// </summary>
    private static UILabel Row(Transform t, string strName, string strCaptionKey, float y)
    {
        Text(t, strName + "Caption", strCaptionKey, -150, y, 24, m_vDimTextColor, 200);
        return Text(t, strName + "Label", "", 80, y, 30, m_vTextColor, 360);
    }

    /// <summary>
    /// Hangs at the title's height, right of it, and starts hidden. The object is returned instead
    /// of the label because callers only need to switch it on or off.
    /// </summary>
    private static GameObject Badge(Transform t, string strName, string strTextKey)
    {
        var sprite = Sprite(t, strName, "title_bar", 210, 236, 180, 44, 12, m_vFailColor);
        G_ScreenKit.Caption(Label(sprite.transform, "Text", "", 0, 0, 20, Color.white, 170, 36, depth: 13), strTextKey);
        sprite.gameObject.SetActive(false);
        return sprite.gameObject;
    }
}
