/*
 * Rolls rewards from small fixture sheets and checks which rows come out. RewardScope writes and
 * loads the sheets, then replaces the static draw source of G_RewardDataClass with a queue, so
 * each weighted roll is decided by the test. A test builds the scope, queues its draws, calls
 * GetReward and compares the rows, and where it matters the weight totals the roll asked for.
 * Because the draw source is shared by the whole process, disposing the scope must put the
 * previous one back.
 */
namespace Game.Tests.Data;

public sealed class RewardTableTests
{
    /// <summary>Design data with the given reward rows, items and equipment costumes; the draws come from <paramref name="draws"/>.</summary>
    private sealed class RewardScope : IDisposable
    {
        /// <summary>
        /// Read in the initializer, before the constructor body replaces the source; read any
        /// later, it would hold the queue delegate and Dispose would restore nothing.
        /// </summary>
        private readonly Func<long, long> _previousDraw = G_RewardDataClass.DrawSource;
        /// <summary>
        /// Used up in roll order, one entry per weighted group. A roll that asks for more draws
        /// than were queued throws in Dequeue, which is how an unexpected draw shows up.
        /// </summary>
        private readonly Queue<long> _draws = new();

        public RewardScope(string rewards, string items = "[]", string costumes = "[]")
        {
            Scope = new DesignDataScope();
            // Comes first so that the tables a test doesn't care about load empty; the writes
            // below then supply the sheets with rows.
            Scope.WriteEmptyFiles();
            Scope.WriteFile("Reward", ("Reward", rewards));
            Scope.WriteFile("Value", ("Item", items));
            Scope.WriteFile("Character", ("EquipmentCostume", costumes));
            Assert.True(Scope.LoadAll());
            G_RewardDataClass.DrawSource = total =>
            {
                // Recorded before the dequeue, so the list keeps the weight sum of each draw asked
                // for, in group order.
                Totals.Add(total);
                long r = _draws.Dequeue();
                // A draw runs from 0 to total - 1. The assertion catches a test that queues a
                // number the roll could not get.
                Assert.InRange(r, 0, total - 1);
                return r;
            };
        }

        public DesignDataScope Scope { get; }

        public List<long> Totals { get; } = new();

        public void Draw(params long[] draws)
        {
            foreach (var r in draws) _draws.Enqueue(r);
        }

        public void Dispose()
        {
            G_RewardDataClass.DrawSource = _previousDraw;
            Scope.Dispose();
        }
    }

    /// <summary>
    /// COUNT is written as a quoted string, unlike the other columns, so a test can pass text that
    /// is no number or a value beyond long.
    /// </summary>
    private static string Row(int id, int reward, int group, int ratio, int type, int value, string count = "1") =>
        $$"""{"ID":{{id}},"REWARD_ID":{{reward}},"RATIO_GROUP":{{group}},"RATIO":{{ratio}},"TYPE":{{type}},"VALUE":{{value}},"COUNT":"{{count}}"}""";

    /// <summary>
    /// Turns weights into one group of reward 7. VALUE is the row's position, so "3,1" gives value
    /// 0 with weight 3 and value 1 with weight 1, and the rolled value tells which row won.
    /// </summary>
    private static string Group(string ratios)
    {
        var rows = ratios.Split(',').Select((r, i) => Row(i + 1, 7, 1, int.Parse(r, CultureInfo.InvariantCulture), 1, i));
        return "[" + string.Join(",", rows) + "]";
    }

    // The first row takes the draws 0 to its weight, both included; every later row the draws above the running
    // sum before it, up to its own running sum.
    [Theory]
    [InlineData("3,1", 0, 0)]
    [InlineData("3,1", 3, 0)]
    [InlineData("3,1,1", 3, 0)]
    [InlineData("3,1,1", 4, 1)]
    [InlineData("2,5", 2, 0)]
    [InlineData("2,5", 3, 1)]
    [InlineData("2,5", 6, 1)]
    [InlineData("0,4", 0, 0)]
    [InlineData("0,4", 1, 1)]
    [InlineData("0,0,0", 0, 0)]
    public void A_weighted_group_gives_the_first_row_one_extra_draw(string ratios, long draw, int expectedRow)
    {
        // With "2,5" the total is 7: draws 0, 1 and 2 give row 0, and 3 to 6 give row 1. With
        // "0,4" draw 0 still lands on the row of weight 0.
        using var rewards = new RewardScope(Group(ratios));
        long total = ratios.Split(',').Sum(r => long.Parse(r, CultureInfo.InvariantCulture));
        // A group whose weights sum to 0 gives its first row without asking for a draw, so nothing
        // is queued and Totals stays empty.
        if (total > 0) rewards.Draw(draw);

        var rolled = G_RewardDataClass.GetReward(7)!;

        Assert.Equal(expectedRow, Assert.Single(rolled).a_iValue);
        Assert.Equal(total > 0 ? new[] { total } : Array.Empty<long>(), rewards.Totals);
    }

