/*
 * Exercises the character row's jinny, enchant, preset and magic book code, mostly on rows built
 * in memory. Tests that read table values call Start first, which adds the design rows before
 * Init; the preset and magic book tests run without a host. One test covers saving: it uses the
 * manager's own row and compares it with a fresh load from storage. An equip slot holds a jinny
 * ID, or 0 when empty, and the preset pages run from 0 to 7.
 */
namespace Game.Tests.player;

public sealed class UserCharJinnyAndPresetTests
{
    private static Engine.Hosting.HeadlessHost Start()
    {
        var host = PlayerDataHost.Create();
        RowColumnFixture.ResetDesignData();
        RowColumnFixture.AddCharacterRows();
        PlayerDataHost.Init();
        return host;
    }

    [Fact]
    public void Copies_equip_slots_and_totals()
    {
        using var host = Start();
        var row = new G_UserCharData();
        row.UpdateJinnyInfo(11, 2, 3, 40, 0, false);
        row.UpdateJinnyInfo(12, 4, 1, 2, 0, false);
        // The count must exceed the amount asked for: with 3 copies, 2 is enough and 3 is not. A
        // jinny the row does not own fails even for 0.
        Assert.True(row.IsEnoughJinny(11, 2));
        Assert.False(row.IsEnoughJinny(11, 3));
        Assert.False(row.IsEnoughJinny(13, 0));
        Assert.Equal(42, row.GetJinnyTotalLevel());

        // Since 0 marks an empty slot, asking whether jinny 0 is equipped asks whether a slot is
        // free.
        Assert.True(row.IsEquippedJinny(0));
        row.EquipJinny(11);
        // A jinny holds one slot at most.
        row.EquipJinny(11);
        Assert.Equal([11, 0, 0], row.m_arrayEquippedJinnyID);
        row.EquipJinny(12);
        // Equipping does not look for the jinny in the owned map: 14 was never added to this row,
        // yet it takes the third slot.
        row.EquipJinny(14);
        Assert.True(row.IsMaxEquippedJinny());
        Assert.False(row.IsEquippedJinny(0));
        // With all three slots taken, a further jinny is dropped and nothing is replaced.
        row.EquipJinny(13);
        Assert.Equal([11, 12, 14], row.m_arrayEquippedJinnyID);
        // Removing a jinny leaves a 0 in its place; the others keep their slots, so positions stay
        // stable.
        row.UnEquipJinny(11);
        Assert.Equal([0, 12, 14], row.m_arrayEquippedJinnyID);
        // Growing the array keeps the old slots in order and appends empty ones.
        row.ResizeEquipJinnyArray(5);
        Assert.Equal([0, 12, 14, 0, 0], row.m_arrayEquippedJinnyID);
    }

    [Fact]
    public void A_new_jinny_takes_its_stat_types_from_the_table_and_an_update_keeps_them()
    {
        using var host = Start();
        var row = new G_UserCharData();
        row.UpdateJinnyInfo(11, 2, 1, 1, 0, false);
        var jinny = row.m_dicJinnyInfo[11];
        // Special stat type 3 and GainGold come from the table row of jinny 11, and a new jinny
        // starts with a special lock state of 1.
        Assert.Equal((3, GT_JinnyStatType.GainGold, 1), (jinny.m_iSpecialStatType, jinny.m_eStatType, jinny.m_iSpecialLockState));

        var update = new G_SimpleJinnyData { m_iID = 11, m_iGrade = 3, m_iCount = 6, m_iLevel = 9, m_iOverLevel = 2, m_iEnchantID4 = 44,
            m_iEnchantLockState4 = 1, m_iSpecialStatType = 5, m_eStatType = GT_JinnyStatType.GainWog, m_iSpecialLockState = 0, m_iProtectJinnyState = 1 };
        // For an owned jinny the values are copied into the existing object, so references held
        // elsewhere stay valid. Grade, counts, levels, enchants, lock and protect states are taken
        // over, while the 5 and GainWog of the update are ignored.
        row.UpdateJinnyInfo(update, false);
        Assert.Same(jinny, row.m_dicJinnyInfo[11]);
        Assert.Equal((3, 6, 9, 2), (jinny.m_iGrade, jinny.m_iCount, jinny.m_iLevel, jinny.m_iOverLevel));
        Assert.Equal((44, 1), jinny.GetEnchantInfo(4));
        Assert.Equal((3, GT_JinnyStatType.GainGold, 0, 1), (jinny.m_iSpecialStatType, jinny.m_eStatType, jinny.m_iSpecialLockState, jinny.m_iProtectJinnyState));

        var added = new G_SimpleJinnyData { m_iID = 12, m_iSpecialStatType = 5 };
        // For a jinny not yet owned the passed object itself goes into the map, and its stat types
        // are overwritten from the table: special type 5 becomes 1. The caller therefore shares
        // this object with the row afterwards.
        row.UpdateJinnyInfo(added, false);
        Assert.Same(added, row.m_dicJinnyInfo[12]);
        Assert.Equal((1, GT_JinnyStatType.SkillPower), (added.m_iSpecialStatType, added.m_eStatType));
    }

