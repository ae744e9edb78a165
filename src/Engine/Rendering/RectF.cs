/*
 * Gives layout and clipping their rectangle tests, working from a minimum corner and a size that
 * is expected not to be negative.
 */
namespace Engine;

/// <summary>An axis-aligned rectangle: x, y of its minimum corner, width and height.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>
    /// Edges count as inside, so a point on a shared border is in both rectangles.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;

    /// <summary>
    /// Strict comparisons: rectangles that only touch don't overlap.
    /// </summary>
    public bool Overlaps(RectF o) => o.x < xMax && o.xMax > x && o.y < yMax && o.yMax > y;

    public RectF Intersect(RectF o)
    {
        float nx = MathF.Max(x, o.x), ny = MathF.Max(y, o.y);
        float mx = MathF.Min(xMax, o.xMax), my = MathF.Min(yMax, o.yMax);
        // Disjoint rectangles give zero width or height, never a negative size.
        return new RectF(nx, ny, MathF.Max(0, mx - nx), MathF.Max(0, my - ny));
    }

    public static RectF FromCenter(Vector2 c, Vector2 size) => new(c.X - size.X * 0.5f, c.Y - size.Y * 0.5f, size.X, size.Y);
}
