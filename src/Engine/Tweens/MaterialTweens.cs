/*
 * Starts tweens that read a named material property through a getter and write it through a
 * setter, on the tween engine of the current runtime.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Tween shortcuts for material properties by name; the material is the tween's target.</summary>
public static class MaterialTweens
{
    /// <summary>
    /// The lambdas capture the property name, so each read or write looks it up on the material
    /// again.
    /// </summary>
    public static TweenHandle TweenColor(this Material material, string property, Color end, float duration) =>
        Engine().To(material, () => material.GetColor(property), v => material.SetColor(property, v), end, duration);

    public static TweenHandle TweenFloat(this Material material, string property, float end, float duration) =>
        Engine().To(material, () => material.GetFloat(property), v => material.SetFloat(property, v), end, duration);

    public static TweenHandle TweenVector(this Material material, string property, float4 end, float duration) =>
        Engine().To(material, () => material.GetVector(property), v => material.SetVector(property, v), end, duration);

    /// <summary>
    /// Resolved per call, not cached, so a tween joins whichever runtime is current; with none, it
    /// throws before a tween is made.
    /// </summary>
    private static TweenEngine Engine() =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).GetSystem<TweenEngine>();
}
