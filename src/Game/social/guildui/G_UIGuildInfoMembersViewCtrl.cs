/*
 * Shows the guild's members as cells and carries out the role changes and expulsions started from
 * them. A refresh requests the members, sorts the shared member list in place and gives each cell
 * its position in that list. A pressed cell button hands the position back, a question is asked,
 * and the matching Process method looks the member up by it. The requests go through Send, which
 * deals with the common results and then runs the follow-up of that action. Cell positions hold
 * only while the shared list keeps its order, so whatever reorders the list must rebuild the cells
 * too.
 */
using GT_EditButtonType = Game.Social.G_UIGuildMemberEditButtonCtrl.GT_EditButtonType;

namespace Game.Social;

/// <summary>
/// The members of the player's guild, sorted by score, join date or grade. The master and the managers switch
/// to an edit mode to pass the master role, name or release managers and expel members, each after a question.
/// </summary>
public sealed class G_UIGuildInfoMembersViewCtrl : G_UIGuildMenuForm
{
    public enum GT_GuildMemeberSortType
    {
        Score = 0,
        Date = 1,
        Grade = 2,
    }

    /// <summary>A guild has at most this many managers.</summary>
    public const int m_iMaxManager = 2;

    /// <summary>A member must have been in the guild this long before being expelled.</summary>
    public const int m_iExpelWaitHours = 24;

    public bool m_bSortShowStage;
    /// <summary>
    /// The enum's number is saved under this key, so renumbering the sort types would change the
    /// meaning of choices already stored.
    /// </summary>
    public const string m_strSortSaveKEY = "GuildMemberSortType";
    public bool m_bEditMode;
    public List<G_UIGuildMemberItemCtrl> m_vGuildMemberItemList = new();
    public GT_GuildMemeberSortType m_eSortType;
    public GameObject? m_vEditButton;
    public UILabel? m_vLabel_EditButton;
    public UIScrollView? m_vScroll;
    public UIGrid? m_vGrid;
    public GameObject? m_vEmptyListObj;
    public GameObject? m_vSortListObj;

    /// <summary>
    /// The operands are swapped to put the highest score first: 300 comes before 120. List.Sort is
    /// not stable, so members with equal scores may come out in any order.
    /// </summary>
    private static readonly Comparison<G_GuildMember> s_vByScore = (a, b) => b.a_iGuildScore.CompareTo(a.a_iGuildScore);
    /// <summary>
    /// The earliest join date comes first, so the longest-standing members lead the list.
    /// </summary>
    private static readonly Comparison<G_GuildMember> s_vByDate = (a, b) => a.a_vJoinInDate.CompareTo(b.a_vJoinInDate);
    private static readonly Comparison<G_GuildMember> s_vByGrade = (a, b) => GradeOrder(a).CompareTo(GradeOrder(b));

    /// <summary>
    /// Lower sorts first: the master 0, managers 1, everyone else 2.
    /// </summary>
    private static int GradeOrder(G_GuildMember vMember) => vMember.IsGuildMaster ? 0 : vMember.IsGuildManager ? 1 : 2;

    public override void ResetCtrl()
    {
        m_vEditButton?.SetActive(Guild.IsGuildManagement());
        int stored = Prefs.GetInt(m_strSortSaveKEY, 0);
        // A stored number outside the enum, such as 7, falls back to Score instead of becoming an
        // undefined sort type.
        m_eSortType = Enum.IsDefined((GT_GuildMemeberSortType)stored) ? (GT_GuildMemeberSortType)stored : GT_GuildMemeberSortType.Score;
        RefreshGuildMemberList();
    }

    public void RefreshGuildMemberList()
    {
        // The old cells go before the request is sent, so after a failed request the list stays
        // empty. The grid and the cell list are cleared together because SetEditMode walks the
        // cell list.
        ClearUIGrid(m_vGrid);
        m_vGuildMemberItemList.Clear();
        G_GuildScreens.Wait(true);
        Guild.GetMyGuildMemberList(result =>
        {
            // The wait is lifted before the destroyed check; the other way round, a reply reaching
            // a closed form would leave the wait on.
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            if (result == GT_ResultGuildRequest.Fail_GuildNotExists)
            {
                G_GuildScreens.Notice("text_key_not_guild_member", () => Popup?.OnBtnClose());
                return;
            }
            if (result != GT_ResultGuildRequest.Success) return;
            BuildCells();
        });
    }

