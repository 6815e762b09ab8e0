using Engine.Core;
using Engine.UI;

/// <summary>The level label of the in-game panel.</summary>
public sealed class LevelUI : Component
{
    public Text? _levelDisplayText;

    public void SetLevelText(string levelText)
    {
        if (_levelDisplayText != null) _levelDisplayText.Value = "Level " + levelText;
    }
}
