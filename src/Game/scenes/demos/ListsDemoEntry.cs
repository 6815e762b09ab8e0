namespace Game.Scenes.Demos;

/// <summary>One entry of the demo list: headers start each group of rows. The text is made once, not per view.</summary>
public sealed class ListsDemoEntry
{
    public ListsDemoEntry(int index, bool header)
    {
        Index = index;
        Header = header;
        Title = header ? $"Group {index / ListsDemo.GroupSize + 1}" : $"Entry {index + 1}";
    }

    public int Index { get; }

    public bool Header { get; }

    public string Title { get; }
}
