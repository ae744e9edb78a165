/*
 * Builds the widget trees of four result panels in code and fills in the controller component that
 * drives each one. Every Build method takes the same path: Root makes the frame and hands back the
 * panel and animator, the controller is added to the panel's object, widgets are created and
 * stored in its fields, and Hidden switches the object off and returns the controller. The
 * controller has to exist before the buttons, because they bind to its methods by name. No state
 * is kept here between calls, so each call yields a new panel.
 */
using static Game.UI.G_ResultPanelKit;

namespace Game.UI;

/// <summary>
/// The result panels of the arena, the dimension dungeon, the towers and the world bosses, laid out in root
/// pixels (y up) and readable at 540 × 960. Each is built hidden; its mode HUD shows it with the outcome.
/// </summary>
public static class G_ResultPanelTemplates
{
    /// <summary>
    /// Labels made with an empty string are kept in controller fields because their text is only
    /// known at run time, while captions get a text key here and need no reference.
    /// </summary>
    public static G_UIArenaResultInfoCtrl BuildArena(Transform vParent)
    {
        var t = Root(vParent, "ArenaResultInfo", 600, 760, out var panel, out var animator);
        var ctrl = panel.gameObject.AddComponent<G_UIArenaResultInfoCtrl>();
        ctrl.m_vUIPanel = panel;
        ctrl.m_vAnimator = animator;
        // Both bursts share the centre of ResultLabel at (0, 330), so moving the title means
        // moving them too. The tier burst, glow and sprite are tied together in the same way at
        // (0, 170).
        ctrl.m_vVictoryVFX = Burst(t, "VictoryVFX", 0, 330, m_vWin, 420);
        ctrl.m_vLoseVFX = Burst(t, "LoseVFX", 0, 330, m_vLose, 360);
        ctrl.m_vResultLabel = Label(t, "ResultLabel", "", 0, 330, 72, m_vWin, 540, 96, depth: 8);
        ctrl.m_vTierUpVFX = Burst(t, "TierUpVFX", 0, 170, m_vGold, 300);
        Sprite(t, "TierBack", "glow", 0, 170, 240, 200, 3, m_vBlue.WithAlpha(0.25f));
        ctrl.m_vTierSprite = Sprite(t, "TierSprite", "arena_tier_1", 0, 170, 160, 160, 5);

        Caption(t, "ScoreCaption", "text_key_arena_score", 0, 55, 24, m_vMuted, 400);
        Sprite(t, "ScorePlate", "panel_inner", 0, 0, 520, 80, 3, m_vInner);
        // The two scores mirror each other around the arrow: at 200 wide they cover -240 to -40
        // and 40 to 240, and the 44 wide arrow covers -22 to 22. That leaves 18 pixels on each
        // side, so wider labels would soon run into the arrow.
        ctrl.m_vPrevScoreLabel = Label(t, "PrevScoreLabel", "", -140, 0, 38, m_vMuted, 200, 52, depth: 6);
        Sprite(t, "ScoreArrow", "arrow_right", 0, 0, 44, 44, 5, m_vGold);
        ctrl.m_vNextScoreLabel = Label(t, "NextScoreLabel", "", 140, 0, 44, m_vText, 200, 56, depth: 6);
        ctrl.m_vGainScoreLabel = Label(t, "GainScoreLabel", "", 0, -70, 32, m_vText, 540, 46, depth: 6);
        // Lets the label read colour codes inside its text; without it they would be printed as
        // plain characters.
        ctrl.m_vGainScoreLabel.supportEncoding = true;

        ctrl.m_vCurrencyPsivStoneCtrl = Currency(t, "CurrencyPsivStoneCtrl", 0, -160, 260);
        ctrl.m_vAutoReturnLabel = Label(t, "AutoReturnLabel", "", 0, -235, 26, m_vMuted, 300, 36, depth: 6);
        G_UITemplates.BoundButton(t, ctrl, nameof(G_UIArenaResultInfoCtrl.OnBtnOk), "button_yellow", "text_key_ok", 0, -300, 240, 80);
        return Hidden(ctrl);
    }

