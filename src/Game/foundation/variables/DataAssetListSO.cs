using Engine.Assets;

/// <summary>A shared list of data assets, readable as a list of one asset type.</summary>
public class DataAssetListSO : ListVariable<DataAsset?>
{
    /// <summary>A new list as long as this one, in order; an element that is not a <typeparamref name="T"/> reads as none.</summary>
    public List<T?> GetGenericList<T>() where T : DataAsset
    {
        var items = value;
        var list = new List<T?>(items.Count);
        foreach (var item in items) list.Add(item as T);
        return list;
    }
}
