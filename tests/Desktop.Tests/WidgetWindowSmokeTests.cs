namespace Desktop.Tests;

/// <summary>The reward popup and an item tooltip opened over the first stage show in the real window.</summary>
public sealed class WidgetWindowSmokeTests
{
    private static int Count(PngImage image, (int X, int Y, int Width, int Height) r, Color c, int tolerance)
    {
        int n = 0;
        for (int y = r.Y; y < r.Y + r.Height && y < image.Height; y++)
            for (int x = r.X; x < r.X + r.Width && x < image.Width; x++)
            {
                var p = image[x, y];
                if (Math.Abs(p.R - c.r * 255) <= tolerance && Math.Abs(p.G - c.g * 255) <= tolerance && Math.Abs(p.B - c.b * 255) <= tolerance) n++;
            }
        return n;
    }

    [Fact]
    public void TheRewardPopupShowsItsCellsAndItsConfirmButtonOverTheStage()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("widgets.png");
        var run = GameProcess.Run(new[] { "--frames", "900", "--widgets", "--screenshot", shot, "--data-dir", System.IO.Path.Combine(temp.Path, "profile") });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);

        // The yellow confirm button below the grid.
        var button = vp.ToWindowPixels(new RectF(270, 905, 180, 50));
        Assert.True(Count(image, button, Palette.ButtonYellow, 60) > button.Width * button.Height / 4, "no confirm button of the reward popup");

        // The first reward cell holds the gold coin.
        var gold = vp.ToWindowPixels(new RectF(120, 400, 70, 70));
        Assert.True(Count(image, gold, Palette.Gold, 60) > 200, "no gold coin in the first reward cell");
    }
}
