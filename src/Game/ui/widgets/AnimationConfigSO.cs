using System.Text.Json.Serialization;
using Engine.Animation;
using Engine.Assets;
using Engine.Tweens;

/// <summary>An animation config kept as a data asset, so several animations share one duration and ease.</summary>
public sealed class AnimationConfigSO : DataAsset
{
    public AnimationConfig m_AnimationConfig = new();

    [JsonIgnore]
    public bool isUseCustomEasing => m_AnimationConfig.isUseCustomEasing;

    [JsonIgnore]
    public float duration => m_AnimationConfig.duration;

    [JsonIgnore]
    public Ease ease => m_AnimationConfig.ease;

    [JsonIgnore]
    public AnimationCurve? curve => m_AnimationConfig.curve;
}
