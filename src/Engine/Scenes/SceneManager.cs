/*
 * Forwards scene calls from game code to the SceneRegistry of Runtime.Current, which holds the
 * builders, the scenes and the queued operations; nothing is stored here. Load and unload calls
 * only queue work for the registry's safe point, so the scene list is unchanged when they return.
 * A name must be registered before it is loaded.
 */
namespace Engine;

/// <summary>Game-facing access to scenes.</summary>
public static class SceneManager
{
    private static SceneRegistry Registry => Runtime.Current.Scenes;

    /// <summary>Registers the code that builds a scene's objects when it loads.</summary>
    public static void Register(string name, Action<Scene> builder) => Registry.Register(name, builder);

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Registry.Load(name, mode, async: false);

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Registry.Load(name, mode, async: true);

    public static SceneLoadOperation UnloadSceneAsync(string name) => Registry.Unload(name);

    public static Scene GetActiveScene() => Registry.ActiveScene;

    public static bool SetActiveScene(Scene scene) => Registry.SetActiveScene(scene);

    public static Scene? GetSceneByName(string name) => Registry.GetSceneByName(name);

    public static int sceneCount => Registry.Loaded.Count;

    public static Scene GetSceneAt(int index) => Registry.Loaded[index];

    /// <summary>
    /// Handlers attach to the registry that is current at that moment and stay with it if
    /// Runtime.Current changes.
    /// </summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => Registry.SceneUnloaded += value;
        remove => Registry.SceneUnloaded -= value;
    }
}
