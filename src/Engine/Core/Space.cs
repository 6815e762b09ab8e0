namespace Engine.Core;

/// <summary>Whether a pose is read or written in world space or relative to the parent.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
