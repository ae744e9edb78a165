/*
 * Keeps text bodies in the rows table, each under its own row id and owned by a server, table name
 * and account. Reads lease a reader connection, while writes look up and change rows inside one
 * BeginWrite transaction, so no other write can slip in between. A write lasts only once Commit is
 * reached; an early return or an exception disposes the lease and rolls back. Where the first of
 * several rows matters, created_ms decides and row_id breaks ties.
 */
namespace OwnServer.Storage;

internal sealed record StoredRow(string RowId, string Body);

/// <summary>
/// WrongRow covers an id owned by someone else, and an unknown id when the user does have a row in
/// the table.
/// </summary>
internal enum RowUpdateOutcome { Updated, NoRow, WrongRow }

internal sealed partial class OwnServerDatabase
{
    /// <summary>The user's first row of the table, or null.</summary>
    public StoredRow? FetchRow(int iServer, string strTable, string strAccountId)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        using var command = Command(connection,
            "SELECT row_id, body FROM rows WHERE server = $s AND table_name = $t AND account_id = $a ORDER BY created_ms, row_id LIMIT 1",
            ("$s", iServer), ("$t", strTable), ("$a", strAccountId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new StoredRow(reader.GetString(0), reader.GetString(1)) : null;
    }

    /// <summary>
    /// Oldest first, so the first element is the row FetchRow picks; the list is empty when the
    /// user has none.
    /// </summary>
    public List<StoredRow> FetchRows(int iServer, string strTable, string strAccountId)
    {
        var rows = new List<StoredRow>();
        using var lease = OpenReader();
        var connection = lease.Connection;
        using var command = Command(connection,
            "SELECT row_id, body FROM rows WHERE server = $s AND table_name = $t AND account_id = $a ORDER BY created_ms, row_id",
            ("$s", iServer), ("$t", strTable), ("$a", strAccountId));
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows.Add(new StoredRow(reader.GetString(0), reader.GetString(1)));
        return rows;
    }

    /// <summary>
    /// Stores a new row. With <paramref name="bSingle"/> the table keeps one row per user: an insert over an
    /// existing row replaces its columns and keeps its id. Returns the row id.
    /// </summary>
    public string InsertRow(int iServer, string strTable, string strAccountId, string strBody, bool bSingle, long lNowMs)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        // The lookup runs inside the write transaction, so two single inserts at once cannot both
        // find nothing and add a row each.
        if (bSingle && Scalar(connection,
                "SELECT row_id FROM rows WHERE server = $s AND table_name = $t AND account_id = $a ORDER BY created_ms, row_id LIMIT 1",
                ("$s", iServer), ("$t", strTable), ("$a", strAccountId)) is string existing)
        {
            // created_ms stays as it was, so the row keeps its place in the order.
            Execute(connection, "UPDATE rows SET body = $b, updated_ms = $n WHERE row_id = $r", ("$b", strBody), ("$n", lNowMs), ("$r", existing));
            tx.Commit();
            return existing;
        }
        string id = Secrets.NewId();
        Execute(connection,
            "INSERT INTO rows(row_id, server, table_name, account_id, body, created_ms, updated_ms) VALUES($r, $s, $t, $a, $b, $n, $n)",
            ("$r", id), ("$s", iServer), ("$t", strTable), ("$a", strAccountId), ("$b", strBody), ("$n", lNowMs));
        tx.Commit();
        return id;
    }

    /// <summary>Replaces the body of the row with that id when it is the user's row of the table.</summary>
    public RowUpdateOutcome UpdateRow(int iServer, string strTable, string strAccountId, string strRowId, Func<string, string> merge, long lNowMs)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        using var command = Command(connection, "SELECT server, table_name, account_id, body FROM rows WHERE row_id = $r", ("$r", strRowId));
        // The body column is NOT NULL, so a null here after the read means that no row has the id.
        string? body = null;
        bool mine = false;
        // The block closes the reader before the UPDATE runs on the same connection.
        using (var reader = command.ExecuteReader())
        {
            if (reader.Read())
            {
                mine = reader.GetInt32(0) == iServer && reader.GetString(1) == strTable && reader.GetString(2) == strAccountId;
                body = reader.GetString(3);
            }
        }
        if (body is null) return FetchRowIdIn(connection, iServer, strTable, strAccountId) is null ? RowUpdateOutcome.NoRow : RowUpdateOutcome.WrongRow;
        if (!mine) return RowUpdateOutcome.WrongRow;
        // merge gets the body read in this transaction, so no concurrent update is lost; if it
        // throws, the row stays unchanged.
        Execute(connection, "UPDATE rows SET body = $b, updated_ms = $n WHERE row_id = $r", ("$b", merge(body)), ("$n", lNowMs), ("$r", strRowId));
        tx.Commit();
        return RowUpdateOutcome.Updated;
    }

    /// <summary>
    /// Only existence matters here, so no order is needed; the caller's connection keeps the check
    /// in its transaction.
    /// </summary>
    private static string? FetchRowIdIn(Microsoft.Data.Sqlite.SqliteConnection connection, int iServer, string strTable, string strAccountId) =>
        Scalar(connection, "SELECT row_id FROM rows WHERE server = $s AND table_name = $t AND account_id = $a LIMIT 1",
            ("$s", iServer), ("$t", strTable), ("$a", strAccountId)) as string;
}
