/*
 * Pins down the order in which component callbacks run within a frame, and when creation,
 * activation and destruction take effect. Recorder components write each callback into a journal
 * list shared within the test, and the test steps the runtime and compares the whole journal or
 * parts of it. Because entries from several objects land in one list, the order between objects is
 * checked as well as the order within each.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void Callbacks_follow_the_frame_order_over_three_frames()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        // The recorder is built first and then added, because Awake and OnEnable run inside
        // AddComponent and would otherwise write to its default journal.
        var a = (Recorder)new SceneObject("a").AddComponent(new Recorder { Journal = journal, Label = "a" });
        // The routine runs to its first yield inside this call, so a.routine is logged before
        // created.
        a.RunRoutine(a.NoteEachFrame("a"));
        SceneObject? spawned = null;
        var frame = 0;
        a.OnUpdateHook = _ =>
        {
            frame++;
            if (frame == 1)
            {
                // Instantiated mid-frame: creation and enable now, first frame callback next frame.
                spawned = SceneObject.Instantiate(new Prefab("b", o =>
                {
                    // Fields set inside the builder are in place before the creation callback.
                    var r = o.AddComponent<Recorder>();
                    r.Journal = journal;
                    r.Label = "b";
                }));
            }
            else if (frame == 2)
            {
                // Switching off and on within one frame gives OnDisable and OnEnable at once, but
                // no second Start, and b still gets its Update in that frame.
                spawned!.SetActive(false);
                spawned.SetActive(true);
            }
            else if (frame == 3)
            {
                // The destroy is deferred: b still gets Update and LateUpdate in this frame, and
                // OnDisable and OnDestroy follow at its end.
                SceneObject.Destroy(spawned);
                journal.Add("after-destroy-call");
            }
        };
        journal.Add("created");

        // 1/60 s frames: the fixed 0.02 s step runs on frames 2 and 3 (0.033 and 0.05 s), not frame 1.
        for (var i = 1; i <= 3; i++)
        {
            journal.Add($"--frame {i}");
            h.Step();
        }

        // On frame 2 the fixed step comes before b.Start, so b has no FixedUpdate until frame 3.
        // In each frame the routine resumes after the Update calls and before the LateUpdate
        // calls.
        Assert.Equal(new[]
        {
            "a.Awake", "a.OnEnable", "a.routine", "created",
            "--frame 1", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "a.routine", "a.LateUpdate",
            "--frame 2", "a.FixedUpdate", "b.Start", "a.Update", "b.OnDisable", "b.OnEnable", "b.Update",
            "a.routine", "a.LateUpdate", "b.LateUpdate",
            "--frame 3", "a.FixedUpdate", "b.FixedUpdate", "a.Update", "after-destroy-call", "b.Update",
            "a.routine", "a.LateUpdate", "b.LateUpdate", "b.OnDisable", "b.OnDestroy",
        }, journal);
    }

    [Fact]
    public void Adding_a_component_runs_creation_and_enable_synchronously()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        var obj = new SceneObject("x");
        var r = new Recorder { Journal = journal };
        obj.AddComponent(r);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
    }

    [Fact]
    public void Instantiating_runs_every_creation_and_enable_of_the_tree_before_any_start()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        // The journals can be set after AddComponent here, because the callbacks are held back
        // until the builder returns; built is therefore the first entry. The parent's pair of
        // callbacks comes before the child's.
        var prefab = new Prefab("root", root =>
        {
            root.AddComponent<Recorder>().Journal = journal;
            var child = new SceneObject("child");
            child.Transform.SetParent(root.Transform);
            var c = child.AddComponent<Recorder>();
            c.Journal = journal;
            c.Label = "c";
            journal.Add("built");
        });
        SceneObject.Instantiate(prefab);
        h.Step();
        Assert.Equal(new[] { "built", "r.Awake", "r.OnEnable", "c.Awake", "c.OnEnable", "r.Start", "c.Start", "r.Update", "c.Update", "r.LateUpdate", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Deactivation_disables_with_the_object_already_inactive_and_children_follow()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, ReportActiveOnDisable = true });
        parent.SetActive(false);
        // ActiveInHierarchy is already false while OnDisable runs, so a handler sees the new
        // state.
        Assert.Equal("r.OnDisable(active=False)", journal[^1]);
        // Switching off the parent leaves the child's own flag set; only its state in the
        // hierarchy changes.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_created_on_an_inactive_object_wakes_on_first_activation()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        var obj = new SceneObject("x");
        obj.SetActive(false);
        obj.AddComponent(new Recorder { Journal = journal });
        // An inactive object delays Awake as well as OnEnable, so nothing is logged until the
        // first activation.
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
    }

    private sealed class Finder : Component
    {
        public Finder? FoundInEnable;
        /// <summary>
        /// The component must be searchable before its OnEnable is called, or this lookup would
        /// return null.
        /// </summary>
        protected override void OnEnable() => FoundInEnable = SceneObject.Runtime.FindObjectOfType<Finder>();
    }

    [Fact]
    public void A_scene_search_finds_a_component_from_its_own_enable_callback()
    {
        using var h = new HeadlessRuntime();
        var f = new SceneObject("f").AddComponent<Finder>();
        Assert.Same(f, f.FoundInEnable);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_DestroyNow_does_not()
    {
        using var h = new HeadlessRuntime();
        var journal = new List<string>();
        var late = new SceneObject("late");
        late.AddComponent(new Recorder { Journal = journal, Label = "late" });
        var now = new SceneObject("now");
        var r = now.AddComponent(new Recorder { Journal = journal, Label = "now" });

        SceneObject.Destroy(late);
        // Until the frame ends, an object marked for destruction still counts as existing.
        Assert.True(SceneObject.Exists(late));
        SceneObject.DestroyNow(now);
        Assert.False(SceneObject.Exists(now));
        // Destroying an object takes its components with it, and the liveness test covers them
        // too.
        Assert.False(SceneObject.Exists(r));
        Assert.Equal("now", ((Recorder)r).Label); // fields of destroyed objects stay readable

        h.Step();
        Assert.False(SceneObject.Exists(late));
        Assert.Contains("late.OnDestroy", journal);
        // Updates before the destruction are allowed, so the check skips ahead to OnDestroy and
        // looks only at what follows.
        Assert.DoesNotContain("late.Update", journal.SkipWhile(x => x != "late.OnDestroy"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("live", true)]
    [InlineData("destroyed", false)]
    public void Exists_is_the_liveness_test(string? kind, bool expected)
    {
        using var h = new HeadlessRuntime();
        // The destroyed case is a non-null reference that must still give false, which a plain
        // null check would miss.
        object? target = kind switch
        {
            null => null,
            "live" => new SceneObject("live"),
            _ => Destroyed(),
        };
        Assert.Equal(expected, SceneObject.Exists(target));

        static SceneObject Destroyed()
        {
            var o = new SceneObject("gone");
            SceneObject.DestroyNow(o);
            return o;
        }
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_others_still_run()
    {
        using var h = new HeadlessRuntime();
        using var log = new Engine.Logging.CaptureSink();
        var journal = new List<string>();
        var bad = new SceneObject("bad").AddComponent(new Recorder { Journal = journal, Label = "bad" }) as Recorder;
        // The bad object is created first, so its exception comes before the good object's turn in
        // the same frame.
        bad!.OnUpdateHook = _ => throw new InvalidOperationException("boom");
        new SceneObject("good").AddComponent(new Recorder { Journal = journal, Label = "good" });
        h.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(log.Entries, e => e.Type == Engine.Logging.LogType.Exception && e.Message.Contains("boom"));
    }
}
