/*
 * Keeps the local ranking record and the server's row of each kind in step through callbacks. An
 * update needs a row id: with none, UpdateUserRanking takes a snapshot, loads the row, puts back
 * local values that were higher and starts again. Replies to loads and inserts pass through
 * SetRankingData, which writes the record, stores the id and saves. The list views are coroutines
 * that share RankingList, which drops unreadable entries before the caller sees them. Several
 * early exits return without calling the callback, so a caller that waits for an answer must meet
 * their conditions first.
 */
namespace Game.Net.OwnServer;

/// <summary>
/// The rankings on the makers' server: the player's row per ranking kind, kept from the local ranking
/// record, and the ranking views (top list, the player's entry, an arena opponent).
/// </summary>
public sealed partial class G_QorBackendMGR
{
    /// <summary>The stage all-time ranking kind, as the battle posts it.</summary>
    public const int m_iRankingStageAllTime = (int)GT_RankingType.StageAllTime;

    /// <summary>
    /// Looked up at each use, so a late reply writes into the record that Users holds at that
    /// moment.
    /// </summary>
    private static G_UserRankingData Ranking => Users.a_vUserRankingData;

    /// <summary>
    /// These names go into the paths of the ranking views; the row requests use GetRankTableName,
    /// whose names differ by more than a prefix: all-time arena is "arena" here and
    /// "game-rank-arena-alltime" there.
    /// </summary>
    public static string GetRankName(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestWeekly => "dragon-nest-weekly",
        GT_RankingType.DragonNestAllTime => "dragon-nest",
        GT_RankingType.ArenaWeekly => "arena-weekly",
        GT_RankingType.ArenaAllTime => "arena",
        GT_RankingType.StageAllTime => "stage",
        GT_RankingType.LevelAllTime => "account-level",
        GT_RankingType.GoldDungeonWeekly => "gold-dungeon-weekly",
        GT_RankingType.GoldDungeonAllTime => "gold-dungeon",
        GT_RankingType.WorldBossWeekly => "world-boss-raid-weekly",
        _ => "",
    };

    /// <summary>
    /// An empty name marks a kind without a table. Load, insert and update test for it and return
    /// before any request, without calling their callback, so a new kind does nothing until it is
    /// listed here.
    /// </summary>
    public static string GetRankTableName(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestWeekly => "game-rank-dragon-nest-weekly",
        GT_RankingType.DragonNestAllTime => "game-rank-dragon-nest-alltime",
        GT_RankingType.ArenaWeekly => "game-rank-arena-weekly",
        GT_RankingType.ArenaAllTime => "game-rank-arena-alltime",
        GT_RankingType.StageAllTime => "game-rank-stage",
        GT_RankingType.LevelAllTime => "game-rank-account-level",
        GT_RankingType.GoldDungeonWeekly => "game-rank-gold-dungeon-weekly",
        GT_RankingType.GoldDungeonAllTime => "game-rank-gold-dungeon",
        GT_RankingType.WorldBossWeekly => "game-rank-world-boss-raid-weekly",
        _ => "",
    };

    /// <summary>The row id kept in the kind's record; empty for kinds without one.</summary>
    public string GetRankingRowID(GT_RankingType eType) => eType switch
    {
        GT_RankingType.DragonNestWeekly => Ranking.m_vDragonNestWeeklyRanking.m_strInDate,
        GT_RankingType.DragonNestAllTime => Ranking.m_vDragonNestAllTimeRanking.m_strInDate,
        GT_RankingType.ArenaWeekly => Ranking.m_vArenaWeeklyRanking.m_strInDate,
        GT_RankingType.ArenaAllTime => Ranking.m_vArenaAllTimeRanking.m_strInDate,
        GT_RankingType.StageAllTime => Ranking.m_vStageRanking.m_strInDate,
        GT_RankingType.LevelAllTime => Ranking.m_vLevelRanking.m_strInDate,
        GT_RankingType.GoldDungeonWeekly => Ranking.m_vGoldDungeonWeeklyRanking.m_strInDate,
        GT_RankingType.GoldDungeonAllTime => Ranking.m_vGoldDungeonAllTimeRanking.m_strInDate,
        GT_RankingType.WorldBossWeekly => Ranking.m_vWolrdBossWeeklyRanking.m_strInDate,
        _ => "",
    };

