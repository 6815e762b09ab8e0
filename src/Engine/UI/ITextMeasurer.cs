namespace Engine.UI;

/// <summary>Measures laid-out text; the host supplies one backed by its font.</summary>
public interface ITextMeasurer
{
    /// <summary>Size in canvas units; <paramref name="wrapWidth"/> ≤ 0 means one line per explicit break.</summary>
    float2 Measure(string text, int fontSize, float wrapWidth);
}
