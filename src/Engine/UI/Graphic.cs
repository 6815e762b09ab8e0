using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>Something drawn in a canvas rectangle; a raycast target takes the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.white;

    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _raycastTarget = true;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Colour as drawn: alpha multiplied by every canvas group above.</summary>
    public Color EffectiveColor => Color.WithAlpha(Color.a * CanvasGroup.AlphaInHierarchy(Transform));

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UiSystem.TreeChanged();

    protected override void OnDisable() => UiSystem.TreeChanged();
}
