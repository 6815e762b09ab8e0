namespace QuorvGames.Monetization;

public partial class RVButtonBehavior
{
    /// <summary>What a grant carries: nothing yet; a new one is made for every grant.</summary>
    public class RewardGrantedEventData
    {
    }
}
