namespace Engine.Core;

/// <summary>The two start-up moments at which hooks run, in this order.</summary>
public enum StartMoment
{
    /// <summary>As early as possible: the runtime exists, nothing is on screen and no scene is loaded.</summary>
    EngineInitialized = 0,

    /// <summary>Just before the first scene is loaded.</summary>
    BeforeFirstScene = 1,
}
