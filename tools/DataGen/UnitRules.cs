namespace DataGen;

/// <summary>
/// Monster rows of the generated worlds and of the demon world. Base HP and attack rise by a fixed factor per
/// world (the stage level scales them further in battle); bosses are much tougher than the monsters they lead.
/// The world's element cycles fire, water, nature, void; in the demon world it follows the 200-level bands.
/// </summary>
public static class UnitRules
{
    // The battle's level formula already raises HP about 1.1 times a level; the rows add a step per world so
    // that the next world's first stage stands a little above the last one's (the seam rule of the data checks).
    private const double HpBase = 1;
    private const double AtkBase = 5;
    private const double HpPerWorld = 1.6;
    private const double AtkPerWorld = 1.25;
    private const double BossHp = 3;
    private const double BossAtk = 3;

    // The first two worlds keep the looks of their starter monsters (1 to 8) and bosses (101 to 106).
    private static readonly string[] StarterMonsterShapes =
        ["monster_slime", "monster_goblin", "monster_wolf", "monster_skeleton", "monster_orc", "monster_bat", "monster_golem", "monster_mushroom"];
    private static readonly string[] StarterBossShapes =
        ["boss_king_slime", "boss_goblin_chief", "boss_dire_wolf", "boss_lich", "boss_orc_warlord", "boss_vampire"];

    internal static readonly string[] MonsterShapes =
    [
        "monster_slime", "monster_goblin", "monster_wolf", "monster_bat", "monster_mushroom",
        "monster_spider", "monster_skeleton", "monster_orc", "monster_imp", "monster_golem",
    ];

    internal static readonly string[] BossShapes =
    [
        "boss_king_slime", "boss_goblin_chief", "boss_dire_wolf", "boss_vampire", "boss_myconid",
        "boss_spider_queen", "boss_lich", "boss_orc_warlord", "boss_archdemon", "boss_stone_titan",
    ];

    public static IEnumerable<RowText> MonsterRows()
    {
        for (int gw = 1; gw <= StageLadder.GlobalWorldCount; gw++)
        {
            bool starter = gw <= MonsterRoster.StarterWorlds;
            int element = (gw - 1) % 4 + 1;
            for (int k = 1; k <= MonsterRoster.MonstersPerWorld; k++)
                yield return Monster(MonsterRoster.Monster(gw, k), normal: true, element, gw, MonsterScale(k),
                    starter ? StarterMonsterShapes[(gw - 1) * MonsterRoster.MonstersPerWorld + k - 1]
                        : MonsterShapes[(gw * MonsterRoster.MonstersPerWorld + k) % MonsterShapes.Length], k % 2 == 1 ? 1 : 2);
            for (int b = 1; b <= MonsterRoster.BossesPerWorld; b++)
                yield return Monster(MonsterRoster.Boss(gw, b), normal: false, element, gw, BossScale(b),
                    starter ? StarterBossShapes[(gw - 1) * MonsterRoster.BossesPerWorld + b - 1]
                        : BossShapes[(gw * MonsterRoster.BossesPerWorld + b) % BossShapes.Length], 3);
        }

        // The demon world sits one world above the last one; its offsets walk up in bands of 7 (monsters) and
        // 3 (bosses), one band per 200 levels and element. They share one strength: the level formula alone
        // raises it from level to level, so no step of the cycle falls back.
        int demonWorld = StageLadder.GlobalWorldCount + 1;
        for (int id = MonsterRoster.DemonMonsterFirst; id <= MonsterRoster.DemonMonsterLast; id++)
        {
            int offset = id - MonsterRoster.DemonMonsterFirst;
            yield return Monster(id, normal: true, Math.Min(offset / 7, 3) + 1, demonWorld, 1,
                MonsterShapes[offset % MonsterShapes.Length], offset % 2 == 0 ? 1 : 2);
        }
        for (int id = MonsterRoster.DemonBossFirst; id <= MonsterRoster.DemonBossLast; id++)
        {
            int offset = id - MonsterRoster.DemonBossFirst;
            yield return Monster(id, normal: false, offset / 3 + 1, demonWorld, 1,
                BossShapes[offset % BossShapes.Length], 3);
        }
    }

    /// <summary>Monster k (1..4) of a world: each a little tougher than the one before.</summary>
    public static double MonsterScale(int k) => 1 + 0.15 * (k - 1);

    /// <summary>Boss b (1..3) of a world: first half, second half, last stage.</summary>
    public static double BossScale(int b) => 1 + 0.25 * (b - 1);

    /// <summary>The HP multiplier of a row: the battle multiplies it into its level formula.</summary>
    public static double HpMultiplier(bool normal, int globalWorld, double scale) =>
        ThreeDigits(HpBase * Math.Pow(HpPerWorld, globalWorld - 1) * scale * (normal ? 1 : BossHp));

    internal static RowText Monster(int id, bool normal, int element, int globalWorld, double scale, string shape, int status)
    {
        double hp = HpMultiplier(normal, globalWorld, scale);
        // Attack steps up less between a world's bosses than HP, so the next world's first boss hits harder than the last.
        double atkScale = normal ? scale : 1 + (scale - 1) * 0.4;
        double atk = AtkBase * Math.Pow(AtkPerWorld, globalWorld - 1) * atkScale * (normal ? 1 : BossAtk);
        if (atk >= int.MaxValue) throw new InvalidOperationException($"Monster {id}: attack {atk} does not fit the ATK column");
        return new RowText()
            .Int("ID", id)
            .Int("TYPE", normal ? 1 : 2)
            .Int("ELEMENTAL_TYPE", element)
            .Real("RESISTANCE", Math.Min(0.005 * globalWorld, 0.5))
            .Real("REINFORCE", 1 + 0.01 * globalWorld)
            .HpColumn(hp)
            .Whole("ATK", ThreeDigits(atk))
            .Real("ARMOR_RATE", Math.Min(0.01 * globalWorld, 0.6))
            .Real("ARMOR_PIERCE", Math.Min(0.005 * globalWorld, 0.4))
            .Real("UNIT_SIZE", normal ? 1.0 : 1.6)
            .Real("FX_SIZE", normal ? 1.0 : 1.5)
            .Real("ANI_ACCEL", 1.0)
            .Int("STATUS_ID", status)
            .Text("SHAPE_ID", shape)
            .Int("AGGRESSIVE", normal && status == 2 ? 1 : 0);
    }

    // Design numbers read better rounded to three significant digits.
    private static double ThreeDigits(double value)
    {
        double unit = Math.Pow(10, Math.Floor(Math.Log10(value)) - 2);
        return Math.Round(value / unit) * unit;
    }

    private static RowText HpColumn(this RowText row, double hp) => hp >= 1000 ? row.Whole("HP", hp) : row.Real("HP", hp, 2);
}
