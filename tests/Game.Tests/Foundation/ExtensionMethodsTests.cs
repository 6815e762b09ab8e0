/*
 * Tests the general extension methods on numbers, text, dates, colours and scene objects, with
 * most weight on edge cases: ties, empty input, failed parsing and destroyed objects. Cases that
 * touch scene objects open their own HeadlessRuntime, since those objects need a running world,
 * while the rest work on plain values.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Foundation;

public class ExtensionMethodsTests
{
    /// <summary>
    /// An empty component, there to give GetOrAddComponent a type that nothing else adds.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// In the first case 1 and 3 both lie 1 away from 2, and the earlier index wins. In the second
    /// the distances are 2.6, 0.4 and 0.1, so index 2 is taken. An empty array gives 0 with index
    /// -1, so callers must check the index before trusting the value.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 3 }, 2f, 1f, 0)]
    [InlineData(new float[] { 5, 2, 2.5f }, 2.4f, 2.5f, 2)]
    [InlineData(new float[0], 2f, 0f, -1)]
    public void FindClosest_takes_the_first_nearest(float[] numbers, float target, float expected, int expectedIndex)
    {
        Assert.Equal(expected, numbers.FindClosest(target, out var index));
        Assert.Equal(expectedIndex, index);
    }

    [Fact]
    public void CountNotNull_counts_filled_cells_and_treats_destroyed_objects_as_empty()
    {
        Assert.Equal(0, ((string[,]?)null).CountNotNull());
        Assert.Equal(3, new[,] { { "a", null }, { "b", "c" }, { null, null } }.CountNotNull());

        using var runtime = new HeadlessRuntime();
        var gone = new SceneObject("gone");
        SceneObject.DestroyNow(gone);
        // The variable gone still holds a reference, so a plain null test would count 2; the
        // method has to ask whether the object is alive.
        Assert.Equal(1, new[,] { { new SceneObject("kept"), gone } }.CountNotNull());
    }

    /// <summary>
    /// The limit counts kept characters and not the marker: "abcdef" at 3 becomes six characters
    /// long. A name exactly at the limit is left whole.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 3, "abc...")]
    [InlineData("abc", 3, "abc")]
    [InlineData("", 0, "")]
    public void GetNameTruncate_cuts_and_marks_long_names(string name, int max, string expected) =>
        Assert.Equal(expected, name.GetNameTruncate(max));

    /// <summary>
    /// Parsing is case-sensitive, so "acquireresource" fails just as "nothing" does, and both fall
    /// back to ConsumeResource without an error. A caller cannot tell that fallback from a real
    /// ConsumeResource.
    /// </summary>
    [Theory]
    [InlineData("AcquireResource", EconomyEventCode.AcquireResource)]
    [InlineData("acquireresource", EconomyEventCode.ConsumeResource)]
    [InlineData("3", EconomyEventCode.OnPurchaseUnaffordableItem)]
    [InlineData("nothing", EconomyEventCode.ConsumeResource)]
    public void ToEnumOfType_parses_exact_names_and_numbers(string text, EconomyEventCode expected) =>
        Assert.Equal(expected, text.ToEnumOfType<EconomyEventCode>());

    [Fact]
    public void CaseInsensitiveContains_uses_the_comparison_passed()
    {
        Assert.True("Jelly Volley".CaseInsensitiveContains("volley", StringComparison.OrdinalIgnoreCase));
        Assert.False("Jelly Volley".CaseInsensitiveContains("volley", StringComparison.Ordinal));
    }

    [Fact]
    public void ToDateTime_counts_seconds_from_1970_in_local_time()
    {
        // 86400 seconds is one day, hence 2 January. Comparing in UTC keeps the result independent
        // of the machine's time zone.
        var local = 86400L.ToDateTime();
        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), local.ToUniversalTime());
    }

    /// <summary>
    /// An input of 2 lies outside 0 to 1 and is carried on along the line: 10 + 2 × (20 − 10) = 30.
    /// </summary>
    [Fact]
    public void Remap_maps_linearly_without_clamping() => Assert.Equal(30f, 2f.Remap(0f, 1f, 10f, 20f));

    [Fact]
    public void Colour_tests_and_changes()
    {
        var c = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Assert.True(c.Approximate(new Color(0.2f, 0.4f, 0.6000001f, 0.8f), false));
        Assert.False(c.Approximate(c.WithAlpha(0.5f), false));
        // The flag set to true leaves alpha out of the comparison; with false the same pair
        // differs.
        Assert.True(c.Approximate(c.WithAlpha(0.5f), true));
        Assert.True(c.IsEqualTo(c.WithAlpha(0f)));
        Assert.False(c.IsEqualTo(c with { r = 0.21f }));

        var grey = c.ToGrayscale();
        // The weighted sum is 0.06 + 0.236 + 0.066 = 0.362, written to all three channels while
        // alpha keeps its 0.8.
        Assert.Equal(0.3f * 0.2f + 0.59f * 0.4f + 0.11f * 0.6f, grey.r, 6);
        Assert.Equal((grey.r, grey.r, 0.8f), (grey.g, grey.b, grey.a));

        var bright = new Color(0.5f, 0.25f, 0.25f, 0.3f).ChangeBrightness(3f);
        // Channels are multiplied without a cap, so 0.5 × 3 stays 1.5. Alpha is not scaled, which
        // would give 0.9, but comes out as 1.
        Assert.Equal(1.5f, bright.r, 5);
        Assert.Equal(0.75f, bright.g, 5);
        Assert.Equal(1f, bright.a);

        Assert.Equal(0f, c.ToTransparent().a);
        Assert.Equal(new Color32(10, 20, 30, 0), new Color32(10, 20, 30, 200).ToTransparent());
    }

    [Fact]
    public void Layer_and_tag_reach_every_descendant_only_when_asked()
    {
        using var runtime = new HeadlessRuntime();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        var grandchild = new SceneObject("grandchild");
        child.Transform.SetParent(root.Transform, false);
        grandchild.Transform.SetParent(child.Transform, false);
        // An inactive child sits in the middle of the chain, so the walk must go through inactive
        // objects to reach the grandchild.
        child.SetActive(false);

        root.SetLayer(5, false);
        Assert.Equal((5, 0), (root.Layer, child.Layer));
        root.SetLayer(7, true);
        root.SetTag(Const.EngineTag.Player, true);

        Assert.Equal(new[] { 7, 7, 7 }, new[] { root.Layer, child.Layer, grandchild.Layer });
        Assert.Equal("Player", grandchild.Tag);
    }

    [Fact]
    public void GetOrAddComponent_reuses_a_live_component_and_replaces_a_destroyed_one()
    {
        using var runtime = new HeadlessRuntime();
        var obj = new SceneObject("obj");
        var first = obj.GetOrAddComponent<Marker>();
        Assert.Same(first, obj.GetOrAddComponent<Marker>());

        // Destroys the component but not its object, so the next call must notice the dead
        // component and add a live one.
        SceneObject.DestroyNow(first);
        var second = obj.GetOrAddComponent<Marker>();

        Assert.NotSame(first, second);
        Assert.True(SceneObject.Exists(second));
    }
}
