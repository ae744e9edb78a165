/*
 * Exercises the lookup, insert, grouping and random-pick helpers on arrays, lists and
 * dictionaries, plus the ordering helpers of Comparison. Each test builds its own small
 * collections, so the state they share is the static hook ListExtensions.RandomIndex. Tests that
 * need known picks run inside WithIndexes, which swaps that hook for a fixed sequence and puts the
 * earlier one back. The test of the real random source leaves the hook alone and checks only a
 * total.
 */
namespace Game.Tests.Core;

public sealed class CollectionExtensionsTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void SafeGet_outside_the_range_gives_the_default(int index)
    {
        // Zero is not an element here, so a result of 0 can come only from the default. Index 3
        // equals the length and is the first one past the end.
        int[] array = [4, 5, 6];
        var list = new List<string> { "a", "b", "c" };
        Assert.Equal(0, array.SafeGet(index));
        Assert.Null(list.SafeGet(index));
    }

    [Fact]
    public void SafeGet_inside_the_range_gives_the_element()
    {
        int[] array = [4, 5, 6];
        Assert.Equal(6, array.SafeGet(2));
        Assert.Equal("a", new List<string> { "a" }.SafeGet(0));
    }

    [Fact]
    public void FindAt_gives_the_first_match_or_minus_one()
    {
        // The value 3 stands at 0 and 2, so a result of 0 shows that the search stops at the first
        // match.
        int[] array = [3, 1, 3];
        Assert.Equal(0, array.FindAt(3));
        Assert.Equal(-1, array.FindAt(9));
        Assert.Equal(1, array.FindAt(v => v < 3));
        Assert.Equal(-1, array.FindAt(v => v > 3));
        // The cast makes the argument a value to look for, since a bare null would also fit the
        // predicate form.
        Assert.Equal(1, new string?[] { "a", null }.FindAt((string?)null));
    }

    [Fact]
    public void SafeAdd_replaces_and_SafeRemove_reports_what_it_did()
    {
        // Key 1 is already present, so SafeAdd has to overwrite it where Dictionary.Add would
        // throw.
        var map = new Dictionary<int, string> { [1] = "a" };
        map.SafeAdd(1, "b");
        map.SafeAdd(2, "c");
        Assert.Equal(new Dictionary<int, string> { [1] = "b", [2] = "c" }, map);

        Assert.False(map.SafeRemove(9));
        Assert.Equal(2, map.Count);
        Assert.True(map.SafeRemove(1));
        Assert.False(map.ContainsKey(1));
    }

    [Fact]
    public void Two_level_maps_create_inner_maps_and_read_defaults()
    {
        var map = new Dictionary<int, Dictionary<int, float>>();
        map.SafeAdd(1, 10, 1.5f);
        map.SafeAdd(1, 11, 2.5f);
        // The same key pair again: 3.5 replaces 1.5, while the inner map is kept, so key 11 still
        // reads 2.5.
        map.SafeAdd(1, 10, 3.5f);

        Assert.Single(map);
        Assert.Equal(3.5f, map.SafeGet(1, 10));
        Assert.Equal(2.5f, map.SafeGet(1, 11));
        // First the inner key is missing, then the outer one; both read as 0 without an exception.
        Assert.Equal(0f, map.SafeGet(1, 99));
        Assert.Equal(0f, map.SafeGet(2, 10));
    }

    [Fact]
    public void SafeGet_of_a_map_gives_the_default_or_the_given_fallback()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(1, map.SafeGet("a"));
        Assert.Equal(0, map.SafeGet("b"));
        Assert.Equal(-1, map.SafeGet("b", -1));
        Assert.Equal(1, map.SafeGet("a", -1));
    }

    [Fact]
    public void SafeAddList_creates_the_list_once()
    {
        var map = new Dictionary<int, List<int>>();
        map.SafeAddList(1, 5);
        map.SafeAddList(1, 6);
        map.SafeAddList(2, 7);
        // The second call for key 1 must append to the existing list; a new list would leave only
        // 6.
        Assert.Equal([5, 6], map[1]);
        Assert.Equal([7], map[2]);
    }

    [Fact]
    public void AddUniqueKey_appends_only_new_values()
    {
        var list = new List<int> { 1, 2 };
        Assert.False(list.AddUniqueKey(2));
        Assert.Equal([1, 2], list);
        Assert.True(list.AddUniqueKey(3));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void GetMinMax_Bigger_and_Smaller()
    {
        // The tuple holds the smaller value first, whichever order the arguments come in.
        Assert.Equal((1f, 2f), Comparison.GetMinMax(2f, 1f));
        Assert.Equal((1f, 2f), Comparison.GetMinMax(1f, 2f));
        Assert.Equal((3f, 3f), Comparison.GetMinMax(3f, 3f));
        Assert.Equal(5, Comparison.Bigger(5, -2));
        Assert.Equal(5, Comparison.Bigger(-2, 5));
        Assert.Equal(-2, Comparison.Smaller(5, -2));
        Assert.Equal(-2, Comparison.Smaller(-2, 5));
    }

    // Random picks go through the shared index hook; these tests feed it a fixed sequence.
    private static void WithIndexes(int[] indexes, Action test)
    {
        Func<int, int> previous = ListExtensions.RandomIndex;
        int next = 0;
        ListExtensions.RandomIndex = max =>
        {
            // The modulo starts the sequence again when a test draws more often than it has
            // indexes.
            int index = indexes[next++ % indexes.Length];
            // The bound passed to the hook is exclusive, so a scripted index must stay below it.
            Assert.InRange(index, 0, max - 1);
            return index;
        };
        try
        {
            test();
        }
        finally
        {
            // Restoring in finally keeps a failed assertion from leaving the scripted sequence in
            // the static hook for later tests.
            ListExtensions.RandomIndex = previous;
        }
    }

    [Fact]
    public void GetRandomValue_picks_through_the_random_source()
    {
        Assert.Null(new List<string>().GetRandomValue());
        WithIndexes([2, 0], () =>
        {
            var list = new List<string> { "a", "b", "c" };
            Assert.Equal("c", list.GetRandomValue());
            Assert.Equal("a", list.GetRandomValue());
        });
    }

    [Fact]
    public void RandomDistribution_counts_draws_with_replacement()
    {
        // The indexes 0, 1, 2, 0 draw a, b, a, a. Counting is by value, so both positions of "a"
        // add to one entry of 3, and "c" stays listed at 0 though it is not drawn.
        WithIndexes([0, 1, 2, 0], () =>
        {
            var list = new List<string> { "a", "b", "a", "c" };
            Dictionary<string, int> distribution = list.RandomDistribution(4);
            Assert.Equal(["a", "b", "c"], distribution.Keys);
            Assert.Equal(3, distribution["a"]);
            Assert.Equal(1, distribution["b"]);
            Assert.Equal(0, distribution["c"]);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void RandomDistribution_without_draws_lists_every_element_at_zero(int count)
    {
        Dictionary<string, int> distribution = new List<string> { "a", "b" }.RandomDistribution(count);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 0, ["b"] = 0 }, distribution);
        // An empty list has nothing to draw from, so five requested draws still give an empty map.
        Assert.Empty(new List<string>().RandomDistribution(5));
    }

    [Fact]
    public void RandomDistribution_with_the_real_source_adds_up_to_the_count()
    {
        // The single counts vary from run to run; only their sum is fixed, as each draw adds one
        // to some entry.
        Dictionary<int, int> distribution = new List<int> { 1, 2, 3 }.RandomDistribution(1000);
        Assert.Equal(1000, distribution.Values.Sum());
    }
}
