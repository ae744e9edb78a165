namespace Game.Social;

// Public profiles: the player's own and another player's, loaded from the profile rows.
public sealed partial class G_UIGuildPopup
{
    public void OnBtnMyDisplayInfo()
    {
        if (IsProfileOpen()) return;
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.LoadMyDisplayInfo((ok, _, info) => OnProfile(ok, info, true));
        else LoadFromService(G_UserDataMGR.a_instance.a_vUserInfoData?.m_strNickname ?? "", true);
    }

    public void OnBtnShowUserDisplayInfo(string strNickname, string strIndate)
    {
        if (IsProfileOpen()) return;
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.LoadUserDisplayInfo(strIndate, (ok, _, info) => OnProfile(ok, info, false), null);
        else LoadFromService(strNickname, false);
    }

    // A read the service refuses calls nothing back; the player still hears that there is no profile to show.
    private void LoadFromService(string strNickname, bool bOwn)
    {
        if (!G_BackendMGR.a_instance.LoadUserDisplayInfo(strNickname, (ok, _, info) => OnProfile(ok, info, bOwn))) OnProfile(false, null, bOwn);
    }

    private bool IsProfileOpen() => m_vDisplayInfoPopup is not null && !m_vDisplayInfoPopup.IsDestroyed;

    private void OnProfile(bool bOk, G_DisplayInfo? vInfo, bool bOwn)
    {
        if (IsDestroyed || IsProfileOpen()) return;
        if (!bOk || vInfo is null)
        {
            G_GuildScreens.Notice("text_key_not_yet_guild_mem_detail_info_update");
            return;
        }
        ShowUserDisplayInfo(vInfo, bOwn);
    }

    /// <summary>Opens the profile popup on a record already read.</summary>
    public void ShowUserDisplayInfo(G_DisplayInfo vInfo, bool bOwn)
    {
        if (IsProfileOpen()) return;
        m_vDisplayInfoPopup = CreateUI<G_UIUserDisplayInfoPopup>(G_GuildScreens.m_strPopupUserDisplayInfo, gameObject);
        m_vDisplayInfoPopup?.ResetPopup(vInfo, CloseProfile, bOwn);
    }

    private void CloseProfile()
    {
        if (IsProfileOpen()) Destroy(m_vDisplayInfoPopup!.gameObject);
        m_vDisplayInfoPopup = null;
    }
}
