namespace Engine;

/// <summary>
/// The render resolution the game asks for. The desktop window keeps drawing the fixed virtual screen
/// letter-boxed, so requests are only recorded (tests and the host read them).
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
