/*
 * Exercises the deal that G_GrantFit.Deal starts: Pay, Take and Claim collect the payer's side,
 * Grant checks price and reward against the wallet before it carries them out, and Fits just
 * answers. Each deal test builds a stage fixture, sets wallet counters, makes the call, then reads
 * back counters, callbacks or the last toast. The last two tests leave the deal and check the
 * upper bounds computed by AddMost and MostOfMail, which Sum adds up per currency. Tests that add
 * table rows ask the fixture for its own design data and add the rows before the call that reads
 * them.
 */
using static Game.Tests.UI.Growth.GrowthTradeWalletEdgeTests;

namespace Game.Tests.UI.Content;

/// <summary>
/// The one call every trade goes through: what is paid and what is granted are checked together before anything
/// changes, and a refusal says why and leaves everything as it was.
/// </summary>
public sealed class GrantDealTests
{
    /// <summary>
    /// A currency that is rolled rather than held: its currency row names, in a_iGachaRewardID, the
    /// reward that replaces it when granted.
    /// </summary>
    private const GT_CurrencyType m_eGacha = (GT_CurrencyType)13;

    private static List<G_SimpleRewardInfo> Rubies(long iCount) => [new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Ruby, iCount)];

    [Theory]
    // Rubies 10 short of the end, 100 paid: a grant of up to 110 fits, since the price leaves first.
    [InlineData(110, true)]
    [InlineData(111, false)]
    public void A_currency_both_paid_and_granted_counts_once_net(long iGranted, bool bDone)
    {
        using var f = new NormalStageFixture();
        Set(f, GT_CurrencyType.Ruby, int.MaxValue - 10);
        bool taken = false;
        // The callback sets taken, so the later comparison with done shows that a refused deal did
        // not run its take.
        bool done = G_GrantFit.Deal("test").Pay(GT_CurrencyType.Ruby, 100).Take(() => taken = true).Grant(Rubies(iGranted));
        Assert.Equal((bDone, bDone), (done, taken));
        // iGranted is long, so the sum cannot wrap: 2147483647 - 10 - 100 + 110 ends exactly at
        // 2147483647, while 111 would end one past it.
        Assert.Equal(bDone ? int.MaxValue - 10 - 100 + iGranted : int.MaxValue - 10, (long)Held(f, GT_CurrencyType.Ruby));
        if (!bDone) Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), f.Battle.Scene.a_strLastToast);
    }

    [Theory]
    [InlineData(int.MaxValue - 2, false)]
    [InlineData(int.MaxValue - 3, true)]
    public void A_gacha_currency_is_rolled_first_and_what_it_rolls_is_what_the_wallet_must_hold(int iHeld, bool bDone)
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        // Puts 3 of m_eAdded into the gacha's reward, so the roll has a known part. Held at
        // int.MaxValue - 3 that part just fits; at int.MaxValue - 2 it ends one past the counter.
        AddCurrencyTo(3, G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)m_eGacha)!.a_iGachaRewardID);
        Set(f, m_eAdded, iHeld);
        var grant = new List<G_SimpleRewardInfo> { new(G_SimpleRewardInfo.m_iTypeCurrency, (int)m_eGacha, 1) };

        // Grant replaces the gacha entry inside the caller's own list, which is why the list is
        // kept in a variable and inspected after the call.
        Assert.Equal(bDone, G_GrantFit.Deal("test").Grant(grant));

        Assert.Equal(bDone ? iHeld + 3 : iHeld, (long)Held(f, m_eAdded));
        // The list holds the roll either way: what was granted, or what would have been.
        Assert.DoesNotContain(grant, e => e.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && e.m_iValue == (int)m_eGacha);
        Assert.Contains(grant, e => e.m_iValue == (int)m_eAdded && e.m_iCount == 3);
    }

    // Each refusal of the payer's side, the toast it shows (none for a claim no longer open) and nothing done.
    public static TheoryData<string, string?> Refusals() => new()
    {
        { "price", G_GrantDeal.m_strNotEnoughCurrencyKey },
        { "take", G_GrantDeal.m_strNotEnoughItemKey },
        { "claim", null },
        { "price below 0", "text_key_something_worng_pls_try_after" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_payer_who_cannot_pay_is_refused_with_its_toast_and_nothing_runs(string strWhat, string? strToastKey)
    {
        using var f = new NormalStageFixture();
        Set(f, GT_CurrencyType.Ruby, 50);
        Set(f, GT_CurrencyType.Crystal, 7);
        var ran = new List<string>();
        // All 7 crystals held are a payable price, so the refusal comes from the part added below.
        // The final balance of 7 shows that a payable price is not taken when another part fails.
        var deal = G_GrantFit.Deal("test").Pay(GT_CurrencyType.Crystal, 7);
        switch (strWhat)
        {
            // One ruby more than the 50 held.
            case "price": deal.Pay(GT_CurrencyType.Ruby, 51); break;
            // The first delegate is the action and the second its check; a check that returns
            // false must keep the action from running.
            case "take": deal.Take(() => ran.Add("take"), () => false); break;
            case "claim": deal.Claim(() => ran.Add("claim"), () => false); break;
            default: deal.Pay(GT_CurrencyType.Ruby, -1); break;
        }
        // This take has no check and nothing against it. If it stays out of ran, one failing part
        // has stopped the others as well.
        deal.Take(() => ran.Add("other take"));
        // A refused claim shows no toast of its own, so that case compares with the text that
        // stood here before the call.
        string before = f.Battle.Scene.a_strLastToast;

        Assert.False(deal.Grant(Rubies(1)));

        Assert.Empty(ran);
        Assert.Equal((50, 7), ((int)Held(f, GT_CurrencyType.Ruby), (int)Held(f, GT_CurrencyType.Crystal)));
        Assert.Equal(strToastKey is null ? before : G_Text.Get(strToastKey), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_trade_that_goes_through_pays_runs_its_takes_and_claims_in_order_and_grants()
    {
        using var f = new NormalStageFixture();
        Set(f, GT_CurrencyType.Ruby, 50);
        Set(f, GT_CurrencyType.Crystal, 0);
        var ran = new List<string>();
        var grant = new List<G_SimpleRewardInfo> { new(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Crystal, 5) };
        // Cleared first, so finding it true afterwards shows that the trade raised it.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = false;

        // Prices in one currency add up: 30 + 20 uses all 50 rubies. The take records the balance
        // it sees, so "take $0" proves the whole price left before the callbacks ran.
        Assert.True(G_GrantFit.Deal("test").Pay(GT_CurrencyType.Ruby, 30).Pay(GT_CurrencyType.Ruby, 20)
            .Claim(() => ran.Add("claim"), () => true).Take(() => ran.Add("take $" + Held(f, GT_CurrencyType.Ruby))).Grant(grant));

        Assert.Equal(["claim", "take $0"], ran);
        Assert.Equal((0, 5), ((int)Held(f, GT_CurrencyType.Ruby), (int)Held(f, GT_CurrencyType.Crystal)));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);
        // The currency row was stored as the price left.
        Assert.Equal(0, (int)f.Users.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.Ruby));
    }

    [Fact]
    public void Fits_answers_without_a_toast_or_a_roll()
    {
        using var f = new NormalStageFixture();
        Set(f, GT_CurrencyType.Ruby, int.MaxValue);
        string before = f.Battle.Scene.a_strLastToast;
        Assert.False(G_GrantFit.Deal("test").Fits(Rubies(1)));
        // On a full counter one more ruby does not fit, but paying 1 first makes room for it.
        Assert.True(G_GrantFit.Deal("test").Pay(GT_CurrencyType.Ruby, 1).Fits(Rubies(1)));
        var gacha = new List<G_SimpleRewardInfo> { new(G_SimpleRewardInfo.m_iTypeCurrency, (int)m_eGacha, 1) };
        Assert.True(G_GrantFit.Deal("test").Fits(gacha));
        // The entry is still the gacha currency, so Fits left the caller's list unrolled.
        Assert.Equal((int)m_eGacha, Assert.Single(gacha).m_iValue);
        Assert.Equal(before, f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void The_most_of_a_reward_counts_every_fixed_row_and_each_groups_largest_amount_of_each_currency()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        // Each tuple is ratio group, currency and count. Group 0 rows are all granted, while
        // another group counts its largest row per currency: group 1 gives 30 rubies, not 10 + 30,
        // and also its 4 crystals.
        foreach (var (group, currency, count) in new[] { (0, 2, 5), (1, 2, 10), (1, 2, 30), (1, 11, 4), (2, 2, 7), (2, 11, 1) })
        {
            var row = new G_RewardDataClass();
            // The row object is dropped after Load, yet AddMost finds it by reward id, so Load is
            // what enters it in the table. The ID stays unique by group and count: group 1 with
            // count 30 gives 9800000130.
            row.Load(JsonNode.Parse($$"""{"ID": {{9_800_000_000L + group * 100 + count}}, "REWARD_ID": 98000, "RATIO_GROUP": {{group}}, "RATIO": 1, "TYPE": 1, "VALUE": {{currency}}, "COUNT": "{{count}}"}""")!);
        }
        var most = new List<G_SimpleRewardInfo>();
        // The last argument is the number of rolls, so the per-roll totals of 42 and 5 double to
        // 84 and 10.
        G_GrantFit.AddMost(most, 98000, 2);
        // Per roll: 5 + 30 + 7 rubies and 4 + 1 crystals.
        Assert.Equal((84, 10), (Sum(most, GT_CurrencyType.Ruby), Sum(most, GT_CurrencyType.Crystal)));
    }

    [Fact]
    public void A_mails_most_counts_its_currency_its_products_rewards_and_mileage_and_what_its_gacha_currency_rolls()
    {
        using var f = new NormalStageFixture(bOwnDesignData: true);
        AddCurrencyTo(3, G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)m_eGacha)!.a_iGachaRewardID);
        // Product 20000 gives 300 rubies and 59 mileage.
        var mails = new[]
        {
            new G_SimpleMailInfo { m_vRewardItem = new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.Ruby, 5) },
            new G_SimpleMailInfo { m_vRewardItem = new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeShopProduct, 20000, 1) },
            new G_SimpleMailInfo { m_vRewardItem = new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)m_eGacha, 2) },
            new G_SimpleMailInfo { m_vRewardItem = new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeOperatorAction, 3, 0) },
            new G_SimpleMailInfo(),
        };
        // Rubies are 5 from the first mail plus 300 from the product, and 2 gacha units of 3 each
        // make 6. The operator action and the mail without a reward item must get through without
        // adding to these sums.
        var most = G_BackendMGR.MostOfMail(mails);
        Assert.Equal((305, 59, 6), (Sum(most, GT_CurrencyType.Ruby), Sum(most, GT_CurrencyType.Mileage), Sum(most, m_eAdded)));
        Assert.DoesNotContain(most, e => e.m_iValue == (int)m_eGacha);
    }

    /// <summary>
    /// Matches on m_iValue alone and ignores the entry's type, so it suits lists whose values are
    /// currency ids. It adds as BigInteger, and the cast to int throws if the total is out of range
    /// instead of wrapping.
    /// </summary>
    private static int Sum(List<G_SimpleRewardInfo> vList, GT_CurrencyType eType) =>
        (int)vList.Where(e => e.m_iValue == (int)eType).Aggregate(BigInteger.Zero, (s, e) => s + e.m_iCount);
}
