using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace ServerKit;

/// <summary>
/// A server's SQLite file in write-ahead-log mode, opened once per request from a small pool of open connections.
/// Readers run side by side, each in a snapshot of its own, so a read never waits for a write and never sees half
/// of one. Writes run one at a time in this process and each is one immediate transaction: a read-modify-write
/// inside <see cref="Write{T}"/> is atomic, and a writer waits on the process's own gate instead of on SQLite's
/// busy retries (the driver sleeps 150 ms between those). Every statement is parameterised; callers pass values,
/// never SQL.
/// </summary>
public sealed class SqliteStore : IDisposable
{
    /// <summary>How long a statement waits for a lock held by another process (a tool or a test reading the file).</summary>
    public const int BusyTimeoutMs = 5000;

    private readonly string _connectionString;
    private readonly ConcurrentBag<SqliteConnection> _idle = new();
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    // Statements of the busiest reads, prepared once per pooled connection. A connection is lent to one request
    // at a time, so its own commands need no lock.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> _prepared = new();
    private volatile bool _disposed;

    public SqliteStore(string filePath)
    {
        FilePath = filePath;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        // The pool is ours: the driver's would hand back connections whose pragmas it does not promise.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
        var connection = Rent();
        try
        {
            Execute(connection, "PRAGMA journal_mode=WAL;");
        }
        finally
        {
            Return(connection);
        }
    }

    public string FilePath { get; }

    /// <summary>Runs statements outside any transaction under the write gate (schema creation at start).</summary>
    public void ExecuteScript(string sql)
    {
        using var writer = OpenWriter();
        Execute(writer.Connection, sql);
    }

    /// <summary>Reads in one snapshot; the work must not write.</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var reader = OpenReader();
        using var snapshot = reader.Connection.BeginTransaction(deferred: true);
        return work(reader.Connection);
    }

    /// <summary>
    /// Runs the work as one immediate transaction, one writer at a time; an exception thrown inside (a refusal
    /// included) rolls back all it wrote.
    /// </summary>
    public T Write<T>(Func<SqliteConnection, T> work)
    {
        using var write = BeginWrite();
        var result = work(write.Connection);
        write.Commit();
        return result;
    }

    public void Write(Action<SqliteConnection> work) => Write(connection =>
    {
        work(connection);
        return 0;
    });

    /// <summary>
    /// Runs one read-only statement that the pooled connection keeps prepared (the text is the caller's constant,
    /// never outside input), with these parameter values, and gives the reader to <paramref name="read"/>. A single
    /// statement is a snapshot of its own, so it runs without the transaction of <see cref="Read{T}"/> and its two
    /// extra statements; reads of more than one statement that must agree go to <see cref="Read{T}"/>.
    /// </summary>
    public T ReadPrepared<T>(string sql, ReadOnlySpan<(string Name, object? Value)> parameters, Func<SqliteDataReader, T> read)
    {
        using var lease = OpenReader();
        var commands = _prepared.GetValue(lease.Connection, static _ => new Dictionary<string, SqliteCommand>(StringComparer.Ordinal));
        if (!commands.TryGetValue(sql, out var command))
        {
            command = lease.Connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, _) in parameters) command.Parameters.Add(new SqliteParameter { ParameterName = name });
            command.Prepare();
            commands.Add(sql, command);
        }
        var bound = command.Parameters;
        if (bound.Count != parameters.Length) throw new ArgumentException("the same parameters on every call of a statement", nameof(parameters));
        for (int i = 0; i < parameters.Length; i++)
        {
            if (bound[i].ParameterName != parameters[i].Name) throw new ArgumentException("the same parameters on every call of a statement", nameof(parameters));
            bound[i].Value = parameters[i].Value ?? DBNull.Value;
        }
        using var reader = command.ExecuteReader();
        return read(reader);
    }

    /// <summary>A connection for statements that only read, each in its own snapshot; dispose it to give it back.</summary>
    public SqliteLease OpenReader() => new(this, Rent(), bWriter: false, bTransaction: false);

    /// <summary>
    /// The writer's connection in an immediate transaction: it commits on <see cref="SqliteLease.Commit"/> and
    /// rolls back when disposed without one. Other writers of this process wait until it is disposed.
    /// </summary>
    public SqliteLease BeginWrite() => Lease(bTransaction: true);

    /// <summary>The writer's connection without a transaction: each statement commits alone, as one writer.</summary>
    public SqliteLease OpenWriter() => Lease(bTransaction: false);

    private SqliteLease Lease(bool bTransaction)
    {
        _writeGate.Wait();
        try
        {
            return new SqliteLease(this, Rent(), bWriter: true, bTransaction);
        }
        catch
        {
            _writeGate.Release();
            throw;
        }
    }

    internal void Release(SqliteConnection connection, bool bWriter)
    {
        try
        {
            Return(connection);
        }
        finally
        {
            if (bWriter) _writeGate.Release();
        }
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null for no row or a NULL.</summary>
    public static object? Scalar(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    private SqliteConnection Rent()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_idle.TryTake(out var idle)) return idle;
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        // With the write-ahead log this never corrupts the file; a power cut may only lose the last writes.
        // Secure delete zeroes what a statement frees, so a removed secret (a hashed-over identity, a deleted
        // account) leaves no copy in a free page once the log is folded into the file. It is a setting of each
        // connection, not of the file.
        Execute(connection, "PRAGMA synchronous=NORMAL; PRAGMA secure_delete=ON; PRAGMA busy_timeout="
            + BusyTimeoutMs.ToString(System.Globalization.CultureInfo.InvariantCulture) + ";");
        return connection;
    }

    private void Return(SqliteConnection connection)
    {
        if (_disposed || connection.State != System.Data.ConnectionState.Open) connection.Dispose();
        else _idle.Add(connection);
    }

    public void Dispose()
    {
        _disposed = true;
        // The gate is left to the collector: a writer still finishing at shutdown releases it safely.
        while (_idle.TryTake(out var connection)) connection.Dispose();
    }
}
