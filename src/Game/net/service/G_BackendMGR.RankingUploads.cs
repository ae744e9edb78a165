/*
 * Sends scores to the ranking service and answers whether the rankings are closed right now. Stage
 * and level get their value as an argument, the others send what the local record holds. An upload
 * needs the record's row key, so an empty key first leads to the row's creation. Arena, dragon
 * nest, world boss and gold dungeon wait for the reply, while stage and level handle it in a
 * callback. No upload asks the window checks, so that is up to the caller.
 */
namespace Game.Net.Service;

// Score uploads of the nine rankings and the two closed ranking windows.
public sealed partial class G_BackendMGR
{
    /// <summary>Stage ids sent to the stage ranking this run, oldest first.</summary>
    private readonly List<int> m_vPostedStageScores = new();

    /// <summary>
    /// The live list, not a copy: it grows with later uploads.
    /// </summary>
    public IReadOnlyList<int> a_vPostedStageScores => m_vPostedStageScores;

    /// <summary>Uploads the arena score; the weekly ranking always gets the all-time score.</summary>
    public void UpdateRankArenaScore(GT_RankingType eType, bool bGetData)
    {
        if (ArenaRecord(eType) is not { } record || m_vClient is null) return;
        var allTime = Rankings.m_vArenaAllTimeRanking;
        var columns = new JsonObject();
        // With 300 in the weekly record and 1200 in the all-time one, the weekly record becomes
        // 1200 too, so it agrees with what is sent.
        if (eType == GT_RankingType.ArenaWeekly) record.m_iScore = allTime.m_iScore;
        columns["score"] = allTime.m_iScore;
        // Only the all-time ranking carries the detail, and only when a snapshot function is set
        // and returns something non-empty.
        if (eType == GT_RankingType.ArenaAllTime && G_QorBackendMGR.m_vArenaSnapshot is { } snapshot && snapshot() is { Length: > 0 } detail)
            columns["detailInfo"] = detail;
        // The insert waits for its reply and writes the key into this same record, so the next
        // line already reads the new key.
        if (record.m_strInDate.Length == 0) InitRankArena(eType);
        var result = m_vClient.UpdateRankingScore(RankingId(eType), RankingTable(eType), record.m_strInDate, columns);
        if (!result.IsSuccess)
        {
            CheckErrorStatus(result);
            return;
        }
        // TakeRank passes false when it re-sends a score, which keeps read and upload from calling
        // each other in turn.
        if (bGetData) GetRankArenaMyData(eType);
    }

    public void UpdateRankDragonNestScore(GT_RankingType eType)
    {
        if (DragonNestRecord(eType) is not { } record || m_vClient is null) return;
        if (record.m_strInDate.Length == 0) InitRankDragonNest(eType);
        // Costume 12 with damage "3500" is sent as "12^3500"; the read-back splits at '^' and
        // takes the second part, so both sides must change together.
        SendScore(eType, record.m_strInDate, new JsonObject { ["score"] = record.m_iScore, ["bestDamage"] = Costume + "^" + record.m_strBestDamage });
    }

    public void UpdateRankWorldBossScore(GT_RankingType eType)
    {
        if (eType != GT_RankingType.WorldBossWeekly || m_vClient is null) return;
        var record = Rankings.m_vWolrdBossWeeklyRanking;
        if (record.m_strInDate.Length == 0) InitRankWorldBoss(eType);
        SendScore(eType, record.m_strInDate, new JsonObject { ["score"] = record.m_iScore });
    }

    public void UpdateRankGoldDungeonScore(GT_RankingType eType)
    {
        if (m_vClient is null) return;
        // Has to be worked out before GoldDungeonRecord runs, because that call fills the gap and
        // the difference can no longer be seen.
        bool missing = eType switch
        {
            GT_RankingType.GoldDungeonWeekly => Rankings.m_vGoldDungeonWeeklyRanking is null,
            GT_RankingType.GoldDungeonAllTime => Rankings.m_vGoldDungeonAllTimeRanking is null,
            _ => false,
        };
        if (GoldDungeonRecord(eType) is not { } record) return;
        // Stores the record just created, even if the upload then fails.
        if (missing) Users.SaveUserRankingData();
        if (record.m_strInDate.Length == 0) InitRankGoldDungeon(eType);
        SendScore(eType, record.m_strInDate, new JsonObject { ["score"] = record.m_iScore, ["bestWave"] = record.m_iBestWave });
    }

