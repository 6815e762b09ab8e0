/*
 * Passes the manager's haptic requests on to the package of the running world. The package is
 * looked up on each call and not kept, so the service holds no state of its own. Supported is the
 * gate that the play, update, stop and switch calls share.
 */
using Engine.Core;

public partial class HapticManager
{
    /// <summary>
    /// The service over the platform's haptics package. Every operation but <see cref="Initialize"/>
    /// first asks for device support and does nothing without it.
    /// </summary>
    public sealed class PackageHapticServiceImpl : HapticServiceImpl
    {
        public bool IsHapticsSupported() => HapticsPackage.Current?.IsSupported ?? false;

        public void PlayTransientHaptic(float intensity, float sharpness, Component host)
        {
            if (Supported(out var package)) package.PlayEmphasis(intensity, sharpness);
        }

        public void PlayFlashHaptic(HapticTypes hapticType)
        {
            if (Supported(out var package)) package.PlayPreset(ToPreset(hapticType));
        }

        public void PlayContinuousHaptic(float intensity, float sharpness, float duration, HapticTypes hapticType, Component host)
        {
            if (Supported(out var package)) package.PlayConstant(intensity, sharpness, duration);
        }

        /// <summary>
        /// Intensity multiplies the running pattern's amplitude and sharpness is added to its
        /// frequency: a pattern started at 0.5 and 0.5, updated with 0.8 and 0.2, rumbles at 0.4
        /// and 0.7. The package keeps both values for later constant patterns.
        /// </summary>
        public void UpdateContinuousHaptic(float intensity, float sharpness)
        {
            if (!Supported(out var package)) return;
            package.ClipLevel = intensity;
            package.ClipFrequencyShift = sharpness;
        }

        /// <summary>
        /// The package has one stop for everything, so this also cuts a preset or emphasis rumble.
        /// </summary>
        public void StopContinuousHaptic()
        {
            if (Supported(out var package)) package.Stop();
        }

        public void StopAllHaptics()
        {
            if (Supported(out var package)) package.Stop();
        }

        public void SetHapticsActive(bool active)
        {
            if (Supported(out var package)) package.HapticsEnabled = active;
        }

        /// <summary>
        /// The package plays nothing until this has run; with no package it does nothing.
        /// </summary>
        public void Initialize() => HapticsPackage.Current?.Initialize();

        /// <summary>Types 0 … 8 are the package's presets of the same number; any other value is no preset.</summary>
        public static HapticPreset ToPreset(HapticTypes hapticType) =>
            hapticType is >= HapticTypes.Selection and <= HapticTypes.SoftImpact ? (HapticPreset)(int)hapticType : HapticPreset.None;

        /// <summary>
        /// The package is null when no world provides one, so callers may use it only after a true
        /// result.
        /// </summary>
        private bool Supported(out HapticsPackage package)
        {
            package = HapticsPackage.Current!;
            return IsHapticsSupported();
        }
    }
}
