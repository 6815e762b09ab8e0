/*
 * Checks list and dictionary variables, assets that hold an authored collection in initialValue
 * and a live one in value. Most tests build an asset from JSON with ListOf or TableOf, attach
 * Watch, act, and then compare both the logged events and the remaining contents. Watch has to be
 * attached before the action, since it only records events raised after it subscribes.
 */
using Engine.Assets;
using Engine.Testing;
using Game.Tests.Variables;
using Zentrel.Events;
using Zentrel.SerializedDataStructure;

namespace Game.Tests.Foundation;

public class CollectionVariableTests
{
    public sealed class IntList : ListVariable<int>
    {
    }

    public sealed class NameTable : DictionaryVariable<string, string?>
    {
    }

    /// <summary>Records every event of a list in the order raised.</summary>
    private static List<string> Watch<T>(ListVariable<T> list)
    {
        // The handlers capture this list, so it keeps growing after Watch has returned and the
        // caller reads it once the actions are done.
        var seen = new List<string>();
        list.onItemAdded += x => seen.Add($"+{x}");
        list.onItemRemoved += x => seen.Add($"-{x}");
        list.onItemCleared += () => seen.Add("clear");
        list.onValueChanged += _ => seen.Add("value");
        return seen;
    }

    /// <summary>
    /// Same log for pairs, written as "+k=v" and "-k=v"; a null value prints as nothing after the
    /// equals sign.
    /// </summary>
    private static List<string> Watch<TKey, TValue>(DictionaryVariable<TKey, TValue> table) where TKey : notnull
    {
        var seen = new List<string>();
        table.onItemAdded += x => seen.Add($"+{x.Key}={x.Value}");
        table.onItemRemoved += x => seen.Add($"-{x.Key}={x.Value}");
        table.onItemCleared += () => seen.Add("clear");
        table.onValueChanged += _ => seen.Add("value");
        return seen;
    }

    /// <summary>What a foreach over the asset meets.</summary>
    private static List<int> Items(IntList list)
    {
        var items = new List<int>();
        foreach (var item in list) items.Add(item);
        return items;
    }

    /// <summary>
    /// Joins the numbers into a JSON array, so ListOf(1, 2) writes [1,2]; without arguments the
    /// authored list is present but empty.
    /// </summary>
    private static IntList ListOf(params int[] items) =>
        AssetJson.Read<IntList>($$"""{ "m_InitialValue": [{{string.Join(",", items)}}] }""");

    /// <summary>
    /// Takes raw JSON fragments, so string entries must bring their own quotes; keys and values
    /// pair up by position.
    /// </summary>
    private static NameTable TableOf(string keys, string values) =>
        AssetJson.Read<NameTable>($$"""{ "m_InitialValue": { "m_Keys": [{{keys}}], "m_Values": [{{values}}] } }""");

    [Fact]
    public void Play_works_on_a_copy_made_at_the_first_read_and_the_authored_list_keeps_its_items()
    {
        var list = ListOf(1, 2, 3);
        var seen = Watch(list);

        // This first read makes the working copy, so the 9 added next lands there and initialValue
        // stays at three items.
        Assert.Equal(3, list.count);
        list.Add(9);

        Assert.Equal(4, list.count);
        Assert.Equal(new[] { "+9" }, seen);
        Assert.Equal(new[] { 1, 2, 3 }, list.initialValue);
        Assert.Equal(new[] { 1, 2, 3, 9 }, Items(list));
        // The conversion hands out the working list itself, so changes made through it would reach
        // the asset.
        Assert.Same(list.value, (List<int>)list);
    }

    [Fact]
    public void Saving_starts_over_from_a_fresh_copy_and_a_reset_shares_the_authored_list()
    {
        var list = ListOf(1, 2);
        list.Add(3);
        // Writing the asset drops the working list together with its 3; the next read copies the
        // authored 1, 2 into a new list.
        AssetJson.Write(list);
        Assert.Equal(new[] { 1, 2 }, list.value);
        Assert.NotSame(list.initialValue, list.value);

        // After a reset, value is the authored list itself rather than a copy, so the 4 added next
        // shows up in initialValue.
        list.ResetValue();
        list.Add(4);
        Assert.Equal(new[] { 1, 2, 4 }, list.initialValue);
    }