    /// <summary>
    /// Must cover the same kinds as GetRankingRowID: a kind that is read there but not written here
    /// would look as if it had no row, and each update would load first. It changes memory only;
    /// saving is left to the caller.
    /// </summary>
    private void SetRankingRowID(GT_RankingType eType, string strId)
    {
        // A kind without a record matches no case, and the id is dropped silently.
        switch (eType)
        {
            case GT_RankingType.DragonNestWeekly: Ranking.m_vDragonNestWeeklyRanking.m_strInDate = strId; break;
            case GT_RankingType.DragonNestAllTime: Ranking.m_vDragonNestAllTimeRanking.m_strInDate = strId; break;
            case GT_RankingType.ArenaWeekly: Ranking.m_vArenaWeeklyRanking.m_strInDate = strId; break;
            case GT_RankingType.ArenaAllTime: Ranking.m_vArenaAllTimeRanking.m_strInDate = strId; break;
            case GT_RankingType.StageAllTime: Ranking.m_vStageRanking.m_strInDate = strId; break;
            case GT_RankingType.LevelAllTime: Ranking.m_vLevelRanking.m_strInDate = strId; break;
            case GT_RankingType.GoldDungeonWeekly: Ranking.m_vGoldDungeonWeeklyRanking.m_strInDate = strId; break;
            case GT_RankingType.GoldDungeonAllTime: Ranking.m_vGoldDungeonAllTimeRanking.m_strInDate = strId; break;
            case GT_RankingType.WorldBossWeekly: Ranking.m_vWolrdBossWeeklyRanking.m_strInDate = strId; break;
        }
    }

    /// <summary>Score column and score, extra column ("" when none) and its text, of the kind's row.</summary>
    public (string strScoreColumn, int iScore, string strExtraColumn, string strExtraValue) GetRankingParamData(GT_RankingType eType)
    {
        var r = Ranking;
        // The invariant culture keeps the digits the same on every device, since this text is
        // stored on the server and read back.
        string costume = Users.a_vUserCharData.m_iEquippedCostumeID.ToString(CultureInfo.InvariantCulture);
        // The dragon nest kinds pack two values into one column: costume 12 with best damage 3400
        // gives "12^3400", which SetDragonNest splits again at the "^". The stage kind is the one
        // whose score column is "stage", so callers take the column name from here instead of
        // assuming "score".
        return eType switch
        {
            GT_RankingType.DragonNestWeekly => ("score", r.m_vDragonNestWeeklyRanking.m_iScore, "bestDamage", costume + "^" + r.m_vDragonNestWeeklyRanking.m_strBestDamage),
            GT_RankingType.DragonNestAllTime => ("score", r.m_vDragonNestAllTimeRanking.m_iScore, "bestDamage", costume + "^" + r.m_vDragonNestAllTimeRanking.m_strBestDamage),
            GT_RankingType.ArenaWeekly => ("score", r.m_vArenaWeeklyRanking.m_iScore, "", ""),
            // The arena snapshot comes from the arena mode; until it runs the column goes empty.
            GT_RankingType.ArenaAllTime => ("score", r.m_vArenaAllTimeRanking.m_iScore, "detailInfo", m_vArenaSnapshot?.Invoke() ?? ""),
            GT_RankingType.StageAllTime => ("stage", r.m_vStageRanking.m_iStageID, "simpleInfo", costume),
            GT_RankingType.LevelAllTime => ("score", r.m_vLevelRanking.m_iLevel, "simpleInfo", costume),
            GT_RankingType.GoldDungeonWeekly => ("score", r.m_vGoldDungeonWeeklyRanking.m_iScore, "bestWave",
                r.m_vGoldDungeonWeeklyRanking.m_iBestWave.ToString(CultureInfo.InvariantCulture)),
            GT_RankingType.GoldDungeonAllTime => ("score", r.m_vGoldDungeonAllTimeRanking.m_iScore, "bestWave",
                r.m_vGoldDungeonAllTimeRanking.m_iBestWave.ToString(CultureInfo.InvariantCulture)),
            GT_RankingType.WorldBossWeekly => ("score", r.m_vWolrdBossWeeklyRanking.m_iScore, "", ""),
            _ => ("", 0, "", ""),
        };
    }

    /// <summary>The player's arena snapshot text for the all-time arena row, given by the arena mode.</summary>
    private static readonly Engine.RuntimeLocal<Func<string>?> m_vArenaSnapshotLocal = new();
    /// <summary>
    /// While no function is set, GetRankingParamData sends an empty "detailInfo" with the all-time
    /// arena row; the score is posted all the same.
    /// </summary>
    public static Func<string>? m_vArenaSnapshot
    {
        get => m_vArenaSnapshotLocal.Value;
        set => m_vArenaSnapshotLocal.Value = value;
    }

