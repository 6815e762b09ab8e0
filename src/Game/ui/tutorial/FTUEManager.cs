using Engine.Core;

/// <summary>Marks the tutorial's root in the scene; the steps run on their own.</summary>
public sealed class FTUEManager : Component
{
}
