/*
 * Describes outlines as distance functions, so that a painter can ask of any point how far it lies
 * from an edge and on which side. Primitive shapes compute that distance themselves, while the
 * private wrappers combine the answers of the shapes they hold and can be nested freely. Bounds
 * goes with each shape as a box around it and may be larger than needed. The shapes have no
 * methods that change them, so one can be reused in several combinations.
 */
namespace Engine.Art;

/// <summary>
/// A shape given by its signed distance (negative inside) in the canvas's logical units, image space
/// (origin top left, y down). Shapes combine into unions, differences and intersections.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>A rectangle (x, y, width, height) that holds the whole shape.</summary>
    public abstract RectF Bounds { get; }

    /// <summary>
    /// Order matters: this shape is kept and the other is cut out of it.
    /// </summary>
    public Shape Minus(Shape other) => new Difference(this, other);

    public Shape Or(Shape other) => new Union(this, other);

    public Shape And(Shape other) => new Intersection(this, other);

    public Shape Offset(Vector2 by) => new Translated(this, by);

    private sealed class Difference(Shape a, Shape b) : Shape
    {
        /// <summary>
        /// Negating b swaps its inside and outside. A point 3 deep in a and 2 deep in b gives
        /// max(-3, 2) = 2, outside. Cutting can't make a shape grow, so a's bounds still hold the
        /// result.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), -b.Distance(p));
        public override RectF Bounds => a.Bounds;
    }

    private sealed class Union(Shape a, Shape b) : Shape
    {
        /// <summary>
        /// The nearer shape wins, so a point inside either one is negative. Deep in an overlap the
        /// value can understate the distance to the joined edge, but its sign stays right.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Min(a.Distance(p), b.Distance(p));
        public override RectF Bounds => Unite(a.Bounds, b.Bounds);
    }

    private sealed class Intersection(Shape a, Shape b) : Shape
    {
        /// <summary>
        /// The larger distance wins, so a point must be inside both shapes to come out negative.
        /// </summary>
        public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
        public override RectF Bounds => a.Bounds.Intersect(b.Bounds);
    }

    private sealed class Translated(Shape s, Vector2 by) : Shape
    {
        /// <summary>
        /// Moves the point back instead of moving the shape, which lets any shape be shifted
        /// without knowing its kind.
        /// </summary>
        public override float Distance(Vector2 p) => s.Distance(p - by);
        public override RectF Bounds => s.Bounds with { x = s.Bounds.x + by.X, y = s.Bounds.y + by.Y };
    }

    internal static RectF Unite(RectF a, RectF b)
    {
        float x0 = MathF.Min(a.x, b.x), y0 = MathF.Min(a.y, b.y);
        return new RectF(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
    }
}

public sealed class CircleShape(Vector2 center, float radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;
    public override RectF Bounds => new(center.X - radius, center.Y - radius, radius * 2, radius * 2);
}

/// <summary>An ellipse, optionally turned (degrees, clockwise in image space).</summary>
public sealed class EllipseShape(Vector2 center, float rx, float ry, float rotation = 0) : Shape
{
    /// <summary>
    /// The angle is negated because Distance turns the point back into the ellipse's own axes,
    /// which has the same effect as turning the ellipse forward.
    /// </summary>
    private readonly float _cos = MathF.Cos(-rotation * MathF.PI / 180f), _sin = MathF.Sin(-rotation * MathF.PI / 180f);

    public override float Distance(Vector2 p)
    {
        var d = p - center;
        var q = new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
        // A close, cheap estimate: the scaled radial distance, corrected by the gradient length.
        float k0 = new Vector2(q.X / rx, q.Y / ry).Length();
        // k0 is 1 on the rim. With radii 40 and 20 and a point 60 along the long axis, k0 is 1.5
        // and k1 is 0.0375, so the result is 1.5 * 0.5 / 0.0375 = 20. At the centre k1 falls to 0,
        // and the shorter radius, negated, avoids the division.
        float k1 = new Vector2(q.X / (rx * rx), q.Y / (ry * ry)).Length();
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1f) / k1;
    }

    public override RectF Bounds
    {
        get
        {
            // A square on the longer radius holds the ellipse at any angle, at the price of some
            // empty margin.
            float r = MathF.Max(rx, ry);
            return new RectF(center.X - r, center.Y - r, r * 2, r * 2);
        }
    }
}

