using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Zentrel.Events;

/// <summary>
/// The intro card of coin and boss levels: the screen darkens, the card rises into the middle, holds,
/// and leaves upward while the darkening clears. Dragging stays locked until the card has gone.
/// </summary>
public sealed class LevelIntroPanel : Component
{
    public const float HiddenY = -2000f;
    public const float LeaveY = 800f;
    public const float BlackAlpha = 0.75f;
    public const float FadeInSeconds = 0.5f;
    public const float DropSeconds = 1f;
    public const float HoldSeconds = 0.5f;
    public const float ClearSeconds = 0.5f;
    public const float LeaveSeconds = 0.35f;
    public const float LeaveWaitSeconds = 0.2f;

    /// <summary>From level start to the unlock.</summary>
    public const float TotalSeconds = DropSeconds + HoldSeconds + ClearSeconds + LeaveWaitSeconds;

    private static readonly Wait HoldWait = Wait.ForSeconds(HoldSeconds);
    private static readonly Wait LeaveWait = Wait.ForSeconds(LeaveWaitSeconds);

    public Image? blackPanel;
    public RectTransform? introPanel;
    public Image? introBackground;
    public Image? introIcon;
    public Sprite? bossBG;
    public Sprite? bossIcon;
    public Sprite? coinBG;
    public Sprite? iconIcon;

    private Action? _onDropped;
    private Action? _onCleared;
    private DragController? _drag;

    protected override void Awake()
    {
        _onDropped = OnDropped;
        _onCleared = OnCleared;
        LevelController.OnStartLevel += HandleOnStartLevel;
    }

    protected override void OnDestroy() => LevelController.OnStartLevel -= HandleOnStartLevel;

    public void HandleOnStartLevel()
    {
        if (LevelController.Instance is not { } level) return;
        var levelType = level.currentLevelSO.levelType;
        if (levelType is not (LevelType.Boss or LevelType.Coin)) return;
        if (introPanel == null || blackPanel == null) return;

        _drag = level.DragController;
        _drag.IsLocked = true;
        GameEventHandler.Invoke(LevelIntroPanelEventCode.OnStartLevelIntro, []);
        var boss = levelType == LevelType.Boss;
        if (introBackground != null) introBackground.Sprite = boss ? bossBG : coinBG;
        if (introIcon != null) introIcon.Sprite = boss ? bossIcon : iconIcon;

        introPanel.Transform.TweenScale(1f, 0f);
        introPanel.TweenAnchoredPositionY(HiddenY, 0f);
        blackPanel.SceneObject.SetActive(true);
        blackPanel.TweenAlpha(BlackAlpha, FadeInSeconds);
        introPanel.TweenAnchoredPositionY(0f, DropSeconds).SetEase(Ease.InOutBack).OnComplete(_onDropped!);
    }

    private void OnDropped() => StartRoutine(Hold());

    private IEnumerator<Wait> Hold()
    {
        yield return HoldWait;
        blackPanel!.TweenAlpha(0f, ClearSeconds).OnComplete(_onCleared!);
    }

    private void OnCleared()
    {
        var card = introPanel!;
        card.TweenAnchoredPositionY(LeaveY, LeaveSeconds);
        card.Transform.TweenScale(0f, LeaveSeconds);
        StartRoutine(Leave());
    }

    private IEnumerator<Wait> Leave()
    {
        yield return LeaveWait;
        GameEventHandler.Invoke(LevelIntroPanelEventCode.OnFinishLevelIntro, []);
        // The slide-out is still running and outlives this zero-length tween: the card ends above the
        // screen, shrunk to nothing, and the next intro parks it below again before it rises.
        introPanel!.TweenAnchoredPositionY(HiddenY, 0f);
        if (_drag != null && SceneObject.Exists(_drag.SceneObject)) _drag.IsLocked = false;
        blackPanel!.SceneObject.SetActive(false);
    }
}
