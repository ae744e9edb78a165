using System.Globalization;
using Engine.Art;

namespace Game.UI;

/// <summary>
/// The caption page of the widget showcase (--widgets=captions): a button of every face of the kit's caption table
/// at normal, pressed and disabled state, each with a Korean and a Latin word, its caption at the smallest size a
/// caption reaches on screen and at the comfortable size. Each caption's box is logged once it is laid out, so a
/// window test can read the letters on the screenshot.
/// </summary>
public static class G_CaptionShowcase
{
    public const string m_strPage = "captions";

    /// <summary>The words every face shows: a Korean one and a Latin one, as the shop's tabs carry them.</summary>
    public static readonly string[] m_arrayWords = { "패키지", "Mileage" };

    public static readonly UIButton.State[] m_arrayStates = { UIButton.State.Normal, UIButton.State.Pressed, UIButton.State.Disabled };

    /// <summary>The sizes on screen, in window pixels: the smallest a caption is shrunk to, and the one it grows toward.</summary>
    public static readonly float[] m_arrayPixels = { UILabel.MinTextPixels, UILabel.ComfortTextPixels };

    // The framed pictures the screens draw the faces with; a face none of them draws is a white plate tinted to it.
    private static readonly string[] s_arrayFrames =
    {
        "button_yellow", "button_green", "highlight_orange", "tab_on", "panel_light", "button_blue", "button_gray", "button_red",
        "button_purple", "panel_bg", "tab_off", "panel_inner", "panel_deep",
    };

    // The layout on the 720 x 1280 screen: a line of column heads, then a row per face and word.
    private const float m_fLeft = 12, m_fTop = 56, m_fColumnPitch = 116, m_fRowPitch = 40;
    private const int m_iButtonWidth = 112, m_iButtonHeight = 36;

    /// <summary>Shows the page over the HUD; false for another page.</summary>
    public static bool Show(G_UIGameSceneCtrl vScene, string strPage)
    {
        if (strPage != m_strPage) return false;
        var hud = vScene.m_vNormalModeUI?.gameObject ?? vScene.m_vUIRoot?.gameObject;
        if (hud is null) return true;
        // The page is read, not played: on a slow machine its run outlasts the idle time after which the low-power
        // screen would cover it.
        G_UIBatterySaveSystemCtrl.m_bIdleWatch = false;
        var holder = new GameObject("CaptionShowcase") { layer = G_UITemplates.UILayer };
        holder.transform.SetParent(hud.transform, false);
        var panel = holder.AddComponent<UIPanel>();
        panel.depth = G_UITemplates.PopupDepth;
        // Above every popup and notice the game may open meanwhile: nothing may cover a caption the test reads.
        panel.orderBand = G_UITemplates.KickoutBand;
        UIFactory.Sprite(holder.transform, "Back", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, Palette.Outline);
        var captions = new List<(UILabel Label, CaptionBox Box)>();
        for (int c = 0; c < m_arrayStates.Length * m_arrayPixels.Length; c++)
        {
            var head = m_arrayStates[c / m_arrayPixels.Length] + " " + m_arrayPixels[c % m_arrayPixels.Length].ToString(CultureInfo.InvariantCulture) + " px";
            UIFactory.Label(holder.transform, "Head" + c, head, ToRootX(m_fLeft + c * m_fColumnPitch + m_iButtonWidth / 2f), ToRootY(m_fTop / 2), 20,
                width: m_iButtonWidth, depth: 2);
        }
        var faces = Palette.CaptionFaces;
        for (int f = 0; f < faces.Count; f++)
            for (int w = 0; w < m_arrayWords.Length; w++)
                for (int c = 0; c < m_arrayStates.Length * m_arrayPixels.Length; c++)
                {
                    var state = m_arrayStates[c / m_arrayPixels.Length];
                    float px = m_arrayPixels[c % m_arrayPixels.Length];
                    float x = m_fLeft + c * m_fColumnPitch + m_iButtonWidth / 2f, y = m_fTop + (f * m_arrayWords.Length + w) * m_fRowPitch + m_fRowPitch / 2;
                    var label = Place(holder.transform, faces[f].Face, state, px, m_arrayWords[w], ToRootX(x), ToRootY(y));
                    captions.Add((label, new CaptionBox(faces[f].Name, state, px, m_arrayWords[w], default, false)));
                }
        foreach (var (label, box) in captions)
            Engine.Log.Info(box with { Pixels = DrawnPixels(label), Box = BoxOf(label), LightLetters = Light(label) } + "");
        return true;
    }

