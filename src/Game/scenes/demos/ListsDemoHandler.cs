using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>Shows a demo entry with the header or the row template and writes its title.</summary>
public sealed class ListsDemoHandler : RecycleListView.IHandler
{
    public Prefab GetTemplate(object data) => ((ListsDemoEntry)data).Header ? ListsDemo.HeaderTemplate : ListsDemo.RowTemplate;

    public void UpdateView(object data, SceneObject holder)
    {
        var label = holder.GetComponentInChildren<Text>();
        if (label != null) label.Value = ((ListsDemoEntry)data).Title;
    }
}
