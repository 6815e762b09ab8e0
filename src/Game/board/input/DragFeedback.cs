/// <summary>The sound and haptics of a drag, in one place.</summary>
internal static class DragFeedback
{
    /// <summary>A light tap on pick-up and on drop.</summary>
    public static void LightImpact() => BoardFeedback.Haptic(HapticTypes.LightImpact);

    /// <summary>The shape landed on the board.</summary>
    public static void DropSound() => BoardFeedback.Play(SFX.DropBubble);
}
