/*
 * Holds mutable data and checks or computes none of it. Each public property reads and writes the
 * field of the matching record or list, so a change by either route is seen through the other. The
 * nested records share one pattern: a key, a rank and the board's own figures, with a Clear that
 * the constructor also runs. The outer Clear calls each record's Clear on the existing object, so
 * code that kept a reference to a record sees it reset too.
 */
namespace Game.Player;

/// <summary>
/// The player's own entry in each ranking board, kept on the device: row key, rank and score per board, and
/// the arena opponents met this week. It has no server table; the ranking clients fill it and post from it.
/// </summary>
public sealed class G_UserRankingData
{
    /// <summary>Row keys of the arena opponents offered this week.</summary>
    public List<string> m_vArenaWeeklyEnemyInDateList = new();
    /// <summary>Row keys of the arena opponents already fought this week.</summary>
    public List<string> m_vArenaWeeklyBattleEndEnemyList = new();
    /// <summary>
    /// Weekly and all-time boards use two instances of one class, so filling or clearing the weekly
    /// record leaves the all-time one as it was.
    /// </summary>
    public G_ArenaRanking m_vArenaWeeklyRanking = new();
    public G_ArenaRanking m_vArenaAllTimeRanking = new();
    public G_DragonNestRanking m_vDragonNestWeeklyRanking = new();
    public G_DragonNestRanking m_vDragonNestAllTimeRanking = new();
    public G_StageRanking m_vStageRanking = new();
    public G_LevelRanking m_vLevelRanking = new();
    public G_BattlePowerRanking m_vBattlePowerRanking = new();
    public G_KillCountRanking m_vKillCountRanking = new();
    public G_GoldDungeonRanking m_vGoldDungeonWeeklyRanking = new();
    public G_GoldDungeonRanking m_vGoldDungeonAllTimeRanking = new();
    /// <summary>
    /// The field and its property a_vWorldBossWeeklyRanking are spelled differently but are one
    /// storage; a text search for either name misses the other.
    /// </summary>
    public G_WorldBossRanking m_vWolrdBossWeeklyRanking = new();

    /// <summary>
    /// The setter keeps the caller's list itself, not a copy, so a later Clear empties that list
    /// for the caller as well. A null is accepted and stays until Clear creates a new list.
    /// </summary>
    public List<string> a_vArenaWeeklyEnemyInDateList { get => m_vArenaWeeklyEnemyInDateList; set => m_vArenaWeeklyEnemyInDateList = value; }
    public List<string> a_vArenaWeeklyBattleEndEnemyList { get => m_vArenaWeeklyBattleEndEnemyList; set => m_vArenaWeeklyBattleEndEnemyList = value; }
    /// <summary>
    /// Assigning swaps the whole record object; a reference taken earlier then no longer follows
    /// this row, unlike after Clear, which keeps the object.
    /// </summary>
    public G_ArenaRanking a_vArenaWeeklyRanking { get => m_vArenaWeeklyRanking; set => m_vArenaWeeklyRanking = value; }
    public G_ArenaRanking a_vArenaAllTimeRanking { get => m_vArenaAllTimeRanking; set => m_vArenaAllTimeRanking = value; }
    public G_DragonNestRanking a_vDragonNestWeeklyRanking { get => m_vDragonNestWeeklyRanking; set => m_vDragonNestWeeklyRanking = value; }
    public G_DragonNestRanking a_vDragonNestAllTimeRanking { get => m_vDragonNestAllTimeRanking; set => m_vDragonNestAllTimeRanking = value; }
    public G_StageRanking a_vStageRanking { get => m_vStageRanking; set => m_vStageRanking = value; }
    public G_LevelRanking a_vLevelRanking { get => m_vLevelRanking; set => m_vLevelRanking = value; }
    public G_BattlePowerRanking a_vBattlePowerRanking { get => m_vBattlePowerRanking; set => m_vBattlePowerRanking = value; }
    public G_KillCountRanking a_vKillCountRanking { get => m_vKillCountRanking; set => m_vKillCountRanking = value; }
    public G_GoldDungeonRanking a_vGoldDungeonWeeklyRanking { get => m_vGoldDungeonWeeklyRanking; set => m_vGoldDungeonWeeklyRanking = value; }
    public G_GoldDungeonRanking a_vGoldDungeonAllTimeRanking { get => m_vGoldDungeonAllTimeRanking; set => m_vGoldDungeonAllTimeRanking = value; }
    public G_WorldBossRanking a_vWorldBossWeeklyRanking { get => m_vWolrdBossWeeklyRanking; set => m_vWolrdBossWeeklyRanking = value; }

