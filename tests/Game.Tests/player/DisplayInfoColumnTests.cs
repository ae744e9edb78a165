/*
 * Checks the one-line player summary that GetUserDisplayDataInfo writes and
 * G_DisplayDetailInfo.TryParse reads back. It has three sections split by '^', with 7 summary, 6
 * card and 20 gear fields, each split by '_'. The constructor starts a host, adds design rows,
 * initialises the manager and fills in a player; the tests then adjust the guild, the name or the
 * battle power, and Dispose resets the static state. The last test checks the displayed server
 * name instead of the column.
 */
namespace Game.Tests.player;

public sealed class DisplayInfoColumnTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host;
    private readonly G_UserDataMGR _mgr;

    public DisplayInfoColumnTests()
    {
        // xUnit builds a new instance for each test case, so this set-up runs afresh every time;
        // the design rows are put in before the manager is initialised.
        _host = PlayerDataHost.Create();
        RowColumnFixture.ResetDesignData();
        RowColumnFixture.AddRows(GT_DataTable.SkillCard, """[{"ID":410001,"GRADE":2},{"ID":410003,"GRADE":4}]""");
        _mgr = PlayerDataHost.Init();

        _mgr.a_vUserInfoData.m_strNickname = "Hero";
        _mgr.a_vUserAccountData.m_iAccountLevel = 12;
        _mgr.a_vUserGameStatusData.m_iStageContentsID = 102005;
        _mgr.a_vUserRankingData.m_vStageRanking.m_iRank = 37;
        _mgr.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore = 1450;
        // This second arena score must stay out of the column: the summary carries the all-time
        // 1450, not 999.
        _mgr.a_vUserRankingData.m_vArenaWeeklyRanking.m_iScore = 999;

        // A mid card counts its first two skill levels; a card that is not held counts nothing; slot 2 is empty.
        _mgr.a_vUserSkillInvenData.UpdateCardInfo(410001, 1, 0, 0, [], 4, 2, 7, 0, 0, 0, 0, 0, 0, 0, 0);
        _mgr.a_vUserCharSkillData.m_arrayEquipCard = [410001, 0, 410003];

        // The weapon is held, the ring is equipped but not held, the wing is held.
        var equip = _mgr.a_vUserCharEquipData;
        equip.UpdateEquipInfo(GT_EquipmentType.Weapon, 1, 1, 5, 2, 0);
        equip.UpdateEquipInfo(GT_EquipmentType.Wing, 3, 1, 8, 1, 0);
        var ch = _mgr.a_vUserCharData;
        // The weapon and shield ids are not set here, yet the column shows 1 and 21, which the
        // character data already holds after Init.
        ch.m_iEquippiedRingID = 41;
        ch.m_iEquippedAuraID = 61;
        ch.m_iEquippedWingID = 3;
        ch.m_iEquippedWingSkinID = 4;
    }

    public void Dispose()
    {
        // The callback and the guild module are static and outlive this instance, so a value left
        // here would reach later tests in the same process.
        G_UserDataMGR.a_fnDisplayBattlePower = null;
        Game.Social.G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        _host.Dispose();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
    }

    /// <summary>The guild module holds the player's guild, as after the module read it from the server.</summary>
    private static void JoinGuild(string name) =>
        Game.Social.G_GuildManager.a_instance.m_vMyGuildData = new Game.Social.G_GuildData { m_strInDate = "2026-01-01", m_strGuildName = name };

    [Fact]
    public void The_guild_field_reads_the_guild_module()
    {
        G_UserDataMGR.a_fnDisplayBattlePower = () => BigInteger.One;
        Game.Social.G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        // A dash fills the guild field when there is no membership; the 1 after Knights below is
        // the battle power from the callback.
        Assert.StartsWith("Hero_-_", _mgr.GetUserDisplayDataInfo());
        JoinGuild("Knights");
        Assert.StartsWith("Hero_Knights_1_", _mgr.GetUserDisplayDataInfo());
        // A record without its row key is no membership.
        Game.Social.G_GuildManager.a_instance.m_vMyGuildData.m_strInDate = "";
        Assert.StartsWith("Hero_-_", _mgr.GetUserDisplayDataInfo());
    }

    [Fact]
    public void The_column_holds_the_summary_the_cards_and_the_gear_in_their_fields()
    {
        G_UserDataMGR.a_fnDisplayBattlePower = () => new BigInteger(987);

        // Card 410001 shows 6 from its first two skill levels, 4 + 2, leaving out the 7. In the
        // gear section ring 41 is followed by level 0 because the row has no such ring, and the
        // last four fields are wing 3, skin 4, level 8 and smelt 1.
        Assert.Equal(
            "Hero_-_987_12_37_102005_1450^410001_6_0_0_410003_0^1_5_21_0_41_0_0_0_1_61_2_0_0_0_1_21_3_4_8_1",
            _mgr.GetUserDisplayDataInfo());
    }

    [Theory]
    [InlineData("a_b", "Knights", "ab", "Knights")]
    [InlineData("x^y^z", "-", "xyz", "-")]
    [InlineData("__^^", "Wolves_of^Dawn", "", "WolvesofDawn")]
    public void Separators_in_player_texts_cannot_shift_the_fields(string nickname, string guild, string shownName, string shownGuild)
    {
        _mgr.a_vUserInfoData.m_strNickname = nickname;
        JoinGuild(guild);

        string column = _mgr.GetUserDisplayDataInfo();

        var sections = column.Split('^');
        // Removing a separator must not remove a field: in the third row the nickname becomes
        // empty but still takes its place, so the counts stay 7, 6 and 20.
        Assert.Equal([7, 6, 20], sections.Select(s => s.Split('_').Length));
        Assert.True(G_DisplayDetailInfo.TryParse(column, out var read));
        Assert.Equal((shownName, shownGuild, 12), (read.m_strNickname, read.m_strGuildName, read.m_iAccountLevel));
    }

    [Fact]
    public void The_column_reads_back_to_what_was_written()
    {
        var power = BigInteger.Parse("123456789012", System.Globalization.CultureInfo.InvariantCulture);
        G_UserDataMGR.a_fnDisplayBattlePower = () => power;
        JoinGuild("Knights");

        Assert.True(G_DisplayDetailInfo.TryParse(_mgr.GetUserDisplayDataInfo(), out var read));

        Assert.Equal(("Hero", "Knights", G_Calculator.GetLargeValue(power)), (read.m_strNickname, read.m_strGuildName, read.m_strBattlePower));
        Assert.True(read.HasGuild);
        Assert.Equal((12, 37, 102005, 1450), (read.m_iAccountLevel, read.m_iStageRank, read.m_iStageContentsID, read.m_iArenaScore));
        Assert.Equal([410001, 0, 410003], read.m_arrayCardID);
        Assert.Equal([6, 0, 0], read.m_arrayCardLevel);
        Assert.Equal(20, read.m_iEquipmentCount);
        Assert.Equal((1, 5, 2, 1, 21), (read.m_iWeaponID, read.m_iWeaponLevel, read.m_iWeaponSmelt, read.m_iWeaponSkinID, read.m_iShieldSkinID));
        Assert.Equal((21, 0, 0), (read.m_iShieldID, read.m_iShieldLevel, read.m_iShieldSmelt));
        Assert.Equal((41, 0, 0), (read.m_iRingID, read.m_iRingLevel, read.m_iRingSmelt));
        Assert.Equal((1, 61), (read.m_iCostumeID, read.m_iAuraID));
        Assert.Equal((3, 4, 8, 1), (read.m_iWingID, read.m_iWingSkinID, read.m_iWingLevel, read.m_iWingSmelt));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(14)]
    [InlineData(16)]
    public void Older_equipment_layouts_are_read_with_the_later_fields_at_zero(int count)
    {
        // Each field holds its own position, so a value read back tells which field it came from:
        // the weapon skin is field 15, which layouts of 10 and 14 lack, and the wing fields begin
        // at 17.
        string gear = string.Join('_', Enumerable.Range(1, count));
        Assert.True(G_DisplayDetailInfo.TryParse("Old_-_5_3_0_101001_0^0_0_0_0_0_0^" + gear, out var read));
        Assert.Equal(count, read.m_iEquipmentCount);
        Assert.Equal((1, 9, 10), (read.m_iWeaponID, read.m_iCostumeID, read.m_iAuraID));
        Assert.Equal(count >= 16 ? 15 : 0, read.m_iWeaponSkinID);
        Assert.Equal(0, read.m_iWingID);
    }

    /// <summary>
    /// Brings its own '^' at both ends, so a row adds the summary before it and the gear straight
    /// after it.
    /// </summary>
    private const string Cards = "^410001_6_0_0_0_0^";
    private const string Gear = "1_5_21_0_0_0_0_0_1_0_2_0_0_0_1_21_0_0_0_0";

    /// <summary>
    /// Each non-empty row has one fault, such as an empty gear section, a fourth section, an extra
    /// field from the '_' in He_ro, an empty number or a fraction. The two ten-field gear rows have
    /// an accepted count, so only their last value is wrong: x is no number and 99999999999 is
    /// above the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Hero_-_987_12_0_102005_0" + Cards)]
    [InlineData("Hero_-_987_12_0_102005_0" + Cards + Gear + "^")]
    [InlineData("He_ro_-_987_12_0_102005_0" + Cards + Gear)]
    [InlineData("Hero_-_987_12_0_102005" + Cards + Gear)]
    [InlineData("Hero_-_987_twelve_0_102005_0" + Cards + Gear)]
    [InlineData("Hero_-_987_12_0_102005_" + Cards + Gear)]
    [InlineData("Hero_-_987_12_37_102005_1450^410001_6_0_0_0^" + Gear)]
    [InlineData("Hero_-_987_12_37_102005_1450^410001_6.5_0_0_0_0^" + Gear)]
    [InlineData("Hero_-_987_12_0_102005_0" + Cards + Gear + "_0")]
    [InlineData("Hero_-_987_12_0_102005_0" + Cards + "1_5_21_0_0_0_0_0_1_x")]
    [InlineData("Hero_-_987_12_0_102005_0" + Cards + "1_5_21_0_0_0_0_0_1_99999999999")]
    public void A_malformed_column_is_refused_whole(string? column)
    {
        using var errors = new ErrorCapture();
        Assert.False(G_DisplayDetailInfo.TryParse(column, out var read));
        Assert.Null(read);
        Assert.Contains(errors.Errors, e => e.Contains("detailInfo", StringComparison.Ordinal));
    }

    /// <summary>
    /// The service connection shows KR1 even when KR2 is chosen. The other connection shows the
    /// enum name of the chosen server, and a value with no name, 42, shows as its number.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, GT_ServerList.KR2, "KR1")]
    [InlineData(GT_BackendConnection.Global, GT_ServerList.KR2, "KR2")]
    [InlineData(GT_BackendConnection.Global, GT_ServerList.Global, "Global")]
    [InlineData(GT_BackendConnection.Global, (GT_ServerList)42, "42")]
    public void The_shown_server_is_KR1_on_the_service_and_the_chosen_server_on_the_own_server(
        GT_BackendConnection eConnection, GT_ServerList eServer, string expected)
    {
        _mgr.SaveUserBackendConnectionInfo(eConnection, false);
        _mgr.a_eServerIndex = eServer;
        Assert.Equal(expected, _mgr.a_strDisplayServerName);
    }
}
