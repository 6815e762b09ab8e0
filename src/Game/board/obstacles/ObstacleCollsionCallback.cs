using Engine.Core;
using Engine.Events;

/// <summary>Relay on an obstacle's collider: blast and rocket objects raise it with themselves when they touch it.</summary>
public sealed class ObstacleCollsionCallback : Component
{
    public readonly SerializableEvent<object?> OnTriggerEnter = new();
}