    /// <summary>
    /// Builds the columns shared by insert and update; update adds "_id" itself. Callers check the
    /// table name first, because an unknown kind would produce a column with an empty name.
    /// </summary>
    private G_QorParams RankingColumns(GT_RankingType eType)
    {
        var (scoreColumn, score, extraColumn, extra) = GetRankingParamData(eType);
        var parameters = new G_QorParams().Add(scoreColumn, score);
        // Kinds without an extra column must not send one under an empty name.
        if (extraColumn.Length > 0) parameters.Add(extraColumn, extra);
        return parameters;
    }

    /// <summary>
    /// One node is shared by all failed list requests. A JsonNode can have only one parent, so
    /// receivers should read it and not attach it to a tree of their own.
    /// </summary>
    private static readonly JsonNode m_vEmptyReply = JsonValue.Create("");

    /// <summary>
    /// Asks for at most 100 entries and leaves the player's record untouched, as no step before the
    /// callback is passed.
    /// </summary>
    public IEnumerator GetTopRankings(GT_RankingType eType, Action<Code, JsonNode?>? vOnResult) =>
        RankingList("/rankings/" + PathValue(GetRankName(eType)) + "/fetch-top?count=100", vOnResult, null);

    /// <summary>The entries around the player; with range 0 the player's own entry also updates the record.</summary>
    public IEnumerator GetAroundRankings(GT_RankingType eType, int iRange, Action<Code, JsonNode?>? vOnResult) =>
        RankingList("/rankings/" + PathValue(GetRankName(eType)) + "/fetch-around-user/" + PathValue(m_strUserID) + "?range="
                    + iRange.ToString(CultureInfo.InvariantCulture), vOnResult,
            iRange == 0 ? json => { if (json is JsonArray { Count: > 0 } list) SetRankingData(eType, "", list[0]); } : null);

    /// <summary>
    /// The reply is expected to be a single object, which the list filter in RankingList does not
    /// look at, so the entry is checked here. A malformed one turns a success into
    /// EmptyDownloadText, and the caller needs to test only the code.
    /// </summary>
    public IEnumerator GetArenaEnemy(Action<Code, JsonNode?>? vOnResult) =>
        RankingList("/rankings/arena/match-one/" + PathValue(m_strUserID), (code, json) =>
        {
            // Another player's entry is taken whole or not at all.
            if (code == Code.Success && !IsWellFormedEntry(json)) vOnResult?.Invoke(Code.EmptyDownloadText, m_vEmptyReply);
            else vOnResult?.Invoke(code, json);
        }, null);

    /// <summary>
    /// The optional vBefore step runs on success only, after the filtering and before the caller's
    /// callback. The filter walks backwards so that RemoveAt does not shift entries still to be
    /// visited.
    /// </summary>
    private IEnumerator RankingList(string strPath, Action<Code, JsonNode?>? vOnResult, Action<JsonNode>? vBefore)
    {
        // Without a user id the coroutine ends with no request and no callback.
        if (string.IsNullOrEmpty(m_strUserID)) yield break;
        yield return SendWebRequest(GT_WebRequsetType.GET, strPath, "", (code, json) =>
        {
            if (code != Code.Success)
            {
                // The server's error body is not handed on; the caller gets the code and an empty
                // text node.
                vOnResult?.Invoke(code, m_vEmptyReply);
                return;
            }
            // Entries that do not read are left out of the list the screens get.
            if (json is JsonArray list)
                for (int i = list.Count - 1; i >= 0; i--)
                    if (!IsWellFormedEntry(list[i])) list.RemoveAt(i);
            // The json may be null on a success without a body, and the filter may have emptied
            // the list, so a vBefore step has to test both, as the one in GetAroundRankings does
            // with its pattern.
            vBefore?.Invoke(json!);
            vOnResult?.Invoke(code, json);
        });
    }

    /// <summary>A ranking entry with a user id, a whole-number rank and score, and a text name and note.</summary>
    private static bool IsWellFormedEntry(JsonNode? vEntry) =>
        vEntry is JsonObject o
        && o["userId"] is JsonValue id && id.TryGetValue(out string? _)
        && o["ranking"] is JsonValue rank && rank.TryGetValue(out int _)
        && o["target"] is JsonValue target && target.TryGetValue(out int _)
        && (o["userName"] is null || (o["userName"] is JsonValue name && name.TryGetValue(out string? _)))
        && (o["note"] is null || (o["note"] is JsonValue note && note.TryGetValue(out string? _)));

