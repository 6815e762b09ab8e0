/*
 * Builds named scene objects for tests and turns draw commands back into names. Each builder
 * creates one object, adds its component and returns that component, so the caller can go on
 * changing it. Box and Stretch hang an image under a parent transform, such as that of the object
 * from Canvas. Names closes the loop: the names given here come back in command order as one
 * string to compare.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>Small builders for the models the draw list reads.</summary>
internal static class Scene
{
    public static Camera Camera(float3 position, quaternion rotation)
    {
        var obj = new SceneObject("Camera") { Tag = RenderWorld.MainCameraTag };
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj.AddComponent<Camera>();
    }

    public static MeshRenderer Cube(string name, float3 position, SurfaceMode surface = SurfaceMode.Opaque)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.RoundedCube(0.2f);
        r.SharedMaterial = new Material { Surface = surface };
        return r;
    }

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var rect = RectTransform.Create(name);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> canvas units anchored at <paramref name="anchor"/> of its parent, pivot on the anchor.</summary>
    public static Image Box(string name, Transform parent, float2 anchor, float2 position, float2 size)
    {
        var rect = RectTransform.Create(name, parent);
        // Anchors that coincide give the rect no stretch, so SizeDelta is its whole size and
        // AnchoredPosition is the offset from the anchor.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect.SceneObject.AddComponent<Image>();
    }

    public static Image Stretch(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = float2.Zero;
        rect.AnchorMax = float2.One;
        // With the anchors on opposite corners, SizeDelta is added to the parent's size, so zero
        // fills the parent exactly.
        rect.SizeDelta = float2.Zero;
        return rect.SceneObject.AddComponent<Image>();
    }

    public static string Names(ReadOnlySpan<Desktop.Drawing.DrawCommand> commands)
    {
        var names = new List<string>();
        // The cast holds only for commands whose Source is a component.
        foreach (var c in commands) names.Add(((Component)c.Source).SceneObject.Name);
        return string.Join(" ", names);
    }

    public static Color Opaque => Color.white;
}
