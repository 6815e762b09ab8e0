/*
 * Tells which condition resumes a Wait; NextFrame must stay 0, because Wait.NextFrame is default.
 */
namespace Engine.Routines;

public enum WaitKind : byte
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    While,
    Nested,
    Routine,
    EndOfFrame,
    FixedStep,
}
