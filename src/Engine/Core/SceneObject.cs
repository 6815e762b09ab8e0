/*
 * Holds one node of the scene tree and gives game code its calls to build, search, switch and
 * destroy such nodes. The object keeps only its own state, while the Runtime runs component
 * callbacks, holds the destroy queue and tracks whether a build is open. Adding a component or
 * flipping the active switch changes local state first and then tells the Runtime, which compares
 * or defers as needed. Parent and child links live in the Transform, so tree searches and scene
 * moves walk through it.
 */
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// An object in a scene: a name, tag, layer, an active switch, a transform and components.
/// Created in the runtime's current scene (the one being built, else the active one).
/// </summary>
public sealed class SceneObject
{
    /// <summary>
    /// Slot 0 holds the Transform from construction on; AddComponent relies on that when it swaps
    /// in another kind of transform.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>
    /// Raised by the runtime when the object goes inactive or is destroyed, so a remembered value
    /// that differs shows that this has happened since. Compare for equality only: destroying an
    /// active object raises it twice, once on deactivation and once on destruction.
    /// </summary>
    internal int Epoch;
    /// <summary>
    /// Set once the object is queued, so a second Destroy adds no second entry. IsDestroyed stays
    /// false until the queue is flushed, and searches still find the object until then.
    /// </summary>
    internal bool PendingDestroy;

    public SceneObject(string name = "SceneObject")
        : this(Runtime.Current ?? throw new InvalidOperationException("No runtime is running."), name)
    {
    }

    public SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        // The transform is marked awoken by hand because it bypasses OnComponentAdded and gets no
        // creation callback.
        Transform = new Transform { SceneObject = this, Awoken = true };
        _components.Add(Transform);
        runtime.SceneForNewObjects.AddRoot(this);
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Worked out on each read by climbing the parents, so the cost grows with depth. One inactive
    /// ancestor makes the whole branch below it read false, whatever its own switches say.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (!_activeSelf || IsDestroyed) return false;
            var parent = Transform.Parent;
            return parent == null || parent.SceneObject.ActiveInHierarchy;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // Must be read before the switch flips, since the runtime compares it with the new state.
        // Under an inactive parent both read false, so no callbacks run and the switch only counts
        // once the parent becomes active.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        // A UI rectangle coming or going changes layout and hits even when it draws nothing itself.
        if (Transform is UI.RectTransform) UI.UiSystem.TreeChanged();
        Runtime.OnHierarchyActiveMayHaveChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.SceneObject = this;
        if (component is Transform transform)
        {
            transform.Awoken = true;
            // Runs while Transform still refers to the old one; the slot and the property are
            // replaced only afterwards.
            transform.AdoptFrom(Transform);
            _components[0] = transform;
            Transform = transform;
            return transform;
        }
        // Listed before the runtime is told, so the component's creation callback can already find
        // it. On an active object outside a build, that callback and the enable callback run
        // before this method returns; during a build they are held, and on an inactive object they
        // wait for activation.
        _components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Goes in list order and checks neither the enabled switch nor the object's activity.
        // Destroyed components are skipped because they stay listed while their destroy callback
        // runs.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing the list, which CollectInChildren needs to gather a whole tree into
    /// one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>
    /// Depth first, the object itself before its children, so a match deep under the first child
    /// wins over one directly on the second.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Index loops: a foreach over the read-only list would box an enumerator at every level.
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            transform.GetChild(i).SceneObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object and ignores activity, so inactive ancestors are searched too.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The one liveness test: false for null and for destroyed objects or components.</summary>
    public static bool Exists(object? obj) => obj switch
    {
        null => false,
        SceneObject o => !o.IsDestroyed,
        Component c => !c.IsDestroyed,
        _ => true,
    };

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (!Exists(obj) || obj!.PendingDestroy) return;
        obj.PendingDestroy = true;
        obj.Runtime.QueueDestroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (!Exists(component)) return;
        // A transform cannot go alone, so destroying it destroys its object. Other components
        // carry no pending mark; a repeated entry is harmless because the runtime skips those
        // already destroyed.
        if (component is Transform t) { Destroy(t.SceneObject); return; }
        component!.SceneObject.Runtime.QueueDestroy(component);
    }

    /// <summary>Destroys at once: disable and destroy callbacks run before this returns.</summary>
    public static void DestroyNow(SceneObject? obj)
    {
        if (!Exists(obj)) return;
        // An object already queued by Destroy may come here too; its queue entry then finds it
        // destroyed and does nothing.
        obj!.Runtime.DestroyObjectNow(obj);
    }

    public static void DestroyNow(Component? component)
    {
        if (!Exists(component)) return;
        if (component is Transform t) { DestroyNow(t.SceneObject); return; }
        component!.SceneObject.Runtime.DestroyComponentNow(component);
    }

    /// <summary>Builds a template; every creation and enable callback of the new tree runs before this returns.</summary>
    public static SceneObject Instantiate(Prefab prefab, Transform? parent = null, bool worldPositionStays = false)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        // Inside another build the callbacks wait until the outermost build ends, so the returned
        // object may not have been woken yet.
        return runtime.Instantiate(prefab, parent, worldPositionStays);
    }

    /// <summary>
    /// Makes <paramref name="count"/> copies of a template, <paramref name="perFrame"/> at the start of each
    /// following frame, and reports progress; see <see cref="InstantiateOperation{T}"/>.
    /// </summary>
    public static InstantiateOperation<T> InstantiateAsync<T>(Prefab prefab, int count = 1, Transform? parent = null, int perFrame = 1)
        where T : class
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        var op = new InstantiateOperation<T>(prefab, count, parent, perFrame);
        // The queue advances in the stage after input, so a request made later in a frame first
        // progresses in the next one.
        runtime.GetSystem<InstantiationQueue>().Add(op);
        return op;
    }

    public static SceneObject Instantiate(Prefab prefab, float3 position, quaternion rotation, Transform? parent = null)
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");
        // The parent is set before the position and rotation are assigned, so parenting does not
        // overwrite them.
        return runtime.Instantiate(prefab, parent, false, position, rotation);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        // Moves the topmost ancestor, so passing a child keeps its entire tree.
        var root = obj.Transform.Root.SceneObject;
        root.MoveToScene(root.Runtime.Scenes.DontDestroyOnLoadScene);
    }

    /// <summary>First active object with this name in any loaded scene.</summary>
    public static SceneObject? Find(string name) => Runtime.Current?.FindObject(name);

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    internal void MoveToScene(Scene? scene)
    {
        if (ReferenceEquals(Scene, scene)) return;
        // Only roots appear in a scene's root list. For a child, just the Scene reference changes,
        // on it and everything below it.
        if (Transform.Parent == null)
        {
            Scene?.RemoveRoot(this);
            scene?.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    public override string ToString() => Name;
}
