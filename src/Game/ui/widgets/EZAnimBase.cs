using Engine.Core;

/// <summary>
/// An interface animation that can be snapped to its start or end and played either way. The base
/// does nothing and never calls a completion; the concrete animations override it.
/// </summary>
public class EZAnimBase : Component
{
    public bool isIgnoreTimeScale;

    public virtual void SetToStart() { }

    public virtual void SetToEnd() { }

    public virtual void Play() => Play(null);

    public virtual void InversePlay() => InversePlay(null);

    public virtual void Play(Action? onComplete) { }

    public virtual void InversePlay(Action? onComplete) { }
}
