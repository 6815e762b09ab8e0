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
    private bool _paused;
    private volatile bool _stopRequested;
    private readonly PointerLatch _pointer = new();
    private readonly Input.X11RawButtons? _rawButtons = Input.X11RawButtons.TryStart();
    private readonly Stopwatch _clock = new();

    /// <summary>
    /// Makes the runtime and opens its first scene on a worker, while the window and the audio device
    /// open on the main thread: none of it needs either. The start hooks run first, so the log file
    /// they may open gets the run's first messages.
    /// </summary>
    public static Task<Runtime> StartRuntime(HostOptions options, string dataFolder) => Task.Run(() =>
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Settings = StoredSettings.Open(dataFolder),
            DataFolder = dataFolder,
            ScreenWidth = DefaultWidth,
            ScreenHeight = DefaultHeight,
        });
        if (options.Seed is { } seed) Rng.InitState(seed);
        StartHooks.Run(StartMoment.EngineInitialized, typeof(GameBoot).Assembly);
        Log.Info($"{Application.ProductName} {Application.Version} started; data folder {dataFolder}");
        // The host's own look-at scene is known only here, never to the game.
        if (options.Scene == Demo.HostDemoScene.Name) Demo.HostDemoScene.Register(runtime.Scenes);
        GameBoot.Start(runtime, options.Scene);
        return runtime;
    });

    /// <summary>Takes over the runtime <see cref="StartRuntime"/> made, once the window is open.</summary>
    public GameHost(HostOptions options, Task<Runtime> runtime, bool audioReady, Task<Rendering.FontFile?> font)
    {
        _options = options;
        _runtime = runtime.GetAwaiter().GetResult();
        _runtime.MakeCurrent();
        _renderer = new FrameRenderer(_runtime, audioReady, font);
        if (audioReady)
        {
            _audio = new Audio.RaylibAudioBackend(_runtime.Assets.ContentRoot);
            _runtime.GetSystem<Engine.Audio.AudioWorld>().Backend = _audio;
        }
        _runtime.GetSystem<HapticsPackage>().Rumble = new Haptics.GamepadRumble();
        _stats = new FrameStats(options.Frames);
        _runtime.OpenUrlRequested += UrlOpener.Open;
        if (!audioReady) Log.Warning("No audio device: running silent.");
        LevelController.OnStartLevel += OnLevelStarted;
    }

    private void OnLevelStarted() => _levelStarted = true;

    public FrameStats Stats => _stats;

    /// <summary>The sound device stopped working during the run.</summary>
    public bool AudioLost => _audio?.DeviceLost ?? false;

    /// <summary>Ends the run after the current frame, as closing the window does; safe from any thread.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns the exit code.</summary>
    public int Run(ProcessClock sinceStart)
    {
        var code = ExitCodes.Ok;
        var frame = 0;
        var clock = _clock;
        clock.Restart();
        var last = clock.Elapsed.TotalSeconds;
        _stats.Restart();
        while (!_runtime.QuitRequested)
        {
            if (_stopRequested || Raylib.WindowShouldClose()) break;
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
                if (_options.Screenshot != null && !_renderer.SaveScreenshot(_options.Screenshot))
                {
                    Console.Error.WriteLine($"JellyVolley: the screenshot could not be written to {_options.Screenshot}");
                    code = ExitCodes.ScreenshotFailed;
                }
                break;
            }
            WaitForNextFrame(now);
        }
        _runtime.Quit();
        if (_runtime.Scenes.LoadError is { } fault)
        {
            Console.Error.WriteLine($"JellyVolley could not load its content: {fault.Message}");
            return ExitCodes.ContentError;
        }
        return code;
    }

    /// <summary>
    /// Focus edges raise the focus moment; losing focus or minimising is the pause moment. Going away,
    /// focus is lost before the pause; coming back, the pause ends before focus returns.
    /// </summary>
    private void TrackFocus()
    {
        var focused = Raylib.IsWindowFocused();
        var paused = !focused || Raylib.IsWindowMinimized();
        if (!focused && _focused) { _focused = false; _runtime.SetApplicationFocused(false); }
        if (paused != _paused) { _paused = paused; _runtime.SetApplicationPaused(paused); }
        if (focused && !_focused) { _focused = true; _runtime.SetApplicationFocused(true); }
    }

    private void FeedInput(Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        var (down, position) = _pointer.NextFrame(Raylib.IsMouseButtonDown(MouseButton.Left), new float2(mouse.X, mouse.Y));
        _runtime.Input.SetPointer(box.ToPicture(position), down);
        KeyMap.Feed(_runtime.Input);
        KeyMap.FeedTyped(_runtime.Input);
    }

    /// <summary>Edges of the window's last poll; the next poll forgets them, so each poll is looked at once.</summary>
    private void ObservePointer()
    {
        // The window forgets typed characters at its next poll, like the button edges.
        KeyMap.FeedTyped(_runtime.Input);
        var mouse = Raylib.GetMousePosition();
        if (_rawButtons != null)
        {
            ObserveRawButtons(new float2(mouse.X, mouse.Y));
            return;
        }
        _pointer.Observe(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Left), new float2(mouse.X, mouse.Y));
    }

    /// <summary>
    /// Every press and release the X server saw. A press counts only inside the focused window (a
    /// click elsewhere is not ours); a release always does, so the button is never left held.
    /// </summary>
    private void ObserveRawButtons(float2 position)
    {
        while (_rawButtons!.TryTake(out var pressed))
        {
            if (pressed && !(Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())) continue;
            _pointer.Observe(pressed, !pressed, pressed, position);
        }
    }

    /// <summary>
    /// Waits out the frame rate the game asks for while polling the window about every millisecond,
    /// so a press and release between two frames land in different polls and both are kept. A
    /// --frames run goes as fast as it can so timings are honest.
    /// </summary>
    private void WaitForNextFrame(double frameStart)
    {
        ObservePointer(); // presenting the frame polled the window once
        _renderer.SetVSync(_options.Frames < 1 && _runtime.Time.VSyncCount > 0);
        var rate = _options.Frames > 0 ? 0 : _runtime.Time.TargetFrameRate;
        if (rate <= 0) return;
        var end = frameStart + 1.0 / rate;
        while (_clock.Elapsed.TotalSeconds < end - 0.0005)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            ObservePointer();
        }
    }

    public void Dispose()
    {
        LevelController.OnStartLevel -= OnLevelStarted;
        _rawButtons?.Dispose();
        _renderer.Dispose();
        _runtime.Dispose();
        _audio?.Dispose();
        Log.Info("JellyVolley closed");
    }
}
