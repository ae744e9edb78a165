namespace Desktop.Tests;

/// <summary>
/// The battery-save screen in the real window at 360 x 640 and 540 x 960, where it draws at 480 lines and stretches the
/// frame into the window: each of its texts, every currency's name included, reads at 4.5:1 against the cover around it,
/// as the screenshot shows them.
/// </summary>
public sealed class BatterySaveWindowTests
{
    [Theory]
    [InlineData("360x640", "ko")]
    [InlineData("540x960", "en")]
    public void EveryTextOfTheBatterySaveScreenReadsOnItsCoverAsDrawnAtItsLowResolution(string strSize, string strLanguage)
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("battery.png");
        var run = GameProcess.Run(new[]
        {
            "--frames", "420", "--battery-save", "--size", strSize, "--lang", strLanguage, "--backend", "global",
            "--screenshot", shot, "--data-dir", System.IO.Path.Combine(temp.Path, "profile"),
        });
        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);

        // The texts' boxes on the 720 x 1280 screen (top left origin): the clock, the title, the touch hint, the two
        // per-minute values on their plate, and each shown currency's amount and name (two rows of four).
        var texts = new List<(string Name, RectF Box)>
        {
            ("clock", new RectF(120, 95, 480, 130)),
            ("title", new RectF(160, 232, 400, 46)),
            ("touch hint", new RectF(60, 750, 600, 40)),
            ("kills per minute", new RectF(80, 817, 270, 36)),
            ("gold per minute", new RectF(370, 817, 270, 36)),
        };
        for (int i = 0; i < 8; i++)
        {
            // The amount beside its picture; the name's first line just under the picture.
            float x = 360 + (i % 4 - 1.5f) * 176, y = 904 + i / 4 * 128;
            texts.Add(("amount " + i, new RectF(x - 8, y - 16, 84, 32)));
            texts.Add(("name " + i, new RectF(x - 80, y + 34, 160, 28)));
        }
        var readings = texts.Select(t => (t.Name, Ratio: InkAnalysis.StrokeContrast(image, vp.ToWindowPixels(t.Box), lightLetters: true))).ToList();
        var faint = readings.Where(r => r.Ratio < 4.5).ToList();
        Assert.True(faint.Count == 0, "texts below 4.5:1 as drawn: " + string.Join(", ", faint.Select(r => FormattableString.Invariant($"{r.Name} {r.Ratio:0.0}:1"))) +
            "; all: " + string.Join(", ", readings.Select(r => FormattableString.Invariant($"{r.Name} {r.Ratio:0.0}:1"))));
    }
}
