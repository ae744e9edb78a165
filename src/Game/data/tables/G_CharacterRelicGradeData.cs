namespace Game.Data;

/// <summary>The rules of one relic grade: upgrade chance and cost in copies, merge chance, cost and reward.</summary>
public sealed class G_CharacterRelicGradeData : G_GlobalDataClass
{
    /// <summary>Upgrade chances are counted in parts per this many.</summary>
    public const int m_iUpgradeRateScale = 1_000_000_000;

    /// <summary>Merge chances are counted in parts per this many.</summary>
    public const int m_iMergeRateScale = 10_000;

    private double m_fUpgradeRatio;
    private double m_fUpgradeRatioDecrease;
    private int m_iUpgradeCostValue;
    private float m_fMergeRatio;
    private int m_iMergeCostValue;
    private int m_iMergeRewardID;

    /// <summary>Success chance at level 0, as a fraction.</summary>
    public double a_fUpgradeRatio => m_fUpgradeRatio;
    /// <summary>Chance lost per level.</summary>
    public double a_fUpgradeRatioDecrease => m_fUpgradeRatioDecrease;
    /// <summary>Copies spent per upgrade try.</summary>
    public int a_iUpgradeCostValue => m_iUpgradeCostValue;
    public float a_fMergeRatio => m_fMergeRatio;
    public int a_iMergeCostValue => m_iMergeCostValue;
    /// <summary>Reward granted per merge.</summary>
    public int a_iMergeRewardID => m_iMergeRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_fUpgradeRatio = ReadDouble(node, "UPGRADE_RATIO");
        m_fUpgradeRatioDecrease = ReadDouble(node, "UPGRADE_RATIO_DECREASE");
        m_iUpgradeCostValue = G_JSONCtrl.GetINT(node, "UPGRADE_COST_VALUE", 0);
        m_fMergeRatio = G_JSONCtrl.GetFLOAT(node, "MERGE_RATIO", 0f);
        m_iMergeCostValue = G_JSONCtrl.GetINT(node, "MERGE_COST_VALUE", 0);
        m_iMergeRewardID = G_JSONCtrl.GetINT(node, "MERGE_REWARD_ID", 0);
    }

    /// <summary>The success chance of an upgrade try at a level, in parts per 10^9; 0 or less never succeeds.</summary>
    public int CalcUpgradeSuccessRate(int iLevel) =>
        (int)Math.Floor(m_fUpgradeRatio * m_iUpgradeRateScale - m_fUpgradeRatioDecrease * m_iUpgradeRateScale * iLevel);

    /// <summary>One upgrade roll with the game's random source.</summary>
    public bool GetRandomUpgradeResult(int iLevel) => GetRandomUpgradeResult(iLevel, ListExtensions.RandomIndex);

    /// <param name="vRandomIndex">Uniform integer in [0, n) for an argument n.</param>
    public bool GetRandomUpgradeResult(int iLevel, Func<int, int> vRandomIndex) =>
        vRandomIndex(m_iUpgradeRateScale) < CalcUpgradeSuccessRate(iLevel);

    /// <summary>The merge chance in parts per 10 000, rounded half to even.</summary>
    private int GetMergeSuccessRate()
    {
        float q = m_fMergeRatio * m_iMergeRateScale;
        return (int)MathF.Round(q, MidpointRounding.ToEven);
    }

    /// <summary>One merge roll with the game's random source.</summary>
    public bool GetRandomCombineResult() => GetRandomCombineResult(ListExtensions.RandomIndex);

    /// <param name="vRandomIndex">Uniform integer in [0, n) for an argument n.</param>
    public bool GetRandomCombineResult(Func<int, int> vRandomIndex) => vRandomIndex(m_iMergeRateScale) < GetMergeSuccessRate();
}
