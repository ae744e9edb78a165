namespace DataGen;

/// <summary>
/// The badge screen's rewards: the summon draws per stage band (1000237 + 2 x band, Adventurer; + 1, Honor) and
/// the synthesis results of one badge each (Adventurer 1000245 to 1000251, Honor 1000252 to 1000258).
/// Row ID = reward ID x 100 + index.
/// </summary>
public static class BadgeRewardRules
{
    public const int FirstRewardId = 1000237;
    public const int LastRewardId = 1000258;
    public const int SummonBands = 4;

    // Grade weights of the summon by stage band: each later band opens one grade more and weighs the better ones up.
    // The last row of a draw needs a weight of 2 or more: the roll never lands on a weight-1 row at the end.
    private static readonly int[][] SummonWeights =
    [
        [40, 30, 20, 10],
        [36, 30, 20, 10, 4],
        [31, 28, 22, 12, 5, 2],
        [28, 26, 23, 14, 6, 3],
    ];

    /// <summary>The grade of the one badge a synthesis reward gives: the success id gives the tab's grade, the Rare tab's failure id a normal badge.</summary>
    public static int SynthesisGrade(int offset) => offset switch
    {
        0 => 1, // 1000245: rare
        1 => 0, // 1000246: normal, the Rare tab's failure
        _ => offset, // 1000247 unique to 1000251 undead
    };

    public static IEnumerable<RowText> RewardRows()
    {
        for (int band = 0; band < SummonBands; band++)
            for (int type = 1; type <= 2; type++)
            {
                int id = FirstRewardId + band * 2 + (type - 1);
                var weights = SummonWeights[band];
                for (int grade = 0; grade < weights.Length; grade++)
                    yield return SummonRules.Reward(id, grade, 1, weights[grade], 2, ModeRewardRules.BadgeItem(type, grade), 1);
            }
        for (int type = 1; type <= 2; type++)
            for (int offset = 0; offset < 7; offset++)
            {
                int id = FirstRewardId + SummonBands * 2 + (type - 1) * 7 + offset;
                yield return SummonRules.Reward(id, 0, 0, 0, 2, ModeRewardRules.BadgeItem(type, SynthesisGrade(offset)), 1);
            }
    }
}
