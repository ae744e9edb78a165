namespace Game.UI;

/// <summary>One day of an attendance cycle: its rewards, its number, the claimed mark and the mark of the day to claim now.</summary>
public sealed class G_UIAttendanceRewardItemCtrl : G_UIBase
{
    // Room left and right of the rewards inside the background.
    public const int m_iBackgroundMargin = 10;

    public G_UIItemCtrl? m_vRewardItem;
    public UIGrid? m_vRewardGrid;
    public UISprite? m_vBackground;
    public GameObject? m_vCompleteObj;
    public UILabel? m_vDayLabel;
    public GameObject? m_vReceiveBtn;

    /// <summary>Sprites that follow the background's width (the claimed veil, the frame of the day to claim).</summary>
    public UIWidget?[] m_arrayFitWidgets = [];

    /// <summary>The claimed mark's own panel, kept above the reward cells' panels.</summary>
    public UIPanel? m_vCompletePanel;

    private G_ItemPool<G_UIItemCtrl>? m_vRewardItemPool;

    public int a_iDay { get; private set; }

    public bool a_bCompleted { get; private set; }

    public bool a_bReceive { get; private set; }

    /// <summary>The reward cells shown, in reward order.</summary>
    public IReadOnlyList<G_UIItemCtrl> a_vRewardItems => m_vRewardItemPool?.GetActiveItemList() ?? [];

    /// <summary>Draws the day; a day without reward rows keeps its reward cells and width as they were.</summary>
    public void ResetItem(int iDepth, int iDay, bool bCompleted, int iRewardID, bool bReceive)
    {
        a_iDay = iDay;
        a_bCompleted = bCompleted;
        a_bReceive = bReceive;
        m_vCompleteObj?.SetActive(bCompleted);
        if (m_vCompletePanel is not null) m_vCompletePanel.depth = iDepth + 2;

        if (G_RewardDataClass.GetReward(iRewardID) is { Count: > 0 } rewards && m_vRewardGrid is not null && m_vRewardItem is not null)
        {
            m_vRewardItemPool ??= new G_ItemPool<G_UIItemCtrl>(m_vRewardItem, m_vRewardGrid.transform, m_vRewardGrid.transform);
            m_vRewardItemPool.ClearItems();
            foreach (var reward in rewards)
            {
                var item = m_vRewardItemPool.SpawnItem();
                if (item is null) continue;
                item.Copy(m_vRewardItem);
                item.ResetItem(iDepth, reward.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.a_iValue, reward.a_iCount, false, false, 0, 0, 1);
            }
            m_vRewardGrid.Reposition();
            if (m_vBackground is not null) FitWidth(m_vBackground, m_vRewardGrid);
        }

        m_vReceiveBtn?.SetActive(bReceive);
        if (m_vDayLabel is not null)
            m_vDayLabel.text = G_Text.Get("text_key_day_reward").Replace("{0}", iDay.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void FitWidth(UISprite vBackground, UIGrid vGrid)
    {
        var content = UIMath.CalculateRelativeWidgetBounds(vBackground.transform.parent ?? transform, vGrid.transform);
        int width = (int)MathF.Ceiling(content.size.X) + m_iBackgroundMargin;
        vBackground.width = width;
        foreach (var widget in m_arrayFitWidgets)
            if (widget is not null) widget.width = width;
    }
}
