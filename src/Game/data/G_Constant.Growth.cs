/*
 * Holds the caps, costs, slot counts and reward IDs for the parts of a player that grow: pets,
 * jinnies, wings, costumes, equipment, abilities, skills and passives. There is no logic here;
 * callers compare a level with a cap, or choose a cost or ID by its numbered name, and do their
 * own arithmetic. Being const, the values also work as case labels and array sizes, but they
 * cannot be changed while the program runs. Many values are tied to each other only by their
 * numbers, so a cap, its step size and its cost list have to be checked together. Lowering a cap
 * needs special care, because players may already have stored levels above it.
 */
namespace Game.Data;

public static partial class G_Constant
{
    // Growth limits and dungeon floors.
    public const int m_iGrowthMaxLevel = 300000;
    /// <summary>
    /// A separate and much smaller scale than the 300000 above, so the two levels must not be
    /// compared with each other's cap.
    /// </summary>
    public const int m_iOverGrowthMaxLevel = 300;
    public const int m_iDungeonMaxStage = 100;
    public const int m_iDungeonMinoMaxStage = 200;
    public const int m_iDungeonMimicMaxStage = 200;
    public const int m_iDungeonSoulMaxStage = 300;

    // Presets and pets.
    public const int m_iPetMaxLevel = 10000;
    public const int m_iPresetPageCount = 8;
    public const int m_iPetSellRewardAmount = 1;
    /// <summary>
    /// The total is the sum of the two counts below, 6 + 4 = 10. The sum is not computed, so a
    /// change to either part has to be carried over here by hand.
    /// </summary>
    public const int m_iPetMaxCount = 10;
    public const int m_iPetNormalMaxCount = 6;
    public const int m_iPetWorldBossMaxCount = 4;
    /// <summary>
    /// Thresholds rise with the slot number, 5, 7 and 10, so a player who meets a later one has met
    /// the earlier ones too.
    /// </summary>
    public const int m_iPetSlotLockLevel1 = 5;
    public const int m_iPetSlotLockLevel2 = 7;
    public const int m_iPetSlotLockLevel3 = 10;

    // Jinnies.
    public const int m_iJinnyEnchantCountGrade1 = 3;
    public const int m_iJinnyEnchantCountGrade2 = 4;
    public const int m_iJinnyEnchantCountGrade3 = 5;
    /// <summary>
    /// There are five cost steps, 200 apart, which matches the largest enchant count of 5 in grade
    /// 3. A grade with a sixth enchant would have no cost constant to go with it.
    /// </summary>
    public const int m_iJinnyEnchantCost1 = 200;
    public const int m_iJinnyEnchantCost2 = 400;
    public const int m_iJinnyEnchantCost3 = 600;
    public const int m_iJinnyEnchantCost4 = 800;
    public const int m_iJinnyEnchantCost5 = 1000;
    /// <summary>
    /// Over level, maximum and limit level fit together as 50 * (13 + 1) = 700. One more over level
    /// at the same step would call for a maximum of 750.
    /// </summary>
    public const int m_iJinnyMaxOverLevel = 13;
    public const int m_iJinnyMaxLevel = 700;
    public const int m_iJinnyLimitLevel = 50;
    public const int m_iJinnySynthesisReqCount = 10;
    /// <summary>
    /// The five synthesis IDs run without a gap from 1000172 to 1000176 in the order normal, rare,
    /// unique, legend, ancient. The badge IDs do not follow such a run, so code written for one set
    /// does not carry over to the other.
    /// </summary>
    public const int m_iJinnySynthesisNormalRewardID = 1000172;
    public const int m_iJinnySynthesisRareRewardID = 1000173;
    public const int m_iJinnySynthesisUniqueRewardID = 1000174;
    public const int m_iJinnySynthesisLegendRewardID = 1000175;
    public const int m_iJinnySynthesisAncientRewardID = 1000176;
    public const int m_iJinnyEquipMaxCount = 3;

