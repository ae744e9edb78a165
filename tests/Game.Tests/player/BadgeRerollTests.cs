/*
 * Covers rerolling the hidden options of a badge, held in the player's badge custom row. A roll
 * stays pending until ClearBadgeHiddenStatusSetting settles it, and each badge has ten rolls,
 * counted by type and key. The tests build a player on two badge tables, usually add a badge
 * through OwnBadge, and check the pending options, the remaining count and the text form of the
 * counts.
 */
namespace Game.Tests.player;

public sealed class BadgeRerollTests
{
    // Badge 1 rolls each hidden slot from a group of one option: slot 1 option 11, slot 2 option 12, slot 3 option 13.
    private const string Badges = """[{"ID":1,"TYPE":1,"GRADE":6,"MAX_LEVEL":10,"HIDDEN_GROUP_1":1,"HIDDEN_GROUP_2":2,"HIDDEN_GROUP_3":3}]""";

    private const string Hidden = """
        [{"ID":11,"GROUP":1,"MAX_VALUE_1":1,"MAX_VALUE_2":2,"MAX_VALUE_3":3,"MAX_VALUE_4":4,"MAX_VALUE_5":5},
         {"ID":12,"GROUP":2,"MAX_VALUE_1":1,"MAX_VALUE_2":2,"MAX_VALUE_3":3,"MAX_VALUE_4":4,"MAX_VALUE_5":5},
         {"ID":13,"GROUP":3,"MAX_VALUE_1":1,"MAX_VALUE_2":2,"MAX_VALUE_3":3,"MAX_VALUE_4":4,"MAX_VALUE_5":5}]
        """;

    private static DesignedPlayer Player() => new(("Character", [("Badge", Badges), ("BadgeHidden", Hidden)]));

    private static G_SimpleBadgeInfo OwnBadge(DesignedPlayer player, int pk)
    {
        var equip = player.Mgr.a_vUserCharEquipData;
        // The options 91 to 93 are absent from the hidden table, so a kept option can be told from
        // a rolled one. The values are exact in a float and can be compared directly.
        equip.UpdateBadgeCommonInfo(GT_BadgeType.Adventurer, pk, 1, 6, 0, 0, 0, [91, 92, 93], [9.5f, 9.25f, 9f], 1, null, null, null);
        return equip.GetBadge(GT_BadgeType.Adventurer, pk)!;
    }

    [Fact]
    public void A_reroll_is_pending_until_it_is_settled_and_the_eleventh_is_refused()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserBadgeCustomData;
        var badge = OwnBadge(player, 4);

        Assert.True(row.UpdateBadgeHiddenStatusSetting(badge));
        Assert.Equal((1, 4), (row.a_iBadgeHiddenSettingLastType, row.a_iBadgeHiddenSettingLastPK));
        Assert.Equal([11, 12, 13], row.a_arrBadgeHiddenSettingID);
        // A second reroll waits for the first to be settled, and counts nothing.
        Assert.False(row.UpdateBadgeHiddenStatusSetting(badge));
        Assert.Equal(9, row.GetBadgeHiddenRerollLeftCount(badge));

        for (int i = 2; i <= 10; i++)
        {
            // Each roll has to be settled before the next, or it would be refused as pending and
            // the loop would fail at once.
            row.ClearBadgeHiddenStatusSetting(false);
            Assert.True(row.UpdateBadgeHiddenStatusSetting(badge), $"reroll {i}");
        }
        // Settled once more, so that the refusal below comes from the used-up count and not from a
        // pending roll.
        row.ClearBadgeHiddenStatusSetting(false);
        Assert.Equal(0, row.GetBadgeHiddenRerollLeftCount(badge));
        Assert.False(row.UpdateBadgeHiddenStatusSetting(badge));
        Assert.Equal("0", row.DB_GetLastHiddenInfo());
        // The parts are type, key and rolls used: badge 4 of type 1 with 10.
        Assert.Equal("1_4_10", row.DB_GetHiddenRerollInfo());
    }

    [Fact]
    public void Locked_slots_keep_the_badges_options_and_only_the_others_reroll()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserBadgeCustomData;
        var badge = OwnBadge(player, 1);
        // Slots are counted from 0, so 0 and 2 lock the first and third and only the middle one
        // takes its group's option 12.
        row.UpdateBadgeHiddenStatusLock(0, true);
        row.UpdateBadgeHiddenStatusLock(2, true);
        Assert.True(row.UpdateBadgeHiddenStatusSetting(badge));
        Assert.Equal([91, 12, 93], row.a_arrBadgeHiddenSettingID);
        Assert.Equal(9.5f, row.a_arrBadgeHiddenSettingValue[0]);
        Assert.Equal(9f, row.a_arrBadgeHiddenSettingValue[2]);
    }

    [Fact]
    public void A_badge_without_a_design_row_is_not_rerolled()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserBadgeCustomData;
        Assert.False(row.UpdateBadgeHiddenStatusSetting(new G_SimpleBadgeInfo(3, 77, 1, 1, 0, 0)));
        // A refused roll costs nothing: key 3 still has its ten.
        Assert.Equal(10, row.GetBadgeHiddenRerollLeftCount(1, 3));
    }

    [Fact]
    public void Counts_of_vanished_badges_are_dropped_and_only_then_is_the_row_stored()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserBadgeCustomData;
        OwnBadge(player, 1);
        // Three counts joined by a caret. Only the badge of type 1 with key 1 is owned, so the
        // other two have to go.
        Assert.True(row.DB_SetHiddenRerollInfo("1_1_2^1_5_3^2_9_1"));
        var stored = new List<string>();
        void OnStored(string key) => stored.Add(key);
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // keep receiving events from later tests.
        G_UserDataMGR.RowStored += OnStored;
        try
        {
            row.UpdateBadgeList();
            Assert.Equal("1_1_2", row.DB_GetHiddenRerollInfo());
            Assert.Contains("UserBadgeCustom", stored);
            Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_BADGE_CUSTOM_DB);

            stored.Clear();
            // Nothing is left to drop the second time, so the row must not be stored again.
            row.UpdateBadgeList();
            Assert.Empty(stored);
        }
        finally
        {
            G_UserDataMGR.RowStored -= OnStored;
        }
    }
}
