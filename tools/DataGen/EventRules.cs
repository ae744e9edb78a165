namespace DataGen;

/// <summary>
/// The live-event calendar after the hand-written first season (autumn 2026 to spring 2027), one year of seasons
/// after another up to <see cref="LastYear"/>: a spring event shop (1 March to 30 April), a summer dungeon event
/// (15 June to 31 July), an autumn mission event (September and October) and the winter festival (1 December to
/// 31 January: mission event, event shop, dungeon event from 15 December to 15 January, event pass and package).
/// The tables name each window by its dates, so every season is a row of its own: event ID = (year - 2000) x 100
/// + slot; the missions of a mission event are 3000000 + event ID x 100 + day x 10 + kind (the four daily kinds
/// of the first winter event, days 0 to 6); the winter pass of year Y is 500000 + (Y - 2000), which is also its
/// mission (a mission-measured pass shares its ID with the mission it counts). Every event shop after the first
/// winter sells six exchange products of its own (1400000 + event ID x 10 + kind) for its ticket, only inside its window.
/// </summary>
public static class EventRules
{
    public const int FirstYear = 2027;
    public const int LastYear = 2029;

    /// <summary>Mission events that have no missions of their own in the hand-written sheet.</summary>
    public static readonly int[] HandWrittenMissionEventsWithoutMissions = [6];

    private enum Slot { SpringShop = 1, SummerDungeon = 2, AutumnMission = 3, WinterMission = 11, WinterShop = 12, WinterDungeon = 13, WinterPass = 14, WinterPackage = 15 }

    private sealed record Season(int Id, int Type, int ShortcutType, int ShortcutValue, int CostCurrency, int ShopProduct, string Key,
        string Banner, DateTime Start, DateTime End);

    private static int EventId(int year, Slot slot) => (year - 2000) * 100 + (int)slot;

    /// <summary>The year-end package every winter package event shows in the shop.</summary>
    public const int PackageProductId = 100002;

    /// <summary>The hand-written spring event shop of the first season, whose products are generated here too.</summary>
    public const int FirstSpringShopEventId = 7;

    public static int PassId(int year) => 500000 + (year - 2000);

    /// <summary>The product that opens the special track of the year's winter pass; each season sells its own.</summary>
    public static int PassProductId(int year) => 150000 + (year - 2000);

    private static IEnumerable<Season> Seasons()
    {
        for (int y = FirstYear; y <= LastYear; y++)
        {
            // The spring of the first year is hand-written; this calendar's springs follow the winters it adds.
            yield return new Season(EventId(y + 1, Slot.SpringShop), 2, 23, 0, 29, 0, "text_key_event_spring", "event_banner_shop",
                new DateTime(y + 1, 3, 1), new DateTime(y + 1, 4, 30));
            yield return new Season(EventId(y, Slot.SummerDungeon), 3, 6, 0, 0, 0, "text_key_event_dungeon", "event_banner_dungeon",
                new DateTime(y, 6, 15), new DateTime(y, 7, 31));
            yield return new Season(EventId(y, Slot.AutumnMission), 1, 24, 0, 0, 0, "text_key_event_autumn", "event_banner_mission",
                new DateTime(y, 9, 1), new DateTime(y, 10, 31));
            var (winter, winterEnd) = (new DateTime(y, 12, 1), new DateTime(y + 1, 1, 31));
            yield return new Season(EventId(y, Slot.WinterMission), 1, 24, 0, 0, 0, "text_key_event_mission", "event_banner_mission", winter, winterEnd);
            yield return new Season(EventId(y, Slot.WinterShop), 2, 23, 0, 28, 140100, "text_key_event_shop", "event_banner_shop", winter, winterEnd);
            yield return new Season(EventId(y, Slot.WinterDungeon), 3, 6, 0, 0, 0, "text_key_event_dungeon", "event_banner_dungeon",
                new DateTime(y, 12, 15), new DateTime(y + 1, 1, 15));
            // The pass banner opens the pass shop on the season's own pass; the package banner the shop on the package.
            yield return new Season(EventId(y, Slot.WinterPass), 5, 20, PassId(y), 0, 0, "text_key_event_pass", "event_banner_pass", winter, winterEnd);
            yield return new Season(EventId(y, Slot.WinterPackage), 6, 10, PackageProductId, 0, 0, "text_key_event_package", "event_banner_package", winter, winterEnd);
        }
    }

