using System.Collections;

namespace Game.Net.Service;

/// <summary>
/// The own-server forms that the facade hands work to on the makers'-server connection and that the own-server
/// client does not have yet: it registers them here when it gains them. An empty save entry leaves the upload
/// flags raised on that connection; an empty download entry counts a sign-in as logged in at once.
/// </summary>
public static class G_OwnServerForwarding
{
    /// <summary>The own-server save run (reads and clears the flags, clears the save-run state at its end).</summary>
    public static Func<IEnumerator>? m_vUpdateAllDataProcess { get; set; }

    /// <summary>The own-server download after a sign-in; the facade then waits for its first-load flag.</summary>
    public static Action? m_vLoadUserInfo { get; set; }
}
