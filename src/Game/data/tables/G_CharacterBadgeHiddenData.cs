namespace Game.Data;

/// <summary>One hidden option of an option group, with the value ranges of its six tiers.</summary>
public sealed class G_CharacterBadgeHiddenData : G_GlobalDataClass
{
    public const int m_iTierCount = 6;

    public const string m_strTYPE = "TYPE";
    public const string m_strGROUP = "GROUP";
    public const string m_strMIN_VALUE = "MIN_VALUE_";
    public const string m_strMAX_VALUE = "MAX_VALUE_";

    /// <summary>Tier t is named by the grade key of position t.</summary>
    private static readonly string[] TierNameKeys =
    {
        "text_key_grade_normal", "text_key_grade_rare", "text_key_grade_unique", "text_key_grade_legend",
        "text_key_grade_ancient", "text_key_grade_mystic",
    };

    /// <summary>Option group to its options in load order.</summary>
    private static readonly G_DesignIndex<Dictionary<int, List<G_CharacterBadgeHiddenData>>> s_vIdxdicCharacterBadgeHiddenData = new();
    private static Dictionary<int, List<G_CharacterBadgeHiddenData>> m_dicCharacterBadgeHiddenData => s_vIdxdicCharacterBadgeHiddenData.Value;

    private GT_BadgeHiddenStatusType m_eType;
    private int m_iGroup;
    private readonly float[] m_arrayMinValue = new float[m_iTierCount];
    private readonly float[] m_arrayMaxValue = new float[m_iTierCount];

    static G_CharacterBadgeHiddenData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicCharacterBadgeHiddenData.Clear());

    public static IReadOnlyDictionary<int, List<G_CharacterBadgeHiddenData>> a_dicCharacterBadgeHiddenData =>
        m_dicCharacterBadgeHiddenData;

    public GT_BadgeHiddenStatusType a_eType => m_eType;
    public int a_iGroup => m_iGroup;
    /// <summary>Lower bound of tiers 0 to 5.</summary>
    public IReadOnlyList<float> a_arrayMinValue => m_arrayMinValue;
    /// <summary>Upper bound of tiers 0 to 5; the hidden-option roll gives these values.</summary>
    public IReadOnlyList<float> a_arrayMaxValue => m_arrayMaxValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_BadgeHiddenStatusType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_iGroup = G_JSONCtrl.GetINT(node, m_strGROUP, 0);
        for (int i = 0; i < m_iTierCount; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            m_arrayMinValue[i] = G_JSONCtrl.GetFLOAT(node, m_strMIN_VALUE + n, 0f);
            m_arrayMaxValue[i] = G_JSONCtrl.GetFLOAT(node, m_strMAX_VALUE + n, 0f);
        }

        if (!m_dicCharacterBadgeHiddenData.TryGetValue(m_iGroup, out var options))
        {
            options = new List<G_CharacterBadgeHiddenData>();
            m_dicCharacterBadgeHiddenData.Add(m_iGroup, options);
        }
        options.Add(this);
    }

    /// <summary>The options of a group in load order, or null when the group has none.</summary>
    public static IReadOnlyList<G_CharacterBadgeHiddenData>? GetBadgeHiddenList(int iGroup) =>
        m_dicCharacterBadgeHiddenData.TryGetValue(iGroup, out var options) ? options : null;

    /// <summary>
    /// The lowest tier whose range holds the value, with its localised grade name; the empty text and tier 0 when
    /// no range holds it.
    /// </summary>
    public (string strGradeName, int iTier) GetHiddenGrade(float fValue)
    {
        for (int t = 0; t < m_iTierCount; t++)
        {
            if (m_arrayMinValue[t] <= fValue && fValue <= m_arrayMaxValue[t]) return (G_Text.Get(TierNameKeys[t]), t);
        }
        return (string.Empty, 0);
    }

}
