using Engine.Core;
using Engine.Logging;
using QuorvGames.Utils;

/// <summary>
/// A component with one well-known instance, found in the loaded scenes on first access and never
/// created. A second instance destroys its whole object at once unless duplicates are allowed.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    private static T? s_Instance;
    private static Runtime? s_World;

    /// <summary>Log the destroyed duplicate.</summary>
    public bool m_Verbose = true;

    /// <summary>The first instance persists across scene loads.</summary>
    public bool m_KeepAlive;

    /// <summary>A second instance may live; the newest becomes the instance.</summary>
    public bool m_DuplicateAllow;

    /// <summary>The current instance, looked up in the loaded scenes while none is held; may be absent.</summary>
    public static T? Instance
    {
        get
        {
            if (!Held) s_Instance = Runtime.Current?.FindObjectOfType<T>();
            return s_Instance;
        }
    }

    /// <summary>
    /// True once this component destroyed itself as a duplicate. Overrides call base.Awake() first and
    /// return when it is set, so their own set-up never runs on the destroyed object.
    /// </summary>
    protected bool DestroyedAsDuplicate { get; private set; }

    private static bool Held
    {
        get
        {
            if (RuntimeScope.Renew(ref s_World)) s_Instance = null;
            return RuntimeScope.IsLive(s_Instance);
        }
    }

    protected override void Awake()
    {
        if (Held)
        {
            if (!m_DuplicateAllow)
            {
                if (m_Verbose) Log.Info(string.Format("Destroy duplicate singleton {0}", typeof(T).FullName));
                DestroyedAsDuplicate = true;
                SceneObject.DestroyNow(SceneObject);
                return;
            }
        }
        else if (!m_DuplicateAllow && m_KeepAlive)
        {
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
        s_Instance = GetComponent<T>();
    }
}
