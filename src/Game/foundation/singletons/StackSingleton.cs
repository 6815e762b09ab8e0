using Engine.Core;
using QuorvGames.Utils;

/// <summary>
/// A component singleton whose instance is the most recently enabled component; the instances that
/// were current before it wait on a stack and come back as later ones are disabled.
/// </summary>
public abstract class StackSingleton<T> : Component where T : Component
{
    private static T? m_Instance;
    private static readonly Stack<T> singletonStack = new();
    private static Runtime? s_World;

    /// <summary>Reading looks the instance up while none is held. Writing a component whose object is
    /// inactive takes the next stacked one instead, or changes nothing when the stack is empty.</summary>
    public static T? Instance
    {
        get
        {
            if (RuntimeScope.Renew(ref s_World))
            {
                m_Instance = null;
                singletonStack.Clear();
            }
            if (!RuntimeScope.IsLive(m_Instance)) m_Instance = Runtime.Current?.FindObjectOfType<T>();
            return m_Instance;
        }
        set
        {
            if (ReferenceEquals(Instance, value)) return;
            if (!SceneObject.Exists(value) || !value!.SceneObject.ActiveInHierarchy)
            {
                if (singletonStack.Count == 0) return;
                value = singletonStack.Pop();
            }
            m_Instance = value;
        }
    }

    protected override void OnEnable()
    {
        var current = Instance;
        if (current != null) singletonStack.Push(current);
        Instance = GetComponent<T>();
    }

    protected override void OnDisable()
    {
        // Only the current instance hands over; any other simply leaves the stack.
        if (!ReferenceEquals(m_Instance, this))
        {
            RemoveFromStack(this);
            return;
        }
        if (singletonStack.Count > 0) Instance = singletonStack.Pop();
    }

    private static void RemoveFromStack(Component leaving)
    {
        if (!singletonStack.Any(c => ReferenceEquals(c, leaving))) return;
        var kept = singletonStack.Where(c => !ReferenceEquals(c, leaving)).Reverse().ToArray();
        singletonStack.Clear();
        foreach (var c in kept) singletonStack.Push(c);
    }
}
