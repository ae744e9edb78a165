/*
 * Shows the player's invite count and reward steps, shares an invite link and registers the
 * inviter from a pasted one. ResetPopup fills the screen from the local invite row first and then
 * starts a sync coroutine, which reloads the row when it is old enough and draws the numbers again
 * through UpdateInfo. Claims, shares and registrations are started by the OnBtn methods and report
 * through toasts or the scene's popups. All of them read the shared row in G_UserDataMGR, so
 * UpdateInfo has to follow a change to that row for the labels, cells and buttons to match it.
 */
namespace Game.UI;

/// <summary>
/// The invite screen: how many people the player invited, the reward steps for counts reached, sharing the
/// player's link, and the field where a received link registers its inviter.
/// </summary>
public sealed class G_UIInvitePopup : G_UIBase
{
    /// <summary>Seconds of the server clock a synced invite row is taken as fresh.</summary>
    public const double m_dSyncSeconds = 300;

    /// <summary>
    /// LinkParameter cuts a pasted link right after this text, so it must match the parameter name
    /// in the links players receive, including the equals sign and the case.
    /// </summary>
    public const string m_strLinkKey = "deep_link_value=";

    public Action? m_vOnClose;
    /// <summary>
    /// Ends the wait in ShareInviteLink. It also becomes true when link generation fails, so it
    /// means "stop waiting" and not that a link was really shared.
    /// </summary>
    public bool m_bInviteLinkShared;
    public UILabel? m_vInviteCountLabel;
    public GameObject? m_vRegisterBtn;
    public GameObject? m_vRegisteredBtn;
    /// <summary>
    /// Slots may be null and their number is fixed by the layout: ResetRewardItems fills them in
    /// step order and hides the ones left over.
    /// </summary>
    public G_UIInviteRewardItem?[] m_vRewardItems = Array.Empty<G_UIInviteRewardItem?>();
    public UIPanel? m_vRewardPanel;
    public GameObject? m_vReferrerBody;
    public UIInput? m_vReferrerLinkInput;

    /// <summary>Reloads of the invite row this screen started (a test can count them).</summary>
    public int a_iSyncCount { get; private set; }

    /// <summary>
    /// Null when there is no game manager, which is why callers use "?." and their toasts and wait
    /// overlays then simply do nothing.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserInviteData Invite => G_UserDataMGR.a_instance.a_vUserInviteData;

