namespace Engine.Raylib;

/// <summary>How the desktop host runs its window.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    public string Title { get; set; } = "Idle Hero";

    /// <summary>Quit after this many frames (0: run until the window is closed or the game quits).</summary>
    public int Frames { get; set; }

    /// <summary>When set, the last frame is written to this PNG file (full path).</summary>
    public string? ScreenshotPath { get; set; }
}
