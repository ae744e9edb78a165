namespace Desktop.Tests;

/// <summary>The growth popup opened by the test flag in the real window.</summary>
public sealed class GrowthWindowSmokeTests
{
    private static int Count(PngImage image, (int X, int Y, int Width, int Height) r, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        for (int y = r.Y; y < r.Y + r.Height && y < image.Height; y++)
            for (int x = r.X; x < r.X + r.Width && x < image.Width; x++)
            {
                var p = image[x, y];
                if (match((p.R, p.G, p.B))) n++;
            }
        return n;
    }

    // The enabled look of a tab toggle.
    private static bool Yellow((byte R, byte G, byte B) p) => p.R > 190 && p.G > 140 && p.B < 120;

    // The +1 hold button of the growth page.
    private static bool Green((byte R, byte G, byte B) p) => p.G > 150 && p.R < 160 && p.B < 160;

    [Fact]
    public void OpeningGrowthOnTabOneShowsThePopupOnItsStatTab()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("growth.png");
        var run = GameProcess.Run(new[] { "--frames", "900", "--open", "Growth,1", "--screenshot", shot, "--data-dir", System.IO.Path.Combine(temp.Path, "profile") });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        Assert.Contains("Opening Growth 1", run.StdOut + run.StdErr);
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);

        // The tab row sits under the currency bar: the stat toggle lit, the growth toggle not.
        var stat = vp.ToWindowPixels(new RectF(118, 386, 80, 40));
        var growth = vp.ToWindowPixels(new RectF(17, 386, 80, 40));
        Assert.True(Count(image, stat, Yellow) > stat.Width * stat.Height / 3, "the stat tab is not lit");
        Assert.True(Count(image, growth, Yellow) < growth.Width * growth.Height / 10, "the growth tab is lit");

        // The growth page with its green +1 button is not shown.
        var plusOne = vp.ToWindowPixels(new RectF(48, 930, 280, 100));
        Assert.True(Count(image, plusOne, Green) < plusOne.Width * plusOne.Height / 10, "the growth page shows");
    }
}
