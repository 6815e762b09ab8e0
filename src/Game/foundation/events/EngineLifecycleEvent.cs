/*
 * Relays the engine's life-step callbacks to two audiences. Each override raises a code event
 * carrying the SceneObject, and a private forwarder subscribed to that event raises the matching
 * serializable event without arguments. Awake connects the forwarders, so it has to run before the
 * other steps for the serializable events to hear them.
 */
using Engine.Core;
using Engine.Events;

namespace Zentrel.Events;

/// <summary>
/// Exposes its object's life steps as events. The serializable events are fed by forwarders that
/// are the code events' first registrations, so scene responses run before code listeners.
/// </summary>
public class EngineLifecycleEvent : Component
{
    /// <summary>
    /// These carry no argument; a listener that needs the object subscribes to the code events
    /// below.
    /// </summary>
    public SerializableEvent onCreatedEvent;
    public SerializableEvent onEnabledEvent;
    public SerializableEvent onFirstFrameEvent;
    public SerializableEvent onDisabledEvent;
    public SerializableEvent onRemovedEvent;

    public EngineLifecycleEvent()
    {
        onCreatedEvent = new SerializableEvent();
        onEnabledEvent = new SerializableEvent();
        onFirstFrameEvent = new SerializableEvent();
        onDisabledEvent = new SerializableEvent();
        onRemovedEvent = new SerializableEvent();
    }

    public event Action<SceneObject>? onCreated;
    public event Action<SceneObject>? onEnabled;
    public event Action<SceneObject>? onFirstFrame;
    public event Action<SceneObject>? onDisabled;
    public event Action<SceneObject>? onRemoved;

    protected override void Awake()
    {
        // The forwarders target this same component, so they need no matching removal.
        onCreated += ForwardCreated;
        onEnabled += ForwardEnabled;
        onFirstFrame += ForwardFirstFrame;
        onDisabled += ForwardDisabled;
        onRemoved += ForwardRemoved;
        // Comes after the subscriptions because onCreatedEvent hears this raise only through
        // ForwardCreated. A code listener added after Awake has missed it.
        onCreated?.Invoke(SceneObject);
    }

    protected override void OnEnable() => onEnabled?.Invoke(SceneObject);

    protected override void Start() => onFirstFrame?.Invoke(SceneObject);

    protected override void OnDisable() => onDisabled?.Invoke(SceneObject);

    protected override void OnDestroy() => onRemoved?.Invoke(SceneObject);

    private void ForwardCreated(SceneObject _) => onCreatedEvent.Invoke();

    private void ForwardEnabled(SceneObject _) => onEnabledEvent.Invoke();

    private void ForwardFirstFrame(SceneObject _) => onFirstFrameEvent.Invoke();

    private void ForwardDisabled(SceneObject _) => onDisabledEvent.Invoke();

    private void ForwardRemoved(SceneObject _) => onRemovedEvent.Invoke();
}
