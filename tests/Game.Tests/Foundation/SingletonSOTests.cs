/*
 * Checks how SingletonSO finds its one asset among those registered with the runtime, using
 * TestGameData as the sample type.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Testing;

namespace Game.Tests.Foundation;

public sealed class TestGameData : SingletonSO<TestGameData>
{
    public int value;
}

public class SingletonSOTests
{
    [Fact]
    public void Without_an_asset_each_read_logs_one_exception_and_gives_absent()
    {
        // Points at a folder name that is not expected to exist, so no asset comes from disk.
        using var runtime = new HeadlessRuntime(contentRoot: Path.Combine(Path.GetTempPath(), "no-such-content"));
        using var log = new CaptureSink();

        Assert.Null(TestGameData.Instance);
        Assert.Null(TestGameData.Instance);

        // Two reads give two entries: a failed lookup is not remembered but tried and logged
        // again.
        Assert.Equal(2, log.Count(LogType.Exception));
    }

    [Fact]
    public void The_first_asset_of_the_type_is_kept()
    {
        using var runtime = new HeadlessRuntime(contentRoot: Path.Combine(Path.GetTempPath(), "no-such-content"));
        var asset = DataAsset.Create<TestGameData>();
        runtime.Runtime.Assets.Register("Data/Game", asset);

        Assert.Same(asset, TestGameData.Instance);
        // Registered after the first read, so the asset already found must stay in place.
        runtime.Runtime.Assets.Register("Data/Other", DataAsset.Create<TestGameData>());
        Assert.Same(asset, TestGameData.Instance);
    }
}
