namespace Engine;

/// <summary>Original-to-copy map of the objects of a tree being cloned.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>Empties the map for the next clone (its storage is kept).</summary>
    internal void Clear() => _map.Clear();

    /// <summary>The copy of an object inside the cloned tree, or the object itself when it lies outside.</summary>
    public T? Remap<T>(T? original) where T : EngineObject =>
        original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    public object? RemapObject(object? original) =>
        original is EngineObject eo && _map.TryGetValue(eo, out var copy) ? copy : original;
}
