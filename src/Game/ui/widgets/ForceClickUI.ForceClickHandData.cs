namespace QuorvGames.UI;

public partial class ForceClickUI
{
    /// <summary>Where the pointing hand goes (x and y of the anchored position) and whether it is mirrored.</summary>
    public sealed class ForceClickHandData
    {
        public float3 position;
        public bool isFlip;
    }
}
