using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using QuorvGames.Utils;

/// <summary>The win-progress bar: a fill rectangle whose width shows the share of obstacles broken.</summary>
public sealed class ProgressBarUI : Component
{
    /// <summary>Raised with the new fill fraction (0..1) by every animated change.</summary>
    public static event Action<float>? OnProgressChanged
    {
        add => s_onProgressChanged.Add(value);
        remove => s_onProgressChanged.Remove(value);
    }

    private static readonly ScopedEvent<Action<float>> s_onProgressChanged = new();

    public const float MaxFillDuration = 0.75f;
    public const float DefaultMaxWidth = 620f;

    /// <summary>Caption x on coin and boss levels, whose icons need the room, and on normal levels.</summary>
    public const float IconCaptionX = 12.5f;
    public const float PlainCaptionX = 1f;

    public Image? progressImage;
    public RectTransform? _fillImage;
    public LevelTypeDefinerSO? levelTypeDefinerSO;
    public Image[] levelIcon = Array.Empty<Image>();
    public float _fillSpeed = 80f;
    public float MaxWidth = DefaultMaxWidth;
    public RectTransform? levelTextRT;

    private TweenHandle _fillTween;

    /// <summary>The fill the cached tween callbacks read and write.</summary>
    private RectTransform? _tweenedFill;

    private Func<float2>? _readFillSize;

    private Action<float2>? _writeFillSize;

    protected override void Awake() => LevelController.OnStartLevel += HandleOnStartLevel;

    protected override void OnDestroy() => LevelController.OnStartLevel -= HandleOnStartLevel;

    /// <summary>Dresses the bar for the running level's type.</summary>
    public void HandleOnStartLevel()
    {
        if (LevelController.Instance is { } level) Dress(level.currentLevelSO.levelType);
    }

    /// <summary>The frame of the type; coin and boss levels show their icons beside the caption.</summary>
    public void Dress(LevelType levelType)
    {
        var definer = levelTypeDefinerSO?.GetLevelDefineByLevelType(levelType);
        // A type without a definition keeps the frame it has.
        if (progressImage != null && definer != null) progressImage.Sprite = definer.progressBar;
        var withIcons = levelType is LevelType.Coin or LevelType.Boss;
        foreach (var icon in levelIcon)
        {
            if (icon == null) continue;
            icon.SceneObject.SetActive(withIcons);
            if (withIcons && definer != null) icon.Sprite = definer.levelIcon;
        }
        if (levelTextRT != null)
            levelTextRT.AnchoredPosition = new float2(withIcons ? IconCaptionX : PlainCaptionX, levelTextRT.AnchoredPosition.Y);
    }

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
        s_onProgressChanged.Handlers?.Invoke(fillValue);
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
        _fillTween = TweenFillSize(fill, new float2(width, size.Y), duration).SetEase(Ease.OutSine);
    }

    /// <summary>A size-delta tween on <paramref name="fill"/> as TweenSizeDelta makes it, reusing its callbacks so a break allocates no closure.</summary>
    private TweenHandle TweenFillSize(RectTransform fill, float2 end, float duration)
    {
        // The callbacks read the field, not the argument: a lambda over the argument would allocate its capture on every call.
        _tweenedFill = fill;
        _readFillSize ??= ReadFillSize;
        _writeFillSize ??= WriteFillSize;
        return fill.SceneObject.Runtime.GetSystem<TweenEngine>().To(fill, _readFillSize, _writeFillSize, end, duration);
    }

    private float2 ReadFillSize() => _tweenedFill!.SizeDelta;

    private void WriteFillSize(float2 size) => _tweenedFill!.SizeDelta = size;
}
