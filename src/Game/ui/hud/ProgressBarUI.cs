using Engine.Core;
using Engine.Tweens;
using Engine.UI;

/// <summary>The win-progress bar: a fill rectangle whose width shows the share of obstacles broken.</summary>
public sealed class ProgressBarUI : Component
{
    /// <summary>Raised with the new fill fraction (0..1) by every animated change.</summary>
    public static event Action<float>? OnProgressChanged;

    public const float MaxFillDuration = 0.75f;
    public const float DefaultMaxWidth = 620f;

    public Image? progressImage;
    public RectTransform? _fillImage;
    public Image[] levelIcon = Array.Empty<Image>();
    public float _fillSpeed = 80f;
    public float MaxWidth = DefaultMaxWidth;
    public RectTransform? levelTextRT;

    private TweenHandle _fillTween;

    public void SetFillValueImmediately(float fillValue)
    {
        if (_fillImage == null) return;
        _fillTween.Kill();
        _fillImage.SizeDelta = new float2(MaxWidth * fillValue, _fillImage.SizeDelta.Y);
    }

    /// <summary>Grows the fill at <see cref="_fillSpeed"/> units per second, for at most 0.75 s; a shrinking bar jumps.</summary>
    public void SetFillValue(float fillValue)
    {
        if (_fillImage != null) StartFill(_fillImage, MaxWidth * fillValue);
        OnProgressChanged?.Invoke(fillValue);
    }

    /// <summary>Seconds the fill takes from <paramref name="currentWidth"/> to <paramref name="targetWidth"/>.</summary>
    public float FillDuration(float currentWidth, float targetWidth) =>
        Math.Clamp((targetWidth - currentWidth) / _fillSpeed, 0f, MaxFillDuration);

    private void StartFill(RectTransform fill, float width)
    {
        var size = fill.SizeDelta;
        var duration = FillDuration(size.X, width);
        // A fill still running from an earlier change would otherwise overwrite this one when it ends later.
        _fillTween.Kill();
        _fillTween = fill.TweenSizeDelta(new float2(width, size.Y), duration).SetEase(Ease.OutSine);
    }
}
