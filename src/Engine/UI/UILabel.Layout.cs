namespace Engine.UI;

public sealed partial class UILabel
{
    // A run's string is made only when it is drawn: a label laid out every step (a timer, an HP counter)
    // allocates nothing where nobody draws it, and a run that comes out the same keeps its old string.
    private struct TextRun
    {
        public string? Text;
        public string? Previous;
        public int Start, Length;
        public bool IsEllipsis;
        public float X, Top;
        public int Glyphs;
        public bool HasColor;
        public Color Color;
    }

    private const string Ellipsis = "...";

    [NonSerialized] private char[] _glyphs = new char[64];
    [NonSerialized] private int[] _glyphColor = new int[64];
    [NonSerialized] private float[] _glyphWidth = new float[64];
    [NonSerialized] private int _glyphCount;
    [NonSerialized] private readonly List<Color> _colors = new();
    [NonSerialized] private readonly List<(int Start, int End, float Width)> _lines = new();
    [NonSerialized] private TextRun[] _runs = new TextRun[8];
    [NonSerialized] private int _runCount;
    [NonSerialized] private float _finalSize = 24;
    [NonSerialized] private Vector2 _printed;
    [NonSerialized] private string _processed = "";
    [NonSerialized] private bool _processedStale;
    [NonSerialized] private int _processedEllipsisLine = -1;
    [NonSerialized] private bool _layingOut;
    [NonSerialized] private int _visible = -1;
    [NonSerialized] private int _partialRun = -1, _partialCount;
    [NonSerialized] private string _partialText = "";
    [NonSerialized] private readonly StringBuilder _sb = new();

    /// <summary>Lays the text out again when something changed (text, size, font, overflow ...).</summary>
    public void ProcessText()
    {
        if (!_dirty || _layingOut) return;
        _layingOut = true;
        try
        {
            _dirty = false;
            Layout(Runtime.Current.Renderer.TextMeasurer);
        }
        finally
        {
            _layingOut = false;
        }
        _partialRun = -1;
    }

    /// <summary>No text is drawn smaller than this many window pixels, whatever its box: below it letters blur.</summary>
    public const float MinTextPixels = 9f;

    /// <summary>Text laid out smaller than this many window pixels is grown toward it ...</summary>
    public const float ComfortTextPixels = 11f;

    /// <summary>... by at most this factor; a text that then no longer fits its box falls back toward the minimum.</summary>
    public const float MaxTextGrowth = 1.25f;

    /// <summary>The smallest size a text may have in a window of the given scale: its laid-out size or the minimum.</summary>
    public static float MinimumFontSize(float fFontSize, float fDisplayScale) =>
        fDisplayScale <= 0f || fFontSize <= 0f ? fFontSize : MathF.Max(fFontSize, MinTextPixels / fDisplayScale);

    /// <summary>
    /// The size a text starts from in a window of the given scale: as laid out, unless that is below the
    /// comfortable size on screen (a small window), then larger by at most a quarter, and never below the minimum.
    /// </summary>
    public static float ReadableFontSize(float fFontSize, float fDisplayScale)
    {
        if (fDisplayScale <= 0f || fFontSize <= 0f) return fFontSize;
        float comfort = Math.Clamp(ComfortTextPixels / fDisplayScale, fFontSize, fFontSize * MaxTextGrowth);
        return MathF.Max(comfort, MinimumFontSize(fFontSize, fDisplayScale));
    }

