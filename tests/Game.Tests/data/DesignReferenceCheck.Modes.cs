namespace Game.Tests.Data;

/// <summary>
/// The rows the side modes look up by place rather than by reference: every dungeon kind's floors from 1 to its
/// cap, every challenge (the spirit maze once per element), the five towers, the world-boss raid and its six
/// suppressions, the arena and the dimension dungeon; and what each kind needs of its field row to be playable
/// (a boss to fight, monsters to spawn, a kill target, a kill reward).
/// </summary>
internal static partial class DesignReferenceCheck
{
    private static readonly int[] DungeonCaps =
    [
        G_Constant.m_iDungeonMaxStage, G_Constant.m_iDungeonMaxStage, G_Constant.m_iDungeonMaxStage,
        G_Constant.m_iDungeonMinoMaxStage, G_Constant.m_iDungeonMimicMaxStage, G_Constant.m_iDungeonSoulMaxStage,
    ];

    private static void CheckModes(G_GlobalDataMGR mgr, List<string> failures)
    {
        G_FieldDataClass? Field(G_FieldContentsDataClass row) => mgr.GetData<G_FieldDataClass>(GT_DataTable.Field, row.a_iStageID);
        bool HasMonsters(G_FieldContentsDataClass row) => Field(row) is { } f && (f.a_iMonsterID_1 | f.a_iMonsterID_2 | f.a_iMonsterID_3) != 0;
        bool HasBoss(G_FieldContentsDataClass row) => Field(row) is { a_iBossID: not 0 };

        for (int kind = 1; kind <= DungeonCaps.Length; kind++)
        {
            var floors = G_FieldContentsDataClass.GetFieldList(GT_StageType.Dungeon, kind, 0);
            var where = $"Dungeon {kind}";
            if (floors is null) { failures.Add($"{where}: no floors"); continue; }
            for (int level = 1; level <= DungeonCaps[kind - 1]; level++)
            {
                if (!floors.TryGetValue(level, out var row)) { failures.Add($"{where}: no floor {level} (cap {DungeonCaps[kind - 1]})"); break; }
                // Temple, mimic and soul end on their boss; all but the mimic spawn monsters; the slime dungeon needs a kill target.
                if (kind is 2 or 5 or 6 && !HasBoss(row)) failures.Add($"{where} floor {level}: no boss");
                if (kind != 5 && !HasMonsters(row)) failures.Add($"{where} floor {level}: no monsters to spawn");
                if (kind == 3 && row.a_iSpecialReq <= 0) failures.Add($"{where} floor {level}: no kill target");
                // The temple's boss comes for the last point of the monsters it spawned once.
                if (kind == 2 && Field(row) is { } temple && temple.a_iGoalPoint != temple.a_iSpawnMax + 1)
                    failures.Add($"{where} floor {level}: goal {temple.a_iGoalPoint} is not its {temple.a_iSpawnMax} monsters and the boss");
                if (row.a_iClearReward == 0) failures.Add($"{where} floor {level}: no clear reward");
            }
        }

        for (int challenge = 1; challenge <= 6; challenge++)
            for (int group = 0; group < (challenge == 5 ? 4 : 1); group++)
            {
                var where = $"Challenge {challenge} group {group}";
                var row = G_FieldContentsDataClass.GetFieldList(GT_StageType.Challenge, challenge, group)?.GetValueOrDefault(0);
                if (row is null) { failures.Add($"{where}: no row"); continue; }
                if (challenge is 1 or 4 or 5 or 6 && !HasBoss(row)) failures.Add($"{where}: no boss to score on");
                if (challenge == 2 && (!HasMonsters(row) || row.a_iNormalReward == 0)) failures.Add($"{where}: the gold dungeon needs monsters and a kill reward");
            }
        foreach (var (id, challenge) in new[] { (G_Constant.m_iGoldDungeonFieldContentsID, 2), (G_Constant.m_iBounyHuntDungeonFieldContentsID, 3) })
            if (mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, id) is not { a_eType: GT_StageType.Challenge } row || row.a_iSubType != challenge)
                failures.Add($"Content {id}: not challenge {challenge}");

        for (int tower = 0; tower < 5; tower++)
        {
            var floors = G_FieldContentsDataClass.GetFieldList(GT_StageType.TowerOfTest, tower, 0);
            if (floors is null || !floors.ContainsKey(1)) { failures.Add($"Tower {tower}: no first floor"); continue; }
            for (int level = 1; level <= floors.Count; level++)
                if (!floors.TryGetValue(level, out var row)) failures.Add($"Tower {tower}: floors skip {level}");
                else if (!HasBoss(row) && !HasMonsters(row)) failures.Add($"Tower {tower} floor {level}: neither a boss nor monsters");
        }

        var raid = G_FieldContentsDataClass.GetFieldList(GT_StageType.WorldBoss, 1, 0)?.GetValueOrDefault(0);
        if (raid is null || !HasBoss(raid)) failures.Add("World boss: no raid row with a boss");
        for (int index = 1; index <= 6; index++)
        {
            var row = G_FieldContentsDataClass.GetFieldList(GT_StageType.WorldBoss, 2, 0)?.GetValueOrDefault(index);
            if (row is null || !HasBoss(row) || row.a_iClearReward == 0) failures.Add($"World boss suppression {index}: no row with a boss and a clear reward");
        }

        foreach (var (id, type) in new[] { (G_Constant.m_iFieldArenaContentsID, GT_StageType.Arena), (G_Constant.m_iFieldDemensionContentsID, GT_StageType.DemensionDungeon) })
            if (mgr.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, id)?.a_eType != type) failures.Add($"Content {id}: no {type} row");
    }
}
