/*
 * Keeps an equipment costume's table row and works out the stat its owner gets at a given level.
 * Load stores a plain and a GLOBAL_ set of buy settings, and the buy properties pick one at each
 * read by asking for the current connection. GetHoldingStatValue needs a loaded row, as it
 * combines the stat type, the growth per level and the jump length. The row does not know the
 * player's level; the caller passes it in.
 */
namespace Game.Data;

/// <summary>
/// One equipment costume, a skin for the weapon or the shield: its look, how it is obtained (one set of buy
/// settings per connection) and the stat it gives while owned, which grows with its level.
/// </summary>
public sealed class G_CharacterEquipmentCostumeData : G_GlobalDataClass
{
    public const string m_strTYPE = "TYPE";
    public const string m_strGRADE = "GRADE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strATTACHMENT_NAME = "ATTACHMENT_NAME";
    public const string m_strBUY_TYPE = "BUY_TYPE";
    public const string m_strBUY_CURRENCY_TYPE = "BUY_CURRENCY_TYPE";
    public const string m_strBUY_SUB_TAB_TYPE = "BUY_SUB_TAB_TYPE";
    public const string m_strBUY_COST = "BUY_COST";
    public const string m_strGLOBAL_BUY_TYPE = "GLOBAL_BUY_TYPE";
    public const string m_strGLOBAL_BUY_CURRENCY_TYPE = "GLOBAL_BUY_CURRENCY_TYPE";
    public const string m_strGLOBAL_BUY_SUB_TAB_TYPE = "GLOBAL_BUY_SUB_TAB_TYPE";
    public const string m_strGLOBAL_BUY_COST = "GLOBAL_BUY_COST";
    public const string m_strHOLDINGS_TYPE = "HOLDINGS_TYPE";
    public const string m_strJUMPING_LEVEL = "JUMPING_LEVEL";
    public const string m_strINCR_STAT = "INCR_STAT";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";

    private GT_EquipmentCostumeTabType m_eType;
    /// <summary>
    /// Count marks a row that has not been loaded. Load replaces it, with 0 as the fallback it
    /// passes for the grade, so Count is not a sign of a missing column.
    /// </summary>
    private GT_BasicGrade m_eGrade = GT_BasicGrade.Count;
    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private string? m_strAttachmentName = string.Empty;
    private int m_iBuyType;
    /// <summary>
    /// Kept as a plain number, unlike the currency in G_CharacterCostumeData, so a caller that
    /// needs the enum has to cast it.
    /// </summary>
    private int m_iBuyCurrencyType;
    private int m_iBuySubTabType;
    private BigInteger m_iBuyCost;
    /// <summary>
    /// Counterparts of the four buy fields above; each pair is joined again in one property, so
    /// both have to be kept in step.
    /// </summary>
    private int m_iGlobalBuyType;
    private int m_iGlobalBuyCurrencyType;
    private int m_iGlobalBuySubTabType;
    private BigInteger m_iGlobalBuyCost;
    private GT_EquipmentCostumeHoldingStat m_eHoldingsStatType;
    private int m_iJumpingLevel;
    private float m_fIncrStat;
    private int m_iMaxLevel;

    public GT_EquipmentCostumeTabType a_eType => m_eType;

    public GT_BasicGrade a_eGrade => m_eGrade;

    public string? a_strNameKey => m_strNameKey;

    public string? a_strSpriteKey => m_strSpriteKey;

    public string? a_strAttachmentName => m_strAttachmentName;

    // The buy settings of the connection in use, asked on every read.
    public int a_iBuyType => G_Object.IsGlobalConnection() ? m_iGlobalBuyType : m_iBuyType;

    /// <summary>A currency-type number.</summary>
    public int a_iBuyCurrencyType => G_Object.IsGlobalConnection() ? m_iGlobalBuyCurrencyType : m_iBuyCurrencyType;

