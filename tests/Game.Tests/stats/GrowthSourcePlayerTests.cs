/*
 * Checks growth sources that read the player's saved progress: talents, trained stats, abilities,
 * awakening and the training room. Each test sets levels in the fixture's player data, adds design
 * rows where the source needs them, refreshes the source and compares its fields. The sources
 * differ in how they combine entries: ability lines and awakening rows add up, while talents of
 * one stat type overwrite each other. Ids and types that match nothing are expected to give zero
 * or be skipped without an exception.
 */
namespace Game.Tests.Stats;

public sealed class GrowthSourcePlayerTests
{
    /// <summary>
    /// STAT_VALUE is the gain per talent level, so a talent's value is this number times the
    /// player's level in it.
    /// </summary>
    private static object Talent(int iID, GT_TalentStatType eStat, float fValue) =>
        new { ID = iID, TYPE = 0, STAT_TYPE = (int)eStat, STAT_VALUE = fValue, MAX_LEVEL = 100, COST_AMOUNT = "1" };

    /// <summary>
    /// Talent 2 gives 0.5 × 2 = 1 and talent 1 gives 0.1 × 3 = 0.3. Both write the same field, so
    /// the order of refreshes decides what remains, and the two never sum to 1.3.
    /// </summary>
    [Fact]
    public void Two_talents_of_one_stat_type_the_last_refreshed_wins_and_account_talents_scale_with_the_account_level()
    {
        using var fx = new StatSourceFixture(("Character", "Talent", StatSourceFixture.Rows(
            Talent(1, GT_TalentStatType.Power, 0.1f), Talent(2, GT_TalentStatType.Power, 0.5f),
            Talent(3, GT_TalentStatType.AccountPower, 0.01f))));
        fx.Char.m_dicTalentStatLevelInfo[1] = 3;
        fx.Char.m_dicTalentStatLevelInfo[2] = 2;
        fx.Char.m_dicTalentStatLevelInfo[3] = 4;
        fx.Mgr.a_vUserAccountData.m_iAccountLevel = 10;
        var talent = new G_Talent();

        Assert.Equal(GT_TalentStatType.Power, talent.UpdateStatStatus(2));
        Assert.Equal(GT_TalentStatType.Power, talent.UpdateStatStatus(1));
        Assert.Equal(0.3f, talent.m_fPower, 6);
        talent.UpdateStatStatus(2);
        Assert.Equal(1.0f, talent.m_fPower, 6);

        // The account talent multiplies in account level 10: 0.01 × 10 × 4 = 0.4.
        talent.UpdateStatStatus(3);
        Assert.Equal(0.01f * 10 * 4, talent.m_fAccountPower, 6);
        // The screen's value leaves the account level out.
        Assert.Equal(0.01f * 4, talent.GetStatValue(3, 4), 6);

        // An id without a design row reports None and a value of 0, so callers can pass unknown
        // ids without handling an exception.
        Assert.Equal(GT_TalentStatType.None, talent.UpdateStatStatus(99));
        Assert.Equal(0f, talent.GetStatValue(99, 4));
    }

    /// <summary>
    /// Level 7 gives 7 × 0.1 = 0.7 in the field of the Equipment type alone. Count is passed as
    /// well, to check that it is ignored and disturbs nothing.
    /// </summary>
    [Fact]
    public void Talent_types_give_a_tenth_per_level()
    {
        using var fx = new StatSourceFixture();
        fx.Char.m_dicTalentLevelInfo[(int)GT_TalentType.Equipment] = 7;
        var talent = new G_Talent();
        talent.UpdateTypeStatus(GT_TalentType.Equipment);
        talent.UpdateTypeStatus(GT_TalentType.Count);
        Assert.Equal(0.7f, talent.m_fTypePower, 6);
        Assert.Equal(0f, talent.m_fTypeSkillPower);
    }

