/*
 * Checks the linked Stack and Queue of Zentrel.DataStructure, which the aliases keep apart from
 * the standard collections of the same names. Both enumerate in insertion order, although the
 * stack hands items out from the opposite end. Reading an empty one logs exceptions to the
 * CaptureSink and returns the default.
 */
using Engine.Logging;
using LinkedQueue = Zentrel.DataStructure.Queue<int>;
using LinkedStack = Zentrel.DataStructure.Stack<int>;

namespace Game.Tests.Foundation;

public class LinkedStackQueueTests
{
    [Fact]
    public void A_stack_pops_last_in_first_and_enumerates_bottom_to_top()
    {
        var stack = new LinkedStack();
        stack.Push(1);
        stack.Push(2);
        stack.Push(3);

        Assert.Equal(new[] { 1, 2, 3 }, stack);
        Assert.Equal(new[] { 1, 2, 3 }, stack.ToArray());
        Assert.Equal(3, stack.Peek());
        Assert.Equal(new[] { 3, 2, 1 }, new[] { stack.Pop(), stack.Pop(), stack.Pop() });
    }

    [Fact]
    public void A_queue_dequeues_first_in_first_and_enumerates_front_to_back()
    {
        var queue = new LinkedQueue();
        queue.Enqueue(1);
        queue.Enqueue(2);
        queue.Enqueue(3);

        Assert.Equal(new[] { 1, 2, 3 }, queue);
        var copy = new int[4];
        queue.CopyTo(copy, 1);
        // Copying starts at index 1, so the first slot keeps its 0 and the three items exactly
        // fill the rest.
        Assert.Equal(new[] { 0, 1, 2, 3 }, copy);
        Assert.Equal(1, queue.Peek());
        Assert.Equal(new[] { 1, 2, 3 }, new[] { queue.Dequeue(), queue.Dequeue(), queue.Dequeue() });
    }

    /// <summary>
    /// The last value is the number of exceptions logged per call: one for a peek, two for a pop or
    /// a dequeue. Each delegate makes its own empty container, so no case affects another.
    /// </summary>
    public static TheoryData<string, Func<int>, int> EmptyReads => new()
    {
        { "stack peek", () => new LinkedStack().Peek(), 1 },
        { "stack pop", () => new LinkedStack().Pop(), 2 },
        { "queue peek", () => new LinkedQueue().Peek(), 1 },
        { "queue dequeue", () => new LinkedQueue().Dequeue(), 2 },
    };

    [Theory, MemberData(nameof(EmptyReads))]
    public void Reading_an_empty_container_logs_instead_of_throwing_and_gives_the_default(string read, Func<int> take, int exceptions)
    {
        using var log = new CaptureSink();

        Assert.Equal(0, take());
        Assert.True(exceptions == log.Count(LogType.Exception), read);
    }

    [Fact]
    public void Contains_still_finds_an_item_pushed_twice_after_one_pop()
    {
        var stack = new LinkedStack();
        stack.Push(4);
        stack.Push(4);
        // One pop must take away one occurrence only. A record of members that forgot the value 4
        // altogether here would make the Contains check below fail.
        stack.Pop();

        Assert.True(stack.Contains(4));
        Assert.Single(stack);
        stack.Clear();
        Assert.Empty(stack);
    }
}
