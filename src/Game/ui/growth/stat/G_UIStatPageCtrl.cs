namespace Game.UI;

/// <summary>
/// The stat page of the growth popup: the trained stats in three tabs, one cell per design row. The second tab
/// opens once the soul critical power is at its maximum, the third in the demon world with the ascended
/// critical power at its maximum; the page opens on the highest open tab.
/// </summary>
public sealed class G_UIStatPageCtrl : G_UIGrowthPageBase
{
    public const int m_iSoulCritPowerRowID = 16;
    public const int m_iAscendCritPowerRowID = 25;
    public const float m_fTabToastTime = 1f;

    public G_ItemPool<G_UIStatItemCtrl>? m_vStatItemPool;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public G_UITabGroup? m_vTabGroup;
    public Transform? m_vPoolParent;

    private readonly Action m_vOnUpdate;
    private bool m_bTabEventBound;

    public G_UIStatPageCtrl()
    {
        m_vOnUpdate = OnUpdateItem;
    }

    /// <summary>The cells shown now, in their order on the page.</summary>
    public IReadOnlyList<G_UIStatItemCtrl> a_vCells => m_vStatItemPool?.GetActiveItemList() ?? [];

    /// <summary>The tab whose cells are shown; 0 before any.</summary>
    public int a_iShownTab { get; private set; }

    public override void ResetCtrl()
    {
        if (m_vTabGroup is null) return;
        if (!m_bTabEventBound)
        {
            m_vTabGroup.RegistOnSelectTabEvent(OnSelectTab);
            m_bTabEventBound = true;
        }
        UpdateLockState();
        G_UITabItem? last = null;
        foreach (var tab in m_vTabGroup.a_vTabList)
            if (tab is not null && !tab.IsDestroyed && !tab.a_bLock) last = tab;
        if (last is null) return;
        // The group only re-shows its selected tab; the page is redrawn from the rows either way.
        if (ReferenceEquals(m_vTabGroup.a_vSelectTab, last)) UpdateStatPage(last.a_iTabIndex);
        m_vTabGroup.OnSelectTab(last);
    }

    public void UpdateLockState()
    {
        if (m_vTabGroup is null) return;
        foreach (var tab in m_vTabGroup.a_vTabList)
            if (tab is not null && !tab.IsDestroyed) tab.ResetLockState(IsTabLocked(tab.a_iTabIndex));
    }

    /// <summary>Whether the tab of the index is locked by the player's rows.</summary>
    public static bool IsTabLocked(int iTabIndex) => iTabIndex switch
    {
        2 => !AtMaximum(m_iSoulCritPowerRowID),
        3 => !InDemonWorld() || !AtMaximum(m_iAscendCritPowerRowID),
        _ => false,
    };

    private static bool InDemonWorld() => (G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0) > G_Constant.m_iStageDemonWorldStartID - 1;

    private static bool AtMaximum(int iRowID)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, iRowID);
        if (row is null) return false;
        int level = G_UserDataMGR.a_instance.a_vUserCharStatData?.GetStatLevel(row.a_eType) ?? 0;
        return level >= row.a_iMaxLevel;
    }

    public void OnSelectTab(G_UITabItem vTabItem)
    {
        if (vTabItem.a_bLock)
        {
            ShowTabLockedMessage(vTabItem.a_iTabIndex);
            return;
        }
        if (vTabItem.a_bState) UpdateStatPage(vTabItem.a_iTabIndex);
    }

    public void ShowTabLockedMessage(int iTabType)
    {
        if (iTabType == 3 && !InDemonWorld())
        {
            ShowDifficultyLockMessage(GT_StageDifficulty.DemonWorld);
            return;
        }
        int rowID = iTabType switch { 3 => m_iAscendCritPowerRowID, 2 => m_iSoulCritPowerRowID, _ => 0 };
        var row = rowID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, rowID);
        if (row is null) return;
        if (G_GameMGR.HasInstance)
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_UIStatItemCtrl.RequirementText(row, row.a_iMaxLevel), m_fTabToastTime);
    }

    public void UpdateStatPage(int iTabType)
    {
        a_iShownTab = iTabType;
        m_vStatItemPool ??= new G_ItemPool<G_UIStatItemCtrl>(G_UIStatItemCtrl.m_strTemplatePath, m_vUIGrid?.transform, m_vPoolParent);
        m_vStatItemPool.ClearItems();
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterStat);
        if (table is not null)
            foreach (var row in table.GetTable().Values)
                if (row is G_CharacterStatData data && data.a_iTabType == iTabType) m_vStatItemPool.SpawnItem()?.ResetItem(data, m_vOnUpdate);
        SortItems();
        if (G_GameMGR.HasInstance && gameObject.activeInHierarchy) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, true));
        else ResetScrollImmediate(m_vScrollView, m_vUIGrid, null);
    }

    /// <summary>Unlocked cells first, then the locked ones, each group in table order.</summary>
    public void SortItems()
    {
        var cells = a_vCells;
        int place = 0;
        for (int i = 0; i < cells.Count; i++)
            if (!cells[i].a_bLockState) cells[i].transform.SetSiblingIndex(place++);
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].a_bLockState) cells[i].transform.SetSiblingIndex(place++);
        if (m_vUIGrid is not null) m_vUIGrid.repositionNow = true;
    }

    private void OnUpdateItem()
    {
        bool changed = false;
        var cells = a_vCells;
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].UpdateLockInfo()) changed = true;
        if (changed) SortItems();
        UpdateLockState();
    }

    public void OnBtnDetailInfo()
    {
        if (!G_GameMGR.HasInstance) return;
        G_GameMGR.a_instance.m_vGameSceneCtrl?.CreateInformationBox("text_key_notice",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_stat_guide_desc")], null);
    }
}
