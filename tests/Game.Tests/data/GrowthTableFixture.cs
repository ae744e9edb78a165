namespace Game.Tests.Data;

/// <summary>Loads fixture sheets of the growth tables through the real manager, every other sheet empty.</summary>
internal static class GrowthTableFixture
{
    public static DesignDataScope Load(params (string File, string Sheet, string Rows)[] sheets)
    {
        var scope = new DesignDataScope();
        scope.WriteEmptyFiles();
        foreach (var file in sheets.GroupBy(s => s.File))
            scope.WriteFile(file.Key, file.Select(s => (s.Sheet, s.Rows)));
        Assert.True(scope.LoadAll());
        return scope;
    }

    /// <summary>A JSON array of the given rows, each an object of column to value.</summary>
    public static string Rows(params object[] rows)
    {
        var array = new JsonArray();
        foreach (var row in rows) array.Add(JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(row)));
        return array.ToJsonString();
    }
}

/// <summary>
/// A random source that hands out scripted draws and records the bound of every draw, so a test fixes what
/// a roll sees and can check what range it asked for.
/// </summary>
internal sealed class ScriptedRandom
{
    private readonly Queue<int> _values;

    public ScriptedRandom(params int[] values) => _values = new Queue<int>(values);

    public List<int> Bounds { get; } = new();

    public int Next(int maxExclusive)
    {
        Bounds.Add(maxExclusive);
        Assert.True(_values.Count > 0, "the roll drew more often than the test scripted");
        var value = _values.Dequeue();
        Assert.InRange(value, 0, maxExclusive - 1);
        return value;
    }
}
