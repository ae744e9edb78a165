/*
 * Collects the table, column and field names used to exchange player, ranking, mail and guild data
 * with the backend service and with the game's own server. A caller picks a table name for the
 * server it talks to, then uses the column constants to build a row or to read fields from an
 * answer. The texts are a contract with stored data and with the other side, so they have to match
 * letter for letter, including case. Constant names are free to differ from their texts and in
 * several places do. Renaming a constant changes nothing outside the program, while changing its
 * text needs the same change on the server and in existing rows.
 */
namespace Game.Data;

public static partial class G_Constant
{
    // Player and ranking tables of the backend service.
    public const string m_strBTable_UserInfo = "USER_INFO";
    public const string m_strBTable_UserAccount = "USER_ACCOUNT";
    public const string m_strBTable_UserCurrency = "USER_CURRENCY";
    public const string m_strBTable_UserChar = "USER_CHAR";
    public const string m_strBTable_UserCharStat = "USER_CHAR_STAT";
    public const string m_strBTable_UserCharEquipment = "USER_CHAR_EQUIPMENT";
    public const string m_strBTable_UserCharPet = "USER_CHAR_PET";
    public const string m_strBTable_UserGame = "USER_GAME";
    public const string m_strBTable_UserAttendance = "USER_ATTENDANCE";
    public const string m_strBTable_UserInstance = "USER_INSTANCE";
    public const string m_strBTable_UserAD = "USER_AD";
    public const string m_strBTable_UserCharAbility = "USER_CHAR_ABILITY";
    /// <summary>
    /// Skill tables end in _DATA here and for the skill inventory, but not for passives, so a table
    /// name cannot be built from the constant's name by a fixed rule.
    /// </summary>
    public const string m_strBTable_UserCharSkill = "USER_CHAR_SKILL_DATA";
    public const string m_strBTable_SkillInven = "USER_SKILL_INVEN_DATA";
    public const string m_strBTable_SkillPassive = "USER_SKILL_PASSIVE";
    public const string m_strBTable_UserMission = "USER_MISSION";
    public const string m_strBTable_UserShop = "USER_SHOP";
    public const string m_strBTable_UserDisplayInfo = "USER_DISPLAY_INFO";
    public const string m_strBTable_UserRelic = "USER_RELIC";
    public const string m_strBTable_UserBadgeCustom = "USER_BADGE_CUSTOM";
    public const string m_strBTable_UserInvite = "USER_INVITE";
    /// <summary>
    /// Ranking tables are named here for the backend service only; the list for the game's own
    /// server below has player tables and no rankings. Code that switches servers needs another way
    /// to handle rankings there.
    /// </summary>
    public const string m_strBTable_GameRankArenaWeekly = "GAME_RANK_ARENA_WEEKLY";
    public const string m_strBTable_GameRankArenaAllTime = "GAME_RANK_ARENA_ALLTIME";
    public const string m_strBTable_GameRankDragonNestWeekly = "GAME_RANK_DRAGON_NEST_WEEKLY";
    public const string m_strBTable_GameRankDragonNestAllTime = "GAME_RANK_DRAGON_NEST_ALLTIME";
    public const string m_strBTable_GameRankGoldDungeonWeekly = "GAME_RANK_GOLD_DUNGEON_WEEKLY";
    /// <summary>
    /// The text has no ALLTIME ending, unlike the arena and dragon nest tables. Replacing WEEKLY by
    /// ALLTIME in the weekly name would therefore ask for a table that is not the one named here.
    /// </summary>
    public const string m_strBTable_GameRankGoldDungeonAllTime = "GAME_RANK_GOLD_DUNGEON";
    public const string m_strBTable_GameRankWorldBossWeekly = "GAME_RANK_WORLD_BOSS_WEEKLY";
    /// <summary>
    /// Stage and level have one table each, while their ranking identifiers are split into AOS and
    /// IOS. The platform decides which identifier to use and not which table.
    /// </summary>
    public const string m_strBTable_GameRankStageAllTime = "GAME_RANK_STAGE";
    public const string m_strBTable_GameRankLevelAllTime = "GAME_RANK_ACCOUNT_LEVEL";

