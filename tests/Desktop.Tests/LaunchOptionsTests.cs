/*
 * Checks how LaunchOptions turns command-line arguments into typed values, and what it refuses.
 * Most tests hand an argument array to TryParse and pass its error text to the assertion, so a
 * failed parse explains itself. Accepted options are then read directly or through
 * ToRuntimeSettings and ToDesktopOptions, which carry them on to the game and the window. One test
 * compares the help text with the README instead, and needs the repository on disk.
 */
namespace Desktop.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void TheReadmeFlagTableListsEveryFlagOfTheHelp()
    {
        // Walks up from the build output folder until a parent holds Game.slnx; dir becomes null
        // when the root is passed without finding it, and the test is then skipped rather than
        // failed.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) dir = dir.Parent;
        if (dir is null) Assert.Skip("Not run from inside the repository.");
        var readme = File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        // A help line counts as a flag when it starts with two dashes after trimming; the text up
        // to the first space is the flag's name.
        var flags = LaunchOptions.Usage.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.StartsWith("--", StringComparison.Ordinal))
            .Select(l => l.Split(' ')[0])
            .ToList();
        // Without this check an empty list would let the loop below pass having compared nothing.
        Assert.NotEmpty(flags);
        // The closing backtick is left out of the search so that a table row may show the flag's
        // argument inside the same code span.
        foreach (var flag in flags) Assert.Contains("| `" + flag, readme);
    }

    [Fact]
    public void ReadsEveryFlagInBothSpellings()
    {
        // Mixes "--flag value" and "--flag=value" in one call, so the parser must step over two
        // arguments for one form and one for the other.
        Assert.True(LaunchOptions.TryParse(new[]
        {
            "--frames", "120", "--screenshot=out/shot.png", "--data-dir", "profile-b",
            "--size", "400x700", "--lang=ko", "--server", "http://127.0.0.1:5080/",
        }, out var o, out var error), error);
        Assert.Equal(120, o.Frames);
        // Relative paths are expected back as absolute ones, resolved against the current
        // directory.
        Assert.Equal(Path.GetFullPath("out/shot.png"), o.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("profile-b"), o.DataDirectory);
        Assert.Equal((400, 700), (o.Width, o.Height));
        Assert.Equal(SystemLanguage.Korean, o.Language);
        Assert.Equal(new Uri("http://127.0.0.1:5080/"), o.ServerUrl);

        var settings = o.ToRuntimeSettings();
        Assert.Equal(Path.GetFullPath("profile-b"), settings.DataDirectory);
        Assert.Equal(SystemLanguage.Korean, settings.SystemLanguage);
        var window = o.ToDesktopOptions();
        Assert.Equal((400, 700, 120), (window.Width, window.Height, window.Frames));
    }

    [Fact]
    public void NoFlagsMeansTheDefaultWindowAndTheSystemsLanguage()
    {
        Assert.True(LaunchOptions.TryParse(Array.Empty<string>(), out var o, out _));
        // Frames is 0 only by default here; an explicit "--frames 0" is refused in
        // BadValuesAreRefusedWithAReason.
        Assert.Equal((540, 960, 0), (o.Width, o.Height, o.Frames));
        Assert.Null(o.Language);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.ServerUrl);
        Assert.Null(o.ToRuntimeSettings().SystemLanguage);
        // 0 means no tab was named; the named backends give 1 and 2.
        Assert.Equal(0, o.BackendTab);
    }

    [Theory]
    [InlineData("tower-fail")]
    [InlineData("raid")]
    public void TheResultsFlagNamesThePanelToHoldAndStartsTheGame(string kind)
    {
        Assert.True(LaunchOptions.TryParse(new[] { "--results", kind }, out var o, out var error), error);
        Assert.Equal(kind, o.ResultShowcase);
    }

    [Theory]
    [InlineData("service", 1)]
    [InlineData("global", 2)]
    public void TheBackendFlagNamesTheTabTheChoiceBoxIsAnsweredWith(string name, int tab)
    {
        Assert.True(LaunchOptions.TryParse(new[] { "--backend", name }, out var o, out var error), error);
        Assert.Equal(tab, o.BackendTab);
    }

    [Fact]
    public void TheBuildReportsAVersionNewerThanEveryRepairedOne()
    {
        // Rows last written by a client up to 3.0.3 are repaired (and up to 2.0.32 replaced) at every login.
        Assert.True(LaunchOptions.TryParse(Array.Empty<string>(), out var o, out _));
        // The comparison is strict: reporting exactly 3.0.3 would still fall in the repaired
        // range.
        Assert.True(Game.Net.Service.G_ServiceVersion.Compare(o.ToRuntimeSettings().AppVersion, "3.0.3") > 0);
    }

    [Theory]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("ja", SystemLanguage.Japanese)]
    public void LanguageCodesMapToDeviceLanguages(string code, SystemLanguage expected)
    {
        Assert.True(LaunchOptions.TryParse(new[] { "--lang", code }, out var o, out var error), error);
        Assert.Equal(expected, o.Language);
    }

    /// <summary>
    /// The name is matched without regard to case and returned in its known spelling ("wing" gives
    /// "Wing"); numbers left out become 0, so "Growth,1" gives (1, 0).
    /// </summary>
    [Theory]
    [InlineData("Equipment,4", "Equipment", 4, 0)]
    [InlineData("wing", "Wing", 0, 0)]
    [InlineData("StageChange,1,3", "StageChange", 1, 3)]
    [InlineData("Growth,1", "Growth", 1, 0)]
    [InlineData("StageChange,1,4", "StageChange", 1, 4)]
    public void TheOpenFlagNamesAHubScreenWithItsLaunchersArguments(string value, string name, int a, int b)
    {
        Assert.True(LaunchOptions.TryParse(new[] { "--open", value }, out var o, out var error), error);
        Assert.Equal((name, a, b), o.OpenScreen);
    }

    /// <summary>
    /// Covers an unknown name, an argument that is not a number, and three numbers where at most
    /// two fit.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("Equipment,x")]
    [InlineData("Equipment,1,2,3")]
    public void AnOpenFlagWithAnUnknownScreenOrABadArgumentListsTheKnownScreens(string value)
    {
        Assert.False(LaunchOptions.TryParse(new[] { "--open", value }, out _, out var error));
        foreach (var known in new[] { "Equipment", "Wing", "Badge", "Relic", "Smithy", "Growth", "StageChange", "Arena" })
            Assert.Contains(known, error);
    }

    /// <summary>
    /// The less obvious rows: 99999999999 does not fit an int, "arena" is a screen for --open but
    /// not a kind for --results, and in "--frames --size" the second flag must not be swallowed as
    /// the first one's value.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--lang", "xx")]
    [InlineData("--server", "ftp://example.invalid")]
    [InlineData("--server", "not a url")]
    [InlineData("--screenshot", "shot.bmp")]
    [InlineData("--backend", "both")]
    [InlineData("--results", "arena")]
    [InlineData("--frames")]
    [InlineData("--frames", "--size")]
    [InlineData("--unknown")]
    [InlineData("positional")]
    public void BadValuesAreRefusedWithAReason(params string[] args)
    {
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
