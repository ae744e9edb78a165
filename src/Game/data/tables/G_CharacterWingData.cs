namespace Game.Data;

/// <summary>One wing: its look, the base values of its four equipped stats and its owned stat, and its cost curves.</summary>
public sealed class G_CharacterWingData : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strNAME_TEXT_KEY = "NAME_TEXT_KEY";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strATTACHMENT_NAME = "ATTACHMENT_NAME";
    public const string m_strIS_ANI = "IS_ANI";
    public const string m_strANI_FRAME = "ANI_FRAME";
    public const string m_strEFFECT_VALUE_1 = "EFFECT_VALUE_1";
    public const string m_strEFFECT_VALUE_2 = "EFFECT_VALUE_2";
    public const string m_strEFFECT_VALUE_3 = "EFFECT_VALUE_3";
    public const string m_strEFFECT_VALUE_4 = "EFFECT_VALUE_4";
    public const string m_strHOLDINGS_VALUE = "HOLDINGS_VALUE";
    public const string m_strNEED_LEVEL_WING = "NEED_LEVEL_WING";

    /// <summary>Wing levels the over-growth copy cost is measured against.</summary>
    private const float OverGrowthLevelSpan = 500f;

    /// <summary>Grade to the first wing of that grade.</summary>
    private static readonly G_DesignIndex<Dictionary<int, G_CharacterWingData>> s_vIdxdicWingGradeData = new();
    private static Dictionary<int, G_CharacterWingData> m_dicWingGradeData => s_vIdxdicWingGradeData.Value;

    private int m_iGrade;
    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private string? m_strAttachmentName = string.Empty;
    private bool m_bIsAni;
    private int m_iAniFrame;
    private float m_fEffectValue1;
    private float m_fEffectValue2;
    private float m_fEffectValue3;
    private float m_fEffectValue4;
    private float m_fHoldingsValue;
    private float m_fNeedLevelWing;

    static G_CharacterWingData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicWingGradeData.Clear());

    public static IReadOnlyDictionary<int, G_CharacterWingData> a_dicWingGradeData => m_dicWingGradeData;

    /// <summary>Named and coloured like the pet grades.</summary>
    public int a_iGrade => m_iGrade;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strSpriteKey => m_strSpriteKey;
    public string? a_strAttachmentName => m_strAttachmentName;
    public bool a_bIsAni => m_bIsAni;
    public int a_iAniFrame => m_iAniFrame;
    public float a_fEffectValue1 => m_fEffectValue1;
    public float a_fEffectValue2 => m_fEffectValue2;
    public float a_fEffectValue3 => m_fEffectValue3;
    public float a_fEffectValue4 => m_fEffectValue4;
    public float a_fHoldingsValue => m_fHoldingsValue;
    /// <summary>Wing levels per extra wing copy in the level-up cost.</summary>
    public float a_fNeedLevelWing => m_fNeedLevelWing;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_TEXT_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_strAttachmentName = G_JSONCtrl.GetString(node, m_strATTACHMENT_NAME);
        m_bIsAni = G_JSONCtrl.GetINT(node, m_strIS_ANI, 0) != 0;
        m_iAniFrame = G_JSONCtrl.GetINT(node, m_strANI_FRAME, 0);
        m_fEffectValue1 = G_JSONCtrl.GetFLOAT(node, m_strEFFECT_VALUE_1, 0f);
        m_fEffectValue2 = G_JSONCtrl.GetFLOAT(node, m_strEFFECT_VALUE_2, 0f);
        m_fEffectValue3 = G_JSONCtrl.GetFLOAT(node, m_strEFFECT_VALUE_3, 0f);
        m_fEffectValue4 = G_JSONCtrl.GetFLOAT(node, m_strEFFECT_VALUE_4, 0f);
        m_fHoldingsValue = G_JSONCtrl.GetFLOAT(node, m_strHOLDINGS_VALUE, 0f);
        m_fNeedLevelWing = G_JSONCtrl.GetFLOAT(node, m_strNEED_LEVEL_WING, 0f);

        // Only the first wing of a grade stands for the grade; later ones still load into the table.
        m_dicWingGradeData.TryAdd(m_iGrade, this);
    }

    /// <summary>Wing copies needed for the next level (below the over-growth levels).</summary>
    public int GetLevelUpWingCost(int iLevel)
    {
        // A wing without a positive level step has no level-based increase (the division would be undefined).
        if (!(m_fNeedLevelWing > 0f)) return 1;
        return (int)(iLevel / m_fNeedLevelWing) + 1;
    }

    /// <summary>Currency cost of the next over-growth level n.</summary>
    public int GetOverGrowthCost(int iOverLevel)
    {
        int m = iOverLevel + 1;
        return (int)(m * 0.5f + m_iGrade * m * 0.32f) + 1;
    }

    /// <summary>Wing copies needed for the next over-growth level n: one more block of copies every ten levels.</summary>
    public int GetOverGrowthWingCost(int iOverLevel)
    {
        int iCopiesPerBlock = m_fNeedLevelWing > 0f ? (int)(OverGrowthLevelSpan / m_fNeedLevelWing) : 0;
        return iOverLevel / 10 * iCopiesPerBlock + 1;
    }

}
