/*
 * Keeps a list of tabs and the one selected among them, and tells a single callback about
 * selections. Tabs are gathered once by Initialize or spawned from data, and each is given a link
 * back to the group, through which its click reaches OnSelectTab. Selection changes go through
 * that method, which switches the tabs' faces, while clearing the list drops the selection
 * directly. Cleared tabs wait on a stack until SpawnTabItem takes them again. UpdateScroll then
 * brings the selected tab into view in a coroutine.
 */
namespace Game.UI;

/// <summary>
/// A strip of tabs with at most one selected. Tabs come from the template (a preset list or every tab under
/// the container) or are spawned from data, reusing hidden spare tabs; a locked tab reports its click but does
/// not become selected.
/// </summary>
public sealed class G_UITabGroup : G_UIBase
{
    public bool m_bIsInitialized;
    /// <summary>
    /// Holds one callback, and registering another replaces it. A selection made by Initialize
    /// before registration is not reported later.
    /// </summary>
    public Action<G_UITabItem>? m_vOnSelectTab;
    public G_UITabItem? m_vSelectTab;
    /// <summary>
    /// Spare tabs, pushed hidden by ClearTabList and popped by SpawnTabItem.
    /// </summary>
    public readonly Stack<G_UITabItem> m_vStack = new();
    public Transform? m_vTabContainer;
    public UIGrid? m_vTabGridContainer;
    public UIScrollView? m_vTabScrollView;
    public G_UITabItem? m_vTabItem;
    public bool m_bSearchContainerChilds;
    public List<G_UITabItem?>? m_vTabList;

    public IReadOnlyList<G_UITabItem?> a_vTabList => m_vTabList ??= new List<G_UITabItem?>();
    public G_UITabItem? a_vSelectTab => m_vSelectTab;

    public override void OnCreated()
    {
        base.OnCreated();
        Initialize();
    }

    public void Initialize()
    {
        if (m_bIsInitialized) return;
        // Set before the work, so OnCreated and ResetDefault can both lead here and the tabs are
        // still gathered once.
        m_bIsInitialized = true;
        m_vTabList ??= new List<G_UITabItem?>();
        m_vTabContainer ??= transform;
        m_vTabGridContainer ??= m_vTabContainer.GetComponent<UIGrid>();
        if (m_bSearchContainerChilds)
        {
            // In this mode a preset list is discarded, and only tabs active at this moment are
            // found.
            m_vTabList.Clear();
            foreach (var tab in m_vTabContainer.GetComponentsInChildren<G_UITabItem>(false))
            {
                tab.RegistTabGroup(this);
                // If several tabs are marked default, each takes the selection from the one
                // before, so the last unlocked one keeps it.
                if (tab.a_bDefaultState) OnSelectTab(tab);
                m_vTabList.Add(tab);
            }
            m_vTabGridContainer?.Reposition();
        }
        else
        {
            foreach (var tab in m_vTabList)
            {
                if (tab is null || tab.IsDestroyed) continue;
                tab.RegistTabGroup(this);
                // Must come before the selection: a tab's first Initialize clears its lock and
                // sets its face from the default flag, and OnSelectTab tests that lock.
                tab.Initialize();
                if (tab.a_bDefaultState) OnSelectTab(tab);
            }
        }
        // With no default tab the first live one is tried; if it is locked, it is reported but
        // nothing becomes selected.
        if (m_vSelectTab is null && FirstTab() is { } first) OnSelectTab(first);
    }

    public void RegistOnSelectTabEvent(Action<G_UITabItem>? vCallback) => m_vOnSelectTab = vCallback;

    /// <summary>The selection rule: none clears; the selected tab is only re-shown; another tab is selected unless locked, and reported.</summary>
    public void OnSelectTab(G_UITabItem? vSelectTab)
    {
        // Clearing the selection does not invoke the callback.
        if (vSelectTab is null || vSelectTab.IsDestroyed)
        {
            if (m_vSelectTab is not null && !m_vSelectTab.IsDestroyed) m_vSelectTab.DisableTab();
            m_vSelectTab = null;
            return;
        }
        // Choosing the selected tab again neither tests its lock nor invokes the callback.
        if (ReferenceEquals(vSelectTab, m_vSelectTab))
        {
            vSelectTab.EnableTab();
            return;
        }
        if (!vSelectTab.a_bLock)
        {
            // The old tab is switched off by itself because it may not be in the list that the
            // loop below covers.
            if (m_vSelectTab is not null && !m_vSelectTab.IsDestroyed) m_vSelectTab.DisableTab();
            m_vSelectTab = vSelectTab;
            // A tab built with its selected face showing, and never initialised by the group, must not look
            // selected beside the chosen one.
            foreach (var tab in a_vTabList)
                if (tab is not null && !tab.IsDestroyed && !ReferenceEquals(tab, vSelectTab)) tab.DisableTab();
            vSelectTab.EnableTab();
        }
        // Runs for locked tabs too, when m_vSelectTab still holds the earlier tab, so a callback
        // cannot assume that its argument is selected.
        m_vOnSelectTab?.Invoke(vSelectTab);
    }

