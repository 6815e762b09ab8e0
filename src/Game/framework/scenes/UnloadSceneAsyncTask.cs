using Engine.Core;
using Engine.Scenes;

namespace QuorvGames;

/// <summary>An engine scene unload as a task; it raises its completion after whoever subscribed to the unload before it.</summary>
public sealed class UnloadSceneAsyncTask : IAsyncTask<SceneUnloadOperation>
{
    private AsyncTaskEvent _completed;

    public UnloadSceneAsyncTask(SceneUnloadOperation asyncOperation)
    {
        this.asyncOperation = asyncOperation;
        asyncOperation.Completed += OnOperationCompleted;
    }

    public SceneUnloadOperation asyncOperation { get; set; }

    public event Action onCompleted
    {
        add => _completed.Add(value, isCompleted);
        remove => _completed.Remove(value);
    }

    public bool isCompleted => asyncOperation.IsDone;

    public float percentageComplete => asyncOperation.Progress;

    public SceneUnloadOperation result => asyncOperation;

    private void OnOperationCompleted(AsyncOperation _) => _completed.Raise();
}
