using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Zentrel.Helpers;

/// <summary>Small operations on numbers, texts, colours, fades, scroll views and collections used across the game.</summary>
public static class ExtensionMethods
{
    private const string ShortFormat = "0.##";
    private const string GroupedFormat = "#,0";

    private static readonly (double Bound, double Divisor, string Suffix)[] Suffixes =
    {
        (1e15, 1e15, "Q"),
        (1e12, 1e12, "T"),
        (1e9, 1e9, "B"),
        (1e6, 1e6, "M"),
        (1e4, 1e3, "K"),
    };

    /// <summary>
    /// Short text of a whole number: only its four leading digits count (never rounded up), so
    /// 12 345 reads "12.34K" and 999 999 reads "999.9K". Negative numbers read "0".
    /// </summary>
    public static string ToRoundedText(this int number)
    {
        if (number < 0) return "0";
        var k = (int)Math.Max(0d, Math.Log10(number) - 3d);
        var p = (ulong)Math.Pow(10d, k);
        var v = (ulong)number / p * p;
        foreach (var (bound, divisor, suffix) in Suffixes)
            if (v >= bound) return (v / divisor).ToString(ShortFormat, CultureInfo.CurrentCulture) + suffix;
        return v.ToString(GroupedFormat, CultureInfo.CurrentCulture);
    }

    /// <summary>Short text of a real number, rounded as formatted: 12 345 reads "12.35K", 999 999 reads "1000K".</summary>
    public static string ToRoundedText(this float number)
    {
        if (number < 0f) return "0";
        foreach (var (bound, divisor, suffix) in Suffixes)
            if (number >= (float)bound) return ((double)number / divisor).ToString(ShortFormat, CultureInfo.CurrentCulture) + suffix;
        return ((double)number).ToString(GroupedFormat, CultureInfo.CurrentCulture);
    }

    /// <summary>Rounded half to even, capped at <paramref name="maxValue"/>.</summary>
    public static int RoundToInt(this float value, int maxValue)
    {
        var m = (float)maxValue;
        if (Math.Min(value, m) == m) return maxValue;
        return (int)Math.Round((double)value, MidpointRounding.ToEven);
    }

    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        from2 + (value - from1) / (to1 - from1) * (to2 - from2);

    /// <summary>The element nearest to the target (the first on a tie); 0 and index −1 for an empty list.</summary>
    public static float FindClosest(this IReadOnlyList<float> numbers, float target, out int index)
    {
        index = -1;
        var best = float.PositiveInfinity;
        for (var i = 0; i < numbers.Count; i++)
        {
            var d = Math.Abs(numbers[i] - target);
            if (d < best)
            {
                index = i;
                best = d;
            }
        }
        return index == -1 ? 0f : numbers[index];
    }

    /// <summary>Cells holding an object; destroyed scene objects and components count as empty.</summary>
    public static int CountNotNull<T>(this T?[,]? array) where T : class
    {
        if (array == null) return 0;
        var count = 0;
        foreach (var cell in array)
            if (SceneObject.Exists(cell)) count++;
        return count;
    }

    /// <summary>Whether <paramref name="value"/> occurs under the comparison passed; it does not force ignoring case.</summary>
    public static bool CaseInsensitiveContains(this string text, string value, StringComparison stringComparison) =>
        text.Contains(value, stringComparison);

    /// <summary>Seconds since 1970-01-01 UTC, in local time.</summary>
    public static DateTime ToDateTime(this long timestamp) =>
        DateTime.UnixEpoch.AddSeconds(timestamp).ToLocalTime();

    public static string GetNameTruncate(this string name, int maxLetter) =>
        name.Length > maxLetter ? name[..Math.Max(0, maxLetter)] + "..." : name;

    /// <summary>A member name (exact case), a number or a comma-separated list of names; the zero value otherwise.</summary>
    public static T ToEnumOfType<T>(this string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) ? value : default;

    public static bool Approximate(this Color color, Color other, bool ignoreAlpha) =>
        Approximately(color.r, other.r) && Approximately(color.g, other.g) && Approximately(color.b, other.b)
        && (ignoreAlpha || Approximately(color.a, other.a));

    /// <summary>Red, green and blue exactly equal; alpha is not compared.</summary>
    public static bool IsEqualTo(this Color color, Color other) =>
        color.r == other.r && color.g == other.g && color.b == other.b;

