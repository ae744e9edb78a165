namespace ServiceServer;

/// <summary>
/// Rankings over the players' rows of the ranking tables (kept with the other rows by <see cref="RowStore"/>):
/// a row is ranked by the integer in its ranking's sort column, highest first, ties by the earliest write.
/// </summary>
internal sealed class RankingStore(ServiceDatabase database, TimeProvider clock, ServiceServerOptions options)
{
    /// <summary>Largest text of one ranking column, as the game server keeps it.</summary>
    public const int MaxColumnText = RankingText.MaxLength;

    public RankingDefinition? Find(string id)
    {
        foreach (var ranking in options.Rankings ?? RankingConfig.Defaults)
            if (ranking.Id == id) return ranking;
        return null;
    }

    /// <summary>Checks the columns of a score update: plain texts and numbers, the sort column an integer.</summary>
    public static bool ValidColumns(RankingDefinition ranking, JsonObject columns)
    {
        foreach (var (name, value) in columns)
        {
            if (value is not JsonValue v) return false;
            if (v.TryGetValue(out string? text))
            {
                if (text.Length > MaxColumnText) return false;
                if (name == ranking.SortColumn && !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)) return false;
            }
            else if (!v.TryGetValue(out long _)) return false;
        }
        return true;
    }

    /// <summary>Applies a weekly reset that is due: the sort column of every row becomes 0, rows and keys stay.</summary>
    public void ResetIfDue(RankingDefinition ranking)
    {
        if (!ranking.Weekly) return;
        var due = RankingConfig.LastWeeklyReset(clock.GetUtcNow());
        string dueText = due.ToString("O", CultureInfo.InvariantCulture);
        database.Run(connection =>
        {
            string? last;
            using (var read = ServiceDatabase.Command(connection, "SELECT last_reset FROM ranking_resets WHERE table_name = $t", ("$t", ranking.Table)))
                last = read.ExecuteScalar() as string;
            if (last is not null && string.CompareOrdinal(last, dueText) >= 0) return;
            if (last is not null)
            {
                var rows = new List<(string Key, string Data)>();
                using (var select = ServiceDatabase.Command(connection, "SELECT in_date, data FROM player_rows WHERE table_name = $t", ("$t", ranking.Table)))
                using (var reader = select.ExecuteReader())
                    while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1)));
                foreach (var (key, data) in rows)
                {
                    var row = JsonNode.Parse(data) as JsonObject ?? new JsonObject();
                    if (!row.ContainsKey(ranking.SortColumn)) continue;
                    row[ranking.SortColumn] = 0;
                    using var update = ServiceDatabase.Command(connection, "UPDATE player_rows SET data = $d WHERE in_date = $k",
                        ("$d", row.ToJsonString()), ("$k", key));
                    update.ExecuteNonQuery();
                }
            }
            using (var mark = ServiceDatabase.Command(connection,
                       "INSERT INTO ranking_resets (table_name, last_reset) VALUES ($t, $r) ON CONFLICT (table_name) DO UPDATE SET last_reset = $r",
                       ("$t", ranking.Table), ("$r", dueText)))
                mark.ExecuteNonQuery();
        });
    }

    /// <summary>Every ranked row (one with a score), highest first, with "score", "rank", its stored columns, its keys ("inDate", and the owner's as "owner_inDate" and "gamerInDate") and the owner's "nickname".</summary>
    public List<JsonObject> Ranked(RankingDefinition ranking)
    {
        ResetIfDue(ranking);
        var rows = database.Read(connection =>
        {
            using var select = ServiceDatabase.Command(connection,
                "SELECT r.owner, r.in_date, r.data, r.updated, a.nickname FROM player_rows r LEFT JOIN accounts a ON a.owner = r.owner"
                + " WHERE r.table_name = $t", ("$t", ranking.Table));
            using var reader = select.ExecuteReader();
            var list = new List<(long Score, string Updated, JsonObject Row)>();
            while (reader.Read())
            {
                // A row without a score (nothing played yet, or zeroed by the weekly reset) holds no place.
                if (JsonNode.Parse(reader.GetString(2)) is not JsonObject row || !TryScore(row[ranking.SortColumn], out long score) || score == 0) continue;
                row["inDate"] = reader.GetString(1);
                row["owner_inDate"] = reader.GetString(0);
                // The game reads the owner's key of a ranking row under this name.
                row["gamerInDate"] = reader.GetString(0);
                // The ranking screens show each row under its owner's nickname, unless the row keeps its own.
                if (row["nickname"] is null) row["nickname"] = reader.IsDBNull(4) ? "" : reader.GetString(4);
                list.Add((score, reader.GetString(3), row));
            }
            return list;
        });
        rows.Sort((a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : string.CompareOrdinal(a.Updated, b.Updated));
        var ranked = new List<JsonObject>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i].Row;
            row["score"] = rows[i].Score;
            row["rank"] = i + 1;
            ranked.Add(row);
        }
        return ranked;
    }

    private static bool TryScore(JsonNode? node, out long score)
    {
        score = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out long n))
        {
            score = n;
            return true;
        }
        return v.TryGetValue(out string? text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out score);
    }
}
