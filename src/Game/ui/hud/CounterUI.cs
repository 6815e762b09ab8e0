/*
 * Displays a small number on a frame that unfolds from zero height, with its graphics fading in
 * only after the unfold ends. Show and Hide both drive the pivot's vertical scale through
 * TweenHeight and first kill the tween running on it, so a later call takes over from an earlier
 * one. UpdateText changes the number independently of that, and the level start event sets the
 * frame's sprite.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;

/// <summary>A turn counter (the freeze booster's) that unfolds vertically when shown and folds away when hidden.</summary>
public sealed class CounterUI : Component
{
    public const float FoldDuration = 0.5f;
    public const float FadeInDuration = 0.25f;

    public LevelTypeDefinerSO? levelTypeDefinerSO;
    public EZAnimBase? textAnim;
    public Text? counterText;
    public Image? fillImage;
    public Image? counterImage;

    /// <summary>The largest count shown.</summary>
    public int maxCount = 3;

    public CanvasGroupVisibility? visibility;
    public RectTransform? pivot;
    public AnimationCurve? showAnimationCurve;
    /// <summary>
    /// Graphics faded in after the unfold; CounterHudBuilder lists the frame here as well as in
    /// counterImage.
    /// </summary>
    public Image[] images = Array.Empty<Image>();

    protected override void Awake() => LevelController.OnStartLevel += HandleOnStartLevel;

    /// <summary>
    /// The event is static and would otherwise keep a destroyed counter alive and go on calling it.
    /// </summary>
    protected override void OnDestroy() => LevelController.OnStartLevel -= HandleOnStartLevel;

    /// <summary>The counter's frame follows the running level's type.</summary>
    public void HandleOnStartLevel()
    {
        if (LevelController.Instance is not { } level || counterImage == null) return;
        var definer = levelTypeDefinerSO?.GetLevelDefineByLevelType(level.currentLevelSO.levelType);
        if (definer != null) counterImage.Sprite = definer.counterBar;
    }

    public void Show()
    {
        SetContentAlpha(0f);
        if (pivot != null)
        {
            Tween.Kill(pivot);
            var scale = pivot.LocalScale;
            // Only the height folds; the depth scale is kept so the rectangle stays invertible for hit tests.
            pivot.LocalScale = new float3(scale.X, 0f, scale.Z);
            var unfold = TweenHeight(pivot, 1f).OnComplete(FadeContentIn);
            if (showAnimationCurve != null) unfold.SetEase(showAnimationCurve);
        }
        visibility?.Show();
    }

    public void Hide()
    {
        if (pivot == null)
        {
            visibility?.HideImmediately();
            return;
        }
        Tween.Kill(pivot);
        // The group is hidden only when the fold completes; hiding it at once would make the fold
        // invisible.
        TweenHeight(pivot, 0f).OnComplete(() => visibility?.HideImmediately());
    }

    /// <summary>Shows <paramref name="count"/> clamped to 0..<see cref="maxCount"/>; <paramref name="isImmediate"/> changes nothing.</summary>
    public void UpdateText(int count, bool isImmediate)
    {
        // Math.Clamp throws when its maximum is below its minimum, so a negative maxCount is
        // raised to 0. With maxCount 3, a count of 5 shows as 3 and -1 as 0.
        if (counterText != null)
            counterText.Value = Math.Clamp(count, 0, Math.Max(0, maxCount)).ToString(CultureInfo.InvariantCulture);
        textAnim?.Play();
    }

    /// <summary>
    /// Reads the scale afresh at each step, so x and z keep their current values while y moves. The
    /// rectangle is passed as the tween's target, which lets Tween.Kill(pivot) stop it.
    /// </summary>
    private static TweenHandle TweenHeight(RectTransform rect, float height) =>
        Tween.To(rect, () => rect.LocalScale.Y, y =>
        {
            var s = rect.LocalScale;
            rect.LocalScale = new float3(s.X, y, s.Z);
        }, height, FoldDuration);

    private void FadeContentIn()
    {
        foreach (var image in images)
            if (image != null) FadeGraphic(image, 1f);
        if (counterText != null) FadeGraphic(counterText, 1f);
    }

    private void SetContentAlpha(float alpha)
    {
        foreach (var image in images)
            if (image != null) SetAlpha(image, alpha);
        if (counterText != null) SetAlpha(counterText, alpha);
    }

    private static void FadeGraphic(Graphic g, float alpha)
    {
        Tween.Kill(g);
        g.TweenAlpha(alpha, FadeInDuration);
    }

    private static void SetAlpha(Graphic g, float alpha)
    {
        // A fade still running would overwrite the alpha set below.
        Tween.Kill(g);
        g.Color = g.Color.WithAlpha(alpha);
    }
}
