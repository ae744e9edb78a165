namespace Game.Net.OwnServer;

/// <summary>
/// Push tokens: every token the device's push service hands out is registered with the server, and the
/// run's token is removed again when the player switches event notifications off. The token is a device
/// credential: it is never logged.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    /// <summary>The push service's default application object once its dependencies are available.</summary>
    public object? app;

    private static int PushPlatform => G_PushMessaging.a_bAndroid ? 1 : 2;

    public void InitPushService()
    {
        // Subscribed once per process, however often the option is switched on; the events reach the
        // current manager, never one that was replaced.
        G_PushMessaging.TokenReceived -= ForwardToken;
        G_PushMessaging.MessageReceived -= ForwardMessage;
        G_PushMessaging.TokenReceived += ForwardToken;
        G_PushMessaging.MessageReceived += ForwardMessage;
        G_PushMessaging.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully && t.Result == G_PushMessaging.m_strAvailable) app = G_PushMessaging.m_strAvailable;
            else Log.Error("Could not resolve all push dependencies: " + (t.IsCompletedSuccessfully ? t.Result : "failed"));
        }, TaskScheduler.Default);
        G_PushMessaging.Start();
    }

    private static void ForwardToken(object? vSender, string strToken)
    {
        if (HasInstance) a_instance.OnTokenReceived(vSender, strToken);
    }

    private static void ForwardMessage(object? vSender, string strMessage)
    {
        if (HasInstance) a_instance.OnMessageReceived(vSender, strMessage);
    }

    public void OnTokenReceived(object? vSender, string strToken)
    {
        m_strPushNofiticationToken = strToken;
        StartCoroutine(RegisterPushToken(strToken));
    }

    public IEnumerator RegisterPushToken(string strToken)
    {
        if (!m_bConnectionState || string.IsNullOrEmpty(strToken)) yield break;
        var parameters = new G_QorParams().Add("cloudMessagePlatform", PushPlatform).Add("token", strToken);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/cloud-messages/register-token", G_QorParams.ToText(parameters),
            (code, _) => Log.Info("Push token registration: " + code));
    }

    public void OnMessageReceived(object? vSender, string strMessage) => Log.Info("Push message from: " + vSender);

    public IEnumerator UnregisterPushToken()
    {
        if (!m_bConnectionState || string.IsNullOrEmpty(m_strPushNofiticationToken)) yield break;
        var parameters = new G_QorParams().Add("cloudMessagePlatform", PushPlatform).Add("token", m_strPushNofiticationToken);
        yield return SendWebRequest(GT_WebRequsetType.POST, "/cloud-messages/unregister-token", G_QorParams.ToText(parameters),
            (code, _) => Log.Info("Push token removal: " + code));
    }

    /// <summary>The facade's push switch on this connection: the option on registers, off removes.</summary>
    private void OnPushOption(bool bOn)
    {
        if (bOn) InitPushService();
        else StartCoroutine(UnregisterPushToken());
    }
}
