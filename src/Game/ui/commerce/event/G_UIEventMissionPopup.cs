/*
 * Shows the running mission event day by day and carries out claims and shortcuts for its cells.
 * ResetPopup fills the header, sets the tab locks and selects day 0; from there OnBtnTabDay checks
 * the day and ResetMissionInfo rebuilds the list, sorts it and refreshes the notice dots. A claim
 * pays the reward and runs the same rebuild for the current day. The active event is looked up
 * again at each of these stages, and the popup closes itself when there is none. Widgets and the
 * arrays indexed by day must be assigned before ResetPopup.
 */
namespace Game.UI;

/// <summary>
/// The running mission event: one tab per event day (days not reached yet are locked), the day's missions with
/// the claimable ones first and the claimed ones last, and the day's completion mission in a cell of its own.
/// </summary>
public sealed class G_UIEventMissionPopup : G_UIBase
{
    /// <summary>How far above the popup's own panel the fixed completion cell's reward draws.</summary>
    public const int m_iLastItemDepthOffset = 4;

    /// <summary>
    /// The day now shown, counted from 0. It starts at -1, so that selecting day 0 for the first
    /// time counts as a change and builds the list.
    /// </summary>
    public int m_iCurOrder = -1;
    /// <summary>
    /// Made on the first rebuild, once the grid is known, and kept so that cells are reused between
    /// days.
    /// </summary>
    public G_ItemPool<G_UIEventMissionCellItemCtrl>? m_vItemPool;
    public Action? m_vOnClose;
    public UISprite? m_vTitleSprite;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;
    public UILabel? m_vPeriodLabel;
    public UIPanel? m_vPanel;
    public UITweener? m_vPanelTween;
    public G_UIToggleBtnCtrl?[] m_vToggleBtnCtrls = Array.Empty<G_UIToggleBtnCtrl?>();
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public GameObject?[] m_arrayDayNotice = Array.Empty<GameObject?>();
    public UILabel?[] m_arrayDayLabel = Array.Empty<UILabel?>();
    public G_UIEventMissionCellItemCtrl? m_vLastItem;
    /// <summary>Where returned cells wait hidden.</summary>
    public GameObject? m_vCellPool;

    private Action<G_UIEventMissionCellItemCtrl>? m_vOnComplete;
    /// <summary>
    /// Makes closing happen once per opening; ResetPopup clears it.
    /// </summary>
    private bool m_bClosed;
    private Action<G_UIEventMissionCellItemCtrl>? m_vOnMove;

    /// <summary>How many times a day's missions were built.</summary>
    public int a_iRebuildCount { get; private set; }

