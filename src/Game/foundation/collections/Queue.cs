namespace Zentrel.DataStructure;

/// <summary>
/// A queue kept in a doubly linked list (front first, back last) that never throws when empty:
/// reading an empty queue logs the failure and gives the default value.
/// </summary>
public class Queue<T> : LinkedListCollection<T>
{
    private const string EmptyMessage = "Queue empty.";

    public void Enqueue(T item) => linkedList.AddLast(item);

    /// <summary>The front item; an empty queue logs one exception and gives the default.</summary>
    public T Peek() => Read(last: false, EmptyMessage);

    /// <summary>Takes the front item; an empty queue logs two exceptions (the read, the removal) and gives the default.</summary>
    public T Dequeue() => Take(last: false, EmptyMessage);
}
