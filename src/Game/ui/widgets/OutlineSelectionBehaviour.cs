/// <summary>How an outline shows selection: by its colour or by being shown at all.</summary>
public enum OutlineSelectionBehaviour
{
    ChangeColor = 0,
    SetActive = 1,
}