    /// <summary>The shown mission cells in their list order (the completion cell excluded).</summary>
    public IEnumerable<G_UIEventMissionCellItemCtrl> ShownCells()
    {
        // Follows the order of the grid's children, which ResetMissionInfo has sorted, and passes
        // over inactive ones.
        if (m_vUIGrid is null) yield break;
        var t = m_vUIGrid.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf && t.GetChild(i).GetComponent<G_UIEventMissionCellItemCtrl>() is { } cell) yield return cell;
    }

    /// <summary>
    /// Null without a game manager, in which case toasts, reward popups and shortcuts are skipped.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// The last day the player has reached, counted from 0; later days are locked.
    /// </summary>
    private static int DayOrder => G_UserDataMGR.a_instance.a_vUserLocalData.m_iEventDayOrder;

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // Cleared before the event is looked up, because OnBtnClose would otherwise return at once
        // when no event is running, and the callback set above would not be called.
        m_bClosed = false;
        InitPopup(OnBtnClose);
        var data = G_EventData.GetActiveEventData(GT_EventType.Mission);
        if (data is null)
        {
            OnBtnClose();
            return;
        }
        if (m_vTitleSprite is not null) m_vTitleSprite.spriteName = data.a_strSpriteKey ?? string.Empty;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = G_Text.Get(data.a_strNameKey ?? string.Empty);
        if (m_vDescLabel is not null) m_vDescLabel.text = G_Text.Get(data.a_strDescKey ?? string.Empty);
        if (m_vPeriodLabel is not null)
        {
            DateTime start = data.a_vStartTime, end = data.a_vEndTime;
            m_vPeriodLabel.text = string.Format(CultureInfo.InvariantCulture, "{0}.{1:D2}.{2:D2} ~ {3}.{4:D2}.{5:D2}",
                start.Year, start.Month, start.Day, end.Year, end.Month, end.Day);
        }
        ResetTabState();
        // Null stands for day 0.
        OnBtnTabDay(null);
    }

    /// <summary>
    /// With a reached day of 2, tabs 0 to 2 are open and 3 to 6 locked. The captions count from 1,
    /// so tab 0 is written as day 1.
    /// </summary>
    public void ResetTabState()
    {
        int reached = DayOrder;
        for (int i = 0; i < m_vToggleBtnCtrls.Length; i++)
        {
            if (i < m_arrayDayLabel.Length && m_arrayDayLabel[i] is { } label)
                label.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_day_reward"), i + 1);
            m_vToggleBtnCtrls[i]?.ResetLockState(reached < i);
        }
    }

    /// <summary>A day tab: the day is the tab object's name (a name that is no number counts as day 0).</summary>
    public void OnBtnTabDay(GameObject? vObj)
    {
        int day = 0;
        if (vObj is not null && !int.TryParse(vObj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out day)) day = 0;
        // A locked tab still takes the press: it only shows the toast, and the current day and its
        // list stay as they are.
        if (day > DayOrder)
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_wait_day"), 1.5f);
            return;
        }
        // Pressing the open day's tab again rebuilds nothing; a forced refresh has to call
        // ResetMissionInfo itself.
        if (day == m_iCurOrder) return;
        m_iCurOrder = day;
        if (day >= 0 && day < m_vToggleBtnCtrls.Length) m_vToggleBtnCtrls[day]?.OnToggleEnable();
        ResetMissionInfo(day);
    }

    /// <summary>
    /// Rebuilds the list for one day without checking whether that day is reached; OnBtnTabDay does
    /// that beforehand.
    /// </summary>
    public void ResetMissionInfo(int iDay)
    {
        var data = G_EventData.GetActiveEventData(GT_EventType.Mission);
        if (data is null)
        {
            OnBtnClose();
            return;
        }
        a_iRebuildCount++;
        if (m_vItemPool is null && m_vUIGrid is not null)
            m_vItemPool = new G_ItemPool<G_UIEventMissionCellItemCtrl>(G_Constant.m_strUIEventMissionCellItem, m_vUIGrid.transform,
                (m_vCellPool ?? gameObject).transform);
        // The previous day's cells go back first, or they would stay in the list beside the new
        // ones.
        m_vItemPool?.ClearItems();

        m_vOnComplete ??= OnCompleteEventMission;
        m_vOnMove ??= OnShortcut;
        // List cells take the depth of the scroll panel they sit in, while the completion cell
        // below is placed by the popup's own panel.
        int depth = m_vPanel?.depth ?? G_UITemplates.PopupDepth;
        if (G_MissionData.GetMissionList(GT_MissionCategory.Event) is { } missions && m_vItemPool is not null)
        {
            foreach (var mission in missions)
            {
                // The table holds the missions of all events and days, so both the day and the
                // running event's id have to match.
                if (mission.a_iOrder != iDay || mission.a_iEventID != data.a_iID) continue;
                if (mission.a_eType == GT_MissionType.ClearEventDailyMission)
                {
                    // Just above this popup, so the reward popup a claim opens still covers it.
                    m_vLastItem?.ResetCtrl((GetComponent<UIPanel>()?.depth ?? G_UITemplates.PopupDepth) + m_iLastItemDepthOffset,
                        mission, m_vOnComplete, m_vOnMove, 0);
                    continue;
                }
                m_vItemPool.SpawnItem()?.ResetCtrl(depth, mission, m_vOnComplete, m_vOnMove, 0);
            }

            // Claimable first (in table order), claimed last, the rest between.
            var records = G_UserDataMGR.a_instance.a_vUserMissionData;
            // Counts the claimable cells placed so far, which is the next one's index. Take A in
            // progress, B complete, C claimed and D complete, visited in that order: B moves to 0,
            // C to the end and D to 1, giving B, D, A, C. A cell without a record is not moved
            // itself.
            int complete = 0;
            foreach (var cell in m_vItemPool.GetActiveItemList())
            {
                if (cell.a_vData is not { } row || records.GetMissionInfo(row.a_iID) is not { } info) continue;
                if (info.m_iState == (int)GT_MissionState.End) cell.transform.SetAsLastSibling();
                else if (info.m_iState == (int)GT_MissionState.Complete) cell.transform.SetSiblingIndex(complete++);
            }
        }

        // Comes after the sorting, so that the scroll view and grid are reset with the cells in
        // their final order.
        ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
        if (m_vPanelTween is not null)
        {
            m_vPanelTween.ResetToBeginning();
            m_vPanelTween.PlayForward();
        }
        // A rebuild also follows a claim, which may have used up the last reward of a day, so the
        // dots are worked out anew.
        UpdateEventMissionNotice();
    }

    /// <summary>
    /// Turns every dot off and then lights a day as soon as one of its missions is complete but
    /// unclaimed. The day's completion mission counts too, as its type is not checked.
    /// </summary>
    public void UpdateEventMissionNotice()
    {
        foreach (var notice in m_arrayDayNotice) notice?.SetActive(false);
        var data = G_EventData.GetActiveEventData(GT_EventType.Mission);
        if (data is null)
        {
            OnBtnClose();
            return;
        }
        if (G_MissionData.GetMissionList(GT_MissionCategory.Event) is not { } missions) return;
        var records = G_UserDataMGR.a_instance.a_vUserMissionData;
        int reached = DayOrder;
        foreach (var mission in missions)
        {
            // Days not reached yet get no dot, even if one of their missions is already complete.
            if (mission.a_iEventID != data.a_iID || mission.a_iOrder > reached) continue;
            // A missing record yields null, which differs from Complete, so such a mission is
            // skipped as well.
            if (records.GetMissionInfo(mission.a_iID)?.m_iState != (int)GT_MissionState.Complete) continue;
            int day = mission.a_iOrder;
            if (day >= 0 && day < m_arrayDayNotice.Length) m_arrayDayNotice[day]?.SetActive(true);
        }
    }

    /// <summary>
    /// Called by a cell whose stored state is Complete; the record is checked again here, since it
    /// may have changed after the cell was drawn.
    /// </summary>
    private void OnCompleteEventMission(G_UIEventMissionCellItemCtrl vCell)
    {
        if (vCell.a_vData is not { } mission) return;
        var users = G_UserDataMGR.a_instance;
        var missions = users.a_vUserMissionData;
        // No record to claim: nothing changes and nothing is paid.
        if (missions.ClaimCount(mission) == 0) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(mission.a_iRewardID);
        // The claim is made only with its reward: one the wallet can't hold leaves the mission to claim.
        if (!G_GrantFit.Deal("Event mission " + mission.a_iID).Claim(() => missions.ClearMission(mission, mission.a_iOrder)).Grant(rewards)) return;
        if (rewards is not { Count: > 0 }) return;
        // Calls the rebuild directly, as OnBtnTabDay would return at once for the day already
        // shown. The claimed cell then moves to the end and its dot may go out.
        ResetMissionInfo(m_iCurOrder);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("mission_clear");
        Scene?.OnShowPublicRewardPopup(rewards);
    }

    /// <summary>
    /// Reached from a mission in progress that has a shortcut. Without a scene only the closing
    /// takes place.
    /// </summary>
    private void OnShortcut(G_UIEventMissionCellItemCtrl vCell)
    {
        if (vCell.a_vData is not { } mission) return;
        Scene?.m_vNormalModeUI?.OnShortCut(mission.a_eShortcutType, mission.a_iShortcutValue, 0, 0);
        OnBtnClose();
    }

    public void OnBtnClose()
    {
        // A rebuild that finds the event gone closes once, however many steps notice it.
        if (m_bClosed) return;
        // Set before the steps below, so a call that comes back here from the callback ends at the
        // check above.
        m_bClosed = true;
        // Pops only when this popup is on top of the stack; otherwise another popup would be taken
        // off in its place.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vItemPool?.ClearItems(0);
        m_vOnClose?.Invoke();
    }

    /// <summary>
    /// Answers only as the topmost popup; false tells the caller that the key was not used here.
    /// </summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }
}
