namespace DataGen;

/// <summary>
/// The rewards the towers and the boss suppressions roll from the reward table (the other modes drop from the
/// field-reward sheet). Reward IDs are the content rows' NORMAL_REWARD and CLEAR_REWARD: a tower's repeat reward
/// 2000000 + the first floor of a block of ten, its first-clear reward 3000000 + that floor (boss floors, every
/// tenth, 3000000 + their own ID); a suppression's clear reward 3000000 + its content ID. Row ID = reward ID x 100 + index.
/// </summary>
public static class ModeRewardRules
{
    // Currencies these modes pay; each is spent by a growth screen and has no other source.
    private const int Gold = 1, Crystal = 11, OverStone = 4, AwakeningStone = 132, ExchangeToken = 36;
    private const int AncientReward = 68, MimicReward = 79, MinoReward3 = 83, SpiritEnergy = 92;
    private const int CostumeReward = 94, CostumePiece = 95, CostumeStone = 96, WorldBossSoul = 125;
    private const int WorldBossReward1 = 108, WorldBossReward2 = 109;

    /// <summary>Magic stones I to VII: the ability page's grades in order.</summary>
    public static readonly int[] MagicStones = [15, 16, 17, 18, 19, 20, 69];

    /// <summary>Talent souls of the character, equipment and skill trees.</summary>
    public static readonly int[] TalentSouls = [71, 72, 73];

    /// <summary>The equipment-costume tower (tower 1) pays in equipment-costume currencies; the others in growth stones.</summary>
    public const int CostumeTower = 1;

    /// <summary>Costume items the guild tower's boss floors 50 and 100 grant.</summary>
    public static readonly (int Floor, int Item)[] TowerCostumes = [(50, 500005), (100, 500006)];

    /// <summary>Badge items: type t (1..3) grade g (0..6) is item 900001 + 7 (t - 1) + g.</summary>
    public static int BadgeItem(int type, int grade) => 900001 + 7 * (type - 1) + grade;

    public static bool RollsRewardTable(ModeStage s) => s.Type is GT_StageType.TowerOfTest || (s.Type == GT_StageType.WorldBoss && s.SubType == 2);

    /// <summary>What the weekly raid's entry shows it pays: the two currencies of its score grades (paid by the ranking, not by a clear).</summary>
    public const int RaidDisplayReward = ModeRules.ClearGroupBase + ModeRules.WorldBossRaidId;

    public static IEnumerable<RowText> RewardRows()
    {
        foreach (var row in Rows(RaidDisplayReward, [(0, 0, 1, WorldBossReward1, 1), (0, 0, 1, WorldBossReward2, 1)])) yield return row;
        foreach (var s in ModeRules.Stages.Where(RollsRewardTable))
        {
            if (s.Type == GT_StageType.WorldBoss)
            {
                foreach (var row in Rows(s.ClearGroup, SuppressionClear(s.Level))) yield return row;
                continue;
            }
            int block = (s.Level - 1) / 10;
            if ((s.Level - 1) % 10 == 0)
            {
                foreach (var row in Rows(s.KillGroup, TowerRepeat(s.SubType, block))) yield return row;
                foreach (var row in Rows(s.ClearGroup, TowerFirstClear(s.SubType, block, boss: false))) yield return row;
            }
            if (s.Level % 10 == 0)
            {
                var clear = TowerFirstClear(s.SubType, block, boss: true).ToList();
                foreach (var (floor, item) in TowerCostumes)
                    if (s.SubType == 0 && s.Level == floor) clear.Add((0, 0, 2, item, 1));
                foreach (var row in Rows(s.ClearGroup, clear)) yield return row;
            }
        }
    }

    // The repeat reward is one entry, so the guild tower's guild bonus can add its share.
    private static IEnumerable<(int Group, int Ratio, int Type, int Value, long Count)> TowerRepeat(int tower, int block) =>
        tower == CostumeTower ? [(0, 0, 1, CostumePiece, 2 + block)] : [(0, 0, 1, MimicReward, 5 * (block + 1))];

    private static IEnumerable<(int Group, int Ratio, int Type, int Value, long Count)> TowerFirstClear(int tower, int block, bool boss)
    {
        long step = block + 1, scale = boss ? 5 : 1;
        yield return (0, 0, 1, Crystal, 10 * step * scale);
        if (tower == CostumeTower)
        {
            yield return (0, 0, 1, CostumeReward, 50 * step * scale);
            if (boss) yield return (0, 0, 1, CostumeStone, 1 + block / 3);
            yield break;
        }
        yield return (0, 0, 1, OverStone, step * scale);
        yield return (0, 0, 1, MagicStones[Math.Min(block * MagicStones.Length / 10, MagicStones.Length - 1)], 5 * scale);
        yield return (0, 0, 1, TalentSouls[block % TalentSouls.Length], step * scale);
        yield return (0, 0, 1, SpiritEnergy, 10 * step * scale);
        yield return (0, 0, 1, AncientReward, 10 * step * scale);
        if (boss) yield return (0, 0, 1, MinoReward3, step);
    }

    // A suppression pays world-boss souls, awakening stones and one badge of its boss's type, better grades from
    // the harder bosses; the exchange token it costs comes back in part.
    private static IEnumerable<(int Group, int Ratio, int Type, int Value, long Count)> SuppressionClear(int index)
    {
        yield return (0, 0, 1, Crystal, 100 * index);
        yield return (0, 0, 1, AwakeningStone, 5 * index);
        yield return (0, 0, 1, WorldBossSoul, 50 * index);
        yield return (0, 0, 1, ExchangeToken, 5);
        int type = (index - 1) % 3 + 1;
        for (int grade = 0; grade <= 6; grade++)
            yield return (1, BadgeWeight(grade, index), 2, BadgeItem(type, grade), 1);
    }

    // Grades near the boss's index weigh most; every grade stays drawable (4 or more).
    private static int BadgeWeight(int grade, int index) => Math.Max(100 >> Math.Abs(grade - index), 4);

    private static IEnumerable<RowText> Rows(int rewardId, IEnumerable<(int Group, int Ratio, int Type, int Value, long Count)> entries)
    {
        int index = 0;
        foreach (var (group, ratio, type, value, count) in entries)
            yield return SummonRules.Reward(rewardId, index++, group, ratio, type, value, count);
    }
}
