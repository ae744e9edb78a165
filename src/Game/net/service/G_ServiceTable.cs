/*
 * Describes the player tables as data, one static descriptor each, so that shared load and upload
 * code can treat them alike. A descriptor keeps no player data: its delegates reach the rows held
 * by G_UserDataMGR, or for some values G_BackendMGR, when they are called. The key and column
 * delegates give what identifies and fills a row, m_vRead takes a service row in, m_vSaveLocal
 * stores the local state and m_vUpdate goes back through the facade. ByFlagKey searches
 * a_vUploadOrder, so a table outside that array cannot be found by flag. Static fields initialise
 * in textual order, so a table has to be declared above the array, or its slot would hold null.
 */
namespace Game.Net.Service;

/// <summary>What a load of a table does when the service answers with an empty row list.</summary>
internal enum GT_EmptyRowsRule
{
    /// <summary>
    /// Must stay the zero value: a table that sets no m_eEmptyRows gets this rule by default, as
    /// UserInfo and UserShop do.
    /// </summary>
    Fail,
    /// <summary>
    /// The load counts as done and the local row stays as it is; UserRelic and UserBadgeCustom
    /// choose this.
    /// </summary>
    SucceedUnchanged,
    /// <summary>Succeeds when a second look still finds no row (the passive-skill table).</summary>
    SucceedWhenStillMissing,
}

/// <summary>
/// One player table of the service as the common table rules see it: its name and upload flag, the row
/// object's key, its columns (the row's own column writer) and its reader, and its local save. The
/// readers check every column before they change anything, so a refused row leaves the local row as it was.
/// </summary>
internal sealed class G_ServiceTable
{
    /// <summary>
    /// Taken from the G_Constant names, which do not all follow the descriptor's name:
    /// UserSkillInven uses m_strBTable_SkillInven.
    /// </summary>
    public required string m_strTableName { get; init; }

    /// <summary>The upload flag and completion key; null for tables outside the save run.</summary>
    public string? m_strFlagKey { get; init; }

    /// <summary>
    /// False unless the initialiser sets it, as for UserInfo, UserChar and UserAd. This class only
    /// carries the value and takes no decision on it.
    /// </summary>
    public bool m_bGated { get; init; }

    /// <summary>
    /// Reads the key from its owner on each call, so a key stored through m_vSetKey is seen at
    /// once. The two delegates of a table must name the same member.
    /// </summary>
    public required Func<string> m_vGetKey { get; init; }

    /// <summary>
    /// Changes the key in memory only; it reaches local storage no sooner than a later
    /// m_vSaveLocal, and for UserDisplayInfo that delegate does nothing.
    /// </summary>
    public required Action<string> m_vSetKey { get; init; }

    /// <summary>
    /// A function and not a stored object, so that the columns show the player's state at the
    /// moment of the call and not at type initialisation.
    /// </summary>
    public required Func<JsonObject> m_vColumns { get; init; }

    /// <summary>
    /// True means the row was accepted, false that it was refused. A column that is absent is no
    /// refusal in the tables read through ReadTexts: its local part is kept.
    /// </summary>
    public required Func<JsonNode, bool> m_vRead { get; init; }

    /// <summary>
    /// Separate from m_vRead, which does not call it in the lambdas here; a caller that wants an
    /// accepted row kept on the device has to run this afterwards.
    /// </summary>
    public required Action m_vSaveLocal { get; init; }

    /// <summary>
    /// Only UserSkillPassive, UserRelic and UserBadgeCustom set this; the others keep the default,
    /// Fail.
    /// </summary>
    public GT_EmptyRowsRule m_eEmptyRows { get; init; }

    /// <summary>The facade's update operation of the table (what the save run calls).</summary>
    public required Action<G_BackendMGR> m_vUpdate { get; init; }

    /// <summary>
    /// Looked up on every use. A static field here would fix the instance when the type initialises
    /// and would create or touch the manager that early.
    /// </summary>
    private static G_UserDataMGR Data => G_UserDataMGR.a_instance;

    /// <summary>
    /// Passed to the readers and to those writers that take a connection, so both sides of such a
    /// table use the same service format. Being a constant, it does not depend on initialisation
    /// order.
    /// </summary>
    private const GT_BackendConnection c_eService = GT_BackendConnection.Service;

