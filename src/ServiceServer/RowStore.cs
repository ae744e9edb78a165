namespace ServiceServer;

/// <summary>
/// Player rows as JSON documents under table, row key ("inDate") and owner key. The owner is always the
/// signed-in account, never a request field; a row of another owner is refused and left unchanged.
/// </summary>
internal sealed class RowStore(ServiceDatabase database, TimeProvider clock)
{
    /// <summary>The owner's rows of the table, oldest first, each with its "inDate" and "owner_inDate".</summary>
    public JsonArray GetMine(string table, string owner) => database.Store.ReadPrepared(
        "SELECT in_date, data FROM player_rows WHERE table_name = $t AND owner = $o ORDER BY in_date", [("$t", table), ("$o", owner)], reader =>
    {
        var rows = new JsonArray();
        while (reader.Read())
        {
            var row = JsonNode.Parse(reader.GetString(1)) as JsonObject ?? new JsonObject();
            row["inDate"] = reader.GetString(0);
            row["owner_inDate"] = owner;
            rows.Add(row);
        }
        return rows;
    });

    public string Insert(string table, string owner, JsonObject columns)
    {
        string data = Serialize(columns);
        return database.Run(connection =>
        {
            using (var count = ServiceDatabase.Command(connection,
                       "SELECT COUNT(*) FROM player_rows WHERE table_name = $t AND owner = $o", ("$t", table), ("$o", owner)))
            {
                if ((long)count.ExecuteScalar()! >= ServiceTables.MaxRowsPerOwner(table)) throw new ServiceErrorException(ServiceError.RowExists);
            }
            var now = clock.GetUtcNow();
            string inDate = ServiceKeys.NewInDate(now);
            using var insert = ServiceDatabase.Command(connection,
                "INSERT INTO player_rows (table_name, owner, in_date, data, updated) VALUES ($t, $o, $k, $d, $u)",
                ("$t", table), ("$o", owner), ("$k", inDate), ("$d", data), ("$u", now.ToString("O")));
            insert.ExecuteNonQuery();
            return inDate;
        });
    }

    /// <summary>Writes the given columns over the row's; the others keep their values.</summary>
    public void Update(string table, string inDate, string owner, JsonObject columns, Action<JsonObject, JsonObject>? keep = null) => database.Run(connection =>
    {
        string rowOwner, data;
        using (var select = ServiceDatabase.Command(connection,
                   "SELECT owner, data FROM player_rows WHERE table_name = $t AND in_date = $k", ("$t", table), ("$k", inDate)))
        using (var reader = select.ExecuteReader())
        {
            if (!reader.Read()) throw new ServiceErrorException(ServiceError.NoRow(table));
            rowOwner = reader.GetString(0);
            data = reader.GetString(1);
        }
        if (rowOwner != owner) throw new ServiceErrorException(ServiceError.Forbidden);
        var row = JsonNode.Parse(data) as JsonObject ?? new JsonObject();
        // Columns the server owns keep their stored values whatever the write says.
        keep?.Invoke(row, columns);
        foreach (var (name, value) in columns) row[name] = value?.DeepClone();
        using var update = ServiceDatabase.Command(connection,
            "UPDATE player_rows SET data = $d, updated = $u WHERE table_name = $t AND in_date = $k",
            ("$d", Serialize(row)), ("$u", clock.GetUtcNow().ToString("O")), ("$t", table), ("$k", inDate));
        update.ExecuteNonQuery();
    });

    /// <summary>Checks the columns (names, count, size) and gives the stored text.</summary>
    public static string Serialize(JsonObject columns)
    {
        if (columns.Count > ServiceTables.MaxColumns) throw new ServiceErrorException(ServiceError.SizeOver);
        foreach (var (name, value) in columns)
        {
            if (!ServiceTables.IsColumnName(name)) throw new ServiceErrorException(ServiceError.BadBody);
            if (value is JsonObject) throw new ServiceErrorException(ServiceError.BadBody);
        }
        string text = columns.ToJsonString();
        if (Encoding.UTF8.GetByteCount(text) > ServiceTables.MaxRowBytes) throw new ServiceErrorException(ServiceError.SizeOver);
        return text;
    }

    /// <summary>The column object of a request body; null when it is not one.</summary>
    public static JsonObject? ReadColumns(JsonNode? body, string member = "columns")
    {
        try
        {
            return body is JsonObject o && o[member] is JsonObject columns ? (JsonObject)columns.DeepClone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
