using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in physics while enabled and active. The pose comes from the transform each step,
/// shape fields may change at any time. Layer and tag are the object's. The nearest enabled
/// <see cref="Rigidbody"/> on this object or an ancestor moves it.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;

    private WorldShape _shape;
    private Transform? _shapeTransform;
    private int _shapeTransformVersion = -1;
    private int _shapeVersion;
    private int _builtShapeVersion = -1;
    private Rigidbody? _body;
    private Transform? _bodyTransform;
    private int _bodyTransformVersion = -1;
    private int _bodyEpoch = -1;

    internal readonly int Id = Interlocked.Increment(ref s_nextId);
    internal PhysicsWorld? World;
    internal int WorldIndex = -1;
    internal bool InBroadPhase;

    /// <summary>Triggers report overlaps and never push anything.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => SceneObject.Layer;

    public Rigidbody? AttachedRigidbody
    {
        get
        {
            RefreshBody();
            return _body;
        }
    }

    internal bool IsRegistered => WorldIndex >= 0;

    internal ref readonly WorldShape Shape
    {
        get
        {
            var t = Transform;
            if (!ReferenceEquals(t, _shapeTransform) || t.Version != _shapeTransformVersion || _shapeVersion != _builtShapeVersion)
            {
                _shape = BuildShape(t);
                _shapeTransform = t;
                _shapeTransformVersion = t.Version;
                _builtShapeVersion = _shapeVersion;
            }
            return ref _shape;
        }
    }

    private protected abstract WorldShape BuildShape(Transform transform);

    private protected void ShapeChanged() => _shapeVersion++;

    protected override void OnEnable()
    {
        World = SceneObject.Runtime.GetSystem<PhysicsWorld>();
        World.Add(this);
    }

    // Pairs with a disabled or destroyed collider end at the next physics step, which raises their exit events.
    protected override void OnDisable() => World?.Remove(this);

    private void RefreshBody()
    {
        var t = Transform;
        var epoch = World?.BodyEpoch ?? 0;
        if (ReferenceEquals(t, _bodyTransform) && t.Version == _bodyTransformVersion && epoch == _bodyEpoch) return;
        _bodyTransform = t;
        _bodyTransformVersion = t.Version;
        _bodyEpoch = epoch;
        var body = SceneObject.GetComponentInParent<Rigidbody>();
        _body = body != null && body.IsRegistered ? body : null;
    }

    internal static float MaxAbs(float3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
