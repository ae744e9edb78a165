/*
 * Measures whole engine frames for two scenes built in code, a crowded UI screen and a field of
 * animated skeletons. Each benchmark creates a Runtime first, since its scene's objects are made
 * after it, then builds the scene, steps it 120 times to warm up and measures one further step of
 * 1/60 s. Both pass a DiscardingRenderer, so the draw list is built in full but nothing is drawn
 * from it. The two static builders hold no benchmark state and need only a running Runtime.
 */
using BenchmarkDotNet.Attributes;
using Engine.Effects;
using Engine.Rendering;

namespace Game.Benchmarks;

/// <summary>A renderer that wants every command built (like the window) but sends nothing anywhere.</summary>
internal sealed class DiscardingRenderer : IRenderer
{
    public bool DrawsPixels => true;
    public ITextMeasurer TextMeasurer => ApproximateTextMeasurer.Instance;
    /// <summary>
    /// Overwritten by each Render call, so it holds the count of the latest list and not a running
    /// total.
    /// </summary>
    public int Commands { get; private set; }
    public void Render(DrawList list) => Commands = list.Count;
}

/// <summary>
/// One frame of a full screen of UI: 300 widgets in panels, a clipped scroll list with a grid, labels with
/// markup, buttons, bars and a running tween, laid out, ordered, hit-tested for hover and drawn.
/// </summary>
[MemoryDiagnoser]
public class UiScreenBenchmark
{
    private Runtime _runtime = null!;
    private DiscardingRenderer _renderer = null!;

    /// <summary>
    /// Returns the number of widgets made, counting a button as two. The back sprite, 5 buttons and
    /// 4 bars of three widgets give 1 + 10 + 12 = 23; the cells bring that to 296 and the toast to
    /// 297.
    /// </summary>
    public static int BuildScreen()
    {
        int widgets = 0;
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var main = UIFactory.Panel(root.transform, "Main", 0);
        UIFactory.Sprite(main.transform, "Back", "panel_bg", 0, 0, 700, 1240);
        widgets++;
        for (int i = 0; i < 5; i++, widgets += 2)
            UIFactory.Button(main.transform, "Button" + i, "button_yellow", "버튼 " + i, -280 + i * 140, 560, 130, 60);
        for (int i = 0; i < 4; i++, widgets += 3)
        {
            UIFactory.Sprite(main.transform, "BarBack" + i, "bar_bg", -150, 480 - i * 40, 360, 24);
            var fill = UIFactory.Sprite(main.transform, "BarFill" + i, "bar_fill_green", -150, 480 - i * 40, 360, 24, 1);
            var bar = fill.gameObject.AddComponent<UIProgressBar>();
            bar.foregroundWidget = fill;
            bar.value = 0.2f + i * 0.2f;
            UIFactory.Label(main.transform, "BarLabel" + i, "[FFCA00]" + (i * 25) + "%[-] 진행", 120, 480 - i * 40, 20);
        }
        var list = UIFactory.Panel(root.transform, "List", 1, new Vector4(0, -150, 680, 700));
        var scroll = list.gameObject.AddComponent<UIScrollView>();
        var grid = UIFactory.Child(list.transform, "Grid", -290, 150).AddComponent<UIGrid>();
        grid.cellWidth = 96;
        grid.cellHeight = 96;
        grid.maxPerLine = 7;
        string[] icons = { "gold", "ruby", "crystal", "weapon_3", "pet_1", "skill_i_240004", "magicstone4", "book_1_3" };
        // The widget count ends this loop, not i: from 23, in steps of 3, it reaches 296 after 91
        // cells. At 7 per line that is 13 rows of 96, or 1248 high, well over the list panel's
        // 700, so part of the grid falls outside the clip. Widgets added above this loop therefore
        // mean fewer cells.
        for (int i = 0; widgets < 296; i++)
        {
            var cell = UIFactory.Sprite(grid.transform, "Cell" + i, "slot_bg", 0, 0, 90, 90);
            UIFactory.AddCollider(cell);
            UIFactory.Sprite(cell.transform, "Icon", icons[i % icons.Length], 0, 0, 72, 72, 1);
            UIFactory.Label(cell.transform, "Count", "x" + (i * 7 + 1), 20, -30, 16, depth: 3);
            widgets += 3;
        }
        // The cells were all created at 0, 0, so they lie on top of each other until this call,
        // which has to come after the last one is added.
        grid.Reposition();
        var toast = UIFactory.Sprite(root.transform, "Toast", "panel_inner", 0, 300, 400, 50, 5);
        var tween = toast.gameObject.AddComponent<TweenAlpha>();
        tween.from = 1;
        tween.to = 0.5f;
        // Ping-pong never finishes, so the alpha is still changing in every measured frame,
        // however long the benchmark runs.
        tween.style = UITweener.Style.PingPong;
        widgets++;
        _ = scroll;
        return widgets;
    }

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new DiscardingRenderer();
        _runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench" }, _renderer);
        BuildScreen();
        _runtime.Input.PointerPosition = new Vector2(300, 500);
        // Two simulated seconds, so that first-frame work such as the initial layout is over
        // before measuring starts.
        for (int i = 0; i < 120; i++) _runtime.Step(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Step(1.0 / 60.0);
}

/// <summary>One frame of a battle field of 30 animated skeletons (heroes, monsters, bosses, pets) posed and drawn.</summary>
[MemoryDiagnoser]
public class SkeletonFieldBenchmark
{
    private Runtime _runtime = null!;

    public static void BuildField()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.transform.position = new Vector3(0, 0, -10);
        string[] paths =
        {
            FigureLibrary.CharacterPath("costume_01"), FigureLibrary.MonsterPath("slime"), FigureLibrary.MonsterPath("goblin"),
            FigureLibrary.MonsterPath("bat"), FigureLibrary.MonsterPath("dragon"), FigureLibrary.PetPath("pet_cat"),
            FigureLibrary.JinnyPath("jinny_01"), FigureLibrary.MonsterPath("skeleton"), FigureLibrary.MonsterPath("mushroom"),
            FigureLibrary.MonsterPath("orc"),
        };
        string[] anims = { "idle", "run", "atk", "casting", "Idle_2" };
        // There are 10 paths and 5 animations, so each figure appears three times and always with
        // the same animation: units 0, 10 and 20 are all costume_01 in "idle".
        for (int i = 0; i < 30; i++)
        {
            var go = new GameObject("Unit" + i);
            // Six columns by five rows, using integer division for the row. Unit 7 is column 1,
            // row 1, at x -1.8 and y -2.8; z grows by 0.01 per unit, so no two share a depth. Rows
            // run from y -5 to 3.8, inside the camera's 6.4 half height.
            go.transform.position = new Vector3(-3 + (i % 6) * 1.2f, -5 + (i / 6) * 2.2f, i * 0.01f);
            go.transform.localScale = new Vector3(i % 2 == 0 ? 0.7f : -0.7f, 0.7f, 1);
            var sa = go.AddComponent<SkeletonAnimation>();
            sa.skeletonDataAsset = Resources.Load<SkeletonData>(paths[i % paths.Length]);
            sa.AnimationName = anims[i % anims.Length];
            // Called after the asset and the animation name are set, so the skeleton is built from
            // both.
            sa.Initialize(true);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench" }, new DiscardingRenderer());
        BuildField();
        for (int i = 0; i < 120; i++) _runtime.Step(1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.Step(1.0 / 60.0);
}