    // Wings.
    public const int m_iWingSubMaxLevel = 100;
    public const int m_iWingOverGrowthLevel = 500;
    /// <summary>
    /// The maximum lies 50 above the overgrowth level of 500, which leaves the levels from 500 to
    /// 550 as the overgrowth part. It has to stay above 500 for that part to exist.
    /// </summary>
    public const int m_iWingMaxLevel = 550;
    public const int m_iWingMaxSmelt = 100;
    /// <summary>
    /// The second limit equals the overgrowth level of 500, and both limits are multiples of the
    /// promotion period of 125: 250 is two periods and 500 is four. Changing the period moves
    /// promotions away from these limits.
    /// </summary>
    public const int m_iWingLevelLimit1 = 250;
    public const int m_iWingLevelLimit2 = 500;
    public const int m_iWingLevelUpExp = 1;
    public const int m_iWingOverGrowthExp = 20;
    public const int m_iWingGrowthLevelMaxExp = 100;
    public const int m_iWingGrowthMaxLevel = 300;
    public const int m_iWingOnceCost = 45;
    public const int m_iWingStaticSummonLimitLevel = 10;
    public const int m_iWingPromotionLevelPeriod = 125;

    // Costumes and equipment costumes.
    public const int m_iCostumeID_QusetClearReward = 4;
    /// <summary>
    /// Costume IDs start at 1, and so do weapon IDs further down. An ID is therefore meaningful
    /// only together with the kind of item it belongs to.
    /// </summary>
    public const int m_iFirstCostumeID = 1;
    public const int m_iCostumeEnchantCount = 3;
    /// <summary>
    /// One cost for each of the 3 enchants, doubling from 500 to 1000 to 2000. A higher enchant
    /// count needs a further cost constant.
    /// </summary>
    public const int m_iCostumeEnchantCost1 = 500;
    public const int m_iCostumeEnchantCost2 = 1000;
    public const int m_iCostumeEnchantCost3 = 2000;
    public const int m_iTowerOfEquipCostumeResistanceLevel = 21;
    public const int m_iEquipmentCostumeRewardID = 9001;
    public const int m_iEquipmentCostumeTradeRewardID = 9002;
    public const int m_iEquipmentCostumeTradeCostCount = 10000;
    /// <summary>
    /// Every tier below keeps this price of 50: 500 / 10, 1500 / 30 and 15000 / 300. The totals are
    /// literals, so they have to be recalculated when it changes.
    /// </summary>
    public const int m_iEquipmentCostumeSummonCostSingle = 50;
    public const int m_iEquipmentCostumeSummonCount1 = 10;
    public const int m_iEquipmentCostumeSummonCount2 = 30;
    public const int m_iEquipmentCostumeSummonCount3 = 300;
    public const int m_iEquipmentCostumeSummonCost1 = 500;
    public const int m_iEquipmentCostumeSummonCost2 = 1500;
    public const int m_iEquipmentCostumeSummonCost3 = 15000;

    // Equipment.
    public const int m_iEquipmentSynthesisReqCount = 5;
    public const int m_iEquipmentOverGrowthLevel = 100;
    /// <summary>
    /// Ends 15 levels above the overgrowth level of 100, so the normal range and the overgrowth
    /// range share this one cap.
    /// </summary>
    public const int m_iEquipmentMaxLevel = 115;
    public const int m_iEquipmentMaxSmelt = 200;
    /// <summary>
    /// Not a multiple of the interval of 5 below: 199 / 5 is 39 in int arithmetic with 4 left over.
    /// Code that counts intervals has to allow for the incomplete last one.
    /// </summary>
    public const int m_iEquipmentAuraMaxLevel = 199;
    public const int m_iEquipmentAuraLvUpInterval = 5;
    public const int m_iFirstWeaponID = 1;
    public const int m_iFirstShieldID = 21;
    public const int m_iFirstSkillCardID = 410001;
    public const int m_iEquipLevelUpExp = 1;
    public const int m_iEquipOverGrowthExp = 15;
    public const int m_iEquipGrowthLevelMaxExp = 50;
    public const int m_iEquipAuraLevelUpExp = 1;
    public const int m_iEquipAuraLevelUpMaxExp = 9;
    public const int m_iEquipAuraResetRubyCost = 2000;
    /// <summary>
    /// The normal cap stays 5 below the special cap of 200, so a check has to know the kind of
    /// equipment before it chooses one of the two.
    /// </summary>
    public const int m_iEquipGrowthNormalMaxLevel = 195;
    public const int m_iEquipGrowthSpecialMaxLevel = 200;
    public const int m_iEquipGrowthNormalCraftLimitLevel = 70;
    public const int m_iEquipDeompositionReward1 = 50;
    public const int m_iEquipDeompositionReward2 = 500;

