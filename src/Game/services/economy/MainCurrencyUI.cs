using Engine.UI;
using Zentrel.SerializedDataStructure;

/// <summary>The screen's currency bar: where each currency's icon is. The most recently enabled bar is current.</summary>
public class MainCurrencyUI : StackSingleton<MainCurrencyUI>
{
    public bool isWorldSpace;

    public SerializedDictionary<CurrencyType, RectTransform> currencyIcons = new();

    /// <summary>The icon's rectangle, the target that flying coins aim at.</summary>
    public RectTransform GetIcon(CurrencyType currencyType) => currencyIcons[currencyType];
}
