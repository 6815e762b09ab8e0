/*
 * Checks which component CurrencyDisplay.Instance returns as several of them are enabled, disabled
 * or assigned to it by hand. Make builds them; the newest becomes current and the one it displaces
 * goes on a stack to be handed back later. xUnit creates a new test class instance per test, so
 * each starts with its own runtime.
 */
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Foundation;

public sealed class CurrencyDisplay : StackSingleton<CurrencyDisplay>
{
}

public sealed class StackSingletonTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private static CurrencyDisplay Make(string name) => new SceneObject(name).AddComponent<CurrencyDisplay>();

    [Fact]
    public void Disabling_the_newest_restores_the_previous()
    {
        var a = Make("a");
        var b = Make("b");
        Assert.Same(b, CurrencyDisplay.Instance);

        b.SceneObject.SetActive(false);

        Assert.Same(a, CurrencyDisplay.Instance);
    }

    [Fact]
    public void Disabling_one_that_is_not_current_leaves_the_current_one_and_drops_it_from_the_stack()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");

        // b is only on the stack (a, a, b) while c is current, so it must be removed from there;
        // otherwise disabling c would hand back the disabled b instead of a.
        b.Enabled = false;
        Assert.Same(c, CurrencyDisplay.Instance);

        c.Enabled = false;
        Assert.Same(a, CurrencyDisplay.Instance);
    }

    [Fact]
    public void Writing_an_inactive_component_with_an_empty_stack_changes_nothing()
    {
        var a = Make("a");
        a.Enabled = false; // pops the self-push: the stack is empty, a stays current
        var hidden = Make("hidden");
        hidden.SceneObject.SetActive(false); // hidden was current: hands back to a, emptying the stack
        Assert.Same(a, CurrencyDisplay.Instance);

        CurrencyDisplay.Instance = hidden;
        Assert.Same(a, CurrencyDisplay.Instance);

        CurrencyDisplay.Instance = a;
        Assert.Same(a, CurrencyDisplay.Instance);
    }

    [Fact]
    public void Writing_an_inactive_component_takes_the_next_stacked_one()
    {
        var a = Make("a");
        var b = Make("b");
        var c = Make("c"); // stack: a, a, b
        var hidden = Make("hidden");
        hidden.Enabled = false; // hidden was current: hands back to c

        hidden.SceneObject.SetActive(false);
        // The inactive hidden is not taken; the write pops the stack instead, so a, a, b yields b
        // although c is still enabled.
        CurrencyDisplay.Instance = hidden;

        Assert.Same(b, CurrencyDisplay.Instance);
        Assert.NotNull(c);
        Assert.NotNull(a);
    }
}
