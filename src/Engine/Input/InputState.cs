namespace Engine.Input;

/// <summary>
/// Pointer and keyboard state. The host writes the raw state at any time; the frame loop takes a
/// snapshot at the start of each frame, from which the down/up edges of that frame are derived.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private float2 _rawPointer;
    private bool _rawPressed;
    private bool _pressedThisFrame;
    private bool _releasedThisFrame;
    private bool _previousHeld;
    private readonly List<char> _rawTyped = new();
    private char[] _typed = new char[16];
    private int _typedCount;

    /// <summary>The text field taking typed keys, if any; keyboard shortcuts stand aside while it does.</summary>
    public object? TextEntryOwner { get; private set; }

    public bool IsTyping => TextEntryOwner != null;

    public void BeginTextEntry(object owner) => TextEntryOwner = owner;

    /// <summary>Ends the entry of <paramref name="owner"/>; another field's entry that began since is kept.</summary>
    public void EndTextEntry(object owner)
    {
        if (ReferenceEquals(TextEntryOwner, owner)) TextEntryOwner = null;
    }

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public float2 PointerPosition { get; private set; }

    public float2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    public void SetPointer(float2 position, bool pressed)
    {
        _rawPointer = position;
        if (pressed && !_rawPressed) _pressedThisFrame = true;
        if (!pressed && _rawPressed) _releasedThisFrame = true;
        _rawPressed = pressed;
    }

    public void SetPointerPosition(float2 position) => _rawPointer = position;

    public void SetKey(Key key, bool down) => _rawKeys[(int)key] = down;

    /// <summary>Queues a character the keyboard produced; it reaches the game in the next frame's snapshot.</summary>
    public void TypeCharacter(char c) => _rawTyped.Add(c);

    /// <summary>The characters typed since the previous frame, in order; control keys are keys, not characters.</summary>
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    public bool GetKey(Key key) => _keys[(int)key];

    public bool GetKeyDown(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool GetKeyUp(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    internal void Snapshot()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_rawKeys, _keys, KeyCount);
        if (_rawTyped.Count > _typed.Length) _typed = new char[Math.Max(_rawTyped.Count, _typed.Length * 2)];
        _rawTyped.CopyTo(_typed);
        _typedCount = _rawTyped.Count;
        _rawTyped.Clear();
        PointerDelta = _rawPointer - PointerPosition;
        PointerPosition = _rawPointer;
        // A press and release inside one frame still yields both edges.
        PointerDown = _pressedThisFrame || (_rawPressed && !_previousHeld);
        PointerUp = _releasedThisFrame || (!_rawPressed && _previousHeld && !PointerDown);
        PointerHeld = _rawPressed;
        _previousHeld = _rawPressed;
        _pressedThisFrame = false;
        _releasedThisFrame = false;
    }
}
