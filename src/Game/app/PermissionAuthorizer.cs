namespace Game.App;

/// <summary>Asks once for the permissions the game needs; the answer is not awaited.</summary>
public static class PermissionAuthorizer
{
    public const string m_strSAVE_KEY_PermissionRequested = "PermissionRequested";

    public static readonly string[] m_arrPermissions = { "android.permission.POST_NOTIFICATIONS" };

    /// <summary>Permissions asked of the platform at this start (the desktop grants nothing and shows nothing).</summary>
    private static readonly Engine.RuntimeLocal<List<string>> a_vRequestedLocal = new(() => new());
    public static List<string> a_vRequested => a_vRequestedLocal.Value;

    public static void RequestPermissions()
    {
        var stored = Prefs.GetString(m_strSAVE_KEY_PermissionRequested, "");
        // A stored value that is not the list form still counts as "nothing asked yet" for what it lacks.
        var asked = stored.Length == 0 ? Array.Empty<string>() : stored.Split('^');
        a_vRequested.Clear();
        foreach (var permission in m_arrPermissions)
            if (!asked.Contains(permission)) a_vRequested.Add(permission);
        Prefs.SetString(m_strSAVE_KEY_PermissionRequested, string.Join('^', m_arrPermissions));
    }
}
