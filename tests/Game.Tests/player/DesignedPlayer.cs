namespace Game.Tests.player;

/// <summary>
/// A started player on a fixture of design files: every file empty except the sheets given, loaded through the
/// real manager, then the player-data manager initialised on the same engine. Draws can be scripted with
/// <see cref="ScriptDraws"/>; the game's random source is restored when the fixture ends.
/// </summary>
internal sealed class DesignedPlayer : IDisposable
{
    private readonly Func<int, int> _previousRandom = ListExtensions.RandomIndex;
    private readonly Func<long, long> _previousRewardDraw = G_RewardDataClass.DrawSource;

    public DesignedPlayer(ManualWallClock? clock, params (string File, (string Sheet, string Rows)[] Sheets)[] files)
    {
        PlayerDataHost.ForgetProcessState();
        Data = new DesignDataScope(clock: clock);
        Data.WriteEmptyFiles(files.Select(f => f.File).ToArray());
        foreach (var (file, sheets) in files) Data.WriteFile(file, sheets);
        Assert.True(Data.LoadAll(), "the fixture design files did not load");
        Mgr = G_UserDataMGR.a_instance;
        Mgr.Init();
    }

    public DesignedPlayer(params (string File, (string Sheet, string Rows)[] Sheets)[] files) : this(null, files)
    {
    }

    public DesignDataScope Data { get; }

    public G_UserDataMGR Mgr { get; }

    public HeadlessHost Host => Data.Host;

    /// <summary>
    /// Every draw of the game's random source (and of the reward table's own roll) takes the next value, modulo
    /// the range it is drawn from; after the last value the draws start over.
    /// </summary>
    public void ScriptDraws(params int[] values)
    {
        int next = 0;
        ListExtensions.RandomIndex = max =>
        {
            int value = values[next++ % values.Length];
            return max <= 0 ? 0 : value % max;
        };
        G_RewardDataClass.DrawSource = total => total <= 0 ? 0 : values[next++ % values.Length] % total;
    }

    /// <summary>The draws asked for, with the range of each, while the draws return the given values.</summary>
    public List<int> RecordDraws(params int[] values)
    {
        var ranges = new List<int>();
        int next = 0;
        ListExtensions.RandomIndex = max =>
        {
            ranges.Add(max);
            int value = values.Length == 0 ? 0 : values[next++ % values.Length];
            return max <= 0 ? 0 : value % max;
        };
        return ranges;
    }

    public void Dispose()
    {
        ListExtensions.RandomIndex = _previousRandom;
        G_RewardDataClass.DrawSource = _previousRewardDraw;
        Data.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
