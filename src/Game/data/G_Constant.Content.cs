/*
 * Holds fixed balance numbers for game content such as ads, missions, guilds, summons, badges and
 * the world boss, in a static class without methods. Callers read the values by name, and because
 * they are const the compiler copies each value into the code that uses it, so an assembly built
 * against an old number keeps it until it is rebuilt. Numbered names form small tables in which
 * entries with the same ending, such as a cost and a count, go together and have to be changed
 * together. The partial declarations of the class share one scope, so a new name must not repeat
 * one used in another declaration.
 */
namespace Game.Data;

public static partial class G_Constant
{
    // Ads and the free product.
    public const int m_iAdBuffTime = 7200;
    public const int m_iAdAutoSkillTime = 3000;
    public const int m_iSummonADCoolTime = 7200;
    public const int m_iFreeProductRewardID = 2000;
    /// <summary>
    /// 21600 is three times the 7200 used for the summon ad, so the two cooldowns run out at
    /// different moments and need their own start times.
    /// </summary>
    public const int m_iFreeProductRewardCoolTime = 21600;

    // Missions and events.
    public const int m_iNewQusetMissionID = 372;
    /// <summary>
    /// 371 comes directly before the 372 above, so these two IDs mark neighbouring missions.
    /// Inserting or renumbering missions around them means moving both.
    /// </summary>
    public const int m_iLastAdMissionID = 371;
    public const int m_INewQusetMissionID2 = 1752;
    public const int m_iFirstPurchaseRewardMissionID = 100006;
    public const int m_iFirstEventRewardMissionID = 100013;
    /// <summary>
    /// The two limits bound a block of IDs that leaves out the other mission IDs here: 372, 371,
    /// 1752, 100006 and 100013 are below 300000. The numbers do not say whether 400000 itself
    /// belongs to the block, so check the comparison before using an ID at the edge.
    /// </summary>
    public const int m_iEventMissionIDLimitMin = 300000;
    public const int m_iEventMissionIDLimitMax = 400000;
    public const int m_iEventDailyClearMissionCount = 13;
    /// <summary>
    /// As a float this turns an int amount multiplied by it into a float, so the product needs a
    /// cast or rounding before it can be stored as a whole count.
    /// </summary>
    public const float m_fEventShopTicketRatio = 1f;
    public const int m_iEventShopRewardCount1 = 1;
    public const int m_iEventShopRewardCount2 = 10;

    // Dungeon tickets.
    public const int m_iGoldDungeonTicketChargeCost = 2000;
    /// <summary>
    /// Cost and count do not divide evenly: 2000 / 3 is 666 in int arithmetic, and 3 * 666 gives
    /// back only 1998. Use the pair as it stands instead of working out a price per ticket.
    /// </summary>
    public const int m_iGoldDungeonTicketChargeCount = 3;
    public const int m_iMinoDungeonTicketChargeCost = 3000;
    public const int m_iMinoDungeonTicketChargeCount = 3;

    // Guild.
    public const int m_iGuildShopMaxLevel = 10;
    public const int m_iMaxGuildMember = 25;
    /// <summary>
    /// Has to stay below the 25 of the member limit, since managers are counted among people who
    /// also need a place in the guild.
    /// </summary>
    public const int m_iMaxGuildManagerLimitCount = 2;
    public const int m_iGuildCreateRubyCost = 10000;
    public const int m_iGuildRandomSelectCount = 10;
    public const int m_iGuildInitialGoodsScore = 100;
    public const int m_iGuildMissionDailyResetLimitCount = 5;

    // Hot time.
    public const bool m_bHotTimeState = true;
    public const int m_iHotTimeStartHour = 20;
    /// <summary>
    /// Start plus duration is 20 + 3 = 23, which is still an hour of the same day. A start of 22
    /// would give 25, and a plain comparison with the hour of the day would then miss the part
    /// after midnight.
    /// </summary>
    public const int m_iHotTimeDurationHour = 3;
    /// <summary>
    /// An int, so only whole multiples fit; a bonus of one and a half would need another type here
    /// and at the callers.
    /// </summary>
    public const int m_iHotTimeMultipleRatio = 2;

    // Bounty hunt.
    public const int m_iBountyTargetCount = 3;
    public const int m_iBountySelectRange = 15;
    public const int m_iBountyListResetExchangeCost = 10;
    public const int m_iBountyRewardID = 1019;
    /// <summary>
    /// The three costs pair with the three counts below at a constant rate of 10 per reward: 10 /
    /// 1, 100 / 10 and 1000 / 100. Changing one number alone makes one tier cheaper or dearer than
    /// the others.
    /// </summary>
    public const int m_iBountyRewardCost1 = 10;
    public const int m_iBountyRewardCost2 = 100;
    public const int m_iBountyRewardCost3 = 1000;
    public const int m_iBountyRewardCount1 = 1;
    public const int m_iBountyRewardCount2 = 10;
    public const int m_iBountyRewardCount3 = 100;

