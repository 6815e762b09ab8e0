using System.Collections;
using Engine.Logging;

namespace Zentrel.DataStructure;

/// <summary>
/// A stack kept in a doubly linked list (bottom first, top last) that never throws when empty:
/// reading an empty stack logs the failure and gives the default value.
/// </summary>
public class Stack<T> : IReadOnlyCollection<T>
{
    private readonly LinkedList<T> linkedList = new();

    public int Count => linkedList.Count;

    public void Push(T item) => linkedList.AddLast(item);

    /// <summary>The top item; an empty stack logs one exception and gives the default.</summary>
    public T Peek()
    {
        var top = linkedList.Last;
        if (top != null) return top.Value;
        Log.Exception(new InvalidOperationException("Stack empty."));
        return default!;
    }

    /// <summary>Takes the top item; an empty stack logs two exceptions (the read, the removal) and gives the default.</summary>
    public T Pop()
    {
        var item = Peek();
        try
        {
            linkedList.RemoveLast();
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
            return default!;
        }
        return item;
    }

    public void Clear() => linkedList.Clear();

    public bool Contains(T item) => linkedList.Contains(item);

    /// <summary>Bottom to top.</summary>
    public void CopyTo(T[] array, int arrayIndex) => linkedList.CopyTo(array, arrayIndex);

    /// <summary>Bottom to top, the reverse of pop order.</summary>
    public T[] ToArray()
    {
        var array = new T[linkedList.Count];
        linkedList.CopyTo(array, 0);
        return array;
    }

    /// <summary>Bottom to top, the reverse of pop order.</summary>
    public LinkedList<T>.Enumerator GetEnumerator() => linkedList.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
