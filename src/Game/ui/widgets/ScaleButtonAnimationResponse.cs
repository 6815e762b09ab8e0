using Engine.Tweens;
using Engine.UI;

/// <summary>Squeezes the button while it is held and lets it grow back on release, from wherever the scale is.</summary>
public class ScaleButtonAnimationResponse : ButtonAnimationResponse
{
    public float3 m_MouseDownScale = new(0.95f, 0.95f, 0.95f);
    public AnimationConfigSO? m_AnimationConfigSO;

    /// <summary>Only the configuration's duration counts; its ease and curve are not applied.</summary>
    private float Duration => m_AnimationConfigSO?.m_AnimationConfig.m_Duration ?? 0f;

    public override void OnPointerDown_Internal(PointerEventData eventData)
    {
        Transform.KillTweens(complete: false);
        Transform.TweenScale(m_MouseDownScale, Duration);
    }

    public override void OnPointerUp_Internal(PointerEventData eventData)
    {
        Transform.KillTweens(complete: false);
        Transform.TweenScale(float3.One, Duration);
    }
}