    /// <summary>
    /// With two items only 0 and 1 are valid. Index 2, the first past the end, and -1 leave the
    /// list as it was, without an exception or an event, so the joined log is empty.
    /// </summary>
    [Theory]
    [InlineData(0, "-10", new[] { 20 })]
    [InlineData(1, "-20", new[] { 10 })]
    [InlineData(2, "", new[] { 10, 20 })]
    [InlineData(-1, "", new[] { 10, 20 })]
    public void RemoveAt_removes_inside_the_list_and_is_silent_outside(int index, string events, int[] left)
    {
        var list = ListOf(10, 20);
        var seen = Watch(list);

        list.RemoveAt(index);

        Assert.Equal(events, string.Join(" ", seen));
        Assert.Equal(left, list.value);
    }

    [Fact]
    public void Remove_takes_the_first_equal_item_only_and_reports_a_missing_one_as_false()
    {
        var list = ListOf(5, 7, 5);
        var seen = Watch(list);

        // Of 5, 7, 5 only the leading 5 goes, and the failed search for 8 adds nothing to the log.
        Assert.True(list.Remove(5));
        Assert.False(list.Remove(8));

        Assert.Equal(new[] { 7, 5 }, list.value);
        Assert.Equal(new[] { "-5" }, seen);
    }

    [Fact]
    public void Clear_and_AddRange_raise_once_per_call_and_per_item_also_on_an_empty_list()
    {
        var list = ListOf();
        var seen = Watch(list);

        // The list is already empty here, yet the clear event must still be raised.
        list.Clear();
        list.AddRange(new[] { 1, 2, 3 });

        Assert.Equal(new[] { "clear", "+1", "+2", "+3" }, seen);
    }

    [Fact]
    public void A_failing_handler_stops_AddRange_after_the_item_it_failed_on()
    {
        var list = ListOf();
        list.onItemAdded += x =>
        {
            // The item is stored before its event is raised: when the handler throws on 2, both 1
            // and 2 are in the list and 3 has not been reached.
            if (x == 2) throw new InvalidOperationException("handler");
        };

        Assert.Throws<InvalidOperationException>(() => list.AddRange(new[] { 1, 2, 3 }));
        Assert.Equal(new[] { 1, 2 }, list.value);
    }

    [Fact]
    public void Writing_the_value_raises_the_value_change_only_and_nothing_for_the_same_list()
    {
        var list = ListOf(1);
        var seen = Watch(list);
        var changes = new List<ValueDataChanged<List<int>>>();
        // Watch logs only that a change happened; this second subscriber keeps the payload, so the
        // old and new lists can be compared by reference.
        list.onValueChanged += changes.Add;
        var first = list.value;

        // Assigning the same reference raises nothing, which is why a single change is expected
        // after two assignments.
        list.value = first;
        var other = new List<int> { 4 };
        list.value = other;

        Assert.Equal(new[] { "value" }, seen);
        var change = Assert.Single(changes);
        Assert.Same(first, change.oldValue);
        Assert.Same(other, change.newValue);
    }

