namespace Game.Data;

/// <summary>One reward step of a pass track: the progress it needs and the reward it gives.</summary>
public sealed class G_ShopPassProductData : G_GlobalDataClass
{
    public const string m_strKEY_GROUP_ID = "GROUP_ID";
    public const string m_strKEY_LEVEL = "LEVEL";
    public const string m_strKEY_TARGET_VALUE = "TARGET_VALUE";
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_REWARD_ID = "REWARD_ID";

    /// <summary>Product group to its steps of the normal track, in load order.</summary>
    private static readonly G_DesignIndex<Dictionary<int, List<G_ShopPassProductData>>> s_vIdxdicNormalProductList = new();
    private static Dictionary<int, List<G_ShopPassProductData>> m_dicNormalProductList => s_vIdxdicNormalProductList.Value;

    /// <summary>Product group to its steps of the special track, in load order.</summary>
    private static readonly G_DesignIndex<Dictionary<int, List<G_ShopPassProductData>>> s_vIdxdicSpecialProductList = new();
    private static Dictionary<int, List<G_ShopPassProductData>> m_dicSpecialProductList => s_vIdxdicSpecialProductList.Value;

    private int m_iGroupID;
    private int m_iLevel;
    private int m_iTargetValue;
    private int m_iType;
    private int m_iRewardID;

    static G_ShopPassProductData() => G_GlobalDataMGR.RegisterStaticIndex(static () =>
    {
        m_dicNormalProductList.Clear();
        m_dicSpecialProductList.Clear();
    });

    public int a_iGroupID => m_iGroupID;
    /// <summary>Step level, from 1.</summary>
    public int a_iLevel => m_iLevel;
    /// <summary>Progress needed; a stage ID for stage passes.</summary>
    public int a_iTargetValue => m_iTargetValue;
    /// <summary>0 the normal track; any other value the special track.</summary>
    public int a_iType => m_iType;
    public int a_iRewardID => m_iRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGroupID = G_JSONCtrl.GetINT(node, m_strKEY_GROUP_ID, 0);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strKEY_LEVEL, 0);
        m_iTargetValue = G_JSONCtrl.GetINT(node, m_strKEY_TARGET_VALUE, 0);
        m_iType = G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);

        var index = m_iType == 0 ? m_dicNormalProductList : m_dicSpecialProductList;
        if (!index.TryGetValue(m_iGroupID, out var list))
        {
            list = new List<G_ShopPassProductData>();
            index.Add(m_iGroupID, list);
        }
        list.Add(this);
    }

    /// <summary>The group's steps of the normal track (0) or the special track (any other value), or null.</summary>
    public static List<G_ShopPassProductData>? GetProductList(int iGroup, int iTrack)
    {
        var index = iTrack == 0 ? m_dicNormalProductList : m_dicSpecialProductList;
        return index.TryGetValue(iGroup, out var list) ? list : null;
    }

    /// <summary>
    /// Whether the progress meets this step. A stage pass compares stages: a demon-world target by its depth, a
    /// normal target by group (world) and then by level within the group.
    /// </summary>
    public bool IsPassMissionComplete(GT_PassMissionType eType, int iProgress)
    {
        if (eType != GT_PassMissionType.FieldStageLevel) return iProgress >= m_iTargetValue;
        return G_ShopPassData.IsStageReached(m_iTargetValue, iProgress);
    }
}
