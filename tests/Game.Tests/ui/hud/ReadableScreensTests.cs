namespace Game.Tests.UI.Hud;

/// <summary>
/// Every hub screen as its launcher opens it, at the two window sizes (a scale of 0.75 is 540 x 960, 0.5 is
/// 360 x 640) and in both languages: its labels are readable, stay in their boxes and do not run into each other.
/// </summary>
public sealed class ReadableScreensTests
{
    public static TheoryData<float, SystemLanguage> Windows => new()
    {
        { 0.5f, SystemLanguage.English },
        { 0.5f, SystemLanguage.Korean },
        { 0.75f, SystemLanguage.English },
        { 0.75f, SystemLanguage.Korean },
    };

    // Pages and popups inside the screens, opened as their launchers' arguments open them.
    private static readonly (string Name, int A, int B)[] m_arrayInner =
    [
        ("Jinny", 1, 0), ("Jinny", 2, 0), ("Jinny", 3, 0), ("Jinny", 4, 0), ("StageChange", 1, 1), ("StageChange", 1, 2),
        ("StageChange", 1, 3), ("StageChange", 1, 4), ("StageChange", 1, 5), ("StageChange", 1, 6), ("SkillCard", 2, 0),
        ("SkillCard", 5, 0), ("Growth", 3, 0), ("Mission", 1, 0), ("Equipment", 4, 0), ("Guild", 3, 0),
    ];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_hub_screen_is_readable(float fDisplayScale, SystemLanguage eLanguage)
    {
        using var f = new NormalStageFixture(eLanguage: eLanguage, fDisplayScale: fDisplayScale);
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // The UI orders and culls what it draws as for a window, so "shown" means drawn.
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        f.Battle.Run(1);
        var faults = new List<string>();
        var before = LabelSurvey.ShownLabels(fDisplayScale);
        Survey("Hub", before, fDisplayScale, faults);
        foreach (var (name, a, b) in G_HubScreenOpener.m_arrayNames.Select(n => (n, 0, 0)).Concat(m_arrayInner))
        {
            var known = new HashSet<Engine.UI.UILabel>(LabelSurvey.ShownLabels(fDisplayScale).Select(s => s.Label));
            Assert.True(G_HubScreenOpener.Open(hub, name, a, b), name);
            // Long enough for the opening tweens to end and the screen's lists to fill.
            f.Battle.Run(1.5);
            // The screen's own labels: those under the screen on top of the stack (the field's passing notices
            // are not part of it), or for a screen kept off the stack those that came with it.
            var top = G_UIBase.m_vPopupList.Count > 0 ? G_UIBase.m_vPopupList.Peek()?.transform : null;
            var screen = LabelSurvey.ShownLabels(fDisplayScale)
                .Where(s => top is not null ? IsUnder(s.Label.transform, top) : !known.Contains(s.Label)).ToList();
            Survey(a == 0 && b == 0 ? name : name + "," + a + "," + b, screen, fDisplayScale, faults);
            for (int i = 0; i < 12 && G_UIBase.m_vPopupList.Count > 0; i++)
            {
                G_UIBase.ProcessBackKey();
                f.Battle.Run(0.2);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static bool IsUnder(Engine.Transform t, Engine.Transform root)
    {
        for (var p = t; p is not null; p = p.parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }

    // Labels meant to lie under another: the world tree's lock cover hides the level-up button and its texts.
    private static readonly string[] m_arrayCovered = ["WorldTreeCtrl/LcokGroup/"];

    private static bool Exempt(LabelSurvey.Shown s)
    {
        var path = s.Name;
        return m_arrayCovered.Any(path.Contains);
    }

    private static void Survey(string strScreen, List<LabelSurvey.Shown> labels, float fDisplayScale, List<string> faults)
    {
        string at = strScreen + " at " + fDisplayScale + ": ";
        if (fDisplayScale <= 0.5f) faults.AddRange(LabelSurvey.TooSmall(labels).Select(s => at + s));
        var boxed = labels.Where(s => !Exempt(s)).ToList();
        faults.AddRange(LabelSurvey.OutOfBox(boxed).Select(s => at + s));
        faults.AddRange(LabelSurvey.Overlaps(boxed).Select(s => at + s));
        faults.AddRange(LabelSurvey.Covered(boxed).Select(s => at + s));
        faults.AddRange(LabelSurvey.Crossed(boxed).Select(s => at + s));
        faults.AddRange(LabelSurvey.Cramped(boxed).Select(s => at + s));
        faults.AddRange(LabelSurvey.CrowdedButtons(labels).Select(s => at + s));
    }
}
