/*
 * Counts in two phases around a change of the stored level. Init chooses the feature whose span
 * holds the level, restores the layout and draws the old fraction; PlayAnimation reads the level
 * again and tweens from that fraction to the new one, staying with the feature Init chose. Both
 * take the fraction from Progression and draw it through ShowProgress. A target of exactly 1
 * leads, once the tween ends, to AnnounceFeature, which moves the titles away and brings in
 * banner, name and flash. Start must have cached the title positions before the first Init, which
 * puts them back.
 */
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweens;
using Engine.UI;
using QuorvGames.Template;

/// <summary>
/// On the win panel: how far the player is toward the next unlockable feature. The win panel calls
/// <see cref="Init"/> before the level reached is raised and <see cref="PlayAnimation"/> after, so the
/// icon fills from the old progress to the new one; reaching the end announces the feature.
/// </summary>
public sealed partial class LevelProgressUI : Component
{
    public const float CountSeconds = 0.5f;
    public const float TitlesAwayY = 1200f;
    public const float TitlesAwaySeconds = 1.5f;
    public const float BannerStartY = 350f;
    public const float BannerEndY = 625f;
    public const float IconPivotY = 180f;
    public const float RiseSeconds = 1f;
    public const float FlashSeconds = 0.15f;
    public const float NamePopSeconds = 0.5f;

    public PPrefIntVariable? currentLevelIndex;
    public RectTransform? iconPivot;
    public RectTransform? iconContainer;
    public RectTransform? featureName;
    public Image? background;
    public Image? icon;
    public Image? iconFlash;
    public Text? percentageText;
    public Text? featureNameText;
    public RectTransform? newFeatureRT;
    public RectTransform? winTextRT;
    public RectTransform? levelTextRT;
    public float2 winTextRTCachePosition;
    public float2 levelTextRTCachePosition;
    public LevelProgressUIConfig[] levelProgressUIConfig = [];
    public LevelProgressUIConfig? currentConfig;
    public float currentProgression;

    /// <summary>
    /// Fraction on screen while the count runs: the tween reads its start from here and writes
    /// every step back.
    /// </summary>
    private float _shown;

    protected override void Start()
    {
        // AnnounceFeature sends both titles up to TitlesAwayY, so their resting places are kept
        // here for Reset. If Reset ran first, it would put them at the fields' default, zero.
        if (winTextRT != null) winTextRTCachePosition = winTextRT.AnchoredPosition;
        if (levelTextRT != null) levelTextRTCachePosition = levelTextRT.AnchoredPosition;
    }

    /// <summary>
    /// Read afresh at each use, so Init and PlayAnimation can see different levels; with no
    /// variable assigned it is 0.
    /// </summary>
    private int LevelReached => currentLevelIndex?.value ?? 0;

    /// <summary>The first feature whose span holds <paramref name="levelIndex"/>; none past the last.</summary>
    public LevelProgressUIConfig? GetCurrentConfig(int levelIndex)
    {
        // Null entries are skipped, and where spans overlap the earlier entry wins.
        foreach (var config in levelProgressUIConfig)
            if (config != null && IsNumberInRange(levelIndex, config.startLevel, config.endLevel)) return config;
        return null;
    }

    /// <summary>
    /// With a span of 3 to 7, levels 3 and 6 are inside and 7 is not. An empty or reversed span
    /// holds no level, so a config found this way never makes Progression divide by zero.
    /// </summary>
    public static bool IsNumberInRange(int number, int min, int max) => min <= number && number < max;

    /// <summary>
    /// Puts back what AnnounceFeature changed, except the banner, which Init hides itself.
    /// </summary>
    public void Reset()
    {
        featureName?.SceneObject.SetActive(false);
        percentageText?.SceneObject.SetActive(true);
        if (iconContainer != null) iconContainer.LocalScale = float3.One;
        if (winTextRT != null) winTextRT.AnchoredPosition = winTextRTCachePosition;
        if (levelTextRT != null) levelTextRT.AnchoredPosition = levelTextRTCachePosition;
        if (iconPivot != null) iconPivot.AnchoredPosition = float2.Zero;
    }

