using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Game.Player;
using Game.Tests.core;

namespace Game.Tests.player;

/// <summary>
/// Rows as the store gives them back after a restart, whole or damaged: whatever the load keeps, its upload is
/// a text its own download reader takes back unchanged.
/// </summary>
public sealed class StoredRowReaderPropertyTests
{
    /// <summary>Store key of each row, the manager's row after a load, and the cases (by name) that write and read it.</summary>
    private static readonly (string Key, Func<G_UserDataMGR, object> Loaded, string[] Cases)[] s_arrayStored =
    [
        ("UserCharData", m => m.a_vUserCharData, ["USER_CHAR /"]),
        ("UserCharStatData", m => m.a_vUserCharStatData, ["USER_CHAR_STAT /"]),
        ("UserCharEquipData", m => m.a_vUserCharEquipData, ["USER_CHAR_EQUIPMENT /"]),
        ("UserPetData", m => m.a_vUserCharPetData, ["USER_CHAR_PET /"]),
        ("UserCharAbilityData", m => m.a_vUserCharAbilityData, ["USER_CHAR_ABILITY /"]),
        ("UserCharSkillData", m => m.a_vUserCharSkillData, ["USER_CHAR_SKILL_DATA /"]),
        ("UserSkillInvenData", m => m.a_vUserSkillInvenData, ["USER_SKILL_INVEN_DATA /"]),
        ("UserSkillPassiveData", m => m.a_vUserSkillPassiveData, ["USER_SKILL_PASSIVE /"]),
        ("UserGameStatus", m => m.a_vUserGameStatusData, ["USER_GAME /"]),
        ("UserCurrencyData", m => m.a_vUserCurrencyData, ["USER_CURRENCY /"]),
        ("UserAccountData", m => m.a_vUserAccountData, ["USER_ACCOUNT /"]),
        ("UserInfoData", m => m.a_vUserInfoData, ["USER_INFO /"]),
        ("UserAD", m => m.a_vUserAdData, ["USER_AD adInfo"]),
        ("UserMission", m => m.a_vUserMissionData, ["USER_MISSION"]),
        ("UserShop", m => m.a_vUserShopData, ["USER_SHOP"]),
        ("UserRelic", m => m.a_vUserRelicData, ["USER_RELIC"]),
        ("UserBadgeCustom", m => m.a_vUserBadgeCustomData, ["USER_BADGE_CUSTOM"]),
    ];

    private static List<ReaderCase> CasesOf(string[] prefixes) =>
        ReaderCases.All().Where(c => prefixes.Any(p => c.Name.StartsWith(p, StringComparison.Ordinal))).ToList();

    // The case's filled row in its stored form.
    private static JsonObject Stored(ReaderCase c) => JsonNode.Parse(c.State(c.Filled()))!.AsObject();

    private static void Store(string key, JsonObject stored) =>
        Prefs.SetString(key, Convert.ToBase64String(Encoding.UTF8.GetBytes(stored.ToJsonString())));

    /// <summary>Null when every case's upload of the loaded row reads back unchanged, else what differs.</summary>
    private static string? UploadReadsBack(G_UserDataMGR mgr, Func<G_UserDataMGR, object> loaded, List<ReaderCase> cases)
    {
        foreach (var c in cases)
        {
            var written = c.Write(loaded(mgr));
            var fresh = c.Create();
            if (!c.Read(fresh, written.DeepClone().AsObject())) return $"{c}: the loaded row's upload is refused: {ReaderProperty.Show(written.ToJsonString())}";
            var again = c.Write(fresh);
            foreach (var (column, value) in written)
            {
                if (!c.ComparesBack(column)) continue;
                if ((value?.ToJsonString() ?? "null") != (again[column]?.ToJsonString() ?? "null"))
                    return $"{c}: column '{column}' of the loaded row reads back as {ReaderProperty.Show(again[column]?.ToJsonString() ?? "null")}";
            }
        }
        return null;
    }

    [Fact]
    public void A_row_loaded_from_the_store_uploads_what_its_download_reader_takes_back()
    {
        using var scope = ReaderCases.Scope();
        var findings = new List<string>();
        foreach (var (key, loaded, names) in s_arrayStored)
        {
            var cases = CasesOf(names);
            Store(key, Stored(cases[0]));
            var mgr = PlayerDataHost.Init();
            if (UploadReadsBack(mgr, loaded, cases) is { } finding) findings.Add(key + ": " + finding);
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
