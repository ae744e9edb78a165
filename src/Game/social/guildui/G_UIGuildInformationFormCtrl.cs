/*
 * Draws the guild header from the cached guild and switches between the tab views below it.
 * ResetCtrl is the single redraw: it shows the view whose form type equals the popup's current
 * form, hides the others, then fills the header and the join-mode area. Search and the join-mode
 * switch send requests under the wait, and their replies do nothing more once the form is
 * destroyed. A changed join mode comes back on screen through a reset of the whole popup.
 */
namespace Game.Social;

/// <summary>
/// The member's Information form: the guild's header, a search for other guilds, the master's join-mode switch,
/// and below them the view of the selected tab (base, ranking, members or applicants).
/// </summary>
public sealed class G_UIGuildInformationFormCtrl : G_UIGuildMenuForm
{
    /// <summary>
    /// The emblem's width as laid out in the template; 0 means it has not been read yet.
    /// </summary>
    public int m_iOriginGuildEmblemSize;
    public int m_iOriginGuildGradeSize;
    public UILabel? m_vLabel_GuildName;
    public UISprite? m_vSprite_GuildEmblem;
    public UILabel? m_vLabel_MasterName;
    public UISprite? m_vSprite_GuildGrade;
    public UILabel? m_vLabel_Ranking;
    public UILabel? m_vLabel_Score;
    public UILabel? m_vLabel_MemberCount;
    public UIInput? m_vSearchGuildInputField;
    public GameObject? m_vImmdiateFlgInfo;
    public UILabel? m_vLabel_ImmediateFlg;
    public GameObject? m_vImmdiateFlg;
    public GameObject?[] m_arrayGuildImmediateFlg = Array.Empty<GameObject?>();
    public G_UIGuildMenuForm?[] m_arrayGuildInformationViews = Array.Empty<G_UIGuildMenuForm?>();

    public override void ResetCtrl()
    {
        // Without a popup above it, the form falls back to the Information tab.
        var current = Popup?.a_eCurrentForm ?? G_UIGuildPopup.GT_GuildMenuForm.Information;
        foreach (var view in m_arrayGuildInformationViews)
        {
            if (view is null) continue;
            bool match = view.a_eFormType == current;
            // The view is switched on before its own reset, so ResetCtrl runs on an active object.
            // Hidden views are not reset and catch up when their tab is chosen.
            view.gameObject.SetActive(match);
            if (match) view.ResetCtrl();
        }
        // Read once, before the first resize below. Reading it on every reset would take the
        // already fitted width as the original, and the sprite's size could drift from one reset
        // to the next.
        if (m_iOriginGuildEmblemSize == 0 && m_vSprite_GuildEmblem is not null) m_iOriginGuildEmblemSize = m_vSprite_GuildEmblem.width;
        if (m_iOriginGuildGradeSize == 0 && m_vSprite_GuildGrade is not null) m_iOriginGuildGradeSize = m_vSprite_GuildGrade.width;
        var m = Guild.a_vMyGuildData;
        var meta = m.a_vGuildMetaData;
        if (m_vLabel_GuildName is not null) m_vLabel_GuildName.text = G_GuildScreens.UserText(m.a_strGuildName, 40);
        ResetSpriteWithRatio(m_vSprite_GuildEmblem, G_GuildScreens.Number(meta.a_iEmblem), m_iOriginGuildEmblemSize);
        ResetSpriteWithRatio(m_vSprite_GuildGrade, G_GuildScreens.Number(meta.a_iGrade), m_iOriginGuildGradeSize);
        if (m_vLabel_MasterName is not null) m_vLabel_MasterName.text = G_GuildScreens.UserText(m.a_vGuildMaster.a_strName, 40);
        if (m_vLabel_Ranking is not null) m_vLabel_Ranking.text = G_GuildScreens.Rank(meta.a_iTotalRank);
        if (m_vLabel_Score is not null) m_vLabel_Score.text = G_Calculator.GetLargeValue(m.a_iGuildPoint);
        UpdateGuildMemberCount();
        bool immediate = m.a_bImmediateRegistration;
        if (Guild.IsGuildMaster())
        {
            // Entry 0 is lit when joining is immediate and entry 1 when it needs approval; any
            // further entry stays off. The order in the template's array must match.
            for (int i = 0; i < m_arrayGuildImmediateFlg.Length; i++) m_arrayGuildImmediateFlg[i]?.SetActive(i == (immediate ? 0 : 1));
            m_vImmdiateFlg?.SetActive(true);
            m_vImmdiateFlgInfo?.SetActive(false);
        }
        else
        {
            // Other members get the mode as plain text in place of the master's switch.
            if (m_vLabel_ImmediateFlg is not null) m_vLabel_ImmediateFlg.text = G_Text.Get(immediate ? "text_key_join_now" : "text_key_join_permission");
            m_vImmdiateFlg?.SetActive(false);
            m_vImmdiateFlgInfo?.SetActive(true);
        }
    }

    /// <summary>
    /// Kept apart from ResetCtrl so the count alone can be redrawn from the cached guild, without
    /// resetting the open view.
    /// </summary>
    public void UpdateGuildMemberCount()
    {
        if (m_vLabel_MemberCount is not null) m_vLabel_MemberCount.text = G_GuildScreens.MemberCount(Guild.a_vMyGuildData.a_iMemberCount);
    }

    public void OnBtnSearch()
    {
        // A missing input field is treated like an empty one and leads to the same notice.
        string name = m_vSearchGuildInputField?.value ?? "";
        if (name.Length == 0)
        {
            G_GuildScreens.Notice("text_key_need_to_input_search_guild_name");
            return;
        }
        G_GuildScreens.Wait(true);
        Guild.FindGuild(name, result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            // Only "not found" has a notice of its own; the next line then stops for every
            // failure. The typed name is cleared on success alone, so a failed search can be
            // corrected and sent again.
            if (result == GT_ResultGuildRequest.Fail_GuildNotFound) G_GuildScreens.Notice("text_key_not_found_guild");
            if (result != GT_ResultGuildRequest.Success) return;
            if (m_vSearchGuildInputField is not null) m_vSearchGuildInputField.value = "";
            Popup?.ShowGuildDetailPopup();
        });
    }

    public void OnBtnImmediateFlag()
    {
        G_GuildScreens.Wait(true);
        Guild.SetRegistrationValue(result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            if (result != GT_ResultGuildRequest.Success)
            {
                G_GuildScreens.Notice("text_key_someing_worng");
                return;
            }
            // Marks the cached guild as expired before the popup resets. Otherwise the reset could
            // draw the header from the old a_bImmediateRegistration.
            Guild.a_vMyGuildDataUpdateTime = DateTime.MinValue;
            Popup?.ResetPopup(true);
        });
    }
}
