/*
 * Gives each derived stat, from critical tiers to guards and life, a fixed integer from 1 to 24,
 * with 0 for none.
 */
namespace Game.Stats;

/// <summary>The derived stat a trained stat feeds.</summary>
public enum GT_StatCalcType
{
    None = 0,
    CritRate = 1,
    CritPower = 2,
    SuperCritRate = 3,
    SuperCritPower = 4,
    UltraCritRate = 5,
    UltraCritPower = 6,
    GuardRate = 7,
    VeteranGuardRate = 8,
    PerfectGuardRate = 9,
    GuardDefense = 10,
    VeteranGuardDefense = 11,
    PerfectGuardDefense = 12,
    DefensePenetration = 13,
    NormalAttackPower = 14,
    SoulCritRate = 15,
    SoulCritPower = 16,
    SoulGuardRate = 17,
    SoulGuardDefense = 18,
    Power = 19,
    AscendCritRate = 20,
    AscendCritPower = 21,
    MaxHpAndRegen = 22,
    AscendGuardRate = 23,
    AscendGuardDefense = 24,
    /// <summary>
    /// One past the highest stat, so a new stat goes before it and raises it.
    /// </summary>
    Count = 25,
}
