/*
 * Assembles a playable loop from template components. Build makes the camera, analytics, level
 * storage and game-over screen, then puts the state components on a single object next to
 * StateGameController. Each level is a prefab whose Win and Lose buttons only raise LevelEventCode
 * events through GameEventHandler, so a level holds no reference to the game-over screen, the
 * sounds or the confetti. The components that need references to each other are passed to
 * AddComponent already filled in, so those are set before attaching.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;
using QuorvGames.Analytics;
using QuorvGames.Template;
using Zentrel.Events;

namespace Game.Scenes.Demos;

/// <summary>
/// The template's game loop on four levels, each a jelly piece with Win and Lose buttons; the game-over
/// screen offers next after a win and replay after a loss, with end sounds, a confetti burst on a win and
/// the level events in the analytics journal. After the last level the loop goes back to the second.
/// </summary>
public static class TemplateGameDemo
{
    public const string Name = "Demo.TemplateGame";

    /// <summary>
    /// Zero-based index into the storage's levelAssets: 1 is Blueberry, which leaves Strawberry out
    /// of the repeats.
    /// </summary>
    public const int LoopBackStart = 1;

    /// <summary>
    /// The order here sets the storage order and the numbering: entry 0 becomes Level 1. Build goes
    /// by the array's length, so a new entry is enough to add a level.
    /// </summary>
    private static readonly (string Title, Color Color, Mesh Mesh)[] Levels =
    [
        ("Strawberry", new Color(0.96f, 0.4f, 0.52f), Mesh.RoundedCube(0.3f)),
        ("Blueberry", new Color(0.36f, 0.62f, 0.98f), Mesh.Sphere),
        ("Lime", new Color(0.5f, 0.9f, 0.45f), Mesh.Cylinder),
        ("Mango", new Color(1f, 0.72f, 0.3f), Mesh.RoundedCube(0.45f)),
    ];

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        camera.Transform.Position = new float3(0, 1.2f, -6f);
        camera.Transform.Rotation = Mathf.Euler(8, 0, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50;
        lens.BackgroundColor = new Color(0.13f, 0.15f, 0.27f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        var analytics = new SceneObject("Analytics");
        analytics.AddComponent<AnalyticsManager>().services.Add(analytics.AddComponent<SocialAnalyticsService>());

        var storage = DataAsset.Create<LoopBackLevelStorage>("Template Levels");
        storage.loopBackStartLevel = LoopBackStart;
        for (var i = 0; i < Levels.Length; i++) storage.levelAssets.Add(Level(i));

        var gameOver = GameOverScreen();
        var ui = new SceneObject("State UI").AddComponent(new StateUIController { gameOverUI = gameOver });

        var game = new SceneObject("Template Game");
        game.AddComponent(new StateGameController { levelStorage = storage });
        // Its Awake looks up StateGameController on this object and gives up if that or gameOver
        // is missing, so it is added after the controller and with its field set.
        game.AddComponent(new TemplateGameDemoTitle { gameOver = gameOver });
        game.AddComponent(new StateBasedGameLoopManager { stateUI = (StateUIController)ui });
        game.AddComponent(new StateBasedAnalyticsEmitter());
        game.AddComponent(new StateBasedLevelEndSoundFX { winSound = Sound("Win", "Audio/SFX/Win.wav"), loseSound = Sound("Lose", "Audio/SFX/Fail.wav") });
        game.AddComponent(new StateBasedWinParticleController { particle = Confetti() });
    }

    /// <summary>A level: its jelly piece spinning in the middle and its own screen with the two end buttons.</summary>
    private static PrefabBasedLevelAsset Level(int index)
    {
        // Copied into locals that the builder below captures, so each prefab keeps its own title,
        // colour and mesh whenever it is built.
        var (title, color, mesh) = Levels[index];
        var asset = DataAsset.Create<PrefabBasedLevelAsset>("Level " + (index + 1));
        asset.levelPrefab = new Prefab("Level " + (index + 1), root =>
        {
            root.AddComponent<BaseLevelController>();
            // The piece and the screen are both parented under the root, so they belong to the
            // level's instance and go with it.
            var piece = new SceneObject("Piece");
            piece.Transform.SetParent(root.Transform, false);
            piece.Transform.LocalPosition = new float3(0, 0.9f, 0);
            piece.Transform.LocalScale = new float3(1.3f);
            var look = piece.AddComponent<MeshRenderer>();
            look.Mesh = mesh;
            look.SharedMaterial = new Material { Color = color };
            piece.AddComponent<DemoSpin>();

            var screen = RectTransform.Create("Level Screen", root.Transform);
            PanelBuilder.Stretch(screen);
            screen.SceneObject.AddComponent<Canvas>().ReferenceResolution = Canvas.DefaultReferenceResolution;
            screen.SceneObject.AddComponent<GraphicRaycaster>();
            PanelBuilder.Label(screen, "Title", $"Level {index + 1} · {title}", new float2(0, 800), new float2(1000, 120), 68, PanelBuilder.WinTitleColor);
            PanelBuilder.Label(screen, "Hint", "Win or lose to see the game-over screen", new float2(0, 700), new float2(1000, 80), 40, PanelBuilder.TitleColor);
            Button(screen, "Win", new float2(-230, -650), PanelBuilder.PrimaryColor).OnClick.AddListener(() => GameEventHandler.Invoke(LevelEventCode.OnWinLevel, []));
            Button(screen, "Lose", new float2(230, -650), PanelBuilder.SecondaryColor).OnClick.AddListener(() => GameEventHandler.Invoke(LevelEventCode.OnLoseLevel, []));
        });
        return asset;
    }

    private static GameOverUI GameOverScreen()
    {
        var screen = RectTransform.Create("Game Over");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        // Puts this screen above the level's own canvas, whose sorting order is left unset, so the
        // backdrop covers the Win and Lose buttons.
        canvas.SortingOrder = 10;
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        screen.SceneObject.AddComponent<Image>().Color = PanelBuilder.Backdrop;
        var group = screen.SceneObject.AddComponent<CanvasGroup>();
        var visibility = screen.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._AnimationTime = 0.3f;
        var card = PanelBuilder.Card(screen, new float2(820, 620));
        var title = PanelBuilder.Label(card, "Title", "", new float2(0, 170), new float2(760, 130), 72, PanelBuilder.WinTitleColor);
        // Replay and Next share the spot (0, -120), so they would overlap if both showed;
        // GameOverUI receives both.
        var replay = Button(card, "Replay", new float2(0, -120), PanelBuilder.SecondaryColor);
        var next = Button(card, "Next", new float2(0, -120), PanelBuilder.PrimaryColor);
        return (GameOverUI)screen.SceneObject.AddComponent(new GameOverUI { replayButton = replay, nextButton = next, title = title });
    }

    /// <summary>A rounded plate with its label: the button's object holds everything it shows, so hiding it hides all.</summary>
    private static Button Button(RectTransform parent, string label, float2 position, Color color)
    {
        var size = new float2(380, 150);
        // Half the height as corner radius, 75 for a height of 150, gives fully round ends.
        var plate = PanelBuilder.Panel(parent, label, position, size, color, size.Y / 2f);
        // The plate is what GraphicRaycaster hits for the Button on the same object, so it has to
        // accept raycasts.
        plate.RaycastTarget = true;
        PanelBuilder.Label(plate.RectTransform, "Label", label, float2.Zero, size, 64, PanelBuilder.IconColor);
        return plate.SceneObject.AddComponent<Button>();
    }

    private static AudioSource Sound(string name, string clip)
    {
        var source = new SceneObject(name + " Sound").AddComponent<AudioSource>();
        // Keeps the source silent when the scene starts; it is handed to StateBasedLevelEndSoundFX
        // for use at a level's end.
        source.PlayOnAwake = false;
        source.Clip = AudioClip.Load(clip);
        return source;
    }

    private static ParticleSystem Confetti()
    {
        var obj = new SceneObject("Confetti");
        obj.Transform.Position = new float3(0, 0.9f, 0);
        // PlayOnAwake is cleared in the initialiser, before the system is attached, so nothing
        // bursts when the scene is built.
        var system = obj.AddComponent(new ParticleSystem { PlayOnAwake = false });
        var confetti = (ParticleSystem)system;
        confetti.Looping = false;
        confetti.Duration = 1.2f;
        // With no steady emission, the particles come from the one burst of 60 at time 0. They
        // live 1.2 seconds, as long as the duration, so the effect is over after a single
        // 1.2-second run.
        confetti.RateOverTime = 0f;
        confetti.Bursts.Add(new ParticleBurst(0f, 60));
        confetti.StartLifetime = 1.2f;
        confetti.StartSpeed = 5f;
        confetti.StartSize = 0.22f;
        confetti.StartColor = new Color(1f, 0.85f, 0.35f);
        confetti.GravityModifier = 0.6f;
        // White leaves the hue as it is, and the zero alpha fades each particle out by the end of
        // its life.
        confetti.EndColorMultiplier = Color.white.WithAlpha(0f);
        confetti.Shape = ParticleShape.Sphere;
        confetti.ShapeRadius = 0.4f;
        return confetti;
    }
}