    [Fact]
    public void Fixed_rows_come_in_sheet_order_and_groups_in_the_order_they_first_appear()
    {
        // Reward 5 meets its groups in the order 2, 0, 1. Group 2 yields 21, group 0 yields both
        // its rows 1 and 2 without a draw, and group 1 yields 300001.
        using var rewards = new RewardScope("[" + string.Join(",",
            Row(1, 5, 2, 1, 1, 21), Row(2, 5, 0, 0, 1, 1), Row(3, 5, 2, 1, 1, 22), Row(4, 5, 1, 1, 2, 300001),
            Row(5, 5, 0, 0, 1, 2), Row(6, 6, 0, 0, 1, 3), Row(7, 6, 0, 0, 1, 4)) + "]");
        // Weights 1 and 1 draw 0 or 1, and the first row takes both.
        rewards.Draw(1, 0);

        var rolled = G_RewardDataClass.GetReward(5)!;

        Assert.Equal(new[] { 21, 1, 2, 300001 }, rolled.Select(r => r.a_iValue));
        // Holds 22 as well, the row that lost the roll. Both sides are in ascending order here, so
        // the list's own order is not tested.
        Assert.Equal(new[] { 1, 2, 21, 22, 300001 }, G_RewardDataClass.GetAllRewardList(5)!.Select(r => r.a_iValue).Order());
        Assert.Equal(new[] { 2, 0, 1 }, G_RewardDataClass.GetGroupedRewardList(5)!.Keys);
        // Reward 6 has only group 0 rows and the queue is empty by now, so any draw would throw.
        for (int i = 0; i < 3; i++) Assert.Equal(new[] { 3, 4 }, G_RewardDataClass.GetReward(6)!.Select(r => r.a_iValue));
        Assert.True(rolled[1].IsCurrencyReward());
        Assert.False(rolled[3].IsCurrencyReward());
        Assert.Null(G_RewardDataClass.GetReward(99));
        Assert.Null(G_RewardDataClass.GetAllRewardList(99));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("many")]
    public void A_row_with_a_bad_count_is_dropped_and_the_other_rows_still_roll(string count)
    {
        // The last count is 10 to the power 20, too large for a long, and must survive as a
        // BigInteger.
        using var rewards = new RewardScope("[" + string.Join(",",
            Row(1, 5, 0, 0, 1, 1, "10"), Row(2, 5, 0, 0, 1, 2, count), Row(3, 5, 0, 0, 1, 3, "100000000000000000000")) + "]");

        var rolled = G_RewardDataClass.GetReward(5)!;

        Assert.Equal(new[] { 1, 3 }, rolled.Select(r => r.a_iValue));
        Assert.Equal(System.Numerics.BigInteger.Pow(10, 20), rolled[1].a_iCount);
        // The bad row is absent from the loaded table too, not just from the roll, while LoadAll
        // still reports success.
        Assert.Null(rewards.Scope.Manager.GetData<G_RewardDataClass>(GT_DataTable.Reward, 2));
        Assert.NotNull(rewards.Scope.Manager.GetData<G_RewardDataClass>(GT_DataTable.Reward, 3));
    }

    /// <summary>
    /// For the items of type 7, VALUE is the costume's ID in the costume sheet; 300001 has another
    /// type and is not filtered.
    /// </summary>
    private const string CostumeItems = """
        [{"ID":700001,"ITEM_ID":700001,"TYPE":7,"VALUE":1},{"ID":700002,"ITEM_ID":700002,"TYPE":7,"VALUE":2},
         {"ID":700003,"ITEM_ID":700003,"TYPE":7,"VALUE":3},{"ID":300001,"ITEM_ID":300001,"TYPE":3,"VALUE":1}]
        """;

    // Without player data every costume stands at level 0: costume 1, whose top is level 0, can't grow.
    private const string Costumes = """[{"ID":1,"BUY_COST":"0","GLOBAL_BUY_COST":"0","MAX_LEVEL":0},{"ID":2,"BUY_COST":"0","GLOBAL_BUY_COST":"0","MAX_LEVEL":5}]""";

    [Fact]
    public void The_costume_summon_draws_in_every_group_and_leaves_out_costumes_that_cannot_grow()
    {
        var rows = "[" + string.Join(",",
            Row(1, 9001, 0, 1, 1, 96), Row(2, 9001, 0, 1, 1, 95),
            Row(3, 9001, 1, 5, 2, 700001), Row(4, 9001, 1, 5, 2, 700002),
            Row(5, 9001, 2, 5, 2, 700001),
            Row(6, 9001, 3, 5, 2, 700003), Row(7, 9001, 3, 2, 2, 300001)) + "]";
        using var rewards = new RewardScope(rows, CostumeItems, Costumes);
        // Three draws serve four groups, because group 2 holds only costume 1 and drops out
        // without a draw. Group 0 has total 2 and draw 1 still falls to its first row, 96. Groups
        // 1 and 3 lose one row each, which leaves totals 5 and 2.
        rewards.Draw(1, 0, 0);

        var rolled = G_RewardDataClass.GetReward(9001)!;

        // Group 0 gives one row too; costume 1 is at its top and costume 3 has no design row.
        Assert.Equal(new[] { 96, 700002, 300001 }, rolled.Select(r => r.a_iValue));
        Assert.Equal(new long[] { 2, 5, 2 }, rewards.Totals);
    }
}
