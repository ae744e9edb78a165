using static Engine.UI.UIFactory;

namespace Game.Tests.UI.Hud;

/// <summary>
/// What the screen survey reads as one screen: the box a player has in front of them (a modal box over a screen,
/// not the dimmed screen under it), the HUD's bars beside it unless it lies over them, the letters of a caption
/// through the see-through cover its own panel draws over it, whether its strip of tabs shows a page, and a cell's
/// own badge standing over its frame wherever the cell is shown.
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

    public static TheoryData<string, float, bool> Bars => new()
    {
        // what the screen draws over the bar's caption, how opaque; the caption is read with the screen
        { "", 0f, true },
        // A modal box's dim over the whole field leaves the bar behind it.
        { "Dim", 0.62f, false },
        // A popup's frame over part of the caption: the part under the frame is behind the popup.
        { "Frame", 1f, false },
        // A light wash leaves the bar in front of the player.
        { "Wash", 0.15f, true },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void A_bar_of_the_HUD_is_read_with_a_screen_unless_the_screen_lies_over_it(string strOver, float fAlpha, bool bRead)
    {
        using var host = new HeadlessHost();
        host.Renderer.DrawsPixels = true;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var bar = Panel(root.transform, "AccountSystemUI", 10);
        Sprite(bar.transform, "BarBack", "panel_inner", 0, 574, 700, 120, 0);
        Label(bar.transform, "NicknameLabel", "Guest1234", -200, 574, 24, width: 230);
        var screen = Panel(root.transform, "ui_popup_shop", 200);
        Label(screen.transform, "TitleLabel", "상점", 0, 300, 30, width: 400);
        if (strOver == "Dim" || strOver == "Wash")
            Sprite(screen.transform, strOver, "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, new Color(0.02f, 0.02f, 0.06f, fAlpha));
        // Down to the middle of the nickname's letters, as a popup placed high would.
        else if (strOver == "Frame") Sprite(screen.transform, strOver, "white", -200, 574 - 300, 600, 600, 1);
        host.RunFrames(2);

        var read = LabelSurvey.ReadWith(screen.transform, 0.5f, [bar.transform], null);

        Assert.Equal(bRead, read.Exists(r => r.Label.gameObject.Name == "NicknameLabel"));
    }

    public static TheoryData<float, bool, bool> Covers => new()
    {
        // the cover's opacity as drawn, drawn by the caption's own panel (else by a popup's panel over it), faulted
        { 0f, true, false },
        // Dark ink on yellow through a half-black shade: 9.6:1 falls to about 3.8:1.
        { 0.5f, true, true },
        { 0.25f, true, false },
        // A box of its own laid over the caption is the cover rule's matter, not the caption's ink.
        { 0.5f, false, false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_caption_is_read_through_the_see_through_cover_its_panel_draws_over_it(float fAlpha, bool bOwnPanel, bool bFaulted)
    {
        using var host = new HeadlessHost();
        host.Renderer.DrawsPixels = true;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var panel = Panel(root.transform, "Panel", 1);
        var face = Sprite(panel.transform, "Face", "button_yellow", 0, 0, 300, 90, 1);
        Label(face.transform, "Caption", "x 400", 0, 0, 24, Engine.Art.Palette.Ink, 280, 60, depth: 3);
        var owner = bOwnPanel ? panel.transform : Panel(root.transform, "Over", 5).transform;
        // The draw multiplies the widget's opacity into its colour's: a shade of colour alpha a is drawn a * a opaque.
        if (fAlpha > 0) Sprite(owner, "NotOwnedObj", "white", 0, 0, 320, 100, 9, new Color(0, 0, 0, MathF.Sqrt(fAlpha)));
        host.RunFrames(2);

        var faults = LabelSurvey.LowContrast(LabelSurvey.ShownLabels(0.5f));

        Assert.True(bFaulted == (faults.Count == 1), string.Join("; ", faults));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    public void A_strip_of_tabs_with_none_lit_is_a_screen_that_shows_no_page_and_a_lit_tab_changes_what_it_shows(int iLit, bool bFaulted)
    {
        using var host = new HeadlessHost();
        host.Renderer.DrawsPixels = true;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var screen = Panel(root.transform, "ui_popup_shop", 1);
        Label(screen.transform, "TitleLabel", "상점", 0, 300, 30, width: 400);
        var toggles = new G_UIToggleBtnCtrl[3];
        for (int i = 0; i < toggles.Length; i++)
        {
            var button = Sprite(screen.transform, "BtnTab" + i, "button_gray", -200 + i * 200, 200, 180, 60, 2);
            toggles[i] = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            toggles[i].m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 180, 60, 3).gameObject;
            toggles[i].m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 180, 60, 3).gameObject;
            Label(button.transform, "Label", "Tab " + i, 0, 0, 24, width: 160, depth: 4);
        }
        foreach (var toggle in toggles) toggle.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        foreach (var toggle in toggles) toggle.OnToggleDisable();
        host.RunFrames(2);
        string unlit = LabelSurvey.Showing(screen.transform, LabelSurvey.ShownUnder(screen.transform, 0.5f));
        if (iLit >= 0) toggles[iLit].OnToggleEnable();
        host.RunFrames(2);

        var labels = LabelSurvey.ShownUnder(screen.transform, 0.5f);
        var faults = LabelSurvey.NotOpened(screen.transform, labels).ToList();

        Assert.True(bFaulted == faults.Exists(f => f.Contains("lights none of its 3 tabs", StringComparison.Ordinal)), string.Join("; ", faults));
        Assert.Equal(iLit < 0, unlit == LabelSurvey.Showing(screen.transform, labels));
    }
}
