namespace Game.Data;

/// <summary>
/// One possible drop of a drop group. The rows of a group are rolled independently of each other; item-like
/// drops grow more likely with the hero's item-gain stat.
/// </summary>
public sealed class G_FieldRewardDataClass : G_GlobalDataClass
{
    public const string m_strGROUP_ID = "GROUP_ID";
    public const string m_strTYPE = "TYPE";
    public const string m_strRATIO = "RATIO";
    public const string m_strREWARD_ID = "REWARD_ID";
    public const string m_strAMOUNT = "AMOUNT";

    private static readonly G_DesignIndex<Dictionary<int, List<G_FieldRewardDataClass>>> s_vIdxdicRewardGroup = new();
    private static Dictionary<int, List<G_FieldRewardDataClass>> s_dicRewardGroup => s_vIdxdicRewardGroup.Value;

    private int m_iGroupID;
    private GT_FieldRewardType m_eType;
    private float m_fRatio;
    private int m_iRewardID;
    private BigInteger m_iAmount;

    static G_FieldRewardDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => s_dicRewardGroup.Clear());

    public int a_iGroupID => m_iGroupID;

    public GT_FieldRewardType a_eType => m_eType;

    /// <summary>Drop chance, 0 to 1.</summary>
    public float a_fRatio => m_fRatio;

    /// <summary>What drops: a currency, item or reward ID, by the kind of drop.</summary>
    public int a_iRewardID => m_iRewardID;

    public BigInteger a_iAmount => m_iAmount;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iGroupID = G_JSONCtrl.GetINT(node, m_strGROUP_ID, 0);
        m_eType = (GT_FieldRewardType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fRatio = G_JSONCtrl.GetFLOAT(node, m_strRATIO, 0f);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strREWARD_ID, 0);
        m_iAmount = ReadBigInteger(node, m_strAMOUNT);
        if (!s_dicRewardGroup.TryGetValue(m_iGroupID, out var list)) s_dicRewardGroup[m_iGroupID] = list = new List<G_FieldRewardDataClass>();
        list.Add(this);
    }

    /// <summary>The group's rows in sheet order, or null.</summary>
    public static List<G_FieldRewardDataClass>? GetRewardList(int iGroupID) => s_dicRewardGroup.GetValueOrDefault(iGroupID);

    /// <summary>
    /// The rows of the group that drop this time, in group order; null when the group has no rows or there is
    /// no hero with stats on the battle field.
    /// </summary>
    public static List<G_FieldRewardDataClass>? GetFixedReward(int iGroupID, bool bHotTime, bool bDemonWorld)
    {
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus : null;
        if (status is null || !s_dicRewardGroup.TryGetValue(iGroupID, out var rows)) return null;
        float gain = status.m_fGainItem;
        int demonLevel = DemonWorldLevel();
        var dropped = new List<G_FieldRewardDataClass>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float a = G_DesignRandom.RandomValue();
            if (IsItemLike(row.m_eType))
                a -= row.m_fRatio * gain;
            else if (row.m_eType is GT_FieldRewardType.EquipDust or GT_FieldRewardType.SkillDust)
                a -= (bDemonWorld ? G_Calculator.GetDemonWorldDropRatio(row.m_eType, row.m_fRatio, demonLevel) : row.m_fRatio) * gain;
            // Hot time doubles the chance of a gold-dungeon key; a roll already below zero drops anyway.
            if (bHotTime && row.m_eType == GT_FieldRewardType.GoldDungeonKey && a >= 0f) a *= 0.5f;
            if (row.m_fRatio >= MathF.Min(a, 1f)) dropped.Add(row);
        }
        return dropped;
    }

    private static bool IsItemLike(GT_FieldRewardType eType) => eType switch
    {
        GT_FieldRewardType.OverStone or GT_FieldRewardType.Equipment or GT_FieldRewardType.Aura or GT_FieldRewardType.Crystal
            or GT_FieldRewardType.GoldDungeonKey or (>= GT_FieldRewardType.PsivSkillStone_1 and <= GT_FieldRewardType.PsivSkillStone_5)
            or GT_FieldRewardType.CraftMat or (>= GT_FieldRewardType.MinoReward2 and <= GT_FieldRewardType.MinoReward4)
            or GT_FieldRewardType.DemonWorldStone or GT_FieldRewardType.Relic or GT_FieldRewardType.AwakeningStone => true,
        _ => false,
    };

    // The player's demon-world level: the last stage played past 1000000, at least 1.
    private static int DemonWorldLevel()
    {
        var local = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_vUserLocalData : null;
        if (local is null) return 1;
        return Math.Max(local.m_iLastStageContentsID - G_Constant.m_iStageDemonWorldStartID, 1);
    }
}
