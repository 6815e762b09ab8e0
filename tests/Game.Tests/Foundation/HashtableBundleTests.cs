/*
 * Checks how HashtableBundle treats overwritten keys, wrong types, missing keys and null keys.
 * Each test fills a new bundle and reads it back, while a CaptureSink counts the errors that the
 * bundle logs where it does not throw.
 */
using Engine.Logging;
using Zentrel.Events;

namespace Game.Tests.Foundation;

public class HashtableBundleTests
{
    [Fact]
    public void A_second_add_under_a_key_replaces_the_first()
    {
        var bundle = new HashtableBundle();
        bundle.Add("k", 1);
        bundle.Add("k", 2);

        Assert.Equal(2, bundle.Get<int>("k"));
        bundle.Remove("k");
        Assert.False(bundle.Contains("k"));
    }

    [Fact]
    public void Reading_as_another_type_logs_an_error_and_gives_none_while_a_missing_key_is_silent()
    {
        var bundle = new HashtableBundle();
        bundle.Add("k", 2);
        using var log = new CaptureSink();

        Assert.Null(bundle.Get<string>("k"));
        Assert.Equal(1, log.Count(LogType.Error));

        // A missing key gives default(int) without a log entry, so the sink still holds just the
        // error from the string read above.
        Assert.Equal(0, bundle.Get<int>("missing"));
        Assert.False(bundle.TryGet<int>("missing", out var value));
        Assert.Equal(0, value);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void Add_remove_and_get_log_an_absent_key_while_try_get_and_contains_let_it_through()
    {
        var bundle = new HashtableBundle();
        using var log = new CaptureSink();

        bundle.Add<int>(null!, 1);
        bundle.Remove(null!);
        Assert.Equal(0, bundle.Get<int>(null!));
        Assert.Equal(3, log.Count(LogType.Error));

        Assert.ThrowsAny<ArgumentException>(() => bundle.TryGet<int>(null!, out _));
        Assert.ThrowsAny<ArgumentException>(() => bundle.Contains(null!));
        // A stored value of another type leaves TryGet as a cast exception, whereas Get logs an
        // error for it and returns the default.
        bundle.Add("k", "text");
        Assert.Throws<InvalidCastException>(() => bundle.TryGet<int>("k", out _));
    }
}
