using Engine;

namespace Game.Core;

/// <summary>Holds the one component of type T, found in the scene or created on first use.</summary>
public sealed class G_Singleton<T> where T : Component
{
    public T? mInstance;

    /// <summary>The full name the created object takes, for example "BaseClient.Advertisement.AdManager".</summary>
    private readonly string m_strObjectName;

    public G_Singleton(string strObjectName) => m_strObjectName = strObjectName;

    public T Instance
    {
        get
        {
            if (mInstance is not null && !mInstance.IsDestroyed) return mInstance;
            mInstance = EngineObject.FindObjectOfType<T>();
            if (mInstance is not null) return mInstance;
            var go = new GameObject(m_strObjectName);
            mInstance = (T)go.AddComponent(typeof(T));
            EngineObject.DontDestroyOnLoad(go);
            return mInstance;
        }
    }
}

/// <summary>The smaller manager base, used by the rewarded-ad manager.</summary>
public abstract class G_Manager<T> : G_Object where T : G_Manager<T>
{
    private static readonly G_Singleton<T> mInstance = new(typeof(T).FullName ?? typeof(T).Name);

    public static T Instance => mInstance.Instance;
}
