using System.Numerics;
using Game.Core;

namespace Game.Stats;

/// <summary>
/// The stat aggregate of one character. This first form carries what the design tables read of it: the
/// item-gain stat and the fixed-point helpers that scale big integers by reals.
/// </summary>
public sealed partial class G_CharacterStatus : G_Object
{
    /// <summary>Fixed point of the real factors applied to big integers: seven decimals.</summary>
    private static readonly BigInteger s_biFixedPoint = new(10_000_000);

    // The stat sources; the aggregate is their only owner for its whole life.
    public readonly G_AccountStatus m_vAccount = new();
    public readonly G_GrowthStatus m_vGrowth = new();
    public readonly G_OverGrowthStatus m_vOverGrowth = new();
    public readonly G_StatStauts m_vStat = new();
    public readonly G_AbilityStatus m_vAbility = new();
    public readonly G_Talent m_vTalent = new();
    public readonly G_TrainingRoom m_vTrainingRoom = new();
    public readonly G_AwakeningStatus m_vAwakeningStatus = new();
    public readonly G_CostumeStatus m_vCostume = new();
    public readonly G_CostumeEnchantStatus m_vCostumeEnchant = new();
    public readonly G_EquipmentStatus m_vEquipment = new();
    public readonly G_EquipmentCostumeStatus m_vEquipmentCostumeStatus = new();
    public readonly G_WingPromotionStatus m_vWingPromotionStatus = new();
    public readonly G_BadgeStatus m_vBadgeStatus = new();
    public readonly G_BadgeEnchantStatus m_vBadgeEnchantStatus = new();
    public readonly G_RelicStatus m_vRelicStatus = new();
    public readonly G_SkillCardStatus m_vSkillCard = new();
    public readonly G_SkillPassiveStatus m_vSkillPassive = new();
    public readonly G_SkillEmblemStatus m_vSkillEmblemStatus = new();
    public readonly G_SkillBuff m_vSkillBuff = new();
    public readonly G_SkillDebuff m_vSkillDebuff = new();
    public readonly G_EquipEffect m_vEquipEffect = new();
    public readonly G_PetStatus m_vPet = new();
    public readonly G_JinnyStatus m_vJinnyStatus = new();
    public readonly G_JinnyEnchantStatus m_vJinnyEnchantStatus = new();
    public readonly G_MagicBook m_vMagicBook = new();
    public readonly G_Advertisement m_vAdvertisement = new();
    public readonly G_Arena m_vArena = new();

    /// <summary>Extra fraction of item drops (0.5 for +50 %).</summary>
    public float m_fGainItem;

    /// <summary>
    /// target x ratio with the ratio cut to seven decimals, truncated toward zero. A ratio too large for the
    /// fixed point falls back to its whole part; a ratio that is not a number throws
    /// <see cref="OverflowException"/> to the caller.
    /// </summary>
    public static BigInteger GetRatio(BigInteger target, double ratio)
    {
        double scaled = ratio * 10_000_000d;
        if (double.IsFinite(scaled)) return BigInteger.Divide(target * new BigInteger(scaled), s_biFixedPoint);
        return target * new BigInteger(ratio);
    }

    public static BigInteger GetRatio(BigInteger target, BigInteger ratio) => target * ratio;
}
