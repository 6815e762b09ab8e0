using Engine.Events;

namespace QuorvGames;

/// <summary>A value tween whose value goes to an event bound by the scene; without the event nothing is raised.</summary>
public class EZAnimEngineEvent<T> : EZAnim<T>
{
    public SerializableEvent<T>? EngineAnimationCallBack;

    protected void Raise(T value) => EngineAnimationCallBack?.Invoke(value);
}