    // Dimension dungeon.
    public const int m_iDemensionRewardCost = 10;
    public const int m_iDemensionRewardID = 2001;

    // Magic book.
    public const int m_iMagicBookNormalRewardID = 2003;
    /// <summary>
    /// The reward IDs from 2000 to 2005 are spread over the free product, the dimension dungeon and
    /// the magic book, and they are not in order of kind: special is 2002 and normal is 2003. Pick
    /// them by name and not by adding an offset.
    /// </summary>
    public const int m_iMagicBookSpecialRewardID = 2002;
    public const int m_iMagicBookSpecialTradeRewardID = 2004;
    public const int m_iMagicBookMysticRewardID = 2005;
    public const int m_iMagicBookSpecialTradeCostCount = 100;
    public const int m_iMagicBookNormalSummonCount1 = 1;
    public const int m_iMagicBookNormalSummonCount2 = 10;
    public const int m_iMagicBookNormalSummonCost1 = 200;
    public const int m_iMagicBookNormalSummonCost2 = 2000;
    /// <summary>
    /// Unit price behind the three special tiers: 10 * 10 = 100, 10 * 30 = 300 and 10 * 300 = 3000.
    /// The tier costs are written out as literals, so a new unit price does not reach them by
    /// itself.
    /// </summary>
    public const int m_iMagicBookSpecialSummonCostSingle = 10;
    public const int m_iMagicBookSpecialSummonCount1 = 10;
    public const int m_iMagicBookSpecialSummonCount2 = 30;
    public const int m_iMagicBookSpecialSummonCount3 = 300;
    public const int m_iMagicBookSpecialSummonCost1 = 100;
    public const int m_iMagicBookSpecialSummonCost2 = 300;
    public const int m_iMagicBookSpecialSummonCost3 = 3000;
    /// <summary>
    /// Mystic has two tiers at 300 each: 300 for 1 and 3000 for 10. That is thirty times the
    /// special unit price of 10.
    /// </summary>
    public const int m_iMagicBookMysticSummonCost1 = 300;
    public const int m_iMagicBookMysticSummonCost2 = 3000;
    public const int m_iMagicBookMysticSummonCount1 = 1;
    public const int m_iMagicBookMysticSummonCount2 = 10;
    public const int m_iMagicBookMysticOpenLevel = 47200;

    // Spirit and smithy.
    public const int m_iSpiritGrowthBonusMax = 5000;
    public const int m_iSmithyMatCount = 6;

    // Talents.
    public const int m_iTalentResetCost = 3000;
    public const int m_iTalentCostOverAddedPerLevel = 100;
    public const int m_iTalentOverAddedLevelPerLevel = 50;
    public const int m_iTalentTypeMaxLevel = 1000;

    // Tower and training room.
    public const int m_iTowerResistanceLevel = 141;
    public const int m_iTrainingRoomStatMaxLevel = 10000;
    public const int m_iTrainingRoomStatMaxLevel2 = 20000;

    // Evil resistance.
    public const int m_iEvilResistanceDiffValue = 100;

