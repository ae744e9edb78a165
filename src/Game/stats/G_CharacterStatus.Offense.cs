/*
 * Derives the character's offensive final stats from the bonus sources the aggregate holds. The
 * update methods read those sources and overwrite the result fields, so a source has to be
 * refreshed before the stats it feeds. Both speeds must be current before UpdatePower, which turns
 * speed above a threshold into extra power; it then starts the critical chain, where each tier is
 * computed from the one before. Power has two ways of multiplying its factors, chosen by the local
 * player's stage. Element skill powers and friendliness read only sources, so their order among
 * themselves does not matter.
 */
namespace Game.Stats;

// The offensive final stats: speeds, penetration, power with its critical chain, skill and element powers,
// normal and boss attack power and the element friendliness.
public sealed partial class G_CharacterStatus
{
    /// <summary>Beyond this best stage power, HP and regeneration multiply their factors in the integer form.</summary>
    public const int m_iIntegerFormStage = 110050;

    /// <summary>
    /// Sizes the factor buffer and sets how many factors the integer form multiplies. A new factor
    /// needs this count raised, a slot filled in UpdatePower and, if it is double precision, its
    /// index in s_iPowerDoubleFactors.
    /// </summary>
    private const int c_iPowerFactorCount = 31;
    /// <summary>
    /// Scratch buffer reused between calls. UpdatePower writes all 31 slots before reading any, so
    /// nothing carries over, but two overlapping calls on one aggregate would mix their factors.
    /// </summary>
    private readonly double[] m_dFactors = new double[c_iPowerFactorCount];

    public void UpdateAttackSpeed()
    {
        var over = m_vOverGrowth;
        var talent = m_vTalent;
        // Talents scale only the over-growth and ring terms before they are added to the base of
        // 1.5: an over-growth of 2 with a talent of 0.5 and an all-stat talent of 0.2 adds 2 *
        // (0.5 * 1.2 + 1) = 3.2.
        float a = 1.5f + over.m_fAttackSeepd * (talent.m_fOverAttackSpeed * (talent.m_fOverAllStat + 1f) + 1f)
            + m_vEquipment.m_fAccAttackSpeed * (talent.m_fEquipRingAttackSeepd + 1f) + m_vEquipment.m_fAccGrowthLevelAttackSpeed
            + m_vCostume.m_fHoldingsAttackSpeed + m_vSkillCard.m_fCollectionAttackSpeed + m_vCostumeEnchant.m_fAttackSpeed
            + m_vMagicBook.m_fAttackSpeed + m_vTrainingRoom.m_fRingAttackSpeed + m_vSkillBuff.m_fAttackSpeed
            - m_vSkillDebuff.m_fAttackSpeed - m_vSkillDebuff.m_fFrozen + m_vEquipmentCostumeStatus.m_fHoldingsAttackSpeed;
        // Debuffs can push the sum below zero, so it is floored: a freeze of 5 without bonuses
        // turns 1.5 - 5 into 0.01. The aura cut that follows can still go lower; a cut of 0.2
        // leaves 0.008.
        a = Math.Max(a, 0.01f);
        // UpdatePower subtracts this copy to find what the attack speed would give without the
        // skill buff, so it has to be stored together with the speed.
        m_fSkillBuffAttackSpeed = m_vSkillBuff.m_fAttackSpeed;
        // An enemy aura's slow-down applies after the floor.
        m_fAttackSpeed = a * (1f - m_vEquipEffect.m_fAttackSpeedDown);
        m_vCharUnit?.UpdateAttackSpeed();
    }

    public void UpdateMoveSpeed()
    {
        float x = 3f + m_vEquipment.m_fAuraGrowthLevelMoveSpeed + m_vCostume.m_fHoldingsMoveSpeed + m_vSkillCard.m_fCollectionMoveSpeed
            + m_vAdvertisement.m_fMoveSpeed + m_vCostumeEnchant.m_fMoveSpeed + m_vMagicBook.m_fMoveSpeed
            + m_vTrainingRoom.m_fAuraMoveSpeed + m_vSkillBuff.m_fMoveSpeed - m_vSkillDebuff.m_fMoveSpeed
            - m_vSkillDebuff.m_fFrozen + m_vEquipmentCostumeStatus.m_fHoldingsMoveSpeed;
        // Here the floor is zero, so a strong enough slow or freeze stops movement entirely: 3 - 5
        // gives 0, not a negative speed.
        m_fMoveSpeed = x > 0f ? x : 0f;
        m_vCharUnit?.UpdateMoveSpeed();
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.m_vPetUnit?.UpdateMoveSpeed();
    }

