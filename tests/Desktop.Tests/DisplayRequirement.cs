namespace Desktop.Tests;

/// <summary>
/// Window tests need a display. On a developer machine without one they are skipped with a note; on CI
/// (CI=true) a missing display is a failure, so the window tests can never silently stop running there.
/// </summary>
public static class DisplayRequirement
{
    public static bool OnCi =>
        Environment.GetEnvironmentVariable("CI") is { } ci && (ci.Equals("true", StringComparison.OrdinalIgnoreCase) || ci == "1");

    public static void Require()
    {
        if (DisplayCheck.HasDisplay()) return;
        if (OnCi) Assert.Fail("CI=true but there is no display (DISPLAY/WAYLAND_DISPLAY unset): run the window tests under xvfb-run.");
        Assert.Skip("No display (DISPLAY and WAYLAND_DISPLAY are unset): window smoke test skipped. Run it under xvfb-run to include it.");
    }
}
