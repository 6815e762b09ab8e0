/*
 * Pulses the alpha of the obstacle's mesh materials and label canvas towards 0.3 and back until
 * stopped. PlayFadeLoopAnim and StopFadeLoopAnim pair up through isPlayingFadeAnim, so a repeated
 * call does nothing. Stopping puts back the materials recorded in Awake, then reapplies the health
 * colour.
 */
using Engine.Rendering;
using Engine.Tweens;

/// <summary>The warning flash of an obstacle that threatens the bottom row.</summary>
public sealed partial class Obstacle
{
    private const float FlashAlpha = 0.3f;

    /// <summary>
    /// Seconds for one leg of the yoyo: 0.5 out and 0.5 back make a 1-second pulse.
    /// </summary>
    private const float FlashHalfPeriod = 0.5f;

    public bool IsPlayingFadeAnim => isPlayingFadeAnim;

    public void PlayFadeLoopAnim()
    {
        if (isPlayingFadeAnim) return;
        foreach (var renderer in _fadeMeshRenderers)
        {
            var material = renderer.Material;
            SetMaterialToFadeMode(material);
            Tween.ToAlpha(material, () => material.Color, c => material.Color = c, FlashAlpha, FlashHalfPeriod)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        if (canvasGroup != null) FadeCanvas(FlashAlpha, FlashHalfPeriod).SetLoops(-1, LoopType.Yoyo);
        isPlayingFadeAnim = true;
    }

    public void StopFadeLoopAnim()
    {
        if (!isPlayingFadeAnim) return;
        // Awake fills originalMaterials in renderer order, so index i pairs them. The tween is
        // killed before the swap, while the renderer still leads to its target.
        for (var i = 0; i < _fadeMeshRenderers.Length; i++)
        {
            var renderer = _fadeMeshRenderers[i];
            if (renderer.HasOwnMaterial && renderer.SharedMaterial != null) Tween.Kill(renderer.SharedMaterial);
            renderer.SharedMaterial = originalMaterials[i];
        }
        var mapper = ColorMapper.Instance;
        // Must follow the restore, which would otherwise overwrite the block's colour.
        if (mapper != null && mapper.CanMapColor(ObstacleUI.Health)) SetColor(mapper.GetColor(ObstacleUI.Health));
        if (canvasGroup != null)
        {
            Tween.Kill(canvasGroup);
            FadeCanvas(1f, 0.01f);
        }
        isPlayingFadeAnim = false;
    }

    public static void SetMaterialToFadeMode(Material material)
    {
        material.SetFloat("_RenderingMode", 2f);
        material.SetFloat("_SrcBlend", 1f);
        material.SetFloat("_DstBlend", 10f);
        material.SetFloat("_ZWrite", 1f);
        material.EnableKeyword("_ALPHAPREMULTIPLY_ON");
        material.RenderQueue = Material.TransparentQueue;
    }

    /// <summary>
    /// The group is the tween's target, so Tween.Kill(canvasGroup) ends it; callers check for null
    /// first.
    /// </summary>
    private TweenHandle FadeCanvas(float alpha, float duration)
    {
        var group = canvasGroup!;
        return Tween.To(group, () => group.Alpha, a => group.Alpha = a, alpha, duration).SetEase(Ease.Linear);
    }
}
