/*
 * Shows weekly rank rewards as a scrolling grid in two popups that share their row source and
 * their filling. ResetPopup stores the close callback, G_RankRewardLists.Fill turns the rows
 * picked by RowsOf into cells, and a coroutine then resets the scroll position. The close button
 * takes the popup off the shared popup stack before it runs the callback.
 */
namespace Game.UI;

/// <summary>The weekly rank rewards of a content, one cell per rank-reward row of it (the arena by default).</summary>
public sealed class G_UIArenaRewardInfoPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_arena_reward_info";

    public Action? m_vOnClose;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when it runs, so it picks up the callback that ResetPopup
        // stores later.
        InitPopup(() => m_vOnClose?.Invoke());
    }

    /// <summary>The cells shown, in order.</summary>
    public List<G_UIArenaRewardInfoItemCtrl> a_vCells { get; } = new();

    /// <summary>The rows of a content in table order; None means the arena.</summary>
    public static IEnumerable<G_RankRewardData> RowsOf(GT_ContentsType eType)
    {
        var content = eType == GT_ContentsType.None ? GT_ContentsType.Arena : eType;
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.RewardRank);
        // An iterator body runs as Fill walks it: with a null grid the table is not read, and
        // without a table the sequence is empty.
        if (table is null) yield break;
        foreach (var row in table.GetTable().Values)
            if (row is G_RankRewardData data && data.a_iContentsID == (int)content) yield return data;
    }

    public void ResetPopup(Action? vOnClose, GT_ContentsType eType)
    {
        m_vOnClose = vOnClose;
        G_RankRewardLists.Fill(m_vGrid, m_vScrollView, RowsOf(eType), a_vCells);
        StartCoroutine(ResetScroll());
    }

    /// <summary>Lays the grid out at its next update, then puts the list back at its start.</summary>
    public IEnumerator ResetScroll()
    {
        if (m_vGrid is not null) m_vGrid.repositionNow = true;
        yield return null;
        m_vScrollView?.ResetPosition();
    }

    public void OnCloseBtn()
    {
        G_RankRewardLists.LeaveBackKeyStack(this);
        m_vOnClose?.Invoke();
    }
}

/// <summary>The dragon nest's weekly rank rewards, which the gold dungeon and the floating island share.</summary>
public sealed class G_UIDragonNestRewardInfoPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_dragon_nest_reward_info";

    public Action? m_vOnClose;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(() => m_vOnClose?.Invoke());
    }

    public List<G_UIArenaRewardInfoItemCtrl> a_vCells { get; } = new();

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        G_RankRewardLists.Fill(m_vGrid, m_vScrollView, G_UIArenaRewardInfoPopup.RowsOf(GT_ContentsType.DragonNest), a_vCells);
        // Runs on the game manager, so the coroutine is not tied to this popup's own active state;
        // without a manager the cells are still made.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(base.ResetScroll(m_vScrollView, m_vGrid, null, null, false));
    }

    public void OnCloseBtn()
    {
        G_RankRewardLists.LeaveBackKeyStack(this);
        m_vOnClose?.Invoke();
    }
}

internal static class G_RankRewardLists
{
    public static void LeaveBackKeyStack(G_UIBase vScreen)
    {
        // Pops only when this screen is on top, since otherwise another popup's entry would go;
        // Peek needs an entry, hence the count first.
        if (G_UIBase.m_vPopupList.Count > 0 && ReferenceEquals(G_UIBase.m_vPopupList.Peek(), vScreen)) G_UIBase.PopPopupPair();
    }

    /// <summary>
    /// Appends to whatever the grid and vCells already hold, in row order; a row whose cell cannot
    /// be created is skipped.
    /// </summary>
    public static void Fill(UIGrid? vGrid, UIScrollView? vScrollView, IEnumerable<G_RankRewardData> vRows, List<G_UIArenaRewardInfoItemCtrl> vCells)
    {
        if (vGrid is null) return;
        int depth = vScrollView?.GetComponent<UIPanel>()?.depth ?? 0;
        foreach (var row in vRows)
        {
            var cell = G_UIBase.CreateUI<G_UIArenaRewardInfoItemCtrl>(G_UIArenaRewardInfoItemCtrl.m_strTemplatePath, vGrid.gameObject);
            if (cell is null) continue;
            cell.ResetItem(depth, row);
            vCells.Add(cell);
        }
    }
}
