using Engine.Core;

/// <summary>Shows a visibility animation on selection and hides it on deselection.</summary>
public class AnimationSelectionResponse : Component, ISelectionResponse
{
    public AbstractTweeningVisibilityAnimation? m_TweeningVisibilityAnimation;

    public void Select(bool isForceSelect) => m_TweeningVisibilityAnimation?.Show();

    public void Deselect() => m_TweeningVisibilityAnimation?.Hide();
}
