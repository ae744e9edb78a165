namespace Game.App;

// The backend choice box of a Korean-language device and the title screen's server and language line.
public sealed partial class G_UILoadingSceneCtrl
{
    public const int m_iTabService = 1;
    public const int m_iTabGlobal = 2;

    public const string m_strGuestCannotSwitch = "게스트 로그인 상태에서는 서버를 변경할 수 없습니다.\n\n계정을 연동해주세요.";
    public const string m_strSwitchBackendAsk = "다른 서버에 접속중입니다.\n새로운 서버에 접속하시겠습니까?\n\n[FF0000](접속중인 서버의 데이터를 저장해주세요.)";

    /// <summary>The backend tab now selected (1 the service, 2 the game server), 0 for none.</summary>
    public int a_iSelectedBackendTab => m_vBackendSelectionTab?.a_vSelectTab?.a_iTabIndex ?? 0;

    public void OnBtnTab1() => SelectBackendTab(m_iTabService);

    public void OnBtnTab2() => SelectBackendTab(m_iTabGlobal);

    private void SelectBackendTab(int iIndex)
    {
        if (m_vBackendSelectionTab?.FindTabByIndex(iIndex) is { } tab) m_vBackendSelectionTab.OnSelectTab(tab);
    }

    private void SetBackendTabCaption(int iIndex, string strText)
    {
        if (iIndex >= 1 && iIndex <= m_vBackendTabCaptions.Count) m_vBackendTabCaptions[iIndex - 1].text = strText;
    }

    /// <summary>Opens the backend choice box with the tab of the player's current connection preselected.</summary>
    public void OnShowBackendSelection()
    {
        m_vBackendSelectionGroup?.SetActive(true);
        var users = G_UserDataMGR.a_instance;
        var tabs = m_vBackendSelectionTab;
        var nickname = users.a_vUserInfoData?.m_strNickname ?? "";
        int preselect;
        if (nickname.Length == 0)
        {
            SetBackendTabCaption(m_iTabService, "");
            SetBackendTabCaption(m_iTabGlobal, "");
            preselect = m_iTabGlobal;
        }
        else
        {
            var caption = "[ffC700]접속중\n[-]" + EscapeUserText(nickname);
            preselect = users.a_eBackendConnection < GT_BackendConnection.Global ? m_iTabService : m_iTabGlobal;
            SetBackendTabCaption(m_iTabService, preselect == m_iTabService ? caption : "");
            SetBackendTabCaption(m_iTabGlobal, preselect == m_iTabGlobal ? caption : "");
            users.SaveUserBackendConnectionInfo((GT_BackendConnection)preselect, false);
        }
        tabs?.OnSelectTab(tabs.FindTabByIndex(preselect));
        if (m_iAutoBackendTab is m_iTabService or m_iTabGlobal)
        {
            tabs?.OnSelectTab(tabs.FindTabByIndex(m_iAutoBackendTab));
            OnBtnSelectBackend();
        }
    }

    /// <summary>
    /// Confirms the chosen tab. Choosing the other backend than the one in use asks first; confirming keeps a
    /// copy of every row, empties the store and then takes the new choice.
    /// </summary>
    public void OnBtnSelectBackend()
    {
        int e = a_iSelectedBackendTab;
        if (e is not (m_iTabService or m_iTabGlobal)) return;
        var users = G_UserDataMGR.a_instance;
        if (users.a_eBackendConnection != GT_BackendConnection.None && (int)users.a_eBackendConnection != e)
        {
            if (IsGuestSignIn())
            {
                CreateMessageBox(true, G_Text.Get("text_key_notice"), m_strGuestCannotSwitch, null, null);
                return;
            }
            CreateMessageBox(false, G_Text.Get("text_key_notice"), m_strSwitchBackendAsk, () =>
            {
                users.KeepRowsBeforeWipe();
                users.ClearAllData(true);
                users.SaveUserBackendConnectionInfo(GT_BackendConnection.None, true);
                users.SaveUserServerIndexData(GT_ServerList.None);
                OnBtnSelectBackend();
            }, null);
            return;
        }
        m_vBackendSelectionGroup?.SetActive(false);
        users.SaveUserReconnectionRequest(false);
        users.SaveUserBackendConnectionInfo((GT_BackendConnection)e, true);
        users.a_eServerIndex = GT_ServerList.KR2;
        m_bBackendConencted = true;
    }

    /// <summary>The makers'-server sign-in of this install is a guest's (a guest cannot move to the other backend).</summary>
    private static bool IsGuestSignIn() =>
        Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformCode) == ((int)GT_PlatformCode.Guest).ToString(CultureInfo.InvariantCulture);

    /// <summary>The server and language line of the title screen.</summary>
    public void ResetServerLangInfo()
    {
        m_vServerObj?.SetActive(true);
        SetText(m_vLangLabel, LanguageName((int)G_UserDataMGR.a_instance.a_eLanguage));
        SetText(m_vServerLabel, G_UserDataMGR.a_instance.a_strDisplayServerName);
    }

    /// <summary>The title's name of a language code.</summary>
    public static string LanguageName(int iLanguage) => iLanguage switch
    {
        15 => "Deutsch",
        20 => "Indonesia",
        21 => "English",
        22 => "日本語",
        23 => "한국어",
        40 => "中國語(简体)",
        41 => "中國語(繁体)",
        _ => "English",
    };
}
