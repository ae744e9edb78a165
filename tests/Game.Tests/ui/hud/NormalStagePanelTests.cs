/*
 * Checks the normal-stage HUD: stage and difficulty labels, boss timer and health, the summon and
 * auto-summon buttons, the camera button, the hot-time boxes and the menu. Scene tests build their
 * own NormalStageFixture and reach the panel through Hud. They either call the HUD's update
 * methods with chosen values or press buttons by name through the battle host, then read labels,
 * colours, active flags and the user data that the buttons change. Starting and leaving a boss
 * fight take simulated time, so those tests wait with RunUntil.
 */
namespace Game.Tests.UI.Hud;

public sealed class NormalStagePanelTests
{
    private static G_UIFieldNormalModeCtrl Hud(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// The first argument stays text_key_regular in all rows, so the label can only get its text
    /// from the difficulty number. The colour is written as a tag in front of the text and closed
    /// with [-].
    /// </summary>
    [Theory]
    [InlineData(1, "f5d47a", "text_key_regular")]
    [InlineData(2, "fa7f20", "text_key_hard")]
    [InlineData(3, "ff3f38", "text_key_very_hard")]
    [InlineData(4, "955FFF", "text_key_nightmare")]
    [InlineData(5, "df1fdd", "text_key_demon_world")]
    public void The_difficulty_label_shows_its_text_in_its_colour(int iDifficulty, string strColor, string strKey)
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        hud.UpdateStageLevel("text_key_regular", 3, 7, iDifficulty);
        Assert.Equal("[" + strColor + "]" + G_Text.Get(strKey) + "[-]", hud.m_vStageDifficultyLabel!.text);
    }

    [Fact]
    public void An_unknown_difficulty_leaves_the_label_and_the_demon_world_shows_the_stage_format()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        hud.UpdateStageLevel("text_key_regular", 3, 7, 2);
        string before = hud.m_vStageDifficultyLabel!.text;
        // Difficulty 9 has no text or colour, so the label must keep what the call with 2 put
        // there, while the stage level still reads 3-7.
        hud.UpdateStageLevel("text_key_regular", 3, 7, 9);
        Assert.Equal(before, hud.m_vStageDifficultyLabel.text);
        Assert.Equal("3-7", hud.m_vStageLevelLabel!.text);

