namespace Game.UI;

/// <summary>
/// The event list: one banner per running event type (Mission to Shop), each leading to the event's own
/// screen, and the icon of the event currency in use. The hub keeps the object and reopens it; every opening
/// rebuilds the banners and starts the day rollover.
/// </summary>
public sealed class G_UIMultiEventPopup : G_UIBase
{
    public Action? m_vOnClose;
    public List<G_UIEventCellItemCtrl> m_vItemList = new();
    public Queue<G_UIEventCellItemCtrl> m_vItemListPool = new();
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public GameObject? m_vItemPool;
    public UISprite? m_vEventCurrencyIcon;

    // The close action as the back key and the banners run it.
    private Action? m_vInvokeClose;
    private Action? m_vOnScrollReset;

    /// <summary>The banners shown, in list order.</summary>
    public IReadOnlyList<G_UIEventCellItemCtrl> a_vItemList => m_vItemList;

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        // A list reopened by the hub keeps its entry while it has one; one the back key took registers again,
        // or the next back key would offer to quit instead of closing the list.
        m_vInvokeClose ??= InvokeClose;
        if (!m_vPopupList.Contains(this)) InitPopup(m_vInvokeClose);
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.CheckDailyRefresh());

        foreach (var cell in m_vItemList)
        {
            if (cell.IsDestroyed) continue;
            cell.gameObject.SetActive(false);
            if (m_vItemPool is not null) cell.transform.SetParent(m_vItemPool.transform, false);
            m_vItemListPool.Enqueue(cell);
        }
        m_vItemList.Clear();

        var missions = G_UserDataMGR.a_instance.a_vUserMissionData;
        for (var type = GT_EventType.Mission; type <= GT_EventType.Shop; type++)
        {
            var row = G_EventData.GetEventTypeData(type);
            if (row is null) continue;
            // A mission event the player's record has ended stays in the map until the next rollover.
            if (type == GT_EventType.Mission && missions.GetEventState(row.a_iID) == 1) continue;
            var cell = GetUIItem();
            if (cell is null) continue;
            cell.gameObject.SetActive(true);
            cell.ResetCtrl(row, m_vInvokeClose);
            m_vItemList.Add(cell);
            if (m_vUIGrid is not null) cell.transform.SetParent(m_vUIGrid.transform, false);
        }

        if (m_vUIGrid is not null)
        {
            m_vUIGrid.gameObject.SetActive(false);
            m_vOnScrollReset ??= OnScrollReset;
            var routine = ResetScroll(m_vScrollView, m_vUIGrid, null, m_vOnScrollReset, false);
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(routine);
            else StartCoroutine(routine);
        }
        ResetCurrencyIcon();
    }

    private void InvokeClose() => m_vOnClose?.Invoke();

    private void OnScrollReset()
    {
        if (IsDestroyed) return;
        m_vUIGrid?.gameObject.SetActive(true);
        if (gameObject.activeInHierarchy) StartCoroutine(ResetScrollAtFrameEnd());
    }

    private IEnumerator ResetScrollAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        if (m_vScrollView is { IsDestroyed: false } view) view.ResetPosition();
    }

    // The first currency in use shows its icon at the icon's width; without one the icon is hidden.
    private void ResetCurrencyIcon()
    {
        if (m_vEventCurrencyIcon is null) return;
        bool shown = false;
        foreach (var (currency, _) in G_EventData.a_dicUsingEventCurrency)
        {
            if (currency != 0 && G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)currency) is { } row
                && row.a_strIconKey is { Length: > 0 } icon)
            {
                ResetSpriteWithRatio(m_vEventCurrencyIcon, icon, m_vEventCurrencyIcon.width);
                shown = true;
            }
            break;
        }
        m_vEventCurrencyIcon.gameObject.SetActive(shown);
    }

    /// <summary>The next hidden banner, or a new one from its template under the pool object.</summary>
    public G_UIEventCellItemCtrl? GetUIItem()
    {
        while (m_vItemListPool.Count > 0)
        {
            var queued = m_vItemListPool.Dequeue();
            if (!queued.IsDestroyed) return queued;
        }
        return CreateUI<G_UIEventCellItemCtrl>(G_Constant.m_strUIEventCellItem, m_vItemPool ?? gameObject);
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();
}
