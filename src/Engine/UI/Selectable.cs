using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A control that can be switched off; it is usable only while it and every canvas group above are
/// interactable. Its colour block's normal colour tints its target graphic (by default the graphic on
/// its own object).
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler
{
    private Graphic? _targetGraphic;
    private bool _targetChosen;
    private ColorBlock _colors = ColorBlock.DefaultColorBlock;

    public bool Interactable { get; set; } = true;

    /// <summary>The press that is now down began while this control was usable.</summary>
    protected bool Armed { get; set; }

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The graphic its colours tint; the graphic on its own object unless one is set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetChosen ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            var previous = TargetGraphic;
            if (previous != null && !ReferenceEquals(previous, value)) previous.StateTint = Color.white;
            _targetGraphic = value;
            _targetChosen = true;
            ApplyTint();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTint();
        }
    }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableInHierarchy(Transform);

    public virtual void OnPointerDown(PointerEventData eventData) => Armed = IsInteractable();

    protected override void Awake()
    {
        _ = RectTransform;
        ApplyTint();
    }

    protected override void OnDisable() => Armed = false;

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (target != null) target.StateTint = _colors.NormalColor * _colors.ColorMultiplier;
    }
}
