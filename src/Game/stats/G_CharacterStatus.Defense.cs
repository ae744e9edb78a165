/*
 * Derives the hero's final defensive numbers from source objects such as m_vTalent, m_vEquipment
 * and m_vCostume, and stores them in fields of the same status object. HP and regeneration
 * multiply a base by a long factor list kept in a reused buffer, in an integer or a real form
 * chosen by IsIntegerForm(). Defense is a sum that starts a chain in which one guard tier builds
 * on the stored tier below it, while resistances, rates and gains are separate sums or copies. The
 * methods only read what the sources hold at that moment, so a changed source has to be refreshed
 * before the matching method is called.
 */
namespace Game.Stats;

// The defensive final stats: maximum HP, regeneration, defense with its guard chain, resistances, rates,
// gains, monster debuffs, the cool-down factor and the evil resistance.
public sealed partial class G_CharacterStatus
{
    /// <summary>
    /// Counts the factors after the two jinny parts are folded into one, so the buffer needs one
    /// slot more: 28 factors sit in indexes 0 to 28. A new factor changes this count and may also
    /// shift the buffer indexes, the jinny index given to MultiplyFixedWithJinny() and the
    /// double-factor list.
    /// </summary>
    private const int c_iHpFactorCount = 28;
    /// <summary>
    /// One more than HP, because regeneration fills eleven slots of its own before the fifteen
    /// shared ones where HP fills ten; both end with four more.
    /// </summary>
    private const int c_iRegenFactorCount = 29;

    /// <summary>HP given on top in the real product form only.</summary>
    private static readonly BigInteger s_biRealFormHpBonus = new(1000);

    /// <summary>
    /// Positions are counted after folding, so those behind the jinny pair are one lower than the
    /// buffer index: 26 and 27 mean f[27] and f[28], relic and awakening, while 0 and 2 are
    /// over-growth and pet. The factors listed here are scaled in double precision, the others in
    /// single.
    /// </summary>
    private static readonly int[] s_iHpDoubleFactors = [0, 2, 26, 27];
    /// <summary>
    /// Folded positions again: 6 and 7 are pet and over-growth, 27 and 28 are f[28] and f[29],
    /// relic and awakening.
    /// </summary>
    private static readonly int[] s_iRegenDoubleFactors = [6, 7, 27, 28];

    /// <summary>
    /// The buffers are overwritten by the next fill, so their contents count only between a fill
    /// and the multiplication that follows it.
    /// </summary>
    private readonly double[] m_dHpFactors = new double[c_iHpFactorCount + 1];
    private readonly double[] m_dRegenFactors = new double[c_iRegenFactorCount + 1];

    /// <summary>Fills the factors the two HP tables share (HP 11 to 24, regeneration 12 to 25) from <paramref name="iAt"/>.</summary>
    private void FillSharedHpFactors(double[] f, int iAt)
    {
        var t = m_vTalent;
        // Bonuses inside one slot add up, and the slots then multiply: 0.10 and 0.20 give 1.30 in
        // one slot but 1.10 * 1.20 = 1.32 in two. Moving a term to another slot therefore changes
        // the result.
        f[iAt] = 1f + t.m_fHpAndRegen + t.m_fTypeMaxHpAndRegen;
        // The all-stat talent scales the account talent instead of being added to it: 0.2 with an
        // all-stat of 0.5 gives 0.2 * 1.5 + 1 = 1.3.
        f[iAt + 1] = t.m_fAccountHpAndRegen * (t.m_fAccountAllStat + 1f) + 1f;
        f[iAt + 2] = 1f + m_vArena.m_fMaxHpAndRegenValue;
        f[iAt + 3] = 1f + m_vAccount.m_fMaxHpAndRegen;
        f[iAt + 4] = 1f + m_vAbility.m_fMaxHpAndRegen;
        f[iAt + 5] = 1f + m_vSkillCard.m_fEquipMaxHpAndRegen;
        f[iAt + 6] = 1f + m_vCostumeEnchant.m_fMaxHpAndRegen;
        f[iAt + 7] = 1f + m_vTrainingRoom.m_fShieldMaxHpAndRegen + m_vTrainingRoom.m_fRingMaxHpAndRegen + m_vTrainingRoom.m_fNecklessMaxHpAndRegen;
        f[iAt + 8] = 1f + m_vEquipment.m_fShieldSmeltMaxHpAndRegen;
        // This slot and the next are the jinny pair. They must stay adjacent and match the index
        // the callers pass on: 10 + 9 = 19 for HP and 11 + 9 = 20 for regeneration.
        f[iAt + 9] = 1f + m_vJinnyStatus.m_fJinnyMaxHpAndRegen + m_vJinnyStatus.m_fJinnyHoldingMaxHpAndRegen;
        f[iAt + 10] = 1f + m_vJinnyEnchantStatus.m_fMaxHpAndRegen;
        f[iAt + 11] = 1f + m_vSkillEmblemStatus.m_fEmblemMaxHPAndRegen;
        f[iAt + 12] = 1f + m_vSkillCard.m_fEquipTreeMaxHpAndRegen;
        f[iAt + 13] = 1f + m_vEquipmentCostumeStatus.m_fHoldingsMaxHpAndRegen;
        f[iAt + 14] = 1f + m_vWingPromotionStatus.m_fSubHoldingsHpAndRegen + m_vWingPromotionStatus.m_fMainHoldingsHpAndRegen;
    }

