using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Introduces one booster on its level: a popup presents it, and on got-it its icon flies to the
/// booster's button, where the player receives two. In the forced variant the dark layer stays, with a
/// ring and a hand over the button, until the player uses the booster.
/// </summary>
public sealed class FTUEController_5_Booster : Component
{
    public const float FlightSeconds = 0.5f;
    public const float BumpSeconds = 0.25f;
    public const float BumpScale = 1.1f;
    public const int Granted = 2;

    public BoosterType boosterType;

    /// <summary>Level number, counted from 1, on which the step runs.</summary>
    public int FTUELevelIndex = 10;

    public Button? gotItBtn;
    public CanvasGroupVisibility? darkLayer;
    public EZAnimBase? popupAnim;
    public SceneObject? hand;
    public SceneObject? hand_BoosterButton;
    public RectTransform? icon;
    public AnimationCurve scaleCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public AnimationCurve moveCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public bool isForceClickBooster;
    public RectTransform? boosterCircleMask;

    /// <summary>Builds the flying copy of <see cref="icon"/>.</summary>
    public Prefab? iconCopy;

    /// <summary>Finds a booster button by type; by default the running level's booster bar's.</summary>
    public Func<BoosterType, BoosterButton?>? findBoosterButton;

    /// <summary>Sorting order the forced variant lifts the booster bar to, above the dark layer.</summary>
    public int liftedSortingOrder = UiSorting.Tutorial + 1;

    private Action? _onGotIt;
    private Action? _onPopupClosed;
    private Action? _onArrival;
    private Action<BoosterButton>? _onUsed;
    private Func<bool>? _isClickedPredicate;
    private bool _clicked;
    private RectTransform? _flyingIcon;
    private BoosterButton? _boosterButton;
    private Canvas? _lift;

    public string Key => KeyOf(boosterType);

