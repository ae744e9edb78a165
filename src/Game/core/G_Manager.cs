namespace Game.Core;

/// <summary>Holds the one component of type T, found in the scene or created on first use.</summary>
public sealed class G_Singleton<T> where T : Component
{
    private readonly RuntimeLocal<T?> m_vInstance = new();

    /// <summary>The component of the current engine runtime, when it has been found or made.</summary>
    public T? mInstance
    {
        get => m_vInstance.Value;
        set => m_vInstance.Value = value;
    }

    /// <summary>The full name the created object takes, for example "BaseClient.Advertisement.AdManager".</summary>
    private readonly string m_strObjectName;

    public G_Singleton(string strObjectName) => m_strObjectName = strObjectName;

    public T Instance
    {
        get
        {
            var instance = mInstance;
            if (instance is not null && !instance.IsDestroyed) return instance;
            instance = EngineObject.FindObjectOfType<T>();
            if (instance is null)
            {
                var go = new GameObject(m_strObjectName);
                instance = (T)go.AddComponent(typeof(T));
                EngineObject.DontDestroyOnLoad(go);
            }
            mInstance = instance;
            return instance;
        }
    }
}

/// <summary>The smaller manager base, used by the rewarded-ad manager.</summary>
public abstract class G_Manager<T> : G_Object where T : G_Manager<T>
{
    private static readonly G_Singleton<T> mInstance = new(typeof(T).FullName ?? typeof(T).Name);

    public static T Instance => mInstance.Instance;
}
