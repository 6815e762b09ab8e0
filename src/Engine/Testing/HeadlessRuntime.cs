using Engine.Core;
using Engine.Input;
using Engine.Settings;

namespace Engine.Testing;

/// <summary>
/// A runtime for tests and benchmarks: in-memory settings (or a given folder), a fixed 1/60 s
/// clock, a scripted pointer and keyboard. No window, no wall clock.
/// </summary>
public sealed class HeadlessRuntime : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public HeadlessRuntime(string? dataFolder = null, string? contentRoot = null, int width = 540, int height = 960)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Settings = dataFolder == null ? StoredSettings.InMemory() : StoredSettings.Open(dataFolder),
            DataFolder = dataFolder,
            ContentRoot = contentRoot,
            ScreenWidth = width,
            ScreenHeight = height,
        });
    }

    public Runtime Runtime { get; }

    public float2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    /// <summary>Steps <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    public void PointerDown(float x, float y)
    {
        PointerPosition = new float2(x, y);
        PointerPressed = true;
        Runtime.Input.SetPointer(PointerPosition, true);
    }

    public void PointerMove(float x, float y)
    {
        PointerPosition = new float2(x, y);
        Runtime.Input.SetPointer(PointerPosition, PointerPressed);
    }

    public void PointerUp()
    {
        PointerPressed = false;
        Runtime.Input.SetPointer(PointerPosition, false);
    }

    public void PointerUp(float x, float y)
    {
        PointerPosition = new float2(x, y);
        PointerUp();
    }

    /// <summary>Press, step one frame, release, step one frame.</summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Press at one point, move there in <paramref name="frames"/> steps, release.</summary>
    public void Drag(float2 from, float2 to, int frames = 10)
    {
        PointerDown(from.X, from.Y);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = float2.Lerp(from, to, i / (float)frames);
            PointerMove(p.X, p.Y);
            Step();
        }
        PointerUp();
        Step();
    }

    public void KeyDown(Key key) => Runtime.Input.SetKey(key, true);

    public void KeyUp(Key key) => Runtime.Input.SetKey(key, false);

    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Types the characters as one frame's keyboard text and steps that frame.</summary>
    public void Type(string text)
    {
        foreach (var c in text) Runtime.Input.TypeCharacter(c);
        Step();
    }

    public void Dispose() => Runtime.Dispose();
}
