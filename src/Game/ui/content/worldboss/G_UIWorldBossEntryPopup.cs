namespace Game.UI;

/// <summary>
/// The entry of one world boss. The weekly raid (index 0) shows the season's time left, the tickets, the best
/// weekly score with its grade, the expected rank reward and what the raid pays; it starts the raid, skips runs
/// by count and opens the ranking and rank-reward lists. A suppression boss (1 to 6) shows its step and token
/// cost and starts the fight. Neither entry takes anything: the fight's mode takes the ticket or the tokens.
/// </summary>
public sealed partial class G_UIWorldBossEntryPopup : G_UIBase
{
    public const string m_strRankingPopupPath = "Prefebs/UI/Popup/ui_popup_world_boss_ranking";
    public const string m_strRewardPopupPath = "Prefebs/UI/Popup/ui_popup_world_boss_reward_info";
    public const float m_fToastTime = 1f;
    public const int m_iWorldBossContentsID = 4;
    public const int m_iSeasonEndHour = 4;

    /// <summary>The exchange-token cost of suppression bosses 1 to 6; the world-boss mode takes it after a won fight.</summary>
    public static readonly ImmutableArray<int> m_arrayNormalEntryCost = [10000, 15000, 20000, 25000, 30000, 35000];

    public int m_iBossIndex;
    public GT_WorldBossType m_eType = GT_WorldBossType.None;
    public Action<bool>? m_vOnClose;
    public DateTime m_vRankingTableLoadTimer = DateTime.MinValue.AddDays(3);
    public readonly Queue<GameObject> m_vItemPoolQueue = new();
    public readonly List<GameObject> m_vRewardItemList = new();
    public G_UIWorldBossRankingPopup? m_vRankingPopup;
    public G_UIWorldBossRewardInfoPopup? m_vRewardPopup;
    public G_UIGoldDungeonSkipCountPopupCtrl? m_vSkipCountPopup;

    public GameObject? m_vWorldBossGroup;
    public GameObject? m_vNormalBossGroup;
    public GameObject? m_vWorldBossModel;
    public GameObject?[] m_arrayNormalBossModel = new GameObject?[G_UIWorldBossPopup.m_iSuppressionCount];
    public GameObject?[] m_arrayBottomPlate = new GameObject?[G_UIWorldBossPopup.m_iSuppressionCount];
    public UILabel? m_vSeasonRemainLabel;
    public UILabel? m_vTicketCountLabel;
    public UILabel? m_vBestScoreLabel;
    public UILabel? m_vExpectedRankLabel;
    public G_UIItemCtrl? m_vExpectedRewardItem;
    public G_UICurrencyCtrl? m_vEntryCostCtrl;
    public UILabel? m_vStepLabel;
    public UIPanel? m_vPanel;
    public UIScrollView? m_vRewardScrollView;
    public UIGrid? m_vRewardGrid;
    public GameObject? m_vPoolParent;

    private readonly Action m_vBackKeyClose;
    private readonly Action m_vOnSkipConfirm;
    private readonly Action m_vOnSkipClose;
    private readonly Action m_vOnRankingClose;
    private readonly Action m_vOnRewardClose;

    public G_UIWorldBossEntryPopup()
    {
        m_vBackKeyClose = () => m_vOnClose?.Invoke(false);
        m_vOnSkipConfirm = OnSkipConfirm;
        m_vOnSkipClose = OnSkipClose;
        m_vOnRankingClose = OnRankingClose;
        m_vOnRewardClose = OnRewardClose;
    }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    public void ResetPopup(int iIndex, Action<bool>? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        m_iBossIndex = iIndex;
        m_eType = GT_WorldBossType.None;
        if (IsGlobalConnection() && G_QorBackendMGR.HasInstance)
        {
            var now = DateTime.UtcNow;
            if ((now - m_vRankingTableLoadTimer).TotalSeconds > 1)
            {
                m_vRankingTableLoadTimer = now;
                var server = G_QorBackendMGR.a_instance;
                if (string.IsNullOrEmpty(server.GetRankingRowID(GT_RankingType.WorldBossWeekly))) server.LoadUserRanking(GT_RankingType.WorldBossWeekly, null);
            }
        }
        UpdateInfo(iIndex);
    }

