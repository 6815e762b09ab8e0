using Engine.Core;
using Engine.Scenes;

namespace QuorvGames;

/// <summary>An engine scene load as a task; it raises its completion after whoever subscribed to the load before it.</summary>
public sealed class LoadSceneAsyncTask : IAsyncTask<SceneLoadOperation>
{
    private AsyncTaskEvent _completed;

    public LoadSceneAsyncTask(SceneLoadOperation asyncOperation)
    {
        this.asyncOperation = asyncOperation;
        asyncOperation.Completed += OnOperationCompleted;
    }

    public SceneLoadOperation asyncOperation { get; set; }

    public event Action onCompleted
    {
        add => _completed.Add(value, isCompleted);
        remove => _completed.Remove(value);
    }

    public bool isCompleted => asyncOperation.IsDone;

    public float percentageComplete => asyncOperation.Progress;

    public SceneLoadOperation result => asyncOperation;

    private void OnOperationCompleted(AsyncOperation _) => _completed.Raise();
}
