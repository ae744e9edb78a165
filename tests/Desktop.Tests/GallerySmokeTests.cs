/*
 * Runs the gallery for 90 frames in a child process and reads its screenshot in steps: the size,
 * the number of colours, then small rectangles where one pixel of the expected tint is enough. The
 * rectangles are plain screenshot pixels, so moving a widget in the gallery means moving its
 * rectangle here.
 */
namespace Desktop.Tests;

/// <summary>Opens the gallery in a window and checks the screenshot shows its field, icons and widgets.</summary>
public sealed class GallerySmokeTests
{
    private static bool Any(PngImage image, int x0, int y0, int w, int h, Func<(byte R, byte G, byte B, byte A), bool> test)
    {
        // Nothing clips the rectangle, so callers must keep it inside the image.
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (test(image[x, y])) return true;
        return false;
    }

    [Fact]
    public void GalleryShowsTheFieldTheIconsAndTheWidgets()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("gallery.png");
        var run = GameProcess.Run(new[] { "--gallery", "--frames", "90", "--screenshot", shot, "--size", "720x1280", "--data-dir", temp.File("profile") });

        Assert.True(run.ExitCode == 0, "The gallery failed:\n" + run);
        Assert.DoesNotContain("[error]", run.StdOut + run.StdErr);
        var image = PngImage.Load(shot);
        // Checked before the rectangles, which are not scaled and fit only this size.
        Assert.Equal((720, 1280), (image.Width, image.Height));

        // Painted shapes with soft edges give thousands of colours; a broken frame gives a handful.
        var colours = new HashSet<int>();
        // Four bytes make a pixel; alpha is left out and the rest packed into one int, so 255,
        // 128, 0 counts as 0xFF8000.
        for (int i = 0; i < image.Rgba.Length; i += 4) colours.Add(image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2]);
        Assert.True(colours.Count > 3000, $"Only {colours.Count} colours in the gallery");

        Assert.True(Any(image, 150, 25, 40, 30, p => p.R > 180 && p.G < 120 && p.B < 120), "The red title ribbon is missing");
        // Green must lead both other channels by more than 20: 120, 150, 90 passes, while any grey
        // fails.
        Assert.True(Any(image, 2, 480, 40, 30, p => p.G > p.R + 20 && p.G > p.B + 20), "The green field is missing");
        Assert.True(Any(image, 45, 577, 30, 30, p => p.R > 200 && p.G > 150 && p.B < 110), "The gold coin icon of the first cell is missing");
        Assert.True(Any(image, 60, 1010, 80, 30, p => p.R > 220 && p.G > 170 && p.B < 120), "The yellow button is missing");
        Assert.True(Any(image, 600, 1100, 100, 150, p => p.B > 200 && p.R > 150), "The card picture is missing");
    }
}