    // Player tables of our own server (the relic table has a different name there).
    public const string m_strQorTable_USER_INFO = "user-info";
    /// <summary>
    /// These names are the backend names in lower case with hyphens for underscores, for example
    /// USER_CHAR_STAT and user-char-stat. The rule fails for relics, where it would produce
    /// user-relic, so take the constant instead of converting text.
    /// </summary>
    public const string m_strQorTable_USER_ACCOUNT = "user-account";
    public const string m_strQorTable_USER_CURRENCY = "user-currency";
    public const string m_strQorTable_USER_CHAR = "user-char";
    public const string m_strQorTable_USER_CHAR_STAT = "user-char-stat";
    public const string m_strQorTable_USER_CHAR_EQUIPMENT = "user-char-equipment";
    public const string m_strQorTable_USER_CHAR_PET = "user-char-pet";
    public const string m_strQorTable_USER_GAME = "user-game";
    public const string m_strQorTable_USER_ATTENDANCE = "user-attendance";
    public const string m_strQorTable_USER_INSTANCE = "user-instance";
    public const string m_strQorTable_USER_AD = "user-ad";
    public const string m_strQorTable_USER_CHAR_ABILITY = "user-char-ability";
    public const string m_strQorTable_USER_CHAR_SKILL_DATA = "user-char-skill-data";
    public const string m_strQorTable_USER_SKILL_INVEN_DATA = "user-skill-inven-data";
    public const string m_strQorTable_USER_SKILL_PASSIVE = "user-skill-passive";
    public const string m_strQorTable_USER_MISSION = "user-mission";
    public const string m_strQorTable_USER_SHOP = "user-shop";
    public const string m_strQorTable_USER_DISPLAY_INFO = "user-display-info";
    /// <summary>
    /// Pairs with USER_RELIC of the backend service. A new player table needs an entry in both
    /// lists, or one of the two servers cannot be addressed for it.
    /// </summary>
    public const string m_strQorTable_USER_CHAR_RELIC = "user-char-relic";
    public const string m_strQorTable_USER_BADGE_CUSTOM = "user-badge-custom";
    public const string m_strQorTable_USER_INVITE = "user-invite";

    // Columns and fields: service fields.
    public const string m_strBColumn_ID = "_id";
    public const string m_strBColumn_Row = "row";
    /// <summary>
    /// Differs from the field above by one letter. The single and the plural form are separate
    /// fields, and looking up the wrong one finds nothing.
    /// </summary>
    public const string m_strBColumn_Rows = "rows";
    public const string m_strBColumn_UtcTime = "utcTime";
    public const string m_strBColumn_ServerStatus = "serverStatus";
    public const string m_strBColumn_ServerVersion = "version";
    public const string m_strBColumn_Email = "email";
    /// <summary>
    /// Lower-case type is a service field, while the mail items below use TYPE. Both the constants
    /// and their texts differ only in case, so a lookup that ignores case would mix them up.
    /// </summary>
    public const string m_strBColumn_Type = "type";
    public const string m_strBColumn_InDate = "inDate";
    /// <summary>
    /// Written with an underscore, unlike inDate and gamerInDate around it. It is a field of its
    /// own and not another spelling of inDate.
    /// </summary>
    public const string m_strBColumn_OwnerInDate = "owner_inDate";
    public const string m_strBColumn_GamerID = "gamerId";
    /// <summary>
    /// The same text appears again among the guild fields as m_strBColumn_GuildMemberIndate. Using
    /// both as case labels in one switch does not compile, and a change to one has to be made to
    /// the other.
    /// </summary>
    public const string m_strBColumn_GamerInDate = "gamerInDate";
    public const string m_strBColumn_Score = "score";
    public const string m_strBColumn_Rank = "rank";
    public const string m_strBColumn_PostingDate = "postingDate";

