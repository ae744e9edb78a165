namespace Engine;

/// <summary>
/// The engine's random source. Seedable, so tests and replays can fix the sequence; game code never news up
/// its own generator where the engine's is meant.
/// </summary>
public static class EngineRandom
{
    private static System.Random Source => Runtime.Current.Random;

    public static void InitState(int seed) => Runtime.Current.Random = new System.Random(seed);

    /// <summary>Uniform in [0, 1].</summary>
#pragma warning disable IDE1006
    public static float value => (float)Source.NextDouble();
#pragma warning restore IDE1006

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)Source.NextDouble() * (maxInclusive - minInclusive);
}
