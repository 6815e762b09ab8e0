using Raylib_cs;

namespace Desktop.Haptics;

/// <summary>Feels the haptics package's pulses on the first gamepad, when one is plugged in.</summary>
public sealed class GamepadRumble : IHapticRumble
{
    private const int Gamepad = 0;

    public void Rumble(float lowFrequency, float highFrequency, float seconds)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return;
        Raylib.SetGamepadVibration(Gamepad, Math.Clamp(lowFrequency, 0f, 1f), Math.Clamp(highFrequency, 0f, 1f), Math.Max(0f, seconds));
    }
}
