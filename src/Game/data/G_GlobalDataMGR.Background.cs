namespace Game.Data;

// In the window the design files are read and their rows made on a worker thread while the loading scene
// keeps drawing: the frames then cost the load nothing and the load costs the frames nothing. The files are
// read in the same order, each once, into tables of the load's own; the frame that sees the read finished
// puts them into their slots. Headless hosts, whose frames take no real time, read in the frames as before.
public sealed partial class G_GlobalDataMGR
{
    /// <summary>One background read: its progress for the loading frames, its tables, how it ended.</summary>
    private sealed class BackgroundRead
    {
        public readonly G_GlobalDataTable?[] Tables = new G_GlobalDataTable?[(int)GT_DataTable.Count];
        public volatile int Files;
        public volatile float Fraction;
        public volatile bool Cancelled;
        public string? Error;
        public Task? Work;
    }

    private BackgroundRead? m_vBackgroundRead;

    /// <summary>Whether this load reads on a worker thread: only where frames take real time (the window).</summary>
    private static bool ReadsInBackground() => Runtime.CurrentOrNull is { LiveFrameClock: true };

    /// <summary>
    /// Reads the files on a worker and waits for it frame by frame, showing its progress. The outcome is 1
    /// when the tables are in their slots, 0 (the error logged) when a file is missing or not JSON or the
    /// read failed, as the frame-by-frame load stops, and -1 when a newer load stopped this one.
    /// </summary>
    private IEnumerator ReadInBackground(IReadOnlyList<G_FileData> vFiles, Action<int> vDone)
    {
        var read = new BackgroundRead();
        m_vBackgroundRead = read;
        var runtime = Runtime.Current;
        read.Work = Task.Run(() =>
        {
            // The row classes' indexes and the log belong to the game that asked, not to whoever runs last.
            runtime.MakeCurrent();
            ReadFiles(vFiles, read);
        });
        while (!WaitInFrame(read.Work))
        {
            a_iCurLoadedTableCount = read.Files;
            a_fCurFileFraction = read.Fraction;
            yield return null;
        }
        if (read.Cancelled || !ReferenceEquals(m_vBackgroundRead, read))
        {
            vDone(-1);
            yield break;
        }
        m_vBackgroundRead = null;
        a_fCurFileFraction = 0f;
        if (read.Work.IsFaulted)
        {
            Log.Error("Load From Text File Error ... " + read.Work.Exception!.GetBaseException().Message);
            vDone(0);
            yield break;
        }
        a_iCurLoadedTableCount = read.Files;
        if (read.Error is not null)
        {
            Log.Error(read.Error);
            vDone(0);
            yield break;
        }
        var tables = m_vDataTables;
        if (tables is not null)
            for (int i = 0; i < read.Tables.Length; i++)
                if (read.Tables[i] is { } table) tables[i] = table;
        vDone(1);
    }

    /// <summary>
    /// Gives the worker what is left of the frame's work time: a read that ends inside it goes on in this
    /// frame. True once the read has ended.
    /// </summary>
    private static bool WaitInFrame(Task vWork)
    {
        double left = c_dFrameWorkSeconds - Time.realtimeSinceFrameStart;
        if (left <= 0) return vWork.IsCompleted;
        try
        {
            return vWork.Wait(TimeSpan.FromSeconds(left));
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    /// <summary>A read still running from a load that was started again is told to stop, and waited for.</summary>
    private void StopBackgroundRead()
    {
        var read = m_vBackgroundRead;
        m_vBackgroundRead = null;
        if (read?.Work is not { IsCompleted: false } work) return;
        read.Cancelled = true;
        // It stops at its next row; the bound only guards against a file system that hangs.
        try
        {
            work.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
        }
    }

    /// <summary>The worker's part: every file in order, its sheets in order, into the read's own tables.</summary>
    private static void ReadFiles(IReadOnlyList<G_FileData> vFiles, BackgroundRead read)
    {
        var row = new G_JsonRow();
        for (int f = 0; f < vFiles.Count && !read.Cancelled; f++)
        {
            var file = vFiles[f];
            string strPath = m_strTableDataPath + file.a_strFileName;
            var bytes = Resources.LoadTextBytes(strPath);
            if (bytes is null)
            {
                read.Error = "Load From Text File Error ... Path : " + strPath;
                return;
            }
            var reader = new G_JsonSheetFile(bytes);
            // Indexing reads the file once and its rows read it again: half the file's share each.
            float share = 2f * Math.Max(1, bytes.Length);
            int work = 0;
            read.Fraction = 0f;
            reader.Index(ref work, w =>
            {
                read.Fraction = Math.Min(0.5f, 4f * w / share);
                return false;
            });
            if (reader.a_strError is not null)
            {
                read.Error = "Load From Text File Error ... Path : " + strPath + " (" + reader.a_strError + ")";
                return;
            }
            long done = bytes.Length;
            read.Fraction = 0.5f;
            for (int s = 0; s < file.a_strTableNames.Count && !read.Cancelled; s++)
            {
                var eType = file.a_eTypes[s];
                int slot = (int)eType;
                if (slot < 0 || slot >= read.Tables.Length) continue;
                var table = read.Tables[slot] ??= new G_GlobalDataTable();
                table.ClearTable();
                var sheet = reader.GetSheet(file.a_strTableNames[s]);
                work = 0;
                for (int i = 0; sheet is not null && !read.Cancelled && sheet.Next(row, ref work); i++)
                {
                    table.LoadRow(row, eType, i);
                    if ((i & 63) == 63) read.Fraction = Math.Min(0.99f, Math.Max(read.Fraction, (done + work) / share));
                }
                done += work;
                float bySheets = 0.5f + 0.5f * (s + 1) / file.a_strTableNames.Count;
                read.Fraction = Math.Min(0.99f, Math.Max(bySheets, done / share));
            }
            if (read.Cancelled) return;
            read.Fraction = 0f;
            read.Files = f + 1;
        }
    }
}
