namespace Zentrel.DataStructure;

/// <summary>
/// A stack kept in a doubly linked list (bottom first, top last) that never throws when empty:
/// reading an empty stack logs the failure and gives the default value.
/// </summary>
public class Stack<T> : LinkedListCollection<T>
{
    private const string EmptyMessage = "Stack empty.";

    public void Push(T item) => linkedList.AddLast(item);

    /// <summary>The top item; an empty stack logs one exception and gives the default.</summary>
    public T Peek() => Read(last: true, EmptyMessage);

    /// <summary>Takes the top item; an empty stack logs two exceptions (the read, the removal) and gives the default.</summary>
    public T Pop() => Take(last: true, EmptyMessage);
}
