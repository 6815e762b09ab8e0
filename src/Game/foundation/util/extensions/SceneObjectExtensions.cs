using Engine.Core;

public static class SceneObjectExtensions
{
    /// <summary>The object's component of this type, added when it has none (a destroyed one counts as none).</summary>
    public static T GetOrAddComponent<T>(this SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();
}
