namespace Game.UI;

/// <summary>
/// The weekly world-boss ranking: up to the top 100 as cells and the player's own row. A top list younger than
/// 600 s is shown from the backend manager's cache on either connection; the own server's own row is asked
/// for at every opening. Replies that arrive after the popup closed still store the record but draw nothing.
/// </summary>
public sealed class G_UIWorldBossRankingPopup : G_UIBase
{
    public const string m_strCellPath = "Prefebs/UI/Items/ui_item_world_boss_ranking_info";
    public const string m_strRankingName = nameof(GT_RankingType.WorldBossWeekly);
    public const int m_iListCount = 100;
    public const double m_dCacheSeconds = 600;

    public Action? m_vOnClose;
    public G_UIWorldBossRankingInfoItemCtrl? m_vMyRanking;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;

    /// <summary>One own-server request: what to show and whether the pending request has reported.</summary>
    public sealed class G_RequestContext
    {
        public JsonNode? vLoadedData;
        public bool bWaitForRequest;
        public bool bExistMyData;
    }

    private readonly Action m_vBackKeyClose;

    public G_UIWorldBossRankingPopup() => m_vBackKeyClose = RunClose;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
    private static string Nickname => G_UserDataMGR.a_instance.a_vUserInfoData?.m_strNickname ?? "";

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        ClearGrid();
        if (IsGlobalConnection())
        {
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetGlobalRankingList());
            return;
        }
        ResetServiceRankingList();
    }

    /// <summary>True while the cached top list is younger than 600 s.</summary>
    public static bool IsCacheFresh(G_BackendMGR vBackend) =>
        vBackend.a_dicCommonRankingData.ContainsKey(m_strRankingName)
        && vBackend.a_dicCommonRankingUpdateTimeFlag.TryGetValue(m_strRankingName, out var time)
        && (DateTime.UtcNow - time).TotalSeconds < m_dCacheSeconds;

    private void ResetServiceRankingList()
    {
        var scene = Scene;
        scene?.OnShowNetworkWait(true);
        var backend = G_BackendMGR.a_instance;
        JsonArray? list = null;
        if (!IsCacheFresh(backend))
        {
            var client = backend.a_vClient;
            string id = G_BackendMGR.RankingId(GT_RankingType.WorldBossWeekly);
            var top = client?.GetRankingList(id, m_iListCount);
            if (top is { IsSuccess: true })
            {
                var mine = client!.GetMyRank(id);
                if (!mine.IsSuccess) backend.CheckErrorStatus(mine);
                if (top.Rows is not { } rows)
                {
                    m_vMyRanking?.ResetCtrl(Nickname, 0, 0);
                    scene?.OnShowNetworkWait(false);
                    ResetScrollImmediate(m_vScrollView, m_vGrid, null);
                    return;
                }
                list = (JsonArray)rows.DeepClone();
                var own = mine.IsSuccess && mine.Rows is { Count: > 0 } mineRows ? mineRows[0] : null;
                if (own is null) m_vMyRanking?.ResetCtrl(Nickname, 0, 0);
                else if (!Contains(list, Nickname)) list.Add(own.DeepClone());
                backend.a_dicCommonRankingData[m_strRankingName] = list;
                backend.a_dicCommonRankingUpdateTimeFlag[m_strRankingName] = DateTime.UtcNow;
            }
            else
            {
                // A failed read is not cached, so the next opening asks again.
                backend.CheckErrorStatus(top);
            }
        }
        else
        {
            list = backend.a_dicCommonRankingData[m_strRankingName] as JsonArray;
        }

        if (list is not null)
        {
            if (list.Count == 0) m_vMyRanking?.ResetCtrl(Nickname, 0, 0);
            bool found = false;
            foreach (var entry in list)
            {
                string name = G_UIWorldBossRankingInfoItemCtrl.ReadText(entry, "nickname");
                int rank = G_UIWorldBossRankingInfoItemCtrl.ReadInt(entry, "rank");
                int score = G_UIWorldBossRankingInfoItemCtrl.ReadInt(entry, "score");
                if (name == Nickname)
                {
                    found = true;
                    m_vMyRanking?.ResetCtrl(name, score, rank);
                    if (rank > m_iListCount) continue;
                }
                CreateRankCell(name, score, rank);
            }
            if (!found) m_vMyRanking?.ResetCtrl(Nickname, 0, 0);
        }
        scene?.OnShowNetworkWait(false);
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
    }

    private static bool Contains(JsonArray vList, string strNickname)
    {
        foreach (var entry in vList)
            if (G_UIWorldBossRankingInfoItemCtrl.ReadText(entry, "nickname") == strNickname) return true;
        return false;
    }

    /// <summary>The own server's list: the top list (cached for 600 s), then the player's own row.</summary>
    public IEnumerator ResetGlobalRankingList()
    {
        var scene = Scene;
        var backend = G_BackendMGR.a_instance;
        var context = new G_RequestContext();
        if (!IsCacheFresh(backend) && G_QorBackendMGR.HasInstance)
        {
            scene?.OnShowNetworkWait(true);
            yield return G_QorBackendMGR.a_instance.GetTopRankings(GT_RankingType.WorldBossWeekly, (code, json) =>
            {
                if (code == Code.Success)
                {
                    context.vLoadedData = json ?? new JsonArray();
                    backend.a_dicCommonRankingData[m_strRankingName] = context.vLoadedData;
                    backend.a_dicCommonRankingUpdateTimeFlag[m_strRankingName] = DateTime.UtcNow;
                }
                context.bWaitForRequest = true;
            });
            // A request that ends without reporting (no player id yet) counts as a failed one.
            scene?.OnShowNetworkWait(false);
        }
        else
        {
            context.vLoadedData = backend.a_dicCommonRankingData.GetValueOrDefault(m_strRankingName);
            context.bWaitForRequest = true;
            scene?.OnShowNetworkWait(false);
        }

        if (!IsDestroyed && context.vLoadedData is JsonArray list)
        {
            foreach (var entry in list)
            {
                if (entry is null) continue;
                CreateRankCell(G_UIWorldBossRankingInfoItemCtrl.ReadText(entry, "userName"),
                    G_UIWorldBossRankingInfoItemCtrl.ReadInt(entry, "target"), G_UIWorldBossRankingInfoItemCtrl.ReadInt(entry, "ranking"));
            }
            ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        }

        context.bWaitForRequest = false;
        context.bExistMyData = false;
        if (!G_QorBackendMGR.HasInstance) yield break;
        scene?.OnShowNetworkWait(true);
        yield return G_QorBackendMGR.a_instance.GetAroundRankings(GT_RankingType.WorldBossWeekly, 0, (code, json) =>
        {
            if (code == Code.Success && json is JsonArray rows)
            {
                foreach (var entry in rows)
                {
                    if (entry is null) continue;
                    context.bExistMyData = true;
                    if (!IsDestroyed) m_vMyRanking?.ResetCtrl(Nickname, G_UIWorldBossRankingInfoItemCtrl.ReadInt(entry, "target"), G_UIWorldBossRankingInfoItemCtrl.ReadInt(entry, "ranking"));
                }
            }
            context.bWaitForRequest = true;
        });
        if (!context.bExistMyData && !IsDestroyed) m_vMyRanking?.ResetCtrl(Nickname, 0, 0);
        scene?.OnShowNetworkWait(false);
    }

    /// <summary>One list cell; nothing once the popup is closed.</summary>
    public void CreateRankCell(string strNickname, int iScore, int iRank)
    {
        if (IsDestroyed) return;
        var cell = CreateUI<G_UIWorldBossRankingInfoItemCtrl>(m_strCellPath, m_vGrid?.gameObject);
        cell?.ResetCtrl(strNickname, iScore, iRank);
    }

    /// <summary>The cells of the list now.</summary>
    public int a_iCellCount => m_vGrid is null ? 0 : m_vGrid.transform.childCount;

    private void ClearGrid()
    {
        if (m_vGrid is null) return;
        for (int i = m_vGrid.transform.childCount - 1; i >= 0; i--) Destroy(m_vGrid.transform.GetChild(i).gameObject);
    }

    public void OnBtnClose() => RunClose();

    private void RunClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
