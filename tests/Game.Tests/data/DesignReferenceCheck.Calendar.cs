namespace Game.Tests.Data;

/// <summary>
/// The live calendar keeps going: for three years from <see cref="CalendarStart"/> no stretch of more than
/// <see cref="LongestQuiet"/> days passes without a running event, every year brings a mission event, an event shop
/// and an event pass, the event attendance stays open, every mission event has missions of its own and every
/// mission-measured pass its mission; event shops sell for their own ticket inside their own window, and pass and
/// shop banners lead to a pass and a product.
/// </summary>
internal static partial class DesignReferenceCheck
{
    public static readonly DateTime CalendarStart = new(2027, 1, 1);
    public const int CalendarYears = 3;
    public const int LongestQuiet = 45;

    private static void CheckCalendar(G_GlobalDataMGR mgr, List<string> failures)
    {
        var end = CalendarStart.AddYears(CalendarYears);
        var events = Rows<G_EventData>(mgr, GT_DataTable.Event).Where(e => e.a_bTimeLimit).ToList();
        string Day(DateTime d) => d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        bool Running(IEnumerable<(DateTime Start, DateTime End)> windows, DateTime day) => windows.Any(w => w.Start <= day.AddDays(1) && w.End >= day);

        var all = events.Select(e => (e.a_vStartTime, e.a_vEndTime)).ToList();
        DateTime? quietSince = null;
        for (var day = CalendarStart; day < end; day = day.AddDays(1))
        {
            if (Running(all, day)) { quietSince = null; continue; }
            quietSince ??= day;
            if ((day - quietSince.Value).Days == LongestQuiet)
                failures.Add($"Events: none runs from {Day(quietSince.Value)} for more than {LongestQuiet} days");
        }
        var passes = Rows<G_ShopPassData>(mgr, GT_DataTable.ShopPass).Where(p => p.a_bTimeLimit).Select(p => (p.a_vStartTime, p.a_vEndTime)).ToList();
        for (int year = CalendarStart.Year; year < end.Year; year++)
        {
            var (from, to) = (new DateTime(year, 1, 1), new DateTime(year, 12, 31));
            bool InYear((DateTime Start, DateTime End) w) => w.Start <= to && w.End >= from;
            foreach (var kind in new[] { GT_EventType.Mission, GT_EventType.EventShop })
                if (!events.Any(e => e.a_eEventType == kind && InYear((e.a_vStartTime, e.a_vEndTime))))
                    failures.Add($"Events: no {kind} event in {year}");
            if (!passes.Any(InYear)) failures.Add($"Passes: no event pass in {year}");
        }
        foreach (var type in Rows<G_AttendanceTypeDataClass>(mgr, GT_DataTable.AttendanceType).Where(t => t.a_bDateLimit))
            if (type.a_vStartDate > CalendarStart || type.a_vEndDate < end)
                failures.Add($"Attendance type {type.a_iID}: open {Day(type.a_vStartDate)} to {Day(type.a_vEndDate)}, not through {Day(end)}");

        var missionsByEvent = Rows<G_MissionData>(mgr, GT_DataTable.Mission).Where(m => m.a_iEventID != 0).Select(m => m.a_iEventID).ToHashSet();
        foreach (var e in events.Where(e => e.a_eEventType == GT_EventType.Mission).OrderBy(e => e.a_iID))
            if (!missionsByEvent.Contains(e.a_iID)) failures.Add($"Event {e.a_iID}: a mission event without missions");
        foreach (var p in Rows<G_ShopPassData>(mgr, GT_DataTable.ShopPass).Where(p => p.a_ePassMissionType == GT_PassMissionType.UseMissionID).OrderBy(p => p.a_iID))
            if (mgr.GetData<G_MissionData>(GT_DataTable.Mission, p.a_iPassMissionValue) is null)
                failures.Add($"Pass {p.a_iID}: counts mission {p.a_iPassMissionValue}, which has no row");
        CheckEventShops(mgr, events, failures);
        CheckEventShortcuts(mgr, events, failures);
    }

    // An event shop sells something for its own ticket, and a dated exchange product is sold only inside a shop
    // that takes its price: otherwise a shop lists products nobody can pay.
    private static void CheckEventShops(G_GlobalDataMGR mgr, List<G_EventData> events, List<string> failures)
    {
        var shops = events.Where(e => e.a_eEventType == GT_EventType.EventShop).OrderBy(e => e.a_iID).ToList();
        var products = Rows<G_ShopProductData>(mgr, GT_DataTable.Shop).Where(p => p.a_eType == GT_ShopTabType.EventShop).OrderBy(p => p.a_iID).ToList();
        static bool Within(G_ShopProductData p, G_EventData e) => p.a_vStartTime >= e.a_vStartTime && p.a_vEndTime <= e.a_vEndTime;
        foreach (var shop in shops)
            if (!products.Any(p => p.a_eCostType == shop.a_eCostCurrencyType && (!p.a_bTimeLimit || Within(p, shop))))
                failures.Add($"Event {shop.a_iID}: an event shop with no product priced in its currency {(int)shop.a_eCostCurrencyType} inside its window");
        foreach (var p in products.Where(p => p.a_bTimeLimit))
            if (!shops.Any(shop => shop.a_eCostCurrencyType == p.a_eCostType && Within(p, shop)))
                failures.Add($"Product {p.a_iID}: an exchange product priced in currency {(int)p.a_eCostType} outside every event shop that takes it");
    }

    // The hub opens a pass banner's pass shop on a pass, and a shop banner's shop on a product.
    private static void CheckEventShortcuts(G_GlobalDataMGR mgr, List<G_EventData> events, List<string> failures)
    {
        foreach (var e in events.OrderBy(e => e.a_iID))
        {
            if (e.a_eEventType == GT_EventType.Pass && (e.a_eShortcutType != Game.UI.GT_UIType.NewPassShop
                || mgr.GetData<G_ShopPassData>(GT_DataTable.ShopPass, e.a_iShortcutValue) is null))
                failures.Add($"Event {e.a_iID}: a pass event whose shortcut {(int)e.a_eShortcutType} {e.a_iShortcutValue} is not the pass shop on a pass");
            if (e.a_eEventType == GT_EventType.Shop && (e.a_eShortcutType != Game.UI.GT_UIType.Shop
                || mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, e.a_iShortcutValue) is null))
                failures.Add($"Event {e.a_iID}: a shop event whose shortcut {(int)e.a_eShortcutType} {e.a_iShortcutValue} is not the shop on a product");
        }
    }
}
