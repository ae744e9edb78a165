/*
 * Tests the arena screen around the matching: season time, expected reward, rank and tier texts,
 * tabs, refresh interval, card and power helpers, ranking rows and the reward list. Much of the
 * logic is in static helpers that are called directly with small inputs; the other tests set
 * rankings and connection on the fixture, call Open, and read the labels and objects. That order
 * matters, because the screen fills itself from the user data as it opens.
 */
namespace Game.Tests.UI.Content;

public sealed class ArenaScreenTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UIArenaPopup Open(NormalStageFixture f)
    {
        var hub = Hub(f);
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowArenaPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vArenaPopup!;
    }

    private static string R(int iRank) => G_UIArenaRewardInfoItemCtrl.RankText(iRank);

    /// <summary>
    /// Wednesday 10:00 to the next Monday 04:00 is 4 days 18 hours. Monday 02:00 is still in the
    /// old week with 2 hours left, while Monday 05:00 is already in the new one, with 6 days 23
    /// hours to go.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30T10:00:00", 4, 18)]
    [InlineData("2026-12-28T02:00:00", 0, 2)]
    [InlineData("2026-12-28T05:00:00", 6, 23)]
    public void The_arena_week_ends_on_monday_at_four(string strServerTime, int iDays, int iHours)
    {
        var now = DateTime.Parse(strServerTime, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((iDays, iHours), G_UIArenaPopup.SeasonTimeLeft(now));
    }

    [Fact]
    public void The_weekly_rank_finds_its_reward_row_or_the_all_entry_text_with_the_last_single_reward()
    {
        using var f = new NormalStageFixture();
        var arena = G_UIArenaRewardInfoPopup.RowsOf(GT_ContentsType.None).ToList();
        // Pins the table the next checks depend on, including its order: index 2 is the 4 to 10
        // band, and the last row, 0 to 0, is the one for all participants.
        Assert.Equal([(1, 1), (2, 3), (4, 10), (11, 100), (0, 0)], arena.Select(r => (r.a_iBeginRank, r.a_iEndRank)));

        var (text, entry) = G_UIArenaPopup.ExpectedReward(5);
        Assert.Equal(R(4) + " ~ " + R(10), text);
        Assert.Same(G_UIArenaRewardInfoItemCtrl.SingleEntry(arena[2].a_iRewardID), entry);
        Assert.Equal(R(1), G_UIArenaPopup.ExpectedReward(1).strText);

        (text, entry) = G_UIArenaPopup.ExpectedReward(500);
        Assert.Equal(G_Text.Get("text_key_all_entry_members"), text);
        Assert.Same(G_UIArenaRewardInfoItemCtrl.SingleEntry(arena[^1].a_iRewardID), entry);
    }

    [Fact]
    public void Without_a_weekly_rank_the_screen_shows_a_dash_the_no_record_text_and_no_reward()
    {
        using var f = new NormalStageFixture();
        var ranking = f.Users.a_vUserRankingData;
        // A weekly rank of 0 means no record this season. The all-time values are set as well, to
        // show that score and tier come from them and are still displayed.
        ranking.m_vArenaWeeklyRanking.m_iRank = 0;
        ranking.m_vArenaAllTimeRanking.m_iRank = 9;
        ranking.m_vArenaAllTimeRanking.m_iScore = 1234;
        var popup = Open(f);
        Assert.Equal("- (" + G_Text.Get("text_key_weekly_ranking") + ")", popup.m_vWeeklyRankLabel!.text);
        Assert.Equal(G_Text.Get("text_key_no_play_record_in_season"), popup.m_vExpectRewardLabel!.text);
        Assert.False(popup.m_vExpectRewardItem!.gameObject.activeSelf);
        Assert.Equal("1,234", popup.m_vScoreLabel!.text);
        var tier = G_ExpArenaTierDataClass.GetTier(1234)!;
        Assert.Equal(G_Text.Get(tier.a_strTierNameKey!), popup.m_vTierNameLabel!.text);
        Assert.Equal(G_UIArenaTierInfoItem.GetTierStatString(tier), popup.m_vTierStatLabel!.text);
        Assert.Equal(GT_UIContents.Arena, f.Battle.Scene.a_eCurrencyContents);
    }

    [Fact]
    public void A_weekly_rank_shows_its_range_and_its_one_entry_reward()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserRankingData.m_vArenaWeeklyRanking.m_iRank = 5;
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = 5;
        var popup = Open(f);
        // A known rank uses another pattern than the missing one: a number with square brackets
        // instead of a dash with round ones.
        Assert.Equal("No. 5 [" + G_Text.Get("text_key_weekly_ranking") + "]", popup.m_vWeeklyRankLabel!.text);
        Assert.Equal(R(4) + " ~ " + R(10), popup.m_vExpectRewardLabel!.text);
        Assert.True(popup.m_vExpectRewardItem!.gameObject.activeSelf);
    }

    [Fact]
    public void On_the_own_server_there_is_no_ranking_tab()
    {
        using var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = 3;
        var popup = Open(f);
        Assert.False(popup.m_arrayTabToggles[1]!.gameObject.activeSelf);
        // The handler is called directly, past the hidden tab, to prove that it refuses the page
        // itself and does not rely on the tab being out of reach.
        popup.OnBtnRankingPage();
        Assert.Equal(0, popup.m_iCurTab);
        Assert.True(popup.m_vMainPage!.activeSelf);
        Assert.False(popup.m_vRankingPage!.activeSelf);
    }

    /// <summary>
    /// The stamp is given in seconds from now. With a known rank, 10 seconds ago is too fresh to
    /// read again, while 301 is just past the 300 second limit. A stamp an hour ahead also leads to
    /// a read, so a clock that was set back cannot block it. Rank 0 reads despite a fresh stamp.
    /// </summary>
    [Theory]
    [InlineData(3, -10, 0)]
    [InlineData(0, -10, 1)]
    [InlineData(3, -301, 1)]
    [InlineData(3, 3600, 1)]
    public void The_own_rows_are_read_at_most_every_five_minutes_unless_no_all_time_rank_is_known(int iAllTimeRank, int iStampSeconds, int iCalls)
    {
        using var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = iAllTimeRank;
        f.Users.a_vUserLocalData.m_vArenaPageUpdateTime = Clock.UtcNow.AddSeconds(iStampSeconds);
        var popup = Open(f);
        // The count is capped at 1, so the test asks whether the rows were read and not how many
        // requests that took.
        Assert.Equal(iCalls, Math.Min(popup.a_iServerCalls, 1));
    }

    [Fact]
    public void A_card_missing_from_the_inventory_moves_the_next_cards_up_and_an_empty_slot_keeps_its_place()
    {
        var inventory = new Dictionary<int, G_SimpleSkillCardData> { [5] = new(), [7] = new() };
        // Card 99 is not owned and is dropped, which moves 7 from the third place to the second. A
        // 0 marks an empty slot and is kept, so 7 stays second in the next case.
        Assert.Equal([5, 7], G_UIArenaPopup.EquippedCards([5, 99, 7], inventory));
        Assert.Equal([0, 7], G_UIArenaPopup.EquippedCards([0, 7, 99], inventory));
        // High adds the first three levels (1 + 2 + 3 = 6) and leaves out the fourth, Mid adds
        // two, and None adds nothing.
        Assert.Equal(6, G_UIArenaPopup.CardLevelSum(GT_SkillGrade.High, [1, 2, 3, 4]));
        Assert.Equal(3, G_UIArenaPopup.CardLevelSum(GT_SkillGrade.Mid, [1, 2, 3, 4]));
        Assert.Equal(0, G_UIArenaPopup.CardLevelSum(GT_SkillGrade.None, [1, 2, 3, 4]));
    }

    [Fact]
    public void A_zero_power_ends_the_display_powers_quietly_and_a_fixture_hero_has_both()
    {
        using var f = new NormalStageFixture();
        var status = f.Hero.m_vStatus!;
        var powers = G_UIArenaPopup.DisplayPowers(status);
        Assert.NotNull(powers);
        Assert.True(powers.Value.iSkill > 0 && powers.Value.iNormal > 0);
        var popup = Open(f);
        Assert.Equal(Game.Core.G_Calculator.GetLargeValue(powers.Value.iSkill), popup.m_strMySkillPower);

        // Zero power has to give null instead of throwing, so callers must handle a missing
        // result.
        status.m_iPower = BigInteger.Zero;
        Assert.Null(G_UIArenaPopup.DisplayPowers(status));
    }

    [Fact]
    public void Ranking_entries_lacking_a_field_are_skipped_and_numbers_beyond_32_bits_read_0()
    {
        // The second row lacks a rank and the third a nickname, so both are skipped. The last is
        // kept: its score exceeds the 32-bit maximum of 2,147,483,647 and reads 0, its rank is
        // accepted as a string, and its absent gamerInDate becomes empty text.
        var reply = JsonNode.Parse("""
            {"rows":[
              {"nickname":"a","score":10,"rank":1,"gamerInDate":"k1"},
              {"nickname":"b","score":10},
              {"score":5,"rank":2},
              {"nickname":"[FF0000]c","score":99999999999,"rank":"3"}
            ]}
            """);
        var rows = G_UIArenaPopup.ReadRankingRows(reply);
        Assert.Equal([("a", 10, 1, "k1"), ("[FF0000]c", 0, 3, "")], rows.Select(r => (r.m_strNickname, r.m_iScore, r.m_iRank, r.m_strInDate)));
        // When rows is not an array the reader returns an empty list and does not throw.
        Assert.Empty(G_UIArenaPopup.ReadRankingRows(JsonNode.Parse("""{"rows":5}""")));
    }

    [Fact]
    public void A_ranking_cell_escapes_the_nickname_and_rank_0_shows_a_dash_and_the_0_icon()
    {
        using var f = new NormalStageFixture();
        var cell = G_UIBase.CreateUI<G_UIArenaRankingInfoItem>(G_UIArenaRankingInfoItem.m_strTemplatePath, Hub(f).gameObject)!;
        // Rank 0 overrides the score: even with 5000 points the icon is the 0 one and not a
        // tier's.
        cell.ResetItem(0, 5000, "[FF0000]x", "k", null, null);
        Assert.Equal("-", cell.m_vRankLabel!.text);
        Assert.Equal("0", cell.m_vTierIcon!.spriteName);
        Assert.Equal(G_UIBase.EscapeUserText("[FF0000]x"), cell.m_vNicknameLabel!.text);
        // Proves that escaping really alters this name; otherwise the check above could pass with
        // the colour code left active.
        Assert.NotEqual("[FF0000]x", cell.m_vNicknameLabel.text);
        // The same cell is filled again, as a reused list cell would be, so nothing of the
        // unranked look may remain.
        cell.ResetItem(4, 150, "y", "k", null, null);
        Assert.Equal("4", cell.m_vRankLabel.text);
        Assert.Equal(G_ExpArenaTierDataClass.GetTier(150)!.a_strTierSpriteName, cell.m_vTierIcon.spriteName);
    }

    [Fact]
    public void The_reward_button_opens_one_list_of_the_arena_rows()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iRank = 3;
        var popup = Open(f);
        f.Battle.Host.Click("BtnRewardInfo");
        var list = popup.m_vRewardPopup!;
        Assert.Equal(5, list.a_vCells.Count);
        popup.OnBtnRewardInfo();
        // A second press while the list is open must keep the existing one and not stack another.
        Assert.Same(list, popup.m_vRewardPopup);
        list.OnCloseBtn();
        // The popup drops its reference at once, but the object is destroyed a little later, so
        // the test has to run the host before checking IsDestroyed.
        Assert.Null(popup.m_vRewardPopup);
        Assert.True(f.Battle.Host.RunUntil(() => list.IsDestroyed, 2));
        f.Battle.Host.Click("BtnClose");
        Assert.Null(Hub(f).m_vArenaPopup);
        Assert.True(f.Battle.Host.RunUntil(() => popup.IsDestroyed, 2));
    }
}
