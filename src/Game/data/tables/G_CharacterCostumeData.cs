/*
 * Keeps a costume's table row in private fields that Load fills from JSON and read-only properties
 * hand out. Buying is described by two sets of four columns, a plain one and a GLOBAL_ one; Load
 * stores both, and the choice between them is made when a property is read. The potential bands
 * lie in two parallel arrays, where one index gives the lower and the upper bound of the same
 * band. The code only supplies these numbers: it rolls no potential and computes no stat, so
 * callers do that with the values they read after Load.
 */
namespace Game.Data;

/// <summary>
/// One costume: its look, how it is obtained (one set of buy settings per connection), the stat it gives while
/// owned and the five bands its potential is rolled from.
/// </summary>
public sealed class G_CharacterCostumeData : G_GlobalDataClass
{
    /// <summary>
    /// Column names that Load hands to the JSON readers, so the text is tied to the table data
    /// while the name of the constant is not.
    /// </summary>
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strATTACHMENT_NAME = "ATTACHMENT_NAME";
    public const string m_strBUY_TYPE = "BUY_TYPE";
    public const string m_strBUY_CURRENCY_TYPE = "BUY_CURRENCY_TYPE";
    public const string m_strBUY_COST = "BUY_COST";
    public const string m_strBUY_SUB_TAB_TYPE = "BUY_SUB_TAB_TYPE";
    public const string m_strGLOBAL_BUY_TYPE = "GLOBAL_BUY_TYPE";
    public const string m_strGLOBAL_BUY_CURRENCY_TYPE = "GLOBAL_BUY_CURRENCY_TYPE";
    public const string m_strGLOBAL_BUY_COST = "GLOBAL_BUY_COST";
    public const string m_strGLOBAL_BUY_SUB_TAB_TYPE = "GLOBAL_BUY_SUB_TAB_TYPE";
    public const string m_strPOTENTIAL_CURRENCY_TYPE = "POTENTIAL_CURRENCY_TYPE";
    public const string m_strPOTENTIAL_BUY_COST = "POTENTIAL_BUY_COST";
    public const string m_strHOLDINGS_TYPE = "HOLDINGS_TYPE";
    public const string m_strHOLDINGS_VALUE = "HOLDINGS_VALUE";
    public const string m_strPOTENTIAL_TYPE = "POTENTIAL_TYPE";
    /// <summary>
    /// A prefix rather than a whole column, like the one for the upper bounds: Load appends the
    /// band number, which gives POTENTIAL_MIN_1 to POTENTIAL_MIN_5.
    /// </summary>
    public const string m_strPOTENTIAL_MIN_ = "POTENTIAL_MIN_";
    public const string m_strPOTENTIAL_MAX_ = "POTENTIAL_MAX_";

    /// <summary>Number of potential bands (normal to ancient).</summary>
    public const int m_iPotentialBandCount = 5;

    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private string? m_strAttachmentName = string.Empty;
    private int m_iBuyType;
    private GT_CurrencyType m_eBuyCurrencyType;
    /// <summary>
    /// BigInteger, so a cost is not limited to the range of int or long.
    /// </summary>
    private BigInteger m_iBuyCost;
    private int m_iBuySubTabType;
    /// <summary>
    /// The GLOBAL_ fields pair one for one with the four above. A setting added to one set needs
    /// its partner in the other and a property that picks between them, or both connections would
    /// get the same value.
    /// </summary>
    private int m_iGlobalBuyType;
    private GT_CurrencyType m_eGlobalBuyCurrencyType;
    private BigInteger m_iGlobalBuyCost;
    private int m_iGlobalBuySubTabType;
    private GT_CurrencyType m_ePotentialCurrencyType;
    private BigInteger m_iPotentialBuyCost;
    private GT_CostumeHoldingsStatType m_eHoldingsStatType;
    private float m_fHoldingsValue;
    private GT_CostumePotentialStatType m_ePotentialStatType;
    /// <summary>
    /// Index 0 to 4 stands for band 1 to 5, in step with m_fPotentialMax. Load overwrites the
    /// elements in place, and the properties return these arrays themselves, so a caller that
    /// writes to one changes the row.
    /// </summary>
    private readonly float[] m_fPotentialMin = new float[m_iPotentialBandCount];
    private readonly float[] m_fPotentialMax = new float[m_iPotentialBandCount];

    public string? a_strNameKey => m_strNameKey;

