/*
 * Checks that a G_RecentSounds of capacity 4 keeps the latest names, oldest first: after 11 adds
 * it holds s7 to s10, through ToArray and the indexer alike, and reading at Count throws.
 */
namespace Game.Tests.app;

public sealed class RecentSoundsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(11)]
    public void Holds_the_last_ones_played_oldest_first(int iPlayed)
    {
        var recent = new G_RecentSounds(4);
        for (int i = 0; i < iPlayed; i++) recent.Add("s" + i);
        var expected = Enumerable.Range(Math.Max(0, iPlayed - 4), Math.Min(iPlayed, 4)).Select(i => "s" + i).ToArray();
        Assert.Equal(expected, recent.ToArray());
        Assert.Equal(expected, Enumerable.Range(0, recent.Count).Select(i => recent[i]).ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => recent[recent.Count]);
    }
}
