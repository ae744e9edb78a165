/*
 * Drives the world-boss ranking popup, its rank cells and the reward list through the real UI and
 * checks what they show. The ranking tests first open a WorldBossScope, then put a list into the
 * shared backend manager with Cache, and then open entry 0 and its ranking. The list has to be in
 * place before the ranking button is pressed, and its age has to be under 600 seconds to count as
 * fresh. The remaining tests call the cell's static readers directly or open the reward popup.
 */
namespace Game.Tests.UI.Content.WorldBoss;

public sealed class WorldBossRankingTests
{
    /// <summary>
    /// Builds ranks 1 to iCount with falling scores sent as strings (rank 1 has "999"), putting
    /// strPlayer's name in place of "p" plus the rank at iPlayerRank. A rank past the end adds one
    /// extra row: List(100, me, 150) has 101 rows, the last ranked 150 with a numeric score, so
    /// both JSON forms reach the reader.
    /// </summary>
    private static JsonArray List(int iCount, string strPlayer, int iPlayerRank)
    {
        var list = new JsonArray();
        for (int i = 1; i <= iCount; i++)
            list.Add(new JsonObject { ["nickname"] = i == iPlayerRank ? strPlayer : "p" + i, ["rank"] = i, ["score"] = (1000 - i).ToString() });
        if (iPlayerRank > iCount) list.Add(new JsonObject { ["nickname"] = strPlayer, ["rank"] = iPlayerRank, ["score"] = 7 });
        return list;
    }

    /// <summary>
    /// Stores the list and its update stamp under the same ranking name and backdates the stamp by
    /// dAgeSeconds, so no test has to wait for a list to age.
    /// </summary>
    private static void Cache(JsonArray vList, double dAgeSeconds)
    {
        var backend = G_BackendMGR.a_instance;
        backend.a_dicCommonRankingData[G_UIWorldBossRankingPopup.m_strRankingName] = vList;
        backend.a_dicCommonRankingUpdateTimeFlag[G_UIWorldBossRankingPopup.m_strRankingName] = DateTime.UtcNow.AddSeconds(-dAgeSeconds);
    }

    [Fact]
    public void A_player_ranked_150_gets_no_cell_but_fills_the_own_row()
    {
        using var s = new WorldBossScope();
        string me = s.F.Users.a_vUserInfoData.m_strNickname;
        Cache(List(100, me, 150), 10);
        var entry = s.Open(0)!;
        s.Host.Click("BtnRanking");
        var ranking = entry.m_vRankingPopup!;

        // The list holds 101 rows, so 100 cells show that the appended rank 150 row feeds the own
        // row and gets no cell.
        Assert.Equal(100, ranking.a_iCellCount);
        Assert.Equal("#. 150", ranking.m_vMyRanking!.m_vRankLabel!.text);
        Assert.Equal(me, ranking.m_vMyRanking.m_strNickname);
    }

    [Fact]
    public void A_top_100_player_is_shown_in_a_cell_and_in_the_own_row()
    {
        using var s = new WorldBossScope();
        string me = s.F.Users.a_vUserInfoData.m_strNickname;
        Cache(List(100, me, 42), 10);
        var entry = s.Open(0)!;
        entry.OnBtnRanking();
        var ranking = entry.m_vRankingPopup!;

        Assert.Equal(100, ranking.a_iCellCount);
        Assert.Equal("#. 42", ranking.m_vMyRanking!.m_vRankLabel!.text);
    }

    /// <summary>
    /// The limit is exclusive: 600 is already stale. Time goes on running between the stamp and the
    /// check, so 599 leaves the test one second to finish.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void A_cached_list_is_used_while_younger_than_600_seconds(double dAge, bool bFresh)
    {
        using var s = new WorldBossScope();
        Cache(new JsonArray(), dAge);
        Assert.Equal(bFresh, G_UIWorldBossRankingPopup.IsCacheFresh(G_BackendMGR.a_instance));
    }

    [Fact]
    public void Rank_0_reads_a_dash_and_missing_fields_read_0_or_an_empty_name()
    {
        using var s = new WorldBossScope();
        var cell = G_UIBase.CreateUI<G_UIWorldBossRankingInfoItemCtrl>(G_UIWorldBossRankingPopup.m_strCellPath, s.Selection.gameObject)!;
        // The brackets are label markup, so the name must come out escaped instead of styling the
        // text.
        cell.ResetCtrl("[b]me[/b]", 0, 0);
        Assert.Equal("#. -", cell.m_vRankLabel!.text);
        Assert.Equal(G_UIBase.EscapeUserText("[b]me[/b]"), cell.m_vNameLabel!.text);

        // "12x" is not a number, 99999999999 exceeds the int maximum of 2147483647 and "ranking"
        // is absent; each reads as 0 instead of throwing, while the string "5" reads as 5.
        var row = new JsonObject { ["rank"] = "12x", ["score"] = "99999999999" };
        Assert.Equal(0, G_UIWorldBossRankingInfoItemCtrl.ReadInt(row, "rank"));
        Assert.Equal(0, G_UIWorldBossRankingInfoItemCtrl.ReadInt(row, "score"));
        Assert.Equal(0, G_UIWorldBossRankingInfoItemCtrl.ReadInt(row, "ranking"));
        Assert.Equal("", G_UIWorldBossRankingInfoItemCtrl.ReadText(row, "nickname"));
        Assert.Equal(5, G_UIWorldBossRankingInfoItemCtrl.ReadInt(new JsonObject { ["rank"] = "5" }, "rank"));
    }

    [Fact]
    public void Cells_asked_for_after_the_close_are_not_made()
    {
        using var s = new WorldBossScope();
        Cache(new JsonArray(), 10);
        var entry = s.Open(0)!;
        entry.OnBtnRanking();
        var ranking = entry.m_vRankingPopup!;
        // Closing clears the entry's reference at once, but the popup object is destroyed in the
        // next host step.
        ranking.OnBtnClose();
        Assert.Null(entry.m_vRankingPopup);
        s.Host.Step();
        Assert.True(ranking.IsDestroyed);
        // A cell request that arrives after the destruction must return without throwing.
        ranking.CreateRankCell("late", 1, 1);
    }

    [Fact]
    public void The_reward_list_has_one_cell_per_world_boss_rank_row()
    {
        using var s = new WorldBossScope();
        var entry = s.Open(0)!;
        s.Host.Click("BtnRewardInfo");
        Assert.Equal(G_UIWorldBossEntryPopup.WorldBossRankRows().Count, entry.m_vRewardPopup!.a_iCellCount);
        // The fixed 5 pins the design table itself, so adding or removing a rank row means
        // changing this number too.
        Assert.Equal(5, entry.m_vRewardPopup.a_iCellCount);
        s.Host.Click("CloseBtn");
        Assert.Null(entry.m_vRewardPopup);
    }
}
