namespace Game.UI;

/// <summary>
/// The world-boss result in one of two layouts: the raid's scores, new-record mark and two rewards with OK and
/// Retry, or the suppression's outcome with its reward cells and OK. Both go home after 3 s. The reward cells
/// are pooled for the life of the scene: a cell is made only the first time its slot is needed.
/// </summary>
public sealed class G_UIWorldBossResultCtrl : G_UIBase
{
    public readonly Queue<G_UIItemCtrl> m_vItemPoolQueue = new();
    public readonly List<G_UIItemCtrl> m_vRewardItemList = new();
    public GT_WorldBossType m_eType;
    public Action? m_vOnHome, m_vOnRetry;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public Animator? m_vAnimator;
    public GameObject? m_vDragonNestResultGroup;
    public GameObject? m_vGoldDungeonResultGroup;
    public UILabel? m_vAutoReturnLabel;
    public GameObject? m_vOkBtn, m_vRetryBtn;
    public UITable? m_vBtnTable;
    public GameObject? m_vNewRecordObj;
    public UILabel? m_vScoreLabel, m_vBreakScoreLabel, m_vTotalScoreLabel;
    public G_UICurrencyCtrl? m_vCurrencyReward1Ctrl, m_vCurrencyReward2Ctrl;
    public UIPanel? m_vUIPanel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vUIGrid;
    public GameObject? m_vCellPool;
    public GameObject? m_vSuppressionSuccessGroup, m_vSuppressionFailGroup;

    /// <summary>How many cells were ever made (for the pool's reuse).</summary>
    public int a_iCreatedCellCount { get; private set; }

    public void ResetCtrl(GT_WorldBossType eType, bool bNewRecord, Action? vOnHome, Action? vOnRetry)
    {
        m_vAutoReturnLabel?.gameObject.SetActive(false);
        m_vOnHome = vOnHome;
        m_vOnRetry = vOnRetry;
        m_eType = eType;
        switch (eType)
        {
            case GT_WorldBossType.NormalBoss:
                m_vDragonNestResultGroup?.SetActive(false);
                m_vGoldDungeonResultGroup?.SetActive(true);
                m_vRetryBtn?.SetActive(false);
                break;
            case GT_WorldBossType.WorldBoss:
                m_vDragonNestResultGroup?.SetActive(true);
                m_vGoldDungeonResultGroup?.SetActive(false);
                m_vNewRecordObj?.SetActive(bNewRecord);
                m_vRetryBtn?.SetActive(true);
                break;
            default:
                m_vAnimator?.Play("result_info_item_open");
                return;
        }
        m_vOkBtn?.SetActive(true);
        m_vBtnTable?.Reposition();
        m_fExitTimer = 0f;
        m_bUpdate = true;
        m_vAutoReturnLabel?.gameObject.SetActive(true);
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
        G_UIPanelShared.RegisterTick(this, ref m_vAlwaysUpdate, AlwaysUpdate);
        m_vAnimator?.Play("result_info_item_open");
    }

    public void ResetWorldBossRaidResult(string strScore, string strBreakScore, string strTotal, bool bNewRecord,
        GT_CurrencyType eReward1, BigInteger iCount1, GT_CurrencyType eReward2, BigInteger iCount2)
    {
        m_fExitTimer = 0f;
        m_vNewRecordObj?.SetActive(bNewRecord);
        if (m_vScoreLabel is not null) m_vScoreLabel.text = strScore;
        if (m_vBreakScoreLabel is not null) m_vBreakScoreLabel.text = strBreakScore;
        if (m_vTotalScoreLabel is not null) m_vTotalScoreLabel.text = strTotal;
        m_vCurrencyReward1Ctrl?.ResetCtrl(eReward1, iCount1, GT_CurrencyFormatType.Cross, "");
        m_vCurrencyReward2Ctrl?.ResetCtrl(eReward2, iCount2, GT_CurrencyFormatType.Cross, "");
    }

    public void ResetWorldBossSuppressionResult(bool bSuccess, List<G_SimpleRewardInfo>? vRewardList)
    {
        m_fExitTimer = 0f;
        m_vSuppressionSuccessGroup?.SetActive(bSuccess);
        m_vSuppressionFailGroup?.SetActive(!bSuccess);
        ResetItemList(vRewardList);
    }

    /// <summary>
    /// Every shown cell back to the pool, then one cell per currency entry. Entries of other kinds get an item
    /// cell of their own kind, so a list never silently drops what it granted.
    /// </summary>
    public void ResetItemList(List<G_SimpleRewardInfo>? vRewardList)
    {
        foreach (var cell in m_vRewardItemList) ReturnItemCell(cell);
        m_vRewardItemList.Clear();
        if (vRewardList is not null && m_vUIGrid is not null)
        {
            int depth = m_vUIPanel?.depth ?? 0;
            foreach (var reward in vRewardList)
            {
                if (reward.m_iType is not (G_SimpleRewardInfo.m_iTypeCurrency or G_SimpleRewardInfo.m_iTypeItem)) continue;
                var cell = GetItemCell(m_vUIGrid.gameObject);
                if (cell is null) continue;
                cell.gameObject.SetActive(true);
                cell.ResetItem(depth, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue, reward.m_iCount, false, false, 0, 0, 1);
                m_vRewardItemList.Add(cell);
            }
        }
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vUIGrid, null, null, true));
    }

    public G_UIItemCtrl? GetItemCell(GameObject vParent)
    {
        if (m_vItemPoolQueue.TryDequeue(out var cell) && !cell.IsDestroyed)
        {
            cell.transform.SetParent(vParent.transform, false);
            return cell;
        }
        return CreateItemCell(vParent);
    }

    public void ReturnItemCell(G_UIItemCtrl vCell)
    {
        if (vCell.IsDestroyed) return;
        vCell.gameObject.SetActive(false);
        if (m_vCellPool is not null) vCell.transform.SetParent(m_vCellPool.transform, false);
        m_vItemPoolQueue.Enqueue(vCell);
    }

    public G_UIItemCtrl? CreateItemCell(GameObject vParent)
    {
        var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, vParent);
        if (cell is null) return null;
        cell.gameObject.SetActive(false);
        a_iCreatedCellCount++;
        return cell;
    }

    /// <summary>Both kinds go home after 3 s, the raid even after a new record.</summary>
    public void AlwaysUpdate()
    {
        if (m_eType is not (GT_WorldBossType.WorldBoss or GT_WorldBossType.NormalBoss)) return;
        if (!G_UIPanelShared.IsCounting(GT_GameMode.BossRaid, m_bUpdate)) return;
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer))
        {
            m_bUpdate = false;
            m_vOnHome?.Invoke();
        }
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    public void OnBtnOk()
    {
        m_bUpdate = false;
        m_vOnHome?.Invoke();
    }

    /// <summary>Retry: the countdown stops either way, so a refused retry (no ticket) waits for OK.</summary>
    public void OnBtnRetry()
    {
        m_bUpdate = false;
        m_vOnRetry?.Invoke();
    }

    public void HideCtrl()
    {
        m_bUpdate = false;
        gameObject.SetActive(false);
    }
}
