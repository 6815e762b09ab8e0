/// <summary>A device that can rumble (a gamepad), plugged into the haptics package by the host.</summary>
public interface IHapticRumble
{
    /// <param name="lowFrequency">Strength of the heavy motor, 0 … 1.</param>
    /// <param name="highFrequency">Strength of the light motor, 0 … 1.</param>
    /// <param name="seconds">How long; 0 with both strengths 0 stops the rumble.</param>
    void Rumble(float lowFrequency, float highFrequency, float seconds);
}
