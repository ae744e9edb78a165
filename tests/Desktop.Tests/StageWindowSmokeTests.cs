using Game.UI;

namespace Desktop.Tests;

/// <summary>Plays the normal stage in the real window as a new player and checks that the fight shows.</summary>
public sealed class StageWindowSmokeTests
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

    private static bool Near((byte R, byte G, byte B) p, Color c, int tolerance = 24) =>
        Math.Abs(p.R - c.r * 255) <= tolerance && Math.Abs(p.G - c.g * 255) <= tolerance && Math.Abs(p.B - c.b * 255) <= tolerance;

    [Fact]
    public void TheLoadingScreenLeadsToTheFirstStageWhereTheHeroFights()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("stage.png");
        // "TOUCH TO START" is pressed as soon as it shows.
        var run = GameProcess.Run(new[] { "--frames", "1500", "--auto-start", "--screenshot", shot, "--data-dir", System.IO.Path.Combine(temp.Path, "profile") });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);

        // The field's ground fills the middle of the screen.
        var ground = G_FieldTheme.For("field_forest").m_vGround;
        var middle = vp.ToWindowPixels(new RectF(40, 700, 640, 300));
        Assert.True(Count(image, middle, p => Near(p, ground, 40)) > middle.Width * middle.Height / 4, "no forest ground in the middle of the screen");

        // The summon button is drawn where the HUD puts it.
        var button = vp.ToWindowPixels(G_UIFieldHudView.m_vSummonButton);
        Assert.True(Count(image, button, p => Near(p, Color.FromRgb(0xB0364A))) > button.Width * button.Height / 5, "no summon button");

        // Figures stand on the field: many pixels that are neither ground nor stripe.
        var stripe = G_FieldTheme.For("field_forest").m_vGroundStripe;
        var fight = vp.ToWindowPixels(new RectF(100, 400, 520, 500));
        Assert.True(Count(image, fight, p => !Near(p, ground, 30) && !Near(p, stripe, 30)) > 800, "no units on the field");
    }
}
