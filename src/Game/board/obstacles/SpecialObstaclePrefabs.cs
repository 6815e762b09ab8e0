using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The object templates of the special obstacles and what they fire: each special is the plain
/// obstacle with its kind's component and a small icon on its block; the bomb's blast area and the rocket.
/// </summary>
public static class SpecialObstaclePrefabs
{
    public const string BombBlastName = "BombBlast";

    /// <summary>Icons stand on the block's top, in the block holder's cell units.</summary>
    private const float IconBase = PieceMeshes.ObstacleBlockHeight;

    private static readonly Color BombColor = new(0.13f, 0.13f, 0.18f, 1f);

    private static readonly Color FuseColor = new(0.85f, 0.7f, 0.45f, 1f);

    private static readonly Color SparkColor = new(1f, 0.75f, 0.2f, 1f);

    private static readonly Color CoinColor = new(1f, 0.8f, 0.22f, 1f);

    private static readonly Color CoinRimColor = new(0.85f, 0.58f, 0.1f, 1f);

    private static readonly Color RocketColor = new(0.92f, 0.22f, 0.25f, 1f);

    private static readonly Color RocketTipColor = new(0.97f, 0.97f, 1f, 1f);

    private static readonly Color FlameColor = new(1f, 0.55f, 0.15f, 1f);

    /// <summary>One box over each of the eight cells around the bomb, a little smaller than a cell so that none overlaps another.</summary>
    public static readonly BlastBox[] NeighbourBlast = Neighbours(0.8f);

    public static Prefab Bomb { get; } = new("ObstacleBomb", BuildBomb);

    public static Prefab Coin { get; } = new("ObstacleCoin", BuildCoin);

    public static Prefab RocketObstacle { get; } = new("ObstacleRocket", BuildRocketObstacle);

    public static Prefab Rocket { get; } = new("Rocket", BuildRocket);

    private static void BuildBomb(SceneObject root)
    {
        var obstacle = Special(root, withBreakVFX: true);
        var bomb = root.AddComponent<SpecialObstacleBomb>();
        bomb.obstacle = obstacle;
        var icon = Child(obstacle.CubeHolder, "BombIcon", new float3(0f, IconBase + 0.22f, 0.08f));
        Part(icon.Transform, "Body", Mesh.Sphere, float3.Zero, new float3(0.52f), BombColor);
        Part(icon.Transform, "Fuse", Mesh.Cylinder, new float3(0.08f, 0.3f, 0f), new float3(0.08f, 0.16f, 0.08f), FuseColor);
        Part(icon.Transform, "Spark", Mesh.Sphere, new float3(0.1f, 0.41f, 0f), new float3(0.14f), SparkColor);
        bomb.bombIcon = icon.Transform;
    }

    private static void BuildCoin(SceneObject root)
    {
        // The coin rises and flies on its own; the block's fragments would rise with it.
        var obstacle = Special(root, withBreakVFX: false);
        var coin = root.AddComponent<SpecialObstacleCoin>();
        coin.obstacle = obstacle;
        var pivot = Child(obstacle.CubeHolder, "CoinPivot", new float3(0f, IconBase + 0.3f, 0.08f));
        // Standing, face to the camera, so that it spins end over end about x.
        var face = Child(pivot.Transform, "Coin", float3.Zero);
        face.Transform.LocalRotation = Mathf.Euler(BoardSceneValues.CameraPitch - 90f, 0f, 0f);
        Part(face.Transform, "Face", Mesh.Cylinder, float3.Zero, new float3(0.52f, 0.09f, 0.52f), CoinColor);
        Part(face.Transform, "Rim", Mesh.Cylinder, float3.Zero, new float3(0.58f, 0.07f, 0.58f), CoinRimColor);
        coin.coinPivot = pivot.Transform;
    }

    private static void BuildRocketObstacle(SceneObject root)
    {
        var obstacle = Special(root, withBreakVFX: true);
        var rocket = root.AddComponent<SpecialObstacleRocket>();
        rocket.obstacle = obstacle;
        // A double-headed arrow along x: the row it will sweep, turned for a column.
        var icon = Child(obstacle.CubeHolder, "RocketIcon", new float3(0f, IconBase + 0.14f, 0.08f));
        var shaft = Part(icon.Transform, "Shaft", Mesh.Cylinder, float3.Zero, new float3(0.16f, 0.76f, 0.16f), RocketColor);
        shaft.Transform.LocalRotation = Mathf.Euler(0f, 0f, 90f);
        Part(icon.Transform, "TipLeft", Mesh.Sphere, new float3(-0.4f, 0f, 0f), new float3(0.24f), RocketTipColor);
        Part(icon.Transform, "TipRight", Mesh.Sphere, new float3(0.4f, 0f, 0f), new float3(0.24f), RocketTipColor);
        rocket.rocketIcon = icon.Transform;
    }

