namespace Engine.UI;

/// <summary>
/// Something that tells a layout how big it wants to be. A negative value means "no opinion"; among
/// the elements on one object the highest priority with an opinion wins, the larger value on a tie.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }

    /// <summary>Called children first, before any width is set.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after every width is set.</summary>
    void CalculateLayoutInputVertical();
}
