using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// The pages of glyphs rasterised at the whole pixel sizes text is drawn at. A size gets its page once text has
/// been drawn at it for <see cref="SteadyFrames"/> frames in a row, so the sizes a popup's opening tween or a
/// pressed button sweeps through are drawn from the large atlas and make no page. The pages are bounded in
/// number and in texture memory: a new page or sheet takes the room of the page drawn least lately, never of
/// one the last frames drew (those draws fall back to the large atlas instead).
/// </summary>
internal sealed class GlyphPages : IDisposable
{
    /// <summary>Text drawn larger than this many pixels comes from the large atlas, which is nearly as sharp there.</summary>
    public const int MaxPixels = 40;

    /// <summary>Below this, a size is too small to read anyway: drawn from the large atlas.</summary>
    public const int MinPixels = 6;

    public const int SteadyFrames = 12;
    public const int MaxPages = 24;
    public const long BudgetBytes = 16L << 20;

    private readonly IGlyphSource _atlas;
    private readonly GlyphPage?[] _bySize = new GlyphPage?[MaxPixels + 1];
    private readonly int[] _seenFrame = new int[MaxPixels + 1];
    private readonly int[] _runFrames = new int[MaxPixels + 1];
    private int _frame;

    public GlyphPages(IGlyphSource atlas)
    {
        _atlas = atlas;
        Array.Fill(_seenFrame, int.MinValue);
    }

    /// <summary>Pages made since the start (each made or made again after it went).</summary>
    public int PagesMade { get; private set; }

    public int PagesEvicted { get; private set; }

    /// <summary>The whole pixel size text of <paramref name="pixels"/> is drawn at, or 0 when no page serves it.</summary>
    public static int PageSize(float pixels)
    {
        int size = (int)MathF.Round(pixels);
        return size is >= MinPixels and <= MaxPixels ? size : 0;
    }

    public void BeginFrame(int frame) => _frame = frame;

    /// <summary>
    /// The page text of this many pixels fills this frame: its whole size's page, made once the size has been
    /// drawn for <see cref="SteadyFrames"/> frames in a row; null while the size only passes by.
    /// </summary>
    public GlyphPage? Use(float pixels)
    {
        int size = PageSize(pixels);
        if (size == 0) return null;
        if (_seenFrame[size] != _frame)
        {
            _runFrames[size] = _seenFrame[size] == _frame - 1 ? _runFrames[size] + 1 : 1;
            _seenFrame[size] = _frame;
        }
        var page = _bySize[size];
        if (page is null && _runFrames[size] >= SteadyFrames) page = Make(size);
        if (page is not null) page.LastUsedFrame = _frame;
        return page;
    }

    /// <summary>The page text of this many pixels is drawn from, if it has one.</summary>
    public GlyphPage? Find(float pixels)
    {
        int size = PageSize(pixels);
        return size == 0 ? null : _bySize[size];
    }

    public void Flush()
    {
        foreach (var page in _bySize) page?.Flush(_frame);
    }

    private GlyphPage? Make(int size)
    {
        if (Count >= MaxPages && !EvictIdle(null)) return null;
        var page = new GlyphPage(_atlas, this, size);
        _bySize[size] = page;
        PagesMade++;
        return page;
    }

    /// <summary>Frees texture memory for a new sheet of <paramref name="page"/>; false when only busy pages hold it.</summary>
    public bool MakeRoom(GlyphPage page, long bytes)
    {
        while (TextureBytes + bytes > BudgetBytes)
            if (!EvictIdle(page)) return false;
        return true;
    }

    /// <summary>Drops the page drawn least lately of those not drawn in this frame or the last.</summary>
    private bool EvictIdle(GlyphPage? keep)
    {
        GlyphPage? oldest = null;
        foreach (var page in _bySize)
            if (page is not null && page != keep && page.LastUsedFrame < _frame - 1 && (oldest is null || page.LastUsedFrame < oldest.LastUsedFrame))
                oldest = page;
        if (oldest is null) return false;
        _bySize[oldest.PixelSize] = null;
        oldest.Dispose();
        PagesEvicted++;
        return true;
    }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var page in _bySize) if (page is not null) n++;
            return n;
        }
    }

    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var page in _bySize) if (page is not null) bytes += page.TextureBytes;
            return bytes;
        }
    }

    public string Describe()
    {
        var sizes = new System.Text.StringBuilder();
        int restarts = 0;
        foreach (var page in _bySize)
        {
            if (page is null) continue;
            if (sizes.Length > 0) sizes.Append(' ');
            sizes.Append(CultureInfo.InvariantCulture, $"{page.PixelSize}:{page.GlyphCount}");
            restarts += page.Restarts;
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"{Count} pages ({sizes}), {TextureBytes / 1024} KB, {PagesMade} made, {PagesEvicted} evicted, {restarts} restarted");
    }

    public void Dispose()
    {
        for (int i = 0; i < _bySize.Length; i++)
        {
            _bySize[i]?.Dispose();
            _bySize[i] = null;
        }
    }
}
