namespace Game.Net.Service;

/// <summary>
/// The facade members the own-server client reads and writes, kept here until the facade's own
/// tester list lands.
/// </summary>
public sealed partial class G_BackendMGR
{
    /// <summary>Nicknames of testers per game server (a setting): their requests pass maintenance, and they post no scores.</summary>
    private static readonly Engine.RuntimeLocal<Dictionary<GT_ServerList, HashSet<string>>> m_dicTesterListLocal = new(() => new());
    public static Dictionary<GT_ServerList, HashSet<string>> m_dicTesterList => m_dicTesterListLocal.Value;

    /// <summary>True when the signed-in player's nickname is on the tester list of the selected server.</summary>
    public bool IsWhiteList()
    {
        if (!G_UserDataMGR.HasInstance) return false;
        var mgr = G_UserDataMGR.a_instance;
        var info = mgr.a_vUserInfoData;
        if (info is null || string.IsNullOrEmpty(info.m_strNickname)) return false;
        return m_dicTesterList.TryGetValue(mgr.a_eServerIndex, out var names) && names.Contains(info.m_strNickname);
    }
}
