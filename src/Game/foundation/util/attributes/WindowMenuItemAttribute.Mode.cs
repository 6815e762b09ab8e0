public sealed partial class WindowMenuItemAttribute
{
    /// <summary>Whether the window edits one asset at a time or several.</summary>
    public enum Mode
    {
        Single = 0,
        Multiple = 1,
    }
}