    private void Layout(ITextMeasurer m)
    {
        ParseGlyphs();
        float scale = activeFont?.sizeScale ?? 1f;
        float laid = MathF.Max(1, _fontSize * scale);
        float display = Runtime.Current.DisplayScale * ScaleToRoot();
        // Every text keeps the minimum on screen. A shrink-to-fit text may shrink down to it; any other text keeps
        // at least its laid-out size, its box gives way (a clamped text is cut, a resizing one grows).
        float floor = _overflow == Overflow.ShrinkContent ? MinimumFontSize(1, display) : MinimumFontSize(laid, display);
        float size = ReadableFontSize(laid, display);
        bool wrap = _overflow != Overflow.ResizeFreely && _multiLine && _maxLineCount != 1;
        float maxW = _overflow == Overflow.ResizeFreely ? float.MaxValue : width;
        float maxH = _overflow is Overflow.ShrinkContent or Overflow.ClampContent ? height : float.MaxValue;
        float lineHeight;
        int laidLines = int.MaxValue;
        if (size > laid)
        {
            // A grown text may not take more lines than the laid-out one: a caption must not break in two.
            MeasureGlyphs(m, laid);
            BreakLines(wrap ? maxW : float.MaxValue);
            laidLines = _lines.Count;
        }
        while (true)
        {
            MeasureGlyphs(m, size);
            lineHeight = m.LineHeight(size);
            BreakLines(wrap ? maxW : float.MaxValue);
            if (size <= floor) break;
            bool tooMany = (_maxLineCount > 0 && _lines.Count > _maxLineCount) || (size > laid && _lines.Count > laidLines);
            bool boxed = _overflow is Overflow.ShrinkContent or Overflow.ClampContent;
            bool fits = !tooMany && (!boxed || (ContentHeight(_lines.Count, lineHeight) <= maxH + 0.5f && MaxLineWidth() <= maxW + 0.5f));
            if (fits) break;
            size = MathF.Max(floor, MathF.Floor(size * 0.94f));
        }
        _finalSize = size;

        if (_overflow == Overflow.ClampContent)
        {
            int fit = Math.Max(1, (int)MathF.Floor((maxH + _spacingY + 0.5f) / (lineHeight + _spacingY)));
            if (_maxLineCount > 0) fit = Math.Min(fit, _maxLineCount);
            bool cut = _lines.Count > fit;
            if (cut) _lines.RemoveRange(fit, _lines.Count - fit);
            if (!wrap && _lines.Count > 0 && _lines[^1].Width > maxW) cut |= CutLineToWidth(_lines.Count - 1, maxW, false);
            if (cut && _ellipsis && _lines.Count > 0) CutLineToWidth(_lines.Count - 1, maxW, true);
        }
        else if (_maxLineCount > 0 && _lines.Count > _maxLineCount)
        {
            _lines.RemoveRange(_maxLineCount, _lines.Count - _maxLineCount);
            if (_ellipsis) CutLineToWidth(_lines.Count - 1, maxW, true);
        }

        float printedW = MaxLineWidth();
        float printedH = ContentHeight(_lines.Count, lineHeight);
        _printed = new Vector2(printedW, printedH);
        if (_overflow == Overflow.ResizeFreely) SetDimensions((int)MathF.Ceiling(printedW), (int)MathF.Ceiling(printedH));
        else if (_overflow == Overflow.ResizeHeight) SetDimensions(width, (int)MathF.Ceiling(printedH));

        BuildRuns(lineHeight, printedH);
    }

    /// <summary>
    /// How much the objects above the label scale it down to the UI root (an item cell drawn at 0.6): its letters
    /// are that much smaller on screen. An object whose scale is being tweened counts with the scale its tween ends
    /// at, so a text laid out during a screen's opening tween is sized for the opened screen. A scale near zero
    /// (something hidden by scaling it away) counts as none.
    /// </summary>
    private float ScaleToRoot()
    {
        float s = 1f;
        for (var t = transform; t is not null; t = t.parent)
        {
            var go = t.gameObject;
            if (go.GetComponent<UIRoot>() is not null) break;
            s *= MathF.Abs(go.GetComponent<TweenScale>() is { enabled: true } tween ? tween.to.Y : t.localScale.Y);
        }
        return s is > 0.1f and < 10f ? s : 1f;
    }

    private float ContentHeight(int lines, float lineHeight) => lines <= 0 ? 0 : lines * lineHeight + (lines - 1) * _spacingY;

    private float MaxLineWidth()
    {
        float w = 0;
        foreach (var l in _lines) w = MathF.Max(w, l.Width);
        return w;
    }

    private void ParseGlyphs()
    {
        _glyphCount = 0;
        _colors.Clear();
        Span<int> stack = stackalloc int[16];
        int depth = 0;
        int current = -1;
        float alpha = 1f;
        var t = CurrentText;
        for (int i = 0; i < t.Length; i++)
        {
            char ch = t[i];
            if (ch == '[' && _supportEncoding && UIText.ParseSymbol(t, i, out int len, out var kind, out var c))
            {
                switch (kind)
                {
                    case UIText.SymbolKind.Color:
                        if (depth < stack.Length) stack[depth++] = current;
                        _colors.Add(c with { a = c.a * alpha });
                        current = _colors.Count - 1;
                        break;
                    case UIText.SymbolKind.PopColor:
                        current = depth > 0 ? stack[--depth] : -1;
                        break;
                    case UIText.SymbolKind.Alpha:
                        alpha = c.a;
                        break;
                }
                i += len - 1;
                if (kind != UIText.SymbolKind.Literal) continue;
                ch = '[';
            }
            if (ch == '\r') continue;
            if (ch == '\n' && !_multiLine) ch = ' ';
            if (_glyphCount == _glyphs.Length)
            {
                Array.Resize(ref _glyphs, _glyphs.Length * 2);
                Array.Resize(ref _glyphColor, _glyphs.Length);
                Array.Resize(ref _glyphWidth, _glyphs.Length);
            }
            _glyphs[_glyphCount] = ch;
            _glyphColor[_glyphCount] = current;
            _glyphCount++;
        }
    }

