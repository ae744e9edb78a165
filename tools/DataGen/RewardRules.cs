namespace DataGen;

/// <summary>
/// The reward IDs that field drops roll: one equipment box per difficulty and one for the demon world (a weapon
/// or a shield, better grades likelier on harder difficulties), and a relic box. Row ID = reward ID x 100 + index.
/// </summary>
public static class RewardRules
{
    public const int FirstRewardId = 71001;
    public const int LastRewardId = 71099;
    public const int RelicBoxRewardId = 71011;

    private static readonly int[] WeaponItems = [300001, 300002, 300003, 300004, 300005];
    private static readonly int[] ShieldItems = [300021, 300022, 300023, 300024, 300025];
    private static readonly int[] RelicItems = [1000001, 1000002, 1000003];
    private static readonly int[] RelicWeights = [70, 25, 5];

    /// <summary>Equipment box of a difficulty (1 to 4) or of the demon world (5).</summary>
    public static int EquipmentBox(int difficulty) => FirstRewardId + difficulty - 1;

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
    }

    // Each grade away from the difficulty halves the weight; the smallest weight stays above 1, since the last
    // row of a group never wins a draw with weight 1.
    private static int Weight(int grade, int difficulty) => Math.Max(100 >> Math.Abs(grade - difficulty), 4);

    private static RowText Row(int rewardId, int index, int weight, int item) => new RowText()
        .Int("ID", rewardId * 100L + index)
        .Int("REWARD_ID", rewardId)
        .Int("RATIO_GROUP", 1)
        .Int("RATIO", weight)
        .Int("TYPE", 2)
        .Int("VALUE", item)
        .Big("COUNT", 1);
}
