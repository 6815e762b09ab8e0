/// <summary>A component that tells when haptics should begin and stop, for a <see cref="HapticResponse"/> to follow.</summary>
public interface IHapticNotifier
{
    event Action onBeginHaptic;

    event Action onStopHaptic;
}
