/*
 * Checks how a level comes up, from the wiring of a level template through the boot scene to the
 * first playable state, and what happens when level data is broken. The first test instantiates a
 * template in a bare headless runtime and steps no frame; the others build a GameFixture and drive
 * it until a level runs. The two broken-level tests edit temporary content before the game starts,
 * and read the outcome partly from a log sink opened before it.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.LevelFlow;

public class StartUpTests
{
    [Fact]
    public void A_level_template_hands_its_components_to_each_other_before_its_first_frame()
    {
        using var headless = new Engine.Testing.HeadlessRuntime();
        var root = SceneObject.Instantiate(LevelTemplates.For(TestLevels.Make(new[] { "1..." }, null)));
        var level = root.GetComponent<LevelController>()!;

        // No frame has been stepped here, so the references below must be set by instantiation
        // alone; a component that looked up its partners in its first update would fail.
        Assert.False(level.IsStarted);
        Assert.Same(root.GetComponentInChildren<global::Board>(), level.Board);
        Assert.Same(root.GetComponentInChildren<BubblesSpawner>(), level.BubblesSpawner);
        Assert.Same(root.GetComponentInChildren<DragController>(), level.DragController);
        Assert.Same(root.GetComponentInChildren<ObstacleSpawner>(), level.ObstacleSpawner);
        Assert.Same(level.ObstacleBoard, level.Board.ObstacleBoard);
        Assert.Same(level.BubblesSpawner, level.Board.bubblesSpawner);
        Assert.Same(level.Board, level.BubblesSpawner.board);
        Assert.Same(level.ComboUI, level.Board.comboUI);
        Assert.NotNull(level.ObstacleBoard.ObstacleBreakChecker);
    }

    [Fact]
    public void The_boot_scene_shows_a_full_bar_loads_the_main_scene_additively_and_hides_when_it_is_active()
    {
        using var game = new GameFixture(scene: GameBoot.BootScene);
        var loading = game.Runtime.FindObjectOfType<LoadingScene>()!;
        game.Headless.Step();
        Assert.Equal(1f, loading.loadingSlider!.NormalizedValue);
        var operation = loading.Operation!;
        Assert.Equal(LoadSceneMode.Additive, operation.Mode);
        // Activation is still held back after one step. The operation must then finish within 20
        // more, with the boot scene still loaded beside the main one because the load is additive.
        Assert.False(operation.AllowSceneActivation);

        Assert.True(game.Headless.StepUntil(() => operation.IsDone, 20));
        Assert.NotNull(game.Runtime.Scenes.GetSceneByName(GameBoot.BootScene));
        Assert.NotNull(game.Runtime.Scenes.GetSceneByName(GameBoot.MainScene));
        game.Headless.StepSeconds(1f);
        var group = loading.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        game.WaitForLevel();
    }

    [Fact]
    public void The_level_starts_with_both_boards_a_full_dock_its_first_obstacles_and_the_level_label()
    {
        using var game = new GameFixture(reached: 1);
        var level = game.WaitForLevel();
        var levelSO = level.currentLevelSO;
        Assert.Same(game.Manager.levelManagerSO.LevelSOLs[1], levelSO);
        Assert.Equal(levelSO.boardSize, level.Board.Size);
        Assert.Equal(levelSO.boardSize, level.ObstacleBoard.Size);
        Assert.Equal(3, level.BubblesSpawner.BubblesLs.Count);
        // Targets enter from the highest row index, so the first row to spawn is the last one of
        // the grid. Together with the initial targets it makes up everything spawned at the start,
        // which leaves currentRow at 1.
        var firstRow = CountRow(levelSO.targetGrid!, levelSO.targetGrid!.GetLength(1) - 1, levelSO.targetSize.x);
        Assert.Equal(levelSO.initialTargetsCount + firstRow, level.ObstacleSpawner.spawnedCount);
        Assert.Equal(1, level.ObstacleSpawner.currentRow);
        Assert.False(level.IsEndLevel);
        Assert.Equal(60, Time.TargetFrameRate);
        var ingame = game.Panel<IngamePanel>(IngamePanel.Id);
        // Reached index 1 is the second list entry and the label counts from one, hence Level 2.
        Assert.Equal("Level 2", ingame.LevelUI!._levelDisplayText!.Value);
    }

    [Fact]
    public void Only_the_level_played_is_read_and_a_broken_level_elsewhere_in_the_list_does_not_stop_the_start()
    {
        using var content = new LevelData.TempContent();
        // Index 1 is Level002, so the edited Level003 is not the one played. Its missing size
        // asset would only surface if the start read other entries of the list.
        content.Edit("Levels/Level003", j => j["boardSizeSO"] = "Board/BoardSizes/NoSuchSize");
        using var log = new Engine.Logging.CaptureSink();
        using var game = new GameFixture(contentRoot: content.Root, reached: 1);

        var level = game.WaitForLevel();

        var list = game.Manager.levelManagerSO.LevelSOLs;
        Assert.Equal("Levels/Level002", level.currentLevelSO.AssetPath);
        Assert.Equal(new[] { 1 }, Enumerable.Range(0, list.Count).Where(list.IsLoaded));
        Assert.DoesNotContain(log.Entries, e => e.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void A_broken_level_chosen_later_is_reported_and_the_running_level_stays()
    {
        using var content = new LevelData.TempContent();
        content.Edit("Levels/Level002", j => j["matchingCount"] = 0);
        using var log = new Engine.Logging.CaptureSink();
        using var game = new GameFixture(contentRoot: content.Root, reached: 0);
        var first = game.WaitForLevel();

        // Reached 0 is Level001, so one increase points at the edited Level002. Loading it must
        // log the file and field at fault without replacing the running controller or
        // currentLevelSO.
        game.Manager.IncreaseLevel();
        game.Manager.LoadLevel();
        game.Headless.Step(10);

        Assert.Same(first, LevelController.Instance);
        Assert.Equal("Levels/Level001", game.Manager.currentLevelSO!.AssetPath);
        Assert.Contains(log.Entries, e => e.Type == Engine.Logging.LogType.Error
            && e.Message.Contains(content.FileOf("Levels/Level002")) && e.Message.Contains("matchingCount"));
    }

    private static int CountRow(TargetSO?[,] grid, int row, int columns)
    {
        var n = 0;
        for (var x = 0; x < columns; x++)
            if (grid[x, row] != null) n++;
        return n;
    }
}
