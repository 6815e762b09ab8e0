using System.Collections;
using Engine.Logging;

namespace Zentrel.DataStructure;

/// <summary>
/// What the linked-list stack and queue share: one doubly linked list, read at one end without ever
/// throwing when empty (the failure is logged and the default given).
/// </summary>
public abstract class LinkedListCollection<T> : IReadOnlyCollection<T>
{
    protected readonly LinkedList<T> linkedList = new();

    public int Count => linkedList.Count;

    public void Clear() => linkedList.Clear();

    public bool Contains(T item) => linkedList.Contains(item);

    /// <summary>In list order: front to back for a queue, bottom to top for a stack.</summary>
    public void CopyTo(T[] array, int arrayIndex) => linkedList.CopyTo(array, arrayIndex);

    /// <summary>In list order, as <see cref="CopyTo"/>.</summary>
    public T[] ToArray()
    {
        var array = new T[linkedList.Count];
        linkedList.CopyTo(array, 0);
        return array;
    }

    /// <summary>In list order, as <see cref="CopyTo"/>.</summary>
    public LinkedList<T>.Enumerator GetEnumerator() => linkedList.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The first or last value; with none, logs one exception and gives the default.</summary>
    protected T Read(bool last, string emptyMessage)
    {
        var end = last ? linkedList.Last : linkedList.First;
        if (end != null) return end.Value;
        Log.Exception(new InvalidOperationException(emptyMessage));
        return default!;
    }

    /// <summary>Reads then removes the first or last value; an empty list logs the read's and the removal's exceptions and gives the default.</summary>
    protected T Take(bool last, string emptyMessage)
    {
        var item = Read(last, emptyMessage);
        try
        {
            if (last) linkedList.RemoveLast();
            else linkedList.RemoveFirst();
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
            return default!;
        }
        return item;
    }
}
