using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and locks a subtree: alpha multiplies down the tree, interactable and blocks-raycasts are
/// ANDed down the tree. A group that ignores parent groups starts the chain afresh. Disabled groups count for nothing.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (_blocksRaycasts == value) return;
            _blocksRaycasts = value;
            UiSystem.TreeChanged();
        }
    }

    /// <summary>Starts the chain of groups afresh here (alpha, interactable and blocking).</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            if (value && SceneObject.Runtime.TryGetSystem<UiSystem>(out var ui)) ui.SomeGroupIgnoresParents = true;
            UiSystem.TreeChanged();
        }
    }

    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    protected override void OnEnable() => UiSystem.TreeChanged();

    protected override void OnDisable() => UiSystem.TreeChanged();

    /// <summary>Product of the alphas of the groups on <paramref name="node"/> and its ancestors.</summary>
    public static float AlphaInHierarchy(Transform node)
    {
        var alpha = 1f;
        for (var t = node; t != null; t = t.Parent)
        {
            var g = Active(t);
            if (g == null) continue;
            alpha *= g.Alpha;
            if (g.IgnoreParentGroups) break;
        }
        return alpha;
    }

    public static bool InteractableInHierarchy(Transform node)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            var g = Active(t);
            if (g == null) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    public static bool BlocksRaycastsInHierarchy(Transform node)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            var g = Active(t);
            if (g == null) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    private static CanvasGroup? Active(Transform t)
    {
        var g = t.SceneObject.GetComponent<CanvasGroup>();
        return g != null && g.Enabled ? g : null;
    }
}
