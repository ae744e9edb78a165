namespace DataGen;

/// <summary>One difficulty of the normal ladder: its worlds (groups 1..Worlds) and the levels of each world.</summary>
public sealed record Difficulty(int Number, int FirstGlobalWorld, int Worlds, int LevelsPerWorld, int LastStageId);

/// <summary>One regular stage: its place in the tree, its ID and its position in the whole ladder (from 1).</summary>
public sealed record Stage(Difficulty Difficulty, int World, int Level, int Id, int Position)
{
    /// <summary>World counted across the difficulties (1 = Normal world 1), the middle digits of the ID.</summary>
    public int GlobalWorld => Difficulty.FirstGlobalWorld + World - 1;

    public bool IsLastOfWorld => Level == Difficulty.LevelsPerWorld;
}

/// <summary>
/// The normal stage ladder. A stage ID is 100000 + global world x 1000 + level, the global world counting the
/// worlds of all difficulties in a row; inside its difficulty a stage is (difficulty, world, level) with worlds
/// from 1. The ID of each difficulty's last stage fixes how many worlds it has and how long its worlds are;
/// after the last Nightmare stage the demon world follows, one content row played at every level.
/// </summary>
public static class StageLadder
{
    public const int DemonWorldDifficulty = 5;

    public static readonly int[] LastStageIds =
    [
        G_Constant.m_iStageNormalLastContentsID, G_Constant.m_iStageHardLastContentsID,
        G_Constant.m_iStageVeryHardLastContentsID, G_Constant.m_iStageNightmareLastContentsID,
    ];

    public static readonly IReadOnlyList<Difficulty> Difficulties = BuildDifficulties();

    public static readonly IReadOnlyList<Stage> Stages = BuildStages();

    public static int StageId(int globalWorld, int level) => 100000 + globalWorld * 1000 + level;

    public static int GlobalWorldCount => Difficulties[^1].FirstGlobalWorld + Difficulties[^1].Worlds - 1;

    private static List<Difficulty> BuildDifficulties()
    {
        var result = new List<Difficulty>();
        int previousWorld = (G_Constant.m_iFieldNormalContentsID - 100000) / 1000 - 1;
        for (int d = 0; d < LastStageIds.Length; d++)
        {
            int last = LastStageIds[d];
            int world = (last - 100000) / 1000;
            int worlds = world - previousWorld;
            if (worlds != G_Constant.m_iNormalFieldCountPerWorld)
                throw new InvalidOperationException($"Difficulty {d + 1} ends at {last}: {worlds} worlds, not {G_Constant.m_iNormalFieldCountPerWorld}");
            result.Add(new Difficulty(d + 1, previousWorld + 1, worlds, last % 1000, last));
            previousWorld = world;
        }
        return result;
    }

    private static List<Stage> BuildStages()
    {
        var result = new List<Stage>();
        foreach (var d in Difficulties)
            for (int w = 1; w <= d.Worlds; w++)
                for (int l = 1; l <= d.LevelsPerWorld; l++)
                    result.Add(new Stage(d, w, l, StageId(d.FirstGlobalWorld + w - 1, l), result.Count + 1));
        if (result[0].Id != G_Constant.m_iFieldNormalContentsID) throw new InvalidOperationException("The ladder must start at the first normal stage");
        return result;
    }
}
