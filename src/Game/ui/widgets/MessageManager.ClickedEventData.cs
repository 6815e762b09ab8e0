namespace QuorvGames.UI;

public partial class MessageManager
{
    /// <summary>Which button of the box was pressed.</summary>
    public sealed class ClickedEventData
    {
        public bool isPositive;
    }
}