/// <summary>A rectangle with rounded corners around a centre, optionally turned.</summary>
public sealed class RoundRectShape(Vector2 center, Vector2 halfSize, float radius, float rotation = 0) : Shape
{
    private readonly float _cos = MathF.Cos(-rotation * MathF.PI / 180f), _sin = MathF.Sin(-rotation * MathF.PI / 180f);

    public static RoundRectShape FromRect(float x, float y, float w, float h, float radius) =>
        new(new Vector2(x + w * 0.5f, y + h * 0.5f), new Vector2(w * 0.5f, h * 0.5f), radius);

    public override float Distance(Vector2 p)
    {
        var d = p - center;
        var q = new Vector2(MathF.Abs(d.X * _cos - d.Y * _sin), MathF.Abs(d.X * _sin + d.Y * _cos));
        // A radius beyond half the shorter side is cut down to it, so half sizes 10 and 4 with
        // radius 6 give round ends of 4.
        float r = MathF.Min(radius, MathF.Min(halfSize.X, halfSize.Y));
        var e = q - halfSize + new Vector2(r, r);
        // The first term measures outside the inner box, the second is negative inside it, and r
        // then grows that box by the corner radius. Half size (10, 4), r 2 and q (12, 0) give e
        // (4, -2) and a distance of 4 + 0 - 2 = 2.
        return Vector2.Max(e, Vector2.Zero).Length() + MathF.Min(MathF.Max(e.X, e.Y), 0) - r;
    }

    public override RectF Bounds
    {
        get
        {
            // Half the diagonal reaches the corners at any turn: half sizes 3 and 4 give 5.
            float r = halfSize.Length();
            return new RectF(center.X - r, center.Y - r, r * 2, r * 2);
        }
    }
}

/// <summary>A thick line with round ends.</summary>
public sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
{
    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        // The share of the way from a to b nearest to p, held to 0..1 so that the ends come out
        // round. When both ends coincide, the floor on the divisor gives 0 and the shape becomes a
        // circle.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, ba.LengthSquared()), 0, 1);
        return (pa - ba * h).Length() - radius;
    }

    public override RectF Bounds => new(MathF.Min(a.X, b.X) - radius, MathF.Min(a.Y, b.Y) - radius, MathF.Abs(a.X - b.X) + radius * 2, MathF.Abs(a.Y - b.Y) + radius * 2);
}

public sealed class RingShape(Vector2 center, float radius, float thickness) : Shape
{
    /// <summary>
    /// The thickness is centred on the radius: 15 with thickness 10 covers 10 to 20.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness * 0.5f;
    public override RectF Bounds => new(center.X - radius - thickness, center.Y - radius - thickness, (radius + thickness) * 2, (radius + thickness) * 2);
}

/// <summary>A polygon (any simple outline), inside by the even-odd rule.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] _pts;
    private readonly RectF _bounds;

    /// <summary>
    /// Keeps the given array itself and measures the bounds once, so the points must not be changed
    /// afterwards. At least one point is needed, as Distance starts from the first.
    /// </summary>
    public PolygonShape(params Vector2[] points)
    {
        _pts = points;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        _bounds = new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    public IReadOnlyList<Vector2> Points => _pts;

    public override RectF Bounds => _bounds;

    public override float Distance(Vector2 p)
    {
        var v = _pts;
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first corner.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-9f, e.LengthSquared()), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            // Flips inside for each edge that crosses p's horizontal line on one side of p. Taking
            // one end with >= and the other with < counts a shared corner once and skips
            // horizontal edges.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }

    /// <summary>A regular star or polygon: points outer corners, inner radius between them (equal radii: a regular polygon).</summary>
    public static PolygonShape Star(Vector2 c, float outer, float inner, int points, float rotation = -90)
    {
        // Equal radii need no inner corners, so 6 points give 6 corners; a five-pointed star gets
        // 10, spaced 36 degrees apart and alternating outer and inner. The default start of -90
        // points up, because y runs down.
        bool regular = MathF.Abs(outer - inner) < 1e-4f;
        int n = regular ? points : points * 2;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float r = regular || i % 2 == 0 ? outer : inner;
            float a = (rotation + 360f * i / n) * MathF.PI / 180f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new PolygonShape(pts);
    }

    /// <summary>The outline transformed point by point.</summary>
    public PolygonShape Transformed(Func<Vector2, Vector2> f)
    {
        // Builds a new polygon, which measures fresh bounds and leaves this one as it was.
        var pts = new Vector2[_pts.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = f(_pts[i]);
        return new PolygonShape(pts);
    }
}
