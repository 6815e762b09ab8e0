/*
 * Tests the animator's named parameters: their defaults, access by name or hashed id, misuse and
 * order. The tests that read or write values start from WithParameters, which adds one parameter
 * of each kind. Misuse shows up in two ways: a wrong name or kind while setting or getting logs a
 * warning and carries on, whereas adding a name twice throws.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Logging;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    /// <summary>
    /// Speed and Open get defaults that differ from zero and false, so a default that is ignored
    /// shows up. The order of the calls is also the index order that GetParameter uses.
    /// </summary>
    private static Animator WithParameters()
    {
        var animator = new SceneObject("panel").AddComponent<Animator>();
        animator.AddParameter(new AnimatorControllerParameter("Speed", AnimatorControllerParameterType.Float) { DefaultFloat = 1.5f });
        animator.AddParameter("Step", AnimatorControllerParameterType.Int);
        animator.AddParameter(new AnimatorControllerParameter("Open", AnimatorControllerParameterType.Bool) { DefaultBool = true });
        animator.AddParameter("Show", AnimatorControllerParameterType.Trigger);
        return animator;
    }

    [Fact]
    public void Each_kind_starts_at_its_default_and_is_set_and_read_by_name_or_id()
    {
        var animator = WithParameters();
        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        Assert.Equal(0, animator.GetInteger("Step"));
        Assert.True(animator.GetBool("Open"));
        Assert.False(animator.IsTriggerSet("Show"));

        animator.SetFloat("Speed", 2f);
        // Writing by id and reading by name, and the reverse for Speed, shows that both reach the
        // same value.
        animator.SetInteger(Animator.StringToHash("Step"), 3);
        animator.SetBool("Open", false);
        animator.SetTrigger("Show");

        Assert.Equal(2f, animator.GetFloat(Animator.StringToHash("Speed")));
        Assert.Equal(3, animator.GetInteger("Step"));
        Assert.False(animator.GetBool("Open"));
        Assert.True(animator.IsTriggerSet(Animator.StringToHash("Show")));

        _headless.Step(3);   // nothing consumes a trigger on its own
        Assert.True(animator.IsTriggerSet("Show"));
        animator.ResetTrigger("Show");
        Assert.False(animator.IsTriggerSet("Show"));
    }

    [Fact]
    public void A_missing_parameter_or_one_of_another_kind_is_warned_about_and_changes_nothing()
    {
        var animator = WithParameters();
        using var log = new CaptureSink();

        animator.SetBool("Speed", true);
        animator.SetTrigger("Hide");

        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        Assert.Equal(0f, animator.GetFloat("Missing"));
        // The three warnings come from setting Speed as a bool, setting the unknown trigger Hide
        // and reading the unknown float Missing, which gives 0.
        Assert.Equal(3, log.Count(LogType.Warning));
        Assert.Contains("\"Speed\" is a Float", log.Messages(LogType.Warning).First());
        Assert.Contains("\"Hide\" does not exist", log.Messages(LogType.Warning).ElementAt(1));
    }

    [Fact]
    public void Parameters_keep_their_order_and_a_repeated_name_is_refused()
    {
        var animator = WithParameters();

        Assert.Equal(new[] { "Speed", "Step", "Open", "Show" }, animator.Parameters.Select(p => p.Name));
        Assert.Equal(AnimatorControllerParameterType.Trigger, animator.GetParameter(3).Type);
        // The name alone decides: Open is refused even with another type, and the count stays at
        // four.
        Assert.Throws<ArgumentException>(() => animator.AddParameter("Open", AnimatorControllerParameterType.Trigger));
        Assert.Equal(4, animator.ParameterCount);
    }

    /// <summary>
    /// Pinning the number guards ids kept outside the process. A hash such as string.GetHashCode,
    /// which is seeded anew for each process, would fail here.
    /// </summary>
    [Fact]
    public void A_name_s_id_is_fixed_across_runs() => Assert.Equal(-1780770210, Animator.StringToHash("Show"));
}