    // Abilities.
    public const int m_iAbilityWOGCost = 1000;
    public const int m_iAbilityStoneCost = 10;
    public const int m_iAbilityCount = 11;
    public const int m_iAbilityPageCount = 8;
    public const int m_iAbilitySynthesisReqCount = 5;
    /// <summary>
    /// The first six IDs run from 2000051 to 2000056, but the seventh is 0 and not 2000057. Read
    /// the seventh from its constant instead of adding an offset to the first.
    /// </summary>
    public const int m_iAbilitySynthesisRewardID1 = 2000051;
    public const int m_iAbilitySynthesisRewardID2 = 2000052;
    public const int m_iAbilitySynthesisRewardID3 = 2000053;
    public const int m_iAbilitySynthesisRewardID4 = 2000054;
    public const int m_iAbilitySynthesisRewardID5 = 2000055;
    public const int m_iAbilitySynthesisRewardID6 = 2000056;
    public const int m_iAbilitySynthesisRewardID7 = 0;
    /// <summary>
    /// A threshold of 0 is met by any level that is not negative, so the first slot has no waiting
    /// time. The others rise from 5 to 30 and must stay in that order.
    /// </summary>
    public const int m_iAbilityLockLevel1 = 0;
    public const int m_iAbilityLockLevel2 = 5;
    public const int m_iAbilityLockLevel3 = 7;
    public const int m_iAbilityLockLevel4 = 10;
    public const int m_iAbilityLockLevel5 = 20;
    public const int m_iAbilityLockLevel6 = 30;
    public const int m_iAbilitySlotUpgradeCost = 3000;

