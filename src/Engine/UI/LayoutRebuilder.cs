using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays a subtree out at once, the way the UI system does each frame: widths first (sizes asked for
/// children first, then set parents first), then heights the same way, so a wrapped text's height
/// follows the width it was just given. On each object the self-sizing fitter acts before its group.
/// </summary>
public static class LayoutRebuilder
{
    private enum Phase
    {
        InputHorizontal,
        SetHorizontal,
        InputVertical,
        SetVertical,
    }

    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (!root.SceneObject.ActiveInHierarchy) return;
        Walk(root, Phase.InputHorizontal);
        Walk(root, Phase.SetHorizontal);
        Walk(root, Phase.InputVertical);
        Walk(root, Phase.SetVertical);
    }

    private static void Walk(Transform t, Phase phase)
    {
        var topDown = phase is Phase.SetHorizontal or Phase.SetVertical;
        if (topDown) Apply(t.SceneObject, phase);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.ActiveSelf) Walk(child, phase);
        }
        if (!topDown) Apply(t.SceneObject, phase);
    }

    private static void Apply(SceneObject obj, Phase phase)
    {
        var components = obj.Components;
        switch (phase)
        {
            case Phase.InputHorizontal:
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is ILayoutElement e && IsLive(components[i])) e.CalculateLayoutInputHorizontal();
                break;
            case Phase.InputVertical:
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is ILayoutElement e && IsLive(components[i])) e.CalculateLayoutInputVertical();
                break;
            case Phase.SetHorizontal:
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is ContentSizeFitter f && IsLive(f)) f.SetLayoutHorizontal();
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is LayoutGroup g && IsLive(g)) g.SetLayoutHorizontal();
                break;
            case Phase.SetVertical:
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is ContentSizeFitter f && IsLive(f)) f.SetLayoutVertical();
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is LayoutGroup g && IsLive(g)) g.SetLayoutVertical();
                break;
        }
    }

    private static bool IsLive(Component c) => c.Enabled && !c.IsDestroyed;
}
