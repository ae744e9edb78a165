/*
 * Opens the small popups under the guild popup one at a time, and runs the notice edit, the
 * withdrawal and the jumps to guild content. Each opener first checks its stored reference, where
 * a destroyed popup counts as absent, and each closer destroys the object and drops the reference
 * so that the next opening works. Requests go to the guild module between a Wait(true) and a
 * Wait(false), and their callbacks stop early once this popup is destroyed. Leaving the popup goes
 * through OnBtnClose, so the opener's close action runs and receives any follow-up.
 */
namespace Game.Social;

// The sub-popups the forms share, the withdrawal and the guild content buttons.
public sealed partial class G_UIGuildPopup
{
    /// <summary>Longest guild notice and introduction, in 16-bit text units.</summary>
    public const int m_iNoticeLimit = 300;
    public const int m_iIntroduceLimit = 50;

    /// <summary>
    /// Looked up afresh on each use; null when there is no scene or it has no HUD, and the callers
    /// then skip their HUD call.
    /// </summary>
    private static G_UIFieldNormalModeCtrl? Hud => G_GuildScreens.Scene?.m_vNormalModeUI;

    // ---- notice and introduction ----

    public void ShowEditTextPopup(G_UIGuildInfoBaseViewCtrl.GT_GuildEditTextType eType)
    {
        // A second tap while the editor is open is ignored, so text being typed is not replaced.
        if (m_vEditTextPopup is not null && !m_vEditTextPopup.IsDestroyed) return;
        var meta = Guild.a_vMyGuildData.a_vGuildMetaData;
        // Each type other than Notice takes the introduction's title, text and confirm handler.
        bool notice = eType == G_UIGuildInfoBaseViewCtrl.GT_GuildEditTextType.Notice;
        m_vEditTextPopup = CreateUI<G_UIEditTextPopup>(G_Constant.m_strUIEditTextPopup, gameObject);
        m_vEditTextPopup?.ResetUI(G_Text.Get(notice ? "text_key_guild_notice_title" : "text_key_guild_desc_title"),
            notice ? meta.a_strNotice : meta.a_strIntro,
            notice ? OnEditNoticeConfirm : OnEditIntroduceConfirm, CloseEditText);
    }

    private void CloseEditText()
    {
        if (m_vEditTextPopup is not null && !m_vEditTextPopup.IsDestroyed) Destroy(m_vEditTextPopup.gameObject);
        m_vEditTextPopup = null;
    }

    public void OnEditNoticeConfirm(string strText) =>
        ConfirmEdit(strText, m_iNoticeLimit, "text_key_guild_notice_text_count_limit", Guild.ChangeGuildNotice);

    public void OnEditIntroduceConfirm(string strText) =>
        ConfirmEdit(strText, m_iIntroduceLimit, "text_key_guild_desc_text_count_limit", Guild.ChangeGuildIntroduce);

    /// <summary>
    /// Shared path of both edits: check the length, send the change, reload the guild, then redraw.
    /// The editor closes only after the reload succeeds, so a text over the limit leaves it open
    /// for correction.
    /// </summary>
    private void ConfirmEdit(string strText, int iLimit, string strLimitKey, Action<string, Action<GT_ResultGuildRequest>?> vChange)
    {
        // The limit itself is allowed: a notice of 300 units is sent, one of 301 only brings up
        // the limit message.
        if (strText.Length > iLimit)
        {
            G_GuildScreens.Notice(strLimitKey);
            return;
        }
        G_GuildScreens.Wait(true);
        vChange(strText, result =>
        {
            if (IsDestroyed) return;
            if (result != GT_ResultGuildRequest.Success)
            {
                EditFailed();
                return;
            }
            // Must come before GetMyGuildInfo: with the time put back to its minimum, the guild
            // data already held does not count as recent.
            Guild.a_vMyGuildDataUpdateTime = DateTime.MinValue;
            Guild.GetMyGuildInfo(reload =>
            {
                if (IsDestroyed) return;
                if (reload != GT_ResultGuildRequest.Success)
                {
                    EditFailed();
                    return;
                }
                G_GuildScreens.Wait(false);
                // Runs after the reload, so the shown form is reset against the reloaded guild
                // data.
                UpdateMenuForm();
                CloseEditText();
            });
        });
    }

    /// <summary>
    /// Serves a refused change and a failed reload alike; the whole guild popup closes once the
    /// notice is answered.
    /// </summary>
    private void EditFailed()
    {
        G_GuildScreens.Wait(false);
        G_GuildScreens.Notice("text_key_something_worng_pls_try_after", () => OnBtnClose(null));
    }

    // ---- withdrawal ----

