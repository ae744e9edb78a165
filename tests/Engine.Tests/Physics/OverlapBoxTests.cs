/*
 * These tests pin down what a box query finds among box colliders: which layers count, in what
 * order hits come, and how rotation, depth and parent scale change the answer. A test opens a
 * HeadlessHost, places colliders through Box, runs the query and usually compares object names
 * taken by Names. The host comes first because the colliders are made while it is alive. The
 * three-dimensional query takes half extents, so (1, 1, 1) at the origin spans -1 to 1 on each
 * axis, while BoxCollider.size is the full width.
 */
namespace Engine.Tests.Physics;

public sealed class OverlapBoxTests
{
    /// <summary>
    /// Places the object before the collider is added. The depth is fixed at 1, so at z = 0 a box
    /// spans -0.5 to 0.5 and a query at the origin with half depth 1 overlaps it in z.
    /// </summary>
    private static BoxCollider Box(string name, float x, float y, float w, float h, int layer, float rotation = 0, float z = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.localPosition = new Vector3(x, y, z);
        go.transform.localRotation = rotation;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(w, h, 1);
        return box;
    }

    private static string[] Names(Collider[] found) => found.Select(c => c.gameObject.Name).ToArray();

    /// <summary>
    /// All four boxes lie within reach of the query, so only the mask can drop one. The names are
    /// created as c, a, b, which tells creation order apart from both name order and position
    /// order.
    /// </summary>
    [Fact]
    public void Layer_mask_filters_and_results_come_in_creation_order()
    {
        using var host = new HeadlessHost();
        LayerMask.SetLayerName(8, "MainObject");
        int main = LayerMask.GetMask("MainObject");
        Box("c", 0.5f, 0, 1, 1, 8);
        Box("ignored", 0, 0, 1, 1, 0);
        Box("a", -0.5f, 0, 1, 1, 8);
        var b = Box("b", 0, 0.5f, 1, 1, 8);
        Assert.Equal(new[] { "c", "a", "b" }, Names(Engine.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1), 0, main)));
        // Disabling and enabling again keeps the place in the order.
        b.enabled = false;
        Assert.Equal(new[] { "c", "a" }, Names(Engine.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1), 0, main)));
        b.enabled = true;
        Assert.Equal(new[] { "c", "a", "b" }, Names(Engine.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1), 0, main)));
        // Without a mask the box on layer 0 counts too, which gives 4 rather than 3.
        Assert.Equal(4, Engine.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1)).Length);
    }

    [Fact]
    public void Many_colliders_turned_off_and_on_keep_creation_order_and_off_ones_are_never_found()
    {
        using var host = new HeadlessHost();
        var boxes = Enumerable.Range(0, 300).Select(i => Box("b" + i, 0, 0, 1, 1, 0)).ToArray();
        // Several rounds, so disabled entries pile up past the point where the list clears them out.
        for (int round = 0; round < 3; round++)
        {
            // Each round switches off the 100 boxes whose index leaves the remainder round and
            // switches the previous round's 100 back on. Round 1, for example, disables 1, 4, 7
            // and enables 0, 3, 6 again, so returning entries must go back between their old
            // neighbours and not to the end.
            for (int i = 0; i < boxes.Length; i++) boxes[i].enabled = i % 3 != round;
            var expected = boxes.Where((_, i) => i % 3 != round).Select(b => b.gameObject.Name);
            Assert.Equal(expected, Names(Engine.Physics.Physics.OverlapBox(Vector3.Zero, Vector3.One, 0)));
        }
        // Boxes 150 and 10 are both enabled at this point (remainders 0 and 1, while the last
        // round turned off remainder 2), so what removes them is the inactive object and the
        // destruction.
        boxes[150].gameObject.SetActive(false);
        Engine.EngineObject.Destroy(boxes[10].gameObject);
        // Destroy is followed by a frame before IsDestroyed is read, so the loop below skips box
        // 10.
        host.RunFrames(1, 0.02);
        // Box 150 gets enabled = true as well, but its object stays inactive, so it must still be
        // missing: 298 names remain.
        foreach (var b in boxes) if (!b.IsDestroyed) b.enabled = true;
        var found = Names(Engine.Physics.Physics.OverlapBox(Vector3.Zero, Vector3.One, 0));
        Assert.Equal(boxes.Where((_, i) => i is not (10 or 150)).Select(b => b.gameObject.Name), found);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)]
    [InlineData(90f, true)]
    public void A_turned_query_box_reaches_what_its_corners_cover(float angle, bool hits)
    {
        using var host = new HeadlessHost();
        // A long thin query box along x reaches (0, 2.5) only when turned upwards.
        Box("above", 0, 2.5f, 0.4f, 0.4f, 0);
        Box("diagonal", 1.6f, 1.6f, 0.3f, 0.3f, 0);
        // With half extents 3 and 0.1, the box turned by 90 degrees spans y from -3 to 3 and meets
        // "above" at 2.3 to 2.7. Turned by 45 degrees it runs along the diagonal, where (1.6, 1.6)
        // is about 2.26 from the centre and so within 3.
        var found = Names(Engine.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(3, 0.1f, 1), angle));
        Assert.Equal(hits, found.Contains(angle == 45f ? "diagonal" : "above"));
        Assert.Equal(angle == 45f, found.Contains("diagonal"));
    }

    [Fact]
    public void A_turned_collider_is_tested_in_its_own_shape()
    {
        using var host = new HeadlessHost();
        var bar = Box("bar", 0, 0, 4, 0.2f, 0, rotation: 90);
        // Turned by 90 degrees, the 4 by 0.2 bar stands upright and spans y from -2 to 2, so a
        // small probe at y = 1.8 hits. The probe at x = 1.8 would hit only if the rotation were
        // ignored.
        Assert.Single(Engine.Physics.Physics.OverlapBox(new Vector3(0, 1.8f, 0), new Vector3(0.1f, 0.1f, 1)));
        Assert.Empty(Engine.Physics.Physics.OverlapBox(new Vector3(1.8f, 0, 0), new Vector3(0.1f, 0.1f, 1)));
        var b = bar.bounds;
        Assert.Equal(0.2f, b.size.X, 3);
        Assert.Equal(4f, b.size.Y, 3);
    }

    [Fact]
    public void Depth_apart_is_no_overlap_in_three_dimensions_but_ignored_in_the_plane()
    {
        using var host = new HeadlessHost();
        Box("far", 0, 0, 1, 1, 0, z: 5);
        // The far box spans z from 4.5 to 5.5 and the query only -1 to 1, so they are apart in
        // depth alone. The Physics2D calls below find the same box.
        Assert.Empty(Engine.Physics.Physics.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1)));
        Assert.Equal("far", Physics2D.OverlapBox(Vector2.Zero, new Vector2(1, 1), 0)?.gameObject.Name);
        var list = new List<Collider>();
        Assert.Equal(1, Physics2D.OverlapBoxNonAlloc(Vector2.Zero, Vector2.One, 30, list));
    }

    [Fact]
    public void Scaled_parents_scale_the_collider()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        parent.transform.localScale = new Vector3(3, 3, 1);
        var child = Box("child", 0, 0, 1, 1, 0);
        // Passing false keeps the child's local values, so the parent's scale of 3 widens it from
        // 1 to 3. Its edge moves from 0.5 to 1.5, and only then does the probe from 1.35 to 1.45
        // touch it.
        child.transform.SetParent(parent.transform, false);
        Assert.Single(Engine.Physics.Physics.OverlapBox(new Vector3(1.4f, 0, 0), new Vector3(0.05f, 0.05f, 1)));
        child.gameObject.SetActive(false);
        Assert.Empty(Engine.Physics.Physics.OverlapBox(new Vector3(1.4f, 0, 0), new Vector3(0.05f, 0.05f, 1)));
    }
}
