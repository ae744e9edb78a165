using Engine.Art;

namespace Engine.Tests.UI;

/// <summary>
/// Captions read on the face they sit on as it is drawn: on a face above them or beside them, under a shade, on a
/// bar's fill or its track, on a button dimmed while disabled; and a framed picture drawn larger than its borders
/// leaves no gap where a caption sits.
/// </summary>
public sealed class CaptionTests
{
    // How the caption reads on the colour under it, and whether an outline is drawn under it.
    private static (double Ratio, bool Outline) Reading(UILabel label, Color under) =>
        (Palette.Contrast(label.color, under), label.effectStyle != UILabel.Effect.None);

    private static void AssertReads(UILabel label, Color under, bool bOutline, string strWhere)
    {
        var (ratio, outline) = Reading(label, under);
        Assert.True(ratio >= 4.5, $"{strWhere}: #{label.color.ToHexRgb()} reads {ratio:0.00}:1 on #{under.ToHexRgb()}");
        Assert.Equal(bOutline, outline);
    }

    [Theory]
    [InlineData("button_yellow", false)]
    [InlineData("button_green", false)]
    [InlineData("button_gray", false)]
    [InlineData("button_red", false)]
    [InlineData("button_purple", false)]
    [InlineData("panel_light", false)]
    [InlineData("tab_on", false)]
    [InlineData("tab_off", true)]
    [InlineData("panel_inner", true)]
    public void A_white_label_made_on_a_face_or_beside_it_takes_the_face_s_caption(string strFace, bool bOutline)
    {
        using var s = new UIScene();
        var face = UIFactory.Sprite(s.Panel.transform, "Face", strFace, 0, 0, 240, 80, 1);
        var on = UIFactory.Label(face.transform, "On", "Caption", 0, 0, 20, Color.white, 220, depth: 3);
        // A title beside its bar, as popups lay them out.
        var beside = UIFactory.Label(s.Panel.transform, "Beside", "Title", 0, 0, 20, Color.white, 220, depth: 3);
        var colour = UIFactory.FaceColour(face);
        AssertReads(on, colour, bOutline, strFace + " (on it)");
        AssertReads(beside, colour, bOutline, strFace + " (beside it)");
    }

    [Fact]
    public void A_label_s_own_colour_stays_where_it_reads_and_gives_way_where_it_does_not()
    {
        using var s = new UIScene();
        var yellow = UIFactory.Sprite(s.Panel.transform, "Yellow", "button_yellow", 0, 200, 240, 80, 1);
        var deep = UIFactory.Label(yellow.transform, "Deep", "Price", 0, 0, 20, Color.FromRgb(0x6A1010), 220, depth: 3);
        var gold = UIFactory.Label(yellow.transform, "Gold", "x100", 0, 0, 20, Color.FromRgb(0xFFCA00), 220, depth: 3);
        Assert.Equal("6A1010", deep.color.ToHexRgb());
        AssertReads(gold, UIFactory.FaceColour(yellow), false, "gold on yellow");
    }

    [Fact]
    public void A_caption_under_a_shade_reads_on_the_shaded_face()
    {
        using var s = new UIScene();
        var button = UIFactory.Sprite(s.Panel.transform, "Locked", "button_blue", 0, 0, 150, 70, 4);
        var locked = UIFactory.Child(button.transform, "Disable");
        var shade = UIFactory.Sprite(locked.transform, "Shade", "white", 0, 0, 150, 70, 6, new Color(0, 0, 0, 0.8f));
        var label = UIFactory.Label(locked.transform, "Label", "Training Room", 0, 0, 20, Color.white, 140, depth: 8);
        // The shade is drawn with its colour's opacity and the widget's own again.
        float a = shade.color.a * shade.finalAlpha;
        var face = UIFactory.FaceColour(button);
        var under = new Color(face.r * (1 - a), face.g * (1 - a), face.b * (1 - a));
        Assert.True(Palette.Contrast(label.color, under) >= 4.5, $"#{label.color.ToHexRgb()} on #{under.ToHexRgb()}");
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(0.3f, false)]
    [InlineData(0.7f, true)]
    public void A_bar_s_caption_reads_on_the_part_under_its_middle(float fValue, bool bOnFill)
    {
        using var s = new UIScene();
        var track = UIFactory.Sprite(s.Panel.transform, "Bar", "bar_bg", 0, 0, 400, 30, 3);
        var fill = UIFactory.Sprite(track.transform, "BarFill", "bar_fill_green", 0, 0, 400, 30, 4);
        var bar = track.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fill;
        bar.backgroundWidget = track;
        bar.value = 1f;
        var label = UIFactory.Label(s.Panel.transform, "BarLabel", "1000 / 1000", 0, 0, 18, Color.white, 300, depth: 6);
        s.Frame();
        bar.value = fValue;
        var under = UIFactory.FaceColour(bOnFill ? fill : track);
        AssertReads(label, under, !bOnFill, "value " + fValue);
    }