    // Badges.
    public const int m_iBadgeStatusMaxCount = 4;
    public const int m_iBadgeHiddenStatusMaxCount = 3;
    public const int m_iBadgeEnchantMaxCount = 5;
    public const int m_iBadgeHiddenStatusGradeCount = 6;
    public const int m_iBadgeInventoryMaxCount = 1000;
    public const int m_iBadgeEquippedMaxCount = 5;
    public const int m_iBadgeUpgradeMatMaxCount = 3;
    /// <summary>
    /// The three level numbers fit together as 5 * (5 + 1) = 30, the limit level times one more
    /// than the overgrowth steps. Raising one of them without the others breaks that relation.
    /// </summary>
    public const int m_iBadgeMaxLevel = 30;
    public const int m_iBadgeMaxOverGrowth = 5;
    public const int m_iBadgeLimitLevel = 5;
    /// <summary>
    /// The four ratios rise by 10 and end at 100, so the last step is the full value on a scale of
    /// 100 and leaves no room for a further increase.
    /// </summary>
    public const int m_iBadgeSynthesisRatio1 = 70;
    public const int m_iBadgeSynthesisRatio2 = 80;
    public const int m_iBadgeSynthesisRatio3 = 90;
    public const int m_iBadgeSynthesisRatio4 = 100;
    public const int m_iBadgeSynthesisCount = 4;
    /// <summary>
    /// These IDs cannot be reached by counting down from the first: after 1000247 come 1000245 and
    /// then 1000246. The honor IDs below repeat the same pattern 7 higher, for example 1000251 and
    /// 1000258.
    /// </summary>
    public const int m_iBadgeAdventureSynthesisUndeadRewardID = 1000251;
    public const int m_iBadgeAdventureSynthesisMysticRewardID = 1000250;
    public const int m_iBadgeAdventureSynthesisAncientRewardID = 1000249;
    public const int m_iBadgeAdventureSynthesisLegendRewardID = 1000248;
    public const int m_iBadgeAdventureSynthesisUniqueRewardID = 1000247;
    public const int m_iBadgeAdventureSynthesisRareRewardID = 1000245;
    public const int m_iBadgeAdventureSynthesisNormalRewardID = 1000246;
    public const int m_iBadgeHonorSynthesisUndeadRewardID = 1000258;
    public const int m_iBadgeHonorSynthesisMysticRewardID = 1000257;
    public const int m_iBadgeHonorSynthesisAncientRewardID = 1000256;
    public const int m_iBadgeHonorSynthesisLegendRewardID = 1000255;
    public const int m_iBadgeHonorSynthesisUniqueRewardID = 1000254;
    public const int m_iBadgeHonorSynthesisRareRewardID = 1000252;
    public const int m_iBadgeHonorSynthesisNormalRewardID = 1000253;
    public const int m_iBadgeSummonCount1 = 1;
    public const int m_iBadgeSummonCount2 = 10;
    public const int m_iBadgeSummonCount3 = 30;
    public const int m_iBadgeSummonCount4 = 100;
    /// <summary>
    /// Each summon size costs 100 per badge: 100 / 1, 1000 / 10, 3000 / 30 and 10000 / 100. Larger
    /// summons therefore carry no discount.
    /// </summary>
    public const int m_iBadgeSummonCost1 = 100;
    public const int m_iBadgeSummonCost2 = 1000;
    public const int m_iBadgeSummonCost3 = 3000;
    public const int m_iBadgeSummonCost4 = 10000;
    /// <summary>
    /// Adventure takes the odd IDs and honor the even ones, so a step in difficulty adds 2 and the
    /// honor ID is the adventure ID plus 1, as in 1000237 and 1000238.
    /// </summary>
    public const int m_iBadgeAdventureSummonRewardIDHard = 1000237;
    public const int m_iBadgeAdventureSummonRewardIDVeryHard = 1000239;
    public const int m_iBadgeAdventureSummonRewardIDNightmare = 1000241;
    public const int m_iBadgeAdventureSummonRewardIDDemonWorld = 1000243;
    public const int m_iBadgeHonorSummonRewardIDHard = 1000238;
    public const int m_iBadgeHonorSummonRewardIDVeryHard = 1000240;
    public const int m_iBadgeHonorSummonRewardIDNightmare = 1000242;
    public const int m_iBadgeHonorSummonRewardIDDemonWorld = 1000244;
    public const int m_iBadgeHiddenMaxRerollCount = 10;
    public const int m_iBadgeHiddenSettingCost = 50;
    /// <summary>
    /// Lower and upper end of a range. A roll with Random.Next(min, max) leaves out the upper end
    /// and would stop at 29, so reaching 30 takes max + 1.
    /// </summary>
    public const int m_iBadgeDismantleRewardRangeMin = 5;
    public const int m_iBadgeDismantleRewardRangeMax = 30;

    // World boss.
    public const int m_iWorldBossNormalOpen1 = 120050;
    /// <summary>
    /// The six entries come in pairs with the same value, 120050, 140050 and 160050, so two
    /// neighbouring bosses share one threshold while their costs below still differ.
    /// </summary>
    public const int m_iWorldBossNormalOpen2 = 120050;
    public const int m_iWorldBossNormalOpen3 = 140050;
    public const int m_iWorldBossNormalOpen4 = 140050;
    public const int m_iWorldBossNormalOpen5 = 160050;
    public const int m_iWorldBossNormalOpen6 = 160050;
    /// <summary>
    /// Costs climb by 5000 per entry from 10000 to 35000. The ending matches that of the open
    /// values above, so a seventh boss needs an entry in both lists.
    /// </summary>
    public const int m_iWorldBossNormalCost1 = 10000;
    public const int m_iWorldBossNormalCost2 = 15000;
    public const int m_iWorldBossNormalCost3 = 20000;
    public const int m_iWorldBossNormalCost4 = 25000;
    public const int m_iWorldBossNormalCost5 = 30000;
    public const int m_iWorldBossNormalCost6 = 35000;
    public const int m_iWorldBossInitLevel = 2500;
    public const int m_iWorldBossIncrLevel = 100;
    /// <summary>
    /// The four break values have to stay in rising order, 1, 5, 10 and 20, for the names from low
    /// to very high to hold.
    /// </summary>
    public const int m_iWorldBossBreakLow = 1;
    public const int m_iWorldBossBreakMid = 5;
    public const int m_iWorldBossBreakHigh = 10;
    public const int m_iWorldBossBreakVeryHigh = 20;
    public const int m_iWorldBossBreakAdditive = 10;
    public const int m_iWorldBossBreakInitGage = 2000;
    public const int m_iWorldBossBreakIncrGage = 2000;

    // Awakening.
    public const int m_iAwakeningMissionCount = 5;
    public const int m_iAwakeningStatCount = 7;
}
