using Engine.Core;

namespace QuorvGames.StateMachineBehaviour;

/// <summary>What a state of the component state machine does: updated every frame while its state is current.</summary>
public abstract class StateBehaviour : Component
{
    public abstract void UpdateBehaviour();

    public virtual void OnBehaviourEnable() { }

    public virtual void OnBehaviourDisable() { }
}
