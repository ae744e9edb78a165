using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// The start's pace in the real window, counted in frames (the window runs at 60 a second): a start with a
/// kept sign-in shows "TOUCH TO START" well before a load that read one design sheet per frame could, which
/// alone took about 140 frames.
/// </summary>
public sealed partial class StartupPaceTests
{
    private const int c_iSecondStartFrames = 150;

    [GeneratedRegex(@"TOUCH TO START at frame (\d+), ([0-9.]+) s after launch")]
    private static partial Regex TouchLine();

    private static int TouchFrame(GameRun run)
    {
        var match = TouchLine().Match(run.StdOut);
        Assert.True(match.Success, "No \"TOUCH TO START\" line:\n" + run);
        return int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void ASecondStartShowsTouchToStartWithinItsFrameBound()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var profile = Path.Combine(temp.Path, "profile");

        var first = GameProcess.Run(new[] { "--auto-start", "--frames", "300", "--data-dir", profile });
        Assert.True(first.ExitCode == 0, "The game failed:\n" + first);
        TouchFrame(first);

        // The run ends a frame after the bound: a later "TOUCH TO START" is never printed.
        var second = GameProcess.Run(new[] { "--frames", (c_iSecondStartFrames + 1).ToString(CultureInfo.InvariantCulture), "--data-dir", profile });
        Assert.True(second.ExitCode == 0, "The game failed:\n" + second);
        int frame = TouchFrame(second);
        Assert.True(frame <= c_iSecondStartFrames, $"\"TOUCH TO START\" came at frame {frame}, after the bound of {c_iSecondStartFrames}:\n{second}");
    }
}
