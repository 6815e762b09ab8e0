namespace QuorvGames.StateMachine;

/// <summary>
/// A small state machine of plain objects: a controller runs one state at a time; a state owns a
/// behaviour and transitions, each a trigger event and a target state. Events start with one empty
/// handler, and a firing switches states inside the raise, so a raise reaches the handlers that were
/// subscribed when it began, in subscription order.
/// </summary>
public static partial class StateMachine
{
}
