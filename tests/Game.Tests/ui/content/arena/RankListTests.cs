/*
 * Checks the reward and tier lists shown from the arena and the dragon nest: which table rows a
 * list takes, how rank ranges and tier bonuses turn into text, and how the lists open and close.
 * The static text helpers are tested on their own, with tier rows built from JSON by Tier, while
 * the list tests create real UI under the hub and compare the cell count with the source rows.
 */
namespace Game.Tests.UI.Content;

public sealed class RankListTests
{
    private static string R(int iRank) => G_UIArenaRewardInfoItemCtrl.RankText(iRank);

    /// <summary>
    /// None and Arena share content 1, so a caller that names no content gets the arena rows.
    /// </summary>
    [Theory]
    [InlineData(GT_ContentsType.None, 1)]
    [InlineData(GT_ContentsType.Arena, 1)]
    [InlineData(GT_ContentsType.DragonNest, 2)]
    [InlineData(GT_ContentsType.DemensionDungeon, 3)]
    public void A_list_takes_exactly_the_rows_of_its_content(GT_ContentsType eType, int iContent)
    {
        using var f = new NormalStageFixture();
        var rows = G_UIArenaRewardInfoPopup.RowsOf(eType).ToList();
        // Needed because the checks below would pass on an empty list.
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.Equal(iContent, r.a_iContentsID));
        // Every shipped rank reward is one entry, so every cell shows its reward.
        Assert.All(rows, r => Assert.NotNull(G_UIArenaRewardInfoItemCtrl.SingleEntry(r.a_iRewardID)));
    }

    [Fact]
    public void Rank_ranges_read_as_one_rank_a_span_or_every_participant_and_a_two_entry_reward_shows_none()
    {
        using var f = new NormalStageFixture();
        Assert.Equal(R(1), G_UIArenaRewardInfoItemCtrl.RangeText(1, 1));
        Assert.Equal(R(4) + " ~ " + R(10), G_UIArenaRewardInfoItemCtrl.RangeText(4, 10));
        // A begin rank of 0 alone selects the text for all participants; the end rank of 50 is
        // ignored.
        Assert.Equal(G_Text.Get("text_key_all_entry_members"), G_UIArenaRewardInfoItemCtrl.RangeText(0, 50));
        // 4001 holds Ruby and Gold.
        Assert.Equal(2, G_RewardDataClass.GetReward(4001)!.Count);
        Assert.Null(G_UIArenaRewardInfoItemCtrl.SingleEntry(4001));
    }

    [Fact]
    public void The_dragon_nest_list_shows_its_rows_with_their_rewards()
    {
        using var f = new NormalStageFixture();
        var list = G_UIBase.CreateUI<G_UIDragonNestRewardInfoPopup>(G_UIDragonNestRewardInfoPopup.m_strTemplatePath, f.Battle.Scene.m_vNormalModeUI!.gameObject)!;
        bool closed = false;
        // The list tells its owner about closing through this callback, which must have run by the
        // time OnCloseBtn returns.
        list.ResetPopup(() => closed = true);
        Assert.Equal(G_UIArenaRewardInfoPopup.RowsOf(GT_ContentsType.DragonNest).Count(), list.a_vCells.Count);
        Assert.All(list.a_vCells, c => Assert.True(c.m_vItemCtrl!.gameObject.activeSelf));
        list.OnCloseBtn();
        Assert.True(closed);
    }

    /// <summary>
    /// Fills a row through its own Load, so bonuses and score limits can be tested that the design
    /// table need not contain.
    /// </summary>
    private static G_ExpArenaTierDataClass Tier(string strJson)
    {
        var row = new G_ExpArenaTierDataClass();
        row.Load(G_JsonRow.FromNode(JsonNode.Parse(strJson)));
        return row;
    }

    [Fact]
    public void A_tier_line_has_a_piece_per_bonus_and_the_open_top_band_shows_its_minimum()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        // A maximum of 0 marks the open top band, so only 5000 is shown. The 0.05 bonus reads as
        // +5%, and the trailing space belongs to the piece.
        var power = Tier("""{"ID":90,"TIER_NAME_KEY":"k","TIER_SPRITE_NAME":"arena_tier_1","SCORE_MIN":5000,"SCORE_MAX":0,"POWER_VALUE":0.05}""");
        Assert.Equal("[00FF26]" + G_Text.Get("text_key_power") + " [FFCA00]+5% ", G_UIArenaTierInfoItem.GetTierStatString(power));
        Assert.Equal("5000", G_UIArenaTierInfoItem.ScoreBandText(power));
        // With no bonus column the line is empty text, not null, and a band with both ends reads
        // 10 ~ 20.
        var none = Tier("""{"ID":91,"TIER_NAME_KEY":"k","TIER_SPRITE_NAME":"arena_tier_1","SCORE_MIN":10,"SCORE_MAX":20}""");
        Assert.Equal("", G_UIArenaTierInfoItem.GetTierStatString(none));
        Assert.Equal("10 ~ 20", G_UIArenaTierInfoItem.ScoreBandText(none));
    }

    [Fact]
    public void The_tier_list_shows_every_tier()
    {
        using var f = new NormalStageFixture();
        var cell = G_UIBase.CreateUI<G_UIArenaRankingInfoItem>(G_UIArenaRankingInfoItem.m_strTemplatePath, f.Battle.Scene.m_vNormalModeUI!.gameObject)!;
        cell.ResetItem(1, 10, "n", "k", null, null);
        cell.OnBtnTier();
        var tiers = cell.m_vTierPopup!;
        Assert.Equal(G_ExpArenaTierDataClass.TierList.Count, tiers.a_vCells.Count);
        // Pressing again while the tier list is open keeps the same object; closing it clears the
        // cell's reference at once.
        cell.OnBtnTier();
        Assert.Same(tiers, cell.m_vTierPopup);
        tiers.OnBtnClose();
        Assert.Null(cell.m_vTierPopup);
    }
}
