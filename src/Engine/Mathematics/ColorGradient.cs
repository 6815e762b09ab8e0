namespace Engine.Mathematics;

/// <summary>A colour setting that is either one colour or a gradient, read at a position 0..1.</summary>
public sealed class ColorGradient
{
    public ColorGradient() { }

    public ColorGradient(Color color) => this.color = color;

    public ColorGradient(Gradient gradient)
    {
        mode = ColorGradientMode.Gradient;
        this.gradient = gradient;
    }

    public ColorGradientMode mode { get; set; } = ColorGradientMode.Color;

    public Color color { get; set; } = Color.white;

    public Gradient gradient { get; set; } = new();

    public Color Evaluate(float time) => mode == ColorGradientMode.Gradient ? gradient.Evaluate(time) : color;
}
