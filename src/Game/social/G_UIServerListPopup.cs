namespace Game.Social;

/// <summary>
/// The makers'-server servers to pick from, in the order the server list gave them; a server in maintenance is
/// listed with its status and can be picked too. A first choice has no close button and needs a pick.
/// </summary>
public sealed class G_UIServerListPopup : G_UIBase
{
    public GameObject? m_vCloseButton;
    public Transform? m_vListRoot;

    /// <summary>The server the last start used, read from "SelectServerInfo"; None when none.</summary>
    public GT_ServerList a_eLastServer { get; private set; } = GT_ServerList.None;

    /// <summary>The servers listed, in their order on the screen.</summary>
    public List<GT_ServerList> a_vListed { get; } = new();

    /// <summary>The servers in maintenance among the listed ones.</summary>
    public HashSet<GT_ServerList> a_setMaintenance { get; } = new();

    /// <summary>The date of the last pick as stored, shown on its row.</summary>
    public string a_strLastPickDate { get; private set; } = "";

    public bool m_bInit;
    public GT_ServerList m_eSelectedServer = GT_ServerList.None;
    private Action<int>? m_vOnComplete;

    public void ResetPopup(bool bFirst, Action<int>? vOnComplete)
    {
        m_bInit = bFirst;
        m_vOnComplete = vOnComplete;
        m_vCloseButton?.SetActive(!bFirst);
        string info = Prefs.GetString(G_Constant.m_strSAVE_KEY_SelectServerInfo, "");
        a_eLastServer = ReadLastServer(info);
        a_strLastPickDate = a_eLastServer == GT_ServerList.None || info.IndexOf('_') < 0 ? "" : info[(info.IndexOf('_') + 1)..];
        a_vListed.Clear();
        a_setMaintenance.Clear();
        foreach (var (index, server) in G_QorBackendMGR.a_instance.m_dicServerList)
        {
            // KR2 belongs to the Korean devices, which never see this list.
            if (index == GT_ServerList.KR2 || server is null) continue;
            a_vListed.Add(index);
            if (!server.a_bAvailable) a_setMaintenance.Add(index);
        }
        App.G_TitleTemplates.BuildServerRows(this, m_vListRoot, a_vListed, a_eLastServer);
        // The automatic guest start takes the first server that is open.
        if (bFirst && App.G_UILoadingSceneCtrl.m_bAutoGuestLogin && a_vListed.FirstOrDefault(s => !a_setMaintenance.Contains(s), GT_ServerList.None) is var first
            && first != GT_ServerList.None)
            OnSelectServer((int)first);
    }

    /// <summary>"{index}_{date}" as the touch to start stores it; anything else names no server.</summary>
    public static GT_ServerList ReadLastServer(string strInfo)
    {
        int cut = strInfo.IndexOf('_');
        string head = cut < 0 ? strInfo : strInfo[..cut];
        return int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) && Enum.IsDefined((GT_ServerList)index)
            ? (GT_ServerList)index : GT_ServerList.None;
    }

    public void OnSelectServer(int iIndex)
    {
        m_eSelectedServer = (GT_ServerList)iIndex;
        if (iIndex == (int)GT_ServerList.None && m_bInit) return;
        var complete = m_vOnComplete;
        m_vOnComplete = null;
        complete?.Invoke(iIndex);
    }

    /// <summary>Ignored on the first choice until a server is picked.</summary>
    public void OnBtnClose()
    {
        if (m_bInit && m_eSelectedServer == GT_ServerList.None) return;
        var complete = m_vOnComplete;
        m_vOnComplete = null;
        complete?.Invoke((int)m_eSelectedServer);
    }
}
