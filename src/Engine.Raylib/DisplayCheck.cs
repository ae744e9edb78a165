namespace Engine.Raylib;

/// <summary>Whether a window can be opened at all, decided without touching the window system.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// On Linux a window needs an X or Wayland display named in the environment; elsewhere the desktop
    /// always has one.
    /// </summary>
    public static bool HasDisplay(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        environment ??= Environment.GetEnvironmentVariable;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