    /// <summary>
    /// Adds the whole part of the stat to the growth value raised by the growth talents. HP and
    /// regeneration share this base and differ only in the growth passed in. The stat's fraction is
    /// cut, so 250.9 counts as 250.
    /// </summary>
    private BigInteger HpBase(BigInteger biGrowth)
    {
        var t = m_vTalent;
        return new BigInteger(Math.Truncate(m_vStat.m_fMaxHpAndRegen))
            + GetRatio(biGrowth, t.m_fGrowthHpAndRegen * (t.m_fGrowthAllStat + 1f) + 1f);
    }

    /// <summary>
    /// The integer form over a factor list in which the jinny factor is held as its two parts at
    /// <paramref name="iJinny"/>: the form takes it as one single-precision product.
    /// </summary>
    private static BigInteger MultiplyFixedWithJinny(BigInteger biBase, double[] f, int iCount, int iJinny, int[] iDoubleFactors)
    {
        // Fold the two jinny parts into one factor and shift the rest down; the list is rebuilt each call.
        Span<double> folded = stackalloc double[iCount];
        int n = 0;
        // Runs up to and including iCount because the input holds iCount + 1 slots. The output
        // fits only if one pair is folded, so iJinny must lie between 0 and iCount - 1; any other
        // value ends in an index out of range.
        for (int i = 0; i <= iCount; i++)
        {
            if (i == iJinny)
            {
                // Both parts are cast to float before they are multiplied, and a double product
                // could differ in its low digits. The extra step of i skips the second part, which
                // is already used.
                folded[n++] = (float)f[i] * (float)f[i + 1];
                i++;
                continue;
            }
            folded[n++] = f[i];
        }
        // The running product is a scaled integer, and starting it at the scale itself stands for
        // a multiplier of 1.
        var multiplier = s_biMultiplierScale;
        for (int i = 0; i < iCount; i++)
        {
            // The conversion to BigInteger drops the fraction, and single and double precision can
            // land on different integers, so the position list decides which result a factor gets.
            // A factor of 1 leaves the product unchanged only while s_biMultiplierScale equals the
            // 1,000,000 used here.
            double scaled = Array.IndexOf(iDoubleFactors, i) >= 0 ? folded[i] * 1_000_000d : (float)folded[i] * 1_000_000f;
            // Each division truncates, so the order of the factors is part of the result. With a
            // scale of 1,000,000, factors of 1.5 and 1.2 give 1,500,000 and then 1,800,000, and a
            // base of 1000 ends at 1800.
            multiplier = BigInteger.Divide(multiplier * new BigInteger(scaled), s_biMultiplierScale);
        }
        // The base comes in last and is truncated once: 3 with a multiplier of 1.5 gives 4.
        return BigInteger.Divide(biBase * multiplier, s_biMultiplierScale);
    }

