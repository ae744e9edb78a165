using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>What a page rasterises from: the large atlas's entries and the fonts that drew them.</summary>
internal interface IGlyphSource
{
    int CodepointAt(int index);

    bool IsFallbackAt(int index);

    /// <summary>The font file, pixel size and whole-pixel baseline shift that draw a face's glyphs for text of <paramref name="mainPixels"/>.</summary>
    (byte[] File, int PixelSize, int ShiftY) FaceFor(bool fallback, int mainPixels);
}

/// <summary>
/// The glyphs of one whole pixel size, rasterised at that size and drawn one texel to one window pixel: small
/// text keeps the strokes the rasteriser gives it, where a large raster scaled down would blend them into
/// half-tones. A page holds only the glyphs that text of its size has shown, packed row by row onto square
/// sheets; it is keyed by the glyph's index in the large atlas, which also gives the advances that place it.
/// When its sheets are full the page starts over with the glyphs of the current frame.
/// </summary>
internal sealed unsafe class GlyphPage : IDisposable
{
    public const int MaxSheets = 8;
    private const int Gap = 1;
    private const int NotHeld = -1, Pending = -2;

    /// <summary>Where a glyph sits on its sheet and how its top left lies from the pen and the line's top, in pixels.</summary>
    public struct Slot
    {
        public Rectangle Source;
        public int Sheet;
        public float OffsetX, OffsetY;
        public int LastFrame;
    }

    private sealed class Sheet
    {
        public RlTexture Texture;
        public int X, Y, RowHeight;
    }

    private readonly IGlyphSource _atlas;
    private readonly GlyphPages _owner;
    private readonly List<Sheet> _sheets = new();
    private readonly List<int> _pending = new();
    private readonly List<int> _forMain = new(), _forFallback = new();
    private int[] _slotOf = Array.Empty<int>();
    private Slot[] _slots = new Slot[64];
    private int _slotCount;
    private byte[] _scratch = new byte[1024];

    public GlyphPage(IGlyphSource atlas, GlyphPages owner, int pixelSize)
    {
        _atlas = atlas;
        _owner = owner;
        PixelSize = pixelSize;
        // Sheets big enough for a few hundred glyphs each: a busy Korean screen needs one or two per size.
        SheetSide = pixelSize <= 14 ? 256 : 512;
    }

    public int PixelSize { get; }

    public int SheetSide { get; }

    /// <summary>The frame this page was last asked for; pages not asked for lately are the first to go.</summary>
    public int LastUsedFrame { get; set; }

    public int SheetCount => _sheets.Count;

    public int GlyphCount => _slotCount;

    /// <summary>How many times the page ran out of room and started over.</summary>
    public int Restarts { get; private set; }

    public long SheetBytes => (long)SheetSide * SheetSide * 2;

    public long TextureBytes => _sheets.Count * SheetBytes;

    public RlTexture SheetTexture(int sheet) => _sheets[sheet].Texture;

    /// <summary>The glyph of the large atlas's entry <paramref name="atlasIndex"/>, when this page holds it.</summary>
    public bool TryGet(int atlasIndex, out Slot slot)
    {
        if ((uint)atlasIndex < (uint)_slotOf.Length && _slotOf[atlasIndex] is >= 0 and var s)
        {
            slot = _slots[s];
            return true;
        }
        slot = default;
        return false;
    }

    /// <summary>Notes that the frame draws the glyph; one the page lacks is rasterised at the next <see cref="Flush"/>.</summary>
    public void Require(int atlasIndex, int frame)
    {
        if (atlasIndex >= _slotOf.Length) GrowIndex(atlasIndex + 1);
        int s = _slotOf[atlasIndex];
        if (s >= 0) _slots[s].LastFrame = frame;
        else if (s == NotHeld)
        {
            _slotOf[atlasIndex] = Pending;
            _pending.Add(atlasIndex);
        }
    }

    private void GrowIndex(int atLeast)
    {
        int old = _slotOf.Length;
        Array.Resize(ref _slotOf, Math.Max(atLeast, Math.Max(256, old * 2)));
        Array.Fill(_slotOf, NotHeld, old, _slotOf.Length - old);
    }

    /// <summary>Rasterises the glyphs noted since the last flush and puts them on the sheets.</summary>
    public void Flush(int frame)
    {
        if (_pending.Count == 0) return;
        if (Place(frame)) return;
        // Out of room: start over with what this frame draws. Whatever still does not fit is drawn from the
        // large atlas for now.
        Restarts++;
        for (int i = 0; i < _slotOf.Length; i++)
        {
            int s = _slotOf[i];
            if (s >= 0 && _slots[s].LastFrame == frame) _pending.Add(i);
            _slotOf[i] = NotHeld;
        }
        _slotCount = 0;
        foreach (var sheet in _sheets) sheet.X = sheet.Y = sheet.RowHeight = 0;
        foreach (int i in _pending) _slotOf[i] = Pending;
        Place(frame);
        foreach (int i in _pending) _slotOf[i] = NotHeld;
        _pending.Clear();
    }

