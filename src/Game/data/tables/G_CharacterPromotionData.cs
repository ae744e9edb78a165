namespace Game.Data;

/// <summary>
/// One wing promotion grade: the per-level value of the four sub-stats over this grade's hundred levels, and the
/// grade's main stats. The sub-stat level of a stat runs up to 100 × the player's promotion grade.
/// </summary>
public sealed class G_CharacterPromotionData : G_GlobalDataClass
{
    public const int m_iLevelsPerGrade = 100;

    public const string m_strGRADE = "GRADE";
    public const string m_strSUB_ATK_VALUE = "SUB_ATK_VALUE";
    public const string m_strSUB_HP_VALUE = "SUB_HP_VALUE";
    public const string m_strSUB_PEN_VALUE = "SUB_PEN_VALUE";
    public const string m_strSUB_DEF_VALUE = "SUB_DEF_VALUE";
    public const string m_strMAIN_ATK_VALUE = "MAIN_ATK_VALUE";
    public const string m_strMAIN_HP_VALUE = "MAIN_HP_VALUE";
    public const string m_strMAIN_PEN_VALUE = "MAIN_PEN_VALUE";
    public const string m_strMAIN_DEF_VALUE = "MAIN_DEF_VALUE";
    public const string m_strMAIN_AFRI_VALUE = "MAIN_AFRI_VALUE";
    public const string m_strMAIN_ARES_VALUE = "MAIN_ARES_VALUE";

    /// <summary>Grade to the first row of that grade.</summary>
    private static readonly G_DesignIndex<Dictionary<int, G_CharacterPromotionData>> s_vIdxdicPromotionGradeData = new();
    private static Dictionary<int, G_CharacterPromotionData> m_dicPromotionGradeData => s_vIdxdicPromotionGradeData.Value;

    private int m_iGrade;
    private float m_fSubAtkValue;
    private float m_fSubHpValue;
    private float m_fSubPenValue;
    private float m_fSubDefValue;
    private float m_fMainAtkValue;
    private float m_fMainHpValue;
    private float m_fMainPenValue;
    private float m_fMainDefValue;
    private float m_fMainAfriValue;
    private float m_fMainAresValue;

    static G_CharacterPromotionData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicPromotionGradeData.Clear());

    public static IReadOnlyDictionary<int, G_CharacterPromotionData> a_dicPromotionGradeData => m_dicPromotionGradeData;

    /// <summary>A <see cref="GT_PromotionGrade"/> value, 1 to 200.</summary>
    public int a_iGrade => m_iGrade;
    public float a_fSubAtkValue => m_fSubAtkValue;
    public float a_fSubHpValue => m_fSubHpValue;
    public float a_fSubPenValue => m_fSubPenValue;
    public float a_fSubDefValue => m_fSubDefValue;
    public float a_fMainAtkValue => m_fMainAtkValue;
    public float a_fMainHpValue => m_fMainHpValue;
    public float a_fMainPenValue => m_fMainPenValue;
    public float a_fMainDefValue => m_fMainDefValue;
    public float a_fMainAfriValue => m_fMainAfriValue;
    public float a_fMainAresValue => m_fMainAresValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_fSubAtkValue = G_JSONCtrl.GetFLOAT(node, m_strSUB_ATK_VALUE, 0f);
        m_fSubHpValue = G_JSONCtrl.GetFLOAT(node, m_strSUB_HP_VALUE, 0f);
        m_fSubPenValue = G_JSONCtrl.GetFLOAT(node, m_strSUB_PEN_VALUE, 0f);
        m_fSubDefValue = G_JSONCtrl.GetFLOAT(node, m_strSUB_DEF_VALUE, 0f);
        m_fMainAtkValue = G_JSONCtrl.GetFLOAT(node, m_strMAIN_ATK_VALUE, 0f);
        m_fMainHpValue = G_JSONCtrl.GetFLOAT(node, m_strMAIN_HP_VALUE, 0f);
        m_fMainPenValue = G_JSONCtrl.GetFLOAT(node, m_strMAIN_PEN_VALUE, 0f);
        m_fMainDefValue = G_JSONCtrl.GetFLOAT(node, m_strMAIN_DEF_VALUE, 0f);
        m_fMainAfriValue = G_JSONCtrl.GetFLOAT(node, m_strMAIN_AFRI_VALUE, 0f);
        m_fMainAresValue = G_JSONCtrl.GetFLOAT(node, m_strMAIN_ARES_VALUE, 0f);

        m_dicPromotionGradeData.TryAdd(m_iGrade, this);
    }

    private float GetSubColumn(GT_WingPromotionStatType eType) => eType switch
    {
        GT_WingPromotionStatType.Power => m_fSubAtkValue,
        GT_WingPromotionStatType.HpAndRegen => m_fSubHpValue,
        GT_WingPromotionStatType.DefensePenetration => m_fSubPenValue,
        GT_WingPromotionStatType.Defense => m_fSubDefValue,
        _ => 0f,
    };

    /// <summary>
    /// The accumulated sub-stat at a sub-stat level: every completed hundred levels counts with the per-level value
    /// of the grade of that hundred, the unfinished hundred with the current grade's value. 0 for types outside 1 to 4.
    /// </summary>
    public static float GetSubValue(int iGrade, GT_WingPromotionStatType eType, int iLevel)
    {
        if (eType < GT_WingPromotionStatType.Power || eType > GT_WingPromotionStatType.Defense) return 0f;
        float v = 0f;
        if (iLevel >= m_iLevelsPerGrade)
        {
            for (int k = 1; k <= iLevel / m_iLevelsPerGrade; k++)
                if (m_dicPromotionGradeData.TryGetValue(k, out var done)) v += done.GetSubColumn(eType) * m_iLevelsPerGrade;
        }
        if (m_dicPromotionGradeData.TryGetValue(iGrade, out var current)) v += iLevel % m_iLevelsPerGrade * current.GetSubColumn(eType);
        return v;
    }

    /// <summary>The grade's main stat of a type 1 to 6; 0 for any other type or a grade without a row.</summary>
    public static float GetMainValue(int iGrade, GT_WingPromotionStatType eType)
    {
        if (!m_dicPromotionGradeData.TryGetValue(iGrade, out var row)) return 0f;
        return eType switch
        {
            GT_WingPromotionStatType.Power => row.m_fMainAtkValue,
            GT_WingPromotionStatType.HpAndRegen => row.m_fMainHpValue,
            GT_WingPromotionStatType.DefensePenetration => row.m_fMainPenValue,
            GT_WingPromotionStatType.Defense => row.m_fMainDefValue,
            GT_WingPromotionStatType.AllFriendly => row.m_fMainAfriValue,
            GT_WingPromotionStatType.AllResistance => row.m_fMainAresValue,
            _ => 0f,
        };
    }

    /// <summary>
    /// Cost of the next sub-stat level: grows with the grade every 125 levels up to 8001; past grade 100 and level
    /// 10000 an extra (grade − 100) is added every 250 levels.
    /// </summary>
    public static BigInteger GetCost(int iGrade, int iLevel)
    {
        int a = Math.Min(iGrade * (int)(iLevel * 0.008), 8000);
        int b = Math.Max(iGrade - 100, 0);
        int c = Math.Max(iLevel - 10000, 0);
        int cost = a + b * (int)(c * 0.004f) + 1;
        return new BigInteger(cost);
    }

}
