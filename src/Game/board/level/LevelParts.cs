/// <summary>The components of one level, as its builder made them, for the level controller to take.</summary>
internal sealed record LevelParts(
    Board Board,
    BubblesSpawner BubblesSpawner,
    DragController DragController,
    ObstacleBoard ObstacleBoard,
    ObstacleSpawner ObstacleSpawner,
    ObstacleBreakChecker ObstacleBreakChecker,
    CounterController CounterController,
    ComboUI ComboUI,
    BoosterPanel BoosterPanel,
    ScreenFXController ScreenFXController);
