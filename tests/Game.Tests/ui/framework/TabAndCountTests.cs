/*
 * Checks tab strips, the dropdown built on a tab group, and the count control with its number
 * entry. Tab and Strip build a group of three tabs and record what it reports, and Counter does
 * the same for counts. Objects are assembled while inactive and activated last, because the group
 * makes its first selection from the tabs and default flags it finds then. Callbacks are
 * registered after that, so the recorded lists hold only what the test itself sets off.
 */
namespace Game.Tests.UI;

public sealed class TabAndCountTests
{
    private static G_UITabItem Tab(Transform parent, string name, int index, bool bDefault = false)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var tab = go.AddComponent<G_UITabItem>();
        tab.m_vEnableObj = new GameObject(name + "On");
        tab.m_vEnableObj.transform.SetParent(go.transform, false);
        tab.m_vDisableObj = new GameObject(name + "Off");
        tab.m_vDisableObj.transform.SetParent(go.transform, false);
        tab.m_vLockObj = new GameObject(name + "Lock");
        tab.m_vLockObj.transform.SetParent(go.transform, false);
        tab.m_bDefaultState = bDefault;
        // Index, state objects and default flag are set before the tab is activated, so it starts
        // with its final data.
        tab.SetTabIndex(index);
        go.SetActive(true);
        return tab;
    }

    /// <summary>
    /// The default of -1 equals no position from 0 to 2, so no tab is marked as default.
    /// </summary>
    private static (G_UITabGroup Group, G_UITabItem[] Tabs, List<G_UITabItem> Clicks) Strip(int defaultIndex = -1)
    {
        var go = new GameObject("Tabs");
        go.SetActive(false);
        var group = go.AddComponent<G_UITabGroup>();
        var tabs = Enumerable.Range(0, 3).Select(i => Tab(go.transform, "Tab" + i, i, i == defaultIndex)).ToArray();
        group.m_vTabList = tabs.Cast<G_UITabItem?>().ToList();
        // The tabs are children of this inactive object, so their own activation takes effect only
        // here, after the group's list has been filled.
        go.SetActive(true);
        var clicks = new List<G_UITabItem>();
        group.RegistOnSelectTabEvent(clicks.Add);
        return (group, tabs, clicks);
    }

    [Fact]
    public void Clicking_the_selected_tab_calls_nothing_and_a_locked_tab_reports_but_keeps_the_selection()
    {
        using var host = new HeadlessHost();
        var (group, tabs, clicks) = Strip(defaultIndex: 1);
        Assert.Same(tabs[1], group.a_vSelectTab);

        // Tab 1 is already selected: the click is not reported, and it does not switch the tab off
        // either.
        tabs[1].OnSelectTab();
        Assert.Empty(clicks);
        Assert.True(tabs[1].a_bState);

        tabs[2].ResetLockState(true);
        // A locked tab is still passed to the callback, so the owner can react, but tab 1 stays
        // selected.
        tabs[2].OnSelectTab();
        Assert.Equal(new[] { tabs[2] }, clicks);
        Assert.Same(tabs[1], group.a_vSelectTab);
        Assert.False(tabs[2].a_bState);

        tabs[0].OnSelectTab();
        Assert.Same(tabs[0], group.a_vSelectTab);
        Assert.False(tabs[1].a_bState);
    }

    [Fact]
    public void Without_a_default_the_first_tab_is_selected()
    {
        using var host = new HeadlessHost();
        var (group, tabs, _) = Strip();
        Assert.Same(tabs[0], group.a_vSelectTab);
        Assert.True(tabs[0].m_vEnableObj!.activeSelf);
        Assert.False(tabs[1].m_vEnableObj!.activeSelf);
    }

    [Fact]
    public void ClearTabList_then_three_spawns_give_back_the_same_tabs_in_order()
    {
        using var host = new HeadlessHost();
        var (group, tabs, _) = Strip();

        // Clearing hides the tabs and drops the selection but keeps the objects, which the spawns
        // then hand out again in their old order.
        group.ClearTabList(false);
        Assert.Null(group.a_vSelectTab);
        Assert.All(tabs, t => Assert.False(t.gameObject.activeSelf));
        var again = new[] { group.SpawnTabItem(), group.SpawnTabItem(), group.SpawnTabItem() };

        Assert.Equal(tabs, again);
        // All three tabs are in use and m_vTabItem is not set here, so a fourth spawn gives null.
        Assert.Null(group.SpawnTabItem());
    }

    [Fact]
    public void Tabs_from_data_are_filled_by_the_initializer_and_the_first_is_selected()
    {
        using var host = new HeadlessHost();
        var (group, tabs, clicks) = Strip();
        // The data has four entries and the strip three tabs, so m_vTabItem is set first for the
        // one that is missing.
        group.m_vTabItem = tabs[0];

        group.RegistTabListByTableData(new[] { 7, 8, 9, 10 }, (tab, i) => tab.SetTabIndex(i));

        Assert.Equal(new[] { 7, 8, 9, 10 }, group.a_vTabList.Select(t => t!.a_iTabIndex));
        Assert.Same(group.FindTabByIndex(7), group.a_vSelectTab);
        // Lookup goes by tab index, not by position. Position 3 exists, but the indexes are 7 to
        // 10, so 3 finds nothing.
        Assert.Null(group.FindTabByIndex(3));
    }

    [Fact]
    public void A_dropdown_reports_the_current_entry_again_when_chosen_again()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Dropdown");
        go.SetActive(false);
        var box = go.AddComponent<G_UIDropdownBox>();
        var groupGo = new GameObject("List");
        groupGo.transform.SetParent(go.transform, false);
        var group = groupGo.AddComponent<G_UITabGroup>();
        // Indexes 10 to 12 differ from the positions 0 to 2, so a mix-up of the two would show.
        var tabs = Enumerable.Range(0, 3).Select(i => Tab(groupGo.transform, "Entry" + i, 10 + i)).ToArray();
        foreach (var t in tabs) t.m_vNameLabel = UIFactory.Label(t.transform, "Name", "Entry " + t.a_iTabIndex, 0, 0, 20);
        group.m_vTabList = tabs.Cast<G_UITabItem?>().ToList();
        box.m_vTapGroup = group;
        box.m_vSelectLabel = UIFactory.Label(go.transform, "SelectLabel", "", 0, 0, 20);
        box.m_vContainer = groupGo.transform;
        go.SetActive(true);
        var chosen = new List<int>();
        box.RegistOnSelect(chosen.Add);

        box.SelectDropdownItem(11);
        box.SelectDropdownItem(11);
        // No entry has index 99: nothing is reported, and the label keeps "Entry 11".
        box.SelectDropdownItem(99);

        Assert.Equal(new[] { 11, 11 }, chosen);
        Assert.Equal("Entry 11", box.m_vSelectLabel.text);
        // The list is still open after the selections made by code, so the first toggle closes it
        // and the second opens it.
        box.ToggleDropdownList();
        Assert.False(groupGo.activeSelf);
        box.ToggleDropdownList();
        Assert.True(groupGo.activeSelf);
    }

    private static G_UICountCtrl Counter(List<int> reports)
    {
        var go = new GameObject("Count");
        var ctrl = go.AddComponent<G_UICountCtrl>();
        ctrl.m_vCountLabel = UIFactory.Label(go.transform, "CountLabel", "", 0, 0, 20);
        ctrl.m_vInputPopup = new GameObject("InputPopup");
        ctrl.m_vInputCount = UIFactory.Label(ctrl.m_vInputPopup.transform, "InputCount", "", 0, 0, 20);
        ctrl.RegistOnUpdateCountEvent(reports.Add);
        return ctrl;
    }

    [Fact]
    public void Plus_at_the_maximum_keeps_it_and_still_calls_back()
    {
        using var host = new HeadlessHost();
        var reports = new List<int>();
        var ctrl = Counter(reports);
        ctrl.ResetUI(1, 10);
        ctrl.OnBtnMax();
        // Drops the reports made by ResetUI and OnBtnMax, so the one entry checked below comes
        // from the plus button.
        reports.Clear();

        ctrl.OnBtnPlus();

        Assert.Equal(10, ctrl.a_iCount);
        Assert.Equal(new[] { 10 }, reports);
        Assert.Equal("10", ctrl.m_vCountLabel!.text);
    }

    [Fact]
    public void A_maximum_below_the_minimum_becomes_the_single_value_minimum()
    {
        using var host = new HeadlessHost();
        var ctrl = Counter(new List<int>());
        // The minimum wins over a smaller maximum: (5, 3) becomes the range 5 to 5, and the count
        // has to be 5 too.
        ctrl.ResetUI(5, 3);
        Assert.Equal((5, 5, 5), (ctrl.m_iMin, ctrl.m_iMax, ctrl.a_iCount));
    }

    /// <summary>
    /// "7" lies in the range 1 to 10 and is taken. "abc" is no number, so the count stays at 3 and
    /// the popup stays open. "2,000" is read as 2000 with a thousands separator, then limited to
    /// 10, and the popup closes.
    /// </summary>
    [Theory]
    [InlineData("7", 7, false)]
    [InlineData("abc", 3, true)]
    [InlineData("2,000", 10, false)]
    public void The_number_entry_takes_whole_numbers_and_stays_open_on_anything_else(string typed, int count, bool bOpen)
    {
        using var host = new HeadlessHost();
        var ctrl = Counter(new List<int>());
        ctrl.ResetUI(1, 10);
        // A count of 3 differs from the minimum and from both accepted results, so an unchanged
        // count can be told apart. Opening the entry copies it into the input text.
        ctrl.UpdateCount(3);
        ctrl.OnBtnInput();
        Assert.True(ctrl.m_vInputPopup!.activeSelf);
        Assert.Equal("3", ctrl.m_vInputCount!.text);

        ctrl.m_vInputCount.text = typed;
        ctrl.OnConfirm();

        Assert.Equal(count, ctrl.a_iCount);
        Assert.Equal(bOpen, ctrl.m_vInputPopup.activeSelf);
    }
}
