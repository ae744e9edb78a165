using Microsoft.Data.Sqlite;

namespace OwnServer.Storage;

internal sealed record AccountRecord(string Id, int Server, int Platform, string? Name, string? PasswordHash, bool Deleted);

/// <summary>A stored login token as read: its account, the game server it is good on and whether it is past its idle life.</summary>
internal sealed record TokenRecord(string AccountId, int Server, bool Expired, TokenRow Row);

internal enum LinkOutcome { Linked, InvalidGuest, AlreadyRegistered }

internal sealed partial class OwnServerDatabase
{
    private const string AccountColumns = "a.id, a.server, a.platform, a.name, a.password_hash, a.deleted";

    private static AccountRecord ReadAccount(SqliteDataReader r) =>
        new(r.GetString(0), r.GetInt32(1), r.GetInt32(2), r.IsDBNull(3) ? null : r.GetString(3),
            r.IsDBNull(4) ? null : r.GetString(4), r.GetInt32(5) != 0);

    public AccountRecord? FindAccountByIdentity(int iServer, int iPlatform, string strIdentityHash)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        using var command = Command(connection,
            $"SELECT {AccountColumns} FROM identities i JOIN accounts a ON a.id = i.account_id " +
            "WHERE i.server = $s AND i.platform = $p AND i.identity_hash = $h",
            ("$s", iServer), ("$p", iPlatform), ("$h", strIdentityHash));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadAccount(reader) : null;
    }

    private const string AccountById = $"SELECT {AccountColumns} FROM accounts a WHERE a.server = $s AND a.id = $id";

    /// <summary>The account by id on its server; every signed-in request asks, so the lookup stays prepared.</summary>
    public AccountRecord? GetAccount(int iServer, string strId) =>
        m_vStore.ReadPrepared(AccountById, [("$s", iServer), ("$id", strId)], reader => reader.Read() ? ReadAccount(reader) : null);

    /// <summary>A new account for the identity; null when the identity is already registered.</summary>
    public string? CreateAccount(int iServer, int iPlatform, string strIdentityHash, string? strPasswordHash, long lNowMs)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        if (Scalar(connection, "SELECT 1 FROM identities WHERE server = $s AND platform = $p AND identity_hash = $h",
                ("$s", iServer), ("$p", iPlatform), ("$h", strIdentityHash)) is not null)
            return null;
        string id = Secrets.NewId();
        Execute(connection, "INSERT INTO accounts(id, server, platform, password_hash, created_ms) VALUES($id, $s, $p, $pw, $t)",
            ("$id", id), ("$s", iServer), ("$p", iPlatform), ("$pw", strPasswordHash), ("$t", lNowMs));
        Execute(connection, "INSERT INTO identities(server, platform, identity_hash, account_id) VALUES($s, $p, $h, $id)",
            ("$s", iServer), ("$p", iPlatform), ("$h", strIdentityHash), ("$id", id));
        tx.Commit();
        return id;
    }

    private static readonly TokenTable AuthTokenTable = new("auth_tokens", "token_hash", "account_id", "last_used_ms") { DataColumns = ["server"] };
    private static readonly TokenTable CredentialTable = new("signin_credentials", "credential_hash", "account_id", "created_ms")
    {
        DataColumns = ["server", "platform"],
    };

    /// <summary>A login token is renewed on use at most this often, so busy players do not write on every request.</summary>
    private static readonly TimeSpan AuthTokenRenewal = TimeSpan.FromMinutes(1);

    private static readonly TokenStore s_vCredentials = new(CredentialTable, TokenExpiry.Never, TokenTimeUnit.UnixMilliseconds, TimeSpan.Zero);

    private readonly TokenStore m_vAuthTokens;

    /// <summary>
    /// Starts a new session of the account: every older login token and sign-in credential stops working.
    /// Returns the new login token and sign-in credential in clear; only their hashes are kept.
    /// </summary>
    public (string strAuthToken, string strCredential) IssueSignIn(string strAccountId, int iServer, int iPlatform, long lNowMs)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        RevokeAll(connection, strAccountId);
        string token = m_vAuthTokens.Issue(connection, strAccountId, lNowMs, iServer);
        string credential = s_vCredentials.Issue(connection, strAccountId, lNowMs, iServer, iPlatform);
        tx.Commit();
        return (token, credential);
    }

    /// <summary>The stored login token, live or past its idle life; null when there is none.</summary>
    public TokenRecord? FindToken(string strToken, long lNowMs)
    {
        var row = m_vAuthTokens.Find(m_vStore, strToken, lNowMs);
        return row is null ? null : new TokenRecord(row.Owner, (int)row.Integer(0), row.Expired, row);
    }

    /// <summary>Renews the login token on use; writes only when the last renewal is a minute old.</summary>
    public void TouchToken(TokenRecord vRecord, long lNowMs)
    {
        if (!m_vAuthTokens.IsRenewalDue(vRecord.Row, lNowMs)) return;
        using var writer = OpenWriter();
        m_vAuthTokens.RenewIfDue(writer.Connection, vRecord.Row, lNowMs);
    }

    public void DeleteToken(TokenRecord vRecord)
    {
        using var writer = OpenWriter();
        m_vAuthTokens.Delete(writer.Connection, vRecord.Row.Hash);
    }

    /// <summary>The account and platform a sign-in credential was issued for, on that server.</summary>
    public (string strAccountId, int iPlatform)? FindCredential(int iServer, string strCredential)
    {
        using var lease = OpenReader();
        var row = s_vCredentials.Find(lease.Connection, strCredential, 0);
        return row is not null && row.Integer(0) == iServer ? (row.Owner, (int)row.Integer(1)) : null;
    }

    public void RevokeAll(string strAccountId)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        RevokeAll(connection, strAccountId);
    }

    private void RevokeAll(SqliteConnection connection, string strAccountId)
    {
        m_vAuthTokens.RevokeOwner(connection, strAccountId);
        s_vCredentials.RevokeOwner(connection, strAccountId);
    }

    public string? FindIdByName(int iServer, string strName)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        return Scalar(connection, "SELECT id FROM accounts WHERE server = $s AND name = $n AND deleted = 0",
            ("$s", iServer), ("$n", strName)) as string;
    }

    /// <summary>Sets name, country and language; false when another account holds the name.</summary>
    public bool SetProfile(int iServer, string strId, string strName, string strCountry, string strLanguage)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        try
        {
            Execute(connection, "UPDATE accounts SET name = $n, country = $c, language = $l WHERE server = $s AND id = $id AND deleted = 0",
                ("$n", strName), ("$c", strCountry), ("$l", strLanguage), ("$s", iServer), ("$id", strId));
            return true;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            return false;
        }
    }

    /// <summary>Marks the account deleted, frees its name, ends its sessions and removes its rows.</summary>
    public void DeleteAccount(int iServer, string strId)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        Execute(connection, "UPDATE accounts SET deleted = 1, name = NULL WHERE server = $s AND id = $id", ("$s", iServer), ("$id", strId));
        RevokeAll(connection, strId);
        Execute(connection, "DELETE FROM rows WHERE server = $s AND account_id = $id", ("$s", iServer), ("$id", strId));
        tx.Commit();
    }

    /// <summary>
    /// Moves a guest account to a platform identity: the guest identity is retired (its secret no longer
    /// signs in) and the account's platform becomes the new one.
    /// </summary>
    public LinkOutcome LinkGuest(int iServer, string strAccountId, string strGuestHash, int iPlatform, string strIdentityHash)
    {
        using var tx = BeginWrite();
        var connection = tx.Connection;
        var owner = Scalar(connection, "SELECT account_id FROM identities WHERE server = $s AND platform = 1 AND identity_hash = $h",
            ("$s", iServer), ("$h", strGuestHash)) as string;
        if (owner != strAccountId) return LinkOutcome.InvalidGuest;
        if (Scalar(connection, "SELECT 1 FROM identities WHERE server = $s AND platform = $p AND identity_hash = $h",
                ("$s", iServer), ("$p", iPlatform), ("$h", strIdentityHash)) is not null)
            return LinkOutcome.AlreadyRegistered;
        Execute(connection, "DELETE FROM identities WHERE server = $s AND platform = 1 AND identity_hash = $h", ("$s", iServer), ("$h", strGuestHash));
        Execute(connection, "INSERT INTO identities(server, platform, identity_hash, account_id) VALUES($s, $p, $h, $a)",
            ("$s", iServer), ("$p", iPlatform), ("$h", strIdentityHash), ("$a", strAccountId));
        Execute(connection, "UPDATE accounts SET platform = $p WHERE id = $a", ("$p", iPlatform), ("$a", strAccountId));
        tx.Commit();
        return LinkOutcome.Linked;
    }

    /// <summary>Stores one log and drops the account's oldest beyond <paramref name="iKeep"/>.</summary>
    public void InsertLog(int iServer, string strAccountId, string strCollection, string strContent, long lNowMs, int iKeep = int.MaxValue)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        Execute(connection, "INSERT INTO logs(server, account_id, collection, content, created_ms) VALUES($s, $a, $c, $x, $t)",
            ("$s", iServer), ("$a", strAccountId), ("$c", strCollection), ("$x", strContent), ("$t", lNowMs));
        if (iKeep == int.MaxValue) return;
        Execute(connection,
            "DELETE FROM logs WHERE account_id = $a AND id NOT IN (SELECT id FROM logs WHERE account_id = $a ORDER BY id DESC LIMIT $k)",
            ("$a", strAccountId), ("$k", iKeep));
    }
}
