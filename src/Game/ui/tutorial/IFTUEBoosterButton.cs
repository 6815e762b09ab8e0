using Engine.Core;
using Engine.UI;

/// <summary>
/// What the booster step uses of a booster button: its stored count, its icon, its interface button
/// and its use. A level's booster button is handed to the step through this.
/// </summary>
public interface IFTUEBoosterButton
{
    /// <summary>The booster's stored count; the button's display follows it.</summary>
    PPrefIntVariable? amountPPref { get; }

    RectTransform? icon { get; }

    Button? button { get; }

    /// <summary>The button's own object: it bumps, and lifts above the dark layer in the forced variant.</summary>
    Transform Transform { get; }

    /// <summary>Raised after a booster was used and its count lowered by one.</summary>
    event Action<IFTUEBoosterButton>? OnUsed;
}
