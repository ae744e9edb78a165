/*
 * Checks that a CredentialStore keeps its values across instances, hides them on disk, recovers
 * from a damaged file and can run without a folder. Persistence is tested by opening a second
 * store on the same folder. The first store is neither flushed nor disposed, so Set, Remove and
 * Clear must reach the disk by themselves.
 */
using System.Text;

namespace Engine.Tests.Storage;

public sealed class CredentialStoreTests
{
    [Fact]
    public void Secrets_survive_a_reopen_are_sealed_and_owner_only()
    {
        var folder = Directory.CreateTempSubdirectory("creds").FullName;
        var store = new CredentialStore(folder);
        store.Set("refreshToken", "s3cret-token-value");
        store.Set("guestSecret", "another-secret");
        store.Remove("guestSecret");

        var reopened = new CredentialStore(folder);
        Assert.Equal("s3cret-token-value", reopened.Get("refreshToken"));
        Assert.False(reopened.Has("guestSecret"));
        Assert.False(reopened.WasDamaged);

        var raw = File.ReadAllBytes(reopened.DataFilePath!);
        // Decoding as UTF-8 leaves ASCII text readable even among arbitrary bytes, so a token
        // stored in plain form would show up here.
        Assert.DoesNotContain("s3cret", Encoding.UTF8.GetString(raw));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere the
        // comparison is exact: any group, other or execute bit on the data file or the key file
        // fails the test.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(reopened.DataFilePath!));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "credentials.key")));
        }

        reopened.Clear();
        Assert.Null(new CredentialStore(folder).Get("refreshToken"));
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty()
    {
        var folder = Directory.CreateTempSubdirectory("creds").FullName;
        new CredentialStore(folder).Set("refreshToken", "value");
        var path = Path.Combine(folder, "credentials.bin");
        var bytes = File.ReadAllBytes(path);
        // Flipping all bits of the last byte guarantees a change while the length stays the same,
        // so the damage must be noticed from the content.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(path, bytes);

        var store = new CredentialStore(folder);
        // Damage does not throw: the flag is set, the old value reads as null and the file is kept
        // under the added ending .bad. A later Set must then produce a file that the next store
        // can read.
        Assert.True(store.WasDamaged);
        Assert.Null(store.Get("refreshToken"));
        Assert.True(File.Exists(path + ".bad"));
        store.Set("refreshToken", "fresh");
        Assert.Equal("fresh", new CredentialStore(folder).Get("refreshToken"));
    }

    [Fact]
    public void An_in_memory_store_writes_nothing()
    {
        // A null folder selects the memory-only mode, in which values still read back but there is
        // no data file path.
        var store = new CredentialStore(null);
        store.Set("k", "v");
        Assert.Equal("v", store.Get("k"));
        Assert.Null(store.DataFilePath);
    }
}
