namespace Engine.Art;

/// <summary>
/// The colours of the game's look: deep indigo panels with gold trim, sticker-like icons with a dark plum
/// outline, grade colours as the screens name them, and one colour per element.
/// </summary>
public static class Palette
{
    public static readonly Color Outline = Color.FromRgb(0x1B1530);
    public static readonly Color Shadow = new(0.05f, 0.03f, 0.1f, 0.45f);
    public static readonly Color Highlight = new(1, 1, 1, 0.45f);

    public static readonly Color PanelTop = Color.FromRgb(0x323A63);
    public static readonly Color PanelBottom = Color.FromRgb(0x1C2039);
    public static readonly Color PanelInner = Color.FromRgb(0x151829);
    /// <summary>
    /// The plate under a count or price that turns red when the player holds too little: the red the screens write
    /// for "not enough" (#FF0000) reads 4.5:1 only on a face this dark (3.1:1 on a popup, 4.4:1 on an inner panel).
    /// </summary>
    public static readonly Color DeepPlate = Color.FromRgb(0x0B0C16);
    /// <summary>
    /// The red of a count the player holds too little of, written on <see cref="DeepPlate"/>: light enough that its
    /// strokes still read 4.5:1 where, drawn at 9 to 11 pixels, they cover only three quarters of a pixel (pure red,
    /// 4.9:1 where it covers a pixel whole, falls to 3.1:1 there).
    /// </summary>
    public static readonly Color ShortRed = Color.FromRgb(0xFF8080);
    public static readonly Color Gold = Color.FromRgb(0xE8B94A);
    public static readonly Color GoldLight = Color.FromRgb(0xFFE7A3);
    public static readonly Color GoldDark = Color.FromRgb(0x8F6220);
    public static readonly Color Parchment = Color.FromRgb(0xF3E2BC);
    public static readonly Color Ink = Color.FromRgb(0x2A2238);

    public static readonly Color ButtonYellow = Color.FromRgb(0xFFC53D);
    public static readonly Color ButtonBlue = Color.FromRgb(0x3E9BFF);
    public static readonly Color ButtonGreen = Color.FromRgb(0x4CCB5E);
    // Light enough that the deep ink reads on the red title ribbon's shaded middle as well.
    public static readonly Color ButtonRed = Color.FromRgb(0xF55F5C);
    public static readonly Color ButtonGray = Color.FromRgb(0x8A8FA6);
    public static readonly Color ButtonPurple = Color.FromRgb(0xA66BF2);
    public static readonly Color ButtonOrange = Color.FromRgb(0xFF8A3D);

    // The faces of the blue, red, grey and purple buttons: lighter than the look's blue, red, grey and purple (which
    // icons, bars, dots and the title ribbon keep), so that black letters drawn 9 px high still read on them pressed.
    // Small letters light only part of each pixel of their strokes, so they need a face well over 4.5:1 from the ink.
    public static readonly Color FaceBlue = Color.FromRgb(0x63AEFF);
    public static readonly Color FaceRed = Color.FromRgb(0xF88B89);
    public static readonly Color FaceGray = Color.FromRgb(0xA5A9BB);
    public static readonly Color FacePurple = Color.FromRgb(0xC197F6);

    /// <summary>The dark edge drawn under light captions on dark faces.</summary>
    public static readonly Color CaptionOutline = new(0.07f, 0.05f, 0.12f, 0.9f);

    /// <summary>
    /// Black letters without an outline: the caption of every face light enough for them. Black rather than the
    /// softer <see cref="Ink"/>: where a small letter's stroke covers a pixel only in part, the pixel takes its
    /// share of the ink, and only the blackest ink leaves the stroke dark enough to read.
    /// </summary>
    public static readonly CaptionInk OnLight = new(Color.black, Color.clear);

    /// <summary>White letters over the dark outline: a dark face's caption.</summary>
    public static readonly CaptionInk OnDark = new(Color.white, CaptionOutline);

    /// <summary>White letters without an outline: a caption on a mid-dark face, where the outline would only muddy them.</summary>
    public static readonly CaptionInk OnMid = new(Color.white, Color.clear);

    /// <summary>How far a pressed button darkens its face, unless the face's row in the caption table says otherwise.</summary>
    public const float PressedShade = 0.82f;

    /// <summary>How far a disabled button darkens its face, unless the face's row in the caption table says otherwise.</summary>
    public const float DisabledShade = 0.5f;

