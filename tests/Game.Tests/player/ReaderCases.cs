/*
 * Builds the cases that the checks in ReaderProperty run, each pairing a writer with the reader
 * that takes its output back. All yields the row readers once per connection, then the
 * single-column readers once. The create, fill, write and read steps are delegates that run only
 * when a check calls them, so the design rows put in place by Scope have to exist by then. The
 * Fill methods go through the game's own setters or set fields directly, and ProfileView stands in
 * as the row for the one text that is kept whole.
 */
using static Game.Tests.Data.ShopMissionScope;

namespace Game.Tests.player;

/// <summary>
/// Every reader of a player row's server columns, each with a row filled the way play fills it: the row
/// readers on both connections and the column readers that the rows without a row reader use.
/// </summary>
internal static class ReaderCases
{
    /// <summary>The design rows the fills name: quests and dailies, two costumes and two jinnies.</summary>
    public static ShopMissionScope Scope()
    {
        // Ids 1, 100001 and 200001 come back in the fill of the missionData case, so change them
        // in both places.
        var scope = new ShopMissionScope(Rows(
            MissionJson(1, GT_MissionCategory.Quest, GT_MissionType.KillMonster, 100, order: 1),
            MissionJson(2, GT_MissionCategory.Quest, GT_MissionType.SummonPet, 10, order: 2),
            MissionJson(100001, GT_MissionCategory.Daily, GT_MissionType.ShowAdvertisement, 3),
            MissionJson(200001, GT_MissionCategory.Repeat, GT_MissionType.KillMonster, 100)));
        RowColumnFixture.AddCharacterRows();
        return scope;
    }

    /// <summary>
    /// Check skips these columns when it looks for NaN and Infinity in written text; a nickname
    /// containing "NaN" would otherwise be reported. The match is case-sensitive against the column
    /// keys.
    /// </summary>
    private static readonly HashSet<string> s_hsInfoTexts = ["nickname", "platform", "deviceToken", "lastVersion", "email"];

    /// <summary>
    /// ReaderCase.Column stores its value under the key "text" whatever the table column is called,
    /// so that key is what has to be exempted.
    /// </summary>
    private static readonly HashSet<string> s_hsText = ["text"];

    public static readonly GT_BackendConnection[] Connections = [GT_BackendConnection.Service, GT_BackendConnection.Global];

    /// <summary>
    /// Lazy: all Service row cases come first, then all Global ones, then the column cases.
    /// Enumerating again builds new cases.
    /// </summary>
    public static IEnumerable<ReaderCase> All() => Connections.SelectMany(RowReaders).Concat(ColumnReaders());

