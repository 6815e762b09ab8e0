using Engine.Core;

namespace Engine.Input;

/// <summary>Static view of the current runtime's pointer and keyboard, for game code.</summary>
public static class Pointer
{
    private static InputState State => Runtime.Current?.Input ?? throw new InvalidOperationException("No runtime is running.");

    public static float2 Position => State.PointerPosition;

    public static bool Held => State.PointerHeld;

    public static bool Down => State.PointerDown;

    public static bool Up => State.PointerUp;

    /// <summary>A text field is taking typed keys: letter shortcuts should not act on them.</summary>
    public static bool IsTyping => State.IsTyping;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