    public void UpdateDefensePenetration()
    {
        var talent = m_vTalent;
        m_fBuffDefensePenetration = m_vEquipEffect.m_fDefensePenetration;
        // A plain sum without floor or cap. Talents scale the growth, weapon and account terms
        // first: growth 10 with a growth talent of 0.2 and an all-stat talent of 0.5 adds 10 *
        // (0.2 * 1.5 + 1) = 13.
        m_fDefensePenetration = m_vEquipment.m_fWeaponGrowthLevelDefensePeneteration
            + m_vGrowth.m_fDefensePenetration * (talent.m_fGrowthDefensePenetration * (talent.m_fGrowthAllStat + 1f) + 1f)
            + m_vEquipment.m_fWeaponDefensePenetration * (talent.m_fEquipWeaponDefensePenetration + 1f)
            + m_vSkillCard.m_fEquipDefensePenetration + m_vSkillCard.m_fCollectionDefensePenetration + m_vAbility.m_fDefensePenetration
            + m_vSkillBuff.m_fDefensePenetration + m_vEquipEffect.m_fDefensePenetration + m_vCostume.m_fHoldingsDefensePenetragion
            + m_vCostume.m_fPotentialDefensePenetration + m_vSkillPassive.m_fDefensePenetration + m_vStat.m_fDefensePenetration
            + m_vCostumeEnchant.m_fDefensePenetration + m_vMagicBook.m_fDefensePenetration
            + talent.m_fAccountDefensePenetration * (talent.m_fAccountAllStat + 1f) + m_vTrainingRoom.m_fWeaponDefensePenetration
            + m_vJinnyStatus.m_fJinnyDefensePenetration + m_vJinnyStatus.m_fJinnyHoldingDefensePenetration
            + m_vJinnyStatus.m_fJinnyTotalLevelDefensePeneteration + m_vJinnyEnchantStatus.m_fDefensePenetration
            + m_vSkillEmblemStatus.m_fEmblemDefensePenetration + m_vArena.m_fDefensePen + m_vSkillCard.m_fEquipTreeDefensePenetration
            + m_vSkillCard.m_fHiddenDefenseAndPenetration + m_vEquipmentCostumeStatus.m_fHoldingsDefensePenetration
            + m_vWingPromotionStatus.m_fSubHoldingsDefensePenetration + m_vWingPromotionStatus.m_fMainHoldingsDefensePenetration
            + m_vBadgeStatus.m_fEquipDefensePenetration + m_vBadgeEnchantStatus.m_fEquipDefensePenetration
            + m_vBadgeStatus.m_fHiddenDefensePenetration + m_vMagicBook.m_fDefensePenetration2 + m_vAwakeningStatus.m_fDefensePenetration;
        m_fSkillBuffDefensePenetration = m_vSkillBuff.m_fDefensePenetration;
    }

