/// <summary>How each preset feels on a two-motor gamepad.</summary>
internal static class HapticRumblePattern
{
    public static (float Low, float High, float Seconds) For(HapticTypes preset) => preset switch
    {
        HapticTypes.Selection => (0f, 0.25f, 0.02f),
        HapticTypes.Success => (0.2f, 0.5f, 0.12f),
        HapticTypes.Warning => (0.4f, 0.4f, 0.15f),
        HapticTypes.Failure => (0.6f, 0.3f, 0.25f),
        HapticTypes.LightImpact => (0.1f, 0.35f, 0.03f),
        HapticTypes.MediumImpact => (0.35f, 0.45f, 0.05f),
        HapticTypes.HeavyImpact => (0.8f, 0.5f, 0.08f),
        HapticTypes.RigidImpact => (0.3f, 0.8f, 0.03f),
        _ => (0.2f, 0.1f, 0.06f),
    };
}
