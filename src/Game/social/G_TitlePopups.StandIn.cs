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

// First forms of the account screens the title opens (nickname, server list, language), behind the names and
// calls the title uses; they are replaced when the account screens land.

/// <summary>The nickname creation: the name is checked and registered on the active backend, then handed on.</summary>
public sealed class G_UINicknamePopup : G_UIBase
{
    public const int m_iMaxNicknameLength = 12;

    /// <summary>Invoked with the accepted nickname after it was registered; the popup then destroys itself.</summary>
    public Action<string>? m_vOnComplete;
    public UIInput? m_vNicknameInput;
    public UILabel? m_vErrorLabel;

    private bool m_bBusy;

    /// <summary>Shows the popup with a suggested name the player may keep or change.</summary>
    public void ResetPopup(string strSuggestion)
    {
        if (m_vNicknameInput is not null) m_vNicknameInput.value = strSuggestion;
        ShowError("");
    }

    public void OnBtnCreateNickname()
    {
        string name = (m_vNicknameInput?.value ?? "").Trim();
        if (m_bBusy || name.Length == 0) return;
        if (name.Length > m_iMaxNicknameLength)
        {
            ShowError(G_Text.Get("text_key_nickname_too_long"));
            return;
        }
        if (G_Object.IsGlobalConnection()) StartCoroutine(RegisterOnOwnServer(name));
        else
        {
            G_BackendMGR.a_instance.CreateNickname(name, r =>
            {
                if (r.IsSuccess) Accept(name);
                else ShowError(r.ErrorCode == "DuplicatedParameterException" ? G_Text.Get("text_key_nickname_taken") : G_Text.Get("text_key_nickname_refused"));
            });
        }
    }

    private IEnumerator RegisterOnOwnServer(string strName)
    {
        var qor = G_QorBackendMGR.a_instance;
        if (string.IsNullOrEmpty(qor.m_strUserID))
        {
            ShowError(G_Text.Get("text_key_nickname_refused"));
            yield break;
        }
        m_bBusy = true;
        G_QorBackendMGR.GT_QorServerResultCode? code = null, set = null;
        bool taken = true;
        yield return qor.CheckNicknameExist(strName, (c, exists) => (code, taken) = (c, exists));
        if (code == G_QorBackendMGR.GT_QorServerResultCode.Success && !taken) yield return qor.UpdateUserAccountInfo(strName, c => set = c);
        m_bBusy = false;
        if (set == G_QorBackendMGR.GT_QorServerResultCode.Success) Accept(strName);
        else ShowError(G_Text.Get(code == G_QorBackendMGR.GT_QorServerResultCode.Success && taken ? "text_key_nickname_taken" : "text_key_nickname_refused"));
    }

    private void Accept(string strName)
    {
        var complete = m_vOnComplete;
        Destroy(gameObject);
        complete?.Invoke(strName);
    }

    private void ShowError(string strText)
    {
        if (m_vErrorLabel is not null) m_vErrorLabel.text = strText;
    }
}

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