    private static float ToRootX(float x) => x - UIRoot.VirtualWidth / 2f;

    private static float ToRootY(float y) => UIRoot.VirtualHeight / 2f - y;

    // One button of the face in the state, its caption the word drawn at px window pixels.
    private static UILabel Place(Transform parent, Color face, UIButton.State state, float px, string strWord, float x, float y)
    {
        string frame = s_arrayFrames.FirstOrDefault(n => UIAtlas.Default.GetSprite(n) is { } s && s.baseColor.SameRgb(face, 1.5f / 255)) ?? "white";
        var button = UIFactory.Button(parent, "Face", frame, strWord, x, y, m_iButtonWidth, m_iButtonHeight, depth: 4);
        var sprite = button.GetComponent<UISprite>()!;
        var label = button.GetComponentInChildren<UILabel>()!;
        if (frame == "white")
        {
            // A plate tinted to the face: pressed and disabled shade the tint as they shade a picture of that colour.
            button.defaultColor = face;
            button.pressed = face * Palette.PressedTint(face);
            button.disabledColor = face * Palette.DisabledTint(face);
            UIFactory.FollowFace(sprite.transform, sprite, UIFactory.FaceColour(sprite));
        }
        float display = Runtime.Current.DisplayScale;
        label.maxLineCount = 1;
        if (px <= UILabel.MinTextPixels)
        {
            // A box a little narrower than the word at the smallest size: the caption shrinks to that size and no further.
            float floor = UILabel.MinimumFontSize(1, display);
            label.width = Math.Max(2, (int)MathF.Floor(Runtime.Current.Renderer.TextMeasurer.MeasureWidth(strWord, floor)) - 1);
        }
        else label.fontSize = (int)MathF.Floor(px / display);
        button.SetState(state, true);
        return label;
    }

    // The size the caption's letters are drawn at, in window pixels (the page's objects are not scaled).
    private static float DrawnPixels(UILabel vLabel) => MathF.Round(vLabel.finalFontSize * Runtime.Current.DisplayScale, 2);

    // Light letters on a dark face (white over the outline), else dark letters on a light one.
    private static bool Light(UILabel vLabel) => Palette.Luminance(vLabel.color) > 0.5;

    // The text's printed line on the 720 x 1280 screen (y down), widened by half a line each side so the face
    // around the letters outweighs them.
    private static RectF BoxOf(UILabel vLabel)
    {
        var r = vLabel.printedRegion;
        var root = vLabel.root!.transform;
        var lo = root.InverseTransformPoint(vLabel.transform.TransformPoint(new Vector3(r.X, r.Y, 0)));
        var hi = root.InverseTransformPoint(vLabel.transform.TransformPoint(new Vector3(r.Z, r.W, 0)));
        float margin = (hi.Y - lo.Y) / 2;
        return new RectF(lo.X - margin + UIRoot.VirtualWidth / 2f, UIRoot.VirtualHeight / 2f - hi.Y, hi.X - lo.X + 2 * margin, hi.Y - lo.Y);
    }

    /// <summary>
    /// A caption of the page as the log names it: its face, state, size on screen and word, its box on the
    /// 720 x 1280 screen (y down), and whether its letters are light on a dark face. <see cref="Pixels"/> is the size
    /// the letters are drawn at in window pixels.
    /// </summary>
    public sealed record CaptionBox(string Face, UIButton.State State, float Pixels, string Word, RectF Box, bool LightLetters)
    {
        public const string m_strPrefix = "Caption box: ";

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{m_strPrefix}{Face}|{State}|{Pixels}|{Word}|{Box.x:0.##},{Box.y:0.##},{Box.width:0.##},{Box.height:0.##}|{(LightLetters ? "light" : "dark")}");

        /// <summary>The captions a run of the page logged, in the order it laid them out.</summary>
        public static List<CaptionBox> ParseAll(string strLog)
        {
            var list = new List<CaptionBox>();
            foreach (var line in strLog.Split('\n'))
            {
                int at = line.IndexOf(m_strPrefix, StringComparison.Ordinal);
                if (at < 0) continue;
                var p = line[(at + m_strPrefix.Length)..].TrimEnd('\r').Split('|');
                var b = p[4].Split(',').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                list.Add(new CaptionBox(p[0], Enum.Parse<UIButton.State>(p[1]), float.Parse(p[2], CultureInfo.InvariantCulture), p[3],
                    new RectF(b[0], b[1], b[2], b[3]), p[5] == "light"));
            }
            return list;
        }
    }
}
