using Engine.Core;
using Engine.Mathematics;

/// <summary>Lays out the level's multiplier gates over their runs of obstacle columns when the level starts.</summary>
public sealed class MultiplierGateController : Component
{
    /// <summary>The gate placed in the scene: parent, base position and rotation of every gate; hidden.</summary>
    public MultiplierGate multiplierGatePrefab = null!;

    /// <summary>Makes each gate.</summary>
    public Prefab gateTemplate = null!;

    public LevelSO levelSO = null!;

    private readonly List<GateRun> _runs = new();

    private readonly List<MultiplierGate> _gates = new();

    public IReadOnlyList<MultiplierGate> Gates => _gates;

    public int oneTargetSizeX => levelSO.boardSizeSO!.oneTargetSize.x;

    /// <summary>The width of one obstacle column.</summary>
    public float _cellWidth => oneTargetSizeX * 3 / 3f;

    protected override void Awake() => multiplierGatePrefab.SceneObject.SetActive(false);

    public void Setup(int width)
    {
        var columns = width / oneTargetSizeX;
        var firstPos = multiplierGatePrefab.Transform.Position + new float3(-1f, 0f, 0f) * ((columns - 1) * 0.5f * _cellWidth);
        GateLayout.Runs(levelSO.multiplierGates, _runs);
        foreach (var run in _runs) SpawnGate(run.Multiplier, run.SlotAmount, run.StartIndex, firstPos, _cellWidth);
    }

    public MultiplierGate SpawnGate(int multiplier, int slotAmount, int startIndex, float3 firstPos, float cellWidth)
    {
        var template = multiplierGatePrefab.Transform;
        var copy = SceneObject.Instantiate(gateTemplate, template.Parent);
        copy.SetActive(true);
        copy.Transform.LocalScale = float3.One;
        copy.Transform.Position = firstPos + new float3(1f, 0f, 0f) * (cellWidth * GateLayout.CentreOffset(startIndex, slotAmount));
        copy.Transform.LocalRotation = template.LocalRotation;
        var gate = copy.GetComponent<MultiplierGate>()
            ?? throw new InvalidOperationException($"Gate template '{gateTemplate.Name}' has no gate.");
        gate.Setup(multiplier, GateLayout.Scale(slotAmount, oneTargetSizeX));
        _gates.Add(gate);
        return gate;
    }
}
