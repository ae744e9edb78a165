namespace Game.Data;

/// <summary>
/// Owns every design table. <see cref="Init"/> reads the localisation file, <see cref="LoadClientData"/> the
/// other ten files, one sheet per frame (in the window on a worker thread instead), so the loading scene keeps
/// drawing and its bar moves file by file.
/// </summary>
public sealed partial class G_GlobalDataMGR : G_SimpleMGR<G_GlobalDataMGR>
{
    private const string m_strTableDataPath = "TableDatas/";

    // A loading frame stops reading once it has spent this much real time on the frame, or read this much
    // of a file (the only limit where the frame clock does not run, as in headless hosts); it always reads
    // at least the floor, so a small sheet still takes exactly one frame.
    private const double c_dFrameWorkSeconds = 0.005;
    private const int c_iFrameBytesCap = 512 * 1024;
    private const int c_iFrameBytesFloor = 16 * 1024;

    private static readonly Func<int, bool> s_vFrameSpent = FrameSpent;

    /// <summary>Clear actions of the row classes' static values, run in the loading game when a load starts.</summary>
    private static readonly List<Action> m_vStaticIndexClears = new();

    /// <summary>Every row-class index made so far (their classes' static constructors make them).</summary>
    private static readonly List<IDesignIndex> m_vDesignIndexes = new();

    private G_GlobalDataTable?[]? m_vDataTables;
    private bool m_bInit;
    private Routine? m_vTextRoutine;
    private Routine? m_vClientRoutine;

    /// <summary>Where the player's language is read and set; the player-data manager installs itself here.</summary>
    private static readonly Engine.RuntimeLocal<IPlayerLanguageSource> LanguageSourceLocal = new(() => new DeviceLanguageSource());
    public static IPlayerLanguageSource LanguageSource
    {
        get => LanguageSourceLocal.Value;
        set => LanguageSourceLocal.Value = value;
    }

    public bool a_bLoadTextComplete { get; private set; }

    public bool a_bLoadComplete { get; private set; }

    /// <summary>The last load stopped at a file it could not read; its completion will never come.</summary>
    public bool a_bLoadFailed { get; private set; }

    public int a_iTotalTableCount { get; private set; }

    public int a_iCurLoadedTableCount { get; private set; }

    /// <summary>
    /// Registers how to empty a static index that a row class fills while loading. Every load starts by
    /// emptying them all, so a second load in one run neither doubles list entries nor meets its own keys.
    /// Row classes call this from their static constructor.
    /// </summary>
    public static void RegisterStaticIndex(Action vClear)
    {
        lock (m_vStaticIndexClears) m_vStaticIndexClears.Add(vClear);
    }

    internal static void RegisterDesignIndex(IDesignIndex vIndex)
    {
        lock (m_vDesignIndexes) m_vDesignIndexes.Add(vIndex);
    }

    /// <summary>
    /// Whether a load of files this process already read takes the finished tables over (true, the default).
    /// Off, every load reads its files row by row, as the first one does.
    /// </summary>
    public bool a_bShareLoadedFiles { get; set; } = true;

    /// <summary>Makes a fresh slot array, sets the player's language to the device's and starts reading the texts.</summary>
    public void Init()
    {
        Initalize();
        LanguageSource.PlayerLanguage = LanguageSource.SystemLanguage;
        StopCoroutine(m_vTextRoutine);
        m_vTextRoutine = StartCoroutine(CreateTextData());
    }

    public override void Initalize()
    {
        m_vDataTables = new G_GlobalDataTable?[(int)GT_DataTable.Count];
        a_bLoadComplete = false;
        m_bInit = true;
    }

    /// <summary>Starts reading the ten other design files; before <see cref="Init"/> it does nothing.</summary>
    public void LoadClientData()
    {
        if (!m_bInit) return;
        StopCoroutine(m_vClientRoutine);
        m_vClientRoutine = StartCoroutine(CreateClientTableData());
    }

    /// <summary>The slot's table, created empty on first access; null before Init and for a value that is not a slot.</summary>
    public G_GlobalDataTable? GetTableData(GT_DataTable eType)
    {
        var tables = m_vDataTables;
        int index = (int)eType;
        if (tables is null || index < 0 || index >= tables.Length) return null;
        return tables[index] ??= new G_GlobalDataTable();
    }

    public T? GetData<T>(GT_DataTable eType, int iID) where T : G_GlobalDataClass =>
        GetTableData(eType)?.GetData<T>(iID);