    private void MeasureGlyphs(ITextMeasurer m, float size)
    {
        for (int i = 0; i < _glyphCount; i++)
        {
            char ch = _glyphs[i];
            _glyphWidth[i] = ch == '\n' ? 0 : m.MeasureWidth(new ReadOnlySpan<char>(in _glyphs[i]), size) + _spacingX;
        }
    }

    /// <summary>
    /// Splits the glyphs into lines at line breaks and, when wrapping, after the last space that fits (but not
    /// inside a count "a / b"); a word too long for a line (or text in scripts written without spaces) breaks
    /// where the line is full.
    /// </summary>
    private void BreakLines(float maxW)
    {
        _lines.Clear();
        if (_glyphCount == 0) return;
        int start = 0;
        float w = 0;
        int lastBreak = -1;
        for (int i = 0; i < _glyphCount; i++)
        {
            char ch = _glyphs[i];
            if (ch == '\n')
            {
                _lines.Add((start, i, TrimmedWidth(start, i)));
                start = i + 1;
                w = 0;
                lastBreak = -1;
                continue;
            }
            float gw = _glyphWidth[i];
            if (w + gw > maxW && i > start && ch != ' ')
            {
                int end = lastBreak > start ? lastBreak : i;
                _lines.Add((start, end, TrimmedWidth(start, end)));
                start = end;
                while (start < i && _glyphs[start] == ' ') start++;
                w = 0;
                for (int k = start; k < i; k++) w += _glyphWidth[k];
                lastBreak = -1;
            }
            w += gw;
            if (ch == ' ' && !AroundSlash(i)) lastBreak = i + 1;
        }
        _lines.Add((start, _glyphCount, TrimmedWidth(start, _glyphCount)));
    }

    // A count such as "5 / 10" stays on one line: the spaces beside a slash are no places to break.
    private bool AroundSlash(int i) => (i > 0 && _glyphs[i - 1] == '/') || (i + 1 < _glyphCount && _glyphs[i + 1] == '/');

    private float TrimmedWidth(int start, int end)
    {
        while (end > start && _glyphs[end - 1] == ' ') end--;
        float w = 0;
        for (int i = start; i < end; i++) w += _glyphWidth[i];
        return MathF.Max(0, w - (end > start ? _spacingX : 0));
    }

    /// <summary>Shortens a line to the width, keeping room for an ellipsis when asked; true when it cut anything.</summary>
    private bool CutLineToWidth(int lineIndex, float maxW, bool ellipsis)
    {
        var (s, e, _) = _lines[lineIndex];
        float room = maxW;
        if (ellipsis)
        {
            var m = Runtime.Current.Renderer.TextMeasurer;
            room -= m.MeasureWidth(Ellipsis, _finalSize) + _spacingX * 3;
        }
        int end = s;
        float w = 0;
        while (end < e && w + _glyphWidth[end] <= room + 0.01f) w += _glyphWidth[end++];
        bool cut = end < e || ellipsis;
        while (ellipsis && end > s && _glyphs[end - 1] == ' ') end--;
        _lines[lineIndex] = (s, end, TrimmedWidth(s, end));
        if (ellipsis) _ellipsisLine = lineIndex;
        return cut;
    }

    [NonSerialized] private int _ellipsisLine = -1;
    [NonSerialized] private float _printedLeft, _printedRight, _printedTop;

