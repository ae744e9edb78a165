using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>
/// The bundled font as a glyph atlas that grows on demand. Korean text needs thousands of possible syllables,
/// far too many to rasterise up front, so the atlas holds only the codepoints the game has actually shown or
/// measured: when text brings new ones, just those are rasterised and the atlas is packed and uploaded again.
/// Glyphs are rasterised at <see cref="BaseSize"/> pixels; the advances of that raster, scaled to the size, measure
/// text and place every glyph when it is drawn, so a drawn line is as wide as it was measured. Small text, where a
/// scaled-down 48-px glyph would blur, is drawn from <see cref="GlyphPages"/> rasterised at the size on screen:
/// those pages only decide the pixels at each pen position.
/// A codepoint the main font lacks is taken from the fallback font when that one has it, rasterised so that
/// its em and baseline match the main font's, so mixed text reads as one line.
/// </summary>
internal sealed unsafe class GlyphAtlas : ITextMeasurer, IGlyphSource, IDisposable
{
    public const int BaseSize = 48;
    private const int Padding = 4;
    private const int TabSpaces = 4;

    private readonly byte[]? _fontFile;
    private readonly HashSet<int>? _mainCodepoints;
    private readonly Face? _fallback;
    private readonly float _lineHeightFactor;
    private readonly HashSet<int> _known = new();
    private readonly List<int> _pending = new();
    private readonly List<GlyphInfo> _rasterised = new();
    private readonly List<float> _rasterisedShiftY = new();
    private readonly List<bool> _rasterisedFromFallback = new();
    private readonly List<int> _forMain = new();
    private readonly List<int> _forFallback = new();
    private readonly Dictionary<int, int> _indexByCodepoint = new();
    private Glyph[] _glyphs = Array.Empty<Glyph>();
    private RlTexture _texture;
    private bool _ownsTexture;
    private int _fallbackIndex;
    private float _spaceAdvance;
    private readonly GlyphPages? _pages;
    private int _frame;

    /// <summary>
    /// The fallback font: its file, what it draws, its pixel size per pixel of the main font (matching the ems),
    /// and the ascents of both in pixels per pixel of their own size, which put its glyphs on the main baseline.
    /// </summary>
    private sealed record Face(byte[] File, HashSet<int> Codepoints, float SizeRatio, float MainAscent, float Ascent)
    {
        public int PixelSize(int mainPixels) => Math.Max(1, (int)MathF.Round(mainPixels * SizeRatio));

        /// <summary>How far its glyphs at <paramref name="mainPixels"/> move down to sit on the main font's baseline.</summary>
        public float ShiftY(int mainPixels) => mainPixels * MainAscent - PixelSize(mainPixels) * Ascent;

        /// <summary>The same in whole pixels, as the rasteriser places each font's baseline on a whole pixel.</summary>
        public int WholeShiftY(int mainPixels) => (int)(mainPixels * MainAscent) - (int)(PixelSize(mainPixels) * Ascent);
    }

    private struct Glyph
    {
        public Rectangle Source;
        public float OffsetX, OffsetY, Width, Height, Advance;
    }

    public GlyphAtlas(string fontPath, string? fallbackPath = null)
    {
        _fontFile = ReadFont(fontPath, "using the built-in font, which has no Korean glyphs");
        if (_fontFile is null)
        {
            _lineHeightFactor = FontFileMetrics.DefaultLineHeightFactor;
            UseBuiltInFont();
            return;
        }
        _lineHeightFactor = FontFileMetrics.LineHeightFactor(_fontFile);
        var mainCodepoints = TrueTypeTables.ReadCodepoints(_fontFile);
        // Without a readable map of the main font every glyph stays with it, as before there was a fallback.
        if (mainCodepoints.Count > 0)
        {
            _mainCodepoints = mainCodepoints;
            if (fallbackPath is not null && ReadFont(fallbackPath, "characters the main font lacks show as boxes") is { } fallback)
                _fallback = MatchFallback(_fontFile, fallback);
        }
        for (int cp = 32; cp < 127; cp++) Want(cp);
        Flush();
        _pages = new GlyphPages(this);
    }

