/*
 * Covers what PreferenceStore does on opening a damaged or a sound file, and when a running host
 * writes changes out by itself. NewFile and WriteStore prepare a database in a temporary folder of
 * its own. A damaged file must be moved aside unchanged and replaced by an empty, usable store,
 * with SetAsidePath telling whether that happened.
 */
namespace Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests
{
    private static string NewFile() => Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "prefs.db");

    /// <summary>
    /// Disposes the store before returning, so the caller can cut or reopen the file without a
    /// store still holding it.
    /// </summary>
    private static void WriteStore(string file, int rows)
    {
        using var store = new PreferenceStore(file);
        for (int i = 0; i < rows; i++) store.SetString("row" + i, new string('x', 200) + i);
        store.Flush();
    }

    public static TheoryData<string> Damages => new() { "random", "truncated" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts(string damage)
    {
        var file = NewFile();
        if (damage == "random")
        {
            // The bytes come from a formula (0, 138, 25 and so on), so the content is no database
            // yet is the same on each run.
            File.WriteAllBytes(file, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251)).ToArray());
        }
        else
        {
            // 400 rows of over 200 characters make more than 80,000 characters, so halving the
            // file removes stored data and leaves its beginning intact.
            WriteStore(file, 400);
            using var stream = new FileStream(file, FileMode.Open);
            stream.SetLength(stream.Length / 2);
        }
        // Taken before the store opens the file, so the set-aside copy can be compared byte for
        // byte.
        byte[] damaged = File.ReadAllBytes(file);

        using (var store = new PreferenceStore(file))
        {
            Assert.NotNull(store.SetAsidePath);
            Assert.Equal(Path.GetDirectoryName(file), Path.GetDirectoryName(store.SetAsidePath));
            Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
            Assert.Equal(0, store.Count);
            store.SetInt("fresh", 1);
            store.Flush();
        }
        using var reopened = new PreferenceStore(file);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_sound_file_is_left_where_it_is()
    {
        var file = NewFile();
        WriteStore(file, 3);
        using var store = new PreferenceStore(file);
        Assert.Null(store.SetAsidePath);
        Assert.Equal(3, store.Count);
        // Still one file in the folder while the store is open, so a sound file gets no copy
        // beside it.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Fact]
    public void A_stored_change_reaches_the_disk_within_the_flush_delay_without_a_shutdown()
    {
        var folder = Directory.CreateTempSubdirectory("prefs").FullName;
        using var host = new HeadlessHost(new RuntimeSettings { DataDirectory = folder, DeviceId = "d" });
        var file = Path.Combine(folder, "prefs.db");
        host.Step(0.1);
        Prefs.SetString("progress", "stage 7");

        // Half a second after the change the file must not have it yet. The loop below adds 2.5
        // seconds, so the write has to happen more than 0.5 and at most 3 seconds after the
        // change.
        host.Step(0.5);
        using (var early = new PreferenceStore(file)) Assert.False(early.HasKey("progress"));

        for (int i = 0; i < 5; i++) host.Step(0.5);
        Assert.False(host.Runtime.Prefs.HasUnflushedChanges);
        // The host is still running here and is disposed only at the end of the method, so the
        // value cannot come from a shutdown write.
        using var late = new PreferenceStore(file);
        Assert.Equal("stage 7", late.GetString("progress"));
    }
}
