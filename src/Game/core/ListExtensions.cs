namespace Game.Core;

public static class ListExtensions
{
    /// <summary>
    /// Uniform random index in [0, count): the engine's random source while an engine runs, else the shared
    /// system source; tests may point it at a seeded one.
    /// </summary>
    public static Func<int, int> RandomIndex
    {
        get => s_vRandomIndex.Value;
        set => s_vRandomIndex.Value = value;
    }

    private static readonly Engine.RuntimeLocal<Func<int, int>> s_vRandomIndex = new(() => static max =>
        Engine.Runtime.HasCurrent ? Engine.EngineRandom.Range(0, max) : Random.Shared.Next(max));

    /// <summary>The element at the index, or the type's default when the index is outside the list.</summary>
    public static T? SafeGet<T>(this IReadOnlyList<T> list, int index) =>
        (uint)index < (uint)list.Count ? list[index] : default;

    /// <summary>Appends the value unless the list already holds an equal one; true when it was appended.</summary>
    public static bool AddUniqueKey<T>(this IList<T> list, T value)
    {
        if (list.Contains(value))
            return false;
        list.Add(value);
        return true;
    }

    /// <summary>A uniformly drawn element, or the type's default for an empty list.</summary>
    public static T? GetRandomValue<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[RandomIndex(list.Count)];

    /// <summary>
    /// Draws <paramref name="count"/> elements with replacement and counts how often each was drawn.
    /// Every distinct element has an entry (0 when never drawn), in list order; an element listed twice
    /// is drawn twice as often on average.
    /// </summary>
    public static Dictionary<T, int> RandomDistribution<T>(this IReadOnlyList<T> list, int count) where T : notnull
    {
        var distribution = new Dictionary<T, int>();
        foreach (T item in list)
            distribution.TryAdd(item, 0);
        if (list.Count == 0)
            return distribution;

        for (int i = 0; i < count; i++)
            distribution[list[RandomIndex(list.Count)]]++;
        return distribution;
    }
}
