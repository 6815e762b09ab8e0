using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QuorvGames.UI;

namespace Game.Scenes.Demos;

/// <summary>
/// A menu of three buttons under a forced-click overlay that lets only "Play" through, with the hand
/// pointing at it. Pressing it ends the forced click and opens the message box with both buttons and
/// a row of coins as custom content; closing the box starts the forced click again. Without a press
/// each step moves on by itself after a few seconds, so an unattended window shows both.
/// </summary>
public static class OverlaysDemo
{
    public const string Name = "Demo.Overlays";

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color StatusColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly float2 ButtonSize = new(560, 150);

    public static readonly Prefab CoinRow = new("Coins", BuildCoinRow);

    public static void Build()
    {
        var screen = RectTransform.Create("Overlays Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Message box and forced click", new float2(0, 820), new float2(1000, 120), 64, PanelBuilder.WinTitleColor);
        var status = PanelBuilder.Label(screen, "Status", "", new float2(0, 660), new float2(1000, 80), 38, StatusColor);
        var play = PanelBuilder.IconButton(screen, "Play", "Play", "Play", new float2(0, 160), ButtonSize, PanelBuilder.PrimaryColor);
        var shop = PanelBuilder.IconButton(screen, "Shop", "Coin", "Shop", new float2(0, -60), ButtonSize, PanelBuilder.SecondaryColor);
        var settings = PanelBuilder.IconButton(screen, "Settings", "Gear", "Settings", new float2(0, -280), ButtonSize, PanelBuilder.CardRimColor);

        var overlay = ForceClickBuilder.Instantiate();
        MessageBoxBuilder.Instantiate();

        var driver = screen.SceneObject.AddComponent<OverlaysDemoDriver>();
        driver.overlay = overlay;
        driver.play = play;
        driver.status = status;
        shop.OnClick.AddListener(() => status.Value = "Shop pressed");
        settings.OnClick.AddListener(() => status.Value = "Settings pressed");
    }

    private static void BuildCoinRow(SceneObject root)
    {
        var row = root.AddComponent<RectTransform>();
        row.SizeDelta = new float2(600, 110);
        for (var i = 0; i < 3; i++)
        {
            var coin = PanelBuilder.Icon(row, "Coin", "Coin", new float2((i - 1) * 130, 0), 100);
            coin.Color = PanelBuilder.StarColor;
        }
    }
}
