/*
 * Carries a marker's string and the trigger that raised it to the handlers.
 */
namespace QuorvGames;

public sealed partial class AnimationEventTrigger
{
    public sealed record TriggeredEventData(AnimationEventTrigger animationEventTrigger, string stringParam);
}