    private static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    /// <summary>
    /// Prefers the game manager as the coroutine's owner, so the work isn't bound to this popup.
    /// That is why the coroutines check IsDestroyed before they touch the screen.
    /// </summary>
    private static Engine.Behaviour Runner(G_UIInvitePopup vSelf) => G_GameMGR.HasInstance ? G_GameMGR.a_instance : vSelf;

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // The lambda reads m_vOnClose when it runs, not now, so it calls whatever callback the
        // field holds at that time.
        InitPopup(() => m_vOnClose?.Invoke());
        ResetRewardItems();
        UpdateInfo();
        m_vReferrerBody?.SetActive(false);
        // Comes last, so the locally held numbers are already on screen while the reload runs.
        Runner(this).StartCoroutine(SyncInviteData());
    }

    private void ResetRewardItems()
    {
        // A null list is treated as empty and hides all cells. With 3 missions and 5 cells, cells
        // 0 to 2 show the missions by ascending a_iOrder and cells 3 and 4 are switched off;
        // missions beyond the last cell get no row.
        var missions = G_MissionData.GetMissionList(GT_MissionCategory.Invite);
        var sorted = missions is null ? new List<G_MissionData>() : missions.OrderBy(m => m.a_iOrder).ToList();
        for (int i = 0; i < m_vRewardItems.Length; i++)
        {
            if (m_vRewardItems[i] is not { } cell) continue;
            cell.gameObject.SetActive(i < sorted.Count);
            if (i < sorted.Count) cell.ResetUI(m_vRewardPanel, sorted[i]);
        }
    }

    public void UpdateInfo()
    {
        var invite = Invite;
        if (m_vInviteCountLabel is not null)
            m_vInviteCountLabel.text = G_Text.Get("text_key_user_invite_count").Replace("{0}", invite.a_iInviteCount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // Cells switched off by ResetRewardItems are skipped, as they belong to no step of the
        // current list.
        foreach (var cell in m_vRewardItems)
            if (cell is { IsDestroyed: false } && cell.gameObject.activeSelf) cell.UpdateInviteCount();
        // The two objects share one condition with opposite signs, so just one of them is visible:
        // register while no inviter is set, registered afterwards.
        m_vRegisterBtn?.SetActive(!invite.IsReferrerRegisted);
        m_vRegisteredBtn?.SetActive(invite.IsReferrerRegisted);
    }

    // Reloads the player's own invite row at most once per 300 s of the server clock.
    private IEnumerator SyncInviteData()
    {
        var backend = G_BackendMGR.a_instance;
        var invite = Invite;
        // Leaves before the overlay or the counter is touched. A row read 299 s ago ends here, one
        // read 300 s ago is loaded again.
        if ((backend.a_vServerTime - invite.a_vLastAccessTime).TotalSeconds < m_dSyncSeconds) yield break;
        a_iSyncCount++;
        var scene = Scene;
        scene?.OnShowNetworkWait(true);
        // Gives the wait overlay a frame to appear before the load starts; the call in the else
        // branch returns its result directly, without yielding.
        yield return null;
        bool success;
        if (IsGlobalConnection())
        {
            // Null means "no answer yet". The callback writes the code and the loop below looks at
            // it once per frame, so the callback has to come for the overlay to go away.
            G_QorBackendMGR.GT_QorServerResultCode? code = null;
            G_QorBackendMGR.a_instance.LoadUserInvite(c => code = c);
            while (code is null) yield return null;
            // A 404 answer counts as a success too, so it shows no error toast and the row is
            // still marked by LocalDataUpdated.
            success = code is G_QorBackendMGR.GT_QorServerResultCode.Success or G_QorBackendMGR.GT_QorServerResultCode.Error404;
        }
        else
        {
            success = backend.LoadUserInviteInfo(false);
        }
        scene?.OnShowNetworkWait(false);
        // The popup may have been closed during the wait. Only the drawing is skipped then; the
        // row is still marked and saved below.
        if (!IsDestroyed) UpdateInfo();
        if (success) invite.LocalDataUpdated();
        else Toast("text_key_something_worng_pls_try_after");
        G_UserDataMGR.a_instance.SaveUserInviteData();
    }

    /// <summary>Pays the step of the player's reward order once its invite count is reached.</summary>
    public void OnBtnReceiveReward()
    {
        // Only one step can be claimed at a time: the one whose a_iOrder equals the row's
        // a_iRewardOrder. With a_iRewardOrder 3, steps 1 and 2 are already paid and step 4 can't
        // be claimed before step 3.
        var invite = Invite;
        G_MissionData? step = null;
        foreach (var mission in G_MissionData.GetMissionList(GT_MissionCategory.Invite) ?? new List<G_MissionData>())
        {
            if (mission.a_iOrder != invite.a_iRewardOrder) continue;
            step = mission;
            break;
        }
        // No step with the current order is taken as the end of the list, so a missing or empty
        // mission list shows the same message.
        if (step is null)
        {
            Toast("text_key_received_all_reward");
            return;
        }
        // Reaching the target exactly is enough: with a target of 10, progress 9 is refused and 10
        // is paid.
        if (step.GetMissionProgressValue() < step.a_iTargetValue)
        {
            Toast("text_key_require_condition");
            return;
        }
        // Filled from the step's reward ID before the grant, and used again afterwards to show the
        // player what was received.
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, step.a_iRewardID, 1);
        var users = G_UserDataMGR.a_instance;
        // The step moves on only with its reward: one the wallet can't hold leaves the step to claim later.
        if (!G_GrantFit.Deal("Invite reward of step " + step.a_iOrder).Claim(() => invite.UpdateRewardOrder(invite.a_iRewardOrder + 1)).Grant(rewards))
            return;
        if (rewards.Count > 0) Scene?.OnShowPublicRewardPopup(rewards);
        // Runs only after a successful grant, so the advanced order is stored locally before it is
        // sent to the backend. The send gets no callback here, and its result doesn't change what
        // the screen shows.
        users.SaveUserInviteData();
        var backend = G_BackendMGR.a_instance;
        backend.a_bSaveFlag = true;
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserInvite(null);
        else backend.UpdateUserInviteInfo();
        // The step just paid now lies below a_iRewardOrder, so its cell changes from the count to
        // the received mark.
        UpdateInfo();
    }

    public void OnBtnInvite() => Runner(this).StartCoroutine(ShareInviteLink());

    private IEnumerator ShareInviteLink()
    {
        // Kept in a local so that the scene which showed the overlay is also the one that hides
        // it.
        var scene = Scene;
        scene?.OnShowNetworkWait(true);
        // Must be cleared before the link is requested. A callback that came at once would
        // otherwise have its true overwritten, and the loop below would keep waiting.
        m_bInviteLinkShared = false;
        G_PluginMGR.a_instance.GenerateInviteLink(link =>
        {
            // A null or empty link takes the failure path, which also sets the flag, so either
            // outcome ends the wait.
            if (string.IsNullOrEmpty(link)) onInviteLinkGeneratedFailure("no link");
            else onInviteLinkGenerated(link);
        });
        while (!m_bInviteLinkShared && !IsDestroyed) yield return null;
        scene?.OnShowNetworkWait(false);
    }

    public void onInviteLinkGenerated(string strLink) => ShareLink(strLink);

    public void onOpenStoreLinkGenerated(string strLink) => ShareLink(strLink);

    public void onInviteLinkGeneratedFailure(string strError)
    {
        Engine.Log.Warning("Invite link failed: " + strError);
        Toast("text_key_something_worng_pls_try_after");
        // Without this the coroutine would keep the wait overlay up until the popup is destroyed.
        m_bInviteLinkShared = true;
    }

    private void ShareLink(string strLink)
    {
        // The share runs as its own coroutine, and the information box opens only if it reports
        // true.
        Runner(this).StartCoroutine(G_PluginMGR.a_instance.IShareInviteLink(strLink, shared =>
        {
            if (shared) OnBtnDetailInfo();
        }));
        // Set as soon as the share has been started, so the overlay goes away without waiting for
        // the player to finish sharing.
        m_bInviteLinkShared = true;
    }

    public void OnBtnDetailInfo() =>
        Scene?.CreateInformationBox("text_key_invite_notice_title", new List<G_InformationBoxData> { new(1, "text_key_invite_notice_desc") }, null);

    public void OnBtnShowReferrerRegister()
    {
        m_vReferrerBody?.SetActive(true);
        // Clears what an earlier opening left in the field.
        if (m_vReferrerLinkInput is not null) m_vReferrerLinkInput.value = "";
    }

    public void OnBtnCloseReferrerRegister() => m_vReferrerBody?.SetActive(false);

    public void OnBtnReferrerRegistered() => Toast("text_key_referrer_already_registered");

    /// <summary>The part of a pasted link after "deep_link_value="; text without it is taken whole.</summary>
    public static string LinkParameter(string strText)
    {
        // The first match counts and everything behind it is kept up to the end of the text.
        // "x?deep_link_value= AB12 " gives "AB12", and a bare " AB12 " gives "AB12" as well.
        int at = strText.IndexOf(m_strLinkKey, StringComparison.Ordinal);
        return (at < 0 ? strText : strText[(at + m_strLinkKey.Length)..]).Trim();
    }

    public void OnBtnReferrerRegister()
    {
        string text = m_vReferrerLinkInput?.value ?? "";
        if (text.Length == 0)
        {
            Toast("text_key_referrer_register_desc");
            return;
        }
        var scene = Scene;
        scene?.OnShowNetworkWait(true);
        // The overlay is hidden first, whatever the result. Success redraws the buttons and closes
        // the input pane; a failure only shows its toast and leaves the pane and its text for
        // another try.
        G_BackendMGR.a_instance.OnResponseInviteParameter(LinkParameter(text), result =>
        {
            scene?.OnShowNetworkWait(false);
            switch (result)
            {
                case GT_InviteResult.Success:
                    if (IsDestroyed) return;
                    UpdateInfo();
                    m_vReferrerBody?.SetActive(false);
                    break;
                case GT_InviteResult.Fail_InvalidLink: Toast("text_key_unavilable_referrer_link"); break;
                case GT_InviteResult.Fail_AlreadyRegistered: Toast("text_key_referrer_already_registered"); break;
                default: Toast("text_key_failed_register_referrer"); break;
            }
        });
    }

    public void OnBtnClose()
    {
        // Pops only when this popup is on top of the stack, as popping otherwise would close a
        // different popup. The close callback runs in both cases.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // False tells the caller that the press was not used here, because another popup is on top
        // or none is open.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
