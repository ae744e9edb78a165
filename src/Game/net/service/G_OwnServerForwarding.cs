namespace Game.Net.Service;

/// <summary>
/// The own-server forms that the facade hands work to on the makers'-server connection. The own-server client
/// registers its routines here when it starts; an entry left empty makes that operation do nothing on that
/// connection (the upload flags then stay raised for it; an empty download entry counts a sign-in as logged
/// in at once).
/// </summary>
public static class G_OwnServerForwarding
{
    /// <summary>The own-server save run (reads and clears the flags, clears the save-run state at its end).</summary>
    private static readonly Engine.RuntimeLocal<Func<IEnumerator>?> m_vUpdateAllDataProcessLocal = new();
    public static Func<IEnumerator>? m_vUpdateAllDataProcess
    {
        get => m_vUpdateAllDataProcessLocal.Value;
        set => m_vUpdateAllDataProcessLocal.Value = value;
    }

    /// <summary>The own-server download after a sign-in; the facade then waits for its first-load flag.</summary>
    private static readonly Engine.RuntimeLocal<Action?> m_vLoadUserInfoLocal = new();
    public static Action? m_vLoadUserInfo
    {
        get => m_vLoadUserInfoLocal.Value;
        set => m_vLoadUserInfoLocal.Value = value;
    }

    /// <summary>The own server's notice request; its completion hears success and the JSON array of notices.</summary>
    private static readonly Engine.RuntimeLocal<Func<Action<bool, System.Text.Json.Nodes.JsonArray?>, IEnumerator>?> m_vGetNoticesLocal = new();
    public static Func<Action<bool, System.Text.Json.Nodes.JsonArray?>, IEnumerator>? m_vGetNotices
    {
        get => m_vGetNoticesLocal.Value;
        set => m_vGetNoticesLocal.Value = value;
    }

    /// <summary>The own server's push switch: true registers the device's token, false removes it.</summary>
    private static readonly Engine.RuntimeLocal<Action<bool>?> m_vPushNotificationLocal = new();
    public static Action<bool>? m_vPushNotification
    {
        get => m_vPushNotificationLocal.Value;
        set => m_vPushNotificationLocal.Value = value;
    }
}
