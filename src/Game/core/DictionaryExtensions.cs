namespace Game.Core;

public static class DictionaryExtensions
{
    /// <summary>Sets the value under the key, adding the key when it is missing.</summary>
    public static void SafeAdd<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value) =>
        map[key] = value;

    /// <summary>Sets map[key1][key2], creating the inner map when key1 is missing.</summary>
    public static void SafeAdd<TKey1, TKey2, TValue>(
        this IDictionary<TKey1, Dictionary<TKey2, TValue>> map, TKey1 key1, TKey2 key2, TValue value)
        where TKey2 : notnull
    {
        if (map.TryGetValue(key1, out Dictionary<TKey2, TValue>? inner))
            inner.SafeAdd(key2, value);
        else
            map.Add(key1, new Dictionary<TKey2, TValue> { [key2] = value });
    }

    /// <summary>Appends the value to the list under the key, creating the list when the key is missing.</summary>
    public static void SafeAddList<TKey, TValue>(this IDictionary<TKey, List<TValue>> map, TKey key, TValue value)
    {
        if (!map.TryGetValue(key, out List<TValue>? list))
        {
            list = [];
            map.Add(key, list);
        }
        list.Add(value);
    }

    /// <summary>The value under the key, or the value type's default when the key is missing.</summary>
    public static TValue? SafeGet<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> map, TKey key) =>
        map.TryGetValue(key, out TValue? value) ? value : default;

    /// <summary>The value under the key, or <paramref name="defaultValue"/> when the key is missing.</summary>
    public static TValue SafeGet<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> map, TKey key, TValue defaultValue) =>
        map.TryGetValue(key, out TValue? value) ? value : defaultValue;

    /// <summary>map[key1][key2], or the value type's default when either key is missing.</summary>
    public static TValue? SafeGet<TKey1, TKey2, TValue>(
        this IReadOnlyDictionary<TKey1, Dictionary<TKey2, TValue>> map, TKey1 key1, TKey2 key2)
        where TKey2 : notnull =>
        map.TryGetValue(key1, out Dictionary<TKey2, TValue>? inner) && inner.TryGetValue(key2, out TValue? value)
            ? value
            : default;

    /// <summary>Removes the key when present; true when something was removed.</summary>
    public static bool SafeRemove<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key) => map.Remove(key);
}
