using System.Globalization;
namespace Game.Tests.UI.Hud;

/// <summary>
/// What covers a caption as the renderer draws it: the pictures drawn above a label (icons, lock marks, stars, red
/// dots, the next cell of a list) where they paint over its letters, and the buttons of a screen whose faces run
/// into each other. Every rectangle is the one drawn: the widget's size after its minimum, cut to its clip regions,
/// and "above" is the draw order the UI gave (band, layer, panel depth, widget depth).
/// </summary>
internal static partial class LabelSurvey
{
    // A picture covers a letter where it paints at least this opaque.
    private const float CoverAlpha = 0.5f;

    // Pictures meant to lie over what they cover: the world tree's lock cover hides its level-up button.
    private static readonly string[] m_arrayMeantCovers = ["WorldTreeCtrl/LcokGroup/"];

    private static bool MeantCover(UIWidget w) => m_arrayMeantCovers.Any(Path(w.transform, 8).Contains);

    /// <summary>A picture shown now: the widget, its drawn rectangle in root space cut to its clips, its draw order.</summary>
    public readonly record struct Picture(UIWidget Widget, float Left, float Bottom, float Right, float Top)
    {
        public string Name => Path(Widget.transform) + (Widget is UISprite s ? " (" + s.spriteName + ")" : "");
    }

    /// <summary>Every sprite and texture shown now with some part inside its clip regions.</summary>
    public static List<Picture> ShownPictures()
    {
        var list = new List<Picture>();
        foreach (var w in EngineObject.FindObjectsOfType<UIWidget>())
        {
            if (w is not (UISprite or UITexture) || !w.isVisible || w.finalAlpha < 0.05f) continue;
            if (w is UISprite { isValid: false } || w is UITexture { mainTexture: null }) continue;
            if (w.root is not { } root) continue;
            if (!ToRoot(w.transform, root.transform, w.drawingDimensions, out var box)) continue;
            if (!Clip(w, root.transform, ref box)) continue;
            list.Add(new Picture(w, box.X, box.Y, box.Z, box.W));
        }
        return list;
    }

    /// <summary>
    /// Labels whose letters lie under a picture drawn after them, where the picture paints over more than a pixel
    /// each way of the text. A panel opened over a scrolled list (a drop-down, a tool tip) covers the list on purpose.
    /// </summary>
    public static IEnumerable<string> Covered(IReadOnlyList<Shown> labels) => Covered(labels, ShownPictures());

