namespace Engine.UI;

/// <summary>
/// A widget that shows text: font size, alignment, line spacing, wrapping inside its width, the colour markup
/// (see <see cref="UIText"/>), an outline or shadow, and what to do when the text does not fit: shrink it,
/// clamp it (optionally ending with an ellipsis), or resize the widget to the text.
/// </summary>
public sealed partial class UILabel : UIWidget
{
    public enum Overflow
    {
        ShrinkContent,
        ClampContent,
        ResizeFreely,
        ResizeHeight,
    }

    public enum Alignment
    {
        Automatic,
        Left,
        Center,
        Right,
        Justified,
    }

    public enum Effect
    {
        None,
        Shadow,
        Outline,
        Outline8,
    }

    public enum FontStyle
    {
        Normal,
        Bold,
        Italic,
        BoldAndItalic,
    }

    /// <summary>
    /// Called whenever a label is activated or started, so the game can give it the shared font of the
    /// player's language.
    /// </summary>
    public static Action<UILabel>? activated;

    private string _text = "";
    private char[] _textBuffer = Array.Empty<char>();
    private int _bufferLength;
    private bool _bufferCurrent;
    private int _fontSize = 24;
    private Overflow _overflow = Overflow.ShrinkContent;
    private Alignment _alignment = Alignment.Automatic;
    private int _spacingX;
    private int _spacingY;
    private int _maxLineCount;
    private bool _multiLine = true;
    private bool _supportEncoding = true;
    private bool _ellipsis;
    private UIFont? _bitmapFont;
    private UIFont? _trueTypeFont;
    [NonSerialized] private bool _dirty = true;

    /// <summary>Waiting in the UI's list of labels to lay out at its next layout pass.</summary>
    [NonSerialized] internal bool LayoutQueued;

#pragma warning disable IDE1006
    public Effect effectStyle = Effect.None;
    public Color effectColor = Color.black;
    public Vector2 effectDistance = new(1, 1);
    public FontStyle fontStyle = FontStyle.Normal;

    public string text
    {
        get
        {
            // Text written through SetText becomes a string only when somebody reads it.
            if (_bufferCurrent)
            {
                _text = new string(_textBuffer, 0, _bufferLength);
                _bufferCurrent = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (_bufferCurrent)
            {
                _bufferCurrent = false;
                if (_textBuffer.AsSpan(0, _bufferLength).SequenceEqual(value))
                {
                    _text = value;
                    return;
                }
                _text = value;
                SetLayoutDirty();
                return;
            }
            Set(ref _text, value);
        }
    }

    /// <summary>
    /// Shows the characters without making a string: they are copied into a buffer the label keeps and
    /// reuses, so a label written every step (a timer, a counter) allocates nothing once the buffer is big
    /// enough. Characters equal to the shown text change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (CurrentText.SequenceEqual(value)) return;
        if (_textBuffer.Length < value.Length) _textBuffer = new char[Math.Max(value.Length, Math.Max(16, _textBuffer.Length * 2))];
        value.CopyTo(_textBuffer);
        _bufferLength = value.Length;
        _bufferCurrent = true;
        SetLayoutDirty();
    }

    /// <summary>The length of the shown text, read without making a string of characters written through SetText.</summary>
    public int textLength => CurrentText.Length;

    // The shown characters, from the buffer or the string, whichever was written last.
    private ReadOnlySpan<char> CurrentText => _bufferCurrent ? _textBuffer.AsSpan(0, _bufferLength) : _text.AsSpan();

    public int fontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public Overflow overflowMethod
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    /// <summary>Text cut off at the end (by clamping or by the line limit) shows "..." in place of its last characters.</summary>
    public bool overflowEllipsis
    {
        get => _ellipsis;
        set => Set(ref _ellipsis, value);
    }

    public Alignment alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public int spacingX
    {
        get => _spacingX;
        set => Set(ref _spacingX, value);
    }

    /// <summary>Extra pixels between lines.</summary>
    public int spacingY
    {
        get => _spacingY;
        set => Set(ref _spacingY, value);
    }

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int maxLineCount
    {
        get => _maxLineCount;
        set => Set(ref _maxLineCount, Math.Max(0, value));
    }

    /// <summary>False keeps the text on one line (explicit line breaks are shown as spaces).</summary>
    public bool multiLine
    {
        get => _multiLine;
        set => Set(ref _multiLine, value);
    }

    /// <summary>Whether the markup is read (true) or shown as typed.</summary>
    public bool supportEncoding
    {
        get => _supportEncoding;
        set => Set(ref _supportEncoding, value);
    }

    public UIFont? bitmapFont
    {
        get => _bitmapFont;
        set => Set(ref _bitmapFont, value);
    }

    public UIFont? trueTypeFont
    {
        get => _trueTypeFont;
        set => Set(ref _trueTypeFont, value);
    }

    /// <summary>The font in use: the dynamic font when set, else the bitmap font.</summary>
    public UIFont? activeFont => _trueTypeFont ?? _bitmapFont;

