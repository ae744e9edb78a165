/*
 * Holds the string paths that identify popup screens, so callers share one spelling of each path
 * instead of repeating literals. Nothing runs here: the values are compile-time constants, with no
 * state and no order of calls to respect. All but the last path are one common folder prefix
 * joined to a snake_case name; the last is taken from the game's shared constants.
 */
namespace Game.UI;

/// <summary>The template paths of the screens the hub opens.</summary>
public static class G_HubScreens
{
    /// <summary>
    /// Ends with a slash because the names below are appended directly; without it folder and name
    /// would run together. The text is part of every path built from it, so a change to its
    /// spelling or case changes them all at once, and the templates must be reachable under the
    /// same text.
    /// </summary>
    public const string m_strPopupPath = "Prefebs/UI/Popup/";
    public const string Growth = m_strPopupPath + "ui_popup_growth";
    public const string Equipment = m_strPopupPath + "ui_popup_equipment";
    /// <summary>
    /// The compiler joins the two parts, giving "Prefebs/UI/Popup/ui_popup_skill_card". Like any
    /// const, the result is copied into the code that uses it, so another assembly keeps the old
    /// path until it is rebuilt.
    /// </summary>
    public const string SkillCard = m_strPopupPath + "ui_popup_skill_card";
    public const string Pet = m_strPopupPath + "ui_popup_pet";
    public const string StageChange = m_strPopupPath + "ui_popup_stage_change";
    public const string Dungeon = m_strPopupPath + "ui_popup_dungeon";
    public const string DragonNest = m_strPopupPath + "ui_popup_dragon_nest";
    public const string Arena = m_strPopupPath + "ui_popup_arena";
    public const string Mission = m_strPopupPath + "ui_popup_mission";
    public const string Shop = m_strPopupPath + "ui_popup_shop";
    public const string Summon = m_strPopupPath + "ui_popup_summon";
    public const string GoldDungeon = m_strPopupPath + "ui_popup_gold_dungeon";
    public const string BountyDungeon = m_strPopupPath + "ui_popup_bounty_dungeon";
    public const string AncientDungeon = m_strPopupPath + "ui_popup_ancient_dungeon";
    public const string MagicBook = m_strPopupPath + "ui_popup_magic_book";
    public const string PassRenew = m_strPopupPath + "ui_popup_pass_renew";
    public const string Jinny = m_strPopupPath + "ui_popup_jinny";
    public const string MultiEvent = m_strPopupPath + "ui_popup_multi_event";
    public const string OfflineRewardSetting = m_strPopupPath + "ui_popup_offline_reward_setting";
    public const string Wing = m_strPopupPath + "ui_popup_wing";
    public const string FloatingIsland = m_strPopupPath + "ui_popup_floating_island";
    public const string EvilResistance = m_strPopupPath + "ui_popup_evil_resistance";
    public const string Badge = m_strPopupPath + "ui_popup_badge";
    public const string BadgeHiddenSetting = m_strPopupPath + "ui_popup_badge_hidden_setting";
    public const string WorldBoss = m_strPopupPath + "ui_popup_world_boss";
    public const string ShopPackage = m_strPopupPath + "ui_popup_shop_package";
    public const string Relic = m_strPopupPath + "ui_popup_relic";
    public const string Invite = m_strPopupPath + "ui_popup_invite";
    public const string DimensionDungeon = m_strPopupPath + "ui_popup_dimension_dungeon";
    public const string TowerOfTest = m_strPopupPath + "ui_popup_tower_of_test";
    public const string Guild = m_strPopupPath + "ui_popup_guild";
    public const string EventExchangeShop = m_strPopupPath + "ui_popup_event_exchange_shop";
    public const string EventMission = m_strPopupPath + "ui_popup_event_mission";
    public const string FreeProduct = m_strPopupPath + "ui_popup_free_product";
    public const string MailBox = m_strPopupPath + "ui_popup_mail_box";
    public const string Notice = m_strPopupPath + "ui_popup_notice";
    public const string Option = m_strPopupPath + "ui_popup_option";
    public const string Smithy = m_strPopupPath + "ui_popup_smithy";
    public const string TrainingRoom = m_strPopupPath + "ui_popup_training_room";
    public const string CurrencyInven = m_strPopupPath + "ui_popup_currency_inven";
    public const string StageFailTip = m_strPopupPath + "ui_popup_stage_fail_tip";
    public const string FirstPurchaseReward = m_strPopupPath + "ui_popup_first_purchase_reward";
    public const string Review = m_strPopupPath + "ui_popup_review";
    public const string StatusInfo = m_strPopupPath + "ui_popup_status_info";
    /// <summary>
    /// An alias, not built from the prefix above, so editing that prefix leaves this path alone.
    /// Its source must stay a const, as a static readonly field could not initialise one.
    /// </summary>
    public const string MultiAttendance = Data.G_Constant.m_strUIAttendanceMultiPopup;
}