    public static G_UIDemensionDungeonResultCtrl BuildDemension(Transform vParent)
    {
        var t = Root(vParent, "DemensionDungeonResult", 600, 600, out var panel, out var animator);
        var ctrl = panel.gameObject.AddComponent<G_UIDemensionDungeonResultCtrl>();
        ctrl.m_vAnimator = animator;
        Caption(t, "TitleLabel", "text_key_dimension_result", 0, 280, 40, m_vGold, 540);
        Caption(t, "ScoreCaption", "text_key_result_score", 0, 200, 26, m_vMuted);
        Sprite(t, "ScorePlate", "panel_inner", 0, 140, 460, 84, 3, m_vInner);
        ctrl.m_vScoreLabel = Label(t, "ScoreLabel", "", 0, 140, 52, m_vText, 440, 70, depth: 6);
        // One slot is enough for the score reward, since G_ScoreTierRewards.ForDimension returns
        // at most one currency. Guild points have their own icon and label below.
        ctrl.m_vRewardCtrl1 = Currency(t, "RewardCtrl1", 0, 30, 280);
        Caption(t, "GuildPointCaption", "text_key_guild_point", -70, -50, 26, m_vMuted, 240);
        Sprite(t, "GuildPointIcon", "guild_currency", 80, -50, 40, 40, 5);
        ctrl.m_vGuildPoint = Label(t, "GuildPoint", "", 150, -50, 30, m_vGreen, 120, 40, depth: 6);
        ctrl.m_vAutoReturnLabel = Label(t, "AutoReturnLabel", "", 0, -125, 26, m_vMuted, 300, 36, depth: 6);
        G_UITemplates.BoundButton(t, ctrl, nameof(G_UIDemensionDungeonResultCtrl.OnBtnHome), "button_yellow", "text_key_home", 0, -190, 240, 80);
        return Hidden(ctrl);
    }

    public static G_UITowerResultCtrl BuildTower(Transform vParent)
    {
        // Tall enough for two rows of rewards (a first clear pays the clear reward, the floor's drops and a guild
        // bonus) above the countdown and the buttons.
        var t = Root(vParent, "TowerResult", 620, 740, out var panel, out var animator);
        var ctrl = panel.gameObject.AddComponent<G_UITowerResultCtrl>();
        ctrl.m_vUIPanel = panel;
        ctrl.m_vAnimator = animator;
        ctrl.m_vClearObj = Mark(t, "ClearObj", "text_key_result_stage_clear", m_vWin);
        ctrl.m_vFailObj = Mark(t, "FailObj", "text_key_result_stage_fail", m_vLose);
        // The table is created empty and wraps after four entries, so a fifth reward opens the
        // second row. With the pivot at the top, rows grow downward from y 230 towards the
        // countdown, which stays fixed at -200 and does not move for extra rows.
        var table = Child(t, "RewardTable", 0, 230).AddComponent<UITable>();
        table.columns = 4;
        table.pivot = UIWidget.Pivot.Top;
        table.padding = new Vector2(6, 6);
        ctrl.m_vRewardTable = table;
        ctrl.m_vAutoReturnLabel = Label(t, "AutoReturnLabel", "", 0, -200, 26, m_vMuted, 300, 36, depth: 6);

        // The centre pivot keeps the buttons centred on this point whenever the table is laid out.
        // The x values 0 and 260 below are only starting places, and match the table's own
        // spacing: 240 of width plus 10 of padding on both sides.
        var buttons = Child(t, "BtnTable", 0, -280).AddComponent<UITable>();
        buttons.columns = 2;
        buttons.pivot = UIWidget.Pivot.Center;
        buttons.padding = new Vector2(10, 0);
        ctrl.m_vBtnTable = buttons;
        var b = buttons.transform;
        ctrl.m_vOkBtn = G_UITemplates.BoundButton(b, ctrl, nameof(G_UITowerResultCtrl.OnBtnOk), "button_blue", "text_key_ok", 0, 0, 240, 90).gameObject;
        // The button's own caption stays empty because its face carries two lines, the word at y
        // 18 and the price at y -20.
        var next = G_UITemplates.BoundButton(b, ctrl, nameof(G_UITowerResultCtrl.OnBtnNext), "button_yellow", "", 260, 0, 240, 90);
        Caption(next.transform, "NextCaption", "text_key_next", 0, 18, 28, Color.white, 200);
        ctrl.m_vNextCurrencyCtrl = Currency(next.transform, "NextCurrencyCtrl", 0, -20, 150, bPlate: false);
        ctrl.m_vNextBtn = next.gameObject;
        return Hidden(ctrl);
    }

