namespace DataGen;

/// <summary>One content row of a side mode with its battle set-up and its drop groups (0 = none).</summary>
public sealed record ModeStage(int Id, GT_StageType Type, int SubType, int Group, int Level, string NameKey, int FieldLevel,
    string FieldName, double TimeLimit, int[] Monsters, int Boss, int KillGroup, int ClearGroup, int SpecialReq = 0);

/// <summary>
/// Content, battle and drop rows of every mode besides the normal ladder. Content IDs (field row = same ID):
/// dungeons 200000 + kind x 1000 + level (kind 1..6, group 0), challenges 300000 + group x 10 + kind (level 0;
/// only the spirit maze has groups 1..3, one per element), arena 400001, dimension 500001, towers
/// 600000 + tower x 1000 + floor (tower 0..4, group 0), world bosses 700001 (raid, sub type 1) and 700100 + index
/// (suppressions 1..6, sub type 2). Floors share their drop groups per block of ten levels like the ladder:
/// kill group = 2000000 + the block's first content ID, clear group = 3000000 + that ID, so they never meet the
/// ladder's groups (below 300000).
/// </summary>
public static class ModeRules
{
    public const int KillGroupBase = 2000000;
    public const int ClearGroupBase = 3000000;
    public const int TowerFloors = 100;
    public const int SuppressionBosses = 6;
    public const int SpiritMazeGroups = 4;

    // Currency types the drops grant (see FieldRules).
    private const int Exp = 22, Gold = 1, OverStone = 4, Crystal = 11, SlimePiece = 24, CraftMat = 70;
    private const int MinoReward1 = 81, MinoReward4 = 84, AwakeningStone = 132, Wog = 3, SkillEngraveTicket = 21;
    private static readonly int[] PsivStones = [32, 33, 34, 35, 43];

    public static int DungeonId(int kind, int level) => 200000 + kind * 1000 + level;
    public static int ChallengeId(int kind, int group) => 300000 + group * 10 + kind;
    public static int TowerId(int tower, int floor) => 600000 + tower * 1000 + floor;
    public const int WorldBossRaidId = 700001;
    public static int SuppressionId(int index) => 700100 + index;

    /// <summary>Floors of each dungeon kind 1..6 (Mine, Temple, Slime, Mino, Mimic, Soul).</summary>
    public static readonly int[] DungeonFloors =
    [
        0, G_Constant.m_iDungeonMaxStage, G_Constant.m_iDungeonMaxStage, G_Constant.m_iDungeonMaxStage,
        G_Constant.m_iDungeonMinoMaxStage, G_Constant.m_iDungeonMimicMaxStage, G_Constant.m_iDungeonSoulMaxStage,
    ];

    private static readonly string[] DungeonNames = ["", "mine", "temple", "slime", "mino", "mimic", "soul"];
    private static readonly string[] ChallengeNames = ["", "dragon_nest", "gold_dungeon", "bounty_hunt", "ancient_dungeon", "spirit_maze", "floating_island"];
    private static readonly double[] DungeonTime = [0, 0, 10, 30, 30, 30, 30];

    private static readonly Lazy<List<ModeStage>> s_stages = new(Build);

    public static IReadOnlyList<ModeStage> Stages => s_stages.Value;

