namespace Game.Data;

/// <summary>
/// The random draws of the design tables' rolls (drops, engrave options, abilities, enchantments, potentials).
/// They use the engine's source while an engine runs; tests replace them to fix a draw.
/// </summary>
public static class G_DesignRandom
{
    /// <summary>Uniform integer in [0, max); 0 when max is 0 or less.</summary>
    private static readonly Engine.RuntimeLocal<Func<int, int>> RandomIntLocal = new(() => EngineInt);
    public static Func<int, int> RandomInt
    {
        get => RandomIntLocal.Value;
        set => RandomIntLocal.Value = value;
    }

    /// <summary>Uniform in [0, 1], both ends possible.</summary>
    private static readonly Engine.RuntimeLocal<Func<float>> RandomValueLocal = new(() => EngineValue);
    public static Func<float> RandomValue
    {
        get => RandomValueLocal.Value;
        set => RandomValueLocal.Value = value;
    }

    /// <summary>Uniform in [min, max], both ends possible.</summary>
    private static readonly Engine.RuntimeLocal<Func<float, float, float>> RandomRangeLocal = new(() => EngineRange);
    public static Func<float, float, float> RandomRange
    {
        get => RandomRangeLocal.Value;
        set => RandomRangeLocal.Value = value;
    }

    /// <summary>Puts the engine's draws back (tests call this when they are done).</summary>
    public static void Reset()
    {
        RandomInt = EngineInt;
        RandomValue = EngineValue;
        RandomRange = EngineRange;
    }

    private static int EngineInt(int max) =>
        max <= 0 ? 0 : Runtime.HasCurrent ? EngineRandom.Range(0, max) : Random.Shared.Next(max);

    private static float EngineValue() => Runtime.HasCurrent ? EngineRandom.value : (float)Random.Shared.NextDouble();

    private static float EngineRange(float min, float max) =>
        Runtime.HasCurrent ? EngineRandom.Range(min, max) : min + (float)Random.Shared.NextDouble() * (max - min);
}
