/*
 * Loads one ranking into the list and the player's own cell by one of two routes. ResetRankingList
 * is the direct service route: it takes cached rows or calls Fetch, then ShowRows builds the
 * cells. StartRoutine begins the own-server route, a coroutine that waits for the top list and
 * then for the player's own entry, with m_iRequestSerial marking which run is current. Both routes
 * store lists in the backend manager's dictionaries under the ranking type's name, with the time
 * of the fetch, so the lists outlive this popup.
 */
namespace Game.Social;

// Reading a ranking: through the service's ranking calls, or through the own server's ranking routes.
public sealed partial class G_UIRankingPopup
{
    /// <summary>
    /// The key in these dictionaries is just the ranking type's name, so the Android and iOS stage
    /// lists need separate pairs or they would overwrite each other. The backend's own dictionaries
    /// are returned, so writing to them updates the cache.
    /// </summary>
    private (Dictionary<string, DateTime> Times, Dictionary<string, JsonNode?> Rows) CachePair(G_BackendMGR vBackend) => m_eCurPlatformTab switch
    {
        GT_PlatformTab.AOS => (vBackend.a_dicAOSRankingUpdateTimeFlag, vBackend.a_dicAOSRankingData),
        GT_PlatformTab.IOS => (vBackend.a_dicIOSRankingUpdateTimeFlag, vBackend.a_dicIOSRankingData),
        _ => (vBackend.a_dicCommonRankingUpdateTimeFlag, vBackend.a_dicCommonRankingData),
    };

    /// <summary>The list id and the own-entry id on the service for the ranking and the shown platform list.</summary>
    public (string List, string Own) ServiceIds(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestAllTime or GT_RankingType.ArenaAllTime or GT_RankingType.GoldDungeonAllTime
            => (G_BackendMGR.RankingId(eType), G_BackendMGR.RankingId(eType)),
        GT_RankingType.StageAllTime when m_eCurPlatformTab == GT_PlatformTab.AOS => (G_Constant.m_strBUUID_RankStageAllTimeAOS, G_Constant.m_strBUUID_RankStageAllTimeAOS),
        GT_RankingType.StageAllTime when m_eCurPlatformTab == GT_PlatformTab.IOS => (G_Constant.m_strBUUID_RankStageAllTimeIOS, G_Constant.m_strBUUID_RankStageAllTimeAOS),
        GT_RankingType.LevelAllTime when m_eCurPlatformTab == GT_PlatformTab.AOS => (G_Constant.m_StrBUUID_RankLevelAllTimeAOS, G_Constant.m_StrBUUID_RankLevelAllTimeAOS),
        GT_RankingType.LevelAllTime when m_eCurPlatformTab == GT_PlatformTab.IOS => (G_Constant.m_StrBUUID_RankLevelAllTimeIOS, G_Constant.m_StrBUUID_RankLevelAllTimeAOS),
        _ => ("", ""),
    };

    // The service's extra column of each kind, read as the entry's note.
    private static string NoteColumn(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestWeekly or GT_RankingType.DragonNestAllTime => "bestDamage",
        GT_RankingType.ArenaWeekly or GT_RankingType.ArenaAllTime => "detailInfo",
        GT_RankingType.StageAllTime or GT_RankingType.LevelAllTime => "simpleInfo",
        GT_RankingType.GoldDungeonWeekly or GT_RankingType.GoldDungeonAllTime => "bestWave",
        _ => "",
    };

    /// <summary>The service path: the cached or fetched top list of the shown platform list, and the own entry.</summary>
    public void ResetRankingList(GT_RankingType eType)
    {
        var backend = G_BackendMGR.a_instance;
        var (listId, ownId) = ServiceIds(eType);
        // Comes before the list is read, so a newly reached stage is submitted ahead of the
        // request.
        if (eType == GT_RankingType.StageAllTime) RaiseStageRecord();
        // Both grids are emptied because a tab change may have left rows in the one that is no
        // longer in use.
        ClearList(true);
        var (times, cache) = CachePair(backend);
        string name = eType.ToString();
        m_vMyInfoGroup?.SetActive(m_eCurPlatformTab != GT_PlatformTab.IOS);
        JsonArray? rows;
        // A hit needs a time less than 1500 seconds old and an entry under the same name; if
        // either is missing, the list is fetched again.
        if (times.TryGetValue(name, out var stored) && Clock.UtcNow - stored < m_vServiceCacheAge && cache.TryGetValue(name, out var cached))
            rows = cached as JsonArray;
        else if (!Fetch(backend, listId, ownId, eType, out rows))
        {
            // The old rows are already gone at this point, so the scroll position is reset after a
            // failed read too.
            ResetListScroll();
            return;
        }
        else if (rows is not null)
        {
            // Time and rows are written together, and just after a successful read. A failed one
            // leaves no fresh time behind, so the next visit asks again.
            times[name] = Clock.UtcNow;
            cache[name] = rows;
        }
        ShowRows(eType, rows);
        ResetListScroll();
    }

