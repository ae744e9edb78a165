using Microsoft.Data.Sqlite;

namespace OwnServer.Storage;

/// <summary>
/// The server's SQLite file. Every statement is parameterised; table names of the game are values in a
/// column, never part of the SQL. Secrets are stored only as hashes. Reads run side by side; writes run one
/// at a time, each group that must not be seen half done in one immediate transaction.
/// </summary>
internal sealed partial class OwnServerDatabase : IDisposable
{
    public const string FileName = "ownserver.db";

    private readonly SqliteStore m_vStore;

    public OwnServerDatabase(string strDataDirectory, TimeSpan tokenIdleLifetime)
    {
        m_vAuthTokens = new TokenStore(AuthTokenTable, TokenExpiry.Idle, TokenTimeUnit.UnixMilliseconds, tokenIdleLifetime, AuthTokenRenewal);
        Directory.CreateDirectory(strDataDirectory);
        m_vStore = new SqliteStore(Path.Combine(strDataDirectory, FileName));
        m_vStore.ExecuteScript(Schema);
        m_vStore.ExecuteScript(MailSchema);
    }

    public string FilePath => m_vStore.FilePath;

    /// <summary>A connection for reads; dispose it to give it back.</summary>
    internal SqliteLease OpenReader() => m_vStore.OpenReader();

    /// <summary>The writer's connection in an immediate transaction, rolled back unless committed.</summary>
    internal SqliteLease BeginWrite() => m_vStore.BeginWrite();

    /// <summary>The writer's connection; each statement commits alone.</summary>
    internal SqliteLease OpenWriter() => m_vStore.OpenWriter();

    public void Dispose() => m_vStore.Dispose();

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts(
            id TEXT PRIMARY KEY, server INTEGER NOT NULL, platform INTEGER NOT NULL, name TEXT NULL,
            country TEXT NOT NULL DEFAULT '', language TEXT NOT NULL DEFAULT '', password_hash TEXT NULL,
            created_ms INTEGER NOT NULL, deleted INTEGER NOT NULL DEFAULT 0);
        CREATE UNIQUE INDEX IF NOT EXISTS accounts_name ON accounts(server, name) WHERE name IS NOT NULL;
        CREATE TABLE IF NOT EXISTS identities(
            server INTEGER NOT NULL, platform INTEGER NOT NULL, identity_hash TEXT NOT NULL, account_id TEXT NOT NULL,
            PRIMARY KEY(server, platform, identity_hash));
        CREATE INDEX IF NOT EXISTS identities_account ON identities(account_id);
        CREATE TABLE IF NOT EXISTS auth_tokens(
            token_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL, server INTEGER NOT NULL, last_used_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS auth_tokens_account ON auth_tokens(account_id);
        CREATE TABLE IF NOT EXISTS signin_credentials(
            credential_hash TEXT PRIMARY KEY, account_id TEXT NOT NULL, server INTEGER NOT NULL, platform INTEGER NOT NULL,
            created_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS signin_credentials_account ON signin_credentials(account_id);
        CREATE TABLE IF NOT EXISTS rows(
            row_id TEXT PRIMARY KEY, server INTEGER NOT NULL, table_name TEXT NOT NULL, account_id TEXT NOT NULL,
            body TEXT NOT NULL, created_ms INTEGER NOT NULL, updated_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS rows_owner ON rows(server, table_name, account_id);
        CREATE TABLE IF NOT EXISTS referrer_registrations(
            server INTEGER NOT NULL, registrant_id TEXT NOT NULL, referrer_id TEXT NOT NULL, created_ms INTEGER NOT NULL,
            PRIMARY KEY(server, registrant_id));
        CREATE TABLE IF NOT EXISTS weekly_resets(
            server INTEGER NOT NULL, table_name TEXT NOT NULL, last_reset_ms INTEGER NOT NULL, PRIMARY KEY(server, table_name));
        CREATE TABLE IF NOT EXISTS logs(
            id INTEGER PRIMARY KEY AUTOINCREMENT, server INTEGER NOT NULL, account_id TEXT NOT NULL,
            collection TEXT NOT NULL, content TEXT NOT NULL, created_ms INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS sandbox_purchases(
            purchase_id TEXT PRIMARY KEY, server INTEGER NOT NULL, account_id TEXT NOT NULL, product_key TEXT NOT NULL,
            count INTEGER NOT NULL, created_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS sandbox_purchases_owner ON sandbox_purchases(server, account_id);
        """;

    /// <summary>
    /// Records a sandbox store purchase under the client's id (a new one when it names none) and answers the id;
    /// none when the id is already taken, so the caller can tell a repeat of its own from another's.
    /// </summary>
    public string? RecordSandboxPurchase(int iServer, string strAccountId, string strProductKey, int iCount, long lNowMs, string? strPurchaseId = null)
    {
        string id = strPurchaseId ?? Guid.NewGuid().ToString("N");
        using var writer = OpenWriter();
        using var insert = Command(writer.Connection,
            "INSERT OR IGNORE INTO sandbox_purchases(purchase_id, server, account_id, product_key, count, created_ms) VALUES($i, $s, $a, $k, $c, $n)",
            ("$i", id), ("$s", iServer), ("$a", strAccountId), ("$k", strProductKey), ("$c", iCount), ("$n", lNowMs));
        return insert.ExecuteNonQuery() == 1 ? id : null;
    }

    internal static void Execute(SqliteConnection connection, string sql, params (string, object?)[] args) =>
        SqliteStore.Execute(connection, sql, args);

    internal static SqliteCommand Command(SqliteConnection connection, string sql, params (string, object?)[] args) =>
        SqliteStore.Command(connection, sql, args);

    internal static object? Scalar(SqliteConnection connection, string sql, params (string, object?)[] args) =>
        SqliteStore.Scalar(connection, sql, args);
}
