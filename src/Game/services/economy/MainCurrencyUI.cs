using Engine.Rendering;
using Engine.UI;
using QuorvGames;
using Zentrel.SerializedDataStructure;

/// <summary>The screen's currency bar: where each currency's icon is. The most recently enabled bar is current.</summary>
public class MainCurrencyUI : StackSingleton<MainCurrencyUI>
{
    /// <summary>The bar sits on a world-space canvas: icon positions are turned into screen points.</summary>
    public bool isWorldSpace;

    public SerializedDictionary<CurrencyType, RectTransform> currencyIcons = new();

    public CanvasGroupVisibility? m_CanvasGroupVisibility;

    /// <summary>The icon's rectangle, the target that flying coins aim at.</summary>
    public RectTransform GetIcon(CurrencyType currencyType) => currencyIcons[currencyType];

    /// <summary>Where the icon is on the screen: its world position, through the main camera when the bar is in the world.</summary>
    public float3 GetIconPostion(CurrencyType currencyType)
    {
        var position = currencyIcons[currencyType].Position;
        if (!isWorldSpace) return position;
        var camera = Camera.Main ?? throw new InvalidOperationException("A world-space currency bar needs a main camera.");
        return camera.WorldToScreenPoint(position);
    }

    public void Show() => m_CanvasGroupVisibility?.Show();

    public void Hide() => m_CanvasGroupVisibility?.Hide();
}
