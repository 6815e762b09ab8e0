/// <summary>
/// The sound and haptics of a drag, in one place so that the managers that play them are named
/// only here.
/// </summary>
internal static class DragFeedback
{
    /// <summary>A light tap on pick-up and on drop.</summary>
    public static void LightImpact()
    {
        // HOOK(lead): HapticManager.Instance.PlayFlashHaptic(HapticTypes.LightImpact).
    }

    /// <summary>The shape landed on the board.</summary>
    public static void DropSound()
    {
        // HOOK(lead): SoundManager.Instance.PlaySFX(SFX.DropBubble, 1).
    }
}
