/*
 * Pairs a marker string with the event it invokes; a null action does nothing.
 */
using Engine.Events;

namespace QuorvGames;

public sealed partial class AnimationEventListener
{
    public record struct EventTuple(string eventString, SerializableEvent? action);
}