    /// <summary>The font size the text is drawn at after shrinking.</summary>
    public float finalFontSize
    {
        get
        {
            ProcessText();
            return _finalSize;
        }
    }

    /// <summary>Width and height of the laid-out text in pixels.</summary>
    public Vector2 printedSize
    {
        get
        {
            ProcessText();
            return _printed;
        }
    }

    /// <summary>
    /// Where the laid-out text is drawn in the label's own space: left, bottom, right, top (y up), which may reach
    /// past the label's box when the text does not fit it.
    /// </summary>
    public Vector4 printedRegion
    {
        get
        {
            ProcessText();
            var d = drawingDimensions;
            return new Vector4(d.X + _printedLeft, d.W - _printedTop - _printed.Y, d.X + _printedRight, d.W - _printedTop);
        }
    }

    /// <summary>The text as laid out: markup kept, lines joined by line breaks.</summary>
    public string processedText
    {
        get
        {
            ProcessText();
            return ProcessedText();
        }
    }

    /// <summary>Characters shown (markup excluded); -1 shows all. The typewriter effect counts this up.</summary>
    public int visibleCharacters
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            _partialRun = -1;
        }
    }

    /// <summary>Characters of the text without markup (what <see cref="visibleCharacters"/> counts).</summary>
    public int characterCount
    {
        get
        {
            ProcessText();
            return _glyphCount;
        }
    }
#pragma warning restore IDE1006

    internal bool NeedsProcessing => _dirty;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetLayoutDirty();
    }

    // Every change that needs a new layout comes through here, so the layout pass hears of the labels that
    // changed instead of asking every label each frame.
    private void SetLayoutDirty()
    {
        _dirty = true;
        // Templates and their copies under construction join the queue when they are enabled in a scene.
        if (!LayoutQueued && IsAttached && !gameObject.IsAsset) UISystem.IfCreated?.QueueLabel(this);
    }

    public override void MarkAsChanged() => SetLayoutDirty();

    protected override void OnSizeChanged()
    {
        base.OnSizeChanged();
        if (!_layingOut) SetLayoutDirty();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Changes made while the label was hidden were not laid out.
        if (_dirty && !LayoutQueued) UISystem.Current.QueueLabel(this);
        InvokeActivated();
    }

    protected override void Start() => InvokeActivated();

    private void InvokeActivated()
    {
        try { activated?.Invoke(this); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Fits the widget to the text (for labels that resize freely, and to read the size at once).</summary>
    public void MakePixelPerfect()
    {
        ProcessText();
        SetDimensions((int)MathF.Ceiling(_printed.X), (int)MathF.Ceiling(_printed.Y));
    }

    internal override void OnDraw(ref UIDrawContext ctx)
    {
        ProcessText();
        if (_runCount == 0) return;
        var d = drawingDimensions;
        float left = d.X, top = d.W;
        var baseColor = color;
        int shown = 0;
        for (int i = 0; i < _runCount; i++)
        {
            ref var run = ref _runs[i];
            if (_visible >= 0 && shown >= _visible) break;
            string s = RunText(i);
            if (_visible >= 0 && shown + run.Glyphs > _visible) s = PartialRun(i, _visible - shown);
            shown += run.Glyphs;
            // Markup colours replace the label's colour; the widget's opacity applies to both.
            var tint = run.HasColor ? run.Color with { a = run.Color.a * ctx.Alpha } : baseColor with { a = ctx.Alpha };
            if (tint.a <= 0.001f) continue;
            float x = left + run.X, y = top - run.Top;
            if (effectStyle != Effect.None) DrawEffect(ref ctx, s, x, y, tint.a);
            ctx.Text(s, x, y, _finalSize, tint, TextAlign.Left);
        }
    }

    private void DrawEffect(ref UIDrawContext ctx, string s, float x, float y, float alpha)
    {
        var ec = effectColor with { a = effectColor.a * alpha };
        float dx = effectDistance.X, dy = effectDistance.Y;
        if (effectStyle == Effect.Shadow)
        {
            ctx.Text(s, x + dx, y - dy, _finalSize, ec, TextAlign.Left);
            return;
        }
        ctx.Text(s, x + dx, y - dy, _finalSize, ec, TextAlign.Left);
        ctx.Text(s, x - dx, y + dy, _finalSize, ec, TextAlign.Left);
        ctx.Text(s, x + dx, y + dy, _finalSize, ec, TextAlign.Left);
        ctx.Text(s, x - dx, y - dy, _finalSize, ec, TextAlign.Left);
        if (effectStyle != Effect.Outline8) return;
        ctx.Text(s, x + dx, y, _finalSize, ec, TextAlign.Left);
        ctx.Text(s, x - dx, y, _finalSize, ec, TextAlign.Left);
        ctx.Text(s, x, y + dy, _finalSize, ec, TextAlign.Left);
        ctx.Text(s, x, y - dy, _finalSize, ec, TextAlign.Left);
    }

    internal override Vector4 CullingDimensions => drawingDimensions;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (UILabel)source;
        _bitmapFont = s._bitmapFont;
        _trueTypeFont = s._trueTypeFont;
        SetLayoutDirty();
    }
}
