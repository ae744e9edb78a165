/*
 * Checks which changes to a PreferenceStore reach its file. Changes are visible on disk only after
 * Flush, and Dispose does not flush, so each test ends one store and opens another on the same
 * path to see what was kept. Values keep their type, and deletions are saved in the same way as
 * writes.
 */
namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_reopen_and_deletes_persist()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "prefs.db");
        using (var store = new PreferenceStore(file))
        {
            store.SetInt("CheckBackend", 2);
            store.SetString("UserCharData", "abc=");
            store.SetString("gone", "x");
            store.Flush();
            // The key was flushed first, so the second flush has to remove a row already on disk
            // and not just drop a waiting change.
            store.DeleteKey("gone");
            // A key containing quotes and SQL text must be handled as plain data: it reads back
            // below and the other rows are still there.
            store.SetString("quote'; DROP TABLE prefs; --", "v");
            store.Flush();
        }
        using var reopened = new PreferenceStore(file);
        Assert.Equal(2, reopened.GetInt("CheckBackend"));
        Assert.Equal("abc=", reopened.GetString("UserCharData"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal("v", reopened.GetString("quote'; DROP TABLE prefs; --"));
        // Reading a value as the other type does not convert it. The text gives 0 as an int, and
        // the stored 2 does not come back as the text "2".
        Assert.Equal(0, reopened.GetInt("UserCharData"));
        Assert.Equal("", reopened.GetString("CheckBackend"));
    }

    [Fact]
    public void A_crash_between_flushes_loses_only_the_unflushed_changes()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "prefs.db");
        var store = new PreferenceStore(file);
        store.SetInt("level", 5);
        store.Flush();
        store.SetInt("level", 6);
        // After the last flush there is both an overwrite and a new key, so the reopened store
        // must show the old 5 and no trace of "pending".
        store.SetString("pending", "lost");
        // Simulated crash: the process ends without another flush (the connection is simply dropped).
        store.Dispose();

        using var reopened = new PreferenceStore(file);
        Assert.Equal(5, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("pending"));
    }

    [Fact]
    public void Delete_all_clears_the_file_on_flush()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "prefs.db");
        using (var store = new PreferenceStore(file))
        {
            store.SetInt("a", 1);
            store.Flush();
            store.DeleteAll();
            // Set after DeleteAll but before the same flush, so the flush has to clear the old
            // rows before it writes b. In the other order b would be lost too.
            store.SetInt("b", 2);
            store.Flush();
        }
        using var reopened = new PreferenceStore(file);
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));
    }
}
