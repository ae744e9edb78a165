namespace Game.Tests.UI.Attendance;

public sealed class AttendanceLayoutTests
{
    // With the shipped kinds (ten daily days, seven newcomer days, ten event days of two rewards), every day is in
    // its kind's view in whole, and no two days share a place.
    [Fact]
    public void Every_day_of_every_kind_is_laid_out_whole_and_apart()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        Assert.True(G_HubScreenOpener.Open(hub, "MultiAttendance", 0, 0));
        var popup = Engine.EngineObject.FindObjectsOfType<G_UIMultiAttendancePopup>().Single();
        Assert.True(f.Battle.RunUntil(() => popup.a_bBuilt, 5));
        f.Battle.Run(0.5);
        Assert.NotEmpty(popup.a_vGroups);
        foreach (var group in popup.a_vGroups)
        {
            var days = group.GetComponentsInChildren<G_UIAttendanceRewardItemCtrl>()
                .Where(d => d.gameObject.activeInHierarchy && d.a_iDay > 0).ToList();
            Assert.True(group.m_vData!.a_iMaxDay == days.Count, group.m_vData.a_iType + ": " + string.Join(",", days.Select(d => d.a_iDay)) + " max " + group.m_vData.a_iMaxDay);
            var view = Box(group.m_vPanel!.worldCorners);
            var places = days.Select(d => (d.a_iDay, Box: Box(d.m_vBackground!.worldCorners))).ToList();
            // Days of one reward each (the daily and newcomer kinds) all fit the view at once; a kind of wider days
            // (two rewards a day) keeps its columns inside the view and scrolls its rows, its last day fixed.
            bool allAtOnce = group.m_vData.a_iType is 1 or 2;
            foreach (var (day, box) in places)
            {
                var frame = view;
                bool last = day == group.m_vData.a_iMaxDay;
                bool whole = box.X >= frame.X - 1e-4f && box.Z <= frame.Z + 1e-4f;
                if (allAtOnce || last) whole &= box.Y >= frame.Y - 1e-4f && box.W <= frame.W + 1e-4f;
                Assert.True(whole, "day " + day + " of kind " + group.m_vData.a_iType + " is cut off");
            }
            for (int i = 0; i < places.Count; i++)
            for (int j = i + 1; j < places.Count; j++)
            {
                var (a, b) = (places[i].Box, places[j].Box);
                bool apart = a.Z <= b.X + 1e-4f || b.Z <= a.X + 1e-4f || a.W <= b.Y + 1e-4f || b.W <= a.Y + 1e-4f;
                Assert.True(apart, "days " + places[i].a_iDay + " and " + places[j].a_iDay + " of kind " + group.m_vData.a_iType + " overlap");
            }
        }
    }

    private static Vector4 Box(Vector3[] c) =>
        new(c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
}
