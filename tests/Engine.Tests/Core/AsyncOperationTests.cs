/*
 * Checks the operations returned by scene unloading, scene loading and spread-out instantiation,
 * and what releasing unused assets does to the cache. Operations advance only when the runtime is
 * stepped, so the tests alternate steps with checks of progress, completion and handler calls. A
 * runtime is created for each test and disposed after it; the asset test adds a second one that
 * reads from a temporary folder.
 */
using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.Tests.Assets;

namespace Engine.Tests.Core;

public sealed class AsyncOperationTests : IDisposable
{
    private readonly HeadlessRuntime _h = new();

    public void Dispose() => _h.Dispose();

    private sealed class Marker : Component
    {
    }

    [Fact]
    public void An_async_unload_reports_progress_and_runs_its_handlers_in_order_once_the_scene_is_gone()
    {
        _h.Runtime.Scenes.Register("Extra", _ => new SceneObject("extra-root"));
        _h.Runtime.Scenes.LoadNow("Extra", LoadSceneMode.Additive);
        var op = _h.Runtime.Scenes.UnloadAsync("Extra")!;
        var heard = new List<string>();
        op.Completed += _ => heard.Add($"first loaded={_h.Runtime.Scenes.GetSceneByName("Extra") != null}");
        op.Completed += _ => heard.Add("second");
        // Asking again while the unload is under way hands back the running operation instead of
        // starting another.
        Assert.Same(op, _h.Runtime.Scenes.UnloadAsync("Extra"));

        // The unload takes two steps: the first only reports half progress with the scene still
        // whole, and the second removes it and then runs the handlers, so they already see it
        // gone.
        _h.Step();
        Assert.Equal(0.5f, op.Progress);
        Assert.False(op.IsDone);
        Assert.NotNull(SceneObject.Find("extra-root"));

        _h.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Null(SceneObject.Find("extra-root"));
        Assert.Equal(new[] { "first loaded=False", "second" }, heard);

        // A handler added after completion runs at once, inside the add itself, so late
        // subscribers are not lost.
        op.Completed += _ => heard.Add("late");
        Assert.Equal("late", heard[^1]);
        Assert.Null(_h.Runtime.Scenes.UnloadAsync("Extra"));
    }

    [Fact]
    public void A_load_keeps_the_priority_it_was_given()
    {
        _h.Runtime.Scenes.Register("Main", _ => { });
        var op = _h.Runtime.Scenes.LoadAsync("Main");
        op.Priority = 100;
        _h.StepUntil(() => op.IsDone);
        Assert.Equal(100, op.Priority);
    }

    /// <summary>
    /// Progress is copies made / count after each step: 5 copies at 2 a frame give 2/5, 4/5 and
    /// then 5/5, the last frame making just one. A count of 0 still needs one step before it is
    /// done.
    /// </summary>
    [Theory]
    [InlineData(5, 1, new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f })]
    [InlineData(5, 2, new[] { 0.4f, 0.8f, 1f })]
    [InlineData(0, 1, new[] { 1f })]
    public void An_async_instantiate_spreads_the_copies_over_frames(int count, int perFrame, float[] progress)
    {
        var template = new Prefab("Copy", root => root.AddComponent<Marker>());
        var op = SceneObject.InstantiateAsync<Marker>(template, count, perFrame: perFrame);
        var done = 0;
        op.Completed += _ => done++;
        Assert.Equal(0f, op.Progress);

        foreach (var expected in progress)
        {
            Assert.False(op.IsDone);
            _h.Step();
            Assert.Equal(expected, op.Progress, 4);
        }
        Assert.True(op.IsDone);
        Assert.Equal(1, done);
        Assert.Equal(count, op.Result.Length);
        Assert.All(op.Result, m => Assert.Equal("Copy", m!.Name));
        Assert.Equal(count, op.Result.Distinct().Count());
    }

    [Fact]
    public void Releasing_unused_assets_keeps_held_ones_identical_and_code_made_ones_cached()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("Held.json"), """{ "$asset": "UnloadCountingAsset" }""");
        File.WriteAllText(dir.File("Loose.json"), """{ "$asset": "UnloadCountingAsset" }""");
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        var held = Resources.Load<UnloadCountingAsset>("Held")!;
        // This asset is loaded in a separate method so that no local here keeps it alive; only its
        // identity hash comes back.
        var looseId = LoadAndForget();
        var made = DataAsset.Create<UnloadCountingAsset>();
        // This asset has no file to be read from again, so the cache has to keep it for a later
        // Load to find it.
        h.Runtime.Assets.Register("Made", made);

        Resources.UnloadUnusedAssets();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(held, Resources.Load<UnloadCountingAsset>("Held"));
        Assert.Same(made, Resources.Load<UnloadCountingAsset>("Made"));
        Assert.Equal(0, held.unloads);
        // A different identity hash shows that the loose asset was dropped and read anew.
        Assert.NotEqual(looseId, RuntimeHelpers.GetHashCode(Resources.Load<UnloadCountingAsset>("Loose")));
    }

    /// <summary>
    /// Inlining would move the loaded reference into the caller's frame, where it could survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int LoadAndForget() => RuntimeHelpers.GetHashCode(Resources.Load<UnloadCountingAsset>("Loose")!);
}
