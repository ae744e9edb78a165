/*
 * Presses the skip and sweep buttons of the gold dungeon, tower and bounty popups with the reward
 * counter placed just inside or just past its limit. Arrange opens the popup for a named case,
 * sets its tickets and returns a Skip with the currencies, the payout bounds and the press. The
 * theory then sets the reward counter from those bounds, runs the press and compares wallet, toast
 * and reward popup. The remaining tests reuse the gold dungeon arrangement for a huge payout, for
 * zero runs and for a ticket charge.
 */
namespace Game.Tests.UI.Content;

/// <summary>
/// Every skip and sweep checks its whole grant against the wallet first: a grant that ends exactly at a 32-bit
/// counter's end is paid, one past it is refused with the toast and nothing taken.
/// </summary>
public sealed class SkipWalletLimitTests
{
    /// <summary>
    /// Best stage for both bounty cases. It is set before the popup opens, and the single skip then
    /// uses a row of grade 39.
    /// </summary>
    private const int m_iGrade40Stage = 119040;

    // What a case spends, what it grants, how much (the least and the most it can pay), and the press itself.
    private sealed record Skip(GT_CurrencyType eTicket, GT_CurrencyType eReward, BigInteger iLeast, BigInteger iMost, Action vRun);

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Stays a BigInteger so that sums at the counter's end, such as held plus payout, do not wrap
    /// in the test itself.
    /// </summary>
    private static BigInteger Held(NormalStageFixture f, GT_CurrencyType eType) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    private static Skip Arrange(NormalStageFixture f, string strSkip)
    {
        var hub = Hub(f);
        switch (strSkip)
        {
            case "gold dungeon":
            {
                f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
                // Raised just for the opening call and lowered right after, so the press under
                // test runs with the flag off again.
                hub.a_bPassLauncherGates = true;
                hub.OnBtnShowGoldDungeonPopup(null);
                hub.a_bPassLauncherGates = false;
                var popup = hub.m_vGoldDungeonPopup!;
                f.Users.a_vUserRankingData.m_vGoldDungeonAllTimeRanking.m_iBestWave = 2;
                ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 3);
                // 2 runs × 2 × best wave 2.
                return new Skip(GT_CurrencyType.GoldDungeonTicket, GT_CurrencyType.PsivSkillStone_1, 8, 8, () => popup.SkipDungeon(2));
            }
            case "tower skip-all":
            {
                f.Users.a_vUserGameStatusData.m_iStageContentsID = 126051;
                // The tower level is set to 3 before the popup opens; the case then selects floor
                // 2, which lies below it.
                f.Users.a_vUserGameStatusData.UpdateTowerOfTestLevel(GT_TowerOfTestType.Tower1, 3);
                hub.OnBtnShowTowerOfTest(false);
                var list = hub.a_vTowerOfTestPopup!;
                ModeFixture.SetCurrency(f, GT_CurrencyType.KeyOfLuck, 7);
                f.Battle.Host.Click(list.m_arrayTowerInfos[0]!.transform.Find("BtnSelect")!.gameObject);
                var floors = list.m_vTowerStagePopup!;
                // The floor cells do not stand ready at the click: the search for floor 2 has to
                // wait until the scene's network wait is over.
                Assert.True(f.Battle.RunUntil(() => !f.Battle.Scene.CheckNetworkWait(), 2), "the floor list did not lay out");
                floors.a_vCells.First(c => c.a_vData!.a_iLevel == 2).OnBtnCellSelect();
                // The expected payout comes from the game's own reward list for 7 runs, one per
                // key held, so this case tests the wallet limit and not the amounts in the table.
                var paid = G_UITowerStagePopup.GetSkipRewards(floors.m_vSelectData!, 7)
                    .Where(r => r.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && r.m_iValue == (int)GT_CurrencyType.MimicReward)
                    .Aggregate(BigInteger.Zero, (sum, r) => sum + r.m_iCount);
                return new Skip(GT_CurrencyType.KeyOfLuck, GT_CurrencyType.MimicReward, paid, paid, () =>
                {
                    // The press just opens a message box and confirming it performs the skip. The
                    // last box that is active and not destroyed is taken, since older ones may
                    // still hang under the same group.
                    floors.OnBtnSkipAll();
                    f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>()
                        .Last(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).OnBtnConfirm();
                });
            }
            case "bounty sweep":
            case "bounty skip":
            {
                f.Users.a_vUserGameStatusData.m_iStageContentsID = m_iGrade40Stage;
                hub.a_bPassLauncherGates = true;
                hub.OnBtnShowBountyHuntDungeonPopup(null);
                hub.a_bPassLauncherGates = false;
                var popup = hub.m_vBountyDungeonPopup!;
                ModeFixture.SetCurrency(f, GT_CurrencyType.BountyHuntTicket, 5);
                if (strSkip == "bounty skip")
                {
                    var row = G_UIBountyDungeonPopup.Rows().Last(r => r.a_iGrade == 39);
                    return new Skip(GT_CurrencyType.BountyHuntTicket, GT_CurrencyType.GoldBar, row.a_iRewardAmount, row.a_iRewardAmount, () => popup.OnSkipBtn(row));
                }
                // The sweep draws its bounties at random from the grade window.
                var amounts = popup.a_vCandidates.Select(r => r.a_iRewardAmount).ToArray();
                // Five draws cannot pay less than five times the smallest candidate or more than
                // five times the largest, which gives bounds without knowing the draw.
                return new Skip(GT_CurrencyType.BountyHuntTicket, GT_CurrencyType.GoldBar, 5 * amounts.Min(), 5 * amounts.Max(), () => popup.Sweep(5));
            }
        }
        // A misspelt case name fails here instead of running a test that presses nothing.
        throw new ArgumentException(strSkip);
    }

    [Theory]
    [InlineData("gold dungeon", false)]
    [InlineData("gold dungeon", true)]
    [InlineData("tower skip-all", false)]
    [InlineData("tower skip-all", true)]
    [InlineData("bounty sweep", false)]
    [InlineData("bounty sweep", true)]
    [InlineData("bounty skip", false)]
    [InlineData("bounty skip", true)]
    public void A_grant_up_to_the_counters_end_is_paid_and_one_past_it_is_refused_with_nothing_taken(string strSkip, bool bPastTheEnd)
    {
        using var f = new NormalStageFixture();
        var skip = Arrange(f, strSkip);
        // Past the end even for the least it can pay; at most the end for the most.
        var held = bPastTheEnd ? int.MaxValue - skip.iLeast + 1 : int.MaxValue - skip.iMost;
        ModeFixture.SetCurrency(f, skip.eReward, (long)held);
        // Read after Arrange, which sets the tickets, and before the press, which spends them.
        var tickets = Held(f, skip.eTicket);

        skip.vRun();

        if (bPastTheEnd)
        {
            Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
            Assert.Equal((tickets, held), (Held(f, skip.eTicket), Held(f, skip.eReward)));
            Assert.Null(f.Battle.Scene.GetComponentInChildren<G_UIPublicRewardPopup>());
            return;
        }
        // The number of tickets spent differs by case, so a drop is all that is asked here.
        Assert.True(Held(f, skip.eTicket) < tickets);
        // With a fixed payout both ends of this range are the same number, so the check is exact;
        // the random sweep may land anywhere between.
        Assert.InRange(Held(f, skip.eReward), held + skip.iLeast, (BigInteger)int.MaxValue);
    }

    [Fact]
    public void A_gold_dungeon_skip_whose_stones_leave_the_counter_keeps_every_ticket()
    {
        // Best wave 20,000 and 100,000 runs give 4,000,000,000 skill stones, past any 32-bit counter.
        using var f = new NormalStageFixture();
        // Called for the opened popup alone. The returned bounds are dropped because the best wave
        // and tickets they rest on are replaced below.
        Arrange(f, "gold dungeon");
        f.Users.a_vUserRankingData.m_vGoldDungeonAllTimeRanking.m_iBestWave = 20000;
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, 100000);
        var gold = Held(f, GT_CurrencyType.Gold);
        // 2 × 20,000 × 100,000 is 4,000,000,000. In 32-bit arithmetic that wraps to -294,967,296,
        // which would look as if it fitted, so the product has to be formed in a wider type.
        Hub(f).m_vGoldDungeonPopup!.SkipDungeon(100000);
        Assert.Equal(100000, (int)Held(f, GT_CurrencyType.GoldDungeonTicket));
        // Gold is compared as well, so a refusal may not leave part of the grant behind.
        Assert.Equal((0, gold), ((int)Held(f, GT_CurrencyType.PsivSkillStone_1), Held(f, GT_CurrencyType.Gold)));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_gold_dungeon_skip_of_no_runs_does_nothing()
    {
        using var f = new NormalStageFixture();
        var skip = Arrange(f, "gold dungeon");
        var (gold, stones) = (Held(f, GT_CurrencyType.Gold), Held(f, GT_CurrencyType.PsivSkillStone_1));
        Hub(f).m_vGoldDungeonPopup!.SkipDungeon(0);
        // The 3 tickets are the ones Arrange set; zero runs must neither spend them nor pay
        // anything.
        Assert.Equal((3, gold, stones), ((int)Held(f, skip.eTicket), Held(f, GT_CurrencyType.Gold), Held(f, GT_CurrencyType.PsivSkillStone_1)));
        Assert.Null(f.Battle.Scene.GetComponentInChildren<G_UIPublicRewardPopup>());
    }

    [Fact]
    public void A_ticket_charge_whose_tickets_leave_the_counter_takes_no_ruby()
    {
        using var f = new NormalStageFixture();
        Arrange(f, "gold dungeon");
        // Leaves room for 2 tickets, so the refusal below depends on the charge giving more than
        // that.
        ModeFixture.SetCurrency(f, GT_CurrencyType.GoldDungeonTicket, int.MaxValue - 2);
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 5000);
        Hub(f).m_vGoldDungeonPopup!.OnBtnCharge();
        // The charge also waits for a confirmation, so the wallet check is reached through the
        // newest open message box.
        f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>()
            .Last(b => !b.IsDestroyed && b.gameObject.activeInHierarchy).OnBtnConfirm();
        Assert.Equal((5000, (BigInteger)(int.MaxValue - 2)), ((int)Held(f, GT_CurrencyType.Ruby), Held(f, GT_CurrencyType.GoldDungeonTicket)));
        // A refused charge may not be recorded as a purchase either.
        Assert.Null(f.Users.a_vUserShopData.GetPurchaseInfo(G_UIGoldDungeonPopup.m_iChargeProductID));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
    }
}
