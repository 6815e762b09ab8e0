namespace Engine.Core;

/// <summary>
/// Marks a static method without parameters that runs, with no caller, at a start-up moment.
/// The host runs <see cref="StartMoment.EngineInitialized"/> hooks, the game's boot the others.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class StartHookAttribute : Attribute
{
    public StartHookAttribute(StartMoment moment) => Moment = moment;

    public StartMoment Moment { get; }
}
