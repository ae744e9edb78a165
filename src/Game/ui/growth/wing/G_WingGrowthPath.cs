namespace Game.UI;

/// <summary>How far the best stage lets wings grow.</summary>
public enum GT_WingLimit
{
    None = 0,
    LevelLimit1 = 1,
    LevelLimit2 = 2,
    OverGrowthLimit = 3,
    RefiningLimit = 4,
    Count = 5,
}

/// <summary>
/// The growth path of a wing: levels 0 to 499 paid with its own spare copies, over-growth 500 to 549 paid with
/// stones, then for grades 12 and up 100 refinings paid with Glintium. A stored value past its path gives no
/// step and never a negative cost.
/// </summary>
public static class G_WingGrowthPath
{
    public const int m_iOverGrowthLevel = 500;
    public const int m_iMaxLevel = 550;
    public const int m_iMaxRefining = 100;
    public const int m_iFirstRefiningGrade = 12;
    public const int m_iLevelLimit1Top = 250;
    public const int m_iRefiningPity = 10;
    public const int m_iSellRuby = 45;

    /// <summary>The stage each limit names in its refusal.</summary>
    public const int m_iLevelLimit2Stage = 140050, m_iOverGrowthStage = 160050, m_iRefiningStage = 175050;

    public enum Stage
    {
        LevelUp,
        OverGrowth,
        Refining,
        Max,
    }

    public static GT_WingLimit GetLimit(int iBestStage) =>
        iBestStage >= 175051 ? GT_WingLimit.RefiningLimit
        : iBestStage >= 160051 ? GT_WingLimit.OverGrowthLimit
        : iBestStage >= 140051 ? GT_WingLimit.LevelLimit2
        : GT_WingLimit.LevelLimit1;

    public static Stage GetStage(int iLevel, int iGrade, int iRefining)
    {
        if (iLevel < 0 || iRefining < 0) return Stage.Max;
        if (iLevel < m_iOverGrowthLevel) return Stage.LevelUp;
        if (iLevel < m_iMaxLevel) return Stage.OverGrowth;
        if (iLevel == m_iMaxLevel && iGrade >= m_iFirstRefiningGrade && iRefining < m_iMaxRefining) return Stage.Refining;
        return Stage.Max;
    }

    /// <summary>The level-up chance from L: 1 − 0.002 L, at least 5 %.</summary>
    public static double LevelUpChance(int iLevel) => Math.Max(1.0 - 0.002 * iLevel + 0.000001, 0.05);

    /// <summary>The chance as the ratio label shows it, in whole percent.</summary>
    public static int ChancePercent(double fChance) => (int)Math.Floor(fChance * 100.0);

    /// <summary>Copies the level-up from L takes; at least one.</summary>
    public static int LevelUpCopies(G_CharacterWingData vRow, int iLevel) => Math.Max(1, vRow.GetLevelUpWingCost(Math.Max(0, iLevel)));

    /// <summary>Stones for the over-growth step from L (500 to 549); at least one.</summary>
    public static int OverGrowthCost(G_CharacterWingData vRow, int iLevel) => Math.Max(1, vRow.GetOverGrowthCost(Math.Max(0, iLevel - m_iOverGrowthLevel)));

    /// <summary>Glintium for the refining from s: ⌊s / 20⌋ + ⌊(g − 11) × 0.7⌋ + 1.</summary>
    public static int RefiningCost(int iRefining, int iGrade) => Math.Max(0, iRefining) / 20 + (int)Math.Floor(Math.Max(0, iGrade - 11) * 0.7) + 1;

    /// <summary>The refining chance: sure after ten failures, else 1 − 0.05 (s mod 20), at least 20 %.</summary>
    public static double RefiningChance(int iRefining, int iFailCount) =>
        iFailCount >= m_iRefiningPity ? 1.0 : Math.Max(1.0 - 0.05 * (Math.Max(0, iRefining) % 20), 0.2);

    /// <summary>The fail count after a refining roll: a failure adds one; a success after the pity resets it.</summary>
    public static int RefiningFailCountAfter(bool bSuccess, int iFailCount) =>
        bSuccess ? (iFailCount >= m_iRefiningPity ? 0 : iFailCount) : iFailCount + 1;

    /// <summary>Whether the limit lets the wing step from L: levels up to 250 first, 500 next, then over-growth, then refining.</summary>
    public static bool Allows(GT_WingLimit eLimit, Stage eStage, int iLevel) => eStage switch
    {
        Stage.LevelUp => eLimit >= GT_WingLimit.LevelLimit2 || iLevel + 1 <= m_iLevelLimit1Top,
        Stage.OverGrowth => eLimit >= GT_WingLimit.OverGrowthLimit,
        Stage.Refining => eLimit >= GT_WingLimit.RefiningLimit,
        _ => false,
    };

    /// <summary>The stage a refused step names.</summary>
    public static int LockStage(Stage eStage) => eStage switch
    {
        Stage.OverGrowth => m_iOverGrowthStage,
        Stage.Refining => m_iRefiningStage,
        _ => m_iLevelLimit2Stage,
    };

    /// <summary>A wing's growth is at its end: sold spares no longer serve it.</summary>
    public static bool AtGrowthEnd(int iLevel, int iGrade, int iRefining) =>
        iLevel >= m_iMaxLevel && (iGrade < m_iFirstRefiningGrade || iRefining >= m_iMaxRefining);
}