    public void UpdatePower()
    {
        var talent = m_vTalent;
        var equipment = m_vEquipment;
        var card = m_vSkillCard;
        // The stat power is cut to a whole number and added to the growth power after its scaling,
        // so the growth talents do not touch the stat part.
        var baseValue = new BigInteger(Math.Truncate(m_vStat.m_fPower))
            + GetRatio(m_vGrowth.m_iPower, talent.m_fGrowthPower * (talent.m_fGrowthAllStat + 1f) + 1f);

        var f = m_dFactors;
        // Bonuses inside one factor only sum, while separate factors compound: two bonuses of 0.5
        // give 2 in one factor but 1.5 * 1.5 = 2.25 in two. The 1 in each factor makes a missing
        // bonus neutral. Slot positions matter, because s_iPowerDoubleFactors names them by index.
        f[0] = equipment.m_fWeaponPower * (talent.m_fEquipWeaponPower + 1f) + 1f;
        f[1] = 1f + m_vAbility.m_fPower;
        f[2] = 1f + m_vCostume.m_fPotentialPower;
        f[3] = 1f + card.m_fCollectionPower;
        f[4] = m_vOverGrowth.m_fPower * (talent.m_fOverPower * (talent.m_fOverAllStat + 1f) + 1f) + 1d;
        f[5] = 1d + m_vPet.m_fPower;
        f[6] = 1f + m_vAdvertisement.m_fPower;
        f[7] = 1f + m_vArena.m_fPower;
        f[8] = 1f + equipment.m_fWeaponHoldingsPower * (talent.m_fHoldingsWeaponPower + 1f) + equipment.m_fWeaponGrowthLevelPower
            + m_vCostume.m_fHoldingsPower + equipment.m_fNecklessGrowthLevelPower;
        f[9] = 1f + card.m_fEquipPower;
        f[10] = 1f + equipment.m_fNecklessPower;
        f[11] = 1f + m_vCostumeEnchant.m_fPower;
        // Buff and debuff are separate factors, so equal values do not cancel: 0.3 of each gives
        // 1.3 * 0.7 = 0.91.
        f[12] = 1f + m_vSkillBuff.m_fPower;
        f[13] = 1f - m_vSkillDebuff.m_fPower;
        f[14] = 1f + m_vSkillPassive.m_fPower;
        f[15] = 1f + m_vMagicBook.m_fPower;
        f[16] = talent.m_fAccountPower * (talent.m_fAccountAllStat + 1f) + 1f;
        f[17] = 1f + talent.m_fPower + talent.m_fTypePower;
        f[18] = 1f + m_vTrainingRoom.m_fNecklessPower;
        f[19] = 1f + equipment.m_fWeaponSmeltPower;
        f[20] = 1f + m_vSkillEmblemStatus.m_fEmblemPower;
        f[21] = 1f + card.m_fEquipTreeUnifyElementPower;
        f[22] = 1f + m_vEquipmentCostumeStatus.m_fHoldingsPower;
        f[23] = OverSpeedFactor(m_fAttackSpeed, card.m_fHiddenOverAttackSpeedPower);
        // Only whole points of move speed above 10 count: 12.9 with a bonus of 0.1 gives (int)2.9
        // = 2 and a factor of 1.2.
        f[24] = 1f + Math.Max((int)(m_fMoveSpeed - 10f) * card.m_fHiddenOverMoveSpeedPower, 0f);
        f[25] = 1f + m_vWingPromotionStatus.m_fSubHoldingsPower + m_vWingPromotionStatus.m_fMainHoldingsPower;
        f[26] = 1f + m_vBadgeStatus.m_fEquipPower;
        f[27] = 1f + m_vBadgeStatus.m_fHiddenPower;
        f[28] = 1f + m_vBadgeEnchantStatus.m_fEquipPower;
        f[29] = 1d + m_vRelicStatus.m_fPower;
        f[30] = 1d + m_vAwakeningStatus.m_fPower;

        // Factors 5, 6, 30 and 31 are double precision; the others are single and convert as singles.
        m_iPower = IsIntegerForm()
            ? MultiplyFixed(baseValue, f, c_iPowerFactorCount, s_iPowerDoubleFactors)
            : GetRatio(baseValue, Product(f, 29));

        m_fSkillBuffPower = 1f + m_vSkillBuff.m_fPower;
        m_fSKillBuffChangeAttackSpeedPower = (float)f[23];
        // The speed factor as it would be without the skill buff: at speed 23.5, of which 2 come
        // from the buff, a bonus of 0.05 gives 1.15 above and 1.05 here.
        m_fSkillBuffOriginAttackSpeedPower = OverSpeedFactor(m_fAttackSpeed - m_fSkillBuffAttackSpeed, card.m_fHiddenOverAttackSpeedPower);
        UpdateCritPower();
    }

