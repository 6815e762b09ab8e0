public partial class HapticManager
{
    /// <summary>The service over the platform's haptics package; every play first asks for support.</summary>
    public sealed class PackageHapticServiceImpl : HapticServiceImpl
    {
        private readonly HapticsPackage _package;

        public PackageHapticServiceImpl(HapticsPackage package) => _package = package;

        public bool IsHapticsSupported() => _package.IsSupported;

        public void PlayFlashHaptic(HapticTypes hapticType)
        {
            if (!IsHapticsSupported()) return;
            _package.PlayPreset(hapticType);
        }

        public void Initialize() => _package.Initialize();
    }
}