    /// <summary>
    /// Refills the whole factor list, applies it to the growth base and stores m_iMaxHP. Slots 0 to
    /// 9 are HP's own, 10 to 24 come from FillSharedHpFactors(), and 25 to 28 are badge, badge
    /// enchant, relic and awakening.
    /// </summary>
    public void UpdateMaxHP()
    {
        var t = m_vTalent;
        var e = m_vEquipment;
        var f = m_dHpFactors;
        // Two talents are nested here: all-stat raises the over-growth talent, which raises the
        // over-growth HP. With 0.5, 0.2 and 0.4 that is 0.4 * (0.2 * 1.5 + 1) + 1 = 1.52.
        f[0] = m_vOverGrowth.m_fMaxHp * (t.m_fOverHpAndRegen * (t.m_fOverAllStat + 1f) + 1f) + 1d;
        f[1] = e.m_fShieldMaxHpAndRegen * (t.m_fEquipShieldHpAndRegen + 1f) + 1f;
        f[2] = 1d + m_vPet.m_fMaxHp;
        f[3] = 1f + m_vAbility.m_fMaxHp;
        f[4] = 1f + m_vSkillCard.m_fEquipMaxHp;
        // The holdings talent raises only the shield holdings; the growth level, costume and card
        // collection bonuses join the same slot unscaled.
        f[5] = 1f + e.m_fShieldHoldingsMaxHpAndRegen * (t.m_fHoldingsShieldHpAndRegen + 1f) + e.m_fShieldGrowthLevelMaxHpAndRegen
            + m_vCostume.m_fHoldingsMaxHp + m_vSkillCard.m_fCollectionMaxHp + e.m_fNecklessGrowthLevelMaxHpAndRegen;
        f[6] = 1f + e.m_fNecklessMaxHpAndRegen;
        f[7] = 1f + m_vCostumeEnchant.m_fMaxHP;
        f[8] = 1f + m_vCostume.m_fPotentialMaxHp;
        f[9] = 1f + m_vSkillPassive.m_fMaxHp;
        FillSharedHpFactors(f, 10);
        // Index 19 and 20 hold the jinny factor's two parts; from here on the indexes are one past the factor numbers.
        f[25] = 1f + m_vBadgeStatus.m_fEquipHpAndRegen;
        f[26] = 1f + m_vBadgeEnchantStatus.m_fEquipHpAndRegen;
        f[27] = 1d + m_vRelicStatus.m_fHp;
        f[28] = 1d + m_vAwakeningStatus.m_fHpAndRegen;

        var baseValue = HpBase(m_vGrowth.m_iHp);
        // The integer form applies all 28 factors. The real form gives Product() a count of 27,
        // which leaves out relic and awakening, and adds its flat bonus after multiplying, so no
        // factor enlarges that bonus.
        m_iMaxHP = IsIntegerForm()
            ? MultiplyFixedWithJinny(baseValue, f, c_iHpFactorCount, 19, s_iHpDoubleFactors)
            : GetRatio(baseValue, Product(f, c_iHpFactorCount - 1)) + s_biRealFormHpBonus;
        // Called only once m_iMaxHP holds the new value, and skipped while no unit is attached.
        m_vCharUnit?.UpdateMaxHP();
    }

    /// <summary>
    /// Uses much the same sources as the HP list but at other indexes, with pet and over-growth at
    /// 6 and 7 instead of 2 and 0, so an index from one list cannot be reused in the other.
    /// </summary>
    private void FillRegenFactors()
    {
        var t = m_vTalent;
        var e = m_vEquipment;
        var f = m_dRegenFactors;
        f[0] = 1f + m_vSkillCard.m_fEquipHpRegen;
        f[1] = 1f + m_vAbility.m_fHpRegen;
        f[2] = 1f + m_vSkillBuff.m_fHpRegen;
        f[3] = e.m_fShieldMaxHpAndRegen * (t.m_fEquipShieldHpAndRegen + 1f) + 1f;
        f[4] = 1f + e.m_fShieldHoldingsMaxHpAndRegen * (t.m_fHoldingsShieldHpAndRegen + 1f) + e.m_fShieldGrowthLevelMaxHpAndRegen
            + e.m_fNecklessGrowthLevelMaxHpAndRegen + m_vCostume.m_fHoldingsHpRegen;
        f[5] = 1f + e.m_fNecklessMaxHpAndRegen;
        f[6] = 1d + m_vPet.m_fHpRegen;
        f[7] = m_vOverGrowth.m_fHpRegen * (t.m_fOverHpAndRegen * (t.m_fOverAllStat + 1f) + 1f) + 1d;
        f[8] = 1f + m_vCostumeEnchant.m_fHpRegen;
        f[9] = 1f + m_vCostume.m_fPotentialHpRegen;
        f[10] = 1f + m_vSkillPassive.m_fHpRegen;
        FillSharedHpFactors(f, 11);
        // Index 20 and 21 hold the jinny factor's two parts.
        f[26] = 1f + m_vBadgeStatus.m_fEquipHpAndRegen;
        f[27] = 1f + m_vBadgeEnchantStatus.m_fEquipHpAndRegen;
        f[28] = 1d + m_vRelicStatus.m_fHpRegen;
        f[29] = 1d + m_vAwakeningStatus.m_fHpAndRegen;
    }