    /// <summary>The slot's ID map when its table is a <typeparamref name="T"/> (callers ask for <see cref="G_GlobalDataTable"/>).</summary>
    public bool GetTable<T>(GT_DataTable eType, out Dictionary<int, G_GlobalDataClass>? vRows) where T : class
    {
        if (GetTableData(eType) is T and G_GlobalDataTable table)
        {
            vRows = table.GetTable();
            return true;
        }
        vRows = null;
        return false;
    }

    /// <summary>The text of the key in the player's language; the key itself when no row has it; empty before Init.</summary>
    public string GetLocalizeText(string strKey)
    {
        var table = GetTableData(GT_DataTable.Text);
        if (table is null || strKey is null) return string.Empty;
        var row = table.GetData<G_LocalizeText>(strKey);
        if (row is null) return strKey;
        return row.GetLocalize() ?? string.Empty;
    }

    public void ClearAllData() => m_vDataTables = new G_GlobalDataTable?[(int)GT_DataTable.Count];

    private IEnumerator CreateTextData()
    {
        a_bLoadTextComplete = false;
        yield return LoadTables(m_vTextFileList, () => a_bLoadTextComplete = true);
    }

    private IEnumerator CreateClientTableData()
    {
        a_bLoadComplete = false;
        yield return LoadTables(m_vClientFileList, () => a_bLoadComplete = true);
    }

    /// <summary>How far the file being read has come (0 to 1), so a loading bar moves inside a large file too.</summary>
    public float a_fCurFileFraction { get; private set; }

    /// <summary>
    /// Reads the files in order, each read once, one sheet per frame and one more frame after each file. A
    /// large file spreads over more frames: reading (its check first, then its rows) stops for the frame once
    /// the frame's time is spent (<see cref="FrameSpent"/>), so no loading frame stalls the screen. In the
    /// window the same reading runs on a worker instead (<see cref="ReadInBackground"/>).
    /// A missing file ends the load there and the completion is never reported.
    /// </summary>
    private IEnumerator LoadTables(IReadOnlyList<G_FileData> vFiles, Action vOnComplete)
    {
        StopBackgroundRead();
        ClearStaticIndexes();
        a_iTotalTableCount = vFiles.Count;
        a_iCurLoadedTableCount = 0;
        a_bLoadFailed = false;
        string? strCacheKey = a_bShareLoadedFiles ? G_DesignDataCache.KeyOf(vFiles, m_strTableDataPath) : null;
        if (strCacheKey is not null && G_DesignDataCache.Find(strCacheKey) is { } cached)
        {
            TakeOver(cached);
            for (int f = 0; f < vFiles.Count; f++)
            {
                a_iCurLoadedTableCount++;
                yield return null;
            }
            vOnComplete();
            yield break;
        }
        if (ReadsInBackground())
        {
            int outcome = -1;
            yield return ReadInBackground(vFiles, o => outcome = o);
            if (outcome < 0) yield break;
            if (outcome == 0)
            {
                a_bLoadFailed = true;
                yield break;
            }
            Complete(vFiles, strCacheKey, vOnComplete);
            yield break;
        }
        var row = new G_JsonRow();
        for (int f = 0; f < vFiles.Count; f++)
        {
            var file = vFiles[f];
            string strPath = m_strTableDataPath + file.a_strFileName;
            var bytes = Resources.LoadTextBytes(strPath);
            if (bytes is null)
            {
                Log.Error("Load From Text File Error ... Path : " + strPath);
                a_bLoadFailed = true;
                yield break;
            }
            var reader = new G_JsonSheetFile(bytes);
            int work = 0;
            // Indexing reads the file once and its rows read it again: half the file's share each.
            long done = 0, share = 2L * Math.Max(1, bytes.Length);
            a_fCurFileFraction = 0f;
            while (!reader.Index(ref work, s_vFrameSpent))
            {
                done += work;
                a_fCurFileFraction = Math.Min(0.5f, (float)done / share);
                yield return null;
                work = 0;
            }
            done = bytes.Length;
            a_fCurFileFraction = 0.5f;
            if (reader.a_strError is not null)
            {
                // A file that is there but is not JSON stops the load the same way a missing one does.
                Log.Error("Load From Text File Error ... Path : " + strPath + " (" + reader.a_strError + ")");
                a_bLoadFailed = true;
                yield break;
            }
            for (int s = 0; s < file.a_strTableNames.Count; s++)
            {
                var eType = file.a_eTypes[s];
                var table = GetTableData(eType);
                if (table is { a_bShared: true })
                {
                    // Taken over from an earlier load: this load reads its own.
                    table = new G_GlobalDataTable();
                    m_vDataTables![(int)eType] = table;
                }
                table?.ClearTable();
                var sheet = table is null ? null : reader.GetSheet(file.a_strTableNames[s]);
                for (int i = 0; sheet is not null && sheet.Next(row, ref work); i++)
                {
                    table!.LoadRow(row, eType, i);
                    if (FrameSpent(work) && sheet.a_bHasMore)
                    {
                        done += work;
                        a_fCurFileFraction = Math.Min(0.99f, Math.Max(a_fCurFileFraction, (float)done / share));
                        yield return null;
                        work = 0;
                    }
                }
                done += work;
                // Small sheets read next to nothing: each finished sheet moves the file's share on too.
                float bySheets = 0.5f + 0.5f * (s + 1) / file.a_strTableNames.Count;
                a_fCurFileFraction = Math.Min(0.99f, Math.Max(bySheets, (float)done / share));
                yield return null;
                work = 0;
            }
            a_iCurLoadedTableCount++;
            a_fCurFileFraction = 0f;
            yield return null;
        }
        Complete(vFiles, strCacheKey, vOnComplete);
    }

