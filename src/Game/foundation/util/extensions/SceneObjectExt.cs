using Engine.Core;

/// <summary>Layer and tag of a scene object, optionally of its whole subtree (active or not).</summary>
public static class SceneObjectExt
{
    public static void SetLayer(this SceneObject obj, int layer, bool setChildren)
    {
        obj.Layer = layer;
        if (!setChildren) return;
        foreach (var child in obj.Transform.Children) child.SceneObject.SetLayer(layer, true);
    }

    public static void SetTag(this SceneObject obj, string tag, bool setChildren)
    {
        obj.Tag = tag;
        if (!setChildren) return;
        foreach (var child in obj.Transform.Children) child.SceneObject.SetTag(tag, true);
    }
}
