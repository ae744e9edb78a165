using Microsoft.Data.Sqlite;

namespace ServerKit;

/// <summary>
/// A connection lent by <see cref="SqliteStore"/> for one request's statements. A writer's lease holds the
/// store's write gate until it is disposed; one begun as a transaction rolls back unless committed.
/// </summary>
public sealed class SqliteLease : IDisposable
{
    private readonly SqliteStore _store;
    private readonly bool _writer;
    private SqliteTransaction? _transaction;
    private bool _disposed;

    internal SqliteLease(SqliteStore store, SqliteConnection connection, bool bWriter, bool bTransaction)
    {
        _store = store;
        _writer = bWriter;
        Connection = connection;
        try
        {
            if (bTransaction) _transaction = connection.BeginTransaction(deferred: false);
        }
        catch
        {
            store.Release(connection, bWriter);
            throw;
        }
    }

    public SqliteConnection Connection { get; }

    public void Commit()
    {
        _transaction?.Commit();
        _transaction?.Dispose();
        _transaction = null;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            // Disposing an open transaction rolls it back.
            _transaction?.Dispose();
        }
        finally
        {
            _store.Release(Connection, _writer);
        }
    }
}
