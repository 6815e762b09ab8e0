using System.Text.Json.Serialization;
using Engine.Rendering;
using QuorvGames.Monetization;

/// <summary>What the buy popup shows and reports for one booster.</summary>
public sealed class BoosterBuyPopupData
{
    public string boosterName = "";

    public string description = "";

    [JsonConverter(typeof(TintedSpriteConverter))]
    public Sprite? icon;

    public AdsLocation location;
}
