namespace Game.Tests.UI.Event;

/// <summary>Design rows of the event screens' tests, and a server clock inside their events' window.</summary>
internal static class EventRows
{
    /// <summary>Inside <see cref="Start"/> to <see cref="End"/> on the server clock.</summary>
    public static readonly DateTime Now = new(2026, 12, 20, 12, 0, 0);

    public const string Start = "2026-12-01 00:00";
    public const string End = "2027-01-31 23:59";

    public const int MissionEventId = 1;

    public static string EventJson(int id, GT_EventType type, GT_UIType shortcut = GT_UIType.None, int shortcutValue = 0,
        GT_CurrencyType currency = GT_CurrencyType.None, int shopProduct = 0) =>
        $$"""{"ID":{{id}},"EVENT_TYPE":{{(int)type}},"SHORTCUT_UI_TYPE":{{(int)shortcut}},"SHORTCUT_UI_VALUE":{{shortcutValue}},"COST_CURRENCY_TYPE":{{(int)currency}},"SHOP_PRODUCT_ID":{{shopProduct}},"NAME_KEY":"text_key_event_mission","DESC_KEY":"text_key_event_mission_desc","SPRITE_KEY":"event_banner_mission","START_TIME":"{{Start}}","END_TIME":"{{End}}"}""";

    public static string MissionJson(int id, int day, GT_MissionType type = GT_MissionType.KillMonster, int target = 10,
        GT_UIType shortcut = GT_UIType.None, int reward = ShopScope.RubyReward, int eventId = MissionEventId) =>
        $$"""{"ID":{{id}},"CATEGORY":{{(int)GT_MissionCategory.Event}},"ORDER":{{day}},"SHORTCUT_UI_TYPE":{{(int)shortcut}},"SHORTCUT_UI_VALUE":0,"TYPE":{{(int)type}},"NAME_KEY":"text_key_mission_kill_monster","CONDITION_VALUE":0,"TARGET_VALUE":{{target}},"REQ_MISSION_ID":0,"EVENT_ID":{{eventId}},"REWARD_ID":{{reward}},"GLOBAL_REWARD_ID":{{reward}}}""";

    /// <summary>An exchange product of the event shop tab; a start of "0" sells without a window.</summary>
    public static string ExchangeJson(int id, GT_ShopGlobalType global = GT_ShopGlobalType.All, string start = Start, string end = End,
        int limitCount = 0) =>
        ShopScope.ProductJson(id, cost: GT_CurrencyType.EventShopTicket1, amount: "10", limitType: limitCount > 0 ? 1 : 0, limitCount: limitCount,
                tab: GT_ShopTabType.EventShop)
            .Replace("\"IS_GLOBAL\":1", "\"IS_GLOBAL\":" + (int)global)
            .Replace("\"START_TIME\":\"0\",\"END_TIME\":\"0\"", $"\"START_TIME\":\"{start}\",\"END_TIME\":\"{(start == "0" ? "0" : end)}\"");

    /// <summary>
    /// Puts the server clock inside the events and rebuilds the running-event maps from the scope's rows; the
    /// first-purchase offer a new player meets at the start is closed, as the player does before going on.
    /// </summary>
    public static void StartEvents(ShopScope s)
    {
        G_BackendMGR.a_instance.m_vServerTime = Now;
        G_EventData.UpdateEventStatus();
        s.Scene.m_vNormalModeUI?.m_vFirstPurchaseRewardPopup?.OnBtnClose();
        s.Host.Step();
    }
}
