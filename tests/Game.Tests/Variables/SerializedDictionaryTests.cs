/*
 * Checks SerializedDictionary, which is saved as two parallel lists, m_Keys and m_Values, but used
 * as a live dictionary. The tests read JSON into a SampleDictionaryHolder, inspect or change the
 * dictionary, and write it back to see what the lists become. Others compare its collection
 * behaviour with that of a plain Dictionary, and the last runs the Get and Set helpers against
 * both kinds.
 */
using Engine.Assets;
using Zentrel.SerializedDataStructure;

namespace Game.Tests.Variables;

public enum SampleKind { Freeze, Double, Refresh }

/// <summary>
/// Gives AssetJson an asset to fill; the field names counts and names are the JSON keys used below,
/// so renaming one breaks those strings.
/// </summary>
public sealed class SampleDictionaryHolder : DataAsset
{
    public SerializedDictionary<string, int> counts = new();
    public SerializedDictionary<SampleKind, string> names = new();
}

public class SerializedDictionaryTests
{
    /// <summary>
    /// Pairs are formed up to the shorter list. A repeated key keeps its first place but takes the
    /// last value, so A, B, A with 1, 2, 3 loads as A=3 B=2, and surplus keys or values are gone
    /// after the next write.
    /// </summary>
    [Theory]
    [InlineData("""["A","B","A"]""", "[1,2,3]", "A=3 B=2", """["A","B"]""", "[3,2]")]
    [InlineData("""["A","B"]""", "[1,2,3]", "A=1 B=2", """["A","B"]""", "[1,2]")]
    [InlineData("[]", "[]", "", "[]", "[]")]
    [InlineData("""["A","B","C"]""", "[1]", "A=1", """["A"]""", "[1]")]
    public void Stored_lists_load_into_the_live_dictionary_and_store_back_in_first_seen_order(
        string keys, string values, string loaded, string storedKeys, string storedValues)
    {
        var holder = AssetJson.Read<SampleDictionaryHolder>($$"""{ "counts": { "m_Keys": {{keys}}, "m_Values": {{values}} } }""");

        Assert.Equal(loaded, string.Join(" ", holder.counts.Select(p => $"{p.Key}={p.Value}")));
        var stored = AssetJson.Write(holder);
        Assert.Contains($"\"m_Keys\":{storedKeys},\"m_Values\":{storedValues}", stored);
    }

    [Fact]
    public void Enum_keys_are_stored_by_name_and_a_changed_dictionary_round_trips()
    {
        var holder = AssetJson.Read<SampleDictionaryHolder>("""{ "names": { "m_Keys": ["Refresh", "Freeze"], "m_Values": ["r", "f"] } }""");
        // Added before the removal on purpose: a Dictionary reuses a freed slot, so removing
        // Refresh first could put Double ahead of Freeze and change the expected order.
        holder.names[SampleKind.Double] = "d";
        holder.names.Remove(SampleKind.Refresh);

        var again = AssetJson.Read<SampleDictionaryHolder>(AssetJson.Write(holder));

        Assert.Equal([SampleKind.Freeze, SampleKind.Double], again.names.Keys);
        Assert.Contains("\"m_Keys\":[\"Freeze\",\"Double\"]", AssetJson.Write(holder));
    }

    [Fact]
    public void CopyTo_without_room_throws_the_standard_argument_errors_and_copies_nothing()
    {
        var map = new SerializedDictionary<string, int> { ["A"] = 1, ["B"] = 2 };
        var array = new KeyValuePair<string, int>[2];

        // Two pairs starting at index 1 of a two-element array need one more slot than there is.
        Assert.Throws<ArgumentException>(() => map.CopyTo(array, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.CopyTo(array, -1));
        Assert.Throws<ArgumentNullException>(() => map.CopyTo(null!, 0));
        // A default pair has a null key, so this shows that the failed calls wrote nothing before
        // throwing.
        Assert.All(array, p => Assert.Null(p.Key));

        map.CopyTo(array, 0);
        Assert.Equal([new("A", 1), new("B", 2)], array);
    }

    [Fact]
    public void Pair_operations_compare_values_on_contains_but_not_on_remove()
    {
        var map = new SerializedDictionary<string, int> { ["A"] = 1 };
        bool holdsWrong = map.Contains(new("A", 9)), holdsRight = map.Contains(new("A", 1));
        Assert.False(holdsWrong);
        Assert.True(holdsRight);
        // The stored value is 1, not 9, yet the entry goes: removal by pair looks at the key
        // alone, unlike Contains above.
        Assert.True(map.Remove(new KeyValuePair<string, int>("A", 9)));
        Assert.Empty(map);
        Assert.False(map.IsReadOnly);
    }

    [Fact]
    public void Setting_a_present_key_keeps_its_place_and_adding_it_fails()
    {
        var map = new SerializedDictionary<string, int> { ["A"] = 1, ["B"] = 2 };
        // Overwriting through the indexer does not move the key to the end, so the stored order
        // stays stable.
        map["A"] = 5;
        Assert.Equal(["A", "B"], map.Keys);
        Assert.Equal(5, map["A"]);
        Assert.Throws<ArgumentException>(() => map.Add("B", 3));
        Assert.Throws<KeyNotFoundException>(() => map["C"]);
    }

    [Fact]
    public void The_converted_dictionary_is_the_live_one_and_a_copy_counts_at_once()
    {
        var map = new SerializedDictionary<string, int>(new Dictionary<string, int> { ["A"] = 1, ["B"] = 2 });
        Assert.Equal(2, map.Count);

        // The implicit conversion returns the inner dictionary itself, so a key added through it
        // appears in map and in the written JSON.
        Dictionary<string, int> live = map;
        live["C"] = 3;
        Assert.Equal(3, map["C"]);
        var holder = new SampleDictionaryHolder { counts = map };
        Assert.Contains("\"m_Keys\":[\"A\",\"B\",\"C\"]", AssetJson.Write(holder));

        Assert.Throws<ArgumentNullException>(() => new SerializedDictionary<string, int>(null!));
    }

    [Fact]
    public void DictionaryHelper_Get_returns_the_default_and_inserts_nothing_while_Set_overwrites()
    {
        // Typed as the interface so that the same helper methods run on both implementations.
        IDictionary<string, int>[] dictionaries = [new Dictionary<string, int> { ["A"] = 1 }, new SerializedDictionary<string, int> { ["A"] = 1 }];
        foreach (var d in dictionaries)
        {
            Assert.Equal(7, d.Get("missing", 7));
            Assert.Equal(1, d.Get("A", 7));
            // Checked after the read with a fallback of 7, which must not have left an entry
            // behind.
            Assert.False(d.ContainsKey("missing"));
            d.Set("A", 2);
            d.Set("B", 3);
            Assert.Equal([new("A", 2), new("B", 3)], d.ToArray());
        }
    }
}