        // In the demon world the world label carries the stage number, and the level label is
        // emptied so that the 3-7 from before does not linger.
        hud.UpdateStageLevel("text_key_regular", 1, 12, 5);
        Assert.Equal("", hud.m_vStageLevelLabel.text);
        Assert.Contains("12", hud.m_vWorldLabel!.text);
    }

    /// <summary>
    /// Whole minutes are split off and the rest keeps its fraction without trailing zeros: 130.25
    /// is 2 * 60 + 10.25 and reads 2:10.25, and 30 reads 0:30.
    /// </summary>
    [Theory]
    [InlineData(130.25f, "2:10.25")]
    [InlineData(75.5f, "1:15.5")]
    [InlineData(30f, "0:30")]
    public void The_boss_timer_reads_minutes_and_the_rest_of_the_seconds(float fTime, string strExpected)
    {
        Assert.Equal(strExpected, G_UIFieldNormalModeCtrl.FormatBossTime(fTime));
    }

    [Fact]
    public void The_boss_panel_shows_timer_and_hp_with_their_bars()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        hud.UpdateBossRemainTime(15, 60);
        Assert.Equal("0:15", hud.m_vBossRemainTimeLabel!.text);
        // The bar is the time left over the full time, 15 / 60 = 0.25.
        Assert.Equal(0.25f, hud.m_vBossRemainTimeProgress!.value, 3);
        // The flag in the middle picks the format: true shows a percentage, false shows the
        // current and maximum values as 3 / 12.
        hud.UpdateBossHp(40, true, 100);
        Assert.Equal("40%", hud.m_vBossHpLabel!.text);
        hud.UpdateBossHp(3, false, 12);
        Assert.Equal("3 / 12", hud.m_vBossHpLabel.text);
        Assert.Equal(0.25f, hud.m_vBossHpProgress!.value, 3);
        // A maximum of 0 (a stage without a row) empties the bar instead of dividing by zero.
        hud.UpdateBossHp(3, false, 0);
        Assert.Equal(0f, hud.m_vBossHpProgress.value);
    }

    /// <summary>
    /// The two rows sit on either side of the limit, so a change from greater-than to
    /// greater-or-equal fails the first one.
    /// </summary>
    [Theory]
    [InlineData(1000000, false)]
    [InlineData(1000001, true)]
    public void Stage_id_1000000_is_a_normal_stage_and_above_it_the_demon_world(int iStageID, bool bDemon)
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        // False means that no boss fight is running; the stage id then only decides the wording of
        // the two labels.
        hud.ChangeInfoState(false, GT_Element.Fire, iStageID);
        Assert.Equal(G_Text.Get(bDemon ? "text_key_auto_climbing" : "text_key_auto_boss_summon"), hud.m_vAutoSummonLabel!.text);
        Assert.Equal(G_Text.Get(bDemon ? "text_key_climbing_stage" : "text_key_bossbattle"), hud.m_vBossSummonBtnLabel!.text);
        Assert.False(hud.m_vBossInfoGroup!.activeSelf);
    }

    [Fact]
    public void Outside_a_boss_fight_only_the_next_bosss_element_mark_shows_and_tints_the_button()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        hud.ChangeInfoState(false, GT_Element.Water, 0);
        // The sprite array is indexed by the element's value. The loop starts at 1, leaving out
        // index 0, and stops before Count, which is an upper bound and not an element.
        for (int i = 1; i < (int)GT_Element.Count; i++)
            Assert.Equal(i == (int)GT_Element.Water, hud.m_arrayBossElementSprites![i]!.gameObject.activeSelf);
        Assert.Equal(G_UIFieldNormalModeCtrl.SummonTint(GT_Element.Water), hud.m_vBossSummonBtnSprite!.color);
        // An element outside the table changes nothing and does not fail.
        hud.ChangeInfoState(false, (GT_Element)42, 0);
        Assert.Equal(G_UIFieldNormalModeCtrl.SummonTint(GT_Element.Water), hud.m_vBossSummonBtnSprite.color);
    }

    [Fact]
    public void Pressing_summon_calls_the_boss_and_pressing_again_gives_up()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        host.Click("BtnSummonBoss");
        Assert.True(f.Normal.a_bBossFight);
        // The fight flag is up right after the press, but the boss unit appears later, so the unit
        // has to be awaited.
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 3));
        Assert.True(Hud(f).m_vBossInfoGroup!.activeSelf);
        Assert.Equal(G_Text.Get("text_key_give_up"), Hud(f).m_vBossSummonBtnLabel!.text);
        // The same button now gives up, as its label says. The fight ends only after some
        // simulated time, so the flag is awaited as well.
        host.Click("BtnSummonBoss");
        Assert.True(f.Battle.RunUntil(() => !f.Normal.a_bBossFight, 5));
    }

    [Fact]
    public void Auto_summon_cannot_be_switched_on_during_the_cool_down_but_can_be_switched_off()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        var local = f.Users.a_vUserLocalData;
        local.m_bAutoSummonBoss = false;
        // The cool-down is forced by hand and stays active for the whole test, so both presses
        // meet the same condition.
        f.Normal.m_bBossCoolActive = true;
        f.Battle.Host.Click("BtnAutoSummonState");
        Assert.False(local.m_bAutoSummonBoss);
        Assert.Equal(G_Text.Get("text_key_not_ready"), f.Battle.Scene.a_strLastToast);

        // The setting is written directly because the button refuses to switch it on during the
        // cool-down.
        local.m_bAutoSummonBoss = true;
        hud.OnBtnAutoSummonState();
        Assert.False(local.m_bAutoSummonBoss);
        // Index 0 is the mark for on and index 1 the mark for off.
        Assert.False(hud.m_arrayAutoSummonState![0]!.activeSelf);
        Assert.True(hud.m_arrayAutoSummonState[1]!.activeSelf);
    }

    /// <summary>
    /// The mode steps 0, 1, 2 and back to 0, and the label names the mode just reached: 1 is Far, 2
    /// is Near and 0 is Mid.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Far")]
    [InlineData(1, 2, "Near")]
    [InlineData(2, 0, "Mid")]
    public void The_camera_button_steps_mid_far_near(int iMode, int iNext, string strLabel)
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserOptionData.m_iCamMode = iMode;
        f.Battle.Host.Click("BtnUpdateCamState");
        Assert.Equal(iNext, f.Users.a_vUserOptionData.m_iCamMode);
        Assert.Equal(strLabel, Hud(f).m_vCamStateLabel!.text);
    }

    [Fact]
    public void The_hot_time_buttons_share_one_box_flag()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        hud.OnBtnHotTime();
        // With one flag between them, this press finds it already switched by the first button, so
        // the arena box stays shut and the first box stays open.
        hud.OnBtnArenaHotTime();
        Assert.True(hud.m_vHotTimeBox!.activeSelf);
        Assert.False(hud.m_vArenaHotTimeBox!.activeSelf);
    }

    [Fact]
    public void The_menu_button_opens_the_groups_and_a_group_button_toggles_its_group_alone()
    {
        using var f = new NormalStageFixture();
        var hud = Hud(f);
        var host = f.Battle.Host;
        host.Click("BtnMenuOpen");
        Assert.True(hud.a_bMenuOpen);
        host.Click("BtnBattleContents");
        Assert.True(hud.m_vBattleContentsGroup!.activeSelf);
        // Opening a second group has to close the first, so that one group at most is open.
        host.Click("BtnEquipmentContents");
        Assert.False(hud.m_vBattleContentsGroup.activeSelf);
        Assert.True(hud.m_vEquipmentContentsGroup!.activeSelf);
        // Pressing the button of the group that is already open closes it and opens no other.
        host.Click("BtnEquipmentContents");
        Assert.False(hud.m_vEquipmentContentsGroup.activeSelf);
        host.Click("BtnCloseMenu");
        Assert.False(hud.a_bMenuOpen);
    }

    [Fact]
    public void The_exit_button_asks_before_quitting()
    {
        using var f = new NormalStageFixture();
        f.Battle.Host.Click("BtnExitGame");
        // Finding a confirm button proves that the question came up; it is not pressed, so
        // quitting itself is not run here.
        Assert.NotNull(UIDriver.Find("BtnConfirm"));
    }
}
