/*
 * Maps a ranking type to its table, service id and local record, and creates the rows that reads
 * and uploads rely on. A record's m_strInDate is the key of its row, and an empty one means that
 * no row is known yet. The InitRank methods insert only in that case; InsertRankingRow then hands
 * the new key back through a callback and saves the ranking data. The top lists sit in pairs of
 * dictionaries, one for the time and one for the list, under the same ranking name.
 */
namespace Game.Net.Service;

// The player's rows of the nine ranking tables: creating them, uploading scores and reading back the player's
// own rank; the top-list caches of the ranking screens; the two closed ranking windows.
public sealed partial class G_BackendMGR
{
    /// <summary>
    /// Names are compared exactly, so a different letter case would be a separate entry.
    /// </summary>
    private readonly Dictionary<string, DateTime> m_dicCommonRankingUpdateTimeFlag = new(StringComparer.Ordinal);
    /// <summary>
    /// A value may be null, so finding a key does not prove that a list is there.
    /// </summary>
    private readonly Dictionary<string, JsonNode?> m_dicCommonRankingData = new(StringComparer.Ordinal);

    /// <summary>When each ranking's top list was stored (UTC), by ranking name.</summary>
    public Dictionary<string, DateTime> a_dicCommonRankingUpdateTimeFlag => m_dicCommonRankingUpdateTimeFlag;

    /// <summary>The last loaded top list of each ranking, by ranking name ("ArenaWeekly" ...).</summary>
    public Dictionary<string, JsonNode?> a_dicCommonRankingData => m_dicCommonRankingData;

    // The service's stage and level lists of Android and of iOS players, cached like the common ones.
    private readonly Dictionary<string, DateTime> m_dicAOSRankingUpdateTimeFlag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonNode?> m_dicAOSRankingData = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DateTime> m_dicIOSRankingUpdateTimeFlag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonNode?> m_dicIOSRankingData = new(StringComparer.Ordinal);

    /// <summary>
    /// These hand out the dictionaries themselves: what a caller adds or removes changes the cache.
    /// </summary>
    public Dictionary<string, DateTime> a_dicAOSRankingUpdateTimeFlag => m_dicAOSRankingUpdateTimeFlag;
    public Dictionary<string, JsonNode?> a_dicAOSRankingData => m_dicAOSRankingData;
    public Dictionary<string, DateTime> a_dicIOSRankingUpdateTimeFlag => m_dicIOSRankingUpdateTimeFlag;
    public Dictionary<string, JsonNode?> a_dicIOSRankingData => m_dicIOSRankingData;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    /// <summary>
    /// Looked up at each use, so a replaced ranking object is seen by the next call, while a record
    /// already held in a local variable still belongs to the old one.
    /// </summary>
    private static G_UserRankingData Rankings => Users.a_vUserRankingData;

    /// <summary>The service's table of the ranking; empty for a type without one.</summary>
    public static string RankingTable(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestWeekly => G_Constant.m_strBTable_GameRankDragonNestWeekly,
        GT_RankingType.DragonNestAllTime => G_Constant.m_strBTable_GameRankDragonNestAllTime,
        GT_RankingType.ArenaWeekly => G_Constant.m_strBTable_GameRankArenaWeekly,
        GT_RankingType.ArenaAllTime => G_Constant.m_strBTable_GameRankArenaAllTime,
        GT_RankingType.StageAllTime => G_Constant.m_strBTable_GameRankStageAllTime,
        GT_RankingType.LevelAllTime => G_Constant.m_strBTable_GameRankLevelAllTime,
        GT_RankingType.GoldDungeonWeekly => G_Constant.m_strBTable_GameRankGoldDungeonWeekly,
        GT_RankingType.GoldDungeonAllTime => G_Constant.m_strBTable_GameRankGoldDungeonAllTime,
        GT_RankingType.WorldBossWeekly => G_Constant.m_strBTable_GameRankWorldBossWeekly,
        _ => "",
    };

    /// <summary>The id under which the service knows the ranking (a deployment setting).</summary>
    public static string RankingId(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestWeekly => G_Constant.m_strBUUID_RankDragonNestWeekly,
        GT_RankingType.DragonNestAllTime => G_Constant.m_strBUUID_RankDragonNestAllTime,
        GT_RankingType.ArenaWeekly => G_Constant.m_strBUUID_RankArenaWeekly,
        GT_RankingType.ArenaAllTime => G_Constant.m_strBUUID_RankArenaAllTime,
        GT_RankingType.StageAllTime => G_Constant.m_strBUUID_RankStageAllTimeAOS,
        GT_RankingType.LevelAllTime => G_Constant.m_StrBUUID_RankLevelAllTimeAOS,
        GT_RankingType.GoldDungeonWeekly => G_Constant.m_strBUUID_RankGoldDungeonWeekly,
        GT_RankingType.GoldDungeonAllTime => G_Constant.m_strBUUID_RankGoldDungeonAllTime,
        GT_RankingType.WorldBossWeekly => G_Constant.m_strBUUID_RankWorldBossWeekly,
        _ => "",
    };

    /// <summary>The member of the object, or null when it has none (or is no object).</summary>
    public static JsonNode? GetData(JsonNode? vData, string strKey) =>
        vData is JsonObject o && o.TryGetPropertyValue(strKey, out var value) ? value : null;

