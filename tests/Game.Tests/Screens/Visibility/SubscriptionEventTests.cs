/*
 * Checks the order, removal and empty-case rules of the event type that visibility controllers
 * expose. It needs no runtime, and the shared call list starts empty because xUnit creates a new
 * instance for each test.
 */
using QuorvGames;

namespace Game.Tests.Screens.Visibility;

public sealed class SubscriptionEventTests
{
    private readonly List<string> _calls = new();

    private void A() => _calls.Add("a");

    private void B() => _calls.Add("b");

    [Fact]
    public void Listeners_run_in_subscription_order_and_an_unsubscribe_removes_only_the_last_equal_one()
    {
        var e = new SubscriptionEvent();
        e.Subscribe(A);
        e.Subscribe(B);
        e.Subscribe(A);

        // From a, b, a the last a goes, leaving a, b; removing the first would leave b, a.
        e.Unsubscribe(A);
        e.Invoke();

        Assert.Equal(new[] { "a", "b" }, _calls);
    }

    [Fact]
    public void Unsubscribing_an_absent_listener_and_raising_an_empty_event_do_nothing()
    {
        var e = new SubscriptionEvent();
        e.Unsubscribe(A);
        e.Invoke();
        e.Subscribe(B);
        e.Unsubscribe(A);
        e.Invoke();

        Assert.Equal(new[] { "b" }, _calls);
    }
}