    /// <summary>Copies the server's view of the player (a row, or a ranking entry) into the record and saves it.</summary>
    public void SetRankingData(GT_RankingType eType, string strScoreColumnName, JsonNode? vJsonData)
    {
        // Anything but a filled object is ignored: the record stays as it was and nothing is
        // saved.
        if (vJsonData is not JsonObject json || json.Count == 0) return;
        // The two shapes are told apart by "_id". A row holds the score under the kind's own
        // column and has no rank; a ranking entry holds it under "target" with a "ranking". That
        // is why GetAroundRankings can pass an empty column name.
        bool isRow = GetData(json, "_id") is not null;
        int score = isRow ? json.GetIntegerData(strScoreColumnName, 0) : json.GetIntegerData("target", 0);
        int rank = isRow ? 0 : json.GetIntegerData("ranking", 0);
        var r = Ranking;
        bool repost = false;
        switch (eType)
        {
            // The score is written for rows and entries alike, and a missing score reads as 0.
            // Apart from all-time arena, the server's score replaces a higher local one here;
            // UpdateUserRanking relies on its snapshot to undo that.
            case GT_RankingType.DragonNestWeekly: SetDragonNest(r.m_vDragonNestWeeklyRanking, json, score); break;
            case GT_RankingType.DragonNestAllTime: SetDragonNest(r.m_vDragonNestAllTimeRanking, json, score); break;
            case GT_RankingType.ArenaWeekly: r.m_vArenaWeeklyRanking.m_iScore = score; break;
            case GT_RankingType.ArenaAllTime:
                // A server that lost an update is sent the local score again, once the row id is in.
                if (r.m_vArenaAllTimeRanking.m_iScore > score) repost = true;
                else r.m_vArenaAllTimeRanking.m_iScore = score;
                break;
            case GT_RankingType.StageAllTime: r.m_vStageRanking.m_iStageID = score; break;
            case GT_RankingType.LevelAllTime: r.m_vLevelRanking.m_iLevel = score; break;
            case GT_RankingType.GoldDungeonWeekly: SetGoldDungeon(r.m_vGoldDungeonWeeklyRanking, json, score, rank, false); break;
            case GT_RankingType.GoldDungeonAllTime: SetGoldDungeon(r.m_vGoldDungeonAllTimeRanking, json, score, rank, true); break;
            case GT_RankingType.WorldBossWeekly: r.m_vWolrdBossWeeklyRanking.m_iScore = score; break;
        }
        if (isRow)
        {
            SetRankingRowID(eType, json.GetStringData("_id", ""));
        }
        else if (rank != 0)
        {
            // The gold dungeon kinds are absent because SetGoldDungeon has already stored their
            // rank. A rank of 0 means none was sent and leaves the old one in place.
            switch (eType)
            {
                case GT_RankingType.DragonNestWeekly: r.m_vDragonNestWeeklyRanking.m_iRank = rank; break;
                case GT_RankingType.DragonNestAllTime: r.m_vDragonNestAllTimeRanking.m_iRank = rank; break;
                case GT_RankingType.ArenaWeekly: r.m_vArenaWeeklyRanking.m_iRank = rank; break;
                case GT_RankingType.ArenaAllTime: r.m_vArenaAllTimeRanking.m_iRank = rank; break;
                case GT_RankingType.StageAllTime: r.m_vStageRanking.m_iRank = rank; break;
                case GT_RankingType.LevelAllTime: r.m_vLevelRanking.m_iRank = rank; break;
                case GT_RankingType.WorldBossWeekly: r.m_vWolrdBossWeeklyRanking.m_iRank = rank; break;
            }
        }
        Users.SaveUserRankingData();
        // Comes last so that the update finds the stored row id and posts directly; started before
        // it, the update would have to load the row first.
        if (repost) UpdateUserRanking(GT_RankingType.ArenaAllTime, (Action<Code>?)null);
    }

    /// <summary>
    /// Takes the damage from the part after the "^"; the costume before it is not read back. Text
    /// that does not split into exactly two parts keeps the stored damage, and a score of 0 resets
    /// it to "0".
    /// </summary>
    private static void SetDragonNest(G_UserRankingData.G_DragonNestRanking record, JsonObject json, int iScore)
    {
        record.m_iScore = iScore;
        // A reply without the column changes the score alone.
        if (GetData(json, "bestDamage") is null) return;
        var parts = json.GetStringData("bestDamage", "").Split('^');
        if (parts.Length == 2) record.m_strBestDamage = parts[1];
        if (iScore == 0 || string.IsNullOrEmpty(record.m_strBestDamage)) record.m_strBestDamage = "0";
    }

