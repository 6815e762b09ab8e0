using Engine.Core;

/// <summary>Whatever a board cell holds: a piece on the lower board, an obstacle on the upper one.</summary>
public abstract class BaseItem : Component
{
}
