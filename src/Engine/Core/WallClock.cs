namespace Engine.Core;

/// <summary>
/// The local wall clock of one runtime, for rewards and timers that run on calendar time. Tests
/// replace <see cref="Source"/> (see <c>Engine.Testing.ScriptedClock</c>) so nothing waits on the
/// real clock. Get it with <c>runtime.GetSystem&lt;WallClock&gt;()</c>.
/// </summary>
public sealed class WallClock : RuntimeSystem
{
    /// <summary>Reads the current local time; the system clock unless replaced.</summary>
    public Func<DateTime> Source { get; set; } = static () => DateTime.Now;

    /// <summary>The current local time of the current runtime; the system clock when none runs.</summary>
    public static DateTime Now => Runtime.Current is { } runtime ? runtime.GetSystem<WallClock>().Source() : DateTime.Now;
}
