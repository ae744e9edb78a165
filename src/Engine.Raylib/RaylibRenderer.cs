using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the frame's draw list into the window. The 720 × 1280 virtual screen is scaled on the fly to fit the
/// (resizable) window and centred, with black bars beside it; everything is cut to that area, and commands
/// with a clip rectangle are cut to it too. Must be called between the host's BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    public const string FontFile = BundledFonts.Main;

    private static readonly RlColor Bars = new(0, 0, 0, 255);

    private readonly GlyphAtlas _atlas;
    private readonly TextureCache _textures = new();
    private readonly RenderTimes? _times;
    private RectF _scissor;

    public RaylibRenderer(string assetsRoot)
    {
        _atlas = new GlyphAtlas(Path.Combine(assetsRoot, FontFile), Path.Combine(assetsRoot, BundledFonts.Fallback));
        _times = RenderTimes.FromEnvironment(_atlas.DescribeMemory);
    }

    public bool DrawsPixels => true;

    public ITextMeasurer TextMeasurer => _atlas;

    /// <summary>Where the virtual screen sat in the window during the last frame.</summary>
    public ScreenViewport Viewport { get; private set; } = ScreenViewport.Fit(540, 960);

    public int FramesRendered { get; private set; }

    /// <summary>Times the font atlas was rebuilt to take new characters.</summary>
    public int FontAtlasRebuilds => _atlas.Rebuilds;

    public int FontGlyphCount => _atlas.GlyphCount;

    internal GlyphAtlas Atlas => _atlas;

    public void Render(DrawList list)
    {
        _times?.Begin();
        var vp = ScreenViewport.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Viewport = vp;

        int lines = Runtime.HasCurrent ? Runtime.Current.RequestedResolution.Height : 0;
        bool lowered = lines > 0 && lines < (int)vp.Height;
        var target = lowered ? LowResolutionTarget(lines) : default;
        var drawn = lowered ? new ScreenViewport(0, 0, lines / DrawList.VirtualHeight, target.Texture.Width, target.Texture.Height) : vp;
        // The glyphs are readied first, at the pixel size they are drawn at, before any is queued.
        _atlas.PrepareFrame(list.Commands, drawn.Scale);
        if (lowered)
        {
            // Fewer lines than the window shows: draw the virtual screen at that line count, then stretch it into the
            // same place of the window, as a phone does with a lowered render resolution.
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(Bars);
            DrawCommands(list, drawn);
            Rl.EndTextureMode();
            Rl.ClearBackground(Bars);
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            // The frame is shown as it was drawn, without blending: where letters were drawn part transparent the
            // target keeps an alpha below 1, and blending it over the black window would darken them.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Rl.DrawTexturePro(target.Texture, source, new Rectangle(vp.OffsetX, vp.OffsetY, vp.Width, vp.Height), Vector2.Zero, 0f, RlColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            LowResolutionLines = lines;
        }
        else
        {
            Rl.ClearBackground(Bars);
            DrawCommands(list, vp);
            LowResolutionLines = 0;
        }
        _textures.EndFrame();
        FramesRendered++;
        _times?.End(FramesRendered);
    }

    /// <summary>Lines of the last frame when it was drawn at a lowered render resolution, else 0.</summary>
    public int LowResolutionLines { get; private set; }

    private RenderTexture2D _lowTarget;
    private bool _hasLowTarget;

    private RenderTexture2D LowResolutionTarget(int lines)
    {
        int width = Math.Max(1, (int)MathF.Round(lines * DrawList.VirtualWidth / DrawList.VirtualHeight));
        if (_hasLowTarget && _lowTarget.Texture.Height == lines && _lowTarget.Texture.Width == width) return _lowTarget;
        if (_hasLowTarget) Rl.UnloadRenderTexture(_lowTarget);
        _lowTarget = Rl.LoadRenderTexture(width, lines);
        Rl.SetTextureFilter(_lowTarget.Texture, TextureFilter.Bilinear);
        _hasLowTarget = true;
        return _lowTarget;
    }

    private void DrawCommands(DrawList list, ScreenViewport vp)
    {
        var commands = list.Commands;
        var camera = new Camera2D(new Vector2(vp.OffsetX, vp.OffsetY), Vector2.Zero, 0f, vp.Scale);
        Rl.BeginMode2D(camera);
        var full = new RectF(0, 0, DrawList.VirtualWidth, DrawList.VirtualHeight);
        _scissor = full;
        ApplyScissor(vp, full);
        Rl.DrawRectangleRec(new Rectangle(0, 0, DrawList.VirtualWidth, DrawList.VirtualHeight), list.ClearColor.ToRaylib());

        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var clip = c.HasClip ? c.Clip : full;
            if (clip != _scissor)
            {
                _scissor = clip;
                ApplyScissor(vp, clip);
            }
            if (c.Color.a <= 0f) continue;
            Draw(in c, in vp);
        }

        Rl.EndScissorMode();
        Rl.EndMode2D();
    }

    private static void ApplyScissor(ScreenViewport vp, RectF clip)
    {
        var (x, y, w, h) = vp.ToWindowPixels(clip);
        Rl.BeginScissorMode(x, y, w, h);
    }

    private void Draw(in DrawCommand c, in ScreenViewport vp)
    {
        float scale = vp.Scale;
        var color = c.Color.ToRaylib();
        var r = c.Rect;
        switch (c.Kind)
        {
            case DrawKind.Rect:
                if (c.Rotation == 0f) Rl.DrawRectangleRec(ToRectangle(r), color);
                else Rl.DrawRectanglePro(new Rectangle(r.center.X, r.center.Y, r.width, r.height), new Vector2(r.width * 0.5f, r.height * 0.5f), c.Rotation, color);
                break;
            case DrawKind.RoundedRect:
                DrawRounded(r, c.Radius, color);
                break;
            case DrawKind.RectOutline:
                DrawOutline(r, MathF.Max(c.Thickness, 1f / scale), c.Radius, color);
                break;
            case DrawKind.Circle:
                if (c.Radius > 0) Rl.DrawCircleSector(c.A, c.Radius, 0f, 360f, Segments(c.Radius * scale), color);
                break;
            case DrawKind.Ring:
                // The ring's outer edge is at the radius; its thickness goes inward, like a rectangle outline's.
                if (c.Radius > 0)
                    Rl.DrawRing(c.A, MathF.Max(0f, c.Radius - MathF.Max(c.Thickness, 1f / scale)), c.Radius, 0f, 360f, Segments(c.Radius * scale), color);
                break;
            case DrawKind.Line:
                Rl.DrawLineEx(c.A, c.B, MathF.Max(c.Thickness, 1f / scale), color);
                break;
            case DrawKind.Triangle:
                DrawTriangle(c.A, c.B, c.C, color);
                break;
            case DrawKind.Text:
                if (c.Text is { Length: > 0 } text) _atlas.Draw(text, c.A, c.FontSize, c.Align, color, in vp);
                break;
            case DrawKind.Texture:
                if (c.Texture is { } texture) DrawTexture(texture, in c, color);
                break;
        }
    }

    private static void DrawRounded(RectF r, float radius, RlColor color)
    {
        float shortest = MathF.Min(r.width, r.height);
        if (radius <= 0f || shortest <= 0f)
        {
            Rl.DrawRectangleRec(ToRectangle(r), color);
            return;
        }
        Rl.DrawRectangleRounded(ToRectangle(r), MathF.Min(1f, 2f * radius / shortest), 0, color);
    }

    private static void DrawOutline(RectF r, float thickness, float radius, RlColor color)
    {
        if (radius <= 0f)
        {
            Rl.DrawRectangleLinesEx(ToRectangle(r), thickness, color);
            return;
        }
        // The rounded outline is drawn outside its rectangle; inset it so the outer edge is the command's rect.
        var inner = new RectF(r.x + thickness, r.y + thickness, r.width - 2 * thickness, r.height - 2 * thickness);
        float shortest = MathF.Min(inner.width, inner.height);
        if (shortest <= 0f)
        {
            DrawRounded(r, radius, color);
            return;
        }
        float innerRadius = MathF.Max(0f, radius - thickness);
        Rl.DrawRectangleRoundedLinesEx(ToRectangle(inner), MathF.Min(1f, 2f * innerRadius / shortest), 0, thickness, color);
    }

    private static void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        // Faces wound the other way are culled, so every triangle is put in the order the backend expects.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Rl.DrawTriangle(a, b, c, color);
    }

    private void DrawTexture(Texture2D texture, in DrawCommand c, RlColor tint)
    {
        var gpu = _textures.Get(texture);
        var s = c.Source;
        var r = c.Rect;
        var source = new Rectangle(s.x, s.y, s.width, s.height);
        if (c.Rotation == 0f)
            Rl.DrawTexturePro(gpu, source, ToRectangle(r), Vector2.Zero, 0f, tint);
        else
            Rl.DrawTexturePro(gpu, source, new Rectangle(r.center.X, r.center.Y, r.width, r.height), new Vector2(r.width * 0.5f, r.height * 0.5f), c.Rotation, tint);
    }

    private static int Segments(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.8f) + 12, 16, 120);

    private static Rectangle ToRectangle(RectF r) => new(r.x, r.y, r.width, r.height);

    public void Dispose()
    {
        if (_hasLowTarget) Rl.UnloadRenderTexture(_lowTarget);
        _hasLowTarget = false;
        _textures.Dispose();
        _atlas.Dispose();
    }
}
