using System.Numerics;

namespace DataGen;

/// <summary>
/// Content, battle and drop rows of every normal stage and of the demon world. The stages of a world share their
/// drops per block of ten levels: kill drops use the drop group of the block's first stage ID, clear drops that ID
/// + 100000; drop row ID = group x 10 + position. Rewards grow with the block's first position n in the whole
/// ladder; clears give fifty kills' worth of experience and gold. One group per stage made the field file
/// several megabytes, which stalled start-up while it parsed.
/// </summary>
public static class FieldRules
{
    public const int ClearGroupOffset = 100000;

    /// <summary>Levels of a world that share one kill group and one clear group.</summary>
    public const int LevelsPerDropBlock = 10;

    /// <summary>Kill drop group of a stage: the ID of the first stage of its block of levels.</summary>
    public static int DropGroup(Stage s) => s.Id - (s.Level - 1) % LevelsPerDropBlock;

    private static bool StartsDropBlock(Stage s) => (s.Level - 1) % LevelsPerDropBlock == 0;

    // Currency types the drop kinds grant.
    private const int Exp = 22, Gold = 1, Wog = 3, OverStone = 4, Crystal = 11, GoldDungeonTicket = 31;
    private const int CraftMat = 70, EquipDust = 77, SkillDust = 78, DemonWorldStone = 99;

    private static int DemonWorldId => G_Constant.m_iStageDemonWorldStartID;

    public static IEnumerable<RowText> ContentRows()
    {
        foreach (var s in StageLadder.Stages)
            yield return Content(s.Id, s.Difficulty.Number, WorldThemes.Of(s.World).NameKey, s.World, s.Level,
                Math.Round(0.0035 * (s.Position - 1), 4), DropGroup(s));
        yield return Content(DemonWorldId, StageLadder.DemonWorldDifficulty, "text_key_world_name_demon", 0, 0, 0.5, DemonWorldId);
    }

    public static IEnumerable<RowText> FieldRows()
    {
        foreach (var s in StageLadder.Stages)
        {
            int d = s.Difficulty.Number;
            var monsters = MonsterRoster.StageMonsters(s);
            yield return Field(s.Id, s.Position, WorldThemes.Of(s.World).FieldName, 30, 3.0 - 0.25 * (d - 1),
                2 + (d - 1) / 2, 4 + (d - 1) / 2, 8 + (d - 1), monsters, MonsterRoster.StageBoss(s));
        }
        // The demon world's scene is picked at random among its own; its level continues the ladder's.
        yield return Field(DemonWorldId, StageLadder.Stages.Count + 1, "field_demon", 20, 2.5, 3, 5, 10,
            MonsterRoster.DemonMonsters, MonsterRoster.DemonBossFirst);
    }

    public static IEnumerable<RowText> DropRows()
    {
        foreach (var s in StageLadder.Stages.Where(StartsDropBlock))
        {
            int d = s.Difficulty.Number;
            var (exp, gold, wog) = KillAmounts(s.Position);
            int box = RewardRules.EquipmentBox(d);
            var kill = new List<(int Type, double Ratio, int Reward, BigInteger Amount)>
            {
                (1, 1, Exp, exp), (2, 1, Gold, gold), (3, 1, Wog, wog), (5, 0.01, box, 1), (4, 0.02, OverStone, 1),
                (10, 0.002, GoldDungeonTicket, 1),
            };
            if (d >= 3) { kill.Add((17, 0.01, EquipDust, 1)); kill.Add((18, 0.01, SkillDust, 1)); }
            if (d >= 4) kill.Add((16, 0.02, CraftMat, 1));
            foreach (var row in Drops(s.Id, kill)) yield return row;

            var clear = new List<(int Type, double Ratio, int Reward, BigInteger Amount)>
            {
                (1, 1, Exp, exp * 50), (2, 1, Gold, gold * 50), (3, 1, Wog, wog * 50), (7, 0.5, Crystal, 5 * d), (5, 0.3, box, 1),
                (6, 0.05, RewardRules.AuraBox(d), 1),
            };
            if (d >= G_Constant.m_iContentUnlockDifficulty_Relic) clear.Add((25, 0.05, RewardRules.RelicBoxRewardId, 1));
            foreach (var row in Drops(s.Id + ClearGroupOffset, clear)) yield return row;
        }

        // The demon world goes on from the ladder's end; the game raises these amounts further with its level.
        int demonBox = RewardRules.EquipmentBox(StageLadder.DemonWorldDifficulty);
        var (demonExp, demonGold, demonWog) = KillAmounts(StageLadder.Stages.Count + 1);
        foreach (var row in Drops(DemonWorldId, [
            (1, 1, Exp, demonExp), (2, 1, Gold, demonGold), (3, 0.5, Wog, demonWog), (17, 0.05, EquipDust, 1), (18, 0.05, SkillDust, 1),
            (16, 0.05, CraftMat, 1), (5, 0.01, demonBox, 1), (23, 0.01, DemonWorldStone, 1),
        ])) yield return row;
        foreach (var row in Drops(DemonWorldId + ClearGroupOffset, [
            (1, 1, Exp, demonExp * 50), (2, 1, Gold, demonGold * 50), (23, 1, DemonWorldStone, 1), (5, 0.3, demonBox, 1),
            (25, 0.1, RewardRules.RelicBoxRewardId, 1), (6, 0.05, RewardRules.AuraBox(StageLadder.DemonWorldDifficulty), 1),
        ])) yield return row;
    }