    // A HUD text in a light colour of its own (the mode HUDs' near-white) across a bar of each fill: on the track it
    // keeps its colour, where the fill lies under it the fill's caption takes over, and back on the track its own
    // colour returns; a colour the screen gives it later (green for a count reached) is its own from then on.
    [Theory]
    [InlineData("bar_fill_yellow")]
    [InlineData("bar_fill_red")]
    [InlineData("bar_fill_green")]
    public void A_bar_label_in_a_colour_of_its_own_reads_on_the_fill_and_keeps_its_colour_on_the_track(string strFill)
    {
        using var s = new UIScene();
        var track = UIFactory.Sprite(s.Panel.transform, "Bar", "bar_bg", 0, 0, 400, 30, 3);
        var fill = UIFactory.Sprite(track.transform, "BarFill", strFill, 0, 0, 400, 30, 4);
        var bar = track.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fill;
        bar.backgroundWidget = track;
        bar.value = 1f;
        var own = Color.FromRgb(0xF2F4FA);
        var label = UIFactory.Label(s.Panel.transform, "BarLabel", "Time left 28s", 0, 0, 18, own, 300, depth: 6);
        s.Frame();
        var fillColour = UIFactory.FaceColour(fill);
        Assert.True(Palette.Contrast(label.color, fillColour) >= 4.5, $"on the fill: #{label.color.ToHexRgb()} reads {Palette.Contrast(label.color, fillColour):0.00}:1 on #{fillColour.ToHexRgb()}");
        bar.value = 0.2f;
        Assert.Equal(own.ToHexRgb(), label.color.ToHexRgb());
        Assert.Equal(UILabel.Effect.Outline, label.effectStyle);
        var green = new Color(0, 1, 0);
        label.color = green;
        bar.value = 0.1f;
        Assert.Equal(green.ToHexRgb(), label.color.ToHexRgb());
    }

    [Theory]
    [InlineData("button_yellow")]
    [InlineData("button_blue")]
    [InlineData("button_gray")]
    public void A_disabled_button_s_caption_reads_on_its_dimmed_face_and_again_when_enabled(string strFace)
    {
        using var s = new UIScene();
        var button = UIFactory.Button(s.Panel.transform, "Go", strFace, "Go", 0, 0, 200, 70);
        var caption = button.GetComponentInChildren<UILabel>()!;
        var face = UIFactory.FaceColour(button.GetComponent<UISprite>()!);
        s.Frame();
        button.isEnabled = false;
        var dimmed = face * button.disabledColor;
        Assert.True(Palette.Contrast(caption.color, dimmed) >= 4.5, $"disabled: #{caption.color.ToHexRgb()} on #{dimmed.ToHexRgb()}");
        button.isEnabled = true;
        AssertReads(caption, face, false, "enabled again");
    }

    [Theory]
    [InlineData("button_blue")]
    [InlineData("button_purple")]
    [InlineData("panel_inner")]
    public void A_held_button_s_caption_reads_on_its_pressed_face_and_again_when_let_go(string strFace)
    {
        using var s = new UIScene();
        var button = UIFactory.Button(s.Panel.transform, "Hold", strFace, "Hold", 0, 0, 200, 70);
        var caption = button.GetComponentInChildren<UILabel>()!;
        var face = UIFactory.FaceColour(button.GetComponent<UISprite>()!);
        var normal = caption.color;
        s.Frame();
        button.OnPress(true);
        var pressed = face * button.pressed;
        Assert.True(Palette.Contrast(caption.color, pressed) >= 4.5, $"held: #{caption.color.ToHexRgb()} on #{pressed.ToHexRgb()}");
        Assert.Equal(Palette.CaptionOn(pressed), new CaptionInk(caption.color, caption.effectStyle == UILabel.Effect.None ? Color.clear : caption.effectColor));
        button.OnPress(false);
        Assert.Equal(normal.ToHexRgb(), caption.color.ToHexRgb());
    }

    [Fact]
    public void Pressing_a_cell_leaves_the_caption_of_a_button_on_it_as_its_own_face_writes_it()
    {
        using var s = new UIScene();
        var cell = UIFactory.Button(s.Panel.transform, "Cell", "panel_inner", "", 0, 0, 300, 160);
        var inner = UIFactory.Button(cell.transform, "Buy", "button_yellow", "Buy", 0, -30, 160, 60, depth: 2);
        var caption = inner.GetComponentInChildren<UILabel>()!;
        var own = caption.color;
        s.Frame();
        cell.OnPress(true);
        Assert.Equal(own.ToHexRgb(), caption.color.ToHexRgb());
        cell.isEnabled = false;
        Assert.Equal(own.ToHexRgb(), caption.color.ToHexRgb());
    }

    [Fact]
    public void A_framed_picture_whose_borders_meet_draws_its_middle_when_drawn_taller()
    {
        var renderer = new CapturingRenderer();
        using var runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var panel = UIScene.ChildPanel("P", root.transform, 1);
        // The bar's back is 24 high with 12-pixel borders: nothing of its own lies between them.
        UIFactory.Sprite(panel.transform, "Back", "bar_bg", 0, 0, 400, 40, 1);
        runtime.Step(1 / 60.0);
        var centre = new Vector2(DrawList.VirtualWidth / 2, DrawList.VirtualHeight / 2);
        Assert.Contains(renderer.Last, c => c.Kind == DrawKind.Texture && c.Rect.Contains(centre));
    }
}