    /// <summary>
    /// The weekly wave follows the server, while the all-time wave only rises: with 30 stored and a
    /// note of 25, weekly becomes 25 and all-time stays 30. A score of 0 then clears either.
    /// Without a note the stored wave is kept.
    /// </summary>
    private static void SetGoldDungeon(G_UserRankingData.G_GoldDungeonRanking record, JsonObject json, int iScore, int iRank, bool bAllTime)
    {
        record.m_iScore = iScore;
        if (iRank != 0) record.m_iRank = iRank;
        if (GetData(json, "note") is null) return;
        int wave = json.GetIntegerData("note", 0);
        if (!bAllTime || wave > record.m_iBestWave) record.m_iBestWave = wave;
        if (iScore == 0) record.m_iBestWave = 0;
    }

    /// <summary>Loads the player's row of the kind into the record; a missing row is created from the record.</summary>
    public void LoadUserRanking(GT_RankingType eType, Action<Code>? vOnResult)
    {
        string table = GetRankTableName(eType);
        if (table.Length == 0) return;
        var (scoreColumn, _, _, _) = GetRankingParamData(eType);
        LoadUserTableData(table, null, (code, json) =>
        {
            if (code == Code.Error404)
            {
                // The caller hears Success at once and is not told how the insert ends. The record
                // needs no change, since the new row is built from it.
                InsertUserRanking(eType, null);
                vOnResult?.Invoke(Code.Success);
                return;
            }
            // The record is filled before the callback runs, which UpdateUserRanking needs to
            // compare old and new values.
            if (code == Code.Success) SetRankingData(eType, scoreColumn, json);
            vOnResult?.Invoke(code);
        }, false);
    }

