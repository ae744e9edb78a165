using System.Collections.Concurrent;

namespace Game.Data;

/// <summary>
/// Design files read once per process. A load that finished reading a list of files keeps its tables and
/// the row classes' indexes here; a later load of the same files (same paths, sizes and write times) in any
/// engine runtime of this process takes them over instead of reading again. Play only reads them.
/// </summary>
internal static class G_DesignDataCache
{
    internal sealed class Entry
    {
        public required (GT_DataTable Slot, G_GlobalDataTable Table)[] Tables { get; init; }

        public required (IDesignIndex Index, object? Value)[] Indexes { get; init; }
    }

    private static readonly ConcurrentDictionary<string, Entry> s_vEntries = new(StringComparer.Ordinal);

    /// <summary>What names the files as they are now on disk; null when one of them is not a plain file.</summary>
    public static string? KeyOf(IReadOnlyList<G_FileData> vFiles, string strFolder)
    {
        var key = new System.Text.StringBuilder();
        for (int f = 0; f < vFiles.Count; f++)
        {
            var path = Resources.FindTextFilePath(strFolder + vFiles[f].a_strFileName);
            if (path is null) return null;
            var info = new FileInfo(path);
            key.Append(info.FullName).Append('|').Append(info.Length).Append('|').Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }
        return key.ToString();
    }

    public static Entry? Find(string strKey) => s_vEntries.TryGetValue(strKey, out var entry) ? entry : null;

    /// <summary>Keeps the entry unless a game beside this one kept the same files first; the kept one is returned.</summary>
    public static Entry Keep(string strKey, Entry vEntry) => s_vEntries.GetOrAdd(strKey, vEntry);
}
