/*
 * Checks the skill tables: hidden skills, success rates, world tree, cards, damage, buffs and the
 * engrave draw. Pure formulas are called directly. Tests that need rows open a TablesTestScope
 * first, with RealData for the committed tables or Fixture for a few rows with known numbers, and
 * hold it until the end, because the static methods read from the loaded tables. The engrave tests
 * also script or count the random draws.
 */
namespace Game.Tests.Data;

public sealed class SkillTablesTests
{
    /// <summary>
    /// The total level is a gate: at 99 the value is 0, at 100 the full value of the skill's own
    /// level applies. Level 40 of OverAttackSpeedPower gives 0.2, which is 0.005 a level, and 19
    /// levels of OverMoveSpeedPower give 0.0475, which is 0.0025 a level.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillHiddenStatType.OverAttackSpeedPower, 40, 99, 0f)]
    [InlineData(GT_SkillHiddenStatType.OverAttackSpeedPower, 40, 100, 0.2f)]
    [InlineData(GT_SkillHiddenStatType.OverMoveSpeedPower, 19, 150, 0.0475f)]
    [InlineData(GT_SkillHiddenStatType.CooltimeReduce, 20, 100, 0.07f)]
    [InlineData(GT_SkillHiddenStatType.DefenseAndPenetration, 60, 100, 6f)]
    [InlineData(GT_SkillHiddenStatType.FireFriendly, 40, 100, 0.8f)]
    [InlineData(GT_SkillHiddenStatType.VoidResistance, 40, 100, 0.8f)]
    [InlineData(GT_SkillHiddenStatType.None, 40, 100, 0f)]
    public void Hidden_value_opens_at_a_total_level_of_100(GT_SkillHiddenStatType type, int level, int total, float expected) =>
        Assert.Equal(expected, G_SkillCardDataClass.GetHiddenValue(type, level, total), 5);

    /// <summary>
    /// The cost is 1 + (level - 1) / 40 in whole numbers, so level 40 still costs 1 and level 41 is
    /// the first to cost 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    public void Hidden_skill_cost_rises_every_40_levels(int level, int expected) =>
        Assert.Equal(expected, G_SkillCardDataClass.GetHiddenSkillLevelUpCost(level));

    /// <summary>
    /// The rate falls by 0.05 a level, stops at 0.2 and starts again at 1 after every 20 levels.
    /// Level 16 gives 1 - 15 x 0.05 = 0.25; level 20 would come to 0.05 and is held at 0.2; level
    /// 21 is back at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(2, 0.95f)]
    [InlineData(16, 0.25f)]
    [InlineData(17, 0.2f)]
    [InlineData(20, 0.2f)]
    [InlineData(21, 1.0f)]
    [InlineData(22, 0.95f)]
    [InlineData(41, 1.0f)]
    public void Success_rate_by_level(int level, float expected) =>
        Assert.Equal(expected, G_SkillCardDataClass.GetSuccessRate(level), 5);

    /// <summary>
    /// Two parts are added: one grows with each level, the other with each full hundred.
    /// MaxHpAndRegen at 250 has 250 x 0.1 = 25 and two full hundreds of 15 = 30, not 37.5. Above
    /// level 1000 the sum is multiplied as well, by 1.1 at 1100 and by 2 at 2000.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillWorldTreeStatType.Defense, 1100, (1.1f + 1.65f) * 1.1f)]
    [InlineData(GT_SkillWorldTreeStatType.Defense, 1000, 1.0f + 1.5f)]
    [InlineData(GT_SkillWorldTreeStatType.DefensePenetration, 50, 0.05f)]
    [InlineData(GT_SkillWorldTreeStatType.MaxHpAndRegen, 250, 25f + 30f)]
    [InlineData(GT_SkillWorldTreeStatType.UnifyElementPower, 100, 1f + 1.5f)]
    [InlineData(GT_SkillWorldTreeStatType.VoidSkillPower, 2000, (20f + 30f) * 2f)]
    [InlineData(GT_SkillWorldTreeStatType.None, 500, 0f)]
    public void World_tree_values(GT_SkillWorldTreeStatType type, int level, float expected) =>
        Assert.Equal(expected, G_SkillCardDataClass.GetWorldTreeValue(type, level), 3);