    // Columns and fields: mail items.
    public const string m_strBColumn_TYPE = "TYPE";
    public const string m_strBColumn_VALUE = "VALUE";
    /// <summary>
    /// The text reads CHART_TYPE, with a T that the constant's name lacks. The lookup goes by the
    /// text.
    /// </summary>
    public const string m_strBColumn_CHAR_TYPE = "CHART_TYPE";
    public const string m_strBColumn_FromAdmin = "fromAdmin";
    public const string m_strBColumn_Title = "title";
    public const string m_strBColumn_Content = "content";
    public const string m_strBColumn_ExpirationDate = "expirationDate";
    public const string m_strBColumn_ItemCount = "itemCount";
    /// <summary>
    /// item and items are two fields, as with row and rows; itemCount above is a third, so a search
    /// by prefix would match more than one.
    /// </summary>
    public const string m_strBColumn_Item = "item";
    public const string m_strBColumn_Items = "items";
    public const string m_strQorColumn_Note = "note";

    // Columns and fields: player info and account.
    public const string m_strBColumn_Nickname = "nickname";
    public const string m_strBColumn_Platform = "platform";
    public const string m_strBColumn_DeviceToken = "deviceToken";
    /// <summary>
    /// Not the same as m_strBColumn_ServerVersion, whose text is plain version. Mixing them up
    /// would compare a player's value with the server's.
    /// </summary>
    public const string m_strBColumn_LastVersion = "lastVersion";
    public const string m_strBColumn_AccountExp = "accountExp";
    public const string m_strBColumn_AccountLevel = "accountLevel";
    public const string m_strBColumn_LastAccessTime = "lastAccessTime";
    public const string m_strBColumn_CurrencyInfo = "currencyInfo";

    // Columns and fields: character rows.
    public const string m_strBColumn_Level = "level";
    public const string m_strBColumn_OverLevel = "overLevel";
    public const string m_strBColumn_EquippedInfo = "equippedInfo";
    public const string m_strBColumn_CostumeInfo = "costumeInfo";
    /// <summary>
    /// Aura, jinny, talent and badge each have a field for the chosen preset page and another for
    /// the presets themselves. The page is only useful together with its presets, so save and load
    /// both fields as a pair.
    /// </summary>
    public const string m_strBColumn_AuraSelectedPresetPage = "auraPresetPage";
    public const string m_strBColumn_AruaPresetInfo = "auraPresetInfo";
    public const string m_strBColumn_SkinInfo = "skinInfo";
    public const string m_strBColumn_MagicBookInfo = "magicBookInfo";
    public const string m_strBColumn_TalentInfo = "talentInfo";
    public const string m_strBColumn_TalentStatInfo = "talentStatInfo";
    public const string m_strBColumn_TrainingStatInfo = "trainingStatInfo";
    public const string m_strBColumn_JinnyInfo = "jinnyInfo";
    public const string m_strBColumn_JinnySelectedPresetPage = "jinnyPresetPage";
    public const string m_strBColumn_JinnyPresetInfo = "jinnyPresetInfo";
    public const string m_strBColumn_TalentSelectedPresetPage = "talentPresetPage";
    public const string m_strBColumn_TalentPresetInfo = "talentPresetInfo";
    /// <summary>
    /// The text is just awakening, although the constant's name adds Level.
    /// </summary>
    public const string m_strBColumn_AwakeningLevel = "awakening";
    public const string m_strBColumn_StatInfo = "statInfo";
    public const string m_strBColumn_EvilResistanceInfo = "evilResistanceInfo";
    /// <summary>
    /// Shares the text equipInfo with m_strBColumnEquipinfo in the skill group. The same field name
    /// can occur in different tables, so the table decides what the content means and the name
    /// alone does not.
    /// </summary>
    public const string m_strBColumn_EquipInfo = "equipInfo";
    public const string m_strBColumn_LevelInfo = "levelInfo";
    public const string m_strBColumn_WingPromotion = "wingPromotion";
    public const string m_strBColumn_BadgeInfo = "badgeInfo";
    public const string m_strBColumn_BadgePresetPage = "badgePresetPage";
    /// <summary>
    /// The text is badgePreset, without the Info that ends the aura, jinny and talent preset
    /// fields.
    /// </summary>
    public const string m_strBColumn_BadgePreset = "badgePreset";
    public const string m_strBColumn_BadgeEquippedInfo = "badgeEquippedInfo";
    public const string m_strBColumn_PetInfo = "petInfo";
    public const string m_strBColumn_UserCraft = "userCraft";
    public const string m_strBColumn_UserAbility = "userAbility";
    public const string m_strBColumn_UserSlot = "userSlot";
    public const string m_strBColumn_RelicInfo = "relicInfo";
    /// <summary>
    /// The text leaves out Badge and reads lastHiddenInfo, and the next one is hiddenReroll without
    /// Info. Search the data for these texts and not for the constants' names.
    /// </summary>
    public const string m_strBColumn_LastBadgeHiddenInfo = "lastHiddenInfo";
    public const string m_strBColumn_HiddenRerollInfo = "hiddenReroll";

