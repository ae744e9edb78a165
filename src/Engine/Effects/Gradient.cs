/*
 * Keeps a private, time-sorted copy of its colour keys and evaluates by walking them to the first
 * key at or past the asked time.
 */
namespace Engine.Effects;

/// <summary>Colour over a 0..1 range through keys, linearly between them (colour over a particle's life).</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float time, Color color)[] keys)
    {
        // With no keys a single white one stands in, so Evaluate can always read the first.
        _keys = keys.Length == 0 ? new[] { (0f, Color.white) } : ((float, Color)[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Item1.CompareTo(b.Item1));
    }

    public static Gradient FromTo(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].Time) return k[0].Color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].Time)
            {
                // Keys at 0.2 and 0.6 with t at 0.3 blend a quarter of the way.
                float span = k[i].Time - k[i - 1].Time;
                return Color.Lerp(k[i - 1].Color, k[i].Color, span <= 0 ? 1 : (t - k[i - 1].Time) / span);
            }
        }
        return k[^1].Color;
    }
}
