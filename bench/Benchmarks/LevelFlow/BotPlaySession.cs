using Benchmarks.Board;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Game.Scenes;
using Game.Tests.LevelFlow;

namespace Benchmarks.LevelFlow;

/// <summary>
/// The whole main scene headless, past the tutorial as a returning player is, silent, with the seeded
/// pointer bot and a meter of the bytes each frame allocates.
/// </summary>
public sealed class BotPlaySession : IDisposable
{
    public const int TurnBudget = 400;
    private const string LevelReachedKey = "Progress.LevelReached";

    private readonly int _seed;
    private readonly FrameBytes _meter;

    public BotPlaySession(int seed)
    {
        _seed = seed;
        Headless = new HeadlessRuntime();
        GameBoot.StartHeadless(Headless.Runtime, GameBoot.MainScene);
        SceneObject.DestroyNow(SceneObject.Find(TutorialBuilder.Template.Name));
        // The test recorder keeps every voice; a device keeps none.
        Headless.Runtime.GetSystem<AudioWorld>().Backend = new QuietAudioBackend();
        Bot = new PointerBot(Headless, seed);
        var meterObject = new SceneObject("FrameBytes");
        SceneObject.DontDestroyOnLoad(meterObject);
        _meter = meterObject.AddComponent<FrameBytes>();
    }

    public HeadlessRuntime Headless { get; }

    public PointerBot Bot { get; }

    /// <summary>Loads a level afresh with the bot and the randomness reseeded; <paramref name="levelReached"/> picks it when given.</summary>
    public void Reload(int? levelReached = null)
    {
        Engine.Mathematics.Rng.InitState(_seed);
        Bot.Reset(_seed);
        if (levelReached is { } reached) Engine.Settings.Prefs.SetInt(LevelReachedKey, reached);
        LevelManager.Instance!.LoadLevel();
        Headless.StepUntil(static () => LevelController.Instance is { IsStarted: true } && !LevelManager.Instance!.IsLoading, 60);
    }

    public PointerBot.Outcome Play() => Bot.Play(TurnBudget);

    /// <summary>
    /// Plays three warm-up runs, metering the last, and prints its frames, turns and outcome with the
    /// bytes of the frames before the level's end apart from those of the ending. Returns the frames per run.
    /// </summary>
    public int WarmUp(Action reload, string label)
    {
        var frames = 0;
        for (var i = 0; i < 3; i++)
        {
            reload();
            var start = Headless.Runtime.Time.FrameCount;
            if (i == 2) _meter.Begin();
            Play();
            _meter.End();
            frames = Headless.Runtime.Time.FrameCount - start;
        }
        var (play, allocating, ending) = _meter.Totals();
        Console.WriteLine($"// {label}frames per run: {frames}, turns: {Bot.Turns}, outcome: {Bot.State()}");
        Console.WriteLine($"// {label}frames before the level's end: {play} B in {allocating} frames; the ending (results reported, panel opening): {ending} B");
        return frames;
    }

    public void Dispose() => Headless.Dispose();
}