    private void BuildCells()
    {
        var members = Guild.a_vMyGuildMembers;
        // This sorts the guild module's own list, not a copy, because Member later reads the same
        // list by the positions given to the cells below.
        members.Sort(m_eSortType switch
        {
            GT_GuildMemeberSortType.Date => s_vByDate,
            GT_GuildMemeberSortType.Grade => s_vByGrade,
            _ => s_vByScore,
        });
        for (int i = 0; i < members.Count; i++)
        {
            // A skipped entry does not shift the numbering: with a gap at 1, the cells carry 0 and
            // 2, which still match the member list. The position in m_vGuildMemberItemList can
            // therefore differ from the cell's index.
            if (members[i] is not { } member) continue;
            var cell = CreateUI<G_UIGuildMemberItemCtrl>(G_Constant.m_strUIGuildMemberInfoItemCtrl, m_vGrid?.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(i, member);
            cell.SetButtonCallback(OnBtnMemberInfoButton);
            m_vGuildMemberItemList.Add(cell);
        }
        // This has to follow the loop, since it reaches only cells already in the list. Every
        // rebuild thus ends edit mode and puts the button's caption back to "edit".
        SetEditMode(false);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScroll, m_vGrid, null, null, true));
        // Counts the cells really built, so the empty sign also appears when members exist but no
        // cell could be created.
        m_vEmptyListObj?.SetActive(m_vGuildMemberItemList.Count == 0);
    }

    private void SetEditMode(bool bEdit)
    {
        m_bEditMode = bEdit;
        if (m_vLabel_EditButton is not null) m_vLabel_EditButton.text = G_Text.Get(bEdit ? "text_key_back" : "text_key_edit");
        foreach (var cell in m_vGuildMemberItemList) cell.SetEditMode(bEdit);
    }

    public void OnBtnEdit() => SetEditMode(!m_bEditMode);

    public void OnBtnSort()
    {
        m_bSortShowStage = !m_bSortShowStage;
        m_vSortListObj?.SetActive(m_bSortShowStage);
    }

    public void OnBtnSortScore() => SetSort(GT_GuildMemeberSortType.Score);

    public void OnBtnSortDate() => SetSort(GT_GuildMemeberSortType.Date);

    public void OnBtnSortGrade() => SetSort(GT_GuildMemeberSortType.Grade);

    private void SetSort(GT_GuildMemeberSortType eType)
    {
        // Set before the refresh, because BuildCells reads the field when the reply arrives.
        m_eSortType = eType;
        Prefs.SetInt(m_strSortSaveKEY, (int)eType);
        Prefs.Save();
        RefreshGuildMemberList();
        m_bSortShowStage = false;
        m_vSortListObj?.SetActive(false);
    }

    /// <summary>
    /// Turns a cell's button into a question and an action. The action runs only on confirmation,
    /// and the index is resolved to a member only then. A type without a question, such as None,
    /// ends here with no box.
    /// </summary>
    public void OnBtnMemberInfoButton(int iIndex, GT_EditButtonType eType)
    {
        (string question, Action<int> action) = eType switch
        {
            GT_EditButtonType.NominateMaster => ("text_key_pass_guild_master", (Action<int>)ProcessNominateGuildMaster),
            GT_EditButtonType.NominateManager => ("text_key_set_guild_manager", ProcessNominateGuildManager),
            GT_EditButtonType.ReleaseManager => ("text_key_expire_guild_manager", ProcessReleaseGuildManager),
            GT_EditButtonType.ExpelMember => ("text_key_expire_guild_member", ProcessExpelMember),
            _ => ("", _ => { }),
        };
        if (question.Length == 0) return;
        G_GuildScreens.Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(question), () => action(iIndex), null);
    }

    /// <summary>
    /// Gives null for an index outside the current list; the Process methods then return without
    /// sending anything.
    /// </summary>
    private static G_GuildMember? Member(int iIndex)
    {
        var list = Guild.a_vMyGuildMembers;
        return iIndex >= 0 && iIndex < list.Count ? list[iIndex] : null;
    }

    public void ProcessNominateGuildMaster(int iIndex)
    {
        if (Member(iIndex) is not { } member) return;
        Send(Guild.NominateGuildMaster, member, "text_key_pass_guild_master_completed", CloseAfterPass, null, "");
    }

    public void ProcessNominateGuildManager(int iIndex)
    {
        if (Member(iIndex) is not { } member) return;
        // With two managers already in the cached guild, a third is refused without a request. The
        // count is only as fresh as that cache, which is why role changes end in Reload.
        if (Guild.a_vMyGuildData.a_vSubGuildMasters.Count >= m_iMaxManager)
        {
            G_GuildScreens.Notice("text_key_guild_manaber_max_number");
            return;
        }
        Send(Guild.NominateGuildManager, member, "text_key_guild_manager_set_completed", Reload,
            GT_ResultGuildRequest.Fail_DuplicateSetManager, "text_key_duplicated_set_guild_manager");
    }

    public void ProcessReleaseGuildManager(int iIndex)
    {
        if (Member(iIndex) is not { } member) return;
        Send(Guild.ReleaseGuildManager, member, "text_key_guild_manager_expire_complete", Reload,
            GT_ResultGuildRequest.Fail_ManagerNotFound, "text_key_not_found_guild_manager");
    }

    public void ProcessExpelMember(int iIndex)
    {
        if (Member(iIndex) is not { } member) return;
        // The master and managers can't be expelled directly: the role has to be taken away first.
        // This is checked before the waiting time, so a manager who joined an hour ago gets this
        // notice and not the one about hours.
        if (member.IsGuildManagement)
        {
            G_GuildScreens.Notice("text_key_first_expire_guild_position");
            return;
        }
        // Hours are cut to whole ones: 23 hours 59 minutes counts as 23 and is refused, with 23
        // put into the message, while exactly 24 passes.
        int hours = G_UIGuildMemberItemCtrl.HoursSince(member.a_vJoinInDate);
        if (hours < m_iExpelWaitHours)
        {
            G_GuildScreens.Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"),
                G_GuildScreens.Format("text_key_need_24_hour_to_kick_guild_member", hours), null, null);
            return;
        }
        // Refreshing the members is enough here, without Reload, because nobody holding a role
        // gets this far and the cached managers are unchanged.
        Send(Guild.ExpelMember, member, "text_key_guild_member_kick_complete", RefreshGuildMemberList, null, "");
    }

    // One member action: the request under the wait, then the box of its result and what follows it.
    private void Send(Action<string, Action<GT_ResultGuildRequest>?> vRequest, G_GuildMember vMember, string strDoneKey, Action vAfterDone,
        GT_ResultGuildRequest? eFurther, string strFurtherKey)
    {
        G_GuildScreens.Wait(true);
        // The server is given the member's a_strInDate, not the list position, so the request does
        // not depend on the sort order.
        vRequest(vMember.a_strInDate, result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            switch (result)
            {
                case GT_ResultGuildRequest.Success:
                    G_GuildScreens.Notice(strDoneKey);
                    // The follow-up runs straight after the notice is raised and does not wait for
                    // it to be dismissed.
                    vAfterDone();
                    break;
                case GT_ResultGuildRequest.Fail_NotGuildMember:
                    G_GuildScreens.Notice("text_key_not_guild_member");
                    // The member has left the guild in the meantime, so the list is fetched again
                    // to drop the outdated cell.
                    RefreshGuildMemberList();
                    break;
                case GT_ResultGuildRequest.Fail_NoPermission:
                    G_GuildScreens.Notice("text_key_you_have_not_permission");
                    Close();
                    break;
                default:
                    // Covers the one extra failure an action may name. When eFurther is null the
                    // comparison is false for every result, so the empty strFurtherKey is never
                    // looked up.
                    if (result == eFurther) G_GuildScreens.Notice(strFurtherKey);
                    break;
            }
        });
    }

    private void Close() => Popup?.OnBtnClose();

    // The cached guild still names this player master: without a forced load the next opening within the
    // cache time would show the master's buttons again.
    private void CloseAfterPass()
    {
        Guild.a_vMyGuildDataUpdateTime = DateTime.MinValue;
        Close();
    }

    // The roles just changed on the server, so the cached guild (its managers above all) is stale: load it anew.
    private void Reload()
    {
        Guild.a_vMyGuildDataUpdateTime = DateTime.MinValue;
        G_GuildScreens.Wait(true);
        // The guild is loaded first and the members only after it succeeds, so the rebuilt cells
        // appear together with an up-to-date manager count. On failure the present cells stay.
        Guild.GetMyGuildInfo(result =>
        {
            G_GuildScreens.Wait(false);
            if (!IsDestroyed && result == GT_ResultGuildRequest.Success) RefreshGuildMemberList();
        });
    }
}
