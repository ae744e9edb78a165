/*
 * Checks the skill-side stat sources: cards (growth, engravings, world tree, hidden skills),
 * passives and the emblem. Cards supplies the table rows, Card puts an owned card into the
 * inventory and Equip fills the equipped slots; a source's update method then reads all three
 * through the shared manager. Each test calls just the updates it needs and compares the fields
 * they fill. Several call an update twice, because a refresh has to replace its earlier result and
 * not add to it.
 */
namespace Game.Tests.Stats;

public sealed class SkillSourceTests
{
    // Cards 1 (fire) and 2 (fire) and 3 (water) are top grade with world-tree positions unify, defense and fire
    // skill power; 4 is low grade; 140004 and 240004 are hidden cards sharing the fire-friendly type.
    private static StatSourceFixture Cards() => new(
        ("Skill", "Card", StatSourceFixture.Rows(
            new { ID = 1, ELEMENT = 1, GRADE = 4, WORLD_TREE_TYPE1 = 1, WORLD_TREE_TYPE2 = 2, WORLD_TREE_TYPE3 = 5 },
            new { ID = 2, ELEMENT = 1, GRADE = 4, WORLD_TREE_TYPE1 = 1 },
            new { ID = 3, ELEMENT = 2, GRADE = 4, WORLD_TREE_TYPE1 = 1 },
            new { ID = 4, ELEMENT = 1, GRADE = 1, WORLD_TREE_TYPE1 = 2 },
            new { ID = 140004, ELEMENT = 1, GRADE = 4, HIDDEN_STAT_TYPE1 = 5, HIDDEN_STAT_TYPE2 = 1 },
            new { ID = 240004, ELEMENT = 2, GRADE = 4, HIDDEN_STAT_TYPE1 = 5 })),
        ("Skill", "CardEngrave", StatSourceFixture.Rows(
            new { ID = 9, GRADE = 4, STAT_TYPE = 2, VALUE = 0.5f })));

    /// <summary>
    /// Stores the card under its ID, replacing one already there. The engrave and world-tree arrays
    /// are assigned only when given; otherwise the card keeps the defaults of its own class.
    /// </summary>
    private static G_SimpleSkillCardData Card(StatSourceFixture fx, int iID, int[] arrayLevels, int iHidden = 1, int iEngraveID = 0,
        int[]? arrayEngrave = null, int[]? arrayTree = null, int iCount = 1)
    {
        var vCard = new G_SimpleSkillCardData
        {
            m_iID = iID, m_iCount = iCount, m_iEngraveID = iEngraveID, m_arraySkillLevels = arrayLevels, m_iHiddenSkillLevel = iHidden,
        };
        if (arrayEngrave is not null) vCard.m_arrayEngraveResult = arrayEngrave;
        if (arrayTree is not null) vCard.m_arrayWorldTreeLevels = arrayTree;
        fx.Mgr.a_vUserSkillInvenData.m_dicCardData[iID] = vCard;
        return vCard;
    }

    private static void Equip(StatSourceFixture fx, params int[] arrayCards) =>
        fx.Mgr.a_vUserCharSkillData.m_arrayEquipCard = arrayCards;

    [Fact]
    public void An_equipped_card_engraved_2_3_1_with_crit_power_half_adds_3_and_the_growth_value_waits_for_its_refresh()
    {
        using var fx = Cards();
        // Growth counts owned cards whether equipped or not, so any other card in the inventory
        // would shift the sum of 1022 expected below.
        fx.Mgr.a_vUserSkillInvenData.m_dicCardData.Clear();
        Card(fx, 4, new[] { 5, 5, 5 }, iEngraveID: 9, arrayEngrave: new[] { 2, 3, 1 });
        // Engraved but not equipped: its 4 x 0.5 must stay out of the crit power.
        Card(fx, 2, new[] { 1, 1, 1 }, iEngraveID: 9, arrayEngrave: new[] { 4 });
        Equip(fx, 4, 0, 0);
        var source = new G_SkillCardStatus();
        source.UpdateSkillGrowthStatus();
        source.UpdateSkillEngraveStatus();
        source.UpdateSkillEngraveStatus();
        // Card 4 alone counts: (2 + 3 + 1) x 0.5 = 3, and the second refresh does not double it.
        Assert.Equal(3f, source.m_fEquipCirtPower);
        // Growth was refreshed before the engravings and still reads 0 here, so code that needs
        // the growth value has to refresh it after them.
        Assert.Equal(0f, source.m_fGrowthSkillPower);
        // Growth: card 4 (low grade) a = 12 gives 22; card 2 (top grade) a = 0 gives 1000.
        source.UpdateSkillGrowthStatus();
        // The factor a matches the level sum less 3: 15 - 3 = 12 for card 4 and 3 - 3 = 0 for card
        // 2. The total is 1022 x 0.05 = 51.1.
        Assert.Equal((22 + 1000) * 0.05f, source.m_fGrowthSkillPower, 4);
    }

