namespace Game.UI;

/// <summary>
/// The attendance screen: one group per attendance kind on offer now, built one per frame after a first idle
/// frame so they appear in order, stacked in a scrolled table.
/// </summary>
public sealed class G_UIMultiAttendancePopup : G_UIBase
{
    public Action? m_vOnClose;
    public G_UIScrollView? m_vScrollView;
    // Stacks the groups in rows of one group's height: a group can't be measured by its widgets, as its day
    // list runs on sideways past its clip.
    public UIGrid? m_vUITable;

    private readonly List<G_UIAttendanceGroupCtrl> m_vGroups = new();
    private Routine? m_vBuild;

    /// <summary>The groups built so far, in the order of the attendance-type table.</summary>
    public IReadOnlyList<G_UIAttendanceGroupCtrl> a_vGroups => m_vGroups;

    /// <summary>True once every kind on offer has its group and the view is reset.</summary>
    public bool a_bBuilt { get; private set; }

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        if (m_vBuild is not null) StopCoroutine(m_vBuild);
        foreach (var group in m_vGroups)
            if (!group.IsDestroyed) Destroy(group.gameObject);
        m_vGroups.Clear();
        a_bBuilt = false;
        // The rollover belongs to the game, not to this screen: it runs on even when the screen closes.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.CheckDailyRefresh());
        // The build dies with the screen, so a closed screen is never drawn into.
        m_vBuild = StartCoroutine(BuildGroups());
    }

    private IEnumerator BuildGroups()
    {
        yield return null;
        var data = G_GlobalDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        var types = G_AttendanceTypeDataClass.TypeList;
        for (int i = 0; i < types.Count; i++)
        {
            var row = data.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, types[i]);
            if (row is null) continue;
            if (row.a_bDateLimit && !backend.IsInTimeRange(row.a_vStartDate, row.a_vEndDate)) continue;
            var group = m_vUITable is null ? null : CreateUI<G_UIAttendanceGroupCtrl>(G_Constant.m_strUIAttendanceMultiGroupItem, m_vUITable.gameObject);
            if (group is null) continue;
            m_vGroups.Add(group);
            group.ResetCtrl(row);
            m_vUITable?.Reposition();
            yield return null;
        }
        ResetScrollImmediate(m_vScrollView, m_vUITable, null);
        a_bBuilt = true;
        m_vBuild = null;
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
}