    /// <summary>How much more gold and WOG a kill pays from one ladder position to the next.</summary>
    public const double IncomeGrowth = 1.03;

    // Experience, gold and WOG of a kill at ladder position n: linear in n; experience times 1.0015^(n - 1), gold
    // and WOG times IncomeGrowth^(n - 1), so the stat page's polynomial prices keep pace with the monsters' level
    // formula. WOG pays the cheap power levels of the stat page, the hero's first growth; every kill drops some.
    private static (BigInteger Exp, BigInteger Gold, BigInteger Wog) KillAmounts(int n)
    {
        double grow = Math.Pow(1.0015, n - 1), income = Math.Pow(IncomeGrowth, n - 1);
        return (ThreeDigits((10 + 2 * n) * grow), ThreeDigits((20 + 5 * n) * income), ThreeDigits((5 + n) * income));
    }

    // Amounts read better rounded to three significant digits once they are large.
    private static BigInteger ThreeDigits(double value)
    {
        if (value < 1000) return new BigInteger(Math.Round(value));
        int digits = (int)Math.Floor(Math.Log10(value)) - 2;
        return new BigInteger(Math.Round(value / Math.Pow(10, digits))) * BigInteger.Pow(10, digits);
    }

    internal static IEnumerable<RowText> Drops(int group, IEnumerable<(int Type, double Ratio, int Reward, long Amount)> drops) =>
        Drops(group, drops.Select(d => (d.Type, d.Ratio, d.Reward, new BigInteger(d.Amount))));

    internal static IEnumerable<RowText> Drops(int group, IEnumerable<(int Type, double Ratio, int Reward, BigInteger Amount)> drops)
    {
        int position = 0;
        foreach (var (type, ratio, reward, amount) in drops)
            yield return new RowText()
                .Int("ID", group * 10L + position++)
                .Int("GROUP_ID", group)
                .Int("TYPE", type)
                .Real("RATIO", ratio)
                .Int("REWARD_ID", reward)
                .Big("AMOUNT", amount);
    }

    private static RowText Content(int id, int difficulty, string nameKey, int world, int level, double reqArmorPierce, int dropGroup) => new RowText()
        .Int("ID", id)
        .Int("TYPE", (int)GT_StageType.Normal)
        .Int("SUB_TYPE", difficulty)
        .Text("NAME_KEY", nameKey)
        .Int("GROUP", world)
        .Int("LEVEL", level)
        .Int("STAGE_ID", id)
        .Int("SPECIAL_REQ", 0)
        .Int("DISPLAY_REWARD", dropGroup)
        .Int("NORMAL_REWARD", dropGroup)
        .Int("CLEAR_REWARD", dropGroup + ClearGroupOffset)
        .Real("REQ_ARMOR_PIERCE", reqArmorPierce);

    private static RowText Field(int id, int level, string fieldName, double timeLimit, double spawnDelay, int spawnMin, int spawnMax,
        int maxSpawn, int[] monsters, int boss) => new RowText()
        .Int("ID", id)
        .Int("TYPE", (int)GT_StageType.Normal)
        .Int("LEVEL", level)
        .Text("FIELD_NAME", fieldName)
        .Int("KILL_POINT", 1)
        .Int("GOAL_POINT", 20)
        .Real("TIME_LIMIT", timeLimit)
        .Real("SPAWN_DELAY", spawnDelay)
        .Int("SPAWN_MIN", spawnMin)
        .Int("SPAWN_MAX", spawnMax)
        .Int("MAX_SPAWN_COUNT", maxSpawn)
        .Int("MONSTER_ID_1", monsters[0])
        .Int("MONSTER_ID_2", monsters[1])
        .Int("MONSTER_ID_3", monsters[2])
        .Int("BOSS_ID", boss);
}
