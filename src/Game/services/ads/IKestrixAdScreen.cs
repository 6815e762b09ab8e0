/// <summary>
/// Where the desktop's publisher SDK shows its simulated advertisements; the interface builder plugs
/// one in. Each show ends with exactly one call of its close callback.
/// </summary>
public interface IKestrixAdScreen
{
    /// <summary>An advertisement is on screen now.</summary>
    bool IsShowing { get; }

    /// <summary>A video the player can watch (reward, then close) or skip (close only).</summary>
    void ShowRewarded(string placement, Action onRewarded, Action onClosed);

    /// <summary>A full-screen advertisement the player closes.</summary>
    void ShowInterstitial(string placement, Action onClosed);

    void SetBannerVisible(bool visible);
}