    // Columns and fields: skills.
    public const string m_strBColumnSelectID = "selectID";
    public const string m_strBColumnEquipinfo = "equipInfo";
    /// <summary>
    /// The text is selectedPage, a longer form than the name suggests, and it differs from the
    /// presetPage fields of the character rows. Code shared between the two needs the field name
    /// passed in.
    /// </summary>
    public const string m_strBColumnSelectPage = "selectedPage";
    public const string m_strBColumnPresetInfo = "presetInfo";
    public const string m_strBColumnEmblemInfo = "emblemInfo";
    public const string m_strBColumn_SkillInven = "skillInven";
    /// <summary>
    /// Reads passiveData, which does not contain the word skill and follows the table name only
    /// loosely.
    /// </summary>
    public const string m_strBColumn_SkillPassive = "passiveData";

    // Columns and fields: game progress.
    public const string m_strBColumn_StageLevel = "stageLevel";
    public const string m_strBColumn_MineLevel = "mineLevel";
    /// <summary>
    /// The level fields of the dungeons are separate columns, so a new dungeon needs its own field
    /// and its own handling when a row is read or written.
    /// </summary>
    public const string m_strBColumn_TempleLevel = "templeLevel";
    public const string m_strBColumn_SlimeLevel = "slimeLevel";
    public const string m_strBColumn_BountyInfo = "bountyInfo";
    public const string m_strBColumn_TowerInfo = "towerInfo";
    public const string m_strBColumn_MinoLevel = "minoLevel";
    public const string m_strBColumn_OfflineRewardInfo = "offlineRewardInfo";
    public const string m_strBColumn_WorldBossState = "worldBossState";
    public const string m_strBColumn_MimicLevel = "mimicLevel";
    public const string m_strBColumn_SoulLevel = "soulLevel";

    // Columns and fields: attendance, instance, ads, missions, shop.
    public const string m_strBColumn_MaxDay = "maxDay";
    public const string m_strBColumn_Progress = "progress";
    public const string m_strBColumn_AdRewarded = "adRewarded";
    /// <summary>
    /// Distinct from lastAccessTime of the player account and lastUpdateTime of the rankings. The
    /// three times belong to different records and cannot replace one another.
    /// </summary>
    public const string m_strBColumn_LastQuitTime = "lastQuitTime";
    public const string m_strBColumn_PlayTime = "playTime";
    public const string m_strBColumn_UsedRuby = "usedRuby";
    public const string m_strBColumn_PresetName = "presetName";
    public const string m_strBColumn_QuestOrder = "questOrder";
    public const string m_strBColumn_AdInfo = "adInfo";
    public const string m_strBColumn_MissionData = "missionData";
    public const string m_strBColumn_EventData = "eventData";
    public const string m_strBColumn_SummonInfo = "summonInfo";
    public const string m_strBColumn_PurchaseInfo = "purchaseInfo";
    public const string m_strBColumn_PassInfo = "passInfo";

