using Engine.Core;
using Engine.Logging;

namespace Engine.Scenes;

/// <summary>Registry of named scene builders and the loaded scenes of one runtime.</summary>
public sealed class SceneManager : ISceneRegistry
{
    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    public const int LoadFrames = 3;

    private readonly Runtime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Scene, IEnumerable<string>>> _staged = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Queue<SceneLoadOperation> _pending = new();
    private readonly List<SceneUnloadOperation> _unloading = new();

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        DontDestroyOnLoadScene = new Scene("DontDestroyOnLoad");
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    public Scene DontDestroyOnLoadScene { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Raised when a scene's builder throws, after what it had built is torn down: the scene name and the fault.</summary>
    public event Action<string, Exception>? LoadFailed;

    /// <summary>The fault of the last scene that failed to build, or null.</summary>
    public Exception? LoadError { get; private set; }

    /// <summary>Scenes whose roots are searched: the loaded ones and the kept-alive one.</summary>
    internal IEnumerable<Scene> SearchScenes
    {
        get
        {
            foreach (var s in _loaded) yield return s;
            yield return DontDestroyOnLoadScene;
        }
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Names of every registered scene builder, in registration order.</summary>
    public IEnumerable<string> RegisteredNames => _builders.Keys;

    public void Register(string name, Action<Scene> builder)
    {
        _builders[name] = builder;
        _staged.Remove(name);
    }

    /// <summary>
    /// A scene built in stages (each yield ends one, naming it). Loaded now, all stages run at once;
    /// loaded asynchronously, one stage runs per frame while the load progresses, so a long build
    /// never freezes a frame. Objects of a stage stay inert and out of searches until activation,
    /// when their creation and enable callbacks run together, in creation order.
    /// </summary>
    public void RegisterStaged(string name, Func<Scene, IEnumerable<string>> stages)
    {
        _staged[name] = stages;
        _builders[name] = scene =>
        {
            foreach (var _ in stages(scene)) { }
        };
    }

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene)) return false;
        ActiveScene = scene;
        return true;
    }

    /// <summary>Loads and builds a scene at once. Prefer <see cref="LoadAsync"/> from inside game callbacks.</summary>
    public Scene LoadNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var builder = BuilderFor(name);
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) UnloadNow(s);
        }
        var scene = new Scene(name);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _loaded.Count == 1) ActiveScene = scene;
        try
        {
            _runtime.BuildScene(scene, builder);
        }
        catch (Exception e)
        {
            Fail(scene, e);
            throw;
        }
        return scene;
    }

    /// <summary>A half-built scene would run on with fields its builder never set: it goes, and the fault is told once.</summary>
    private void Fail(Scene scene, Exception e)
    {
        UnloadNow(scene);
        LoadError = e;
        // A content fault says all there is to say; anything else is a bug and wants its trace.
        if (e is Assets.DataAssetException) Log.Error($"Scene '{scene.Name}' could not be built: {e.Message}");
        else Log.Exception(e);
        LoadFailed?.Invoke(scene.Name, e);
    }

    /// <summary>Starts an asynchronous load processed at the start of each frame's update stage.</summary>
    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        BuilderFor(name);
        var op = new SceneLoadOperation(name, mode);
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>
    /// Starts unloading a loaded scene over the next frames; null when no scene of that name is loaded.
    /// Asking again for a scene already being unloaded gives the same operation.
    /// </summary>
    public SceneUnloadOperation? UnloadAsync(string name)
    {
        foreach (var running in _unloading)
            if (running.SceneName == name) return running;
        var scene = GetSceneByName(name);
        if (scene == null) return null;
        var op = new SceneUnloadOperation(scene);
        _unloading.Add(op);
        return op;
    }

    public bool Unload(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null) return false;
        UnloadNow(scene);
        return true;
    }

    internal void UnloadNow(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) SceneObject.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(ActiveScene, scene))
        {
            if (_loaded.Count == 0) _loaded.Add(new Scene("Untitled"));
            ActiveScene = _loaded[0];
        }
    }

    internal void ProcessPending()
    {
        ProcessUnloads();
        if (_pending.Count == 0) return;
        var op = _pending.Peek();
        if (op.Progress < 0.9f)
        {
            var staging = _staged.ContainsKey(op.SceneName) && !op.StagesDone;
            if (staging) RunStage(op);
            // At least LoadFrames frames, and never 0.9 while a stage is left.
            op.Progress = MathF.Min(op.StagesDone || !staging ? 0.9f : 0.85f, op.Progress + 0.9f / LoadFrames);
            return;
        }
        if (!op.AllowSceneActivation) return;
        _pending.Dequeue();
        try
        {
            if (!op.StageFailed) op.Scene = op.Building != null ? Activate(op) : LoadNow(op.SceneName, op.Mode);
        }
        catch (Exception)
        {
            // Logged and raised through LoadFailed; the operation still completes.
        }
        op.Finish();
    }

    private void ProcessUnloads()
    {
        for (var i = 0; i < _unloading.Count; i++)
        {
            var op = _unloading[i];
            if (op.Progress < 0.5f)
            {
                op.Progress = 0.5f;
                continue;
            }
            _unloading.RemoveAt(i--);
            if (op.Scene.IsLoaded) UnloadNow(op.Scene);
            op.Finish();
        }
    }

    private void RunStage(SceneLoadOperation op)
    {
        try
        {
            op.Building ??= new Scene(op.SceneName) { IsLoaded = false };
            var stages = _staged[op.SceneName];
            op.StagesDone = !_runtime.RunBuildStage(op.Building, () =>
            {
                op.Stages ??= stages(op.Building).GetEnumerator();
                return op.Stages.MoveNext();
            }, op.Held);
        }
        catch (Exception e)
        {
            op.StagesDone = true;
            op.StageFailed = true;
            op.Held.Clear();
            op.Stages?.Dispose();
            if (op.Building != null) Fail(op.Building, e);
            else Log.Exception(e);
            return;
        }
        if (op.StagesDone) op.Stages?.Dispose();
    }

    private Scene Activate(SceneLoadOperation op)
    {
        var scene = op.Building!;
        if (op.Mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) UnloadNow(s);
        }
        scene.IsLoaded = true;
        _loaded.Add(scene);
        if (op.Mode == LoadSceneMode.Single || _loaded.Count == 1) ActiveScene = scene;
        _runtime.FinishStagedBuild(scene, op.Held);
        return scene;
    }

    private Action<Scene> BuilderFor(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
}