    /// <summary>Creates the player's row of the kind from the record.</summary>
    public void InsertUserRanking(GT_RankingType eType, Action<Code>? vOnResult)
    {
        string table = GetRankTableName(eType);
        if (table.Length == 0) return;
        var (scoreColumn, _, _, _) = GetRankingParamData(eType);
        InsertUserTableData(table, RankingColumns(eType), (code, json) =>
        {
            // An "_id" in the reply is stored in the record here, so later updates can post
            // without loading first.
            if (code == Code.Success) SetRankingData(eType, scoreColumn, json);
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>The battle's post of a ranking kind by its number.</summary>
    public void UpdateUserRanking(int eRankingType, Action? vDone) =>
        UpdateUserRanking((GT_RankingType)eRankingType, vDone is null ? null : _ => vDone());

    /// <summary>
    /// Posts the record's values to the player's row. Testers post nothing. Without a row id the row is
    /// loaded (or created) first, and the record's own values win where they are higher, so a new best made
    /// before the row id was known is still posted.
    /// </summary>
    public void UpdateUserRanking(GT_RankingType eType, Action<Code>? vOnResult)
    {
        // Returns without calling vOnResult.
        if (G_BackendMGR.a_instance.IsWhiteList()) return;
        string table = GetRankTableName(eType);
        if (table.Length == 0) return;
        if (string.IsNullOrEmpty(GetRankingRowID(eType)))
        {
            // Must be taken before the load, which overwrites the record. If a new best of 500
            // meets a server row of 300, the load leaves 300, KeepHigher restores 500, and the
            // second pass posts it.
            var before = Snapshot(eType);
            LoadUserRanking(eType, code =>
            {
                // KeepHigher changes the record as it tests. The row id check stops the method
                // from calling itself again without an id, which would load over and over.
                // All-time arena scores do not differ here, because SetRankingData kept the higher
                // one and posts it itself.
                if (code == Code.Success && KeepHigher(eType, before) && !string.IsNullOrEmpty(GetRankingRowID(eType)))
                {
                    Users.SaveUserRankingData();
                    UpdateUserRanking(eType, vOnResult);
                    return;
                }
                // Reached when the load failed or nothing local was higher, so there is nothing
                // more to post from here.
                vOnResult?.Invoke(code);
            });
            return;
        }
        var parameters = RankingColumns(eType).Add("_id", GetRankingRowID(eType));
        UpdateUserTableData(table, parameters, (code, _) =>
        {
            if (code == Code.Error404 && eType is GT_RankingType.DragonNestWeekly or GT_RankingType.ArenaWeekly or GT_RankingType.GoldDungeonWeekly)
            {
                // The weekly row went with the weekly reset: a new one takes the record's values.
                SetRankingRowID(eType, "");
                // The old id is cleared first, so if this insert fails the next update goes
                // through load or create instead of posting to a row that is gone.
                InsertUserRanking(eType, null);
                vOnResult?.Invoke(Code.Success);
                return;
            }
            vOnResult?.Invoke(code);
        });
    }

    /// <summary>
    /// Copies the values out of the record, so a later load cannot change them. Kinds without
    /// damage or wave get 0 for it, and KeepHigher depends on that.
    /// </summary>
    private (int iScore, BigInteger biBestDamage, int iBestWave) Snapshot(GT_RankingType eType)
    {
        var (_, score, _, _) = GetRankingParamData(eType);
        var r = Ranking;
        string damage = eType == GT_RankingType.DragonNestWeekly ? r.m_vDragonNestWeeklyRanking.m_strBestDamage
            : eType == GT_RankingType.DragonNestAllTime ? r.m_vDragonNestAllTimeRanking.m_strBestDamage : "0";
        int wave = eType == GT_RankingType.GoldDungeonWeekly ? r.m_vGoldDungeonWeeklyRanking.m_iBestWave
            : eType == GT_RankingType.GoldDungeonAllTime ? r.m_vGoldDungeonAllTimeRanking.m_iBestWave : 0;
        // Accepts digits only; empty or other text leaves 0. Comparing as numbers matters, because
        // as text "900" would rank above "1000".
        BigInteger.TryParse(damage, NumberStyles.None, CultureInfo.InvariantCulture, out var biDamage);
        return (score, biDamage, wave);
    }

    /// <summary>Puts back the values the record held before a load where they beat the server's; true when any did.</summary>
    private bool KeepHigher(GT_RankingType eType, (int iScore, BigInteger biBestDamage, int iBestWave) before)
    {
        // Score, damage and wave are compared separately, so the result can mix a local score with
        // the server's damage. Equal values do not count as a change and cause no second post.
        var now = Snapshot(eType);
        bool changed = false;
        var r = Ranking;
        if (before.iScore > now.iScore)
        {
            changed = true;
            switch (eType)
            {
                case GT_RankingType.DragonNestWeekly: r.m_vDragonNestWeeklyRanking.m_iScore = before.iScore; break;
                case GT_RankingType.DragonNestAllTime: r.m_vDragonNestAllTimeRanking.m_iScore = before.iScore; break;
                case GT_RankingType.ArenaWeekly: r.m_vArenaWeeklyRanking.m_iScore = before.iScore; break;
                case GT_RankingType.ArenaAllTime: r.m_vArenaAllTimeRanking.m_iScore = before.iScore; break;
                case GT_RankingType.StageAllTime: r.m_vStageRanking.m_iStageID = before.iScore; break;
                case GT_RankingType.LevelAllTime: r.m_vLevelRanking.m_iLevel = before.iScore; break;
                case GT_RankingType.GoldDungeonWeekly: r.m_vGoldDungeonWeeklyRanking.m_iScore = before.iScore; break;
                case GT_RankingType.GoldDungeonAllTime: r.m_vGoldDungeonAllTimeRanking.m_iScore = before.iScore; break;
                case GT_RankingType.WorldBossWeekly: r.m_vWolrdBossWeeklyRanking.m_iScore = before.iScore; break;
            }
        }
        // Only the two dragon nest kinds can have damage above 0, so the else branch is always the
        // all-time one.
        if (before.biBestDamage > now.biBestDamage)
        {
            changed = true;
            string text = before.biBestDamage.ToString(CultureInfo.InvariantCulture);
            if (eType == GT_RankingType.DragonNestWeekly) r.m_vDragonNestWeeklyRanking.m_strBestDamage = text;
            else r.m_vDragonNestAllTimeRanking.m_strBestDamage = text;
        }
        // The same holds for waves: other kinds compare 0 with 0 and never get here, which leaves
        // all-time gold dungeon for the else branch.
        if (before.iBestWave > now.iBestWave)
        {
            changed = true;
            if (eType == GT_RankingType.GoldDungeonWeekly) r.m_vGoldDungeonWeeklyRanking.m_iBestWave = before.iBestWave;
            else r.m_vGoldDungeonAllTimeRanking.m_iBestWave = before.iBestWave;
        }
        return changed;
    }
}