    public void UpdateInfo(int iIndex)
    {
        for (int i = 0; i < m_arrayNormalBossModel.Length; i++)
        {
            m_arrayNormalBossModel[i]?.SetActive(false);
            m_arrayBottomPlate[i]?.SetActive(false);
        }
        if (iIndex is >= 1 and <= G_UIWorldBossPopup.m_iSuppressionCount)
        {
            m_vWorldBossGroup?.SetActive(false);
            m_vWorldBossModel?.SetActive(false);
            m_vNormalBossGroup?.SetActive(true);
            m_arrayNormalBossModel[iIndex - 1]?.SetActive(true);
            m_arrayBottomPlate[iIndex - 1]?.SetActive(true);
            m_vEntryCostCtrl?.ResetCtrl(GT_CurrencyType.ExchangeToken, m_arrayNormalEntryCost[iIndex - 1], GT_CurrencyFormatType.Cross, "");
            if (m_vStepLabel is not null) m_vStepLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_step_format"), iIndex);
            m_eType = GT_WorldBossType.NormalBoss;
        }
        else if (iIndex == 0)
        {
            m_vWorldBossGroup?.SetActive(true);
            m_vWorldBossModel?.SetActive(true);
            m_vNormalBossGroup?.SetActive(false);
            m_eType = GT_WorldBossType.WorldBoss;
            var (days, hours) = GetSeasonRemain(ServerTime());
            if (m_vSeasonRemainLabel is not null)
                m_vSeasonRemainLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_day_hour_format"), days, hours);
            if (m_vTicketCountLabel is not null)
                m_vTicketCountLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_entry_remain_count"),
                    Users.a_vUserCurrencyData?.GetCurrencyAmount(GT_CurrencyType.WorldBossTicket) ?? 0);
        }
        UpdateRecord();
        ResetItemList();
    }

    /// <summary>
    /// The time to the season's end (Monday 04:00 of the server clock) as whole days modulo 7 and hours,
    /// counted to the first Monday on or after the day after <paramref name="vServerTime"/>.
    /// </summary>
    public static (int iDays, int iHours) GetSeasonRemain(DateTime vServerTime)
    {
        var day = vServerTime.Date.AddDays(1);
        while (day.DayOfWeek != DayOfWeek.Monday) day = day.AddDays(1);
        var span = day.AddHours(m_iSeasonEndHour) - vServerTime;
        return (span.Days % 7, span.Hours);
    }

    private static DateTime ServerTime() => G_BackendMGR.HasInstance ? G_BackendMGR.a_instance.m_vServerTime : DateTime.Now;

    // The best score and the expected rank, read from the connection first; a failed read shows the stored score.
    private void UpdateRecord()
    {
        if (IsGlobalConnection())
        {
            if (!G_QorBackendMGR.HasInstance || !G_GameMGR.HasInstance)
            {
                ShowEmptyRecord();
                return;
            }
            G_GameMGR.a_instance.StartCoroutine(ReadOwnServerRecord());
            return;
        }
        if (G_BackendMGR.HasInstance && G_BackendMGR.a_instance.GetRankWorldBossData(GT_RankingType.WorldBossWeekly))
        {
            ShowRecord();
            return;
        }
        if (m_vBestScoreLabel is not null) m_vBestScoreLabel.text = "-";
        if (m_vExpectedRankLabel is not null) m_vExpectedRankLabel.text = G_Text.Get("text_key_no_play_record_in_season");
        m_vExpectedRewardItem?.gameObject.SetActive(false);
    }

    // The own row of the own server; a request that ends without an answer shows the stored score.
    private IEnumerator ReadOwnServerRecord()
    {
        bool success = false;
        yield return G_QorBackendMGR.a_instance.GetAroundRankings(GT_RankingType.WorldBossWeekly, 0,
            (code, _) => success = code == G_QorBackendMGR.GT_QorServerResultCode.Success);
        if (IsDestroyed) yield break;
        if (success) ShowRecord();
        else ShowEmptyRecord();
    }

    /// <summary>The weekly record: score with its grade, and the rank band that holds the rank with its reward.</summary>
    public void ShowRecord()
    {
        var record = Users.a_vUserRankingData?.m_vWolrdBossWeeklyRanking;
        int rank = record?.m_iRank ?? 0, score = record?.m_iScore ?? 0;
        ShowScore(score);
        if (m_vExpectedRewardItem is not null) m_vExpectedRewardItem.gameObject.SetActive(false);
        foreach (var row in WorldBossRankRows())
        {
            bool inBand = row.a_iBeginRank <= rank && rank <= row.a_iEndRank;
            if (m_vExpectedRankLabel is not null)
                m_vExpectedRankLabel.text = inBand
                    ? string.Format(CultureInfo.InvariantCulture, "#.{0} - {1}", row.a_iBeginRank, row.a_iEndRank)
                    : G_Text.Get("text_key_all_entry_members");
            ShowExpectedReward(row.a_iRewardID);
            if (inBand) break;
        }
    }

    private void ShowEmptyRecord()
    {
        if (m_vExpectedRankLabel is not null) m_vExpectedRankLabel.text = G_Text.Get("text_key_no_play_record_in_season");
        m_vExpectedRewardItem?.gameObject.SetActive(false);
        ShowScore(Users.a_vUserRankingData?.m_vWolrdBossWeeklyRanking?.m_iScore ?? 0);
    }

    private void ShowScore(int iScore)
    {
        if (m_vBestScoreLabel is null) return;
        var grade = G_WorldBossRankRewardData.GetRankData(iScore);
        m_vBestScoreLabel.text = string.Format(CultureInfo.InvariantCulture, "{0:N0} ({1})", iScore, grade?.a_strRank ?? "");
    }

    private void ShowExpectedReward(int iRewardID)
    {
        if (m_vExpectedRewardItem is null) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(iRewardID);
        if (rewards is not { Count: 1 }) return;
        var entry = rewards[0];
        m_vExpectedRewardItem.gameObject.SetActive(true);
        m_vExpectedRewardItem.ResetItem(m_vPanel?.depth ?? 0, entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, entry.m_iValue, entry.m_iCount, false, false, 0, 0f, 1f);
    }

    /// <summary>The world boss's rank-reward rows in table order.</summary>
    public static List<G_RankRewardData> WorldBossRankRows()
    {
        var list = new List<G_RankRewardData>();
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.RewardRank, out var table) || table is null) return list;
        foreach (var row in table.Values)
            if (row is G_RankRewardData rank && rank.a_iContentsID == m_iWorldBossContentsID) list.Add(rank);
        return list;
    }

    /// <summary>What the shown boss pays, one pooled cell per currency entry of its display reward.</summary>
    public void ResetItemList()
    {
        for (int i = 0; i < m_vRewardItemList.Count; i++) ReturnItemCell(m_vRewardItemList[i]);
        m_vRewardItemList.Clear();
        var rows = G_FieldContentsDataClass.GetFieldList(GT_StageType.WorldBoss, (int)m_eType, 0);
        if (rows is null || !rows.TryGetValue(m_iBossIndex, out var content)) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(content.a_iDisplayReward);
        if (rewards is not null)
        {
            int depth = m_vPanel?.depth ?? 0;
            foreach (var entry in rewards)
            {
                if (entry.m_iType != G_SimpleRewardInfo.m_iTypeCurrency) continue;
                var cell = GetItemCell(m_vRewardGrid?.gameObject);
                if (cell is null) continue;
                cell.SetActive(true);
                cell.GetComponent<G_UIItemCtrl>()?.ResetItem(depth, true, entry.m_iValue, entry.m_iCount, false, false, 0, 0f, 1f);
                m_vRewardItemList.Add(cell);
            }
        }
        ResetScrollImmediate(m_vRewardScrollView, m_vRewardGrid, null);
    }

    public GameObject? GetItemCell(GameObject? vParent)
    {
        if (m_vItemPoolQueue.Count > 0)
        {
            var cell = m_vItemPoolQueue.Dequeue();
            if (vParent is not null) cell.transform.SetParent(vParent.transform, false);
            return cell;
        }
        return CreateItemCell(vParent);
    }

    public void ReturnItemCell(GameObject vCell)
    {
        vCell.SetActive(false);
        if (m_vPoolParent is not null) vCell.transform.SetParent(m_vPoolParent.transform, false);
        m_vItemPoolQueue.Enqueue(vCell);
    }

    public GameObject? CreateItemCell(GameObject? vParent)
    {
        var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, vParent);
        if (cell is null) return null;
        cell.gameObject.SetActive(false);
        return cell.gameObject;
    }
}