    /// <summary>The real product of the regeneration factors, without relic and awakening.</summary>
    public double GetHpRegenRate()
    {
        // Filling first makes the rate follow the current sources whatever ran before, and it
        // overwrites m_dRegenFactors.
        FillRegenFactors();
        return Product(m_dRegenFactors, c_iRegenFactorCount - 1);
    }

    /// <summary>
    /// Follows the same path as UpdateMaxHP() with the regeneration growth, but adds no flat bonus
    /// in the real form and does not notify the unit.
    /// </summary>
    public void UpdateHPRegen()
    {
        var baseValue = HpBase(m_vGrowth.m_iHpRegen);
        if (IsIntegerForm())
        {
            // The integer form reads the list itself, so it fills the list here; the other branch
            // gets it filled inside GetHpRegenRate().
            FillRegenFactors();
            m_iHpRegen = MultiplyFixedWithJinny(baseValue, m_dRegenFactors, c_iRegenFactorCount, 20, s_iRegenDoubleFactors);
        }
        else
        {
            m_iHpRegen = GetRatio(baseValue, GetHpRegenRate());
        }
    }

    /// <summary>
    /// Builds the sum in three steps and then runs the guard chain, so one call renews all six
    /// defense values.
    /// </summary>
    public void UpdateDefense()
    {
        var t = m_vTalent;
        var card = m_vSkillCard;
        // Growth and shield defense are raised by their talents before they are added, the other
        // sources go in flat, and the skill debuff is subtracted.
        float a = m_vEquipment.m_fShieldGrowthLevelDefense + m_vGrowth.m_fDefense * (t.m_fGrowthDefense * (t.m_fGrowthAllStat + 1f) + 1f)
            + m_vEquipment.m_fShieldDefense * (t.m_fEquipShieldDefense + 1f) + card.m_fEquipDefense + card.m_fCollectionDefense
            + m_vAbility.m_fDefense + m_vCostumeEnchant.m_fDefense + m_vSkillBuff.m_fDefense - m_vSkillDebuff.m_fDefense
            + m_vEquipEffect.m_fDefense + m_vCostume.m_fHoldingsDefense + m_vCostume.m_fPotentialDefense;
        // An enemy aura's defense reduction scales only the terms inside the parentheses.
        a = (1f - m_vEquipEffect.m_fDefenseDown) * (a + m_vSkillPassive.m_fDefense + t.m_fAccountDefense * (t.m_fAccountAllStat + 1f))
            + m_vArena.m_fDefenseValue + m_vTrainingRoom.m_fShieldDefense + m_vSkillEmblemStatus.m_fEmblemDefense
            + card.m_fEquipTreeDefense + card.m_fHiddenDefenseAndPenetration + m_vEquipmentCostumeStatus.m_fHoldingsDefense
            + m_vWingPromotionStatus.m_fSubHoldingsDefense + m_vWingPromotionStatus.m_fMainHoldingsDefense
            + m_vBadgeStatus.m_fEquipDefense + m_vBadgeEnchantStatus.m_fEquipDefense;
        // These three stay outside the aura's reduction, like the terms added after the
        // parentheses. With m_fDefenseDown at 0.2, 100 inside and 50 outside give 0.8 * 100 + 50 =
        // 130.
        m_fDefense = a + m_vBadgeStatus.m_fHiddenDefense + m_vRelicStatus.m_fDefense + m_vAwakeningStatus.m_fDefense;
        // Keeps the buff's share separately as well; the total above already contains it.
        m_fSkillBuffDefense = m_vSkillBuff.m_fDefense;
        // Has to follow the store to m_fDefense, because the first guard tier reads that field.
        UpdateGuardDefense();
    }

