/*
 * Holds down every value of the Key enum at once and checks that each reads as newly pressed after
 * one step.
 */
using Engine.Input;
using Engine.Testing;

namespace Engine.Tests.Core;

public class InputKeyTests
{
    [Fact]
    public void Every_key_can_be_pressed_and_read()
    {
        using var h = new HeadlessRuntime();
        foreach (var key in Enum.GetValues<Key>()) h.KeyDown(key);

        h.Step();

        Assert.All(Enum.GetValues<Key>(), key => Assert.True(h.Runtime.Input.GetKeyDown(key), key.ToString()));
    }
}
