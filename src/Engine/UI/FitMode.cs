namespace Engine.UI;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis of its rectangle.</summary>
public enum FitMode
{
    /// <summary>The rectangle keeps the size its layout gives it.</summary>
    Unconstrained,

    /// <summary>The rectangle takes the size its content asks for.</summary>
    PreferredSize,
}
