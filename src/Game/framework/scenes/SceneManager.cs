using Engine.Assets;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using QuorvGames.Utils;
using Zentrel.Events;
using EngineLog = Engine.Logging.Log;
using EngineScenes = Engine.Scenes.SceneManager;

namespace QuorvGames.GameManagement;

/// <summary>
/// Loads and unloads scenes through validated requests: one load at a time, never a scene twice, a stack of
/// pushed requests to go back through, and every step announced on the event bus. The operations are static;
/// the component must sit in a loaded scene, where it keeps itself across single loads because the
/// synchronous load finishes on a one-frame wait that runs on it.
/// </summary>
public sealed partial class SceneManager : Singleton<SceneManager>
{
    public const string k_DebugTag = "SceneManager";

    public const string AnotherSceneLoadingMessage = "Another scene is being loaded in-progress";

    private static bool s_IsLoadingScene;
    private static readonly Stack<LoadSceneRequest> s_LoadSceneRequestStack = new();
    private static readonly Dictionary<LoadSceneRequest, LoadSceneAsyncTask> s_LoadSceneAsyncTaskDictionary =
        new(ReferenceEqualityComparer.Instance);
    private static Runtime? s_World;

    public SceneManager() => m_KeepAlive = true;

    public static bool IsLoadingScene => State(() => s_IsLoadingScene);

    /// <summary>The pushed requests, newest first.</summary>
    public static IReadOnlyCollection<LoadSceneRequest> RequestStack => State(() => s_LoadSceneRequestStack);

    public static IReadOnlyDictionary<LoadSceneRequest, LoadSceneAsyncTask> AsyncTasks => State(() => s_LoadSceneAsyncTaskDictionary);

    public static string AlreadyLoadedMessage(string sceneName) => "This scene (" + sceneName + ") has already been loaded";

    public static Scene GetActiveScene() => Engine.ActiveScene;

    public static LoadSceneRequest CreateLoadSceneRequest(string destinationSceneName, LoadSceneMode mode = LoadSceneMode.Single,
        bool isPushToStack = true, bool isSetActiveScene = true) => new()
        {
            destinationSceneName = destinationSceneName,
            mode = mode,
            isPushToStack = isPushToStack,
            isSetActiveScene = isSetActiveScene,
            originSceneName = GetActiveScene().Name,
        };

    // ---- loads ------------------------------------------------------------------------------