    /// <summary>
    /// Matches the number given by SetTabIndex, not the position in the list; with duplicates the
    /// first match wins.
    /// </summary>
    public G_UITabItem? FindTabByIndex(int iIndex)
    {
        foreach (var tab in a_vTabList)
            if (tab is not null && !tab.IsDestroyed && tab.a_iTabIndex == iIndex) return tab;
        return null;
    }

    public void ResetDefault()
    {
        // The first Initialize already makes the default selection, so going on would repeat it.
        if (!m_bIsInitialized)
        {
            Initialize();
            return;
        }
        if (m_vSelectTab is not null && !m_vSelectTab.IsDestroyed) m_vSelectTab.DisableTab();
        // Forgetting the selection first makes OnSelectTab treat the default tab as a new choice,
        // so the callback runs even if that tab was already selected.
        m_vSelectTab = null;
        foreach (var tab in a_vTabList)
        {
            if (tab is null || tab.IsDestroyed || !tab.a_bDefaultState) continue;
            OnSelectTab(tab);
            return;
        }
        if (FirstTab() is { } first) OnSelectTab(first);
    }

    /// <summary>
    /// Refills the list from this object's own children, hidden ones included, without touching
    /// their group links or the selection.
    /// </summary>
    public void SearchItems()
    {
        m_vTabList ??= new List<G_UITabItem?>();
        m_vTabList.Clear();
        m_vTabList.AddRange(GetComponentsInChildren<G_UITabItem>(true));
    }

    /// <summary>The most recently stored spare tab, else a new one from the template; none without either.</summary>
    public G_UITabItem? SpawnTabItem()
    {
        m_vTabList ??= new List<G_UITabItem?>();
        var container = m_vTabContainer ?? transform;
        G_UITabItem? tab = null;
        // Spares destroyed while they waited are thrown away until a live one turns up.
        while (m_vStack.Count > 0 && tab is null)
        {
            var spare = m_vStack.Pop();
            if (!spare.IsDestroyed) tab = spare;
        }
        if (tab is null)
        {
            if (m_vTabItem is null) return null;
            tab = Instantiate(m_vTabItem, container, false);
            if (tab is null) return null;
        }
        tab.transform.SetParent(container, false);
        // A reused tab still has its old place among the siblings; moving it last keeps the child
        // order in step with the list.
        tab.transform.SetAsLastSibling();
        m_vTabList.Add(tab);
        if (m_vTabGridContainer is not null) m_vTabGridContainer.repositionNow = true;
        return tab;
    }

    /// <summary>Empties the strip: spare tabs are hidden and stacked so that spawning gives them back in order, or destroyed.</summary>
    public void ClearTabList(bool bDestroy)
    {
        m_vSelectTab = null;
        var list = m_vTabList;
        if (list is null) return;
        // Walks backwards because the stack reverses the order: A, B, C are pushed as C, B, A and
        // come back as A, B, C.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var tab = list[i];
            if (tab is null || tab.IsDestroyed) continue;
            if (bDestroy)
            {
                Destroy(tab.gameObject);
                continue;
            }
            tab.gameObject.SetActive(false);
            m_vStack.Push(tab);
        }
        list.Clear();
    }

    public G_UITabItem? RegistTabByTableData<T>(T vData, Action<G_UITabItem, T>? vInit)
    {
        var tab = SpawnTabItem();
        if (tab is null) return null;
        // A reused tab was hidden when it was stored. It is shown and linked to the group before
        // vInit, so the initialiser can rely on both.
        tab.gameObject.SetActive(true);
        tab.RegistTabGroup(this);
        vInit?.Invoke(tab, vData);
        return tab;
    }

    public void RegistTabListByTableData<T>(IEnumerable<T> vList, Action<G_UITabItem, T>? vInit)
    {
        ClearTabList(false);
        foreach (var data in vList) RegistTabByTableData(data, vInit);
        // Selecting after all tabs are listed lets OnSelectTab switch off the face a reused tab
        // may have kept from its earlier selection. An empty source selects nothing.
        if (FirstTab() is { } first) OnSelectTab(first);
    }

    public void UpdateScroll()
    {
        if (gameObject.activeSelf) StartCoroutine(IUpdateScroll());
    }

    private IEnumerator IUpdateScroll()
    {
        var scroll = m_vTabScrollView;
        var grid = m_vTabGridContainer;
        if (scroll is null || grid is null) yield break;
        scroll.enabled = true;
        yield return ResetScroll(scroll, grid, null, null, false);
        if (HoldScroll(scroll, grid) || m_vSelectTab is null) yield break;
        // Counts the grid slots before the selected tab. With children A, hidden B and selected C,
        // the slot is 1 if the grid skips inactive children and 2 if it does not.
        int order = 0;
        var t = grid.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (ReferenceEquals(child, m_vSelectTab.transform)) break;
            if (!grid.hideInactive || child.gameObject.activeSelf) order++;
        }
        ResetScrollOnChildVisible(scroll, grid, order, true);
    }

    private G_UITabItem? FirstTab()
    {
        foreach (var tab in a_vTabList)
            if (tab is not null && !tab.IsDestroyed) return tab;
        return null;
    }
}
