/*
 * Checks which player rows are stored after a new account is set up, after a wipe, and which keys
 * count as copies of damaged rows. Each test that touches storage opens a PlayerDataHost first,
 * then drives the G_UserDataMGR and reads the outcome back through its Load methods or straight
 * from Prefs. The wipe test runs two hosts after each other on one folder, so its second half sees
 * only what reached the disk.
 */
namespace Game.Tests.player;

public sealed class NewPlayerTests
{
    // Keys of luck and two dungeon tickets start with something; the arena ticket row gives nothing and the
    // gold row is no ticket, so neither may reach the wallet.
    private const string CurrencyRows = """
        [{"ID":1,"INITIAL_AMOUNT":5000},{"ID":2,"INITIAL_AMOUNT":0},{"ID":6,"INITIAL_AMOUNT":5},{"ID":7,"INITIAL_AMOUNT":0},
         {"ID":9,"INITIAL_AMOUNT":2},{"ID":133,"INITIAL_AMOUNT":3},{"ID":126,"INITIAL_AMOUNT":4}]
        """;

    /// <summary>
    /// Call this with a host already open. The design tables are reset and refilled before Init, so
    /// the manager starts on exactly these rows.
    /// </summary>
    private static G_UserDataMGR StartWithDesignRows()
    {
        RowColumnFixture.ResetDesignData();
        RowColumnFixture.AddCharacterRows();
        RowColumnFixture.AddRows(GT_DataTable.Currency, CurrencyRows);
        return PlayerDataHost.Init();
    }

    [Theory]
    [InlineData(GT_BackendConnection.Global, "Google Email")]
    [InlineData(GT_BackendConnection.Service, "")]
    public void A_new_player_owns_and_wears_the_first_gear_on_the_first_stage_with_the_initial_tickets(GT_BackendConnection eConnection, string email)
    {
        using var host = PlayerDataHost.Create();
        var mgr = StartWithDesignRows();
        // The connection is saved before the account is created, because the expected e-mail
        // depends on it: Global gives a text, Service an empty one.
        mgr.SaveUserBackendConnectionInfo(eConnection, false);
        // What an earlier account left behind must not leak into the new one.
        mgr.a_vUserCurrencyData.m_iArenaTicket = 9;
        mgr.a_vUserCurrencyData.m_iRubyAmount = 70;
        mgr.a_vUserGameStatusData.m_iMineLevel = 12;
        mgr.a_vUserCharData.m_iEquippedWingSkinID = 3;

        mgr.CreateNewUserData("Hero", "GUEST", "token-1");

        // Everything is checked as stored, which is what the next start and the upload read.
        var info = mgr.LoadUserInfoData();
        Assert.Equal(("Hero", "GUEST", "token-1", email), (info.m_strNickname, info.m_strPlatform, info.m_strDeviceToken, info.m_strEmail));
        Assert.Equal(PlayerDataHost.Version, info.m_strLastVersion);

        var equip = mgr.LoadUserCharEquipData();
        // Weapon 1 and shield 21 are the first gear. A missing piece would come back as null and
        // fail the test on the next use.
        var weapon = equip.GetEquipData(GT_EquipmentType.Weapon, 1)!;
        var shield = equip.GetEquipData(GT_EquipmentType.Shield, 21)!;
        Assert.Equal((1, 0, 0, 0), (weapon.m_iCount, weapon.m_iLevel, weapon.m_iSmelt, weapon.m_iSmeltFailCount));
        Assert.Equal((1, 0, 0, 0), (shield.m_iCount, shield.m_iLevel, shield.m_iSmelt, shield.m_iSmeltFailCount));
        // Walks the equipment types from Weapon to Wing; a type without a growth entry makes the
        // indexer throw. Growth starts at level 1, whereas the pieces themselves start at level 0.
        for (var eType = GT_EquipmentType.Weapon; eType <= GT_EquipmentType.Wing; eType++)
        {
            var growth = equip.m_dicEquipmentGrowthLevel[eType];
            Assert.Equal((1, 0, false), (growth.m_iLevel, growth.m_iExp, growth.m_bNewEquipOpen));
        }

        var character = mgr.LoadUserCharData();
        Assert.Equal((1, 21, 1), (character.m_iEquippedWeaponID, character.m_iEquippedShieldID, character.m_iEquippedCostumeID));
        // The wing skin is 0 although 3 was set above, so the old account's choice is gone, while
        // the weapon and shield skins follow the worn pieces.
        Assert.Equal((1, 21, 0), (character.m_iEquippedWeaponSkinID, character.m_iEquippedShieldSkinID, character.m_iEquippedWingSkinID));
        Assert.True(character.CheckHaveCostume(1));

        var status = mgr.LoadUserGameStatusData();
        Assert.Equal(101001, status.m_iStageContentsID);
        Assert.Equal([0, 0, 0, 0, 0, 0],
            [status.m_iMineLevel, status.m_iTempleLevel, status.m_iSlimeLevel, status.m_iMinoLevel, status.m_iMimicLevel, status.m_iSoulLevel]);
        Assert.True(Prefs.HasKey("UserCharSkillData"));
        Assert.True(Prefs.HasKey("UserSkillInvenData"));

        var wallet = mgr.LoadUserCurrencyData();
        // The amounts differ, so a ticket paid into the wrong field shows: row 6 gives 5 keys, row
        // 9 gives 2 mine tickets, row 133 gives 3 soul tickets and row 126 gives 4 mimic tickets.
        // The arena count of 9 from the old account must fall to 0, and the 5000 of row 1 must not
        // arrive.
        Assert.Equal(5, wallet.m_iKeyOfLuckAmount);
        Assert.Equal(2, wallet.m_iMineDungeonTicket);
        Assert.Equal(3, wallet.m_iSoulDungeonTicket);
        Assert.Equal(4, wallet.m_iMimicDungeonTicket);
        Assert.Equal(0, wallet.m_iArenaTicket);
        Assert.Equal(0, wallet.m_iRubyAmount);
        Assert.Equal(BigInteger.Zero, wallet.GetGold());
        // The set-up is uploaded by the caller as a whole; it raises no flag of its own.
        Assert.False(mgr.a_vUserBackendFlagData.FLAG_UPDATE_USER_CURRENCY_DB);
    }

