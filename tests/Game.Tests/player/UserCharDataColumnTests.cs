/*
 * Checks how the hero row turns its levels, equipment, costumes, presets, talents and jinnies into
 * server columns and back. Start prepares the host, the design tables and the manager, and Filled
 * gives a row with data for the columns, which tests write out, read into another row or damage.
 * Entries with an unexpected number of fields are mostly skipped, while a bad number in a
 * well-formed entry refuses the text, and with it the whole server row. The last test goes through
 * the manager, as reading jinnies there also stores the row and raises a backend flag.
 */
namespace Game.Tests.player;

public sealed class UserCharDataColumnTests
{
    /// <summary>
    /// The design rows are put in place before Init runs. The caller owns the returned host and has
    /// to dispose it.
    /// </summary>
    private static Engine.Hosting.HeadlessHost Start()
    {
        var host = PlayerDataHost.Create();
        RowColumnFixture.ResetDesignData();
        RowColumnFixture.AddCharacterRows();
        PlayerDataHost.Init();
        return host;
    }

    /// <summary>A hero with something in every column.</summary>
    private static G_UserCharData Filled()
    {
        var row = new G_UserCharData
        {
            m_iLevel = 345, m_iOverLevel = 12, m_iAwakeningLevel = 3,
            m_iEquippedWeaponID = 5, m_iEquippedShieldID = 26, m_iEquippiedRingID = 41, m_iEquippedAuraID = 61,
            m_iEquippedCostumeID = 7, m_iEquippedPetID = 3, m_iEquipedNecklessID = 81, m_iEquippedWingID = 4,
            m_iEquippedWeaponSkinID = 1001, m_iEquippedShieldSkinID = 1002, m_iEquippedWingSkinID = 4,
            m_iAuraSelectedPresetPage = 2, m_iJinnySelectedPresetPage = 1, m_iTalentSelectedPresetPage = 3,
        };
        row.m_arrayEquippedJinnyID = [11, 0, 12];
        // Costume 1 has only zeros after its buy state and costume 7 has mixed values, so the
        // round trip covers a plain entry and a full one.
        row.UpdateCostumeInfo(1, 1, 0, 0f, 0, 0, 0, 0, 0, 0);
        row.UpdateCostumeInfo(7, 1, 1, 12.5f, 3, 0, 9, 1, 0, 1);
        row.UpdateMagicBookLevel((GT_MagicBookStatType)4, 20);
        row.UpdateMagicBookLevel((GT_MagicBookStatType)18, 7);
        row.UpdateTalentTypeLevel(GT_TalentType.Equipment, 5);
        row.UpdateTalentStatLevel(101, 3);
        row.UpdateTalentStatLevel(102, 5);
        row.SetTrainingLevel((GT_TrainingStatType)4, 9);
        row.UpdateJinnyInfo(11, 2, 4, 120, 3, false);
        row.UpdateJinnyInfo(12, 4, 1, 700, 0, false);
        // The entry exists only after UpdateJinnyInfo has added it, so the enchants, the lock and
        // the protection are set afterwards. Enchant slots count from 1: slots 2 and 5 become
        // 0_301_0_0_305 in the column, and the lock on slot 2 becomes 0_1_0_0_0.
        var jinny = row.m_dicJinnyInfo[11];
        jinny.SetEnchantInfo(2, 301);
        jinny.SetEnchantLockState(2, 1);
        jinny.SetEnchantInfo(5, 305);
        jinny.ProtectJinny(1);
        row.m_arrayAuraPreset = [61, 62, 0, 63, 0, 0, 0, 64];
        row.m_vJinnyPreset[0] = [11, 0, 12];
        row.m_vJinnyPreset[4] = [12, 11, 0];
        // Page 0 repeats the talent levels set above, and page n after it holds 0 for talent 101
        // and n for talent 102. The pages all differ, so one read into the wrong place would show.
        for (int page = 0; page < 8; page++)
        {
            row.m_vTalentPreset[page][101] = page == 0 ? 3 : 0;
            row.m_vTalentPreset[page][102] = page == 0 ? 5 : page;
        }
        return row;
    }

