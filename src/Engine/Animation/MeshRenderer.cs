/*
 * Turns a posed skeleton into textured rectangles on a DrawList. DrawContent builds one matrix
 * from skeleton to screen, combines it with each bone's matrix and passes visible slots to
 * DrawShape, which reduces the result to a centre, size, angle and mirror flag. The pose is only
 * read here; SkeletonAnimation updates it, and asking for its skeleton may build it on first use.
 */
namespace Engine.Animation;

/// <summary>
/// Draws the posed skeleton of the <see cref="SkeletonAnimation"/> on its object: every slot's shape in draw
/// order, turned and scaled with its bone, tinted by the slot, the skeleton and the material colour. Each
/// shape is painted into a texture once.
/// </summary>
public sealed class MeshRenderer : Effects.Renderer
{
    [NonSerialized] private SkeletonAnimation? _animation;

    private SkeletonAnimation? Animation => _animation is not null && !_animation.IsDestroyed ? _animation : _animation = GetComponent<SkeletonAnimation>();

    protected override bool HasContent() => Animation?.Skeleton is not null;

    protected override void DrawContent(DrawList list, in RenderContext ctx)
    {
        var sa = Animation;
        var skeleton = sa?.Skeleton;
        if (skeleton is null) return;
        var p = ctx.Projector;
        var t = transform;
        var pos = t.position;
        var origin = p.WorldToDraw(pos, out float ppu, out float viewDepth);
        if (!p.Orthographic && viewDepth <= p.Near) return;
        var s = t.lossyScale;
        float k = skeleton.Data.Scale;
        // The factors apply left to right: the turn comes before the y flip, as skeleton y goes up
        // and draw y goes down.
        var m = Matrix3x2.CreateScale(s.X * k, s.Y * k) *
                Matrix3x2.CreateRotation((t.rotation - p.CameraRollDegrees) * (MathF.PI / 180f)) *
                Matrix3x2.CreateScale(ppu, -ppu) *
                Matrix3x2.CreateTranslation(origin);
        var tint = skeleton.Color * material.color;
        var slots = skeleton.Slots;
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not ShapeAttachment shape) continue;
            var color = slot.Color * tint;
            if (color.a <= 0.002f) continue;
            var bone = slot.Bone;
            // Bone maps x' = A x + B y, while Matrix3x2 multiplies row vectors, so B and C trade
            // places.
            var bm = new Matrix3x2(bone.A, bone.C, bone.B, bone.D, bone.WorldX, bone.WorldY) * m;
            DrawShape(list, ctx.Depth, shape, bm, color);
        }
    }

    private static void DrawShape(DrawList list, int depth, ShapeAttachment shape, in Matrix3x2 m, Color color)
    {
        var lb = shape.LocalBounds;
        var centre = Vector2.Transform(lb.center, m);
        float ax = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), ay = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float w = lb.width * ax, h = lb.height * ay;
        if (w < 0.5f || h < 0.5f) return;
        // Far off the screen: nothing to draw.
        float r = MathF.Max(w, h);
        // Half the diagonal is at most 0.71 of the longer side, so a margin of r can't drop a
        // turned shape that still shows.
        if (centre.X < -r || centre.Y < -r || centre.X > DrawList.VirtualWidth + r || centre.Y > DrawList.VirtualHeight + r) return;
        var tex = shape.Texture ??= ShapeArt.Render(shape);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        // The y flip makes the determinant negative for an unmirrored shape, so a positive one
        // means a mirror, such as ScaleX = -1. The x axis is then negated for the angle, and the
        // source is read right to left.
        bool mirrored = det > 0;
        float rotation = mirrored ? MathF.Atan2(-m.M12, -m.M11) : MathF.Atan2(m.M12, m.M11);
        var src = mirrored ? new RectF(tex.Width, 0, -tex.Width, tex.Height) : new RectF(0, 0, tex.Width, tex.Height);
        list.Texture(tex, RectF.FromCenter(centre, new Vector2(w, h)), color, depth, src, rotation * (180f / MathF.PI));
    }
}
