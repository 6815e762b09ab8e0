using Engine.Core;
using Engine.UI;

/// <summary>The turn caption of the in-game panel; it is kept, but nothing writes to it.</summary>
public sealed class SpawnInUI : Component
{
    public Text? _turnText;

    public void SetTurnText(string turnText) { }
}
