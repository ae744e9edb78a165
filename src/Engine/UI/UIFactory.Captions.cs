namespace Engine.UI;

/// <summary>
/// Captions: a label on a face is written in the face's caption colour and outline (<see cref="Palette.CaptionOn"/>),
/// and written again when the face under it changes.
/// </summary>
public static partial class UIFactory
{
    /// <summary>Writes the label as a caption of the face it sits on: the face's caption colour and outline (<see cref="Palette.CaptionOn"/>).</summary>
    public static UILabel Caption(UILabel label, UISprite face) => Caption(label, InkOn(face, FaceColour(face)));

    public static UILabel Caption(UILabel label, CaptionInk ink)
    {
        label.color = ink.Text with { a = label.color.a };
        label.effectStyle = ink.HasOutline ? UILabel.Effect.Outline : UILabel.Effect.None;
        if (ink.HasOutline) label.effectColor = ink.Outline;
        return label;
    }

    /// <summary>
    /// Writes again, as captions of <paramref name="face"/> drawn in <paramref name="faceColour"/>, the labels under
    /// <paramref name="owner"/> that show in a caption's colour and lie on the face; <paramref name="skip"/> leaves
    /// some out. For a face that changes (a tab lit or unlit, a button disabled).
    /// </summary>
    public static void FollowFace(Transform owner, UISprite face, Color faceColour, Func<UILabel, bool>? skip = null)
    {
        var ink = InkOn(face, faceColour);
        foreach (var label in owner.GetComponentsInChildren<UILabel>(true))
            if (IsCaptionColour(label) && Covers(face, label.transform) && skip?.Invoke(label) != true) Caption(label, ink);
    }

    /// <summary>Writes the label again as a caption of the face now under it (after a screen tinted, showed or hid a plate), or light over the outline on none.</summary>
    public static UILabel Recaption(UILabel label) => Caption(label, FaceUnder(label, out var under) is { } face ? InkOn(face, under) : Palette.OnDark);

    /// <summary>
    /// The caption for <paramref name="face"/> drawn in <paramref name="colour"/>: a kit face's (plain, pressed or
    /// disabled) from the table; on any other, the one of black and white letters that reads best where it reads
    /// worst over the face's painted middle, where a caption sits: a tinted picture is shaded, and its colour alone
    /// does not say how dark its middle is drawn.
    /// </summary>
    public static CaptionInk InkOn(UISprite face, Color colour)
    {
        if (Palette.IsFaceColour(colour) || face.GetAtlasSprite() is not { } data) return Palette.CaptionOn(colour);
        // The picture is drawn times a tint; the colour says which (the face's own, or the one it is turning to).
        var b = data.baseColor;
        var tint = new Color(Share(colour.r, b.r), Share(colour.g, b.g), Share(colour.b, b.b));
        var picture = face.atlas.GetTexture(data);
        var p = picture.Pixels;
        double black = double.MaxValue, white = double.MaxValue;
        for (int y = picture.Height * 4 / 10; y < picture.Height * 6 / 10; y++)
            for (int x = picture.Width * 3 / 10; x < picture.Width * 7 / 10; x++)
            {
                int i = (y * picture.Width + x) * 4;
                if (p[i + 3] < 230) continue;
                var c = new Color(p[i] / 255f * tint.r, p[i + 1] / 255f * tint.g, p[i + 2] / 255f * tint.b);
                black = Math.Min(black, Palette.Contrast(Palette.OnLight.Text, c));
                white = Math.Min(white, Palette.Contrast(Palette.OnDark.Text, c));
            }
        if (black == double.MaxValue) return Palette.CaptionOn(colour);
        if (black >= white) return Palette.OnLight;
        return Palette.Contrast(Palette.Outline, colour) < Palette.DarkFaceContrast ? Palette.OnDark : Palette.OnMid;
    }

    private static float Share(float part, float whole) => whole > 0.004f ? Math.Clamp(part / whole, 0f, 1f) : 1f;

    /// <summary>The colour a face is drawn in: its picture's colour times the widget's tint.</summary>
    public static Color FaceColour(UISprite face) => (face.GetAtlasSprite()?.baseColor ?? Color.white) * face.color;