    /// <summary>
    /// Zero-based slots of the factors numbered 5, 6, 30 and 31 above. A double factor missing from
    /// this list would be cut to single precision in the integer form.
    /// </summary>
    private static readonly int[] s_iPowerDoubleFactors = [4, 5, 29, 30];

    /// <summary>
    /// The cast binds to the difference before the multiplication, so a speed of 23.7 with a bonus
    /// of 0.05 counts 3 whole points and gives 1.15. Below 20 the negative product is raised to 0
    /// and the factor is 1.
    /// </summary>
    private static float OverSpeedFactor(float fAttackSpeed, float fPower) => 1f + Math.Max((int)(fAttackSpeed - 20f) * fPower, 0f);

    public void UpdateCritPower()
    {
        // Built on the stored power, then passed on tier by tier up to ascend. A change to one
        // tier's rate can enter the chain at that tier; entering above the changed tier would
        // leave old values behind.
        m_iCritPower = GetRatio(m_iPower, GetCritPowerRate());
        m_fSkillBuffCritPower = 1f + m_vSkillBuff.m_fCirtPower;
        UpdateSuperCritPower();
    }

    public void UpdateSuperCritPower()
    {
        m_iSuperCritPower = GetRatio(m_iCritPower, GetSuperCritPowerRate());
        UpdateUltraCritPower();
    }

    public void UpdateUltraCritPower()
    {
        m_iUltraCritPower = GetRatio(m_iSuperCritPower, GetUltraCritRate());
        UpdateSoulCritPower();
    }

    public void UpdateSoulCritPower()
    {
        m_iSoulCritPower = GetRatio(m_iUltraCritPower, GetSoulCritRate());
        UpdateAscendCritPower();
    }

    public void UpdateAscendCritPower() => m_iAscendCritPower = GetRatio(m_iSoulCritPower, GetAscendCritRatio());

    public void UpdateSkillPower()
    {
        var talent = m_vTalent;
        double p = m_vOverGrowth.m_fSkillPower * (talent.m_fOverSkillPower * (talent.m_fOverAllStat + 1f) + 1f) + 1d;
        p *= 1f + m_vCostume.m_fPotentialSkillPower;
        p *= 1f + m_vArena.m_fSkillPowerValue;
        p *= 1f + m_vSkillCard.m_fCollectionSkillPower;
        p *= 1f + m_vEquipment.m_fAuraGrowthLevelSkillPower + m_vCostume.m_fHoldingsSkillPower;
        p *= 1f + m_vSkillCard.m_fGrowthSkillPower;
        p *= 1f + m_vCostumeEnchant.m_fSkillPower;
        p *= 1f + m_vMagicBook.m_fSkillPower;
        p *= 1f + m_vAbility.m_fSkillPower;
        p *= 1d + talent.m_fSkillPower + talent.m_fTypeSkillPower;
        p *= 1f + m_vTrainingRoom.m_fAuraSkillPower;
        p *= 1f + m_vJinnyStatus.m_fJinnySkillPower + m_vJinnyStatus.m_fJinnyHoldingSkillPower;
        p *= 1f + m_vJinnyEnchantStatus.m_fSkillPower;
        p *= 1f + m_vEquipmentCostumeStatus.m_fHoldingsSkillPower;
        p *= 1f + m_vBadgeEnchantStatus.m_fEquipSkillPower;
        p *= 1f + m_vBadgeStatus.m_fHiddenSkillPower;
        p *= 1f + m_vMagicBook.m_fSkillPower2;
        p *= 1f + m_vPet.m_fm_fSkillPower;
        p *= 1d + m_vRelicStatus.m_fSkillPower;
        p *= 1d + m_vAwakeningStatus.m_fSkillPower;
        m_fSkillPower = p;
    }

