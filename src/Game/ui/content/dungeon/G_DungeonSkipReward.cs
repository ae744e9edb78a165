/*
 * Works out the rewards of skipping a dungeon level a number of times. Build reads the level's
 * display and clear rows, and a case for each dungeon kind turns them into fixed amounts or into
 * counts of successful rolls from CountSuccesses. Passive-skill stones from the clear rows are
 * added last, whatever the kind. Results become currency entries through Add and AddPositive, or
 * reward draws through AddDraws. Nothing is paid out here: the caller gets the list, and it also
 * supplies the hero's gains and the random source.
 */
namespace Game.UI;

/// <summary>
/// What skipping a cleared dungeon level pays: the level's drop rows turned into currency entries (and rolled
/// rewards) as if it had been cleared n times. A roll succeeds when a uniform draw in [0, 1] is at most the
/// row's ratio times (1 + the hero's item gain).
/// </summary>
public static class G_DungeonSkipReward
{
    // Rolls per skip of the drop rows that are rolled rather than fixed.
    public const int m_iRollsPerSkip = 100;
    public const int m_iTempleAuraRolls = 7;
    public const int m_iSoulRolls = 26;
    public const double m_dWogFactor = 101.0;
    public const double m_dWogGainBase = 1.000001;

    /// <summary>The hero's gains a skip reads.</summary>
    public readonly record struct Gains(float Item, float Wog, float Gold)
    {
        /// <summary>
        /// Without a status the gains are zero, so rolls use the plain row ratio.
        /// </summary>
        public static Gains Of(G_CharacterStatus? vStatus) =>
            vStatus is null ? default : new Gains(vStatus.m_fGainItem, vStatus.m_fGainWog, vStatus.m_fGainGold);
    }

    /// <summary>The entries of n skips of the level, in the order the reward popup shows them.</summary>
    public static List<G_SimpleRewardInfo> Build(GT_DungeonType eKind, G_FieldContentsDataClass vRow, int iCount, Gains vGains, Func<float> vRoll)
    {
        var list = new List<G_SimpleRewardInfo>();
        if (iCount <= 0) return list;
        var display = G_FieldRewardDataClass.GetRewardList(vRow.a_iDisplayReward);
        var clear = G_FieldRewardDataClass.GetRewardList(vRow.a_iClearReward);
        // An item gain of 0.25 gives 1.25, which lifts a ratio of 0.1 to a limit of 0.125.
        double chance = 1.0 + vGains.Item;
        // Held as a long so the products below are computed in 64 bits: 30,000,000 skips * 100
        // rolls is already past the int range.
        long n = iCount;
        switch (eKind)
        {
            // The WOG amount is computed as a double and cut to a whole number: amount 10, 2 skips
            // and a gain of 0.5 give 10 * 101 * 2 * 1.500001 = 3030.002, so 3030.
            case GT_DungeonType.Mine:
                ForRows(display, GT_FieldRewardType.WOG, r =>
                    Add(list, GT_CurrencyType.WOG, Truncate((double)r.a_iAmount * m_dWogFactor * n * (vGains.Wog + m_dWogGainBase))));
                ForRows(display, GT_FieldRewardType.OverStone, r =>
                    AddPositive(list, GT_CurrencyType.OverGrowthStone, CountSuccesses(r.a_fRatio, chance, m_iRollsPerSkip * n, vRoll)));
                break;
            case GT_DungeonType.Temple:
                // The ticket amount comes to 16 times the row's amount per skip: amount 3 and 2
                // skips give (18 + 30) * 2 = 96.
                ForRows(display, GT_FieldRewardType.SkillEngraveTicket, r =>
                    Add(list, GT_CurrencyType.SkillEngraveTicket, (r.a_iAmount * 6 + r.a_iAmount * 10) * n));
                // A success here is a draw from the row's reward ID, not a currency amount.
                ForRows(display, GT_FieldRewardType.Aura, r =>
                    AddDraws(list, r.a_iRewardID, CountSuccesses(r.a_fRatio, chance, m_iTempleAuraRolls * n, vRoll)));
                break;
            case GT_DungeonType.Slime:
                ForRows(display, GT_FieldRewardType.SlimePiece, r => Add(list, GT_CurrencyType.SlimePiece, r.a_iAmount * 100 * n));
                // The number of wins multiplies the amount: 12 wins on a row of 5 pay 60, and no
                // wins leave no entry.
                ForRows(display, GT_FieldRewardType.Crystal, r =>
                    AddPositive(list, GT_CurrencyType.Crystal, r.a_iAmount * CountSuccesses(r.a_fRatio, chance, m_iRollsPerSkip * n, vRoll)));
                break;
            case GT_DungeonType.Mino:
                ForRows(display, GT_FieldRewardType.MinoReward1, r => Add(list, GT_CurrencyType.MinoReward1, r.a_iAmount * 100 * n));
                if (display is not null)
                    foreach (var r in display)
                    {
                        // A null row yields a null type, falls to None and is skipped, which is
                        // what makes the "r!" below valid. One pass over the rows keeps the
                        // entries in row order rather than grouped by type.
                        var currency = r?.a_eType switch
                        {
                            GT_FieldRewardType.MinoReward2 => GT_CurrencyType.MinoReward2,
                            GT_FieldRewardType.MinoReward3 => GT_CurrencyType.MinoReward3,
                            GT_FieldRewardType.MinoReward4 => GT_CurrencyType.MinoReward4,
                            _ => GT_CurrencyType.None,
                        };
                        if (currency == GT_CurrencyType.None) continue;
                        AddPositive(list, currency, r!.a_iAmount * CountSuccesses(r.a_fRatio, chance, m_iRollsPerSkip * n, vRoll));
                    }
                break;
            case GT_DungeonType.Mimic:
                ForRows(clear, GT_FieldRewardType.Relic, r =>
                {
                    // Relics get one roll per skip, unlike the rolled rows of the other kinds.
                    long wins = CountSuccesses(r.a_fRatio, chance, n, vRoll);
                    // Clamping to int keeps the product in range: wins can't exceed the skip
                    // count, itself an int, so wins * amount fits a long.
                    int amount = ToInt(r.a_iAmount);
                    AddDraws(list, r.a_iRewardID, wins * amount);
                });
                break;
            case GT_DungeonType.Soul:
                if (display is not null)
                    foreach (var r in display)
                    {
                        var currency = r?.a_eType switch
                        {
                            GT_FieldRewardType.OverStone => GT_CurrencyType.OverGrowthStone,
                            GT_FieldRewardType.AwakeningStone => GT_CurrencyType.AwakeningStone,
                            _ => GT_CurrencyType.None,
                        };
                        if (currency == GT_CurrencyType.None) continue;
                        AddPositive(list, currency, r!.a_iAmount * CountSuccesses(r.a_fRatio, chance, m_iSoulRolls * n, vRoll));
                    }
                // The gold gain is applied to one clear's amount, and that result is then
                // multiplied by the skips.
                ForRows(clear, GT_FieldRewardType.Gold, r =>
                    Add(list, GT_CurrencyType.Gold, G_CharacterStatus.GetRatio(r.a_iAmount, 1.0 + vGains.Gold) * n));
                break;
        }
        if (clear is not null)
            foreach (var r in clear)
            {
                // Stones 1 to 4 are mapped by their offset from the first, so PsivSkillStone_3
                // becomes the first currency plus 2. Both enums must therefore keep those four
                // consecutive and in the same order.
                if (r is null || PsivStone(r.a_eType) is not { } stone) continue;
                Add(list, stone, r.a_iAmount * n);
            }
        return list;
    }

