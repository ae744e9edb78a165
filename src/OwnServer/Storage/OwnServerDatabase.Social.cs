namespace OwnServer.Storage;

internal sealed record RankedRow(string AccountId, string? Name, string Body, long UpdatedMs);

internal enum RegistrationOutcome { Registered, AlreadyRegistered, NoRow, Mismatch }

internal sealed partial class OwnServerDatabase
{
    /// <summary>Every row of a ranking table on the server with its owner's name (deleted accounts left out).</summary>
    public List<RankedRow> RankingRows(int iServer, string strTable)
    {
        var rows = new List<RankedRow>();
        using var lease = OpenReader();
        var connection = lease.Connection;
        using var command = Command(connection,
            "SELECT r.account_id, a.name, r.body, r.updated_ms FROM rows r JOIN accounts a ON a.id = r.account_id " +
            "WHERE r.server = $s AND r.table_name = $t AND a.deleted = 0",
            ("$s", iServer), ("$t", strTable));
        using var reader = command.ExecuteReader();
        while (reader.Read())
            rows.Add(new RankedRow(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetString(2), reader.GetInt64(3)));
        return rows;
    }

    /// <summary>
    /// Counts one more invite on the referrer's row for the registrant, in one transaction: at most once per
    /// registering account, only on the referrer's own invite row, whose other fields must be as sent.
    /// </summary>
    public RegistrationOutcome RegisterReferrer(int iServer, string strRegistrantId, string strReferrerId, string strRowId,
        Func<JsonObject, bool> vMatches, long lNowMs)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        if (Scalar(connection, "SELECT 1 FROM referrer_registrations WHERE server = $s AND registrant_id = $r",
                ("$s", iServer), ("$r", strRegistrantId)) is not null)
            return RegistrationOutcome.AlreadyRegistered;
        using var command = Command(connection,
            "SELECT body FROM rows WHERE row_id = $id AND server = $s AND table_name = 'user-invite' AND account_id = $a",
            ("$id", strRowId), ("$s", iServer), ("$a", strReferrerId));
        if (command.ExecuteScalar() is not string body) return RegistrationOutcome.NoRow;
        var stored = JsonNode.Parse(body) as JsonObject ?? new JsonObject();
        if (!vMatches(stored)) return RegistrationOutcome.Mismatch;
        int count = stored["inviteCount"] is JsonValue v && v.TryGetValue(out int c) ? c : 0;
        stored["inviteCount"] = count + 1;
        Execute(connection, "UPDATE rows SET body = $b, updated_ms = $n WHERE row_id = $id", ("$b", stored.ToJsonString()), ("$n", lNowMs), ("$id", strRowId));
        Execute(connection, "INSERT INTO referrer_registrations(server, registrant_id, referrer_id, created_ms) VALUES($s, $r, $f, $n)",
            ("$s", iServer), ("$r", strRegistrantId), ("$f", strReferrerId), ("$n", lNowMs));
        tx.Commit();
        return RegistrationOutcome.Registered;
    }

    /// <summary>How many accounts registered this user as their referrer.</summary>
    public int RegistrationCount(int iServer, string strReferrerId)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        return Convert.ToInt32(Scalar(connection, "SELECT COUNT(*) FROM referrer_registrations WHERE server = $s AND referrer_id = $f",
            ("$s", iServer), ("$f", strReferrerId)), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Runs a weekly table's reset once for the given reset moment: rows removed, or with
    /// <paramref name="bKeepRows"/> their score zeroed.
    /// </summary>
    public void ResetWeekly(int iServer, string strTable, long lResetMs, bool bKeepRows, long lNowMs)
    {
        // Most calls find the reset done: they read and leave without waiting for the writer.
        using (var reader = OpenReader())
        {
            if (Scalar(reader.Connection, "SELECT last_reset_ms FROM weekly_resets WHERE server = $s AND table_name = $t", ("$s", iServer), ("$t", strTable)) is long last
                && last >= lResetMs)
                return;
        }
        using var tx = BeginWrite();
        var connection = tx.Connection;
        if (Scalar(connection, "SELECT last_reset_ms FROM weekly_resets WHERE server = $s AND table_name = $t", ("$s", iServer), ("$t", strTable)) is long again
            && again >= lResetMs)
            return;
        if (bKeepRows)
        {
            var updates = new List<(string, string)>();
            using (var command = Command(connection, "SELECT row_id, body FROM rows WHERE server = $s AND table_name = $t", ("$s", iServer), ("$t", strTable)))
            using (var reader = command.ExecuteReader())
                while (reader.Read())
                {
                    var row = JsonNode.Parse(reader.GetString(1)) as JsonObject ?? new JsonObject();
                    row["score"] = 0;
                    updates.Add((reader.GetString(0), row.ToJsonString()));
                }
            foreach (var (id, body) in updates)
                Execute(connection, "UPDATE rows SET body = $b, updated_ms = $n WHERE row_id = $id", ("$b", body), ("$n", lNowMs), ("$id", id));
        }
        else
        {
            Execute(connection, "DELETE FROM rows WHERE server = $s AND table_name = $t", ("$s", iServer), ("$t", strTable));
        }
        Execute(connection, "INSERT INTO weekly_resets(server, table_name, last_reset_ms) VALUES($s, $t, $r) " +
                            "ON CONFLICT(server, table_name) DO UPDATE SET last_reset_ms = $r", ("$s", iServer), ("$t", strTable), ("$r", lResetMs));
        tx.Commit();
    }

    /// <summary>
    /// Stores the player's attendance row of a type: one row per type, replacing the columns of a stored one,
    /// and at most <paramref name="iMaxRows"/> rows per player. Null, storing nothing, when a new type would
    /// pass the bound. The lookup and the insert share one transaction, so two inserts at once cannot both add.
    /// </summary>
    public string? StoreAttendanceRow(int iServer, string strAccountId, int iType, string strBody, int iMaxRows, long lNowMs)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        int count = 0;
        string? existing = null;
        using (var command = Command(connection,
                   "SELECT row_id, body FROM rows WHERE server = $s AND table_name = $t AND account_id = $a ORDER BY created_ms, row_id",
                   ("$s", iServer), ("$t", TableNames.Attendance), ("$a", strAccountId)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                count++;
                if (existing is null && TypeOf(reader.GetString(1)) == iType) existing = reader.GetString(0);
            }
        }
        if (existing is not null)
        {
            Execute(connection, "UPDATE rows SET body = $b, updated_ms = $n WHERE row_id = $r", ("$b", strBody), ("$n", lNowMs), ("$r", existing));
            tx.Commit();
            return existing;
        }
        if (count >= iMaxRows) return null;
        string id = Security.Secrets.NewId();
        Execute(connection,
            "INSERT INTO rows(row_id, server, table_name, account_id, body, created_ms, updated_ms) VALUES($r, $s, $t, $a, $b, $n, $n)",
            ("$r", id), ("$s", iServer), ("$t", TableNames.Attendance), ("$a", strAccountId), ("$b", strBody), ("$n", lNowMs));
        tx.Commit();
        return id;
    }

    private static int? TypeOf(string strBody)
    {
        try
        {
            return JsonNode.Parse(strBody) is JsonObject o ? Routes.JsonBody.Int(o, "type") : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