    [Fact]
    public void A_jinny_the_table_does_not_know_stays_owned_without_stats()
    {
        using var host = Start();
        var row = new G_UserCharData();
        // An ID missing from the table is no parse error: the entry is kept with stat types 0 and
        // None, both values come out as 0, and writing the text back gives the same leading
        // fields.
        Assert.True(row.SetJinnyStatusInfo("77_6_2_30_1_0_0_0_0_0_0_0_0_0_0_4_1_0", false));
        var jinny = row.m_dicJinnyInfo[77];
        Assert.Equal((0, GT_JinnyStatType.None), (jinny.m_iSpecialStatType, jinny.m_eStatType));
        Assert.Equal(0f, jinny.GetEffectValue(0));
        Assert.Equal(0f, jinny.GetHoldingsValue());
        Assert.StartsWith("77_6_2_30_1_", row.GetJinnyStatusInfo());
    }

    [Fact]
    public void Effect_and_holding_values_follow_level_and_over_growth()
    {
        using var host = Start();
        var jinny = new G_SimpleJinnyData(11, 2, 1, 700, 19, G_SimpleJinnyData.GetJinnyData(11));
        // E = 10: 2 + 8 * (19 / 19) + 10 * 700 * 0.001.
        Assert.Equal(17f, jinny.GetEffectValue(0), 4);
        // The argument is a number of levels added to the current one. At level 700 one more gives
        // 0, while level 690 plus 10 below still reaches 700 and is valued.
        Assert.Equal(0f, jinny.GetEffectValue(1));
        jinny.m_iLevel = 690;
        jinny.m_iOverLevel = 0;
        // Without over-levels the 8-point term disappears, leaving 2 + 7 = 9.
        Assert.Equal(2f + 10f * 700f * 0.001f, jinny.GetEffectValue(10), 4);
        jinny.m_iOverLevel = 3;
        Assert.Equal(8f, jinny.GetHoldingsValue());
        Assert.Equal(0f, new G_SimpleJinnyData().GetEffectValue(0));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "text_key_soul_crit_rate")]
    [InlineData(5, "text_key_soul_defense")]
    [InlineData(6, "")]
    public void The_special_stat_is_named_by_its_text_key(int type, string key) =>
        Assert.Equal(key, new G_SimpleJinnyData { m_iSpecialStatType = type }.GetSpecialName());

    [Fact]
    public void Enchant_slots_outside_one_to_five_are_ignored()
    {
        var jinny = new G_SimpleJinnyData();
        jinny.SetEnchantInfo(0, 9);
        jinny.SetEnchantInfo(6, 9);
        jinny.SetEnchantLockState(6, 1);
        Assert.Equal((0, 0), jinny.GetEnchantInfo(6));
        // The protect state accepts 0 or 1, so 2 leaves it at 0.
        jinny.ProtectJinny(2);
        Assert.Equal(0, jinny.m_iProtectJinnyState);
        var costume = new G_SimpleCostumeData();
        // Costumes have three enchant slots where jinnies have five, so slot 4 is ignored here and
        // reads back as (0, 0).
        costume.SetEnchantInfo(4, 9);
        costume.SetEnchantInfo(3, 8);
        costume.SetEnchantLockState(3, 1);
        Assert.Equal((8, 1), costume.GetEnchantInfo(3));
        Assert.Equal((0, 0), costume.GetEnchantInfo(4));
    }

    [Fact]
    public void The_saving_jinny_operations_store_the_row_and_raise_its_flag()
    {
        using var host = Start();
        var mgr = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        var row = mgr.a_vUserCharData;

        // Jinny 11 is not owned yet, so there is nothing to protect, and neither a save nor the
        // upload flag may follow.
        row.UpdateJinnyProtectState(11, 1);
        Assert.False(backend.FLAG_UPDATE_USER_CHAR_DB);
        // The last argument decides about saving. With false the change stays in memory, which the
        // fresh load shows by not containing jinny 11.
        row.UpdateJinnyInfo(11, 2, 1, 1, 0, false);
        Assert.False(backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.False(mgr.LoadUserCharData().m_dicJinnyInfo.ContainsKey(11));

        row.UpdateJinnyInfo(11, 2, 2, 5, 0, true);
        Assert.True(backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.Equal(5, mgr.LoadUserCharData().m_dicJinnyInfo[11].m_iLevel);

        // Lowered by hand, because the flag is still up from the update above and would otherwise
        // hide whether the protect call raises it.
        backend.FLAG_UPDATE_USER_CHAR_DB = false;
        row.UpdateJinnyProtectState(11, 1);
        Assert.True(backend.FLAG_UPDATE_USER_CHAR_DB);
        Assert.Equal(1, mgr.LoadUserCharData().m_dicJinnyInfo[11].m_iProtectJinnyState);
    }

    [Fact]
    public void Presets_copy_the_equipped_jinnies_and_talent_levels()
    {
        var row = new G_UserCharData();
        row.m_arrayEquippedJinnyID = [11, 0, 12];
        row.SetJinnyPresetData(3);
        Assert.Equal([11, 0, 12], row.m_vJinnyPreset[3]);
        // Page 8 lies past the last page; the call must return without throwing.
        row.SetJinnyPresetData(8);

        // Storing talents merges into the page: talent 500 is not among the row's levels but
        // survives beside the copied 101 and 102.
        row.m_vTalentPreset[1][500] = 2;
        row.UpdateTalentStatLevel(101, 4);
        row.UpdateTalentStatLevel(102, 1);
        row.SetTalentPresetData(1);
        Assert.Equal(new Dictionary<int, int> { [500] = 2, [101] = 4, [102] = 1 }, row.m_vTalentPreset[1]);
        // Adds the row's talents to each page at level 0 where they are missing. Levels already
        // there stay, so page 1 keeps 4 for talent 101 while page 6 gets 0.
        row.ZeroSetTalentPresetData();
        Assert.All(row.m_vTalentPreset, page => Assert.True(page.ContainsKey(101) && page.ContainsKey(102)));
        Assert.Equal(4, row.m_vTalentPreset[1][101]);
        Assert.Equal(0, row.m_vTalentPreset[6][101]);
    }

    [Fact]
    public void The_first_preset_repair_fills_only_families_that_are_all_empty()
    {
        var row = new G_UserCharData { m_iEquippedAuraID = 61 };
        row.m_arrayEquippedJinnyID = [11, 12, 0];
        row.UpdateTalentStatLevel(101, 4);
        row.m_arrayAuraPreset = [0, 0, 0, 0, 0];
        // All three families are empty here, so page 0 receives the equipped aura, the equipped
        // jinnies and the talent levels; later talent pages get the same keys at level 0.
        row.CheckAndCreateFirstPreset();
        Assert.Equal([61, 0, 0, 0, 0, 0, 0, 0], row.m_arrayAuraPreset);
        Assert.Equal([11, 12, 0], row.m_vJinnyPreset[0]);
        Assert.Equal(4, row.m_vTalentPreset[0][101]);
        Assert.Equal(0, row.m_vTalentPreset[7][101]);

        var kept = new G_UserCharData { m_iEquippedAuraID = 61 };
        // One entry anywhere makes a family count as filled, even a talent stored at level 0 as on
        // page 4 below. Page 0 then stays empty although something is equipped.
        kept.m_arrayAuraPreset[5] = 9;
        kept.m_vJinnyPreset[2] = [1, 0, 0];
        kept.m_vTalentPreset[4][7] = 0;
        kept.m_arrayEquippedJinnyID = [11, 12, 0];
        kept.UpdateTalentStatLevel(101, 4);
        kept.CheckAndCreateFirstPreset();
        Assert.Equal(0, kept.m_arrayAuraPreset[0]);
        Assert.Equal([0, 0, 0], kept.m_vJinnyPreset[0]);
        Assert.Empty(kept.m_vTalentPreset[0]);
    }

    [Fact]
    public void Clear_puts_back_the_new_row()
    {
        using var host = Start();
        var row = new G_UserCharData { m_iEquippedWingID = 4, m_iEquippedWeaponSkinID = 3, m_iEquippedShieldSkinID = 3, m_iEquippedWingSkinID = 4 };
        row.UpdateTalentStatLevel(101, 4);
        row.SetTalentPresetData(0);
        row.UpdateJinnyInfo(11, 1, 1, 1, 0, false);
        row.EquipJinny(11);
        row.m_strInDate = "key";
        row.Clear();
        // Comparing the serialized text covers the whole stored row at once, so a member that
        // Clear forgets shows up here.
        Assert.Equal(PlayerDataHost.RowJson(new G_UserCharData()), PlayerDataHost.RowJson(row));
        Assert.All(row.m_vTalentPreset, Assert.Empty);
    }

    [Theory]
    [InlineData(47199, false)]
    [InlineData(47200, true)]
    public void The_mystic_book_opens_past_the_ancient_total(int total, bool open)
    {
        var row = new G_UserCharData();
        // Types 17 and 22 add up to the ancient total, while the 5000 on type 23 must not count.
        // For 47199 that is 47099 + 100, one short of the inclusive limit of 47200.
        row.UpdateMagicBookLevel((GT_MagicBookStatType)17, total - 100);
        row.UpdateMagicBookLevel((GT_MagicBookStatType)22, 100);
        row.UpdateMagicBookLevel((GT_MagicBookStatType)23, 5000);
        Assert.Equal(total, row.GetTotalAncientMagicBookLevel());
        Assert.Equal(open, row.IsAncientMagicBookMAX());
    }
}
