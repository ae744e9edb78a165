/*
 * Covers the repairs that Init makes on readable rows of an older or incomplete shape: ability
 * pages, the character level, preset names and missing maps. Each test stores such a row, runs
 * Init and reads the result from the manager. Members that are already in order must come through
 * untouched, and a repair must not mark the data as damaged.
 */
namespace Game.Tests.player;

public sealed class UserDataRepairTests
{
    private static void Store<T>(string key, T row) where T : class =>
        Prefs.SetString(key, Convert.ToBase64String(G_PlayerRowSerializer.Serialize(row)));

    /// <summary>
    /// Known sizes grow by one step per load, 4 to 6, 6 to 9 and 9 to 11. Any other size listed
    /// here stays as it is, including 0 and 12.
    /// </summary>
    [Theory]
    [InlineData(4, 6)]
    [InlineData(6, 9)]
    [InlineData(9, 11)]
    [InlineData(5, 5)]
    [InlineData(11, 11)]
    [InlineData(12, 12)]
    [InlineData(0, 0)]
    public void A_stored_ability_page_grows_one_step_per_load(int stored, int loaded)
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserCharAbilityData();
        row.m_dicAbilityList[2] = G_UserCharAbilityData.NewPage(2, stored);
        // A missing page is created at the full size of 11, without going through the steps, so
        // all pages 0 to 7 exist afterwards.
        row.m_dicAbilityList.Remove(5);
        Store("UserCharAbilityData", row);

        var mgr = PlayerDataHost.Init();
        var pages = mgr.a_vUserCharAbilityData.m_dicAbilityList;
        Assert.Equal(loaded, pages[2].Count);
        // Slots added by the growth must carry the number of the page they belong to.
        Assert.All(pages[2], slot => Assert.Equal(2, slot.m_iPage));
        Assert.Equal(11, pages[5].Count);
        Assert.Equal(Enumerable.Range(0, 8), pages.Keys.Order());
    }

    [Fact]
    public void A_page_of_four_reaches_eleven_after_three_loads_with_saves_between()
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserCharAbilityData();
        row.m_dicAbilityList[0] = G_UserCharAbilityData.NewPage(0, 4);
        Store("UserCharAbilityData", row);
        var mgr = PlayerDataHost.Init();
        // The first load has already taken one step, so the list starts at 6; the three rounds
        // below then give 9, 11 and 11.
        var sizes = new List<int> { mgr.a_vUserCharAbilityData.m_dicAbilityList[0].Count };
        for (int i = 0; i < 3; i++)
        {
            // Init reads from Prefs, so the grown page has to be stored for the next load to go on
            // from it.
            mgr.SaveUserCharAbilityData();
            mgr.Init();
            sizes.Add(mgr.a_vUserCharAbilityData.m_dicAbilityList[0].Count);
        }
        Assert.Equal([6, 9, 11, 11], sizes);
    }

    [Theory]
    [InlineData(300001, 300000)]
    [InlineData(300000, 300000)]
    [InlineData(12, 12)]
    public void A_stored_character_level_above_the_cap_is_lowered(int stored, int loaded)
    {
        using var host = PlayerDataHost.Create();
        Store("UserCharData", new G_UserCharData { m_iLevel = stored });
        Assert.Equal(loaded, PlayerDataHost.Init().a_vUserCharData.m_iLevel);
    }

    [Fact]
    public void Preset_name_groups_reset_together_and_missing_lists_are_created()
    {
        using var host = PlayerDataHost.Create();
        var row = new G_UserLocalData();
        // Has to come before the edits, which index into the name lists and so need them filled.
        row.Claer();
        row.m_vAbilityPresetNameList[1] = "ability";
        row.m_vJinnyPresetNameList[0] = "jinny";
        // Jinny and talent names reset together, as do adventurer and honor badge names. Seven
        // talent entries thus cost the jinny name, and the null list costs the honor name, while
        // the ability list stands alone and keeps its entry.
        row.m_vTalentPresetNameList.RemoveAt(7);
        row.m_vAdventurerBadgePresetNameList = null!;
        row.m_vHonorBadgePresetNameList[3] = "honor";
        Store("UserLocalData", row);

        var local = PlayerDataHost.Init().a_vUserLocalData;
        Assert.Equal("ability", local.m_vAbilityPresetNameList[1]);
        // A short talent list resets the jinny names too.
        Assert.Equal(Enumerable.Repeat("", 8), local.m_vJinnyPresetNameList);
        Assert.Equal(Enumerable.Repeat("", 8), local.m_vTalentPresetNameList);
        Assert.Equal(Enumerable.Repeat("", 8), local.m_vAdventurerBadgePresetNameList);
        Assert.Equal(Enumerable.Repeat("", 8), local.m_vHonorBadgePresetNameList);
        // A list that is short or null is repaired quietly and does not count as damage, so
        // uploads stay possible.
        Assert.False(PlayerDataHost.Init().a_bLocalDataDamaged);
    }

    [Fact]
    public void A_stored_local_row_keeps_its_last_stage_and_skins_that_are_set_stay()
    {
        using var host = PlayerDataHost.Create();
        var local = new G_UserLocalData();
        local.Claer();
        local.m_iLastStageContentsID = 101005;
        Store("UserLocalData", local);
        // The skins are already set, so loading must not replace them with defaults.
        Store("UserCharData", new G_UserCharData { m_iEquippedWeaponSkinID = 3, m_iEquippedShieldSkinID = 4, m_iEquippedWingSkinID = 5 });
        // The null map must be created on load while the stage beside it stays as stored.
        Store("UserGameStatus", new G_UserGameStatusData { m_iStageContentsID = 102003, m_dicBossSuppressionInfo = null! });

        var mgr = PlayerDataHost.Init();
        Assert.Equal(101005, mgr.a_vUserLocalData.m_iLastStageContentsID);
        Assert.Equal((3, 4, 5), (mgr.a_vUserCharData.m_iEquippedWeaponSkinID, mgr.a_vUserCharData.m_iEquippedShieldSkinID, mgr.a_vUserCharData.m_iEquippedWingSkinID));
        Assert.Equal(102003, mgr.a_vUserGameStatusData.m_iStageContentsID);
        Assert.NotNull(mgr.a_vUserGameStatusData.m_dicBossSuppressionInfo);
    }
}
