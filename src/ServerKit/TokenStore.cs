using Microsoft.Data.Sqlite;

namespace ServerKit;

/// <summary>How a token's time column ends it.</summary>
public enum TokenExpiry
{
    /// <summary>The column holds the end of the token's life, set when it is issued.</summary>
    Absolute,

    /// <summary>The column holds the token's last use; it ends when unused for its lifetime, and use renews it.</summary>
    Idle,

    /// <summary>The column holds when it was issued; only revocation ends it.</summary>
    Never,
}

/// <summary>The unit a server keeps its token times in.</summary>
public enum TokenTimeUnit { UtcTicks, UnixMilliseconds }

/// <summary>
/// Where a server keeps one kind of token. The names are the server's own constants, never outside input: they
/// are put into the statements as they stand. A table may hold several kinds, told apart by
/// <see cref="KindColumn"/>; lookups see only this kind, revocations reach every kind of the owner or group.
/// </summary>
public sealed record TokenTable(string Table, string HashColumn, string OwnerColumn, string TimeColumn)
{
    /// <summary>Columns stored beside the token when it is issued and read back with it (a session, a game server).</summary>
    public IReadOnlyList<string> DataColumns { get; init; } = [];

    /// <summary>When set, revoking marks this column 1 and keeps the row; otherwise revoking deletes it.</summary>
    public string? RevokedColumn { get; init; }

    public string? KindColumn { get; init; }

    public string? Kind { get; init; }
}

/// <summary>A stored token as read: its owner, its data columns in layout order, its time and whether it still works.</summary>
public sealed class TokenRow(string hash, string owner, object?[] data, long time, bool revoked, bool expired)
{
    public string Hash { get; } = hash;
    public string Owner { get; } = owner;
    public long Time { get; } = time;
    public bool Revoked { get; } = revoked;
    public bool Expired { get; } = expired;
    public bool IsLive => !Revoked && !Expired;

    public string Text(int iColumn) => (string)data[iColumn]!;

