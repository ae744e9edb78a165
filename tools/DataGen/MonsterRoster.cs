namespace DataGen;

/// <summary>
/// Which monsters each stage spawns, and the ID ranges of the generated monsters. The first two Normal worlds
/// keep the hand-written starter monsters (1 to 8) and bosses (101 to 106); every later world has its own four
/// monsters and three bosses (first half, second half, last stage). The demon world adds an offset of up to 25
/// to its monster IDs and up to 11 to its boss ID as its level rises, so it owns two blocks of that size.
/// </summary>
public static class MonsterRoster
{
    public const int StarterWorlds = 2;
    public const int MonstersPerWorld = 4;
    public const int BossesPerWorld = 3;

    public const int WorldMonsterBase = 10000;
    public const int WorldBossBase = 20000;
    public const int DemonMonsterFirst = 30001;
    public const int DemonBossFirst = 31001;

    /// <summary>The largest offset the demon world adds to a monster ID (level band 3, level mod 5 = 4) and to a boss ID.</summary>
    public const int DemonMonsterMaxOffset = 3 * 7 + 4;
    public const int DemonBossMaxOffset = 3 * 3 + 2;

    /// <summary>Monster IDs 1 to 3 of the demon world's field row.</summary>
    public static readonly int[] DemonMonsters = [DemonMonsterFirst, DemonMonsterFirst + 1, DemonMonsterFirst + 2];

    public static int DemonMonsterLast => DemonMonsterFirst + 2 + DemonMonsterMaxOffset;

    public static int DemonBossLast => DemonBossFirst + DemonBossMaxOffset;

    /// <summary>Monster k (1..4) of a global world.</summary>
    public static int Monster(int globalWorld, int k) =>
        globalWorld <= StarterWorlds ? (globalWorld - 1) * MonstersPerWorld + k : WorldMonsterBase + globalWorld * 10 + k;

    /// <summary>Boss b (1..3) of a global world.</summary>
    public static int Boss(int globalWorld, int b) =>
        globalWorld <= StarterWorlds ? 100 + (globalWorld - 1) * BossesPerWorld + b : WorldBossBase + globalWorld * 10 + b;

    /// <summary>The three monsters of a stage: 1-3 in the first half of its world, 2-4 in the second.</summary>
    public static int[] StageMonsters(Stage stage)
    {
        int half = SecondHalf(stage) ? 1 : 0;
        return [Monster(stage.GlobalWorld, 1 + half), Monster(stage.GlobalWorld, 2 + half), Monster(stage.GlobalWorld, 3 + half)];
    }

    public static int StageBoss(Stage stage) => Boss(stage.GlobalWorld, stage.IsLastOfWorld ? 3 : SecondHalf(stage) ? 2 : 1);

    private static bool SecondHalf(Stage stage) => stage.Level > stage.Difficulty.LevelsPerWorld / 2;
}
