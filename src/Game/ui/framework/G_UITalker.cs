namespace Game.UI;

/// <summary>
/// A child widget that keeps the screens listening to it, one per listener type (the type named by the
/// call), so a cell reaches the screen that owns it without holding it directly.
/// </summary>
public class G_UITalker : G_UIBase
{
    private readonly Dictionary<Type, G_UIListener> m_dicListener = new();

    public void RegistListener<T>(T vListener) where T : G_UIListener => m_dicListener[typeof(T)] = vListener;

    /// <summary>Removes the entry of T only when it holds this very listener.</summary>
    public void RemoveListener<T>(T vListener) where T : G_UIListener
    {
        if (m_dicListener.TryGetValue(typeof(T), out var stored) && ReferenceEquals(stored, vListener)) m_dicListener.Remove(typeof(T));
    }

    /// <summary>The live listener of T; an entry whose screen is gone is dropped and gives nothing.</summary>
    public T? FindListener<T>() where T : G_UIListener
    {
        if (!m_dicListener.TryGetValue(typeof(T), out var stored)) return null;
        if (stored is T live && !stored.IsDestroyed) return live;
        m_dicListener.Remove(typeof(T));
        return null;
    }

    public void Talk<T>(T vTalker)
    {
        foreach (var listener in m_dicListener.Values)
            if (listener is not null && !listener.IsDestroyed) listener.Listen(vTalker);
    }

    public void Talk<T>() where T : class => Talk(this as T);
}
