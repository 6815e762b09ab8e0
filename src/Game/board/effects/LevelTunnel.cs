using Engine.Core;
using Engine.Rendering;

/// <summary>The tunnel takes the tunnel colour of the running level's type.</summary>
public sealed class LevelTunnel : Component
{
    /// <summary>The tunnel's blend-shape mesh; our renderer has no skinned meshes, so it is a mesh renderer.</summary>
    public MeshRenderer? skinnedMeshRenderer;

    public LevelTypeDefinerSO? levelTypeDefinerSO;

    protected override void Awake()
    {
        skinnedMeshRenderer ??= GetComponent<MeshRenderer>();
        LevelController.OnStartLevel += HandleOnStartLevel;
    }

    protected override void OnDestroy() => LevelController.OnStartLevel -= HandleOnStartLevel;

    public void HandleOnStartLevel()
    {
        if (LevelController.Instance is { } level) Dress(level.currentLevelSO.levelType);
    }

    /// <summary>A type without a definition keeps the colour the tunnel has.</summary>
    public void Dress(LevelType levelType)
    {
        var definer = levelTypeDefinerSO?.GetLevelDefineByLevelType(levelType);
        if (definer != null && skinnedMeshRenderer != null)
            skinnedMeshRenderer.Material.SetColor(ShaderIDLibrary._BaseColor, definer.tunnelLevelColor);
    }
}
