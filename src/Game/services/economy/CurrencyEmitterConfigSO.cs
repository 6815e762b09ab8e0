using Engine.Animation;
using Engine.Assets;
using Zentrel.SerializedDataStructure;

/// <summary>Tuning of the flying currency icons: durations, scatter radii, icon counts and the radiating burst.</summary>
public class CurrencyEmitterConfigSO : DataAsset
{
    /// <summary>Seconds over which a stream releases all its icons.</summary>
    public float emitDuration = 1f;

    /// <summary>Seconds one icon flies to the destination.</summary>
    public float moveDuration = 0.5f;

    /// <summary>Scatter radius around the source.</summary>
    public float startRadius = 100f;

    /// <summary>Scatter radius around the destination.</summary>
    public float endRadius;

    /// <summary>Icon count as a function of the credited amount, per currency.</summary>
    public SerializedDictionary<CurrencyType, AnimationCurve> currencyIconAmountCurve = new();

    /// <summary>Seconds of the radiating burst and of the shrink back to normal size.</summary>
    public float radiateDuration = 0.2f;

    /// <summary>Extra seconds a radiated icon waits before it flies to the destination.</summary>
    public float delayToMove = 0.3f;

    /// <summary>Scale of a radiated icon when it is shown.</summary>
    public float initScale = 1.3f;

    /// <summary>Burst delay (lower, upper) in seconds, from the first icon to the last.</summary>
    public float2 radiateDelayRange = new(0f, 0.3f);

    /// <summary>Random extra delay (lower, upper) in seconds before each radiated icon flies.</summary>
    public float2 moveDelayRange = new(0f, 0.3f);
}
