namespace Game.Tests.Data;

/// <summary>
/// A headless engine whose assets folder is a temp folder of fixture design files (or the real assets),
/// a fresh design-data manager, and the engine log captured.
/// </summary>
internal sealed class DesignDataScope : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly bool _shareFiles;
    private readonly bool _printed;
    private readonly IPlayerLanguageSource _previousLanguageSource;

    /// <param name="shareFiles">
    /// Whether the load may take over files this process read already; by default only the real assets are
    /// shared, and fixture files are read by their test alone.
    /// </param>
    public DesignDataScope(SystemLanguage systemLanguage = SystemLanguage.English, ManualWallClock? clock = null, string? assetsRoot = null,
        bool? shareFiles = null)
    {
        _ownsFolder = assetsRoot is null;
        _shareFiles = shareFiles ?? !_ownsFolder;
        AssetsRoot = assetsRoot ?? Path.Combine(Path.GetTempPath(), "design-data-" + Guid.NewGuid().ToString("N"));
        if (_ownsFolder) Directory.CreateDirectory(Path.Combine(AssetsRoot, "TableDatas"));
        G_GlobalDataMGR.ResetInstanceForTests();
        // Rows read one by one enter their classes' keyed indexes, which a full load only empties when it
        // starts; left over from an earlier test they would refuse the same keys again.
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        // The text tests set the player's language here, apart from the player-data manager.
        _previousLanguageSource = G_GlobalDataMGR.LanguageSource;
        G_GlobalDataMGR.LanguageSource = new DeviceLanguageSource();
        Host = new HeadlessHost(
            new RuntimeSettings { AssetsRoot = AssetsRoot, InMemoryStore = true, DeviceId = "test-device", SystemLanguage = systemLanguage },
            clock);
        _printed = Log.PrintToConsole;
        Log.PrintToConsole = false;
        Log.MessageLogged += OnLog;
    }

    public string AssetsRoot { get; }

    public HeadlessHost Host { get; }

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public G_GlobalDataMGR Manager => G_GlobalDataMGR.a_instance;

    /// <summary>Writes a design file; sheets are given as JSON arrays of rows.</summary>
    public void WriteFile(string fileName, IEnumerable<(string Sheet, string RowsJson)> sheets)
    {
        var root = new JsonObject();
        foreach (var (sheet, rows) in sheets) root[sheet] = JsonNode.Parse(rows);
        File.WriteAllText(Path.Combine(AssetsRoot, "TableDatas", fileName + ".json"), root.ToJsonString());
    }

    public void WriteFile(string fileName, params (string Sheet, string RowsJson)[] sheets) =>
        WriteFile(fileName, (IEnumerable<(string, string)>)sheets);

    /// <summary>Every design file with all its sheets empty, except those in <paramref name="skip"/>.</summary>
    public void WriteEmptyFiles(params string[] skip)
    {
        foreach (var file in G_GlobalDataMGR.TextFileList.Concat(G_GlobalDataMGR.ClientFileList))
        {
            if (skip.Contains(file.a_strFileName)) continue;
            WriteFile(file.a_strFileName, file.a_strTableNames.Select(s => (s, "[]")));
        }
    }

    /// <summary>Runs both loads to their end; false when either did not complete within the frame budget.</summary>
    public bool LoadAll(int maxFrames = 500)
    {
        var mgr = Manager;
        mgr.a_bShareLoadedFiles = _shareFiles;
        mgr.Init();
        if (!Host.RunUntil(() => mgr.a_bLoadTextComplete, maxFrames)) return false;
        mgr.LoadClientData();
        return Host.RunUntil(() => mgr.a_bLoadComplete, maxFrames);
    }

    /// <summary>Runs the action inside one frame, as the loading scene does, and ends that frame.</summary>
    public void RunInFrame(Action action)
    {
        var go = new GameObject("frame-action");
        go.AddComponent<FrameAction>().Action = action;
        Host.Step();
        EngineObject.Destroy(go);
    }

    private sealed class FrameAction : Behaviour, IUpdate
    {
        public Action? Action { get; set; }

        public void Update()
        {
            var action = Action;
            Action = null;
            action?.Invoke();
        }
    }

    private void OnLog(LogLevel level, string text) => Lines.Add((level, text));

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        Log.PrintToConsole = _printed;
        Host.Dispose();
        G_GlobalDataMGR.ResetInstanceForTests();
        G_GlobalDataMGR.LanguageSource = _previousLanguageSource;
        if (_ownsFolder)
        {
            try { Directory.Delete(AssetsRoot, recursive: true); }
            catch (IOException) { }
        }
    }
}
