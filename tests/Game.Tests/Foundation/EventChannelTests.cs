/*
 * Checks how channel assets relate to the static event bus: a channel with a code passes bus
 * raises to its own listeners, and one without a code leaves the bus alone. The channels under a
 * code go through the Channel helper, which serializes, reloads and registers them under a path,
 * since the link to the bus is made by loading and ended by unloading. Bus listeners live in
 * static state, so they are cleared before and after each test to keep one test's channels out of
 * the next.
 */
using Engine.Assets;
using Engine.Testing;
using Zentrel.Events;

namespace Game.Tests.Foundation;

public sealed class EventChannelTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public EventChannelTests() => GameEventHandler.ClearAllActionEvents();

    public void Dispose()
    {
        GameEventHandler.ClearAllActionEvents();
        _runtime.Dispose();
    }

    /// <summary>
    /// Returns the deserialized copy, not the instance built here, so tests must subscribe to the
    /// returned object. The path is also the key a test later passes to Unload.
    /// </summary>
    private T Channel<T>(string path, EventCode? code) where T : BaseEventChannelSO, new()
    {
        var file = new T { m_EventCode = code };
        // Round-trip through the serializer so the load hook runs as it does for content files.
        var json = AssetDatabase.Serialize(file);
        var asset = (T)System.Text.Json.JsonSerializer.Deserialize(json, typeof(T), AssetDatabase.SerializerOptions)!;
        _runtime.Runtime.Assets.Register(path, asset);
        return asset;
    }

    [Fact]
    public void A_void_channel_on_a_code_hears_each_bus_raise_once_without_arguments()
    {
        var channel = Channel<VoidEventChannelSO>("Channels/Acquire", new EventCode(EconomyEventCode.AcquireResource));
        var calls = 0;
        channel.onEventRaised += () => calls++;

        // The raise carries two arguments, yet the void listener takes none and runs once: the
        // arguments are dropped, not turned into calls.
        GameEventHandler.Invoke(EconomyEventCode.AcquireResource, new object[] { 1, 2f });

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_params_channel_receives_the_very_array_raised_and_hears_after_void_channels()
    {
        var order = new List<string>();
        object[]? received = null;
        // The params channel is loaded and subscribed before the void one, so the expected order
        // "void", "params" cannot come from registration order.
        var paramsChannel = Channel<ParamsEventChannelSO>("Channels/P", new EventCode(EconomyEventCode.AcquireResource));
        var voidChannel = Channel<VoidEventChannelSO>("Channels/V", new EventCode(EconomyEventCode.AcquireResource));
        paramsChannel.onEventRaised += args => { order.Add("params"); received = args; };
        voidChannel.onEventRaised += () => order.Add("void");
        var sent = new object[] { "x" };

        GameEventHandler.Invoke(EconomyEventCode.AcquireResource, sent);

        Assert.Same(sent, received);
        Assert.Equal(new[] { "void", "params" }, order);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_channel_without_a_code_never_touches_the_bus(bool emptyTexts)
    {
        Channel<VoidEventChannelSO>("Channels/None", emptyTexts ? new EventCode("", "") : null);
        Assert.False(GameEventHandler.IsEventExists(EconomyEventCode.AcquireResource));
        Assert.True(_runtime.Runtime.Assets.Unload("Channels/None"));
    }

    [Fact]
    public void An_unloaded_channel_no_longer_hears_the_bus()
    {
        var channel = Channel<VoidEventChannelSO>("Channels/Close", new EventCode(AdvertisingEventCode.OnCloseAd));
        var calls = 0;
        channel.onEventRaised += () => calls++;

        // The listener stays attached to onEventRaised, so a count of zero shows that unloading
        // cut the link between bus and channel.
        _runtime.Runtime.Assets.Unload("Channels/Close");
        GameEventHandler.Invoke(AdvertisingEventCode.OnCloseAd, Array.Empty<object>());

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Raising_a_channel_directly_calls_listeners_in_order_and_not_the_bus()
    {
        var channel = DataAsset.Create<VoidEventChannelSO>();
        // Raising with no listeners must pass quietly; a throw here would fail the test before its
        // main part.
        channel.RaiseEvent();
        var busCalls = 0;
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, () => busCalls++);
        var order = new List<int>();
        Action first = () => order.Add(1);
        channel.onEventRaised += first;
        channel.onEventRaised += () => order.Add(2);
        channel.onEventRaised += first;

        channel.RaiseEvent();
        channel.onEventRaised -= first; // takes out the latest registration only
        channel.RaiseEvent();

        // The first raise gives 1, 2, 1. Removing the last registration of first leaves 1, 2 for
        // the second raise, which makes five entries in all.
        Assert.Equal(new[] { 1, 2, 1, 1, 2 }, order);
        Assert.Equal(0, busCalls);
    }

    [Fact]
    public void A_change_record_reads_back_its_values()
    {
        var change = new ValueDataChanged<int>(3, 5);
        Assert.Equal((3, 5), (change.oldValue, change.newValue));
    }
}
