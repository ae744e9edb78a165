using System.Globalization;
using Engine.Art;
using Engine.Rendering;

namespace Game.Tests.UI.Hud;

/// <summary>
/// How well a shown label's letters stand out from what is drawn under them, computed from the frame's draw list as
/// the window draws it: the letters' colour (the label's colour or a markup run's, with the opacity of the label and
/// its parents) laid over the colour the earlier drawing leaves under the text (sprites' painted pixels times their
/// tint, composed in order over the frame's background). An outline's copies merge into letters drawn small: under
/// <see cref="LargeTextPixels"/> the outline's difference from the face moves the letters' luminance by the share
/// its reach takes beside their strokes, so white over the dark outline reads grey on a yellow face (about 1.5:1 at
/// 9 px) and stays white on a dark one. Larger letters read against their outline as much as against the face.
/// </summary>
internal static partial class LabelSurvey
{
    /// <summary>Letters from this many window pixels on count as large text and need 3:1; smaller ones need 4.5:1.</summary>
    public const float LargeTextPixels = 18f;

    // A letter's stroke is about a tenth of its em in the bundled font.
    private const float StrokeOfEm = 0.1f;

    /// <summary>Labels whose letters, as drawn in the last frame, read below the contrast their size needs.</summary>
    public static List<string> LowContrast(IEnumerable<Shown> labels)
    {
        var runtime = Engine.Runtime.Current;
        var commands = runtime.DrawList.Commands.ToArray();
        var frame = new FramePixels(commands, runtime.DrawList.ClearColor);
        var measurer = runtime.Renderer.TextMeasurer;
        var pictures = ShownPictures();
        var faults = new List<string>();
        foreach (var s in labels)
        {
            // The see-through pictures its own panel draws over it (an unowned cell's shade, a locked part's veil):
            // the letters are read through them as the face is.
            // A cover meant to hide what it lies on (the world tree's lock) is the cover rule's matter.
            var covers = pictures.Where(p => ReferenceEquals(p.Widget.panel, s.Label.panel) && p.Widget.drawDepth > s.Label.drawDepth && !MeantCover(p.Widget))
                .Select(p => p.Widget.drawDepth).ToHashSet();
            if (Worst(s, commands, frame, measurer, covers) is not { } worst) continue;
            float need = s.ScreenPixels < LargeTextPixels ? 4.5f : 3f;
            if (worst.Ratio >= need) continue;
            faults.Add(s.Name + " reads " + worst.Ratio.ToString("0.0", CultureInfo.InvariantCulture) + ":1 (#" + worst.Letters.ToHexRgb() + " on #" +
                       worst.Face.ToHexRgb() + " at " + s.ScreenPixels.ToString("0.0", CultureInfo.InvariantCulture) + " px; needs " +
                       need.ToString("0.0", CultureInfo.InvariantCulture) + ")");
        }
        return faults;
    }

    private readonly record struct Reading(double Ratio, Color Letters, Color Face);