    private void BuildRuns(float lineHeight, float printedH)
    {
        _runCount = 0;
        var m = Runtime.Current.Renderer.TextMeasurer;
        float boxW = width, boxH = height;
        var po = pivotOffset;
        var align = _alignment;
        if (align is Alignment.Automatic or Alignment.Justified)
            align = po.X < 0.25f ? Alignment.Left : po.X > 0.75f ? Alignment.Right : Alignment.Center;
        if (_alignment == Alignment.Justified) align = Alignment.Left;
        float blockTop = po.Y > 0.75f ? 0 : po.Y < 0.25f ? boxH - printedH : (boxH - printedH) * 0.5f;
        // A plain one-line text (no markup, nothing cut) is shown as it is: its own string serves as the run and
        // as the processed text, so a label whose number changes allocates nothing for its layout.
        float minX = float.MaxValue, maxX = float.MinValue;
        string? whole = !_bufferCurrent && _lines.Count == 1 && _ellipsisLine < 0 && _glyphCount == _text.Length ? _text : null;
        bool wholeUsed = false;
        for (int li = 0; li < _lines.Count; li++)
        {
            var (start, end, lw) = _lines[li];
            bool addEllipsis = li == _ellipsisLine;
            float total = lw + (addEllipsis ? m.MeasureWidth(Ellipsis, _finalSize) : 0);
            float x = align == Alignment.Left ? 0 : align == Alignment.Right ? boxW - total : (boxW - total) * 0.5f;
            if (total > 0)
            {
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x + total);
            }
            float top = blockTop + li * (lineHeight + _spacingY);
            int runStart = start;
            while (end > start && _glyphs[end - 1] == ' ') end--;
            for (int i = start; i <= end; i++)
            {
                bool boundary = i == end || _glyphColor[i] != _glyphColor[runStart];
                if (!boundary) continue;
                if (i > runStart)
                {
                    float rw = 0;
                    for (int k = runStart; k < i; k++) rw += _glyphWidth[k];
                    bool all = whole is not null && runStart == 0 && i == _glyphCount;
                    wholeUsed |= all;
                    AddRun(runStart, i - runStart, false, x, top, i - runStart, _glyphColor[runStart]);
                    if (all) _runs[_runCount - 1].Text = whole;
                    x += rw;
                }
                runStart = i;
            }
            if (addEllipsis) AddRun(0, Ellipsis.Length, true, x, top, 0, end > start ? _glyphColor[end - 1] : -1);
        }
        _printedLeft = minX <= maxX ? minX : 0;
        _printedRight = minX <= maxX ? maxX : 0;
        _printedTop = blockTop;
        _processedEllipsisLine = _ellipsisLine;
        _ellipsisLine = -1;
        _processedStale = !wholeUsed;
        if (wholeUsed) _processed = whole!;
    }

    // The laid-out text for readers of processedText, made when first read after a layout.
    private string ProcessedText()
    {
        if (!_processedStale) return _processed;
        _processedStale = false;
        _sb.Clear();
        for (int li = 0; li < _lines.Count; li++)
        {
            var (start, end, _) = _lines[li];
            while (end > start && _glyphs[end - 1] == ' ') end--;
            if (li > 0) _sb.Append('\n');
            _sb.Append(_glyphs, start, end - start);
            if (li == _processedEllipsisLine) _sb.Append(Ellipsis);
        }
        if (!_sb.Equals(_processed.AsSpan())) _processed = _sb.ToString();
        return _processed;
    }

    private void AddRun(int start, int length, bool ellipsis, float x, float top, int glyphs, int colorIndex)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        ref var slot = ref _runs[_runCount++];
        slot = new TextRun
        {
            Previous = slot.Text ?? slot.Previous,
            Start = start, Length = length, IsEllipsis = ellipsis,
            X = x, Top = top, Glyphs = glyphs,
            HasColor = colorIndex >= 0, Color = colorIndex >= 0 ? _colors[colorIndex] : Color.white,
        };
    }

    private string RunText(int index)
    {
        ref var run = ref _runs[index];
        if (run.Text is { } made) return made;
        if (run.IsEllipsis) run.Text = Ellipsis;
        else
        {
            var chars = _glyphs.AsSpan(run.Start, run.Length);
            run.Text = run.Previous is { } previous && chars.SequenceEqual(previous) ? previous : new string(chars);
        }
        run.Previous = null;
        return run.Text;
    }

    private string PartialRun(int index, int count)
    {
        if (_partialRun == index && _partialCount == count) return _partialText;
        _partialRun = index;
        _partialCount = count;
        var t = RunText(index);
        _partialText = count <= 0 ? "" : count >= t.Length ? t : t[..count];
        return _partialText;
    }
}
