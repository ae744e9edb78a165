/*
 * Keeps the arena tiers in one static list and finds the tier that a score belongs to. Load fills
 * a row from its JSON node and then appends the row to the list, so the list grows in the order
 * the rows are loaded. GetTier scans that list from the front and TierList exposes it, so both
 * give results only after the rows have loaded. The static constructor registers a callback that
 * empties the list, which lets the table be loaded again without the old rows staying in it.
 */
namespace Game.Data;

/// <summary>One arena tier: its score range and the stat bonuses it gives.</summary>
public sealed class G_ExpArenaTierDataClass : G_GlobalDataClass
{
    public const string m_strKEY_TIER_NAME_KEY = "TIER_NAME_KEY";
    public const string m_strKEY_TIER_SPRITE_NAME = "TIER_SPRITE_NAME";
    public const string m_strKEY_SCORE_MIN = "SCORE_MIN";
    public const string m_strKEY_SCORE_MAX = "SCORE_MAX";
    public const string m_strKEY_POWER_VALUE = "POWER_VALUE";
    public const string m_strKEY_CRIT_VALUE = "CRIT_VALUE";
    public const string m_strKEY_SUPER_CRIT_VALUE = "SUPER_CRIT_VALUE";
    public const string m_strKEY_ULTRA_CRIT_VALUE = "ULTRA_CRIT_VALUE";
    public const string m_strKEY_SOUL_CRIT_VALUE = "SOUL_CRIT_VALUE";
    public const string m_strKEY_SKILL_POWER_VALUE = "SKILL_POWER_VALUE";
    public const string m_strKEY_DEFENSE_VALUE = "DEFENSE_VALUE";
    public const string m_strKEY_MAXHP_HPREGEN_VALUE = "MAXHP_HPREGEN_VALUE";
    public const string m_strKEY_DEFENSE_PEN = "DEFENSE_PEN";
    public const string m_strKEY_ASCEND_CRIT_VALUE = "ASCEND_CRIT_VALUE";
    public const string m_strKEY_ALL_FRIENDLY = "ALL_FRIENDLY";
    public const string m_strKEY_ALL_RESISTANCE = "ALL_RESISTANCE";

    /// <summary>The tiers in sheet order, which is ascending score.</summary>
    private static readonly G_DesignIndex<List<G_ExpArenaTierDataClass>> s_vIdxvTierList = new();
    /// <summary>
    /// Asks the index for its Value on each access instead of keeping the list in a field, so the
    /// methods below work on whatever list the index returns at that moment.
    /// </summary>
    private static List<G_ExpArenaTierDataClass> m_vTierList => s_vIdxvTierList.Value;

    /// <summary>
    /// Empty until Load runs; after that the type allows null, so readers must be ready for it.
    /// </summary>
    private string? m_strTierNameKey = string.Empty;
    private string? m_strTierSpriteName = string.Empty;
    /// <summary>
    /// Both ends belong to the tier, as GetTier compares with &lt;= on either side.
    /// </summary>
    private int m_iScoreMin;
    private int m_iScoreMax;
    private float m_fPowerValue;
    private float m_fCritValue;
    private float m_fSuperCritValue;
    private float m_fUltraCritValue;
    private float m_fSoulCritValue;
    private float m_fSkillPowerValue;
    private float m_fDefenseValue;
    /// <summary>
    /// A single column feeds this one number, and its key names both max HP and HP regen.
    /// </summary>
    private float m_fMaxHpAndRegenValue;
    private float m_fDefensePen;
    private float m_fAscendCritValue;
    private float m_fAllFriendlyValue;
    private float m_fAllResistanceValue;

    /// <summary>
    /// An explicit static constructor runs before the first instance is created or static member is
    /// used, so the callback is registered before any row can enter the list. Without the clearing,
    /// rows of an earlier load would stay in front and GetTier would match them first.
    /// </summary>
    static G_ExpArenaTierDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_vTierList.Clear());

    public string? a_strTierNameKey => m_strTierNameKey;

    public string? a_strTierSpriteName => m_strTierSpriteName;

    public int a_iScoreMin => m_iScoreMin;

    public int a_iScoreMax => m_iScoreMax;

    public float a_fPowerValue => m_fPowerValue;

    public float a_fCritValue => m_fCritValue;

    public float a_fSuperCritValue => m_fSuperCritValue;

    public float a_fUltraCritValue => m_fUltraCritValue;

    public float a_fSoulCritValue => m_fSoulCritValue;

    public float a_fSkillPowerValue => m_fSkillPowerValue;

    public float a_fDefenseValue => m_fDefenseValue;

    public float a_fMaxHpAndRegenValue => m_fMaxHpAndRegenValue;

    public float a_fDefensePen => m_fDefensePen;

    public float a_fAscendCritValue => m_fAscendCritValue;

    public float a_fAllFriendlyValue => m_fAllFriendlyValue;

    public float a_fAllResistanceValue => m_fAllResistanceValue;

    /// <summary>
    /// Hands out the live list behind a read-only type, not a copy: a holder sees later additions
    /// and clearing, and a foreach that is running while a row is added throws.
    /// </summary>
    public static IReadOnlyList<G_ExpArenaTierDataClass> TierList => m_vTierList;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_strTierNameKey = G_JSONCtrl.GetString(node, m_strKEY_TIER_NAME_KEY);
        m_strTierSpriteName = G_JSONCtrl.GetString(node, m_strKEY_TIER_SPRITE_NAME);
        m_iScoreMin = G_JSONCtrl.GetINT(node, m_strKEY_SCORE_MIN, 0);
        m_iScoreMax = G_JSONCtrl.GetINT(node, m_strKEY_SCORE_MAX, 0);
        m_fPowerValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_POWER_VALUE, 0f);
        m_fCritValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_CRIT_VALUE, 0f);
        m_fSuperCritValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_SUPER_CRIT_VALUE, 0f);
        m_fUltraCritValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_ULTRA_CRIT_VALUE, 0f);
        m_fSoulCritValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_SOUL_CRIT_VALUE, 0f);
        m_fSkillPowerValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_SKILL_POWER_VALUE, 0f);
        m_fDefenseValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_DEFENSE_VALUE, 0f);
        m_fMaxHpAndRegenValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_MAXHP_HPREGEN_VALUE, 0f);
        m_fDefensePen = G_JSONCtrl.GetFLOAT(node, m_strKEY_DEFENSE_PEN, 0f);
        m_fAscendCritValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_ASCEND_CRIT_VALUE, 0f);
        m_fAllFriendlyValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_ALL_FRIENDLY, 0f);
        m_fAllResistanceValue = G_JSONCtrl.GetFLOAT(node, m_strKEY_ALL_RESISTANCE, 0f);
        // Comes last so that a row whose reading throws never enters the list.
        m_vTierList.Add(this);
    }

    /// <summary>The first tier whose range holds the score, else the last tier; null while there are no tiers.</summary>
    public static G_ExpArenaTierDataClass? GetTier(int iScore)
    {
        // Front-to-back order matters: where two ranges overlap, the row loaded earlier wins.
        for (int i = 0; i < m_vTierList.Count; i++)
        {
            var tier = m_vTierList[i];
            // With ranges 0 to 99 and 100 to 199, a score of 100 fails the first test (100 <= 99)
            // and matches the second tier; 250 matches neither and falls through to the line after
            // the loop.
            if (tier.m_iScoreMin <= iScore && iScore <= tier.m_iScoreMax) return tier;
        }
        // The count check is needed because [^1] on an empty list throws.
        return m_vTierList.Count > 0 ? m_vTierList[^1] : null;
    }
}
