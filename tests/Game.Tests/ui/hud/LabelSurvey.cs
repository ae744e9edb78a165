using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.UI.Hud;

/// <summary>
/// What a player can read on a screen, measured headless: every shown label with the rectangle its text covers in
/// virtual-screen pixels (720 x 1280, y up), cut to the clip regions it is drawn in, and its letter height in
/// window pixels. The faults it finds are plain sentences, one per label or pair. <see cref="Survey"/> runs every
/// rule over one screen; each rule lives in a file of its own beside this one (LabelSurvey.*.cs).
/// </summary>
internal static partial class LabelSurvey
{
    /// <summary>
    /// Runs every rule over the labels one screen shows (those under <paramref name="vScreen"/>, its root), with the
    /// HUD's bars a player reads beside it (<see cref="ReadWith"/>), and adds a sentence per fault, headed by the
    /// screen's name and the window's scale.
    /// </summary>
    public static void Survey(string strScreen, List<Shown> labels, float fDisplayScale, List<string> faults, Transform vScreen)
    {
        string at = strScreen + " at " + fDisplayScale.ToString(CultureInfo.InvariantCulture) + ": ";
        faults.AddRange(NotOpened(vScreen, labels).Select(s => at + s));
        // The HUD's bars and banners drawn with the screen are read with it, and against it.
        labels = labels.Concat(ReadWith(vScreen, fDisplayScale)).ToList();
        if (fDisplayScale <= 0.5f) faults.AddRange(TooSmall(labels).Select(s => at + s));
        var boxed = labels.Where(s => !Covered(s)).ToList();
        faults.AddRange(OutOfBox(boxed).Select(s => at + s));
        faults.AddRange(Overlaps(boxed).Select(s => at + s));
        faults.AddRange(LowContrast(boxed).Select(s => at + s));
        faults.AddRange(Covered(boxed).Select(s => at + s));
        faults.AddRange(Crossed(boxed).Select(s => at + s));
        faults.AddRange(Cramped(boxed).Select(s => at + s));
        faults.AddRange(CrowdedButtons(labels).Select(s => at + s));
        faults.AddRange(LatinOnKorean(labels).Select(s => at + s));
    }

    /// <summary>
    /// The screen a player sees on top of <paramref name="vScreen"/>: the screen itself, or a popup it opened over
    /// itself on a panel of its own (a box the screen keeps as its child rather than on the popup stack). A modal
    /// box (a panel that dims the whole screen and keeps the touches from it, as the title's server choice does)
    /// is what the player reads while it shows: the screen under it lies dimmed behind it on purpose, so the survey
    /// reads the box, not what the box covers.
    /// </summary>
    public static Transform TopScreen(Transform vScreen)
    {
        var top = vScreen;
        int depth = vScreen.GetComponent<UIPanel>()?.depth ?? int.MinValue;
        foreach (var panel in vScreen.GetComponentsInChildren<UIPanel>())
        {
            var t = panel.transform;
            if (ReferenceEquals(t, vScreen) || !panel.gameObject.activeInHierarchy || panel.depth <= depth) continue;
            bool popup = IsPopup(panel.gameObject.Name) && panel.GetComponent<Game.UI.G_UIBase>() is not null;
            if (!popup && !IsModal(t)) continue;
            top = t;
            depth = panel.depth;
        }
        return top;
    }

    // A popup's template root ("ui_popup_...", "...Popup"), not a cell or a page with a panel of its own.
    private static bool IsPopup(string strName) =>
        strName.StartsWith("ui_popup_", StringComparison.Ordinal) || strName.EndsWith("Popup", StringComparison.Ordinal);

