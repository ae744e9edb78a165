/*
 * Pins what eleven kinds of stat source do when refreshed on a host whose player rows were not
 * loaded: each refresh has to return without throwing. The sources split into two groups, and each
 * is preset with non-zero values so that a write is visible. The first group must come out with
 * its preset values intact, and the second must come out at zero because its refreshes start their
 * sum from nothing. Both groups share one host, and the static player state is dropped at the end
 * whatever the outcome.
 */
namespace Game.Tests.Stats;

public sealed class SourcesWithoutPlayerDataTests
{
    [Fact]
    public void Before_the_player_rows_are_loaded_every_refresh_runs_and_keeps_what_the_source_held()
    {
        using var host = PlayerDataHost.Create();
        try
        {
            var costume = new G_CostumeStatus { m_fHoldingsPower = 1f };
            costume.UpdateCostumeStatus();
            var equipment = new G_EquipmentStatus { m_fWeaponPower = 2f };
            // Count is the exclusive end of the slots, so the refresh runs once for each slot from
            // Weapon on and the weapon power must survive them all.
            for (var e = GT_EquipmentType.Weapon; e < GT_EquipmentType.Count; e++) equipment.UpdateEquippedStatus(e);
            var promotion = new G_WingPromotionStatus { m_fMainHoldingsPower = 3f };
            promotion.UpdatePromotionHoldingsStatus();
            var emblem = new G_SkillEmblemStatus { m_fEmblemPower = 4f };
            emblem.UpdateEmblemStatus();
            var pet = new G_PetStatus { m_fPower = 5d };
            pet.UpdatePetStatus();
            var jinny = new G_JinnyStatus { m_fJinnySkillPower = 6f };
            jinny.UpdateEquippedStatus();
            var arena = new G_Arena { m_fPower = 7f };
            arena.UpdateStat();
            var passive = new G_SkillPassiveStatus { m_fPower = 8f };
            passive.UpdatePassiveStatus();
            var book = new G_MagicBook { m_fPower = 9f };
            book.UpdateStatus(GT_MagicBookStatType.Power);
            // The presets 1 to 9 all differ, so a value that is lost or swapped shows up in its
            // own place of the tuple.
            Assert.Equal((1f, 2f, 3f, 4f, 5d, 6f, 7f, 8f, 9f), (costume.m_fHoldingsPower, equipment.m_fWeaponPower,
                promotion.m_fMainHoldingsPower, emblem.m_fEmblemPower, pet.m_fPower, jinny.m_fJinnySkillPower, arena.m_fPower,
                passive.m_fPower, book.m_fPower));

            // The refreshes that start from zero end at zero.
            var cards = new G_SkillCardStatus { m_fEquipPower = 1f, m_fHiddenCooltimeReduce = 1f, m_fEquipTreeDefense = 1f };
            // The four card refreshes run on one object, and the three preset fields are read only
            // after the last of them.
            cards.UpdateSkillEngraveStatus();
            cards.UpdateSkillGrowthStatus();
            cards.UpdateSkillWorldTreeStatus();
            cards.UpdateHiddenSKillStatus();
            var badge = new G_BadgeStatus { m_fEquipPower = 1f };
            badge.UpdateBadgeStatus();
            var badgeEnchant = new G_BadgeEnchantStatus { m_fEquipPower = 1f };
            badgeEnchant.UpdateEnchantStatus();
            var relic = new G_RelicStatus { m_fPower = 1d };
            relic.UpdateRelicStatus();
            var costumeEnchant = new G_CostumeEnchantStatus { m_fPower = 1f };
            costumeEnchant.UpdateEnchantStatus();
            var enchant = new G_JinnyEnchantStatus { m_fGainGold = 1f };
            enchant.UpdateEnchantStatus(GT_JinnyEnchantStatType.GainGold);
            Assert.Equal((0f, 0f, 0f, 0f, 0f, 0d, 0f, 0f), (cards.m_fEquipPower, cards.m_fHiddenCooltimeReduce, cards.m_fEquipTreeDefense,
                badge.m_fEquipPower, badgeEnchant.m_fEquipPower, relic.m_fPower, costumeEnchant.m_fPower, enchant.m_fGainGold));
        }
        finally
        {
            // Runs before the host is disposed, because the host is declared outside the try
            // block.
            PlayerDataHost.ForgetProcessState();
        }
    }
}
