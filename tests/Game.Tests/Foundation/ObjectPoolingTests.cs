/*
 * Checks ObjectPooling, which makes items in batches through a factory delegate and hands out the
 * last one added first. Journal supplies the delegates and records their calls, so tests can
 * compare whole sequences. Nothing is made until a Get finds the pool empty.
 */
using QuorvGames.Utils;

namespace Game.Tests.Foundation;

public class ObjectPoolingTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;
    }

    /// <summary>A pool whose callbacks write what they meet into one journal.</summary>
    private sealed class Journal
    {
        public readonly List<string> Calls = new();
        private int _made;

        public ObjectPooling<Item> Pool() => new(
            () => new Item(++_made),
            x => Calls.Add($"destroy{x.Id}"),
            x => Calls.Add($"reset{x.Id}"),
            x => Calls.Add($"add{x.Id}"),
            x => Calls.Add($"leave{x.Id}"));

        public int Made => _made;
    }

    [Fact]
    public void The_first_take_makes_a_batch_of_ten_and_hands_out_the_last_made()
    {
        var journal = new Journal();
        var pool = journal.Pool();
        Assert.Equal(0, journal.Made);

        var first = pool.Get();
        var madeCalls = journal.Calls.ToList();
        var second = pool.Get();

        Assert.Equal(10, journal.Made);
        // Each new item is added and then reset, from add1, reset1 up to add10, reset10. Handing
        // out item 10 resets it once more before it leaves.
        Assert.Equal(Enumerable.Range(1, 10).SelectMany(i => new[] { $"add{i}", $"reset{i}" }).Concat(new[] { "reset10", "leave10" }), madeCalls);
        Assert.Equal(10, first.Id);
        Assert.Equal(9, second.Id);
    }

    [Fact]
    public void A_given_back_item_comes_out_next_and_destroying_goes_from_the_top_down()
    {
        var journal = new Journal();
        var pool = journal.Pool();
        var item = pool.Get();
        pool.Add(item);
        Assert.Same(item, pool.Get());

        pool.Add(new Item(100));
        journal.Calls.Clear();
        pool.DestroyPool();

        // Item 10 is out of the pool at this point, so 100 lies on top of 9 down to 1 and is
        // destroyed first.
        Assert.Equal(new[] { "destroy100" }.Concat(Enumerable.Range(1, 9).Reverse().Select(i => $"destroy{i}")), journal.Calls);
    }

    /// <summary>
    /// The setter ignores 0 and -5, so the default of 10 stays in force. It accepts 3, and the
    /// first Get then makes three items.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 10)]
    [InlineData(3, 3)]
    public void A_refill_size_below_one_is_ignored(int offset, int batch)
    {
        var made = 0;
        var pool = new ObjectPooling<Item>(() => new Item(++made), null, null, null, null) { PregenerateOffset = offset };

        pool.Get();

        Assert.Equal(batch, pool.PregenerateOffset);
        Assert.Equal(batch, made);
    }
}