    public static IEnumerable<string> Covered(IReadOnlyList<Shown> labels, IReadOnlyList<Picture> pictures)
    {
        foreach (var s in labels)
        {
            var label = s.Label;
            if (label.root is not { } root) continue;
            var ink = WindowInk(s);
            foreach (var p in pictures)
            {
                var w = p.Widget;
                if (w.drawDepth <= label.drawDepth || !ReferenceEquals(w.root, root)) continue;
                if (Passing(w, label) || OpenedOver(w, label) || MeantCover(w)) continue;
                if (!Meets(p, ink)) continue;
                if (PaintedBox(w, root.transform, Overlap(ink, p)) is not { } cover) continue;
                yield return s.Name + " is covered by " + p.Name + " over " + cover.X.ToString("0", CultureInfo.InvariantCulture) + " x " +
                             cover.Y.ToString("0", CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Labels whose letters lie partly on a picture drawn under them: the text runs off the edge of its face (a tab
    /// narrower than its name, a caption wider than its button) or a mark beside it reaches under its letters. Only
    /// what is seen counts: the pictures drawn above the highest opaque picture that holds all of the letters.
    /// </summary>
    public static IEnumerable<string> Crossed(IReadOnlyList<Shown> labels) => Crossed(labels, ShownPictures());

    public static IEnumerable<string> Crossed(IReadOnlyList<Shown> labels, IReadOnlyList<Picture> pictures)
    {
        foreach (var s in labels)
        {
            var label = s.Label;
            if (label.root is not { } root) continue;
            var ink = WindowInk(s);
            var under = pictures.Where(p => p.Widget.drawDepth < label.drawDepth && ReferenceEquals(p.Widget.root, root) && Meets(p, ink))
                .OrderByDescending(p => p.Widget.drawDepth).ToList();
            foreach (var p in under)
            {
                if (Holds(p, ink))
                {
                    // The letters' own face: what lies under it is hidden where it is opaque.
                    if (Opaque(p.Widget, root.transform, ink)) break;
                    continue;
                }
                // A gauge's text is written across the gauge, over its fill wherever the fill ends.
                if (p.Widget.GetComponentInParent<UIProgressBar>() is not null) continue;
                // A cell's level, grade or count stands over its own picture's edge as its badge; an item cell's count
                // stays inside the cell's frame all the same.
                if (ListCell(label.transform) is { } cell && IsUnder(p.Widget.transform, cell) && !IsCountFrame(label, p.Widget, cell)) continue;
                var o = Overlap(ink, p);
                if (PaintedBox(p.Widget, root.transform, o) is not { } part) continue;
                yield return s.Name + " lies partly on " + p.Name + " (" + part.X.ToString("0", CultureInfo.InvariantCulture) + " x " +
                             part.Y.ToString("0", CultureInfo.InvariantCulture) + " of it)";
            }
        }
    }

    // A caption keeps this much of its face clear on either side, so its letters do not reach the face's rim.
    private const float m_fFaceMargin = 8f;

    /// <summary>
    /// Captions that fill the face they sit on (a button, a tab, a mark's plate) to its rim or run past it, measured
    /// as wide as the window's font draws the letters (headless layout only estimates the width of a text).
    /// </summary>
    public static IEnumerable<string> Cramped(IReadOnlyList<Shown> labels) => Cramped(labels, ShownPictures());

    public static IEnumerable<string> Cramped(IReadOnlyList<Shown> labels, IReadOnlyList<Picture> pictures)
    {
        foreach (var s in labels)
        {
            var label = s.Label;
            if (label.root is not { } root) continue;
            var ink = WindowInk(s);
            float cx = (s.Left + s.Right) / 2f, cy = (s.Bottom + s.Top) / 2f;
            // The caption's own face: its parent's, or a face beside it under the same parent (a tab's lit and unlit looks).
            var parent = label.transform.parent;
            var face = pictures.Where(p => p.Widget.drawDepth < label.drawDepth && IsFace(p.Widget) &&
                                           (ReferenceEquals(p.Widget.transform, parent) || ReferenceEquals(p.Widget.transform.parent, parent)) &&
                                           p.Left <= cx && cx <= p.Right && p.Bottom <= cy && cy <= p.Top)
                .OrderByDescending(p => p.Widget.drawDepth).FirstOrDefault();
            if (face.Widget is null) continue;
            float room = MathF.Min(ink.X - face.Left, face.Right - ink.Z);
            if (room >= m_fFaceMargin - 0.5f) continue;
            yield return s.Name + " fills its face " + face.Name + " " + Size(face) + ": its letters, " +
                         (ink.Z - ink.X).ToString("0", CultureInfo.InvariantCulture) + " wide in the window, leave " +
                         room.ToString("0", CultureInfo.InvariantCulture) + " to its rim";
        }
    }

    // The faces captions sit on: the button and tab faces of the art.
    private static bool IsFace(UIWidget w) => w is UISprite { type: UISprite.Type.Sliced } s &&
        (s.spriteName.StartsWith("button_", StringComparison.Ordinal) || s.spriteName.StartsWith("tab_", StringComparison.Ordinal) ||
         s.spriteName.StartsWith("highlight_", StringComparison.Ordinal) || s.spriteName.StartsWith("Background_", StringComparison.Ordinal));

    // The label's letters as wide as the window draws them: the widest line measured with the bundled fonts at the
    // size the window's layout picks for them (a one-line text grows toward the comfortable size as far as its box
    // lets it, and shrinks to its box down to the readable size), placed by the label's alignment.
    private static Vector4 WindowInk(Shown s)
    {
        var label = s.Label;
        var ink = Ink(s);
        float scale = (s.Right - s.Left) / MathF.Max(1f, label.printedRegion.Z - label.printedRegion.X);
        var lines = label.processedText.Split('\n');
        float perSize = lines.Max(line => FontWidths.Line(UIText.StripSymbols(line), 1f));
        float size = label.finalFontSize;
        if (lines.Length == 1 && label.overflowMethod is UILabel.Overflow.ShrinkContent or UILabel.Overflow.ClampContent)
        {
            float display = s.ScreenPixels / MathF.Max(0.01f, label.finalFontSize);
            float floor = label.overflowMethod == UILabel.Overflow.ShrinkContent ? UILabel.MinimumFontSize(1, display) : UILabel.MinimumFontSize(label.fontSize, display);
            size = UILabel.ReadableFontSize(label.fontSize, display);
            while (size > floor && perSize * size > label.width + 0.5f) size = MathF.Max(floor, MathF.Floor(size * 0.94f));
        }
        float widest = perSize * size;
        float w = widest * scale;
        var po = label.pivotOffset;
        var align = label.alignment is UILabel.Alignment.Automatic or UILabel.Alignment.Justified
            ? po.X < 0.25f ? UILabel.Alignment.Left : po.X > 0.75f ? UILabel.Alignment.Right : UILabel.Alignment.Center
            : label.alignment;
        return align switch
        {
            UILabel.Alignment.Left => ink with { Z = ink.X + w },
            UILabel.Alignment.Right => ink with { X = ink.Z - w },
            _ => ink with { X = (ink.X + ink.Z - w) / 2f, Z = (ink.X + ink.Z + w) / 2f },
        };
    }

    /// <summary>
    /// Buttons of the screen whose drawn faces overlap each other by more than a pixel each way without one holding
    /// the other (a button laid inside a larger one, as a cell's own small button, is meant). The screen's buttons
    /// are those drawn in the panels its labels are drawn in.
    /// </summary>
    public static IEnumerable<string> CrowdedButtons(IReadOnlyList<Shown> labels)
    {
        var panels = new HashSet<UIPanel>(labels.Select(s => s.Label.panel).OfType<UIPanel>());
        var pictures = ShownPictures();
        var faces = new List<Picture>();
        foreach (var p in pictures)
        {
            if (p.Widget.panel is not { } panel || !panels.Contains(panel)) continue;
            if (p.Widget.GetComponent<UIButton>() is not { } button || !button.isActiveAndEnabled) continue;
            if (p.Widget.GetComponent<Engine.Physics.BoxCollider>() is not { enabled: true }) continue;
            faces.Add(p);
        }
        for (int i = 0; i < faces.Count; i++)
        for (int j = i + 1; j < faces.Count; j++)
        {
            var a = faces[i];
            var b = faces[j];
            if (IsUnder(a.Widget.transform, b.Widget.transform) || IsUnder(b.Widget.transform, a.Widget.transform)) continue;
            float w = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left);
            float h = MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom);
            if (w <= 1f || h <= 1f) continue;
            if (Holds(a, b) || Holds(b, a)) continue;
            if (OpenedOver(a.Widget, b.Widget) || OpenedOver(b.Widget, a.Widget)) continue;
            yield return "buttons " + a.Name + " " + Size(a) + " and " + b.Name + " " + Size(b) + " overlap by " +
                         w.ToString("0", CultureInfo.InvariantCulture) + " x " + h.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    // A passing notice, toast or wait overlay (the bands above the boxes) lies over a screen for a moment only; so
    // does a banner that plays once and fades away (the stage's opening banner, the level-up line), which a mode
    // shows over its HUD for two seconds at its start: what it covers shows again once it has faded, unless what it
    // covers (vOver) is gone by then too.
    private static bool Passing(UIWidget w, UIWidget vOver)
    {
        if (FadingAway(w.transform)) return !Brief(vOver);
        for (var p = w.panel; p is not null; p = p.parentPanel)
            if (p.orderBand != 0) return p.orderBand >= Game.UI.G_UITemplates.NoticeBand;
        return false;
    }

    // A screen shown no longer than a banner plays: the stage's result banner closes by itself 1.8 s after it opens,
    // so a banner over it (the level-up line of the clear's reward) hides what it covers for as long as it shows.
    private static bool Brief(UIWidget w) => w.GetComponentInParent<Game.UI.G_UIResultInfoCtrl>() is not null;

    // Whether the object or one above it is on its way out: an animator playing a one-shot state that ends with the
    // object faded out, or a one-shot fade to nothing running.
    private static bool FadingAway(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            var go = p.gameObject;
            if (go.GetComponent<TweenAlpha>() is { enabled: true, style: UITweener.Style.Once } fade && fade.to <= 0.01f) return true;
            if (go.GetComponent<Engine.Effects.Animator>() is not { enabled: true } animator) continue;
            var info = animator.GetCurrentAnimatorStateInfo();
            if (info.loop || info.normalizedTime >= 1f || animator.runtimeAnimatorController?.Find(info.Name)?.Clip is not { } clip) continue;
            if (clip.Curves.Any(c => c.Path.Length == 0 && c.Property == Engine.Effects.AnimatedProperty.Alpha && c.Curve.Evaluate(clip.Length) <= 0.01f)) return true;
        }
        return false;
    }

    // A panel opened over a scrolled list (a drop-down, a tool tip) covers the rows under it on purpose: it is drawn
    // later, on its own backing.
    private static bool OpenedOver(UIWidget upper, UIWidget lower) =>
        upper.panel is { } up && lower.panel is { hasClipping: true } list && !ReferenceEquals(up, list) && up.depth > list.depth &&
        !IsUnder(up.transform, list.transform);

    // An item cell's frame (its slot and outline) under the cell's own count.
    private static bool IsCountFrame(UILabel label, UIWidget picture, Transform cell) =>
        cell.gameObject.GetComponent<Game.UI.G_UIItemCtrl>() is { } item && ReferenceEquals(item.m_vCountLabel, label) &&
        (ReferenceEquals(picture, item.m_vOutlineSprite) || picture.gameObject.Name == "SlotBack");

    // The list cell a widget belongs to: an item cell, a relic cell (the same cell shown alone as the relic merge's
    // target, its copies' count standing over its frame's corner as in the list), or a child of a grid or table.
    private static Transform? ListCell(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            if (p.gameObject.GetComponent<Game.UI.G_UIItemCtrl>() is not null || p.gameObject.GetComponent<Game.UI.G_UIRelicItemCell>() is not null) return p;
            if (p.parent?.gameObject is { } up && (up.GetComponent<UILayoutGroup>() is not null || up.GetComponent<UIWrapGrid>() is not null)) return p;
        }
        return null;
    }

    // The letters, not the line: the gap a line keeps under its letters is not text.
    private static Vector4 Ink(Shown s)
    {
        var label = s.Label;
        float gap = (Engine.Runtime.Current.Renderer.TextMeasurer.LineHeight(label.finalFontSize) - label.finalFontSize)
                    * label.transform.lossyScale.Y / label.root!.transform.lossyScale.Y;
        return new Vector4(s.Left, s.Bottom + MathF.Min(gap, (s.Top - s.Bottom) * 0.5f), s.Right, s.Top);
    }

    private static Vector4 Overlap(Vector4 r, Picture p) =>
        new(MathF.Max(r.X, p.Left), MathF.Max(r.Y, p.Bottom), MathF.Min(r.Z, p.Right), MathF.Min(r.W, p.Top));

    private static bool Meets(Picture p, Vector4 r)
    {
        var o = Overlap(r, p);
        return o.Z - o.X > 1f && o.W - o.Y > 1f;
    }

    private static bool Holds(Picture outer, Vector4 r) =>
        r.X >= outer.Left - 1 && r.Z <= outer.Right + 1 && r.Y >= outer.Bottom - 1 && r.W <= outer.Top + 1;

    // Opaque under all of the rectangle, sampled on a coarse grid.
    private static bool Opaque(UIWidget w, Transform root, Vector4 r)
    {
        float alpha = w.finalAlpha;
        for (int iy = 0; iy <= 2; iy++)
        for (int ix = 0; ix <= 4; ix++)
        {
            float x = r.X + (r.Z - r.X) * ix / 4f, y = r.Y + (r.W - r.Y) * iy / 2f;
            var local = w.transform.InverseTransformPoint(root.TransformPoint(new Vector3(x, y, 0)));
            if (PaintedAlpha(w, new Vector2(local.X, local.Y)) * alpha < 0.9f) return false;
        }
        return true;
    }

    /// <summary>
    /// Names and cells a list's clip cuts part way at rest: a label or an item cell's frame under
    /// <paramref name="vRoot"/> drawn in a clipping panel with some of it shown and more than a pixel of it cut off.
    /// </summary>
    public static IEnumerable<string> CutCells(Transform vRoot)
    {
        foreach (var w in EngineObject.FindObjectsOfType<UIWidget>())
        {
            if (!w.isVisible || !w.transform.IsChildOf(vRoot) || w.root is not { } root) continue;
            bool frame = w.GetComponentInParent<Game.UI.G_UIItemCtrl>() is { } cell && ReferenceEquals(cell.m_vOutlineSprite, w);
            if (w is UILabel label ? string.IsNullOrWhiteSpace(UIText.StripSymbols(label.text)) : !frame) continue;
            if (w.panel is not { } panel || !HasClip(panel)) continue;
            var d = w is UILabel l ? l.printedRegion : w.drawingDimensions;
            if (!ToRoot(w.transform, root.transform, d, out var whole)) continue;
            var shown = whole;
            if (!Clip(w, root.transform, ref shown)) continue;
            float cutW = (whole.Z - whole.X) - (shown.Z - shown.X), cutH = (whole.W - whole.Y) - (shown.W - shown.Y);
            if (cutW <= 1f && cutH <= 1f) continue;
            yield return Path(w.transform) + (w is UILabel t ? " \"" + t.text.Replace('\n', ' ') + "\"" : " (frame)") + " is cut by its list's edge (" +
                         cutW.ToString("0", CultureInfo.InvariantCulture) + " x " + cutH.ToString("0", CultureInfo.InvariantCulture) + " of it hidden, " +
                         (whole.Y < shown.Y - 0.5f ? "below" : whole.W > shown.W + 0.5f ? "above" : "beside") + " the view)";
        }
    }

    private static bool HasClip(UIPanel panel)
    {
        for (var p = panel; p is not null; p = p.parentPanel)
            if (p.hasClipping) return true;
        return false;
    }

    private static string Size(Picture p) =>
        (p.Right - p.Left).ToString("0", CultureInfo.InvariantCulture) + "x" + (p.Top - p.Bottom).ToString("0", CultureInfo.InvariantCulture);

    private static bool Holds(Picture outer, Picture inner) =>
        inner.Left >= outer.Left - 1 && inner.Right <= outer.Right + 1 && inner.Bottom >= outer.Bottom - 1 && inner.Top <= outer.Top + 1;


    // The extent (width, height in root units) of what the widget paints at least CoverAlpha opaque inside the
    // root-space rectangle, sampled every root unit; null when it paints nothing there.
    private static Vector2? PaintedBox(UIWidget w, Transform root, Vector4 r)
    {
        float alpha = w.finalAlpha;
        if (alpha < CoverAlpha) return null;
        float l = float.MaxValue, b = float.MaxValue, rr = float.MinValue, t = float.MinValue;
        for (float y = r.Y + 0.5f; y < r.W; y += 1f)
        for (float x = r.X + 0.5f; x < r.Z; x += 1f)
        {
            var local = w.transform.InverseTransformPoint(root.TransformPoint(new Vector3(x, y, 0)));
            if (PaintedAlpha(w, new Vector2(local.X, local.Y)) * alpha < CoverAlpha) continue;
            l = MathF.Min(l, x);
            rr = MathF.Max(rr, x);
            b = MathF.Min(b, y);
            t = MathF.Max(t, y);
        }
        if (rr - l < 1f || t - b < 1f) return null;
        return new Vector2(rr - l + 1, t - b + 1);
    }

    // The opacity the widget paints at a local point, as its drawing maps its picture onto its rectangle.
    private static float PaintedAlpha(UIWidget w, Vector2 p)
    {
        var d = w.drawingDimensions;
        if (p.X < d.X || p.X >= d.Z || p.Y < d.Y || p.Y >= d.W) return 0;
        float fx = (p.X - d.X) / (d.Z - d.X), fy = (d.W - p.Y) / (d.W - d.Y);
        if (w is UITexture ut)
        {
            var tex = ut.mainTexture!;
            var uv = ut.uvRect;
            return Texel(tex, (uv.x + fx * uv.width) * tex.Width, (uv.y + fy * uv.height) * tex.Height) * ut.color.a;
        }
        var s = (UISprite)w;
        var data = s.GetAtlasSprite()!;
        var t = s.atlas.GetTexture(data);
        float a = s.color.a;
        switch (s.type)
        {
            case UISprite.Type.Sliced or UISprite.Type.Advanced when data.hasBorder:
            {
                float k = t.Width / (float)Math.Max(1, data.width);
                float bw = d.Z - d.X, bh = d.W - d.Y;
                float sx = data.borderLeft + data.borderRight > bw ? bw / (data.borderLeft + data.borderRight) : 1f;
                float sy = data.borderBottom + data.borderTop > bh ? bh / (data.borderBottom + data.borderTop) : 1f;
                float bl = data.borderLeft * sx, br = data.borderRight * sx, bb = data.borderBottom * sy, bt = data.borderTop * sy;
                bool midX = p.X >= d.X + bl && p.X < d.Z - br, midY = p.Y >= d.Y + bb && p.Y < d.W - bt;
                if (midX && midY && !s.fillCenter) return 0;
                float u = p.X < d.X + bl ? (p.X - d.X) / bl * data.borderLeft * k
                    : p.X >= d.Z - br ? t.Width - (d.Z - p.X) / br * data.borderRight * k
                    : data.borderLeft * k + (p.X - d.X - bl) / MathF.Max(0.01f, bw - bl - br) * (t.Width - (data.borderLeft + data.borderRight) * k);
                float v = p.Y < d.Y + bb ? t.Height - (p.Y - d.Y) / bb * data.borderBottom * k
                    : p.Y >= d.W - bt ? (d.W - p.Y) / bt * data.borderTop * k
                    : t.Height - data.borderBottom * k - (p.Y - d.Y - bb) / MathF.Max(0.01f, bh - bb - bt) * (t.Height - (data.borderBottom + data.borderTop) * k);
                return Texel(t, u, v) * a;
            }
            case UISprite.Type.Tiled:
            {
                float tw = Math.Max(1, data.width), th = Math.Max(1, data.height);
                float ox = (p.X - d.X) % tw / tw, oy = (p.Y - d.Y) % th / th;
                return Texel(t, ox * t.Width, (1 - oy) * t.Height) * a;
            }
            case UISprite.Type.Filled:
            {
                float f = s.fillAmount;
                if (f <= 0.001f) return 0;
                if (s.fillDirection == UISprite.FillDirection.Horizontal && (s.invert ? fx < 1 - f : fx > f)) return 0;
                if (s.fillDirection == UISprite.FillDirection.Vertical && (s.invert ? fy > f : fy < 1 - f)) return 0;
                // A part-way radial fill is drawn as a plain shape in the sprite's base colour.
                if (s.fillDirection is not (UISprite.FillDirection.Horizontal or UISprite.FillDirection.Vertical) && f < 0.999f)
                    return data.baseColor.a * a;
                break;
            }
        }
        if (s.flip is UISprite.Flip.Horizontally or UISprite.Flip.Both) fx = 1 - fx;
        if (s.flip is UISprite.Flip.Vertically or UISprite.Flip.Both) fy = 1 - fy;
        return Texel(t, fx * t.Width, fy * t.Height) * a;
    }

    private static float Texel(Texture2D t, float u, float v)
    {
        int x = Math.Clamp((int)u, 0, t.Width - 1), y = Math.Clamp((int)v, 0, t.Height - 1);
        return t.Pixels[(y * t.Width + x) * 4 + 3] / 255f;
    }
}
