/*
 * Checks the small helpers for random draws, rounding, ranges, reflection, component search and
 * transforms. The random tests replace the global Rng.Source with a source that counts draws and
 * returns fixed ends of the range, which makes results and costs predictable; they must put the
 * previous source back. The component and transform tests need an open HeadlessRuntime for their
 * scene objects, while the others are plain calls.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Zentrel.Helpers;

namespace Game.Tests.Variables;

public class HelperTests
{
    /// <summary>
    /// Integer draws give the lower end and float draws the upper end, so a result can be worked
    /// out in advance.
    /// </summary>
    private sealed class CountingSource : IRandomSource
    {
        public int Draws;
        public int Range(int minInclusive, int maxExclusive) { Draws++; return minInclusive; }
        public float Range(float minInclusive, float maxInclusive) { Draws++; return maxInclusive; }
    }

    private static int CountDraws(Action draw)
    {
        var previous = Rng.Source;
        var source = new CountingSource();
        Rng.Source = source;
        // The source is global. It is restored even when the action throws, for instance on a
        // failed assertion inside it, so later tests do not draw from the counter.
        try { draw(); }
        finally { Rng.Source = previous; }
        return source.Draws;
    }

    /// <summary>
    /// A single number costs 102 draws when its test keeps failing. A vector costs 3 x 102 = 306,
    /// and a direction on X and Z costs 2 x 102 = 204, as the unused axis draws nothing. The sphere
    /// comes to 303, which is 3 x 101.
    /// </summary>
    public static TheoryData<string, int> FailingTests => new()
    {
        { "real", 102 }, { "int", 102 }, { "unit", 102 }, { "opposite", 102 },
        { "vector", 306 }, { "direction", 204 }, { "sphere", 303 },
    };

    [Theory, MemberData(nameof(FailingTests))]
    public void A_test_that_never_passes_bounds_the_redraws(string kind, int draws)
    {
        // The predicates reject each value, so without a limit on the redraws these calls would
        // not return.
        Assert.Equal(draws, CountDraws(() =>
        {
            switch (kind)
            {
                case "real": RandomHelper.RandomRange(0f, 1f, _ => false); break;
                case "int": RandomHelper.RandomRange(0, 5, _ => false); break;
                case "unit": RandomHelper.Random01(_ => false); break;
                case "opposite": RandomHelper.RandomOpposite(3, _ => false); break;
                case "vector": RandomHelper.RandomRange(float3.Zero, float3.One, _ => false); break;
                case "direction": RandomHelper.RandomDirection(_ => false, Axis.X | Axis.Z); break;
                default: RandomHelper.RandomPositionByBounds(new BoundingSphere(float3.Zero, 2f), _ => false); break;
            }
        }));
    }

    [Fact]
    public void Draws_without_a_test_or_without_axes_are_single_or_none()
    {
        Assert.Equal(1, CountDraws(() => RandomHelper.RandomRange(0f, 1f)));
        Assert.Equal(0, CountDraws(() => Assert.Equal(float3.Zero, RandomHelper.RandomDirection(Axis.None))));
        var previous = Rng.Source;
        Rng.Source = new CountingSource();
        try
        {
            var p = RandomHelper.RandomPositionByBounds(new BoundingSphere(new float3(1, 0, 0), 2f));
            // With float draws at their upper end the point lies a full radius of 2 from the
            // centre, whatever its direction.
            Assert.Equal(2f, (p - new float3(1, 0, 0)).Length(), 5);
            Assert.Equal(-3, RandomHelper.RandomOpposite(3));
        }
        finally { Rng.Source = previous; }
    }

    /// <summary>
    /// Ceil goes towards positive infinity for negative values too: -1.239 at one decimal is -12.39
    /// tenths, which rises to -12 and gives -1.2. Step uses the fixed edge 0.5 and counts the edge
    /// itself as reached; its rows ignore the digits.
    /// </summary>
    [Theory]
    [InlineData("ceil", 1.231f, 2, 1.24f)]
    [InlineData("floor", 1.239f, 2, 1.23f)]
    [InlineData("ceil", -1.239f, 1, -1.2f)]
    [InlineData("step", 0.5f, 0, 1f)]
    [InlineData("step", 0.49f, 0, 0f)]
    public void FloatHelper_rounds_to_decimals_and_steps(string op, float value, int digits, float expected)
    {
        var result = op switch
        {
            "ceil" => FloatHelper.Ceil(value, digits),
            "floor" => FloatHelper.Floor(value, digits),
            _ => FloatHelper.Step(value, 0.5f),
        };
        Assert.Equal(expected, result, 5);
    }

    [Fact]
    public void Range_tests_include_both_ends_and_index_tests_exclude_the_count()
    {
        Assert.True(IntHelper.IsValidRange(5, 0, 5));
        Assert.False(new List<int> { 1, 2, 3, 4, 5 }.IsValidIndex(5));
        Assert.True(new[] { 1 }.IsValidIndex(0));
        Assert.Null(new List<string>().GetRandom());
        // Only X and Z are clamped: -1 rises to 0 and 9 falls to 2, while Y keeps its 5 although
        // its upper limit is 1.
        Assert.Equal(new float3(0, 5, 2), VectorHelper.Clamp(new float3(-1, 5, 9), float3.Zero, new float3(1, 1, 2), Axis.X | Axis.Z));
    }

    /// <summary>
    /// Both members are private to the base, and reflection on Derived does not list a base type's
    /// private members. The helper has to search the base types as well to find them.
    /// </summary>
    private class Base
    {
        private int _secret = 3;
        private string Hidden(int n) => $"hidden {n + _secret}";
    }

    private sealed class Derived : Base { }

    [Fact]
    public void ReflectionHelper_finds_private_members_of_a_base_and_names_what_it_missed()
    {
        var obj = new Derived();
        // The argument 2 plus the initial 3 in the private field gives 5.
        Assert.Equal("hidden 5", ReflectionHelper.InvokeMethod<string>(obj, "Hidden", 2));
        ReflectionHelper.SetFieldValue(obj, "_secret", 10);
        Assert.Equal(10, ReflectionHelper.GetFieldValue<int>(obj, "_secret"));

        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ReflectionHelper.InvokeMethod(obj, "Missing"));
        Assert.Equal("methodName", e.ParamName);
        // The message names the object's own type, not the base type that the search also covers.
        Assert.StartsWith($"Method Missing was not found in Type {typeof(Derived).FullName}", e.Message);
        Assert.Throws<ArgumentNullException>(() => ReflectionHelper.GetFieldValue<int>(null!, "_secret"));
    }

    private sealed class Marker : Component { }

    [Fact]
    public void FindObjectOfType_with_inactive_included_finds_the_only_inactive_match_under_the_first_root()
    {
        using var rt = new HeadlessRuntime();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        var marker = child.AddComponent<Marker>();
        child.SetActive(false);
        var probe = new SceneObject("Probe").AddComponent<Marker>();
        // The probe is removed at once, so it can't be the match itself. It serves only as the
        // argument from which the search is called.
        SceneObject.DestroyNow(probe.SceneObject);

        Assert.Same(marker, ComponentHelper.FindObjectOfType<Marker>(probe, includeInactive: true));
        Assert.Null(ComponentHelper.FindObjectOfType<Marker>(probe, includeInactive: false));
        // The search starts at the component's own object, so the marker finds itself, but only
        // when inactive objects count.
        Assert.Same(marker, ComponentHelper.GetComponentInParent<Marker>(marker, includeInactive: true));
        Assert.Null(ComponentHelper.GetComponentInParent<Marker>(marker, includeInactive: false));
    }

    [Fact]
    public void CloneTransform_copies_the_chosen_parts_in_the_chosen_space()
    {
        using var rt = new HeadlessRuntime();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new float3(10, 0, 0);
        var target = new SceneObject("Target");
        // Passing false keeps the local values as they are, so the target's world position is the
        // parent's plus its own.
        target.Transform.SetParent(parent.Transform, false);
        target.Transform.LocalPosition = new float3(1, 2, 3);
        target.Transform.LocalScale = new float3(2, 2, 2);
        var copy = new SceneObject("Copy");

        // In world space the X position is 10 + 1 = 11; copying the local value would have given
        // 1.
        TransformHelper.CloneTransform(copy.Transform, target.Transform, TransformConstraint.Position | TransformConstraint.Scale, Space.World);
        Assert.Equal(new float3(11, 2, 3), copy.Transform.Position);
        Assert.Equal(new float3(2, 2, 2), copy.Transform.LocalScale);

        TransformHelper.ResetTransform(copy.Transform);
        // The copy has no parent, so resetting its local values also puts it at the world origin.
        Assert.Equal(float3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(float3.One, copy.Transform.LocalScale);
    }
}
