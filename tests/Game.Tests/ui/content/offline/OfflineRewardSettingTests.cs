/*
 * Covers the screen that shows and records the stage used for offline rewards. One part checks the
 * text for a missing snapshot and for a demon world stage; the other follows a recording from its
 * start to 1000 kills. The kill count lives in the hub's minute counter, and the popup's label
 * follows only when the hub's update method is called, so the test sets the count and then calls
 * it.
 */
namespace Game.Tests.UI.Content;

public sealed class OfflineRewardSettingTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UIOfflineRewardSettingPopup Open(NormalStageFixture f)
    {
        Hub(f).OnBtnShowOfflineRewardSettingPopup();
        return Hub(f).m_vOfflineRewardSettingPopup!;
    }

    [Fact]
    public void Without_a_snapshot_the_screen_shows_a_dash_200_kills_and_zero_gains()
    {
        using var f = new NormalStageFixture();
        var status = f.Users.a_vUserGameStatusData;
        // Zeroed fields stand for a user who has recorded nothing.
        status.m_iOfflineFixedStageID = 0;
        status.m_iOfflineFixedKillPerMin = 0;
        status.m_iOfflineFixedGainGold = 0;
        var popup = Open(f);
        Assert.Equal("-", popup.m_vStageLabel!.text);
        // A stored rate of 0 is shown as 200 kills a minute, not as zero.
        Assert.Equal(Game.Core.StringFormatter.Format(G_Text.Get("text_key_kill_per_minute_monster_count"), 200), popup.m_vKillPerMinLabel!.text);
        Assert.Equal("0.000%", popup.m_vGoldLabel!.text);
    }

    [Fact]
    public void A_demon_world_snapshot_names_the_demon_world_in_its_colour()
    {
        using var f = new NormalStageFixture();
        string caption = G_UIOfflineRewardSettingPopup.StageCaption(G_Constant.m_iStageDemonWorldStartID + 37);
        // The caption counts from the start of the demon world, so start plus 37 reads as stage
        // 37. The first bracket is literal text, the next encloses the colour code, and [-] ends
        // the colour before the closing bracket.
        Assert.Equal("[[df1fdd]" + G_Text.Get("text_key_demon_world") + "[-]] " + Game.Core.StringFormatter.Format(G_Text.Get("text_key_stage_format"), 37), caption);
        // An ID of 999 names no stage here and falls back to the same dash as a missing snapshot.
        Assert.Equal("-", G_UIOfflineRewardSettingPopup.StageCaption(999));
    }

    [Fact]
    public void Recording_counts_to_1000_and_a_second_record_press_is_refused_and_keeps_the_count()
    {
        using var f = new NormalStageFixture();
        // Cleared first, so that finding it set after the press proves the press did it.
        f.Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange = false;
        var popup = Open(f);
        // With no recording running, the progress reads as full; the press below starts it again
        // from 0.
        Assert.Equal("1000 / 1000", popup.m_vProgressLabel!.text);
        f.Battle.Host.Click("BtnRecodeStart");
        Assert.True(f.Users.a_vUserLocalData.m_bConfirmOfflineStageValueChange);
        var box = Hub(f).m_vMinutePerCtrl;
        Assert.Equal(0, (int)box.m_iKillCount);
        // Writing the count directly spares 999 real kills and stops one short of the end.
        box.m_iKillCount = 999;
        Hub(f).UpdateOfflineRewardKillCount();
        Assert.Equal("999 / 1000", popup.m_vProgressLabel.text);
        Assert.False(popup.m_vDoneObj!.activeSelf);

        // One kill is still missing, so the recording is running and a new start must not reset
        // it.
        popup.OnBtnRecodeStart();
        Assert.Equal(G_Text.Get("text_key_already_recode_offline_reward"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(999, (int)box.m_iKillCount);
        // The last kill completes the recording: the label is full and the done marker appears,
        // which it did not at 999.
        box.m_iKillCount = 1000;
        Hub(f).UpdateOfflineRewardKillCount();
        Assert.Equal("1000 / 1000", popup.m_vProgressLabel.text);
        Assert.True(popup.m_vDoneObj.activeSelf);
    }
}
