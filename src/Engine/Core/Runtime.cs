using Engine.Assets;
using Engine.Input;
using Engine.Logging;
using Engine.Routines;
using Engine.Scenes;
using Engine.Settings;

namespace Engine.Core;

/// <summary>
/// Owns one world: scenes, clock, routines, systems, input and stored settings. A host calls
/// <see cref="Step"/> once per frame. The order inside a frame never changes:
/// input, fixed steps, first-frame then per-frame callbacks, routines, tweens, late callbacks,
/// end-of-frame waits, teardown of destroyed objects.
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly CallbackList _update = new();
    private readonly CallbackList _lateUpdate = new();
    private readonly CallbackList _fixedUpdate = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<object> _destroyQueue = new();
    private List<Component> _deferred = new();
    private readonly List<RuntimeSystem> _systems = new();
    private readonly Dictionary<Type, RuntimeSystem> _systemsByType = new();
    private int _buildDepth;
    private Scene? _buildingScene;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Options = options;
        Current = this;
        Time = new TimeState();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Settings = options.Settings ?? StoredSettings.InMemory();
        Assets = new AssetDatabase(options.ContentRoot ?? AssetDatabase.DefaultContentRoot);
        DataFolder = options.DataFolder;
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
    }

    /// <summary>The runtime that game code's static facades talk to: the last one created or stepped.</summary>
    public static Runtime? Current { get; private set; }

    public RuntimeOptions Options { get; }

    public TimeState Time { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public StoredSettings Settings { get; }

    public AssetDatabase Assets { get; }

    public ScreenState Screen { get; }

    /// <summary>Folder for logs, stored settings and save files; null when running purely in memory.</summary>
    public string? DataFolder { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>True while the application is paused (lost focus or minimised).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The platform as game code sees it: the operating system's, unless a test sets another.</summary>
    public RuntimePlatform Platform { get; set; } = Application.HostPlatform();

    /// <summary>True while the window has the keyboard focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>
    /// What the game is told about the internet. The desktop's advertisements are local, so it is
    /// reachable unless a test says otherwise.
    /// </summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Raised when game code asks to open a web address; the host decides how.</summary>
    public event Action<string>? OpenUrlRequested;

    internal Scene SceneForNewObjects => _buildingScene ?? Scenes.ActiveScene;

    public void MakeCurrent() => Current = this;

    /// <summary>The system of this type, created and attached on first use.</summary>
    public T GetSystem<T>() where T : RuntimeSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var system = new T();
        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        system.Attach(this);
        return system;
    }

    public bool TryGetSystem<T>(out T system) where T : RuntimeSystem
    {
        if (_systemsByType.TryGetValue(typeof(T), out var s)) { system = (T)s; return true; }
        system = null!;
        return false;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> wall time.</summary>
    public void Step(float realDeltaSeconds)
    {
        Current = this;
        var t = Time;
        t.FrameCount++;
        var dt = Math.Max(0f, realDeltaSeconds);
        t.UnscaledDeltaTime = dt;
        t.UnscaledTimeAsDouble += dt;
        var scaled = Math.Min(dt, t.MaximumDeltaTime) * t.TimeScale;
        t.FrameDeltaTime = scaled;
        t.TimeAsDouble += scaled;

        // 1. input
        Input.Snapshot();
        RunSystems(static s => s.AfterInput());

        // 2. fixed steps
        if (t.TimeScale > 0f)
        {
            t.FixedAccumulator += scaled;
            while (t.FixedAccumulator + 1e-9 >= t.FixedDeltaTime)
            {
                t.FixedAccumulator -= t.FixedDeltaTime;
                t.FixedTimeAsDouble += t.FixedDeltaTime;
                RunFixedStep();
            }
        }

        // 3. scene loads, first-frame and per-frame callbacks
        Scenes.ProcessPending();
        RunStarts();
        for (var i = 0; i < _update.Count; i++)
        {
            var c = _update[i];
            if (c != null && c.EnabledCalled && c.Started) Invoke(c, static x => x.InvokeUpdate());
        }
        _update.Compact();

        // 4. routines
        Routines.ResumeFrame();

        // 5. tweens
        RunSystems(static s => s.Tweens());

        // 6. late per-frame callbacks
        for (var i = 0; i < _lateUpdate.Count; i++)
        {
            var c = _lateUpdate[i];
            if (c != null && c.EnabledCalled && c.Started) Invoke(c, static x => x.InvokeLateUpdate());
        }
        _lateUpdate.Compact();
        RunSystems(static s => s.AfterLateUpdate());

        // 7. end of frame
        Routines.ResumeEndOfFrame();
        RunSystems(static s => s.EndOfFrame());

        // 8. teardown
        FlushDestroyQueue();
        Settings.FlushIfDirty();
    }

    private void RunFixedStep()
    {
        var t = Time;
        t.InFixedStep = true;
        try
        {
            for (var i = 0; i < _fixedUpdate.Count; i++)
            {
                var c = _fixedUpdate[i];
                if (c != null && c.EnabledCalled && c.Started) Invoke(c, static x => x.InvokeFixedUpdate());
            }
            _fixedUpdate.Compact();
            foreach (var s in _systems) s.FixedStep(t.FixedDeltaTime);
            Routines.ResumeFixedStep();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            t.InFixedStep = false;
        }
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var c in _startBatch)
        {
            c.InStartQueue = false;
            if (c.Started || c.IsDestroyed) continue;
            if (!c.EnabledCalled) continue; // queued again when it is next enabled
            c.Started = true;
            Invoke(c, static x => x.InvokeStart());
        }
        _startBatch.Clear();
    }

    /// <summary>Raises the focus moment on a gain or loss of focus; the host raises the pause moment beside it.</summary>
    public void SetApplicationFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Current = this;
        ForEachActiveComponent(c => c.InvokeOnApplicationFocus(focused));
    }

    internal void RequestOpenUrl(string url) => OpenUrlRequested?.Invoke(url);

    /// <summary>Raises the application pause moment (lost focus or minimised) or its end.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Current = this;
        ForEachActiveComponent(c => c.InvokeOnApplicationPause(paused));
    }

    /// <summary>Quit: components hear it, then the stored settings are written.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Current = this;
        ForEachActiveComponent(c => c.InvokeOnApplicationQuit());
        Settings.Save();
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    public SceneObject Instantiate(Prefab prefab, Transform? parent = null, bool worldPositionStays = false,
        float3? position = null, quaternion? rotation = null)
    {
        BeginBuild(null);
        SceneObject root;
        try
        {
            root = new SceneObject(this, prefab.Name);
            prefab.Build(root);
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        }
        finally
        {
            EndBuild();
        }
        return root;
    }

    internal void BuildScene(Scene scene, Action<Scene> builder)
    {
        BeginBuild(scene);
        try
        {
            builder(scene);
        }
        finally
        {
            EndBuild();
        }
    }

    /// <summary>
    /// Runs one stage of a scene built over several frames: objects it makes go into the scene, and
    /// their callbacks wait in <paramref name="held"/> until <see cref="FinishStagedBuild"/>. Other
    /// code running between stages builds as usual. False once the stages are used up.
    /// </summary>
    internal bool RunBuildStage(Scene scene, Func<bool> stage, List<Component> held)
    {
        var outerDeferred = _deferred;
        var outerScene = _buildingScene;
        _deferred = held;
        _buildingScene = scene;
        _buildDepth++;
        try
        {
            return stage();
        }
        finally
        {
            _buildDepth--;
            _buildingScene = outerScene;
            _deferred = outerDeferred;
        }
    }

    /// <summary>Runs the held callbacks of a staged build, in the order they were held, as one build's end.</summary>
    internal void FinishStagedBuild(Scene scene, List<Component> held)
    {
        BeginBuild(scene);
        _deferred.AddRange(held);
        held.Clear();
        EndBuild();
    }

    /// <summary>Holds creation and enable callbacks until the outermost build ends.</summary>
    public void BeginBuild(Scene? scene)
    {
        _buildDepth++;
        if (scene != null) _buildingScene = scene;
    }

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        _buildingScene = null;
        // Callbacks may build again and refill the list, so the batch is a pooled copy.
        var batch = Snapshot(_deferred, out var count);
        _deferred.Clear();
        try
        {
            for (var i = 0; i < count; i++)
                if (!batch[i].IsDestroyed) ActivateComponent(batch[i]);
        }
        finally
        {
            Release(batch, count);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.SearchScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Scenes.SearchScenes)
            foreach (var root in scene.RootObjects)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var scene in Scenes.SearchScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = FindByName(root, name);
                if (found != null) return found;
            }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindByName(child.SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    // ---- component lifecycle -------------------------------------------------------------

    internal void OnComponentAdded(Component c)
    {
        if (_buildDepth > 0) { _deferred.Add(c); return; }
        ActivateComponent(c);
    }

    private void ActivateComponent(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy) return; // creation waits for the first activation
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.InvokeAwake());
        }
        if (c.EnabledSelf && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy && !c.EnabledCalled) EnableComponent(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || !c.Awoken) return;
        if (c.EnabledSelf && !c.EnabledCalled) EnableComponent(c);
        else if (!c.EnabledSelf && c.EnabledCalled) DisableComponent(c);
    }

    private void EnableComponent(Component c)
    {
        if (c is Transform) return;
        c.EnabledCalled = true;
        var mask = CallbackMaskCache.For(c.GetType());
        if ((mask & CallbackMask.Update) != 0) _update.Add(c);
        if ((mask & CallbackMask.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((mask & CallbackMask.FixedUpdate) != 0) _fixedUpdate.Add(c);
        if (!c.Started && !c.InStartQueue)
        {
            if ((mask & CallbackMask.Start) != 0) { c.InStartQueue = true; _startQueue.Add(c); }
            else c.Started = true;
        }
        Invoke(c, static x => x.InvokeOnEnable());
    }

    private void DisableComponent(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        _update.Remove(c);
        _lateUpdate.Remove(c);
        _fixedUpdate.Remove(c);
        Invoke(c, static x => x.InvokeOnDisable());
    }

    /// <summary>Called after an object's active switch or parent changed.</summary>
    internal void OnHierarchyActiveMayHaveChanged(SceneObject obj, bool wasActive)
    {
        var isActive = obj.ActiveInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) ActivateTree(obj);
        else DeactivateTree(obj);
    }

    private void ActivateTree(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = Snapshot(obj.Components, out var count);
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (_buildDepth > 0 && _deferred.Contains(c)) continue;
            if (!c.IsDestroyed && obj.ActiveInHierarchy) ActivateComponent(c);
        }
        Release(components, count);
        var children = Snapshot(obj.Transform.Children, out count);
        for (var i = 0; i < count; i++) ActivateTree(children[i].SceneObject);
        Release(children, count);
    }

    /// <summary>The root may already read inactive (its switch just turned off); below it, inactive subtrees were already off.</summary>
    private void DeactivateTree(SceneObject obj, bool isRoot = true)
    {
        if (!isRoot && !obj.ActiveSelf) return;
        obj.Epoch++;
        var components = Snapshot(obj.Components, out var count);
        for (var i = 0; i < count; i++)
            if (components[i].EnabledCalled) DisableComponent(components[i]);
        Release(components, count);
        var children = Snapshot(obj.Transform.Children, out count);
        for (var i = 0; i < count; i++) DeactivateTree(children[i].SceneObject, false);
        Release(children, count);
    }

    // Callbacks may add or remove components and children while a tree switches, so it walks a
    // copy; pooled copies keep showing and hiding objects free of allocation.
    private static T[] Snapshot<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        if (count == 0) return [];
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) copy[i] = items[i];
        return copy;
    }

    private static void Release<T>(T[] copy, int count)
    {
        if (count == 0) return;
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    private void FlushDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        // Destroy callbacks may destroy more; keep draining until nothing is left.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject o: DestroyObjectNow(o); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        _destroyQueue.Clear();
    }

    internal void DestroyObjectNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy) DeactivateTree(obj);
        else obj.Epoch++;
        NotifyDestroyed(obj);
        var parent = obj.Transform.Parent;
        if (parent != null) parent.DetachChild(obj.Transform);
        else obj.Scene?.RemoveRoot(obj);
    }

    private void NotifyDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        obj.Epoch++;
        var components = Snapshot(obj.Components, out var count);
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            if (c.Awoken && c is not Transform) Invoke(c, static x => x.InvokeOnDestroy());
        }
        Release(components, count);
        var children = Snapshot(obj.Transform.Children, out count);
        for (var i = 0; i < count; i++) NotifyDestroyed(children[i].SceneObject);
        Release(children, count);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) DisableComponent(c);
        c.IsDestroyed = true;
        if (c.Awoken) Invoke(c, static x => x.InvokeOnDestroy());
        c.SceneObject.RemoveComponentEntry(c);
    }

    private void ForEachActiveComponent(Action<Component> action)
    {
        foreach (var scene in Scenes.SearchScenes.ToArray())
            foreach (var root in scene.RootObjects.ToArray())
                ForEachActive(root, action);
    }

    private static void ForEachActive(SceneObject obj, Action<Component> action)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components.ToArray())
        {
            if (!c.EnabledCalled) continue;
            try { action(c); }
            catch (Exception e) { Log.Exception(e); }
        }
        foreach (var child in obj.Transform.Children.ToArray()) ForEachActive(child.SceneObject, action);
    }

    private static void Invoke(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Index loop with a cached delegate: no allocation per frame, and a system created by a hook does not break the loop.</summary>
    private void RunSystems(Action<RuntimeSystem> hook)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            try
            {
                hook(_systems[i]);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    public void Dispose()
    {
        Settings.Save();
        if (ReferenceEquals(Current, this)) Current = null;
    }
}