    [Fact]
    public void Unsubscribing_a_handler_removes_its_most_recent_subscription_only()
    {
        var list = ListOf();
        var calls = 0;
        Action<int> handler = _ => calls++;
        list.onItemAdded += handler;
        list.onItemAdded += handler;
        // Removing a delegate takes out one matching entry, so two subscriptions minus one leave a
        // single call per added item.
        list.onItemAdded -= handler;

        list.Add(1);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_reads_see_the_live_list_and_only_GetItemsAlloc_copies()
    {
        var list = ListOf(1, 2, 3, 4);
        // Where is evaluated only when the assertion enumerates it, after 6 was added, so it
        // yields 2, 4, 6. GetItemsAlloc fills its list at once and stays at four items.
        var evens = list.Where(x => x % 2 == 0);
        var copy = list.GetItemsAlloc();
        list.Add(6);

        Assert.Equal(new[] { 2, 4, 6 }, evens);
        Assert.Equal(new[] { 1, 2, 3, 4 }, copy);
        Assert.Equal(2, list.FirstOrDefault(x => x > 1));
        Assert.Equal(2, list.Find(x => x > 1));
        Assert.Equal(6, list.FindLast(x => x > 1));
        // Without a match the result is the default of int, which a caller can't tell from a
        // stored 0.
        Assert.Equal(0, list.Find(x => x > 10));
        Assert.Equal(3, list.IndexOf(4));
        Assert.Equal(-1, list.IndexOf(5));
        list[0] = 7;
        Assert.Equal(7, list[0]);
        // The indexer throws outside the range, whereas RemoveAt ignores such an index.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[9]);
    }

    [Fact]
    public void An_asset_without_an_authored_collection_reads_empty()
    {
        Assert.Equal(0, DataAsset.Create<IntList>().count);
        Assert.Equal(0, DataAsset.Create<NameTable>().count);
    }

    [Fact]
    public void Dictionary_add_refuses_a_present_key_silently_and_the_indexer_adds_or_overwrites()
    {
        var table = TableOf("", "");
        var seen = Watch(table);

        table.Add("k", "v");
        // The refusal is silent only in events: the exception still reaches the caller, but no
        // second "+k" is logged.
        Assert.Throws<ArgumentException>(() => table.Add("k", "w"));
        // Overwriting a present key raises neither an item event nor a value change; only the new
        // key "n" on the next line logs an addition.
        table["k"] = "w";
        table["n"] = "v";

        Assert.Equal(new[] { "+k=v", "+n=v" }, seen);
        Assert.Equal("w", table["k"]);
        Assert.Equal("w", table.Get("k"));
    }

    [Fact]
    public void Dictionary_reads_never_fail_and_Contains_compares_the_value()
    {
        var table = TableOf("\"k\"", "\"v\"");

        // Unlike a plain Dictionary, the indexer returns null for an absent key instead of
        // throwing.
        Assert.Null(table["absent"]);
        Assert.True(table.Contains(new("k", "v")));
        Assert.False(table.Contains(new("k", "x")));
        Assert.False(table.TryGetValue("absent", out var missing));
        Assert.Null(missing);
    }

    /// <summary>
    /// In the last row the key matches but the value doesn't: the stored pair is k=v, yet k is
    /// removed and the event carries the pair passed in, k=other. A null pairValue selects the
    /// overload that takes only the key, whose event reports the stored value.
    /// </summary>
    [Theory]
    [InlineData("k", null, true, "-k=v")]
    [InlineData("absent", null, false, "")]
    [InlineData("k", "other", true, "-k=other")]
    public void Dictionary_remove_drops_the_key_and_reports_the_pair_the_caller_passed(string key, string? pairValue, bool removed, string events)
    {
        var table = TableOf("\"k\"", "\"v\"");
        var seen = Watch(table);

        var result = pairValue == null ? table.Remove(key) : table.Remove(new KeyValuePair<string, string?>(key, pairValue));

        Assert.Equal(removed, result);
        Assert.Equal(events, string.Join(" ", seen));
        // Matters only when a removal was reported: then "k" must be gone. With removed false it
        // passes whatever the table holds.
        Assert.False(table.ContainsKey("k") && removed);
    }

    [Fact]
    public void Dictionary_play_changes_a_copy_and_converts_to_the_live_inner_dictionary()
    {
        var table = TableOf("\"k\"", "\"v\"");
        var seen = Watch(table);

        table.Clear();
        table.Clear();
        Dictionary<string, string?> live = table;
        // Adding through the plain dictionary bypasses the events, so the log stays at two clears,
        // but the table reads the new entry because both are the same object.
        live.Add("x", "y");

        Assert.Equal(new[] { "clear", "clear" }, seen);
        Assert.Equal("y", table["x"]);
        Assert.Equal("v", table.initialValue["k"]);
    }

    [Fact]
    public void The_currency_table_loads_from_content_as_a_dictionary_variable()
    {
        using var rt = new HeadlessRuntime();
        var table = Resources.Load<CurrencyDictionarySO>(ServiceTemplates.CurrencyDictionaryPath)!;

        Assert.IsAssignableFrom<DictionaryVariable<CurrencyType, CurrencySO>>(table);
        Assert.Equal(4, table.count);
        // Each currency type needs an entry, and the entry's own type must equal the key it is
        // stored under, so a swapped pair in the content fails here.
        Assert.All(Enum.GetValues<CurrencyType>(), type => Assert.Equal(type, table[type].CurrencyType));
        Assert.Null(table[(CurrencyType)99]);
        Assert.IsType<SerializedDictionary<CurrencyType, CurrencySO>>(table.initialValue);
    }
}
