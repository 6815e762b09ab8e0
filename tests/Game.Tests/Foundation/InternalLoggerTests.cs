/*
 * Checks that InternalLogger passes messages on only while its own enableLogger flag is set and
 * its tag is listed in the registered InternalLoggerSetting asset. The Setting helper creates that
 * asset and registers it under InternalLoggerSetting.ResourcePath, and a CaptureSink records what
 * gets through. xUnit builds a new class instance for each test case, so a case has its own
 * runtime and no setting until it calls the helper.
 */
using Engine.Logging;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Foundation;

public sealed class InternalLoggerTests : IDisposable
{
    /// <summary>
    /// The content root names a folder that is expected not to exist, so the lookup depends on what
    /// a test registers and not on files on disk.
    /// </summary>
    private readonly HeadlessRuntime _runtime = new(contentRoot: Path.Combine(Path.GetTempPath(), "no-such-content"));

    public void Dispose() => _runtime.Dispose();

    private InternalLoggerSetting Setting(params string[] tags)
    {
        var setting = Engine.Assets.DataAsset.Create<InternalLoggerSetting>();
        setting.EnabledTags = tags.ToList();
        _runtime.Runtime.Assets.Register(InternalLoggerSetting.ResourcePath, setting);
        return setting;
    }

    /// <summary>
    /// Three calls are made per case, so the count is 3 or 0. Tags are matched case-sensitively:
    /// "Default" does not match "default".
    /// </summary>
    [Theory]
    [InlineData(true, "default", new[] { "default" }, 3)]
    [InlineData(true, "default", new string[0], 0)]
    [InlineData(true, "Default", new[] { "default" }, 0)]
    [InlineData(false, "default", new[] { "default" }, 0)]
    [InlineData(true, "ads", new[] { "default", "ads" }, 3)]
    public void Writes_only_when_enabled_and_its_tag_is_listed(bool enabled, string tag, string[] tags, int lines)
    {
        Setting(tags);
        using var log = new CaptureSink();
        var logger = new InternalLogger { enableLogger = enabled, tag = tag };

        logger.Log("info");
        logger.LogWarning("warn");
        logger.LogError("error");

        Assert.Equal(lines, log.Entries.Count);
        if (lines > 0)
            Assert.Equal(new[] { (LogType.Log, "info"), (LogType.Warning, "warn"), (LogType.Error, "error") }, log.Entries);
    }

    [Fact]
    public void A_tag_removed_from_the_setting_stops_the_writes()
    {
        var setting = Setting("default");
        using var log = new CaptureSink();
        var logger = new InternalLogger { enableLogger = true };
        logger.Log("first");

        // The list is changed in place after a successful write, so the logger has to consult the
        // tags on each call and not keep its first answer.
        setting.EnabledTags.Remove("default");
        logger.Log("second");

        Assert.Equal(new[] { "first" }, log.Messages(LogType.Log));
    }

    [Fact]
    public void Without_the_setting_asset_nothing_is_written_and_it_is_looked_up_again()
    {
        using var log = new CaptureSink();
        var logger = new InternalLogger { enableLogger = true };
        logger.Log("lost");
        Assert.Null(InternalLoggerSetting.Instance);

        // The failed lookup must not be remembered: registering the asset now is enough for the
        // same logger to start writing.
        Setting("default");
        logger.Log("found");

        Assert.Equal(new[] { "found" }, log.Messages(LogType.Log));
    }

    [Fact]
    public void A_new_logger_and_setting_use_the_default_tag()
    {
        var logger = new InternalLogger();
        Assert.False(logger.IsEnabled);
        Assert.Equal("default", logger.tag);
        Assert.Equal(new[] { "default" }, Engine.Assets.DataAsset.Create<InternalLoggerSetting>().EnabledTags);
    }
}
