using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>
/// The service's SQLite file. Every statement is parameterised; callers pass values, never SQL. Requests are
/// served one statement group at a time under one lock, which keeps the single-file store consistent without
/// relying on SQLite's busy retries.
/// </summary>
internal sealed class ServiceDatabase : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly object _gate = new();

    public ServiceDatabase(string filePath)
    {
        FilePath = filePath;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        _connection.Open();
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("""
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

    public string FilePath { get; }

    /// <summary>Runs the work with the connection held alone.</summary>
    public T Run<T>(Func<SqliteConnection, T> work)
    {
        lock (_gate) return work(_connection);
    }

    public void Run(Action<SqliteConnection> work)
    {
        lock (_gate) work(_connection);
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        lock (_gate) _connection.Dispose();
    }
}
