namespace Game.Social;

/// <summary>What the guild screens share: the scene's wait overlay, boxes and toasts, and the guild text forms.</summary>
public static class G_GuildScreens
{
    /// <summary>A guild holds at most this many members.</summary>
    public const int m_iMaxMember = 25;

    public const string m_strPopupGuildDetail = "Prefebs/UI/Popup/ui_popup_guild_detail_info";
    public const string m_strPopupGuildGrade = "Prefebs/UI/Popup/ui_popup_guild_grade_info";
    public const string m_strPopupUserDisplayInfo = "Prefebs/UI/Popup/ui_popup_user_display_info";
    public const string m_strItemGuildGrade = "Prefebs/UI/Items/ui_item_guild_grade_info";
    public const string m_strItemGuildFind = "Prefebs/UI/Items/ui_item_guild_find_info";
    public const string m_strItemGuildApplyJoin = "Prefebs/UI/Items/ui_item_guild_apply_join";

    public static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public static void Wait(bool bState) => Scene?.OnShowNetworkWait(bState);

    /// <summary>A one-button box titled "text_key_notice" with the text of the key.</summary>
    public static void Notice(string strKey, Action? vConfirm = null) =>
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(strKey), vConfirm, null);

    public static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    public static string Format(string strKey, params object[] vArgs) =>
        string.Format(CultureInfo.InvariantCulture, G_Text.Get(strKey), vArgs);

    /// <summary>Another player's text made safe for a label and cut to a length a label can hold.</summary>
    public static string UserText(string? strText, int iMaxLength = 300)
    {
        var text = strText ?? "";
        if (text.Length > iMaxLength) text = text[..iMaxLength];
        return G_UIBase.EscapeUserText(text);
    }

    public static string Number(int iValue) => iValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>"n/25".</summary>
    public static string MemberCount(int iCount) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", iCount, m_iMaxMember);

    /// <summary>The rank with "text_key_ranking_format", or "-" without one.</summary>
    public static string Rank(int iRank) => G_UIBase.GetRankingText(iRank);
}

/// <summary>The member tabs by number, for opening a tab from the command line.</summary>
public static class G_GuildScreenTabs
{
    public static void Show(G_UIGuildPopup? vPopup, int iTab)
    {
        if (vPopup is null) return;
        if (iTab == 1) vPopup.OnBtnTabGuildRanking();
        else if (iTab == 2) vPopup.OnBtnTabGuildMembers();
        else if (iTab == 3) vPopup.OnBtnTabShop();
        else if (iTab == 4) vPopup.OnBtnTabMission();
        else if (iTab == 5)
        {
            vPopup.OnBtnTabGuildMembers();
            vPopup.GetComponentInChildren<G_UIGuildInfoMembersViewCtrl>()?.OnBtnEdit();
        }
    }
}
