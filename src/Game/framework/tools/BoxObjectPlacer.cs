using Engine.Core;
using Engine.Mathematics;
using QuorvGames.Utils;
using EngineLog = Engine.Logging.Log;

namespace QuorvGames;

/// <summary>Places a copy of the template in every cell of a box grid, on its surface or throughout.</summary>
public sealed class BoxObjectPlacer : ObjectPlacer
{
    public float3 center;
    public float3 size = float3.One;
    public float3 spacing = float3.One;
    public bool fillInterior;

    /// <summary>Kept for editing tools, which draw the cells; nothing at run time reads it.</summary>
    public bool gizmo;

    private BoxCellGrid Grid => new(center, size, spacing, fillInterior);

    public void IterateSpawnPoint(Action<int3, float3> callback) => Grid.Visit(callback);

    public override void UpdatePlacing()
    {
        Transform.DestroyChildren();
        if (objectTemplate == null)
        {
            EngineLog.Error($"{this}: no object template to place");
            return;
        }
        var template = objectTemplate;
        IterateSpawnPoint((_, position) => SceneObject.Instantiate(template, Transform).Transform.LocalPosition = position);
    }

    public override void Clear() => Transform.DestroyChildren();

    public override int GetObjectCount() => Grid.Count;
}
