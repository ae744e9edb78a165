/*
 * Checks the event mission popup: which day tabs are open, how a day's missions are sorted and
 * drawn, and what claiming or moving on from one does. Scope prepares an event whose first day has
 * a claimed, a complete and an unfinished mission, with the player on a chosen day. Open then
 * shows the popup through the hub, and the tests click tabs and cells and compare the popup with
 * the player's records.
 */
using static Game.Tests.UI.Event.EventRows;

namespace Game.Tests.UI.Event;

public sealed class EventMissionPopupTests
{
    // Day 0 holds three missions, in table order in progress, claimed and complete, and the day's completion
    // mission; days 1 to 3 one mission each.
    private const int Claimed = 101, Complete = 102, InProgress = 103, DayClear = 109;

    /// <summary>
    /// The last row belongs to event 9, so it must not appear even though it is also a day 0
    /// mission.
    /// </summary>
    private static string Missions() => ShopScope.Rows(
        MissionJson(InProgress, 0, shortcut: GT_UIType.Shop),
        MissionJson(Claimed, 0),
        MissionJson(Complete, 0),
        MissionJson(DayClear, 0, GT_MissionType.ClearEventDailyMission, target: 3, reward: ShopScope.GoldReward),
        MissionJson(201, 1), MissionJson(301, 2), MissionJson(401, 3),
        MissionJson(901, 0, eventId: 9));

    private static ShopScope Scope(int iDayOrder)
    {
        var s = new ShopScope(missions: Missions(), events: ShopScope.Rows(EventJson(MissionEventId, GT_EventType.Mission, GT_UIType.EventMission)));
        StartEvents(s);
        // Counted from zero: 2 means the third day, which opens the tabs at index 0, 1 and 2.
        s.Player.a_vUserLocalData.m_iEventDayOrder = iDayOrder;
        var records = s.Player.a_vUserMissionData.m_dicMissionInfo;
        records[Claimed] = new G_SimpleMissionInfo(Claimed, 10, (int)GT_MissionState.End);
        records[Complete] = new G_SimpleMissionInfo(Complete, 10, (int)GT_MissionState.Complete);
        records[InProgress] = new G_SimpleMissionInfo(InProgress, 4, (int)GT_MissionState.InProgress);
        // The completion mission counts the day's claimed missions.
        s.Player.a_vUserMissionData.UpdateMission(GT_MissionType.ClearEventDailyMission, 0, 0, false);
        return s;
    }

    private static G_UIEventMissionPopup Open(ShopScope s)
    {
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEventMissionPopup();
        Assert.NotNull(hub.m_vEventMissionPopup);
        s.Host.Step();
        return hub.m_vEventMissionPopup!;
    }

    /// <summary>
    /// Holds the day's ordinary missions in drawn order. The completion mission is in m_vLastItem
    /// and does not appear here.
    /// </summary>
    private static int[] Shown(G_UIEventMissionPopup popup) => popup.ShownCells().Select(c => c.a_vData!.a_iID).ToArray();

    [Fact]
    public void On_the_third_day_days_one_to_three_are_open_a_later_day_waits_and_a_day_chosen_twice_builds_once()
    {
        using var s = Scope(2);
        var popup = Open(s);
        Assert.Equal([false, false, false, true, true, true, true], popup.m_vToggleBtnCtrls.Select(t => t!.m_bLock));
        // Labels count from one while the tabs count from zero, so index 3 reads as day 4.
        Assert.Equal(string.Format(G_Text.Get("text_key_day_reward"), 4), popup.m_arrayDayLabel[3]!.text);
        Assert.Equal(0, popup.m_iCurOrder);
        // Opening has already built the list, so later counts are measured from here.
        int builds = popup.a_iRebuildCount;

        s.Host.Click(popup.m_vToggleBtnCtrls[3]!.gameObject);
        Assert.Equal(G_Text.Get("text_key_wait_day"), s.LastToast);
        Assert.Equal(0, popup.m_iCurOrder);
        Assert.Equal(builds, popup.a_iRebuildCount);

        // The second click lands on the day already chosen, so the two clicks together may add
        // only one rebuild.
        s.Host.Click(popup.m_vToggleBtnCtrls[1]!.gameObject);
        s.Host.Click(popup.m_vToggleBtnCtrls[1]!.gameObject);
        Assert.Equal(1, popup.m_iCurOrder);
        Assert.Equal(builds + 1, popup.a_iRebuildCount);
        Assert.Equal([201], Shown(popup));
        Assert.True(popup.m_vToggleBtnCtrls[1]!.m_vEnableObj!.activeSelf);
        Assert.False(popup.m_vToggleBtnCtrls[0]!.m_vEnableObj!.activeSelf);
    }

    [Fact]
    public void Each_day_s_name_reads_on_its_tab_lit_or_unlit_as_the_chosen_day_changes()
    {
        using var s = Scope(2);
        var popup = Open(s);
        void AssertReadable(int iChosen)
        {
            for (int i = 0; i < popup.m_vToggleBtnCtrls.Length; i++)
            {
                var toggle = popup.m_vToggleBtnCtrls[i]!;
                // Each tab has a lit and an unlit face, and the label has to be measured against
                // the one now showing.
                var face = (toggle.m_vEnableObj!.activeSelf ? toggle.m_vEnableObj : toggle.m_vDisableObj!).GetComponent<Engine.UI.UISprite>()!;
                var label = popup.m_arrayDayLabel[i]!;
                var faceColour = FaceColour(face);
                Assert.Equal(i == iChosen, toggle.m_vEnableObj.activeSelf);
                Assert.True(Engine.Art.Palette.Contrast(label.color, faceColour) >= 4.5,
                    $"day {i + 1}: #{label.color.ToHexRgb()} on #{faceColour.ToHexRgb()}");
                // The outline goes only under the light letters on the dark unlit tab.
                Assert.Equal(i != iChosen, label.effectStyle != Engine.UI.UILabel.Effect.None);
            }
        }
        AssertReadable(0);
        // A second day is chosen so that one tab goes from lit to unlit and another the other way,
        // which shows that label colours follow the change.
        s.Host.Click(popup.m_vToggleBtnCtrls[2]!.gameObject);
        AssertReadable(2);
    }

