using Engine.Core;

public partial class HapticManager
{
    /// <summary>What the manager needs of a haptics back end. The host is the component on whose behalf timed work may run.</summary>
    public interface HapticServiceImpl
    {
        bool IsHapticsSupported();

        void PlayTransientHaptic(float intensity, float sharpness, Component host);

        void PlayFlashHaptic(HapticTypes hapticType);

        void PlayContinuousHaptic(float intensity, float sharpness, float duration, HapticTypes hapticType, Component host);

        void UpdateContinuousHaptic(float intensity, float sharpness);

        void StopContinuousHaptic();

        void StopAllHaptics();

        void SetHapticsActive(bool active);

        void Initialize();
    }
}
