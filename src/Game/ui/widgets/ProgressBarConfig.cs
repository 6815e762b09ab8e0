namespace Zentrel.GUI;

/// <summary>How a progress bar shows its value and how long a change animates.</summary>
[Serializable]
public struct ProgressBarConfig
{
    /// <summary>The bar's object stays active once the bar is created.</summary>
    public bool showByDefault;

    /// <summary>Scale the animation time by the new position in the range.</summary>
    public bool modifiedAnimationDuration;

    /// <summary>With the former, scale by one minus that position.</summary>
    public bool inverseAnimationDuration;

    /// <summary>Show the maximum minus the value.</summary>
    public bool inverseValue;

    /// <summary>Seconds of an animated change; 0 or less shows changes at once.</summary>
    public float animationDuration;

    public ProgressBarConfig(bool showByDefault, bool modifiedAnimationDuration, bool inverseAnimationDuration, bool inverseValue, float animationDuration)
    {
        this.showByDefault = showByDefault;
        this.modifiedAnimationDuration = modifiedAnimationDuration;
        this.inverseAnimationDuration = inverseAnimationDuration;
        this.inverseValue = inverseValue;
        this.animationDuration = animationDuration;
    }

    /// <summary>The time a change to a position <paramref name="p"/> (0..1) of the range animates.</summary>
    public readonly float AnimationTime(float p)
    {
        if (!modifiedAnimationDuration) return animationDuration;
        return animationDuration * (inverseAnimationDuration ? 1f - p : p);
    }
}
