/*
 * Drives the bounty hunt popup inside a battle fixture, by its handlers or by real button clicks,
 * and checks the effect on tickets, rewards, the stored bounty list, the last toast and the cards.
 * The best stage decides the player's grade and with it the candidates, so Open writes that stage
 * before the hub shows the popup. Popup, cards and tests share the user's data: a test may mark a
 * bounty done in the stored list and then watch how the popup treats it. Since the draw is random,
 * the tests check ranges, counts or states, or look up the row that was drawn.
 */
namespace Game.Tests.UI.Content.Bounty;

/// <summary>The bounty hunt: the grade window and its draw, skips, the sweep, the paid redraw and the cards.</summary>
public sealed class BountyDungeonPopupTests
{
    // The committed grades: grade 40 unlocks at stage 119040, grade 15 at 107010.
    private const int m_iGrade40Stage = 119040;
    private const int m_iGrade15Stage = 107010;

    /// <summary>
    /// The launcher gates are passed only for the one call that opens the popup and are closed
    /// again straight after, so later steps run under the normal rules. The stage has to be set
    /// first, because the draw happens on opening.
    /// </summary>
    private static G_UIBountyDungeonPopup Open(NormalStageFixture f, int iBestStage)
    {
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBestStage;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowBountyHuntDungeonPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vBountyDungeonPopup!;
    }

    /// <summary>
    /// Hands out the stored list itself, not a copy: setting m_iState through it changes what the
    /// popup reads next.
    /// </summary>
    private static List<G_SimpleBountyInfo> List(NormalStageFixture f) => f.Users.a_vUserGameStatusData.m_vBountyTargetList;

    /// <summary>
    /// Takes the last row where several share a grade, and throws if the grade has no row.
    /// </summary>
    private static G_FieldBountyHuntDataClass Row(int iGrade) => G_UIBountyDungeonPopup.Rows().Last(r => r.a_iGrade == iGrade);

