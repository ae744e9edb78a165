/*
 * Checks how a mail item in JSON becomes a reward entry and what that entry then does to the
 * player. Two backend steps are covered: GetMailItemReward reads a node into a G_SimpleRewardInfo,
 * and CreateMailRewardList adds its reward to a caller's list or, for an operator action, changes
 * the player's rows directly. Start builds a fixture with a handful of design rows, so the ids
 * named by the tests either have a row or deliberately lack one. The tests then compare the list,
 * the live rows, the update flags and what is loaded back from storage.
 */
namespace Game.Tests.net;

/// <summary>Mail items turned into reward entries, and the operator actions a mail carries.</summary>
public sealed class MailRewardTests
{
    private const int CostumeProduct = 50;
    private const int RepeatingAttendance = 1;

    // Gold, a skill card item, a costume item (costume 7), product 10 (the nickname change, limited to one) and
    // product 50 (the costume, 100 gold and 30 mileage), quests of orders 1 to 3, a repeating 7-day attendance.
    private static LiveRulesFixture Start(GT_BackendConnection eConnection = GT_BackendConnection.Service) =>
        new(eConnection, () =>
        {
            RowColumnFixture.AddCharacterRows();
            // Only these three currency ids get a row, so a mail naming currency 999 has nothing
            // to refer to and must grant nothing.
            RowColumnFixture.AddRows(GT_DataTable.Currency, """[{"ID":1},{"ID":26},{"ID":37}]""");
            RowColumnFixture.AddRows(GT_DataTable.Item, """
                [{"ID":100001,"ITEM_ID":100001,"TYPE":1,"VALUE":410001,"NAME_TEXT_ID":"n","DESC_TEXT_ID":"d","ICON_SPRITE":"i"},
                 {"ID":500007,"ITEM_ID":500007,"TYPE":5,"VALUE":7,"NAME_TEXT_ID":"n","DESC_TEXT_ID":"d","ICON_SPRITE":"i"}]
                """);
            // Group 500 pays the costume item before the gold, and the product test compares the
            // list in that same order.
            RowColumnFixture.AddRows(GT_DataTable.Reward, """
                [{"ID":5001,"REWARD_ID":500,"RATIO_GROUP":0,"RATIO":0,"TYPE":2,"VALUE":500007,"COUNT":"1"},
                 {"ID":5002,"REWARD_ID":500,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":1,"COUNT":"100"}]
                """);
            // Product 10 has no reward group and no mileage, as only its purchase count matters
            // here. Product 50 points at reward group 500 and adds 30 mileage.
            RowColumnFixture.AddRows(GT_DataTable.Shop, "[" + Product(10, 0, 0, 4, 1) + "," + Product(CostumeProduct, 500, 30, 0, 0) + "]");
            RowColumnFixture.AddRows(GT_DataTable.Mission, """
                [{"ID":11,"CATEGORY":1,"ORDER":1,"TYPE":1,"CONDITION_VALUE":0,"TARGET_VALUE":1},
                 {"ID":12,"CATEGORY":1,"ORDER":2,"TYPE":1,"CONDITION_VALUE":0,"TARGET_VALUE":1},
                 {"ID":13,"CATEGORY":1,"ORDER":3,"TYPE":1,"CONDITION_VALUE":0,"TARGET_VALUE":1}]
                """);
            // The period spans 2020 to 2099 so that the fixed clock of these tests falls inside
            // it.
            RowColumnFixture.AddRows(GT_DataTable.AttendanceType, """
                [{"ID":1,"TYPE":1,"IS_REPEAT":1,"MAX_DAY":7,"START_DATE":"2020-01-01 00:00","END_DATE":"2099-12-31 23:59"}]
                """);
        });

    /// <summary>
    /// The raw string uses two dollar signs, so single braces stay JSON and only double braces
    /// insert a value. Costs and counts are written as quoted strings, the ids and limits as bare
    /// numbers.
    /// </summary>
    private static string Product(int iID, int iReward, int iMileage, int iLimitType, int iLimitCount) =>
        $$"""{"ID":{{iID}},"TYPE":0,"SUB_TYPE":0,"ORDER":0,"IS_GLOBAL":1,"REQ_STAGE_ID":0,"REQ_PRODUCT_ID":0,"REQ_MISSION_ID":0,"REQ_MISSION_COUNT":0,"IS_RANDOM":0,"IS_MULTIPLE":0,"REWARD_ID":{{iReward}},"COUNT":"1","MILEAGE_COUNT":{{iMileage}},"COST_CURRENCY_TYPE":2,"COST_AMOUNT":"500","LIMIT_TYPE":{{iLimitType}},"LIMIT_COUNT":{{iLimitCount}},"NAME_KEY":"n","DESC_KEY":"d","SPRITE_KEY":"s","START_TIME":"0","END_TIME":"0","PURCHASE_ID":"0"}""";

