/*
 * Walks the render world's registries, skips renderers that have nothing to draw or that the
 * culling camera does not see, and appends one command for each of the rest. Add fills the fields
 * shared by the kinds, and some loops then overwrite colour or depth through the reference it
 * returns. Nothing is sorted here: queue, sorting order and depth are only recorded in the
 * commands.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Desktop.Drawing;

/// <summary>Turns the render world's registries into world draw commands for one camera.</summary>
internal static class WorldCollector
{
    public static void Collect(RenderWorld world, Camera camera, DrawList list) => Collect(world, camera, camera, list);

    /// <summary>What <paramref name="culling"/> sees, ordered for <paramref name="camera"/>, the camera it is drawn with.</summary>
    public static void Collect(RenderWorld world, Camera culling, Camera camera, DrawList list)
    {
        foreach (var r in world.MeshRenderers)
        {
            if (r.Mesh == null || !culling.Sees(r)) continue;
            var queue = r.SharedMaterial?.RenderQueue ?? Material.OpaqueQueue;
            // The limit itself is still opaque: a queue 500 above OpaqueQueue gives false, 501
            // above gives true.
            ref var c = ref Add(list, DrawKind.Mesh, r, camera, queue, queue > Material.OpaqueQueue + 500);
            c.Color = r.ResolveColor(Material.BaseColorId, Color.white);
        }
        foreach (var r in world.SpriteRenderers)
        {
            if (r.Sprite == null || !culling.Sees(r)) continue;
            ref var c = ref Add(list, DrawKind.Sprite, r, camera, r.SharedMaterial?.RenderQueue ?? Material.TransparentQueue, true);
            c.Color = r.Color * r.Sprite.Tint;
        }
        foreach (var r in world.Lines)
        {
            if (r.PositionCount < 2 || !culling.Sees(r)) continue;
            ref var c = ref Add(list, DrawKind.Line, r, camera, Material.TransparentQueue, true);
            // Replaces the depth Add took at the transform's origin, which may lie far from the
            // points. Ends at x = 0 and x = 4 are measured at x = 2; the count check above
            // guarantees both indices exist.
            c.Depth = HostCamera.Depth(camera, (r.GetWorldPosition(0) + r.GetWorldPosition(r.PositionCount - 1)) * 0.5f);
        }
        foreach (var r in world.Trails)
        {
            if (r.PointCount < 1 || !culling.Sees(r)) continue;
            Add(list, DrawKind.Trail, r, camera, Material.TransparentQueue, true);
        }
        foreach (var r in world.ParticleSystems)
        {
            // Particles under a screen-space canvas are drawn in that canvas's pass.
            if (r.ParticleCount == 0 || !culling.Sees(r) || UiCollector.OnScreenCanvas(r.Transform)) continue;
            Add(list, DrawKind.Particles, r, camera, Material.TransparentQueue, true);
        }
        foreach (var r in world.Texts)
        {
            if (r.Text.Length == 0 || r.Color.a <= 0f || !culling.Sees(r)) continue;
            ref var c = ref Add(list, DrawKind.WorldText, r, camera, r.SharedMaterial?.RenderQueue ?? Material.TransparentQueue, true);
            c.Color = r.Color;
        }
    }

    /// <summary>
    /// Returns a reference so that a caller's later writes land in the listed command and not in a
    /// copy.
    /// </summary>
    private static ref DrawCommand Add(DrawList list, DrawKind kind, Renderer r, Camera camera, int queue, bool transparent)
    {
        ref var c = ref list.Add(kind, r);
        var t = r.Transform;
        c.World = t.LocalToWorldMatrix;
        c.Queue = queue;
        c.Transparent = transparent;
        c.SortingOrder = r.SortingOrder;
        // Measured from the drawing camera, even when another camera did the culling.
        c.Depth = HostCamera.Depth(camera, c.World.Translation);
        c.Color = Color.white;
        return ref c;
    }
}
