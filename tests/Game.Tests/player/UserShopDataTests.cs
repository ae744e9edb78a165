/*
 * Exercises the shop row, which keeps summon tabs, purchase counts and passes in memory and writes
 * each as a text column, with carets between entries and underscores between fields. A column that
 * is refused leaves the earlier records as they were. Reading summon text also turns experience
 * into levels through the Summon table, and asking for a missing tab saves the row, so those tests
 * need a player with tables. Pass records depend on the clock as well.
 */
namespace Game.Tests.player;

public sealed class UserShopDataTests
{
    // Tab 1 has levels 1 to 5 needing 100, 200, 300, 400 (level 5 is the top); tab 5 has levels 1 and 2.
    internal const string SummonRows = """
        [{"ID":101,"TAB_TYPE":1,"LEVEL":1,"EXP":100,"REWARD_ID":11},
         {"ID":102,"TAB_TYPE":1,"LEVEL":2,"EXP":100,"REWARD_ID":12},
         {"ID":103,"TAB_TYPE":1,"LEVEL":3,"EXP":300,"REWARD_ID":13},
         {"ID":104,"TAB_TYPE":1,"LEVEL":4,"EXP":400,"REWARD_ID":14},
         {"ID":105,"TAB_TYPE":1,"LEVEL":5,"EXP":0,"REWARD_ID":15},
         {"ID":501,"TAB_TYPE":5,"LEVEL":1,"EXP":10,"REWARD_ID":51},
         {"ID":502,"TAB_TYPE":5,"LEVEL":2,"EXP":0,"REWARD_ID":52}]
        """;

    // Pass 1 runs without a window, pass 2 ended in 2024, pass 3 runs through 2099, pass 4 starts in 2098.
    internal const string PassRows = """
        [{"ID":1,"TYPE":3,"TAP_GROUP":1,"PRODUCT_GROUP_ID":1,"PASS_MISSION_TYPE":3,"START_TIME":"0"},
         {"ID":2,"TYPE":2,"TAP_GROUP":1,"PRODUCT_GROUP_ID":2,"PASS_MISSION_TYPE":3,"START_TIME":"2024-01-01 00:00","END_TIME":"2024-02-01 00:00"},
         {"ID":3,"TYPE":2,"TAP_GROUP":1,"PRODUCT_GROUP_ID":3,"PASS_MISSION_TYPE":3,"START_TIME":"2024-01-01 00:00","END_TIME":"2099-01-01 00:00"},
         {"ID":4,"TYPE":2,"TAP_GROUP":1,"PRODUCT_GROUP_ID":4,"PASS_MISSION_TYPE":3,"START_TIME":"2098-01-01 00:00","END_TIME":"2099-01-01 00:00"}]
        """;

