using Engine.Core;

namespace Zentrel.Helpers;

/// <summary>Component look-ups up and down the scene hierarchy; a search that finds nothing gives none.</summary>
public static class ComponentHelper
{
    public static T GetOrAddComponent<T>(Component baseComponent) where T : Component, new() =>
        GetOrAddComponent<T>(baseComponent.SceneObject);

    public static T GetOrAddComponent<T>(SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>The first component on an active object at or below this one, depth first.</summary>
    public static bool TryGetComponentInChildren<T>(Component baseComponent, out T? component) where T : class
    {
        component = baseComponent.SceneObject.GetComponentInChildren<T>();
        return component != null;
    }

    /// <summary>The first component on an active object at or above this one.</summary>
    public static bool TryGetComponentInParent<T>(Component baseComponent, out T? component) where T : class
    {
        component = GetComponentInParent<T>(baseComponent, includeInactive: false);
        return component != null;
    }

    /// <summary>Walks up from the object; an object counts when <paramref name="includeInactive"/> is set or its own switch is on.</summary>
    public static T? GetComponentInParent<T>(Component baseComponent, bool includeInactive) where T : class
    {
        for (var t = baseComponent.Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null && (includeInactive || t.SceneObject.ActiveSelf)) return found;
        }
        return null;
    }

    /// <summary>The first match under the active scene's roots in order; <paramref name="baseComponent"/> only picks this overload.</summary>
    public static T? FindObjectOfType<T>(Component baseComponent, bool includeInactive) where T : class
    {
        var scene = Runtime.Current?.Scenes.ActiveScene;
        if (scene == null) return null;
        foreach (var root in scene.RootObjects)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }
}
