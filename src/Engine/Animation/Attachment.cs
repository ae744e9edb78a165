namespace Engine.Animation;

/// <summary>What a slot shows.</summary>
public abstract class Attachment
{
    protected Attachment(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => $"{GetType().Name}({Name})";
}

/// <summary>
/// A painted shape in its bone's space (skeleton units, y up): a polygon, an ellipse, a rounded box or a
/// capsule, filled from <see cref="Fill"/> at the top to <see cref="FillBottom"/> at the bottom, with the
/// house outline and an optional gloss. Painted into a texture the first time it is drawn.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    public enum ShapeKind
    {
        Polygon,
        Ellipse,
        Box,
        Capsule,
    }

    private ShapeAttachment(string name, ShapeKind kind) : base(name) => Kind = kind;

    public ShapeKind Kind { get; }
    public Vector2[] Points { get; private init; } = Array.Empty<Vector2>();
    public Vector2 Center { get; private init; }
    /// <summary>Ellipse radii, box size, or for a capsule (second end point).</summary>
    public Vector2 Size { get; private init; }
    public float Radius { get; private init; }
    public float Rotation { get; private init; }
    public Color Fill { get; init; } = Color.white;
    public Color FillBottom { get; init; } = Color.white;
    public Color Outline { get; init; } = new(0.106f, 0.082f, 0.188f);
    public float OutlineWidth { get; init; } = 3f;
    public bool Gloss { get; init; } = true;

    /// <summary>Extra shapes painted over the body in the same texture (eyes, stripes, gems).</summary>
    public List<ShapeAttachment> Details { get; } = new();

    internal Texture2D? Texture;
    internal RectF TextureRect;

    /// <summary>The shape's box in bone space (x, y of the bottom-left corner, width, height).</summary>
    public RectF LocalBounds
    {
        get
        {
            var b = OwnBounds();
            foreach (var d in Details)
            {
                var db = d.OwnBounds();
                float x0 = MathF.Min(b.x, db.x), y0 = MathF.Min(b.y, db.y);
                b = new RectF(x0, y0, MathF.Max(b.xMax, db.xMax) - x0, MathF.Max(b.yMax, db.yMax) - y0);
            }
            float m = OutlineWidth + 4f;
            return new RectF(b.x - m, b.y - m, b.width + m * 2, b.height + m * 2);
        }
    }

    internal RectF OwnBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Polygon:
            {
                float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                foreach (var p in Points)
                {
                    x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                    x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
                }
                return new RectF(x0, y0, x1 - x0, y1 - y0);
            }
            case ShapeKind.Ellipse:
            {
                float r = MathF.Max(Size.X, Size.Y);
                return new RectF(Center.X - r, Center.Y - r, r * 2, r * 2);
            }
            case ShapeKind.Box:
            {
                float r = Size.Length() * 0.5f;
                return new RectF(Center.X - r, Center.Y - r, r * 2, r * 2);
            }
            default:
            {
                var a = Center;
                var b = Size;
                return new RectF(MathF.Min(a.X, b.X) - Radius, MathF.Min(a.Y, b.Y) - Radius, MathF.Abs(a.X - b.X) + Radius * 2, MathF.Abs(a.Y - b.Y) + Radius * 2);
            }
        }
    }

    public static ShapeAttachment Polygon(string name, Color fill, params Vector2[] points) =>
        new(name, ShapeKind.Polygon) { Points = points, Fill = fill, FillBottom = Shade(fill) };

    public static ShapeAttachment Ellipse(string name, float cx, float cy, float rx, float ry, Color fill, float rotation = 0) =>
        new(name, ShapeKind.Ellipse) { Center = new Vector2(cx, cy), Size = new Vector2(rx, ry), Rotation = rotation, Fill = fill, FillBottom = Shade(fill) };

    public static ShapeAttachment Box(string name, float cx, float cy, float w, float h, float radius, Color fill, float rotation = 0) =>
        new(name, ShapeKind.Box) { Center = new Vector2(cx, cy), Size = new Vector2(w, h), Radius = radius, Rotation = rotation, Fill = fill, FillBottom = Shade(fill) };

    public static ShapeAttachment Capsule(string name, float ax, float ay, float bx, float by, float radius, Color fill) =>
        new(name, ShapeKind.Capsule) { Center = new Vector2(ax, ay), Size = new Vector2(bx, by), Radius = radius, Fill = fill, FillBottom = Shade(fill) };

    /// <summary>The same shape painted flat (no outline, no gloss): for details such as eyes.</summary>
    public ShapeAttachment Flat() => With(outline: 0, gloss: false, flat: true);

    public ShapeAttachment With(float? outline = null, bool? gloss = null, bool flat = false, Color? bottom = null)
    {
        var copy = new ShapeAttachment(Name, Kind)
        {
            Points = Points, Center = Center, Size = Size, Radius = Radius, Rotation = Rotation,
            Fill = Fill, FillBottom = flat ? Fill : bottom ?? FillBottom, Outline = Outline,
            OutlineWidth = outline ?? OutlineWidth, Gloss = gloss ?? Gloss,
        };
        copy.Details.AddRange(Details);
        return copy;
    }

    public ShapeAttachment WithDetails(params ShapeAttachment[] details)
    {
        Details.AddRange(details);
        return this;
    }

    private static Color Shade(Color c) => new(c.r * 0.72f, c.g * 0.72f, c.b * 0.72f, c.a);
}
