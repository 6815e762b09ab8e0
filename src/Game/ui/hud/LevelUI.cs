/*
 * Writes the level caption and scales it around the intro: the start event sets the scale to zero
 * at once, the finish event tweens it back to 1. Awake registers both handlers and OnDestroy
 * removes the same two.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweens;
using Engine.UI;
using Zentrel.Events;

/// <summary>The level label of the in-game panel; it hides while the level intro plays and pops back after it.</summary>
public sealed class LevelUI : Component
{
    public const float PopInSeconds = 0.25f;

    public Text? _levelDisplayText;

    protected override void Awake()
    {
        GameEventHandler.AddActionEvent(LevelIntroPanelEventCode.OnStartLevelIntro, HandleOnStartLevelIntro);
        GameEventHandler.AddActionEvent(LevelIntroPanelEventCode.OnFinishLevelIntro, HandleOnFinishLevelIntro);
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        Transform.KillTweens();
        GameEventHandler.RemoveActionEvent(LevelIntroPanelEventCode.OnStartLevelIntro, HandleOnStartLevelIntro);
        GameEventHandler.RemoveActionEvent(LevelIntroPanelEventCode.OnFinishLevelIntro, HandleOnFinishLevelIntro);
    }

    public void SetLevelText(string levelText)
    {
        if (_levelDisplayText != null) _levelDisplayText.Value = "Level " + levelText;
    }

    public void HandleOnStartLevelIntro()
    {
        // A pop still running would keep writing the scale and bring the label back during the
        // intro.
        Transform.KillTweens();
        Transform.LocalScale = float3.Zero;
    }

    public void HandleOnFinishLevelIntro()
    {
        // Leaves the new pop as the only tween writing the scale.
        Transform.KillTweens();
        Transform.TweenScale(1f, PopInSeconds).SetEase(Ease.InOutBack);
    }
}
