using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;
using Zentrel.Events;

/// <summary>
/// A coin obstacle: when it breaks its coin rises spinning, then flies to the coin bar and credits
/// its coins on arrival. A flight cut short by the level going away credits them then, once.
/// </summary>
public sealed class SpecialObstacleCoin : SpecialObstacleBase
{
    private const float RiseHeight = 1.5f;

    private const float RiseSeconds = 1f;

    private const float SpinDegrees = 1850f;

    private const float FlightSeconds = 0.35f;

    private const float MinFlightDelay = 0.1f;

    private const float MaxFlightDelay = 0.3f;

    /// <summary>World units in front of the camera that the coin flies at.</summary>
    private const float FlightDepth = 1f;

    public int coinAmount;

    public Transform coinPivot = null!;

    private bool _isCoin;

    /// <summary>True from the break until its coins are credited.</summary>
    private bool _owesCoins;

    private LocalPose _pivotPose;

    private Action _fly = null!;

    private Action _arrive = null!;

    /// <summary>True while its coins are on their way and not yet credited.</summary>
    public bool IsFlying => _owesCoins;

    protected override void Awake()
    {
        base.Awake();
        _pivotPose = LocalPose.Of(coinPivot);
        _fly = Fly;
        _arrive = Arrive;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Transform.KillTweens();
        if (SceneObject.Exists(coinPivot)) coinPivot.KillTweens();
        // The level went before the coin arrived: its coins are the player's all the same.
        if (_owesCoins) Credit();
    }

    public override void OnObjectInit(TargetSO targetSO)
    {
        Transform.KillTweens();
        coinPivot.KillTweens();
        _pivotPose.ApplyTo(coinPivot);
        _owesCoins = false;
        _isCoin = obstacle.targetSO is TargetSOCoin;
        if (obstacle.targetSO is TargetSOCoin coin) coinAmount = coin.coinAmount;
    }

    public override void OnObjectDestroy()
    {
        if (!_isCoin)
        {
            // Nothing was prepared: nothing flies, and the obstacle does not linger.
            Remove();
            return;
        }
        coinPivot.KillTweens();
        // A coin broken while it slides rises from where it is.
        obstacle.SetPositionImmediately(Transform.Position);
        _owesCoins = true;
        Transform.TweenLocalPositionY(RiseHeight, RiseSeconds).OnComplete(_fly);
        coinPivot.TweenLocalRotation(new float3(SpinDegrees, 0f, 0f), RiseSeconds, RotateMode.Euler);
        BoardFeedback.Play(SFX.CoinFlip);
    }

    private void Fly()
    {
        var camera = Camera.Main;
        var bar = MainCurrencyUI.Instance;
        if (camera == null || bar == null || !bar.currencyIcons.ContainsKey(CurrencyType.Standard))
        {
            Arrive();
            return;
        }
        var icon = bar.GetIconPostion(CurrencyType.Standard);
        var target = camera.ScreenToWorldPoint(new float3(icon.X, icon.Y, FlightDepth));
        var onScreen = camera.WorldToScreenPoint(coinPivot.Position);
        coinPivot.Position = camera.ScreenToWorldPoint(new float3(onScreen.X, onScreen.Y, FlightDepth));
        // Brought this close to the camera it keeps the size it had on screen.
        if (onScreen.Z > FlightDepth) coinPivot.LocalScale *= FlightDepth / onScreen.Z;
        coinPivot.TweenPosition(target, FlightSeconds)
            .SetEase(Ease.InBack)
            .SetDelay(Rng.Range(MinFlightDelay, MaxFlightDelay))
            .OnComplete(_arrive);
    }

    private void Arrive()
    {
        if (!_owesCoins) return;
        Credit();
        GameEventHandler.Invoke(CurrencyIconAnimationEventCode.OnCollect, []);
        BoardFeedback.Play(GeneralSFX.UIFillUpStandardCurrency);
        BoardFeedback.Haptic(HapticTypes.HeavyImpact);
        Remove();
    }

    private void Credit()
    {
        _owesCoins = false;
        CurrencyManager.Instance?.Acquire(CurrencyType.Standard, coinAmount, ResourceLocation.None, null);
    }
}
