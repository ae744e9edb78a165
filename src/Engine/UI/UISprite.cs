namespace Engine.UI;

/// <summary>
/// A widget that shows a sprite of an atlas: stretched (simple), sliced into nine parts so its frame keeps
/// its width (shrinking only in a widget smaller than its two borders), tiled, or filled part way (horizontally,
/// vertically or radially) for gauges and cool-downs.
/// </summary>
public class UISprite : UIWidget
{
    public enum Type
    {
        Simple,
        Sliced,
        Tiled,
        Filled,
        Advanced,
    }

    public enum FillDirection
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    public enum Flip
    {
        Nothing,
        Horizontally,
        Vertically,
        Both,
    }

    [NonSerialized] private UISpriteData? _sprite;
    [NonSerialized] private bool _spriteResolved;

    private UIAtlas? _atlas;
    private string _spriteName = "";
    private float _fillAmount = 1f;

#pragma warning disable IDE1006
    public Type type = Type.Simple;
    public FillDirection fillDirection = FillDirection.Radial360;
    public bool invert;
    public Flip flip = Flip.Nothing;

    /// <summary>Sliced sprites draw their centre unless this is false (frames with a transparent middle).</summary>
    public bool fillCenter = true;

    public UIAtlas atlas
    {
        get => _atlas ?? UIAtlas.Default;
        set
        {
            _atlas = value;
            _spriteResolved = false;
        }
    }

    public string spriteName
    {
        get => _spriteName;
        set
        {
            value ??= "";
            if (_spriteName == value) return;
            _spriteName = value;
            _spriteResolved = false;
        }
    }

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True when the atlas has the sprite.</summary>
    public bool isValid => GetAtlasSprite() is not null;

#pragma warning restore IDE1006

    public UISpriteData? GetAtlasSprite()
    {
        if (!_spriteResolved)
        {
            _sprite = atlas.GetSprite(_spriteName);
            _spriteResolved = true;
        }
        return _sprite;
    }

    /// <summary>Sizes the widget to the sprite's own size.</summary>
    public void MakePixelPerfect()
    {
        var s = GetAtlasSprite();
        if (s is null || type is Type.Sliced or Type.Tiled) return;
        SetDimensions(s.width, s.height);
    }

    internal override void OnDraw(ref UIDrawContext ctx)
    {
        var s = GetAtlasSprite();
        if (s is null) return;
        var tint = ctx.Tint(color);
        var d = drawingDimensions;
        var tex = atlas.GetTexture(s);
        float k = tex.Width / (float)Math.Max(1, s.width);
        var full = new RectF(0, 0, tex.Width, tex.Height);
        if (flip is Flip.Horizontally or Flip.Both) full = new RectF(full.xMax, full.y, -full.width, full.height);
        if (flip is Flip.Vertically or Flip.Both) full = new RectF(full.x, full.yMax, full.width, -full.height);
        switch (type)
        {
            case Type.Sliced or Type.Advanced when s.hasBorder:
                DrawSliced(ref ctx, tex, s, d, k, tint);
                break;
            case Type.Tiled:
                DrawTiled(ref ctx, tex, s, d, tint);
                break;
            case Type.Filled:
                DrawFilled(ref ctx, tex, s, d, full, tint);
                break;
            default:
                ctx.Texture(tex, full, d, tint);
                break;
        }
    }

    private void DrawSliced(ref UIDrawContext ctx, Texture2D tex, UISpriteData s, Vector4 d, float k, Color tint)
    {
        float w = d.Z - d.X, h = d.W - d.Y;
        // A face keeps the size it was asked for (so its collider and its row's spacing hold); when that is
        // smaller than both borders, the borders shrink together instead.
        float bl = s.borderLeft, br = s.borderRight, bb = s.borderBottom, bt = s.borderTop;
        float sx = bl + br > w ? w / (bl + br) : 1f, sy = bb + bt > h ? h / (bb + bt) : 1f;
        bl *= sx; br *= sx; bb *= sy; bt *= sy;
        Span<float> xs = stackalloc float[] { d.X, d.X + bl, d.Z - br, d.Z };
        Span<float> ys = stackalloc float[] { d.Y, d.Y + bb, d.W - bt, d.W };
        // Texture rows run from the top down; local y runs up.
        Span<float> us = stackalloc float[] { 0, s.borderLeft * k, tex.Width - s.borderRight * k, tex.Width };
        Span<float> vs = stackalloc float[] { tex.Height, tex.Height - s.borderBottom * k, s.borderTop * k, 0 };
        // A picture whose borders meet has no middle of its own: the middle stretches the texel line where they meet.
        float mu0 = us[1], mu1 = us[2], mv0 = vs[2], mv1 = vs[1];
        if (mu1 - mu0 < 1) (mu0, mu1) = ((us[1] + us[2]) * 0.5f - 0.5f, (us[1] + us[2]) * 0.5f + 0.5f);
        if (mv1 - mv0 < 1) (mv0, mv1) = ((vs[1] + vs[2]) * 0.5f - 0.5f, (vs[1] + vs[2]) * 0.5f + 0.5f);
        for (int iy = 0; iy < 3; iy++)
        {
            for (int ix = 0; ix < 3; ix++)
            {
                if (ix == 1 && iy == 1 && !fillCenter) continue;
                var local = new Vector4(xs[ix], ys[iy], xs[ix + 1], ys[iy + 1]);
                if (local.Z - local.X < 0.01f || local.W - local.Y < 0.01f) continue;
                float u0 = ix == 1 ? mu0 : us[ix], u1 = ix == 1 ? mu1 : us[ix + 1];
                float v0 = iy == 1 ? mv0 : vs[iy + 1], v1 = iy == 1 ? mv1 : vs[iy];
                var src = new RectF(u0, v0, u1 - u0, v1 - v0);
                if (src.width <= 0 || src.height <= 0) continue;
                ctx.Texture(tex, src, local, tint);
            }
        }
    }