    /// <summary>
    /// The curve is not a straight line: level 100 gives 0.25, and the same rate would give only
    /// 3.75 at level 1500, where 5.625 is expected.
    /// </summary>
    [Theory]
    [InlineData(1500, 5.625f)]
    [InlineData(100, 0.25f)]
    [InlineData(0, 0f)]
    public void A_world_tree_defense_position_follows_its_level(int iLevel, float fExpected)
    {
        using var fx = Cards();
        // The level sits at index 1 because the row's WORLD_TREE_TYPE2 holds the defense type;
        // levels pair with types by position.
        Card(fx, 1, new[] { 1, 1, 1 }, arrayTree: new[] { 0, iLevel, 0, 0, 0, 0 });
        Equip(fx, 1, 0, 0);
        var source = new G_SkillCardStatus();
        source.UpdateSkillWorldTreeStatus();
        Assert.Equal(fExpected, source.m_fEquipTreeDefense, 4);
    }

    [Theory]
    [InlineData(2, 7.5f)]
    [InlineData(3, 0f)]
    public void Unify_element_positions_count_only_while_all_equipped_cards_share_one_element(int iThirdCard, float fUnify)
    {
        using var fx = Cards();
        Card(fx, 1, new[] { 1, 1, 1 }, arrayTree: new[] { 100, 0, 100, 0, 0, 0 });
        Card(fx, 2, new[] { 1, 1, 1 }, arrayTree: new[] { 100, 0, 0, 0, 0, 0 });
        Card(fx, 3, new[] { 1, 1, 1 }, arrayTree: new[] { 100, 0, 0, 0, 0, 0 });
        Card(fx, 4, new[] { 1, 1, 1 }, arrayTree: new[] { 900, 0, 0, 0, 0, 0 });
        // With 2 as the third card, card 2 fills two slots and counts twice: 3 x 2.5 = 7.5. With
        // water card 3 the elements differ and the unify sum drops to 0.
        Equip(fx, 1, 2, iThirdCard);
        var source = new G_SkillCardStatus();
        source.UpdateSkillWorldTreeStatus();
        // Level 100 of a unify or element position gives 1 + 1.5 = 2.5; a shared element counts every slot's.
        Assert.Equal(fUnify, source.m_fEquipTreeUnifyElementPower, 4);
        // Comes from card 1's third position alone and does not depend on a shared element, so it
        // is the same in both cases.
        Assert.Equal(2.5f, source.m_fEquipTreeFireSkillPower, 4);
    }

    [Theory]
    [InlineData(99, 40, 0f)]
    [InlineData(100, 40, 0.8f)]
    public void A_hidden_card_opens_at_a_total_skill_level_of_100(int iTotal, int iHidden, float fExpected)
    {
        using var fx = Cards();
        // The three levels add up to iTotal, so the cases sit on either side of the threshold: 97
        // + 1 + 1 = 99 and 98 + 1 + 1 = 100.
        Card(fx, 140004, new[] { iTotal - 2, 1, 1 }, iHidden);
        var source = new G_SkillCardStatus();
        source.UpdateHiddenSKillStatus();
        Assert.Equal(fExpected, source.m_fHiddenFireFriendly, 5);
        // The row's second hidden type opens at the same threshold: 0.0025 x 40 + 0.05 x 2 = 0.2.
        Assert.Equal(iTotal < 100 ? 0f : 0.0025f * iHidden + 0.05f * 2, source.m_fHiddenOverAttackSpeedPower, 5);
    }