    /// <summary>
    /// A tier is the stored tier below it plus its own sources, and it then calls the tier above.
    /// Defense 100 with bonuses of 20 for guard and 30 for veteran guard gives 120 and 150.
    /// Starting in the middle is enough when only that tier's sources changed, since the lower
    /// values stay valid and the higher ones follow.
    /// </summary>
    public void UpdateGuardDefense()
    {
        m_fGuardDefense = m_fDefense + m_vStat.m_fGuardDefense + m_vCostume.m_fPotentialGuardDefense;
        UpdateVeteranGuardDefense();
    }

    public void UpdateVeteranGuardDefense()
    {
        m_fVeteranGuardDefense = m_fGuardDefense + m_vStat.m_fVeteranGuardDefense + m_vSkillCard.m_fCollectionVeteranGuardDefense
            + m_vCostume.m_fPotentialVeteranGuardDefense + m_vCostume.m_fHoldingsVeteranGuardDefense
            + m_vJinnyEnchantStatus.m_fVeteranGuardDefense + m_vEquipmentCostumeStatus.m_fHoldingsVeteranGuardDefense;
        UpdatePerfectGuardDefense();
    }

    public void UpdatePerfectGuardDefense()
    {
        m_fPerfectGuardDefense = m_fVeteranGuardDefense + m_vStat.m_fPerfectGuardDefense + m_vSkillCard.m_fCollectionPerfectGuardDefense
            + m_vJinnyEnchantStatus.m_fPerfectGuardDefense + m_vEquipmentCostumeStatus.m_fHoldingsPerfectGuardDefense;
        UpdateSoulGuardDefense();
    }

    public void UpdateSoulGuardDefense()
    {
        m_fSoulGuardDefense = m_fPerfectGuardDefense + m_vStat.m_fSoulGuardDefense + m_vJinnyEnchantStatus.m_fSoulGuardDefense
            + m_vJinnyEnchantStatus.m_fHoldingSoulGuardDefense + m_vEquipmentCostumeStatus.m_fHoldingsSoulGuardDefense;
        UpdateAscendGuardDefense();
    }

    /// <summary>
    /// Ends the chain, so a further tier would have to be called from here.
    /// </summary>
    public void UpdateAscendGuardDefense() =>
        m_fAscendGuardDefense = m_fSoulGuardDefense + m_vStat.m_fAscendGuardDefense
            + m_vEquipmentCostumeStatus.m_fHoldingsAscendGuardDefense + m_vMagicBook.m_fAscendGuardDefense;

    /// <summary>The six terms every element's resistance shares.</summary>
    private float AllResistance() => m_vSkillBuff.m_fAllResistance - m_vSkillDebuff.m_fElementResistance
        + m_vWingPromotionStatus.m_fMainHoldingsAllResistance + m_vArena.m_fAllResistance + m_vRelicStatus.m_fAllElementResistance
        + m_vCostume.m_fPotentialAllResistance;

    /// <summary>
    /// Adds the element's own sources to the shared terms. Those shared terms are part of all four
    /// stored resistances, so a change in one of them needs UpdateResistance() and not a single
    /// element's method.
    /// </summary>
    public void UpdateFireResistance() =>
        m_fFireResistance = m_vCostume.m_fPotentialFireResistance + m_vAbility.m_fFireResistance + m_vSkillCard.m_fEquipFireResistance
            + m_vJinnyEnchantStatus.m_fFireResistance + m_vSkillEmblemStatus.m_fEmblemFireResistance + m_vSkillBuff.m_fFireResistance
            + m_vSkillCard.m_fHiddenFireResistance + m_vEquipmentCostumeStatus.m_fHoldingsFireResistance
            + m_vBadgeStatus.m_fHiddenFireResistance + m_vBadgeEnchantStatus.m_fEquipFireResistance + m_vMagicBook.m_fFireResistance
            + AllResistance();

    public void UpdateWaterResistance() =>
        m_fWaterResistance = m_vCostume.m_fPotentialWaterResistance + m_vAbility.m_fWaterResistance + m_vSkillCard.m_fEquipWaterResistance
            + m_vJinnyEnchantStatus.m_fWaterResistance + m_vSkillEmblemStatus.m_fEmblemWaterResistance + m_vCostume.m_fHoldingsWaterResistance
            + m_vSkillBuff.m_fWaterResistance + m_vSkillCard.m_fHiddenWaterResistance + m_vEquipmentCostumeStatus.m_fHoldingsWaterResistance
            + m_vBadgeStatus.m_fHiddenWaterResistance + m_vBadgeEnchantStatus.m_fEquipWaterResistance + m_vMagicBook.m_fWaterResistance
            + AllResistance();

