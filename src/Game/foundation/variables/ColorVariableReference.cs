using Engine.Mathematics;

/// <summary>A shared runtime colour, all zero whenever the asset is loaded.</summary>
public class ColorVariableReference : VariableReference<Color>
{
}