    private static void DrawTiled(ref UIDrawContext ctx, Texture2D tex, UISpriteData s, Vector4 d, Color tint)
    {
        float tw = Math.Max(1, s.width), th = Math.Max(1, s.height);
        int guard = 0;
        for (float y = d.Y; y < d.W && guard < 400; y += th)
        {
            float y1 = MathF.Min(d.W, y + th);
            for (float x = d.X; x < d.Z && guard < 400; x += tw, guard++)
            {
                float x1 = MathF.Min(d.Z, x + tw);
                float fu = (x1 - x) / tw, fv = (y1 - y) / th;
                var src = new RectF(0, tex.Height * (1 - fv), tex.Width * fu, tex.Height * fv);
                ctx.Texture(tex, src, new Vector4(x, y, x1, y1), tint);
            }
        }
    }

    private void DrawFilled(ref UIDrawContext ctx, Texture2D tex, UISpriteData s, Vector4 d, RectF full, Color tint)
    {
        float f = _fillAmount;
        if (f <= 0.001f) return;
        if (fillDirection == FillDirection.Horizontal)
        {
            float w = (d.Z - d.X) * f;
            float su = full.width * f;
            if (!invert) ctx.Texture(tex, full with { width = su }, d with { Z = d.X + w }, tint);
            else ctx.Texture(tex, new RectF(full.x + full.width - su, full.y, su, full.height), d with { X = d.Z - w }, tint);
            return;
        }
        if (fillDirection == FillDirection.Vertical)
        {
            float h = (d.W - d.Y) * f;
            float sv = full.height * f;
            // Filling up from the bottom shows the lower rows of the texture.
            if (!invert) ctx.Texture(tex, new RectF(full.x, full.y + full.height - sv, full.width, sv), d with { W = d.Y + h }, tint);
            else ctx.Texture(tex, full with { height = sv }, d with { Y = d.W - h }, tint);
            return;
        }
        if (f >= 0.999f)
        {
            ctx.Texture(tex, full, d, tint);
            return;
        }
        DrawRadial(ref ctx, d, f, (s.baseColor * color) with { a = s.baseColor.a * tint.a });
    }

    /// <summary>
    /// A radial fill drawn as the part of the rectangle swept clockwise from the top (or counter-clockwise when
    /// inverted), in the sprite's base colour; used for cool-down shades, which are plain shapes.
    /// </summary>
    private void DrawRadial(ref UIDrawContext ctx, Vector4 d, float f, Color c)
    {
        float cx = (d.X + d.Z) * 0.5f, cy = (d.Y + d.W) * 0.5f;
        float startAngle = 90f, sweep;
        switch (fillDirection)
        {
            case FillDirection.Radial90:
                cx = d.X; cy = d.Y; startAngle = 90f; sweep = 90f * f;
                break;
            case FillDirection.Radial180:
                cy = d.Y; startAngle = 180f; sweep = 180f * f;
                break;
            default:
                sweep = 360f * f;
                break;
        }
        float dir = invert ? 1f : -1f;
        if (fillDirection == FillDirection.Radial180) dir = -dir;
        const int Segments = 48;
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * sweep / 360f));
        Span<Vector2> pts = stackalloc Vector2[3];
        var prev = RectPoint(d, cx, cy, startAngle);
        for (int i = 1; i <= steps; i++)
        {
            float a = startAngle + dir * sweep * i / steps;
            var next = RectPoint(d, cx, cy, a);
            pts[0] = new Vector2(cx, cy);
            pts[1] = prev;
            pts[2] = next;
            ctx.ConvexPolygon(pts, c);
            prev = next;
        }
    }

    /// <summary>Where a ray from the centre at the angle (degrees, counter-clockwise from +x) leaves the rectangle.</summary>
    private static Vector2 RectPoint(Vector4 d, float cx, float cy, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        float tx = cos > 1e-6f ? (d.Z - cx) / cos : cos < -1e-6f ? (d.X - cx) / cos : float.MaxValue;
        float ty = sin > 1e-6f ? (d.W - cy) / sin : sin < -1e-6f ? (d.Y - cy) / sin : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(cx + cos * t, cy + sin * t);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        _atlas = ((UISprite)source)._atlas;
    }
}