    private static byte[]? ReadFont(string path, string consequence)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font not found at {path} ({e.Message}); {consequence}");
            return null;
        }
    }

    /// <summary>
    /// The rasteriser scales a font so that ascent minus descent fills the pixel size. The fallback is
    /// rasterised at the size that gives it the main font's em, and moved so both baselines meet.
    /// </summary>
    private static Face? MatchFallback(byte[] main, byte[] fallback)
    {
        var codepoints = TrueTypeTables.ReadCodepoints(fallback);
        if (codepoints.Count == 0
            || TrueTypeTables.ReadVerticalMetrics(main) is not { Span: > 0 } mainV
            || TrueTypeTables.ReadVerticalMetrics(fallback) is not { Span: > 0 } fallV)
        {
            Log.Warning("The fallback font has no readable character map or metrics; it is not used");
            return null;
        }
        int mainUnits = TrueTypeTables.ReadUnitsPerEm(main) ?? 1000, fallUnits = TrueTypeTables.ReadUnitsPerEm(fallback) ?? 1000;
        float sizeRatio = mainUnits / (float)mainV.Span * fallV.Span / fallUnits;
        return new Face(fallback, codepoints, sizeRatio, mainV.Ascent / (float)mainV.Span, fallV.Ascent / (float)fallV.Span);
    }

    /// <summary>How many times the atlas was packed and uploaded (for diagnostics and tests).</summary>
    public int Rebuilds { get; private set; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>Bytes of texture memory the atlas holds: two bytes a pixel (grey and alpha) and a third more for the mipmaps.</summary>
    public long TextureBytes => _ownsTexture ? (long)_texture.Width * _texture.Height * 2 * 4 / 3 : 0;


    public bool HasCodepoint(int codepoint) => _indexByCodepoint.ContainsKey(codepoint);

    /// <summary>Notes the codepoints of the text that the atlas lacks; <see cref="Flush"/> adds them.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (_fontFile is null) return;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out int used);
            text = text.Slice(used);
            if (rune.Value >= 32 && !_known.Contains(rune.Value)) Want(rune.Value);
        }
    }

    /// <summary>Rasterises the codepoints noted since the last flush and uploads the grown atlas.</summary>
    public void Flush()
    {
        if (_pending.Count == 0 || _fontFile is null) return;
        _forMain.Clear();
        _forFallback.Clear();
        foreach (int cp in _pending)
            (FromFallback(cp) ? _forFallback : _forMain).Add(cp);
        _pending.Clear();
        bool added = Rasterise(_fontFile, BaseSize, 0f, false, _forMain);
        if (_fallback is not null) added |= Rasterise(_fallback.File, _fallback.PixelSize(BaseSize), _fallback.ShiftY(BaseSize), true, _forFallback);
        if (added) PackAndUpload();
    }

    private bool FromFallback(int codepoint) =>
        _fallback is not null && !_mainCodepoints!.Contains(codepoint) && _fallback.Codepoints.Contains(codepoint);

    public int CodepointAt(int index) => _rasterised[index].Value;

    public bool IsFallbackAt(int index) => _rasterisedFromFallback[index];

    public (byte[] File, int PixelSize, int ShiftY) FaceFor(bool fallback, int mainPixels) =>
        fallback && _fallback is { } f ? (f.File, f.PixelSize(mainPixels), f.WholeShiftY(mainPixels)) : (_fontFile!, mainPixels, 0);

    private bool Rasterise(byte[] font, int pixelSize, float shiftY, bool fromFallback, List<int> codepointList)
    {
        if (codepointList.Count == 0) return false;
        var codepoints = codepointList.ToArray();
        var loaded = LoadGlyphs(font, pixelSize, codepoints);
        if (loaded is null) return false;
        for (int i = 0; i < codepoints.Length; i++)
        {
            _rasterised.Add(loaded[i]);
            _rasterisedShiftY.Add(shiftY);
            _rasterisedFromFallback.Add(fromFallback);
        }
        // The glyph images now belong to _rasterised; only the array that held them is freed.
        Rl.MemFree(loaded);
        return true;
    }

    /// <summary>The font's glyphs of the codepoints rasterised at the pixel size, or null (said in the log) when that failed.</summary>
    internal static GlyphInfo* LoadGlyphs(byte[] font, int pixelSize, int[] codepoints)
    {
        GlyphInfo* loaded;
        fixed (byte* file = font)
        fixed (int* cps = codepoints)
            loaded = Rl.LoadFontData(file, font.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (loaded is null) Log.Warning("Font glyphs could not be rasterised");
        return loaded;
    }

    private void Want(int codepoint)
    {
        if (_known.Add(codepoint)) _pending.Add(codepoint);
    }

    private void PackAndUpload()
    {
        int count = _rasterised.Count;
        var infos = (GlyphInfo*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(GlyphInfo));
        Rectangle* recs = null;
        Image atlas;
        try
        {
            for (int i = 0; i < count; i++) infos[i] = _rasterised[i];
            atlas = Rl.GenImageFontAtlas(infos, &recs, count, BaseSize, Padding, 0);
        }
        finally
        {
            NativeMemory.Free(infos);
        }
        if (atlas.Data is null || recs is null)
        {
            if (recs is not null) Rl.MemFree(recs);
            Log.Warning("Font atlas could not be packed");
            return;
        }
        var texture = Rl.LoadTextureFromImage(atlas);
        Rl.UnloadImage(atlas);
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);

        var glyphs = new Glyph[count];
        _indexByCodepoint.Clear();
        for (int i = 0; i < count; i++)
        {
            var info = _rasterised[i];
            glyphs[i] = MakeGlyph(info, recs[i], Padding);
            glyphs[i].OffsetY += _rasterisedShiftY[i];
            _indexByCodepoint[info.Value] = i;
        }
        Rl.MemFree(recs);
        ReplaceTexture(texture, owned: true);
        _glyphs = glyphs;
        FinishTables();
        Rebuilds++;
    }

    private void UseBuiltInFont()
    {
        var font = Rl.GetFontDefault();
        var glyphs = new Glyph[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            glyphs[i] = MakeGlyph(font.Glyphs[i], font.Recs[i], font.GlyphPadding);
            _indexByCodepoint[font.Glyphs[i].Value] = i;
        }
        // The built-in font is drawn at its own small size; scale its metrics to the common base size.
        float k = BaseSize / (float)Math.Max(1, font.BaseSize);
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref var g = ref glyphs[i];
            g.OffsetX *= k; g.OffsetY *= k; g.Width *= k; g.Height *= k; g.Advance *= k;
        }
        ReplaceTexture(font.Texture, owned: false);
        _glyphs = glyphs;
        FinishTables();
    }

    private static Glyph MakeGlyph(GlyphInfo info, Rectangle rec, int padding) => new()
    {
        Source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding),
        OffsetX = info.OffsetX - padding,
        OffsetY = info.OffsetY - padding,
        Width = rec.Width + 2 * padding,
        Height = rec.Height + 2 * padding,
        Advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width,
    };

    private void FinishTables()
    {
        _fallbackIndex = _indexByCodepoint.TryGetValue('?', out int q) ? q : 0;
        _spaceAdvance = _indexByCodepoint.TryGetValue(' ', out int s) ? _glyphs[s].Advance : BaseSize * 0.3f;
    }

    private void ReplaceTexture(RlTexture texture, bool owned)
    {
        if (_ownsTexture && _texture.Id != 0)
        {
            // Glyphs already queued this frame still point at the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Rl.UnloadTexture(_texture);
        }
        _texture = texture;
        _ownsTexture = owned;
    }

    private float Advance(int codepoint)
    {
        if (codepoint == '\t') return _spaceAdvance * TabSpaces;
        if (codepoint < 32) return 0;
        return _glyphs.Length == 0 ? 0 : _glyphs[Index(codepoint)].Advance;
    }

    private int Index(int codepoint) => _indexByCodepoint.TryGetValue(codepoint, out int i) ? i : _fallbackIndex;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        Require(text);
        Flush();
        float widest = 0;
        while (true)
        {
            int nl = text.IndexOf('\n');
            var line = nl < 0 ? text : text.Slice(0, nl);
            widest = MathF.Max(widest, LineWidthUnscaled(line));
            if (nl < 0) break;
            text = text.Slice(nl + 1);
        }
        return widest * fontSize / BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * _lineHeightFactor;

    private float LineWidthUnscaled(ReadOnlySpan<char> line)
    {
        float w = 0;
        while (!line.IsEmpty)
        {
            Rune.DecodeFromUtf16(line, out var rune, out int used);
            line = line.Slice(used);
            w += Advance(rune.Value);
        }
        return w;
    }

    /// <summary>
    /// Readies the glyphs a frame's text needs before any is drawn, so the atlas and each page grow at most once
    /// a frame: every new character joins the atlas, and text at a size with a page (or one steady long enough to
    /// get one) brings its glyphs to that page. <paramref name="scale"/> is window pixels per virtual unit.
    /// </summary>
    public void PrepareFrame(ReadOnlySpan<DrawCommand> commands, float scale)
    {
        _frame++;
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].Kind == DrawKind.Text && commands[i].Text is { } text) Require(text);
        Flush();
        if (_pages is null) return;
        _pages.BeginFrame(_frame);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind != DrawKind.Text || c.Text is not { Length: > 0 } text || c.Color.a <= 0f) continue;
            if (_pages.Use(c.FontSize * scale) is not { } page) continue;
            var rest = text.AsSpan();
            while (!rest.IsEmpty)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out int used);
                rest = rest.Slice(used);
                if (rune.Value > 32) page.Require(Index(rune.Value), _frame);
            }
        }
        _pages.Flush();
    }

    /// <summary>
    /// Draws text whose top edge is at position.Y, aligned on position.X; lines break at '\n'. Positions are
    /// virtual units, drawn under a camera of <paramref name="viewport"/>'s scale and offset.
    /// </summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float fontSize, TextAlign align, RlColor color, in ScreenViewport viewport)
    {
        if (_glyphs.Length == 0 || fontSize <= 0) return;
        var page = _pages?.Find(fontSize * viewport.Scale);
        float scale = fontSize / BaseSize;
        float lineHeight = LineHeight(fontSize);
        float y = position.Y;
        while (true)
        {
            int nl = text.IndexOf('\n');
            var line = nl < 0 ? text : text.Slice(0, nl);
            float x = position.X;
            if (align != TextAlign.Left)
            {
                float width = LineWidthUnscaled(line) * scale;
                x -= align == TextAlign.Center ? width * 0.5f : width;
            }
            DrawLine(line, x, y, scale, color, page, viewport);
            if (nl < 0) break;
            text = text.Slice(nl + 1);
            y += lineHeight;
        }
    }

    /// <summary>
    /// One line: the pen moves by the atlas's advances, so the line is as wide as measured. From a page each glyph is
    /// put with its top left on a whole window pixel, one texel to a pixel (the camera maps virtual units to the
    /// window, so those pixels are taken back through it); without a page, or for a glyph the page lacks, the
    /// atlas's glyph is scaled to the size at the pen.
    /// </summary>
    private void DrawLine(ReadOnlySpan<char> line, float x, float y, float scale, RlColor color, GlyphPage? page, in ScreenViewport vp)
    {
        float perPixel = 1f / vp.Scale;
        float pen = vp.OffsetX + x * vp.Scale;
        float top = MathF.Floor(vp.OffsetY + y * vp.Scale + 0.5f);
        float advanceScale = scale * vp.Scale;
        while (!line.IsEmpty)
        {
            Rune.DecodeFromUtf16(line, out var rune, out int used);
            line = line.Slice(used);
            int cp = rune.Value;
            if (cp < 32)
            {
                pen += Advance(cp) * advanceScale;
                continue;
            }
            int index = Index(cp);
            if (cp != ' ')
            {
                if (page is not null && page.TryGet(index, out var slot))
                {
                    if (slot.Source.Width > 0)
                    {
                        var dest = new Rectangle((MathF.Floor(pen + 0.5f) + slot.OffsetX - vp.OffsetX) * perPixel, (top + slot.OffsetY - vp.OffsetY) * perPixel,
                            slot.Source.Width * perPixel, slot.Source.Height * perPixel);
                        Rl.DrawTexturePro(page.SheetTexture(slot.Sheet), slot.Source, dest, Vector2.Zero, 0f, color);
                    }
                }
                else
                {
                    ref var g = ref _glyphs[index];
                    float left = (pen - vp.OffsetX) * perPixel;
                    var dest = new Rectangle(left + g.OffsetX * scale, y + g.OffsetY * scale, g.Width * scale, g.Height * scale);
                    Rl.DrawTexturePro(_texture, g.Source, dest, Vector2.Zero, 0f, color);
                }
            }
            pen += _glyphs[index].Advance * advanceScale;
        }
    }

    /// <summary>What the font holds, for the renderer's timing line.</summary>
    public string DescribeMemory() => string.Create(CultureInfo.InvariantCulture,
        $"font atlas {_glyphs.Length} glyphs, {_texture.Width}x{_texture.Height}, {TextureBytes / 1024} KB; glyph pages {_pages?.Describe() ?? "none"}");

    /// <summary>The pages of small text, or null with the built-in font.</summary>
    internal GlyphPages? Pages => _pages;

    public void Dispose()
    {
        _pages?.Dispose();
        foreach (var info in _rasterised) Rl.UnloadImage(info.Image);
        _rasterised.Clear();
        _rasterisedShiftY.Clear();
        if (_ownsTexture && _texture.Id != 0) Rl.UnloadTexture(_texture);
        _texture = default;
        _ownsTexture = false;
        _glyphs = Array.Empty<Glyph>();
    }
}
