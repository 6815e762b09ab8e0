/*
 * Pins down how a write to a settings variable reaches its onValueChanged handlers: when the value
 * is stored, which handlers run, and which writes raise nothing. Tests that create a
 * HeadlessRuntime do so before building a variable, then subscribe, write through value and check
 * what the handlers recorded. Theories over IntKinds run the same body against a plain variable
 * and a preference-backed one, while the equality theory goes through RaisesOnSecondWrite to cover
 * several value types.
 */
using Engine.Settings;
using Engine.Testing;
using Zentrel.Events;

namespace Game.Tests.Variables;

public class VariableWriteTests
{
    public static TheoryData<string> IntKinds => new() { "plain", "stored" };

    /// <summary>
    /// Both kinds start at 3, which the old half of the expected change (3, 7) depends on. The
    /// stored kind uses the key "Count", the same key the tests read back through Prefs.
    /// </summary>
    private static IntVariable Make(string kind) => kind == "plain"
        ? AssetJson.Read<IntVariable>("""{ "m_InitialValue": 3 }""")
        : AssetJson.Stored<PPrefIntVariable>("Count", "3");

    [Theory, MemberData(nameof(IntKinds))]
    public void A_write_stores_before_the_handlers_run(string kind)
    {
        using var rt = new HeadlessRuntime();
        var variable = Make(kind);
        var seen = new List<(ValueDataChanged<int> change, int read)>();
        // Reads the variable from inside the handler, so a raise that came before the store would
        // record 3 instead of 7.
        variable.onValueChanged += c => seen.Add((c, variable.value));

        variable.value = 7;

        Assert.Equal([(new ValueDataChanged<int>(3, 7), 7)], seen);
        if (kind == "stored") Assert.Equal(7, Prefs.GetInt("Count"));
    }

    [Theory, MemberData(nameof(IntKinds))]
    public void A_throwing_handler_reaches_the_writer_after_the_value_is_stored_and_stops_the_raise(string kind)
    {
        using var rt = new HeadlessRuntime();
        var variable = Make(kind);
        var later = 0;
        variable.onValueChanged += _ => throw new InvalidOperationException("boom");
        variable.onValueChanged += _ => later++;

        // The exception surfaces from the assignment itself. The value is 9 by then, and the
        // second handler is skipped, so later stays 0.
        Assert.Throws<InvalidOperationException>(() => variable.value = 9);

        Assert.Equal(9, variable.value);
        Assert.Equal(0, later);
        if (kind == "stored") Assert.Equal(9, Prefs.GetInt("Count"));
    }

    [Fact]
    public void A_raise_calls_exactly_the_handlers_subscribed_when_it_began()
    {
        using var rt = new HeadlessRuntime();
        var variable = DataAsset<IntVariableReference>();
        var calls = new List<string>();
        Action<ValueDataChanged<int>> second = _ => calls.Add("second");
        Action<ValueDataChanged<int>> third = _ => calls.Add("third");
        variable.onValueChanged += _ =>
        {
            calls.Add("first");
            // Changes the subscriptions in the middle of a raise. The first write still calls
            // second, although it was just removed, and does not call third, although it was just
            // added.
            variable.onValueChanged -= second;
            variable.onValueChanged += third;
        };
        variable.onValueChanged += second;

        variable.value = 1;
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        variable.value = 2;
        Assert.Equal(["first", "third"], calls); // the copy of third added during this raise waits for the next one
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_unsubscribe_removes_one()
    {
        using var rt = new HeadlessRuntime();
        var variable = DataAsset<IntVariableReference>();
        var calls = 0;
        Action<ValueDataChanged<int>> handler = _ => calls++;
        variable.onValueChanged += handler;
        variable.onValueChanged += handler;
        variable.value = 1;
        variable.onValueChanged -= handler;
        variable.value = 2;
        // Two calls from the first write plus one from the second, after a single unsubscribe.
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// Pairs that a stricter or looser comparison would split: NaN differs from itself under ==,
    /// the zeros differ in their bits, the dates share ticks but not Kind, and the strings are
    /// separate instances with the same text.
    /// </summary>
    public static TheoryData<object, object> EqualPairs => new()
    {
        { 3, 3 },
        { float.NaN, float.NaN },
        { 0f, -0f },
        { new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc), new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Local) },
        { "jelly", new string("jelly".ToCharArray()) },
        { new float3(1, 2, 3), new float3(1, 2, 3) },
    };

    [Theory, MemberData(nameof(EqualPairs))]
    public void Writing_an_equal_value_raises_nothing(object held, object written)
    {
        using var rt = new HeadlessRuntime();
        // The theory passes boxed values, so the runtime type of held picks the generic arguments.
        // Anything unlisted falls through to the float3 cast, so a pair of a new type needs its
        // own arm.
        var raised = held switch
        {
            int => RaisesOnSecondWrite<IntVariableReference, int>((int)held, (int)written),
            float => RaisesOnSecondWrite<FloatVariableReference, float>((float)held, (float)written),
            DateTime => RaisesOnSecondWrite<PPrefDatetimeVariable, DateTime>((DateTime)held, (DateTime)written),
            string => RaisesOnSecondWrite<StringVariableReference, string?>((string)held, (string)written),
            _ => RaisesOnSecondWrite<Vector3VariableReference, float3>((float3)held, (float3)written),
        };
        Assert.False(raised);
    }

    [Fact]
    public void Reset_is_silent_and_the_next_write_compares_with_the_initial_value()
    {
        using var rt = new HeadlessRuntime();
        var variable = AssetJson.Read<IntVariable>("""{ "m_InitialValue": 5 }""");
        var changes = new List<ValueDataChanged<int>>();
        variable.onValueChanged += changes.Add;
        variable.value = 6;
        variable.value = 8;
        changes.Clear();

        variable.ResetValue();
        Assert.Empty(changes);
        Assert.Equal(5, (int)variable);

        // After the reset the held value is 5, so this write is silent; a comparison with the
        // earlier 8 would have raised.
        variable.value = 5;
        Assert.Empty(changes);
        variable.value = 1;
        Assert.Equal([new ValueDataChanged<int>(5, 1)], changes);
    }

    [Fact]
    public void A_text_reference_starts_absent_and_an_int_reference_at_zero()
    {
        Assert.Null(DataAsset<StringVariableReference>().value);
        Assert.Equal(0, DataAsset<IntVariableReference>().value);
    }

    /// <summary>
    /// Subscribes only after writing held, so the raise that first write may cause is not counted.
    /// </summary>
    private static bool RaisesOnSecondWrite<TVariable, T>(T held, T written) where TVariable : VariableReference<T>, new()
    {
        // The date variable is read from JSON to give it a key. The cast goes through object
        // because C# allows no direct conversion from a concrete class to a type parameter.
        var variable = typeof(TVariable) == typeof(PPrefDatetimeVariable)
            ? (TVariable)(object)AssetJson.Read<PPrefDatetimeVariable>("""{ "m_Key": "When", "m_InitialValueInSeconds": "0" }""")
            : DataAsset<TVariable>();
        variable.value = held;
        var raised = false;
        variable.onValueChanged += _ => raised = true;
        variable.value = written;
        return raised;
    }

    private static T DataAsset<T>() where T : Engine.Assets.DataAsset, new() => Engine.Assets.DataAsset.Create<T>();
}
