namespace Engine;

/// <summary>
/// Base of everything that lives in the engine's object world: scene objects and their components.
/// Destruction is deferred to the end of the frame so that ticking lists are never mutated mid-iteration.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed for real (after the frame's safe point).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request until the destruction has been applied.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Missing or destroyed: the test game code uses in place of a null check.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static void Destroy(EngineObject? obj) => Destroy(obj, 0f);

    /// <summary>Destroys after the given seconds of game time; 0 destroys at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending) return;
        Runtime.Current.Objects.RequestDestroy(obj, delaySeconds);
    }

    /// <summary>Destroys at once. For tools and tests; game code uses <see cref="Destroy(EngineObject?)"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        Runtime.Current.Objects.DestroyNow(obj);
    }

    /// <summary>Keeps a root scene object (and its children) alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed) return;
        Runtime.Current.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, false);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Cloner.Instantiate(original, parent, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => $"{GetType().Name}({Name})";
}
