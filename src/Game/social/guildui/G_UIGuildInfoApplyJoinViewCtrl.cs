/*
 * Lists the join requests to the player's guild and answers them singly or all together.
 * RefreshGuildApplyMemberList reloads the module's applicant list and rebuilds the rows, whose
 * indexes point into that list. Accepting first reloads the members to test for room, then sends
 * the answer, refreshes the rows and reloads the members for the new count. Since each refresh can
 * replace the shared list, an applicant's id is taken before any request is sent.
 */
namespace Game.Social;

/// <summary>The applicants of the player's guild, accepted or rejected by the master and the managers.</summary>
public sealed class G_UIGuildInfoApplyJoinViewCtrl : G_UIGuildMenuForm
{
    public UIScrollView? m_vScroll;
    public UIGrid? m_vGrid;
    public GameObject? m_vEmptyListObj;

    /// <summary>The fixed texts of the full-guild box.</summary>
    public const string m_strFullTitle = "실패";
    public const string m_strFullDesc = "길드원이 최대치 입니다";

    public override void ResetCtrl() => RefreshGuildApplyMemberList();

    public void RefreshGuildApplyMemberList()
    {
        ClearUIGrid(m_vGrid);
        G_GuildScreens.Wait(true);
        Guild.GetApplicants(result =>
        {
            G_GuildScreens.Wait(false);
            // On failure the grid stays cleared and the empty-list object keeps its previous
            // state, so a failed load is not presented as having no applicants.
            if (IsDestroyed || result != GT_ResultGuildRequest.Success) return;
            var list = Guild.a_vGuildApplicants;
            int cells = 0;
            for (int i = 0; i < list.Count; i++)
            {
                var cell = CreateUI<G_UIGuildApplyJoinItemCtrl>(G_GuildScreens.m_strItemGuildApplyJoin, m_vGrid?.gameObject);
                if (cell is null) continue;
                // The row gets its position in the applicant list, not the number of rows built:
                // if the second of three cells cannot be created, the remaining rows carry 0 and
                // 2, and cells ends at 2.
                cell.ResetCtrl(i, list[i], OnAccept, OnReject);
                cells++;
            }
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScroll, m_vGrid, null, null, true));
            m_vEmptyListObj?.SetActive(cells == 0);
        });
    }

    /// <summary>
    /// The two connections identify an applicant by different fields, so accept, reject and
    /// reject-all must all take the id from here.
    /// </summary>
    private static string ApplicantId(G_GuildApplicant vApplicant) =>
        IsGlobalConnection() ? vApplicant.a_strRequestId : vApplicant.a_strInDate;

    private G_GuildApplicant? Applicant(int iIndex)
    {
        var list = Guild.a_vGuildApplicants;
        // The list may have become shorter since the row was built; an index outside it gives
        // null, and the callers then do nothing.
        return iIndex >= 0 && iIndex < list.Count ? list[iIndex] : null;
    }

    private void StoreMemberCount()
    {
        // Call this only after a successful member reload, because the count is taken from the
        // loaded list. It updates the stored guild data first and then the information form, if
        // there is one.
        Guild.a_vMyGuildData.a_iMemberCount = Guild.a_vMyGuildMembers.Count;
        (Popup?.GetForm(G_UIGuildPopup.GT_GuildMenuForm.Information) as G_UIGuildInformationFormCtrl)?.UpdateGuildMemberCount();
    }

    public void OnAccept(int iIndex)
    {
        var applicant = Applicant(iIndex);
        if (applicant is null) return;
        string id = ApplicantId(applicant);
        G_GuildScreens.Wait(true);
        Guild.GetMyGuildMemberList(result =>
        {
            if (IsDestroyed) return;
            if (result != GT_ResultGuildRequest.Success)
            {
                G_GuildScreens.Wait(false);
                return;
            }
            StoreMemberCount();
            // The test uses the members just loaded, so places filled since the last load count
            // too; at the limit no accept request is sent.
            if (Guild.a_vMyGuildMembers.Count >= G_GuildScreens.m_iMaxMember)
            {
                G_GuildScreens.Scene?.CreateMessageBox(true, m_strFullTitle, m_strFullDesc, null, null);
                G_GuildScreens.Wait(false);
                return;
            }
            Guild.AcceptGuildJoin(id, accepted =>
            {
                if (IsDestroyed) return;
                // The rows are rebuilt on failure as well, since a refused accept can mean that
                // the request shown is out of date.
                RefreshGuildApplyMemberList();
                if (accepted != GT_ResultGuildRequest.Success)
                {
                    G_GuildScreens.Wait(false);
                    if (accepted == GT_ResultGuildRequest.Fail_MaxGuildMember) G_GuildScreens.Notice("text_key_max_guild_member");
                    else if (accepted == GT_ResultGuildRequest.Fail_AlreadyJoinInGuild) G_GuildScreens.Notice("text_key_already_have_guild");
                    return;
                }
                // The count is read from the service again instead of being raised by one, so it
                // also reflects other joins and departures.
                Guild.GetMyGuildMemberList(reload =>
                {
                    G_GuildScreens.Wait(false);
                    if (!IsDestroyed && reload == GT_ResultGuildRequest.Success) StoreMemberCount();
                });
            });
        });
    }

    public void OnReject(int iIndex)
    {
        var applicant = Applicant(iIndex);
        if (applicant is null) return;
        G_GuildScreens.Wait(true);
        Guild.RejectGuildJoin(ApplicantId(applicant), result =>
        {
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            RefreshGuildApplyMemberList();
            if (result == GT_ResultGuildRequest.Fail_NotFoundUser) G_GuildScreens.Notice("text_key_not_found_user");
        });
    }

    public void OnBtnAllReject() => StartCoroutine(RejectAll());

    private IEnumerator RejectAll()
    {
        G_GuildScreens.Wait(true);
        // The list as it stands now: the reloads each answer brings replace the module's list, not this one.
        var ids = new List<string>();
        foreach (var applicant in Guild.a_vGuildApplicants)
            if (applicant is not null) ids.Add(ApplicantId(applicant));
        // Requests go out one at a time: the next waits for the previous answer. The result is
        // ignored, so one failed rejection does not stop the rest.
        foreach (var id in ids)
        {
            yield return null;
            bool answered = false;
            Guild.RejectGuildJoin(id, _ =>
            {
                // This is set before the IsDestroyed test, because the loop below waits on it and
                // would otherwise never end once the form was destroyed.
                answered = true;
                if (!IsDestroyed) RefreshGuildApplyMemberList();
            });
            while (!answered) yield return null;
        }
        G_GuildScreens.Wait(false);
    }
}