    [Fact]
    public void A_new_row_writes_the_known_texts()
    {
        using var host = Start();
        var columns = new G_UserCharData().GetServerColumns();
        // Types 1 to 37 are written even at level 0, as 1_0^2_0 and so on up to 37_0.
        string magicBook = string.Join("^", Enumerable.Range(1, 37).Select(t => $"{t}_0"));
        // The columns are compared as JSON text, so their order is fixed here too. In equippedInfo
        // the number 9 does not occur and entry 8 carries three jinny slots; the seven asterisks
        // of talentPresetInfo separate eight empty pages.
        var expected = new JsonObject
        {
            ["level"] = 1,
            ["overLevel"] = 0,
            ["equippedInfo"] = "1_1^2_21^3_0^4_0^5_1^6_0^7_0^8_0_0_0^10_0",
            ["costumeInfo"] = "",
            ["auraPresetPage"] = 0,
            ["auraPresetInfo"] = "0_0_0_0_0_0_0_0",
            ["skinInfo"] = "0^0^0",
            ["magicBookInfo"] = magicBook,
            ["talentInfo"] = "",
            ["talentStatInfo"] = "",
            ["trainingStatInfo"] = "",
            ["jinnyInfo"] = "",
            ["jinnyPresetPage"] = 0,
            ["jinnyPresetInfo"] = "0_0_0^0_0_0^0_0_0^0_0_0^0_0_0^0_0_0^0_0_0^0_0_0",
            ["talentPresetPage"] = 0,
            ["talentPresetInfo"] = "*******",
            ["awakening"] = 0,
        };
        Assert.Equal(expected.ToJsonString(), columns.ToJsonString());
    }

    [Fact]
    public void Every_column_reads_back_into_a_cleared_row()
    {
        using var host = Start();
        var source = Filled();
        source.m_strInDate = "2024-05-01T10:00:00.000Z";
        var written = source.GetServerColumns();
        // Each jinny takes 18 numbers: five basic ones, five enchants, five locks and three more,
        // the last of which is 1 for the protected jinny 11 and 0 for jinny 12.
        Assert.Equal(
            "11_2_4_120_3_0_301_0_0_305_0_1_0_0_0_3_1_1^12_4_1_700_0_0_0_0_0_0_0_0_0_0_0_1_1_0",
            RowColumnFixture.Text(written, "jinnyInfo"));
        Assert.Equal("1_1_0_0.00_0_0_0_0_0_0^7_1_1_12.50_3_0_9_1_0_1", RowColumnFixture.Text(written, "costumeInfo"));

        var read = new G_UserCharData();
        Assert.True(read.SetServerColumns(RowColumnFixture.Row(written, ("inDate", source.m_strInDate)), GT_BackendConnection.Service, false));
        Assert.Equal(written.ToJsonString(), read.GetServerColumns().ToJsonString());
        // The column texts could agree while a field that is never written got lost, so the rows
        // themselves are compared as well.
        Assert.Equal(PlayerDataHost.RowJson(source), PlayerDataHost.RowJson(read));
    }

    /// <summary>
    /// Costume 11 has no design row here. It is tried alone and ahead of the known costume 7, and
    /// in both cases the text is accepted.
    /// </summary>
    [Theory]
    [InlineData("11_1_0_0")]
    [InlineData("11_1_0_0^7_1_0_0.00")]
    public void A_costume_the_design_data_does_not_know_is_skipped_and_never_stored(string text)
    {
        using var host = Start();
        var row = new G_UserCharData();
        Assert.True(row.SetCostumeStatusInfo(text));
        Assert.False(row.m_dicCostumeStatus.ContainsKey(11));
        // A skipped costume must not leave a placeholder entry with ID 0 either, as that would be
        // written with the next save.
        Assert.DoesNotContain(row.m_dicCostumeStatus.Values, c => c.m_iID == 0);
        string written = row.GetCostumeStatusInfo();

        // Round trips add nothing.
        Assert.True(row.SetCostumeStatusInfo(written));
        Assert.Equal(written, row.GetCostumeStatusInfo());
        Assert.False(row.CheckHaveCostume(11));
    }

