/*
 * Checks two boxes of the normal stage's HUD: the one that turns kill and gold counts into rates
 * per minute, and the quest box with its progress, reward and fold buttons. Each test builds its
 * own NormalStageFixture, reaches a box through the battle scene, writes counts or states straight
 * into the box or the user's data, then steps, refreshes or clicks and reads labels and active
 * flags back. The rate box moves on only when its clock is stepped, and the quest box is refreshed
 * by UpdateInfo, ResetCtrl or a press. Expected texts come from G_Text, so most checks do not
 * depend on the wording.
 */
namespace Game.Tests.UI.Hud;

public sealed class MinutePerAndQuestBoxTests
{
    /// <summary>The active object of that name under the root (tests find buttons under their own panel).</summary>
    internal static GameObject Under(GameObject vRoot, string strName) =>
        vRoot.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.gameObject.Name == strName)?.gameObject
        ?? throw new InvalidOperationException($"No active '{strName}' under {vRoot.Name}'");

    private static G_UIMinutePerInfoCtrl Box(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!.m_vMinutePerCtrl;

    // One fixed step of the box's clock, as the tick list runs it.
    private static void Step(G_UIMinutePerInfoCtrl box, int iSteps = 1)
    {
        // Only this box's clock moves here: the battle does not run, so counts a test has written
        // stay as they are.
        for (int i = 0; i < iSteps; i++) box.AlwaysUpdate();
    }

    /// <summary>
    /// Columns are kills, gold, elapsed seconds, then kills and gold per minute. A rate is count *
    /// 60 / seconds with the fraction cut off, not rounded: 45 * 60 / 30 = 90, 7 * 60 / 600 = 0.7
    /// gives 0, and 12349 * 60 / 600 = 1234.9 gives 1234.
    /// </summary>
    [Theory]
    [InlineData(45, 0, 30, 90, 0)]
    [InlineData(30, 0, 20, 90, 0)]
    [InlineData(7, 12349, 600, 0, 1234)]
    [InlineData(0, 999, 1, 0, 59940)]
    public void Each_whole_second_turns_the_counts_into_rates(int iKills, int iGold, int iSeconds, int iKillPerMin, int iGoldPerMin)
    {
        using var f = new NormalStageFixture();
        var box = Box(f);
        box.ResetCtrl();
        box.a_iKillCount = iKills;
        box.a_iGoldCount = iGold;
        // One second short of the row's time, because the step below adds the last one: 0.999 plus
        // a 0.02 step passes 1. For the row of 1 second the total starts at 0.
        box.m_iTotalTimer = iSeconds - 1;
        // The next step completes the whole second.
        box.m_fTimer = 0.999f;
        Step(box);
        Assert.Equal(new BigInteger(iSeconds), box.a_iTotalTimer);
        Assert.Equal(iKillPerMin, box.a_iKillPerMin);
        Assert.Equal(new BigInteger(iGoldPerMin), box.a_iGoldPerMin);
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_kill_per_min"), iKillPerMin), box.m_vKillPerMinLabel!.text);
        // The gold rate goes through GetLargeValue before it is formatted, while the kill rate is
        // written as a plain number.
        Assert.Equal(StringFormatter.Format(G_Text.Get("text_key_gold_per_min"), G_Calculator.GetLargeValue(iGoldPerMin)), box.m_vGoldPerMinLabel!.text);
    }

    [Fact]
    public void Forty_five_kills_when_the_timer_reaches_thirty_seconds_show_ninety_per_minute()
    {
        using var f = new NormalStageFixture();
        var box = Box(f);
        box.ResetCtrl();
        box.a_iKillCount = 45;
        // Steps are counted to check the clock's pace as well as the rate. The loop ends only if
        // the clock runs, so the game mode must still be the normal stage.
        int steps = 0;
        // Whole seconds come from a float accumulator of 0.02 s steps, reset to 0 at each second.
        while (box.a_iTotalTimer < 30)
        {
            Step(box);
            steps++;
            // 49 steps of 0.02 s make 0.98 s, so the first second must not have been counted yet.
            if (steps == 49) Assert.Equal(BigInteger.Zero, box.a_iTotalTimer);
        }
        Assert.Equal(90, box.a_iKillPerMin);
        // Rounding in the float sum can make a second take 50 or 51 steps, so 30 seconds take
        // between 1500 and 1530.
        Assert.InRange(steps, 30 * 50, 30 * 51);
    }

    [Fact]
    public void The_clock_joins_the_tick_list_once_and_stands_still_outside_the_normal_stage()
    {
        using var f = new NormalStageFixture();
        var box = Box(f);
        var scene = f.Battle.Scene;
        // The second reset must not add a second entry to the tick list, or the clock would be
        // stepped twice per tick.
        box.ResetCtrl();
        box.ResetCtrl();
        Assert.Single(scene.a_vAlwaysUpdateList, e => ReferenceEquals(e, box.m_vAlwaysUpdate));
        // 1.1 s is about 55 steps, enough for one whole second even when it needs 51. A box listed
        // twice would get about 110 steps and count two.
        f.Battle.Run(1.1);
        Assert.Equal(BigInteger.One, box.a_iTotalTimer);

        box.a_iKillCount = 10;
        var app = G_GameMGR.a_instance;
        app.m_eGameMode = GT_GameMode.Dungeon;
        // 200 steps would be about four seconds on the normal stage. Here the time stays at 1 and
        // the ten kills never become a rate.
        Step(box, 200);
        Assert.Equal(BigInteger.One, box.a_iTotalTimer);
        Assert.Equal(0, box.a_iKillPerMin);
        // Reset outside the normal stage folds the box.
        box.m_bShowState = true;
        box.ResetCtrl();
        Assert.False(box.m_bShowState);
        Assert.False(box.m_vInfoBox!.activeSelf);
        // The mode belongs to the game manager, not to the box, so it is put back before the
        // fixture is disposed.
        app.m_eGameMode = GT_GameMode.NormalStage;
    }

    [Fact]
    public void The_kill_info_button_folds_and_unfolds_the_box()
    {
        using var f = new NormalStageFixture();
        var box = Box(f);
        Assert.False(box.m_vInfoBox!.activeSelf);
        // The same button is found in both states, so it has to stay active while the box is
        // folded.
        f.Battle.Host.Click(Under(box.gameObject, "BtnShowKillPerInfo"));
        Assert.True(box.m_vInfoBox.activeSelf);
        f.Battle.Host.Click(Under(box.gameObject, "BtnShowKillPerInfo"));
        Assert.False(box.m_vInfoBox.activeSelf);
    }

    [Fact]
    public void The_unfolded_box_opens_the_offline_reward_setting_screen_that_records_its_rates()
    {
        using var f = new NormalStageFixture();
        var box = Box(f);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // The search passes over inactive objects, so finding nothing means the button is hidden
        // with the folded box. Unfolding has to come first, or Under would throw.
        Assert.Null(box.gameObject.GetComponentsInChildren<Transform>().FirstOrDefault(t => t.gameObject.Name == "BtnShowOfflineRewardSettingPopup"));
        f.Battle.Host.Click(Under(box.gameObject, "BtnShowKillPerInfo"));
        var button = Under(box.gameObject, "BtnShowOfflineRewardSettingPopup");
        // A ray through the button's own screen point must hit the button itself, so nothing lying
        // over it takes the touch.
        Assert.Same(button, UICamera.Raycast(UIDriver.ScreenPointOf(button)));

        f.Battle.Host.Click(button);

        Assert.True(hub.a_vOfflineRewardSettingPopup is { IsDestroyed: false } shown && shown.gameObject.activeInHierarchy);
        Assert.Equal(new[] { GT_UIType.Event }, hub.a_vPopupList.ToArray());
        Assert.True(box.m_vInfoBox!.activeSelf, "the box stays open under the screen");
    }

    /// <summary>
    /// In the six-digit ids the last three digits are the stage and those before them the chapter:
    /// 120050 reads 20 - 50. Chapter 121 starts again at 1 under the hard tag, and 1000007 has a
    /// stage number only. Ids that name no stage, 0 and 123, read as a dash.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(123, "-")]
    [InlineData(101001, "[[f5d47a]{regular}[-]] 1 - 1")]
    [InlineData(120050, "[[f5d47a]{regular}[-]] 20 - 50")]
    [InlineData(121001, "[[fa7f20]{hard}[-]] 1 - 1")]
    [InlineData(1000007, "[[df1fdd]{demon}[-]] {stage7}")]
    public void The_offline_reward_stage_reads_with_its_difficulty_tag(int iStageID, string strExpected)
    {
        using var f = new NormalStageFixture();
        // Attribute arguments must be constants, so the rows hold placeholders that are filled
        // with the game's texts here.
        string expected = strExpected
            .Replace("{regular}", G_Text.Get("text_key_regular"))
            .Replace("{hard}", G_Text.Get("text_key_hard"))
            .Replace("{demon}", G_Text.Get("text_key_demon_world"))
            .Replace("{stage7}", StringFormatter.Format(G_Text.Get("text_key_stage_format"), "7"));
        Assert.Equal(expected, G_UIMinutePerInfoCtrl.GetOfflineStageText(iStageID));
    }

    [Fact]
    public void The_info_button_shows_the_stored_offline_stage_and_kill_rate()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iOfflineFixedStageID = 101001;
        f.Users.a_vUserGameStatusData.m_iOfflineFixedKillPerMin = 77;
        Box(f).OnBtnOfflineRewardInfo();
        var box = Engine.EngineObject.FindObjectsOfType<G_UIInformationBoxCtrl>().Single();
        var texts = box.GetComponentsInChildren<UILabel>().Select(l => l.text).ToList();
        // Rate and stage must stand in one and the same label; 101001 reads as 1 - 1.
        Assert.Contains(texts, t => t.Contains("77", StringComparison.Ordinal) && t.Contains("1 - 1", StringComparison.Ordinal));
    }

    // ---- quest box ----

    // In the smallest window the quest's text is drawn at the readable minimum; the longest lines must still
    // stop short of the reward slot and keep their count "(5 / 5)" whole.
    [Theory]
    [InlineData("Reach the character level (5 / 5)")]
    [InlineData("Summon equipment (0 / 10)")]
    [InlineData("캐릭터 레벨 달성 (5 / 5)")]
    public void In_a_half_size_window_the_quest_text_stays_clear_of_the_reward(string strText)
    {
        using var f = new NormalStageFixture(fDisplayScale: 0.5f);
        var quest = Quest(f);
        var info = quest.m_vInfoLabel!;
        info.text = strText;
        // The text is written straight into the label, and the short run lets the layout settle
        // before it is measured. The run must not be followed by a quest refresh, which would
        // write the quest's own text again.
        f.Battle.Run(0.1);
        var slot = quest.m_vRewardItem!.transform.parent!.GetComponent<Engine.UI.UIWidget>()!;
        var r = info.printedRegion;
        // The printed region is in the label's own space, so its right edge is taken to world
        // space to be compared with the slot's corner.
        float right = info.transform.TransformPoint(new System.Numerics.Vector3(r.Z, 0, 0)).X;
        float slotLeft = slot.worldCorners[0].X;
        Assert.True(right <= slotLeft, strText + " runs under the reward");
        // From the last opening bracket on, the count must survive wrapping and shrinking in one
        // piece, such as "(5 / 5)".
        Assert.Contains(strText[strText.LastIndexOf('(')..], info.processedText);
    }

    private static G_UIMissionInfoCtrl Quest(NormalStageFixture f) => f.Battle.Scene.m_vAccountSystemUI!.a_vMissionInfoCtrl!;

    /// <summary>
    /// Both are the live objects the box reads, so a test changes the quest by writing to them.
    /// Once the quest advances they still refer to the old one.
    /// </summary>
    private static (G_MissionData Data, G_SimpleMissionInfo Info) CurrentQuest(NormalStageFixture f)
    {
        var mission = f.Users.a_vUserMissionData;
        return (mission.a_vCurrentQuestData!, mission.a_vCurrentQuestInfo!);
    }

    [Fact]
    public void Progress_past_the_target_shows_the_target_with_group_separators_and_complete_glows()
    {
        using var f = new NormalStageFixture();
        var box = Quest(f);
        var (data, info) = CurrentQuest(f);
        // A value 1500 past the target must be shown as the target: with a target of 1000 the
        // label ends in (1,000 / 1,000), not (2,500 / 1,000).
        info.m_iValue = data.a_iTargetValue + 1500;
        info.m_iState = (int)GT_MissionState.InProgress;
        box.UpdateInfo(data.a_eType);
        string target = data.a_iTargetValue.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(data.GetMissionName() + " (" + target + " / " + target + ")", box.m_vInfoLabel!.text);
        Assert.Equal(G_Text.Get("text_key_quest") + " " + data.a_iOrder, box.m_vNameLabel!.text);
        Assert.Equal(data.a_iOrder == 1, box.m_vFirstFocus!.activeSelf);
        Assert.False(box.m_vOpenRewardVFX!.activeSelf);

        info.m_iState = (int)GT_MissionState.Complete;
        box.UpdateInfo(data.a_eType);
        Assert.True(box.m_vOpenRewardVFX.activeSelf);
        Assert.True(box.m_vCloseRewardVFX!.activeSelf);
        // Another type leaves the box alone; End keeps the glow as it was.
        info.m_iState = (int)GT_MissionState.End;
        // Picks a type that surely differs from the quest's own, whichever that is. The call after
        // it uses the right type, so the End state really reaches the box.
        box.UpdateInfo(data.a_eType == GT_MissionType.KillMonster ? GT_MissionType.ForceSave : GT_MissionType.KillMonster);
        box.UpdateInfo(data.a_eType);
        Assert.True(box.m_vOpenRewardVFX.activeSelf);
    }

    [Fact]
    public void A_first_stage_clear_quest_reads_as_done_or_not_and_completes_at_the_clear()
    {
        using var f = new NormalStageFixture(vPrepare: u =>
        {
            u.a_vUserGameStatusData.a_iStageContentsID = 101003;
            u.a_vUserLocalData.m_iLastStageContentsID = 101003;
        });
        // The boss fight below needs the stage loaded and its field set up, so the test waits for
        // both.
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vCurrentContentsData?.a_iID == 101003 && f.Battle.Field.a_bFieldSettingComplete, 5));
        var missions = f.Users.a_vUserMissionData;
        var quest = G_MissionData.GetQuestByOrder(3)!;
        // Pins the table row the test relies on: if the third quest changes, the test stops here
        // and not in the middle of the fight.
        Assert.Equal((GT_MissionType.FirstClearWorldStage, 101003), (quest.a_eType, quest.a_iConditionValue));
        missions.UpdateCurrentQuest(quest);
        var box = Quest(f);
        box.UpdateInfo(quest.a_eType);
        // The condition value 101003 is a stage id, not an amount, so progress reads as 0 or 1 out
        // of 1.
        Assert.Equal(quest.GetMissionName() + " (0 / 1)", box.m_vInfoLabel!.text);

        G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 3), "no boss");
        var boss = (Game.Battle.G_MonsterUnit)f.Normal.a_vBossUnit!;
        // A hit for all the health the boss has left ends the fight at once.
        boss.Hit(boss.m_iHP, true, true, 0);
        Assert.True(f.Battle.RunUntil(() => f.Users.a_vUserGameStatusData.a_iStageContentsID == 101004, 3));
        var (data, info) = CurrentQuest(f);
        Assert.Same(quest, data);
        Assert.Equal((int)GT_MissionState.Complete, info.m_iState);
        // The test does not call UpdateInfo after the clear, so the clear itself must have
        // refreshed the label.
        Assert.Equal(quest.GetMissionName() + " (1 / 1)", box.m_vInfoLabel.text);
    }

    [Fact]
    public void A_quest_in_progress_opens_its_screen_on_the_normal_stage_and_only_a_toast_elsewhere()
    {
        using var f = new NormalStageFixture();
        var box = Quest(f);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        var (data, info) = CurrentQuest(f);
        info.m_iState = (int)GT_MissionState.InProgress;
        var app = G_GameMGR.a_instance;
        app.m_eGameMode = GT_GameMode.Dungeon;
        box.OnBtnReward();
        Assert.Empty(hub.a_vPopupList);
        Assert.Equal(G_Text.Get("text_key_cannot_now"), f.Battle.Scene.m_vToastMessage!.m_vMessageLabel!.text);
        app.m_eGameMode = GT_GameMode.NormalStage;
        int before = hub.a_vPopupList.Count;
        f.Battle.Host.Click(Under(box.gameObject, "BtnReward"));
        // A quest without a shortcut has no screen to open, so the popup count is checked only
        // when it names one.
        if (data.a_eShortcutType is not GT_UIType.None) Assert.NotEqual(before, hub.a_vPopupList.Count);
    }

    [Fact]
    public void A_complete_quest_pays_once_and_the_next_quest_shows_when_the_reward_popup_closes()
    {
        using var f = new NormalStageFixture();
        var box = Quest(f);
        var scene = f.Battle.Scene;
        var (data, info) = CurrentQuest(f);
        info.m_iValue = data.a_iTargetValue;
        info.m_iState = (int)GT_MissionState.Complete;
        int popups = scene.a_vShownRewardPopups.Count;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(data.a_iRewardID)!;
        var first = rewards[0];
        // Only a currency reward has a balance to compare; for other types the 0 is a filler and
        // the check after the payment is skipped.
        BigInteger before = first.m_iType == G_SimpleRewardInfo.m_iTypeCurrency
            ? f.Users.a_vUserCurrencyData.GetCurrencyAmount((GT_CurrencyType)first.m_iValue) : 0;

        int chimes = G_SoundManager.a_instance.a_vPlayed.Count(s => s == "public_reward");
        f.Battle.Host.Click(Under(box.gameObject, "BtnReward"));
        Assert.Equal(popups + 1, scene.a_vShownRewardPopups.Count);
        Assert.Equal(chimes + 1, G_SoundManager.a_instance.a_vPlayed.Count(s => s == "public_reward"));
        // The quest advances at the press, while the reward popup is still open; the label is
        // checked only after the popup closes.
        Assert.NotEqual(data.a_iID, f.Users.a_vUserMissionData.a_vCurrentQuestData!.a_iID);
        if (first.m_iType == G_SimpleRewardInfo.m_iTypeCurrency)
            Assert.Equal(before + first.m_iCount, f.Users.a_vUserCurrencyData.GetCurrencyAmount((GT_CurrencyType)first.m_iValue));
        // A second press before the popup closes finds the next quest in progress, not a second payment.
        box.OnBtnReward();
        Assert.Equal(popups + 1, scene.a_vShownRewardPopups.Count);

        var popup = Engine.EngineObject.FindObjectsOfType<G_UIPublicRewardPopup>().Single();
        f.Battle.Host.Click(Under(popup.gameObject, "BtnClose"));
        var next = f.Users.a_vUserMissionData.a_vCurrentQuestData!;
        Assert.Equal(G_Text.Get("text_key_quest") + " " + next.a_iOrder, box.m_vNameLabel!.text);
    }

    [Fact]
    public void A_quest_without_reward_rows_keeps_the_reward_widget_and_an_ended_line_hides_the_box()
    {
        using var f = new NormalStageFixture();
        var box = Quest(f);
        box.ResetCtrl();
        string icon = box.m_vRewardItem!.a_strIconName;
        Assert.NotEqual("", icon);
        var (data, info) = CurrentQuest(f);
        // Only the order is filled in, so this quest leads to no reward rows. The widget must then
        // keep the icon it showed before.
        var noReward = new G_MissionData();
        noReward.a_iOrder = data.a_iOrder;
        f.Users.a_vUserMissionData.m_vCurrentQuestData = noReward;
        box.ResetCtrl();
        Assert.Equal(icon, box.m_vRewardItem.a_strIconName);
        Assert.True(box.m_vOpenGruop!.activeSelf);

        // The real quest comes back first, since info belongs to it and its End state is what must
        // hide the box.
        f.Users.a_vUserMissionData.m_vCurrentQuestData = data;
        info.m_iState = (int)GT_MissionState.End;
        box.ResetCtrl();
        Assert.False(box.m_vOpenGruop.activeSelf);
        // Both faces are off: the box is gone, not merely folded.
        Assert.False(box.m_vCloseGroup!.activeSelf);
    }

    [Fact]
    public void The_fold_buttons_switch_between_the_two_faces()
    {
        using var f = new NormalStageFixture();
        var box = Quest(f);
        f.Battle.Host.Click(Under(box.m_vOpenGruop!, "BtnClose"));
        Assert.False(box.m_vOpenGruop!.activeSelf);
        Assert.True(box.m_vCloseGroup!.activeSelf);
        // The search starts at the folded face, since the other face is now inactive and its
        // buttons can no longer be found.
        f.Battle.Host.Click(Under(box.m_vCloseGroup, "BtnOpen"));
        Assert.True(box.m_vOpenGruop.activeSelf);
        Assert.False(box.m_vCloseGroup.activeSelf);
    }
}