    // A box that dims everything under it: a shown child sprite as large as the screen that takes the touches.
    private static bool IsModal(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeSelf || child.GetComponent<UISprite>() is not { } dim) continue;
            if (child.GetComponent<Engine.Physics.BoxCollider>() is not { enabled: true }) continue;
            if (dim.width >= UIRoot.VirtualWidth && dim.height >= UIRoot.VirtualHeight && dim.finalAlpha > 0.3f) return true;
        }
        return false;
    }

    /// <summary>The labels shown now under <paramref name="vRoot"/>.</summary>
    public static List<Shown> ShownUnder(Transform vRoot, float fDisplayScale) =>
        ShownLabels(fDisplayScale).Where(s => IsUnder(s.Label.transform, vRoot)).ToList();

    public static bool IsUnder(Transform t, Transform vRoot)
    {
        for (var p = t; p is not null; p = p.parent)
            if (ReferenceEquals(p, vRoot)) return true;
        return false;
    }

    // Labels meant to lie under another: the world tree's lock cover hides the level-up button and its texts.
    private static readonly string[] m_arrayCovered = ["WorldTreeCtrl/LcokGroup/"];

    private static bool Covered(Shown s) => m_arrayCovered.Any(s.Name.Contains);
    public readonly record struct Shown(UILabel Label, float Left, float Bottom, float Right, float Top, float ScreenPixels)
    {
        public string Name => Path(Label.transform) + " \"" + Label.text.Replace('\n', ' ') + "\"";
    }

    /// <summary>Every label shown now: active, opaque, with some text, and with a part inside its clip regions.</summary>
    public static List<Shown> ShownLabels(float fDisplayScale)
    {
        var list = new List<Shown>();
        foreach (var label in EngineObject.FindObjectsOfType<UILabel>())
        {
            if (!label.isVisible || string.IsNullOrWhiteSpace(UIText.StripSymbols(label.text))) continue;
            if (label.root is not { } root) continue;
            var region = label.printedRegion;
            if (region.Z - region.X < 0.5f || region.W - region.Y < 0.5f) continue;
            if (!ToRoot(label.transform, root.transform, region, out var box)) continue;
            if (!Clip(label, root.transform, ref box)) continue;
            float scale = label.transform.lossyScale.Y / root.transform.lossyScale.Y;
            list.Add(new Shown(label, box.X, box.Y, box.Z, box.W, label.finalFontSize * scale * fDisplayScale));
        }
        return list;
    }

    /// <summary>Labels whose letters are lower on screen than the readable minimum.</summary>
    public static IEnumerable<string> TooSmall(IEnumerable<Shown> labels) =>
        labels.Where(s => s.ScreenPixels < UILabel.MinTextPixels - 0.05f)
            .Select(s => s.Name + " is " + s.ScreenPixels.ToString("0.0", CultureInfo.InvariantCulture) + " px high");

    /// <summary>Labels whose text reaches out of the label's own box by more than a pixel.</summary>
    public static IEnumerable<string> OutOfBox(IEnumerable<Shown> labels)
    {
        foreach (var s in labels)
        {
            var l = s.Label;
            // A label that sizes itself to its text has its text for its box.
            if (l.overflowMethod == UILabel.Overflow.ResizeFreely) continue;
            // An item cell's count stands over its own picture's corner; in a cell drawn small, nine characters at
            // the readable minimum are wider than the cell, and the count reaches on over its own picture.
            if (l.GetComponentInParent<Game.UI.G_UIItemCtrl>() is { } cell && ReferenceEquals(cell.m_vCountLabel, l)) continue;
            var r = l.printedRegion;
            var d = l.drawingDimensions;
            bool wide = r.X < d.X - 1 || r.Z > d.Z + 1;
            // The letters, not the line: the gap a line keeps below its letters may reach past a tight box.
            float ink = r.W - r.Y - (Engine.Runtime.Current.Renderer.TextMeasurer.LineHeight(l.finalFontSize) - l.finalFontSize);
            bool tall = l.overflowMethod != UILabel.Overflow.ResizeHeight && ink > d.W - d.Y + 1;
            if (wide || tall) yield return s.Name + " runs out of its " + l.width + " x " + l.height + " box (text " +
                                              (r.Z - r.X).ToString("0", CultureInfo.InvariantCulture) + " x " + (r.W - r.Y).ToString("0", CultureInfo.InvariantCulture) + ")";
        }
    }

    /// <summary>
    /// Pairs of labels whose texts cover each other by more than a pixel each way. Two labels of which one is the
    /// other's shadow or outline copy (same text, same place) are one text to the eye and do not count.
    /// </summary>
    public static IEnumerable<string> Overlaps(IReadOnlyList<Shown> labels)
    {
        for (int i = 0; i < labels.Count; i++)
        for (int j = i + 1; j < labels.Count; j++)
        {
            var a = labels[i];
            var b = labels[j];
            float w = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left);
            float h = MathF.Min(a.Top, b.Top) - MathF.Max(a.Bottom, b.Bottom);
            if (w <= 1f || h <= 1f) continue;
            if (a.Label.text == b.Label.text && MathF.Abs(a.Left - b.Left) < 4 && MathF.Abs(a.Top - b.Top) < 4) continue;
            // A banner that plays once and fades lies over a screen for a moment, unless the screen is as brief.
            if (Passing(a.Label, b.Label) || Passing(b.Label, a.Label)) continue;
            if (Overlays(a, b) || Overlays(b, a)) continue;
            yield return a.Name + " and " + b.Name + " overlap by " + w.ToString("0", CultureInfo.InvariantCulture) + " x " + h.ToString("0", CultureInfo.InvariantCulture);
        }
    }

    // A label of a panel drawn over another covers what lies under it on purpose: a drop-down or a tooltip over a
    // scrolled list, a box a screen opens over itself. The upper panel is drawn later, on its own backing.
    private static bool Overlays(Shown vUpper, Shown vLower)
    {
        if (vUpper.Label.panel is not { } up || vLower.Label.panel is not { } low || ReferenceEquals(up, low) || up.depth <= low.depth) return false;
        return low.hasClipping || Backs(up, vUpper.Label, vLower);
    }

    // Whether the panel draws an opaque sprite under its label that covers the other label's text whole.
    private static bool Backs(UIPanel vPanel, UILabel vLabel, Shown vCovered)
    {
        if (vLabel.root is not { } root) return false;
        foreach (var sprite in vPanel.GetComponentsInChildren<UISprite>())
        {
            if (!ReferenceEquals(sprite.panel, vPanel) || !sprite.isVisible || sprite.depth >= vLabel.depth) continue;
            if (sprite.finalAlpha < 0.9f) continue;
            if (!ToRoot(sprite.transform, root.transform, sprite.drawingDimensions, out var r)) continue;
            if (r.X <= vCovered.Left && r.Y <= vCovered.Bottom && r.Z >= vCovered.Right && r.W >= vCovered.Top) return true;
        }
        return false;
    }

    private static bool ToRoot(Transform t, Transform root, Vector4 r, out Vector4 box)
    {
        Span<Vector3> corners = stackalloc Vector3[] { new(r.X, r.Y, 0), new(r.X, r.W, 0), new(r.Z, r.W, 0), new(r.Z, r.Y, 0) };
        float l = float.MaxValue, b = float.MaxValue, rr = float.MinValue, tt = float.MinValue;
        foreach (var c in corners)
        {
            var p = root.InverseTransformPoint(t.TransformPoint(c));
            l = MathF.Min(l, p.X);
            rr = MathF.Max(rr, p.X);
            b = MathF.Min(b, p.Y);
            tt = MathF.Max(tt, p.Y);
        }
        box = new Vector4(l, b, rr, tt);
        return float.IsFinite(l) && float.IsFinite(tt);
    }

    // Cuts the box to every clipping panel above the label; false when nothing of it is left.
    private static bool Clip(UIWidget label, Transform root, ref Vector4 box)
    {
        for (var p = label.panel; p is not null; p = p.parentPanel)
        {
            if (!p.hasClipping) continue;
            var lc = p.localCorners;
            var c = new Vector4(lc[0].X, lc[0].Y, lc[2].X, lc[2].Y);
            if (!ToRoot(p.transform, root, c, out var clip)) return false;
            box = new Vector4(MathF.Max(box.X, clip.X), MathF.Max(box.Y, clip.Y), MathF.Min(box.Z, clip.Z), MathF.Min(box.W, clip.W));
            if (box.Z - box.X <= 0.5f || box.W - box.Y <= 0.5f) return false;
        }
        return true;
    }

    private static string Path(Transform t, int iParents = 3)
    {
        var sb = new StringBuilder(t.gameObject.Name);
        int depth = 0;
        for (var p = t.parent; p is not null && depth < iParents; p = p.parent, depth++) sb.Insert(0, p.gameObject.Name + "/");
        return sb.ToString();
    }
}
