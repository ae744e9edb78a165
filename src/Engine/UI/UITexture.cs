/*
 * Turns the fractional uvRect into a pixel rectangle of the texture, used both to size the widget
 * and to draw it tinted; without a texture both do nothing.
 */
namespace Engine.UI;

/// <summary>A widget that shows a texture (or a part of it given by <see cref="uvRect"/>, 0..1 from the top left).</summary>
public sealed class UITexture : UIWidget
{
#pragma warning disable IDE1006
    public Texture2D? mainTexture { get; set; }

    public RectF uvRect { get; set; } = new(0, 0, 1, 1);
#pragma warning restore IDE1006

    public void MakePixelPerfect()
    {
        // The casts drop fractions, so 101 pixels at width 0.5 give 50; SetDimensions then
        // enforces the minimum size.
        if (mainTexture is not null) SetDimensions((int)(mainTexture.Width * uvRect.width), (int)(mainTexture.Height * uvRect.height));
    }

    internal override void OnDraw(ref UIDrawContext ctx)
    {
        var tex = mainTexture;
        if (tex is null) return;
        var uv = uvRect;
        // For a 200x100 texture, uvRect (0.5, 0, 0.5, 1) gives (100, 0, 100, 100).
        var src = new RectF(uv.x * tex.Width, uv.y * tex.Height, uv.width * tex.Width, uv.height * tex.Height);
        ctx.Texture(tex, src, drawingDimensions, ctx.Tint(color));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        mainTexture = ((UITexture)source).mainTexture;
    }
}
