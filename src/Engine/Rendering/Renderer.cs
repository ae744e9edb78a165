namespace Engine.Rendering;

/// <summary>Draws a finished frame. The desktop backend draws to the window; the null one draws nothing.</summary>
public interface IRenderer
{
    /// <summary>False for headless hosts: drawables may then skip work that only feeds pixels.</summary>
    bool DrawsPixels { get; }

    ITextMeasurer TextMeasurer { get; }

    void Render(DrawList list);
}

/// <summary>Text metrics for layout, so headless layout matches the window closely enough.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at a font size, in virtual units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Height of one line at a font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Width estimate from character classes: wide for Hangul and CJK, narrow for Latin.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var ch in text)
        {
            if (ch >= 0x1100 && (ch <= 0x11FF || (ch >= 0x2E80 && ch <= 0xA4CF) || (ch >= 0xAC00 && ch <= 0xD7A3) || (ch >= 0xF900 && ch <= 0xFAFF) || (ch >= 0xFF00 && ch <= 0xFF60)))
                w += fontSize * 0.95f;
            else if (ch == ' ') w += fontSize * 0.28f;
            else if (char.IsUpper(ch) || char.IsDigit(ch)) w += fontSize * 0.6f;
            else w += fontSize * 0.5f;
        }
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}

public sealed class NullRenderer : IRenderer
{
    /// <summary>
    /// False by default. A benchmark of the window's frame sets it, so the game does every piece of work it does for
    /// a window (draw lists, UI order) while nothing is drawn.
    /// </summary>
    public bool DrawsPixels { get; set; }

    public ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;

    public int FramesRendered { get; private set; }

    public int LastCommandCount { get; private set; }

    public void Render(DrawList list)
    {
        FramesRendered++;
        LastCommandCount = list.Count;
    }
}

/// <summary>A component that adds to the frame's drawing.</summary>
public interface IDrawable
{
    void Draw(DrawList list);
}