    /// <summary>
    /// Callers must have checked the client. A failure is reported and not retried here; the local
    /// score stays.
    /// </summary>
    private void SendScore(GT_RankingType eType, string strInDate, JsonObject vColumns)
    {
        var result = m_vClient!.UpdateRankingScore(RankingId(eType), RankingTable(eType), strInDate, vColumns);
        if (!result.IsSuccess) CheckErrorStatus(result);
    }

    /// <summary>
    /// Posts the stage reached (asynchronously; the read-back follows in the poll). Without a row key it only
    /// creates the row; the next upload is sent.
    /// </summary>
    public void UpdateRankStageScore(int iStageContentsID)
    {
        var record = Rankings.m_vStageRanking;
        if (record.m_strInDate.Length == 0)
        {
            InitRankStage();
            return;
        }
        if (m_vClient is null) return;
        // Added before the reply is known, so a failed post stays listed, while a call that only
        // created the row is not.
        m_vPostedStageScores.Add(iStageContentsID);
        var columns = new JsonObject { ["stage"] = iStageContentsID, ["simpleInfo"] = Costume };
        m_vClient.UpdateRankingScoreAsync(RankingId(GT_RankingType.StageAllTime), RankingTable(GT_RankingType.StageAllTime), record.m_strInDate, columns, result =>
        {
            // The reply to the post is used only for its status; the rank itself comes from this
            // second read.
            if (result.IsSuccess) GetRankStageMyData(false);
            else CheckErrorStatus(result);
        });
    }

    /// <summary>Posts the account level (asynchronously); without a row it finds or creates the row and posts nothing.</summary>
    public void UpdateRankPublicScore(GT_RankingType eType, int iScore, string strValue)
    {
        _ = strValue;
        if (eType != GT_RankingType.LevelAllTime || G_Object.IsGlobalConnection() || m_vClient is null) return;
        try
        {
            if (Rankings.m_vLevelRanking is null)
            {
                // LoadRankPublic writes the key into this record, so it must exist before the
                // call.
                Rankings.m_vLevelRanking = new G_UserRankingData.G_LevelRanking();
                LoadRankPublic(eType);
                return;
            }
            if (Rankings.m_vLevelRanking.m_strInDate.Length == 0)
            {
                LoadRankPublic(eType);
                return;
            }
            var columns = new JsonObject { ["score"] = iScore, ["simpleInfo"] = Costume };
            m_vClient.UpdateRankingScoreAsync(RankingId(eType), RankingTable(eType), Rankings.m_vLevelRanking.m_strInDate, columns, result =>
            {
                if (!result.IsSuccess) CheckErrorStatus(result);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("UpdateRankPublicScore Exception : " + e.Message);
        }
    }

    /// <summary>Closed window of the ranking contents (arena, dragon nest, gold dungeon, world boss); shows its toast.</summary>
    public bool CheckRankingUpdatePeriod()
    {
        var day = a_vServerTime.Date;
        // Global connection: Sundays from 00:00 to 00:10. Otherwise: every day from 03:59 to
        // 05:01. Both are counted from midnight of the server's date.
        bool inside = G_Object.IsGlobalConnection()
            ? day.DayOfWeek == DayOfWeek.Sunday && IsInTimeRange(day, day.AddMinutes(10))
            : IsInTimeRange(day.AddHours(3).AddMinutes(59), day.AddHours(5).AddMinutes(1));
        return ShowClosedWindow(inside);
    }

    /// <summary>Closed window of the dimension dungeon; on the own server it depends on the player's server.</summary>
    public bool CheckDimensionRankingUpdatePeriod()
    {
        var day = a_vServerTime.Date;
        bool inside;
        if (G_Object.IsGlobalConnection())
        {
            // KR2 closes on Mondays from 09:00 to 10:00, other servers of the global connection
            // from 00:00 to 01:00.
            var start = day.AddHours(Users.a_eServerIndex == GT_ServerList.KR2 ? 9 : 0);
            inside = day.DayOfWeek == DayOfWeek.Monday && IsInTimeRange(start, start.AddHours(1));
        }
        else
        {
            inside = IsInTimeRange(day.AddHours(3).AddMinutes(59), day.AddHours(5).AddMinutes(1));
        }
        return ShowClosedWindow(inside);
    }

    /// <summary>
    /// Returns its argument unchanged, true meaning closed, whether or not a toast could be shown.
    /// HasInstance is asked first, so the manager is not touched where none exists.
    /// </summary>
    private static bool ShowClosedWindow(bool bInside)
    {
        if (bInside && G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { } scene)
            scene.OnShowToastMessgae(G_Text.Get("text_key_not_available_time"), 1f);
        return bInside;
    }
}
