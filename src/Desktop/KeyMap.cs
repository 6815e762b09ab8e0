/*
 * Carries keyboard input to the engine by two independent paths: held keys go through a pair table
 * built once, while typed text drains the window's character queue and bypasses that table.
 */
using Engine.Input;
using RKey = Raylib_cs.KeyboardKey;

namespace Desktop;

/// <summary>Copies the state of the keys the game reads from the window into the engine.</summary>
public static class KeyMap
{
    private static readonly (Key Engine, RKey Window)[] Keys = Build();

    public static void Feed(InputState input)
    {
        foreach (var (engine, window) in Keys) input.SetKey(engine, Raylib_cs.Raylib.IsKeyDown(window));
    }

    /// <summary>Queues the characters typed since the window's last poll; the engine hands them to the next frame.</summary>
    public static void FeedTyped(InputState input)
    {
        int codepoint;
        // Zero means the queue is empty and ends the loop.
        while ((codepoint = Raylib_cs.Raylib.GetCharPressed()) > 0)
        {
            // ConvertFromUtf32 throws on surrogates and on values past 0x10FFFF, so those are
            // dropped and draining goes on.
            if (codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) continue;
            // A code point above 0xFFFF arrives as two calls: 0x1F600 gives 0xD83D, then 0xDE00.
            foreach (var c in char.ConvertFromUtf32(codepoint)) input.TypeCharacter(c);
        }
    }

    private static (Key, RKey)[] Build()
    {
        var list = new List<(Key, RKey)>();
        // Pairs by offset, so both enums must number each run consecutively in the same order:
        // Key.A + 2 pairs with RKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, RKey.A + (k - Key.A)));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) list.Add((k, RKey.Zero + (k - Key.Alpha0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, RKey.F1 + (k - Key.F1)));
        list.AddRange(new[]
        {
            (Key.Space, RKey.Space), (Key.Enter, RKey.Enter), (Key.Escape, RKey.Escape), (Key.Backspace, RKey.Backspace),
            (Key.Tab, RKey.Tab), (Key.LeftShift, RKey.LeftShift), (Key.RightShift, RKey.RightShift),
            (Key.LeftControl, RKey.LeftControl), (Key.RightControl, RKey.RightControl),
            (Key.Up, RKey.Up), (Key.Down, RKey.Down), (Key.Left, RKey.Left), (Key.Right, RKey.Right),
            (Key.Backslash, RKey.Backslash),
        });
        return list.ToArray();
    }
}
