/*
 * Fills the list of weekly rank rewards for the world boss. ResetPopup creates a cell under the
 * grid for every row from WorldBossRankRows, and the cell turns its row into a rank text and up to
 * three reward items. The widget fields are set from outside, by the builders in
 * G_WorldBossTemplates. Closing runs through RunClose, whether from the button or from the action
 * given to InitPopup.
 */
namespace Game.UI;

/// <summary>The world boss's weekly rank rewards, one cell per rank band.</summary>
public sealed class G_UIWorldBossRewardInfoPopup : G_UIBase
{
    public const string m_strCellPath = "Prefebs/UI/Items/ui_item_world_boss_reward_info";

    public Action? m_vOnClose;
    public UIScrollView? m_vWeeklyScrollView;
    public UIGrid? m_vWeeklyGrid;
    public UIPanel? m_vPanel;

    private readonly Action m_vBackKeyClose;

    public G_UIWorldBossRewardInfoPopup() => m_vBackKeyClose = RunClose;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        int depth = m_vWeeklyScrollView?.GetComponent<UIPanel>()?.depth ?? 0;
        foreach (var row in G_UIWorldBossEntryPopup.WorldBossRankRows())
            CreateUI<G_UIWorldBossRewardInfoItemCtrl>(m_strCellPath, m_vWeeklyGrid?.gameObject)?.ResetItem(depth, row);
        // Runs after the loop, so the layout takes in the cells just created.
        ResetScrollImmediate(m_vWeeklyScrollView, m_vWeeklyGrid, null);
    }

    public int a_iCellCount => m_vWeeklyGrid is null ? 0 : m_vWeeklyGrid.transform.childCount;

    public void OnCloseBtn() => RunClose();

    private void RunClose()
    {
        // Peek throws on an empty stack, so the count is tested first. The pair is popped only
        // while this popup is on top; the callback runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}

/// <summary>One rank band of the world boss's rewards: the ranks and the reward's entries.</summary>
public sealed class G_UIWorldBossRewardInfoItemCtrl : G_UIBase
{
    public UILabel? m_vRankLabel;
    public G_UIItemCtrl?[] m_arrayItems = new G_UIItemCtrl?[3];

    public void ResetItem(int iDepth, G_RankRewardData vData)
    {
        if (m_vRankLabel is not null)
        {
            // Begin 0 gives the text for all participants, 5 to 5 gives "#.5", and 11 to 20 gives
            // "#.11 - 20".
            m_vRankLabel.text = vData.a_iBeginRank == 0 ? G_Text.Get("text_key_all_entry_members")
                : vData.a_iBeginRank == vData.a_iEndRank ? string.Format(CultureInfo.InvariantCulture, "#.{0}", vData.a_iBeginRank)
                : string.Format(CultureInfo.InvariantCulture, "#.{0} - {1}", vData.a_iBeginRank, vData.a_iEndRank);
        }
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(vData.a_iRewardID);
        for (int i = 0; i < m_arrayItems.Length; i++)
        {
            if (m_arrayItems[i] is not { } item) continue;
            // With two rewards, slots 0 and 1 show and slot 2 is hidden. A null list hides every
            // slot, and rewards beyond the last slot are not drawn.
            bool shown = rewards is not null && i < rewards.Count;
            item.gameObject.SetActive(shown);
            if (shown)
            {
                var entry = rewards![i];
                item.ResetItem(iDepth, entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, entry.m_iValue, entry.m_iCount, false, false, 0, 0f, 1f);
            }
        }
    }
}
