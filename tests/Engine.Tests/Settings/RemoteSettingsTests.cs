/*
 * Checks that RemoteSettings parses values from stored text and that a forced update reports its
 * result through the Completed event.
 */
using Engine.Settings;
using Engine.Testing;

namespace Engine.Tests.Settings;

public class RemoteSettingsTests
{
    [Fact]
    public void Lookups_parse_stored_texts_and_fall_back_to_the_default()
    {
        using var h = new HeadlessRuntime();
        var remote = h.Runtime.GetSystem<RemoteSettings>();
        remote.Set("f", "1.25");
        remote.Set("i", "7");
        remote.Set("b", "true");
        remote.Set("bad", "x");

        Assert.Equal((1.25f, 7, true, "7"), (remote.GetFloat("f", 0f), remote.GetInt("i", 0), remote.GetBool("b", false), remote.GetString("i", "")));
        // "x" parses as none of the three types and "none" was never set, so each call returns its
        // own default.
        Assert.Equal((3f, 4, true, "d"), (remote.GetFloat("bad", 3f), remote.GetInt("bad", 4), remote.GetBool("bad", true), remote.GetString("none", "d")));
    }

    [Fact]
    public void An_update_completes_at_once_without_a_change()
    {
        using var h = new HeadlessRuntime();
        var remote = h.Runtime.GetSystem<RemoteSettings>();
        var results = new List<(bool, bool, int)>();
        // Subscribed before ForceUpdate, because the event fires during that call.
        remote.Completed += (updated, changed, code) => results.Add((updated, changed, code));

        remote.ForceUpdate();

        // Exactly one event, not updated, not changed, with code 0.
        Assert.Equal(new[] { (false, false, 0) }, results);
    }
}