    /// <summary>Rasterises and places the pending glyphs; false, leaving the ones not placed pending, when the sheets ran out.</summary>
    private bool Place(int frame)
    {
        _forMain.Clear();
        _forFallback.Clear();
        foreach (int i in _pending) (_atlas.IsFallbackAt(i) ? _forFallback : _forMain).Add(i);
        _pending.Clear();
        bool placed = Rasterise(false, _forMain, frame);
        placed = Rasterise(true, _forFallback, frame) && placed;
        return placed;
    }

    private bool Rasterise(bool fallback, List<int> indices, int frame)
    {
        if (indices.Count == 0) return true;
        var (font, pixelSize, shiftY) = _atlas.FaceFor(fallback, PixelSize);
        var codepoints = new int[indices.Count];
        for (int k = 0; k < codepoints.Length; k++) codepoints[k] = _atlas.CodepointAt(indices[k]);
        var loaded = GlyphAtlas.LoadGlyphs(font, pixelSize, codepoints);
        if (loaded is null)
        {
            // Marked as held without pixels, so they are not asked for again every frame.
            foreach (int i in indices) Store(i, default, frame);
            return true;
        }
        bool all = true;
        for (int k = 0; k < codepoints.Length; k++)
        {
            if (!all || !Put(indices[k], in loaded[k], shiftY, frame))
            {
                all = false;
                _pending.Add(indices[k]);
            }
        }
        Rl.UnloadFontData(loaded, codepoints.Length);
        return all;
    }

    private bool Put(int atlasIndex, in GlyphInfo info, int shiftY, int frame)
    {
        var image = info.Image;
        int w = image.Width, h = image.Height;
        if (image.Data is null || w <= 0 || h <= 0 || w > SheetSide || h > SheetSide)
        {
            Store(atlasIndex, default, frame);
            return true;
        }
        if (!Reserve(w, h, out int sheetIndex, out int x, out int y)) return false;
        Upload(_sheets[sheetIndex].Texture, (byte*)image.Data, x, y, w, h);
        Store(atlasIndex, new Slot
        {
            Source = new Rectangle(x, y, w, h),
            Sheet = sheetIndex,
            OffsetX = info.OffsetX,
            OffsetY = info.OffsetY + shiftY,
        }, frame);
        return true;
    }

    private void Store(int atlasIndex, Slot slot, int frame)
    {
        if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        slot.LastFrame = frame;
        _slots[_slotCount] = slot;
        _slotOf[atlasIndex] = _slotCount++;
    }

    /// <summary>Room for a w × h glyph: on the current row of the last sheet, on a new row, or on a new sheet.</summary>
    private bool Reserve(int w, int h, out int sheetIndex, out int x, out int y)
    {
        for (sheetIndex = 0; sheetIndex < _sheets.Count; sheetIndex++)
        {
            var sheet = _sheets[sheetIndex];
            if (sheet.X + w > SheetSide)
            {
                sheet.X = 0;
                sheet.Y += sheet.RowHeight + Gap;
                sheet.RowHeight = 0;
            }
            if (sheet.Y + h <= SheetSide)
            {
                x = sheet.X;
                y = sheet.Y;
                sheet.X += w + Gap;
                sheet.RowHeight = Math.Max(sheet.RowHeight, h);
                return true;
            }
            // A sheet whose rows are used up stays full until the page starts over.
            sheet.X = SheetSide;
        }
        x = y = 0;
        if (_sheets.Count >= MaxSheets || !_owner.MakeRoom(this, SheetBytes)) return false;
        _sheets.Add(new Sheet { Texture = NewSheet(SheetSide), X = w + Gap, RowHeight = h });
        sheetIndex = _sheets.Count - 1;
        return true;
    }

    private static RlTexture NewSheet(int side)
    {
        var data = NativeMemory.AllocZeroed((nuint)(side * side * 2));
        try
        {
            var image = new Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Rl.LoadTextureFromImage(image);
            // Drawn one texel to one pixel, a texel is taken as it is: no blending with its neighbours.
            Rl.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    /// <summary>The rasteriser's coverage as the alpha of white, so the draw colour tints it as it tints the large atlas.</summary>
    private void Upload(RlTexture texture, byte* coverage, int x, int y, int w, int h)
    {
        int n = w * h;
        if (_scratch.Length < 2 * n) _scratch = new byte[Math.Max(2 * n, _scratch.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            _scratch[2 * i] = 255;
            _scratch[2 * i + 1] = coverage[i];
        }
        fixed (byte* pixels = _scratch)
            Rl.UpdateTextureRec(texture, new Rectangle(x, y, w, h), pixels);
    }

    public void Dispose()
    {
        if (_sheets.Count > 0) Rlgl.DrawRenderBatchActive();
        foreach (var sheet in _sheets) Rl.UnloadTexture(sheet.Texture);
        _sheets.Clear();
        _slotCount = 0;
        Array.Fill(_slotOf, NotHeld);
    }
}
