using Engine;
using Game.Data;

namespace Game.Core;

/// <summary>
/// Base of the game's scene-singleton managers: found in the scene or created on demand from the base object
/// template, named after the manager type and kept across scene loads.
/// </summary>
public abstract class G_SimpleMGR<T> : G_Object where T : G_SimpleMGR<T>
{
    protected static T? m_vInstance;

    public static T a_instance
    {
        get
        {
            if (m_vInstance is null || m_vInstance.IsDestroyed) m_vInstance = ResetMGR();
            return m_vInstance;
        }
    }

    /// <summary>True when the manager exists, without creating it.</summary>
    public static bool HasInstance => m_vInstance is not null && !m_vInstance.IsDestroyed;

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
