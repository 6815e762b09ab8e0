/*
 * Selects whether ColorGradient.Evaluate returns its fixed colour or samples its gradient.
 */
namespace Engine.Mathematics;

public enum ColorGradientMode
{
    Color,
    Gradient,
}
