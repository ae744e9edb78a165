namespace Game.Data;

/// <summary>
/// One pet: grade, texts and art, normal or boss, the stat curves it gives equipped and owned, its three
/// level-up cost curves and what it needs to evolve; also the fixed slot rules of the pet page.
/// </summary>
public sealed class G_CharacterPetData : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strNAME_KEY_EVOLUTION = "NAME_KEY_EVOLUTION";
    public const string m_strICON_KEY = "ICON_KEY";
    public const string m_strIMAGE_NAME = "IMAGE_NAME";
    public const string m_strATTACHMENT_NAME = "ATTACHMENT_NAME";
    public const string m_strPET_TYPE = "PET_TYPE";
    public const string m_strSIZE = "SIZE";
    public const string m_strFLIP = "FLIP";
    public const string m_strGRADE_ADJUSTMENT_VALUE = "GRADE_ADJUSTMENT_VALUE";
    public const string m_strSTAT_INIT = "STAT_INIT";
    public const string m_strSTAT_INCREMENT = "STAT_INCREMENT";
    public const string m_strSTAT_EVOLUTION_INIT = "STAT_EVOLUTION_INIT";
    public const string m_strSTAT_EVOLUTION_INCREMENT = "STAT_EVOLUTION_INCREMENT";
    public const string m_strSTAT_HOLDING_INIT = "HOLDING_INIT_VALUE";
    public const string m_strSTAT_HOLDING_INCREMENT = "HOLDING_INCREMENT_VALUE";
    public const string m_strLV_UP_COST_1 = "LV_UP_COST_1";
    public const string m_strLV_UP_COST_2 = "LV_UP_COST_2";
    public const string m_strLV_UP_COST_3 = "LV_UP_COST_3";
    public const string m_strREQ_EVOLUTION_TYPE = "REQ_EVOLUTION_TYPE";
    public const string m_strREQ_EVOLUTION_COUNT = "REQ_EVOLUTION_COUNT";

    /// <summary>The evolved gold curve: a price of the 10001st normal level-up per level-up count.</summary>
    private const double c_dEvolvedCostFactor = 0.42657951880159256;

    private int m_iGrade;
    private string? m_strNameKey = string.Empty;
    private string? m_strEvolveNameKey = string.Empty;
    private string? m_strIconKey = string.Empty;
    private string? m_strImageName = string.Empty;
    private string? m_strAttachmentName = string.Empty;
    private GT_PetType m_ePetType;
    private float m_fSize;
    private bool m_bFlip;
    private double m_fGradeAdjustmentValue;
    private double m_fStatInit;
    private double m_fStatIncrement;
    private double m_fStatEvolveInit;
    private double m_fStatEvolveIncrement;
    private double m_fStatHoldingInit;
    private double m_fStatHoldingIncrement;
    private BigInteger m_iLvUpCost1;
    private BigInteger m_iLvUpCost2;
    private BigInteger m_iLvUpCost3;
    private GT_CurrencyType m_eEvolveCostType;
    private BigInteger m_iEvolveCostCount;

    public int a_iGrade => m_iGrade;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strEvolveNameKey => m_strEvolveNameKey;

    public string? a_strIconKey => m_strIconKey;

    public string? a_strImageName => m_strImageName;

    public string? a_strAttachmentName => m_strAttachmentName;

    public GT_PetType a_ePetType => m_ePetType;

    public float a_fSize => m_fSize;

    public bool a_bFlip => m_bFlip;

    public double a_fGradeAdjustmentValue => m_fGradeAdjustmentValue;

    public double a_fStatInit => m_fStatInit;

    public double a_fStatIncrement => m_fStatIncrement;

    public double a_fStatEvolveInit => m_fStatEvolveInit;

    public double a_fStatEvolveIncrement => m_fStatEvolveIncrement;

    public double a_fStatHoldingInit => m_fStatHoldingInit;

    public double a_fStatHoldingIncrement => m_fStatHoldingIncrement;

    public BigInteger a_iLvUpCost1 => m_iLvUpCost1;

    public BigInteger a_iLvUpCost2 => m_iLvUpCost2;

    public BigInteger a_iLvUpCost3 => m_iLvUpCost3;

    public GT_CurrencyType a_eEvolveCostType => m_eEvolveCostType;

    public BigInteger a_iEvolveCostCount => m_iEvolveCostCount;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strEvolveNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY_EVOLUTION);
        m_strIconKey = G_JSONCtrl.GetString(node, m_strICON_KEY);
        m_strImageName = G_JSONCtrl.GetString(node, m_strIMAGE_NAME);
        m_strAttachmentName = G_JSONCtrl.GetString(node, m_strATTACHMENT_NAME);
        m_ePetType = (GT_PetType)G_JSONCtrl.GetINT(node, m_strPET_TYPE, 0);
        m_fSize = G_JSONCtrl.GetFLOAT(node, m_strSIZE, 0f);
        m_bFlip = G_JSONCtrl.GetINT(node, m_strFLIP, 0) != 0;
        m_fGradeAdjustmentValue = ReadDouble(node, m_strGRADE_ADJUSTMENT_VALUE);
        m_fStatInit = ReadDouble(node, m_strSTAT_INIT);
        m_fStatIncrement = ReadDouble(node, m_strSTAT_INCREMENT);
        m_fStatEvolveInit = ReadDouble(node, m_strSTAT_EVOLUTION_INIT);
        m_fStatEvolveIncrement = ReadDouble(node, m_strSTAT_EVOLUTION_INCREMENT);
        m_fStatHoldingInit = ReadDouble(node, m_strSTAT_HOLDING_INIT);
        m_fStatHoldingIncrement = ReadDouble(node, m_strSTAT_HOLDING_INCREMENT);
        m_iLvUpCost1 = ReadBigInteger(node, m_strLV_UP_COST_1);
        m_iLvUpCost2 = ReadBigInteger(node, m_strLV_UP_COST_2);
        m_iLvUpCost3 = ReadBigInteger(node, m_strLV_UP_COST_3);
        m_eEvolveCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strREQ_EVOLUTION_TYPE, 0);
        m_iEvolveCostCount = ReadBigInteger(node, m_strREQ_EVOLUTION_COUNT);
    }

    /// <summary>The stat the pet gives in a slot; levels past the cap count as the cap.</summary>
    public double GetEquipStatValue(int iLevel, bool bEvolved)
    {
        int level = Math.Min(iLevel, G_Constant.m_iPetMaxLevel);
        return bEvolved ? m_fStatEvolveInit + m_fStatEvolveIncrement * level : m_fStatInit + m_fStatIncrement * level;
    }

    /// <summary>The stat the pet gives while owned: none for a normal pet until it evolves.</summary>
    public double GetHoldingStatValue(int iLevel, bool bEvolved)
    {
        if (m_ePetType == GT_PetType.Normal && !bEvolved) return 0d;
        return m_fStatHoldingInit + m_fStatHoldingIncrement * Math.Min(iLevel, G_Constant.m_iPetMaxLevel);
    }

    /// <summary>
    /// The gold price of the next level-up: a steep power curve of the level-up count for a pet that has not
    /// evolved; once evolved, the price of the 10001st normal level-up scaled linearly by the count.
    /// </summary>
    public BigInteger GetGoldLevelUpCost(int iLevelUpCount, bool bEvolved)
    {
        if (!bEvolved) return NormalGoldCost(iLevelUpCount + 1d);
        var baseCost = NormalGoldCost(G_Constant.m_iPetMaxLevel + 1d);
        double a = iLevelUpCount + 1d;
        double f = Math.Pow(10d, Math.Log10(a * c_dEvolvedCostFactor)) * 1.0001d;
        return G_CharacterStatus.GetRatio(baseCost, f);
    }

    public BigInteger GetCrystalLevelUpCost(int iLevelUpCount) => m_iLvUpCost2 * ((BigInteger)iLevelUpCount + 1);

    public BigInteger GetPetLevelUpCost(int iLevelUpCount) => m_iLvUpCost3 * ((BigInteger)iLevelUpCount + 1);

    private BigInteger NormalGoldCost(double a)
    {
        double b = a * 0.002d;
        double e = a * 0.0022d;
        double p = Math.Pow(b, e);
        double c = (double)m_iLvUpCost1;
        double cost = b * ((m_fGradeAdjustmentValue * a) * p) + c * a;
        // Beyond the double range the curve has no price; it reads as the largest finite one rather than failing.
        return new BigInteger(double.IsFinite(cost) ? cost : double.MaxValue);
    }

    /// <summary>First and last slot of a pet type: boss pets 7 to 10, normal pets 1 to 6, any other type all ten.</summary>
    public static (int iFirst, int iLast) GetSlotIndexRange(GT_PetType eType) => eType switch
    {
        GT_PetType.Boss => (G_Constant.m_iPetNormalMaxCount + 1, G_Constant.m_iPetMaxCount),
        GT_PetType.Normal => (1, G_Constant.m_iPetNormalMaxCount),
        _ => (1, G_Constant.m_iPetMaxCount),
    };

    /// <summary>The over-growth level that opens slots 4, 5 and 6; 0 for every other slot.</summary>
    public static int GetPetSlotLockLevel(int iSlotIndex) => iSlotIndex switch
    {
        4 => G_Constant.m_iPetSlotLockLevel1,
        5 => G_Constant.m_iPetSlotLockLevel2,
        6 => G_Constant.m_iPetSlotLockLevel3,
        _ => 0,
    };

    /// <summary>
    /// True while a slot is locked: normal slots 4 to 6 until the hero's over-growth level reaches theirs, boss
    /// slots until the player owns an evolved pet; slots outside 1 to 10 are always locked.
    /// </summary>
    public static bool GetPetSlotLockState(int iSlotIndex)
    {
        var (normalFirst, normalLast) = GetSlotIndexRange(GT_PetType.Normal);
        var (bossFirst, bossLast) = GetSlotIndexRange(GT_PetType.Boss);
        var mgr = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance : null;
        if (iSlotIndex >= normalFirst && iSlotIndex <= normalLast)
        {
            if (iSlotIndex <= 3) return false;
            int overLevel = mgr?.a_vUserCharData?.m_iOverLevel ?? 0;
            return overLevel < GetPetSlotLockLevel(iSlotIndex);
        }
        if (iSlotIndex >= bossFirst && iSlotIndex <= bossLast)
        {
            var pets = mgr?.a_vUserCharPetData?.m_dicPetInfo;
            if (pets is null) return true;
            foreach (var pet in pets.Values)
                if (pet is not null && pet.IsEvolved()) return false;
            return true;
        }
        return true;
    }
}
