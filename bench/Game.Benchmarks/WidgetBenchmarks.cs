/*
 * Times two UI widgets, a scrolled list and a held button, each inside its own Runtime with an
 * in-memory store. Setup builds the widget and runs frames ahead of measurement, the benchmark
 * method then advances the runtime one step per operation, and Cleanup disposes it. State carries
 * over between operations: the list keeps its position and direction, and the button stays pressed
 * because nothing here releases it.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// A culling view over 10,000 items in five columns, scrolled every frame back and forth across the list:
/// only its row pool exists, and the renderer shows or hides the cells of each row it is handed.
/// </summary>
[MemoryDiagnoser]
public class CullingScrollViewBenchmark
{
    private Runtime _runtime = null!;
    private G_UICullingScrollView _view = null!;
    private UIScrollView _scroll = null!;
    private float _step = 37f;
    private float _moved;
    private const int Items = 10_000;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench" }, new DiscardingRenderer());
        var root = new GameObject("UI Root").AddComponent<UIRoot>();
        var holder = new GameObject("Holder");
        // Kept inactive until the view's references, cell size and column count are assigned, so
        // it is not activated half configured.
        holder.SetActive(false);
        holder.transform.SetParent(root.transform, false);
        var panel = UIFactory.Panel(holder.transform, "ScrollView", 10, new Vector4(0, 0, 600, 900));
        _scroll = panel.gameObject.AddComponent<UIScrollView>();
        _scroll.movement = UIScrollView.Movement.Vertical;
        var container = UIFactory.Widget(panel.transform, "Container", 0, 450, 600, 2);
        container.pivot = UIWidget.Pivot.Top;
        var cell = new GameObject("Cell");
        UIFactory.Sprite(cell.transform, "Icon", "slot_bg", 0, 0, 110, 110);
        cell.SetActive(false);
        _view = holder.AddComponent<G_UICullingScrollView>();
        _view.m_vScrollView = _scroll;
        _view.m_vContainer = container;
        _view.m_vItem = cell;
        _view.m_vCellSize = new Vector2(120, 120);
        _view.m_iColumnCount = 5;
        holder.SetActive(true);
        _view.RegistRowRenderer<UISprite>(Render);
        _view.SetMaxItemCount(Items, true);
        // Each call moves 37 units, so measuring starts 8,880 units along, or 74 rows of 120.
        for (int i = 0; i < 240; i++) Frame();
    }

    private static void Render(List<G_UICullingScrollView.Column> cells, int first, int end)
    {
        // The row starting at 9,995 shows five cells; a cell at index 10,000 or beyond is hidden.
        for (int k = 0; k < cells.Count; k++) cells[k].gameObject?.SetActive(first + k < Items);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame()
    {
        _moved += _step;
        // The 2,000 rows span 240,000 units and the turn comes past 238,800. Call 6,455 reaches
        // 238,835, so the step becomes -37 before the move, and the next total, 238,798, is back
        // in range.
        if (_moved > 120f * 1990 || _moved < 0) _step = -_step;
        _scroll.MoveRelative(new Vector3(0, _step, 0));
        _runtime.Step(1.0 / 60.0);
    }
}

/// <summary>A held hold-button repeating its level-up: one fixed step of 0.02 s per operation.</summary>
[MemoryDiagnoser]
public class HoldButtonBenchmark
{
    private Runtime _runtime = null!;
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(new RuntimeSettings { InMemoryStore = true, DeviceId = "bench" }, new DiscardingRenderer());
        var button = new GameObject("HoldButton").AddComponent<G_UIHoldBtnCtrl>();
        button.ResetBtn(OnInvoke, null);
        button.OnBtnPress();
        // Holds the button for 2 s of game time before measuring.
        for (int i = 0; i < 100; i++) Step();
    }

    private void OnInvoke(bool bAuto) => _calls++;

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Step() => _runtime.Step(0.02);
}
