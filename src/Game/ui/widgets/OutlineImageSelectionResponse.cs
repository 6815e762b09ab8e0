using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

/// <summary>Marks selection on an outline image, by colour or by showing and hiding it.</summary>
public class OutlineImageSelectionResponse : Component, ISelectionResponse
{
    public OutlineSelectionBehaviour m_Behaviour;
    public Color m_SelectColor = Color.white;
    public Color m_DeselectColor = Color.white;
    public Image? m_OutlineImage;

    /// <summary>The two colours apply only when the outline changes colour.</summary>
    public bool DrawColorPredicate() => m_Behaviour == OutlineSelectionBehaviour.ChangeColor;

    public void Select(bool isForceSelect) => Apply(true);

    public void Deselect() => Apply(false);

    private void Apply(bool selected)
    {
        if (m_OutlineImage == null) return;
        if (m_Behaviour == OutlineSelectionBehaviour.ChangeColor) m_OutlineImage.Color = selected ? m_SelectColor : m_DeselectColor;
        else m_OutlineImage.SceneObject.SetActive(selected);
    }
}