    // A coloured face darkens only a little when pressed, so its black caption still reads (the press shrinks the
    // button as well); disabled, it darkens until white letters read on it.
    private const float ColourPressed = 0.95f, ColourDisabled = 0.36f;

    /// <summary>
    /// The caption of every face of the kit by its colour, plain, pressed and disabled (darkened by its shades). Small
    /// letters need 4.5:1 against their face as drawn; an outline merges into them at that size, so only faces as
    /// dark as the outline take one.
    /// </summary>
    private static readonly CaptionFace[] s_arrayCaptions =
    {
        Coloured("yellow", ButtonYellow), Coloured("green", ButtonGreen), Coloured("orange", ButtonOrange), Coloured("gold", Gold),
        Coloured("gold light", GoldLight), Coloured("parchment", Parchment), Coloured("blue", FaceBlue), Coloured("grey", FaceGray),
        Coloured("red", FaceRed), Coloured("purple", FacePurple),
        Dark("panel top", PanelTop), Dark("panel bottom", PanelBottom), Dark("panel inner", PanelInner), Dark("deep plate", DeepPlate),
        Dark("outline", Outline),
    };

    private static CaptionFace Coloured(string name, Color face) => new(name, face, OnLight, ColourPressed, OnLight, ColourDisabled, OnMid);

    private static CaptionFace Dark(string name, Color face) => new(name, face, OnDark, PressedShade, OnDark, DisabledShade, OnDark);

    /// <summary>The kit's faces with their captions, as <see cref="CaptionOn"/> writes them.</summary>
    public static IReadOnlyList<CaptionFace> CaptionFaces => s_arrayCaptions;

    /// <summary>
    /// How a caption is written on a face of this colour: the kit's own faces, plain, pressed or disabled, from the
    /// table; any other (a tinted plate) in black where black reads on it, else white, over the outline only where
    /// the face is as dark as it.
    /// </summary>
    public static CaptionInk CaptionOn(Color face)
    {
        foreach (var row in s_arrayCaptions)
        {
            if (SameRgb(row.Face, face)) return row.Ink;
            if (SameRgb(row.Pressed, face)) return row.PressedInk;
            if (SameRgb(row.Disabled, face)) return row.DisabledInk;
        }
        if (Contrast(OnLight.Text, face) >= 4.5) return OnLight;
        return Contrast(Outline, face) < DarkFaceContrast ? OnDark : OnMid;
    }

    /// <summary>The tint a button lays on a face of this colour while it is pressed: its row's shade, else <see cref="PressedShade"/>.</summary>
    public static Color PressedTint(Color face) => Grey(Row(face)?.PressedShade ?? PressedShade);

    /// <summary>The tint a button lays on a face of this colour while it is disabled: its row's shade, else <see cref="DisabledShade"/>.</summary>
    public static Color DisabledTint(Color face) => Grey(Row(face)?.DisabledShade ?? DisabledShade);

    private static Color Grey(float v) => new(v, v, v);

    private static CaptionFace? Row(Color face)
    {
        foreach (var row in s_arrayCaptions)
            if (SameRgb(row.Face, face)) return row;
        return null;
    }

    /// <summary>True for the letters' colour of a caption the kit writes.</summary>
    public static bool IsCaptionInk(Color c) => c.SameRgb(OnLight.Text) || c.SameRgb(OnDark.Text);

    /// <summary>
    /// A text colour that keeps its hue but reads on the face at <paramref name="ratio"/>: the colour itself when it
    /// does, else moved step by step toward white on a dark face or toward <see cref="Outline"/> on a light one.
    /// </summary>
    public static Color ReadableOn(Color text, Color face, double ratio = 4.5)
    {
        var toward = Luminance(face) < 0.18 ? Color.white : Outline;
        var c = text;
        for (int i = 1; i <= 20 && Contrast(c, face) < ratio; i++) c = Color.Lerp(text, toward, i * 0.05f) with { a = text.a };
        return c;
    }

    /// <summary>A face that stands less than this far from the outline is dark: the outline under a caption on it changes nothing the eye sees.</summary>
    public const double DarkFaceContrast = 2.5;

    /// <summary>True for the colour of one of the kit's faces, plain, pressed or disabled.</summary>
    public static bool IsFaceColour(Color c)
    {
        foreach (var row in s_arrayCaptions)
            if (SameRgb(row.Face, c) || SameRgb(row.Pressed, c) || SameRgb(row.Disabled, c)) return true;
        return false;
    }