    // Columns and fields: rankings and public profile.
    public const string m_strBColumn_DetailInfo = "detailInfo";
    public const string m_strBColumn_bestDamage = "bestDamage";
    /// <summary>
    /// Plain stage is the ranking field, while the progress row uses stageLevel. Copying a player's
    /// progress into a ranking row therefore has to change the field name.
    /// </summary>
    public const string m_strBColumn_Stage = "stage";
    public const string m_strBColumn_SimpleInfo = "simpleInfo";
    public const string m_strBColumn_BestWave = "bestWave";
    public const string m_strBColumn_LastUpdateTime = "lastUpdateTime";
    public const string m_strBColumn_GuildExitTime = "guildExitTime";
    public const string m_strBColumn_GuildExitInfo = "guildExitInfo";
    /// <summary>
    /// The text has the full spelling guildAdditiveInfo, which the constant's name does not. A
    /// search for one spelling misses the other.
    /// </summary>
    public const string m_strBColumn_GuildAddtiveInfo = "guildAdditiveInfo";

    // Columns and fields: guild records.
    public const string m_strBColumn_Guild = "guild";
    public const string m_strBColumn_GuildMemberCount = "memberCount";
    public const string m_strBColumn_GuildEmblem = "emblem";
    public const string m_strBColumn_GuildGrade = "grade";
    /// <summary>
    /// The text is totalRank, so a guild's place is not found under the rank field used by
    /// m_strBColumn_Rank.
    /// </summary>
    public const string m_strBColumn_GuildRank = "totalRank";
    public const string m_strBColumn_GuildIntro = "intro";
    public const string m_strBColumn_GuildNotice = "notice";
    public const string m_strBColumn_GuildCountry = "country";
    /// <summary>
    /// Holds viceMasterList, a field of the guild record, and is not to be confused with
    /// viceMaster, the value that marks a single member's position.
    /// </summary>
    public const string m_strBColumn_GuildViceMaster = "viceMasterList";
    public const string m_strBColumn_GuildMasterNick = "masterNickname";
    public const string m_strBColumn_GuildName = "guildName";
    public const string m_strBColumn_GuildGoodsCount = "goodsCount";
    public const string m_strBColumn_GuildMasterIndate = "masterInDate";
    /// <summary>
    /// This field and the country code start with an underscore that is part of the name. country
    /// and _countryCode are different fields, so trimming the underscore breaks the lookup.
    /// </summary>
    public const string m_strBColumn_GuildImmediateRegist = "_immediateRegistration";
    public const string m_strBColumn_GuildCountryCode = "_countryCode";
    public const string m_strBColumn_GuildIndate = "guildInDate";
    /// <summary>
    /// Repeats the gamerInDate text of the service fields. It identifies a member, while
    /// guildInDate above identifies the guild, so requests that need both must not swap them.
    /// </summary>
    public const string m_strBColumn_GuildMemberIndate = "gamerInDate";
    /// <summary>
    /// The text totalGoods1Amount carries a number, so it names one particular kind of goods and
    /// not the sum over the goods field below.
    /// </summary>
    public const string m_strBColumn_GuildPoint = "totalGoods1Amount";
    public const string m_strBColumn_GuildPosition = "position";
    public const string m_strBColumn_GuildLastLogin = "lastLogin";
    public const string m_strBColumn_GuildGoods = "goods";

    // Columns and fields: invites.
    public const string m_strBColumn_InviteCount = "inviteCount";
    public const string m_strBColumn_Referrer = "referrer";
    /// <summary>
    /// The spelling referrerRegisted is the same in the text and in the constant. Changing the text
    /// alone would cut the link to values already stored under it.
    /// </summary>
    public const string m_strBColumn_ReferrerRegisted = "referrerRegisted";
    public const string m_strBColumn_RewardOrder = "rewardOrder";

    // Values of the guild "position" field.
    public const string m_strGuildPosition_Master = "master";
    /// <summary>
    /// A manager is stored as viceMaster, so comparing the position with the word manager never
    /// matches. Compare with these constants, and show players a separate label.
    /// </summary>
    public const string m_strGuildPosition_Manager = "viceMaster";
    public const string m_strGuildPosition_Member = "member";
}
