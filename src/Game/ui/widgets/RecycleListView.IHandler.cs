using Engine.Core;

namespace QuorvGames;

public partial class RecycleListView
{
    /// <summary>What the list's owner supplies: the template that shows an entry, and how a view is filled.</summary>
    public interface IHandler
    {
        Prefab GetTemplate(object data);

        void UpdateView(object data, SceneObject holder);
    }
}
