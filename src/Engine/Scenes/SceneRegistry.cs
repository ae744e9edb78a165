/*
 * Queues scene loads and unloads and carries them out later, so objects are not destroyed or built
 * under code that is still running. Load and Unload add an operation; AdvanceLoads raises its
 * progress once per frame, and ApplyLoads removes it, runs LoadNow or UnloadNow, then completes
 * it. LoadNow runs the registered builder with the build target set, which sends new objects to
 * that scene through CreationScene. The searches walk the loaded scenes in load order and the
 * persistent scene last.
 */
namespace Engine;

/// <summary>
/// Named scene builders, the loaded scenes, the active scene and the persistent scene that keeps objects
/// across loads. Loads are applied at the frame's safe point, never in the middle of a tick.
/// </summary>
internal sealed class SceneRegistry
{
    /// <summary>Progress a background load makes per frame before it holds at 90 %.</summary>
    private const float LoadStep = 0.3f;

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _operations = new();
    private Scene? _active;
    /// <summary>
    /// Set only while a builder runs; null at other times, so new objects then go to the active
    /// scene.
    /// </summary>
    private Scene? _buildTarget;

    public SceneRegistry(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", persistent: true);
    }

    public Scene Persistent { get; }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Reading this can change state: with no active scene it creates an empty "Untitled" one, adds
    /// it to the loaded list and raises no SceneLoaded.
    /// </summary>
    public Scene ActiveScene => _active ??= CreateScene("Untitled");

    /// <summary>The scene that new objects go to: the one being built, else the active one.</summary>
    public Scene CreationScene => _buildTarget ?? ActiveScene;

    public IReadOnlyList<Scene> Loaded => _loaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    private Scene CreateScene(string name)
    {
        var scene = new Scene(name, persistent: false);
        _loaded.Add(scene);
        return scene;
    }

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded)
            if (s.Name == name) return s;
        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent || !_loaded.Contains(scene)) return false;
        _active = scene;
        return true;
    }

    public SceneLoadOperation Load(string name, LoadSceneMode mode, bool async)
    {
        var op = new SceneLoadOperation(name, mode, unload: false);
        if (!_builders.ContainsKey(name))
        {
            // Completed before it is returned, so a waiting routine goes straight on, but a
            // completed handler added by the caller is not called.
            Log.Error($"Scene '{name}' is not registered");
            op.Complete();
            return op;
        }
        // Starting at the threshold skips the climb, so the next ApplyLoads can build the scene.
        if (!async) op.progress = 0.9f;
        _operations.Add(op);
        return op;
    }

    public SceneLoadOperation Unload(string name)
    {
        var op = new SceneLoadOperation(name, LoadSceneMode.Additive, unload: true);
        _operations.Add(op);
        return op;
    }

    /// <summary>Advances background loads by one frame (called once per frame).</summary>
    public void AdvanceLoads()
    {
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            // Three calls reach the threshold: 0.3, 0.6, 0.9. The cap gives exactly the 0.9f that
            // ApplyLoads compares with.
            if (!op.IsUnload && op.progress < 0.9f) op.progress = MathF.Min(0.9f, op.progress + LoadStep);
        }
    }

    /// <summary>The safe point: applies loads that are ready and allowed, in request order.</summary>
    public void ApplyLoads()
    {
        // Count is read again on each pass, so operations queued by builders or handlers during
        // the walk are reached in this same call.
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            if (op.IsUnload)
            {
                // Of several scenes with one name, the earliest loaded goes. With no match the
                // operation still completes, without SceneUnloaded.
                var scene = GetSceneByName(op.SceneName);
                if (scene is not null) UnloadNow(scene);
                _operations.RemoveAt(i--);
                op.Complete();
                continue;
            }
            if (op.progress < 0.9f || !op.allowSceneActivation) continue;
            // A held load blocks the ones requested after it, as background loads queue behind each other.
            _operations.RemoveAt(i--);
            LoadNow(op.SceneName, op.Mode);
            op.Complete();
        }
    }

    private void LoadNow(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Walks a copy because UnloadNow removes from the list.
            foreach (var s in _loaded.ToArray()) UnloadNow(s);
            _active = null;
        }
        var scene = CreateScene(name);
        if (mode == LoadSceneMode.Single || _active is null) _active = scene;
        _buildTarget = scene;
        // A builder that throws is logged; its scene stays loaded with whatever it had built, and
        // SceneLoaded is still raised.
        try { _builders[name](scene); }
        catch (Exception e) { Log.Exception(e); }
        finally { _buildTarget = null; }
        // The build target is already cleared here, so after an additive load, objects a handler
        // creates go to the active scene, which may not be the new one.
        SceneLoaded?.Invoke(scene, mode);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) _runtime.Objects.DestroyNow(root);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        // The oldest remaining scene takes over; with none left, the next read of ActiveScene
        // creates one.
        if (_active == scene) _active = _loaded.Count > 0 ? _loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }

    public void MoveToPersistent(GameObject root)
    {
        // Only a root can move; a child, or an object already persistent, is left where it is.
        if (root.scene is null || root.scene == Persistent || root.transform.parent is not null) return;
        // Must come before SetScene, which overwrites the reference to the old scene used here.
        root.scene.RemoveRoot(root);
        SetScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        var t = go.transform;
        // Each object holds its own scene reference, so the whole subtree is updated, inactive
        // children included.
        for (int i = 0; i < t.childCount; i++) SetScene(t.GetChild(i).gameObject, scene);
    }

    /// <summary>All live scenes, the persistent one last.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // "A/B/C" gives root "A" and the rest "B/C" for Transform.Find; "/A" gives one part
            // and matches only a root. If the rest is not found, the search goes on to the next
            // root of that name.
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var scene in AllScenes())
                foreach (var root in scene.Roots)
                {
                    if (root.Name != parts[0] || !root.activeInHierarchy) continue;
                    var found = parts.Length == 1 ? root.transform : root.transform.Find(parts[1]);
                    if (found is not null && found.gameObject.activeInHierarchy) return found.gameObject;
                }
            return null;
        }
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindDeep(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindDeep(GameObject go, string name)
    {
        // An inactive object hides its whole subtree, so the search need not go below it. Parents
        // are tested before children, and siblings in order.
        if (!go.activeInHierarchy) return null;
        if (go.Name == name) return go;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindDeep(t.GetChild(i).gameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null) return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
                root.CollectInChildren(list, includeInactive);
        return list;
    }
}
