namespace Game.Data;

/// <summary>
/// One summon level of one summon tab: the draws needed to leave it, the reward of one draw at this level and
/// the reward for reaching it.
/// </summary>
public sealed class G_ShopSummonData : G_GlobalDataClass
{
    public const string m_strKEY_TAB_TYPE = "TAB_TYPE";
    public const string m_strKEY_LEVEL = "LEVEL";
    public const string m_strKEY_EXP = "EXP";
    public const string m_strKEY_LV_UP_REWARD_ID = "LV_UP_REWARD_ID";
    public const string m_strKEY_LV_UP_REWARD_VALUE = "LV_UP_REWARD_VALUE";
    public const string m_strKEY_REWARD_ID = "REWARD_ID";

    /// <summary>Summon tab to (level to row); a later row of the same tab and level replaces the earlier.</summary>
    private static readonly G_DesignIndex<Dictionary<int, Dictionary<int, G_ShopSummonData>>> s_vIdxdicSummonData = new();
    private static Dictionary<int, Dictionary<int, G_ShopSummonData>> m_dicSummonData => s_vIdxdicSummonData.Value;

    private int m_iTabType;
    private int m_iLevel;
    private int m_iExp;
    private int m_iLvUpRewardID;
    private int m_iLvUpRewardValue;
    private int m_iRewardID;

    static G_ShopSummonData() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicSummonData.Clear());

    /// <summary>A <see cref="GT_SummonTabType"/> value.</summary>
    public int a_iTabType => m_iTabType;
    public int a_iLevel => m_iLevel;
    /// <summary>Draws needed at this level to reach the next.</summary>
    public int a_iExp => m_iExp;
    public int a_iLvUpRewardID => m_iLvUpRewardID;
    /// <summary>The grade the level reaches (shown in the level reward list); for jinnies the draws of the level reward.</summary>
    public int a_iLvUpRewardValue => m_iLvUpRewardValue;
    /// <summary>Reward of one draw at this level.</summary>
    public int a_iRewardID => m_iRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iTabType = G_JSONCtrl.GetINT(node, m_strKEY_TAB_TYPE, 0);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strKEY_LEVEL, 0);
        m_iExp = G_JSONCtrl.GetINT(node, m_strKEY_EXP, 0);
        m_iLvUpRewardID = G_JSONCtrl.GetINT(node, m_strKEY_LV_UP_REWARD_ID, 0);
        m_iLvUpRewardValue = G_JSONCtrl.GetINT(node, m_strKEY_LV_UP_REWARD_VALUE, 0);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);

        if (!m_dicSummonData.TryGetValue(m_iTabType, out var levels))
        {
            levels = new Dictionary<int, G_ShopSummonData>();
            m_dicSummonData.Add(m_iTabType, levels);
        }
        levels[m_iLevel] = this;
    }

    public static G_ShopSummonData? GetSummonLevelData(GT_SummonTabType eTab, int iLevel) => GetSummonLevelData((int)eTab, iLevel);

    public static G_ShopSummonData? GetSummonLevelData(int iTab, int iLevel) =>
        m_dicSummonData.TryGetValue(iTab, out var levels) && levels.TryGetValue(iLevel, out var row) ? row : null;

    /// <summary>The highest level defined for the tab; 0 when the tab has no rows.</summary>
    public static int GetSummonMaxLevel(GT_SummonTabType eTab) => GetSummonMaxLevel((int)eTab);

    public static int GetSummonMaxLevel(int iTab)
    {
        if (!m_dicSummonData.TryGetValue(iTab, out var levels) || levels.Count == 0) return 0;
        int max = int.MinValue;
        foreach (int level in levels.Keys)
            if (level > max) max = level;
        return max;
    }

    /// <summary>The localised grade name of a jinny summon level; the empty text outside levels 1 to 10.</summary>
    public static string GetJinnyGradeName(int iLevel) => iLevel switch
    {
        >= 1 and <= 3 => G_Text.Get("text_key_grade_rare"),
        >= 4 and <= 6 => G_Text.Get("text_key_grade_unique"),
        >= 7 and <= 9 => G_Text.Get("text_key_grade_legend"),
        10 => G_Text.Get("text_key_grade_ancient"),
        _ => string.Empty,
    };
}
