namespace QuorvGames.EditableStateMachine;

/// <summary>Common base of the parameter objects concrete state and transition assets take.</summary>
public abstract class StateTransitionParams
{
}
