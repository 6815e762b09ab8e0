namespace Desktop.Drawing;

/// <summary>
/// The frame's draw commands in drawing order: the world pass, then the UI pass. The array is
/// kept between frames and only grows, so a warm frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Commands before this index belong to the world pass, the rest to the UI pass.</summary>
    public int WorldCount { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public ReadOnlySpan<DrawCommand> World => _items.AsSpan(0, WorldCount);

    public ReadOnlySpan<DrawCommand> Ui => _items.AsSpan(WorldCount, Count - WorldCount);

    public ref DrawCommand this[int index] => ref _items[index];

    public void Clear()
    {
        // Drop the references so destroyed objects are not kept alive by a stale list.
        Array.Clear(_items, 0, Count);
        Count = 0;
        WorldCount = 0;
    }

    public ref DrawCommand Add(DrawKind kind, object source)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count];
        c = default;
        c.Kind = kind;
        c.Source = source;
        c.Sequence = Count;
        Count++;
        return ref c;
    }

    /// <summary>Takes back the last command (it turned out to be off screen).</summary>
    public void DropLast()
    {
        if (Count == 0) return;
        _items[--Count] = default;
    }

    /// <summary>Puts the world commands in drawing order and closes the world pass.</summary>
    public void EndWorld()
    {
        WorldCount = Count;
        // Insertion sort: the order barely changes from frame to frame, and the library sort would box the comparer.
        var items = _items;
        for (var i = 1; i < WorldCount; i++)
        {
            if (WorldOrder.Compare(items[i - 1], items[i]) <= 0) continue;
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && WorldOrder.Compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    /// <summary>Opaque first (by queue), then transparent by queue, sorting order and distance, farthest first.</summary>
    private static class WorldOrder
    {
        public static int Compare(in DrawCommand a, in DrawCommand b)
        {
            if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
            if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
            if (a.Transparent)
            {
                if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
                if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
            }
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
