using Engine.Core;

namespace Engine.Testing;

/// <summary>A wall clock that moves only when told; attached, it is the runtime's local time.</summary>
public sealed class ScriptedClock
{
    public ScriptedClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    /// <summary>Makes this clock the runtime's wall clock.</summary>
    public ScriptedClock AttachTo(Runtime runtime)
    {
        runtime.GetSystem<WallClock>().Source = () => Now;
        return this;
    }

    public void Advance(double seconds) => Now = Now.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
