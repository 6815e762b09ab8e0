/*
 * Adapts an engine instantiation to the task interface. State, progress and result are read from
 * the operation on demand, and its Completed event is passed on through _completed.
 */
using Engine.Core;

namespace QuorvGames;

/// <summary>An engine asynchronous instantiation of copies of a <typeparamref name="T"/> as a task.</summary>
public sealed class InstantiateAsyncTask<T> : IAsyncTask<T[]> where T : class
{
    private AsyncTaskEvent _completed;

    public InstantiateAsyncTask(InstantiateOperation<T> asyncInstantiateOperation)
    {
        this.asyncInstantiateOperation = asyncInstantiateOperation;
        asyncInstantiateOperation.Completed += OnOperationCompleted;
    }

    public InstantiateOperation<T> asyncInstantiateOperation { get; set; }

    public event Action onCompleted
    {
        // Passing isCompleted lets a handler added after the operation is done run at once,
        // instead of waiting for a raise that has passed.
        add => _completed.Add(value, isCompleted);
        remove => _completed.Remove(value);
    }

    public bool isCompleted => asyncInstantiateOperation.IsDone;

    public float percentageComplete => asyncInstantiateOperation.Progress;

    public T[] result => asyncInstantiateOperation.Result;

    private void OnOperationCompleted(AsyncOperation _) => _completed.Raise();
}
