/*
 * Collects a frame's draw commands in one growing array. Each shape method calls Add, which stamps
 * the command with its depth, a sequence number and the clip in force, then fills in the fields
 * its kind needs. Clear starts the next frame, PushClip and PopClip bracket the commands they
 * limit, and Sort puts the array in drawing order. Commands and the indexer expose that same
 * array, so their order changes once Sort has run.
 */
namespace Engine.Rendering;

/// <summary>
/// The frame's drawing, built by the scene's drawables and handed to the backend. Reused from frame to frame:
/// steady-state building allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private int _count;
    private int _sequence;
    private readonly RectF[] _clipStack = new RectF[32];
    private int _clipDepth;

    public const float VirtualWidth = 720f;
    public const float VirtualHeight = 1280f;

    public int Count => _count;

    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, _count);

    public ref DrawCommand this[int index] => ref _commands[index];

    /// <summary>Background colour of the frame.</summary>
    public Color ClearColor { get; set; } = new(0.08f, 0.09f, 0.13f);

    /// <summary>
    /// Resets only the counters; the array keeps its grown size, so later frames can refill it
    /// without allocating.
    /// </summary>
    public void Clear()
    {
        _count = 0;
        _sequence = 0;
        _clipDepth = 0;
    }

    /// <summary>
    /// Stores the overlap with the enclosing clip, so a nested clip can only narrow the area: (50,
    /// 50, 100, 100) inside (0, 0, 100, 100) becomes (50, 50, 50, 50). Pair each call with PopClip.
    /// </summary>
    public void PushClip(RectF rect)
    {
        var r = _clipDepth > 0 ? _clipStack[_clipDepth - 1].Intersect(rect) : rect;
        if (_clipDepth < _clipStack.Length) _clipStack[_clipDepth++] = r;
    }

    public void PopClip()
    {
        if (_clipDepth > 0) _clipDepth--;
    }

    /// <summary>
    /// Returns a reference into the array for the caller to finish filling. Finish with it before
    /// the next Add: growing moves the commands to a new array, and writes through the old
    /// reference would be lost.
    /// </summary>
    public ref DrawCommand Add(DrawKind kind, int depth, Color color)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[_count++];
        // The slot may still hold a command from an earlier frame; without this, its text,
        // texture, rotation or clip would leak into the new one.
        c = default;
        c.Kind = kind;
        c.Depth = depth;
        c.Color = color;
        c.Sequence = _sequence++;
        if (_clipDepth > 0)
        {
            // The clip is copied, so a later PopClip doesn't affect commands already added.
            // HasClip tells an empty clip, which hides everything, from no clip.
            c.HasClip = true;
            c.Clip = _clipStack[_clipDepth - 1];
        }
        return ref c;
    }

    public void Rect(RectF rect, Color color, int depth = 0, float rotation = 0)
    {
        ref var c = ref Add(DrawKind.Rect, depth, color);
        c.Rect = rect;
        c.Rotation = rotation;
    }

    public void RoundedRect(RectF rect, float radius, Color color, int depth = 0)
    {
        ref var c = ref Add(DrawKind.RoundedRect, depth, color);
        c.Rect = rect;
        c.Radius = radius;
    }

    public void RectOutline(RectF rect, float thickness, Color color, int depth = 0, float radius = 0)
    {
        ref var c = ref Add(DrawKind.RectOutline, depth, color);
        c.Rect = rect;
        c.Thickness = thickness;
        c.Radius = radius;
    }

    public void Circle(Vector2 centre, float radius, Color color, int depth = 0)
    {
        ref var c = ref Add(DrawKind.Circle, depth, color);
        c.A = centre;
        c.Radius = radius;
    }

    public void Ring(Vector2 centre, float radius, float thickness, Color color, int depth = 0)
    {
        ref var c = ref Add(DrawKind.Ring, depth, color);
        c.A = centre;
        c.Radius = radius;
        c.Thickness = thickness;
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color, int depth = 0)
    {
        ref var c = ref Add(DrawKind.Line, depth, color);
        c.A = from;
        c.B = to;
        c.Thickness = thickness;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 cc, Color color, int depth = 0)
    {
        ref var c = ref Add(DrawKind.Triangle, depth, color);
        c.A = a;
        c.B = b;
        c.C = cc;
    }

    /// <summary>Text whose top edge is at position.Y, aligned on position.X.</summary>
    public void Text(string text, Vector2 position, float fontSize, Color color, TextAlign align = TextAlign.Left, int depth = 0)
    {
        ref var c = ref Add(DrawKind.Text, depth, color);
        c.Text = text;
        c.A = position;
        c.FontSize = fontSize;
        c.Align = align;
    }

    public void Texture(Texture2D texture, RectF dest, Color tint, int depth = 0, RectF? source = null, float rotation = 0)
    {
        ref var c = ref Add(DrawKind.Texture, depth, tint);
        c.Texture = texture;
        c.Rect = dest;
        // Without a source, the whole texture is drawn, measured in its own pixels.
        c.Source = source ?? new RectF(0, 0, texture.Width, texture.Height);
        c.Rotation = rotation;
    }

    /// <summary>Orders the commands by depth, keeping submission order among equals.</summary>
    public void Sort()
    {
        // A cached delegate over the span: sorting through an IComparer wraps it anew on every call.
        if (_count > 1) new Span<DrawCommand>(_commands, 0, _count).Sort(ByDepth);
    }

    /// <summary>
    /// Span sorting isn't stable, so the sequence number breaks ties: depths 0, 5, 0 submitted in
    /// that order come out as first, third, second.
    /// </summary>
    private static readonly Comparison<DrawCommand> ByDepth = static (x, y) =>
    {
        int d = x.Depth.CompareTo(y.Depth);
        return d != 0 ? d : x.Sequence.CompareTo(y.Sequence);
    };
}
