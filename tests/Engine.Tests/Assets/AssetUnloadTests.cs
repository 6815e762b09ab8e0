/*
 * Tests that dropping assets from the cache calls their unload hook exactly once.
 * UnloadCountingAsset counts the calls in a field that stays readable after the unload, because
 * the tests keep their own references.
 */
using Engine.Assets;
using Engine.Testing;
using Engine.Tests.Core;

namespace Engine.Tests.Assets;

public sealed class UnloadCountingAsset : DataAsset
{
    public int unloads;

    protected override void OnUnload() => unloads++;
}

public class AssetUnloadTests
{
    [Fact]
    public void Unloading_one_path_runs_its_hook_once_and_a_later_load_reads_the_file_anew()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("Thing.json"), """{ "$asset": "UnloadCountingAsset" }""");
        using var h = new HeadlessRuntime(contentRoot: dir.Path);
        var first = Resources.Load<UnloadCountingAsset>("Thing")!;

        Assert.True(h.Runtime.Assets.Unload("Thing"));
        // The second call finds nothing under the path and must not run the hook again.
        Assert.False(h.Runtime.Assets.Unload("Thing"));

        Assert.Equal(1, first.unloads);
        Assert.NotSame(first, Resources.Load<UnloadCountingAsset>("Thing"));
    }

    [Fact]
    public void Clearing_the_cache_unloads_every_asset_once_even_under_two_paths()
    {
        // The content folder is not meant to exist, so after the clear there is no file to load A
        // from.
        using var h = new HeadlessRuntime(contentRoot: Path.Combine(Path.GetTempPath(), "no-such-content"));
        var shared = DataAsset.Create<UnloadCountingAsset>();
        var other = DataAsset.Create<UnloadCountingAsset>();
        h.Runtime.Assets.Register("A", shared);
        // Registering one instance under two paths shows that unloads are counted by asset, not by
        // path.
        h.Runtime.Assets.Register("B", shared);
        h.Runtime.Assets.Register("C", other);

        h.Runtime.Assets.ClearCache();

        Assert.Equal((1, 1), (shared.unloads, other.unloads));
        Assert.Null(Resources.Load<UnloadCountingAsset>("A"));
    }
}
