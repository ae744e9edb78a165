/*
 * Uploads thirteen of the player's tables to a running test server and loads them back, comparing
 * each row's text before and after. Tables pairs the upload and load of a table with a function
 * that renders its row as text, so one loop can send and a second can load and compare. The other
 * two tests use OwnServerFault to give a load a prepared answer, then check what it did to the row
 * in memory. The rows live in the shared G_UserDataMGR instance, so each test starts a fixture and
 * signs in as a guest before it reads or changes them.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>The hero's rows: from the formatters through the server and back through the loaders.</summary>
public sealed class HeroRowsTests
{

    /// <summary>Each table with its upload, its load and the column texts its row gives.</summary>
    private static IEnumerable<(string strTable, Action<Action<Code>> vUpdate, Action<Action<Code>> vLoad, Func<string> vColumns)> Tables(G_QorBackendMGR q)
    {
        // The column functions go through this manager when they are called, not when the list is
        // built. A function called after an upload or a load therefore gives the row as it stands
        // at that moment.
        var u = G_UserDataMGR.a_instance;
        yield return ("user-char", q.UpdateUserCharInfo, q.LoadUserCharInfo, () => u.a_vUserCharData.GetServerColumns().ToJsonString());
        yield return ("user-char-stat", q.UpdateUserCharStat, q.LoadUserCharStat, () => u.a_vUserCharStatData.GetServerColumns().ToJsonString());
        yield return ("user-char-equipment", q.UpdateUserCharEquipment, q.LoadUserCharEquipment, () => u.a_vUserCharEquipData.GetServerColumns().ToJsonString());
        yield return ("user-char-pet", q.UpdateUserCharPet, q.LoadUserCharPet, () => u.a_vUserCharPetData.GetServerColumns().ToJsonString());
        yield return ("user-game", q.UpdateUserGameStatus, q.LoadUserGameStatus, () => u.a_vUserGameStatusData.GetServerColumns().ToJsonString());
        // The mission row is compared by two texts joined with a bar, so a loss in either one
        // makes the strings differ.
        yield return ("user-mission", q.UpdateUserMission, q.LoadUserMission,
            () => u.a_vUserMissionData.GetMissionData() + "|" + u.a_vUserMissionData.GetEventData());
        yield return ("user-shop", q.UpdateUserShop, q.LoadUserShop,
            () => u.a_vUserShopData.GetSummonInfo() + "|" + u.a_vUserShopData.GetPurchaseInfo() + "|" + u.a_vUserShopData.GetPassInfo());
        yield return ("user-char-skill-data", q.UpdateUserCharSkill, q.LoadUserCharSkill, () => u.a_vUserCharSkillData.GetServerColumns().ToJsonString());
        yield return ("user-skill-inven-data", q.UpdateUserSkillInven, q.LoadUserSkillInven, () => u.a_vUserSkillInvenData.GetServerColumns().ToJsonString());
        yield return ("user-skill-passive", q.UpdateUserSkillPassive, q.LoadUserSkillPassive, () => u.a_vUserSkillPassiveData.GetServerColumns().ToJsonString());
        yield return ("user-char-ability", q.UpdateUserCharAbility, q.LoadUserCharAbility, () => u.a_vUserCharAbilityData.GetServerColumns().ToJsonString());
        yield return ("user-char-relic", q.UpdateUserRelic, q.LoadUserRelic, () => u.a_vUserRelicData.DB_GetRelicInfo());
        yield return ("user-badge-custom", q.UpdateUserBadgeCustom, q.LoadUserBadgeCustom,
            () => u.a_vUserBadgeCustomData.DB_GetLastHiddenInfo() + "|" + u.a_vUserBadgeCustomData.DB_GetHiddenRerollInfo());
    }

    [Fact]
    public async Task Every_hero_row_comes_back_from_the_server_as_it_went()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var users = G_UserDataMGR.a_instance;
        // Both sides start as a new player; the loads must bring back what the first one changed.
        users.CreateNewUserData("Hero", "Guest", "device");
        // These three changes set the first player apart from a freshly created one. With
        // untouched defaults the later comparison could pass even if a load brought nothing back.
        users.a_vUserCharData.m_iLevel = 42;
        users.a_vUserGameStatusData.m_iMineLevel = 17;
        users.a_vUserBadgeCustomData.m_dicBadgeHiddenSettingCount[1] = new Dictionary<int, int> { [3] = 4 };

        var sent = new Dictionary<string, string>();
        foreach (var (table, update, _, columns) in Tables(f.Qor))
        {
            Assert.Equal(Code.Success, f.Do(update));
            // Taken after the upload, so that whatever the upload itself changes in the row is
            // part of what the load must return.
            sent[table] = columns();
        }
        // The dictionary is keyed by table, so a name given twice in Tables would leave fewer than
        // 13 entries and fail here.
        Assert.Equal(13, sent.Count);

        // Kept over the reset, so that the loads ask as the user who sent the rows, whatever
        // CreateNewUserData does to the id and token.
        string uid = f.Qor.m_strUserID, token = f.Qor.m_strAuthToken;
        users.CreateNewUserData("Other", "Guest", "device");
        (f.Qor.m_strUserID, f.Qor.m_strAuthToken) = (uid, token);
        foreach (var (table, _, load, columns) in Tables(f.Qor))
        {
            Assert.Equal(Code.Success, f.Do(load));
            Assert.Equal(sent[table], columns());
        }
        // Checks two values directly, because equal column texts alone would not prove that these
        // fields are part of them.
        Assert.Equal((42, 17), (users.a_vUserCharData.m_iLevel, users.a_vUserGameStatusData.m_iMineLevel));
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Fact]
    public async Task A_row_half_of_which_the_readers_refuse_is_not_half_applied()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var mission = G_UserDataMGR.a_instance.a_vUserMissionData;
        string before = mission.GetMissionData() + "|" + mission.GetEventData();
        // The answer has status 200 and valid JSON, and the fault lies in one column: the reader
        // refuses the purchaseInfo text "x_y". The load must then reject the whole row with
        // EmptyDownloadText. If it applied columns while reading them, summonInfo would already
        // have changed.
        f.Faults.Add(new OwnServerFault
        {
            PathPrefix = "/custom-tables/user-shop", Status = 200,
            Body = "{\"_id\":\"0123456789abcdef01234567\",\"summonInfo\":\"1_2_3_4\",\"purchaseInfo\":\"x_y\"}",
        });
        var shop = G_UserDataMGR.a_instance.a_vUserShopData;
        string shopBefore = shop.GetSummonInfo() + "|" + shop.GetPurchaseInfo();
        Assert.Equal(Code.EmptyDownloadText, f.Do(f.Qor.LoadUserShop));
        Assert.Equal(shopBefore, shop.GetSummonInfo() + "|" + shop.GetPurchaseInfo());
        Assert.Equal("", shop.m_strInDate);
        Assert.Empty(f.Qor.a_listShownBoxes);
        Assert.Equal(before, mission.GetMissionData() + "|" + mission.GetEventData());
    }

    [Fact]
    public async Task A_relic_row_without_its_column_leaves_the_relics_and_an_empty_one_clears_them()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var relics = G_UserDataMGR.a_instance.a_vUserRelicData;
        relics.m_dicRelicInfo ??= new();
        // Entry 999 is a marker: whether it is still there after a load shows if the load replaced
        // the relics.
        relics.m_dicRelicInfo[999] = new G_SimpleRelicInfo { m_iID = 999, m_iCount = 1, m_iLevel = 1 };
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-char-relic", Status = 200, Body = "{\"_id\":\"0123456789abcdef01234567\"}" });
        Assert.Equal(Code.Success, f.Do(f.Qor.LoadUserRelic));
        Assert.True(relics.m_dicRelicInfo.ContainsKey(999));
        // Now the column is present but empty, which means a player without relics, so entry 999
        // has to go. The answer before it lacked the column, which says nothing about relics and
        // left the entry alone.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-char-relic", Status = 200, Body = "{\"_id\":\"0123456789abcdef01234567\",\"relicInfo\":\"\"}" });
        Assert.Equal(Code.Success, f.Do(f.Qor.LoadUserRelic));
        Assert.Empty(relics.m_dicRelicInfo);
    }
}
