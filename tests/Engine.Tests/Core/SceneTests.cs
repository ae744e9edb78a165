/*
 * Checks scene loading through SceneManager and the search for components in a hierarchy. Each
 * scene is registered with a builder that creates a named object, so finding that name tells
 * whether the scene is live. Loads take effect while the host steps, which is why a step follows
 * each request before anything is checked.
 */
namespace Engine.Tests.Core;

public sealed class SceneTests
{
    private sealed class Marker : Behaviour { }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_released()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("GameScene", _ => new GameObject("game-root").AddComponent<Marker>());
        var op = SceneManager.LoadSceneAsync("GameScene");
        // Must be set before the first frame, or the load could finish. While it is false,
        // progress stops at 0.9 and the builder's object does not appear.
        op.allowSceneActivation = false;
        host.RunFrames(20);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Null(GameObject.Find("game-root"));

        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("GameScene", SceneManager.GetActiveScene().Name);
        Assert.NotNull(GameObject.Find("game-root"));
    }

    [Fact]
    public void Single_load_destroys_scene_objects_but_keeps_persistent_ones_and_additive_keeps_both()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", _ => new GameObject("in-a"));
        SceneManager.Register("B", _ => new GameObject("in-b"));
        SceneManager.Register("Extra", _ => new GameObject("in-extra"));
        SceneManager.LoadScene("A");
        host.Step();
        var kept = new GameObject("kept");
        // This is the one Marker in the test, so finding it after the load proves that persistent
        // objects are still searched.
        kept.AddComponent<Marker>();
        EngineObject.DontDestroyOnLoad(kept);
        var a = GameObject.Find("in-a")!;

        SceneManager.LoadScene("B");
        host.Step();
        Assert.True(a.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>());

        // An additive load leaves both the objects of "B" and its place as the active scene
        // untouched.
        SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        host.RunFrames(5);
        Assert.NotNull(GameObject.Find("in-b"));
        Assert.NotNull(GameObject.Find("in-extra"));
        Assert.Equal("B", SceneManager.GetActiveScene().Name);

        SceneManager.UnloadSceneAsync("Extra");
        host.Step();
        Assert.Null(GameObject.Find("in-extra"));
        Assert.NotNull(GameObject.Find("in-b"));
    }

    [Theory]
    [InlineData(false, new[] { "root", "child" })]
    [InlineData(true, new[] { "root", "child", "hidden" })]
    public void Components_in_children_fill_a_kept_list_like_the_array_form(bool includeInactive, string[] owners)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        root.AddComponent<Marker>();
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.AddComponent<Marker>();
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(child.transform, false);
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        // Starts with an unrelated entry, which the call must remove instead of adding behind it.
        var kept = new List<Marker> { new GameObject("stale").AddComponent<Marker>() };
        root.GetComponentsInChildren(kept, includeInactive);
        // Parents come before their children; "hidden" is inactive itself and is listed when
        // includeInactive is true.
        Assert.Equal(owners, kept.Select(m => m.gameObject.Name));
        Assert.Equal(root.GetComponentsInChildren<Marker>(includeInactive), kept);
    }
}
