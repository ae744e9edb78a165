/*
 * Tests CreateMagicBookRewardData, which rolls a reward a given number of times and leaves out the
 * currency of a book the player has already raised to its top level. The small Books and Rewards
 * tables feed a DesignedPlayer, and the tests set book levels before rolling.
 */
namespace Game.Tests.player;

public sealed class MagicBookRewardTests
{
    // Books 1 and 2 are paid with currencies 40 and 41 and top out at level 10.
    private const string Books = """
        [{"ID":1,"COST_TYPE":40,"MAX_LEVEL":10},{"ID":2,"COST_TYPE":41,"MAX_LEVEL":10}]
        """;

    // Reward 15: a fixed ruby and a random group of the two book currencies. Reward 16 draws book 1's currency only.
    private const string Rewards = """
        [{"ID":1500,"REWARD_ID":15,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"3"},
         {"ID":1501,"REWARD_ID":15,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":40,"COUNT":"1"},
         {"ID":1502,"REWARD_ID":15,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":41,"COUNT":"1"},
         {"ID":1600,"REWARD_ID":16,"RATIO_GROUP":0,"RATIO":0,"TYPE":1,"VALUE":2,"COUNT":"1"},
         {"ID":1601,"REWARD_ID":16,"RATIO_GROUP":1,"RATIO":1,"TYPE":1,"VALUE":40,"COUNT":"1"}]
        """;

    private static DesignedPlayer Player() => new(("Character", [("MagicBook", Books)]), ("Reward", [("Reward", Rewards)]));

    [Fact]
    public void Currencies_of_books_at_their_top_level_are_never_drawn()
    {
        using var player = Player();
        player.Mgr.a_vUserCharData.m_dicMagicBookInfo[1] = 10;
        player.Mgr.a_vUserCharData.m_dicMagicBookInfo[2] = 9;
        // With currency 40 left out, 41 is the only candidate of the group. The count of 4
        // multiplies both parts: 3 x 4 = 12 rubies and 1 x 4 = 4 of currency 41.
        player.ScriptDraws(0);
        var list = new List<G_SimpleRewardInfo>();
        Assert.True(G_SimpleRewardInfo.CreateMagicBookRewardData(list, 15, 4));
        Assert.Equal([(2, 12), (41, 4)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
    }

    [Fact]
    public void A_roll_whose_every_candidate_is_left_out_fails_and_keeps_what_it_added()
    {
        using var player = Player();
        // Level 12 lies above the maximum of 10 and must count as topped out too, so the check
        // cannot be for equality.
        player.Mgr.a_vUserCharData.m_dicMagicBookInfo[1] = 12;
        var list = new List<G_SimpleRewardInfo>();
        // The fixed rubies (1 x 2) are already in the list when the group turns out empty, so a
        // caller that gets false must not assume an untouched list.
        Assert.False(G_SimpleRewardInfo.CreateMagicBookRewardData(list, 16, 2));
        Assert.Equal([(2, 2)], list.Select(e => (e.m_iValue, (int)e.m_iCount)));
        // A count of 0 and a reward ID without rows also return false.
        Assert.False(G_SimpleRewardInfo.CreateMagicBookRewardData(list, 15, 0));
        Assert.False(G_SimpleRewardInfo.CreateMagicBookRewardData(list, 99, 1));
    }
}
