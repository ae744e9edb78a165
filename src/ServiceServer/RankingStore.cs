using System.Numerics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace ServiceServer;

/// <summary>One score per owner and ranking table, with the columns the client sends beside it.</summary>
internal sealed class RankingStore(ServiceDatabase database, TimeProvider clock)
{
    public void Update(string table, string owner, string score, JsonObject extra)
    {
        string data = RowStore.Serialize(extra);
        database.Run(connection =>
        {
            using var upsert = ServiceDatabase.Command(connection,
                "INSERT INTO rankings (table_name, owner, score, extra, updated) VALUES ($t, $o, $s, $e, $u) " +
                "ON CONFLICT (table_name, owner) DO UPDATE SET score = $s, extra = $e, updated = $u",
                ("$t", table), ("$o", owner), ("$s", score), ("$e", data), ("$u", clock.GetUtcNow().ToString("O")));
            upsert.ExecuteNonQuery();
        });
    }

    /// <summary>Every row ranked by score (big integers), highest first, ties by earliest update.</summary>
    public List<JsonObject> Ranked(string table)
    {
        var rows = database.Run(connection =>
        {
            using var select = ServiceDatabase.Command(connection,
                "SELECT owner, score, extra, updated FROM rankings WHERE table_name = $t", ("$t", table));
            using var reader = select.ExecuteReader();
            var list = new List<(string Owner, BigInteger Score, string Extra, string Updated)>();
            while (reader.Read())
                list.Add((reader.GetString(0), BigInteger.Parse(reader.GetString(1), CultureInfo.InvariantCulture), reader.GetString(2), reader.GetString(3)));
            return list;
        });
        rows.Sort((a, b) => b.Score != a.Score ? b.Score.CompareTo(a.Score) : string.CompareOrdinal(a.Updated, b.Updated));
        var ranked = new List<JsonObject>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = JsonNode.Parse(rows[i].Extra) as JsonObject ?? new JsonObject();
            row["gamerInDate"] = rows[i].Owner;
            row["score"] = rows[i].Score.ToString(CultureInfo.InvariantCulture);
            row["rank"] = i + 1;
            ranked.Add(row);
        }
        return ranked;
    }
}
