namespace QuorvGames;

/// <summary>
/// Work finishing over later frames. A handler added to <see cref="onCompleted"/> once the task is completed
/// runs at once (and is kept, like any other).
/// </summary>
public interface IAsyncTask
{
    event Action onCompleted;

    bool isCompleted { get; }

    float percentageComplete { get; }
}
