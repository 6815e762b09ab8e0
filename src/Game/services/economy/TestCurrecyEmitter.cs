using Engine.Core;
using Engine.UI;

/// <summary>Tries the radiating effect from a scene, for example from a button: 50 gems from source to destination.</summary>
public class TestCurrecyEmitter : Component
{
    public CurrencyIconsEmitter? currencyIconsEmitter;

    public RectTransform? source;

    public RectTransform? destination;

    public void Play() =>
        currencyIconsEmitter!.CreateEmission(CurrencyType.Premium, source!.Position, destination!.Position, 50, 1f, 0.5f, 200f, 0f)
            .RadiateEmit();
}
