/*
 * Pins when the engine calls a behaviour's lifecycle methods and when changes to objects take
 * effect. The nested behaviours log or count their calls; the tests build objects under a
 * HeadlessHost, advance it with Step and compare the log with the expected order. They cover a
 * whole frame, late activation, adding and destroying in the middle of a tick, switching
 * behaviours off and on, and cloning. Recorder and Counter keep their results in static members,
 * so the tests that use them reset these first.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour, IUpdate, IFixedUpdate, ILateUpdate
    {
        /// <summary>
        /// Shared by all Recorders and kept between tests; a test that does not clear it would see
        /// the calls of an earlier one.
        /// </summary>
        public static readonly List<string> Events = new();
        public string Tag = "";

        protected override void Awake() => Events.Add(Tag + ":Awake");
        protected override void OnEnable() => Events.Add(Tag + ":OnEnable");
        protected override void Start() => Events.Add(Tag + ":Start");
        public void FixedUpdate() => Events.Add(Tag + ":Fixed");
        public void Update() => Events.Add(Tag + ":Update");
        public void LateUpdate() => Events.Add(Tag + ":Late");
        protected override void OnDisable() => Events.Add(Tag + ":OnDisable");
        protected override void OnDestroy() => Events.Add(Tag + ":OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_across_a_frame_deactivation_and_destruction()
    {
        Recorder.Events.Clear();
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Both calls happen inside AddComponent, before any frame. Start is not among them: it
        // waits for the first Step.
        Assert.Equal(new[] { ":Awake", ":OnEnable" }, Recorder.Events);

        Recorder.Events.Clear();
        host.Step(0.02);
        // The step of 0.02 s yields exactly one FixedUpdate here, and Start comes ahead of all
        // three ticks.
        Assert.Equal(new[] { ":Start", ":Fixed", ":Update", ":Late" }, Recorder.Events);

        Recorder.Events.Clear();
        go.SetActive(false);
        host.Step(0.02);
        Assert.Equal(new[] { ":OnDisable" }, Recorder.Events);

        Recorder.Events.Clear();
        go.SetActive(true);
        EngineObject.Destroy(go);
        // Destroy only marks the object, which stays alive until the frame is stepped.
        Assert.False(go.IsDestroyed);
        host.Step(0.02);
        Assert.True(go.IsDestroyed && r.IsDestroyed);
        // The marked object still gets its full frame of ticks, and is then disabled and
        // destroyed. Start is missing because it already ran before the deactivation.
        Assert.Equal(new[] { ":OnEnable", ":Fixed", ":Update", ":Late", ":OnDisable", ":OnDestroy" }, Recorder.Events);
    }

    [Fact]
    public void Component_added_to_an_inactive_object_wakes_on_first_activation_only()
    {
        Recorder.Events.Clear();
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // The tag can be set after AddComponent and still appear in "c:Awake", because under an
        // inactive parent Awake has not run yet. On an active object the tag would come too late.
        child.AddComponent<Recorder>().Tag = "c";
        host.Step();
        Assert.Empty(Recorder.Events);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, Recorder.Events);
        parent.SetActive(false);
        parent.SetActive(true);
        // The second activation may add OnEnable again but not Awake; the predicate counts the
        // Awake entries alone.
        Assert.Single(Recorder.Events, e => e == "c:Awake");
    }

    private sealed class Spawner : Behaviour, IUpdate
    {
        public int Updates;
        public GameObject? ToDestroy;

        public void Update()
        {
            Updates++;
            // Acts on its first update only, so the second frame shows the effect of the changes
            // without new ones.
            if (Updates == 1)
            {
                new GameObject("spawned").AddComponent<Counter>();
                if (ToDestroy is not null) Destroy(ToDestroy);
            }
        }
    }

    private sealed class Counter : Behaviour, IUpdate
    {
        /// <summary>
        /// Counts the ticks of all Counters together, since the test has no reference to the one
        /// that is spawned.
        /// </summary>
        public static int Total;
        public void Update() => Total++;
    }

    [Fact]
    public void Objects_added_or_destroyed_during_a_tick_change_the_lists_only_at_the_safe_point()
    {
        Counter.Total = 0;
        using var host = new HeadlessHost();
        var victim = new GameObject("victim");
        // Made before the spawner so that it ticks first. In frame 1 the victim brings Total to 1;
        // in frame 2 the victim is gone and the spawned counter brings it to 2.
        victim.AddComponent<Counter>();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.ToDestroy = victim;

        host.Step();
        // The victim ran before the spawner in this frame; the spawned counter did not tick yet.
        Assert.Equal(1, Counter.Total);
        Assert.True(victim.IsDestroyed);

        host.Step();
        // Next frame: only the spawned counter ticks.
        Assert.Equal(2, Counter.Total);
        Assert.Equal(2, spawner.Updates);
    }

    private sealed class Ticker : Behaviour, IUpdate, IFixedUpdate, ILateUpdate
    {
        /// <summary>
        /// Set after AddComponent returns, so it may still be null when a tick comes; the calls
        /// below then log nothing.
        /// </summary>
        public List<string>? Log;
        public string Tag = "";
        public Behaviour? EnableOnUpdate;

        public void FixedUpdate() => Log?.Add(Tag + ":Fixed");

        public void Update()
        {
            Log?.Add(Tag + ":Update");
            if (EnableOnUpdate is not null) EnableOnUpdate.enabled = true;
        }

        public void LateUpdate() => Log?.Add(Tag + ":Late");
    }

    [Fact]
    public void Behaviours_turned_off_and_on_tick_exactly_while_active_and_in_their_order()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Ticker Make(string tag)
        {
            var t = new GameObject(tag).AddComponent<Ticker>();
            t.Log = log;
            t.Tag = tag;
            return t;
        }
        var first = Make("a");
        var pooled = Make("p");
        pooled.gameObject.SetActive(false);
        var late = Make("l");
        late.enabled = false;
        // The first behaviour turns the last one on during its own Update. As "l" stands later in
        // the order, it must still be reached in that same frame.
        first.EnableOnUpdate = late;
        // Many made and destroyed, so the lists clear out their gaps between the frames.
        var crowd = Enumerable.Range(0, 40).Select(i => Make("c" + i)).ToList();
        host.Step(0.02);
        // Fixed and Late entries are left out, and so is the crowd, whose tags all begin with 'c'.
        // What remains shows "l" ticking right after "a", with nothing from "p", whose object is
        // inactive.
        Assert.Equal(new[] { "a:Update", "l:Update" }, log.Where(e => e.EndsWith(":Update", StringComparison.Ordinal) && !e.StartsWith('c')));
        Assert.DoesNotContain(log, e => e.StartsWith("p:", StringComparison.Ordinal));

        foreach (var c in crowd) EngineObject.Destroy(c.gameObject);
        // Otherwise "a" would turn "l" on again during the next step, which is meant to run with
        // it disabled.
        first.EnableOnUpdate = null;
        pooled.gameObject.SetActive(true);
        late.enabled = false;
        host.Step(0.02);
        // The step before this lets the destroyed crowd be removed; the log is emptied so that the
        // last check sees a single frame.
        log.Clear();
        late.enabled = true;
        host.Step(0.02);
        // The order is that of creation, not of activation: "p" was turned on after the crowd was
        // made and "l" only just now, yet each ticks in its old place in all three phases.
        Assert.Equal(new[] { "a:Fixed", "p:Fixed", "l:Fixed", "a:Update", "p:Update", "l:Update", "a:Late", "p:Late", "l:Late" }, log);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_remaps_internal_references()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        child.transform.localPosition = new System.Numerics.Vector3(3, 4, 0);
        var holder = root.AddComponent<RefHolder>();
        holder.Target = child;
        holder.Count = 7;
        holder.Outside = host.Runtime.Settings.AppVersion;

        var copy = EngineObject.Instantiate(root);
        var copyHolder = copy.GetComponent<RefHolder>()!;
        Assert.NotSame(holder, copyHolder);
        Assert.Equal(7, copyHolder.Count);
        // The target was a child of the cloned root, so the copy must refer to its own child and
        // not to the template's.
        Assert.Same(copy.transform.GetChild(0).gameObject, copyHolder.Target);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), copy.transform.GetChild(0).localPosition);
        Assert.True(copyHolder.WasAwoken);
    }

    private sealed class RefHolder : Behaviour
    {
        public GameObject? Target;
        public int Count;
        public string Outside = "";
        public bool WasAwoken;
        protected override void Awake() => WasAwoken = true;
    }
}
