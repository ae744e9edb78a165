namespace Game.UI;

/// <summary>
/// The end of a dimension-dungeon run: the total score, the tier's reward and guild points; it spends the
/// ticket, pays, contributes to the guild and counts the mission, then after 3 s goes home or, with automatic
/// start on, loads the guild's members and starts the next run.
/// </summary>
public sealed class G_UIDemensionDungeonResultCtrl : G_UIBase
{
    public Action? m_vOnHome;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public UILabel? m_vAutoReturnLabel;
    public Animator? m_vAnimator;
    public UILabel? m_vScoreLabel;
    public G_UICurrencyCtrl? m_vRewardCtrl1;
    public UILabel? m_vGuildPoint;

    /// <summary>The tier the last score reached; none only while the tier table is empty.</summary>
    public G_GuildDungeonRankRewardData? a_vShownTier { get; private set; }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void ResetCtrl(Action? vOnHome, int iScore)
    {
        gameObject.SetActive(true);
        m_vOnHome = vOnHome;
        m_vAnimator?.Play("result_info_item_open");
        if (m_vScoreLabel is not null) m_vScoreLabel.text = iScore.ToString("n0", CultureInfo.InvariantCulture);

        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        // An empty tier table still ends the run: no reward and no guild points, the ticket spent all the same.
        var tier = G_GuildDungeonRankRewardData.GetRankData(iScore);
        a_vShownTier = tier;
        var count = tier?.a_iCount ?? 0;
        int points = tier?.a_iGuildAmount ?? 0;
        m_vRewardCtrl1?.ResetCtrl(GT_CurrencyType.DemensionReward, count, GT_CurrencyFormatType.Cross, "");
        if (m_vGuildPoint is not null) m_vGuildPoint.text = "x" + points.ToString(CultureInfo.InvariantCulture);

        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.DemensionTicket, -1, CurrencyBar, true);
        var guild = G_GuildManager.a_instance;
        if (guild.CheckGuildExists())
        {
            users.a_vUserLocalData.m_iUsedDemensionTicket += 1;
            users.SaveUserLocalData();
            backend.FLAG_UPDATE_USER_DISPLAY_INFO_DB = true;
        }
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        if (count > 0) users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.DemensionReward, count, null, true);
        guild.ContributeGuildPoint(points, result =>
        {
            if (result != GT_ResultGuildRequest.Success) return;
            try
            {
                Scene?.OnShowToastMessgae(string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_guild_score_get_message"), points), 1.5f);
            }
            catch (FormatException)
            {
                Log.Error("Format Exception ...! KEY : text_key_guild_score_get_message");
            }
        });
        guild.ContributeGuildDungeonRankGoods(iScore);
        users.a_vUserMissionData.UpdateMission(GT_MissionType.ClearDimension, 1, 0, true);

        m_fExitTimer = 0f;
        m_bUpdate = true;
        m_vAutoReturnLabel?.gameObject.SetActive(true);
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
        G_UIPanelShared.RegisterTick(this, ref m_vAlwaysUpdate, AlwaysUpdate);
    }

    private static G_UICurrencySystemCtrl? CurrencyBar => Scene?.m_vCurrencySystemUI;

    public void AlwaysUpdate()
    {
        if (!G_UIPanelShared.IsCounting(GT_GameMode.DemensionDungeon, m_bUpdate)) return;
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer) && !TakeAutomaticAction()) return;
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    /// <summary>False when the step ended with an early return (the label then stays as it is).</summary>
    private bool TakeAutomaticAction()
    {
        var users = G_UserDataMGR.a_instance;
        if (!users.a_vUserLocalData.m_bAutoDemensionDungeonStartState)
        {
            OnBtnHome();
            return true;
        }
        if (!G_GameMGR.a_instance.CheckEntryContents()) return false;
        if (!users.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.DemensionTicket, 1))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1.5f);
            m_bUpdate = false;
            OnBtnHome();
            return false;
        }
        if (G_BackendMGR.a_instance.CheckDimensionRankingUpdatePeriod()) return false;
        m_bUpdate = false;
        G_GuildManager.a_instance.GetMyGuildMemberList(OnGuildMemberList);
        return true;
    }

    /// <summary>The member list's answer: the next run, or the notice box (Home still leaves).</summary>
    public void OnGuildMemberList(GT_ResultGuildRequest eResult)
    {
        if (eResult == GT_ResultGuildRequest.Success)
        {
            G_GameMGR.a_instance.StartGameMode(GT_GameMode.DemensionDungeon, 0, 0, 0);
            return;
        }
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_load_guild_member_fail"), null, null);
    }

    /// <summary>The Home button: automatic start off for good (saved), the save flag raised, then home.</summary>
    public void OnBtnHome()
    {
        if (m_vOnHome is null) return;
        var users = G_UserDataMGR.a_instance;
        users.a_vUserLocalData.m_bAutoDemensionDungeonStartState = false;
        users.SaveUserLocalData();
        G_BackendMGR.a_instance.a_bSaveFlag = true;
        m_bUpdate = false;
        m_vOnHome.Invoke();
    }

    public void HideCtrl()
    {
        m_bUpdate = false;
        gameObject.SetActive(false);
    }
}
