using System.Text.Json.Serialization;
using SM = QuorvGames.StateMachine.StateMachine;

namespace QuorvGames.EditableStateMachine;

/// <summary>A transition as a data asset: a concrete asset fills <see cref="transition"/> before a state that lists it is built.</summary>
public abstract class TransitionSO : SerializableDataAsset
{
    public StateSO? targetState;

    [JsonIgnore]
    protected SM.State.Transition transition = null!;

    [JsonIgnore]
    public virtual SM.State.Transition Transition => transition;

    public abstract void SetupTransition(object[]? parameters);
}
