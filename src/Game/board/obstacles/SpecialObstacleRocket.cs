using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;

/// <summary>A rocket obstacle: when it breaks it fires two rockets along its row or its column.</summary>
public sealed class SpecialObstacleRocket : SpecialObstacleBase
{
    private const float GoneSeconds = 1.5f;

    private const float LaunchHeight = 1f;

    public TargetSORocket.ObstacleRocketObjectStruct obstacleRocketObjectStruct;

    public Transform rocketIcon = null!;

    public TargetSORocket? targetSORocket;

    private WaitTimer _goneTimer;

    private ObstacleRocketPool? _ownRockets;

    /// <summary>The rockets' pool: the spawner's for a pooled obstacle, else one of its own beside it.</summary>
    private ObstacleRocketPool Rockets => obstacle.Pool?.Rockets ?? (_ownRockets ??= new ObstacleRocketPool(Transform.Parent));

    public override void OnObjectInit(TargetSO targetSO)
    {
        _goneTimer.Stop();
        rocketIcon.SceneObject.SetActive(true);
        if (obstacle.targetSO is not TargetSORocket rocket)
        {
            targetSORocket = null;
            return;
        }
        obstacleRocketObjectStruct = rocket.obstacleRocketObjectStruct;
        targetSORocket = rocket;
        rocketIcon.Rotation = obstacleRocketObjectStruct.rocketDirection == TargetSORocket.RocketDirection.Vertical
            ? quaternion.CreateFromAxisAngle(float3.UnitY, MathF.PI / 2f)
            : quaternion.Identity;
        // The two rockets of its break wait in the pool from its set-up on, so a break makes none.
        Rockets.Warm(SpecialObstacleTemplates.Rocket(obstacleRocketObjectStruct.RocketPrefab), 2);
    }

    /// <summary>Each pooled rocket obstacle brings its own two rockets, so breaks close together find theirs waiting.</summary>
    public override void PrepareFor(TargetSO kind)
    {
        if (kind is TargetSORocket rocket)
            Rockets.Add(SpecialObstacleTemplates.Rocket(rocket.obstacleRocketObjectStruct.RocketPrefab), 2);
    }

    public override void OnObjectDestroy()
    {
        if (targetSORocket == null)
        {
            // Nothing was prepared: nothing is fired, and the obstacle does not linger.
            Remove();
            return;
        }
        BoardFeedback.Haptic(HapticTypes.HeavyImpact);
        BoardFeedback.Play(SFX.Firework);
        var (first, second) = Directions(obstacleRocketObjectStruct.rocketDirection);
        Launch(first);
        Launch(second);
        rocketIcon.SceneObject.SetActive(false);
        _goneTimer.Start(GoneSeconds);
    }

    protected override void Update()
    {
        if (_goneTimer.Elapsed()) Remove();
    }

    /// <summary>Left and right along the row; or away from the player, up the board, and back toward the player.</summary>
    public static (float3 first, float3 second) Directions(TargetSORocket.RocketDirection direction) =>
        direction == TargetSORocket.RocketDirection.Vertical
            ? (float3.UnitZ, -float3.UnitZ)
            : (-float3.UnitX, float3.UnitX);

    private void Launch(float3 direction)
    {
        var template = SpecialObstacleTemplates.Rocket(obstacleRocketObjectStruct.RocketPrefab);
        var rocket = Rockets.Take(template, Transform.Position + new float3(0f, LaunchHeight, 0f));
        rocket.Init(direction, targetSORocket!.RocketSpeed, obstacleRocketObjectStruct.damage);
    }
}
