using Engine.Core;
using QuorvGames.Utils;

namespace MyUtils;

/// <summary>
/// A component singleton that creates itself on first access when none exists, on an object named
/// after the type and kept across scene loads. A later instance destroys its object at the end of the frame.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static Runtime? s_World;

    /// <summary>Never absent after the call.</summary>
    public static T Instance
    {
        get
        {
            if (!Held) _instance = Runtime.Current?.FindObjectOfType<T>();
            if (!RuntimeScope.IsLive(_instance))
            {
                var obj = new SceneObject(typeof(T).Name);
                _instance = obj.AddComponent<T>();
                SceneObject.DontDestroyOnLoad(obj);
            }
            return _instance!;
        }
    }

    /// <summary>
    /// True once this component asked for its object's destruction as a later instance. Overrides call
    /// base.Awake() first and return when it is set.
    /// </summary>
    protected bool DestroyedAsDuplicate { get; private set; }

    private static bool Held
    {
        get
        {
            if (RuntimeScope.Renew(ref s_World)) _instance = null;
            return RuntimeScope.IsLive(_instance);
        }
    }

    protected override void Awake()
    {
        if (!Held)
        {
            _instance = this as T;
            SceneObject.DontDestroyOnLoad(SceneObject);
            return;
        }
        if (ReferenceEquals(_instance, this)) return;
        DestroyedAsDuplicate = true;
        Destroy(SceneObject);
    }
}
