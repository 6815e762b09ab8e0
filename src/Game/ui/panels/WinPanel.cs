using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;
using QuorvGames.Monetization;
using Zentrel.Events;

/// <summary>
/// The panel of a won level: confetti, a letter-by-letter title, the level just won, the reward of
/// 5 coins and the progress toward the next feature. Next flies the coins to the coin bar, waits for
/// them and loads the next level. The multiplier arc and its video button stay at scale 0 and the
/// arc is never started: a granted multiply reward only stops it, and the credit stays 5.
/// </summary>
public sealed class WinPanel : BasePanel
{
    public static readonly string Id = "WinPanel";

    public const float GrowSeconds = 0.25f;
    public const float StepWait = 0.25f;
    public const float LevelWait = 0.1f;
    public const float NewContentWait = 1.25f;
    public const float CoinFlightWait = 1.5f;
    public const string LevelFormat = "Level {0}";

    public CanvasGroupVisibility visibility = null!;

    public WinTextAnimation winTextAnimation = null!;

    public ParticleSystem? confettiVFX;

    public Text levelTxt = null!;

    public Text rewardTxt = null!;

    public Text rewardAmountTxt = null!;

    public Text multipliedRewardAmountTxt = null!;

    public MultiplyRewardArc multiplyRewardArc = null!;

    public RVButtonBehavior multiplyRVBtn = null!;

    public Button nextBtn = null!;

    public string amountPrefix = "";

    public LevelProgressUI levelProgressUI = null!;

    private Routine? _showRoutine;

    private Routine? _nextRoutine;

    public const int RewardAmount = 5;

    public int rewardAmount => RewardAmount;

    protected override void Awake()
    {
        nextBtn.OnClick.AddListener(OnNextBtnClicked);
        multiplyRVBtn.OnRewardGranted += OnGrantMultiplyReward;
        multiplyRewardArc.OnChangeValue += OnMultiplyRewardArcChangeValue;
    }

    protected override void OnDestroy()
    {
        nextBtn.OnClick.RemoveListener(OnNextBtnClicked);
        multiplyRVBtn.OnRewardGranted -= OnGrantMultiplyReward;
        multiplyRewardArc.OnChangeValue -= OnMultiplyRewardArcChangeValue;
    }

    /// <summary>The routine's first step runs here, so the level label names the level before the stored level rises.</summary>
    public override void Show()
    {
        StopRoutine(_showRoutine);
        _showRoutine = StartRoutine(CR_Show());
    }

    public override void Hide() => visibility.Hide();

    public override string GetId() => Id;

    /// <summary>
    /// Plain decimal, invariant culture, no trailing zeros: 5, 7.5. The float's seven significant
    /// digits are kept, so 5 × 1.1 reads 5.5 rather than its binary residue.
    /// </summary>
    public string FormatAmount(float amount) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", amountPrefix, ((decimal)amount).ToString("0.##########", CultureInfo.InvariantCulture));

    private IEnumerator<Wait> CR_Show()
    {
        nextBtn.Interactable = false;
        levelTxt.Value = string.Format(CultureInfo.InvariantCulture, LevelFormat, LevelController.Instance!.levelIndex + 1);
        rewardAmountTxt.Value = FormatAmount(rewardAmount);
        levelTxt.Transform.LocalScale = float3.Zero;
        rewardTxt.Transform.LocalScale = float3.Zero;
        multiplyRewardArc.Transform.LocalScale = float3.Zero;
        multiplyRVBtn.Transform.LocalScale = float3.Zero;
        nextBtn.Transform.LocalScale = float3.Zero;
        winTextAnimation.Transform.LocalScale = float3.Zero;
        levelProgressUI.Init();
        confettiVFX?.Stop();
        visibility.Show();
        yield return Wait.ForSeconds(StepWait);
        confettiVFX?.Play();
        yield return Wait.ForSeconds(StepWait);
        winTextAnimation.Transform.LocalScale = float3.One;
        winTextAnimation.PlayAnimation();
        yield return Wait.ForSeconds(StepWait);
        Grow(levelTxt.Transform);
        yield return Wait.ForSeconds(LevelWait);
        Grow(rewardTxt.Transform);
        levelProgressUI.PlayAnimation(out var isNewContent);
        yield return Wait.ForSeconds(StepWait);
        if (isNewContent) yield return Wait.ForSeconds(NewContentWait);
        Grow(nextBtn.Transform).OnComplete(() => nextBtn.Interactable = true);
    }

    private static TweenHandle Grow(Transform target) => target.TweenScale(1f, GrowSeconds).SetEase(Ease.OutBack);

    public void OnNextBtnClicked()
    {
        StopRoutine(_nextRoutine);
        _nextRoutine = StartRoutine(CR_Next());
    }

    private IEnumerator<Wait> CR_Next()
    {
        nextBtn.Interactable = false;
        CurrencyManager.Instance?.AcquireWithAnimation(CurrencyType.Standard, HapticTypes.SoftImpact, rewardAmount, ResourceLocation.None,
            null, rewardAmountTxt.Transform.Position, null, null,
            _ => GameEventHandler.Invoke(CurrencyIconAnimationEventCode.OnCollect, Array.Empty<object>()));
        yield return Wait.ForSeconds(CoinFlightWait);
        Hide();
        LevelManager.Instance!.LoadLevel();
    }

    public void OnGrantMultiplyReward(RVButtonBehavior.RewardGrantedEventData data) => multiplyRewardArc.StopRun();

    public void OnMultiplyRewardArcChangeValue(float value) => multipliedRewardAmountTxt.Value = FormatAmount(rewardAmount * value);
}
