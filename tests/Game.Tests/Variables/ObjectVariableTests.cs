/*
 * Checks variables that hold object references: generic values, data assets, hashtable bundles,
 * scene objects and animation curves. Tests that need the engine open a HeadlessRuntime first,
 * create the variable through DataAsset.Create, then watch two channels: onValueChanged for change
 * events and a CaptureSink for logged exceptions. Typed reads that fail are expected to give a
 * default and a log entry instead of throwing.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using Engine.Testing;

namespace Game.Tests.Variables;

public class ObjectVariableTests
{
    [Fact]
    public void A_generic_reference_hands_out_its_value_by_type_and_logs_a_wrong_one()
    {
        using var rt = new HeadlessRuntime();
        using var log = new CaptureSink();
        var slot = DataAsset.Create<GenericVariableReference>();

        Assert.Equal(0, slot.Get<int>());
        slot.Set(5);
        Assert.Equal(5, slot.Get<int>());
        Assert.Null(slot.Get<string>());
        // The count spans the whole test: two exceptions come from three reads, of which only the
        // matching Get<int> after Set(5) returns a stored value.
        Assert.Equal(2, log.Count(LogType.Exception));
    }

    [Fact]
    public void A_data_asset_variable_reads_an_asset_of_another_type_as_none_with_a_logged_exception()
    {
        using var rt = new HeadlessRuntime();
        using var log = new CaptureSink();
        var slot = DataAsset.Create<DataAssetVariable>();
        Assert.Null(slot.Get<IntVariable>());

        var level = DataAsset.Create<IntVariable>();
        slot.Set(level);
        Assert.Same(level, slot.Get<IntVariable>());
        Assert.Null(slot.Get<FloatVariable>());
        // The empty read and the mismatched read together log once, so an empty slot and a wrong
        // type are not reported alike.
        Assert.Equal(1, log.Count(LogType.Exception));
    }

    [Fact]
    public void A_bundle_variable_makes_its_bundle_on_first_use_and_lets_it_go_on_clear()
    {
        using var rt = new HeadlessRuntime();
        var bundle = DataAsset.Create<HashtableBundleVariableReference>();
        var raised = 0;
        bundle.onValueChanged += _ => raised++;

        Assert.False(bundle.Contains("score"));
        // Kept so the check after ClearAll can prove that a new bundle instance replaces this one.
        var first = bundle.value;
        bundle.AddData("score", 1);
        bundle.AddData("score", 2);
        Assert.Equal(2, bundle.GetData<int>("score"));
        Assert.True(bundle.TryGetData<int>("score", out var score) && score == 2);

        bundle.ClearAll();
        Assert.Equal(0, bundle.GetData<int>("score"));
        Assert.NotSame(first, bundle.value);
        // Covers creation on first use, both AddData calls and ClearAll: none of them counts as a
        // value change.
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_scene_object_variable_treats_a_destroyed_object_as_none()
    {
        using var rt = new HeadlessRuntime();
        var target = DataAsset.Create<SceneObjectVariableReference>();
        var obj = new SceneObject("Gate");
        target.value = obj;
        SceneObject.DestroyNow(obj);
        var raised = false;
        // Subscribed after the destruction, so only the null assignment is observed; it must
        // compare equal to the destroyed object still held.
        target.onValueChanged += _ => raised = true;

        target.value = null;

        Assert.False(raised);
    }

    [Fact]
    public void Curves_with_the_same_keys_are_equal()
    {
        using var rt = new HeadlessRuntime();
        var curve = DataAsset.Create<AnimationCurveVariableReference>();
        curve.value = Engine.Animation.AnimationCurve.Linear(0, 0, 1, 1);
        var raised = 0;
        curve.onValueChanged += _ => raised++;

        curve.value = Engine.Animation.AnimationCurve.Linear(0, 0, 1, 1);
        Assert.Equal(0, raised);
        // Only the last argument differs, 2 instead of 1, which is enough to make the curves
        // unequal and raise once.
        curve.value = Engine.Animation.AnimationCurve.Linear(0, 0, 1, 2);
        Assert.Equal(1, raised);
    }
}