    private static string Time(DateTime day, bool end) =>
        (end ? day.AddHours(23).AddMinutes(59) : day).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public static IEnumerable<RowText> EventRows() => Seasons().OrderBy(s => s.Id).Select(s => new RowText()
        .Int("ID", s.Id)
        .Int("EVENT_TYPE", s.Type)
        .Int("SHORTCUT_UI_TYPE", s.ShortcutType)
        .Int("SHORTCUT_UI_VALUE", s.ShortcutValue)
        .Int("COST_CURRENCY_TYPE", s.CostCurrency)
        .Int("SHOP_PRODUCT_ID", s.ShopProduct)
        .Text("NAME_KEY", s.Key)
        .Text("DESC_KEY", s.Key + "_desc")
        .Text("SPRITE_KEY", s.Banner)
        .Text("START_TIME", Time(s.Start, end: false))
        .Text("END_TIME", Time(s.End, end: true)));

    // The four daily missions of a mission event day: kills, adverts, summons, and clearing the day's others.
    private static readonly (int ShortcutType, int ShortcutValue, int Type, string Key, int Target, int Reward)[] DailyKinds =
    [
        (5, 0, 1, "text_key_mission_kill_monster", 300, 53301),
        (10, 4, 16, "text_key_mission_show_ad", 2, 53302),
        (11, 1, 38, "text_key_mission_total_summon", 20, 53303),
        (24, 0, 49, "text_key_mission_clear_event_daily", 3, 53304),
    ];

    public const int EventDays = 7;

    public static int EventMissionId(int eventId, int day, int kind) => 3000000 + eventId * 100 + day * 10 + kind;

    public static IEnumerable<RowText> MissionRows()
    {
        var missionEvents = HandWrittenMissionEventsWithoutMissions.Concat(Seasons().Where(s => s.Type == 1).Select(s => s.Id)).Order();
        foreach (int eventId in missionEvents)
            for (int day = 0; day < EventDays; day++)
                for (int k = 0; k < DailyKinds.Length; k++)
                {
                    var kind = DailyKinds[k];
                    // Kill and summon targets grow with the day; the day-clear mission names its day.
                    int target = kind.Type is 1 or 38 ? kind.Target * (day + 1) : kind.Target;
                    yield return Mission(EventMissionId(eventId, day, k + 1), 6, day, kind.ShortcutType, kind.ShortcutValue, kind.Type, kind.Key,
                        kind.Type == 49 ? day : 0, target, eventId, kind.Reward);
                }
        for (int y = FirstYear; y <= LastYear; y++)
            yield return Mission(PassId(y), 7, 1, 5, 0, 1, "text_key_mission_kill_monster", 0, 10000, 0, 0);
    }

    private static RowText Mission(int id, int category, int order, int shortcutType, int shortcutValue, int type, string key, int condition,
        int target, int eventId, int reward) => new RowText()
        .Int("ID", id).Int("CATEGORY", category).Int("ORDER", order).Int("SHORTCUT_UI_TYPE", shortcutType).Int("SHORTCUT_UI_VALUE", shortcutValue)
        .Int("TYPE", type).Text("NAME_KEY", key).Int("CONDITION_VALUE", condition).Int("TARGET_VALUE", target).Int("REQ_MISSION_ID", 0)
        .Int("EVENT_ID", eventId).Int("REWARD_ID", reward).Int("GLOBAL_REWARD_ID", reward);

    /// <summary>The winter event pass of every year: the first winter's steps (group 3), its own product, counted on its own kill mission.</summary>
    public static IEnumerable<RowText> PassRows()
    {
        for (int y = FirstYear; y <= LastYear; y++)
            yield return new RowText()
                .Int("ID", PassId(y)).Int("TYPE", 9).Int("TAP_GROUP", 3).Int("ORDER", 1).Int("PRODUCT_ID", PassProductId(y)).Int("LEVEL_COUNT", 10)
                .Int("PRODUCT_GROUP_ID", 3).Int("PASS_MISSION_TYPE", 1).Int("PASS_MISSION_VALUE", PassId(y))
                .Text("START_TIME", Time(new DateTime(y, 12, 1), end: false)).Text("END_TIME", Time(new DateTime(y + 1, 1, 31), end: true))
                .Text("NAME_KEY", "text_key_pass_event").Text("CONTENTS_OPEN_NAME_KEY", "text_key_pass_event")
                .Text("CONTENTS_OPEN_DESC_KEY", "text_key_pass_event_desc");
    }