    /// <summary>
    /// The plain pattern most tables follow. The flag key is the nameof of the facade's flag, so
    /// renaming that member changes the string ByFlagKey compares with. Here the writer takes the
    /// connection as well as the reader.
    /// </summary>
    public static readonly G_ServiceTable UserInfo = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserInfo, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_INFO_DB),
        m_vGetKey = () => Data.a_vUserInfoData.m_strInDate, m_vSetKey = k => Data.a_vUserInfoData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserInfoData.GetServerColumns(c_eService),
        m_vRead = row => Data.a_vUserInfoData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserInfo(), m_vUpdate = b => b.UpdateUserInfo(),
    };

    /// <summary>
    /// Its flag is FLAG_UPDATE_ACCOUNT_DB, without the USER that many other flags carry, so a key
    /// built from the table's name would not match.
    /// </summary>
    public static readonly G_ServiceTable UserAccount = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserAccount, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_ACCOUNT_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserAccountData.m_strInDate, m_vSetKey = k => Data.a_vUserAccountData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserAccountData.GetServerColumns(c_eService),
        m_vRead = row => Data.a_vUserAccountData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserAccountData(), m_vUpdate = b => b.UpdateUserAccountInfo(),
    };

    /// <summary>
    /// The writer takes no connection while the reader does, a split shared by the other row
    /// objects down to UserSkillPassive.
    /// </summary>
    public static readonly G_ServiceTable UserCurrency = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserCurrency, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CURRENCY_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserCurrencyData.m_strInDate, m_vSetKey = k => Data.a_vUserCurrencyData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCurrencyData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCurrencyData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserCurrencyData(), m_vUpdate = b => b.UpdateUserCurrencyInfo(),
    };

    /// <summary>
    /// This reader has a third argument, passed as false, that the other SetServerColumns calls
    /// here do not have; keep it when copying the pattern.
    /// </summary>
    public static readonly G_ServiceTable UserChar = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserChar, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_DB),
        m_vGetKey = () => Data.a_vUserCharData.m_strInDate, m_vSetKey = k => Data.a_vUserCharData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCharData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCharData.SetServerColumns(row, c_eService, false),
        m_vSaveLocal = () => Data.SaveUserCharData(), m_vUpdate = b => b.UpdateUserCharInfo(),
    };

    public static readonly G_ServiceTable UserCharStat = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserCharStat, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_STAT_DB),
        m_vGetKey = () => Data.a_vUserCharStatData.m_strInDate, m_vSetKey = k => Data.a_vUserCharStatData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCharStatData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCharStatData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserCharStatData(), m_vUpdate = b => b.UpdateUserCharStatInfo(),
    };

    public static readonly G_ServiceTable UserCharEquipment = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserCharEquipment, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserCharEquipData.m_strInDate, m_vSetKey = k => Data.a_vUserCharEquipData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCharEquipData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCharEquipData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserCharEquipData(), m_vUpdate = b => b.UpdateUserCharEquipmentInfo(),
    };

    public static readonly G_ServiceTable UserGame = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserGame, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_GAME_DB),
        m_vGetKey = () => Data.a_vUserGameStatusData.m_strInDate, m_vSetKey = k => Data.a_vUserGameStatusData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserGameStatusData.GetServerColumns(),
        m_vRead = row => Data.a_vUserGameStatusData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserGameStatusData(), m_vUpdate = b => b.UpdateUserGameInfo(),
    };

    public static readonly G_ServiceTable UserCharPet = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserCharPet, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_PET_DB),
        m_vGetKey = () => Data.a_vUserCharPetData.m_strInDate, m_vSetKey = k => Data.a_vUserCharPetData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCharPetData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCharPetData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserCharPetData(), m_vUpdate = b => b.UpdateUserCharPetInfo(),
    };

    public static readonly G_ServiceTable UserCharAbility = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserCharAbility, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_ABILITY_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserCharAbilityData.m_strInDate, m_vSetKey = k => Data.a_vUserCharAbilityData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCharAbilityData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCharAbilityData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserCharAbilityData(), m_vUpdate = b => b.UpdateUserCharAbilityInfo(),
    };

    public static readonly G_ServiceTable UserCharSkill = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserCharSkill, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_SKILL_DB),
        m_vGetKey = () => Data.a_vUserCharSkillData.m_strInDate, m_vSetKey = k => Data.a_vUserCharSkillData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserCharSkillData.GetServerColumns(),
        m_vRead = row => Data.a_vUserCharSkillData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserCharSkillData(), m_vUpdate = b => b.UpdateUserCharSkillInfo(),
    };

    /// <summary>
    /// The flag is FLAG_UPDATE_SKILL_INVEN_DB. This row is separate from UserCharSkill, with its
    /// own key, flag and local save.
    /// </summary>
    public static readonly G_ServiceTable UserSkillInven = new()
    {
        m_strTableName = G_Constant.m_strBTable_SkillInven, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_SKILL_INVEN_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserSkillInvenData.m_strInDate, m_vSetKey = k => Data.a_vUserSkillInvenData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserSkillInvenData.GetServerColumns(),
        m_vRead = row => Data.a_vUserSkillInvenData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserSkillInvenData(), m_vUpdate = b => b.UpdateUserSkillInvenInfo(),
    };

    /// <summary>
    /// An empty answer is not taken at its word here: the rule asks for a second look before the
    /// load may succeed without a row.
    /// </summary>
    public static readonly G_ServiceTable UserSkillPassive = new()
    {
        m_strTableName = G_Constant.m_strBTable_SkillPassive, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_SKILL_PASSIVE_DB),
        m_vGetKey = () => Data.a_vUserSkillPassiveData.m_strInDate, m_vSetKey = k => Data.a_vUserSkillPassiveData.m_strInDate = k,
        m_vColumns = () => Data.a_vUserSkillPassiveData.GetServerColumns(),
        m_vRead = row => Data.a_vUserSkillPassiveData.SetServerColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserSkillPassiveData(), m_vUpdate = b => b.UpdateUserSkillPassiveInfo(),
        m_eEmptyRows = GT_EmptyRowsRule.SucceedWhenStillMissing,
    };

    /// <summary>
    /// The row object has no column writer of its own in use here, so the two text columns are put
    /// together and taken apart in the lambdas. The order of names given to ReadTexts fixes the
    /// indexes: 0 is the mission text, 1 the event text.
    /// </summary>
    public static readonly G_ServiceTable UserMission = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserMission, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_MISSION_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserMissionData.m_strInDate, m_vSetKey = k => Data.a_vUserMissionData.m_strInDate = k,
        m_vColumns = () => new JsonObject
        {
            [G_Constant.m_strBColumn_MissionData] = Data.a_vUserMissionData.GetMissionData(),
            [G_Constant.m_strBColumn_EventData] = Data.a_vUserMissionData.GetEventData(),
        },
        m_vRead = row => ReadTexts(row, [G_Constant.m_strBColumn_MissionData, G_Constant.m_strBColumn_EventData], texts =>
        {
            // Null means the row lacks the column. A row with only event data therefore skips this
            // setter and leaves the local missions alone.
            if (texts[0] is not null) Data.a_vUserMissionData.SetMissionData(texts[0]);
            if (texts[1] is not null) Data.a_vUserMissionData.SetEventData(texts[1]);
            return true;
        }),
        m_vSaveLocal = () => Data.SaveUserMissionData(), m_vUpdate = b => b.UpdateUserMissionInfo(),
    };

    /// <summary>
    /// Three whole-text columns share one row, key and flag, so a change to any of them, such as a
    /// purchase count, uploads summons and passes too.
    /// </summary>
    public static readonly G_ServiceTable UserShop = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserShop, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_SHOP_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserShopData.m_strInDate, m_vSetKey = k => Data.a_vUserShopData.m_strInDate = k,
        m_vColumns = () => new JsonObject
        {
            [G_Constant.m_strBColumn_SummonInfo] = Data.a_vUserShopData.GetSummonInfo(),
            [G_Constant.m_strBColumn_PurchaseInfo] = Data.a_vUserShopData.GetPurchaseInfo(),
            [G_Constant.m_strBColumn_PassInfo] = Data.a_vUserShopData.GetPassInfo(),
        },
        m_vRead = row => ReadTexts(row, [G_Constant.m_strBColumn_SummonInfo, G_Constant.m_strBColumn_PurchaseInfo, G_Constant.m_strBColumn_PassInfo], texts =>
        {
            // Indexes follow the name list above: 0 summons, 1 purchases, 2 passes. Reordering
            // that list without these lines would feed a text to the wrong setter.
            var shop = Data.a_vUserShopData;
            // The single & evaluates all three operands, where && would stop at the first false.
            // With texts { "a", null, "c" }, the summon and pass setters run, the purchase part
            // counts as accepted, and the result is true only if both setters return true.
            return (texts[0] is null || shop.SetSummonInfo(texts[0])) & (texts[1] is null || shop.SetPurchaseInfo(texts[1]))
                & (texts[2] is null || shop.SetPassInfo(texts[2]));
        }),
        m_vSaveLocal = () => Data.SaveUserShopData(), m_vUpdate = b => b.UpdateUserShopInfo(),
    };

    /// <summary>
    /// Key and columns live inside a_vUserLocalData, which has no row object just for this table,
    /// so the local save is that of the whole local data. The member's spelling,
    /// m_strUserIntanceInDate, is the real one.
    /// </summary>
    public static readonly G_ServiceTable UserInstance = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserInstance, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_INSTANCE_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserLocalData.m_strUserIntanceInDate, m_vSetKey = k => Data.a_vUserLocalData.m_strUserIntanceInDate = k,
        m_vColumns = () => Data.a_vUserLocalData.GetInstanceColumns(c_eService),
        m_vRead = row => Data.a_vUserLocalData.SetInstanceColumns(row, c_eService),
        m_vSaveLocal = () => Data.SaveUserLocalData(), m_vUpdate = b => b.UpdateUserInstanceInfo(),
    };

    /// <summary>
    /// Works mostly one way: the columns are built from other player data and the server time, and
    /// the guild exit time is written as DateTime.MinValue on each call. Reading only checks that
    /// the row has a readable key and discards it, so no profile content comes back, and there is
    /// nothing to save locally.
    /// </summary>
    public static readonly G_ServiceTable UserDisplayInfo = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserDisplayInfo, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_DISPLAY_INFO_DB), m_bGated = true,
        // The profile row's key is not kept with a local row: the first write of a session finds it again.
        m_vGetKey = () => G_BackendMGR.a_instance.m_strDisplayInfoInDate, m_vSetKey = k => G_BackendMGR.a_instance.m_strDisplayInfoInDate = k,
        m_vColumns = () => new JsonObject
        {
            [G_Constant.m_strBColumn_DetailInfo] = Data.GetUserDisplayDataInfo(),
            [G_Constant.m_strBColumn_LastUpdateTime] = G_ServerColumns.WriteDateTime(G_BackendMGR.a_instance.a_vServerTime, c_eService),
            [G_Constant.m_strBColumn_GuildExitTime] = G_ServerColumns.WriteDateTime(DateTime.MinValue, c_eService),
        },
        m_vRead = row => G_ServerColumns.TryReadKey(row, c_eService, out _),
        m_vSaveLocal = static () => { },
        m_vUpdate = b => b.UpdateUserDisplayInfo(false),
    };

    /// <summary>
    /// An absent relic column and an empty row list both count as success and leave the local
    /// relics in place; only a column that is not text, or a text the setter refuses, makes the
    /// read fail.
    /// </summary>
    public static readonly G_ServiceTable UserRelic = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserRelic, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_RELIC_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserRelicData.m_strInDate, m_vSetKey = k => Data.a_vUserRelicData.m_strInDate = k,
        m_vColumns = () => new JsonObject { [G_Constant.m_strBColumn_RelicInfo] = Data.a_vUserRelicData.DB_GetRelicInfo() },
        m_vRead = row => ReadTexts(row, [G_Constant.m_strBColumn_RelicInfo], texts => texts[0] is null || Data.a_vUserRelicData.DB_SetRelicInfo(texts[0])),
        m_vSaveLocal = () => Data.SaveUserRelicData(), m_vUpdate = b => b.UpdateUserRelicInfo(),
        m_eEmptyRows = GT_EmptyRowsRule.SucceedUnchanged,
    };

    public static readonly G_ServiceTable UserBadgeCustom = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserBadgeCustom, m_strFlagKey = nameof(G_BackendMGR.FLAG_UPDATE_USER_BADGE_CUSTOM_DB), m_bGated = true,
        m_vGetKey = () => Data.a_vUserBadgeCustomData.m_strInDate, m_vSetKey = k => Data.a_vUserBadgeCustomData.m_strInDate = k,
        m_vColumns = () => new JsonObject
        {
            [G_Constant.m_strBColumn_LastBadgeHiddenInfo] = Data.a_vUserBadgeCustomData.DB_GetLastHiddenInfo(),
            [G_Constant.m_strBColumn_HiddenRerollInfo] = Data.a_vUserBadgeCustomData.DB_GetHiddenRerollInfo(),
        },
        m_vRead = row => ReadTexts(row, [G_Constant.m_strBColumn_LastBadgeHiddenInfo, G_Constant.m_strBColumn_HiddenRerollInfo], texts =>
        {
            // Held once so that both setters work on the same object; index 0 is the last hidden
            // info, 1 the reroll info.
            var badge = Data.a_vUserBadgeCustomData;
            // As in the shop, & runs the second setter whatever the first returned, and a missing
            // column counts as accepted.
            return (texts[0] is null || badge.DB_SetLastHiddenInfo(texts[0])) & (texts[1] is null || badge.DB_SetHiddenRerollInfo(texts[1]));
        }),
        m_vSaveLocal = () => Data.SaveUserBadgeCustomData(), m_vUpdate = b => b.UpdateUserBadgeCustomInfo(),
        m_eEmptyRows = GT_EmptyRowsRule.SucceedUnchanged,
    };

    /// <summary>
    /// Has no flag key and is not in a_vUploadOrder, so the save run's list does not reach it and
    /// its upload depends on a direct call of the update operation. Its text is written and read
    /// with the connection, unlike the other whole-text columns.
    /// </summary>
    public static readonly G_ServiceTable UserAd = new()
    {
        m_strTableName = G_Constant.m_strBTable_UserAD,
        m_vGetKey = () => Data.a_vUserAdData.m_strInDate, m_vSetKey = k => Data.a_vUserAdData.m_strInDate = k,
        m_vColumns = () => new JsonObject { [G_Constant.m_strBColumn_AdInfo] = Data.a_vUserAdData.GetAdInfo(c_eService) },
        m_vRead = row => ReadTexts(row, [G_Constant.m_strBColumn_AdInfo], texts => texts[0] is null || Data.a_vUserAdData.SetAdInfo(texts[0], c_eService)),
        m_vSaveLocal = () => Data.SaveUserAdData(), m_vUpdate = b => b.UpdateUserAdInfo(),
    };

    /// <summary>The save run's order.</summary>
    public static readonly G_ServiceTable[] a_vUploadOrder =
    [
        UserInfo, UserAccount, UserCurrency, UserChar, UserCharStat, UserCharEquipment, UserGame, UserCharPet, UserCharAbility,
        UserCharSkill, UserSkillInven, UserSkillPassive, UserMission, UserShop, UserInstance, UserDisplayInfo, UserRelic, UserBadgeCustom,
    ];

    /// <summary>
    /// Turns a flag or completion key back into its table. The match is exact and case-sensitive,
    /// for example "FLAG_UPDATE_USER_SHOP_DB" gives UserShop.
    /// </summary>
    public static G_ServiceTable? ByFlagKey(string strKey)
    {
        // A linear scan is enough for 18 entries. Flag keys have to stay unique, since the first
        // match wins.
        foreach (var table in a_vUploadOrder)
            if (table.m_strFlagKey == strKey) return table;
        // An unknown key is an ordinary result and not an exception, so callers must handle null.
        return null;
    }

    // Whole-text columns: every present one must be text before any setter runs.
    private static bool ReadTexts(JsonNode row, string[] columns, Func<string?[], bool> apply)
    {
        // Slot i belongs to columns[i]; the apply lambdas rely on that order.
        var texts = new string?[columns.Length];
        // One unreadable column ends the read before apply is called. If column 0 is good and
        // column 1 is a number, the result is false and the text of column 0 is dropped unused.
        for (int i = 0; i < columns.Length; i++)
            if (!G_ServerColumns.TryReadText(row, columns[i], out texts[i])) return false;
        // From here the outcome is the lambda's own: it skips null slots and decides whether a
        // setter's refusal makes the row refused.
        return apply(texts);
    }
}
