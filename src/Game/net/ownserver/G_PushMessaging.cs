using System.Security.Cryptography;

namespace Game.Net.OwnServer;

/// <summary>
/// The device's push-messaging service. The desktop has none, so this hands out a random token of its
/// own for the run, on the main thread, when the manager subscribes; nothing ever arrives by push.
/// </summary>
public static class G_PushMessaging
{
    public const string m_strAvailable = "Available";

    public static event Action<object?, string>? TokenReceived;

    public static event Action<object?, string>? MessageReceived;

    /// <summary>True on an Android device; the desktop is never one.</summary>
    public static bool a_bAndroid => OperatingSystem.IsAndroid();

    /// <summary>The dependency check: always available here. Completes off the main thread, as a device's does.</summary>
    public static Task<string> CheckAndFixDependenciesAsync() => Task.Run(() => m_strAvailable);

    /// <summary>Starts handing out the run's token (once per start, as a device does after a subscription).</summary>
    public static void Start() => Deliver(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));

    /// <summary>Raises the token event with a token (tests deliver a token again with this).</summary>
    public static void Deliver(string strToken) => TokenReceived?.Invoke(null, strToken);

    /// <summary>Raises the message event (tests only; nothing pushes to a desktop).</summary>
    public static void Receive(string strSender) => MessageReceived?.Invoke(strSender, "");
}
