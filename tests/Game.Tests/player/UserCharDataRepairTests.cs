/*
 * Checks what loading does to a stored character row: missing members are created, out-of-range
 * values are corrected, and a complete row comes back unchanged. Start builds the host and the
 * design tables before anything else, because the repair takes jinny stat types from those tables.
 * A test then puts a row into Prefs, through Store or the manager's own save, and runs Init to
 * read it back.
 */
namespace Game.Tests.player;

public sealed class UserCharDataRepairTests
{
    /// <summary>
    /// Encodes the row as Base64 over the serializer's bytes, the form Init decodes, so it has to
    /// run before the Init under test.
    /// </summary>
    private static void Store(G_UserCharData row) =>
        Prefs.SetString(G_Constant.m_strSAVE_KEY_UserCharData, Convert.ToBase64String(G_PlayerRowSerializer.Serialize(row)));

    private static Engine.Hosting.HeadlessHost Start()
    {
        var host = PlayerDataHost.Create();
        RowColumnFixture.ResetDesignData();
        RowColumnFixture.AddCharacterRows();
        return host;
    }

    [Fact]
    public void A_row_from_before_costumes_jinnies_and_presets_is_brought_up_to_date()
    {
        using var host = Start();
        // The level is one above the cap of 300000, so loading lowers it. Aura 61 is equipped but
        // absent from the five-slot preset array below; the repair widens that array to eight
        // slots and puts 61 first.
        var old = new G_UserCharData { m_iLevel = 300001, m_iEquippedCostumeID = 0, m_iEquippedAuraID = 61 };
        old.m_dicCostumeStatus = null!;
        old.m_dicJinnyInfo = null!;
        old.m_arrayEquippedJinnyID = null!;
        old.m_vJinnyPreset = null!;
        old.m_vTalentPreset = null!;
        old.m_arrayAuraPreset = [0, 0, 0, 0, 0];
        old.UpdateTalentStatLevel(101, 2);
        Store(old);

        var row = PlayerDataHost.Init().a_vUserCharData;
        Assert.True(row.CheckHaveCostume(1));
        Assert.Equal(1, row.m_iEquippedCostumeID);
        Assert.Equal(300000, row.m_iLevel);
        Assert.Empty(row.m_dicJinnyInfo);
        Assert.Equal([0, 0, 0], row.m_arrayEquippedJinnyID);
        Assert.Equal([61, 0, 0, 0, 0, 0, 0, 0], row.m_arrayAuraPreset);
        Assert.Equal(8, row.m_vJinnyPreset.Count);
        Assert.Equal(8, row.m_vTalentPreset.Count);
        Assert.Equal(2, row.m_vTalentPreset[0][101]);
        Assert.Equal("0_0_0^0_0_0^0_0_0^0_0_0^0_0_0^0_0_0^0_0_0^0_0_0", row.GetJinnyPresetDataInfo());
    }

    [Fact]
    public void Stored_jinnies_without_a_stat_type_take_it_from_the_table()
    {
        using var host = Start();
        var old = new G_UserCharData();
        old.m_arrayEquippedJinnyID = [12, 0, 0];
        old.m_dicJinnyInfo[11] = new G_SimpleJinnyData { m_iID = 11, m_iLevel = 3 };
        // Jinny 12 already has a stat type, so loading keeps GainWog; 11 has none and takes
        // GainGold from the table; 77 is not in the table and stays at None.
        old.m_dicJinnyInfo[12] = new G_SimpleJinnyData { m_iID = 12, m_eStatType = GT_JinnyStatType.GainWog };
        old.m_dicJinnyInfo[77] = new G_SimpleJinnyData { m_iID = 77, m_iLevel = 5 };
        // A missing preset list is rebuilt with the equipped slots on page 0, hence [12, 0, 0]
        // there.
        old.m_vJinnyPreset = null!;
        Store(old);

        var row = PlayerDataHost.Init().a_vUserCharData;
        Assert.Equal(GT_JinnyStatType.GainGold, row.m_dicJinnyInfo[11].m_eStatType);
        Assert.Equal(GT_JinnyStatType.GainWog, row.m_dicJinnyInfo[12].m_eStatType);
        Assert.Equal(GT_JinnyStatType.None, row.m_dicJinnyInfo[77].m_eStatType);
        Assert.Equal([12, 0, 0], row.m_vJinnyPreset[0]);
        // A row that was already complete keeps its costumes as they were.
        Assert.Empty(row.m_dicCostumeStatus);
    }

    [Fact]
    public void The_full_row_survives_a_local_save_and_load()
    {
        using var host = Start();
        var mgr = PlayerDataHost.Init();
        var row = mgr.a_vUserCharData;
        Assert.True(row.SetServerColumns(RowColumnFixture.Row(new JsonObject(),
            ("level", "88"), ("equippedInfo", "1_5^8_11_0_12^10_4"), ("skinInfo", "9^21^4"), ("costumeInfo", "7_1_1_3.25_1_2_3_1_0_1"),
            ("auraPresetInfo", "1_2_3_4_5_6_7_8"), ("jinnyInfo", "11_2_4_120_3_0_301_0_0_305_0_1_0_0_0_3_1_1"),
            ("talentStatInfo", "101_3"), ("talentPresetInfo", "101_3*101_1******"), ("inDate", "k")), GT_BackendConnection.Service, true));
        // Taken before the reload; the final check asks the manager for its row again, so it
        // compares what was loaded and not the object filled above.
        string json = PlayerDataHost.RowJson(row);
        mgr.SaveUserCharData();
        mgr.Init();
        Assert.Equal(json, PlayerDataHost.RowJson(mgr.a_vUserCharData));
    }
}
