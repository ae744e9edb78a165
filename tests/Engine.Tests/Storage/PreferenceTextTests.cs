/*
 * Tests SetText, which takes characters from a span so that a text changed often need not become a
 * new string each time. One test checks that the store copies the characters, follows changes of
 * length and type, and saves the last value. The other measures that repeated sets allocate
 * nothing and that reads share one string. The class belongs to the AllocationMeasure collection,
 * and xUnit does not run tests of one collection in parallel with each other.
 */
namespace Engine.Tests.Storage;

[Collection(AllocationMeasure.Name)]
public sealed class PreferenceTextTests
{
    [Fact]
    public void A_text_set_from_reused_characters_reads_back_as_set_and_reaches_the_disk()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "prefs.db");
        var chars = "row-one-long".ToCharArray();
        using (var store = new PreferenceStore(file))
        {
            store.SetText("UserLocalData", chars);
            // The caller writes over its characters: the store kept its own copy.
            "XXXXXXXXXXXX".CopyTo(chars);
            Assert.Equal("row-one-long", store.GetString("UserLocalData"));

            // Going from 12 characters to 5 must leave no tail of the old text, and the longer
            // text after it must not be cut to the earlier size.
            store.SetText("UserLocalData", "short");
            Assert.Equal("short", store.GetString("UserLocalData"));
            store.SetText("UserLocalData", "a text longer than any before it");
            // A text read as an int gives the default passed in.
            Assert.Equal(0, store.GetInt("UserLocalData", 0));
            store.Flush();

            // Both keys are set twice between two flushes through different setters. The later
            // call must win, even where it changes the type from text to int.
            store.SetText("Wallet", "w1");
            store.SetString("Wallet", "w2");
            store.SetText("Plain", "p1");
            store.SetInt("Plain", 7);
            store.Flush();
        }
        using var reopened = new PreferenceStore(file);
        Assert.Equal("a text longer than any before it", reopened.GetString("UserLocalData"));
        Assert.Equal("w2", reopened.GetString("Wallet"));
        Assert.Equal(7, reopened.GetInt("Plain"));
    }

    [Fact]
    public void Setting_a_text_again_allocates_nothing_until_it_is_read()
    {
        using var store = new PreferenceStore(null);
        var first = new string('a', 3000).AsSpan();
        var second = new string('b', 2900).AsSpan();
        // Both texts are set once before measuring, so the storage already has room for 3000
        // characters and first-call costs are not counted.
        store.SetText("UserLocalData", first);
        store.SetText("UserLocalData", second);

        // The counter covers only the current thread, so allocations made on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) store.SetText("UserLocalData", (i & 1) == 0 ? first : second);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // One string per change, however often it is read.
        Assert.Same(store.GetString("UserLocalData"), store.GetString("UserLocalData"));
        // The last pass has i = 99, which is odd, so the second text with 2900 characters is the
        // one that remains.
        Assert.Equal(2900, store.GetString("UserLocalData").Length);
    }
}