    [Fact]
    public void Of_two_hidden_cards_with_one_type_the_later_decides()
    {
        using var fx = Cards();
        Card(fx, 140004, new[] { 100, 0, 0 }, 40);
        Card(fx, 240004, new[] { 100, 0, 0 }, 20);
        var source = new G_SkillCardStatus();
        source.UpdateHiddenSKillStatus();
        source.UpdateHiddenSKillStatus();
        // Card 240004 at hidden level 20 gives 0.4 and overwrites the 0.8 of card 140004; a sum
        // would be 1.2.
        Assert.Equal(0.2f + 0.2f, source.m_fHiddenFireFriendly, 5);
        source.Claer();
        // Only card 140004 carries this type, so its value was still standing until the clear.
        Assert.Equal(0f, source.m_fHiddenOverAttackSpeedPower);
    }

    /// <summary>
    /// The factors per level are 0.1 for power (30 gives 3), 0.05 for gold (10 gives 0.5) and 0.02
    /// for defense (50 gives 1).
    /// </summary>
    [Theory]
    [InlineData(GT_SkillPassiveType.Power, 30, 3f)]
    [InlineData(GT_SkillPassiveType.Gold, 10, 0.5f)]
    [InlineData(GT_SkillPassiveType.Defense, 50, 1f)]
    public void A_passive_gives_its_level_times_its_factor(GT_SkillPassiveType eType, int iLevel, float fExpected)
    {
        using var fx = Cards();
        fx.Mgr.a_vUserSkillPassiveData.GetSimplePassiveData(eType).m_iLevel = iLevel;
        var source = new G_SkillPassiveStatus();
        source.UpdatePassiveStatus();
        // Types other than power and gold fall through to defense, so a new case for another stat
        // needs an arm of its own.
        float fActual = eType switch
        {
            GT_SkillPassiveType.Power => source.m_fPower,
            GT_SkillPassiveType.Gold => source.m_fGainGold,
            _ => source.m_fDefense,
        };
        Assert.Equal(fExpected, fActual, 5);
        Assert.Equal(0f, source.m_fGainExp);
    }

    [Fact]
    public void The_main_emblem_deals_its_levels_to_the_elements_fire_first()
    {
        using var fx = new StatSourceFixture(("Skill", "SkillEmblem", StatSourceFixture.Rows(
            new { ID = 1, EMBLEM_ID = 9, STAT_TYPE = 9, INIT_VALUE = 5f, INCR_VALUE = 1f },
            new { ID = 2, EMBLEM_ID = 9, STAT_TYPE = 10, INIT_VALUE = 50f, INCR_VALUE = 10f })));
        fx.Mgr.a_vUserCharSkillData.UpdateEmblemLevel(9, 5);
        var source = new G_SkillEmblemStatus();
        source.UpdateEmblemStatus();
        source.UpdateEmblemStatus();
        // At level 5 fire gets four times the share of water and void.
        Assert.Equal(4f / 250000f * 5f, source.m_fEmblemFireFriendly, 7);
        Assert.Equal(1f / 250000f * 5f, source.m_fEmblemWaterFriendly, 7);
        Assert.Equal(1f / 250000f * 5f, source.m_fEmblemVoidResistance, 7);
        // Emblem 9 carries power at its first position: (1 x 4 + 5) x 5 / 25.
        Assert.Equal(9f * 5f / 25f, source.m_fEmblemPower, 5);
        // The second row fills HP and regeneration the same way: (10 x 4 + 50) x 5 / 25 = 18,
        // where 4 is the level less one.
        Assert.Equal((10f * 4f + 50f) * 5f / 25f, source.m_fEmblemMaxHPAndRegen, 4);
        Assert.Equal(0f, source.m_fEmblemDefense);
    }
}