    private static global::Obstacle Special(SceneObject root, bool withBreakVFX)
    {
        var obstacle = ObstaclePrefabs.BuildObstacle(root, withBreakVFX);
        obstacle.customBreakVFX = true;
        return obstacle;
    }

    /// <summary>The blast area: a trigger box per entry, in cells; hidden until its bomb goes off.</summary>
    internal static void BuildBlastHolder(SceneObject root, BlastBox[] boxes)
    {
        var holder = root.AddComponent<ObstacleBombObjectHolder>();
        var blasts = new ObstacleBombObject[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = Child(root.Transform, "Blast" + i, boxes[i].Center);
            var collider = box.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            collider.Size = boxes[i].Size;
            blasts[i] = box.AddComponent<ObstacleBombObject>();
        }
        holder.obstacleRocketObjects = blasts;
        var flash = Child(root.Transform, "BlastVFX", new float3(0f, 0.4f, 0f)).AddComponent<ParticleSystem>();
        flash.PlayOnAwake = false;
        flash.Looping = false;
        flash.Duration = 0.6f;
        flash.RateOverTime = 0f;
        flash.Bursts.Add(new ParticleBurst(0f, 36));
        flash.StartLifetime = 0.45f;
        flash.StartSpeed = 4.5f;
        flash.StartSize = 0.45f;
        flash.StartColor = SparkColor;
        flash.Shape = ParticleShape.Sphere;
        flash.EndSizeMultiplier = 0f;
        holder.blastVFX = flash;
        root.SetActive(false);
    }

    /// <summary>
    /// A rocket flying one unit above the blocks; its box reaches down to the obstacles' colliders.
    /// It points along +z and is turned to its course when fired.
    /// </summary>
    private static void BuildRocket(SceneObject root)
    {
        root.AddComponent<ObstacleRocketObject>();
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var collider = root.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Center = new float3(0f, -1f, 0f);
        collider.Size = new float3(0.5f, 1.2f, 0.5f);
        var model = Child(root.Transform, "Model", new float3(0f, -0.55f, 0f));
        var hull = Part(model.Transform, "Hull", Mesh.Cylinder, float3.Zero, new float3(0.28f, 0.7f, 0.28f), RocketColor);
        hull.Transform.LocalRotation = Mathf.Euler(90f, 0f, 0f);
        Part(model.Transform, "Nose", Mesh.Sphere, new float3(0f, 0f, 0.36f), new float3(0.28f), RocketTipColor);
        Part(model.Transform, "Fins", Mesh.Cube, new float3(0f, 0f, -0.3f), new float3(0.5f, 0.06f, 0.16f), RocketTipColor);
        var trail = Child(model.Transform, "Trail", new float3(0f, 0f, -0.4f)).AddComponent<TrailRenderer>();
        trail.SharedMaterial = new Material(Material.DefaultShader, "RocketTrail") { Color = FlameColor };
        trail.Time = 0.35f;
        trail.StartWidth = 0.22f;
        trail.StartColor = FlameColor;
        trail.EndColor = FlameColor.WithAlpha(0f);
    }

    private static BlastBox[] Neighbours(float size)
    {
        var boxes = new List<BlastBox>(8);
        for (var dz = 1; dz >= -1; dz--)
            for (var dx = -1; dx <= 1; dx++)
                if (dx != 0 || dz != 0) boxes.Add(new BlastBox(new float3(dx, 0f, dz), new float3(size, 1f, size)));
        return boxes.ToArray();
    }

    private static SceneObject Part(Transform parent, string name, Mesh mesh, float3 position, float3 scale, Color color)
    {
        var part = Child(parent, name, position);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = MaterialFor(name, color);
        return part;
    }

    private static readonly Dictionary<string, Material> Materials = new(StringComparer.Ordinal);

    // Every copy of a template shares its parts' materials.
    private static Material MaterialFor(string name, Color color)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(name, out var material))
                Materials[name] = material = new Material(Material.DefaultShader, "Special" + name) { Color = color };
            return material;
        }
    }

    private static SceneObject Child(Transform parent, string name, float3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
