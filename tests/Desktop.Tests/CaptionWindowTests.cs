using System.Globalization;
using Game.UI;

namespace Desktop.Tests;

/// <summary>
/// The caption of every face of the kit, at normal, pressed and disabled state, at the smallest size a caption is
/// drawn at and at the comfortable one, read on the screenshot of the caption page at both window sizes and in both
/// languages: the letters' most telling pixel (the darkest of dark letters, the lightest of light ones) against the
/// face's median pixel around them reaches 4.5:1, or 3:1 for letters drawn 18 px and up.
/// </summary>
public sealed class CaptionWindowTests
{
    private static readonly (string Size, string Language)[] s_runs = { ("360x640", "ko"), ("360x640", "en"), ("540x960", "ko"), ("540x960", "en") };

    private const float LargeTextPixels = 18f;

    private sealed record Reading(string Run, G_CaptionShowcase.CaptionBox Caption, double Ratio)
    {
        public double Needs => Caption.Pixels >= LargeTextPixels ? 3 : 4.5;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Run} {Caption.Face} {Caption.State} {Caption.Pixels:0.#}px {Caption.Word} {Ratio:0.00}:1");
    }

    [Fact]
    public async Task EveryFacesCaptionReadsOnItAsDrawnAtEveryStateAndSize()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        // The four runs at once: each is a game start, and they share nothing but the display.
        var runs = await Task.WhenAll(s_runs.Select(r => Task.Run(() => Read(temp, r.Size, r.Language))));
        var readings = runs.SelectMany(r => r).ToList();
        var output = TestContext.Current.TestOutputHelper;
        foreach (var r in readings) output?.WriteLine(r.ToString());

        var faint = readings.Where(r => r.Ratio < r.Needs).ToList();
        Assert.True(faint.Count == 0, $"{faint.Count} of {readings.Count} captions read below their ratio as drawn: " + string.Join("; ", faint));
    }

    private static List<Reading> Read(TempFolder temp, string strSize, string strLanguage)
    {
        string name = strSize + " " + strLanguage;
        var shot = temp.File($"captions-{strSize}-{strLanguage}.png");
        var run = GameProcess.Run(new[]
        {
            "--frames", "500", "--widgets=" + G_CaptionShowcase.m_strPage, "--size", strSize, "--lang", strLanguage, "--backend", "service",
            "--screenshot", shot, "--data-dir", temp.File($"profile-{strSize}-{strLanguage}"),
        });
        Assert.True(run.ExitCode == 0, $"The game failed at {name}:\n{run}");
        var captions = G_CaptionShowcase.CaptionBox.ParseAll(run.StdOut);
        int expected = Palette.CaptionFaces.Count * G_CaptionShowcase.m_arrayStates.Length * G_CaptionShowcase.m_arrayPixels.Length *
                       G_CaptionShowcase.m_arrayWords.Length;
        Assert.True(captions.Count == expected, $"The caption page at {name} laid out {captions.Count} captions, not {expected} (not shown by the last frame?):\n{run}");
        // The page must draw its captions at the sizes it stands for, or the readings say nothing of them.
        var sizes = captions.Select(c => c.Pixels).Distinct().Order().ToList();
        Assert.True(sizes.SequenceEqual(G_CaptionShowcase.m_arrayPixels.Order()),
            $"The captions at {name} are drawn at {string.Join(", ", sizes)} px, not at {string.Join(", ", G_CaptionShowcase.m_arrayPixels)} px");

        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);
        return captions.Select(c => new Reading(name, c, InkAnalysis.StrokeContrast(image, vp.ToWindowPixels(c.Box), c.LightLetters))).ToList();
    }
}
