/*
 * Checks the wrappers that report progress and completion of longer work: a composite over several
 * tasks, and one around an instantiation spread over frames. The composite is driven by hand
 * through FixedTask, while the instantiation moves on only when the headless runtime is stepped.
 * xUnit creates a new instance of the class for each test, so runtimes are not shared.
 */
using Engine.Core;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Framework.Scenes;

public sealed class AsyncTaskTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private sealed class FixedTask(float progress, bool completed) : IAsyncTask
    {
        private Action? _handlers;

        public event Action onCompleted
        {
            // A handler added after completion runs during the add and is stored as well, so a
            // later Complete would run it again.
            add { if (isCompleted) value(); _handlers += value; }
            remove => _handlers -= value;
        }

        public bool isCompleted { get; private set; } = completed;

        public float percentageComplete { get; private set; } = progress;

        public void Complete()
        {
            // Both values are set before the handlers run, so a composite reading its children
            // from inside the event sees this one as finished.
            percentageComplete = 1f;
            isCompleted = true;
            _handlers?.Invoke();
        }
    }

    [Fact]
    public void A_composite_averages_its_children_and_completes_with_its_last_child()
    {
        var half = new FixedTask(0.5f, false);
        var done = new FixedTask(1f, true);
        var composite = new CompositeAsyncTask(new IAsyncTask[] { half, done });
        var raised = 0;
        composite.onCompleted += () => raised++;

        // The average is (0.5 + 1) / 2 = 0.75, and one finished child does not complete the whole.
        Assert.Equal(0.75f, composite.percentageComplete);
        Assert.False(composite.isCompleted);

        half.Complete();
        Assert.True(composite.isCompleted);
        Assert.Equal(1, raised);
        // The composite is already complete, so the handler runs during the add and takes the
        // count from 1 to 2.
        composite.onCompleted += () => raised++;
        Assert.Equal(2, raised);
    }

    [Fact]
    public void An_empty_composite_is_completed_at_full_progress_and_a_list_is_copied()
    {
        var list = new List<IAsyncTask>();
        var composite = new CompositeAsyncTask(list);
        // If the composite held the list itself, this unfinished child would make the next three
        // checks fail.
        list.Add(new FixedTask(0f, false));
        Assert.True(composite.isCompleted);
        Assert.Equal(1f, composite.percentageComplete);
        Assert.Empty(composite.asyncTasks);

        var array = new IAsyncTask[] { new FixedTask(0.2f, false) };
        // An array is kept by reference, unlike the list above, so later writes to its elements
        // reach the composite.
        Assert.Same(array, new CompositeAsyncTask(array).asyncTasks);
    }

    [Fact]
    public void An_instantiate_task_reports_the_copies_as_they_are_made()
    {
        var template = new Prefab("Coin", root => root.AddComponent<Engine.Rendering.MeshRenderer>());
        var task = new InstantiateAsyncTask<Engine.Rendering.MeshRenderer>(SceneObject.InstantiateAsync<Engine.Rendering.MeshRenderer>(template, 4, perFrame: 2));
        var completed = 0;
        task.onCompleted += () => completed++;

        _runtime.Step();
        // Two of the four copies exist after one frame, 2 / 4 = 0.5; the second frame makes the
        // rest.
        Assert.Equal((0.5f, false), (task.percentageComplete, task.isCompleted));
        _runtime.Step();
        Assert.Equal((1f, true, 1), (task.percentageComplete, task.isCompleted, completed));
        Assert.All(task.result, r => Assert.Equal("Coin", r.Name));
    }
}