    // The top list with the own row joined in; false when the list could not be read. No list rows: no caching.
    private bool Fetch(G_BackendMGR vBackend, string strListId, string strOwnId, GT_RankingType eType, out JsonArray? vRows)
    {
        vRows = null;
        // ServiceIds gives an empty id for a ranking and platform tab without a service list; no
        // request is sent for it.
        if (vBackend.a_vClient is not { } client || strListId.Length == 0) return false;
        var list = client.GetRankingList(strListId, m_iListLength);
        if (!list.IsSuccess)
        {
            vBackend.CheckErrorStatus(list);
            return false;
        }
        var mine = client.GetMyRank(strOwnId);
        JsonNode? own = null;
        // A failed own-entry call is reported but does not discard the top list; own stays null
        // and the rows are still returned.
        if (!mine.IsSuccess) vBackend.CheckErrorStatus(mine);
        else if (mine.Rows is { Count: > 0 } entries) own = entries[0];
        if (list.Rows is not { } rows)
        {
            // Done here because the caller returns on false and does not reach ShowRows, which
            // otherwise handles an empty list.
            ShowUnranked(eType);
            return false;
        }
        // A copy: the reply's nodes may not be moved into another array while they belong to it.
        var copy = new JsonArray();
        foreach (var row in rows) copy.Add(row?.DeepClone());
        if (own is not null)
        {
            bool listed = false;
            // The player is recognised by nickname. A player ranked 37 is already in the top 100
            // and not added again; one ranked 250 is appended, so that the cached array carries
            // the own entry too.
            foreach (var row in copy)
                if (TextOf(G_BackendMGR.GetData(row, "nickname")) == MyNickname) listed = true;
            if (copy.Count == 0 || !listed) copy.Add(own.DeepClone());
        }
        vRows = copy;
        return true;
    }

    private void ShowRows(GT_RankingType eType, JsonArray? vRows)
    {
        if (vRows is null || vRows.Count == 0)
        {
            ShowUnranked(eType);
            return;
        }
        bool mineShown = false;
        string column = NoteColumn(eType);
        foreach (var row in vRows)
        {
            string nickname = TextOf(G_BackendMGR.GetData(row, "nickname")) ?? "";
            TryInt(G_BackendMGR.GetData(row, "rank"), out int rank);
            // The final false selects the service's reading of the note and its fallback costume.
            var (info, costume, score) = GetFormattedRankInfo(eType, G_BackendMGR.GetData(row, "score"),
                column.Length == 0 ? null : G_BackendMGR.GetData(row, column), false);
            var entry = new G_RankEntry(eType, rank, nickname, info, score, costume);
            if (nickname == MyNickname)
            {
                m_vMyRankingCtrl?.ResetCtrl(entry);
                mineShown = true;
                // A rank beyond 100 belongs to the row joined in by Fetch, so it fills the own
                // cell but gets no place in the list. Rank 37 would appear in both.
                if (rank > m_iListLength) continue;
            }
            CreateRankCell(entry);
        }
        // Without a matching row the own cell would go on showing the entry of the ranking viewed
        // before.
        if (!mineShown) ShowUnranked(eType);
    }

    // The stage record follows the current stage before the stage ranking is read.
    private static void RaiseStageRecord()
    {
        int stage = Users.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        var record = Users.a_vUserRankingData?.m_vStageRanking;
        // The record can just rise: a record of 120 becomes 121 at stage 121, while an equal or
        // lower current stage ends here without a save or a request.
        if (record is null || record.m_iStageID >= stage) return;
        record.m_iStageID = stage;
        Users.SaveUserRankingData();
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserRanking(GT_RankingType.StageAllTime, null);
        else G_BackendMGR.a_instance.UpdateRankStageScore(stage);
    }

    // ---- the own server ----