    /// <summary>True when the label shows in one of the captions' colours (the kit wrote it, not a screen's own colour).</summary>
    public static bool IsCaptionColour(UILabel label) => Palette.IsCaptionInk(label.color);

    /// <summary>
    /// The face under the label and the colour drawn there. Of the sprites on the objects above the label (up to
    /// three, below the panel) and beside it on each of them, the face is the one drawn last under the label (by
    /// depth) that is a face (<see cref="IsFace"/>) and covers the label's place; the colour is the face's, with
    /// the shades drawn over it under the label (over a locked button) laid on it. Null when the
    /// label sits on no face.
    /// </summary>
    public static UISprite? FaceUnder(UIWidget label, out Color colour)
    {
        colour = default;
        List<UISprite>? plates = null;
        UISprite? best = null;
        var t = label.transform;
        for (int up = 0; up < 3 && t.parent is { } parent; up++)
        {
            Consider(parent.GetComponent<UISprite>());
            for (int i = 0; i < parent.childCount; i++)
            {
                var child = parent.GetChild(i);
                if (!ReferenceEquals(child, t) && child.gameObject.activeSelf) Consider(child.GetComponent<UISprite>());
            }
            if (best is not null)
            {
                colour = FaceColour(best) with { a = 1 };
                if (plates is not null)
                    foreach (var plate in plates.Where(p => p.depth > best.depth).OrderBy(p => p.depth))
                    {
                        var c = FaceColour(plate);
                        float a = DrawnAlpha(plate);
                        colour = new Color(c.r * a + colour.r * (1 - a), c.g * a + colour.g * (1 - a), c.b * a + colour.b * (1 - a));
                    }
                return best;
            }
            if (parent.GetComponent<UIPanel>() is not null) return null;
            t = parent;
        }
        return null;

        void Consider(UISprite? sprite)
        {
            if (sprite is null || sprite.depth >= label.depth || !Covers(sprite, label.transform)) return;
            if (IsFace(sprite))
            {
                if (best is null || sprite.depth >= best.depth) best = sprite;
            }
            else if (IsPlate(sprite)) (plates ??= new List<UISprite>()).Add(sprite);
        }
    }

    /// <summary>
    /// A face: a sprite drawn opaque with its middle painted, framed (sliced) or in one of the kit's face colours
    /// (a round button), so a caption on it reads against it alone.
    /// </summary>
    public static bool IsFace(UISprite sprite) =>
        FaceColour(sprite).a >= 0.9f && PaintsMiddle(sprite) && (sprite.GetAtlasSprite()!.hasBorder || Palette.IsFaceColour(FaceColour(sprite)));

    // A shade laid over a face: a framed sprite with its middle painted, drawn at least half opaque (a lighter
    // wash leaves the face's caption readable).
    private static bool IsPlate(UISprite sprite) =>
        DrawnAlpha(sprite) is >= 0.5f and < 0.9f && PaintsMiddle(sprite) && sprite.GetAtlasSprite()!.hasBorder;

    // The opacity a sprite is drawn with: its colour's, once more with the widget's own and its parents' (the draw
    // pass multiplies the widget's alpha into its colour's).
    private static float DrawnAlpha(UISprite sprite) => FaceColour(sprite).a * sprite.finalAlpha;

    private static bool PaintsMiddle(UISprite sprite)
    {
        if (!sprite.fillCenter || sprite.GetAtlasSprite() is not { } data) return false;
        var picture = sprite.atlas.GetTexture(data);
        int middle = (picture.Height / 2 * picture.Width + picture.Width / 2) * 4;
        return picture.Pixels[middle + 3] >= 230;
    }

    /// <summary>Whether the place of <paramref name="t"/> lies on the widget's drawn rectangle.</summary>
    public static bool Covers(UIWidget widget, Transform t)
    {
        var p = widget.transform.InverseTransformPoint(t.position);
        var d = widget.drawingDimensions;
        return p.X >= d.X && p.X <= d.Z && p.Y >= d.Y && p.Y <= d.W;
    }
}
