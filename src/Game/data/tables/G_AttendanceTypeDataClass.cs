namespace Game.Data;

/// <summary>
/// One attendance kind (its ID is the kind's number): length, repetition, name and an optional date window.
/// The window is held on the server clock.
/// </summary>
public sealed class G_AttendanceTypeDataClass : G_GlobalDataClass
{
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_IS_REPEAT = "IS_REPEAT";
    public const string m_strKEY_MAX_DAY = "MAX_DAY";
    public const string m_strKEY_NAME_KEY = "NAME_KEY";
    public const string m_strKEY_SPRITE_KEY = "SPRITE_KEY";
    public const string m_strKEY_IS_DATE_LIMIT = "IS_DATE_LIMIT";
    public const string m_strKEY_START_DATE = "START_DATE";
    public const string m_strKEY_END_DATE = "END_DATE";

    /// <summary>The distinct kinds in the order they first appear.</summary>
    private static readonly G_DesignIndex<List<int>> s_vIdxvTypeList = new();
    private static List<int> m_vTypeList => s_vIdxvTypeList.Value;

    private int m_iType;
    private bool m_bRepeat;
    private int m_iMaxDay;
    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private bool m_bDateLimit;
    private DateTime m_vStartDate = DateTime.MinValue;
    private DateTime m_vEndDate = DateTime.MinValue;

    static G_AttendanceTypeDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_vTypeList.Clear());

    public int a_iType => m_iType;

    public bool a_bRepeat => m_bRepeat;

    public int a_iMaxDay => m_iMaxDay;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strSpriteKey => m_strSpriteKey;

    public bool a_bDateLimit => m_bDateLimit;

    public DateTime a_vStartDate => m_vStartDate;

    public DateTime a_vEndDate => m_vEndDate;

    public static IReadOnlyList<int> TypeList => m_vTypeList;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iType = G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_bRepeat = ReadFlag(node, m_strKEY_IS_REPEAT);
        m_iMaxDay = G_JSONCtrl.GetINT(node, m_strKEY_MAX_DAY, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strKEY_NAME_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strKEY_SPRITE_KEY);
        m_bDateLimit = ReadFlag(node, m_strKEY_IS_DATE_LIMIT);
        m_vStartDate = ToServerTime(ReadDateTime(node, m_strKEY_START_DATE));
        m_vEndDate = ToServerTime(ReadDateTime(node, m_strKEY_END_DATE));
        // Only a row that read completely names its kind, so a dropped row leaves no kind without a row behind.
        if (!m_vTypeList.Contains(m_iType)) m_vTypeList.Add(m_iType);
    }

    /// <summary>True when the kind does not start over and the progress has reached its last day.</summary>
    public bool IsMaxProgress(int iProgress) => !m_bRepeat && iProgress >= m_iMaxDay;

    /// <summary>A kind without a row counts as finished.</summary>
    public static bool IsMaxProgress(int iType, int iProgress)
    {
        var row = G_GlobalDataMGR.a_instance.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, iType);
        return row is null || row.IsMaxProgress(iProgress);
    }

    public static int GetMaxDay(int iType) =>
        G_GlobalDataMGR.a_instance.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, iType)?.m_iMaxDay ?? 0;
}
