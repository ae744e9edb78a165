namespace Game.UI;

/// <summary>What the time away paid: one item cell per reward, the minutes away and the monsters defeated.</summary>
public sealed class G_UIOfflineRewardPopup : G_UIBase
{
    public Action? m_vOnClose;
    public UIPanel? m_vPanel;
    public UIGrid? m_vGrid;
    public UIScrollView? m_vScrollView;
    public BoxCollider? m_vDragArea;
    public UILabel? m_vMinLabel;
    public UILabel? m_vKillLabel;

    private readonly Action m_vBackKeyClose;

    public G_UIOfflineRewardPopup() => m_vBackKeyClose = OnBtnClose;

    /// <summary>The number of entries it was given, the minutes and the monsters.</summary>
    public (int iRewards, int iMinutes, int iMonsterCount) a_vShown { get; private set; }

    /// <summary>The entries it was given, in their order.</summary>
    public IReadOnlyList<G_SimpleRewardInfo> a_vShownRewards { get; private set; } = [];

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    public void ResetPopup(Action? vOnClose, List<G_SimpleRewardInfo> vRewards, int iMin, int iMonsterCount)
    {
        m_vOnClose = vOnClose;
        a_vShown = (vRewards.Count, iMin, iMonsterCount);
        a_vShownRewards = vRewards.ToArray();
        int depth = m_vScrollView?.GetComponent<UIPanel>()?.depth ?? m_vPanel?.depth ?? 0;
        if (m_vGrid is not null)
        {
            foreach (var entry in vRewards)
            {
                if (entry is null || entry.m_iType == 0) continue;
                var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vGrid.gameObject);
                cell?.ResetItem(depth, entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, entry.m_iValue, entry.m_iCount, false, false, 0, 0f, 1f);
            }
            LayoutCells();
        }
        if (m_vMinLabel is not null) m_vMinLabel.text = StringFormatter.Format(G_Text.Get("text_key_offline_reward_min"), iMin);
        if (m_vKillLabel is not null)
            m_vKillLabel.text = StringFormatter.Format(G_Text.Get("text_key_offline_kill_monster"), G_Calculator.GetLargeValue(iMonsterCount));
    }

    /// <summary>True when the cells take more rows than the view shows, so the list scrolls.</summary>
    public bool a_bScrolls { get; private set; }

    // Up to the view's rows the cells sit still in its middle; more rows start at the top and scroll.
    private void LayoutCells()
    {
        if (m_vGrid is null) return;
        int perRow = Math.Max(m_vGrid.maxPerLine, 1);
        int rows = (m_vGrid.transform.childCount + perRow - 1) / perRow;
        a_bScrolls = rows > G_OfflineRewardTemplates.m_iViewRows;
        if (m_vDragArea is not null) m_vDragArea.enabled = a_bScrolls;
        if (m_vScrollView is null)
        {
            m_vGrid.Reposition();
            return;
        }
        m_vScrollView.contentPivot = a_bScrolls ? UIWidget.Pivot.Top : UIWidget.Pivot.Center;
        m_vScrollView.enabled = true;
        // The names take their lines first, so the view measures the cells as they show.
        UIRoot.RefreshNow();
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        m_vScrollView.enabled = a_bScrolls;
    }

    /// <summary>The close button and the back key: runs the close action, then the screen goes.</summary>
    public void OnBtnClose()
    {
        if (IsDestroyed) return;
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
        Destroy(gameObject);
    }
}
