/// <summary>
/// Lists the data-asset class's assets of a folder under a menu entry of an editor window.
/// No run-time effect.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed partial class WindowMenuItemAttribute : Attribute
{
    /// <summary>
    /// The properties have no setters, so a class carrying the attribute must pass its options as
    /// constructor arguments, by parameter name where earlier ones are skipped, as in sortByName:
    /// true. Renaming a parameter therefore breaks such uses.
    /// </summary>
    public WindowMenuItemAttribute(
        string menuItemPath,
        string menuName,
        string assetFolderPath,
        Mode mode = Mode.Single,
        bool includeSubDirectories = false,
        bool collapseSubDirectories = false,
        bool sortByName = false,
        int order = 0)
    {
        // Arguments are kept exactly as passed; a path is neither checked nor normalized here, so
        // its form matters to whatever reads it.
        this.menuItemPath = menuItemPath;
        this.menuName = menuName;
        this.assetFolderPath = assetFolderPath;
        this.mode = mode;
        this.includeSubDirectories = includeSubDirectories;
        this.collapseSubDirectories = collapseSubDirectories;
        this.sortByName = sortByName;
        this.order = order;
    }

    public string menuItemPath { get; }

    public string menuName { get; }

    public string assetFolderPath { get; }

    public Mode mode { get; }

    public bool includeSubDirectories { get; }

    public bool collapseSubDirectories { get; }

    public bool sortByName { get; }

    public int order { get; }
}