    public static string KeyOf(BoosterType type) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "HasCompleted_FTUEController_{0}", type);

    public bool hasCompletedFTUE
    {
        get => new FTUECompletion(Key).IsCompleted;
        set => new FTUECompletion(Key).IsCompleted = value;
    }

    public bool isClicked => _clicked;

    /// <summary>The icon's copy while it flies; put away at its arrival.</summary>
    public RectTransform? flyingIcon => _flyingIcon;

    public void ClearData() => new FTUECompletion(Key).Clear();

    protected override void Awake()
    {
        _onGotIt = OnGotIt;
        _onPopupClosed = OnPopupClosed;
        _onArrival = OnArrival;
        _onUsed = OnUsed;
        _isClickedPredicate = () => _clicked;
        if (!hasCompletedFTUE) LevelController.OnStartLevel += OnStartLevel;
    }

    protected override void OnDestroy()
    {
        LevelController.OnStartLevel -= OnStartLevel;
        if (_boosterButton != null) _boosterButton.OnUsed -= _onUsed;
    }

    public void OnStartLevel()
    {
        if (hasCompletedFTUE) return;
        if (LevelController.Instance?.levelIndex + 1 != FTUELevelIndex) return;
        StartRoutine(StartFTUE());
        LevelController.OnStartLevel -= OnStartLevel;
    }

    public IEnumerator<Wait> StartFTUE()
    {
        boosterCircleMask?.SceneObject.SetActive(false);
        yield return Wait.ForSeconds(0.25f);
        darkLayer?.Show();
        yield return Wait.ForSeconds(0.75f);
        popupAnim?.Play();
        yield return Wait.ForSeconds(0.25f);
        hand?.SetActive(true);
        gotItBtn?.OnClick.AddListener(_onGotIt!);
        _clicked = false;
        yield return Wait.Until(_isClickedPredicate!);
    }

    private void OnGotIt()
    {
        gotItBtn?.OnClick.RemoveListener(_onGotIt!);
        _boosterButton = (findBoosterButton ?? FromBoosterPanel)(boosterType);
        Fly();
        if (popupAnim != null) popupAnim.InversePlay(_onPopupClosed);
        else OnPopupClosed();
    }

    /// <summary>The icon's copy flies from the popup to the button's icon; without a button it arrives at once.</summary>
    private void Fly()
    {
        var target = _boosterButton?.icon;
        if (icon == null || iconCopy == null || target == null)
        {
            OnArrival();
            return;
        }
        var copy = (RectTransform)SceneObject.Instantiate(iconCopy, popupAnim != null ? popupAnim.Transform.Parent : icon.Parent).Transform;
        copy.Rotation = quaternion.Identity;
        copy.Position = icon.Position;
        copy.SizeDelta = icon.SizeDelta;
        copy.LocalScale = icon.LocalScale;
        _flyingIcon = copy;
        copy.TweenScale(target.LocalScale, FlightSeconds).SetEase(moveCurve);
        copy.TweenSizeDelta(target.SizeDelta, FlightSeconds).SetEase(moveCurve);
        copy.TweenPosition(target.Position, FlightSeconds).SetEase(moveCurve).OnComplete(_onArrival!);
    }

    private void OnPopupClosed()
    {
        if (isForceClickBooster)
        {
            var target = _boosterButton?.icon;
            if (boosterCircleMask != null)
            {
                boosterCircleMask.SceneObject.SetActive(true);
                if (target != null) boosterCircleMask.Position = target.Position;
            }
            if (_boosterButton?.button is { } button) button.Interactable = false;
            Lift();
        }
        else
        {
            darkLayer?.Hide();
        }
        hand?.SetActive(false);
    }

    private void OnArrival()
    {
        _clicked = true;
        var booster = _boosterButton;
        if (booster?.amountPPref is { } amount) amount.value += Granted;
        if (booster != null) Bump(booster.Transform);
        _flyingIcon?.SceneObject.SetActive(false);
        if (!isForceClickBooster)
        {
            hasCompletedFTUE = true;
            return;
        }
        if (hand_BoosterButton != null)
        {
            hand_BoosterButton.SetActive(true);
            if (booster?.icon != null) hand_BoosterButton.Transform.Position = booster.icon.Position;
        }
        if (booster == null) return;
        if (booster.button != null) booster.button.Interactable = true;
        booster.OnUsed += _onUsed;
    }

    /// <summary>A curve authored 0 → 1 → 0 takes the button up to <see cref="BumpScale"/> and back.</summary>
    private void Bump(Transform button) => button.TweenScale(BumpScale, BumpSeconds).SetEase(scaleCurve);

    /// <summary>The running level's booster button of <paramref name="type"/>, from its booster bar.</summary>
    public static BoosterButton? FromBoosterPanel(BoosterType type) =>
        LevelController.Instance is { } level && SceneObject.Exists(level) && level.BoosterPanel is { } panel
        && panel.boosterButtons.TryGetValue(type, out var button) ? button : null;

    private void OnUsed(BoosterButton booster)
    {
        booster.OnUsed -= _onUsed;
        darkLayer?.Hide();
        hand_BoosterButton?.SetActive(false);
        Drop();
        hasCompletedFTUE = true;
    }

    /// <summary>
    /// The forced variant lifts the booster bar (or, without one, the button) above the dark layer on a
    /// nested canvas of its own, so the player can press the button.
    /// </summary>
    private void Lift()
    {
        var booster = _boosterButton;
        if (booster == null) return;
        var target = booster.SceneObject.GetComponentInParent<BoosterPanel>()?.boosterGroupAmin?.SceneObject ?? booster.SceneObject;
        if (target.GetComponent<Canvas>() != null) return;
        _lift = target.AddComponent<Canvas>();
        _lift.OverrideSorting = true;
        _lift.SortingOrder = liftedSortingOrder;
        target.AddComponent<GraphicRaycaster>();
    }

    private void Drop()
    {
        if (!SceneObject.Exists(_lift)) return;
        SceneObject.DestroyNow(_lift!.GetComponent<GraphicRaycaster>());
        SceneObject.DestroyNow(_lift);
        _lift = null;
    }
}
