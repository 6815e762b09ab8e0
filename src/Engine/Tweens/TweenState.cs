namespace Engine.Tweens;

/// <summary>Life of a pooled tween object.</summary>
internal enum TweenState
{
    Pooled,
    Active,
    Finished,
}