    // A face's colour, picture times tint, may stand a step and a half off the table's colour.
    private static bool SameRgb(Color x, Color y) => x.SameRgb(y, 1.5f / 255);

    /// <summary>Grade colours in grade order: normal, rare, unique, legend, ancient, mystic, undead.</summary>
    public static readonly Color[] Grades =
    {
        Color.FromRgb(0x9A8D64), Color.FromRgb(0x2EA3D7), Color.FromRgb(0x932DD6), Color.FromRgb(0xFFCA00),
        Color.FromRgb(0xFF00DB), Color.FromRgb(0x00FF0E), Color.FromRgb(0xFD1A00),
    };

    /// <summary>Element colours: none, fire, water, nature, void.</summary>
    public static readonly Color[] Elements =
    {
        Color.FromRgb(0xB7B9C9), Color.FromRgb(0xFF6A3D), Color.FromRgb(0x3DA9FF), Color.FromRgb(0x5BD45B), Color.FromRgb(0xA35BFF),
    };

    public static Color Grade(int grade) => Grades[Math.Clamp(grade - 1, 0, Grades.Length - 1)];

    public static Color Element(int element) => Elements[Math.Clamp(element, 0, Elements.Length - 1)];

    public static Color Lighten(Color c, float k) => new(c.r + (1 - c.r) * k, c.g + (1 - c.g) * k, c.b + (1 - c.b) * k, c.a);

    public static Color Darken(Color c, float k) => new(c.r * (1 - k), c.g * (1 - k), c.b * (1 - k), c.a);

    /// <summary>The colour turned around the hue circle by a fraction (0..1), for variants of one design.</summary>
    public static Color ShiftHue(Color c, float turn)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float l = (max + min) / 2, d = max - min;
        if (d < 1e-5f) return c;
        float s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        float h = max == c.r ? (c.g - c.b) / d + (c.g < c.b ? 6 : 0) : max == c.g ? (c.b - c.r) / d + 2 : (c.r - c.g) / d + 4;
        h = (h / 6 + turn) % 1f;
        if (h < 0) h += 1;
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s, p = 2 * l - q;
        return new Color(Hue(p, q, h + 1f / 3), Hue(p, q, h), Hue(p, q, h - 1f / 3), c.a);
    }

    private static float Hue(float p, float q, float t)
    {
        if (t < 0) t += 1;
        if (t > 1) t -= 1;
        if (t < 1f / 6) return p + (q - p) * 6 * t;
        if (t < 0.5f) return q;
        if (t < 2f / 3) return p + (q - p) * (2f / 3 - t) * 6;
        return p;
    }

    /// <summary>The relative luminance of a colour (0 black to 1 white), as screen-reading guidelines weigh its channels.</summary>
    public static double Luminance(Color c)
    {
        static double Channel(float v)
        {
            double x = Math.Clamp(v, 0f, 1f);
            return x <= 0.03928 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
    }

    /// <summary>How far apart two opaque colours read, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Color x, Color y)
    {
        double a = Luminance(x), b = Luminance(y);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    /// <summary>A stable small number from a text, for picking variants by name.</summary>
    public static int Hash(string s)
    {
        unchecked
        {
            int h = 23;
            foreach (var ch in s) h = h * 31 + ch;
            return h & 0x7FFFFFFF;
        }
    }
}

/// <summary>How a caption is written on its face: its letters' colour and the outline drawn under them (clear for none).</summary>
public readonly record struct CaptionInk(Color Text, Color Outline)
{
    public bool HasOutline => Outline.a > 0;
}

/// <summary>
/// A face of the kit, named as the developer pages show it, and the caption written on it; pressed, the face darkens
/// by <see cref="PressedShade"/> and takes <see cref="PressedInk"/>, disabled by <see cref="DisabledShade"/> with
/// <see cref="DisabledInk"/>.
/// </summary>
public readonly record struct CaptionFace(string Name, Color Face, CaptionInk Ink, float PressedShade, CaptionInk PressedInk, float DisabledShade,
    CaptionInk DisabledInk)
{
    /// <summary>The face's colour while its button is pressed.</summary>
    public Color Pressed => Shaded(PressedShade);

    /// <summary>The face's colour while its button is disabled.</summary>
    public Color Disabled => Shaded(DisabledShade);

    private Color Shaded(float k) => new(Face.r * k, Face.g * k, Face.b * k, Face.a);
}