    /// <summary>
    /// For the single stats the cost climbs from 6 at level 0 to 6000 at 999 and starts again at 6
    /// at level 1000. UnifyElementPower still costs 1 at level 1999. A cost of 0 at 2000 marks the
    /// end and does not mean a free level, so a caller has to tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(GT_SkillWorldTreeStatType.Defense, 0, 6)]
    [InlineData(GT_SkillWorldTreeStatType.Defense, 999, 6000)]
    [InlineData(GT_SkillWorldTreeStatType.Defense, 1000, 6)]
    [InlineData(GT_SkillWorldTreeStatType.FireSkillPower, 1999, 6000)]
    [InlineData(GT_SkillWorldTreeStatType.VoidSkillPower, 2000, 0)]
    [InlineData(GT_SkillWorldTreeStatType.UnifyElementPower, 1999, 1)]
    [InlineData(GT_SkillWorldTreeStatType.UnifyElementPower, 2000, 0)]
    [InlineData(GT_SkillWorldTreeStatType.None, 10, 0)]
    public void World_tree_costs_end_at_level_2000(GT_SkillWorldTreeStatType type, int level, int expected) =>
        Assert.Equal(new BigInteger(expected), G_SkillCardDataClass.GetWorldTreeLevelUpCost(type, level));

    [Theory]
    [InlineData(GT_SkillWorldTreeStatType.UnifyElementPower, "All Element Damage", "icon_world_tree_1")]
    [InlineData(GT_SkillWorldTreeStatType.VoidSkillPower, "Void Skill Damage", "icon_world_tree_8")]
    [InlineData(GT_SkillWorldTreeStatType.None, "", "")]
    [InlineData(GT_SkillWorldTreeStatType.Count, "", "")]
    public void World_tree_names_and_icons(GT_SkillWorldTreeStatType type, string name, string icon)
    {
        // The names are texts and not keys, so the real tables have to be loaded.
        using var scope = TablesTestScope.RealData();
        Assert.Equal(name, G_SkillCardDataClass.GetWorldTreeStatName(type));
        Assert.Equal(icon, G_SkillCardDataClass.GetWorldTreeIconName(type));
    }

    /// <summary>
    /// In these rows the first digit of the skill ID goes with the element, 1 to 4 for fire, water,
    /// nature and void, whatever the digits after it are.
    /// </summary>
    [Theory]
    [InlineData(141004, GT_Element.Fire)]
    [InlineData(241004, GT_Element.Water)]
    [InlineData(341001, GT_Element.Nature)]
    [InlineData(441002, GT_Element.Void)]
    [InlineData(431012, GT_Element.Void)]
    [InlineData(111001, GT_Element.Fire)]
    public void Element_of_a_skill(int skillId, GT_Element expected)
    {
        using var scope = TablesTestScope.RealData();
        var skill = scope.Manager.GetData<G_SkillDataClass>(GT_DataTable.Skill, skillId);
        Assert.NotNull(skill);
        Assert.Equal(expected, skill.a_eElement);
    }

    [Fact]
    public void Every_card_has_its_skills_with_levels_and_the_first_card_is_there()
    {
        using var scope = TablesTestScope.RealData();
        Assert.True(scope.Manager.GetTable<G_GlobalDataTable>(GT_DataTable.SkillCard, out var cards));
        // The static count has to agree with the loaded table, or code that relies on the total
        // would miss cards.
        Assert.Equal(cards!.Count, G_SkillCardDataClass.a_iCardTotalCount);
        Assert.Contains(G_Constant.m_iFirstSkillCardID, cards.Keys);
        foreach (var elements in new[] { GT_Element.Fire, GT_Element.Water, GT_Element.Nature, GT_Element.Void })
            Assert.Contains(cards.Values.Cast<G_SkillCardDataClass>(), c => c.a_eElement == elements);
        foreach (G_SkillCardDataClass card in cards.Values)
        {
            // An ID of 0 marks an empty slot, and a card may lack a hidden skill, so zeros are
            // dropped before the lookups.
            var ids = card.a_arraySkillIDs.Append(card.a_iHiddenSkillID).Where(id => id != 0);
            foreach (var id in ids)
            {
                var skill = scope.Manager.GetData<G_SkillDataClass>(GT_DataTable.Skill, id);
                Assert.True(skill is not null, $"card {card.a_iID} names skill {id} without a row");
                // Card and skill hold their element separately, so a wrong ID in a card row would
                // show here even though the skill exists.
                Assert.Equal(card.a_eElement, skill.a_eElement);
                Assert.NotNull(scope.Manager.GetData<G_SkillShapeDataCalss>(GT_DataTable.SkillShape, skill.a_iShapeID));
                var level = G_SkillLevelDataClass.GetSkillLevelData(id);
                Assert.True(level is not null, $"skill {id} has no level row");
                // Damage is shared among the hits, so the real rows need at least one.
                Assert.True(level.a_iHitCount >= 1);
                if (level.a_iDebuffID != 0) Assert.NotNull(scope.Manager.GetData<G_SkillDebuffDataClass>(GT_DataTable.SkillDebuff, level.a_iDebuffID));
                if (skill.a_eType == GT_SkillType.Buff) Assert.NotNull(G_SkillBuffDataClass.GetSkillBuffData(id));
            }
            // For a card without a hidden skill this asks about ID 0, which must not count as a
            // hidden skill.
            Assert.Equal(card.a_iHiddenSkillID != 0, G_SkillDataClass.IsHiddenSkill(card.a_iHiddenSkillID));
        }
    }