    /// <summary>
    /// Invariant formatting keeps the id's text the same under every device language. It is the
    /// part before '^' in the dragon nest damage and the "simpleInfo" of stage and level.
    /// </summary>
    private static string Costume => Users.a_vUserCharData.m_iEquippedCostumeID.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Null stands for both a type outside the arena and a record that is not there; callers treat
    /// the two alike and do nothing.
    /// </summary>
    private static G_UserRankingData.G_ArenaRanking? ArenaRecord(GT_RankingType e) => e switch
    {
        GT_RankingType.ArenaWeekly => Rankings.m_vArenaWeeklyRanking,
        GT_RankingType.ArenaAllTime => Rankings.m_vArenaAllTimeRanking,
        _ => null,
    };

    /// <summary>
    /// Gives null like ArenaRecord; it does not create a missing record, unlike the gold dungeon
    /// lookup.
    /// </summary>
    private static G_UserRankingData.G_DragonNestRanking? DragonNestRecord(GT_RankingType e) => e switch
    {
        GT_RankingType.DragonNestWeekly => Rankings.m_vDragonNestWeeklyRanking,
        GT_RankingType.DragonNestAllTime => Rankings.m_vDragonNestAllTimeRanking,
        _ => null,
    };

    // A missing gold-dungeon record is replaced by an empty one first.
    private static G_UserRankingData.G_GoldDungeonRanking? GoldDungeonRecord(GT_RankingType e)
    {
        // The new record is put into the ranking data and returned, so changes made through the
        // result are kept. It is not saved here; UpdateRankGoldDungeonScore does that itself.
        var r = Rankings;
        return e switch
        {
            GT_RankingType.GoldDungeonWeekly => r.m_vGoldDungeonWeeklyRanking ??= new(),
            GT_RankingType.GoldDungeonAllTime => r.m_vGoldDungeonAllTimeRanking ??= new(),
            _ => null,
        };
    }

    // ---- Row creation ----

    public void InitRankArena(GT_RankingType eType)
    {
        // Synchronisation is switched off, for one, when the save run finds the server's account
        // ahead, and then no row is created either. The pattern wants an empty key, so a repeated
        // call inserts nothing once the key is known.
        if (m_bSyncEnable && ArenaRecord(eType) is { m_strInDate: "" } record)
            InsertRankingRow(eType, new JsonObject(), key => record.m_strInDate = key);
    }

    public void InitRankDragonNest(GT_RankingType eType)
    {
        // The damage goes in without the costume prefix that uploads add. Read back in this form
        // it has one part, so the local damage is kept. A null damage is sent as "0".
        if (m_bSyncEnable && DragonNestRecord(eType) is { m_strInDate: "" } record)
            InsertRankingRow(eType, new JsonObject { ["bestDamage"] = record.m_strBestDamage ?? "0" }, key => record.m_strInDate = key);
    }

    public void InitRankWorldBoss(GT_RankingType eType)
    {
        // The row starts with the score held locally, unlike the arena, stage and level rows,
        // which are inserted without columns.
        if (m_bSyncEnable && eType == GT_RankingType.WorldBossWeekly && Rankings.m_vWolrdBossWeeklyRanking is { m_strInDate: "" } record)
            InsertRankingRow(eType, new JsonObject { ["score"] = record.m_iScore }, key => record.m_strInDate = key);
    }

    public void InitRankGoldDungeon(GT_RankingType eType)
    {
        // The lookup can create the local record as a side effect, but only with synchronisation
        // on, since that is tested first.
        if (m_bSyncEnable && GoldDungeonRecord(eType) is { m_strInDate: "" } record)
            InsertRankingRow(eType, new JsonObject { ["bestWave"] = record.m_iBestWave }, key => record.m_strInDate = key);
    }

    public void InitRankPublic(GT_RankingType eType)
    {
        try
        {
            // A global connection gets no level row, matching the same test in LoadRankPublic and
            // UpdateRankPublicScore. A missing record does not match the pattern, so it is not
            // created here.
            if (m_bSyncEnable && eType == GT_RankingType.LevelAllTime && !G_Object.IsGlobalConnection() && Rankings.m_vLevelRanking is { m_strInDate: "" } record)
                InsertRankingRow(eType, new JsonObject(), key => record.m_strInDate = key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The exception ends here: the caller goes on and can tell a failed creation only by
            // the key still being empty.
            Log.Error("InitRankPublic Exception : " + e.Message);
        }
    }

    public void InitRankStage()
    {
        // Reached from a read that found no rows and from an upload without a key. The row holds
        // no stage until an upload posts one.
        if (m_bSyncEnable && Rankings.m_vStageRanking is { m_strInDate: "" } record)
            InsertRankingRow(GT_RankingType.StageAllTime, new JsonObject(), key => record.m_strInDate = key);
    }

    /// <summary>
    /// Waits for the service's reply, so callers can use the key as soon as this returns. They must
    /// test for an empty key beforehand, as nothing here looks for an existing row.
    /// </summary>
    private void InsertRankingRow(GT_RankingType eType, JsonObject vColumns, Action<string> vSetKey)
    {
        if (m_vClient is null) return;
        var result = m_vClient.Insert(RankingTable(eType), vColumns);
        // Success alone is not enough: without a key, later uploads could not address the row.
        if (result.IsSuccess && !string.IsNullOrEmpty(result.InDate))
        {
            // The key is set before the save, so the saved data already contains it.
            vSetKey(result.InDate);
            Users.SaveUserRankingData();
            return;
        }
        // A success without a key is passed on as null, since its result describes no error; a
        // real failure passes its result. The record's key stays empty in both cases, so a later
        // call tries again.
        CheckErrorStatus(result.IsSuccess ? null : result);
    }
}
