namespace DataGen;

/// <summary>
/// Summon levels 1 to 5 of every tab 1 to 10: ID = tab x 100 + level. A draw at a level rolls reward
/// 500000 + ID over the tab's items; the level reward of a level (100 x level ruby, reward 510000 + ID) is
/// claimed once the player has left it. The draws to leave a level are 100 x (2^level - 1) (100, 300, 700,
/// 1500); at the last level every 3100 draws more claim its reward again.
/// </summary>
public static class SummonRules
{
    public const int Levels = 5;
    public const int DrawRewardBase = 500000;
    public const int LevelRewardBase = 510000;
    public const int RubyCurrency = 2;

    /// <summary>First item and number of grades each tab (1 to 10) draws, one item ID per grade.</summary>
    private static readonly (int FirstItem, int Grades)[] TabItems =
    [
        (300001, 10), (300021, 10), (300041, 10), (400001, 8), (100001, 6),
        (300081, 10), (600001, 12), (800001, WingRules.LastGrade), (800001, WingRules.LastGrade), (1000001, 21),
    ];

    /// <summary>The relic tab's item of the relic growth row: no relic screen lists it, so no draw gives it.</summary>
    public const int RelicGrowthItem = 1000004;

    public static int Tabs => TabItems.Length;

    public static int Exp(int level) => 100 * ((1 << level) - 1);

    /// <summary>
    /// Grade g (0 = commonest) weighs 100 / 2^g at level 1 and gains 2g each level after; a grade joins the draw
    /// once it weighs <see cref="MinWeight"/> or more (the rarest grades at the higher levels only), since a later
    /// row of weight 1 never wins a draw.
    /// </summary>
    public static int DrawWeight(int grade, int level) => (100 >> Math.Min(grade, 30)) + 2 * grade * (level - 1);

    public const int MinWeight = 4;

    public static IEnumerable<RowText> LevelRows()
    {
        for (int tab = 1; tab <= Tabs; tab++)
            for (int level = 1; level <= Levels; level++)
            {
                int id = tab * 100 + level;
                yield return new RowText().Int("ID", id).Int("TAB_TYPE", tab).Int("LEVEL", level).Int("EXP", Exp(level))
                    .Int("LV_UP_REWARD_ID", LevelRewardBase + id).Int("LV_UP_REWARD_VALUE", level)
                    .Int("REWARD_ID", DrawRewardBase + id);
            }
    }

    /// <summary>Per tab and level: the draw, then the level reward. Row ID = reward ID x 100 + index.</summary>
    public static IEnumerable<RowText> RewardRows()
    {
        for (int tab = 1; tab <= Tabs; tab++)
        {
            var (firstItem, grades) = TabItems[tab - 1];
            for (int level = 1; level <= Levels; level++)
            {
                int id = tab * 100 + level;
                for (int g = 0; g < grades; g++)
                    if (DrawWeight(g, level) >= MinWeight && firstItem + g != RelicGrowthItem)
                        yield return Reward(DrawRewardBase + id, g, 1, DrawWeight(g, level), 2, firstItem + g, 1);
                yield return Reward(LevelRewardBase + id, 0, 0, 0, 1, RubyCurrency, 100 * level);
            }
        }
    }

    internal static RowText Reward(int rewardId, int index, int ratioGroup, int ratio, int type, int value, long count) => new RowText()
        .Int("ID", rewardId * 100L + index)
        .Int("REWARD_ID", rewardId)
        .Int("RATIO_GROUP", ratioGroup)
        .Int("RATIO", ratio)
        .Int("TYPE", type)
        .Int("VALUE", value)
        .Big("COUNT", count);
}
