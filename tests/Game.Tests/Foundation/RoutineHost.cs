using Engine.Core;

namespace Game.Tests.Foundation;

/// <summary>A bare component that hosts routines in tests.</summary>
public sealed class RoutineHost : Component
{
    public static RoutineHost Create() => new SceneObject("host").AddComponent<RoutineHost>();
}
