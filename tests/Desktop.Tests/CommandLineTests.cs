/*
 * Starts the built executable as a child process through GameProcess.Run and judges it by its exit
 * code, its standard error and, when no display exists, by the data folder it leaves behind.
 */
namespace Desktop.Tests;

/// <summary>How the executable behaves before any window exists: bad flags and machines without a display.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void WithoutADisplayItSaysSoAndExitsWithoutOpeningAWindow()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("Only Linux decides the display from DISPLAY/WAYLAND_DISPLAY.");
        using var temp = new TempFolder();
        var run = GameProcess.Run(new[] { "--frames", "5", "--data-dir", temp.Path }, env =>
        {
            // The child starts with this process's own environment, so both variables must go, or
            // a developer's desktop would let the game open its window.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(Program.ExitNoDisplay, run.ExitCode);
        Assert.Contains("No display found", run.StdErr);
        // The data folder is still empty, so the refusal comes before anything is written to it.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "-3")]
    [InlineData("--size", "big")]
    [InlineData("--bogus")]
    [InlineData("--screenshot")]
    [InlineData("--open", "Nowhere")]
    public void BadFlagsAreExplainedAndRefused(params string[] args)
    {
        var run = GameProcess.Run(args);
        Assert.Equal(Program.ExitBadArguments, run.ExitCode);
        Assert.Contains("Usage:", run.StdErr);
        Assert.DoesNotContain("Unhandled exception", run.StdErr);
    }
}
