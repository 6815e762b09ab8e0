namespace Engine.Rendering;

/// <summary>The colour-space conversion of an off-screen texture; Default follows the project.</summary>
public enum RenderTextureReadWrite
{
    Default = 0,
    Linear = 1,
    sRGB = 2,
}
