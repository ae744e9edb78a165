namespace Game.UI;

/// <summary>
/// The dungeon result panel: outcome, reward cells and the one-ticket cost of Retry and Next. Three seconds
/// after it opens it goes on by itself: the next level with auto-next, the same level with auto-retry, else
/// home. It pays at most one ticket and starts at most one run per opening.
/// </summary>
public sealed class G_UIDungeonResultInfoCtrl : G_UIBase
{
    /// <summary>The layout groups of the panel, indexed by the outcome kind.</summary>
    public enum GT_DungeonResultInfoType
    {
        NormalClear = 0,
        SlimeClear = 1,
        Fail = 2,
        MimicClear = 3,
        Count = 4,
    }

    public G_FieldContentsDataClass? m_vData;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public bool m_bExistNext;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public UIPanel? m_vUIPanel;
    public Animator? m_vAnimator;
    public UILabel? m_vAutoReturnLabel;
    public GameObject?[] m_arrayResultGroups = new GameObject?[(int)GT_DungeonResultInfoType.Count];
    public UITable? m_vUITable;
    public UILabel? m_vKillCountLabel;
    public GameObject? m_vBtnNext;
    public UITable? m_vBtnTable;
    public G_UICurrencyCtrl? m_vRetryCurrencyCtrl;
    public G_UICurrencyCtrl? m_vNextCurrencyCtrl;

    /// <summary>The rewards the open panel shows (after the mimic grade merge).</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vShownRewards => m_vShownRewards;

    /// <summary>The outcome the open panel shows.</summary>
    public bool a_bResult { get; private set; }

    public GT_DungeonResultInfoType a_eShownType { get; private set; } = GT_DungeonResultInfoType.Count;

    private readonly List<G_SimpleRewardInfo> m_vShownRewards = new();

    private static G_UIFieldDungeonModeCtrl? Hud => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vDungeonModeUI : null;

    /// <summary>Opens the panel with the outcome of the run that just ended.</summary>
    public void ResetCtrl(bool bSuccess, bool bExistNext, GT_DungeonResultInfoType eType, G_FieldContentsDataClass? vData, int iKillCount,
        List<G_SimpleRewardInfo>? vRewardList)
    {
        m_vData = vData;
        m_bExistNext = bExistNext;
        if (vData is null) return;

        gameObject.SetActive(true);
        HideGroups();
        ClearUITable(m_vUITable);
        m_vAnimator?.Play(G_UIPanelShared.m_strOpenAnimation);
        a_bResult = bSuccess;
        a_eShownType = eType;

        m_vShownRewards.Clear();
        if (vRewardList is not null)
        {
            if (eType == GT_DungeonResultInfoType.MimicClear) m_vShownRewards.AddRange(MergeRelicGrades(vRewardList));
            else m_vShownRewards.AddRange(vRewardList);
        }
        switch (eType)
        {
            case GT_DungeonResultInfoType.MimicClear:
                ShowGroup(GT_DungeonResultInfoType.NormalClear);
                break;
            case GT_DungeonResultInfoType.SlimeClear:
                ResetUILabelText(m_vKillCountLabel, "text_key_slime_kill_count", iKillCount, vData.a_iSpecialReq);
                ShowGroup(GT_DungeonResultInfoType.SlimeClear);
                break;
            case GT_DungeonResultInfoType.NormalClear:
            case GT_DungeonResultInfoType.Fail:
                ShowGroup(eType);
                break;
        }

        int depth = m_vUIPanel?.depth ?? 0;
        if (m_vUITable is not null)
        {
            foreach (var reward in m_vShownRewards)
            {
                var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCurrencyFormCtrl, m_vUITable.gameObject);
                cell?.ResetItem(depth, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, true, false, 0, 0, 1);
            }
        }

        // An unknown kind keeps whatever the cost widgets showed before.
        var ticket = G_DungeonConfig.GetDungeonTicketType((GT_DungeonType)vData.a_iSubType);
        if (ticket != GT_CurrencyType.None)
        {
            G_UIPanelShared.SetCurrency(m_vRetryCurrencyCtrl, ticket, 1, GT_CurrencyFormatType.Minus);
            G_UIPanelShared.SetCurrency(m_vNextCurrencyCtrl, ticket, 1, GT_CurrencyFormatType.Minus);
        }

        if (bSuccess)
        {
            m_vBtnNext?.SetActive(bExistNext);
        }
        else
        {
            m_vBtnNext?.SetActive(false);
            SwitchAutoOff(true);
        }
        G_UIPanelShared.PlayResultSound(bSuccess);

        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.StartCoroutine(ResetTables());

