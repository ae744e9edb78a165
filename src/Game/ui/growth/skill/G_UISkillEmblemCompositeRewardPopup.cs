namespace Game.UI;

/// <summary>
/// The log of a composition: every try with its outcome and stones, under a bar of the chaos stones held
/// against the main emblem's price. Cells are pooled: 40 are made at the first result, a longer log makes
/// more, and none is ever destroyed. The list is filled a frame after opening, while the opening tween plays.
/// </summary>
public sealed class G_UISkillEmblemCompositeRewardPopup : G_UIBase
{
    public const string m_strLogItemPath = "Prefebs/UI/Items/ui_item_skill_emblem_composite_log_item";
    public const int m_iPoolSize = 40;
    public const float m_fCellSize = 80f;

    public readonly Queue<G_UISkillEmblemCompositeLogItemCtrl> m_vLogPoolQueue = new();
    public List<G_SimpleLogData>? m_vList;
    public readonly List<G_UISkillEmblemCompositeLogItemCtrl> m_vLogList = new();
    public Action? m_vOnClose;
    public GameObject? m_vCellPool;
    public UITweener? m_vPageTween;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public G_UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;

    /// <summary>Log cells ever made (the pool's reuse is read by tests).</summary>
    public int a_iCreatedCellCount { get; private set; }

    /// <summary>Lists filled since the popup was made (tests wait for it).</summary>
    public int a_iFillCount { get; private set; }

    private readonly Action m_vOnBackKey;
    private readonly Action m_vOnScrolled;
    private readonly WaitForEndOfFrame m_vEndOfFrame = new();
    private readonly ItemListRoutine m_vItemListRoutine;
    private Routine? m_vItemListRun;

    public G_UISkillEmblemCompositeRewardPopup()
    {
        m_vOnBackKey = OnBtnClose;
        m_vOnScrolled = OnScrolled;
        m_vItemListRoutine = new ItemListRoutine(this);
    }

    public void ResetPopup(Action? vOnClose, List<G_SimpleLogData>? vList)
    {
        m_vOnClose = vOnClose;
        if (vList is null) return;
        // Registered at every showing, not once: a result shown again is closed by the back key as well.
        InitPopup(m_vOnBackKey);
        m_vList = vList;
        var users = G_UserDataMGR.a_instance;
        var held = users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ChaosStone);
        var price = users.a_vUserCharSkillData.GetEmblemLevelUpCost(GT_EmblemStatType.Power);
        if (m_vProgressBar is not null) m_vProgressBar.value = price.IsZero ? 1f : (float)((double)held / (double)price);
        if (m_vProgressLabel is not null) m_vProgressLabel.text = StringFormatter.Format("{0} / {1}", held, price);
        if (m_vLogPoolQueue.Count == 0 && a_iCreatedCellCount == 0)
            for (int i = 0; i < m_iPoolSize; i++)
                if (CreateItemCell(m_vCellPool) is { } cell) m_vLogPoolQueue.Enqueue(cell);
        for (int i = 0; i < m_vLogList.Count; i++) ReturnItemCell(m_vLogList[i]);
        m_vLogList.Clear();
        ResetItemList();
    }

    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
        gameObject.SetActive(false);
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    /// <summary>A new hidden cell under the parent; none when the template is missing.</summary>
    public G_UISkillEmblemCompositeLogItemCtrl? CreateItemCell(GameObject? vParent)
    {
        var cell = CreateUI<G_UISkillEmblemCompositeLogItemCtrl>(m_strLogItemPath, vParent);
        if (cell is null) return null;
        cell.gameObject.SetActive(false);
        a_iCreatedCellCount++;
        return cell;
    }

    public G_UISkillEmblemCompositeLogItemCtrl? GetItemCell()
    {
        var grid = m_vGrid?.gameObject;
        while (m_vLogPoolQueue.TryDequeue(out var cell))
        {
            if (cell.IsDestroyed) continue;
            if (grid is not null) cell.transform.SetParent(grid.transform, false);
            return cell;
        }
        return CreateItemCell(grid);
    }

    public void ReturnItemCell(G_UISkillEmblemCompositeLogItemCtrl vCell)
    {
        if (vCell.IsDestroyed) return;
        vCell.gameObject.SetActive(false);
        if (m_vCellPool is not null) vCell.transform.SetParent(m_vCellPool.transform, false);
        m_vLogPoolQueue.Enqueue(vCell);
    }

    /// <summary>
    /// Starts the list fill on the application manager: the tween first, the cells a frame later, then the
    /// scroll centred on the first try. A fill still waiting for its frame starts over with the new log.
    /// </summary>
    public void ResetItemList()
    {
        if (!G_GameMGR.HasInstance) return;
        m_vItemListRoutine.Arm();
        if (m_vItemListRun is { IsDone: false }) return;
        m_vItemListRun = G_GameMGR.a_instance.RestartCoroutine(m_vItemListRun, m_vItemListRoutine);
    }

    private void FillList()
    {
        m_vLogList.Clear();
        var list = m_vList;
        if (list is not null)
            for (int i = 0; i < list.Count; i++)
            {
                var cell = GetItemCell();
                if (cell is null) continue;
                cell.gameObject.SetActive(true);
                cell.ResetCtrl(i + 1, list[i].m_strResult, list[i].m_vCurrencyData);
                m_vLogList.Add(cell);
            }
        a_iFillCount++;
        StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, m_vOnScrolled, false));
    }

    private void OnScrolled()
    {
        if (IsDestroyed || !gameObject.activeInHierarchy) return;
        StartCoroutine(WaitScroll(0));
        if (m_vPageTween is not null) m_vPageTween.delay = 0f;
    }

    public IEnumerator WaitScroll(int iOrder)
    {
        yield return m_vEndOfFrame;
        ResetScrollImmediate(m_vScrollView, null, null);
        ResetScrollCenterOnChild(true, m_vScrollView, iOrder, m_vGrid is null ? 0 : m_vGrid.transform.childCount, m_fCellSize);
    }

    /// <summary>The list routine as one reusable object, so a result allocates no routine of its own.</summary>
    private sealed class ItemListRoutine(G_UISkillEmblemCompositeRewardPopup vOwner) : IEnumerator
    {
        private int m_iStep;

        public object? Current => m_iStep == 1 ? vOwner.m_vEndOfFrame : null;

        public void Arm() => m_iStep = 0;

        public bool MoveNext()
        {
            switch (m_iStep)
            {
                case 0:
                    if (vOwner.m_vPageTween is { } tween)
                    {
                        tween.ResetToBeginning();
                        tween.PlayForward();
                    }
                    m_iStep = 1;
                    return true;
                case 1:
                    m_iStep = 2;
                    if (!vOwner.IsDestroyed) vOwner.FillList();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => m_iStep = 0;
    }
}
