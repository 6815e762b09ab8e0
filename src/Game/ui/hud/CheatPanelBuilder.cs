using Engine.Assets;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The developer panel in the strip between the in-game header and the obstacle board (the bottom
/// belongs to the dock and the booster bar): a level-number field, a button that
/// jumps to the typed level and one that wins the running level. It exists only in developer mode.
/// </summary>
public static class CheatPanelBuilder
{
    public const string Name = "CheatPanel";
    public const string LevelReachedPath = "Variables/LevelReached";

    private const float Height = 84f;
    /// <summary>From the top of the screen to the panel's top edge: just under the level progress bar.</summary>
    private const float Top = 300f;
    private static readonly float2 FieldSize = new(300, Height);
    private static readonly float2 ButtonSize = new(220, Height);
    private static readonly Color FieldColor = new(0.07f, 0.09f, 0.19f, 1f);
    private static readonly Color PlaceholderColor = new(0.55f, 0.6f, 0.8f, 1f);

    /// <summary>Builds the panel under the in-level screen, active only when developer mode is on.</summary>
    public static Cheat Build(RectTransform ingamePanel)
    {
        var rect = RectTransform.Create(Name, ingamePanel);
        rect.AnchorMin = rect.AnchorMax = new float2(0.5f, 1f);
        rect.Pivot = new float2(0.5f, 1f);
        rect.AnchoredPosition = new float2(0, -Top);
        rect.SizeDelta = new float2(FieldSize.X + 2 * ButtonSize.X + 40f, Height);
        var cheat = rect.SceneObject.AddComponent<Cheat>();
        cheat.levelIndex = Resources.Load<PPrefIntVariable>(LevelReachedPath)
            ?? throw new InvalidOperationException($"No level-reached variable at '{LevelReachedPath}'.");
        var left = -rect.SizeDelta.X / 2f;
        cheat.levelInputField = Field(rect, new float2(left + FieldSize.X / 2f, 0));
        var skip = PanelBuilder.IconButton(rect, "SkipButton", "Play", "Skip", new float2(left + FieldSize.X + 20f + ButtonSize.X / 2f, 0),
            ButtonSize, PanelBuilder.SecondaryColor);
        skip.OnClick.AddListener(cheat.SkipLevel);
        var win = PanelBuilder.IconButton(rect, "WinButton", "Star", "Win", new float2(-left - ButtonSize.X / 2f, 0),
            ButtonSize, PanelBuilder.PrimaryColor);
        win.OnClick.AddListener(cheat.NextLevel);
        rect.SceneObject.SetActive(GameDataSO.Instance is { isDevMode: true });
        return cheat;
    }

    private static InputField Field(RectTransform panel, float2 position)
    {
        var rect = PanelBuilder.Centred("LevelInputField", panel, position, FieldSize);
        var plate = rect.SceneObject.AddComponent<Image>();
        plate.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = Height / 2f };
        plate.Color = FieldColor;
        var text = PanelBuilder.Label(rect, "Text", "", float2.Zero, FieldSize - new float2(40f, 0f), 44, Color.white);
        text.Wrap = false;
        var placeholder = PanelBuilder.Label(rect, "Placeholder", "Level #", float2.Zero, FieldSize - new float2(40f, 0f), 40, PlaceholderColor);
        var field = rect.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = placeholder;
        return field;
    }
}
