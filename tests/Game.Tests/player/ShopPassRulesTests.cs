namespace Game.Tests.player;

public sealed class ShopPassRulesTests
{
    private const string Stages = """
        [{"ID":101001,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":1},
         {"ID":101005,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":5},
         {"ID":101010,"TYPE":0,"SUB_TYPE":1,"GROUP":1,"LEVEL":10},
         {"ID":201001,"TYPE":0,"SUB_TYPE":2,"GROUP":1,"LEVEL":1},
         {"ID":1000000,"TYPE":0,"SUB_TYPE":5,"GROUP":0,"LEVEL":0}]
        """;

    // Pass 1: a stage pass of the normal difficulty (tab group 1). Pass 2: the same measure outside every tab
    // group. Pass 3: an account-level pass that ended in 2024. Pass 4: an account-level pass that starts in 2098.
    private const string Passes = """
        [{"ID":1,"TYPE":4,"TAP_GROUP":1,"PRODUCT_GROUP_ID":1,"PASS_MISSION_TYPE":8,"PASS_MISSION_VALUE":101001,"START_TIME":"0"},
         {"ID":2,"TYPE":4,"TAP_GROUP":0,"PRODUCT_GROUP_ID":1,"PASS_MISSION_TYPE":8,"PASS_MISSION_VALUE":101001,"START_TIME":"0"},
         {"ID":3,"TYPE":3,"TAP_GROUP":1,"PRODUCT_GROUP_ID":2,"PASS_MISSION_TYPE":3,"START_TIME":"2024-01-01 00:00","END_TIME":"2024-02-01 00:00"},
         {"ID":4,"TYPE":3,"TAP_GROUP":1,"PRODUCT_GROUP_ID":2,"PASS_MISSION_TYPE":3,"START_TIME":"2098-01-01 00:00","END_TIME":"2099-02-01 00:00"}]
        """;

    // Stage steps: level 1 at stage 101005, level 2 at 101010 on the normal track; level 1 at 101005 on the
    // special track. Account steps: levels 1 and 2 at account levels 1 and 5.
    private const string Steps = """
        [{"ID":1,"GROUP_ID":1,"LEVEL":1,"TARGET_VALUE":101005,"TYPE":0,"REWARD_ID":1},
         {"ID":2,"GROUP_ID":1,"LEVEL":2,"TARGET_VALUE":101010,"TYPE":0,"REWARD_ID":1},
         {"ID":3,"GROUP_ID":1,"LEVEL":1,"TARGET_VALUE":101005,"TYPE":1,"REWARD_ID":1},
         {"ID":4,"GROUP_ID":2,"LEVEL":1,"TARGET_VALUE":1,"TYPE":0,"REWARD_ID":1}]
        """;

    private static DesignedPlayer Player() =>
        new(new ManualWallClock(new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc)),
            ("Field", [("Contents", Stages)]),
            ("Shop", [("Pass", Passes), ("PassProduct", Steps)]));

    private static G_ShopPassData Pass(DesignedPlayer player, int id) =>
        player.Data.Manager.GetData<G_ShopPassData>(GT_DataTable.ShopPass, id)!;

    [Theory]
    [InlineData(101001, 101001)]
    [InlineData(101010, 101010)]
    [InlineData(201001, 101001)]
    [InlineData(1000050, 101001)]
    public void A_stage_pass_measures_the_players_stage_within_its_difficulty(int playerStage, int progress)
    {
        using var player = Player();
        player.Mgr.a_vUserGameStatusData.m_iStageContentsID = playerStage;
        Assert.Equal(progress, Pass(player, 1).GetPassMissionProgress());
    }

    [Fact]
    public void A_claimable_stage_step_raises_the_red_dot_only_for_passes_in_a_tab_group()
    {
        using var player = Player();
        var shop = player.Mgr.a_vUserShopData;
        var status = player.Mgr.a_vUserGameStatusData;
        bool RedDot() => G_ShopPassData.IsPassMissionComplete(GT_PassMissionType.FieldStageLevel, status.m_iStageContentsID);
        status.m_iStageContentsID = 101005;
        G_ShopPassData.CheckPassData();
        Assert.True(RedDot());

        // With the first normal step taken, the special step of level 1 is still open.
        shop.m_dicPassInfo[1].m_iNormalRewardLevel = 1;
        Assert.True(RedDot());
        // With both taken, level 2 needs stage 101010; pass 2 has the same steps but stands in no tab group.
        shop.m_dicPassInfo[1].m_iSpecialRewardLevel = 1;
        Assert.False(RedDot());
        status.m_iStageContentsID = 101010;
        Assert.True(RedDot());
    }

    [Fact]
    public void Checking_the_passes_gives_running_passes_a_record_and_takes_it_from_ended_ones()
    {
        using var player = Player();
        var shop = player.Mgr.a_vUserShopData;
        shop.m_dicPassInfo[3] = new G_SimplePassShopInfo(3, 4, 4);
        shop.m_dicPassInfo[4] = new G_SimplePassShopInfo(4, 1, 0);
        Prefs.DeleteKey("UserShop");

        G_ShopPassData.CheckPassData();
        Assert.Equal([1, 2], shop.a_dicPassInfo.Keys.Order());
        // A pass that has not started yet loses its record too, and that is what stores the row.
        Assert.True(Prefs.HasKey("UserShop"));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB);
        Assert.Null(G_ShopPassData.GetPassMissionCheckList(GT_PassMissionType.ArenaHighScore));
        Assert.Equal([4], G_ShopPassData.GetPassMissionCheckList(GT_PassMissionType.AccountLevel)!.Select(p => p!.a_iID));
    }
}

public sealed class PurchaseBuyableTests
{
    private const string Products = """
        [{"ID":1,"TYPE":5,"COUNT":"1","COST_AMOUNT":"1","LIMIT_TYPE":0,"LIMIT_COUNT":0,"START_TIME":"0"},
         {"ID":2,"TYPE":5,"COUNT":"1","COST_AMOUNT":"1","LIMIT_TYPE":2,"LIMIT_COUNT":3,"START_TIME":"0"}]
        """;

    [Theory]
    [InlineData(1, 99, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(7, 0, false)]
    public void A_product_is_buyable_while_its_count_is_below_its_limit(int id, int bought, bool buyable)
    {
        using var player = new DesignedPlayer(("Shop", [("Product", Products)]));
        var record = new G_SimplePurchaseInfo(id, bought);
        Assert.Equal(buyable, record.IsBuyable(null));
        // A row of another product is looked up again by the record's id.
        var other = player.Data.Manager.GetData<G_ShopProductData>(GT_DataTable.Shop, id == 1 ? 2 : 1);
        Assert.Equal(buyable, record.IsBuyable(other));
    }
}