    public void UpdateFireSkillPower()
    {
        var t = m_vTalent;
        float x = 1f + m_vEquipEffect.m_fFireSkillPower;
        m_fBuffFireSkillPower = x;
        // Unlike the general skill power, the base has no 1 in it, so with no fire source the
        // result is 0 whatever the multipliers. A base of 0.5, an effect of 0.2 and talents
        // totalling 0.5 give 0.5 * 1.2 * 1.5 = 0.9.
        m_fFireSkillPower = (m_vCostume.m_fPotentialFireSkillPower + m_vAbility.m_fFireSkillPower + m_vSkillCard.m_fEquipFireSkillPower
                + m_vCostumeEnchant.m_fFireSkillPower + m_vMagicBook.m_fFireSkillPower) * x
            * (1f + t.m_fFireSkillPower1 + t.m_fFireSkillPower2 + t.m_fFireSkillPower3 + t.m_fFireSkillPower4 + t.m_fFireSkillPower5)
            * (1f + m_vSkillCard.m_fEquipTreeFireSkillPower) * (1f + m_vBadgeEnchantStatus.m_fEquipFireSkillPower)
            * (1f + m_vBadgeStatus.m_fHiddenFireSkillPower);
    }

    public void UpdateWaterSkillPower()
    {
        var t = m_vTalent;
        float x = 1f + m_vEquipEffect.m_fWaterSkillPower;
        m_fBuffWaterSkillPower = x;
        // Built like fire, from the water fields. The element methods share no helper, so a change
        // to the formula has to be repeated in each.
        m_fWaterSkillPower = (m_vCostume.m_fPotentialWaterSkillPower + m_vAbility.m_fWaterSkillPower + m_vSkillCard.m_fEquipWaterSkillPower
                + m_vCostumeEnchant.m_fWaterSkillPower + m_vMagicBook.m_fWaterSkillPower) * x
            * (1f + t.m_fWaterSkillPower1 + t.m_fWaterSkillPower2 + t.m_fWaterSkillPower3 + t.m_fWaterSkillPower4 + t.m_fWaterSkillPower5)
            * (1f + m_vSkillCard.m_fEquipTreeWaterSkillPower) * (1f + m_vBadgeEnchantStatus.m_fEquipWaterSkillPower)
            * (1f + m_vBadgeStatus.m_fHiddenWaterSkillPower);
    }

    public void UpdateNatureSkillPower()
    {
        var t = m_vTalent;
        float x = 1f + m_vEquipEffect.m_fNatureSkillPower;
        m_fBuffNatureSkillPower = x;
        m_fNatureSkillPower = (m_vCostume.m_fPotentialNatureSkillPower + m_vAbility.m_fNatureSkillPower + m_vSkillCard.m_fEquipNatureSkillPower
                + m_vCostumeEnchant.m_fNatureSkillPower + m_vMagicBook.m_fNatureSkillPower) * x
            * (1f + t.m_fNatureSkillPower1 + t.m_fNatureSkillPower2 + t.m_fNatureSkillPower3 + t.m_fNatureSkillPower4 + t.m_fNatureSkillPower5)
            * (1f + m_vSkillCard.m_fEquipTreeNatureSkillPower) * (1f + m_vBadgeEnchantStatus.m_fEquipNatureSkillPower)
            * (1f + m_vBadgeStatus.m_fHiddenNatureSkillPower);
    }

    /// <summary>Only the magic book gives a void base.</summary>
    public void UpdateVoidSkillPower()
    {
        float x = 1f + m_vEquipEffect.m_fVoidSkillPower;
        m_fBuffVoidSkillPower = x;
        // Void has a single talent bonus instead of five, and the result stays 0 without a magic
        // book value.
        m_fVoidSkillPower = m_vMagicBook.m_fVoidSkillPower * (1f + m_vTalent.m_fVoidSkillPower) * x
            * (1f + m_vSkillCard.m_fEquipTreeVoidSkillPower) * (1f + m_vBadgeEnchantStatus.m_fEquipVoidSkillPower)
            * (1f + m_vBadgeStatus.m_fHiddenVoidSkillPower);
    }