    public static Color ToGrayscale(this Color color)
    {
        var g = 0.3f * color.r + 0.59f * color.g + 0.11f * color.b;
        return new Color(g, g, g, color.a);
    }

    /// <summary>Value scaled by <paramref name="brightness"/> (not clamped); the result is opaque.</summary>
    public static Color ChangeBrightness(this Color color, float brightness)
    {
        ColorHsv.RgbToHsv(color, out var h, out var s, out var v);
        var result = ColorHsv.HsvToRgb(h, s, v * brightness);
        return result.WithAlpha(1f);
    }

    public static Color ToTransparent(this Color color) => color.WithAlpha(0f);

    public static Color32 ToTransparent(this Color32 color) => color with { a = 0 };

    /// <summary>Counts the label's text from one number to another; without a format (or a null text from it) the number's own text is shown.</summary>
    public static void DOCount(this Text label, float from, float to, float duration, Func<float, string?>? formatNumberFunc = null)
    {
        var number = from;
        EngineOf(label).To(label, () => number, v =>
        {
            number = v;
            label.Value = formatNumberFunc?.Invoke(number) ?? number.ToString(CultureInfo.CurrentCulture);
        }, to, duration);
    }

    public static void FadeIn(this CanvasGroup canvasGroup, float duration, Action? callBack = null, bool isIndependentUpdate = false) =>
        Fade(canvasGroup, 1f, duration, callBack, isIndependentUpdate);

    public static void FadeOut(this CanvasGroup canvasGroup, float duration, Action? callBack = null, bool isIndependentUpdate = false) =>
        Fade(canvasGroup, 0f, duration, callBack, isIndependentUpdate);

    public static void ScaleUp(this Transform transform, float duration, Action? callback = null, float delay = 0f) =>
        ScaleTo(transform, float3.One, duration, callback, delay);

    public static void ScaleDown(this Transform transform, float duration, Action? callback = null, float delay = 0f) =>
        ScaleTo(transform, float3.Zero, duration, callback, delay);

    /// <summary>
    /// A font-size pop: jumps to <paramref name="destinationFontSize"/>, shows the text fully, settles back to
    /// <paramref name="originalFontSize"/>, then a fading ghost copy grows to the destination size and is removed.
    /// </summary>
    public static void DOFontSize(this Text text, int originalFontSize, int destinationFontSize)
    {
        var engine = EngineOf(text);
        engine.Sequence()
            .SetTarget(text)
            .Append(FontSize(engine, text, destinationFontSize, 0f))
            .Append(engine.ToAlpha(text, () => text.Color, c => text.Color = c, 1f, 0f))
            .Append(FontSize(engine, text, originalFontSize, 0.25f))
            .OnComplete(() => PlayFontSizeGhost(engine, text, destinationFontSize));
    }

    /// <summary>The normalized position that centres <paramref name="focusPoint"/> (content units from its lower-left corner) in the viewport.</summary>
    public static float2 CalculateFocusedScrollPosition(this ScrollRect scrollView, float2 focusPoint)
    {
        var content = ContentOf(scrollView);
        var viewport = content.Parent as RectTransform
            ?? throw new InvalidOperationException("The scroll view's content has no viewport rectangle above it.");
        var a = content.Rect.Size;
        var b = viewport.Rect.Size;
        var scale = new float2(content.LocalScale.X, content.LocalScale.Y);
        var p = scrollView.NormalizedPosition;
        if (scrollView.Horizontal && b.X < a.X * scale.X)
            p.X = Mathf.Clamp01((focusPoint.X * scale.X - 0.5f * b.X) / (a.X * scale.X - b.X));
        if (scrollView.Vertical && b.Y < a.Y * scale.Y)
            p.Y = Mathf.Clamp01((focusPoint.Y * scale.Y - 0.5f * b.Y) / (a.Y * scale.Y - b.Y));
        return p;
    }

    /// <summary>The normalized position that centres the item's rectangle in the viewport.</summary>
    public static float2 CalculateFocusedScrollPosition(this ScrollRect scrollView, RectTransform item)
    {
        var content = ContentOf(scrollView);
        var world = item.TransformPoint(new float3(item.Rect.Center, 0f));
        var local = content.InverseTransformPoint(world);
        var fromLowerLeft = new float2(local.X, local.Y) + content.Rect.Size * content.Pivot;
        return scrollView.CalculateFocusedScrollPosition(fromLowerLeft);
    }

