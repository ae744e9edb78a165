namespace Game.Data;

/// <summary>One rollable ability option of a grade, with its weight and value range.</summary>
public sealed class G_CharacterAbilityStatusData : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strRATIO = "RATIO";
    public const string m_strTYPE = "TYPE";
    public const string m_strMIN = "MIN";
    public const string m_strMAX = "MAX";

    private static readonly string[] s_arrStatNameKeys =
    [
        "text_key_power", "text_key_hp", "text_key_fire_skill_power", "text_key_water_skill_power",
        "text_key_nature_skill_power", "text_key_fire_resistance", "text_key_water_resistance", "text_key_nature_resistance",
        "text_key_gain_exp", "text_key_gain_gold", "text_key_item_gain_rate", "text_key_defense_penetration",
        "text_key_defense", "text_key_hp_regen", "text_key_normal_attack_power", "text_key_boss_attack_power",
        "text_key_skill_power", "text_key_hp_and_regen",
    ];

    /// <summary>Grade to its rollable rows in sheet order; maximum HP and HP regeneration never enter it.</summary>
    private static readonly G_DesignIndex<Dictionary<int, List<G_CharacterAbilityStatusData>>> s_vIdxdicAbilityStatus = new();
    private static Dictionary<int, List<G_CharacterAbilityStatusData>> m_dicAbilityStatus => s_vIdxdicAbilityStatus.Value;

    private int m_iGrade;
    private int m_iRatio;
    private GT_AbilityStatType m_eType;
    private float m_fMin;
    private float m_fMax;

    static G_CharacterAbilityStatusData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicAbilityStatus.Clear());

    public int a_iGrade { get => m_iGrade; set => m_iGrade = value; }

    public int a_iRatio { get => m_iRatio; set => m_iRatio = value; }

    public GT_AbilityStatType a_eType { get => m_eType; set => m_eType = value; }

    public float a_fMin { get => m_fMin; set => m_fMin = value; }

    public float a_fMax { get => m_fMax; set => m_fMax = value; }

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_iRatio = G_JSONCtrl.GetINT(node, m_strRATIO, 0);
        m_eType = (GT_AbilityStatType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fMin = G_JSONCtrl.GetFLOAT(node, m_strMIN, 0f);
        m_fMax = G_JSONCtrl.GetFLOAT(node, m_strMAX, 0f);
        if (m_eType is GT_AbilityStatType.MaxHp or GT_AbilityStatType.HpRegen) return;
        if (!m_dicAbilityStatus.TryGetValue(m_iGrade, out var list)) m_dicAbilityStatus[m_iGrade] = list = new List<G_CharacterAbilityStatusData>();
        list.Add(this);
    }

    public static IReadOnlyList<G_CharacterAbilityStatusData>? GetAbilityList(int iGrade) => m_dicAbilityStatus.GetValueOrDefault(iGrade);

    /// <summary>
    /// One option of the grade by weight: the first row wins the draws 0 to its weight, every later row the draws
    /// above the earlier weights up to its own sum. Null for a grade without options.
    /// </summary>
    public static G_CharacterAbilityStatusData? GetAbility(int iGrade)
    {
        if (!m_dicAbilityStatus.TryGetValue(iGrade, out var list)) return null;
        int total = 0;
        for (int i = 0; i < list.Count; i++) total += list[i].m_iRatio;
        int r = G_DesignRandom.RandomInt(total);
        int s = 0;
        for (int i = 0; i < list.Count; i++)
        {
            int ratio = list[i].m_iRatio;
            if (s <= r && r <= s + ratio) return list[i];
            s += ratio;
        }
        return null;
    }

    /// <summary>The text key of an ability stat's name; empty outside 1 to 18.</summary>
    public static string GetAbilityStatName(GT_AbilityStatType eType) =>
        eType >= GT_AbilityStatType.Power && eType <= GT_AbilityStatType.MaxHpAndRegen ? s_arrStatNameKeys[(int)eType - 1] : string.Empty;
}
