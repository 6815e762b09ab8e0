/*
 * Checks QueryVariable, which goes through ConditionalVariable entries in order and takes the
 * first whose condition holds, or else its fallback. Conditions offers two switchable conditions
 * and counts their calls, so a test can tell a fresh evaluation from a cached choice. The last
 * tests also cover ConditionalVariable on its own, where the condition selects which of two
 * variables is read or written.
 */
using QuorvGames.Utils;

namespace Game.Tests.Foundation;

public class QueryVariableTests
{
    /// <summary>Two switchable conditions that count their calls.</summary>
    private sealed class Conditions
    {
        public bool A, B;
        public int CallsA, CallsB;

        public bool IsA() { CallsA++; return A; }

        public bool IsB() { CallsB++; return B; }

        /// <summary>
        /// The order of the AddConditional calls sets the priority: 3 if A holds, otherwise 2 if B
        /// holds, otherwise 1.
        /// </summary>
        public QueryVariableBuilder<int> Builder() =>
            new QueryVariableBuilder<int>().AddConditional(3, IsA).AddConditional(2, IsB).Fallback(1);
    }

    [Theory]
    [InlineData(true, true, 3, 0)]
    [InlineData(false, true, 2, 1)]
    [InlineData(false, false, 1, 1)]
    public void A_query_gives_the_first_entry_that_holds_and_asks_no_further(bool a, bool b, int expected, int callsB)
    {
        var conditions = new Conditions { A = a, B = b };
        var query = conditions.Builder().QueryVariable;

        Assert.Equal(expected, query.Value);
        // When A holds, the search stops there and B is not asked. A is asked once in each case.
        Assert.Equal((1, callsB), (conditions.CallsA, conditions.CallsB));
    }

    [Fact]
    public void A_cached_query_keeps_its_first_choice_until_cleared()
    {
        var conditions = new Conditions { A = true };
        var query = conditions.Builder().StaticCache(true).QueryVariable;

        Assert.Equal(3, query.Value);
        conditions.A = false;
        // This entry would win any fresh evaluation, so still reading 3 shows that the cache
        // ignores changes to the list as well as to the conditions.
        query.Variables.Insert(0, new ConditionalVariable<int>(new ConditionalVariable<int>.Variable(9), null, () => true));
        Assert.Equal(3, query.Value);
        Assert.Equal(1, conditions.CallsA);

        query.ClearCache();
        Assert.Equal(9, query.Value);
    }

    [Fact]
    public void Turning_the_cache_on_reuses_the_last_choice_without_asking()
    {
        var conditions = new Conditions { B = true };
        var query = conditions.Builder().QueryVariable;
        Assert.Equal(2, query.Value);

        conditions.B = false;
        // The last choice is remembered even while the cache is off. Turning it on therefore
        // returns the 2 of the earlier read, although B no longer holds, and the call counts stay
        // at 1 each.
        query.StaticCache = true;

        Assert.Equal(2, query.Value);
        Assert.Equal((1, 1), (conditions.CallsA, conditions.CallsB));
    }

    [Fact]
    public void Writing_a_built_query_changes_nothing()
    {
        var query = new Conditions().Builder().QueryVariable;
        // The write raises no exception, and the next read still gives the fallback of 1.
        query.Value = 42;
        Assert.Equal(1, query.Value);
    }

    [Fact]
    public void The_query_never_uses_an_entry_s_own_fallback()
    {
        // Read alone, this entry falls back to 6. Within a query its false condition only means
        // that it is passed over, so the query's own fallback of 7 is used.
        var entry = new ConditionalVariable<int>(5, 6, () => false);
        var query = new QueryVariable<int>(new ConditionalVariable<int>.Variable(7), entry);

        Assert.Equal(6, entry.Value);
        Assert.Equal(7, query.Value);
    }

    [Fact]
    public void The_given_entries_are_copied_so_later_changes_to_the_sequence_do_not_reach_the_query()
    {
        var entries = new List<ConditionalVariable<int>> { new(5, 0, () => false) };
        var query = new QueryVariable<int>(new ConditionalVariable<int>.Variable(1), entries);
        // The condition of this entry holds, so the query would return 8 if it shared the caller's
        // list.
        entries.Add(new ConditionalVariable<int>(8, 0, () => true));

        Assert.Equal(1, query.Value);
        Assert.Single(query.Variables);
    }

    /// <summary>
    /// None of these cases has a value to choose. An entry without a condition fails inside a
    /// query, although the same kind of entry read alone gives its first value, as the last test
    /// shows.
    /// </summary>
    public static TheoryData<string, Func<int>> FailingAccesses => new()
    {
        { "no fallback", () => new QueryVariableBuilder<int>().AddConditional(3, () => false).QueryVariable.Value },
        { "entry without condition", () => new QueryVariable<int>(null, new ConditionalVariable<int>(1, 2, null)).Value },
        { "conditional without fallback", () => new ConditionalVariable<int>(new ConditionalVariable<int>.Variable(1), null, () => false).Value },
    };

    [Theory, MemberData(nameof(FailingAccesses))]
    public void An_access_with_nothing_to_choose_fails_to_the_caller(string access, Func<int> read)
    {
        var error = Assert.Throws<InvalidOperationException>(() => read());
        Assert.False(string.IsNullOrEmpty(error.Message), access);
    }

    [Fact]
    public void A_conditional_writes_the_chosen_variable_and_a_lone_one_without_condition_holds()
    {
        var writes = new List<string>();
        var held = true;
        var conditional = new ConditionalVariable<int>(
            new ConditionalVariable<int>.Variable(() => 1, v => writes.Add($"true {v}")),
            new ConditionalVariable<int>.Variable(() => 2, v => writes.Add($"fallback {v}")),
            () => held);

        conditional.Value = 10;
        held = false;
        conditional.Value = 20;

        Assert.Equal(new[] { "true 10", "fallback 20" }, writes);
        // The condition is still off, so the read goes through the fallback's getter and gives 2,
        // not the 20 that was just written.
        Assert.Equal(2, conditional.Value);
        Assert.Equal(5, new ConditionalVariable<int>(5, 6, null).Value);

        var fixedWrite = new List<int>();
        // A variable made from a fixed value passes writes to its callback but goes on returning
        // that value: 9 arrives in the list while the read stays at 4.
        var fixedValue = new ConditionalVariable<int>.Variable(4, fixedWrite.Add) { Value = 9 };
        Assert.Equal((4, 9), (fixedValue.Value, fixedWrite.Single()));
    }
}
