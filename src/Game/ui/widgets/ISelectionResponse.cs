/// <summary>Feedback of a selectable item; <c>isForceSelect</c> is true when code, not the user, selects it.</summary>
public interface ISelectionResponse
{
    void Select(bool isForceSelect);

    void Deselect();
}
