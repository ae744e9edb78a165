namespace DataGen;

/// <summary>
/// The reward IDs that field drops roll: one equipment box per difficulty and one for the demon world (a weapon
/// or a shield of grade 1 to 10, better grades likelier on harder difficulties), the same for auras, and a relic box. Row ID = reward ID x 100 + index.
/// </summary>
public static class RewardRules
{
    public const int FirstRewardId = 71001;
    public const int LastRewardId = 71099;
    public const int RelicBoxRewardId = 71011;

    private static readonly int[] WeaponItems = Enumerable.Range(300001, 10).ToArray();
    private static readonly int[] ShieldItems = Enumerable.Range(300021, 10).ToArray();
    private static readonly int[] AuraItems = Enumerable.Range(300061, 10).ToArray();
    private static readonly int[] RelicItems = [1000001, 1000002, 1000003];
    private static readonly int[] RelicWeights = [70, 25, 5];

    /// <summary>Equipment box of a difficulty (1 to 4) or of the demon world (5).</summary>
    public static int EquipmentBox(int difficulty) => FirstRewardId + difficulty - 1;

    /// <summary>Aura box of a difficulty (1 to 4) or of the demon world (5): 71021 to 71025.</summary>
    public static int AuraBox(int difficulty) => FirstRewardId + 20 + difficulty - 1;

    public static IEnumerable<RowText> RewardRows()
    {
        for (int d = 1; d <= StageLadder.DemonWorldDifficulty; d++)
        {
            int index = 0;
            foreach (var items in new[] { WeaponItems, ShieldItems })
                for (int g = 0; g < items.Length; g++)
                    yield return Row(EquipmentBox(d), index++, Weight(g + 1, d), items[g]);
        }
        for (int i = 0; i < RelicItems.Length; i++) yield return Row(RelicBoxRewardId, i, RelicWeights[i], RelicItems[i]);
        for (int d = 1; d <= StageLadder.DemonWorldDifficulty; d++)
            for (int g = 0; g < AuraItems.Length; g++)
                yield return Row(AuraBox(d), g, Weight(g + 1, d), AuraItems[g]);
    }

    // Each grade away from the difficulty halves the weight; the smallest weight stays above 1, since the last
    // row of a group never wins a draw with weight 1.
    // Ten grades over five boxes: the box of difficulty d centres on grade 2d - 1.
    private static int Weight(int grade, int difficulty) => Math.Max(100 >> Math.Abs(grade - (2 * difficulty - 1)), 4);

    private static RowText Row(int rewardId, int index, int weight, int item) => new RowText()
        .Int("ID", rewardId * 100L + index)
        .Int("REWARD_ID", rewardId)
        .Int("RATIO_GROUP", 1)
        .Int("RATIO", weight)
        .Int("TYPE", 2)
        .Int("VALUE", item)
        .Big("COUNT", 1);
}
