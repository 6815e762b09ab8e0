/// <summary>The piece's count label.</summary>
public sealed partial class Piece
{
    private RegionText? _regionText;

    /// <summary>The count label among the piece's descendants, inactive ones included.</summary>
    public RegionText? RegionText => _regionText ??= GetComponentInChildren<RegionText>(includeInactive: true);

    partial void OnInitRegionText()
    {
        var label = RegionText;
        if (label == null) return;
        _regionTextObject ??= label.SceneObject;
        label.Init();
    }

    protected override void OnEnable() => _regionText ??= GetComponentInChildren<RegionText>(includeInactive: true);
}
