using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Net.OwnServer;
using Game.Net.Service;
using Game.Player;
using Game.UI;

namespace Game.Social;

// First forms of the server list and the language screen, behind the names and calls the title uses.

/// <summary>The makers'-server servers to pick from; a first choice has no close button.</summary>
public sealed class G_UIServerListPopup : G_UIBase
{
    public GameObject? m_vCloseButton;
    public Transform? m_vListRoot;

    /// <summary>The server the last start used, read from "SelectServerInfo"; None when none.</summary>
    public GT_ServerList a_eLastServer { get; private set; } = GT_ServerList.None;

    /// <summary>The servers listed, in their order on the screen.</summary>
    public List<GT_ServerList> a_vListed { get; } = new();

    private Action<int>? m_vOnComplete;

    public void ResetPopup(bool bFirst, Action<int>? vOnComplete)
    {
        m_vOnComplete = vOnComplete;
        m_vCloseButton?.SetActive(!bFirst);
        a_eLastServer = ReadLastServer(Prefs.GetString(G_Constant.m_strSAVE_KEY_SelectServerInfo, ""));
        a_vListed.Clear();
        foreach (var (index, server) in G_QorBackendMGR.a_instance.m_dicServerList.OrderBy(p => (int)p.Key))
        {
            // KR2 belongs to the Korean devices, which never see this list.
            if (index == GT_ServerList.KR2 || !server.a_bAvailable) continue;
            a_vListed.Add(index);
        }
        App.G_TitleTemplates.BuildServerRows(this, m_vListRoot, a_vListed, a_eLastServer);
        if (bFirst && App.G_UILoadingSceneCtrl.m_bAutoGuestLogin && a_vListed.Count > 0) OnSelectServer((int)a_vListed[0]);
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
        var complete = m_vOnComplete;
        m_vOnComplete = null;
        complete?.Invoke(iIndex);
    }

    public void OnBtnClose() => OnSelectServer((int)GT_ServerList.None);
}

/// <summary>The languages to show the game in; a choice is stored and the title's line refreshed.</summary>
public sealed class G_UILanguagePopup : G_UIBase
{
    public static readonly SystemLanguage[] m_arrayLanguages =
    {
        SystemLanguage.Korean, SystemLanguage.English, SystemLanguage.Japanese, SystemLanguage.Indonesian,
        SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
    };

    private Action? m_vOnClose;

    public void ResetPopup(Action? vOnClose) => m_vOnClose = vOnClose;

    public void OnSelectLanguage(SystemLanguage eLanguage)
    {
        Prefs.SetInt(G_Constant.m_StrSAVE_KEY_Language, (int)eLanguage);
        Prefs.Save();
        G_UserDataMGR.a_instance.a_eLanguage = eLanguage;
        if (FindObjectOfType<App.G_UILoadingSceneCtrl>() is { } title)
        {
            title.ResetFont();
            title.ResetServerLangInfo();
            title.OnLanguageChange();
        }
        OnBtnClose();
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();
}
