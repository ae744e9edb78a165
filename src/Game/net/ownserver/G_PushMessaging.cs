using System.Security.Cryptography;

namespace Game.Net.OwnServer;

/// <summary>
/// The device's push-messaging service. The desktop has none, so this hands out a random token of its
/// own for the run, on the main thread, when the manager subscribes; nothing ever arrives by push.
/// </summary>
public static class G_PushMessaging
{
    public const string m_strAvailable = "Available";

    private static readonly Engine.RuntimeLocal<Action<object?, string>?> TokenReceivedLocal = new();
    public static event Action<object?, string>? TokenReceived
    {
        add => TokenReceivedLocal.Value += value;
        remove => TokenReceivedLocal.Value -= value;
    }

    private static readonly Engine.RuntimeLocal<Action<object?, string>?> MessageReceivedLocal = new();
    public static event Action<object?, string>? MessageReceived
    {
        add => MessageReceivedLocal.Value += value;
        remove => MessageReceivedLocal.Value -= value;
    }

    /// <summary>True on an Android device; the desktop is never one.</summary>
    public static bool a_bAndroid => OperatingSystem.IsAndroid();

    /// <summary>The dependency check: always available here. Completes off the main thread, as a device's does.</summary>
    public static Task<string> CheckAndFixDependenciesAsync() => Task.Run(() => m_strAvailable);

    /// <summary>Starts handing out the run's token (once per start, as a device does after a subscription).</summary>
    public static void Start() => Deliver(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));

    /// <summary>Raises the token event with a token (tests deliver a token again with this).</summary>
    public static void Deliver(string strToken) => TokenReceivedLocal.Value?.Invoke(null, strToken);

    /// <summary>Raises the message event (tests only; nothing pushes to a desktop).</summary>
    public static void Receive(string strSender) => MessageReceivedLocal.Value?.Invoke(strSender, "");
}
