/*
 * Holds a colour as four floats and converts it to and from hex text, with blending and
 * multiplying for tints and fades. The constructor and the multiply operators don't clamp, so
 * components can leave 0..1; ToHexRgb limits them only when it writes.
 */
namespace Engine;

/// <summary>An RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From an integer 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" (a leading '#' is allowed).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Set before any check, so a failed parse leaves the caller with white.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        var s = text.AsSpan().TrimStart('#');
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // The length picks the layout: in six digits red is the top byte of 24 bits and alpha
        // becomes 1; in eight, red moves up to bits 24-31 and alpha is the lowest byte. "FF000080"
        // gives red with alpha 128/255, about 0.5.
        color = s.Length == 6
            ? FromRgb((int)v)
            : new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Drops alpha. Clamping keeps each channel at two digits; 0.5 gives 127.5, which rounds to
    /// 128, written "80".
    /// </summary>
    public string ToHexRgb() =>
        $"{(int)MathF.Round(Math.Clamp(r, 0, 1) * 255):X2}{(int)MathF.Round(Math.Clamp(g, 0, 1) * 255):X2}{(int)MathF.Round(Math.Clamp(b, 0, 1) * 255):X2}";

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>The same colour to within <paramref name="tolerance"/> on each channel (about one 8-bit step by default), whatever the alphas.</summary>
    public bool SameRgb(Color other, float tolerance = 0.004f) =>
        MathF.Abs(r - other.r) < tolerance && MathF.Abs(g - other.g) < tolerance && MathF.Abs(b - other.b) < tolerance;

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the result between x and y; t = 1.5 gives y.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Channel by channel, so white leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// Scales alpha along with the colour channels; use WithAlpha to change opacity alone.
    /// </summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);
}
