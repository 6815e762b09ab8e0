using Engine.Core;
using Engine.Mathematics;
using Engine.Tweens;
using Zentrel.Events;

/// <summary>The coin icon of the coin bar punches each time a flying coin lands on it.</summary>
public sealed class CurrencyIconAnimation : Component
{
    public const float PunchStrength = 0.15f;
    public const float PunchSeconds = 0.5f;
    public const int PunchVibrato = 10;
    public const float PunchElasticity = 1f;
    public const float SettleSeconds = 0.5f;

    private Action? _settle;

    protected override void Awake()
    {
        _settle = Settle;
        GameEventHandler.AddActionEvent(CurrencyIconAnimationEventCode.OnCollect, OnCollect);
    }

    protected override void OnDestroy()
    {
        Transform.KillTweens();
        GameEventHandler.RemoveActionEvent(CurrencyIconAnimationEventCode.OnCollect, OnCollect);
    }

    public void OnCollect() =>
        Transform.PunchScale(new float3(PunchStrength, PunchStrength, PunchStrength), PunchSeconds, PunchVibrato, PunchElasticity)
            .OnComplete(_settle!);

    // Overlapping punches each start from wherever the last one left the icon, so each ends by easing back to rest.
    private void Settle() => Transform.TweenScale(1f, SettleSeconds);
}
