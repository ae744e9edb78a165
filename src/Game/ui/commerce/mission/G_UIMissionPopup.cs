namespace Game.UI;

/// <summary>
/// The daily and repeat missions on two tabs: claimable ones first, a claim per cell or all at once, and the
/// shortcut to where an unfinished mission is played. Cells are kept for the popup's life and reused.
/// </summary>
public sealed class G_UIMissionPopup : G_UIBase
{
    public const string m_strClearSound = "mission_clear";

    public List<G_MissionData> m_vMissionList = new();
    public List<G_UIMissionInfoItemCtrl> m_vItemList = new();
    public Queue<GameObject> m_vItemListPool = new();
    public Action? m_vOnClose;
    public GT_MissionCategory m_eCategory = GT_MissionCategory.Daily;

    public UIPanel? m_vPanel;
    public UITweener? m_vPanelTween;
    public GameObject? m_vItemPool;
    public G_UIToggleBtnCtrl?[] m_vToggleBtnCtrls = new G_UIToggleBtnCtrl?[2];
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public GameObject? m_vDailyNotice;
    public GameObject? m_vRepeatNotice;
    public UITweener? m_vRewardTween;
    public UILabel? m_vRewardLabel;

    // The cell actions, made once so a rebuild hands the cells the same delegates.
    private Action<G_UIMissionInfoItemCtrl>? m_vCompleteAction;
    private Action<G_UIMissionInfoItemCtrl>? m_vMoveAction;
    private Action? m_vScrollFinish;
    // The cells of a rebuild by sort group, reused between rebuilds.
    private readonly List<G_UIMissionInfoItemCtrl>[] m_arrayGroups = [new(), new(), new(), new()];

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        InitPopup(() => m_vOnClose?.Invoke());
        OnBtnTabDaily();
    }

    public void OnBtnTabDaily()
    {
        m_vToggleBtnCtrls[0]?.OnToggleEnable();
        ResetMissionInfo(GT_MissionCategory.Daily);
    }

    public void OnBtnTabRepeat()
    {
        m_vToggleBtnCtrls[1]?.OnToggleEnable();
        ResetMissionInfo(GT_MissionCategory.Repeat);
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    /// <summary>A hidden cell object to reuse, or a new one under the pool; null without the cell template.</summary>
    public GameObject? GetUIItem() =>
        m_vItemListPool.Count > 0 ? m_vItemListPool.Dequeue() : CreateUI(G_Constant.m_strUIMissionInfoItemCtrl, m_vItemPool);

    /// <summary>Lists the category's missions, claimable first, then in progress, untouched, and claimed last.</summary>
    public void ResetMissionInfo(GT_MissionCategory eCategory)
    {
        m_eCategory = eCategory;
        m_vMissionList.Clear();
        if (G_MissionData.GetMissionList(eCategory) is { } list) m_vMissionList.AddRange(list);

        foreach (var cell in m_vItemList)
        {
            if (cell.IsDestroyed) continue;
            cell.gameObject.SetActive(false);
            if (m_vItemPool is not null) cell.transform.SetParent(m_vItemPool.transform, false);
            m_vItemListPool.Enqueue(cell.gameObject);
        }
        m_vItemList.Clear();

        m_vCompleteAction ??= OnCompleteMission;
        m_vMoveAction ??= OnMoveMission;
        int depth = m_vPanel?.depth ?? G_UITemplates.PopupDepth;
        int bestDifficulty = BestStageDifficulty();
        foreach (var mission in m_vMissionList)
        {
            // A kill mission of a difficulty shows once the player has reached that difficulty.
            if (mission.a_eType == GT_MissionType.KillMonster && mission.a_iConditionValue != 0 && bestDifficulty < mission.a_iConditionValue) continue;
            var go = GetUIItem();
            if (go?.GetComponent<G_UIMissionInfoItemCtrl>() is not { } cell) continue;
            go.SetActive(true);
            cell.ResetCtrl(depth, mission, m_vCompleteAction, m_vMoveAction, 0);
            m_vItemList.Add(cell);
        }
        SortByState();

        if (m_vUIGrid is not null)
            foreach (var cell in m_vItemList)
            {
                cell.transform.SetParent(m_vUIGrid.transform, false);
                cell.transform.SetAsLastSibling();
            }
        if (m_vPanelTween is not null)
        {
            m_vPanelTween.ResetToBeginning();
            m_vPanelTween.PlayForward();
        }
        StartScrollReset();
        UpdateMissionNotice();
    }

    // Stable within a group: each group keeps table order.
    private void SortByState()
    {
        foreach (var group in m_arrayGroups) group.Clear();
        var missions = Users.a_vUserMissionData;
        foreach (var cell in m_vItemList)
        {
            var info = cell.a_vData is { } data ? missions.GetMissionInfo(data.a_iID) : null;
            int rank = info is null ? 2 : (GT_MissionState)info.m_iState switch
            {
                GT_MissionState.Complete => 0,
                GT_MissionState.End => 3,
                _ => 1,
            };
            m_arrayGroups[rank].Add(cell);
        }
        m_vItemList.Clear();
        foreach (var group in m_arrayGroups) m_vItemList.AddRange(group);
        foreach (var group in m_arrayGroups) group.Clear();
    }

    private static int BestStageDifficulty()
    {
        var (stage, _) = G_FieldContentsDataClass.GetFieldStageData(Users.a_vUserGameStatusData.m_iStageContentsID);
        return stage?.a_iSubType ?? 0;
    }

    // The grid stays hidden while it is laid out; the scroll position is set again once the frame is drawn.
    private void StartScrollReset()
    {
        if (m_vUIGrid is null) return;
        m_vUIGrid.gameObject.SetActive(false);
        m_vScrollFinish ??= OnScrollReset;
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance is { IsDestroyed: false } mgr && mgr.gameObject.activeInHierarchy)
            mgr.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, m_vScrollFinish, false));
        else
        {
            ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
            m_vScrollFinish();
        }
    }

    private void OnScrollReset()
    {
        if (IsDestroyed) return;
        m_vUIGrid?.gameObject.SetActive(true);
        if (gameObject.activeInHierarchy) StartCoroutine(ResetScrollAtFrameEnd());
    }

    private IEnumerator ResetScrollAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        if (m_vScrollView is { IsDestroyed: false } view) view.ResetPosition();
    }

    /// <summary>The red dots of the tabs: a claimable mission of that category, whichever tab is open.</summary>
    public void UpdateMissionNotice()
    {
        m_vDailyNotice?.SetActive(false);
        m_vRepeatNotice?.SetActive(false);
        m_vDailyNotice?.SetActive(HasClaimable(GT_MissionCategory.Daily));
        m_vRepeatNotice?.SetActive(HasClaimable(GT_MissionCategory.Repeat));
    }

    private static bool HasClaimable(GT_MissionCategory eCategory)
    {
        if (G_MissionData.GetMissionList(eCategory) is not { } list) return false;
        var missions = Users.a_vUserMissionData;
        foreach (var mission in list)
            if (missions.GetMissionInfo(mission.a_iID)?.m_iState == (int)GT_MissionState.Complete) return true;
        return false;
    }

    private static bool IsClaimable(G_MissionData vMission) =>
        Users.a_vUserMissionData.GetMissionInfo(vMission.a_iID)?.m_iState == (int)GT_MissionState.Complete;

    /// <summary>
    /// One claim: the mission row moves on (saved and flagged), its reward is granted once per claim it gave,
    /// and a reward of one currency shows the floating message instead of a popup.
    /// </summary>
    public void OnCompleteMission(G_UIMissionInfoItemCtrl vCell)
    {
        if (vCell.a_vData is not { } mission) return;
        // Only a claimable mission is claimed: a daily mission claimed again would pay again.
        var missions = Users.a_vUserMissionData;
        bool claimable = IsClaimable(mission);
        int count = claimable ? missions.ClaimCount(mission) : 0;
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, mission.a_iRewardID, count);
        // The claim is made only with its reward: one the wallet can't hold leaves the mission to claim.
        if (claimable && !G_GrantFit.Deal($"Mission {mission.a_iID} x{count}").Claim(() => missions.ClearMission(mission, 0)).Grant(rewards)) return;
        ResetMissionInfo(m_eCategory);
        if (rewards.Count != 1 || rewards[0] is not { m_iType: G_SimpleRewardInfo.m_iTypeCurrency } entry) return;
        if (G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, entry.m_iValue) is not { } currency) return;
        ResetUILabelText(m_vRewardLabel, "text_key_get_currency_reward_msg", G_Text.Get(currency.a_strNameKey ?? ""), entry.m_iCount);
        if (m_vRewardTween is not null)
        {
            m_vRewardTween.ResetToBeginning();
            m_vRewardTween.PlayForward();
        }
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strClearSound);
    }

    public void OnMoveMission(G_UIMissionInfoItemCtrl vCell)
    {
        if (vCell.a_vData is not { } mission) return;
        // The back key leaves this popup alone from now on; the screen opened next takes it.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vNormalModeUI is { IsDestroyed: false } hud)
            hud.OnShortCut(mission.a_eShortcutType, mission.a_iShortcutValue, 0, 0);
        m_vOnClose?.Invoke();
    }

    /// <summary>Claims every claimable daily and repeat mission, whichever tab is open, into one reward popup.</summary>
    public void OnBtnReceiveAll()
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Mission);
        if (table is null) return;
        var missions = Users.a_vUserMissionData;
        var rewards = new List<G_SimpleRewardInfo>();
        var claimed = new List<G_MissionData>();
        foreach (var row in table.GetTable().Values)
        {
            if (row is not G_MissionData { a_eCategory: GT_MissionCategory.Daily or GT_MissionCategory.Repeat } mission || !IsClaimable(mission)) continue;
            G_SimpleRewardInfo.CreateSimpleRewardData(rewards, mission.a_iRewardID, missions.ClaimCount(mission));
            claimed.Add(mission);
        }
        // Every claim is made only with the whole list: a list the wallet can't hold leaves them all to claim.
        if (claimed.Count == 0 || !G_GrantFit.Deal($"Mission claim-all of {claimed.Count}").Claim(() =>
            {
                foreach (var mission in claimed) missions.ClearMission(mission, 0);
            }).Grant(rewards))
            return;
        if (rewards.Count == 0) return;
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { } scene)
            scene.OnShowPublicRewardPopup(StartScrollReset, rewards);
        ResetMissionInfo(m_eCategory);
        Users.SaveUserMissionData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_MISSION_DB = true;
    }
}