    /// <summary>
    /// The clock starts on 1 June 2025, which puts pass 2 in the past, pass 3 inside its window and
    /// pass 4 in the future. Moving this date changes what the pass test expects.
    /// </summary>
    private static DesignedPlayer Player() =>
        new(new ManualWallClock(new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc)),
            ("Shop", [("Summon", SummonRows), ("Pass", PassRows)]));

    [Fact]
    public void A_new_row_holds_every_summon_tab_at_level_one_and_nothing_else()
    {
        var row = new G_UserShopData();
        // The fields are tab, level, experience and reward level, so a new row has ten tabs at
        // level 1 with no experience.
        Assert.Equal("1_1_0_1^2_1_0_1^3_1_0_1^4_1_0_1^5_1_0_1^6_1_0_1^7_1_0_1^8_1_0_1^9_1_0_1^10_1_0_1", row.GetSummonInfo());
        Assert.Equal("", row.GetPurchaseInfo());
        Assert.Equal("", row.GetPassInfo());
    }

    [Fact]
    public void Columns_round_trip_through_their_readers()
    {
        using var player = Player();
        var row = new G_UserShopData();
        row.m_vSummonInfoList[0].m_iLevel = 3;
        // Seven is below what level 3 needs, so reading the text back causes no climb and the
        // columns can match exactly.
        row.m_vSummonInfoList[0].m_iExp = 7;
        row.m_vSummonInfoList[0].m_iRewardLevel = 2;
        row.UpdatePurchaseBuyInfo(130000, true);
        // Purchases add up instead of overwriting: the call above adds the default of 1, this one
        // adds 4, and the column shows 130000_5.
        row.UpdatePurchaseBuyInfo(130000, true, 4);
        row.UpdatePurchaseBuyInfo(20000, true);
        row.m_dicPassInfo[7] = new G_SimplePassShopInfo(7, 5, 2);

        var copy = new G_UserShopData();
        Assert.True(copy.SetSummonInfo(row.GetSummonInfo()));
        Assert.True(copy.SetPurchaseInfo(row.GetPurchaseInfo()));
        Assert.True(copy.SetPassInfo(row.GetPassInfo()));

        Assert.Equal(row.GetSummonInfo(), copy.GetSummonInfo());
        Assert.Equal("130000_5^20000_1", copy.GetPurchaseInfo());
        Assert.Equal("7_5_2", copy.GetPassInfo());
    }

    /// <summary>
    /// A purchase entry needs two fields and a pass entry three. Entries of another length are
    /// skipped, not refused, so the read succeeds with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("", "")]
    [InlineData("1_2_9^3", "1_2^3")]
    public void Texts_without_a_fitting_entry_read_as_empty_containers(string purchases, string passes)
    {
        var row = new G_UserShopData();
        // Both containers get a record first, so finding them empty proves that a successful read
        // replaces the old content.
        row.UpdatePurchaseBuyInfo(5, true);
        row.m_dicPassInfo[1] = new G_SimplePassShopInfo(1, 1, 1);
        Assert.True(row.SetPurchaseInfo(purchases));
        Assert.Empty(row.a_dicPurchaseInfo);
        Assert.True(row.SetPassInfo(passes));
        Assert.Empty(row.a_dicPassInfo);
    }

    /// <summary>
    /// These entries have the right number of fields but an unreadable number: a letter, an empty
    /// field, and a value too large for a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("1_x")]
    [InlineData("1_2^3_")]
    [InlineData("1_99999999999")]
    public void A_malformed_purchase_column_is_refused_and_the_row_stays(string text)
    {
        var row = new G_UserShopData();
        row.UpdatePurchaseBuyInfo(5, true, 2);
        Assert.False(row.SetPurchaseInfo(text));
        // Null is refused, while an empty string is accepted as an empty column.
        Assert.False(row.SetPurchaseInfo(null));
        Assert.Equal("5_2", row.GetPurchaseInfo());
    }

    [Fact]
    public void A_malformed_summon_or_pass_column_changes_nothing()
    {
        var row = new G_UserShopData();
        string summon = row.GetSummonInfo();
        // The first entry is readable on its own, yet it must not reach the row when a later one
        // fails.
        Assert.False(row.SetSummonInfo("1_2_3_4^5_a_0_1"));
        Assert.Equal(summon, row.GetSummonInfo());
        row.m_dicPassInfo[1] = new G_SimplePassShopInfo(1, 2, 3);
        Assert.False(row.SetPassInfo("4_5_6^7_8_-"));
        Assert.Equal("1_2_3", row.GetPassInfo());
    }

    [Fact]
    public void Reading_summon_info_turns_stored_experience_into_levels()
    {
        using var player = Player();
        var row = new G_UserShopData();
        // Level 2 needs 100: 250 experience climbs two levels whatever levels 3 and 4 need.
        Assert.True(row.SetSummonInfo("1_2_250_1^5_1_25_1"));
        // The need of the starting level holds for the whole climb: 250 less 100 is 150 at level
        // 3, less 100 again is 50 at level 4, and 50 is too little to go on. Tab 5 pays 10 of its
        // 25, reaches its top level 2 and keeps 15.
        Assert.Equal("1_4_50_1^5_2_15_1", row.GetSummonInfo());
    }

    [Fact]
    public void Refresh_stops_at_the_top_level_and_leaves_unknown_tabs_alone()
    {
        using var player = Player();
        var top = new G_SimpleSummonInfo(1, 4, 100000, 1);
        top.Refresh();
        // Level 4 needs 400, and the 99,600 left over stays on the record at the top level.
        Assert.Equal((5, 99600), (top.m_iLevel, top.m_iExp));
        // Level 5 needs nothing, yet the top level ends the climb.
        top.Refresh();
        Assert.Equal(5, top.m_iLevel);
        // Tab 9 has no rows in the Summon table, so there is no need to compare with and the
        // experience stays as it is.
        var unknown = new G_SimpleSummonInfo(9, 1, 500, 1);
        unknown.Refresh();
        Assert.Equal((1, 500), (unknown.m_iLevel, unknown.m_iExp));
    }

    [Fact]
    public void A_tab_missing_from_the_column_is_added_when_asked_for_and_stored_at_once()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserShopData;
        // A read replaces the ten starting tabs, leaving tab 5 alone.
        Assert.True(row.SetSummonInfo("5_1_0_1"));
        Assert.Single(row.a_vSummonInfoList);
        // The stored key is removed so that its return below proves that the lookup itself saved
        // the row.
        Prefs.DeleteKey("UserShop");

        var info = row.GetSummonInfo(GT_SummonTabType.Relic);
        Assert.Equal((10, 1, 0, 1), (info.m_iTabType, info.m_iLevel, info.m_iExp, info.m_iRewardLevel));
        Assert.Equal(2, row.a_vSummonInfoList.Count);
        Assert.True(Prefs.HasKey("UserShop"));
        Assert.Equal(1, G_BackendMGR.a_instance.a_iPendingShopUploads);
        Assert.Same(info, row.GetSummonInfo(GT_SummonTabType.Relic));
        // The second lookup finds the record, so it queues no further upload.
        Assert.Equal(1, G_BackendMGR.a_instance.a_iPendingShopUploads);
    }

    [Fact]
    public void A_purchase_reset_never_creates_a_record()
    {
        var row = new G_UserShopData();
        // Passing false sets the count back to 0. With no record there is nothing to reset,
        // whereas an existing one stays in place with a count of 0.
        row.UpdatePurchaseBuyInfo(3, false);
        Assert.Null(row.GetPurchaseInfo(3));
        row.UpdatePurchaseBuyInfo(3, true, 2);
        row.UpdatePurchaseBuyInfo(3, false);
        Assert.Equal(0, row.GetPurchaseInfo(3)!.m_iBuyCount);
    }

    [Fact]
    public void Pass_records_appear_only_for_running_passes()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserShopData;
        G_ShopPassData Pass(int id) => player.Data.Manager.GetData<G_ShopPassData>(GT_DataTable.ShopPass, id)!;

        // Each pair reads as record present, then created by this call. Pass 1 has no window, so
        // the first call creates its record and the second finds it.
        Assert.Equal((true, true), Created(row.GetPassInfo(Pass(1))));
        Assert.Equal((true, false), Created(row.GetPassInfo(Pass(1))));
        Assert.Equal((false, false), Created(row.GetPassInfo(Pass(2))));
        Assert.Equal((true, true), Created(row.GetPassInfo(Pass(3))));
        Assert.Equal((false, false), Created(row.GetPassInfo(Pass(4))));
        Assert.Equal([1, 3], row.a_dicPassInfo.Keys);

        // The result tells whether a record was there to remove. Pass 3 is still running, so the
        // method does not check the window itself.
        Assert.True(row.RemoveEndPassInfo(Pass(3)));
        Assert.False(row.RemoveEndPassInfo(Pass(3)));

        static (bool, bool) Created((G_SimplePassShopInfo? info, bool created) r) => (r.info is not null, r.created);
    }

    [Fact]
    public void The_row_survives_a_store_round_trip()
    {
        using var player = Player();
        var row = player.Mgr.a_vUserShopData;
        row.UpdatePurchaseBuyInfo(44, true, 3);
        row.m_dicPassInfo[9] = new G_SimplePassShopInfo(9, 1, 1);
        row.m_vSummonInfoList[2].m_iExp = 12;
        row.a_strInDate = "row-key";
        string before = PlayerDataHost.RowJson(row);
        player.Mgr.SaveUserShopData();

        player.Mgr.Init();
        // Init builds a new row, so the old reference is stale from here on and the comparison
        // must use the manager's row.
        Assert.NotSame(row, player.Mgr.a_vUserShopData);
        Assert.Equal(before, PlayerDataHost.RowJson(player.Mgr.a_vUserShopData));
    }
}
