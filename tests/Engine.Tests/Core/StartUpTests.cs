/*
 * Exercises what surrounds a running game: hooks found by attribute in an assembly, templates
 * looked up by name, focus and pause changes, requests passed to the host, and stack traces handed
 * to log sinks. Hooks and the log are static, so those tests clear the shared list or put the log
 * back as they found it. The others act on a runtime of their own and read the result from
 * components, events or properties.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>Start hooks, named templates, the focus moment and the host requests.</summary>
public class StartUpTests
{
    /// <summary>
    /// Hooks are static methods and have no test instance to report to, so they write here; the
    /// list is cleared before each run.
    /// </summary>
    internal static readonly List<string> Ran = new();

    /// <summary>
    /// Declared ahead of HooksA, so that running in declaration order would give a different result
    /// from running in name order.
    /// </summary>
    private static class HooksB
    {
        /// <summary>
        /// On a private method, which the search must find just as it finds the public ones.
        /// </summary>
        [StartHook(StartMoment.BeforeFirstScene)]
        private static void Late() => Ran.Add("B.Late");

        [StartHook(StartMoment.EngineInitialized)]
        public static void Early() => Ran.Add("B.Early");
    }

    private static class HooksA
    {
        [StartHook(StartMoment.EngineInitialized)]
        public static void Second() => Ran.Add("A.Second");

        /// <summary>
        /// Sorts ahead of A.Second, so the failure comes first and the later hooks show that the
        /// run carries on after it.
        /// </summary>
        [StartHook(StartMoment.EngineInitialized)]
        public static void First() => throw new InvalidOperationException("hook failed");
    }

    /// <summary>
    /// For EngineInitialized the name order is A.First, A.Second, B.Early. The first throws and is
    /// logged as one exception, which leaves the two names expected here.
    /// </summary>
    [Theory]
    [InlineData(StartMoment.EngineInitialized, new[] { "A.Second", "B.Early" })]
    [InlineData(StartMoment.BeforeFirstScene, new[] { "B.Late" })]
    public void Hooks_of_a_moment_run_in_name_order_and_a_failing_one_is_logged(StartMoment moment, string[] expected)
    {
        using var log = new CaptureSink();
        Ran.Clear();

        StartHooks.Run(moment, typeof(StartUpTests).Assembly);

        Assert.Equal(expected, Ran);
        Assert.Equal(moment == StartMoment.EngineInitialized ? 1 : 0, log.Count(LogType.Exception));
    }

    [Fact]
    public void A_template_is_loaded_by_its_name_and_only_in_its_own_runtime()
    {
        var template = new Prefab("Manager", root => root.AddComponent<Recorder>());
        using (new HeadlessRuntime())
        {
            Resources.RegisterTemplate(template);
            Assert.Same(template, Resources.LoadTemplate("Manager"));
            // Names are compared with case, so the lower-case spelling finds nothing and gives
            // null.
            Assert.Null(Resources.LoadTemplate("manager"));
        }
        using var other = new HeadlessRuntime();
        // Registration belongs to the runtime that was current at the time and is gone in the next
        // one, even though the template object itself still exists.
        Assert.Null(Resources.LoadTemplate("Manager"));
    }

    private sealed class MomentListener : Component
    {
        public readonly List<string> Heard = new();

        protected override void OnApplicationFocus(bool focused) => Heard.Add($"focus {focused}");

        protected override void OnApplicationPause(bool paused) => Heard.Add($"pause {paused}");
    }

    [Fact]
    public void Focus_edges_reach_active_components_once_per_change()
    {
        using var h = new HeadlessRuntime();
        var listener = new SceneObject("listener").AddComponent<MomentListener>();
        var asleep = new SceneObject("asleep").AddComponent<MomentListener>();
        // Deactivated before any change is sent, so its empty list shows that inactive components
        // are left out.
        asleep.SceneObject.SetActive(false);

        // A runtime starts out focused, so this call is no change and is not heard. The repeated
        // false below is dropped for the same reason; six calls give four notices.
        h.Runtime.SetApplicationFocused(true);
        h.Runtime.SetApplicationFocused(false);
        h.Runtime.SetApplicationFocused(false);
        h.Runtime.SetApplicationPaused(true);
        h.Runtime.SetApplicationPaused(false);
        h.Runtime.SetApplicationFocused(true);

        Assert.Equal(new[] { "focus False", "pause True", "pause False", "focus True" }, listener.Heard);
        Assert.Empty(asleep.Heard);
    }

    /// <summary>
    /// Requests outside 0 to 4 are clamped, not refused: -3 is kept as 0 and 9 as 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(-3, 0)]
    [InlineData(9, 4)]
    public void Vertical_sync_is_a_request_of_zero_to_four_refreshes(int asked, int kept)
    {
        using var h = new HeadlessRuntime();
        Assert.Equal(0, Time.VSyncCount);

        Time.VSyncCount = asked;

        // Set through the static Time and read from the runtime, which shows that both reach the
        // same value.
        Assert.Equal(kept, h.Runtime.Time.VSyncCount);
    }

    [Fact]
    public void Opening_an_address_is_handed_to_the_host()
    {
        using var h = new HeadlessRuntime();
        var asked = new List<string>();
        h.Runtime.OpenUrlRequested += asked.Add;

        Application.OpenURL("https://example.org/sheet");

        Assert.Equal(new[] { "https://example.org/sheet" }, asked);
    }

    private sealed class TraceRecorder : ILogSink
    {
        public readonly List<(LogType Type, string Trace)> Seen = new();

        public void Write(LogType type, string message, string stackTrace) => Seen.Add((type, stackTrace));
    }

    [Fact]
    public void Stack_traces_are_captured_for_the_masked_types_and_end_in_a_line_break()
    {
        var sink = new TraceRecorder();
        Log.AddSink(sink);
        try
        {
            // The mask has one bit per log type, at the position of the enum value. With Warning's
            // bit alone set, the Info call gets an empty trace.
            Log.StackTraceMask = 1 << (int)LogType.Warning;
            Log.Info("plain");
            Log.Warning("traced");
            Log.Exception(new InvalidOperationException("thrown"));
            // A trace passed in by the caller reaches the sink unchanged, without an added line
            // break.
            Log.Write(LogType.Warning, "given", "own trace");
        }
        finally
        {
            // Mask and sinks are shared by the whole process, so they are reset even if a log call
            // throws; otherwise later tests would log with them.
            Log.StackTraceMask = 0;
            Log.RemoveSink(sink);
        }

        Assert.Equal("", sink.Seen[0].Trace);
        // Finding this method's name shows that the captured trace reaches back to the caller of
        // the log.
        Assert.Contains(nameof(Stack_traces_are_captured_for_the_masked_types_and_end_in_a_line_break), sink.Seen[1].Trace);
        Assert.EndsWith("\n", sink.Seen[1].Trace);
        Assert.Equal("", sink.Seen[2].Trace); // never thrown, so it has no trace
        Assert.Equal("own trace", sink.Seen[3].Trace);
    }

    [Fact]
    public void A_thrown_exceptions_trace_ends_in_a_line_break()
    {
        var sink = new TraceRecorder();
        Log.AddSink(sink);
        try
        {
            // An exception gets its stack trace by being thrown, so it is thrown and caught here
            // before it is logged.
            try { throw new InvalidOperationException("thrown"); }
            catch (InvalidOperationException e) { Log.Exception(e); }
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.EndsWith("\n", sink.Seen[0].Trace);
        // Together with the check above this means exactly one closing line break.
        Assert.False(sink.Seen[0].Trace.EndsWith("\n\n", StringComparison.Ordinal));
    }
}
