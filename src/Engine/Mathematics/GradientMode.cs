namespace Engine.Mathematics;

public enum GradientMode
{
    /// <summary>Blend linearly between the neighbouring keys.</summary>
    Blend,

    /// <summary>Hold each key's value up to its time: the first key at or after the position wins.</summary>
    Fixed,
}