    [Fact]
    public void A_wipe_resets_the_rows_in_place_and_keeps_options_invites_and_the_evidence_of_damaged_rows()
    {
        // The folder outlives both hosts, which lets the second one open what the first one left.
        using var folder = new TempDataFolder();
        G_UserCharData character;
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            // Two different damages of one row leave two copies and the mark.
            Prefs.SetString("UserShop", "first!");
            // The exclamation mark is no Base64 character, so the stored row cannot be decoded.
            // This Init keeps the text as UserShop.bad; the next one meets a different text and
            // must use UserShop.bad2, not overwrite the first copy.
            var mgr = PlayerDataHost.Init();
            Prefs.SetString("UserShop", "second!");
            Prefs.SetString("UserRelic", "third!");
            mgr.Init();
            // This key starts like a kept copy but is none. It must vanish in the wipe, which a
            // plain prefix test for UserShop.bad would get wrong.
            Prefs.SetString("UserShop.badge", "not a copy");
            mgr.SaveUserServerIndexData(Game.Net.OwnServer.GT_ServerList.KR2);
            Prefs.SetInt("Language", (int)SystemLanguage.Korean);

            mgr.a_vUserOptionData.m_bBGMState = true;
            mgr.a_vUserInviteData.UpdateReferrer("referrer-key", 0);
            mgr.a_vUserInviteData.m_iInviteCount = 3;
            mgr.a_vUserCurrencyData.m_iRubyAmount = 40;
            mgr.a_vUserCharData.m_iLevel = 77;
            mgr.a_vUserShopData.m_strInDate = "shop-row";
            mgr.GetAttendanceData(2, true)!.m_iProgress = 4;
            mgr.SaveUserCurrencyData();
            mgr.SaveUserCharData();
            // Held to show that the wipe resets the same object. Code that keeps a reference to a
            // row would otherwise go on working with the old player's data.
            character = mgr.a_vUserCharData;

            mgr.ClearAllData(true);

            Assert.Same(character, mgr.a_vUserCharData);
            Assert.Equal(1, character.m_iLevel);
            Assert.Equal(0, mgr.a_vUserCurrencyData.m_iRubyAmount);
            Assert.Equal("", mgr.a_vUserShopData.m_strInDate);
            Assert.Equal(0, mgr.GetAttendanceProgress(2));
            Assert.Equal(("referrer-key", 0, 3),
                (mgr.a_vUserInviteData.m_strReferrerID, mgr.a_vUserInviteData.m_iReferrerRegisted, mgr.a_vUserInviteData.m_iInviteCount));
            Assert.Equal(PlayerDataHost.Version, mgr.a_vUserInfoData.m_strLastVersion);
            // The chosen connection stays in memory; only its stored key went.
            Assert.Equal(GT_BackendConnection.Global, mgr.a_eBackendConnection);
            host.Runtime.Shutdown();
        }

