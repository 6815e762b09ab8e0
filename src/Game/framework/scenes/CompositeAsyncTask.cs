/*
 * Joins child tasks by listening to each one's completion and checking them all again each time.
 * Both constructors go through the asyncTasks setter, which moves the subscriptions from the old
 * children to the new. Completion and progress are computed from the children on every read; only
 * the fact that the completion was raised is stored.
 */
namespace QuorvGames;

/// <summary>
/// Several tasks as one: completed when every child is, progress the mean of theirs (1 with no children).
/// It raises its own completion once, when its last child completes.
/// </summary>
public sealed class CompositeAsyncTask : IAsyncTask
{
    private AsyncTaskEvent _completed;
    private IAsyncTask[] _asyncTasks = [];
    private bool _raised;

    public CompositeAsyncTask(List<IAsyncTask> asyncTasks) : this(asyncTasks.ToArray()) { }

    public CompositeAsyncTask(IAsyncTask[] asyncTasks) => this.asyncTasks = asyncTasks;

    public IAsyncTask[] asyncTasks
    {
        get => _asyncTasks;
        set
        {
            foreach (var child in _asyncTasks) child.onCompleted -= OnChildCompleted;
            _asyncTasks = value;
            // Reset before subscribing: a child that is already completed calls OnChildCompleted
            // inside the += below, so a later reset would allow a second raise.
            _raised = false;
            foreach (var child in _asyncTasks) child.onCompleted += OnChildCompleted;
        }
    }

    public event Action onCompleted
    {
        add => _completed.Add(value, isCompleted);
        remove => _completed.Remove(value);
    }

    public bool isCompleted
    {
        get
        {
            foreach (var child in _asyncTasks)
                if (!child.isCompleted) return false;
            return true;
        }
    }

    public float percentageComplete
    {
        get
        {
            // Avoids 0 / 0, which is NaN. Two children at 0.5 and 1 give 1.5 / 2 = 0.75.
            if (_asyncTasks.Length == 0) return 1f;
            var sum = 0f;
            foreach (var child in _asyncTasks) sum += child.percentageComplete;
            return sum / _asyncTasks.Length;
        }
    }

    private void OnChildCompleted()
    {
        if (_raised || !isCompleted) return;
        _raised = true;
        _completed.Raise();
    }
}
