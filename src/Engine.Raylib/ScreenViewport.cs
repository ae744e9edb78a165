namespace Engine.Raylib;

/// <summary>
/// Where the 720 × 1280 virtual screen sits inside the window: uniformly scaled to fit and centred, with
/// bars on the two remaining sides. Also converts window pixels back into the engine's input space.
/// </summary>
public readonly record struct ScreenViewport(float OffsetX, float OffsetY, float Scale, int WindowWidth, int WindowHeight)
{
    public static ScreenViewport Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / DrawList.VirtualWidth, h / DrawList.VirtualHeight);
        float offsetX = (w - DrawList.VirtualWidth * scale) * 0.5f;
        float offsetY = (h - DrawList.VirtualHeight * scale) * 0.5f;
        return new ScreenViewport(offsetX, offsetY, scale, w, h);
    }

    public float Width => DrawList.VirtualWidth * Scale;

    public float Height => DrawList.VirtualHeight * Scale;

    /// <summary>A window pixel position in input space: virtual units, origin bottom left, y up.</summary>
    public Vector2 WindowToInput(Vector2 window) =>
        new((window.X - OffsetX) / Scale, DrawList.VirtualHeight - (window.Y - OffsetY) / Scale);

    /// <summary>A rectangle of the draw list's space (virtual units, y down) in window pixels, cut to the viewport.</summary>
    public (int X, int Y, int Width, int Height) ToWindowPixels(RectF virtualRect)
    {
        float x0 = MathF.Max(OffsetX, OffsetX + virtualRect.x * Scale);
        float y0 = MathF.Max(OffsetY, OffsetY + virtualRect.y * Scale);
        float x1 = MathF.Min(OffsetX + Width, OffsetX + virtualRect.xMax * Scale);
        float y1 = MathF.Min(OffsetY + Height, OffsetY + virtualRect.yMax * Scale);
        int ix = (int)MathF.Round(x0), iy = (int)MathF.Round(y0);
        return (ix, iy, Math.Max(0, (int)MathF.Round(x1) - ix), Math.Max(0, (int)MathF.Round(y1) - iy));
    }
}
