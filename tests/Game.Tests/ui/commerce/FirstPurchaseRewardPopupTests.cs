/*
 * Drives the first purchase reward popup through the hub screen and checks its look, its shop
 * shortcut, its payout and the title that depends on the language. Each test builds its own
 * NormalStageFixture, opens the popup with OnBtnShowFirstPurchaseRewardPopup and reads it back
 * from the hub's field. Two tests plant a mission record first, because the state in it decides
 * which receive look shows. Their clicks go through the host and are followed by a Step, after
 * which the hub's field must be null again.
 */
namespace Game.Tests.UI.Commerce;

public sealed class FirstPurchaseRewardPopupTests
{
    /// <summary>
    /// Stores a record whose second argument is 0 for state 0 and 1 for other states, replacing an
    /// earlier record of the same ID. The caller gets the very object that was stored, so a state
    /// changed by the claim shows on it later.
    /// </summary>
    private static G_SimpleMissionInfo Record(NormalStageFixture f, int iState)
    {
        var info = new G_SimpleMissionInfo(G_Constant.m_iFirstPurchaseRewardMissionID, iState == 0 ? 0 : 1, iState);
        f.Users.a_vUserMissionData.m_dicMissionInfo[G_Constant.m_iFirstPurchaseRewardMissionID] = info;
        return info;
    }

    [Fact]
    public void In_progress_the_receive_look_is_disabled_and_the_shop_button_closes_it_and_opens_the_shop()
    {
        using var f = new NormalStageFixture();
        Record(f, 0);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowFirstPurchaseRewardPopup();
        var popup = hub.m_vFirstPurchaseRewardPopup!;
        Assert.False(popup.m_vRewardBtnEnable!.activeSelf);
        Assert.True(popup.m_vRewardBtnDisable!.activeSelf);
        Assert.True(popup.m_vGlobalTitleText!.activeSelf);
        f.Battle.Host.Click(UIDriver.Find("BtnMove"));
        f.Battle.Host.Step();
        Assert.Null(hub.m_vFirstPurchaseRewardPopup);
        Assert.NotNull(hub.a_vShopPopup);
    }

    [Fact]
    public void Once_complete_receiving_pays_once_ends_the_mission_saves_and_hides_the_hud_button()
    {
        using var f = new NormalStageFixture();
        var info = Record(f, 1);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.UpdateFirstPurchaseRewardBtn();
        Assert.True(hub.m_vFirstPurchaseRewardBtn!.activeSelf);
        hub.OnBtnShowFirstPurchaseRewardPopup();
        var popup = hub.m_vFirstPurchaseRewardPopup!;
        Assert.True(popup.m_vRewardBtnEnable!.activeSelf);
        var mission = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, G_Constant.m_iFirstPurchaseRewardMissionID)!;
        // The expected payout comes from the mission's own reward row, so the test follows the
        // design data instead of a fixed sum. The cast below needs that first reward to be a
        // currency.
        var reward = G_RewardDataClass.GetAllRewardList(mission.a_iRewardID)![0];
        var type = (GT_CurrencyType)reward.a_iValue;
        var before = f.Users.a_vUserCurrencyData.GetCurrencyAmount(type);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = false;

        f.Battle.Host.Click(UIDriver.Find("BtnReceive"));
        f.Battle.Host.Step();
        Assert.Equal(before + reward.a_iCount, f.Users.a_vUserCurrencyData.GetCurrencyAmount(type));
        Assert.Equal((int)GT_MissionState.End, info.m_iState);
        // Loads the record again from storage, since the check above would also pass on a change
        // kept in memory alone.
        Assert.Equal((int)GT_MissionState.End, f.Users.LoadUserMissionData().m_dicMissionInfo[G_Constant.m_iFirstPurchaseRewardMissionID].m_iState);
        Assert.Equal(reward.a_iCount, Assert.Single(f.Battle.Scene.m_vPublicRewardPopup!.m_vRewardList!).m_iCount);
        Assert.Null(hub.m_vFirstPurchaseRewardPopup);
        Assert.False(hub.m_vFirstPurchaseRewardBtn.activeSelf);
        Assert.Equal(2, G_UIFirstPurchaseRewardPopup.GetFirstPurchaseMissionState());
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, false)]
    [InlineData(SystemLanguage.English, true)]
    [InlineData(SystemLanguage.Japanese, true)]
    public void Only_players_of_other_languages_than_korean_see_the_extra_title(SystemLanguage eLanguage, bool bShown)
    {
        using var f = new NormalStageFixture();
        f.Users.a_eLanguage = eLanguage;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.OnBtnShowFirstPurchaseRewardPopup();
        Assert.Equal(bShown, hub.m_vFirstPurchaseRewardPopup!.m_vGlobalTitleText!.activeSelf);
    }
}