    /// <summary>
    /// The amount is a BigInteger; the int casts in the tests throw on overflow rather than wrap.
    /// </summary>
    private static BigInteger Held(NormalStageFixture f, GT_CurrencyType eType) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    [Fact]
    public void At_grade_40_the_window_is_grades_26_to_40_and_only_39_and_below_can_be_skipped()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 5);
        var popup = Open(f, m_iGrade40Stage);
        Assert.Equal(40, popup.m_vMyBountyHuntData!.a_iGrade);
        // The second argument of Range is a count: 15 grades from 26 end at 40. The comparison
        // also requires ascending order.
        Assert.Equal(Enumerable.Range(26, 15), popup.a_vCandidates.Select(r => r.a_iGrade));
        Assert.Equal(39, popup.m_vSkipableHuntData!.a_iGrade);
        Assert.Equal(3, List(f).Select(b => b.m_iBountyID).Distinct().Count());
        // Checks the drawn ids by their distance from the grade 40 row: 0 is that row itself and
        // 14 the far end of a window of 15. This relies on ids rising in step with grades.
        Assert.All(List(f), b => Assert.InRange(Row(40).a_iID - b.m_iBountyID, 0, 14));

        popup.OnSkipBtn(Row(40));
        Assert.Equal(G_Text.Get("text_key_skip_bounty_hunt_only_lower_grade"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(5, (int)Held(f, GT_CurrencyType.BountyHuntTicket));

        // Read after the refused skip, so the later difference is the reward of row 39 alone.
        var bars = Held(f, GT_CurrencyType.GoldBar);
        popup.OnSkipBtn(Row(39));
        Assert.Equal(4, (int)Held(f, GT_CurrencyType.BountyHuntTicket));
        Assert.Equal(bars + Row(39).a_iRewardAmount, Held(f, GT_CurrencyType.GoldBar));
    }

    [Fact]
    public void In_the_demon_world_the_own_grade_can_be_skipped()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, 1000001);
        // Compares references: the skip limit is the very row of the player's own grade, not the
        // one below it as at grade 40.
        Assert.Same(popup.m_vMyBountyHuntData, popup.m_vSkipableHuntData);
    }

    [Fact]
    public void A_grade_row_of_id_15_or_less_draws_nothing()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade15Stage);
        // Pins the row id the case depends on. If the table were renumbered, this would fail
        // before the empty draw is checked.
        Assert.Equal(15, popup.m_vMyBountyHuntData!.a_iID);
        Assert.Empty(List(f));
        Assert.All(popup.m_arrayBountyItems, c => Assert.Null(c!.a_vData));
    }

    [Fact]
    public void The_list_is_kept_while_one_is_open_and_redrawn_at_the_next_showing_once_all_are_done()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade40Stage);
        // ToArray copies the ids now. A lazy query would read the list again at the comparison and
        // could compare it with itself.
        var first = List(f).Select(b => b.m_iBountyID).ToArray();
        // Two of three done still leaves one open, so showing the page again must keep both the
        // ids and these two marks.
        List(f)[0].m_iState = 1;
        List(f)[1].m_iState = 1;
        popup.ResetMainPage();
        Assert.Equal(first, List(f).Select(b => b.m_iBountyID));
        Assert.Equal(2, List(f).Count(b => b.m_iState == 1));
        // With the third one done, the next showing draws afresh. Only the states are checked,
        // since a new draw may contain the same ids.
        List(f)[2].m_iState = 1;
        popup.ResetMainPage();
        Assert.All(List(f), b => Assert.Equal(0, b.m_iState));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_paid_redraw_needs_10_exchange_tokens(int iTokens, bool bRedrawn)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade40Stage);
        ModeFixture.SetCurrency(f, GT_CurrencyType.ExchangeToken, iTokens);
        // This mark tells the two outcomes apart: a redrawn list starts with state 0, while a
        // refused redraw at 9 tokens leaves the 1 in place. Comparing ids would not do, as a draw
        // can repeat them.
        List(f)[0].m_iState = 1;
        popup.OnBtnReset();
        Assert.Equal(bRedrawn ? 0 : iTokens, (int)Held(f, GT_CurrencyType.ExchangeToken));
        Assert.Equal(3, List(f).Count);
        Assert.Equal(bRedrawn ? 0 : 1, List(f)[0].m_iState);
    }

    [Fact]
    public void A_sweep_pays_n_drawn_rewards_from_the_window_and_leaves_the_list()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade40Stage);
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 5);
        // Copies ids and states as values, so that any change the sweep made to the stored entries
        // would show.
        var list = List(f).Select(b => (b.m_iBountyID, b.m_iState)).ToArray();
        var bars = Held(f, GT_CurrencyType.GoldBar);
        popup.Sweep(5);
        var paid = (int)(Held(f, GT_CurrencyType.GoldBar) - bars);
        // Each of the five rewards is drawn from grades 26 to 40, so the total is known only by
        // its bounds: five times the lowest row's reward and five times the highest's.
        Assert.InRange(paid, 5 * Row(26).a_iRewardAmount, 5 * Row(40).a_iRewardAmount);
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.BountyHuntTicket));
        Assert.Equal(list, List(f).Select(b => (b.m_iBountyID, b.m_iState)));
        // The first sweep used up all five tickets, so even a single further run has to be
        // refused.
        popup.Sweep(1);
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void Skipping_a_done_bounty_takes_nothing()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade40Stage);
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 3);
        // The entry must be below grade 40, or the skip would be refused for its grade and the
        // done state would go untested. The three bounties are distinct, so at most one is of
        // grade 40 and First finds a match.
        var entry = List(f).First(b => G_GlobalDataMGR.a_instance.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, b.m_iBountyID)!.a_iGrade < 40);
        entry.m_iState = 1;
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, entry.m_iBountyID)!;
        popup.OnSkipBtn(row);
        Assert.Equal(3, (int)Held(f, GT_CurrencyType.BountyHuntTicket));
    }

    [Fact]
    public void The_cards_skip_button_skips_its_bounty_and_shows_it_done()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 1);
        // At this stage the own grade can be skipped too, so the click works whichever bounty the
        // draw put on the first card.
        var popup = Open(f, 1000001);
        var card = popup.m_arrayBountyItems[0]!;
        f.Battle.Host.Click(card.transform.Find("BtnSkip")!.gameObject);
        Assert.Equal(1, List(f)[0].m_iState);
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.BountyHuntTicket));
        // Draws the card again from its row, without actions. The row is design data, so the done
        // mark has to come from the state the skip stored.
        card.ResetCtrl(card.a_vData!, null, null);
        Assert.True(card.m_vDoneObj!.activeSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void A_card_shows_as_many_stars_as_its_difficulty(int iDifficulty, int iShown)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade40Stage);
        // Difficulty is capped at 4 for the lookup: 7 becomes 4, finds a row of difficulty 4 and
        // expects Min(4, 4) = 4 stars.
        var row = G_UIBountyDungeonPopup.Rows().First(r => r.a_iDifficulty == Math.Min(iDifficulty, 4));
        var card = popup.m_arrayBountyItems[0]!;
        card.ResetCtrl(row, null, null);
        Assert.Equal(Math.Min(iShown, row.a_iDifficulty), card.m_arrayStarts.Count(s => s!.activeSelf));
        // Without a guild the guild points stay hidden; a card without actions does nothing on its buttons.
        Assert.False(card.m_vGuildPointLabel!.gameObject.activeSelf);
        card.OnBtnStart();
        card.OnBtnSkip();
        Assert.Equal(GT_GameMode.NormalStage, G_GameMGR.a_instance.m_eGameMode);
    }

    [Fact]
    public void A_start_takes_one_ticket_hands_the_bounty_to_the_fight_and_closes_with_false()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 0);
        var popup = Open(f, m_iGrade40Stage);
        var closed = new List<bool>();
        // Records each close with its argument, so the test can prove both that the refused start
        // closes nothing and that the accepted one closes once, with false.
        popup.m_vOnClose = closed.Add;
        var row = popup.m_arrayBountyItems[1]!.a_vData!;
        popup.OnStartBtn(row);
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        Assert.Empty(closed);
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 2);
        // Clicks the card's own button instead of calling OnStartBtn, which also covers the action
        // the popup gave to the card.
        f.Battle.Host.Click(popup.m_arrayBountyItems[1]!.transform.Find("BtnStart")!.gameObject);
        Assert.Equal(1, (int)Held(f, GT_CurrencyType.BountyHuntTicket));
        Assert.Equal(GT_GameMode.Challenge, G_GameMGR.a_instance.m_eGameMode);
        Assert.Equal([false], closed);
    }

    [Fact]
    public void The_shop_tab_lists_the_bounty_products()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, m_iGrade40Stage);
        f.Battle.Host.Click(popup.transform.Find("BtnTabShop")!.gameObject);
        Assert.True(popup.m_vShopPage!.activeSelf);
        Assert.False(popup.m_vMainPage!.activeSelf);
        // The expected count comes from the product table through the IsListed filter, and a
        // missing product list counts as 0.
        int listed = (G_ShopProductData.GetProductList(GT_ShopTabType.Bounty) ?? []).Count(G_ShopCellList.IsListed);
        Assert.Equal(listed, popup.m_vItemList.Count);
    }

    [Fact]
    public void Two_candidates_give_two_cards_and_the_third_is_hidden()
    {
        // Asks for its own design data because the next lines delete rows from the bounty table.
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.FieldBountyHunt)!.GetTable();
        // ToList finishes the query before the first removal, so the table is not changed while it
        // is being read. Of the window 26 to 40 only grades 39 and 40 remain.
        foreach (var row in G_UIBountyDungeonPopup.Rows().Where(r => r.a_iGrade is >= 26 and <= 38).ToList()) table.Remove(row.a_iID);
        var popup = Open(f, m_iGrade40Stage);
        // Sorted before comparing, as the draw may give the two in either order.
        Assert.Equal([39, 40], List(f).Select(b => G_GlobalDataMGR.a_instance.GetData<G_FieldBountyHuntDataClass>(GT_DataTable.FieldBountyHunt, b.m_iBountyID)!.a_iGrade).Order());
        Assert.True(popup.m_arrayBountyItems[1]!.gameObject.activeSelf);
        Assert.False(popup.m_arrayBountyItems[2]!.gameObject.activeSelf);
    }

    [Fact]
    public void In_a_guild_the_cards_show_their_guild_points_and_skips_count_the_tickets()
    {
        using var f = new NormalStageFixture();
        // The guild has to be in place before Open, because the cards decide on opening whether to
        // show their guild points.
        Game.Social.G_GuildManager.a_instance.m_vMyGuildData = new Game.Social.G_GuildData { m_strInDate = "g1", m_strGuildName = "Guild" };
        ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 1);
        var popup = Open(f, 1000001);
        var card = popup.m_arrayBountyItems[0]!;
        Assert.True(card.m_vGuildPointLabel!.gameObject.activeSelf);
        Assert.Equal("+" + card.a_vData!.a_iGuildAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), card.m_vGuildPointLabel.text);
        var used = f.Users.a_vUserLocalData.m_iUsedBountyHuntTicket;
        popup.OnSkipBtn(card.a_vData);
        Assert.Equal(used + 1, f.Users.a_vUserLocalData.m_iUsedBountyHuntTicket);
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_DISPLAY_INFO_DB);
    }

    /// <summary>
    /// GetStar is static, so these cases need no popup. A difficulty of 2 gives two stars inside
    /// one colour tag; 0 and 5 lie just outside the range.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "[FFFF00]★★[-]")]
    [InlineData(5, "")]
    public void The_star_text_covers_1_to_4(int iDifficulty, string strText) => Assert.Equal(strText, G_UIBountyDungeonPopup.GetStar(iDifficulty));
}
