using Engine.Raylib;

namespace Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void OnLinuxADisplayIsNamedInTheEnvironment(string? display, string? wayland, bool expected)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("Only Linux decides the display from the environment.");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => env.GetValueOrDefault(name)));
    }
}
