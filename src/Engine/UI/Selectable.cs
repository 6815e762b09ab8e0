using Engine.Core;

namespace Engine.UI;

/// <summary>A control that can be switched off; it is usable only while it and every canvas group above are interactable.</summary>
public abstract class Selectable : Component, IPointerDownHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The press that is now down began while this control was usable.</summary>
    protected bool Armed { get; set; }

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableInHierarchy(Transform);

    public virtual void OnPointerDown(PointerEventData eventData) => Armed = IsInteractable();

    protected override void Awake() => _ = RectTransform;

    protected override void OnDisable() => Armed = false;
}
