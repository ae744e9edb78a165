namespace Engine.Art;

/// <summary>How a filled area is coloured at a point (logical units, image space).</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    public static Paint Vertical(float top, Color topColor, float bottom, Color bottomColor) =>
        new LinearPaint(new Vector2(0, top), topColor, new Vector2(0, bottom), bottomColor);

    public static Paint Linear(Vector2 from, Color a, Vector2 to, Color b) => new LinearPaint(from, a, to, b);

    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialPaint(centre, radius, inner, outer);
}

public sealed class SolidPaint(Color c) : Paint
{
    public override Color At(Vector2 p) => c;
}

public sealed class LinearPaint(Vector2 from, Color a, Vector2 to, Color b) : Paint
{
    private readonly Vector2 _dir = (to - from) / MathF.Max(1e-6f, (to - from).LengthSquared());

    public override Color At(Vector2 p) => Color.Lerp(a, b, Vector2.Dot(p - from, _dir));
}

public sealed class RadialPaint(Vector2 centre, float radius, Color inner, Color outer) : Paint
{
    public override Color At(Vector2 p) => Color.Lerp(inner, outer, Vector2.Distance(p, centre) / MathF.Max(1e-6f, radius));
}

/// <summary>
/// A picture being painted in code: shapes filled, stroked, shadowed or glowing, anti-aliased, composited
/// over each other. Painters work in logical units (the sprite's pixel size); the canvas holds
/// <see cref="Resolution"/> pixels per unit so pictures stay sharp when the UI is scaled up.
/// </summary>
public sealed class Canvas
{
    private readonly float[] _px; // premultiplied RGBA

    public Canvas(float logicalWidth, float logicalHeight, float resolution = 2f)
    {
        Resolution = resolution;
        LogicalWidth = logicalWidth;
        LogicalHeight = logicalHeight;
        PixelWidth = Math.Max(1, (int)MathF.Ceiling(logicalWidth * resolution));
        PixelHeight = Math.Max(1, (int)MathF.Ceiling(logicalHeight * resolution));
        _px = new float[PixelWidth * PixelHeight * 4];
    }

    public float Resolution { get; }
    public float LogicalWidth { get; }
    public float LogicalHeight { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    public Vector2 Size => new(LogicalWidth, LogicalHeight);

    public Vector2 Center => new(LogicalWidth * 0.5f, LogicalHeight * 0.5f);

    public void Fill(Shape shape, Paint paint, float opacity = 1f) => Cover(shape, paint, opacity, d => 0.5f - d);

    /// <summary>An outline of the given width centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f) =>
        Cover(shape, paint, opacity, d => 0.5f - (MathF.Abs(d) - width * 0.5f * Resolution), width);

    /// <summary>An outline drawn only outside the edge (keeps the fill's full area).</summary>
    public void StrokeOutside(Shape shape, float width, Paint paint, float opacity = 1f) =>
        Cover(shape, paint, opacity, d => MathF.Min(0.5f - (d - width * Resolution), 0.5f + d), width);

    /// <summary>A soft shadow or glow: full inside, fading to nothing over the radius outside.</summary>
    public void Soft(Shape shape, float radius, Paint paint, float opacity = 1f)
    {
        float r = MathF.Max(0.5f, radius * Resolution);
        Cover(shape, paint, opacity, d =>
        {
            float t = Math.Clamp(1f - d / r, 0f, 1f);
            return t * t;
        }, radius);
    }

    /// <summary>Paint only where the shape covers pixels already painted (keeps the picture's outline).</summary>
    public void FillInside(Shape shape, Paint paint, float opacity = 1f) => Cover(shape, paint, opacity, d => 0.5f - d, 0, atop: true);

    private void Cover(Shape shape, Paint paint, float opacity, Func<float, float> coverage, float margin = 0, bool atop = false)
    {
        var b = shape.Bounds;
        float res = Resolution;
        int x0 = Math.Max(0, (int)MathF.Floor((b.x - margin - 1) * res));
        int y0 = Math.Max(0, (int)MathF.Floor((b.y - margin - 1) * res));
        int x1 = Math.Min(PixelWidth, (int)MathF.Ceiling((b.xMax + margin + 1) * res));
        int y1 = Math.Min(PixelHeight, (int)MathF.Ceiling((b.yMax + margin + 1) * res));
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2((x + 0.5f) / res, (y + 0.5f) / res);
                float cov = Math.Clamp(coverage(shape.Distance(p) * res), 0f, 1f) * opacity;
                if (cov <= 0f) continue;
                int i = (y * PixelWidth + x) * 4;
                if (atop)
                {
                    cov *= _px[i + 3];
                    if (cov <= 0f) continue;
                }
                var c = paint.At(p);
                float a = c.a * cov;
                float inv = 1f - a;
                _px[i] = c.r * a + _px[i] * inv;
                _px[i + 1] = c.g * a + _px[i + 1] * inv;
                _px[i + 2] = c.b * a + _px[i + 2] * inv;
                if (!atop) _px[i + 3] = a + _px[i + 3] * inv;
            }
        }
    }

    /// <summary>Copies the picture into a texture (straight alpha, as the backend expects).</summary>
    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(name, PixelWidth, PixelHeight);
        var dst = tex.Pixels;
        for (int i = 0; i < _px.Length; i += 4)
        {
            float a = _px[i + 3];
            if (a <= 0f) continue;
            dst[i] = ToByte(_px[i] / a);
            dst[i + 1] = ToByte(_px[i + 1] / a);
            dst[i + 2] = ToByte(_px[i + 2] / a);
            dst[i + 3] = ToByte(a);
        }
        tex.Apply();
        return tex;
    }

    /// <summary>The straight colour of a pixel (tests and checks).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * PixelWidth + x) * 4;
        float a = _px[i + 3];
        return a <= 0 ? Color.clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
