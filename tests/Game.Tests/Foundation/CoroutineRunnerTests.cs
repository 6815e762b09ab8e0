/*
 * Checks CoroutineRunner, which holds one managed routine at a time and uses the InteruptBehaviour
 * of a request to decide what happens if another is still running. Job writes its start and end to
 * _log, so the log tells which routines began and which ran to completion. A started job logs its
 * start within the request itself; further progress comes from _runtime.Step.
 */
using Engine.Core;
using Engine.Routines;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Foundation;

public sealed class CoroutineRunnerTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();
    private readonly List<string> _log = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// An iterator runs nothing until it is first advanced, so a dropped job leaves no "start". It
    /// yields once per frame asked for: with frames = 1, "end" follows on the first step, and a job
    /// stopped before that never logs it.
    /// </summary>
    private IEnumerator<Wait> Job(string name, int frames)
    {
        _log.Add($"{name} start");
        for (var i = 0; i < frames; i++) yield return Wait.NextFrame;
        _log.Add($"{name} end");
    }

    [Theory]
    [InlineData(CoroutineRunner.InteruptBehaviour.Ignore, new[] { "A start", "A end" })]
    [InlineData(CoroutineRunner.InteruptBehaviour.Replace, new[] { "A start", "B start", "B end" })]
    public void A_request_while_running_is_dropped_or_replaces(CoroutineRunner.InteruptBehaviour behaviour, string[] expected)
    {
        var runner = CoroutineRunner.CreateCoroutineRunner(false);
        // The lengths make one sequence of steps fit both cases. If B is ignored, A needs six
        // steps and is still running after 1 + 4 = 5. If B replaces A after the first step, B
        // needs five and is still running after four. Two more steps finish either one.
        runner.StartManagedCoroutine(Job("A", 6), behaviour);
        _runtime.Step();

        runner.StartManagedCoroutine(Job("B", 5), behaviour);
        Assert.True(runner.IsRunning);
        _runtime.Step(4);
        Assert.True(runner.IsRunning);
        _runtime.Step(2);

        Assert.False(runner.IsRunning);
        Assert.Equal(expected, _log);
    }

    [Theory]
    [InlineData(CoroutineRunner.InteruptBehaviour.Ignore)]
    [InlineData(CoroutineRunner.InteruptBehaviour.Replace)]
    public void A_request_after_the_routine_ended_starts(CoroutineRunner.InteruptBehaviour behaviour)
    {
        var runner = CoroutineRunner.CreateCoroutineRunner(false);
        runner.StartManagedCoroutine(Job("A", 1), behaviour);
        _runtime.Step();
        Assert.False(runner.IsRunning);

        runner.StartManagedCoroutine(Job("B", 1), behaviour);

        // No step follows the second request, so B has started but not ended.
        Assert.Equal(new[] { "A start", "A end", "B start" }, _log);
    }

    [Fact]
    public void Stopping_ends_the_routine()
    {
        var runner = CoroutineRunner.CreateCoroutineRunner(false);
        runner.StartManagedCoroutine(Job("A", 3), CoroutineRunner.InteruptBehaviour.Ignore);
        runner.StopManagedCoroutine();
        _runtime.Step(5);

        Assert.False(runner.IsRunning);
        Assert.Equal(new[] { "A start" }, _log);
    }

    [Fact]
    public void A_routine_that_died_with_its_deactivated_object_no_longer_blocks_requests()
    {
        var runner = CoroutineRunner.CreateCoroutineRunner(false);
        runner.StartManagedCoroutine(Job("A", 10), CoroutineRunner.InteruptBehaviour.Ignore);
        // Reactivating the object doesn't resume the routine. IsRunning has to notice this, or the
        // Ignore behaviour would go on dropping requests for a routine that can no longer end.
        runner.SceneObject.SetActive(false);
        runner.SceneObject.SetActive(true);

        Assert.False(runner.IsRunning);
        runner.StartManagedCoroutine(Job("B", 1), CoroutineRunner.InteruptBehaviour.Ignore);

        Assert.Equal(new[] { "A start", "B start" }, _log);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_created_runner_persists_across_scene_loads_when_asked(bool keep, bool survives)
    {
        // An empty scene is enough, since only the load itself matters: it removes the runner
        // unless it was created to persist.
        _runtime.Runtime.Scenes.Register("Next", _ => { });
        var runner = CoroutineRunner.CreateCoroutineRunner(keep);
        Assert.Equal("Coroutine-Runner", runner.SceneObject.Name);

        _runtime.Runtime.Scenes.LoadNow("Next");

        Assert.Equal(survives, SceneObject.Exists(runner));
    }
}
