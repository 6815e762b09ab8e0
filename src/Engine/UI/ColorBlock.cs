using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The colours a selectable lays over its target graphic. The normal colour is the tint while it is
/// usable; a colour multiplier scales it.
/// </summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    public ColorBlock()
    {
    }

    public static ColorBlock DefaultColorBlock => new();

    public Color NormalColor { get; set; } = Color.white;

    public float ColorMultiplier { get; set; } = 1f;

    public readonly bool Equals(ColorBlock other) => NormalColor == other.NormalColor && ColorMultiplier == other.ColorMultiplier;

    public override readonly bool Equals(object? obj) => obj is ColorBlock other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(NormalColor, ColorMultiplier);

    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);

    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}
