using System.Globalization;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>
/// The live calendar keeps going: for three years from <see cref="CalendarStart"/> no stretch of more than
/// <see cref="LongestQuiet"/> days passes without a running event, every year brings a mission event, an event shop
/// and an event pass, the event attendance stays open, every mission event has missions of its own and every
/// mission-measured pass its mission.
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
    }
}