    public void OnBtnWithdraw()
    {
        // The 24-hour rule applies only off the global connection. It uses server time, so the
        // device clock has no effect: 23.5 hours after joining gives the toast, exactly 24 hours
        // goes on to the question.
        if (!IsGlobalConnection())
        {
            var joined = Guild.GetMyGuildJoinInDate();
            if ((G_BackendMGR.a_instance.a_vServerTime - joined).TotalHours < 24)
            {
                G_GuildScreens.Toast("text_key_guild_exit_need_24_hour");
                return;
            }
        }
        G_GuildScreens.Scene?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get("text_key_guild_exit_question_message"), Withdraw, null);
    }

    /// <summary>
    /// Runs only as the confirm action of the message box in OnBtnWithdraw, which has already
    /// applied the waiting rule.
    /// </summary>
    private void Withdraw()
    {
        G_GuildScreens.Wait(true);
        Guild.WithdrawGuild(result =>
        {
            // Released before the destroyed check, so the wait state ends even if the popup went
            // away during the request.
            G_GuildScreens.Wait(false);
            if (IsDestroyed) return;
            switch (result)
            {
                case GT_ResultGuildRequest.Fail_MasterBeLastOne:
                    G_GuildScreens.Notice("text_key_guild_master_guild_exit_condition");
                    break;
                case GT_ResultGuildRequest.Fail_GuildNotExists:
                    G_GuildScreens.Notice("text_key_your_not_contatins_guild", () => OnBtnClose(null));
                    break;
                case GT_ResultGuildRequest.Success:
                    // The exit time is set and the display info pushed to the backend in use
                    // before the notice appears; the popup closes from the notice's callback.
                    Guild.a_vGuildExitTime = G_BackendMGR.a_instance.a_vServerTime;
                    if (IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserDisplayInfo(true, null);
                    else G_BackendMGR.a_instance.UpdateUserDisplayInfo(true);
                    G_GuildScreens.Notice("text_key_guild_exit_complete_message", () => OnBtnClose(null));
                    break;
            }
        });
    }

    // ---- detail and grade popups ----

    public void ShowGuildDetailPopup()
    {
        if (m_vGuildDetailPopup is not null && !m_vGuildDetailPopup.IsDestroyed) return;
        m_vGuildDetailPopup = CreateUI<G_UIGuildDetailInfoPopup>(G_GuildScreens.m_strPopupGuildDetail, gameObject);
        m_vGuildDetailPopup?.ResetPopup(CloseGuildDetailPopup);
    }

    public void CloseGuildDetailPopup()
    {
        if (m_vGuildDetailPopup is not null && !m_vGuildDetailPopup.IsDestroyed) Destroy(m_vGuildDetailPopup.gameObject);
        m_vGuildDetailPopup = null;
        // Cleared even when the popup is already gone, so a found guild does not linger in the
        // module after its detail view closes.
        Guild.a_vFindGuildData.Clear();
    }

    public void OnBtnGuildGradeInfo()
    {
        if (m_vGuildGradePopup is not null && !m_vGuildGradePopup.IsDestroyed) return;
        m_vGuildGradePopup = CreateUI<G_UIGuildGradePopup>(G_GuildScreens.m_strPopupGuildGrade, gameObject);
        m_vGuildGradePopup?.ResetPopup(() =>
        {
            if (m_vGuildGradePopup is not null && !m_vGuildGradePopup.IsDestroyed) Destroy(m_vGuildGradePopup.gameObject);
            m_vGuildGradePopup = null;
        });
    }

    // ---- guild contents ----

    public void OnBtnTraningRoom() => Hud?.OnBtnShowTrainingRoomPopup();

    public void OnBtnGuildDungeon()
    {
        // The HUD is taken before closing and kept by the follow-up, which is handed to the
        // opener's close action to run.
        var hud = Hud;
        OnBtnClose(() => hud?.OnBtnDemensionDungeonPopup());
    }

    public void OnBtnTowerOfTest()
    {
        var hud = Hud;
        OnBtnClose(() => hud?.OnBtnShowTowerOfTest(true));
    }

    public void OnBtnGuildDungeonBounty()
    {
        // Stops here when the mission data reports the content as locked; without mission data the
        // check is skipped.
        if (G_UserDataMGR.a_instance.a_vUserMissionData is { } mission && !mission.CheckContentsUnlock(401)) return;
        // Unlike the two buttons above, the shortcut is started before the close; the follow-up
        // then only sets the camera state and the currency display.
        Hud?.OnShortCut(GT_UIType.Challenge_BountyHunt, 0, 0, 0);
        OnBtnClose(() =>
        {
            if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
            G_GuildScreens.Scene?.UpdateCurrencyUI(GT_UIContents.Challenge_BountyDungeon);
        });
    }
}
