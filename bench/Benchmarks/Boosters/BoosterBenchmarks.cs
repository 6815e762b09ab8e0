using BenchmarkDotNet.Attributes;
using Benchmarks.Board;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Testing;
using Game.Scenes;

namespace Benchmarks.Boosters;

/// <summary>
/// A frame of a running level with the freeze and the double damage both acting: 60 pieces on the
/// board pulse their outlines, every obstacle wears its ice, the frost overlay and counter show.
/// </summary>
[MemoryDiagnoser]
public class BoosterBenchmarks
{
    public const int Outlines = 60;

    private HeadlessRuntime _headless = null!;

    /// <summary>Off: the same board with no booster acting, for comparison.</summary>
    [Params(false, true)]
    public bool Boosted { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        // Level 7: every booster unlocked.
        Engine.Settings.Prefs.SetInt("Progress.LevelReached", 6);
        GameBoot.StartHeadless(_headless.Runtime, GameBoot.MainScene);
        _headless.Runtime.GetSystem<AudioWorld>().Backend = new QuietAudioBackend();
        _headless.StepUntil(static () => LevelController.Instance is { IsStarted: true } && !LevelManager.Instance!.IsLoading, 60);
        _headless.StepSeconds(1f);
        var level = LevelController.Instance!;
        FillBoard(level);
        if (!Boosted)
        {
            _headless.StepSeconds(1f);
            return;
        }
        foreach (var button in level.BoosterPanel.boosterButtons.Values)
        {
            button.amountPPref!.value = 5;
            if (button is not BoosterButton_RespawnBubbles) button.OnClick();
        }
        _headless.StepSeconds(1f);
        if (!BoosterButton_Freeze.IS_ACTIVE || !BoosterButton_MultiplyDamage.IS_ACTIVE || BoosterButton_MultiplyDamage.outlineList.Count < Outlines)
            throw new InvalidOperationException("The boosters are not both acting on the board.");
        Console.WriteLine($"// pulsing outlines: {BoosterButton_MultiplyDamage.outlineList.Count}");
    }

    /// <summary>Pieces of one-piece shapes of alternating colours on the board's first cells, so none match.</summary>
    private static void FillBoard(LevelController level)
    {
        var board = level.Board;
        var pool = level.BubblesSpawner.shapePool!;
        var shape = Engine.Assets.DataAsset.Create<ShapeSO>("Single");
        shape.shapeData = new int[,] { { 1 } };
        shape.colorOfShape = 1;
        var a = Engine.Assets.DataAsset.Create<ColorSO>("A");
        var b = Engine.Assets.DataAsset.Create<ColorSO>("B");
        for (var i = 0; i < Outlines; i++)
        {
            var cell = new int2(i % board.Size.x, i / board.Size.x);
            var one = pool.Take<Bubbles>(shape);
            one.SetColor((cell.x + cell.y) % 2 == 0 ? a : b, null);
            one.Fire(Bubbles.Trigger.Drag);
            one.Fire(Bubbles.Trigger.Place);
            // As a drop does: the pick-up box goes off.
            one.OnPlace();
            var piece = one.PieceLs[0];
            board.SetPiecePos(cell, piece);
            board.SlotGrid.Get(cell.x, cell.y).OnPlace(piece);
        }
        board.ResetBoard();
    }

    [Benchmark]
    public void FrozenFrameWithPulsingOutlines() => _headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();
}
