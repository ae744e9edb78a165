using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// The local key-value store of the device: integer and text values by key. Changes live in memory until
/// <see cref="Flush"/>, which writes them to a SQLite file in one transaction, so a crash loses at most what
/// was not flushed yet and never leaves the file half-written.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private readonly SqliteConnection? _connection;
    private bool _clearPending;

    /// <summary>
    /// Opens (or creates) the store at the file; null keeps it in memory only. A file that is no readable
    /// store (random bytes, a truncated copy) is moved aside beside itself, never deleted, and a fresh store
    /// starts in its place; <see cref="SetAsidePath"/> then names where the old file went.
    /// </summary>
    public PreferenceStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath is null) return;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        try
        {
            _connection = OpenAndRead(filePath, _values);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            _values.Clear();
            SetAsidePath = MoveAside(filePath);
            SetAsideReason = e.Message;
            _connection = OpenAndRead(filePath, _values);
        }
    }

    /// <summary>Where an unreadable store file was moved at open; null when the file was fine.</summary>
    public string? SetAsidePath { get; }

    /// <summary>Why the file was moved aside (the database's own words); null when it was fine.</summary>
    public string? SetAsideReason { get; }

    private static SqliteConnection OpenAndRead(string filePath, Dictionary<string, object> values)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            using (var check = connection.CreateCommand())
            {
                // A truncated file may open and even list its table; the check reads every page.
                check.CommandText = "PRAGMA quick_check";
                var answer = check.ExecuteScalar() as string;
                if (!string.Equals(answer, "ok", StringComparison.OrdinalIgnoreCase))
                    throw new SqliteException($"The store fails its check: {answer}", SqliteCorrupt);
            }
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)";
                cmd.ExecuteNonQuery();
            }
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "SELECT key, int_value, text_value FROM prefs";
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                {
                    var key = reader.GetString(0);
                    values[key] = reader.IsDBNull(2) ? (object)(int)reader.GetInt64(1) : reader.GetString(2);
                }
            }
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Only damage of the file itself moves it aside; a busy or read-only store is a different problem.
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase
        || (e.SqliteErrorCode == 1 && e.Message.Contains("malformed", StringComparison.OrdinalIgnoreCase));

    /// <summary>Renames the file (and its journal, if any) to a free ".corrupt-N" name beside it.</summary>
    private static string MoveAside(string filePath)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = filePath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(target); n++)
            target = filePath + ".corrupt-" + stamp + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.Move(filePath, target);
        foreach (var suffix in new[] { "-journal", "-wal", "-shm" })
            if (File.Exists(filePath + suffix)) File.Move(filePath + suffix, target + suffix);
        return target;
    }

    public string? FilePath { get; }

    public bool HasUnflushedChanges => _dirty.Count > 0 || _clearPending;

    public int Count => _values.Count;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v switch
        {
            string s => s,
            TextValue text => text.ToString(),
            _ => defaultValue,
        };
    }

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        _dirty.Add(key);
    }

    public void SetString(string key, string value)
    {
        _values[key] = value ?? "";
        _dirty.Add(key);
    }

    /// <summary>
    /// Sets a text from characters the caller keeps writing over (a player row stored again and again): the key
    /// keeps its own copy of them, reused by the next set, and a string is made only when the text is read or
    /// written to disk.
    /// </summary>
    public void SetText(string key, ReadOnlySpan<char> value)
    {
        if (!_values.TryGetValue(key, out var v) || v is not TextValue text) _values[key] = text = new TextValue();
        text.Set(value);
        _dirty.Add(key);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty.Add(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty.Clear();
        _clearPending = true;
    }

    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Writes every change since the last flush, all or nothing.</summary>
    public void Flush()
    {
        if (_connection is null)
        {
            _dirty.Clear();
            _clearPending = false;
            return;
        }
        if (!HasUnflushedChanges) return;
        using var tx = _connection.BeginTransaction();
        if (_clearPending)
        {
            using var clear = _connection.CreateCommand();
            clear.Transaction = tx;
            clear.CommandText = "DELETE FROM prefs";
            clear.ExecuteNonQuery();
        }
        using var upsert = _connection.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = "INSERT INTO prefs (key, int_value, text_value) VALUES ($k, $i, $t) " +
                             "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";
        var pk = upsert.Parameters.Add("$k", SqliteType.Text);
        var pi = upsert.Parameters.Add("$i", SqliteType.Integer);
        var pt = upsert.Parameters.Add("$t", SqliteType.Text);
        using var delete = _connection.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM prefs WHERE key = $k";
        var dk = delete.Parameters.Add("$k", SqliteType.Text);
        foreach (var key in _dirty)
        {
            if (_values.TryGetValue(key, out var value))
            {
                pk.Value = key;
                pi.Value = value is int i ? i : DBNull.Value;
                pt.Value = value switch
                {
                    string s => s,
                    TextValue text => text.ToString(),
                    _ => DBNull.Value,
                };
                upsert.ExecuteNonQuery();
            }
            else
            {
                dk.Value = key;
                delete.ExecuteNonQuery();
            }
        }
        tx.Commit();
        _dirty.Clear();
        _clearPending = false;
    }

    public void Dispose() => _connection?.Dispose();

    // A text held as characters that the next set overwrites; the string is made once per change, when asked for.
    private sealed class TextValue
    {
        private char[] _chars = [];
        private int _length;
        private string? _text;

        public void Set(ReadOnlySpan<char> value)
        {
            if (_chars.Length < value.Length) _chars = new char[Math.Max(value.Length, _chars.Length * 2)];
            value.CopyTo(_chars);
            _length = value.Length;
            _text = null;
        }

        public override string ToString() => _text ??= new string(_chars, 0, _length);
    }
}
