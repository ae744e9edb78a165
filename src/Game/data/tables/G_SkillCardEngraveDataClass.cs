namespace Game.Data;

/// <summary>One engrave option that can be rolled onto cards of its grade.</summary>
public sealed class G_SkillCardEngraveDataClass : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strSTAT_TYPE = "STAT_TYPE";
    public const string m_strRATIO = "RATIO";
    public const string m_strVALUE = "VALUE";

    /// <summary>
    /// Redraws allowed before the draw gives up. Good data needs a handful at most; the limit only stops a
    /// grade whose options can never be accepted from looping for ever.
    /// </summary>
    private const int c_iMaxDraws = 100;

    private static readonly G_DesignIndex<Dictionary<GT_SkillGrade, List<G_SkillCardEngraveDataClass>>> s_vIdxdicGradeOptions = new();
    private static Dictionary<GT_SkillGrade, List<G_SkillCardEngraveDataClass>> s_dicGradeOptions => s_vIdxdicGradeOptions.Value;

    private GT_SkillGrade m_eGrade;
    private GT_SkillEngraveStatType m_eType;
    private int m_iRatio;
    private float m_fValue;

    static G_SkillCardEngraveDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => s_dicGradeOptions.Clear());

    public GT_SkillGrade a_eGrade => m_eGrade;

    public GT_SkillEngraveStatType a_eType => m_eType;

    public int a_iRatio => m_iRatio;

    public float a_fValue => m_fValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eGrade = (GT_SkillGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_eType = (GT_SkillEngraveStatType)G_JSONCtrl.GetINT(node, m_strSTAT_TYPE, 0);
        m_iRatio = G_JSONCtrl.GetINT(node, m_strRATIO, 0);
        m_fValue = G_JSONCtrl.GetFLOAT(node, m_strVALUE, 0f);
        if (!s_dicGradeOptions.TryGetValue(m_eGrade, out var list)) s_dicGradeOptions[m_eGrade] = list = new List<G_SkillCardEngraveDataClass>();
        list.Add(this);
    }

    /// <summary>The options of a card grade in sheet order, or null.</summary>
    public static IReadOnlyList<G_SkillCardEngraveDataClass>? GetGradeOptions(GT_SkillGrade eGrade) =>
        s_dicGradeOptions.TryGetValue(eGrade, out var list) ? list : null;

    /// <summary>
    /// Draws a new engrave option for a card of the grade by weight, never a maximum-HP or HP-regeneration
    /// option and never the card's current option. Null, with an error on the engine log, when the grade's
    /// options leave nothing that could be drawn.
    /// </summary>
    public static G_SkillCardEngraveDataClass? GetEngraveStatType(GT_SkillGrade eGrade, int iPrevEngraveID)
    {
        if (!s_dicGradeOptions.TryGetValue(eGrade, out var options) || options.Count == 0)
        {
            ReportNoOption(eGrade, iPrevEngraveID);
            return null;
        }
        int total = 0;
        for (int i = 0; i < options.Count; i++) total += options[i].m_iRatio;
        if (!HasDrawableOption(options, total, iPrevEngraveID))
        {
            ReportNoOption(eGrade, iPrevEngraveID);
            return null;
        }
        for (int draw = 0; draw < c_iMaxDraws; draw++)
        {
            var option = Pick(options, G_DesignRandom.RandomInt(total));
            if (option is not null && IsAcceptable(option, iPrevEngraveID)) return option;
        }
        ReportNoOption(eGrade, iPrevEngraveID);
        return null;
    }

    // The walk of the weighted draw: the first option whose running range [s, s + RATIO] holds the draw.
    private static G_SkillCardEngraveDataClass? Pick(List<G_SkillCardEngraveDataClass> options, int r)
    {
        int s = 0;
        for (int i = 0; i < options.Count; i++)
        {
            var option = options[i];
            if (s <= r && r <= s + option.m_iRatio) return option;
            s += option.m_iRatio;
        }
        return null;
    }

    private static bool IsAcceptable(G_SkillCardEngraveDataClass option, int iPrevEngraveID) =>
        option.m_eType is not (GT_SkillEngraveStatType.MaxHp or GT_SkillEngraveStatType.HpRegen) && option.a_iID != iPrevEngraveID;

    /// <summary>
    /// Whether some acceptable option can win a draw: the first option wins the draw 0, every later one the
    /// draws above the earlier weights up to its own sum, within 0 to total - 1.
    /// </summary>
    private static bool HasDrawableOption(List<G_SkillCardEngraveDataClass> options, int total, int iPrevEngraveID)
    {
        int s = 0;
        for (int i = 0; i < options.Count; i++)
        {
            var option = options[i];
            bool reachable = i == 0 || (option.m_iRatio > 0 && s + 1 < total);
            if (reachable && IsAcceptable(option, iPrevEngraveID)) return true;
            s += option.m_iRatio;
        }
        return false;
    }

    private static void ReportNoOption(GT_SkillGrade eGrade, int iPrevEngraveID) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture,
            "Skill Card Engrave Data Error ... no option to draw for grade {0} (current option {1})", (int)eGrade, iPrevEngraveID));
}