    private static List<ModeStage> Build()
    {
        var list = new List<ModeStage>();
        for (int kind = 1; kind <= 6; kind++)
        {
            int floors = DungeonFloors[kind];
            for (int level = 1; level <= floors; level++)
            {
                int id = DungeonId(kind, level);
                int block = DungeonId(kind, level - (level - 1) % 10);
                // Every kind reaches about the same strength at its last floor, whatever its number of floors.
                int fieldLevel = (int)Math.Ceiling(level * 2000.0 / floors);
                bool bossKind = kind is 2 or 5 or 6;
                list.Add(new ModeStage(id, GT_StageType.Dungeon, kind, 0, level, $"text_key_mode_dungeon_{DungeonNames[kind]}", fieldLevel,
                    $"field_dungeon_{DungeonNames[kind]}", DungeonTime[kind], DungeonMonsters(kind), bossKind ? DungeonBoss(kind) : 0,
                    kind == 5 ? 0 : KillGroupBase + block, ClearGroupBase + block,
                    // The slime dungeon clears on a kill count that rises with the floor.
                    SpecialReq: kind == 3 ? 20 + level / 2 : 0));
            }
        }

        for (int kind = 1; kind <= 6; kind++)
            for (int group = 0; group < (kind == 5 ? SpiritMazeGroups : 1); group++)
            {
                int id = ChallengeId(kind, group);
                bool gold = kind == 2;
                list.Add(new ModeStage(id, GT_StageType.Challenge, kind, group, 0, $"text_key_mode_challenge_{ChallengeNames[kind]}", 1,
                    $"field_challenge_{ChallengeNames[kind]}", kind == 2 ? G_Constant.m_fGoldDungeonTimeLimit : 20,
                    gold ? ChallengeMonsters : [0, 0, 0], kind is 1 or 4 or 5 or 6 ? ChallengeBoss(kind, group) : 0,
                    gold ? KillGroupBase + id : 0, 0));
            }

        list.Add(new ModeStage(G_Constant.m_iFieldArenaContentsID, GT_StageType.Arena, 0, 0, 0, "text_key_mode_arena", 1, "field_arena",
            G_Constant.m_fArenaTimeLimit, [0, 0, 0], 0, 0, 0));
        list.Add(new ModeStage(G_Constant.m_iFieldDemensionContentsID, GT_StageType.DemensionDungeon, 0, 0, 0, "text_key_mode_dimension", 1,
            "field_dimension", G_Constant.m_fDemensionGateTime, DimensionMonsters, DimensionBoss, 0, 0));

        for (int tower = 0; tower < 5; tower++)
            for (int floor = 1; floor <= TowerFloors; floor++)
            {
                int block = TowerId(tower, floor - (floor - 1) % 10);
                // Every tenth floor is a boss floor (the boss alone) with a first-clear reward of its own; the other
                // floors clear on a number of kills and share their block's. Towers roll these from the reward table.
                list.Add(new ModeStage(TowerId(tower, floor), GT_StageType.TowerOfTest, tower, 0, floor, $"text_key_mode_tower_{tower + 1}",
                    floor * 20, "field_tower", 60, TowerMonsters(tower),
                    floor % 10 == 0 ? TowerBoss(tower) : 0, KillGroupBase + block,
                    ClearGroupBase + (floor % 10 == 0 ? TowerId(tower, floor) : block)));
            }

        list.Add(new ModeStage(WorldBossRaidId, GT_StageType.WorldBoss, 1, 0, 0, "text_key_mode_world_boss", 1, "field_world_boss",
            G_Constant.m_fWorldBossTimeLimit, [0, 0, 0], RaidBoss, 0, 0));
        for (int index = 1; index <= SuppressionBosses; index++)
            list.Add(new ModeStage(SuppressionId(index), GT_StageType.WorldBoss, 2, 0, index, $"text_key_mode_suppression_{index}", 500 * index,
                "field_world_boss", G_Constant.m_fWorldBossSuppressionTimeLimit, [0, 0, 0], SuppressionBoss(index), 0,
                ClearGroupBase + SuppressionId(index)));
        return list;
    }

