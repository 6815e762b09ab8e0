using Engine.UI;

namespace QuorvGames;

public partial class TabbarController
{
    /// <summary>A tab's button and the image shown behind it while it is the active tab.</summary>
    [Serializable]
    public sealed class TabButton
    {
        public Button? btn;
        public Image? bg;
    }
}
