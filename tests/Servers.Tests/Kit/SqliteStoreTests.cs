/*
 * Runs the SQLite store against a real database file to check atomic updates, rollback, reads
 * beside an open write, prepared reads and the erasure of removed values. The test framework
 * builds a new instance for each test case, so each has its own folder and a counters table whose
 * row 'a' starts at 0. Writes go through Write or BeginWrite and reads through Read or
 * ReadPrepared. The erasure test also checkpoints the log and searches the raw files with
 * StoredBytes.
 */
namespace Servers.Tests.Kit;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kit-store-" + Guid.NewGuid().ToString("N"));
    private readonly SqliteStore _store;

    public SqliteStoreTests()
    {
        _store = new SqliteStore(Path.Combine(_folder, "kit.db"));
        _store.ExecuteScript("CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL); INSERT INTO counters VALUES ('a', 0);");
    }

    public void Dispose()
    {
        // The store closes before the folder is deleted, because an open database file can block
        // the delete. An IOException there is swallowed, so a leftover folder does not fail a
        // test.
        _store.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    private long Value() => _store.Read(c => (long)SqliteStore.Scalar(c, "SELECT value FROM counters WHERE name = 'a'")!);

    [Fact]
    public void Read_modify_writes_from_many_threads_lose_no_update()
    {
        Parallel.For(0, 8, _ =>
        {
            for (int i = 0; i < 100; i++)
                _store.Write(c =>
                {
                    // The read and the update share one Write call. If two calls could both read,
                    // say, 41, both would store 42 and the total would end below 8 * 100 = 800.
                    long value = (long)SqliteStore.Scalar(c, "SELECT value FROM counters WHERE name = 'a'")!;
                    SqliteStore.Execute(c, "UPDATE counters SET value = $v WHERE name = 'a'", ("$v", value + 1));
                });
        });
        Assert.Equal(800, Value());
    }

    [Fact]
    public void A_refusal_thrown_inside_a_write_rolls_back_what_it_wrote()
    {
        Assert.Throws<InvalidOperationException>(() => _store.Write(c =>
        {
            // The update runs before the throw, so the 0 read afterwards shows a rollback and not
            // a write that never happened.
            SqliteStore.Execute(c, "UPDATE counters SET value = 5 WHERE name = 'a'");
            throw new InvalidOperationException("refused");
        }));
        Assert.Equal(0, Value());
    }

    [Fact]
    public void A_reader_neither_waits_for_an_open_write_nor_sees_it_before_its_commit()
    {
        using (var write = _store.BeginWrite())
        {
            SqliteStore.Execute(write.Connection, "UPDATE counters SET value = 1 WHERE name = 'a'");
            // The open write already holds 1, yet this read returns the last committed value, 0.
            Assert.Equal(0, Value());
            write.Commit();
        }
        Assert.Equal(1, Value());

        // Disposed without Commit, so the 2 is dropped and the committed 1 stays.
        using (var write = _store.BeginWrite())
            SqliteStore.Execute(write.Connection, "UPDATE counters SET value = 2 WHERE name = 'a'");
        Assert.Equal(1, Value());
    }

    /// <summary>
    /// Returns -1 when no row matches, a value no counter here holds.
    /// </summary>
    private long Prepared(string name) =>
        _store.ReadPrepared("SELECT value FROM counters WHERE name = $n", [("$n", name)], r => r.Read() ? r.GetInt64(0) : -1);

    [Fact]
    public void A_prepared_read_answers_each_calls_values_and_sees_each_commit()
    {
        _store.Write(c => SqliteStore.Execute(c, "INSERT INTO counters VALUES ('b', 7)"));
        // Many requests at once, each on whichever pooled connection it gets, each with its own value.
        Parallel.For(0, 400, i => Assert.Equal(i % 2 == 0 ? 0 : 7, Prepared(i % 2 == 0 ? "a" : "b")));
        Assert.Equal(-1, Prepared("missing"));

        // The same SQL has already answered 0 for 'a', so reading 3 next shows that reuse keeps no
        // old result.
        _store.Write(c => SqliteStore.Execute(c, "UPDATE counters SET value = 3 WHERE name = 'a'"));
        Assert.Equal(3, Prepared("a"));
    }

    /// <summary>A removed row beside others, the last row of its table, and its whole table (its pages freed).</summary>
    public static TheoryData<string, bool, string> Removals() => new()
    {
        { "removed beside others", false, "DELETE FROM secrets WHERE id = 2" },
        { "the table's last row removed", true, "DELETE FROM secrets WHERE id = 2" },
        { "the table dropped", false, "DROP TABLE secrets" },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_removed_secret_leaves_no_copy_in_the_file_after_a_checkpoint(string what, bool alone, string removal)
    {
        string secret = "secret-" + Guid.NewGuid().ToString("N");
        // The index stores a second copy of the value, so a removal has to clear index pages as
        // well as table pages.
        _store.ExecuteScript("CREATE TABLE secrets (id INTEGER PRIMARY KEY, value TEXT NOT NULL); CREATE INDEX secrets_value ON secrets (value);");
        _store.Write(c =>
        {
            if (!alone) SqliteStore.Execute(c, "INSERT INTO secrets VALUES (1, 'kept-one'), (3, 'kept-three')");
            SqliteStore.Execute(c, "INSERT INTO secrets VALUES (2, $s)", ("$s", secret));
        });
        _store.ExecuteScript("PRAGMA wal_checkpoint(TRUNCATE);");
        // Proves that the search can find the secret; without this the final check could pass on a
        // search that never matches.
        Assert.True(StoredBytes.AnyFileHolds(_folder, secret));

        _store.Write(c => SqliteStore.Execute(c, removal));
        // Moves the removal into the database file and empties the log, which could otherwise
        // still hold earlier page contents.
        _store.ExecuteScript("PRAGMA wal_checkpoint(TRUNCATE);");

        Assert.False(StoredBytes.AnyFileHolds(_folder, secret), what + ": the database file still holds the secret");
    }
}
