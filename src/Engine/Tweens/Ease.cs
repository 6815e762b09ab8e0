namespace Engine.Tweens;

/// <summary>
/// Shapes of a tween's progress over one loop. A new tween uses <see cref="TweenDefaults.Ease"/>
/// (<see cref="OutQuad"/>) until one is set.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,

    /// <summary>
    /// Marks a setting whose progress is shaped by an animation curve instead. As an ease on its own
    /// it runs linearly; give the curve with <see cref="TweenHandle.SetEase(Animation.AnimationCurve)"/>.
    /// </summary>
    Custom,
}
