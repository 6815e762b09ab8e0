namespace Engine.UI;

/// <summary>Extra vertex data a canvas passes to its shaders; stored for the scene, the host draws without it.</summary>
[Flags]
public enum AdditionalCanvasShaderChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
