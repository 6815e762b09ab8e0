namespace QuorvGames.StateMachineBehaviour;

/// <summary>Fires when a collider enters the relay's volume, if <see cref="tagCompare"/> is empty or equals its tag; current state or not.</summary>
public sealed class EnterTrigger : StateEvent
{
    public TriggerEvent? trigger;
    public string tagCompare = string.Empty;

    public void TriggerEntered(Engine.Physics.Collider other)
    {
        if (tagCompare.Length == 0 || other.SceneObject.Tag == tagCompare) Trigger();
    }

    protected override void Awake()
    {
        if (trigger != null) trigger.OnTriggerEnteredEvent += TriggerEntered;
    }

    protected override void OnDestroy()
    {
        if (trigger != null) trigger.OnTriggerEnteredEvent -= TriggerEntered;
    }
}
