using Engine.Core;
using Engine.Rendering;

/// <summary>The board's floor takes the floor colour of the running level's type.</summary>
public sealed class LevelGround : Component
{
    public MeshRenderer? meshRenderer;

    public LevelTypeDefinerSO? levelTypeDefinerSO;

    protected override void Awake()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        LevelController.OnStartLevel += HandleOnStartLevel;
    }

    protected override void OnDestroy() => LevelController.OnStartLevel -= HandleOnStartLevel;

    public void HandleOnStartLevel()
    {
        if (LevelController.Instance is { } level) Dress(level.currentLevelSO.levelType);
    }

    /// <summary>A type without a definition keeps the colour the floor has.</summary>
    public void Dress(LevelType levelType)
    {
        var definer = levelTypeDefinerSO?.GetLevelDefineByLevelType(levelType);
        if (definer != null && meshRenderer != null)
            meshRenderer.Material.SetColor(ShaderIDLibrary._BaseColor, definer.floorLevelColor);
    }
}