    public static void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, bool isPushToStack = true,
        bool isSetActiveScene = true, Action<LoadSceneResponse>? callback = null) =>
        LoadScene(CreateLoadSceneRequest(sceneName, mode, isPushToStack, isSetActiveScene), callback);

    public static void LoadScene(SceneName sceneName, LoadSceneMode mode = LoadSceneMode.Single, bool isPushToStack = true,
        bool isSetActiveScene = true, Action<LoadSceneResponse>? callback = null) =>
        LoadScene(sceneName.ToString(), mode, isPushToStack, isSetActiveScene, callback);

    /// <summary>Builds the scene now and completes one frame later, on the manager's component.</summary>
    public static void LoadScene(LoadSceneRequest request, Action<LoadSceneResponse>? callback = null)
    {
        Renew();
        if (!Validate(request, callback)) return;
        var host = Instance ?? throw new InvalidOperationException($"{k_DebugTag}: a {nameof(SceneManager)} component must be in a loaded scene.");
        StartLoad(request);
        if (!TryEngine(request, callback, () => Engine.LoadNow(request.destinationSceneName, request.mode))) return;
        host.StartRoutine(CompleteNextFrame(request, callback));
        Raise(SceneManagementEventCode.OnLoadSceneStarted, request.destinationSceneName, request.originSceneName, request, null);
    }

    public static LoadSceneAsyncTask? LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, bool isPushToStack = true,
        bool isSetActiveScene = true, Action<LoadSceneResponse>? callback = null) =>
        LoadSceneAsync(CreateLoadSceneRequest(sceneName, mode, isPushToStack, isSetActiveScene), callback);

    /// <summary>The task of the load, or null when the request is refused (the callback says why).</summary>
    public static LoadSceneAsyncTask? LoadSceneAsync(LoadSceneRequest request, Action<LoadSceneResponse>? callback = null)
    {
        Renew();
        if (!Validate(request, callback)) return null;
        // A request can own one task only; a second load of it would be refused by the map after the flag was set.
        if (s_LoadSceneAsyncTaskDictionary.ContainsKey(request))
            throw new ArgumentException($"{k_DebugTag}: the request {request} was already loaded asynchronously; make a fresh request.", nameof(request));
        StartLoad(request);
        SceneLoadOperation? operation = null;
        if (!TryEngine(request, callback, () => operation = Engine.LoadAsync(request.destinationSceneName, request.mode))) return null;
        operation!.AllowSceneActivation = true;
        operation.Priority = 100;
        operation.Completed += _ => CompleteLoad(request, callback);
        var task = new LoadSceneAsyncTask(operation);
        s_LoadSceneAsyncTaskDictionary.Add(request, task);
        Raise(SceneManagementEventCode.OnLoadSceneStarted, request.destinationSceneName, request.originSceneName, request, task);
        return task;
    }

    private static bool Validate(LoadSceneRequest request, Action<LoadSceneResponse>? callback)
    {
        string? refusal = null;
        if (s_IsLoadingScene) refusal = AnotherSceneLoadingMessage;
        else if (Engine.GetSceneByName(request.destinationSceneName) != null) refusal = AlreadyLoadedMessage(request.destinationSceneName);
        if (refusal == null) return true;
        callback?.Invoke(new LoadSceneResponse { status = Status.Failed, errorMessage = refusal });
        return false;
    }

    private static void StartLoad(LoadSceneRequest request)
    {
        s_IsLoadingScene = true;
        if (request.isPushToStack) s_LoadSceneRequestStack.Push(request);
        Raise(SceneManagementEventCode.OnStartLoadScene, request.destinationSceneName, request.originSceneName, request);
    }

    /// <summary>A load the engine cannot start undoes the start, so later loads are not refused for ever.</summary>
    private static bool TryEngine(LoadSceneRequest request, Action<LoadSceneResponse>? callback, Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Error($"{k_DebugTag}: could not load {request.destinationSceneName}: {e.Message}");
            s_IsLoadingScene = false;
            if (request.isPushToStack && s_LoadSceneRequestStack.TryPeek(out var top) && ReferenceEquals(top, request))
                s_LoadSceneRequestStack.Pop();
            callback?.Invoke(new LoadSceneResponse { status = Status.Failed, errorMessage = e.Message });
            return false;
        }
    }

    private static IEnumerator<Wait> CompleteNextFrame(LoadSceneRequest request, Action<LoadSceneResponse>? callback)
    {
        yield return Wait.NextFrame;
        CompleteLoad(request, callback);
    }

    private static void CompleteLoad(LoadSceneRequest request, Action<LoadSceneResponse>? callback)
    {
        if (request.mode == LoadSceneMode.Additive && request.isSetActiveScene) SetActive(request.destinationSceneName);
        s_IsLoadingScene = false;
        callback?.Invoke(new LoadSceneResponse { status = Status.Succeeded, errorMessage = "" });
        Raise(SceneManagementEventCode.OnLoadSceneCompleted, request.destinationSceneName, request.originSceneName, request);
    }

    // ---- unloads ----------------------------------------------------------------------------

    /// <summary>
    /// Unloads <c>request.destinationSceneName</c>; loads in progress do not matter. A scene that is not loaded has
    /// nothing to wait for: it is warned about and the unload completes at once, without a task.
    /// </summary>
    public static UnloadSceneAsyncTask? UnloadSceneAsync(LoadSceneRequest request, Action? callback = null)
    {
        Renew();
        Raise(SceneManagementEventCode.OnStartUnloadScene, request.destinationSceneName, request);
        var operation = Engine.UnloadAsync(request.destinationSceneName);
        if (operation == null)
        {
            EngineLog.Warning($"{k_DebugTag}: {request.destinationSceneName} is not loaded; nothing to unload.");
            CompleteUnload(request, callback);
            return null;
        }
        operation.Completed += _ => CompleteUnload(request, callback);
        var task = new UnloadSceneAsyncTask(operation);
        Raise(SceneManagementEventCode.OnUnloadSceneStarted, request.destinationSceneName, request, task);
        return task;
    }

    private static void CompleteUnload(LoadSceneRequest request, Action? callback)
    {
        Resources.UnloadUnusedAssets();
        SetActive(request.originSceneName);
        callback?.Invoke();
        Raise(SceneManagementEventCode.OnUnloadSceneCompleted, request.destinationSceneName, request);
    }

    // ---- going back -------------------------------------------------------------------------

    /// <summary>Undoes the newest pushed request: unloads an additive one, reloads the origin of a single one (not pushed).</summary>
    public static void BackToPreviousScene(Action? callback = null)
    {
        Renew();
        if (!s_LoadSceneRequestStack.TryPop(out var request)) return;
        if (request.mode == LoadSceneMode.Additive) UnloadSceneAsync(request, callback);
        else LoadScene(request.originSceneName, LoadSceneMode.Single, false, true, _ => callback?.Invoke());
        s_LoadSceneAsyncTaskDictionary.Remove(request);
    }

    /// <summary>As <see cref="BackToPreviousScene"/> with an asynchronous reload; the task it started, if any.</summary>
    public static IAsyncTask? BackToPreviousSceneAsync(Action? callback = null)
    {
        Renew();
        if (!s_LoadSceneRequestStack.TryPop(out var request)) return null;
        IAsyncTask? task = request.mode == LoadSceneMode.Additive
            ? UnloadSceneAsync(request, callback)
            : LoadSceneAsync(request.originSceneName, LoadSceneMode.Single, false, true, _ => callback?.Invoke());
        s_LoadSceneAsyncTaskDictionary.Remove(request);
        return task;
    }

    // ---- helpers ----------------------------------------------------------------------------

    private static EngineScenes Engine =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).Scenes;

    private static void SetActive(string sceneName)
    {
        if (Engine.GetSceneByName(sceneName) is { } scene) Engine.SetActiveScene(scene);
    }

    private static void Raise(SceneManagementEventCode code, params object?[] args) => GameEventHandler.Invoke(code, args!);

    private static T State<T>(Func<T> read)
    {
        Renew();
        return read();
    }

    /// <summary>The flag, the stack and the task map belong to one running world.</summary>
    private static void Renew()
    {
        if (!RuntimeScope.Renew(ref s_World)) return;
        s_IsLoadingScene = false;
        s_LoadSceneRequestStack.Clear();
        s_LoadSceneAsyncTaskDictionary.Clear();
    }
}