    public long Integer(int iColumn) => Convert.ToInt64(data[iColumn], System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// Random expiring tokens of one kind in a server's own table: issue, look up, renew, rotate and revoke. Only a
/// token's SHA-256 is stored; the clear token goes to the client once. Every method works on a connection the
/// caller holds, so a sign-in that revokes the old tokens and issues new ones stays one transaction.
/// </summary>
public sealed class TokenStore
{
    private readonly TokenTable _table;
    private readonly long _lifetime;
    private readonly long _renewEvery;
    private readonly string _insert, _select, _touch, _delete, _revokeOwner, _deleteOwner;

    /// <param name="renewEvery">For idle tokens: a use renews the token only when its last renewal is older than
    /// this, so busy clients do not write on every request.</param>
    public TokenStore(TokenTable table, TokenExpiry expiry, TokenTimeUnit unit, TimeSpan lifetime, TimeSpan renewEvery = default)
    {
        _table = table;
        Expiry = expiry;
        Unit = unit;
        _lifetime = ToUnits(lifetime);
        _renewEvery = ToUnits(renewEvery);
        var t = table;
        bool kind = t.KindColumn is not null;
        var insertColumns = new List<string> { t.HashColumn, t.OwnerColumn };
        if (kind) insertColumns.Add(t.KindColumn!);
        insertColumns.AddRange(t.DataColumns);
        insertColumns.Add(t.TimeColumn);
        _insert = $"INSERT INTO {t.Table} ({string.Join(", ", insertColumns)}) VALUES ({string.Join(", ", insertColumns.Select((_, i) => "$p" + i))})";
        var selectColumns = new List<string> { t.OwnerColumn };
        selectColumns.AddRange(t.DataColumns);
        selectColumns.Add(t.TimeColumn);
        selectColumns.Add(t.RevokedColumn ?? "0");
        _select = $"SELECT {string.Join(", ", selectColumns)} FROM {t.Table} WHERE {t.HashColumn} = $h" + (kind ? $" AND {t.KindColumn} = $k" : "");
        _touch = $"UPDATE {t.Table} SET {t.TimeColumn} = $t WHERE {t.HashColumn} = $h";
        _delete = $"DELETE FROM {t.Table} WHERE {t.HashColumn} = $h";
        _deleteOwner = $"DELETE FROM {t.Table} WHERE {t.OwnerColumn} = $o";
        _revokeOwner = t.RevokedColumn is null ? _deleteOwner : $"UPDATE {t.Table} SET {t.RevokedColumn} = 1 WHERE {t.OwnerColumn} = $o";
    }

    public TokenExpiry Expiry { get; }

    public TokenTimeUnit Unit { get; }

    /// <summary>The time <paramref name="now"/> in the unit of the table's time column.</summary>
    public long Units(DateTimeOffset now) => Unit == TokenTimeUnit.UtcTicks ? now.UtcTicks : now.ToUnixTimeMilliseconds();

    private long ToUnits(TimeSpan span) => Unit == TokenTimeUnit.UtcTicks ? span.Ticks : (long)span.TotalMilliseconds;

    /// <summary>Stores a new token of the owner with the layout's data columns; returns it in clear.</summary>
    public string Issue(SqliteConnection connection, string owner, long now, params object?[] data)
    {
        if (data.Length != _table.DataColumns.Count) throw new ArgumentException("one value for each data column", nameof(data));
        var (token, hash) = RandomTokens.Issue();
        var values = new List<object?> { hash, owner };
        if (_table.KindColumn is not null) values.Add(_table.Kind);
        values.AddRange(data);
        values.Add(Expiry == TokenExpiry.Absolute ? now + _lifetime : now);
        using var command = connection.CreateCommand();
        command.CommandText = _insert;
        for (int i = 0; i < values.Count; i++) command.Parameters.AddWithValue("$p" + i, values[i] ?? DBNull.Value);
        command.ExecuteNonQuery();
        return token;
    }

    /// <summary>The stored token of this kind, live, expired or revoked; null when there is none.</summary>
    public TokenRow? Find(SqliteConnection connection, string clearToken, long now)
    {
        string hash = SecretHashing.Sha256Hex(clearToken);
        using var command = connection.CreateCommand();
        command.CommandText = _select;
        command.Parameters.AddWithValue("$h", hash);
        if (_table.KindColumn is not null) command.Parameters.AddWithValue("$k", _table.Kind);
        using var reader = command.ExecuteReader();
        return Read(reader, hash, now);
    }

    /// <summary><see cref="Find(SqliteConnection, string, long)"/> on its own, with the lookup kept prepared (a request's token check).</summary>
    public TokenRow? Find(SqliteStore store, string clearToken, long now)
    {
        string hash = SecretHashing.Sha256Hex(clearToken);
        return _table.KindColumn is null
            ? store.ReadPrepared(_select, [("$h", hash)], reader => Read(reader, hash, now))
            : store.ReadPrepared(_select, [("$h", hash), ("$k", _table.Kind)], reader => Read(reader, hash, now));
    }

    private TokenRow? Read(SqliteDataReader reader, string hash, long now)
    {
        if (!reader.Read()) return null;
        int n = _table.DataColumns.Count;
        var data = new object?[n];
        for (int i = 0; i < n; i++) data[i] = reader.IsDBNull(1 + i) ? null : reader.GetValue(1 + i);
        long time = reader.GetInt64(1 + n);
        bool revoked = reader.GetInt64(2 + n) != 0;
        return new TokenRow(hash, reader.GetString(0), data, time, revoked, IsExpired(time, now));
    }

    /// <summary>True when a token with this time column is past its life at <paramref name="now"/>.</summary>
    public bool IsExpired(long time, long now) => Expiry switch
    {
        TokenExpiry.Absolute => time <= now,
        TokenExpiry.Idle => now - time > _lifetime,
        _ => false,
    };

    /// <summary>True when a use at <paramref name="now"/> should renew the idle token (at most once per renewal period).</summary>
    public bool IsRenewalDue(TokenRow row, long now) => Expiry == TokenExpiry.Idle && now - row.Time > _renewEvery;

    /// <summary>Renews an idle token on use when <see cref="IsRenewalDue"/>.</summary>
    public void RenewIfDue(SqliteConnection connection, TokenRow row, long now)
    {
        if (IsRenewalDue(row, now)) SqliteStore.Execute(connection, _touch, ("$t", now), ("$h", row.Hash));
    }

    /// <summary>Removes one stored token (an expired one found on use).</summary>
    public void Delete(SqliteConnection connection, string hash) => SqliteStore.Execute(connection, _delete, ("$h", hash));

    /// <summary>Ends every token of the owner, of every kind in the table.</summary>
    public void RevokeOwner(SqliteConnection connection, string owner) => SqliteStore.Execute(connection, _revokeOwner, ("$o", owner));

    /// <summary>Removes every token row of the owner, revoked or not (the account is gone).</summary>
    public void DeleteOwner(SqliteConnection connection, string owner) => SqliteStore.Execute(connection, _deleteOwner, ("$o", owner));

    /// <summary>Ends every token whose data column holds the value (a session's tokens, when it rotates).</summary>
    public void RevokeGroup(SqliteConnection connection, string dataColumn, object value) =>
        SqliteStore.Execute(connection, RevokeWhere(dataColumn) + " = $v", ("$v", value));

    /// <summary>
    /// Ends every token sharing the data column's value with the given token (its whole session); the owner of
    /// those tokens, or null when the token is unknown.
    /// </summary>
    public string? RevokeGroupOf(SqliteConnection connection, string dataColumn, string clearToken) =>
        SqliteStore.Scalar(connection,
            RevokeWhere(dataColumn) + $" = (SELECT {dataColumn} FROM {_table.Table} WHERE {_table.HashColumn} = $h) RETURNING {_table.OwnerColumn}",
            ("$h", SecretHashing.Sha256Hex(clearToken))) as string;

    /// <summary>
    /// Drops the owner's tokens that can serve no more: past their end, of any kind, and revoked ones of this
    /// kind. Keeps the table small; changes no answer.
    /// </summary>
    public void Prune(SqliteConnection connection, string owner, long now)
    {
        if (Expiry != TokenExpiry.Absolute) throw new InvalidOperationException("only tokens with an end time are pruned");
        var t = _table;
        string revoked = t.RevokedColumn is null ? "" : $" OR ({t.RevokedColumn} = 1" + (t.KindColumn is null ? ")" : $" AND {t.KindColumn} = $k)");
        SqliteStore.Execute(connection, $"DELETE FROM {t.Table} WHERE {t.OwnerColumn} = $o AND ({t.TimeColumn} <= $now{revoked})",
            ("$o", owner), ("$now", now), ("$k", t.Kind));
    }

    private string RevokeWhere(string dataColumn)
    {
        if (!_table.DataColumns.Contains(dataColumn)) throw new ArgumentException("not a data column of the token table", nameof(dataColumn));
        return _table.RevokedColumn is null
            ? $"DELETE FROM {_table.Table} WHERE {dataColumn}"
            : $"UPDATE {_table.Table} SET {_table.RevokedColumn} = 1 WHERE {dataColumn}";
    }
}
