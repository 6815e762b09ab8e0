using System.Diagnostics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Settings;
using Game.Scenes;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The window around one runtime: feeds it input and measured frame time, draws its models into a
/// 9:16 picture letterboxed in the window, and turns focus and close into pause and quit.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly HostOptions _options;
    private readonly Runtime _runtime;
    private readonly FrameRenderer _renderer;
    private readonly FrameStats _stats;
    private readonly Audio.RaylibAudioBackend? _audio;
    private bool _focused = true;
    private bool _levelStarted;

    public GameHost(HostOptions options, string dataFolder, bool audioReady, Task<Rendering.FontFile?> font)
    {
        _options = options;
        _runtime = new Runtime(new RuntimeOptions
        {
            Settings = StoredSettings.Open(dataFolder),
            DataFolder = dataFolder,
            ScreenWidth = DefaultWidth,
            ScreenHeight = DefaultHeight,
        });
        if (options.Seed is { } seed) Rng.InitState(seed);
        _renderer = new FrameRenderer(_runtime, audioReady, font);
        if (audioReady)
        {
            _audio = new Audio.RaylibAudioBackend(_runtime.Assets.ContentRoot);
            _runtime.GetSystem<Engine.Audio.AudioWorld>().Backend = _audio;
        }
        _stats = new FrameStats(options.Frames);
        // The host's own look-at scene is known only here, never to the game.
        if (options.Scene == Demo.HostDemoScene.Name) Demo.HostDemoScene.Register(_runtime.Scenes);
        LevelController.OnStartLevel += OnLevelStarted;
        GameBoot.Start(_runtime, options.Scene);
    }

    private void OnLevelStarted() => _levelStarted = true;

    public FrameStats Stats => _stats;

    public void Run(ProcessClock sinceStart)
    {
        var frame = 0;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        _stats.Restart();
        while (!_runtime.QuitRequested)
        {
            if (Raylib.WindowShouldClose()) break;
            var now = clock.Elapsed.TotalSeconds;
            var dt = (float)Math.Min(now - last, 0.25);
            last = now;

            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _runtime.Screen.Resize(box.Width, box.Height);
            TrackFocus();
            FeedInput(box);
            _runtime.Step(_options.Frames > 0 ? Math.Max(dt, 1e-4f) : dt);
            _audio?.Update();
            _renderer.Draw(box);
            _stats.MeshDrawCalls = _renderer.MeshDrawCalls;
            frame++;
            var final = _options.Frames > 0 && frame >= _options.Frames;
            _renderer.Present(capture: final && _options.Screenshot != null);
            // Both marks are taken once the frame is presented, as a bare window's first frame is.
            if (frame == 1) _stats.FirstFrameMs = sinceStart.ElapsedMs;
            if (_levelStarted && _stats.LevelFrameMs < 0) _stats.LevelFrameMs = sinceStart.ElapsedMs;
            _stats.EndFrame();
            if (final)
            {
                // After the last frame is counted: encoding the captured picture is not frame work.
                if (_options.Screenshot != null) _renderer.SaveScreenshot(_options.Screenshot);
                break;
            }
            ApplyFrameRate();
        }
        _runtime.Quit();
    }

    private void TrackFocus()
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == _focused) return;
        _focused = focused;
        _runtime.SetApplicationPaused(!focused);
    }

    private void FeedInput(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        _runtime.Input.SetPointer(box.ToPicture(new float2(mouse.X, mouse.Y)), Raylib.IsMouseButtonDown(MouseButton.Left));
        KeyMap.Feed(_runtime.Input);
    }

    private void ApplyFrameRate()
    {
        // The game asks for a rate; a --frames run goes as fast as it can so timings are honest.
        var wanted = _options.Frames > 0 ? 0 : Math.Max(0, _runtime.Time.TargetFrameRate);
        _renderer.SetTargetFps(wanted);
    }

    public void Dispose()
    {
        LevelController.OnStartLevel -= OnLevelStarted;
        _renderer.Dispose();
        _runtime.Dispose();
        _audio?.Dispose();
        Log.Info("JellyVolley closed");
    }
}
