using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// The service's SQLite file and its tables. Every statement is parameterised; callers pass values, never SQL.
/// A statement group that writes runs as one transaction, one writer at a time; reads run beside them, each in
/// a snapshot of its own.
/// </summary>
internal sealed class ServiceDatabase : IDisposable
{
    private readonly SqliteStore _store;

    public ServiceDatabase(string filePath)
    {
        _store = new SqliteStore(filePath);
        _store.ExecuteScript("""
            CREATE TABLE IF NOT EXISTS accounts (
                owner TEXT PRIMARY KEY,
                kind TEXT NOT NULL,
                login_id TEXT UNIQUE,
                password_hash TEXT,
                guest_hash TEXT UNIQUE,
                nickname TEXT UNIQUE,
                created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS tokens (
                token_hash TEXT PRIMARY KEY,
                owner TEXT NOT NULL,
                kind TEXT NOT NULL,
                session TEXT NOT NULL,
                expires INTEGER NOT NULL,
                revoked INTEGER NOT NULL DEFAULT 0);
            CREATE INDEX IF NOT EXISTS tokens_owner ON tokens(owner, kind);
            CREATE TABLE IF NOT EXISTS player_rows (
                table_name TEXT NOT NULL,
                owner TEXT NOT NULL,
                in_date TEXT NOT NULL UNIQUE,
                data TEXT NOT NULL,
                updated TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS player_rows_owner ON player_rows(table_name, owner);
            CREATE TABLE IF NOT EXISTS ranking_resets (
                table_name TEXT PRIMARY KEY,
                last_reset TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS referrer_registrations (
                registrant TEXT PRIMARY KEY,
                referrer TEXT NOT NULL,
                created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS game_logs (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                owner TEXT NOT NULL,
                log_type TEXT NOT NULL,
                data TEXT NOT NULL,
                created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS push_tokens (
                owner TEXT PRIMARY KEY,
                token TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS account_countries (
                owner TEXT PRIMARY KEY,
                country TEXT NOT NULL);
            """);
    }

    public string FilePath => _store.FilePath;

    /// <summary>Creates the tables and indexes a part of the service keeps, where they do not exist yet.</summary>
    public void CreateTables(string sql) => _store.ExecuteScript(sql);

    /// <summary>Runs the work as one write transaction; a refusal thrown inside rolls back what it wrote.</summary>
    public T Run<T>(Func<SqliteConnection, T> work) => _store.Write(work);

    public void Run(Action<SqliteConnection> work) => _store.Write(work);

    /// <summary>Runs work that only reads, in a snapshot, beside other readers and the writer.</summary>
    public T Read<T>(Func<SqliteConnection, T> work) => _store.Read(work);

    /// <summary>The store itself, for reads whose statements it keeps prepared.</summary>
    public SqliteStore Store => _store;

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters) =>
        SqliteStore.Command(connection, sql, parameters);

    public void Dispose() => _store.Dispose();
}