    /// <summary>Resets every record in place (creating a missing one) and empties both opponent lists.</summary>
    public void Clear()
    {
        (m_vArenaWeeklyEnemyInDateList ??= new()).Clear();
        (m_vArenaWeeklyBattleEndEnemyList ??= new()).Clear();
        (m_vArenaWeeklyRanking ??= new()).Clear();
        (m_vArenaAllTimeRanking ??= new()).Clear();
        (m_vDragonNestWeeklyRanking ??= new()).Clear();
        (m_vDragonNestAllTimeRanking ??= new()).Clear();
        (m_vStageRanking ??= new()).Clear();
        (m_vLevelRanking ??= new()).Clear();
        (m_vBattlePowerRanking ??= new()).Clear();
        (m_vKillCountRanking ??= new()).Clear();
        (m_vGoldDungeonWeeklyRanking ??= new()).Clear();
        (m_vGoldDungeonAllTimeRanking ??= new()).Clear();
        (m_vWolrdBossWeeklyRanking ??= new()).Clear();
    }

    /// <summary>The player's entry in the arena board: the score is the arena points.</summary>
    public sealed class G_ArenaRanking
    {
        /// <summary>Row key of the player's entry in the board; empty until known.</summary>
        public string m_strInDate = "";
        public int m_iRank;
        public int m_iScore;

        /// <summary>
        /// Going through Clear gives a new record and a reset one the same state, so a field added
        /// later must be reset there too.
        /// </summary>
        public G_ArenaRanking() => Clear();

        public void Clear()
        {
            // The key is dropped with the figures, so a reset record names no board entry until a
            // key is written again.
            m_strInDate = "";
            m_iRank = 0;
            m_iScore = 0;
        }
    }

    public sealed class G_DragonNestRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        /// <summary>
        /// Kept apart from the best damage; nothing here keeps the two in step, so a writer must
        /// set both.
        /// </summary>
        public int m_iScore;
        /// <summary>The best damage, a big number in decimal digits.</summary>
        public string m_strBestDamage = "0";

        public G_DragonNestRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iScore = 0;
            // The text goes back to "0" rather than empty, so it still reads as a number after a
            // reset.
            m_strBestDamage = "0";
        }
    }

    public sealed class G_StageRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        /// <summary>The field stage reached.</summary>
        public int m_iStageID;

        public G_StageRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iStageID = 0;
        }
    }

    public sealed class G_LevelRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        /// <summary>
        /// A stored copy, not a live view of the player's level: it stays 0 until written and
        /// changes only when written again.
        /// </summary>
        public int m_iLevel;

        public G_LevelRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iLevel = 0;
        }
    }

    /// <summary>
    /// Has the same fields as the arena record but is its own type, so the compiler rejects one
    /// board's record where another's is expected.
    /// </summary>
    public sealed class G_BattlePowerRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        public int m_iScore;

        public G_BattlePowerRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iScore = 0;
        }
    }

    public sealed class G_KillCountRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        public int m_iScore;

        public G_KillCountRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iScore = 0;
        }
    }

    public sealed class G_GoldDungeonRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        public int m_iScore;
        /// <summary>
        /// No comparison with the stored wave is made on a write, so the writer must keep the
        /// higher one: writing 7 over 12 leaves 7.
        /// </summary>
        public int m_iBestWave;

        public G_GoldDungeonRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iScore = 0;
            m_iBestWave = 0;
        }
    }

    public sealed class G_WorldBossRanking
    {
        public string m_strInDate = "";
        public int m_iRank;
        public int m_iScore;

        public G_WorldBossRanking() => Clear();

        public void Clear()
        {
            m_strInDate = "";
            m_iRank = 0;
            m_iScore = 0;
        }
    }
}