    // The exchange shop's six products, as the first winter's (140001-140006): reward, price, limit type and count.
    private static readonly (int Reward, int Cost, int LimitType, int LimitCount)[] ExchangeKinds =
    [
        (51161, 10, 1, 5), (51162, 20, 1, 10), (51163, 30, 1, 15), (51164, 40, 1, 20), (51165, 50, 1, 25), (51166, 60, 0, 0),
    ];

    public static int ExchangeProductId(int eventId, int kind) => 1400000 + eventId * 10 + kind;

    /// <summary>
    /// The exchange products of every event shop after the first winter's: each shop sells its six for its own
    /// ticket and only inside its own window, so a shop never lists what another event's ticket buys.
    /// </summary>
    public static IEnumerable<RowText> ExchangeProductRows()
    {
        var shops = Seasons().Where(s => s.Type == 2).Select(s => (s.Id, s.CostCurrency, s.Start, s.End))
            .Append((FirstSpringShopEventId, 29, new DateTime(FirstYear, 3, 1), new DateTime(FirstYear, 4, 30)))
            .OrderBy(s => s.Item1);
        foreach (var (eventId, currency, start, end) in shops)
            for (int k = 0; k < ExchangeKinds.Length; k++)
            {
                var kind = ExchangeKinds[k];
                int id = ExchangeProductId(eventId, k + 1);
                yield return new RowText()
                    .Int("ID", id).Int("TYPE", 11).Int("SUB_TYPE", 1).Int("ORDER", 100 - k).Int("IS_GLOBAL", 1)
                    .Int("REQ_STAGE_ID", 0).Int("REQ_PRODUCT_ID", 0).Int("REQ_MISSION_ID", 0).Int("REQ_MISSION_COUNT", 0)
                    .Int("IS_RANDOM", 0).Int("IS_MULTIPLE", 1).Int("REWARD_ID", kind.Reward).Text("COUNT", "1").Int("MILEAGE_COUNT", 0)
                    .Int("COST_CURRENCY_TYPE", currency).Text("COST_AMOUNT", kind.Cost.ToString(CultureInfo.InvariantCulture))
                    .Int("LIMIT_TYPE", kind.LimitType).Int("LIMIT_COUNT", kind.LimitCount)
                    .Text("NAME_KEY", "text_key_product_event_shop").Text("DESC_KEY", "text_key_product_event_shop_desc")
                    .Text("SPRITE_KEY", "shop_" + (140001 + k).ToString(CultureInfo.InvariantCulture))
                    .Text("START_TIME", Time(start, end: false)).Text("END_TIME", Time(end, end: true)).Text("PURCHASE_ID", "0");
            }
    }

    /// <summary>The once-only cash product of each generated winter pass, on sale for the pass's window.</summary>
    public static IEnumerable<RowText> PassProductRows()
    {
        for (int y = FirstYear; y <= LastYear; y++)
            yield return new RowText()
                .Int("ID", PassProductId(y)).Int("TYPE", 10).Int("SUB_TYPE", 1).Int("ORDER", 90).Int("IS_GLOBAL", 1)
                .Int("REQ_STAGE_ID", 0).Int("REQ_PRODUCT_ID", 0).Int("REQ_MISSION_ID", 0).Int("REQ_MISSION_COUNT", 0)
                .Int("IS_RANDOM", 0).Int("IS_MULTIPLE", 0).Int("REWARD_ID", 0).Text("COUNT", "1").Int("MILEAGE_COUNT", 0)
                .Int("COST_CURRENCY_TYPE", 25).Text("COST_AMOUNT", "11000").Int("LIMIT_TYPE", 1).Int("LIMIT_COUNT", 1)
                .Text("NAME_KEY", "text_key_product_pass").Text("DESC_KEY", "text_key_product_pass_desc")
                .Text("SPRITE_KEY", "shop_" + PassProductId(y).ToString(CultureInfo.InvariantCulture))
                .Text("START_TIME", Time(new DateTime(y, 12, 1), end: false)).Text("END_TIME", Time(new DateTime(y + 1, 1, 31), end: true))
                .Text("PURCHASE_ID", "event_pass_" + y.ToString(CultureInfo.InvariantCulture));
    }
}