    public void UpdateNatureResistance() =>
        m_fNatureResistance = m_vCostume.m_fPotentialNatureResistance + m_vAbility.m_fNatureResistance + m_vSkillCard.m_fEquipNatureResistance
            + m_vJinnyEnchantStatus.m_fNatureResistance + m_vSkillEmblemStatus.m_fEmblemNatureResistance + m_vCostume.m_fHoldingsNatureResistance
            + m_vSkillBuff.m_fNatureResistance + m_vSkillCard.m_fHiddenNatureResistance + m_vEquipmentCostumeStatus.m_fHoldingsNatureResistance
            + m_vBadgeStatus.m_fHiddenNatureResistance + m_vBadgeEnchantStatus.m_fEquipNatureResistance + m_vMagicBook.m_fNatureResistance
            + AllResistance();

    /// <summary>
    /// Void has no ability, equipped card, jinny enchant or costume potential term of its own; the
    /// potential for all elements still arrives through AllResistance().
    /// </summary>
    public void UpdateVoidResistance() =>
        m_fVoidResistance = m_vSkillEmblemStatus.m_fEmblemVoidResistance + m_vCostume.m_fHoldingsVoidResistance + m_vSkillBuff.m_fVoidResistance
            + m_vSkillCard.m_fHiddenVoidResistance + m_vEquipmentCostumeStatus.m_fHoldingsVoidResistance + m_vBadgeStatus.m_fHiddenVoidResistance
            + m_vBadgeEnchantStatus.m_fEquipVoidResistance + m_vMagicBook.m_fVoidResistance + AllResistance();

    private void UpdateResistance()
    {
        UpdateFireResistance();
        UpdateWaterResistance();
        UpdateNatureResistance();
        UpdateVoidResistance();
    }

    /// <summary>
    /// The crit rates do not build on one another as the guard defenses do, so a changed source
    /// needs only the method of its own rate.
    /// </summary>
    public void UpdateCritRate() => m_fCritRate = m_vStat.m_fCritRate + m_vCostume.m_fHoldingsCritRate;

    public void UpdateSuperCritRate() => m_fSuperCritRate = m_vStat.m_fSuperCritRate;

    public void UpdateUltraCritRate() => m_fUltraCritRate = m_vStat.m_fUltraCritRate + m_vSkillCard.m_fCollectionUltraCritRate;

    public void UpdateSoulCritRate() =>
        m_fSoulCritRate = m_vStat.m_fSoulCritRate + m_vCostume.m_fPotentialSoulCritRate + m_vJinnyEnchantStatus.m_fHoldingSoulCritRate
            + m_vEquipmentCostumeStatus.m_fHoldingsSoulCritRate;

    public void UpdateAscendCritRate() =>
        m_fAscendCritRate = m_vStat.m_fAscendCritRate + m_vEquipmentCostumeStatus.m_fHoldingsAscendCritRate + m_vMagicBook.m_fAscendCritRate
            + m_vCostume.m_fPotentialAscendCritRate;

    public void UpdateGuardRate() => m_fGuardRate = m_vStat.m_fGuardRate + m_vCostume.m_fHoldingsGuardRate;

    public void UpdateVeteranGuardRate() => m_fVeteranGuardRate = m_vStat.m_fVeteranGuardRate;

    public void UpdatePerfectGuardRate() => m_fPerfectGuardRate = m_vStat.m_fPerfectGuardRate + m_vSkillCard.m_fCollectionPerfectGuardRate;

    public void UpdateSoulGuardRate() =>
        m_fSoulGuardRate = m_vStat.m_fSoulGuardRate + m_vCostume.m_fPotentialSoulGuardRate + m_vJinnyEnchantStatus.m_fHoldingSoulGuardRate
            + m_vEquipmentCostumeStatus.m_fHoldingsSoulGuardRate;

    public void UpdateAscendGuardRate() =>
        m_fAscendGuardRate = m_vStat.m_fAscendGuardRate + m_vEquipmentCostumeStatus.m_fHoldingsAscendGuardRate + m_vMagicBook.m_fAscendGuardRate
            + m_vCostume.m_fPotentialAscendGuardRate;