    public void UpdateNormalAttackPower()
    {
        var e = m_vEquipment;
        var t = m_vTalent;
        // The leading double term makes the whole chain a double product, since it is evaluated
        // from the left. Accessory growth level, accessory holdings and costume holdings share one
        // factor, where the ring talent scales only the accessory holdings: 0.5 + 0.4 * 1.5 + 1 +
        // 0.2 gives 2.3.
        m_fNormalAttackPower = (1d + e.m_dAccSmeltNormalAttackPower) * (1f + m_vSkillPassive.m_fNormalAttackPower)
            * (1f + m_vStat.m_fNormalAttackPower) * (1f + m_vCostumeEnchant.m_fNormalAttackPower) * (1f + m_vMagicBook.m_fNormalAttackPower)
            * (1f + m_vAbility.m_fNormalAttackPower) * (1f + t.m_fNormalAttackPower) * (1f + m_vTrainingRoom.m_fWeaponNormalAttackPower)
            * (1f + m_vJinnyEnchantStatus.m_fNormalAttackPower) * (1f + m_vEquipmentCostumeStatus.m_fHoldingsNormalAttackPower)
            * (e.m_dAccNormalAttackPower * (t.m_fEquipRingNormalAttackPower + 1f) + 1d)
            * (e.m_dAccGrowthLevelNormalAttackPower + e.m_dAccHoldingsNormalAttackPower * (t.m_fHoldingsRingNormalAttackPower + 1f) + 1d
                + m_vCostume.m_fHoldingsNormalAttackPower)
            * (1d + m_vRelicStatus.m_fNormalAttackPower) * (1d + m_vAwakeningStatus.m_fNormalAttackPower);
    }

    public void UpdateBossAttackPower()
    {
        // Eight factors multiplied in single precision; with no bonuses the result is 1, so the
        // stat is a multiplier rather than a bonus.
        float p = (1f + m_vCostumeEnchant.m_fBossAttackPower) * (1f + m_vAbility.m_fBossAttackPower) * (1f + m_vCostume.m_fHoldingsBossAttackPower)
            * (1f + m_vTalent.m_fBossAttackPower) * (1f + m_vCostume.m_fPotentialBossAttackPower)
            * (1f + m_vEquipmentCostumeStatus.m_fHoldingsBossAttackPower) * (1f + m_vBadgeStatus.m_fHiddenBossAttackPower)
            * (1f + m_vMagicBook.m_fBossAttackPower);
        m_fBossAttackPower = p;
    }

    /// <summary>The five terms every element's friendliness shares.</summary>
    private float AllFriendly() => m_vSkillBuff.m_fAllFriendly + m_vWingPromotionStatus.m_fMainHoldingsAllFriendly
        + m_vCostume.m_fPotentialAllFriendly + m_vArena.m_fAllFriendly + m_vRelicStatus.m_fAllElementFriendly;

    public void UpdateFireFriendly()
    {
        // Friendliness is a plain sum: a skill buff of 5 to all elements and 3 to fire alone
        // raises fire by 8 and the other elements by 5.
        m_fFireFriendly = m_vSkillEmblemStatus.m_fEmblemFireFriendly + m_vCostume.m_fPotentialFireFriendly + m_vSkillBuff.m_fFireFriendly
            + m_vSkillCard.m_fHiddenFireFriendly + m_vEquipmentCostumeStatus.m_fHoldingsFireFriendly + m_vBadgeStatus.m_fHiddenFireFriendly
            + m_vMagicBook.m_fFireFriendly + AllFriendly();
        // All four element methods copy the shared buff value, so updating a single element also
        // leaves this field current.
        m_fSkillBuffAllFriendly = m_vSkillBuff.m_fAllFriendly;
        m_fSkillBuffFireFriendly = m_vSkillBuff.m_fFireFriendly;
    }

    public void UpdateWaterFriendly()
    {
        m_fWaterFriendly = m_vSkillEmblemStatus.m_fEmblemWaterFriendly + m_vCostume.m_fPotentialWaterFriendly + m_vSkillBuff.m_fWaterFriendly
            + m_vSkillCard.m_fHiddenWaterFriendly + m_vEquipmentCostumeStatus.m_fHoldingsWaterFriendly + m_vBadgeStatus.m_fHiddenWaterFriendly
            + m_vMagicBook.m_fWaterFriendly + AllFriendly();
        m_fSkillBuffAllFriendly = m_vSkillBuff.m_fAllFriendly;
        m_fSKillBuffWaterFriendly = m_vSkillBuff.m_fWaterFriendly;
    }

