using Engine.Animation;
using Engine.Tweens;

/// <summary>Duration and shape of one animation, shared through an <see cref="AnimationConfigSO"/>.</summary>
[Serializable]
public sealed class AnimationConfig
{
    public Ease m_Ease = TweenDefaults.Ease;
    public float m_Duration = 0.5f;
    public AnimationCurve? m_Curve;

    /// <summary>True when the ease is the custom-curve marker: the curve shapes the animation instead.</summary>
    public bool isUseCustomEasing => m_Ease == Ease.Custom;

    public float duration => m_Duration;

    public Ease ease => m_Ease;

    public AnimationCurve? curve => m_Curve;
}