    [Fact]
    public void The_part_edge_texts_read_as_documented()
    {
        using var host = Start();
        var row = new G_UserCharData();
        // The entry 9_3 does not cause a refusal, and the jinny entry 8 after it is still read,
        // with its three slots.
        Assert.True(row.SetEquippedInfo("1_5^9_3^8_4_0_7"));
        Assert.Equal(5, row.m_iEquippedWeaponID);
        Assert.Equal([4, 0, 7], row.m_arrayEquippedJinnyID);

        // Four numbers are enough for a costume; its enchants then read as zero.
        Assert.True(row.SetCostumeStatusInfo("7_1_0_0.00"));
        Assert.True(row.CheckHaveCostume(7));
        Assert.Equal((0, 0), row.m_dicCostumeStatus[7].GetEnchantInfo(1));
        // The six numbers after the value are two groups of three. Enchant 1 pairs the first of
        // each group, here 3 from 3_0_0 and 1 from 1_0_0.
        Assert.True(row.SetCostumeStatusInfo("7_1_1_12.50_3_0_0_1_0_0"));
        Assert.Equal(12.5f, row.m_dicCostumeStatus[7].m_fPotentialValue);
        Assert.Equal((3, 1), row.m_dicCostumeStatus[7].GetEnchantInfo(1));

        // Two skin numbers set the weapon and the shield and keep the wing at 9. Four numbers are
        // accepted but change nothing.
        row.m_iEquippedWingSkinID = 9;
        Assert.True(row.SetSkinDataInfo("10^20"));
        Assert.Equal((10, 20, 9), (row.m_iEquippedWeaponSkinID, row.m_iEquippedShieldSkinID, row.m_iEquippedWingSkinID));
        Assert.True(row.SetSkinDataInfo("1^2^3^4"));
        Assert.Equal((10, 20, 9), (row.m_iEquippedWeaponSkinID, row.m_iEquippedShieldSkinID, row.m_iEquippedWingSkinID));

        // Asking for a type outside 1 to 37 returns 0 but also adds an entry for it, so the column
        // grows by 40_0. The getter therefore changes the row.
        Assert.Equal(0, row.GetMagicBookLevel((GT_MagicBookStatType)40));
        Assert.EndsWith("^37_0^40_0", row.GetMagicBookInfo());
    }

    /// <summary>
    /// Two decimals are written whatever the value, so 3 becomes 3.00 and 0.1 becomes 0.10.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12.50")]
    [InlineData(3f, "3.00")]
    [InlineData(0.1f, "0.10")]
    public void A_potential_value_is_written_with_two_decimals(float value, string text)
    {
        using var host = Start();
        var row = new G_UserCharData();
        row.UpdateCostumeInfo(7, 1, 1, value, 0, 0, 0, 0, 0, 0);
        Assert.Equal($"7_1_1_{text}_0_0_0_0_0_0", row.GetCostumeStatusInfo());
    }

    [Fact]
    public void Entries_of_other_shapes_are_skipped_and_older_shapes_accepted()
    {
        using var host = Start();
        var row = new G_UserCharData();
        // A row that still had two jinny slots is widened to three.
        row.m_arrayEquippedJinnyID = [5, 6];
        // The entries 3_1_2 and 7_1_1_1 have too many numbers for a single slot. They must not
        // stop the shield or the jinnies from being read.
        Assert.True(row.SetEquippedInfo("2_30^3_1_2^8_1_2_3^7_1_1_1"));
        Assert.Equal(30, row.m_iEquippedShieldID);
        Assert.Equal([1, 2, 3], row.m_arrayEquippedJinnyID);

        // Three numbers are too few for a costume, so 7 is skipped, while costume 1 is kept with
        // its first four numbers.
        Assert.True(row.SetCostumeStatusInfo("7_1_0^1_1_0_2.5_4_5_6_7_8"));
        Assert.False(row.m_dicCostumeStatus.ContainsKey(7));
        // Nine fields: the enchant part needs all six.
        Assert.Equal((0, 0), row.m_dicCostumeStatus[1].GetEnchantInfo(1));

        // Entries that do not have two fields are dropped before their numbers are parsed, so the
        // lone x is no error here, although a two-field entry such as 18_y is refused.
        Assert.True(row.SetMagicBookInfo("3_9_1^4_8^x"));
        Assert.Equal((0, 8), (row.GetMagicBookLevel((GT_MagicBookStatType)3), row.GetMagicBookLevel((GT_MagicBookStatType)4)));

        // Both an empty text and "0" mean no data: they are accepted and the shield from above
        // stays equipped.
        foreach (string empty in new[] { "", "0" })
        {
            Assert.True(row.SetEquippedInfo(empty));
            Assert.True(row.SetCostumeStatusInfo(empty));
        }
        Assert.Equal(30, row.m_iEquippedShieldID);
    }

