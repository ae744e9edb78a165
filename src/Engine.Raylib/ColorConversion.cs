/*
 * Converts engine colours to raylib's byte channels, clamping before the cast so 1.2 gives 255.
 */
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class ColorConversion
{
    public static RlColor ToRaylib(this Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