    private void StartRoutine()
    {
        // Raising the serial makes any coroutine still waiting count as stale; it is not stopped
        // but ends itself at its next check.
        int serial = ++m_iRequestSerial;
        // Runs on the game manager and not on this popup, so it goes on after the popup is
        // destroyed. That is why Stale also tests IsDestroyed.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetGlobalRankingList(m_eCurRankingType, serial));
    }

    private bool Stale(int iSerial) => IsDestroyed || iSerial != m_iRequestSerial;

    /// <summary>The own-server path; answers that arrive after the screen closed or the choice changed are dropped.</summary>
    public IEnumerator ResetGlobalRankingList(GT_RankingType eType, int iSerial)
    {
        bool views = eType is GT_RankingType.DragonNestAllTime or GT_RankingType.ArenaAllTime or GT_RankingType.GoldDungeonAllTime;
        m_vTabGroupObj?.SetActive(views);
        // The tabs store the all-time type, and the weekly one is put in here. The cache name, the
        // request and the cells below therefore all use the weekly type. Stage has no weekly view
        // and passes unchanged.
        if (views && !m_bIsAllTime)
            eType = eType switch
            {
                GT_RankingType.DragonNestAllTime => GT_RankingType.DragonNestWeekly,
                GT_RankingType.ArenaAllTime => GT_RankingType.ArenaWeekly,
                _ => GT_RankingType.GoldDungeonWeekly,
            };
        ClearList(false);
        var backend = G_BackendMGR.a_instance;
        string name = eType.ToString();
        JsonNode? data = null;
        // The own server has one list for all platforms, so it uses the common dictionaries
        // directly and not CachePair. Its lists count as fresh for 600 seconds.
        if (backend.a_dicCommonRankingUpdateTimeFlag.TryGetValue(name, out var stored) && Clock.UtcNow - stored < m_vOwnServerCacheAge)
            backend.a_dicCommonRankingData.TryGetValue(name, out data);
        else
        {
            G_GuildScreens.Wait(true);
            yield return G_QorBackendMGR.a_instance.GetTopRankings(eType, (code, json) =>
            {
                // Scalar answers are refused, so neither they nor failures enter the cache. There
                // is no stale test here: name was fixed when the run began, so a late answer is
                // still cached under the right ranking even though this run then stops.
                if (code != Code.Success || json is null || json is JsonValue) return;
                backend.a_dicCommonRankingUpdateTimeFlag[name] = Clock.UtcNow;
                backend.a_dicCommonRankingData[name] = json;
                data = json;
            });
            // A request that was never sent (no signed-in player) ends here as an empty answer.
            G_GuildScreens.Wait(false);
            // Placed after Wait(false), so a run that is given up does not leave the waiting state
            // on.
            if (Stale(iSerial)) yield break;
        }
        if (data is JsonArray entries)
            foreach (var item in entries)
            {
                string nickname = TextOf(G_BackendMGR.GetData(item, "userName")) ?? "";
                TryInt(G_BackendMGR.GetData(item, "ranking"), out int rank);
                var (info, costume, score) = GetFormattedRankInfo(eType, G_BackendMGR.GetData(item, "target"), G_BackendMGR.GetData(item, "note"), true);
                CreateRankCell(new G_RankEntry(eType, rank, nickname, info, score, costume));
            }
        ResetListScroll();

        G_GuildScreens.Wait(true);
        bool own = false;
        // Asked on every run, even when the top list came from the cache, because the own entry is
        // not cached.
        yield return G_QorBackendMGR.a_instance.GetAroundRankings(eType, 0, (code, json) =>
        {
            // The stale test has to be inside the callback, since it writes straight to the own
            // cell, which may already belong to another ranking.
            if (Stale(iSerial) || code != Code.Success || json is not JsonArray list) return;
            foreach (var item in list)
            {
                TryInt(G_BackendMGR.GetData(item, "ranking"), out int rank);
                var (info, _, score) = GetFormattedRankInfo(eType, G_BackendMGR.GetData(item, "target"), G_BackendMGR.GetData(item, "note"), true);
                // Nickname and costume come from the local user data, and the costume read from
                // the note is dropped. If the answer holds several entries, the last one stays in
                // the cell.
                m_vMyRankingCtrl?.ResetCtrl(new G_RankEntry(eType, rank, MyNickname, info, score, MyCostume));
                own = true;
            }
        });
        G_GuildScreens.Wait(false);
        if (Stale(iSerial)) yield break;
        if (!own) ShowUnranked(eType);
    }
}
