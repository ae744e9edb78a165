using static Engine.UI.UIFactory;

namespace Game.Tests.UI.Hud;

/// <summary>
/// What the screen survey reads as one screen: the box a player has in front of them (a modal box over a screen,
/// not the dimmed screen under it), and a cell's own badge standing over its frame wherever the cell is shown.
/// </summary>
public sealed class LabelSurveyScopeTests
{
    public static TheoryData<bool, bool, bool, bool> Boxes => new()
    {
        // the box's dim is shown, it is as large as the screen, it takes the touches; the survey reads the box
        { true, true, true, true },
        // A dim that lets the touches through leaves the screen in play: the screen is read, the box with it.
        { true, true, false, false },
        // A plate that dims part of the screen only is part of the screen.
        { true, false, true, false },
        // Hidden, the box is not there.
        { false, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_modal_box_is_the_screen_a_player_reads(bool bShown, bool bWhole, bool bTakesTouches, bool bBoxIsRead)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var screen = Panel(root.transform, "TitleScreen", 0);
        Label(screen.transform, "TitleLabel", "IDLE HERO", 0, 10, 64, width: 640, height: 90);
        // A box the screen keeps among its own objects, not a popup of the popup stack.
        var box = Panel(screen.transform, "ChoiceGroup", 90);
        var dim = Sprite(box.transform, "Dim", "white", 0, 0, bWhole ? UIRoot.VirtualWidth : 600, bWhole ? UIRoot.VirtualHeight : 400, 0,
            G_UITemplates.DimColor);
        if (bTakesTouches) AddCollider(dim);
        dim.gameObject.SetActive(bShown);
        Sprite(box.transform, "Frame", "popup_bg", 0, 0, 600, 420, 1);
        Label(box.transform, "TitleLabel", "서버 선택", 0, 170, 30, width: 500);
        host.RunFrames(2);

        var top = LabelSurvey.TopScreen(screen.transform);

        Assert.Same(bBoxIsRead ? box.transform : screen.transform, top);
    }

    [Fact]
    public void A_relic_cell_shown_alone_reads_its_count_over_its_frame_as_the_list_does_and_a_label_off_any_cell_still_crosses()
    {
        using var host = new HeadlessHost();
        host.Renderer.DrawsPixels = true;
        host.Runtime.DisplayScale = 0.5f;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = Panel(root.transform, "Panel", 1);
        // The relic merge's target: the list's cell drawn smaller, so its count's letters grow to the readable
        // minimum and reach over its frame's corner.
        var target = G_RelicTemplates.BuildCell(panel.transform, "TargetItem");
        target.transform.localPosition = new Vector3(-250, 96, 0);
        target.transform.localScale = new Vector3(0.72f, 0.72f, 1);
        target.m_vNotGained?.SetActive(false);
        target.SetCount(5);
        // The same count written beside a plain picture that is no cell of its own.
        var plate = Sprite(panel.transform, "Plate", "slot_bg", 150, 96, 82, 82, 5);
        Label(panel.transform, "LooseCount", "x 5", 150, 96 + 41, 18, width: 50, depth: 9);
        host.RunFrames(2);

        var labels = LabelSurvey.ShownLabels(0.5f);
        var faults = LabelSurvey.Crossed(labels).ToList();
        Assert.DoesNotContain(faults, f => f.Contains("TargetItem/CountLabel", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("LooseCount", StringComparison.Ordinal) && f.Contains(plate.gameObject.Name, StringComparison.Ordinal));
    }
}
