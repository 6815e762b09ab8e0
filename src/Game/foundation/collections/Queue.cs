using System.Collections;
using Engine.Logging;

namespace Zentrel.DataStructure;

/// <summary>
/// A queue kept in a doubly linked list (front first, back last) that never throws when empty:
/// reading an empty queue logs the failure and gives the default value.
/// </summary>
public class Queue<T> : IReadOnlyCollection<T>
{
    private readonly LinkedList<T> linkedList = new();

    public int Count => linkedList.Count;

    public void Enqueue(T item) => linkedList.AddLast(item);

    /// <summary>The front item; an empty queue logs one exception and gives the default.</summary>
    public T Peek()
    {
        var front = linkedList.First;
        if (front != null) return front.Value;
        Log.Exception(new InvalidOperationException("Queue empty."));
        return default!;
    }

    /// <summary>Takes the front item; an empty queue logs two exceptions (the read, the removal) and gives the default.</summary>
    public T Dequeue()
    {
        var item = Peek();
        try
        {
            linkedList.RemoveFirst();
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

    /// <summary>Front to back.</summary>
    public void CopyTo(T[] array, int arrayIndex) => linkedList.CopyTo(array, arrayIndex);

    /// <summary>Front to back.</summary>
    public T[] ToArray()
    {
        var array = new T[linkedList.Count];
        linkedList.CopyTo(array, 0);
        return array;
    }

    /// <summary>Front to back.</summary>
    public LinkedList<T>.Enumerator GetEnumerator() => linkedList.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