    /// <summary>
    /// Skill 7001 shares its damage between two hits; skill 7002 has a hit count of 0 to reach the
    /// division's edge case.
    /// </summary>
    private const string LevelRows = """
        [{"ID":1,"SKILL_ID":7001,"SKILL_TYPE":0,"MAX_LEVEL":300,"INIT_DMG":2,"INC_DMG":4,"HIT_COUNT":2},
         {"ID":2,"SKILL_ID":7002,"SKILL_TYPE":0,"MAX_LEVEL":10,"INIT_DMG":3,"INC_DMG":1,"HIT_COUNT":0}]
        """;

    [Fact]
    public void Skill_damage_grows_by_level_steps_and_is_shared_by_the_hits()
    {
        using var scope = TablesTestScope.Fixture(("Skill", "SkillLevel", LevelRows));
        // Level 1 has no growth yet, so the initial 2 shared by two hits gives 1.
        Assert.Equal(1f, G_SkillLevelDataClass.GetSkillDamage(7001, 1));
        // Level 26: g = 2, growth = 4 x 25 x 2 x 26 / 1600.
        Assert.Equal((2f + 4f * 25 * 2 * 26 / 1600f) / 2f, G_SkillLevelDataClass.GetSkillDamage(7001, 26), 5);
        // Level 201: boosted by 20 %.
        Assert.Equal((2f + 4f * 200 * 9 * 201 / 1600f) * 1.2f / 2f, G_SkillLevelDataClass.GetSkillDamage(7001, 201), 2);
        // A row without hits deals its damage in one hit instead of an infinite number.
        Assert.Equal(3f, G_SkillLevelDataClass.GetSkillDamage(7002, 1));
        Assert.Equal(0f, G_SkillLevelDataClass.GetSkillDamage(9999, 1));
        // A skill without a level row counts as being at its top level, so a caller that checks
        // this first does not try to raise it. For 7001 the limit itself, 300, is already the top.
        Assert.True(G_SkillLevelDataClass.IsMaxLevel(9999, 1));
        Assert.False(G_SkillLevelDataClass.IsMaxLevel(7001, 299));
        Assert.True(G_SkillLevelDataClass.IsMaxLevel(7001, 300));
    }

