/*
 * Checks the rules that decide whether a shop product is shown, sold or sold out, and the lists
 * and store ids by which products are found. A ShopMissionScope loads fixture products and starts
 * a player under a clock set by hand; each test then changes one thing, such as the clock, the
 * guild, a purchase record or mission progress, and asks the product row again. The second class
 * covers products whose rewards are costumes the player may already own. The answers come from
 * shared player and guild singletons, so the scope has to be built before any of that state is
 * set.
 */
using static Game.Tests.Data.ShopMissionScope;

namespace Game.Tests.Data;

/// <summary>
/// The product sheet is shared by the tests here, so a changed row can affect several of them:
/// product 3 serves the limit, the connection, the sold-out and the required-product cases.
/// </summary>
public sealed class ShopProductTableTests
{
    /// <summary>
    /// The defaults describe a product that sells: 10 rubies, no limit, no window and no
    /// requirement, so a row only names what it tests. IS_GLOBAL 0 sells on the Service connection
    /// only, 2 on Global only, and 1 on both.
    /// </summary>
    private static string Product(int id, GT_ShopTabType tab = GT_ShopTabType.Normal, int order = 0, int global = 1,
        GT_CurrencyType cost = GT_CurrencyType.Ruby, string amount = "10", int limitType = 0, int limitCount = 0,
        int multiple = 0, string start = "0", string end = "0", int reqProduct = 0, int reqMission = 0, int reqCount = 0,
        int reward = 0, int mileage = 0, string purchase = "0", string count = "1") =>
        $$"""{"ID":{{id}},"TYPE":{{(int)tab}},"SUB_TYPE":0,"ORDER":{{order}},"IS_GLOBAL":{{global}},"REQ_STAGE_ID":0,"REQ_PRODUCT_ID":{{reqProduct}},"REQ_MISSION_ID":{{reqMission}},"REQ_MISSION_COUNT":{{reqCount}},"IS_RANDOM":0,"IS_MULTIPLE":{{multiple}},"REWARD_ID":{{reward}},"COUNT":"{{count}}","MILEAGE_COUNT":{{mileage}},"COST_CURRENCY_TYPE":{{(int)cost}},"COST_AMOUNT":"{{amount}}","LIMIT_TYPE":{{limitType}},"LIMIT_COUNT":{{limitCount}},"NAME_KEY":"text_key_product_{{id}}","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"{{start}}","END_TIME":"{{end}}","PURCHASE_ID":"{{purchase}}"}""";

    /// <summary>
    /// The row order matters for the ruby tab: 203 stands between 201 and 202, so a list left in
    /// load order would fail the sorting test.
    /// </summary>
    private static readonly string Products = Rows(
        // An ended window, and a required product the player never bought: the window is reported.
        Product(1, start: "2026-11-01 00:00", end: "2026-11-30 00:00", reqProduct: 2),
        // A window that has not started yet.
        Product(2, start: "2027-01-01 00:00", end: "2027-02-01 00:00"),
        Product(3, limitType: 1, limitCount: 1),
        Product(4, limitType: 2, limitCount: 0),
        Product(5, multiple: 1, amount: "30"),
        Product(6, cost: GT_CurrencyType.Cash, purchase: "cash_6", limitType: 1, limitCount: 1),
        Product(7, cost: GT_CurrencyType.Advertisement),
        Product(8, reqMission: 100005, reqCount: 500),
        Product(9, global: 0),
        Product(10, global: 2),
        Product(11, reqProduct: 3),
        Product(130000, GT_ShopTabType.Guild, cost: GT_CurrencyType.GuildCoin),
        Product(130011, GT_ShopTabType.Guild, cost: GT_CurrencyType.GuildCoin),
        Product(130020, GT_ShopTabType.Guild, cost: GT_CurrencyType.GuildCoin),
        Product(130010, GT_ShopTabType.Guild, cost: GT_CurrencyType.GuildCoin),
        Product(201, GT_ShopTabType.Ruby, order: 5),
        Product(203, GT_ShopTabType.Ruby, order: 9),
        Product(202, GT_ShopTabType.Ruby, order: 5),
        Product(204, GT_ShopTabType.Ruby, amount: "not a number"),
        Product(301, GT_ShopTabType.PlayPoints, cost: GT_CurrencyType.None, purchase: "points_1"));

    /// <summary>
    /// Product 8 asks for a progress of 500 in this mission, which is also the mission's own
    /// target.
    /// </summary>
    private static readonly string Missions = Rows(MissionJson(100005, GT_MissionCategory.Daily, GT_MissionType.KillMonster, 500));

