/*
 * Turns the events of a visibility controller into a list of strings that tests compare with an
 * expected sequence. Watch subscribes the log, then Run triggers an operation by its name, which
 * lets theory rows carry operations as text.
 */
using QuorvGames;

namespace Game.Tests.Screens.Visibility;

/// <summary>Records the four events of a visibility controller, in the order they are raised.</summary>
public sealed class EventLog : List<string>
{
    /// <summary>
    /// Adds new listeners on each call, so watching one controller twice would log its events
    /// twice.
    /// </summary>
    public EventLog Watch(IUIVisibilityController controller)
    {
        controller.GetOnStartShowEvent().Subscribe(() => Add("start show"));
        controller.GetOnEndShowEvent().Subscribe(() => Add("end show"));
        controller.GetOnStartHideEvent().Subscribe(() => Add("start hide"));
        controller.GetOnEndHideEvent().Subscribe(() => Add("end hide"));
        return this;
    }

    public static void Run(IUIVisibilityController controller, string operation)
    {
        switch (operation)
        {
            case "Show": controller.Show(); break;
            case "Hide": controller.Hide(); break;
            case "ShowImmediately": controller.ShowImmediately(); break;
            case "HideImmediately": controller.HideImmediately(); break;
            // A misspelt operation in a theory row fails here instead of passing without doing
            // anything.
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }
}
