/// <summary>A channel whose listeners take one value.</summary>
public abstract class GenericEventChannelSO<T> : BaseEventChannelSO
{
    public event Action<T>? onEventRaised;

    public void RaiseEvent(T parameter) => onEventRaised?.Invoke(parameter);
}
