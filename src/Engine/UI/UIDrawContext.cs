namespace Engine.UI;

/// <summary>
/// What a widget needs to add its drawing: the draw list, its local-to-screen mapping, its draw depth and its
/// opacity. Coordinates given to the helpers are the widget's local pixels (y up).
/// </summary>
internal ref struct UIDrawContext
{
    public readonly DrawList List;
    public readonly UIGeometry Geometry;
    public readonly int Depth;
    public readonly float Alpha;
    public readonly ITextMeasurer Measurer;

    public UIDrawContext(DrawList list, in UIGeometry geometry, int depth, float alpha, ITextMeasurer measurer)
    {
        List = list;
        Geometry = geometry;
        Depth = depth;
        Alpha = alpha;
        Measurer = measurer;
    }

    /// <summary>The colour with the widget's opacity applied.</summary>
    public readonly Color Tint(Color c) => c with { a = c.a * Alpha };

    /// <summary>A solid rectangle (left, bottom, right, top in local pixels).</summary>
    public readonly void FillRect(Vector4 r, Color color)
    {
        if (r.Z <= r.X || r.W <= r.Y) return;
        var g = Geometry;
        var centre = g.ToScreen((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f);
        float w = (r.Z - r.X) * g.ScaleX, h = (r.W - r.Y) * g.ScaleY;
        List.Rect(RectF.FromCenter(centre, new Vector2(w, h)), color, Depth, g.IsAxisAligned ? 0 : g.ScreenRotation);
    }

    /// <summary>A texture region stretched over a local rectangle.</summary>
    public readonly void Texture(Texture2D texture, RectF source, Vector4 r, Color tint)
    {
        if (r.Z <= r.X || r.W <= r.Y) return;
        var g = Geometry;
        var centre = g.ToScreen((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f);
        float w = (r.Z - r.X) * g.ScaleX, h = (r.W - r.Y) * g.ScaleY;
        // A mirrored mapping shows the picture flipped; the backend flips a source of negative width.
        var src = g.Mirrored ? new RectF(source.x + source.width, source.y, -source.width, source.height) : source;
        List.Texture(texture, RectF.FromCenter(centre, new Vector2(w, h)), tint, Depth, src, g.IsAxisAligned ? 0 : g.ScreenRotation);
    }

    /// <summary>A convex polygon given in local pixels, drawn as a fan of triangles.</summary>
    public readonly void ConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var g = Geometry;
        var a = g.ToScreen(points[0]);
        var prev = g.ToScreen(points[1]);
        for (int i = 2; i < points.Length; i++)
        {
            var next = g.ToScreen(points[i]);
            Triangle(a, prev, next, color);
            prev = next;
        }
    }

    /// <summary>A screen-space triangle, wound so that backends that cull by winding still draw it.</summary>
    public readonly void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) List.Triangle(a, c, b, color, Depth);
        else List.Triangle(a, b, c, color, Depth);
    }

    /// <summary>One line of text with its top at localTop; x is the left edge, centre or right edge by the alignment.</summary>
    public readonly void Text(string text, float localX, float localTop, float fontSize, Color color, TextAlign align)
    {
        var g = Geometry;
        var p = g.ToScreen(localX, localTop);
        List.Text(text, p, fontSize * g.ScaleY, color, align, Depth);
    }
}
