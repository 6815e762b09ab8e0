using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn in a canvas rectangle; a raycast target takes the pointer.</summary>
public abstract class Graphic : Component
{
    private Material? _material;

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

    /// <summary>
    /// The material the host draws it with; <see cref="DefaultMaterial"/> until one is set (setting null
    /// goes back to it). The host knows the default and the grayscale interface shaders.
    /// </summary>
    public Material Material
    {
        get => _material ?? DefaultMaterial;
        set => _material = value;
    }

    /// <summary>The shared plain interface material; treat it as read-only.</summary>
    public static Material DefaultMaterial { get; } = new(Shader.UIDefaultName, "Default UI Material");

    /// <summary>A tint laid over the colour by the selectable that targets this graphic (its state's colour).</summary>
    public Color StateTint { get; internal set; } = Color.white;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Colour as drawn: the state tint, and alpha multiplied by every canvas group above.</summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color * StateTint;
            return c.WithAlpha(c.a * CanvasGroup.AlphaInHierarchy(Transform));
        }
    }

    /// <summary>A new material drawn in grey levels.</summary>
    public static Material CreateGrayscaleMaterial() => new(Shader.UIGrayscaleName, "UI Grayscale");

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => UiSystem.TreeChanged();

    protected override void OnDisable() => UiSystem.TreeChanged();
}
