using System.Text.Json.Serialization;
using SM = QuorvGames.StateMachine.StateMachine;

namespace QuorvGames.EditableStateMachine;

/// <summary>
/// A state as a data asset. On first use it builds a code state whose behaviour calls this asset's
/// enable, update and disable operations, with the transitions listed at that moment. The built state
/// is kept for good, so every controller listing this asset shares it.
/// </summary>
public abstract class StateSO : SerializableDataAsset
{
    public List<TransitionSO> transitions = new();

    [JsonIgnore]
    protected SM.State? state;

    [JsonIgnore]
    public virtual SM.State State
    {
        get
        {
            if (state != null) return state;
            var behaviour = new SM.ActionBehaviour(StateEnable, StateDisable, StateUpdate);
            state = new SM.State(behaviour) { Transitions = transitions.Select(t => t.Transition).ToList() };
            return state;
        }
    }

    public abstract void SetupState(object[]? parameters);

    public abstract void StateEnable();

    public abstract void StateUpdate();

    public abstract void StateDisable();
}