    public static void FocusAtPoint(this ScrollRect scrollView, float2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollRect scrollView, RectTransform item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    /// <summary>Whether a raycast target of the UI lies under the pointer this frame.</summary>
    public static bool IsPointerOverUIObject() => EventSystem.IsPointerOverUI();

    /// <summary>
    /// Where the camera's ray through the pointer meets the plane: behind the camera for a negative
    /// distance, the ray's origin for a ray parallel to the plane.
    /// </summary>
    public static float3 ScreenPointOnPlane(this Plane plane, Camera camera)
    {
        var ray = camera.ScreenPointToRay(Pointer.Position);
        var denominator = float3.Dot(ray.Direction, plane.Normal);
        var distance = MathF.Abs(denominator) < float.Epsilon * 8f
            ? 0f
            : (-float3.Dot(ray.Origin, plane.Normal) - plane.D) / denominator;
        return ray.GetPoint(distance);
    }

    /// <summary>Sets the scaling mode of the system and of every active system below it.</summary>
    public static void ChangeParticleScalingMode(this ParticleSystem particle, ParticleScalingMode scalingMode)
    {
        particle.ScalingMode = scalingMode;
        foreach (var child in particle.GetComponentsInChildren<ParticleSystem>()) child.ScalingMode = scalingMode;
    }

    public static void ApplyRectTransformData(this RectTransform rectTransform, RectTransformData rectTransformData) =>
        rectTransformData.ApplyDataTo(rectTransform);

    /// <summary>Resets every trigger parameter of the animator; floats, integers and bools keep their values.</summary>
    public static void ResetAllTriggers(this Animator animator)
    {
        foreach (var parameter in animator.Parameters)
            if (parameter.Type == AnimatorControllerParameterType.Trigger) animator.ResetTrigger(parameter.NameHash);
    }

    private static void Fade(CanvasGroup group, float alpha, float duration, Action? callBack, bool unscaled)
    {
        EngineOf(group).Kill(group);
        var tween = group.TweenAlpha(alpha, duration).SetUnscaledTime(unscaled);
        if (callBack != null) tween.OnComplete(callBack);
    }

    private static void ScaleTo(Transform transform, float3 scale, float duration, Action? callback, float delay)
    {
        transform.KillTweens();
        var tween = transform.TweenScale(scale, duration);
        // The delay goes first: a finished zero-length tween would otherwise run its callback before waiting.
        if (delay > 0f) tween.SetDelay(delay);
        if (callback != null) tween.OnComplete(callback);
    }

    private static TweenHandle FontSize(TweenEngine engine, Text text, int size, float duration) =>
        engine.To(text, () => text.FontSize, v => text.FontSize = (int)MathF.Round(v), size, duration);

    private static void PlayFontSizeGhost(TweenEngine engine, Text text, int destinationFontSize)
    {
        var ghost = CopyText(text);
        engine.Sequence()
            .SetTarget(ghost)
            .Append(FontSize(engine, ghost, destinationFontSize, 0.4f))
            .Join(ghost.TweenAlpha(0f, 0.4f))
            .InsertCallback(0.5f, () => SceneObject.Destroy(ghost.SceneObject));
    }

    /// <summary>A copy of the text's object (rectangle and look) placed last under the same parent.</summary>
    private static Text CopyText(Text text)
    {
        var source = text.RectTransform;
        var rect = RectTransform.Create(text.SceneObject.Name, source.Parent);
        TransformHelper.CloneRectTransform(rect, source);
        rect.LocalRotation = source.LocalRotation;
        rect.LocalScale = source.LocalScale;
        rect.SceneObject.Layer = text.SceneObject.Layer;
        rect.SceneObject.Tag = text.SceneObject.Tag;
        var copy = rect.SceneObject.AddComponent<Text>();
        copy.Value = text.Value;
        copy.FontSize = text.FontSize;
        copy.Alignment = text.Alignment;
        copy.Wrap = text.Wrap;
        copy.AutoSize = text.AutoSize;
        copy.MinFontSize = text.MinFontSize;
        copy.MaxFontSize = text.MaxFontSize;
        copy.Color = text.Color;
        copy.RaycastTarget = text.RaycastTarget;
        return copy;
    }

    private static RectTransform ContentOf(ScrollRect scrollView) =>
        scrollView.Content ?? throw new InvalidOperationException("The scroll view has no content rectangle.");

    private static TweenEngine EngineOf(Component component) => component.SceneObject.Runtime.GetSystem<TweenEngine>();

    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);
}
