using Engine.Art;

namespace Game.Tests.UI.Hud;

/// <summary>
/// The screen survey's contrast rule on single labels over single faces, drawn headless: what it calls unreadable
/// is what the eye finds so (white over the outline on yellow at about 9 px), and what reads passes.
/// </summary>
public sealed class LabelContrastRuleTests
{
    private static readonly Color m_vOutline = new(0.07f, 0.05f, 0.12f, 0.9f);

    public static TheoryData<string, string, int, bool, float, float, bool> Cases => new()
    {
        // face, text, font size, outline, window scale, the label's parent alpha, faulted
        { "button_yellow", "[FFFFFF]Level Up", 18, true, 0.5f, 1f, true },
        { "button_yellow", "Level Up", 18, false, 0.5f, 1f, false },
        { "tab_off", "[FFFFFF]Level Up", 18, true, 0.5f, 1f, false },
        { "button_red", "[FFFFFF]Close", 18, false, 0.5f, 1f, true },
        { "button_red", "[1B1530]Close", 18, false, 0.5f, 1f, false },
        // A markup colour is the text's colour: the gold amount on the yellow face.
        { "button_yellow", "[FFCA00]x100[-]", 18, false, 0.5f, 1f, true },
        // Faded by its parent, dark ink on yellow is too pale.
        { "button_yellow", "Level Up", 18, false, 0.5f, 0.3f, true },
        // Large letters (30 px) read against their own outline.
        { "button_red", "[FFFFFF]Close", 40, true, 0.75f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rule_faults_what_reads_poorly_as_drawn(string strFace, string strText, int iSize, bool bOutline, float fScale, float fAlpha, bool bFaulted)
    {
        using var host = new HeadlessHost();
        host.Renderer.DrawsPixels = true;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = Panel(root.transform, "Panel", 1);
        var face = Sprite(panel.transform, "Face", strFace, 0, 0, 300, 90, 1);
        var group = Widget(face.transform, "Group", 0, 0, 300, 90, 2);
        group.alpha = fAlpha;
        var label = Label(group.transform, "Caption", strText, 0, 0, iSize, Palette.Ink, 280, 60, depth: 3);
        // Written as the case says, whatever the kit would choose.
        label.color = Palette.Ink;
        label.effectStyle = bOutline ? UILabel.Effect.Outline : UILabel.Effect.None;
        label.effectColor = m_vOutline;
        host.RunFrames(2);

        var faults = LabelSurvey.LowContrast(LabelSurvey.ShownLabels(fScale));
        Assert.True(bFaulted == (faults.Count == 1), strText + " on " + strFace + ": " + string.Join("; ", faults));
    }
}
