using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// A bomb's blast area: colliders over the cells around the bomb, laid out in obstacle cells and
/// stretched to the board's cell when the bomb goes off. It lives under its bomb for every life.
/// </summary>
public sealed class ObstacleBombObjectHolder : Component
{
    public ObstacleBombObject[] obstacleRocketObjects = [];

    /// <summary>The flash of the blast, played when it goes off; optional.</summary>
    public ParticleSystem? blastVFX;

    /// <summary>The template it was made from, so that a bomb of another blast makes a new one.</summary>
    internal string TemplateName { get; set; } = "";

    // An obstacle wider than a cell may lie under two boxes; it is hit once all the same.
    private readonly List<ObstacleCollsionCallback> _touched = new(8);

    protected override void Awake()
    {
        foreach (var blast in obstacleRocketObjects) blast.Holder = this;
    }

    /// <summary>Sets the damage of every blast object and readies the colliders for a new blast.</summary>
    public void Init(int damage)
    {
        _touched.Clear();
        foreach (var blast in obstacleRocketObjects)
        {
            blast.Init(damage);
            if (blast.Collider != null) blast.Collider.Enabled = true;
        }
        blastVFX?.Reserve();
    }

    public void DisableCollider()
    {
        foreach (var blast in obstacleRocketObjects)
            if (blast.Collider != null) blast.Collider.Enabled = false;
    }

    /// <summary>Shows the blast over the cells around the bomb, one board cell of <paramref name="cellStep"/> world units apart.</summary>
    internal void GoOff(float2 cellStep)
    {
        Transform.LocalPosition = float3.Zero;
        Transform.LocalScale = new float3(cellStep.X, 1f, cellStep.Y);
        SceneObject.SetActive(true);
        blastVFX?.Play();
    }

    /// <summary>True the first time an obstacle's relay is touched in this blast.</summary>
    internal bool Claim(ObstacleCollsionCallback relay)
    {
        foreach (var touched in _touched)
            if (ReferenceEquals(touched, relay)) return false;
        _touched.Add(relay);
        return true;
    }
}
