/*
 * Times one controller update, with Setup starting the running state once and each update then
 * testing its transitions against the shared _frame counter.
 */
using BenchmarkDotNet.Attributes;
using SM = QuorvGames.StateMachine.StateMachine;

namespace Benchmarks.StateMachine;

/// <summary>One update of a running state whose ten predicate transitions all stay false.</summary>
[MemoryDiagnoser]
public class CodeStateMachineBenchmarks
{
    private readonly SM.Controller _controller = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var running = new SM.State(new SM.ActionBehaviour(null, null, () => _frame++));
        var elsewhere = new SM.State(new SM.Behaviour());
        for (var i = 0; i < 10; i++)
        {
            // A fresh local per pass gives each predicate its own limit, from -1 to -10, which
            // _frame, counting up from 0, is not below.
            var limit = -1 - i;
            running.Transitions.Add(new SM.State.Transition(new SM.PredicateEvent(() => _frame < limit), elsewhere));
        }
        _controller.Start(running);
    }

    [Benchmark]
    public void Update() => _controller.Update();
}
