using Engine.Core;
using Engine.UI;

/// <summary>Passes the pointer going down and up on a button on to its response, only while the button can be used.</summary>
public class ButtonAnimationResponse : Component, IPointerDownHandler, IPointerUpHandler
{
    public Button? m_Button;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (isInteractable) OnPointerDown_Internal(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (isInteractable) OnPointerUp_Internal(eventData);
    }

    /// <summary>The button is interactable and its component enabled.</summary>
    public virtual bool isInteractable => m_Button != null && m_Button.Enabled && m_Button.IsInteractable();

    /// <summary>Takes the button on the same object when none is set.</summary>
    public virtual void OnValidate()
    {
        if (m_Button == null) m_Button = GetComponent<Button>();
    }

    public virtual void OnPointerDown_Internal(PointerEventData eventData) { }

    public virtual void OnPointerUp_Internal(PointerEventData eventData) { }

    // No editor fills the reference at authoring time, so the check runs when the component wakes.
    protected override void Awake() => OnValidate();
}
