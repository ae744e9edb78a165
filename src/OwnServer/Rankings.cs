namespace OwnServer;

/// <summary>The game's rankings: their view names, tables, score and note columns, and the weekly reset.</summary>
internal static class Rankings
{
    public sealed record Kind(string View, string Table, string ScoreColumn, string? NoteColumn, bool Weekly, bool KeepRowsOnReset);

    public static readonly IReadOnlyList<Kind> All = new Kind[]
    {
        new("dragon-nest-weekly", "game-rank-dragon-nest-weekly", "score", "bestDamage", true, false),
        new("dragon-nest", "game-rank-dragon-nest-alltime", "score", "bestDamage", false, false),
        new("arena-weekly", "game-rank-arena-weekly", "score", null, true, false),
        new("arena", "game-rank-arena-alltime", "score", "detailInfo", false, false),
        new("stage", "game-rank-stage", "stage", "simpleInfo", false, false),
        new("account-level", "game-rank-account-level", "score", "simpleInfo", false, false),
        new("gold-dungeon-weekly", "game-rank-gold-dungeon-weekly", "score", "bestWave", true, false),
        new("gold-dungeon", "game-rank-gold-dungeon", "score", "bestWave", false, false),
        // The client never re-creates this kind's row, so its reset keeps the rows and zeroes the scores.
        new("world-boss-raid-weekly", "game-rank-world-boss-raid-weekly", "score", null, true, true),
    };

    /// <summary>The columns a ranking entry serves as its note, each bounded as the service bounds its ranking columns.</summary>
    public static readonly string[] NoteColumns = All.Select(k => k.NoteColumn).OfType<string>().Distinct().ToArray();

    /// <summary>The first note column of the row that is longer than both servers keep, or null.</summary>
    public static string? OverlongNote(JsonObject vColumns)
    {
        foreach (string column in NoteColumns)
            if (!RankingText.Fits(vColumns[column])) return column;
        return null;
    }

    public static Kind? ByView(string strView) => All.FirstOrDefault(k => k.View == strView);

    public static Kind? ByTable(string strTable) => All.FirstOrDefault(k => k.Table == strTable);

    /// <summary>The latest weekly reset moment at or before now, on the server's game clock (UTC, KR2 nine hours ahead).</summary>
    public static DateTimeOffset LastReset(OperatorSettings settings, int iServer, DateTimeOffset vNow)
    {
        var offset = TimeSpan.FromHours(iServer == 6 ? 9 : 0);
        var local = vNow.UtcDateTime + offset;
        int minute = Math.Clamp(settings.weeklyResetMinute, 0, 9);
        var day = local.Date;
        while (day.DayOfWeek != settings.weeklyResetDay || day.AddMinutes(minute) > local) day = day.AddDays(-1);
        return new DateTimeOffset(day.AddMinutes(minute) - offset, TimeSpan.Zero);
    }

    public static bool IsRanked(JsonObject vEntry) => vEntry["ranking"]!.GetValue<int>() > 0;

    /// <summary>The entries of one view, best first (ties go to the row set first), the unranked ones last.</summary>
    public static List<JsonObject> Entries(ServerState state, int iServer, Kind kind)
    {
        if (kind.Weekly)
        {
            long reset = LastReset(state.Settings.Current, iServer, state.Options.Clock.GetUtcNow()).ToUnixTimeMilliseconds();
            state.Database.ResetWeekly(iServer, kind.Table, reset, kind.KeepRowsOnReset, state.NowMs);
        }
        var scored = new List<(long lScore, long lUpdated, string strId, JsonObject vEntry)>();
        foreach (var row in state.Database.RankingRows(iServer, kind.Table))
        {
            if (System.Text.Json.JsonSerializer.Deserialize<JsonObject>(row.Body) is not { } columns) continue;
            long score = columns[kind.ScoreColumn] is JsonValue v && v.TryGetValue(out long s) ? s : 0;
            string note = kind.NoteColumn is not null && columns[kind.NoteColumn] is JsonValue n
                ? (n.TryGetValue(out string? t) ? t ?? "" : n.ToJsonString())
                : "";
            scored.Add((score, row.UpdatedMs, row.AccountId, new JsonObject
            {
                ["userId"] = row.AccountId, ["userName"] = row.Name ?? "", ["target"] = score, ["note"] = note,
            }));
        }
        scored.Sort((a, b) => a.lScore != b.lScore ? b.lScore.CompareTo(a.lScore)
            : a.lUpdated != b.lUpdated ? a.lUpdated.CompareTo(b.lUpdated) : string.CompareOrdinal(a.strId, b.strId));
        // A row without a score (nothing played yet, or zeroed by the weekly reset) holds no place: its ranking is
        // 0, which the game shows as unranked, and it follows the ranked ones.
        var entries = new List<JsonObject>(scored.Count);
        var unranked = new List<JsonObject>();
        foreach (var (lScore, _, _, vEntry) in scored)
        {
            vEntry["ranking"] = lScore == 0 ? 0 : entries.Count + 1;
            (lScore == 0 ? unranked : entries).Add(vEntry);
        }
        entries.AddRange(unranked);
        return entries;
    }
}