    // Monster ranges: dungeon kind k 40000 + k x 100 (+1..3 monsters, +11 boss), challenges 41000 (+1..3 gold-dungeon
    // monsters, + kind x 10 + group bosses), towers 42000 + tower x 10 (+1..3, +9 boss), dimension monsters 43001..43003,
    // suppression bosses 44010 + index.
    public static int[] DungeonMonsters(int kind) => kind == 5 ? [0, 0, 0] : [40000 + kind * 100 + 1, 40000 + kind * 100 + 2, 40000 + kind * 100 + 3];
    public static int DungeonBoss(int kind) => 40000 + kind * 100 + 11;
    public static readonly int[] ChallengeMonsters = [41001, 41002, 41003];
    // The dragon nest fights the hand-written red dragon, whose attacks the game dresses up by its ID.
    public const int DragonNestBoss = 200138;
    public static int ChallengeBoss(int kind, int group) => kind == 1 ? DragonNestBoss : 41000 + kind * 10 + group;
    public static int[] TowerMonsters(int tower) => [42000 + tower * 10 + 1, 42000 + tower * 10 + 2, 42000 + tower * 10 + 3];
    public static int TowerBoss(int tower) => 42000 + tower * 10 + 9;
    public static readonly int[] DimensionMonsters = [43001, 43002, 43003];
    // The dimension gate and the big dragon are hand-written bosses the game names by ID.
    public const int DimensionBoss = G_Constant.m_IMonsterDemensionGateID;
    public const int RaidBoss = 700001;
    public static int SuppressionBoss(int index) => 44010 + index;

    public static IEnumerable<RowText> ContentRows() => Stages.Select(s => new RowText()
        .Int("ID", s.Id)
        .Int("TYPE", (int)s.Type)
        .Int("SUB_TYPE", s.SubType)
        .Text("NAME_KEY", s.NameKey)
        .Int("GROUP", s.Group)
        .Int("LEVEL", s.Level)
        .Int("STAGE_ID", s.Id)
        .Int("SPECIAL_REQ", s.SpecialReq)
        .Int("DISPLAY_REWARD", s.Id == WorldBossRaidId ? ModeRewardRules.RaidDisplayReward : s.ClearGroup != 0 ? s.ClearGroup : s.KillGroup)
        .Int("NORMAL_REWARD", s.KillGroup)
        .Int("CLEAR_REWARD", s.ClearGroup)
        .Real("REQ_ARMOR_PIERCE", Math.Min(0.0002 * s.FieldLevel, 0.6)));

    public static IEnumerable<RowText> FieldRows() => Stages.Select(s => new RowText()
        .Int("ID", s.Id)
        .Int("TYPE", (int)s.Type)
        .Int("LEVEL", s.FieldLevel)
        .Text("FIELD_NAME", s.FieldName)
        .Int("KILL_POINT", 1)
        .Int("GOAL_POINT", GoalPoint(s))
        .Real("TIME_LIMIT", s.TimeLimit)
        .Real("SPAWN_DELAY", 2.0)
        .Int("SPAWN_MIN", 3)
        .Int("SPAWN_MAX", SpawnMax)
        .Int("MAX_SPAWN_COUNT", 12)
        .Int("MONSTER_ID_1", s.Monsters[0])
        .Int("MONSTER_ID_2", s.Monsters[1])
        .Int("MONSTER_ID_3", s.Monsters[2])
        .Int("BOSS_ID", s.Boss));

    // The temple spawns SPAWN_MAX monsters once and brings its boss for the last point, so its goal is those kills
    // plus the boss; the other dungeons and the towers' wave floors count kills of their periodic spawns.
    private static int GoalPoint(ModeStage s) => s.Type switch
    {
        GT_StageType.Dungeon => s.SubType == 2 ? SpawnMax + 1 : 30,
        GT_StageType.TowerOfTest => 20,
        _ => 1,
    };

    private const int SpawnMax = 6;

    public static IEnumerable<RowText> DropRows()
    {
        foreach (var s in Stages.Where(s => !ModeRewardRules.RollsRewardTable(s)))
        {
            bool blockStart = s.Type is not (GT_StageType.Dungeon or GT_StageType.TowerOfTest) || (s.Level - 1) % 10 == 0;
            if (!blockStart) continue;
            long step = 1 + (s.Level - 1) / 10;
            if (s.KillGroup != 0)
                foreach (var row in FieldRules.Drops(s.KillGroup, KillDrops(s, step))) yield return row;
            if (s.ClearGroup != 0)
                foreach (var row in FieldRules.Drops(s.ClearGroup, ClearDrops(s, step))) yield return row;
        }
    }

