using Engine.Core;
using Engine.Mathematics;
using MockLogic;

/// <summary>
/// Gives registered objects a lagging wobble: each has a damped spring, plucked against the object's
/// own movement every physics step, whose offset is handed to the object until it rests again.
/// </summary>
public sealed class JellySimulator : Singleton<JellySimulator>
{
    /// <summary>Handing over stops once the offset and the previous one are both this small (squared).</summary>
    private const float RestLengthSquared = 0.0001f;

    private readonly Dictionary<IJelly, int> _jellyToIndices = new(ReferenceEqualityComparer.Instance);

    private readonly List<SimulationData> _simulationDatas = new();

    /// <summary>Slower movement, in units per second, does not pluck the spring.</summary>
    public float minSpeed = 6f;

    /// <summary>Movement is counted at most this fast.</summary>
    public float maxSpeed = 25f;

    public float stiffness = 14f;

    /// <summary>Share of the spring's velocity lost per step.</summary>
    public float loss = 0.35f;

    public int Count => _simulationDatas.Count;

    public void AddSpringSimulation(IJelly jelly)
    {
        if (_jellyToIndices.ContainsKey(jelly)) return;
        _jellyToIndices.Add(jelly, _simulationDatas.Count);
        _simulationDatas.Add(new SimulationData { jelly = jelly, lastPosition = jelly.position });
    }

    public void RemoveSpringSimulation(IJelly jelly)
    {
        if (!_jellyToIndices.TryGetValue(jelly, out var index)) return;
        var last = _simulationDatas.Count - 1;
        var moved = _simulationDatas[last];
        _simulationDatas[index] = moved;
        _jellyToIndices[moved.jelly] = index;
        jelly.ResetMaterial();
        _jellyToIndices.Remove(jelly);
        _simulationDatas.RemoveAt(last);
    }

    public void SetSimulationAlternative(IJelly jelly, Transform? alternative)
    {
        if (!_jellyToIndices.TryGetValue(jelly, out var index)) return;
        var data = _simulationDatas[index];
        data.alternative = alternative;
        data.isUseAlternative = alternative != null;
    }

    /// <summary>Where the record of <paramref name="jelly"/> sits, or −1.</summary>
    public int IndexOf(IJelly jelly) => _jellyToIndices.TryGetValue(jelly, out var index) ? index : -1;

    public SimulationData this[int index] => _simulationDatas[index];

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One step of every spring, <paramref name="dt"/> seconds long.</summary>
    public void Step(float dt)
    {
        var maxStep = dt * maxSpeed;
        var minStep = dt * minSpeed;
        foreach (var data in _simulationDatas)
        {
            var p = data.isUseAlternative && data.alternative != null ? data.alternative.Position : data.jelly.position;
            var d = data.lastPosition - p;
            var dist = d.Length();
            if (dist > minStep)
            {
                if (dist * dist > maxStep * maxStep) d = d / dist * maxStep;
                data.spring.Pinch(d);
            }
            var s = data.spring.Simulate(dt, stiffness, loss);
            if (s.LengthSquared() > RestLengthSquared || data.lastJellyMove.LengthSquared() > RestLengthSquared)
                data.jelly.UpdateJellyMaterial(new float4(s.X, s.Y, s.Z, 0f));
            data.lastPosition = p;
            data.lastJellyMove = s;
        }
    }

    /// <summary>One registered object's spring and what it saw last step.</summary>
    public sealed class SimulationData
    {
        public SimpleSpring spring;

        public float3 lastPosition;

        public float3 lastJellyMove;

        public bool isUseAlternative;

        public IJelly jelly = null!;

        public Transform? alternative;
    }
}
