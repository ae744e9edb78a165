namespace Game.Data;

/// <summary>
/// One stat row of one skill emblem. An emblem's rows follow each other in ascending stat type and the
/// emblem ID equals the stat type of its first row, so the row of stat type t sits at position t − e of
/// emblem e's list; the formulas below rely on that layout.
/// </summary>
public sealed class G_SkillEmblemData : G_GlobalDataClass
{
    public const string m_strEMBLEM_ID = "EMBLEM_ID";
    public const string m_strSPRITE_KEY = "SPRITE_KEY";
    public const string m_strSTAT_TYPE = "STAT_TYPE";
    public const string m_strINIT_VALUE = "INIT_VALUE";
    public const string m_strINCR_VALUE = "INCR_VALUE";

    private static readonly string[] StatNameKeys =
    {
        "text_key_fire_friendly", "text_key_water_friendly", "text_key_nature_friendly", "text_key_void_friendly",
        "text_key_fire_resistance", "text_key_water_resistance", "text_key_nature_resistance",
        "text_key_void_resistance", "text_key_power", "text_key_hp_and_regen", "text_key_defense_penetration",
        "text_key_defense",
    };

    /// <summary>Emblem ID to its rows in load order; the position in the list is the row's sub-type.</summary>
    private static readonly G_DesignIndex<Dictionary<int, List<G_SkillEmblemData>>> s_vIdxdicEmblemData = new();
    private static Dictionary<int, List<G_SkillEmblemData>> m_dicEmblemData => s_vIdxdicEmblemData.Value;

    /// <summary>Emblem IDs in order of first appearance, the order lookups walk the index in.</summary>
    private static readonly G_DesignIndex<List<int>> s_vIdxvEmblemOrder = new();
    private static List<int> m_vEmblemOrder => s_vIdxvEmblemOrder.Value;

    private int m_iEmblemID;
    private string? m_strSpriteKey = string.Empty;
    private GT_EmblemStatType m_eStatType;
    private float m_fInitValue;
    private float m_fIncrValue;

    static G_SkillEmblemData() => G_GlobalDataMGR.RegisterStaticIndex(static () =>
    {
        m_dicEmblemData.Clear();
        m_vEmblemOrder.Clear();
    });

    public static IReadOnlyDictionary<int, List<G_SkillEmblemData>> a_dicEmblemData => m_dicEmblemData;

    /// <summary>The emblem IDs in the order they first appear in the sheet.</summary>
    public static IReadOnlyList<int> a_vEmblemIDs => m_vEmblemOrder;

    public int a_iEmblemID => m_iEmblemID;
    public string? a_strSpriteKey => m_strSpriteKey;
    public GT_EmblemStatType a_eStatType => m_eStatType;
    /// <summary>Value at level 1 (before the level multiplier).</summary>
    public float a_fInitValue => m_fInitValue;
    /// <summary>Value per further level.</summary>
    public float a_fIncrValue => m_fIncrValue;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iEmblemID = G_JSONCtrl.GetINT(node, m_strEMBLEM_ID, 0);
        m_strSpriteKey = G_JSONCtrl.GetString(node, m_strSPRITE_KEY);
        m_eStatType = (GT_EmblemStatType)G_JSONCtrl.GetINT(node, m_strSTAT_TYPE, 0);
        m_fInitValue = G_JSONCtrl.GetFLOAT(node, m_strINIT_VALUE, 0f);
        m_fIncrValue = G_JSONCtrl.GetFLOAT(node, m_strINCR_VALUE, 0f);

        if (!m_dicEmblemData.TryGetValue(m_iEmblemID, out var rows))
        {
            rows = new List<G_SkillEmblemData>();
            m_dicEmblemData.Add(m_iEmblemID, rows);
            m_vEmblemOrder.Add(m_iEmblemID);
        }
        rows.Add(this);
    }

    /// <summary>
    /// The stat of type eType at emblem level iLevel: the linear value times (5 + one per full hundred levels) / 25,
    /// so level 1 gives a fifth of the initial value. A type outside the emblem's rows gives 0.
    /// </summary>
    public static float GetStatValue(int iEmblemID, int iLevel, GT_EmblemStatType eType)
    {
        float fInit = 0f, fIncr = 0f;
        if (m_dicEmblemData.TryGetValue(iEmblemID, out var rows))
        {
            int position = (int)eType - iEmblemID;
            if ((uint)position >= (uint)rows.Count) return 0f;
            fInit = rows[position].m_fInitValue;
            fIncr = rows[position].m_fIncrValue;
        }
        float fBase = fIncr * Math.Max(iLevel - 1, 0) + fInit * Math.Min(iLevel, 1);
        return fBase * (float)(iLevel / 100 + 5) / 25f;
    }

    /// <summary>
    /// The extra value of an element stat (types 1 to 8) at the main emblem's level: each level-up raises one
    /// element in turn (fire, water, nature, void), so an element has counted g levels once the level reaches it.
    /// </summary>
    public static float GetAddtiveValue(int iLevel, GT_EmblemStatType eType)
    {
        int t = (int)eType;
        if (t < 1 || t > 8) return 0f;
        int k = (t - 1) % 4 + 1;
        int g = iLevel < k ? 0 : 1 + (iLevel - k) / 4;
        float m = t <= 4 ? 0.1f : 0.05f;
        float fSquare = g * g / 2.5e5f * 5f;
        return fSquare + (int)(g / 5f) * m;
    }

    /// <summary>The first emblem (in sheet order) with a row of the stat type; 0 when none has.</summary>
    public static int GetEmblemID(GT_EmblemStatType eType)
    {
        foreach (var iEmblemID in m_vEmblemOrder)
        {
            foreach (var row in m_dicEmblemData[iEmblemID])
                if (row.m_eStatType == eType) return iEmblemID;
        }
        return 0;
    }

    /// <summary>The stat type of the emblem's first row; None when the emblem has no rows.</summary>
    public static GT_EmblemStatType GetEmblemStatType(int iEmblemID) =>
        m_dicEmblemData.TryGetValue(iEmblemID, out var rows) && rows.Count > 0 ? rows[0].m_eStatType : GT_EmblemStatType.None;

    /// <summary>The sprite of the emblem's row at the sub-type position; the empty text outside the list.</summary>
    public static string GetSpriteKey(int iEmblemID, int iSubType)
    {
        if (!m_dicEmblemData.TryGetValue(iEmblemID, out var rows) || (uint)iSubType >= (uint)rows.Count) return string.Empty;
        return rows[iSubType].m_strSpriteKey ?? string.Empty;
    }

    /// <summary>The text key (not localised) of an emblem stat; the empty text outside 1 to 12.</summary>
    public static string GetEmblemStatName(GT_EmblemStatType eType)
    {
        int i = (int)eType - 1;
        return (uint)i < StatNameKeys.Length ? StatNameKeys[i] : string.Empty;
    }
}
