namespace Engine.Rendering;

public enum DrawKind : byte
{
    Rect,
    RoundedRect,
    RectOutline,
    Circle,
    Ring,
    Line,
    Triangle,
    Text,
    Texture,
}

public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}

/// <summary>
/// One drawing operation in virtual screen units (720 × 1280 with the origin at the top left, y down).
/// Commands are drawn in (Depth, submission order); a non-empty clip limits them to a rectangle.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public TextAlign Align;
    public int Depth;
    public int Sequence;
    public Color Color;
    /// <summary>Rect kinds: x, y, width, height. Circle: centre and radius in A, Radius.</summary>
    public RectF Rect;
    public Vector2 A, B, C;
    public float Radius;
    public float Thickness;
    public float FontSize;
    /// <summary>Rotation in degrees about the rect's centre (rects and textures).</summary>
    public float Rotation;
    public string? Text;
    public Texture2D? Texture;
    public RectF Source;
    public RectF Clip;
    public bool HasClip;
}