    public void UpdateAuraRate() => m_fAuraRate = m_vJinnyEnchantStatus.m_fHoldingAuraRate;

    /// <summary>
    /// Writes m_fGainItem, and the dispatch table reaches this method under both GainItem and
    /// GainItemRate.
    /// </summary>
    public void UpdateGainItemRate() =>
        m_fGainItem = m_vAbility.m_fGainItem + m_vEquipment.m_fAuraGrowthLevelGainItem + m_vCostume.m_fHoldingsGainItem + m_vOverGrowth.m_fGainitem;

    /// <summary>
    /// Necklace holdings and smelting are among the terms, which is why a necklace change has to
    /// run this too.
    /// </summary>
    public void UpdateGainGold() =>
        m_fGainGold = m_vCostume.m_fHoldingsGainGold + m_vAbility.m_fGainGold + m_vAdvertisement.m_fGainGold + m_vAccount.m_fGainGold
            + m_vEquipment.m_fNecklessHoldingsGainGold + m_vSkillPassive.m_fGainGold + m_vMagicBook.m_fGainGold
            + m_vEquipment.m_fNecklessSmeltGainGold + m_vCostume.m_fPotentialGainGold + m_vJinnyStatus.m_fJinnyGainGold
            + m_vJinnyStatus.m_fJinnyHoldingGainGold + m_vJinnyEnchantStatus.m_fGainGold + m_vEquipmentCostumeStatus.m_fHoldingsGainGold
            + m_vBadgeEnchantStatus.m_fEquipGainGold + m_vBadgeStatus.m_fHiddenGainGold;

    public void UpdateGainExp() =>
        m_fGainExp = m_vAbility.m_fGainExp + m_vSkillPassive.m_fGainExp + m_vMagicBook.m_fGainExp + m_vCostume.m_fHoldingsGainExp
            + m_vJinnyEnchantStatus.m_fGainExp + m_vEquipmentCostumeStatus.m_fHoldingsGainExp + m_vBadgeEnchantStatus.m_fEquipGainExp
            + m_vBadgeStatus.m_fHiddenGainExp;

    public void UpdateOfflineGainGold() => m_fOfflineGainGold = m_vMagicBook.m_fOfflineGainGold;

    public void UpdateOfflineGainExp() => m_fOfflineGainExp = m_vMagicBook.m_fOfflineExpGain;

    public void UpdateGainWog() =>
        m_fGainWog = m_vJinnyStatus.m_fJinnyGainWog + m_vJinnyStatus.m_fJinnyHoldingGainWog + m_vJinnyStatus.m_fJinnyTotalLevelGainWog
            + m_vCostume.m_fPotentialGainWog + m_vCostume.m_fHoldingsGainWog + m_vEquipmentCostumeStatus.m_fHoldingsGainWog
            + m_vBadgeStatus.m_fHiddenGainWog;

    public void UpdateNormalMobHpDebuff() => m_fNormalMobHpDebuff = m_vMagicBook.m_fNormalMobHpDebuff;

    public void UpdateBossMobHpDebuff() => m_fBossMobHpDebuff = m_vMagicBook.m_fBossHpDebuff;

    /// <summary>
    /// The name changes on the way: m_fBossAttackDebuff of the magic book ends up in
    /// m_fBossMobPowerDebuff, so a search for one misses the other.
    /// </summary>
    public void UpdateBossPowerDebuff() => m_fBossMobPowerDebuff = m_vMagicBook.m_fBossAttackDebuff;

    public void UpdateBossBattleTimeIncrease() => m_fBossBattleTimeIncrease = m_vMagicBook.m_fBossBattleTimeIncrease;

    /// <summary>
    /// Stores the share of the cool-down that remains, not the share removed. Reductions of 0.1 and
    /// 0.2 leave 0.9 * 0.8 = 0.72, and without any reduction the value is 1.
    /// </summary>
    public void UpdateCooltimeReduce() =>
        m_fCooltimeReduce = (1f - m_vSkillCard.m_fHiddenCooltimeReduce) * (1f - m_vCostume.m_fHoldingsCooltimeReduce);

    public void UpdateEvilResistance()
    {
        // HasInstance is tested first so that a_instance is read only when a manager exists. A
        // missing manager and missing stat data both end in a resistance of 0.
        var stats = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_vUserCharStatData : null;
        m_iEvilResistance = stats is null ? 0 : stats.GetEvilResistance();
    }
}