    /// <summary>
    /// The player starts with 100 rubies and 100 guild coins, enough for ten units at the default
    /// price. The fresh guild module means no guild carries over from the test before.
    /// </summary>
    private static ShopMissionScope Scope(GT_BackendConnection connection = GT_BackendConnection.Service)
    {
        var s = new ShopMissionScope(Missions, products: Products, connection: connection);
        s.Player.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, 100, null, false);
        s.Player.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.GuildCoin, 100, null, false);
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        return s;
    }

    [Theory]
    [InlineData(1, 1, GT_PurchaseResult.Fail_EndTime)]
    [InlineData(2, 1, GT_PurchaseResult.Fail_InTimeRange)]
    [InlineData(3, 0, GT_PurchaseResult.Fail)]
    [InlineData(3, 1, GT_PurchaseResult.Success)]
    [InlineData(3, 2, GT_PurchaseResult.Fail_LimitCount)]
    [InlineData(4, 1, GT_PurchaseResult.Fail_LimitCount)]
    [InlineData(5, 2, GT_PurchaseResult.Success)]
    [InlineData(5, 4, GT_PurchaseResult.Fail_PurchaseCost)]
    [InlineData(5, 3, GT_PurchaseResult.Success)]
    [InlineData(6, 1, GT_PurchaseResult.Request_Cash)]
    [InlineData(7, 1, GT_PurchaseResult.Request_Advertisement)]
    [InlineData(7, 2, GT_PurchaseResult.Fail_IsMultiple)]
    [InlineData(8, 1, GT_PurchaseResult.Fail_ReqMission)]
    [InlineData(9, 1, GT_PurchaseResult.Success)]
    [InlineData(10, 1, GT_PurchaseResult.Fail_GlobalState)]
    [InlineData(11, 1, GT_PurchaseResult.Fail_ReqProduct)]
    [InlineData(130000, 1, GT_PurchaseResult.Fail_ReqGuild)]
    public void The_purchase_check_reports_its_first_failure(int id, int count, GT_PurchaseResult expected)
    {
        // When several rules fail, the order of the checks shows. Product 1 has ended and lacks
        // its required product, and the end time is reported. Product 3 at count 2 breaks its
        // limit of 1 and is not sold in multiples either, and the limit is reported. Product 5
        // costs 30 each: three come to 90 and pass, four come to 120 and exceed the 100 rubies.
        using var s = Scope();
        Assert.Equal(expected, s.Product(id).CheckProductBuyable(count));
    }

    [Fact]
    public void A_window_not_started_yet_is_shown_but_not_sold_and_an_ended_one_is_not_shown()
    {
        using var s = Scope();
        // Being visible and being buyable differ here: the purchase check refuses this same
        // product at the same time with Fail_InTimeRange.
        Assert.Equal(GT_PurchaseResult.Success, s.Product(2).CheckProductVisible(1));
        Assert.Equal(GT_PurchaseResult.Fail_EndTime, s.Product(1).CheckProductVisible(1));

        // Moves the clock into product 2's window, which opens on 1 January 2027. The row is not
        // loaded again, so the window must be compared with the clock at each check.
        s.Clock.UtcNow = new DateTime(2027, 1, 10, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(GT_PurchaseResult.Success, s.Product(2).CheckProductBuyable(1));
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service, 9, GT_PurchaseResult.Success)]
    [InlineData(GT_BackendConnection.Service, 10, GT_PurchaseResult.Fail_GlobalState)]
    [InlineData(GT_BackendConnection.Global, 9, GT_PurchaseResult.Fail_GlobalState)]
    [InlineData(GT_BackendConnection.Global, 10, GT_PurchaseResult.Success)]
    [InlineData(GT_BackendConnection.Global, 3, GT_PurchaseResult.Success)]
    public void A_product_exists_on_the_connections_its_global_state_names(GT_BackendConnection connection, int id, GT_PurchaseResult expected)
    {
        // The connection is fixed when the scope is built, so each case needs its own scope.
        // Product 3 has the default global state and is the one sold on both.
        using var s = Scope(connection);
        Assert.Equal(expected, s.Product(id).CheckProductVisible(1));
    }

    [Theory]
    [InlineData(12000000, 130011, GT_PurchaseResult.Success)]
    [InlineData(12000000, 130020, GT_PurchaseResult.Success)]
    [InlineData(12000000, 130010, GT_PurchaseResult.Fail_ReqGuildGrade)]
    [InlineData(0, 130000, GT_PurchaseResult.Success)]
    [InlineData(0, 130011, GT_PurchaseResult.Fail_ReqGuildGrade)]
    [InlineData(6000000, 130020, GT_PurchaseResult.Success)]
    [InlineData(6000000, 130011, GT_PurchaseResult.Success)]
    [InlineData(4000000, 130011, GT_PurchaseResult.Fail_ReqGuildGrade)]
    public void A_guild_product_needs_the_list_of_the_guilds_grade_and_grades_above_ten_use_list_ten(int score, int id, GT_PurchaseResult expected)
    {
        using var s = Scope();
        // Set after Scope(), which installs a new guild module and would discard it. Having a
        // guild gets past Fail_ReqGuild, and the points then decide the grade. 12000000 points are
        // grade 12, which uses list ten: 130011 and 130020 are in it, 130010 is not.
        G_GuildManager.a_instance.m_vMyGuildData = new G_GuildData { m_strInDate = "g1", m_strGuildName = "Guild", m_iGuildPoint = score };
        Assert.Equal(expected, s.Product(id).CheckProductBuyable(1));
    }

    [Fact]
    public void Guild_grades_follow_the_guild_points()
    {
        // Needs no scope, since the grade is worked out from the points alone. Grade 12 here is
        // the one the guild product cases rely on for a grade above ten.
        Assert.Equal(1, G_GuildManager.GetGuildGrade(0));
        Assert.Equal(12, G_GuildManager.GetGuildGrade(12000000));
        Assert.Equal(15, G_GuildManager.GetGuildGrade(int.MaxValue));
        Assert.Equal(15, G_GuildManager.GetGuildGrade(-1));
    }

    [Fact]
    public void Tab_lists_sort_by_order_then_id_and_store_ids_find_their_products()
    {
        using var s = Scope();
        // The higher ORDER comes first: 203 has 9, while 201 and 202 tie at 5 and fall back to the
        // ascending id.
        Assert.Equal(new[] { 203, 201, 202 }, G_ShopProductData.GetProductList(GT_ShopTabType.Ruby)!.Select(p => p.a_iID));
        // A tab without products gives null, not an empty list.
        Assert.Null(G_ShopProductData.GetProductList(GT_ShopTabType.Mileage));
        // A price that is not a number drops the row and keeps it out of every index.
        Assert.Null(s.Design.Manager.GetData<G_ShopProductData>(GT_DataTable.Shop, 204));

        Assert.Equal(6, G_ShopProductData.GetProductData("cash_6")!.a_iID);
        // "0" in PURCHASE_ID means no store id. Many rows carry it, so it must not lead to any of
        // them.
        Assert.Null(G_ShopProductData.GetProductData("0"));
        // Products on the PlayPoints tab are kept out of the ordinary store lookup and are found
        // only through their own.
        Assert.Null(G_ShopProductData.GetProductData("points_1"));
        Assert.Equal(301, G_ShopProductData.GetGooglePlayPointsProduct("points_1")!.a_iID);
    }

    [Fact]
    public void Sold_out_follows_the_limit_and_the_record()
    {
        using var s = Scope();
        // A limit of 0 is sold out before anything was bought.
        Assert.True(s.Product(4).IsSoldOut());
        // Product 5 has no limit, so even 99 recorded purchases don't close it.
        Assert.False(s.Product(5).IsSoldOut(new G_SimplePurchaseInfo(5, 99)));
        // The record belongs to product 4, so it must not count against product 3, although one
        // purchase would use up that product's limit.
        Assert.False(s.Product(3).IsSoldOut(new G_SimplePurchaseInfo(4, 1)));
        Assert.False(s.Product(3).IsSoldOut());
        // Without an argument IsSoldOut reads the player's own record, so this purchase turns the
        // answer from false to true.
        s.Player.a_vUserShopData.UpdatePurchaseBuyInfo(3, true);
        Assert.True(s.Product(3).IsSoldOut());
        // The same purchase meets the requirement of product 11, which is refused with
        // Fail_ReqProduct while product 3 is unbought.
        Assert.Equal(GT_PurchaseResult.Success, s.Product(11).CheckProductBuyable(1));
    }

    [Fact]
    public void A_required_mission_opens_the_product_once_its_progress_is_reached()
    {
        using var s = Scope();
        // 500 kills bring mission 100005 exactly to the count product 8 asks for, so reaching the
        // number is enough.
        s.Mission.UpdateMission(GT_MissionType.KillMonster, 500, 0, true);
        Assert.Equal(GT_PurchaseResult.Success, s.Product(8).CheckProductBuyable(1));
    }
}