    /// <summary>
    /// Level 250 gives 0.5 × 250 × 250 + 250 + 20 = 31520 from the formula alone, as the row's
    /// increase is 0. The crit rate does use its row: 0.001 × 100 = 0.1.
    /// </summary>
    [Fact]
    public void Trained_stats_refresh_every_row_at_the_players_level_and_preview_another_level()
    {
        using var fx = new StatSourceFixture(("Character", "Stat", StatSourceFixture.Rows(
            new { ID = 1, TYPE = (int)GT_StatType.Power_Gold, TYPE_2 = (int)GT_StatCalcType.Power, STAT_INCREASE_VALUE = 0, MAX_LEVEL = 1000, COST_AMOUNT = "1" },
            new { ID = 2, TYPE = (int)GT_StatType.CritRate, TYPE_2 = (int)GT_StatCalcType.CritRate, STAT_INCREASE_VALUE = 0.001, MAX_LEVEL = 1000, COST_AMOUNT = "1" })));
        fx.Mgr.a_vUserCharStatData.SetStatLevel(GT_StatType.Power_Gold, 250);
        fx.Mgr.a_vUserCharStatData.SetStatLevel(GT_StatType.CritRate, 100);
        var source = new G_StatStauts();
        source.UpdateStat();
        Assert.Equal(31520d, source.m_fPower);
        Assert.Equal(0.1f, source.m_fCritRate, 5);

        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, 1)!;
        // The level handed in takes the place of the saved 250, so this one row now reads 31771.5.
        source.UpdateStat(row, 251);
        Assert.Equal(0.5f * 251 * 251 + 251 + 20, source.GetStatValue(row), 3);
    }

    /// <summary>
    /// Page 0 holds a power line of 9 that would lift the total to 9.75 if the selected page were
    /// ignored. Page 1 gives 0.5 + 0.25 = 0.75.
    /// </summary>
    [Fact]
    public void Ability_lines_of_the_selected_page_add_up_and_other_types_are_skipped()
    {
        using var fx = new StatSourceFixture();
        var ability = fx.Mgr.a_vUserCharAbilityData;
        ability.m_iSelectPage = 1;
        ability.m_dicAbilityList[0] = [new G_SimpleAbilityInfo(0, 0, (int)GT_AbilityStatType.Power, 9f)];
        ability.m_dicAbilityList[1] =
        [
            new G_SimpleAbilityInfo(1, 0, (int)GT_AbilityStatType.Power, 0.5f),
            new G_SimpleAbilityInfo(1, 0, (int)GT_AbilityStatType.Power, 0.25f),
            new G_SimpleAbilityInfo(1, 0, (int)GT_AbilityStatType.GainItemRate, 0.1f),
            new G_SimpleAbilityInfo(1, 0, 77, 5f),
        ];
        var source = new G_AbilityStatus();
        source.UpdateStatus();
        Assert.Equal(0.75f, source.m_fPower);
        Assert.Equal(0.1f, source.m_fGainItem);
    }

    /// <summary>
    /// Builds one row as JSON text, with numeric types written bare and values written as quoted
    /// strings. All seven stat slots are filled in, and unused ones carry type 0 and value 0.
    /// </summary>
    private static string Awakening(int iID, int iLevel, string strType1, string strValue1, string strType2 = "0", string strValue2 = "0") =>
        $$"""
        {"ID":{{iID}},"GRADE":0,"STEP":1,"LEVEL":{{iLevel}},"COST_TYPE_1":132,"COST_VALUE_1":"10",
         "REQ_MISSION_ID_1":0,"REQ_MISSION_ID_2":0,"REQ_MISSION_ID_3":0,"REQ_MISSION_ID_4":0,"REQ_MISSION_ID_5":0,
         "STAT_TYPE_1":{{strType1}},"STAT_VALUE_1":"{{strValue1}}","STAT_TYPE_2":{{strType2}},"STAT_VALUE_2":"{{strValue2}}",
         "STAT_TYPE_3":0,"STAT_VALUE_3":"0","STAT_TYPE_4":0,"STAT_VALUE_4":"0","STAT_TYPE_5":0,"STAT_VALUE_5":"0",
         "STAT_TYPE_6":0,"STAT_VALUE_6":"0","STAT_TYPE_7":0,"STAT_VALUE_7":"0"}
        """;

    /// <summary>
    /// At awakening level 2 the power is 0.1 + 0.2 = 0.3. Row 3 would make it 0.7.
    /// </summary>
    [Fact]
    public void Awakening_sums_rows_up_to_the_level_and_stops_at_the_first_row_above_it()
    {
        using var fx = new StatSourceFixture(("Character", "Awakening",
            "[" + Awakening(1, 1, "1", "0.1", "9", "0.01") + "," + Awakening(2, 2, "1", "0.2") + "," + Awakening(3, 3, "1", "0.4") + "]"));
        fx.Char.m_iAwakeningLevel = 2;
        // Makes sure that all three rows were loaded, so that the missing 0.4 is due to the level
        // and not to a lost row.
        Assert.Equal(3, G_CharacterAwakeningData.a_vLevelData.Count);
        var source = new G_AwakeningStatus();
        source.UpdateAwakeningStatus();
        Assert.Equal(0.3d, source.m_fPower, 9);
        Assert.Equal(0.01f, source.m_fDefense);
        // The field is a float and the method returns a double. Widening 0.01f does not give
        // exactly 0.01d, so the expected value has to be cast the same way.
        Assert.Equal((double)0.01f, source.GetStatusValue(GT_AwakeningStatType.Defense));
        Assert.Equal(0d, source.GetStatusValue(GT_AwakeningStatType.Count));
    }

    /// <summary>
    /// A training value needs two inputs, the stat's own level and the growth level of the matching
    /// equipment. For the weapon, 12000 and 390 give 324.
    /// </summary>
    [Fact]
    public void Training_room_reads_the_training_level_and_the_equipments_growth_level()
    {
        using var fx = new StatSourceFixture();
        fx.Char.m_dicTrainingStatLevelinfo[(int)GT_TrainingStatType.Weapon_NormalAttackPower] = 12000;
        fx.Char.m_dicTrainingStatLevelinfo[(int)GT_TrainingStatType.Neckless_Power] = 500;
        fx.Mgr.a_vUserCharEquipData.m_dicEquipmentGrowthLevel[GT_EquipmentType.Weapon] =
            new G_EquipGrowthLevelData { m_eType = GT_EquipmentType.Weapon, m_iLevel = 390 };
        var source = new G_TrainingRoom();
        source.UpdateTraningStat(GT_TrainingStatType.Weapon_NormalAttackPower);
        source.UpdateTraningStat(GT_TrainingStatType.Neckless_Power);
        // Count matches no stat, and the call must return without touching the two values just
        // written.
        source.UpdateTraningStat(GT_TrainingStatType.Count);
        Assert.Equal(324f, source.m_fWeaponNormalAttackPower, 3);
        // A necklace never grown counts as growth level 1.
        Assert.Equal(G_TrainingRoom.CalcValue(GT_TrainingStatType.Neckless_Power, 500, 1), source.m_fNecklessPower);
        Assert.Equal(source.m_fNecklessPower, source.GetTrainingStatValue(GT_TrainingStatType.Neckless_Power));
        Assert.Equal(0f, source.GetTrainingStatValue(GT_TrainingStatType.None));
    }
}
