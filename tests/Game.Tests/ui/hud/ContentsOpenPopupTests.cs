/*
 * Drives the hub's contents-open popup inside a running battle scene built by NormalStageFixture.
 * Tests push notices through OnShowContentsOpenPopup or OnShowPassOpenPopup, then read the hub's
 * a_vContentsOpenPopup, the shown group and the waiting queue m_vParams. Buttons are clicked by
 * name under a given panel, time is advanced with Battle.Run, and Host.Step lets a finished popup
 * be destroyed. The popup is kept in a local before it is closed, because the hub's own reference
 * turns null once it has gone.
 */
namespace Game.Tests.UI.Hud;

public sealed class ContentsOpenPopupTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// The search starts at the given panel because names such as BtnClose occur under more than
    /// one panel on screen.
    /// </summary>
    private static GameObject Under(G_UIBase vPanel, string strName) => MinutePerAndQuestBoxTests.Under(vPanel.gameObject, strName);

    // Every quest before the given one cleared, so the content behind it is open.
    private static void ClearQuestsUpTo(NormalStageFixture f, int iQuestID)
    {
        var data = G_GlobalDataMGR.a_instance;
        var quest = data.GetData<G_MissionData>(GT_DataTable.Mission, iQuestID)!;
        // Progress is stored as the current quest, so the one after the given quest in order is
        // made current. When the given quest is the last in order there is no next row, and it
        // becomes the current quest itself.
        var next = G_MissionData.GetQuestByOrder(quest.a_iOrder + 1) ?? quest;
        f.Users.a_vUserMissionData.m_vCurrentQuestData = next;
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 190000;
    }

    /// <summary>
    /// One matching field is enough: stage 140050 is announced with difficulty 2, although
    /// difficulty 2 alone announces nothing. Quest 43 sits right beside the listed 42 and stays
    /// silent, and zero in all three fields matches nothing. Quest 1740 is refused here even though
    /// the popup can show it when it is pushed directly.
    /// </summary>
    [Theory]
    [InlineData(42, 0, 0, true)]
    [InlineData(287, 117050, 3, true)]
    [InlineData(0, 117050, 0, true)]
    [InlineData(0, 140050, 2, true)]
    [InlineData(0, 0, 4, true)]
    [InlineData(1740, 0, 0, false)]
    [InlineData(0, 0, 2, false)]
    [InlineData(0, 160050, 0, false)]
    [InlineData(43, 0, 0, false)]
    [InlineData(0, 117050, 4, true)]
    [InlineData(0, 0, 0, false)]
    public void The_hub_announces_only_the_listed_quests_stages_and_difficulty(int iQuest, int iStage, int iDifficulty, bool bShown)
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnShowContentsOpenPopup(iQuest, iStage, iDifficulty);
        Assert.Equal(bShown, hub.a_vContentsOpenPopup is not null);
        // The static check must give the same answer as the popup's existence, so a change to only
        // one of the two rules fails here.
        Assert.Equal(bShown, G_UIFieldNormalModeCtrl.IsContentsOpenNotice(iQuest, iStage, iDifficulty));
    }

    [Fact]
    public void Quest_42_shows_its_picture_then_its_pass_notice_which_no_pass_row_fits_so_the_popup_goes()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnShowContentsOpenPopup(42, 0, 0);
        // Held in a local because the last assertions look at the popup after the hub has let go
        // of it.
        var popup = hub.a_vContentsOpenPopup!;
        Assert.Equal(0, popup.a_iShownGroup);
        Assert.True(popup.m_arrayOpenGroup[0]!.activeSelf);
        Assert.Equal(G_Text.Get("text_key_contents_open"), popup.m_vTitleLabel!.text);
        // A single call for quest 42 queues two entries in this order, the content notice first
        // and the pass notice behind it.
        Assert.Equal(new[] { GT_ContentsOpenUIMode.NewContentsOpen, GT_ContentsOpenUIMode.NewPassOpen }, popup.m_vParams.Select(p => p.m_eUIMode));
        Assert.Equal(GT_PassMissionType.SpiritGrowthBonus, popup.m_vParams[1].m_ePassMissionType);

        // Within the first second a tap does nothing; after it the next notice comes up.
        f.Battle.Host.Click(Under(popup, "BtnClose"));
        // Both entries are still waiting, which shows that the first click was ignored and did not
        // skip a notice.
        Assert.Equal(2, popup.m_vParams.Count);
        // 1.1 seconds takes the popup just past its one-second guard against early taps.
        f.Battle.Run(1.1);
        f.Battle.Host.Click(Under(popup, "BtnClose"));
        // No pass row measures the spirit growth bonus: the pass notice is dropped at once and the popup destroyed.
        f.Battle.Host.Step();
        // The hub's reference and the object itself are checked separately, as a destroyed popup
        // left in the hub would receive the next notice.
        Assert.Null(hub.a_vContentsOpenPopup);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_notice_sharing_any_one_field_with_a_waiting_content_notice_is_dropped()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnShowContentsOpenPopup(42, 0, 0);
        var popup = hub.a_vContentsOpenPopup!;
        // Counted rather than assumed to be 1, since quest 42 also queues its pass notice.
        int queued = popup.m_vParams.Count;
        // Stage 117050 carries difficulty 0 like quest 42: dropped, as the rule is written.
        hub.OnShowContentsOpenPopup(0, 117050, 0);
        // Quest 96 differs from 42, but stage 0 and difficulty 0 are equal, and one equal field is
        // enough to drop it.
        hub.OnShowContentsOpenPopup(96, 0, 0);
        Assert.Equal(queued, popup.m_vParams.Count);
        // Different in all three fields: kept behind the others.
        hub.OnShowContentsOpenPopup(96, 117050, 4);
        Assert.Equal(queued + 1, popup.m_vParams.Count);
        // The new entry goes to the end of the queue with its three values unchanged.
        Assert.Equal((96, 117050, 4), (popup.m_vParams[^1].m_iOpenQuestID, popup.m_vParams[^1].m_iStageContentsID, popup.m_vParams[^1].m_iDifficulty));
        // Pass notices take no part in the rule.
        hub.OnShowPassOpenPopup(GT_PassMissionType.FieldStageLevel, 101005);
        Assert.Equal(queued + 2, popup.m_vParams.Count);
    }

    [Fact]
    public void A_notice_pushed_while_a_hub_screen_is_open_appears_when_the_stack_empties_and_quest_287_moves_to_the_gold_dungeon()
    {
        using var f = new NormalStageFixture();
        ClearQuestsUpTo(f, 287);
        var hub = Hub(f);
        hub.OnBtnShop();
        // The shop must really be on the hub's stack, otherwise the popup would appear at once and
        // the waiting would go untested.
        Assert.NotEmpty(hub.a_vPopupList);
        hub.OnShowContentsOpenPopup(287, 0, 0);
        var popup = hub.a_vContentsOpenPopup!;
        // The popup object already exists and holds the notice; only its display is put off.
        Assert.False(popup.gameObject.activeSelf);

        f.Battle.Host.Click(Under(hub.a_vShopPopup!, "BtnClose"));
        // No frame is stepped after the click, so closing the last screen has to empty the stack
        // and show the popup within the same call.
        Assert.Empty(hub.a_vPopupList);
        Assert.True(popup.gameObject.activeSelf);
        // Quest 287 is shown by picture group 6.
        Assert.Equal(6, popup.a_iShownGroup);

        f.Battle.Host.Click(Under(popup, "BtnMove"));
        // The pattern rejects both null and a destroyed panel before gold is used, and
        // activeInHierarchy also demands that the panel's parents are active. The move button
        // worked without waiting a second, unlike the one on the equipment grade notice.
        Assert.True(hub.m_vGoldDungeonPopup is { IsDestroyed: false } gold && gold.gameObject.activeInHierarchy);
        Assert.Equal(GT_UIType.Challenge_GoldDungeon, hub.a_vPopupList.Peek());
        // The queue held only this notice, so after the move one step is enough for the popup to
        // go.
        f.Battle.Host.Step();
        Assert.Null(hub.a_vContentsOpenPopup);
    }

    [Fact]
    public void The_next_notice_waits_behind_the_screen_the_move_button_opened()
    {
        using var f = new NormalStageFixture();
        ClearQuestsUpTo(f, 443);
        var hub = Hub(f);
        hub.OnShowContentsOpenPopup(443, 0, 0);
        var popup = hub.a_vContentsOpenPopup!;
        // 96, 117050 and 4 differ from 443, 0 and 0 in all three fields, so this notice is queued
        // and not dropped as a duplicate.
        hub.OnShowContentsOpenPopup(96, 117050, 4);
        f.Battle.Host.Click(Under(popup, "BtnMove"));
        Assert.Equal(new[] { GT_UIType.Growth }, hub.a_vPopupList.ToArray());
        Assert.False(popup.gameObject.activeSelf);
        // The popup has already switched to the second notice, picture group 1, while it is hidden
        // behind the growth screen.
        Assert.Equal(1, popup.a_iShownGroup);
        // The growth screen closes through BtnCancel, where the shop used BtnClose.
        f.Battle.Host.Click(Under(hub.a_vGrowthPopup!, "BtnCancel"));
        Assert.Empty(hub.a_vPopupList);
        Assert.True(popup.gameObject.activeSelf);
    }

    /// <summary>
    /// The best stage decides which difficulty's pass row is looked for. Stages 101005 and 0 both
    /// lead to the first row of the list, while 121001 and 1000010 find no row that fits, so their
    /// notice is dropped.
    /// </summary>
    [Theory]
    [InlineData(101005, true)]
    [InlineData(121001, false)]
    [InlineData(1000010, false)]
    [InlineData(0, true)]
    public void A_stage_pass_notice_shows_the_pass_row_of_the_same_difficulty_or_is_dropped(int iBestStage, bool bShown)
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnShowPassOpenPopup(GT_PassMissionType.FieldStageLevel, iBestStage);
        // Read before the step, because a notice without a matching row can take the popup away
        // during it.
        var popup = hub.a_vContentsOpenPopup;
        f.Battle.Host.Step();
        if (!bShown)
        {
            // Either outcome counts as dropped: the popup was never made, or it was made and
            // destroyed again.
            Assert.True(popup is null || popup.IsDestroyed);
            Assert.Null(hub.a_vContentsOpenPopup);
            return;
        }
        Assert.NotNull(popup);
        // The list can contain null places, so the first filled one is taken as the expected pass.
        var pass = G_ShopPassData.GetPassMissionCheckList(GT_PassMissionType.FieldStageLevel)!.First(p => p is not null)!;
        Assert.Equal(pass.a_iID, popup!.m_vParams[0].m_iPassID);
        Assert.True(popup.m_vPassOpenBody!.activeSelf);
        Assert.Equal(G_Text.Get("text_key_contents_pass_open"), popup.m_vTitleLabel!.text);
        Assert.Equal(G_Text.Get(pass.a_strContentsOpenDescKey!), popup.m_vPassDescLabel!.text);

        // Move on a pass notice opens the pass shop on that pass.
        popup.OnBtnMove();
        f.Battle.Host.Step();
        Assert.Null(hub.a_vContentsOpenPopup);
    }

    [Fact]
    public void The_equipment_grade_notice_closes_by_move_only_after_a_second()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // The equipment screen makes its own popup under the hub and pushes 1740 into it.
        G_ContentsOpenTemplate.EnsureRegistered();
        // Made directly rather than through the hub, whose announcement rule refuses quest 1740.
        var popup = G_UIBase.CreateUI<G_UIContentsOpenPopup>(G_Constant.m_strUIContentsOpenPopup, hub.gameObject)!;
        int closed = 0;
        popup.RegistOnCloseEvent(() => closed++);
        popup.PushContentsOpen(1740, 0, 0);
        Assert.Equal(15, popup.a_iShownGroup);
        popup.OnBtnMove();
        // The first move falls inside the opening second and must not raise the close event.
        Assert.Equal(0, closed);
        f.Battle.Run(1.1);
        popup.OnBtnMove();
        Assert.Equal(1, closed);
        // This move only closes the popup; it puts no screen on the hub's stack.
        Assert.Empty(hub.a_vPopupList);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_pass_mission_is_found_by_type_and_condition_among_the_pass_rows(int iCondition)
    {
        using var f = new NormalStageFixture();
        var data = G_GlobalDataMGR.a_instance;
        // Works out the expected answer independently by following each pass row's value to its
        // mission row and taking the first of the wanted type. Condition 0 accepts any condition
        // value, and missing rows stay null until the filter skips them.
        var expected = G_ShopPassData.GetPassMissionCheckList(GT_PassMissionType.UseMissionID)?
            .Select(p => p is null ? null : data.GetData<G_MissionData>(GT_DataTable.Mission, p.a_iPassMissionValue))
            .FirstOrDefault(m => m is not null && m.a_eType == GT_MissionType.SpecialDungeonHighScore && (iCondition == 0 || m.a_iConditionValue == iCondition));
        // A search without a match is expected to return 0, not to throw.
        Assert.Equal(expected?.a_iID ?? 0, G_UIContentsOpenPopup.FindPassMissionID(GT_MissionType.SpecialDungeonHighScore, iCondition));
        // A type no pass mission has finds nothing.
        Assert.Equal(0, G_UIContentsOpenPopup.FindPassMissionID(GT_MissionType.ForceSave, iCondition));
    }

    [Fact]
    public void Two_panels_on_screen_each_close_with_their_own_button()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnShowContentsOpenPopup(0, 0, 4);
        var popup = hub.a_vContentsOpenPopup!;
        var quest = f.Battle.Scene.m_vAccountSystemUI!.a_vMissionInfoCtrl!;
        // Exactly two buttons share the name, so a click by name alone would be ambiguous.
        Assert.Equal(2, Engine.EngineObject.FindObjectsOfType<Engine.UI.UIButton>().Count(b => b.gameObject.Name == "BtnClose"));
        f.Battle.Run(1.1);
        popup.OnBtnClose();
        f.Battle.Host.Step();
        Assert.Null(hub.a_vContentsOpenPopup);
        f.Battle.Host.Click(Under(quest, "BtnClose"));
        // The quest panel's button must fold that panel even after the popup with the same button
        // name has gone.
        Assert.True(quest.m_vCloseGroup!.activeSelf);
    }
}
