/*
 * Checks how mission rows are indexed, named and measured against the player's state. A
 * ShopMissionScope is built first from the mission and stage rows below, since the static lookups
 * on G_MissionData answer from what it loaded. Progress tests then change fields on s.Player and
 * ask the same row again, so the order of the assignments matters. The static import supplies Rows
 * and MissionJson, which write the JSON.
 */
using static Game.Tests.Data.ShopMissionScope;

namespace Game.Tests.Data;

public sealed class MissionTableTests
{
    /// <summary>
    /// The id is written both as the row's ID and as its STAGE_ID, and the difficulty goes into
    /// SUB_TYPE.
    /// </summary>
    private static string Stage(int id, int difficulty, int group, int level, int type = 0) =>
        $$"""{"ID":{{id}},"TYPE":{{type}},"SUB_TYPE":{{difficulty}},"NAME_KEY":"w","GROUP":{{group}},"LEVEL":{{level}},"STAGE_ID":{{id}}}""";

    /// <summary>
    /// Stage 1000250, which mission 10 asks for, has no row here. The row 1000000 with level 0 is
    /// the sole one of difficulty 5, yet the name must still show 250.
    /// </summary>
    private static readonly string Stages = Rows(Stage(101001, 1, 1, 1), Stage(101002, 1, 1, 2), Stage(102005, 2, 2, 5),
        Stage(1000000, 5, 1, 0), Stage(300010, 7, 1, 10, type: 1));

    /// <summary>
    /// Mission 2 is listed twice and shares order 2 with mission 3, which sets up the index test.
    /// Mission 14 carries two reward ids, one for each connection.
    /// </summary>
    private static readonly string Missions = Rows(
        MissionJson(1, GT_MissionCategory.Quest, GT_MissionType.CharLvUp, 10, order: 1),
        MissionJson(2, GT_MissionCategory.Quest, GT_MissionType.FirstClearWorldStage, 101002, order: 2, condition: 101002),
        MissionJson(2, GT_MissionCategory.Quest, GT_MissionType.FirstClearWorldStage, 101002, order: 2, condition: 101002),
        MissionJson(3, GT_MissionCategory.Quest, GT_MissionType.KillMonster, 10, order: 2),
        MissionJson(10, GT_MissionCategory.Condition, GT_MissionType.FieldStage, 1, condition: 1000250, name: "text_key_mission_field_stage"),
        MissionJson(11, GT_MissionCategory.Condition, GT_MissionType.FieldStage, 1, condition: 102005, name: "text_key_mission_first_clear_stage"),
        MissionJson(12, GT_MissionCategory.Condition, GT_MissionType.FirstClearSlimeDungeon, 300010, condition: 300010, name: "text_key_mission_first_clear_stage"),
        MissionJson(13, GT_MissionCategory.Daily, GT_MissionType.PlayTime, 5, condition: 30, name: "text_key_mission_play_time"),
        MissionJson(14, GT_MissionCategory.Daily, GT_MissionType.ShowAdvertisement, 5, reward: 21, globalReward: 22));