        m_fExitTimer = 0;
        m_bUpdate = true;
        m_vAutoReturnLabel?.gameObject.SetActive(true);
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
        G_UIPanelShared.RegisterTick(this, ref m_vAlwaysUpdate, AlwaysUpdate);
    }

    /// <summary>The countdown: at 3 s the automatic choice; only in the dungeon mode while the panel is open.</summary>
    public void AlwaysUpdate()
    {
        if (!G_UIPanelShared.IsCounting(GT_GameMode.Dungeon, m_bUpdate)) return;
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer))
        {
            var hud = Hud;
            if (!m_bExistNext && hud is not null) hud.m_bAutoNextStage = false;
            if (hud is { m_bAutoNextStage: true }) OnBtnNext();
            else if (hud is { m_bAutoRetryStage: true }) OnBtnRetry();
            else OnBtnOk();
        }
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    /// <summary>The next level (one ticket); a panel that has already acted does nothing.</summary>
    public void OnBtnNext()
    {
        if (!m_bUpdate || m_vData is not { } row) return;
        StartLevel(row, row.a_iLevel + 1);
    }

    /// <summary>The same level again (one ticket); a panel that has already acted does nothing.</summary>
    public void OnBtnRetry()
    {
        if (!m_bUpdate || m_vData is not { } row) return;
        StartLevel(row, row.a_iLevel);
    }

    /// <summary>Home; a panel that has already acted does nothing.</summary>
    public void OnBtnOk()
    {
        if (!m_bUpdate) return;
        m_bUpdate = false;
        BackToNormalStage();
        SwitchAutoOff(false);
        HideCtrl();
    }

    /// <summary>Hides every result group and the panel and stops the countdown.</summary>
    public void HideCtrl()
    {
        HideGroups();
        m_bUpdate = false;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// The mimic clear shows one entry per relic grade, grades 1 to 5 in order, each with the counts of its
    /// relics added up; currencies and other items are left out.
    /// </summary>
    public static List<G_SimpleRewardInfo> MergeRelicGrades(IReadOnlyList<G_SimpleRewardInfo> vRewardList)
    {
        var byGrade = new G_SimpleRewardInfo?[6];
        foreach (var reward in vRewardList)
        {
            if (reward.m_iType != G_SimpleRewardInfo.m_iTypeItem) continue;
            var relic = G_ItemDataClass.GetDataClass<G_CharacterRelicData>(reward.m_iValue);
            if (relic is null || relic.a_iGrade is < 1 or > 5) continue;
            if (byGrade[relic.a_iGrade] is { } entry) entry.m_iCount += reward.m_iCount;
            else byGrade[relic.a_iGrade] = new G_SimpleRewardInfo(reward.m_iType, reward.m_iValue, reward.m_iCount);
        }
        var list = new List<G_SimpleRewardInfo>();
        for (int grade = 1; grade <= 5; grade++)
            if (byGrade[grade] is { } entry) list.Add(entry);
        return list;
    }

    private void StartLevel(G_FieldContentsDataClass vRow, int iLevel)
    {
        // Cleared before paying or starting, so no later tick can pay or start a second time.
        m_bUpdate = false;
        var kind = (GT_DungeonType)vRow.a_iSubType;
        if (!G_DungeonConfig.TryEnterDungeon(kind))
        {
            // Refused for want of a ticket: the panel stays open and counting, and goes home at the next automatic step.
            SwitchAutoOff(true);
            m_bUpdate = true;
            return;
        }
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Dungeon, vRow.a_iSubType, 0, iLevel);
        HideCtrl();
    }

    private static void SwitchAutoOff(bool bRefresh)
    {
        var hud = Hud;
        if (hud is null) return;
        hud.m_bAutoNextStage = false;
        hud.m_bAutoRetryStage = false;
        if (!bRefresh) return;
        hud.UpdateAutoNextStageState();
        hud.UpdateAutoRetryState();
    }

    private void ShowGroup(GT_DungeonResultInfoType eType)
    {
        int i = (int)eType;
        if ((uint)i < (uint)m_arrayResultGroups.Length) m_arrayResultGroups[i]?.SetActive(true);
    }

    private void HideGroups()
    {
        foreach (var group in m_arrayResultGroups) group?.SetActive(false);
    }

    /// <summary>Lays out the reward and button tables once the new cells have woken.</summary>
    private IEnumerator ResetTables()
    {
        yield return null;
        if (m_vUITable is { IsDestroyed: false }) m_vUITable.Reposition();
        if (m_vBtnTable is { IsDestroyed: false }) m_vBtnTable.Reposition();
    }
}
