/*
 * Runs the client's table loaders against prepared answers and checks what lands in the in-memory
 * user data. Each row of Cases pairs a table and a JSON body with a seed for that data and the
 * value expected after the load. The test signs in, seeds, plants the body as the server's answer
 * for the table's path, loads and compares. Seeding and reading go through the same G_UserDataMGR
 * singleton, so a kept value can be told from an overwritten one.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>The loaders' edge cases, each a row the server answers with and what the in-memory row shows after.</summary>
public sealed class LoaderEdgeCaseTests
{
    private const string Id = "\"_id\":\"0123456789abcdef01234567\"";

    /// <summary>
    /// Read's result and Expected are compared as boxed objects, so the element types of a tuple
    /// must match as well: the ad time needs 3f, not 3.
    /// </summary>
    public sealed record Case(string Name, string Table, string Body, Action<G_QorBackendMGR, Action<Code>> Load, Action<G_UserDataMGR> Before,
        Func<G_UserDataMGR, object> Read, object Expected, Code ExpectedCode = Code.Success)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Values(3, "7") gives "7^7^7", the caret-separated form the table texts use.
    /// </summary>
    private static string Values(int count, string value) => string.Join("^", Enumerable.Repeat(value, count));

    /// <summary>
    /// A missing field either resets or keeps the local value, and the seed differs from the reset
    /// value to show which. Account level 9 becomes 1 and mine level 8 becomes 0, while wing skin
    /// 77 and reroll count 3 stay. The wallet turns on one value: 85 load and leave spirit energy
    /// at 55, 84 are refused and magic stone stays 2.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("account without level and experience", "user-account", "{" + Id + "}", (q, cb) => q.LoadUserAccount(cb),
            u => (u.a_vUserAccountData.m_iAccountLevel, u.a_vUserAccountData.m_strAccountExp) = (9, "99"),
            u => (u.a_vUserAccountData.m_iAccountLevel, u.a_vUserAccountData.m_strAccountExp), (1, "0")),
        new Case("wallet of 85 values leaves the later kinds", "user-currency", "{" + Id + ",\"currencyInfo\":\"" + Values(85, "7") + "\"}",
            (q, cb) => q.LoadUserCurrency(cb), u => (u.a_vUserCurrencyData.m_iSpiritEnergy, u.a_vUserCurrencyData.m_iMagicStone1) = (55, 0),
            u => (u.a_vUserCurrencyData.m_iSpiritEnergy, u.a_vUserCurrencyData.m_iMagicStone1), (55, 7)),
        new Case("wallet of 84 values is refused whole", "user-currency", "{" + Id + ",\"currencyInfo\":\"" + Values(84, "7") + "\"}",
            (q, cb) => q.LoadUserCurrency(cb), u => u.a_vUserCurrencyData.m_iMagicStone1 = 2,
            u => u.a_vUserCurrencyData.m_iMagicStone1, 2, Code.EmptyDownloadText),
        new Case("ad text of 10 values leaves the jinny summon time", "user-ad", "{" + Id + ",\"adInfo\":\"1^2^3^0^0^0^0^0^0^0\"}",
            (q, cb) => q.LoadUserAdInfo(cb), u => u.a_vUserAdData.m_vJinnySummonAdTime = new DateTime(2026, 1, 1),
            u => (u.a_vUserAdData.m_arrayAdRemainTime[2], u.a_vUserAdData.m_vJinnySummonAdTime), (3f, G_UserADData.m_vAvailableTime)),
        new Case("preset names \"0\" reset only the ability, aura and skill names", "user-instance", "{" + Id + ",\"presetName\":\"0\"}",
            (q, cb) => q.LoadUserInstance(cb),
            u =>
            {
                u.a_vUserLocalData.NameListInitialize();
                // A non-empty name in slot 1, so that the "" read afterwards shows the load
                // cleared it.
                u.a_vUserLocalData.UpdatePresetName(GT_PresetType.Skill, 1, "Mine");
                u.a_vUserLocalData.m_vJinnyPresetNameList = Enumerable.Repeat("Pet", 8).ToList();
            },
            u => (u.a_vUserLocalData.m_vSkillPresetNameList[1], u.a_vUserLocalData.m_vJinnyPresetNameList[0]), ("", "Pet")),
        new Case("character without level loads level 1", "user-char", "{" + Id + "}", (q, cb) => q.LoadUserCharInfo(cb),
            u => u.a_vUserCharData.m_iLevel = 30, u => u.a_vUserCharData.m_iLevel, 1),
        new Case("skins of two parts leave the wing skin", "user-char", "{" + Id + ",\"skinInfo\":\"11^12\"}", (q, cb) => q.LoadUserCharInfo(cb),
            u => u.a_vUserCharData.m_iEquippedWingSkinID = 77,
            u => (u.a_vUserCharData.m_iEquippedWeaponSkinID, u.a_vUserCharData.m_iEquippedShieldSkinID, u.a_vUserCharData.m_iEquippedWingSkinID), (11, 12, 77)),
        new Case("progress without the dungeon levels lowers them to 0", "user-game", "{" + Id + "}", (q, cb) => q.LoadUserGameStatus(cb),
            u => u.a_vUserGameStatusData.m_iMineLevel = 8, u => u.a_vUserGameStatusData.m_iMineLevel, 0),
        new Case("badge extras without reroll counts keep the local ones", "user-badge-custom", "{" + Id + ",\"lastHiddenInfo\":\"0\"}",
            (q, cb) => q.LoadUserBadgeCustom(cb),
            u => u.a_vUserBadgeCustomData.m_dicBadgeHiddenSettingCount[1] = new Dictionary<int, int> { [2] = 3 },
            u => u.a_vUserBadgeCustomData.m_dicBadgeHiddenSettingCount[1][2], 3),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_loader_reads_its_edge_case(Case c)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var users = G_UserDataMGR.a_instance;
        // Seeded after the sign-in and right before the load, so nothing the sign-in does can
        // replace the seed.
        c.Before(users);
        // The slash after the table name keeps the fault off tables whose names merely begin the
        // same.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/" + c.Table + "/", Status = 200, Body = c.Body });
        Assert.Equal(c.ExpectedCode, f.Do(cb => c.Load(f.Qor, cb)));
        Assert.Equal(c.Expected, c.Read(users));
        // Holds for the refused wallet too: its error code reaches the callback without a message
        // box.
        Assert.Empty(f.Qor.a_listShownBoxes);
    }
}