/// <summary>
/// Keeps its own sheets, because the sold-out answer here depends on the reward and item tables,
/// which the other tests leave empty.
/// </summary>
public sealed class ShopCostumeSoldOutTests
{
    // Reward 40: an equipment costume (item type 7) and a character costume (item type 5); reward 41 adds rubies.
    private const string Rewards = """
        [{"ID":4000,"REWARD_ID":40,"RATIO_GROUP":1,"RATIO":50,"TYPE":2,"VALUE":9001,"COUNT":"1"},
         {"ID":4001,"REWARD_ID":40,"RATIO_GROUP":1,"RATIO":50,"TYPE":2,"VALUE":9002,"COUNT":"1"},
         {"ID":4100,"REWARD_ID":41,"RATIO_GROUP":0,"RATIO":0,"TYPE":2,"VALUE":9001,"COUNT":"1"},
         {"ID":4101,"REWARD_ID":41,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"10"}]
        """;

    /// <summary>
    /// VALUE is the costume's id, 3 and 5, and those are the ids under which the test marks the
    /// costumes as owned.
    /// </summary>
    private const string Items = """
        [{"ID":9001,"ITEM_ID":9001,"TYPE":7,"VALUE":3,"NAME_TEXT_ID":"i","DESC_TEXT_ID":"d","ICON_SPRITE":"s"},
         {"ID":9002,"ITEM_ID":9002,"TYPE":5,"VALUE":5,"NAME_TEXT_ID":"i","DESC_TEXT_ID":"d","ICON_SPRITE":"s"}]
        """;

