using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>The developer panel's two actions: win the running level, or jump to a typed level number.</summary>
public class Cheat : Component
{
    /// <summary>The stored level reached, 0-based.</summary>
    public PPrefIntVariable levelIndex = null!;

    public InputField? levelInputField;

    /// <summary>Wins the running level exactly as a player's win: sound, win panel, level reached raised.</summary>
    public void NextLevel() => LevelController.Instance?.OnWinLevel();

    /// <summary>
    /// Makes the typed level number (1-based, as the player sees it) the level to play and loses
    /// the running level, so the lose panel's try-again plays it. Text that is not a number changes nothing.
    /// </summary>
    public void SkipLevel()
    {
        if (!int.TryParse(levelInputField?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return;
        levelIndex.value = n <= 1 ? 0 : n - 1;
        LevelController.Instance?.OnLoseLevel();
    }
}
