using Engine.Assets;
using Zentrel.SerializedDataStructure;

/// <summary>The buy popup's texts, icons and placements, one entry per booster.</summary>
public sealed class BoosterBuyPopupDataSO : DataAsset
{
    public SerializedDictionary<BoosterType, BoosterBuyPopupData> datas = new();
}