    // The worst reading over the label's drawn runs, sampled across each run at the height of its letters; null when
    // the label's text is not in the frame's drawing.
    private static Reading? Worst(Shown s, DrawCommand[] commands, FramePixels frame, ITextMeasurer measurer, HashSet<int> covers)
    {
        var label = s.Label;
        // A label fading in or out is read once it has settled.
        if (Fading(label.transform)) return null;
        if (label.root is not { } root || !ToRoot(label.transform, root.transform, label.printedRegion, out var box)) return null;
        float slack = 3 + MathF.Max(MathF.Abs(label.effectDistance.X), MathF.Abs(label.effectDistance.Y)) * 2;
        // Root pixels (y up, centred) to the draw list's virtual screen (y down, from the top left).
        var area = new RectF(box.X + DrawList.VirtualWidth / 2 - slack, DrawList.VirtualHeight / 2 - box.W - slack,
            box.Z - box.X + 2 * slack, box.W - box.Y + 2 * slack);
        var text = UIText.StripSymbols(label.text).Replace("\n", "");
        var inks = RunColours(label);
        var mains = new List<int>();
        int first = -1;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind != DrawKind.Text || c.Text is not { Length: > 0 } run || !area.Contains(c.A)) continue;
            if (run != "..." && !text.Contains(run, StringComparison.Ordinal)) continue;
            var drawn = c.Color;
            if (!inks.Exists(k => SameRgb(k, drawn))) continue;
            if (first < 0) first = i;
            // The outline's copies come first, in the outline's colour; the letters come last.
            if (label.effectStyle == UILabel.Effect.None || !SameRgb(c.Color, label.effectColor) || inks.TrueForAll(k => SameRgb(k, label.effectColor)))
                mains.Add(i);
        }
        if (first < 0) return null;
        // Expand the start to the label's outline copies drawn just before its first letters.
        while (first > 0 && commands[first - 1].Kind == DrawKind.Text && commands[first - 1].Depth == commands[first].Depth && area.Contains(commands[first - 1].A)) first--;

        float unitPixels = s.ScreenPixels / MathF.Max(0.01f, label.finalFontSize);
        float reach = MathF.Max(MathF.Abs(label.effectDistance.X), MathF.Abs(label.effectDistance.Y)) * unitPixels;
        float merge = label.effectStyle switch
        {
            UILabel.Effect.None => 0,
            UILabel.Effect.Shadow => 0.5f * reach / (reach + StrokeOfEm * s.ScreenPixels),
            _ => reach / (reach + StrokeOfEm * s.ScreenPixels),
        };
        bool large = s.ScreenPixels >= LargeTextPixels;
        Reading? worst = null;
        foreach (int m in mains)
        {
            ref readonly var c = ref commands[m];
            float width = measurer.MeasureWidth(c.Text, c.FontSize);
            for (int k = 1; k <= 3; k++)
            {
                var p = new Vector2(c.A.X + width * (k * 0.25f), c.A.Y + c.FontSize * 0.55f);
                // Letters cut off by their list's clip are not seen there.
                if (c.HasClip && !c.Clip.Contains(p)) continue;
                var face = frame.ColourAt(p, first);
                var letters = Over(c.Color, face);
                var outline = Over(label.effectColor with { a = label.effectColor.a * c.Color.a }, face);
                frame.SeenThrough(p, mains[^1] + 1, covers, ref letters, ref face, ref outline);
                double ratio;
                if (merge > 0)
                {
                    if (large) ratio = Math.Max(Palette.Contrast(letters, face), Palette.Contrast(letters, outline));
                    else ratio = Ratio(Palette.Luminance(letters) + merge * (Palette.Luminance(outline) - Palette.Luminance(face)), Palette.Luminance(face));
                }
                else ratio = Palette.Contrast(letters, face);
                if (worst is null || ratio < worst.Value.Ratio) worst = new Reading(ratio, letters, face);
            }
        }
        return worst;
    }

    private static bool Fading(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
            if (p.GetComponent<TweenAlpha>() is { enabled: true }) return true;
        return false;
    }

    // The colours the label's text is drawn in: its own, and every colour its markup names.
    private static List<Color> RunColours(UILabel label)
    {
        var list = new List<Color> { label.color };
        var text = label.text;
        if (!label.supportEncoding) return list;
        for (int i = 0; i < text.Length; i++)
        {
            if (!UIText.ParseSymbol(text, i, out int length, out var kind, out var colour)) continue;
            if (kind == UIText.SymbolKind.Color) list.Add(colour);
            i += length - 1;
        }
        return list;
    }

    private static double Ratio(double a, double b)
    {
        a = Math.Clamp(a, 0, 1);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static bool SameRgb(Color x, Color y) =>
        MathF.Abs(x.r - y.r) < 1.5f / 255 && MathF.Abs(x.g - y.g) < 1.5f / 255 && MathF.Abs(x.b - y.b) < 1.5f / 255;

    private static Color Over(Color top, Color under)
    {
        float a = Math.Clamp(top.a, 0f, 1f);
        return new Color(top.r * a + under.r * (1 - a), top.g * a + under.g * (1 - a), top.b * a + under.b * (1 - a));
    }

    /// <summary>The colour the frame's drawing leaves at a point after its first commands, as the window blends them.</summary>
    private sealed class FramePixels(DrawCommand[] commands, Color clear)
    {
        private readonly RectF[] m_arrayBounds = commands.Select(Bounds).ToArray();

        public Color ColourAt(Vector2 p, int end)
        {
            var colour = clear with { a = 1 };
            for (int i = 0; i < end; i++)
            {
                ref readonly var c = ref commands[i];
                if (c.Kind == DrawKind.Text || c.Color.a <= 0 || !m_arrayBounds[i].Contains(p)) continue;
                if (c.HasClip && !c.Clip.Contains(p)) continue;
                if (Paint(in c, p) is { } paint) colour = Over(paint, colour);
            }
            return colour;
        }

        /// <summary>
        /// Lays over the colours read at a point the see-through paint of the commands from <paramref name="start"/>
        /// on drawn at one of the <paramref name="depths"/> (an opaque one hides the text: the cover rule's matter).
        /// </summary>
        public void SeenThrough(Vector2 p, int start, HashSet<int> depths, ref Color letters, ref Color face, ref Color outline)
        {
            if (depths.Count == 0) return;
            for (int i = start; i < commands.Length; i++)
            {
                ref readonly var c = ref commands[i];
                if (c.Kind == DrawKind.Text || !depths.Contains(c.Depth) || c.Color.a <= 0 || !m_arrayBounds[i].Contains(p)) continue;
                if (c.HasClip && !c.Clip.Contains(p)) continue;
                if (Paint(in c, p) is not { a: > 0.02f and < 0.9f } paint) continue;
                letters = Over(paint, letters);
                face = Over(paint, face);
                outline = Over(paint, outline);
            }
        }

        private static RectF Bounds(DrawCommand c)
        {
            switch (c.Kind)
            {
                case DrawKind.Circle or DrawKind.Ring:
                    return new RectF(c.A.X - c.Radius, c.A.Y - c.Radius, 2 * c.Radius, 2 * c.Radius);
                case DrawKind.Line:
                {
                    float t = c.Thickness;
                    float x = MathF.Min(c.A.X, c.B.X) - t, y = MathF.Min(c.A.Y, c.B.Y) - t;
                    return new RectF(x, y, MathF.Abs(c.A.X - c.B.X) + 2 * t, MathF.Abs(c.A.Y - c.B.Y) + 2 * t);
                }
                case DrawKind.Triangle:
                {
                    float x = MathF.Min(c.A.X, MathF.Min(c.B.X, c.C.X)), y = MathF.Min(c.A.Y, MathF.Min(c.B.Y, c.C.Y));
                    return new RectF(x, y, MathF.Max(c.A.X, MathF.Max(c.B.X, c.C.X)) - x, MathF.Max(c.A.Y, MathF.Max(c.B.Y, c.C.Y)) - y);
                }
                default:
                    if (c.Rotation == 0) return c.Rect;
                    // A turned rectangle stays inside the circle through its corners.
                    float r = c.Rect.width * 0.5f + c.Rect.height * 0.5f;
                    return new RectF(c.Rect.center.X - r, c.Rect.center.Y - r, 2 * r, 2 * r);
            }
        }

        // The colour the command paints at the point, or null where it paints nothing.
        private static Color? Paint(in DrawCommand c, Vector2 p)
        {
            switch (c.Kind)
            {
                case DrawKind.Rect:
                    return Unturned(in c, p) is { } r && c.Rect.Contains(r) ? c.Color : null;
                case DrawKind.RoundedRect:
                    return InRounded(c.Rect, c.Radius, p) ? c.Color : null;
                case DrawKind.RectOutline:
                {
                    float t = c.Thickness;
                    var inner = new RectF(c.Rect.x + t, c.Rect.y + t, c.Rect.width - 2 * t, c.Rect.height - 2 * t);
                    return c.Rect.Contains(p) && !inner.Contains(p) ? c.Color : null;
                }
                case DrawKind.Circle:
                    return Vector2.Distance(p, c.A) <= c.Radius ? c.Color : null;
                case DrawKind.Ring:
                {
                    float d = Vector2.Distance(p, c.A);
                    return d <= c.Radius && d >= c.Radius - c.Thickness ? c.Color : null;
                }
                case DrawKind.Line:
                    return SegmentDistance(p, c.A, c.B) <= c.Thickness * 0.5f ? c.Color : null;
                case DrawKind.Triangle:
                    return InTriangle(p, c.A, c.B, c.C) ? c.Color : null;
                case DrawKind.Texture when c.Texture is { } texture:
                {
                    if (Unturned(in c, p) is not { } q || !c.Rect.Contains(q) || c.Rect.width == 0 || c.Rect.height == 0) return null;
                    float u = c.Source.x + (q.X - c.Rect.x) / c.Rect.width * c.Source.width;
                    float v = c.Source.y + (q.Y - c.Rect.y) / c.Rect.height * c.Source.height;
                    int x = Math.Clamp((int)MathF.Floor(u), 0, texture.Width - 1), y = Math.Clamp((int)MathF.Floor(v), 0, texture.Height - 1);
                    int at = (y * texture.Width + x) * 4;
                    var px = texture.Pixels;
                    return new Color(px[at] / 255f, px[at + 1] / 255f, px[at + 2] / 255f, px[at + 3] / 255f) * c.Color;
                }
                default:
                    return null;
            }
        }

        // The point in the unturned rectangle's frame (the window turns a rectangle about its centre).
        private static Vector2? Unturned(in DrawCommand c, Vector2 p)
        {
            if (c.Rotation == 0) return p;
            var centre = c.Rect.center;
            var (sin, cos) = MathF.SinCos(-c.Rotation * MathF.PI / 180f);
            var d = p - centre;
            return centre + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }

        private static bool InRounded(RectF r, float radius, Vector2 p)
        {
            if (!r.Contains(p)) return false;
            float k = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
            float cx = Math.Clamp(p.X, r.x + k, r.xMax - k), cy = Math.Clamp(p.Y, r.y + k, r.yMax - k);
            return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= k * k;
        }

        private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float len = ab.LengthSquared();
            float t = len <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
            return Vector2.Distance(p, a + ab * t);
        }

        private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
        {
            static float Side(Vector2 u, Vector2 v, Vector2 w) => (u.X - w.X) * (v.Y - w.Y) - (v.X - w.X) * (u.Y - w.Y);
            float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            return !(neg && pos);
        }
    }
}