    /// <summary>The currency a passive-skill stone drop grants; null for other drop types.</summary>
    public static GT_CurrencyType? PsivStone(GT_FieldRewardType eType) => eType switch
    {
        >= GT_FieldRewardType.PsivSkillStone_1 and <= GT_FieldRewardType.PsivSkillStone_4 =>
            GT_CurrencyType.PsivSkillStone_1 + (eType - GT_FieldRewardType.PsivSkillStone_1),
        GT_FieldRewardType.PsivSkillStone_5 => GT_CurrencyType.PsivSkillStone_5,
        _ => null,
    };

    /// <summary>How many of the rolls succeed; the chance is the ratio times (1 + item gain).</summary>
    public static long CountSuccesses(float fRatio, double dChance, long iRolls, Func<float> vRoll)
    {
        // Ratio 0.5 with chance 1.5 gives a limit of 0.75. A limit of 1 or more makes each roll
        // win, and a limit of 0 still wins on a draw of exactly 0 because the test is "at most".
        // The loop calls vRoll once per roll, so 1,000 skips at 100 rolls cost 100,000 calls per
        // row.
        float limit = (float)(fRatio * dChance);
        long wins = 0;
        for (long i = 0; i < iRolls; i++)
            if (vRoll() <= limit) wins++;
        return wins;
    }

    /// <summary>
    /// Calls vAdd once per matching row, so two rows of the same type give two separate entries. A
    /// missing list or a null row adds nothing.
    /// </summary>
    private static void ForRows(List<G_FieldRewardDataClass>? vRows, GT_FieldRewardType eType, Action<G_FieldRewardDataClass> vAdd)
    {
        if (vRows is null) return;
        foreach (var row in vRows)
            if (row is not null && row.a_eType == eType) vAdd(row);
    }

    /// <summary>
    /// Adds the entry even when the count is zero; rolled amounts go through AddPositive, which
    /// drops those.
    /// </summary>
    private static void Add(List<G_SimpleRewardInfo> vList, GT_CurrencyType eType, BigInteger iCount) =>
        vList.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)eType, iCount));

    private static void AddPositive(List<G_SimpleRewardInfo> vList, GT_CurrencyType eType, BigInteger iCount)
    {
        if (iCount > 0) Add(vList, eType, iCount);
    }

    // A draw count beyond 32 bits can't be drawn; it is capped rather than wrapped.
    private static void AddDraws(List<G_SimpleRewardInfo> vList, int iRewardID, long iDraws)
    {
        if (iDraws > 0) G_SimpleRewardInfo.CreateSimpleRewardData(vList, iRewardID, (int)Math.Min(iDraws, int.MaxValue));
    }

    /// <summary>
    /// BigInteger can't be built from infinity or NaN and would throw, so such a value counts as
    /// zero.
    /// </summary>
    private static BigInteger Truncate(double dValue) => double.IsFinite(dValue) ? new BigInteger(Math.Truncate(dValue)) : BigInteger.Zero;

    /// <summary>
    /// The plain cast throws outside the int range; this clamps to the nearest bound.
    /// </summary>
    private static int ToInt(BigInteger iValue) => iValue > int.MaxValue ? int.MaxValue : iValue < int.MinValue ? int.MinValue : (int)iValue;
}
