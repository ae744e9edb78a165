namespace Engine;

/// <summary>Facts about the application and the device, and the few things the game asks of the platform.</summary>
public static class Application
{
    private static Runtime Rt => Runtime.Current;

#pragma warning disable IDE1006
    public static string version => Rt.Settings.AppVersion;

    public static string productName => Rt.Settings.ProductName;

    public static SystemLanguage systemLanguage => Rt.Settings.SystemLanguage ?? LanguageMapper.FromEnvironment();

    public static string deviceUniqueIdentifier => Rt.DeviceId;

    public static float batteryLevel => Rt.Settings.BatteryLevel;

    public static NetworkReachability internetReachability => Rt.Settings.Reachability;

    public static string persistentDataPath => Rt.Settings.DataDirectory;

    public static bool isQuitting => Rt.QuitRequested;

    /// <summary>Frames per second the host aims for (0 or less: as fast as it can).</summary>
    public static int targetFrameRate
    {
        get => Rt.TargetFrameRate;
        set => Rt.TargetFrameRate = value;
    }

    /// <summary>Whether the screen may dim while playing (kept for the host; desktops ignore it).</summary>
    private static readonly RuntimeLocal<bool> sleepTimeoutNeverLocal = new();
    public static bool sleepTimeoutNever
    {
        get => sleepTimeoutNeverLocal.Value;
        set => sleepTimeoutNeverLocal.Value = value;
    }

    /// <summary>The text copied last (the desktop host keeps it for the run; a paste reads it back).</summary>
    private static readonly RuntimeLocal<string> systemCopyBufferLocal = new(() => "");
    public static string systemCopyBuffer
    {
        get => systemCopyBufferLocal.Value;
        set => systemCopyBufferLocal.Value = value ?? "";
    }
#pragma warning restore IDE1006

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => Rt.QuitRequested = true;

    /// <summary>
    /// Hands a link to the platform. The desktop host only records and logs it; nothing is executed from it.
    /// </summary>
    public static void OpenURL(string url)
    {
        Rt.OpenedUrls.Add(url);
        Log.Info("Open URL: " + url);
    }

    /// <summary>Raised when the application is paused (true) or resumed (false).</summary>
    public static event Action<bool>? paused
    {
        add => Rt.Paused += value;
        remove => Rt.Paused -= value;
    }

    /// <summary>Raised when the application gains (true) or loses (false) the input focus.</summary>
    public static event Action<bool>? focusChanged
    {
        add => Rt.FocusChanged += value;
        remove => Rt.FocusChanged -= value;
    }

    public static event Action? quitting
    {
        add => Rt.Quitting += value;
        remove => Rt.Quitting -= value;
    }
}
