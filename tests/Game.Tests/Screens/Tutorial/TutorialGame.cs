using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Settings;
using Engine.UI;
using Game.Tests.LevelFlow;
using QuorvGames;

namespace Game.Tests.Screens.Tutorial;

/// <summary>The main scene with its tutorial, on eleven copies of a small level with obstacles, starting at a chosen level index.</summary>
internal sealed class TutorialGame : IDisposable
{
    /// <summary>Two rows of obstacles over an 8×10 board; a match needs ten pieces.</summary>
    public static readonly string[] Rows = { "3333", "2222" };

    public TutorialGame(int reached, params string[] completedKeys)
    {
        Game = new GameFixture(reached: reached, tutorial: true, levels: Levels,
            beforeStart: _ => { foreach (var key in completedKeys) Prefs.SetInt(key, 1); });
        Level = Game.WaitForLevel();
    }

    public GameFixture Game { get; }

    public LevelController Level { get; private set; }

    public Engine.Testing.HeadlessRuntime Headless => Game.Headless;

    public static LevelManagerSO Levels() =>
        TestLevels.List(Enumerable.Range(0, 11).Select(i => TestLevels.Make(Rows, null, name: "Tutorial" + i)).ToArray());

    public T Step<T>() where T : Component => SceneObject.Find(TutorialBuilder.Template.Name)!.GetComponentInChildren<T>(true)!;

    /// <summary>Reloads the level at stored index <paramref name="reached"/>.</summary>
    public void Load(int reached)
    {
        Prefs.SetInt(GameFixture.LevelReachedKey, reached);
        Game.Manager.LoadLevel();
        Level = Game.WaitForLevel();
    }

    /// <summary>Ten pieces of one colour on the two bottom rows, then the board's match call, as after a drop.</summary>
    public void LayMatchAndMatch()
    {
        BoardFill.Lay(Level, "aaaaa...", "aaaaa...");
        Level.Board.MatchBubbles(false);
    }

    public int Pieces => BoardFill.Pieces(Level);

    public static bool IsShown(CanvasGroupVisibility? layer) => layer!._CanvasGroup!.Alpha > 0f;

    public static float Scale(EZAnimBase? popup) => popup!.Transform.LocalScale.X;

    public void Click(Button? button) => Game.Click(button!);

    /// <summary>Counts the highlight rings that copies made under <paramref name="template"/>'s parent.</summary>
    public static int Masks(FTUEMaskTemplate? template)
    {
        var n = 0;
        foreach (var child in template!.Template.Parent!.Children)
            if (child.SceneObject.Name == "Mask" && child.SceneObject.ActiveSelf) n++;
        return n;
    }

    public int Obstacles => Level.ObstacleSpawner.GetComponentsInChildren<Obstacle>().Length;

    /// <summary>One placement's turn count and the spawner's turn rule, as the board calls it at a match's end.</summary>
    public bool Turn()
    {
        Level.ObstacleSpawner.TurnCount++;
        return Level.ObstacleSpawner.CanSpawnNewObstacles();
    }

    /// <summary>Presses on a dock shape, drags it over board cell <paramref name="cell"/> and lets go, as a player does.</summary>
    public void DragTo(Bubbles bubbles, int2 cell)
    {
        var camera = Camera.Main!;
        var from = Screen(camera, bubbles.Transform.Position);
        var slot = Level.Board.BoardData.SlotSize;
        var target = Level.Board.GetSlotPosition(cell.x, cell.y) + new float3(slot.x * 0.5f, 0f, slot.y * 0.5f)
            - Level.DragController.OffsetPosition;
        var to = Screen(camera, target);
        Headless.PointerDown(from.X, from.Y);
        Headless.Step();
        for (var i = 1; i <= 8; i++)
        {
            var p = float2.Lerp(from, to, i / 8f);
            Headless.PointerMove(p.X, p.Y);
            Headless.Step();
        }
        Headless.PointerUp();
        Headless.Step();
    }

    private static float2 Screen(Camera camera, float3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new float2(p.X, p.Y);
    }

    public void Dispose() => Game.Dispose();
}
