namespace Engine.Effects;

/// <summary>
/// A picture in the world (scenery layers, shadows, field props): a sprite of the atlas or a texture, a size
/// in world units, a tint, and the material's "_Tiling" (x: repeats across the width) and "_Offset" (x: the
/// texture's horizontal shift in repeats), which side-scrolling backgrounds move for parallax.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
#pragma warning disable IDE1006
    public string spriteName = "";
    public Texture2D? texture;
    public Color color = Color.white;

    /// <summary>Size in world units (x, y); zero takes the sprite's pixels at 100 per unit.</summary>
    public Vector2 size;

    public bool flipX;
    public bool flipY;

    /// <summary>The box the picture covers in world space (no rotation).</summary>
    public Physics.Bounds bounds
    {
        get
        {
            var s = WorldSize();
            return new Physics.Bounds(transform.position, new Vector3(s.X, s.Y, 0));
        }
    }
#pragma warning restore IDE1006

    [NonSerialized] private UISpriteData? _sprite;
    [NonSerialized] private string? _resolved;

    private UISpriteData? Sprite
    {
        get
        {
            if (_resolved != spriteName)
            {
                _resolved = spriteName;
                _sprite = UIAtlas.Default.GetSprite(spriteName);
            }
            return _sprite;
        }
    }

    private Vector2 LocalSize()
    {
        if (size != Vector2.Zero) return size;
        if (Sprite is { } s) return new Vector2(s.width, s.height) * 0.01f;
        if (texture is not null) return new Vector2(texture.Width, texture.Height) * 0.01f;
        return Vector2.One;
    }

    private Vector2 WorldSize()
    {
        var ls = transform.lossyScale;
        var s = LocalSize();
        return new Vector2(MathF.Abs(s.X * ls.X), MathF.Abs(s.Y * ls.Y));
    }

    protected override bool HasContent() => texture is not null || Sprite is not null;

    protected override void DrawContent(DrawList list, in RenderContext ctx)
    {
        var tex = texture ?? (Sprite is { } s ? UIAtlas.Default.GetTexture(s) : null);
        if (tex is null) return;
        var p = ctx.Projector;
        var centre = p.WorldToDraw(transform.position, out float ppu, out float depth);
        if (!p.Orthographic && depth <= p.Near) return;
        var ws = WorldSize() * ppu;
        var tint = color * material.color;
        float rotation = -(transform.rotation - p.CameraRollDegrees);
        var tiling = material.GetVector("_Tiling");
        var offset = material.GetVector("_Offset");
        float repeats = MathF.Max(1e-3f, tiling.X);
        bool tiled = MathF.Abs(repeats - 1) > 1e-3f || MathF.Abs(offset.X) > 1e-4f;
        if (!tiled || MathF.Abs(rotation) > 0.01f)
        {
            list.Texture(tex, RectF.FromCenter(centre, ws), tint, ctx.Depth, Source(tex, 0, 1), rotation);
            return;
        }
        // Tiling: split the width where the texture repeats, each piece showing its part of the picture.
        float u0 = offset.X - MathF.Floor(offset.X);
        float left = centre.X - ws.X * 0.5f;
        float covered = 0;
        int guard = 0;
        while (covered < repeats - 1e-4f && guard++ < 64)
        {
            float u = (u0 + covered) % 1f;
            float part = MathF.Min(1 - u, repeats - covered);
            float x0 = left + ws.X * covered / repeats;
            float w = ws.X * part / repeats;
            list.Texture(tex, new RectF(x0, centre.Y - ws.Y * 0.5f, w, ws.Y), tint, ctx.Depth, Source(tex, u, part));
            covered += part;
        }
    }

    private RectF Source(Texture2D tex, float u, float width)
    {
        var r = new RectF(u * tex.Width, 0, width * tex.Width, tex.Height);
        if (flipX) r = new RectF(r.xMax, r.y, -r.width, r.height);
        if (flipY) r = new RectF(r.x, r.yMax, r.width, -r.height);
        return r;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        texture = ((SpriteRenderer)source).texture;
    }
}
