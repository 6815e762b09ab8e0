public sealed partial class TranslateTweeningVisibilityAnimation
{
    /// <summary>Which position the animation moves.</summary>
    public enum PositionProperty : byte
    {
        LocalPosition = 0,

        /// <summary>The world position (the member keeps its authored spelling, which content refers to).</summary>
        WoldPosition = 1,

        /// <summary>The rectangle's 3D anchored position.</summary>
        AnchoredPosition = 2,
    }
}
