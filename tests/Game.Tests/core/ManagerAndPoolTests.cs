/*
 * Exercises a manager that creates itself on first access and a pool that recycles scene items,
 * both inside a headless host. Pool tests spawn items under an active parent, hand them back one
 * by one or with ClearItems, and then look at which objects survive. A frame is stepped after a
 * destroy or a clear, before the result is checked.
 */
namespace Game.Tests.core;

public sealed class ManagerAndPoolTests
{
    private sealed class TestMGR : G_SimpleMGR<TestMGR> { }

    [Fact]
    public void Manager_is_created_once_named_after_its_type_kept_across_loads_and_recreated_after_destruction()
    {
        using var host = new HeadlessHost();
        var first = TestMGR.a_instance;
        Assert.Same(first, TestMGR.a_instance);
        Assert.Equal("TestMGR", first.gameObject.Name);
        Assert.Single(EngineObject.FindObjectsOfType<TestMGR>());

        SceneManager.Register("Next", _ => { });
        // The loaded scene is empty, so the manager can only be the same object afterwards if it
        // outlives the load.
        SceneManager.LoadScene("Next");
        host.Step();
        Assert.Same(first, TestMGR.a_instance);

        EngineObject.Destroy(first.gameObject);
        host.Step();
        var second = TestMGR.a_instance;
        Assert.NotSame(first, second);
        Assert.Equal("TestMGR", second.gameObject.Name);
    }

    private sealed class Cell : Behaviour { }

    [Fact]
    public void Pool_hands_out_the_scene_template_first_and_keeps_the_asked_number_on_clear()
    {
        using var host = new HeadlessHost();
        var active = new GameObject("active").transform;
        var hidden = new GameObject("hidden").transform;
        var sample = new GameObject("cell").AddComponent<Cell>();
        var pool = new G_ItemPool<Cell>(sample, active, hidden);
        Assert.False(sample.gameObject.activeSelf);

        var a = pool.SpawnItem()!;
        var b = pool.SpawnItem()!;
        var c = pool.SpawnItem()!;
        Assert.Same(sample, a);
        Assert.Equal(3, pool.ActiveCount);
        Assert.Same(active, b.transform.parent);
        // Three items occupy indexes 0 to 2; index 3 is past the end and gives null instead of an
        // exception.
        Assert.Null(pool.GetActiveItem(3));

        pool.RemoveItem(c);
        // The repeated removal must change nothing: the count goes from 3 to 2, not to 1.
        pool.RemoveItem(c);
        Assert.Equal(2, pool.ActiveCount);
        Assert.Same(c, pool.SpawnItem());

        pool.ClearItems(1);
        host.Step();
        Assert.Equal(0, pool.ActiveCount);
        // The template went back first and filled the one place, so both copies were destroyed.
        Assert.False(sample.IsDestroyed);
        Assert.True(b.IsDestroyed && c.IsDestroyed);
        Assert.Same(sample, pool.SpawnItem());
    }

    [Fact]
    public void Pool_from_a_path_keeps_one_of_three_on_clear()
    {
        using var host = new HeadlessHost();
        // The resource cache is static, so a result stored by an earlier test could otherwise
        // answer for this path.
        G_Object.ResetResourceCacheForTests();
        Resources.RegisterTemplate("Prefebs/UI/Items/test_cell", () =>
        {
            var go = new GameObject("test_cell");
            go.AddComponent<Cell>();
            return go;
        });
        var pool = new G_ItemPool<Cell>("Prefebs/UI/Items/test_cell", new GameObject("a").transform, new GameObject("h").transform);
        var items = new[] { pool.SpawnItem()!, pool.SpawnItem()!, pool.SpawnItem()! };
        Assert.All(items, i => Assert.NotNull(i.gameObject.scene));
        pool.ClearItems(1);
        host.Step();
        // ClearItems(1) keeps one of the three, so exactly two are destroyed. Which one survives
        // is left open, and the next spawn must return it rather than a new copy.
        Assert.Equal(2, items.Count(i => i.IsDestroyed));
        var reused = pool.SpawnItem();
        Assert.Contains(reused, items);
    }

    [Fact]
    public void Pool_from_a_missing_path_spawns_nothing()
    {
        using var host = new HeadlessHost();
        // The constructor accepts both an unknown path and a null hidden parent; the failure shows
        // only as a null item on spawning.
        var pool = new G_ItemPool<Cell>("Prefebs/UI/Items/none", new GameObject("a").transform, null);
        Assert.Null(pool.SpawnItem());
    }
}
