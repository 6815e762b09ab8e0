using Engine.Core;
using Engine.UI;

namespace QuorvGames.Monetization;

/// <summary>A button that turns the stored remove-ads switch on.</summary>
public class RemoveAdButton : Component
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);

    private static void OnClicked() => AdsManager.Instance?.RemoveAds();
}
