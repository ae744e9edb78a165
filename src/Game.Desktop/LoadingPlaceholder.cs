/*
 * Draws a title, a loading line and a progress bar that follows elapsed time alone, not any real
 * loading work. Build creates the object that carries the component; after that Update adds up the
 * time, and Draw turns it into a bar width and a percent text through Progress.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>
/// A stand-in loading screen shown until the game's own loading scene exists: the title, a Korean
/// "loading" line and a bar that fills over a few seconds.
/// </summary>
public sealed class LoadingPlaceholder : Behaviour, IUpdate, IDrawable
{
    public const string Title = "Idle Hero";
    public const string Subtitle = "로딩 중...";
    public const float TitleTop = 420f;
    public const float TitleSize = 76f;
    public const float SubtitleTop = 560f;
    public const float SubtitleSize = 44f;
    public const float FillSeconds = 3f;

    public static readonly Color TitleColor = Color.FromRgb(0xF4C95D);
    public static readonly Color SubtitleColor = Color.FromRgb(0xE8ECF4);
    public static readonly RectF Bar = new(110f, 700f, 500f, 30f);

    private static readonly Color BarBack = Color.FromRgb(0x2A3042);
    private static readonly Color BarFrame = Color.FromRgb(0x59627A);
    private static readonly Color BarFill = Color.FromRgb(0x5FB2FF);
    /// <summary>
    /// Made once, so that Draw looks its text up instead of building a string on each call.
    /// </summary>
    private static readonly string[] Percents = MakePercents();

    private float _elapsed;

    /// <summary>
    /// Stays at 1 once FillSeconds have passed; 1.5 s gives 0.5.
    /// </summary>
    public float Progress => Math.Clamp(_elapsed / FillSeconds, 0f, 1f);

    public static void Build(Scene scene)
    {
        var root = new GameObject("LoadingScene");
        root.AddComponent<LoadingPlaceholder>();
        // The scene parts every scene has: Escape (the back key) closes the top popup or offers to quit.
        Game.UI.G_SceneUIBuilder.Build<Game.UI.G_UISceneBase>();
    }

    /// <summary>
    /// Unscaled time keeps the bar moving even if the game's time scale is 0.
    /// </summary>
    public void Update() => _elapsed += Time.unscaledDeltaTime;

    public void Draw(DrawList list)
    {
        float centre = DrawList.VirtualWidth * 0.5f;
        list.Text(Title, new Vector2(centre, TitleTop), TitleSize, TitleColor, TextAlign.Center);
        list.Text(Subtitle, new Vector2(centre, SubtitleTop), SubtitleSize, SubtitleColor, TextAlign.Center);

        float radius = Bar.height * 0.5f;
        list.RoundedRect(Bar, radius, BarBack, depth: 1);
        float fillWidth = Bar.width * Progress;
        // The fill is never narrower than the bar is high, so its round ends keep their shape: at
        // 5 % the width would be 25 but 30 is drawn. Up to 1 unit, nothing is drawn.
        if (fillWidth > 1f) list.RoundedRect(new RectF(Bar.x, Bar.y, MathF.Max(fillWidth, Bar.height), Bar.height), radius, BarFill, depth: 2);
        list.RectOutline(Bar, 3f, BarFrame, depth: 3, radius: radius);
        // Progress ends at 1, so the index ends at 100, the last of the 101 texts.
        list.Text(Percents[(int)(Progress * 100f)], new Vector2(centre, Bar.yMax + 18f), 28f, SubtitleColor, TextAlign.Center, depth: 3);
    }

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