    public void Init()
    {
        var reached = LevelReached;
        currentConfig = GetCurrentConfig(reached);
        Reset();
        if (currentConfig == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (background != null) background.Sprite = currentConfig.icon;
        if (icon != null) icon.Sprite = currentConfig.icon;
        // Kept as the starting point of the later count, because the stored level will have moved
        // on by then.
        currentProgression = Progression(currentConfig, reached);
        ShowProgress(currentProgression);
        newFeatureRT?.SceneObject.SetActive(false);
    }

    /// <summary>Fills the icon from the progress shown at <see cref="Init"/> to the progress now; true when that completes the feature.</summary>
    public void PlayAnimation(out bool isNewContent)
    {
        if (currentConfig == null)
        {
            SceneObject.SetActive(false);
            isNewContent = false;
            return;
        }
        // The feature is not looked up again: on completion the stored level equals endLevel,
        // which already lies outside the span. For a span of 3 to 7, Init at level 6 gives 3/4 =
        // 0.75, and level 7 here gives 4/4 = 1.
        var config = currentConfig;
        var target = Progression(config, LevelReached);
        // Exact comparison works because at endLevel a number is divided by itself. The caller has
        // the answer at once, while the announcement waits for the tween to end.
        isNewContent = target == 1f;
        SoundManager.Instance?.PlaySFX(SFX.PercentCount, 1f);
        _shown = currentProgression;
        Tween.To(this, () => _shown, v =>
        {
            _shown = v;
            ShowProgress(v);
        }, target, CountSeconds).OnComplete(() =>
        {
            if (target == 1f) AnnounceFeature(config);
        });
    }

    /// <summary>
    /// The cast forces a float division; with integers, each fraction below 1 would become 0.
    /// </summary>
    private static float Progression(LevelProgressUIConfig config, int reached) =>
        (reached - config.startLevel) / (float)(config.endLevel - config.startLevel);

    /// <summary>The icon's fill and the whole per cent of <paramref name="progress"/>.</summary>
    private void ShowProgress(float progress)
    {
        if (icon != null) icon.FillAmount = progress;
        // Rounded down, so 100% appears only once the fraction reaches 1; 0.999 still reads 99%.
        if (percentageText != null)
            percentageText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Floor(progress * 100f));
    }

    private void AnnounceFeature(LevelProgressUIConfig config)
    {
        ConfettiParticleUI.Instance?.PlayFX();
        percentageText?.SceneObject.SetActive(false);
        if (featureNameText != null) featureNameText.Value = config.Name;
        winTextRT?.TweenAnchoredPositionY(TitlesAwayY, TitlesAwaySeconds);
        levelTextRT?.TweenAnchoredPositionY(TitlesAwayY, TitlesAwaySeconds);
        if (newFeatureRT != null)
        {
            newFeatureRT.SceneObject.SetActive(true);
            // Only the height is reset, since an earlier announcement leaves the banner at
            // BannerEndY and it would have no way left to rise.
            newFeatureRT.AnchoredPosition = new float2(newFeatureRT.AnchoredPosition.X, BannerStartY);
            newFeatureRT.TweenAnchoredPositionY(BannerEndY, RiseSeconds);
        }
        iconPivot?.TweenAnchoredPositionY(IconPivotY, RiseSeconds);
        iconContainer?.PunchScale(new float3(0.1f, 0.1f, 0.1f), RiseSeconds, 10, 1f);
        Flash(config);
        if (featureName != null)
        {
            featureName.SceneObject.SetActive(true);
            featureName.LocalScale = float3.Zero;
            featureName.TweenScale(1f, NamePopSeconds);
        }
    }

    /// <summary>The icon flashes once, up and down, then its overlay goes away.</summary>
    private void Flash(LevelProgressUIConfig config)
    {
        if (iconFlash == null) return;
        var flash = iconFlash;
        flash.Sprite = config.icon;
        // Starts transparent and keeps the overlay's own tint, so switching it on does not show as
        // a jump.
        flash.Color = flash.Color.WithAlpha(0f);
        flash.SceneObject.SetActive(true);
        // The fade down starts only when the fade up has ended, and the overlay is switched off
        // after both, 0.3 s in all.
        flash.TweenAlpha(1f, FlashSeconds).OnComplete(() =>
            flash.TweenAlpha(0f, FlashSeconds).OnComplete(() => flash.SceneObject.SetActive(false)));
    }
}