    [Fact]
    public void A_day_lists_the_complete_mission_first_and_the_claimed_one_last_with_its_completion_mission_apart()
    {
        using var s = Scope(0);
        var popup = Open(s);
        // The table order is InProgress, Claimed, Complete, so this order can only come from
        // sorting by state.
        Assert.Equal([Complete, InProgress, Claimed], Shown(popup));
        Assert.Equal(DayClear, popup.m_vLastItem!.a_vData!.a_iID);
        // Only the claimed mission counts; the complete one adds nothing until its reward is
        // taken.
        Assert.Equal("1 / 3", popup.m_vLastItem.m_vProgressLabel!.text);

        var cells = popup.ShownCells().ToArray();
        // The button's text and colour follow the mission's state: green to claim, red to move to
        // the screen, grey once claimed.
        Assert.Equal((G_Text.Get("text_key_receive_reward"), "Background_green"), (cells[0].m_vReceiveBtnLabel!.text, cells[0].m_vReceiveBtnSprite!.spriteName));
        Assert.Equal((G_Text.Get("text_key_move"), "Background_red"), (cells[1].m_vReceiveBtnLabel!.text, cells[1].m_vReceiveBtnSprite!.spriteName));
        Assert.Equal((G_Text.Get("text_key_complete"), "Background_grey"), (cells[2].m_vReceiveBtnLabel!.text, cells[2].m_vReceiveBtnSprite!.spriteName));
        Assert.Equal("4 / 10", cells[1].m_vProgressLabel!.text);
        // The claimable mission lights its day.
        Assert.True(popup.m_arrayDayNotice[0]!.activeSelf);
    }

    [Fact]
    public void Claiming_pays_once_saves_the_record_and_moves_the_mission_last()
    {
        using var s = Scope(0);
        var popup = Open(s);
        var rubies = s.Amount(GT_CurrencyType.Ruby);
        // The complete mission is sorted first, so the first cell is the claimable one.
        var cell = popup.ShownCells().First();
        s.Host.Click(cell.transform.Find("BtnInvoke")!.gameObject);

        Assert.Equal(rubies + 300, s.Amount(GT_CurrencyType.Ruby));
        // Loaded again from storage, so the claim must have been saved and not only changed in
        // memory.
        Assert.Equal((int)GT_MissionState.End, s.Player.LoadUserMissionData().GetMissionInfo(Complete)!.m_iState);
        Assert.NotNull(s.Scene.m_vPublicRewardPopup);
        // Both 101 and 102 are now claimed, and they keep that order behind the unfinished
        // mission.
        Assert.Equal([InProgress, Claimed, Complete], Shown(popup));
        Assert.Equal("2 / 3", popup.m_vLastItem!.m_vProgressLabel!.text);
        // The day's only claimable mission is gone, so its notice goes out.
        Assert.False(popup.m_arrayDayNotice[0]!.activeSelf);

        // A claimed mission's button does nothing more.
        s.Host.Click(popup.ShownCells().Last().transform.Find("BtnInvoke")!.gameObject);
        Assert.Equal(rubies + 300, s.Amount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void Moving_from_a_mission_in_progress_opens_its_screen_and_closes_the_popup()
    {
        using var s = Scope(0);
        var popup = Open(s);
        // This mission's row names the shop as its shortcut, which is why the shop popup is
        // expected below.
        var cell = popup.ShownCells().Single(c => c.a_vData!.a_iID == InProgress);
        s.Host.Click(cell.transform.Find("BtnInvoke")!.gameObject);
        s.Host.Step();

        var hub = s.Scene.m_vNormalModeUI!;
        Assert.True(popup.IsDestroyed);
        Assert.NotNull(hub.a_vShopPopup);
    }

    [Theory]
    [InlineData("x")]
    [InlineData("")]
    [InlineData("-")]
    public void A_day_toggle_whose_name_is_not_a_number_counts_as_day_zero(string strName)
    {
        using var s = Scope(2);
        var popup = Open(s);
        // Day 2 is chosen first, so that falling back to day 0 is a visible change and not the
        // state the popup opened in.
        popup.OnBtnTabDay(popup.m_vToggleBtnCtrls[2]!.gameObject);
        Assert.Equal(2, popup.m_iCurOrder);
        // The handler takes the day from the name of the object it is given, so a bare object with
        // an unreadable name is enough to test it.
        popup.OnBtnTabDay(new GameObject(strName));
        Assert.Equal(0, popup.m_iCurOrder);
        Assert.Equal([Complete, InProgress, Claimed], Shown(popup));
    }

    [Fact]
    public void Without_a_running_mission_event_the_popup_closes_itself()
    {
        // Mission rows are present but the only event is a shop event, so it is the missing event
        // that closes the popup.
        using var s = new ShopScope(missions: Missions(), events: ShopScope.Rows(EventJson(2, GT_EventType.EventShop, GT_UIType.EventShop)));
        StartEvents(s);
        var hub = s.Scene.m_vNormalModeUI!;
        hub.OnBtnShowEventMissionPopup();
        s.Host.Step();
        // Either outcome counts as closed: the hub has dropped its reference, or it still holds a
        // destroyed popup.
        Assert.True(hub.m_vEventMissionPopup is null or { IsDestroyed: true });
    }
}