    /// <summary>
    /// Costs one ruby and has no limit or window, so only ownership of the costumes can close the
    /// product.
    /// </summary>
    private static string Product(int id, int reward) =>
        $$"""{"ID":{{id}},"TYPE":5,"SUB_TYPE":6,"ORDER":0,"IS_GLOBAL":1,"REQ_STAGE_ID":0,"REQ_PRODUCT_ID":0,"REQ_MISSION_ID":0,"REQ_MISSION_COUNT":0,"IS_RANDOM":1,"IS_MULTIPLE":0,"REWARD_ID":{{reward}},"COUNT":"1","MILEAGE_COUNT":0,"COST_CURRENCY_TYPE":2,"COST_AMOUNT":"1","LIMIT_TYPE":0,"LIMIT_COUNT":0,"NAME_KEY":"p","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"0","END_TIME":"0","PURCHASE_ID":"0"}""";

    [Theory]
    [InlineData(false, false, GT_PurchaseResult.Success)]
    [InlineData(true, false, GT_PurchaseResult.Success)]
    [InlineData(false, true, GT_PurchaseResult.Success)]
    [InlineData(true, true, GT_PurchaseResult.Fail_CostumeSoldOut)]
    public void A_product_whose_every_reward_is_an_owned_costume_is_sold_out_without_a_roll(bool equipOwned, bool costumeOwned, GT_PurchaseResult expected)
    {
        // Product 1 gives one of two costumes at equal weight; product 2 gives a costume and
        // rubies together. With one costume owned, a check that rolled would change its answer
        // from call to call.
        using var s = new ShopMissionScope(products: Rows(Product(1, 40), Product(2, 41)), rewards: Rewards, items: Items);
        // Ten rubies cover the price of one, so the buyable check on product 2 can't fail on cost.
        s.Player.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, 10, null, false);
        // Costume 3 is what item 9001 stands for, so this marks the equipment costume as owned.
        if (equipOwned) s.Player.a_vUserCharEquipData.UpdateCostumeInfo(3, 1, 0, 1);
        // Character costumes are kept in a separate store, keyed by costume id. Item 9002 points
        // at 5, and buy state 1 marks it as bought.
        if (costumeOwned) s.Player.a_vUserCharData.m_dicCostumeStatus[5] = new G_SimpleCostumeData { m_iID = 5, m_iBuyState = 1 };

        // The same answer every time: all reward rows are looked at, not one draw.
        for (int i = 0; i < 20; i++) Assert.Equal(expected, s.Product(1).CheckProductSoldOut(1));
        // Rubies among the rewards keep the product on sale.
        Assert.Equal(GT_PurchaseResult.Success, s.Product(2).CheckProductBuyable(1));
    }
}
