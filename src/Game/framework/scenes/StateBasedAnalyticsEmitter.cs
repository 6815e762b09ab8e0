/*
 * Awake finds the controller and hooks two handlers to its StateChanged event, one for Playing and
 * one for GameEnded. Each handler looks up the analytics manager when the event fires and reports
 * nothing if there is none.
 */
using Engine.Core;
using QuorvGames.Analytics;

namespace QuorvGames.Template;

/// <summary>Reports every change into playing as a level start, and each ended level as achieved or failed.</summary>
public sealed class StateBasedAnalyticsEmitter : Component
{
    public StateGameController? gameController;

    protected override void Awake()
    {
        gameController ??= GetComponent<StateGameController>();
        if (gameController == null) return;
        var controller = gameController;
        controller.StateChanged += () =>
        {
            if (AnalyticsManager.Instance is not { } manager || controller.CurrentState != StateGameController.State.Playing) return;
            manager.LevelStarted(LevelIndex(controller));
        };
        controller.StateChanged += () =>
        {
            if (AnalyticsManager.Instance is not { } manager || controller.CurrentState != StateGameController.State.GameEnded) return;
            // Comparing with true makes a missing session count as a failed level rather than
            // throw.
            if (controller.CurrentSession?.LevelController.IsVictory() == true) manager.LevelAchieved(LevelIndex(controller));
            else manager.LevelFailed(LevelIndex(controller));
        };
    }

    /// <summary>
    /// Falls back to -1 when the controller has no level storage, so the report is still sent.
    /// </summary>
    private static int LevelIndex(StateGameController controller) =>
        controller.LevelStorage?.GetLevelIndex(controller.CurrentSession?.LevelAsset) ?? -1;
}
