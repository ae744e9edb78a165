/*
 * Hands HasDisplay an environment lookup and a server probe made up by the test, so its decision
 * is checked without a real X server; CanOpenXDisplay is asked directly about names that should
 * have no server.
 */
namespace Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "  ", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(":99", null, false, false)]
    [InlineData(null, "wayland-0", true, false)]
    public void OnLinuxDisplayMustNameAnXServerThatAnswers(string? display, string? wayland, bool serverAnswers, bool expected)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("Only Linux decides the display from the environment.");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The probe ignores the name it is given. With "wayland-0" alone it would say yes, yet the
        // result is false: only DISPLAY counts.
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => env.GetValueOrDefault(name), _ => serverAnswers));
    }

    [Theory]
    [InlineData(":4711")]
    [InlineData("garbage")]
    public void ADisplayWithoutAServerDoesNotOpen(string display)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("X displays are a Linux matter here.");
        Assert.False(DisplayCheck.CanOpenXDisplay(display));
    }

    [Fact]
    public void ADisplayThatRefusesOnceIsAskedAgain()
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("Only Linux decides the display from the environment.");
        int asked = 0;
        // The probe refuses the first call and accepts the second, so a count of 2 shows one retry
        // and no further asking after success.
        Assert.True(DisplayCheck.HasDisplay(name => name == "DISPLAY" ? ":99" : null, _ => ++asked > 1));
        Assert.Equal(2, asked);
    }
}