    [Fact]
    public void A_skill_the_card_does_not_have_counts_as_its_first()
    {
        using var scope = TablesTestScope.RealData();
        var card = scope.Manager.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, 410001)!;
        Assert.Equal(2, card.GetSkillNumber(card.a_arraySkillIDs[2]));
        Assert.Equal(0, card.GetSkillNumber(card.a_arraySkillIDs[0]));
        // Skill 141004 is not on this card, yet the answer is 0 as for the first skill. The number
        // alone therefore does not prove that the card has the skill.
        Assert.Equal(0, card.GetSkillNumber(141004));
    }

    [Fact]
    public void Buff_value_grows_by_level()
    {
        using var scope = TablesTestScope.Fixture(("Skill", "SkillBuff",
            """[{"ID":1,"SKILL_ID":7003,"TYPE":1,"TIME":10,"INIT_VALUE":0.1,"INC_VALUE":0.01}]"""));
        Assert.Equal(0.1f, G_SkillBuffDataClass.GetBuffValue(1, 7003), 5);
        // Level 10 has nine increases: 0.1 + 9 x 0.01 = 0.19. The level is the first argument and
        // the skill ID the second; a skill without a buff row gives 0.
        Assert.Equal(0.19f, G_SkillBuffDataClass.GetBuffValue(10, 7003), 5);
        Assert.Equal(0f, G_SkillBuffDataClass.GetBuffValue(10, 7004));
    }

    // Grade 1: Power (weight 10), MaxHp (10), CritPower (10), HpRegen (10).
    private const string EngraveRows = """
        [{"ID":11,"GRADE":1,"STAT_TYPE":1,"RATIO":10,"VALUE":0.1},{"ID":12,"GRADE":1,"STAT_TYPE":5,"RATIO":10,"VALUE":0.1},
         {"ID":13,"GRADE":1,"STAT_TYPE":2,"RATIO":10,"VALUE":0.1},{"ID":14,"GRADE":1,"STAT_TYPE":14,"RATIO":10,"VALUE":0.1},
         {"ID":21,"GRADE":2,"STAT_TYPE":1,"RATIO":50,"VALUE":0.2},
         {"ID":31,"GRADE":3,"STAT_TYPE":5,"RATIO":5,"VALUE":0.2},{"ID":32,"GRADE":3,"STAT_TYPE":14,"RATIO":5,"VALUE":0.2}]
        """;

    /// <summary>
    /// The four weights of grade 1 add up to 40, and a draw picks the option in whose stretch it
    /// falls. A draw that lands on an HP option or on the current one is thrown away and repeated,
    /// so the scripted numbers are used up in order.
    /// </summary>
    [Fact]
    public void Engrave_draw_skips_hp_options_and_the_current_option()
    {
        using var scope = TablesTestScope.Fixture(("Skill", "CardEngrave", EngraveRows));
        // 15 lands on MaxHp, 35 on HpRegen, 5 on the current option 11, then 25 on CritPower.
        scope.IntDraws(15, 35, 5, 25);
        Assert.Equal(13, G_SkillCardEngraveDataClass.GetEngraveStatType(GT_SkillGrade.Low, 11)?.a_iID);
        // A draw of 10, equal to the weight of the first option, ends with option 11. Option 11 is
        // open again because the current one is now 13.
        scope.IntDraws(10);
        Assert.Equal(11, G_SkillCardEngraveDataClass.GetEngraveStatType(GT_SkillGrade.Low, 13)?.a_iID);
    }

    [Theory]
    [InlineData(GT_SkillGrade.Mid, 21)] // the single option is the current one
    [InlineData(GT_SkillGrade.High, 0)] // only HP options
    [InlineData(GT_SkillGrade.VeryHigh, 0)] // no options at all
    public void Engrave_draw_ends_with_an_error_when_nothing_can_be_drawn(GT_SkillGrade grade, int current)
    {
        using var scope = TablesTestScope.Fixture(("Skill", "CardEngrave", EngraveRows));
        int draws = 0;
        // Counts the calls and returns 0 each time, so the draw cannot get out by luck and the
        // limit on repeats is what ends it.
        G_DesignRandom.RandomInt = max => { draws++; return 0; };
        // Clears what loading wrote to the log, so that the check for a single error sees only the
        // lines of the draw.
        scope.Data.Lines.Clear();
        Assert.Null(G_SkillCardEngraveDataClass.GetEngraveStatType(grade, current));
        // The upper limit shows that the repeats come to an end; a grade without options may do
        // without any draw.
        Assert.True(draws <= 100);
        Assert.Single(scope.Data.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Skill Card Engrave Data Error", StringComparison.Ordinal));
    }

    [Fact]
    public void Engrave_draw_of_the_real_options_never_gives_hp_or_the_current_option()
    {
        using var scope = TablesTestScope.RealData();
        // One draw could miss the barred options by chance, so it is repeated 200 times.
        for (int i = 0; i < 200; i++)
        {
            var drawn = G_SkillCardEngraveDataClass.GetEngraveStatType(GT_SkillGrade.VeryHigh, 401);
            Assert.NotNull(drawn);
            Assert.NotEqual(401, drawn.a_iID);
            // The option must come from the grade asked for, not just from any allowed row.
            Assert.Equal(GT_SkillGrade.VeryHigh, drawn.a_eGrade);
            Assert.DoesNotContain(drawn.a_eType, new[] { GT_SkillEngraveStatType.MaxHp, GT_SkillEngraveStatType.HpRegen });
        }
    }
}
