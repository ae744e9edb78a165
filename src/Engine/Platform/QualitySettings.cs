namespace Engine;

/// <summary>Rendering quality the game asks of the platform. The desktop host paces frames by the target rate instead.</summary>
public static class QualitySettings
{
#pragma warning disable IDE1006
    /// <summary>Display refreshes per drawn frame (0 off, 1 every refresh, 4 every fourth); recorded for the host.</summary>
    public static int vSyncCount
    {
        get => Runtime.Current.VSyncCount;
        set => Runtime.Current.VSyncCount = Math.Clamp(value, 0, 4);
    }
#pragma warning restore IDE1006
}
