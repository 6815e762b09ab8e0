using Engine.Mathematics;

/// <summary>An observable colour with an authored initial value.</summary>
public class ColorVariable : Variable<Color>
{
}
