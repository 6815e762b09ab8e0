using System.Text.Json.Serialization;
using Engine.Mathematics;

/// <summary>
/// The authored description of a surface: the renderer builds its material from these values.
/// In content it is written as a colour ("#RRGGBB") or as an object with both colours.
/// </summary>
[JsonConverter(typeof(MaterialDataConverter))]
public sealed class MaterialData
{
    public Color baseColor = Color.white;

    public Color emissionColor = Color.black;
}
