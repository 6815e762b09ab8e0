/*
 * Checks a pool that keeps a queue of waiting items for each key, using LabelPool, whose items are
 * strings numbered in the order they are made. InitializePool must run before items are taken,
 * released, counted by key or cleared; it also fills key "a" through RefillAllPool. Batches hold
 * ten items, which explains the labels and counts expected in the tests.
 */
using Engine.Assets;

namespace Game.Tests.Foundation;

public class DictionaryObjectPoolTests
{
    /// <summary>A keyed pool of labelled strings that prepares key "a" when set up.</summary>
    public sealed class LabelPool : DictionaryObjectPoolSO<string, string>
    {
        public readonly List<string> Destroyed = new();
        /// <summary>
        /// One counter serves all keys, so numbering runs on: set-up makes a1 to a10, and the next
        /// key starts at b11.
        /// </summary>
        private int _made;

        protected override void RefillAllPool() => RefillPool("a");

        protected override string InstantiateMethod(string key) => $"{key}{++_made}";

        protected override void DestroyMethod(string key, string item) => Destroyed.Add(item);
    }

    /// <summary>
    /// Passing no list leaves the callbacks in place but without effect, for tests that look only
    /// at counts and items.
    /// </summary>
    private static LabelPool SetUp(List<string>? calls = null)
    {
        var pool = DataAsset.Create<LabelPool>();
        pool.InitializePool(null, x => calls?.Add($"create {x}"), x => calls?.Add($"take {x}"), x => calls?.Add($"return {x}"),
            x => calls?.Add($"destroy {x}"));
        return pool;
    }

    [Fact]
    public void A_new_key_gets_its_batch_on_the_first_take_and_a_release_under_a_new_key_makes_its_queue()
    {
        var pool = SetUp();
        Assert.Equal((1, 10), (pool.dictionaryCount, pool.countAll));
        Assert.Equal(0, pool.Count("b"));

        // The first take makes b11 to b20 and hands out the oldest, leaving nine waiting.
        Assert.Equal("b11", pool.Get("b"));
        Assert.Equal(9, pool.Count("b"));
        Assert.Equal(2, pool.dictionaryCount);

        pool.Release("c", "stray");
        Assert.Equal(1, pool.Count("c"));
        Assert.Equal(3, pool.dictionaryCount);
        // Ten under "a", nine under "b" and one under "c": b11, which is still out, isn't counted.
        Assert.Equal(20, pool.countAll);
    }

    [Fact]
    public void The_return_callback_runs_before_the_item_is_queued_and_takes_come_oldest_first()
    {
        var calls = new List<string>();
        var pool = SetUp(calls);
        // Removes the batch made at set-up, and the next line drops its log entries, so that only
        // the calls for "k" remain.
        pool.Clear();
        calls.Clear();
        pool.Release("k", "x");
        pool.Release("k", "y");

        Assert.Equal("x", pool.Get("k"));
        Assert.Equal(new[] { "return x", "return y", "take x" }, calls);
    }

    [Fact]
    public void A_failing_return_callback_leaves_the_item_out_of_the_queue()
    {
        var pool = DataAsset.Create<LabelPool>();
        var fail = false;
        pool.InitializePool(null, null, null, x =>
        {
            // The flag stays false during InitializePool, so only the release below can throw.
            if (fail) throw new InvalidOperationException(x);
        }, null);
        fail = true;

        Assert.Throws<InvalidOperationException>(() => pool.Release("k", "x"));

        Assert.Equal(0, pool.Count("k"));
        // These are the ten items of "a"; the rejected "x" is in no queue.
        Assert.Equal(10, pool.countAll);
    }

    [Fact]
    public void Clearing_a_key_forgets_it_and_clearing_all_destroys_every_waiting_item_oldest_first()
    {
        var calls = new List<string>();
        var pool = SetUp(calls);
        pool.Get("b");
        calls.Clear();

        pool.Clear("b");
        Assert.Equal(1, pool.dictionaryCount);
        Assert.Equal(0, pool.Count("b"));
        // Get took b11, so the nine items still waiting are b12 to b20.
        Assert.Equal(Enumerable.Range(12, 9).Select(i => $"destroy b{i}"), calls);

        // Clearing an unknown key must neither throw nor disturb the other queues.
        pool.Clear("absent");
        pool.Clear();
        Assert.Equal((0, 0), (pool.dictionaryCount, pool.countAll));
        // The first nine entries are the "b" items destroyed earlier; skipping them leaves a1 to
        // a10 from the full clear.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"a{i}"), pool.Destroyed.Skip(9));
    }

    public static TheoryData<Action<LabelPool>> GuardedCalls => new()
    {
        p => p.Get("a"),
        p => p.Release("a", "x"),
        p => p.Count("a"),
        p => p.Clear("a"),
        p => p.Clear(),
    };

    [Theory, MemberData(nameof(GuardedCalls))]
    public void Use_before_set_up_fails_with_the_not_initialized_message_and_the_counts_read_zero(Action<LabelPool> use)
    {
        // InitializePool is left out on purpose: each guarded call must throw, while the two count
        // properties read zero without throwing.
        var pool = DataAsset.Create<LabelPool>();

        var error = Assert.Throws<InvalidOperationException>(() => use(pool));

        Assert.Equal("Pool has not been initialized yet!", error.Message);
        Assert.Equal((0, 0), (pool.dictionaryCount, pool.countAll));
    }
}
