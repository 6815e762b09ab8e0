/// <summary>
/// Two states in one byte; a default-initialised value reads as Visible.
/// </summary>
public enum VisibilityState : byte
{
    Visible = 0,
    Hidden = 1,
}