    private static IEnumerable<(int Type, double Ratio, int Reward, long Amount)> KillDrops(ModeStage s, long step)
    {
        if (s.Type == GT_StageType.Challenge) return [(2, 1, Gold, 500)];
        var kill = new List<(int, double, int, long)> { (1, 1, Exp, 20 * step), (2, 1, Gold, 50 * step) };
        switch (s.SubType)
        {
            case 1: kill.Add((4, 0.05, OverStone, step)); break;
            case 2: kill.Add((16, 0.05, CraftMat, step)); break;
            case 3: kill.Add((8, 1, SlimePiece, step)); break;
            case 4: kill.Add((19, 1, MinoReward1, step)); break;
            case 6: kill.Add((11, 0.05, PsivStones[0], 1)); break;
        }
        return kill;
    }

    private static IEnumerable<(int Type, double Ratio, int Reward, long Amount)> ClearDrops(ModeStage s, long step)
    {
        var clear = new List<(int, double, int, long)> { (2, 1, Gold, 2500 * step), (7, 1, Crystal, 5 * step) };
        // The clear group is also the level's display group, which a skip of the level reads: the mine's WOG, the
        // temple's engrave tickets and aura, the labyrinth's first and fourth rewards, the sanctum's stones and the
        // vault's relics are what a skip pays beside the clear's own drops.
        int box = Math.Min(1 + (s.Level - 1) / 50, 4);
        switch (s.SubType)
        {
            case 1:
                clear.Add((3, 1, Wog, 10 * step));
                clear.Add((4, 1, OverStone, 5 * step));
                break;
            case 2:
                clear.Add((16, 1, CraftMat, 5 * step));
                clear.Add((9, 1, SkillEngraveTicket, step));
                clear.Add((6, 0.05, RewardRules.AuraBox(box), 1));
                break;
            case 3: clear.Add((8, 1, SlimePiece, 20 * step)); break;
            case 4:
                clear.Add((19, 1, MinoReward1, step));
                clear.Add((22, 0.01, MinoReward4, 1));
                clear.Add((20, 1, 82, step));
                // The deeper half of the labyrinth also pays the third labyrinth reward, which evil resistance spends.
                if (s.Level > 100) clear.Add((21, 1, 83, step - 10));
                break;
            case 5:
                clear.Add((5, 1, RewardRules.EquipmentBox(box), 1));
                clear.Add((25, 0.1, RewardRules.RelicBoxRewardId, 1));
                break;
            case 6:
                clear.Add((4, 0.05, OverStone, step));
                clear.Add((26, 0.05, AwakeningStone, 1));
                int stone = Math.Min((s.Level - 1) / 60, 4);
                clear.Add((11 + stone, 1, PsivStones[stone], 1 + (s.Level - 1) % 60 / 10));
                break;
        }
        return clear;
    }

