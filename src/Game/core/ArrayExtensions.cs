namespace Game.Core;

public static class ArrayExtensions
{
    /// <summary>Index of the first element equal to <paramref name="target"/>, or -1.</summary>
    public static int FindAt<T>(this T[] array, T target)
    {
        EqualityComparer<T> comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < array.Length; i++)
        {
            if (comparer.Equals(array[i], target))
                return i;
        }
        return -1;
    }

    /// <summary>Index of the first element the predicate accepts, or -1.</summary>
    public static int FindAt<T>(this T[] array, Func<T, bool> predicate)
    {
        for (int i = 0; i < array.Length; i++)
        {
            if (predicate(array[i]))
                return i;
        }
        return -1;
    }

    /// <summary>The element at the index, or the type's default when the index is outside the array.</summary>
    public static T? SafeGet<T>(this T[] array, int index) =>
        (uint)index < (uint)array.Length ? array[index] : default;
}