    [Fact]
    public void A_costume_without_a_design_row_is_kept_but_not_owned()
    {
        using var host = Start();
        var row = new G_UserCharData();
        // The entry is stored under key 99, but without a design row its own ID stays 0, and the
        // ownership check turns it down.
        row.UpdateCostumeInfo(99, 1, 1, 2f, 0, 0, 0, 0, 0, 0);
        Assert.Equal(0, row.m_dicCostumeStatus[99].m_iID);
        Assert.False(row.CheckHaveCostume(99));
        // Costume 7 has a design row, so here it is the buy state of 0 alone that makes it not
        // owned.
        row.m_dicCostumeStatus[7] = new G_SimpleCostumeData { m_iID = 7, m_iBuyState = 0 };
        Assert.False(row.CheckHaveCostume(7));
    }

    [Fact]
    public void An_older_aura_text_of_five_pages_fills_the_first_five()
    {
        using var host = Start();
        var row = new G_UserCharData();
        row.m_arrayAuraPreset = [1, 2, 3, 4, 5, 6, 7, 8];
        // Equips aura 61, which the reset further down has to put on the first page.
        Assert.True(row.SetEquippedInfo("4_61"));
        // Five numbers are accepted and the last three pages become 0, so the old 6, 7 and 8 do
        // not remain behind the new ones.
        Assert.True(row.SetAuraPresetDataInfo("70_0_72_0_0"));
        Assert.Equal([70, 0, 72, 0, 0, 0, 0, 0], row.m_arrayAuraPreset);
        // Without a usable text the pages are reset and the first one shows the equipped aura.
        Assert.True(row.SetAuraPresetDataInfo("1_2_3"));
        Assert.Equal([61, 0, 0, 0, 0, 0, 0, 0], row.m_arrayAuraPreset);
    }

    [Fact]
    public void A_server_row_without_talent_presets_builds_them_from_the_talent_levels()
    {
        using var host = Start();
        var written = new G_UserCharData().GetServerColumns();
        var row = new G_UserCharData();
        // With no preset text, page 0 is built from the levels just read, 101 at 3 and 102 at 5.
        // The other seven pages get the same talents at level 0, so the talent levels have to be
        // read before the presets are built.
        Assert.True(row.SetServerColumns(RowColumnFixture.Row(written, ("talentStatInfo", "101_3^102_5"), ("talentPresetInfo", null)), GT_BackendConnection.Global, false));
        Assert.Equal(new Dictionary<int, int> { [101] = 3, [102] = 5 }, row.m_vTalentPreset[0]);
        Assert.All(row.m_vTalentPreset.Skip(1), page => Assert.Equal(new Dictionary<int, int> { [101] = 0, [102] = 0 }, page));
        Assert.Equal(8, row.m_vTalentPreset.Count);
    }

    [Fact]
    public void A_talent_page_after_two_empty_ones_keeps_its_place()
    {
        using var host = Start();
        var row = new G_UserCharData();
        row.m_vTalentPreset[2][101] = 4;
        // A page's place is the number of asterisks in front of it, so page 2 follows two of them.
        // Leaving out empty pages would move talent 101 to page 0.
        Assert.Equal("**101_4*****", row.GetTalentPresetDataInfo());

        var read = new G_UserCharData();
        Assert.True(read.SetTalentPresetDataInfo("**101_4*****"));
        Assert.Empty(read.m_vTalentPreset[0]);
        Assert.Equal(4, read.m_vTalentPreset[2][101]);
    }