    // The clear or fail mark: a banner with its title.
    private static GameObject Mark(Transform t, string strName, string strKey, Color vColor)
    {
        var go = Child(t, strName, 0, 310);
        Sprite(go.transform, "Ribbon", "title_bar", 0, 0, 520, 96, 3, vColor.WithAlpha(0.85f));
        Caption(go.transform, "Title", strKey, 0, 2, 48, Color.white, 480);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Two alternative bodies, the raid scores and the suppression result, fill the same area under
    /// separate roots, while the countdown and buttons hang outside both and serve either. Nothing
    /// here switches a body off, so the choice is left to the code that shows the panel.
    /// </summary>
    public static G_UIWorldBossResultCtrl BuildWorldBossResult(Transform vParent)
    {
        var t = Root(vParent, "WorldBossResult", 620, 720, out var panel, out var animator);
        var ctrl = panel.gameObject.AddComponent<G_UIWorldBossResultCtrl>();
        ctrl.m_vUIPanel = panel;
        ctrl.m_vAnimator = animator;

        var raid = Child(t, "DragonNestResultGroup");
        var r = raid.transform;
        Caption(r, "RaidTitle", "text_key_world_boss_raid", 0, 320, 44, m_vGold, 540);
        var record = Child(r, "NewRecordObj", 190, 250);
        Sprite(record.transform, "Stamp", "button_red", 0, 0, 170, 50, 4);
        Caption(record.transform, "NewRecord", "text_key_new_record", 0, 0, 24, Color.white, 160);
        ctrl.m_vNewRecordObj = record;
        ScoreRow(r, "ScoreLabel", "text_key_result_score", 200, out ctrl.m_vScoreLabel);
        // Rows are 70 apart with plates 60 high, leaving a gap of 10. The total sits lower, at 35,
        // to make room for the divider: the plates end at 100 and 65, and the divider fills 82 to
        // 88.
        ScoreRow(r, "BreakScoreLabel", "text_key_result_break_score", 130, out ctrl.m_vBreakScoreLabel);
        Sprite(r, "Divider", "divider", 0, 85, 480, 6, 4);
        ScoreRow(r, "TotalScoreLabel", "text_key_result_total_score", 35, out ctrl.m_vTotalScoreLabel);
        // ScoreRow gives every value the normal text colour, so the total is recoloured
        // afterwards. The out parameter is declared nullable but is always assigned, which is why
        // the null warning can be silenced.
        ctrl.m_vTotalScoreLabel!.color = m_vGold;
        // Two slots match G_ScoreTierRewards.ForWorldBoss, which returns at most two currencies.
        ctrl.m_vCurrencyReward1Ctrl = Currency(r, "CurrencyReward1Ctrl", -130, -60, 230);
        ctrl.m_vCurrencyReward2Ctrl = Currency(r, "CurrencyReward2Ctrl", 130, -60, 230);
        ctrl.m_vDragonNestResultGroup = raid;

        var suppression = Child(t, "GoldDungeonResultGroup");
        var s = suppression.transform;
        var success = Child(s, "SuppressionSuccessGroup", 0, 300);
        Sprite(success.transform, "Ribbon", "title_bar", 0, 0, 520, 96, 3, m_vWin.WithAlpha(0.85f));
        Caption(success.transform, "Title", "text_key_suppression_success", 0, 2, 46, Color.white, 480);
        ctrl.m_vSuppressionSuccessGroup = success;
        var fail = Child(s, "SuppressionFailGroup", 0, 300);
        Sprite(fail.transform, "Ribbon", "title_bar", 0, 0, 520, 96, 3, m_vLose.WithAlpha(0.85f));
        Caption(fail.transform, "Title", "text_key_suppression_fail", 0, 2, 46, Color.white, 480);
        ctrl.m_vSuppressionFailGroup = fail;
        // The scroll view needs a panel of its own because clipping works per panel, and its depth
        // is one above the result depth so that the cells draw over the frame.
        var viewPanel = Panel(s, "ScrollView", m_iResultDepth + 1, new Vector4(0, 60, 540, 300));
        var view = viewPanel.gameObject.AddComponent<UIScrollView>();
        view.movement = UIScrollView.Movement.Vertical;
        ctrl.m_vScrollView = view;
        // Starting at -195 with cells 130 wide puts the four columns at -195, -65, 65 and 195,
        // centred and 520 wide inside the 540 clip. Changing the cell width or column count means
        // working out the start again.
        var grid = Child(viewPanel.transform, "UIGrid", -195, 130).AddComponent<UIGrid>();
        grid.maxPerLine = 4;
        grid.cellWidth = 130;
        grid.cellHeight = 150;
        ctrl.m_vUIGrid = grid;
        // Kept outside the grid and inactive, so whatever is parented here is not drawn, whatever
        // its own active flag says.
        ctrl.m_vCellPool = Child(s, "CellPool");
        ctrl.m_vCellPool.SetActive(false);
        ctrl.m_vGoldDungeonResultGroup = suppression;

        ctrl.m_vAutoReturnLabel = Label(t, "AutoReturnLabel", "", 0, -170, 26, m_vMuted, 300, 36, depth: 6);
        var buttons = Child(t, "BtnTable", 0, -250).AddComponent<UITable>();
        buttons.columns = 2;
        buttons.pivot = UIWidget.Pivot.Center;
        buttons.padding = new Vector2(10, 0);
        ctrl.m_vBtnTable = buttons;
        ctrl.m_vOkBtn = G_UITemplates.BoundButton(buttons.transform, ctrl, nameof(G_UIWorldBossResultCtrl.OnBtnOk), "button_blue", "text_key_ok", 0, 0, 240, 90).gameObject;
        ctrl.m_vRetryBtn = G_UITemplates.BoundButton(buttons.transform, ctrl, nameof(G_UIWorldBossResultCtrl.OnBtnRetry), "button_yellow", "text_key_retry", 260, 0, 240, 90).gameObject;
        return Hidden(ctrl);
    }

    // Built while shown, so the button captions find their labels and localise; hidden until opened.
    private static T Hidden<T>(T vCtrl) where T : Component
    {
        vCtrl.gameObject.SetActive(false);
        return vCtrl;
    }

    /// <summary>
    /// The bare name goes to the value label, while the plate and caption get suffixes, as in
    /// "ScoreLabelPlate", so siblings stay distinct. The caption spans -240 to -20 and the value
    /// -20 to 240: they meet exactly, so widening one means narrowing the other.
    /// </summary>
    private static void ScoreRow(Transform t, string strName, string strKey, float y, out UILabel? vValue)
    {
        Sprite(t, strName + "Plate", "panel_inner", 0, y, 500, 60, 3, m_vInner);
        Caption(t, strName + "Caption", strKey, -130, y, 26, m_vMuted, 220);
        vValue = Label(t, strName, "", 110, y, 32, m_vText, 260, 44, depth: 6);
    }
}
