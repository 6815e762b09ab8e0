public partial class HapticManager
{
    /// <summary>What the manager needs of a haptics back end.</summary>
    public interface HapticServiceImpl
    {
        bool IsHapticsSupported();

        void PlayFlashHaptic(HapticTypes hapticType);

        void Initialize();
    }
}
