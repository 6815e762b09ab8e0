namespace Engine.Routines;

/// <summary>What a routine waits for before it resumes. A struct: yielding one allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, Func<bool>? predicate = null, IEnumerator<Wait>? nested = null, Routine? routine = null)
    {
        Kind = kind;
        Seconds = seconds;
        Predicate = predicate;
        Nested = nested;
        Routine = routine;
    }

    public WaitKind Kind { get; }
    public float Seconds { get; }
    public Func<bool>? Predicate { get; }
    public IEnumerator<Wait>? Nested { get; }
    public Routine? Routine { get; }

    public static Wait NextFrame => default;

    /// <summary>Scaled seconds; frozen at time scale 0. A zero wait still waits one frame.</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.ScaledSeconds, seconds);

    /// <summary>Unscaled seconds; runs on while the time scale is 0.</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resumes the first frame the predicate is true; already true resumes at once.</summary>
    public static Wait Until(Func<bool> predicate) => new(WaitKind.Until, predicate: predicate);

    public static Wait While(Func<bool> predicate) => new(WaitKind.While, predicate: predicate);

    /// <summary>Runs another routine inside this one and resumes when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, nested: nested);

    /// <summary>Resumes when an already started routine has ended.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, routine: routine);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait FixedStep => new(WaitKind.FixedStep);
}
