namespace Game.Data;

/// <summary>
/// One badge: family, tag, grade, up to four base stats that grow with level and over-growth, and up to three
/// hidden-option groups. Holds the stat formula and the hidden-option and dismantle rolls.
/// </summary>
public sealed class G_CharacterBadgeData : G_GlobalDataClass
{
    public const int m_iHiddenSlotCount = 3;
    public const int m_iStatusSlotCount = 4;

    public const string m_strTYPE = "TYPE";
    public const string m_strTAG_TYPE = "TAG_TYPE";
    public const string m_strNAME_KEY = "NAME_KEY";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strGRADE = "GRADE";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";
    public const string m_strHIDDEN_GROUP = "HIDDEN_GROUP_";
    public const string m_strSTATUS_TYPE = "STATUS_TYPE_";
    public const string m_strSTATUS_VALUE = "STATUS_VALUE_";

    private static readonly string[] StatusTypeKeys =
    {
        "text_key_power", "text_key_hp_and_regen", "text_key_defense_penetration", "text_key_defense",
    };

    private static readonly string[] TagTypeKeys =
    {
        "text_key_badge_tag_monster", "text_key_badge_tag_animal", "text_key_badge_tag_spirit",
    };

    private GT_BadgeType m_eType;
    private GT_BadgeTagType m_eTagType;
    private string? m_strNameKey = string.Empty;
    private string? m_strSpriteKey = string.Empty;
    private GT_BasicGrade m_eGrade;
    private int m_iMaxLevel;
    private readonly int[] m_arrayHiddenGroup = new int[m_iHiddenSlotCount];
    private readonly GT_BadgeStatusType[] m_arrayType = new GT_BadgeStatusType[m_iStatusSlotCount];
    private readonly float[] m_arrayValue = new float[m_iStatusSlotCount];

    public GT_BadgeType a_eType => m_eType;
    public GT_BadgeTagType a_eTagType => m_eTagType;
    public string? a_strNameKey => m_strNameKey;
    public string? a_strSpriteKey => m_strSpriteKey;
    /// <summary>Decides which value tiers the hidden-option roll can give.</summary>
    public GT_BasicGrade a_eGrade => m_eGrade;
    public int a_iMaxLevel => m_iMaxLevel;
    /// <summary>Hidden-option group of each slot; 0 = the slot has none.</summary>
    public IReadOnlyList<int> a_arrayHiddenGroup => m_arrayHiddenGroup;
    public IReadOnlyList<GT_BadgeStatusType> a_arrayType => m_arrayType;
    public IReadOnlyList<float> a_arrayValue => m_arrayValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_BadgeType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_eTagType = (GT_BadgeTagType)G_JSONCtrl.GetINT(node, m_strTAG_TYPE, 0);
        m_strNameKey = G_JSONCtrl.GetString(node, m_strNAME_KEY);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_eGrade = (GT_BasicGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
        for (int i = 0; i < m_iHiddenSlotCount; i++)
            m_arrayHiddenGroup[i] = G_JSONCtrl.GetINT(node, m_strHIDDEN_GROUP + Number(i), 0);
        for (int i = 0; i < m_iStatusSlotCount; i++)
        {
            m_arrayType[i] = (GT_BadgeStatusType)G_JSONCtrl.GetINT(node, m_strSTATUS_TYPE + Number(i), 0);
            m_arrayValue[i] = G_JSONCtrl.GetFLOAT(node, m_strSTATUS_VALUE + Number(i), 0f);
        }
    }

