namespace Engine;

/// <summary>
/// The render resolution the game asks for. The game always lays out against the fixed virtual screen; a
/// request is recorded (tests read it), and the desktop host draws the virtual screen at the requested number
/// of lines when that is fewer than the window shows, stretched into the same place of the window.
/// </summary>
public static class Screen
{
#pragma warning disable IDE1006
    /// <summary>The virtual screen in pixels: what the game lays out against.</summary>
    public static int width => UI.UIRoot.VirtualWidth;

    public static int height => UI.UIRoot.VirtualHeight;

    /// <summary>The last resolution asked for, or (0, 0) before any request.</summary>
    public static (int Width, int Height, bool FullScreen) requestedResolution => Runtime.Current.RequestedResolution;
#pragma warning restore IDE1006

    public static void SetResolution(int iWidth, int iHeight, bool bFullScreen) =>
        Runtime.Current.RequestedResolution = (iWidth, iHeight, bFullScreen);
}