    public static IEnumerable<RowText> MonsterRows()
    {
        for (int kind = 1; kind <= 6; kind++)
        {
            int world = 2 + kind;
            int element = (kind - 1) % 4 + 1;
            if (kind != 5)
                for (int m = 1; m <= 3; m++)
                    yield return UnitRules.Monster(DungeonMonsters(kind)[m - 1], normal: true, element, world, 1 + 0.15 * (m - 1),
                        UnitRules.MonsterShapes[(kind * 3 + m) % UnitRules.MonsterShapes.Length], m == 2 ? 2 : 1);
            if (kind is 2 or 5 or 6)
                yield return UnitRules.Monster(DungeonBoss(kind), normal: false, element, world, 1,
                    UnitRules.BossShapes[kind % UnitRules.BossShapes.Length], 3);
        }
        for (int m = 1; m <= 3; m++)
            yield return UnitRules.Monster(ChallengeMonsters[m - 1], normal: true, 1, 5, 1, "monster_slime", 1);
        foreach (int kind in new[] { 4, 5, 6 })
            for (int group = 0; group < (kind == 5 ? SpiritMazeGroups : 1); group++)
                // Score attacks: the boss stands and takes the hits; the spirit maze's groups follow the four elements.
                yield return UnitRules.Monster(ChallengeBoss(kind, group), normal: false, kind == 5 ? group + 1 : (kind - 1) % 4 + 1, 30, 1,
                    UnitRules.BossShapes[(kind + group) % UnitRules.BossShapes.Length], 4);
        for (int tower = 0; tower < 5; tower++)
        {
            int element = tower % 4 + 1;
            for (int m = 1; m <= 3; m++)
                yield return UnitRules.Monster(TowerMonsters(tower)[m - 1], normal: true, element, 6 + 2 * tower, 1 + 0.15 * (m - 1),
                    UnitRules.MonsterShapes[(tower * 3 + m + 5) % UnitRules.MonsterShapes.Length], m == 3 ? 2 : 1);
            yield return UnitRules.Monster(TowerBoss(tower), normal: false, element, 6 + 2 * tower, 1.2,
                UnitRules.BossShapes[(tower + 5) % UnitRules.BossShapes.Length], 3);
        }
        for (int m = 1; m <= 3; m++)
            yield return UnitRules.Monster(DimensionMonsters[m - 1], normal: true, m, 20, 1, UnitRules.MonsterShapes[m + 6], 1);
        for (int index = 1; index <= SuppressionBosses; index++)
            yield return UnitRules.Monster(SuppressionBoss(index), normal: false, (index - 1) % 4 + 1, 10 + 5 * index, 1.5,
                UnitRules.BossShapes[(index + 2) % UnitRules.BossShapes.Length], 3);
    }

    /// <summary>Name texts of the modes (IDs from <see cref="NameTextIdBase"/>).</summary>
    public const int NameTextIdBase = 2300600;

    public static IEnumerable<RowText> NameRows()
    {
        var names = new List<(string Key, string Korean, string English)>
        {
            ("text_key_mode_dungeon_mine", "광산", "Mine"), ("text_key_mode_dungeon_temple", "신전", "Temple"),
            ("text_key_mode_dungeon_slime", "슬라임 굴", "Slime Den"), ("text_key_mode_dungeon_mino", "미궁", "Labyrinth"),
            ("text_key_mode_dungeon_mimic", "보물 창고", "Treasure Vault"), ("text_key_mode_dungeon_soul", "영혼의 탑", "Soul Sanctum"),
            ("text_key_mode_challenge_dragon_nest", "용의 둥지", "Dragon Nest"), ("text_key_mode_challenge_gold_dungeon", "황금 던전", "Gold Dungeon"),
            ("text_key_mode_challenge_bounty_hunt", "현상금 사냥", "Bounty Hunt"), ("text_key_mode_challenge_ancient_dungeon", "고대 던전", "Ancient Dungeon"),
            ("text_key_mode_challenge_spirit_maze", "정령 미로", "Spirit Maze"), ("text_key_mode_challenge_floating_island", "부유섬", "Floating Island"),
            ("text_key_mode_arena", "투기장", "Arena"), ("text_key_mode_dimension", "차원 던전", "Dimension Dungeon"),
            ("text_key_mode_world_boss", "월드 보스", "World Boss"),
        };
        for (int t = 1; t <= 5; t++) names.Add(($"text_key_mode_tower_{t}", $"시련의 탑 {t}", $"Tower of Trials {t}"));
        for (int i = 1; i <= SuppressionBosses; i++) names.Add(($"text_key_mode_suppression_{i}", $"토벌 {i}", $"Suppression {i}"));
        int id = NameTextIdBase;
        foreach (var (key, korean, english) in names)
        {
            var row = new RowText().Int("ID", ++id).Text("TEXT", key).Text("KR", korean);
            foreach (var language in new[] { "EN", "JP", "TW", "CN", "IDN", "DE" }) row.Text(language, english);
            yield return row;
        }
    }
}