    public void UpdateNatureFriendly()
    {
        m_fNatureFriendly = m_vSkillEmblemStatus.m_fEmblemNatureFriendly + m_vCostume.m_fPotentialNatureFriendly + m_vSkillBuff.m_fNatureFriendly
            + m_vSkillCard.m_fHiddenNatureFriendly + m_vEquipmentCostumeStatus.m_fHoldingsNatureFriendly + m_vBadgeStatus.m_fHiddenNatureFriendly
            + m_vMagicBook.m_fNatureFriendly + AllFriendly();
        m_fSkillBuffAllFriendly = m_vSkillBuff.m_fAllFriendly;
        m_fSkillBuffNatureFriendly = m_vSkillBuff.m_fNatureFriendly;
    }

    public void UpdateVoidFriendly()
    {
        m_fVoidFriendly = m_vSkillEmblemStatus.m_fEmblemVoidFriendly + m_vCostume.m_fPotentialVoidFriendly + m_vSkillBuff.m_fVoidFriendly
            + m_vSkillCard.m_fHiddenVoidFriendly + m_vEquipmentCostumeStatus.m_fHoldingsVoidFriendly + m_vBadgeStatus.m_fHiddenVoidFriendly
            + m_vMagicBook.m_fVoidFriendly + AllFriendly();
        m_fSkillBuffAllFriendly = m_vSkillBuff.m_fAllFriendly;
        m_fSkillBuffVoidFriendly = m_vSkillBuff.m_fVoidFriendly;
    }

    private void UpdateFriendly()
    {
        // A change to a shared term in AllFriendly reaches every element only when all four
        // methods run.
        UpdateFireFriendly();
        UpdateWaterFriendly();
        UpdateNatureFriendly();
        UpdateVoidFriendly();
    }

    /// <summary>Past the threshold stage the factors are multiplied in the integer form.</summary>
    private static bool IsIntegerForm()
    {
        // Without user data the double form is used. The comparison is strict: stage id 110050
        // still takes the double form, 110051 the integer one. The stage is the local player's,
        // whichever character the aggregate belongs to.
        if (!G_UserDataMGR.HasInstance) return false;
        var status = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        return status is not null && status.m_iStageContentsID > m_iIntegerFormStage;
    }

    /// <summary>The double-precision product of the first <paramref name="iCount"/> factors, in order.</summary>
    private static double Product(double[] dFactors, int iCount)
    {
        double product = 1d;
        for (int i = 0; i < iCount; i++) product *= dFactors[i];
        return product;
    }

    /// <summary>
    /// Stands for 1.0 in the six-decimal fixed point, so it must match the 1_000_000 literals in
    /// MultiplyFixed.
    /// </summary>
    private static readonly BigInteger s_biMultiplierScale = new(1_000_000);

    /// <summary>
    /// The integer form: the base times every factor, each factor cut to six decimals. The running multiplier
    /// is carried in six-decimal fixed point so that a factor's fraction survives; it is divided out once at
    /// the end. Single factors are scaled in single precision, the listed double ones in double.
    /// </summary>
    private static BigInteger MultiplyFixed(BigInteger biBase, double[] dFactors, int iCount, int[] iDoubleFactors)
    {
        // With base 10 and factors 1.5 and 2.25 the multiplier goes from 1,000,000 to 1,500,000 to
        // 3,375,000, and the result is 33,750,000 / 1,000,000 = 33, the fraction dropped.
        var multiplier = s_biMultiplierScale;
        for (int i = 0; i < iCount; i++)
        {
            // The conversion to BigInteger drops what lies past the sixth decimal and throws on
            // infinity or NaN. Casting back to float keeps a single factor's scaling in its own
            // precision.
            double scaled = Array.IndexOf(iDoubleFactors, i) >= 0 ? dFactors[i] * 1_000_000d : (float)dFactors[i] * 1_000_000f;
            // The product of two scaled values carries the scale twice; one division brings the
            // multiplier back to six decimals.
            multiplier = BigInteger.Divide(multiplier * new BigInteger(scaled), s_biMultiplierScale);
        }
        return BigInteger.Divide(biBase * multiplier, s_biMultiplierScale);
    }
}
