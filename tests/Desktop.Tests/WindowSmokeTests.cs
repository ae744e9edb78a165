using Game.App;

namespace Desktop.Tests;

/// <summary>Starts the real game in a window for a few frames and inspects the screenshot it writes.</summary>
public sealed class WindowSmokeTests
{
    private static (byte R, byte G, byte B) Rgb(Color c) =>
        ((byte)MathF.Round(c.r * 255), (byte)MathF.Round(c.g * 255), (byte)MathF.Round(c.b * 255));

    private static readonly (byte R, byte G, byte B) Background = Rgb(G_LoadingSceneBuilder.m_vBackTop);

    /// <summary>A line's top in root pixels from the top of the virtual screen (labels are centred, y up).</summary>
    private static float TopOf(float centreY, float fontSize) => UI_HalfHeight - centreY - fontSize * 0.7f;

    private const float UI_HalfHeight = 640f;

    /// <summary>
    /// A frame well before the table load can end: the load starts after a 0.1 s wait and then reads eleven
    /// files (several megabytes) while the frames run, each a sixtieth of a second.
    /// </summary>
    private const int LoadingScreenFrame = 12;

    [Theory]
    [InlineData(null, DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight)]
    [InlineData("600x800", 600, 800)]
    public void LoadingScreenDrawsItsTitleAndKoreanTextInTheWindow(string? size, int width, int height)
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");
        var data = System.IO.Path.Combine(temp.Path, "profile");
        // At this frame the loading screen is still loading: nothing that follows the load (a choice box, a
        // server list, the game scene) can cover the title yet.
        // A Korean device: its subtitle shows in Korean from the first frame.
        var args = new List<string> { "--frames", LoadingScreenFrame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data, "--lang", "ko" };
        if (size is not null) args.AddRange(new[] { "--size", size });

        var run = GameProcess.Run(args);

        Assert.True(run.ExitCode == 0, "The game failed:\n" + run);
        Assert.True(File.Exists(shot), "No screenshot was written:\n" + run);
        Assert.True(File.Exists(System.IO.Path.Combine(data, "prefs.db")), "The player's store is not in the --data-dir folder");
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        AssertNotFlat(image);

        var vp = ScreenViewport.Fit(width, height);
        AssertTitleDrawn(image, vp);
        AssertKoreanSubtitleDrawn(image, vp);
        if (vp.OffsetX >= 2 || vp.OffsetY >= 2) AssertLetterboxed(image, vp);
    }

    private static void AssertNotFlat(PngImage image)
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            int key = image.Rgba[i] << 16 | image.Rgba[i + 1] << 8 | image.Rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int total = image.Width * image.Height;
        double commonest = counts.Values.Max() / (double)total;
        Assert.True(commonest < 0.99, FormattableString.Invariant($"The frame is nearly one flat colour ({commonest:P1} of pixels are the same)"));
    }

    private static (int, int, int, int) Line(ScreenViewport vp, float top, float fontSize) =>
        ((int)vp.OffsetX, (int)(vp.OffsetY + (top - fontSize * 0.1f) * vp.Scale), (int)vp.Width, (int)(fontSize * 1.4f * vp.Scale));

    private static void AssertTitleDrawn(PngImage image, ScreenViewport vp)
    {
        var region = Line(vp, TopOf(G_LoadingSceneBuilder.m_fTitleY, G_LoadingSceneBuilder.m_iTitleSize), G_LoadingSceneBuilder.m_iTitleSize);
        var ink = InkAnalysis.FindBlobs(image, region, Background, Rgb(G_LoadingSceneBuilder.m_vTitleColor));
        // "IDLE HERO": two words of several letters each.
        Assert.True(ink.Count >= 6, "The title is missing or unreadable: " + string.Join(" ", ink));
    }

    private static void AssertKoreanSubtitleDrawn(PngImage image, ScreenViewport vp)
    {
        var region = Line(vp, TopOf(G_LoadingSceneBuilder.m_fSubTitleY, G_LoadingSceneBuilder.m_iSubTitleSize), G_LoadingSceneBuilder.m_iSubTitleSize);
        var blobs = InkAnalysis.FindBlobs(image, region, Background, Rgb(G_LoadingSceneBuilder.m_vSubTitleColor));
        const string subtitle = G_LoadingSceneBuilder.m_strSubTitle;
        int syllables = subtitle.Count(ch => ch is >= '\uAC00' and <= '\uD7A3');
        var why = InkAnalysis.WhyNotKorean(blobs, syllables, G_LoadingSceneBuilder.m_iSubTitleSize * vp.Scale);
        Assert.True(why is null, $"\"{subtitle}\" did not draw as Korean text: {why}. Marks in the line: " + string.Join(" ", blobs));
    }

    private static void AssertLetterboxed(PngImage image, ScreenViewport vp)
    {
        var bar = vp.OffsetX >= 2 ? image[0, image.Height / 2] : image[image.Width / 2, 0];
        Assert.Equal((0, 0, 0), (bar.R, bar.G, bar.B));
        var inside = image[(int)(vp.OffsetX + 4), (int)(vp.OffsetY + 4)];
        Assert.Equal(Background, (inside.R, inside.G, inside.B));
    }
}
