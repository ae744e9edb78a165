/*
 * Groups attendance rows by kind, so a day's reward is found without its row ID. Load files each
 * row under its kind, and both lookups read that shared index. Reading the sheet again without
 * clearing it first would leave the old rows in front, where they win.
 */
namespace Game.Data;

/// <summary>The reward of one day of one attendance kind.</summary>
public sealed class G_AttendanceDataClass : G_GlobalDataClass
{
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_DAY = "DAY";
    public const string m_strKEY_REWARD_ID = "REWARD_ID";

    /// <summary>Kind to its days, in sheet order.</summary>
    private static readonly G_DesignIndex<Dictionary<int, List<G_AttendanceDataClass>>> s_vIdxvAttendanceDic = new();
    private static Dictionary<int, List<G_AttendanceDataClass>> m_vAttendanceDic => s_vIdxvAttendanceDic.Value;

    private int m_iType;
    private int m_iDay;
    private int m_iRewardID;

    /// <summary>
    /// Runs before the first row is created, so the clearing callback is registered before anything
    /// fills the index.
    /// </summary>
    static G_AttendanceDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_vAttendanceDic.Clear());

    public int a_iType => m_iType;

    public int a_iDay => m_iDay;

    public int a_iRewardID => m_iRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iType = G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_iDay = G_JSONCtrl.GetINT(node, m_strKEY_DAY, 0);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);
        if (!m_vAttendanceDic.TryGetValue(m_iType, out var list))
        {
            list = new List<G_AttendanceDataClass>();
            m_vAttendanceDic.Add(m_iType, list);
        }
        list.Add(this);
    }

    /// <summary>
    /// Returns the index's own list, so a caller's change alters later lookups; null for a kind
    /// without rows.
    /// </summary>
    public static List<G_AttendanceDataClass>? GetAttendanceList(int iType) =>
        m_vAttendanceDic.TryGetValue(iType, out var list) ? list : null;

    /// <summary>The first row of the kind for the day, or null.</summary>
    public static G_AttendanceDataClass? GetData(int iType, int iDay)
    {
        if (!m_vAttendanceDic.TryGetValue(iType, out var list)) return null;
        // Compares days, not positions: with days 1, 3, 3, day 3 gives the second row and day 2
        // gives null.
        for (int i = 0; i < list.Count; i++)
            if (list[i].m_iDay == iDay) return list[i];
        return null;
    }
}