    public int a_iBuySubTabType => G_Object.IsGlobalConnection() ? m_iGlobalBuySubTabType : m_iBuySubTabType;

    /// <summary>
    /// Cost and currency are separate reads that each ask for the connection, so they match only if
    /// it does not change in between.
    /// </summary>
    public BigInteger a_iBuyCost => G_Object.IsGlobalConnection() ? m_iGlobalBuyCost : m_iBuyCost;

    public GT_EquipmentCostumeHoldingStat a_eHoldingsStatType => m_eHoldingsStatType;

    /// <summary>Levels per bonus jump; 0 = no jumps.</summary>
    public int a_iJumpingLevel => m_iJumpingLevel;

    public float a_fIncrStat => m_fIncrStat;

    public int a_iMaxLevel => m_iMaxLevel;

    /// <summary>
    /// Both buy sets are stored regardless of the connection. The stat type is cast without a
    /// check, which is why GetHoldingStatValue tests its range before calculating.
    /// </summary>
    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_EquipmentCostumeTabType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_eGrade = (GT_BasicGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_strAttachmentName = G_JSONCtrl.GetString(node, m_strATTACHMENT_NAME);
        m_iBuyType = G_JSONCtrl.GetINT(node, m_strBUY_TYPE, 0);
        m_iBuyCurrencyType = G_JSONCtrl.GetINT(node, m_strBUY_CURRENCY_TYPE, 0);
        m_iBuySubTabType = G_JSONCtrl.GetINT(node, m_strBUY_SUB_TAB_TYPE, 0);
        m_iBuyCost = ReadBigInteger(node, m_strBUY_COST);
        m_iGlobalBuyType = G_JSONCtrl.GetINT(node, m_strGLOBAL_BUY_TYPE, 0);
        m_iGlobalBuyCurrencyType = G_JSONCtrl.GetINT(node, m_strGLOBAL_BUY_CURRENCY_TYPE, 0);
        m_iGlobalBuySubTabType = G_JSONCtrl.GetINT(node, m_strGLOBAL_BUY_SUB_TAB_TYPE, 0);
        m_iGlobalBuyCost = ReadBigInteger(node, m_strGLOBAL_BUY_COST);
        m_eHoldingsStatType = (GT_EquipmentCostumeHoldingStat)G_JSONCtrl.GetINT(node, m_strHOLDINGS_TYPE, 0);
        m_iJumpingLevel = G_JSONCtrl.GetINT(node, m_strJUMPING_LEVEL, 0);
        m_fIncrStat = G_JSONCtrl.GetFLOAT(node, m_strINCR_STAT, 0f);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
    }

    /// <summary>
    /// The owned stat at a level: linear, plus a bonus of one jump's worth for every full jump of levels
    /// (with 1 a level and jumps of 10: level 9 gives 9, level 10 gives 20).
    /// </summary>
    public float GetHoldingStatValue(int iLevel)
    {
        // One comparison covers both ends: a negative number becomes a very large unsigned one, so
        // it fails like a number from Count upwards. Such a row gives no stat, whatever its growth
        // is.
        if ((uint)m_eHoldingsStatType >= (uint)GT_EquipmentCostumeHoldingStat.Count) return 0f;
        // Integer division drops the started jump, so only full jumps count: level 12 with jumps
        // of 5 gives 2. The test for 0 is needed because dividing an int by zero throws.
        int q = m_iJumpingLevel == 0 ? 0 : iLevel / m_iJumpingLevel;
        // The level is used as passed and not limited to m_iMaxLevel, so keeping it in range is up
        // to the caller.
        float linear = m_fIncrStat * iLevel;
        // Growth times the levels inside full jumps, which makes those levels count twice. With
        // 0.5 a level, jumps of 5 and level 12: linear is 6, this is 0.5 × 2 × 5 = 5, and the
        // result is 11. Without jumps both factors are 0 and the stat stays linear.
        float jumps = m_fIncrStat * q * m_iJumpingLevel;
        return linear + jumps;
    }
}
