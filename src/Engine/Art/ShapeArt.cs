/*
 * Turns a skeleton attachment into a texture: Render sizes a canvas to the attachment's bounds,
 * then PaintShape draws the body and after it the details, each converted by ToShape. One mapping
 * from skeleton to image space serves them all, which keeps the details in place on the body.
 */
namespace Engine.Art;

/// <summary>Paints the shapes of skeleton attachments into textures, in the house style.</summary>
internal static class ShapeArt
{
    /// <summary>Texture pixels per skeleton unit.</summary>
    public const float Resolution = 2f;

    public static Texture2D Render(ShapeAttachment a)
    {
        var lb = a.LocalBounds;
        var canvas = new Canvas(lb.width, lb.height, Resolution);
        // Moves the bounds' top left corner to the origin and flips y, which points up in the
        // skeleton: with x -10 and yMax 30, the point (-4, 25) lands at (6, 5).
        Vector2 Map(Vector2 p) => new(p.X - lb.x, lb.yMax - p.Y);
        PaintShape(canvas, a, Map, true);
        foreach (var d in a.Details) PaintShape(canvas, d, Map, false);
        return canvas.ToTexture(a.Name);
    }

    private static void PaintShape(Canvas c, ShapeAttachment a, Func<Vector2, Vector2> map, bool body)
    {
        var shape = ToShape(a, map);
        var b = shape.Bounds;
        c.Fill(shape, Paint.Vertical(b.y, Palette.Lighten(a.Fill, 0.12f), b.yMax, a.FillBottom));
        if (a.Gloss && a.Fill.a > 0.5f)
        {
            var hl = new EllipseShape(new Vector2(b.x + b.width * 0.38f, b.y + b.height * 0.3f), b.width * 0.26f, b.height * 0.14f, -20);
            // Intersecting with the shape keeps the highlight from spilling over a narrow or
            // slanted edge.
            c.FillInside(hl.And(shape), new Color(1, 1, 1, body ? 0.28f : 0.35f));
        }
        if (a.OutlineWidth > 0) c.Stroke(shape, a.OutlineWidth, a.Outline, 0.95f);
    }

    private static Shape ToShape(ShapeAttachment a, Func<Vector2, Vector2> map)
    {
        switch (a.Kind)
        {
            case ShapeAttachment.ShapeKind.Polygon:
            {
                var pts = new Vector2[a.Points.Length];
                for (int i = 0; i < pts.Length; i++) pts[i] = map(a.Points[i]);
                return new PolygonShape(pts);
            }
            case ShapeAttachment.ShapeKind.Ellipse:
                // The flip of y reverses the sense of a turn, so the angle is negated. Size means
                // radii here, the full size for a box and the second end point for a capsule.
                return new EllipseShape(map(a.Center), a.Size.X, a.Size.Y, -a.Rotation);
            case ShapeAttachment.ShapeKind.Box:
                return new RoundRectShape(map(a.Center), a.Size * 0.5f, a.Radius, -a.Rotation);
            default:
                return new CapsuleShape(map(a.Center), map(a.Size), a.Radius);
        }
    }
}
