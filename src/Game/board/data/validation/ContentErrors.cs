using Engine.Assets;

/// <summary>
/// Collects content faults as <see cref="DataAssetException"/>s naming the file and the field,
/// and remembers which shared assets were already checked in this run.
/// </summary>
public sealed class ContentErrors
{
    private readonly string _contentRoot;
    private readonly HashSet<object> _checked = new(ReferenceEqualityComparer.Instance);

    public ContentErrors(string contentRoot) => _contentRoot = contentRoot;

    public List<DataAssetException> List { get; } = new();

    public void Add(DataAsset asset, string field, string message) =>
        List.Add(new DataAssetException(FileOf(asset), field, message));

    /// <summary>True the first time an asset is seen: shared assets are checked once per run.</summary>
    public bool FirstVisit(object asset) => _checked.Add(asset);

    public string FileOf(DataAsset asset) =>
        asset.AssetPath.Length > 0
            ? Path.Combine(_contentRoot, asset.AssetPath + ".json")
            : $"{asset.GetType().Name} '{asset.Name}' (made in code)";

    /// <summary>The asset's content path, for messages that point at another file.</summary>
    public static string NameOf(DataAsset asset) => asset.AssetPath.Length > 0 ? asset.AssetPath : asset.Name;
}
