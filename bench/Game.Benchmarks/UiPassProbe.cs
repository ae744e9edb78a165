/*
 * Prints the size of the UI tree and of the runtime's update lists, then times the layout passes
 * and whole frames. One battle is played for 60 s first, so the counts describe a stage in
 * progress. Private passes and job lists are reached by name through reflection, and every timing
 * goes through Best. The counts are taken before the timings, because the frame timings move the
 * battle on.
 */
using System.Diagnostics;

namespace Game.Benchmarks;

/// <summary>How many UI nodes the per-frame passes walk on the stage, and what each pass and a frame cost (best of 20 batches).</summary>
internal static class UiPassProbe
{
    public static void Run()
    {
        using var battle = StageBench.Start(13);
        battle.Run(60);
        var ui = UISystem.Current;
        int nodes = 0, active = 0, widgets = 0;
        foreach (var root in EngineObject.FindObjectsOfType<UIRoot>()) Count(root.transform, true);
        // Walks inactive branches too, but passes the combined state down: a hidden node with
        // three children adds four to nodes and nothing to active. The root itself is counted as
        // active without a test.
        void Count(Transform t, bool on)
        {
            nodes++;
            if (on) active++;
            for (int i = 0; i < t.childCount; i++) Count(t.GetChild(i), on && t.GetChild(i).gameObject.activeSelf);
        }
        foreach (var p in ui.Panels) widgets += p.WidgetList.Count;
        Console.WriteLine($"nodes {nodes}, active {active}, panels {ui.Panels.Count}, widgets {widgets}, colliders {ui.Colliders.Count}");
        var objects = Runtime.Current.Objects;
        foreach (var (name, list) in new[] { ("update", objects.Updates), ("late", objects.LateUpdates), ("fixed", objects.FixedUpdates), ("draw", objects.Drawables) })
        {
            int on = 0;
            var kinds = new Dictionary<string, int>();
            // The pattern also skips null entries, so the listed count can be larger than the live
            // one. A type seen for the first time starts from 0.
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { isActiveAndEnabled: true } b) { on++; kinds[b.GetType().Name] = kinds.GetValueOrDefault(b.GetType().Name) + 1; }
            Console.WriteLine($"{name}: {list.Count} listed, {on} live: " + string.Join(", ", kinds.OrderByDescending(k => k.Value).Take(8).Select(k => k.Key + " " + k.Value)));
        }
        Console.WriteLine($"both passes {Best(() => ui.Refresh(force: true)):0.0} µs");
        foreach (var name in new[] { "LayoutPass", "OrderPass" })
        {
            // A delegate bound to the private method is called directly in the timed loop, so no
            // reflection cost enters the figure. A renamed pass makes the lookup fail at run time.
            var pass = (Action)Delegate.CreateDelegate(typeof(Action), ui, typeof(UISystem).GetMethod(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!);
            Console.WriteLine($"{name} {Best(pass):0.0} µs");
        }
        var bf = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var anchors = (List<UIRect>)typeof(UISystem).GetField("_anchorJobs", bf)!.GetValue(ui)!;
        var labels = (List<UILabel>)typeof(UISystem).GetField("_labelJobs", bf)!.GetValue(ui)!;
        var groups = (List<UILayoutGroup>)typeof(UISystem).GetField("_layoutJobs", bf)!.GetValue(ui)!;
        var lates = (List<ILateLayout>)typeof(UISystem).GetField("_lates", bf)!.GetValue(ui)!;
        var rects = (List<UIRect>)typeof(UISystem).GetField("_anchoredRects", bf)!.GetValue(ui)!;
        Console.WriteLine($"layout members: anchored rects {rects.Count}; walks {ui.LayoutWalks}; jobs: anchors {anchors.Count}, labels {labels.Count}, groups {groups.Count}, late {lates.Count}");
        // Copied to an array, so the loop still holds if updating an anchor changes the job list.
        var anchorList = anchors.ToArray();
        Console.WriteLine($"anchor updates alone {Best(() => { foreach (var r in anchorList) r.UpdateAnchors(); }):0.0} µs");
        Console.WriteLine($"frame {Best(() => battle.Host.Step(0.02)):0.0} µs");
        // Best makes 4000 calls, so this line alone plays about 1333 s of game time and the line
        // before it 80 s.
        Console.WriteLine($"third-second frame {Best(() => battle.Host.Step(1.0 / 3.0)):0.0} µs");
        var fixedSteps = (Action)Delegate.CreateDelegate(typeof(Action), Runtime.Current, typeof(Runtime).GetMethod("RunFixedSteps", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!);
        Console.WriteLine($"fixed steps due now {Best(fixedSteps):0.00} µs (none due)");
    }

    /// <summary>
    /// Takes the lowest mean of 20 batches of 200 calls, so a batch slowed by first-call
    /// compilation or another process drops out. A best batch of 3000 µs gives 15 µs a call.
    /// </summary>
    private static double Best(Action a)
    {
        double best = double.MaxValue;
        var w = new Stopwatch();
        for (int b = 0; b < 20; b++)
        {
            w.Restart();
            for (int i = 0; i < 200; i++) a();
            best = Math.Min(best, w.Elapsed.TotalMicroseconds / 200);
        }
        return best;
    }
}