    /// <summary>
    /// The object parameters keep the JSON kind of what is passed: 2 becomes a number and "2" a
    /// string, which lets the tests feed both spellings of a field.
    /// </summary>
    private static JsonObject Item(object kind, object type, object value) =>
        new() { ["CHART_TYPE"] = JsonValue.Create(kind), ["TYPE"] = JsonValue.Create(type), ["VALUE"] = JsonValue.Create(value) };

    /// <summary>
    /// A fixed clock makes "already accessed today" reproducible, and lets the rollover case
    /// compare the last access time exactly.
    /// </summary>
    private static readonly DateTime m_vNow = new(2027, 4, 5, 10, 0, 0);

    /// <summary>
    /// An exponent or a fraction is accepted only if the value comes out whole: 1.5E1 is 15 and
    /// 2.00 is 2, while 1.5 and 1e-2 give null. Negative counts give null too, and so does
    /// 1e999999, although it is a whole number. Thirty digits must survive exactly, so the count
    /// cannot pass through a long or a double.
    /// </summary>
    [Theory]
    [InlineData("100", "100")]
    [InlineData("1e3", "1000")]
    [InlineData("1.5E1", "15")]
    [InlineData("2.00", "2")]
    [InlineData("0", "0")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    [InlineData("1.5", null)]
    [InlineData("-3", null)]
    [InlineData("1e-2", null)]
    [InlineData("1e999999", null)]
    [InlineData("ten", null)]
    [InlineData("", null)]
    public void Mail_counts_are_whole_numbers_with_exponents_allowed(string strCount, string? strExpected)
    {
        Assert.Equal(strExpected, G_BackendMGR.ParseMailCount(JsonValue.Create(strCount))?.ToString());
        // The same count must also be read from a bare JSON number. Only short plain integers are
        // repeated this way, here 100 and 0; the length limit leaves out the thirty-digit case.
        if (strExpected is not null && !strCount.Contains('.') && !strCount.Contains('e', StringComparison.OrdinalIgnoreCase) && strCount.Length < 18)
            Assert.Equal(strExpected, G_BackendMGR.ParseMailCount(JsonNode.Parse(strCount))?.ToString());
    }

    /// <summary>
    /// The fields shift with the kind. For currency the id sits in TYPE, so (1, "2", "0") becomes
    /// type 1, value 2 with sub type 0, whereas an item keeps its TYPE as sub type and its VALUE as
    /// value. Kinds 0 and 5 still yield an entry, but with type, sub type and value all zero.
    /// </summary>
    [Theory]
    [InlineData(1, "2", "0", 1, 0, 2)]
    [InlineData("2", "1", "100001", 2, 1, 100001)]
    [InlineData(3, "0", "50", 3, 0, 50)]
    [InlineData(4, "0", "3", 4, 0, 3)]
    [InlineData(0, "1", "1", 0, 0, 0)]
    [InlineData(5, "1", "1", 0, 0, 0)]
    public void A_mail_item_becomes_an_entry_of_its_kind(object kind, string strType, string strValue, int iKind, int iSubType, int iValue)
    {
        using var f = Start();
        var entry = f.Backend.GetMailItemReward(Item(kind, strType, strValue), 7)!;
        // The count, 7, comes from the second argument rather than from the node, and it is kept
        // even on the zeroed entry of an unknown kind.
        Assert.Equal((iKind, iSubType, iValue, new BigInteger(7)), (entry.m_iType, entry.m_iSubType, entry.m_iValue, entry.m_iCount));
        // An object without the fields gives null, unlike an unknown kind, so callers have to
        // expect both results.
        Assert.Null(f.Backend.GetMailItemReward(new JsonObject(), 7));
        Assert.Null(f.Backend.GetMailItemReward(null, 7));
    }

    [Fact]
    public void Gold_of_several_mails_is_summed_and_unknown_kinds_and_ids_grant_nothing()
    {
        using var f = Start();
        var list = new List<G_SimpleRewardInfo>();
        // Three separate mails of 100, 200 and 300 must merge into one gold entry of 600 instead
        // of three entries.
        foreach (int gold in new[] { 100, 200, 300 }) f.Backend.CreateMailRewardList(f.Backend.GetMailItemReward(Item(1, 1, 0), gold), list);
        f.Backend.CreateMailRewardList(f.Backend.GetMailItemReward(Item(2, 1, 100001), 1), list);
        // From here on nothing may be added: an unknown kind, then a currency, an item and a
        // product without a row, and finally null, which the method has to accept because
        // GetMailItemReward can return it.
        f.Backend.CreateMailRewardList(f.Backend.GetMailItemReward(Item(9, 1, 1), 5), list);
        f.Backend.CreateMailRewardList(f.Backend.GetMailItemReward(Item(1, 999, 0), 5), list);
        f.Backend.CreateMailRewardList(f.Backend.GetMailItemReward(Item(2, 1, 123456), 5), list);
        f.Backend.CreateMailRewardList(f.Backend.GetMailItemReward(Item(3, 0, 777), 5), list);
        f.Backend.CreateMailRewardList(null, list);
        Assert.Equal([(1, 1, new BigInteger(600)), (2, 100001, BigInteger.One)], list.Select(r => (r.m_iType, r.m_iValue, r.m_iCount)));
    }

    [Fact]
    public void A_product_mail_counts_a_purchase_and_gives_its_rewards_without_a_second_costume()
    {
        using var f = Start();
        var chars = f.Users.a_vUserCharData;
        // The player owns costume 7 before the mail arrives, so the costume item in the product
        // has nothing new to give.
        chars.UpdateCostumeInfo(7, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        // Cleared after the setup, so that a set flag further down can only come from the mail.
        f.Backend.FLAG_UPDATE_USER_CHAR_DB = false;
        int costumes = chars.m_dicCostumeStatus!.Count;
        var list = new List<G_SimpleRewardInfo>();
        // The entry asks for 5, yet one purchase is counted and the group is paid once: 100 gold,
        // not 500.
        f.Backend.CreateMailRewardList(new G_SimpleRewardInfo(3, CostumeProduct, 5), list);
        Assert.Equal(1, f.Users.a_vUserShopData.GetPurchaseInfo(CostumeProduct)!.m_iBuyCount);
        Assert.True(f.Backend.FLAG_UPDATE_USER_SHOP_DB);
        // The costume item is listed even though it is already owned; only the costume status
        // stays as it was. The preview and mileage entries follow the group's own rewards.
        Assert.Equal(
            [(2, 500007, BigInteger.One), (1, 1, new BigInteger(100)), (1, (int)GT_CurrencyType.CostumePreview, BigInteger.One), (1, (int)GT_CurrencyType.Mileage, new BigInteger(30))],
            list.Select(r => (r.m_iType, r.m_iValue, r.m_iCount)));
        Assert.Equal(costumes, chars.m_dicCostumeStatus.Count);
        Assert.False(f.Backend.FLAG_UPDATE_USER_CHAR_DB);

        // Not owned yet: the mail gives it, saved and flagged.
        chars.m_dicCostumeStatus.Remove(7);
        f.Backend.CreateMailRewardList(new G_SimpleRewardInfo(3, CostumeProduct, 1), list);
        Assert.True(chars.CheckHaveCostume(7));
        // Loading the row again shows that the costume was stored, not just put in the live
        // dictionary.
        Assert.True(f.Users.LoadUserCharData().CheckHaveCostume(7));
        Assert.True(f.Backend.FLAG_UPDATE_USER_CHAR_DB);
    }

    public enum Case
    {
        NicknameStillBuyable, NicknameSoldOut, QuestBelowCurrent, QuestAboveCurrent, QuestOrderTooWide, RolloverAfterTodays,
        AttendanceAtDay5, ArenaScore, WorldBosses, UnknownAction,
    }

    [Theory]
    [InlineData(Case.NicknameStillBuyable)]
    [InlineData(Case.NicknameSoldOut)]
    [InlineData(Case.QuestBelowCurrent)]
    [InlineData(Case.QuestAboveCurrent)]
    [InlineData(Case.QuestOrderTooWide)]
    [InlineData(Case.RolloverAfterTodays)]
    [InlineData(Case.AttendanceAtDay5)]
    [InlineData(Case.ArenaScore)]
    [InlineData(Case.WorldBosses)]
    [InlineData(Case.UnknownAction)]
    public void Operator_actions_change_only_what_they_fix(Case eCase)
    {
        using var f = Start();
        f.Now = m_vNow;
        var missions = f.Users.a_vUserMissionData;
        var shop = f.Users.a_vUserShopData;
        var status = f.Users.a_vUserGameStatusData;
        var list = new List<G_SimpleRewardInfo>();
        // An operator action is an entry of type 4 whose value selects the action. Its count is
        // not an amount but the action's argument, such as a quest order or an arena score.
        void Run(int iAction, BigInteger iCount) => f.Backend.CreateMailRewardList(new G_SimpleRewardInfo(4, iAction, iCount), list);

        switch (eCase)
        {
            case Case.NicknameStillBuyable or Case.NicknameSoldOut:
                int bought = eCase == Case.NicknameSoldOut ? 1 : 0;
                // With a count of 0 there is nothing to reset, so the shop flag must stay down.
                // With 1, the limit of product 10, the action returns the count to 0, stores the
                // row and raises the flag.
                shop.m_dicPurchaseInfo[10] = new G_SimplePurchaseInfo(10, bought);
                Run(1, 0);
                Assert.Equal(0, shop.GetPurchaseInfo(10)!.m_iBuyCount);
                Assert.Equal(bought == 1, f.Backend.FLAG_UPDATE_USER_SHOP_DB);
                if (bought == 1) Assert.Equal(0, f.Users.LoadUserShopData().GetPurchaseInfo(10)!.m_iBuyCount);
                break;
            case Case.QuestBelowCurrent or Case.QuestAboveCurrent or Case.QuestOrderTooWide:
                missions.UpdateCurrentQuest(G_MissionData.GetQuestByOrder(2)!);
                missions.m_dicMissionInfo[11] = new G_SimpleMissionInfo(11, 1, 2);
                // No quest row has the id 999. It has to survive in each case, which shows that a
                // move clears the quests it passes and not the whole dictionary.
                missions.m_dicMissionInfo[999] = new G_SimpleMissionInfo(999, 4, 0);
                // Only a higher order moves the player. The last value is 4294967299, whose low 32
                // bits are 3, so cutting it down to an int would wrongly select the existing quest
                // 3.
                Run(2, eCase switch { Case.QuestBelowCurrent => 1, Case.QuestAboveCurrent => 3, _ => (BigInteger)uint.MaxValue + 4 });
                bool moved = eCase == Case.QuestAboveCurrent;
                Assert.Equal(moved ? 3 : 2, missions.a_vCurrentQuestData!.a_iOrder);
                // Moving from order 2 to 3 drops missions 11 and 12 and leaves 13 as the quest
                // entry. A refused move leaves the keys alone.
                Assert.Equal(moved ? [13, 999] : new[] { 11, 12, 999 }, missions.m_dicMissionInfo.Keys.Order().ToArray());
                Assert.Equal(moved, f.Backend.FLAG_UPDATE_USER_MISSION_DB);
                break;
            case Case.RolloverAfterTodays:
                // The last access equals the current time, so an ordinary rollover finds nothing
                // to do. That is the state in which action 3 must still force one.
                f.Users.a_vUserAccountData.m_vLastAccessTime = m_vNow;
                f.RunRollover();
                Assert.Equal(0, f.Backend.a_iDailyRolloverCount);
                Run(3, 0);
                // The rollover does not have to finish inside the call, so the host is run until
                // the counter rises, up to the given bound.
                Assert.True(f.Host.RunUntil(() => f.Backend.a_iDailyRolloverCount == 1, 600));
                Assert.Equal(m_vNow, f.Users.a_vUserAccountData.m_vLastAccessTime);
                break;
            case Case.AttendanceAtDay5:
                var record = f.Users.GetAttendanceData(RepeatingAttendance, true)!;
                (record.m_iProgress, record.m_bAdRewarded, record.m_vLastAccessTime) = (5, 1, m_vNow);
                Run(4, RepeatingAttendance);
                Assert.Equal((0, 0, DateTime.MinValue), (record.m_iProgress, record.m_bAdRewarded, record.m_vLastAccessTime));
                // Both a missing stored record and one with progress 0 count as reset.
                Assert.Equal(0, f.Users.LoadUserAttendanceData(RepeatingAttendance)?.m_iProgress ?? 0);
                Assert.False(f.Backend.IsAttendance(RepeatingAttendance));
                break;
            case Case.ArenaScore:
                Run(5, 4321);
                var ranking = f.Users.a_vUserRankingData;
                Assert.Equal((4321, 4321), (ranking.m_vArenaAllTimeRanking.m_iScore, ranking.m_vArenaWeeklyRanking.m_iScore));
                Assert.Equal(4321, f.Users.LoadUserRankingData().m_vArenaAllTimeRanking.m_iScore);
                break;
            case Case.WorldBosses:
                // The three bosses keep their keys and only their values go to 0, hence three
                // zeros rather than an empty dictionary.
                status.m_dicBossSuppressionInfo = new() { [1] = 2, [2] = 1, [5] = 2 };
                Run(6, 0);
                Assert.Equal([0, 0, 0], status.m_dicBossSuppressionInfo.Values.ToArray());
                Assert.True(f.Backend.FLAG_UPDATE_USER_GAME_DB);
                Assert.Equal([0, 0, 0], f.Users.LoadUserGameStatusData().m_dicBossSuppressionInfo!.Values.ToArray());
                break;
            case Case.UnknownAction:
                Run(7, 1);
                Run(0, 1);
                break;
        }
        // Holds for each case: an action of type 4 works on the player's rows and adds no entry
        // for the reward display.
        Assert.Empty(list);
    }
}