    /// <summary>Keeps the tables just read for the other games of the process, then reports the load complete.</summary>
    private void Complete(IReadOnlyList<G_FileData> vFiles, string? strCacheKey, Action vOnComplete)
    {
        if (strCacheKey is not null)
        {
            // Two games that read the same files at once end with one copy between them.
            var mine = Capture(vFiles);
            var kept = G_DesignDataCache.Keep(strCacheKey, mine);
            if (!ReferenceEquals(kept, mine)) TakeOver(kept);
        }
        vOnComplete();
    }

    /// <summary>The tables of the files just read and every row-class index as the load left it.</summary>
    private G_DesignDataCache.Entry Capture(IReadOnlyList<G_FileData> vFiles)
    {
        var tables = new List<(GT_DataTable, G_GlobalDataTable)>();
        for (int f = 0; f < vFiles.Count; f++)
            foreach (var eType in vFiles[f].a_eTypes)
                if (GetTableData(eType) is { } table && !tables.Exists(t => t.Item1 == eType))
                {
                    table.MarkShared();
                    tables.Add((eType, table));
                }
        IDesignIndex[] indexes;
        lock (m_vDesignIndexes) indexes = m_vDesignIndexes.ToArray();
        var values = new (IDesignIndex, object?)[indexes.Length];
        for (int i = 0; i < indexes.Length; i++) values[i] = (indexes[i], indexes[i].Capture());
        return new G_DesignDataCache.Entry { Tables = tables.ToArray(), Indexes = values };
    }

    private void TakeOver(G_DesignDataCache.Entry vEntry)
    {
        if (m_vDataTables is null) return;
        foreach (var (eType, table) in vEntry.Tables) m_vDataTables[(int)eType] = table;
        foreach (var (index, value) in vEntry.Indexes) index.Install(value);
    }

    /// <summary>Whether a loading frame that has read <paramref name="iWork"/> bytes should end now.</summary>
    private static bool FrameSpent(int iWork) =>
        iWork >= c_iFrameBytesCap || (iWork >= c_iFrameBytesFloor && Time.realtimeSinceFrameStart >= c_dFrameWorkSeconds);

    private static void ClearStaticIndexes()
    {
        // The indexes are let go first, never emptied in place: another game may share them.
        IDesignIndex[] indexes;
        lock (m_vDesignIndexes) indexes = m_vDesignIndexes.ToArray();
        for (int i = 0; i < indexes.Length; i++) indexes[i].Install(null);
        Action[] clears;
        lock (m_vStaticIndexClears) clears = m_vStaticIndexClears.ToArray();
        for (int i = 0; i < clears.Length; i++) clears[i]();
    }

    /// <summary>Forgets the manager so that the next test's engine makes its own.</summary>
    internal static void ResetInstanceForTests() => m_vInstance = null;

    /// <summary>Empties the row classes' static indexes, as a new process has them. Only tests call this.</summary>
    internal static void ClearStaticIndexesForTests() => ClearStaticIndexes();
}
