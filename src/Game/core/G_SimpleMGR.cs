namespace Game.Core;

/// <summary>
/// Base of the game's scene-singleton managers: found in the scene or created on demand from the base object
/// template, named after the manager type and kept across scene loads.
/// </summary>
public abstract class G_SimpleMGR<T> : G_Object where T : G_SimpleMGR<T>
{
    // Each engine runtime has its own managers: two games in one process never share one.
    private static readonly RuntimeLocal<T?> s_vInstance = new();

    protected static T? m_vInstance
    {
        get => s_vInstance.Value;
        set => s_vInstance.Value = value;
    }

    public static T a_instance
    {
        get
        {
            var instance = m_vInstance;
            if (instance is null || instance.IsDestroyed) m_vInstance = instance = ResetMGR();
            return instance;
        }
    }

    /// <summary>True when the manager exists, without creating it.</summary>
    public static bool HasInstance => m_vInstance is { IsDestroyed: false };

    /// <summary>Forgets this runtime's manager, as a new process would not have it (tests of restarts).</summary>
    public static void ForgetInstance() => m_vInstance = null;

    public static T ResetMGR()
    {
        var found = FindObjectOfType<T>();
        if (found is null)
        {
            // The template is read directly, not through the resource cache, as the manager path always has.
            var template = Resources.Load<GameObject>(G_Constant.m_strBaseInstance);
            // A missing base template would leave the game without its managers; a bare object serves the same.
            var go = template is not null ? Instantiate(template) : new GameObject();
            found = (T)go.AddComponent(typeof(T));
        }
        found.gameObject.Name = typeof(T).Name;
        DontDestroyOnLoad(found.gameObject);
        return found;
    }

    /// <summary>Initialisation hook the managers call themselves.</summary>
    public virtual void Initalize() { }
}