    // Skill cards, skills, emblems, hidden skills and the world tree.
    public const int m_iCardEquipCount = 3;
    public const int m_iCardSkillCount = 3;
    public const int m_iCardEngraveCount = 10;
    public const int m_iCardEngraveChangeCost = 10;
    public const int m_iCardEngraveResetCost = 100;
    public const int m_iCardEngraveInitRatio = 70;
    public const int m_iCardEngraveDiffRatio = 5;
    /// <summary>
    /// Initial and raising costs share the endings 1 to 3 but grow at different rates: 2, 4, 6
    /// against 2, 6, 10. They agree only in the first entry, so one list cannot stand in for the
    /// other.
    /// </summary>
    public const int m_iCardEngraveInitCost1 = 2;
    public const int m_iCardEngraveInitCost2 = 4;
    public const int m_iCardEngraveInitCost3 = 6;
    public const int m_iCardEngraveUpCost1 = 2;
    public const int m_iCardEngraveUpCost2 = 6;
    public const int m_iCardEngraveUpCost3 = 10;
    public const int m_iCardEngraveMaxCount = 23;
    public const int m_iSkillDMGRatio = 1600;
    /// <summary>
    /// Card level costs are the same in all four entries, while the skill level costs below double
    /// from 250 to 2000. Keep the two lists apart even though their endings match.
    /// </summary>
    public const int m_iSkillCardLevelUpCost1 = 1;
    public const int m_iSkillCardLevelUpCost2 = 1;
    public const int m_iSkillCardLevelUpCost3 = 1;
    public const int m_iSkillCardLevelUpCost4 = 1;
    public const int m_iSkillLevelUpCost1 = 250;
    public const int m_iSkillLevelUpCost2 = 500;
    public const int m_iSkillLevelUpCost3 = 1000;
    public const int m_iSkillLevelUpCost4 = 2000;
    public const int m_iSkillCardSynthesisCount = 5;
    public const int m_iSkillCardHighSynthesisCount = 3;
    /// <summary>
    /// The first two ratios add up to 100, while the third is 100 on its own. Changing the first
    /// therefore calls for the opposite change in the second: 75 would go with 25.
    /// </summary>
    public const int m_iSkillCardSynthesisRatio1 = 70;
    public const int m_iSkillCardSynthesisRatio2 = 30;
    public const int m_iSkillCardSynthesisRatio3 = 100;
    /// <summary>
    /// These three IDs fall from high to low, 1000132 to 1000130. The very high ones below are
    /// separate for each element and rise from 1000181 to 1000184.
    /// </summary>
    public const int m_iSkillCardSynthesisHighRewardID = 1000132;
    public const int m_iSkillCardSynthesisMidRewardID = 1000131;
    public const int m_iSkillCardSynthesisLowRewardID = 1000130;
    public const int m_iSkillCardSynthesisVeryHighFireRewardID = 1000181;
    public const int m_iSkillCardSynthesisVeryHighWaterRewardID = 1000182;
    public const int m_iSkillCardSynthesisVeryHighNatureRewardID = 1000183;
    public const int m_iSkillCardSynthesisVeryHighVoidRewardID = 1000184;
    public const int m_iSkillCardGrowthBonusMax = 200000;
    public const int m_iEmblemCount = 9;
    public const int m_iEmblemMaxLevelSeperateCount = 100;
    public const int m_iEmblemMaxLevel = 5000;
    /// <summary>
    /// The separate cap of 2000 is lower than the emblem cap of 5000 above, so a level between them
    /// passes one check and fails the other.
    /// </summary>
    public const int m_iEmblemSeperateMaxLevel = 2000;
    public const int m_iAthenaThirdSkillID = 431012;
    public const int m_iIfritThirdSkillID = 141003;
    public const int m_iGaiaFirstSkillID = 341001;
    public const int m_iRinRIngSecondSkillID = 441002;
    public const int m_iHiddenSkillOpenLevel = 100;
    public const int m_iHiddenSkillHoldingEffectCount = 3;
    public const int m_iHiddenSkillLevelUpFailMaxCount = 10;
    public const int m_iWorldTreeCount = 6;
    public const int m_iWorldTreeMaxLevel = 2000;
    /// <summary>
    /// The first digit follows the element: 1 for fire, 2 for water, 3 for nature and 4 for void.
    /// The last digit is not uniform, since void ends in 5 where the others end in 4.
    /// </summary>
    public const int m_iVeryHighFireSkillCardID = 140004;
    public const int m_iVeryHighWaterSkillCardID = 240004;
    public const int m_iVeryHighNatureSkillCardID = 340004;
    public const int m_iVeryHighVoidSkillCardID = 440005;
    /// <summary>
    /// Adding 1000 to the card ID works for three elements, such as 140004 and 141004, but void
    /// would give 441005 while its hidden skill is 441004. Map each card to its skill explicitly.
    /// </summary>
    public const int m_iVeryHighFireHiddenSkillID = 141004;
    public const int m_iVeryHighWaterHiddenSkillID = 241004;
    public const int m_iVeryHighNatureHiddenSkillID = 341004;
    public const int m_iVeryHighVoidHiddenSkillID = 441004;
    public const int m_iSkillDecompositionReward = 5;
    public const int m_iSkillDecompositionReward2 = 15;

    // Passive skills.
    public const int m_iPassiveGoldMaxLevel = 4000;
    /// <summary>
    /// Passives have three sizes of cap: 4000 for gold, exp, defense penetration and defense, 40000
    /// for normal, and 100000 for power, hp and regen. The cap has to be chosen per passive; a
    /// shared one would cut some short or let others run past their end.
    /// </summary>
    public const int m_iPassiveExpMaxLevel = 4000;
    public const int m_iPassiveDefPenMaxLevel = 4000;
    public const int m_iPassiveNormalMaxLevel = 40000;
    public const int m_iPassivePowerMaxLevel = 100000;
    public const int m_iPassiveHpMaxLevel = 100000;
    public const int m_iPassiveRegenMaxLevel = 100000;
    public const int m_iPassiveDefenseMaxLevel = 4000;
}
