using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A highlight mask's template: the rectangle in the scene whose parent takes the copies, and the
/// builder that makes one. Copies stay where they are put; the steps never remove them.
/// </summary>
public sealed class FTUEMaskTemplate
{
    /// <summary>How far a board cell's target moves toward the camera before it is projected.</summary>
    public const float CellLift = 0.2f;

    /// <summary>How far an obstacle's target moves toward the camera before it is projected.</summary>
    public const float ObstacleLift = 0.1f;

    public FTUEMaskTemplate(RectTransform template, Prefab copy)
    {
        Template = template;
        Copy = copy;
    }

    public RectTransform Template { get; }

    public Prefab Copy { get; }

    /// <summary>
    /// Makes an active copy as the first child of the template's parent, so it draws behind the popup,
    /// at scale one, at the main camera's screen point of <paramref name="world"/> moved
    /// <paramref name="lift"/> toward the camera.
    /// </summary>
    public RectTransform MaskAt(float3 world, float lift)
    {
        var parent = Template.Parent;
        var mask = (RectTransform)SceneObject.Instantiate(Copy, parent).Transform;
        mask.SetAsFirstSibling();
        mask.SceneObject.SetActive(true);
        mask.LocalScale = float3.One;
        mask.SizeDelta = Template.SizeDelta;
        var camera = Camera.Main;
        if (camera == null) return mask;
        var screen = camera.WorldToScreenPoint(Toward(world, camera.Transform.Position, lift));
        // An overlay canvas's world space is screen pixels; the depth is of no use to it.
        mask.Position = new float3(screen.X, screen.Y, 0f);
        return mask;
    }

    public static float3 Toward(float3 world, float3 eye, float distance)
    {
        var to = eye - world;
        var length = to.Length();
        return length <= 1e-5f ? world : world + to * (distance / length);
    }

    /// <summary>One mask per cell of <paramref name="region"/>, at the cell's slot.</summary>
    public void MaskRegion(Board board, Region region)
    {
        foreach (var index in region.NearIndices)
            MaskAt(board.SlotGrid.Get(index.x, index.y).Transform.Position, CellLift);
    }

    /// <summary>One mask per obstacle under <paramref name="spawner"/>.</summary>
    public void MaskObstacles(ObstacleSpawner spawner)
    {
        foreach (var obstacle in spawner.GetComponentsInChildren<Obstacle>())
            MaskAt(obstacle.Transform.Position, ObstacleLift);
    }
}
