using Engine.Rendering;

/// <summary>Shader property ids looked up once, so per-frame material writes skip the name lookup.</summary>
public static class ShaderIDLibrary
{
    public static readonly int _BaseColor = Shader.PropertyToID("_BaseColor");

    public static readonly int _JellyMove = Shader.PropertyToID("_JellyMove");

    public static int JellyMove => _JellyMove;
}
