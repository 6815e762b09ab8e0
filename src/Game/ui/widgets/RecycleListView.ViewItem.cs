using Engine.UI;

namespace QuorvGames;

public partial class RecycleListView
{
    /// <summary>One entry: its data, its view while it has one, and where and how tall it was last laid out.</summary>
    public sealed class ViewItem
    {
        public object data;

        /// <summary>The last measured height of its view; 0 until it has had one.</summary>
        public float height;

        public RectTransform? rectTf;

        /// <summary>Distance of its top from the top of the content.</summary>
        public float localPos;

        public ViewItem(object data) => this.data = data;

        /// <summary>Every entry is followed by a gap of 1 unit.</summary>
        public float Height => height + 1f;

        public float LocalPos => localPos;
    }
}