    public string? a_strSpriteKey => m_strSpriteKey;

    public string? a_strAttachmentName => m_strAttachmentName;

    // The buy settings of the connection in use, asked on every read.
    public int a_iBuyType => G_Object.IsGlobalConnection() ? m_iGlobalBuyType : m_iBuyType;

    /// <summary>
    /// Uses the same test as the type, the cost and the sub-tab, so the four values belong together
    /// as long as the connection stays the same between the reads. A value a caller has stored does
    /// not follow a later change.
    /// </summary>
    public GT_CurrencyType a_eBuyCurrencyType => G_Object.IsGlobalConnection() ? m_eGlobalBuyCurrencyType : m_eBuyCurrencyType;

    public BigInteger a_iBuyCost => G_Object.IsGlobalConnection() ? m_iGlobalBuyCost : m_iBuyCost;

    public int a_iBuySubTabType => G_Object.IsGlobalConnection() ? m_iGlobalBuySubTabType : m_iBuySubTabType;

    public GT_CurrencyType a_ePotentialCurrencyType => m_ePotentialCurrencyType;

    public BigInteger a_iPotentialBuyCost => m_iPotentialBuyCost;

    public GT_CostumeHoldingsStatType a_eHoldingsStatType => m_eHoldingsStatType;

    public float a_fHoldingsValue => m_fHoldingsValue;

    public GT_CostumePotentialStatType a_ePotentialStatType => m_ePotentialStatType;

    /// <summary>Lower bound of each potential band, band 1 first.</summary>
    public float[] a_fPotentialMin => m_fPotentialMin;

    /// <summary>Upper bound of each potential band, band 1 first.</summary>
    public float[] a_fPotentialMax => m_fPotentialMax;

    /// <summary>
    /// Reads both buy sets whatever the connection is, because the properties choose later. The
    /// enum casts do not check their number: one without a named member is kept and reaches the
    /// callers as it is.
    /// </summary>
    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_strAttachmentName = G_JSONCtrl.GetString(node, m_strATTACHMENT_NAME);
        m_iBuyType = G_JSONCtrl.GetINT(node, m_strBUY_TYPE, 0);
        m_eBuyCurrencyType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strBUY_CURRENCY_TYPE, 0);
        m_iBuyCost = ReadBigInteger(node, m_strBUY_COST);
        m_iBuySubTabType = G_JSONCtrl.GetINT(node, m_strBUY_SUB_TAB_TYPE, 0);
        m_iGlobalBuyType = G_JSONCtrl.GetINT(node, m_strGLOBAL_BUY_TYPE, 0);
        m_eGlobalBuyCurrencyType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strGLOBAL_BUY_CURRENCY_TYPE, 0);
        m_iGlobalBuyCost = ReadBigInteger(node, m_strGLOBAL_BUY_COST);
        m_iGlobalBuySubTabType = G_JSONCtrl.GetINT(node, m_strGLOBAL_BUY_SUB_TAB_TYPE, 0);
        m_ePotentialCurrencyType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strPOTENTIAL_CURRENCY_TYPE, 0);
        m_iPotentialBuyCost = ReadBigInteger(node, m_strPOTENTIAL_BUY_COST);
        m_eHoldingsStatType = (GT_CostumeHoldingsStatType)G_JSONCtrl.GetINT(node, m_strHOLDINGS_TYPE, 0);
        m_fHoldingsValue = G_JSONCtrl.GetFLOAT(node, m_strHOLDINGS_VALUE, 0f);
        m_ePotentialStatType = (GT_CostumePotentialStatType)G_JSONCtrl.GetINT(node, m_strPOTENTIAL_TYPE, 0);
        // Counts from 1 as the columns do, hence the index n - 1: POTENTIAL_MIN_3 and
        // POTENTIAL_MAX_3 go to index 2.
        for (int n = 1; n <= m_iPotentialBandCount; n++)
        {
            // The invariant culture keeps the column name independent of the language settings of
            // the device.
            string number = n.ToString(CultureInfo.InvariantCulture);
            m_fPotentialMin[n - 1] = G_JSONCtrl.GetFLOAT(node, m_strPOTENTIAL_MIN_ + number, 0f);
            m_fPotentialMax[n - 1] = G_JSONCtrl.GetFLOAT(node, m_strPOTENTIAL_MAX_ + number, 0f);
        }
    }
}