    [Fact]
    public void Preset_texts_with_more_than_eight_pages_fill_eight()
    {
        using var host = Start();
        var row = new G_UserCharData();
        // Page n starts with jinny n, so an 8 on the last page proves that the first eight were
        // kept and pages 9 and 10 dropped.
        Assert.True(row.SetJinnyPresetDataInfo(string.Join("^", Enumerable.Range(1, 10).Select(n => $"{n}_0_0"))));
        Assert.Equal(8, row.m_vJinnyPreset.Count);
        Assert.Equal([8, 0, 0], row.m_vJinnyPreset[7]);
        Assert.True(row.SetTalentPresetDataInfo(string.Join("*", Enumerable.Range(1, 10).Select(n => $"101_{n}"))));
        Assert.Equal(8, row.m_vTalentPreset.Count);
        Assert.Equal(8, row.m_vTalentPreset[7][101]);
        // Eight pages need seven separators; a ninth page would add another one.
        Assert.Equal(7, row.GetTalentPresetDataInfo().Count(c => c == '*'));
    }

    /// <summary>
    /// The bad parts include a fraction in an integer column, NaN, a missing level after an
    /// underscore, a doubled sign and 99999999999, which is too large for an int. Several stand
    /// behind valid entries of the same text.
    /// </summary>
    [Theory]
    [InlineData("level", "12a")]
    [InlineData("overLevel", "1.5")]
    [InlineData("equippedInfo", "1_x^2_21")]
    [InlineData("equippedInfo", "8_1_two_3")]
    [InlineData("costumeInfo", "7_1_0_abc")]
    [InlineData("costumeInfo", "7_1_0_NaN")]
    [InlineData("costumeInfo", "7_1_0_1.00_3_0_0_x_0_0")]
    [InlineData("auraPresetPage", "one")]
    [InlineData("auraPresetInfo", "1_2_3_4_x")]
    [InlineData("skinInfo", "1^two^3")]
    [InlineData("magicBookInfo", "1_5^2_")]
    [InlineData("talentInfo", "0_99999999999")]
    [InlineData("talentStatInfo", "101_+-1")]
    [InlineData("trainingStatInfo", "1_1^2_ 2x")]
    [InlineData("jinnyInfo", "11_2_4_120_3_0_301_0_0_305_0_1_0_0_0_3_1_z")]
    [InlineData("jinnyPresetInfo", "11_0_12^1_2_x")]
    [InlineData("talentPresetInfo", "101_1*1o2_3******")]
    [InlineData("awakening", "3_")]
    public void A_malformed_column_leaves_the_whole_row_unchanged(string column, string text)
    {
        using var host = Start();
        var row = new G_UserCharData();
        var valid = Filled().GetServerColumns();
        // The row is first loaded with good columns, so that there is content in it which a
        // partial read could overwrite.
        Assert.True(row.SetServerColumns(RowColumnFixture.Row(valid, ("inDate", "key-1")), GT_BackendConnection.Service, false));
        string before = PlayerDataHost.RowJson(row);

        using var log = new ErrorCapture();
        var damaged = Filled();
        // The level, the equipped jinnies and the key differ from the loaded row and are valid by
        // themselves. If one of them got through before the bad column was noticed, the comparison
        // below would fail.
        damaged.m_iLevel = 999;
        damaged.m_arrayEquippedJinnyID = [12, 12, 12];
        Assert.False(row.SetServerColumns(RowColumnFixture.Row(damaged.GetServerColumns(), (column, text), ("inDate", "key-2")), GT_BackendConnection.Service, false));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Contains(log.Errors, w => w.Contains($"'{column}'"));
    }

