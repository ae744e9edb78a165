/*
 * Measures the bytes allocated on the test's thread while an already warmed-up runtime keeps
 * stepping, and demands exactly zero. Each test builds its scene, runs it long enough for lazy
 * creation and buffer growth to be over, reads the thread's allocation counter, runs more of the
 * same work and reads it again. AllocatedOverFrames does this for scenes that only need stepping;
 * the tests that change something between frames carry their own loops. Anything the test itself
 * allocates between the two readings counts too, so strings and delegates must be made beforehand.
 */
namespace Engine.Tests.UI;

/// <summary>Frames of a busy screen and a busy field allocate nothing once everything has been built and painted.</summary>
[Collection(AllocationMeasure.Name)]
public sealed class SteadyStateAllocationTests
{
    /// <summary>
    /// Reports that it draws pixels, so the engine goes through its drawing work, but keeps only
    /// the command count. Storing the commands, as CapturingRenderer does, could add allocations of
    /// its own to the measurement. The count lets a test prove that the measured frames were not
    /// empty.
    /// </summary>
    private sealed class Discard : IRenderer
    {
        public bool DrawsPixels => true;
        public ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;
        public int Commands;
        public void Render(DrawList list) => Commands = list.Count;
    }

    private static long AllocatedOverFrames(Runtime rt, int frames)
    {
        // These 200 frames are left out of the result; they absorb what is built or grown on first
        // use. The counter covers the calling thread only, so work done on another thread would go
        // unnoticed.
        for (int i = 0; i < 200; i++) rt.Step(1.0 / 60.0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) rt.Step(1.0 / 60.0);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_screen_of_widgets_lays_out_routes_and_draws_without_allocating()
    {
        var renderer = new Discard();
        using var rt = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var list = UIFactory.Panel(root.transform, "List", 1, new Vector4(0, 0, 600, 600));
        list.gameObject.AddComponent<UIScrollView>();
        var grid = UIFactory.Child(list.transform, "Grid", -250, 250).AddComponent<UIGrid>();
        grid.cellWidth = 100;
        grid.maxPerLine = 6;
        // Sixty cells at six per line make ten lines, each cell holding a background, an icon and
        // a label with colour markup.
        for (int i = 0; i < 60; i++)
        {
            var cell = UIFactory.Sprite(grid.transform, "Cell" + i, "slot_bg", 0, 0, 90, 90);
            UIFactory.AddCollider(cell);
            UIFactory.Sprite(cell.transform, "Icon", i % 2 == 0 ? "gold" : "ruby", 0, 0, 70, 70, 1);
            UIFactory.Label(cell.transform, "Count", "[FFCA00]x" + i + "[-]", 20, -30, 16);
        }
        var btn = UIFactory.Button(root.transform, "Btn", "button_blue", "확인", 0, 500, 160, 60);
        var tween = btn.gameObject.AddComponent<TweenScale>();
        tween.from = Vector3.One;
        tween.to = new Vector3(1.1f, 1.1f, 1);
        // Ping-pong never finishes, so the button is still changing scale during the measured
        // frames and its layout cannot settle into an idle state.
        tween.style = UITweener.Style.PingPong;
        rt.Input.PointerPosition = new Vector2(360, 1140);
        Assert.Equal(0, AllocatedOverFrames(rt, 120));
        Assert.True(renderer.Commands > 150);
    }

    [Fact]
    public void A_plain_label_changing_between_made_texts_lays_out_without_allocating()
    {
        var renderer = new Discard();
        using var rt = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        var root = new GameObject("Root").AddComponent<UIRoot>();
        var percent = UIFactory.Label(root.transform, "Percent", "", 0, 0, 20);
        var marked = UIFactory.Label(root.transform, "Marked", "", 0, 40, 20);
        // All texts are built before the measurement, so that only the label's own work can
        // allocate.
        var texts = Enumerable.Range(0, 101).Select(i => i + "%").ToArray();
        var markedTexts = texts.Select(t => "[FF0000]" + t + "[-]").ToArray();
        int n = 0;
        // The 200 warm-up frames show each of the 101 texts at least once. The counter n runs on
        // into the measured loop, which starts at 200 % 101 = 99, the text "99%", and so meets no
        // text for the first time.
        for (int i = 0; i < 200; i++)
        {
            percent.text = texts[n++ % texts.Length];
            rt.Step(1.0 / 60.0);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            percent.text = texts[n++ % texts.Length];
            rt.Step(1.0 / 60.0);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Sharing the same string instance is what keeps a text without markup free of allocation:
        // the processed text is not a copy.
        Assert.Same(percent.text, percent.processedText);

        // Markup still lays out as its visible characters.
        marked.text = markedTexts[25];
        Assert.Equal("25%", marked.processedText);
    }

    [Fact]
    public void A_field_of_animated_figures_poses_and_draws_without_allocating()
    {
        var renderer = new Discard();
        using var rt = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" }, renderer);
        new GameObject("Cam").AddComponent<Camera>().orthographicSize = 6;
        string[] paths = { FigureLibrary.CharacterPath("costume_03"), FigureLibrary.MonsterPath("dragon"), FigureLibrary.MonsterPath("bat"), FigureLibrary.PetPath("pet_bird") };
        // Twelve figures stand in four columns and three rows, x from -2 to 1 and y from -1 to 1
        // by integer division. Since i % 4 picks the path and i % 2 the animation, each column
        // repeats one figure: columns 0 and 2 play "atk", columns 1 and 3 "run".
        for (int i = 0; i < 12; i++)
        {
            var go = new GameObject("U" + i);
            go.transform.position = new Vector3(i % 4 - 2, i / 4 - 1, 0);
            var sa = go.AddComponent<SkeletonAnimation>();
            sa.skeletonDataAsset = Resources.Load<SkeletonData>(paths[i % paths.Length]);
            sa.AnimationName = i % 2 == 0 ? "atk" : "run";
            sa.Initialize(true);
        }
        var fx = new GameObject("FX").AddComponent<ParticleSystem>();
        fx.rateOverTime = 50;
        Assert.Equal(0, AllocatedOverFrames(rt, 120));
        Assert.True(renderer.Commands > 100);
    }

    [Fact]
    public void Replaying_animations_and_restarting_effects_allocate_nothing()
    {
        using var rt = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "t" });
        var go = new GameObject("Unit");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = Resources.Load<SkeletonData>(FigureLibrary.MonsterPath("goblin"));
        sa.Initialize(true);
        var fx = new GameObject("Fx");
        fx.transform.SetParent(go.transform, false);
        var ps = fx.AddComponent<ParticleSystem>();
        ps.bursts.Add(new ParticleSystem.Burst(0, 8));
        // Called directly and never turned into a delegate, so the compiler keeps its captured
        // variables in a struct and the calls add no allocation of their own.
        void Cycle()
        {
            // An attack and back to idle, as a fighting unit does every second.
            sa.AnimationState!.SetAnimation(0, "atk", false);
            rt.Step(1.0 / 60.0);
            // The burst is set for time 0, so the effect must go back to its start before it can
            // fire again; playing on from a later time would pass it by.
            ps.Clear();
            ps.Simulate(0f, true, true);
            ps.Play();
            sa.AnimationState.SetAnimation(0, "idle", true);
            for (int i = 0; i < 10; i++) rt.Step(1.0 / 60.0);
        }
        // Twenty cycles of 11 frames each warm up both animations, the switch between them and the
        // particle storage before the first reading.
        for (int i = 0; i < 20; i++) Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
