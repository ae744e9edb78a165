using System.Globalization;

namespace Desktop.Tests;

/// <summary>
/// Small captions in the real window come out as sharp as the font's rasteriser gives them at their size: the
/// shop's tab captions (about 10 px at 360 x 640, 14 px at 540 x 960) keep strokes dark enough to read on their
/// faces. Drawn scaled down from a large raster, the same captions arrive as half-tones (3.6:1 for the lit tab's
/// Korean caption at 360 x 640).
/// </summary>
public sealed class SmallTextWindowTests
{
    // The captions of the shop's first two tabs on the 720 x 1280 screen (top left origin): the lit yellow one and
    // the grey one beside it.
    private static readonly RectF LitTab = new(46, 146, 50, 30);
    private static readonly RectF GreyTab = new(142, 146, 56, 30);

    [Theory]
    // At 10 px the grey face's caption falls short even when sharp, so only the lit tab is read there.
    [InlineData("360x640", "ko", 5.0, null)]
    [InlineData("540x960", "en", 6.0, 4.5)]
    public void TheShopsTabCaptionsReadSharpOnTheirFaces(string size, string language, double litNeeds, double? greyNeeds)
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("shop.png");
        var run = GameProcess.Run(new[]
        {
            "--frames", "500", "--open", "Shop", "--auto-start", "--size", size, "--lang", language, "--backend", "service",
            "--screenshot", shot, "--data-dir", temp.File("profile"),
        });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);

        double lit = InkAnalysis.StrokeContrast(image, vp.ToWindowPixels(LitTab), lightLetters: false);
        double grey = InkAnalysis.StrokeContrast(image, vp.ToWindowPixels(GreyTab), lightLetters: false);
        string read = string.Create(CultureInfo.InvariantCulture, $"lit tab {lit:0.00}:1, grey tab {grey:0.00}:1");
        Assert.True(lit >= litNeeds && grey >= (greyNeeds ?? 1), $"At {size} {language} the tab captions read {read}; they need {litNeeds}:1 and {greyNeeds ?? 1}:1");
    }
}