        // What the wipe left is what is on disk.
        using (var host = PlayerDataHost.Create(SystemLanguage.English, folder.Path))
        {
            // The keys are compared before Init runs, so nothing the second start stores can blur
            // the list. The language, the server index and the badge key are absent from it.
            Assert.Equal(
                ["LocalDataDamaged", "UserInvite", "UserOptionData", "UserRelic.bad", "UserShop.bad", "UserShop.bad2"],
                host.Runtime.Prefs.Keys.Order(StringComparer.Ordinal));
            Assert.Equal("first!", Prefs.GetString("UserShop.bad"));
            Assert.Equal("second!", Prefs.GetString("UserShop.bad2"));

            var mgr = PlayerDataHost.Init();
            Assert.True(mgr.a_vUserOptionData.m_bBGMState);
            Assert.True(mgr.a_bLocalDataDamaged);
            Assert.Equal(1, mgr.a_vUserCharData.m_iLevel);
            // Korean was stored before the wipe; with that key gone, the language is the English
            // the host was created with.
            Assert.Equal(SystemLanguage.English, mgr.a_eLanguage);
            mgr.LoadUserServerIndexData();
            Assert.Equal(Game.Net.OwnServer.GT_ServerList.None, mgr.a_eServerIndex);
            Assert.Equal(2, Prefs.GetInt("CheckBackend"));
        }
    }

    [Fact]
    public void A_wipe_before_the_first_load_keeps_the_stored_options_and_leaves_reset_rows()
    {
        using var host = PlayerDataHost.Create();
        // Both rows are written by hand in their stored form, Base64 over the serialized bytes,
        // because this test never calls Init and the manager has loaded nothing yet.
        Prefs.SetString("UserOptionData", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(new G_UserOptionData { m_bSEState = true })));
        Prefs.SetString("UserCharData", Convert.ToBase64String(G_PlayerRowSerializer.Serialize(new G_UserCharData { m_iLevel = 9 })));
        var mgr = G_UserDataMGR.a_instance;

        mgr.ClearAllData(true);

        Assert.False(mgr.NullReferenceExceptionOccurred);
        Assert.Equal(["UserOptionData"], host.Runtime.Prefs.Keys);
        // Had the wipe written the options held in memory, the stored true would have been
        // replaced by a default, as the stored row was not loaded beforehand.
        Assert.True(mgr.LoadUserOptionData().m_bSEState);
        Assert.Equal(1, mgr.a_vUserCharData.m_iLevel);
    }

    /// <summary>
    /// A kept copy is a non-empty row name, then .bad, then nothing or digits up to the end of the
    /// key. So .bad alone fails for want of a name, and .badge and .bad.old fail for what follows.
    /// </summary>
    [Theory]
    [InlineData("UserShop.bad", true)]
    [InlineData("UserShop.bad2", true)]
    [InlineData("UserAttendance_5.bad13", true)]
    [InlineData("UserShop.badge", false)]
    [InlineData("UserShop.bad.old", false)]
    [InlineData(".bad", false)]
    [InlineData("UserShop", false)]
    public void Only_the_keys_of_kept_copies_count_as_damaged_row_backups(string key, bool expected) =>
        Assert.Equal(expected, G_UserDataMGR.IsDamagedRowKey(key));
}
