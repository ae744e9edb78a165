namespace Desktop.Tests;

/// <summary>The field HUD's check run shows the gold dungeon's content notice with its picture and move button.</summary>
public sealed class FieldHudWindowSmokeTests
{
    private static int Count(PngImage image, (int X, int Y, int Width, int Height) r, Color c, int tolerance) =>
        InkAnalysis.CountPixels(image, r, p => Math.Abs(p.R - c.r * 255) <= tolerance && Math.Abs(p.G - c.g * 255) <= tolerance && Math.Abs(p.B - c.b * 255) <= tolerance);

    [Fact]
    public void TheContentNoticeShowsItsPictureAndItsMoveButtonOverTheStage()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("fieldhud.png");
        var run = GameProcess.Run(new[] { "--frames", "1500", "--field-hud", "--screenshot", shot, "--data-dir", System.IO.Path.Combine(temp.Path, "profile") });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);

        // The yellow move button at the popup's lower right.
        var move = vp.ToWindowPixels(new RectF(400, 850, 200, 60));
        Assert.True(Count(image, move, Palette.ButtonYellow, 60) > move.Width * move.Height / 4, "no move button of the content notice");

        // The gold dungeon's key on its golden disc in the middle.
        var picture = vp.ToWindowPixels(new RectF(280, 460, 160, 160));
        Assert.True(Count(image, picture, Palette.Gold, 70) > 300, "no picture of the gold dungeon in the content notice");
    }
}
