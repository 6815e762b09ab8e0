/*
 * Registers a scene under Name with the SceneManager; the registered callback ignores its argument
 * and runs Build. Build makes the camera and the light first, then Board lays out the cubes,
 * WorldDecor adds the pieces around them and HostDemoOverlay adds the interface. All of this is
 * one-time setup: afterwards the cubes move through their Wobble component and the bullet through
 * its Orbit, both driven by Time.Now.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>
/// A small scene for looking at the host's drawing (`--scene HostDemo`): jelly cubes under a
/// camera looking down, world text, a line, a trail, particles, and an overlay with a panel,
/// a button, fill bars, a label and the procedural icons.
/// </summary>
public static class HostDemoScene
{
    public const string Name = "HostDemo";

    private static readonly Color[] Jelly =
    [
        new(0.96f, 0.33f, 0.42f), new(1f, 0.72f, 0.2f), new(0.36f, 0.82f, 0.45f),
        new(0.3f, 0.62f, 0.98f), new(0.72f, 0.45f, 0.95f), new(0.2f, 0.85f, 0.85f),
    ];

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => Build());

    private static void Build()
    {
        // DrawListBuilder draws the world pass only through RenderWorld.MainCamera, so this camera
        // carries the main-camera tag.
        var camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        camera.Transform.Position = new float3(0, 10.5f, -6.5f);
        camera.Transform.Rotation = Mathf.Euler(58, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50;
        cam.BackgroundColor = new Color(0.17f, 0.2f, 0.36f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(55, -30, 0);
        sun.AddComponent<Light>();

        Board();
        WorldDecor();
        HostDemoOverlay.Build();
    }

    private static void Board()
    {
        // One mesh serves all sixteen cubes, while each cube gets its own Material below, so
        // colour and transparency can differ per cube.
        var mesh = Mesh.RoundedCube(0.22f);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var cube = new SceneObject($"Cube {row},{col}");
                // Subtracting 1.5, the middle of 0 to 3, centres the grid on the origin: columns
                // sit at x -1.725, -0.575, 0.575 and 1.725.
                cube.Transform.Position = new float3((col - 1.5f) * 1.15f, 0, (row - 1.5f) * 1.15f);
                var r = cube.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                // The palette wraps by cube number: row 1, column 2 is cube 6, and 6 % 6 takes the
                // first colour again.
                var material = new Material { Color = Jelly[(row * 4 + col) % Jelly.Length] };
                // Columns 1 and 3 of the last row turn transparent, so the draw list has both
                // opaque and blended cubes to order.
                if (row == 3 && col % 2 == 1)
                {
                    material.Surface = SurfaceMode.Transparent;
                    material.Color = material.Color.WithAlpha(0.55f);
                }
                r.SharedMaterial = material;
                // Neighbours sit at different points of the same sine: the last cube runs 3 * 0.7
                // + 3 * 0.45 = 3.45 radians ahead of the first.
                cube.AddComponent<Wobble>().Phase = row * 0.7f + col * 0.45f;
            }
        }
    }

    private static void WorldDecor()
    {
        var label = new SceneObject("Count");
        label.Transform.Position = new float3(0, 1.2f, 0);
        var text = label.AddComponent<WorldText>();
        text.Text = "×3";
        text.FontSize = 0.9f;
        text.FaceCamera = true;

        var guide = new SceneObject("Guide").AddComponent<LineRenderer>();
        guide.SetPositions([new float3(-2.6f, 0.7f, -2.6f), new float3(0, 1.6f, -0.6f), new float3(2.6f, 0.7f, 1.8f)]);
        guide.StartWidth = 0.12f;
        guide.EndWidth = 0.04f;
        guide.StartColor = new Color(1, 1, 1, 0.9f);
        guide.EndColor = new Color(1, 0.9f, 0.3f, 0.3f);

        var bullet = new SceneObject("Bullet");
        bullet.AddComponent<Orbit>();
        var trail = bullet.AddComponent<TrailRenderer>();
        trail.Time = 0.6f;
        trail.StartWidth = 0.25f;
        trail.StartColor = new Color(1f, 0.85f, 0.35f, 1f);
        trail.EndColor = new Color(1f, 0.4f, 0.2f, 0f);

        var burst = new SceneObject("Burst");
        burst.Transform.Position = new float3(2.2f, 1f, 2.2f);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.2f;
        ps.Duration = 1.2f;
        // With no steady emission the particles come from the burst of 40, and MaxParticles leaves
        // room for just that many.
        ps.RateOverTime = 0;
        ps.Bursts.Add(new ParticleBurst(0, 40));
        ps.MaxParticles = 40;
        ps.StartLifetime = new ParticleRange(0.6f, 1.1f);
        ps.StartSpeed = new ParticleRange(1.5f, 3.5f);
        ps.StartSize = new ParticleRange(0.15f, 0.3f);
        ps.StartColor = new Color(1f, 0.6f, 0.85f);
        ps.GravityModifier = 0.4f;
        ps.EndColorMultiplier = new Color(1, 1, 1, 0);

        var star = new SceneObject("Star");
        star.Transform.Position = new float3(-2.3f, 1.2f, 2.3f);
        // The same 58 degree pitch as the camera turns the flat sprite square to the view.
        star.Transform.Rotation = Mathf.Euler(58, 0, 0);
        var sprite = star.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("Star");
        sprite.Color = new Color(1f, 0.85f, 0.2f);
    }
}