    private static string Number(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The base stat of a type at a level and over-growth level: v + (v / 10 × (over-growth + 1)) × level, with v the
    /// value of the first slot of that type; 0 when no slot has it.
    /// </summary>
    public float GetStatusValue(GT_BadgeStatusType eType, int iLevel, int iOverLevel)
    {
        for (int i = 0; i < m_iStatusSlotCount; i++)
        {
            if (m_arrayType[i] != eType) continue;
            float v = m_arrayValue[i];
            return v + v / 10f * (iOverLevel + 1) * iLevel;
        }
        return 0f;
    }

    /// <summary>The number of slots with a hidden-option group.</summary>
    public int GetHiddenStatusCount()
    {
        int count = 0;
        foreach (var iGroup in m_arrayHiddenGroup)
            if (iGroup != 0) count++;
        return count;
    }

    /// <summary>Rolls the badge's hidden options with the game's random source.</summary>
    public void GetHiddenStatus(ref int[]? arrayID, ref float[]? arrayValue) =>
        GetHiddenStatus(ref arrayID, ref arrayValue, ListExtensions.RandomIndex);

    /// <summary>
    /// Rolls one option per slot, uniformly from the slot's group, and gives it the upper bound of a tier drawn
    /// uniformly from the tiers the badge's grade allows (higher grades cut off the low tiers). Both arrays are
    /// replaced when they are not of length 3; a slot without options keeps 0 and 0.
    /// </summary>
    /// <param name="vRandomIndex">Uniform integer in [0, n) for an argument n.</param>
    public void GetHiddenStatus(ref int[]? arrayID, ref float[]? arrayValue, Func<int, int> vRandomIndex)
    {
        if (arrayID is null || arrayID.Length != m_iHiddenSlotCount) arrayID = new int[m_iHiddenSlotCount];
        if (arrayValue is null || arrayValue.Length != m_iHiddenSlotCount) arrayValue = new float[m_iHiddenSlotCount];
        Array.Clear(arrayID);
        Array.Clear(arrayValue);

        for (int j = 0; j < m_iHiddenSlotCount; j++)
        {
            var options = G_CharacterBadgeHiddenData.GetBadgeHiddenList(m_arrayHiddenGroup[j]);
            if (options is null || options.Count == 0) continue;
            var option = options[vRandomIndex(options.Count)];
            if (option.a_iID == 0) continue;

            int tier = RollHiddenTier((int)m_eGrade, vRandomIndex);
            arrayID[j] = option.a_iID;
            arrayValue[j] = tier < 0 ? 0f : option.a_arrayMaxValue[tier];
        }
    }

    /// <summary>The value tier of one hidden option for a badge grade; −1 for a grade that rolls no value.</summary>
    private static int RollHiddenTier(int eGrade, Func<int, int> vRandomIndex)
    {
        // Each grade band allows the tiers from its lowest up to 5, twenty draws per tier.
        int iLowestTier = eGrade switch
        {
            0 or 1 => 0, // Normal, Rare
            2 or 3 => 1, // Unique, Legend
            4 or 5 => 2, // Ancient, Mystic
            6 => 3, // Undead
            _ => -1,
        };
        if (iLowestTier < 0) return -1;
        int draw = vRandomIndex((6 - iLowestTier) * 20);
        return iLowestTier + draw / 20;
    }

    /// <summary>The rolled dismantle reward of that many badges, in world-boss souls.</summary>
    public static int CalcBadgeDismantleReward(int iCount) => CalcBadgeDismantleReward(iCount, ListExtensions.RandomIndex);

    /// <summary>Per badge: 50 % 5-8, 40 % 9-13, 5 % 14-18, 3 % 19-23, 2 % 24-30.</summary>
    /// <param name="vRandomIndex">Uniform integer in [0, n) for an argument n.</param>
    public static int CalcBadgeDismantleReward(int iCount, Func<int, int> vRandomIndex)
    {
        int total = 0;
        for (int i = 0; i < iCount; i++)
        {
            int d = vRandomIndex(100);
            var (min, max) = d switch
            {
                < 50 => (5, 8),
                < 90 => (9, 13),
                < 95 => (14, 18),
                < 98 => (19, 23),
                _ => (24, 30),
            };
            total += min + vRandomIndex(max - min + 1);
        }
        return total;
    }

    /// <summary>The text key (not localised) of a base stat; the empty text outside 1 to 4.</summary>
    public static string GetStatusTypeText(GT_BadgeStatusType eType)
    {
        int i = (int)eType - 1;
        return (uint)i < StatusTypeKeys.Length ? StatusTypeKeys[i] : string.Empty;
    }

    /// <summary>The text key (not localised) of a badge tag; the empty text outside 1 to 3.</summary>
    public static string GetTagTypeText(GT_BadgeTagType eTag)
    {
        int i = (int)eTag - 1;
        return (uint)i < TagTypeKeys.Length ? TagTypeKeys[i] : string.Empty;
    }
}
