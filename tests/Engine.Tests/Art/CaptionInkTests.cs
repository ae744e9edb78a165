using Engine.Art;
using Engine.Tests.UI;

namespace Engine.Tests.Art;

/// <summary>
/// Every face of the kit with its caption: the letters read on the face at the ratio small text needs, measured on
/// the face's colour and on the pixels it paints where a caption sits, and an outline goes only under letters on a
/// face about as dark as the outline itself.
/// </summary>
public sealed class CaptionInkTests
{
    public static TheoryData<string> Faces => new()
    {
        "button_yellow", "button_blue", "button_green", "button_red", "button_gray", "button_disabled", "plain_button_d", "button_purple",
        "highlight_red", "highlight_orange", "highlight_green", "Background_red", "Background_green", "Background_grey", "button_round",
        "tab_on", "tab_off", "title_bar", "panel_bg", "popup_bg", "panel_inner", "panel_deep", "panel_light", "slot_bg", "input_bg", "bar_bg",
        "bar_fill_green", "bar_fill_blue", "bar_fill_red", "bar_fill_yellow",
    };

    public static TheoryData<string, UIButton.State> FacesInEachState()
    {
        // Pressed shades belong to the buttons' faces, the rows of the caption table; a ribbon or a bar is not pressed.
        var data = new TheoryData<string, UIButton.State>();
        foreach (var face in Faces)
        {
            bool button = Palette.CaptionFaces.Any(r => r.Face.SameRgb(FrameArt.Resolve(face.Data)!.BaseColor));
            foreach (var state in new[] { UIButton.State.Normal, UIButton.State.Pressed, UIButton.State.Disabled })
                if (button || state != UIButton.State.Pressed) data.Add(face.Data, state);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FacesInEachState))]
    public void The_caption_of_each_face_reads_on_it_plain_pressed_and_disabled(string strFace, UIButton.State eState)
    {
        using var scene = new UIScene();
        var button = UIFactory.Button(scene.Panel.transform, "Button", strFace, "Caption", 0, 0, 200, 80);
        button.SetState(eState, true);
        var caption = button.GetComponentInChildren<UILabel>()!;
        var face = FrameArt.Resolve(strFace)!;
        var tint = button.GetComponent<UISprite>()!.color with { a = 1 };
        var shaded = face.BaseColor * tint;
        var text = caption.color;
        Assert.True(Palette.Contrast(text, shaded) >= 4.5,
            $"{strFace} {eState}: #{text.ToHexRgb()} reads {Palette.Contrast(text, shaded):0.00}:1 on #{shaded.ToHexRgb()}");
        var (worst, at) = WorstUnderCaption(face, text, tint);
        Assert.True(worst >= 4.5, $"{strFace} {eState}: #{text.ToHexRgb()} reads {worst:0.00}:1 on its painted #{at.ToHexRgb()}");
        if (caption.effectStyle != UILabel.Effect.None)
            Assert.True(Palette.Contrast(caption.effectColor, shaded) < Palette.DarkFaceContrast,
                $"{strFace} {eState} is too light for the dark outline under its caption");
    }

    [Fact]
    public void Every_row_of_the_caption_table_writes_its_ink_on_its_face_plain_and_pressed()
    {
        // The rows no picture draws (a plate tinted to the light gold or the outline's colour) are read here alone.
        foreach (var row in Palette.CaptionFaces)
        {
            Assert.Equal(row.Ink, Palette.CaptionOn(row.Face));
            Assert.Equal(row.PressedInk, Palette.CaptionOn(row.Pressed));
            Assert.True(Palette.Contrast(row.Ink.Text, row.Face) >= 4.5, $"{row.Name}: {Palette.Contrast(row.Ink.Text, row.Face):0.00}:1");
            Assert.True(Palette.Contrast(row.PressedInk.Text, row.Pressed) >= 4.5, $"{row.Name} pressed: {Palette.Contrast(row.PressedInk.Text, row.Pressed):0.00}:1");
        }
    }

    [Theory]
    [InlineData(0xFFC53D, 0x000000, false)]
    [InlineData(0xF88B89, 0x000000, false)]
    [InlineData(0x1C2039, 0xFFFFFF, true)]
    [InlineData(0x3D6AA8, 0xFFFFFF, false)]
    public void A_face_of_another_colour_takes_the_ink_that_reads_on_it(int iFace, int iText, bool bOutline)
    {
        // The first two are kit colours; the others a dark plate and a mid blue tint of no face of the kit.
        var ink = Palette.CaptionOn(Color.FromRgb(iFace));
        Assert.Equal(Color.FromRgb(iText).ToHexRgb(), ink.Text.ToHexRgb());
        Assert.Equal(bOutline, ink.HasOutline);
        Assert.True(Palette.Contrast(ink.Text, Color.FromRgb(iFace)) >= 4.5);
    }

    [Theory]
    [InlineData("panel_deep", true)]
    [InlineData("panel_inner", false)]
    [InlineData("popup_bg", false)]
    public void The_red_of_a_short_count_reads_on_the_deep_plate_and_not_on_the_panels(string strFace, bool bReads)
    {
        // The screens write a count the player holds too little of in pure red; small text needs 4.5:1.
        var red = Color.FromRgb(0xFF0000);
        var face = FrameArt.Resolve(strFace)!;
        var (worst, at) = WorstUnderCaption(face, red);
        Assert.True(bReads == worst >= 4.5, $"{strFace}: red reads {worst:0.00}:1 on its painted #{at.ToHexRgb()}");
    }

    // The worst ratio of the letters over the face's painted middle, where a centred caption's letters have their
    // middle: the middle two fifths across and the middle fifth down.
    private static (double Ratio, Color At) WorstUnderCaption(SpriteDefinition face, Color text, Color? tint = null)
    {
        var k = tint ?? Color.white;
        var picture = SpriteArt.Render(face);
        double worst = double.MaxValue;
        var at = Color.white;
        for (int y = picture.Height * 4 / 10; y < picture.Height * 6 / 10; y++)
            for (int x = picture.Width * 3 / 10; x < picture.Width * 7 / 10; x++)
            {
                int i = (y * picture.Width + x) * 4;
                var p = picture.Pixels;
                var c = new Color(p[i] / 255f * k.r, p[i + 1] / 255f * k.g, p[i + 2] / 255f * k.b);
                Assert.True(p[i + 3] >= 230, $"{face.Name} is not opaque where its caption lies");
                double ratio = Palette.Contrast(text, c);
                if (ratio < worst) (worst, at) = (ratio, c);
            }
        return (worst, at);
    }
}