    [Fact]
    public void The_indexes_keep_the_later_quest_of_an_order_and_every_row_of_a_type()
    {
        using var s = new ShopMissionScope(Missions, stages: Stages);
        // Missions 2 and 3 both have order 2, and the row read last takes the place.
        Assert.Equal(3, G_MissionData.GetQuestByOrder(2)!.a_iID);
        // Quests are reached by their order and get no category list, so this is null and not an
        // empty list.
        Assert.Null(G_MissionData.GetMissionList(GT_MissionCategory.Quest));
        Assert.Equal(new[] { 13, 14 }, G_MissionData.GetMissionList(GT_MissionCategory.Daily)!.Select(m => m.a_iID));
        // The type list does not remove repeats, so the doubled row 2 appears twice.
        Assert.Equal(new[] { 2, 2 }, G_MissionData.GetMissionTypeList(GT_MissionType.FirstClearWorldStage)!.Select(m => m.a_iID));
        Assert.Null(G_MissionData.GetMissionTypeList(GT_MissionType.SellPet));
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service, 21)]
    [InlineData(GT_BackendConnection.Global, 22)]
    public void The_reward_follows_the_connection(GT_BackendConnection connection, int reward)
    {
        using var s = new ShopMissionScope(Missions, stages: Stages, connection: connection);
        Assert.Equal(reward, s.MissionRow(14).a_iRewardID);
    }

    [Fact]
    public void State_like_missions_read_the_player_and_a_passed_first_clear_reports_its_stage()
    {
        using var s = new ShopMissionScope(Missions, stages: Stages);
        s.Player.a_vUserCharData.m_iLevel = 7;
        Assert.Equal(7, s.MissionRow(1).GetMissionProgressValue());

        // Not passed yet: the record; passed: the stage itself, whatever the record holds.
        Assert.Equal(0, s.MissionRow(2).GetMissionProgressValue());
        // Stage 101003 lies past 101002, so the mission counts as passed and reports its own stage
        // id as its value.
        s.Player.a_vUserGameStatusData.m_iStageContentsID = 101003;
        Assert.Equal(101002, s.MissionRow(2).GetMissionProgressValue());

        s.Player.a_vUserGameStatusData.m_iSlimeLevel = 9;
        Assert.Equal(0, s.MissionRow(12).GetMissionProgressValue());
        // Stage 300010 has LEVEL 10 in the stage rows, and a slime level equal to it already
        // passes while 9 does not.
        s.Player.a_vUserGameStatusData.m_iSlimeLevel = 10;
        Assert.Equal(300010, s.MissionRow(12).GetMissionProgressValue());

        // A field-stage mission reports 1 or 0, never a count.
        s.Player.a_vUserGameStatusData.m_iStageContentsID = 101002;
        Assert.Equal(0, s.MissionRow(11).GetMissionProgressValue());
        s.Player.a_vUserGameStatusData.m_iStageContentsID = 1000003;
        Assert.Equal(1, s.MissionRow(11).GetMissionProgressValue());
        // The player at 1000003 is past 102005 but has not reached 1000250, so the same state
        // gives 1 for mission 11 and 0 for mission 10.
        Assert.Equal(0, s.MissionRow(10).GetMissionProgressValue());

        // A level quest that becomes the current step starts from the player's level.
        s.Player.a_vUserCharData.m_iLevel = 12;
        s.Mission.UpdateCurrentQuest(s.MissionRow(1));
        // The stored value stops at the target: level 12 against a target of 10 is kept as 10, and
        // the quest is complete at once.
        Assert.Equal(10, s.Mission.GetMissionInfo(1)!.m_iValue);
        Assert.Equal((int)GT_MissionState.Complete, s.Mission.GetMissionInfo(1)!.m_iState);
    }

    [Fact]
    public void Names_carry_the_stage_label_the_dungeon_level_or_the_condition()
    {
        using var s = new ShopMissionScope(Missions, stages: Stages);
        // The difficulty labels are looked up through G_Text here too, so the expected names hold
        // whether or not those keys have a text.
        string demon = G_Text.Get(G_UIBase.GetStageDifficultyText(5));
        string hard = G_Text.Get(G_UIBase.GetStageDifficultyText(2));
        Assert.Equal("text_key_demon_world", G_UIBase.GetStageDifficultyText(5));
        Assert.Equal("", G_UIBase.GetStageDifficultyText(0));

        Assert.Equal($"Reach [{demon}] 250", s.MissionRow(10).GetMissionName());
        Assert.Equal($"Clear [{hard}] 2-5", s.MissionRow(11).GetMissionName());
        // Missions 11 and 12 use the same name key, but a dungeon stage shows just its level where
        // a world stage shows difficulty, group and level.
        Assert.Equal("Clear 10", s.MissionRow(12).GetMissionName());
        // The 30 comes from the mission's condition and not from its target of 5.
        Assert.Equal("Play for 30 minutes", s.MissionRow(13).GetMissionName());
        Assert.Equal("n14", s.MissionRow(14).GetMissionName());
    }

    /// <summary>
    /// The answer depends on type and category together: KillMonster holds a state as a quest but
    /// counts as a daily mission, while GrowthStat holds a state even as a daily one.
    /// </summary>
    [Theory]
    [InlineData(GT_MissionType.GrowthStat, GT_MissionCategory.Daily, true)]
    [InlineData(GT_MissionType.InviteFriend, GT_MissionCategory.Daily, true)]
    [InlineData(GT_MissionType.KillMonster, GT_MissionCategory.Quest, true)]
    [InlineData(GT_MissionType.KillMonster, GT_MissionCategory.Daily, false)]
    [InlineData(GT_MissionType.ClearGoldDungeon, GT_MissionCategory.Quest, true)]
    [InlineData(GT_MissionType.TowerOfTestStage, GT_MissionCategory.Quest, false)]
    [InlineData(GT_MissionType.ShowAdvertisement, GT_MissionCategory.Quest, false)]
    public void Which_missions_hold_a_state_rather_than_a_count(GT_MissionType type, GT_MissionCategory category, bool expected)
    {
        var row = new G_MissionData();
        // The row is parsed straight from JSON, because the answer needs no loaded tables or
        // player.
        row.Load(System.Text.Json.Nodes.JsonNode.Parse(MissionJson(1, category, type, 1)));
        Assert.Equal(expected, row.IsNonStackedMission());
    }
}