    private static IEnumerable<ReaderCase> RowReaders(GT_BackendConnection c)
    {
        // The first word of a case name is not just a label: RowName is cut from it, and Check
        // expects the single log line of a refusal to contain it.
        yield return ReaderCase.Row("USER_CHAR", () => new G_UserCharData(), FillChar, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c, false), c);
        yield return ReaderCase.Row("USER_CHAR_STAT", () => new G_UserCharStatData(), r => r.SetEvilResistanceTypeInfo("1_2^3_5"),
            r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c);
        // On Global the badge columns are left out of the RoundTrip comparison only. Mutations
        // still damages them, and Check still requires them to settle when the same row is read
        // and written again.
        yield return ReaderCase.Row("USER_CHAR_EQUIPMENT", () => new G_UserCharEquipData(), FillEquip, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c)
            with { PartlyReadBack = GuildBadgeColumns(c) };
        yield return ReaderCase.Row("USER_CHAR_PET", () => new G_UserCharPetData(), r => r.SetPetInfo("5_100_2_10_0_0^18_9_9_9_9_9"),
            r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c) with { Samples = Sample("equippedInfo", "2_0^5_0^9_4") };
        yield return ReaderCase.Row("USER_CHAR_ABILITY", () => new G_UserCharAbilityData(), r => r.DB_SetCraftInfo("3_1_2_6"),
            r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c);
        yield return ReaderCase.Row("USER_CHAR_SKILL_DATA", () => new G_UserCharSkillData(), FillSkill, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c);
        yield return ReaderCase.Row("USER_SKILL_INVEN_DATA", () => new G_UserSkillInvenData(),
            r => r.SetInvenInfo("3001_2_5_1_0.0.0.0.0.0.0.0.0.1_7_8_9^1004_4_17_9_1.2.3.4.5.6.7.8.9.10.11_12_30_1"),
            r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c);
        // With an empty fill, a filled row equals a new one, so the damage starts from what a new
        // row writes.
        yield return ReaderCase.Row("USER_SKILL_PASSIVE", () => new G_UserSkillPassiveData(), static _ => { }, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c);
        // FillGameStatus sets neither bountyInfo nor towerInfo, so these samples supply texts with
        // several entries to damage.
        yield return ReaderCase.Row("USER_GAME", () => new G_UserGameStatusData(), FillGameStatus, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c)
            with { Samples = new Dictionary<string, string> { ["bountyInfo"] = "1_2_3^2_0_1", ["towerInfo"] = "1_5_2^2_3_1" } };
        // Same row and fill as the equipment case above, plus a badge sample. The extra word keeps
        // the names apart and, through StableHash, changes the damage seed, while RowName stays
        // USER_CHAR_EQUIPMENT.
        yield return ReaderCase.Row("USER_CHAR_EQUIPMENT badges", () => new G_UserCharEquipData(), FillEquip, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c)
            with { PartlyReadBack = GuildBadgeColumns(c), Samples = Sample("badgeInfo", "1_1001_1_4_12_2_1_3~0~9_0.125~0~17.5_3_4~5~6~0~0_1~0~1~0~0_1~0~0~0~0~0~0~1^4_1002_1_1_1_0_0_0~0~0_0~0~0_0_0~0~0~0~0_0~0~0~0~0_0~0~0~0~0~0~0~0*2_2001_2_1_1_0_0_0~0~0_0~0~0_0_0~0~0~0~0_0~0~0~0~0_0~0~0~0~0~0~0~0") };
        yield return ReaderCase.Row("USER_CURRENCY", () => new G_UserCurrencyData(), static _ => { }, r => r.GetServerColumns(), (r, o) => r.SetServerColumns(o, c), c);
        yield return ReaderCase.Row("USER_ACCOUNT", () => new G_UserAccountData(), FillAccount, r => r.GetServerColumns(c), (r, o) => r.SetServerColumns(o, c), c);
        // The backend service's copy names the device that last saved; a download keeps this device's own token.
        yield return ReaderCase.Row("USER_INFO", () => new G_UserInfoData(), FillInfo, r => r.GetServerColumns(c), (r, o) => r.SetServerColumns(o, c), c,
            c == GT_BackendConnection.Service ? ["deviceToken"] : []) with { FreeText = s_hsInfoTexts };
        yield return ReaderCase.Row("USER_INSTANCE", () => new G_UserLocalData(), static _ => { }, r => r.GetInstanceColumns(c), (r, o) => r.SetInstanceColumns(o, c), c);
        // A column case that sits here because its text depends on the connection: eight numbers
        // on Global, three on Service. Column does not add the connection to the name, so it is
        // appended by hand.
        yield return ReaderCase.Column("USER_AD adInfo / " + c, () => new G_UserADData(),
            r => r.SetAdInfo(c == GT_BackendConnection.Global ? "4^5^6^1000^2000^3000^4000^5000" : "1^2^3", c), r => r.GetAdInfo(c), (r, t) => r.SetAdInfo(t, c));
    }

    private static IEnumerable<ReaderCase> ColumnReaders()
    {
        yield return ReaderCase.Column("USER_MISSION missionData", () => new G_UserMissionData(),
            r => r.SetMissionData("100001_2_2^1_1_100^200001_0_40"), r => r.GetMissionData(), (r, t) => r.SetMissionData(t));
        yield return ReaderCase.Column("USER_MISSION eventData", () => new G_UserMissionData(),
            r => r.SetEventData("1_3_0^2_0_1"), r => r.GetEventData(), (r, t) => r.SetEventData(t));
        yield return ReaderCase.Column("USER_SHOP summonInfo", () => new G_UserShopData(),
            r => r.SetSummonInfo("1_2_250_1^5_1_25_1"), r => r.GetSummonInfo(), (r, t) => r.SetSummonInfo(t));
        // Filled through purchase updates instead of a text, so the text under test is whatever
        // GetPurchaseInfo writes for them.
        yield return ReaderCase.Column("USER_SHOP purchaseInfo", () => new G_UserShopData(),
            r => { r.UpdatePurchaseBuyInfo(101, true, 3); r.UpdatePurchaseBuyInfo(202, false); }, r => r.GetPurchaseInfo(), (r, t) => r.SetPurchaseInfo(t));
        yield return ReaderCase.Column("USER_SHOP passInfo", () => new G_UserShopData(),
            r => r.SetPassInfo("4_5_6^7_8_1"), r => r.GetPassInfo(), (r, t) => r.SetPassInfo(t));
        // The sample adds an entry 99_1_1 and a two-number entry 57021_1 to the filled ones. It
        // may be accepted or refused; a refusal must leave the row unchanged and log one line
        // naming USER_RELIC.
        yield return ReaderCase.Column("USER_RELIC relicInfo", () => new G_UserRelicData(),
            r => r.DB_SetRelicInfo("57011_3_4^57012_1_2"), r => r.DB_GetRelicInfo(), (r, t) => r.DB_SetRelicInfo(t))
            with { Samples = Sample("text", "57011_3_4^57012_1_2^99_1_1^57021_1") };
        yield return ReaderCase.Column("USER_BADGE_CUSTOM lastHiddenInfo", () => new G_UserBadgeCustomData(),
            r => r.DB_SetLastHiddenInfo("2_17_5~6~7_0.5~1.25~3_1~0~1"), r => r.DB_GetLastHiddenInfo(), (r, t) => r.DB_SetLastHiddenInfo(t));
        yield return ReaderCase.Column("USER_BADGE_CUSTOM hiddenReroll", () => new G_UserBadgeCustomData(),
            r => r.DB_SetHiddenRerollInfo("1_3_2^1_4_10^2_1_1"), r => r.DB_GetHiddenRerollInfo(), (r, t) => r.DB_SetHiddenRerollInfo(t));
        // The profile column is only read (from other players); its reader keeps the whole text or nothing. Its name,
        // guild and battle power are display texts.
        yield return ReaderCase.Column("USER_DISPLAY_INFO detailInfo", () => new ProfileView { m_strText = G_UserDataMGR.a_instance.GetUserDisplayDataInfo() }, static _ => { },
            v => v.m_strText, (v, t) => v.Take(t), v => v.m_strText) with { FreeText = s_hsText };
        // The lambda reports success for any text, so the refusal checks do not apply here; what
        // remains is no throw, the time bound and a written form that settles.
        yield return ReaderCase.Column("USER_LOCAL presetName", () => new G_UserLocalData(),
            r => r.UpdatePresetName(GT_PresetType.Aura, 1, "Boss"), r => r.GetPresetNameData(), (r, t) => { r.SetPresetNameData(t); return true; }) with { FreeText = s_hsText };
    }

    /// <summary>
    /// The key has to equal a column the writer emits with a non-null value, because Mutations
    /// looks samples up while walking the written columns.
    /// </summary>
    private static Dictionary<string, string> Sample(string column, string text) => new() { [column] = text };

    // The makers' server does not read the guild badges' page, presets and slots back (they live with the guild).
    private static HashSet<string> GuildBadgeColumns(GT_BackendConnection c) =>
        c == GT_BackendConnection.Global ? ["badgePresetPage", "badgePreset", "badgeEquippedInfo"] : [];

    /// <summary>
    /// Asserting each setter stops the test at a fill text the game refuses, instead of running the
    /// checks on a row that lacks it.
    /// </summary>
    private static void FillChar(G_UserCharData r)
    {
        Assert.True(r.SetTalentInfo("101_4^102_3"));
        Assert.True(r.SetTalentStatInfo("1_2^3_4"));
        Assert.True(r.SetTrainingInfo("1_10^2_20"));
        r.m_iLevel = 30;
        r.m_iAwakeningLevel = 2;
        // Entries differ in length: 8_11_12_0 has three numbers after the first, the others one.
        Assert.True(r.SetEquippedInfo("1_5^2_21^3_4^4_61^5_7^6_0^7_3^8_11_12_0^10_2"));
        // Round trips compare two outputs of the writer, not this literal, so 12.50 may be written
        // in another form as long as it stays the same afterwards.
        Assert.True(r.SetCostumeStatusInfo("7_1_1_12.50_3_0_0_1_0_0^1_1_0_2.50_4_5_6_1_0_1"));
        Assert.True(r.SetSkinDataInfo("1^2^3"));
        Assert.True(r.SetMagicBookInfo("3_9^4_8"));
        Assert.True(r.SetJinnyStatusInfo("12_4_3_50_1_0_0_0_0_0_0_0_0_0_0_5_0_1", false));
        Assert.True(r.SetJinnyPresetDataInfo("11_12_0^12_0_0"));
        Assert.True(r.SetAuraPresetDataInfo("61_0_72_0_0_0_0_0"));
    }

    private static void FillEquip(G_UserCharEquipData r)
    {
        // Entries are out of order and have four, five and six numbers, so the reader meets each
        // length.
        Assert.True(r.SetEquipInfo("3_9_2_15^1_7_4_130_22^10_3_1_901_151_3"));
        // Covers the flag spelled true, FALSE and True, and an entry, 4_2_1, that leaves it out.
        Assert.True(r.SetEquipmentLevelInfo("3_12_40_true^4_2_1^5_3_3_FALSE^6_4_4_True"));
    }

    private static void FillSkill(G_UserCharSkillData r)
    {
        Assert.True(r.SetEquipInfo("4_5_6_7"));
        Assert.True(r.SetPresetInfo("2_9_8_7"));
    }

    private static void FillGameStatus(G_UserGameStatusData r)
    {
        Assert.True(r.DB_SetOfflineRewardStageInfo("101500_120"));
        Assert.True(r.SetWorldBossSuppressionInfo("0_4^9_9"));
    }

    private static void FillAccount(G_UserAccountData r)
    {
        r.m_iAccountLevel = 12;
        // Thirty digits, too large for long or decimal and more than a double holds exactly, so a
        // reader that went through one of those types could not give the text back.
        r.m_strAccountExp = "123456789012345678901234567890";
    }

    private static void FillInfo(G_UserInfoData r)
    {
        r.m_strNickname = "Hero";
        r.m_strPlatform = "Google";
        r.m_strLastVersion = "1.2.3";
        // Write-only on Service, where it is neither damaged nor compared; on Global it is checked
        // like the other columns.
        r.m_strDeviceToken = "device-77";
        r.m_strEmail = "hero@example.invalid";
    }
}

/// <summary>What a profile screen holds of another player's detail column: the last text that read whole.</summary>
internal sealed class ProfileView
{
    /// <summary>
    /// Serves as both the written text and the compared state of the case, so no row serializer is
    /// involved.
    /// </summary>
    public string m_strText = "";

    /// <summary>
    /// Returns before the assignment on a refusal, which keeps the earlier text and satisfies the
    /// rule that a refused text changes nothing.
    /// </summary>
    public bool Take(string? text)
    {
        if (!G_DisplayDetailInfo.TryParse(text, out var info)) return false;
        // Inside Check a failure here is caught and reported as a "throws" finding for the damaged
        // text.
        Assert.NotNull(info.m_strNickname);
        // The null-forgiving mark relies on TryParse refusing null, which Column passes on when
        // the "text" value is missing.
        m_strText = text!;
        return true;
    }
}