    [Fact]
    public void Integer_columns_may_come_as_numbers_or_digits_but_not_as_other_kinds()
    {
        using var host = Start();
        var row = new G_UserCharData();
        // The level comes as digits in a string and the awakening as a number. The row key is
        // taken from _id here, since there is no inDate.
        var columns = new JsonObject { ["level"] = "250", ["awakening"] = 4, ["_id"] = "own-key" };
        Assert.True(row.SetServerColumns(columns, GT_BackendConnection.Global, false));
        Assert.Equal((250, 4, "own-key"), (row.m_iLevel, row.m_iAwakeningLevel, row.m_strInDate));

        string before = PlayerDataHost.RowJson(row);
        using var log = new ErrorCapture();
        // The level of 3 is valid and comes first, but it must not be applied when a later column
        // holds a boolean or an array. Each of the two refusals reports one error.
        Assert.False(row.SetServerColumns(new JsonObject { ["level"] = 3, ["overLevel"] = true }, GT_BackendConnection.Global, false));
        Assert.False(row.SetServerColumns(new JsonObject { ["level"] = 3, ["equippedInfo"] = new JsonArray(1, 2) }, GT_BackendConnection.Global, false));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void A_single_malformed_column_is_refused_whole()
    {
        using var host = Start();
        var row = Filled();
        string before = PlayerDataHost.RowJson(row);
        using var log = new ErrorCapture();
        // Good entries stand ahead of the bad one, so the setter has to check the whole text
        // before it changes a field; otherwise weapon 9 and shield 8 would stay behind.
        Assert.False(row.SetEquippedInfo("1_9^2_8^3_x"));
        Assert.False(row.SetMagicBookInfo("4_30^18_y"));
        Assert.False(row.SetJinnyPresetDataInfo("1_2_3^4_5_"));
        Assert.False(row.SetTalentPresetDataInfo("101_9*102_q"));
        Assert.False(row.SetAuraPresetDataInfo("1_2_3_4_5_6_7_-"));
        Assert.Equal(before, PlayerDataHost.RowJson(row));
        // Five refused texts give five errors, one for each call.
        Assert.Equal(5, log.Errors.Count);
    }

    [Fact]
    public void Absent_integer_columns_take_their_defaults()
    {
        using var host = Start();
        var row = Filled();
        Assert.True(row.SetServerColumns(new JsonObject(), GT_BackendConnection.Service, false));
        // Missing integer columns do not keep the old values: the level goes back to 1 and the
        // others to 0. A partial server row therefore resets them.
        Assert.Equal((1, 0, 0), (row.m_iLevel, row.m_iOverLevel, row.m_iAwakeningLevel));
        Assert.Equal((0, 0, 0), (row.m_iAuraSelectedPresetPage, row.m_iJinnySelectedPresetPage, row.m_iTalentSelectedPresetPage));
        // Absent text columns leave what the row held.
        Assert.Equal(5, row.m_iEquippedWeaponID);
        Assert.Equal(2, row.m_dicJinnyInfo.Count);
    }

    [Fact]
    public void Reading_the_players_own_jinnies_stores_the_row_and_raises_its_flag()
    {
        using var host = Start();
        var mgr = G_UserDataMGR.a_instance;
        var row = mgr.a_vUserCharData;
        // The flag has to be down beforehand, or the check after the read would prove nothing.
        Assert.False(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        // Called with true, the setter itself saves the row and raises the character flag, so the
        // caller needs no separate save.
        Assert.True(row.SetJinnyStatusInfo("12_4_3_50_1_0_0_0_0_0_0_0_0_0_0_5_0_1", true));
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        // Loads the stored copy instead of looking at the row in memory, which would hold level 50
        // even if nothing had been saved.
        var stored = mgr.LoadUserCharData();
        Assert.Equal(50, stored.m_dicJinnyInfo[12].m_iLevel);
        // The special stat type always comes from the jinny table, not from the text.
        Assert.Equal(1, stored.m_dicJinnyInfo[12].m_iSpecialStatType);
        Assert.Equal(GT_JinnyStatType.SkillPower, stored.m_dicJinnyInfo[12].m_eStatType);
    }
}
