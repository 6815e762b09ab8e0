namespace QuorvGames;

public partial class RecycleListView
{
    /// <summary>What one walk over the entries found: the content's length and the first and last visible entry (−1 for none).</summary>
    private readonly record struct WalkResult(float ContentLength, int FirstVisible, int LastVisible);
}
