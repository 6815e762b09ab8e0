using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweens;

/// <summary>The break of an obstacle: four fragments drift apart diagonally, spin and shrink away.</summary>
public sealed class BreakVFX : Component
{
    private const float ShrinkDelay = 0.1f;

    private const float ShrinkDuration = 1f;

    private const float MaxSpin = 45f;

    public Transform[] Pieces = new Transform[4];

    public float3 rotationAxis = new(0f, 1f, 0f);

    private readonly float3[] _directions =
    {
        new(-1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, -1f),
    };

    public float Speed = 5f;

    // Made once per effect and kept, so that a replay allocates nothing.
    private float[] _spins = [];

    private Action[] _drifts = [];

    private Action? _onPieceDone;

    private Action? _callback;

    /// <summary>The fragments' poses before the first play; empty until then.</summary>
    private LocalPose[] _restPoses = [];

    /// <summary>Plays the break; <paramref name="callback"/> runs as each fragment finishes, so once per fragment.</summary>
    public void Play(Action? callback)
    {
        Prepare();
        _callback = callback;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            if (piece == null) continue;
            _spins[i] = Rng.Range(-MaxSpin, MaxSpin);
            piece.TweenScale(0f, ShrinkDuration)
                .SetDelay(ShrinkDelay)
                .OnUpdate(_drifts[i])
                .OnComplete(_onPieceDone!);
        }
    }

    /// <summary>Stops a play and puts every fragment back where it was before the first play, ready to play again.</summary>
    public void ResetPieces()
    {
        for (var i = 0; i < Pieces.Length && i < _restPoses.Length; i++)
        {
            var piece = Pieces[i];
            if (piece == null) continue;
            piece.KillTweens();
            _restPoses[i].ApplyTo(piece);
        }
        _callback = null;
    }

    public void SetMaterial(Material material)
    {
        foreach (var piece in Pieces)
        {
            var renderer = piece?.SceneObject.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.SharedMaterial = material;
        }
    }

    /// <summary>Makes the callbacks and keeps the fragments' poses; a play does it first if it was not done.</summary>
    public void Prepare()
    {
        if (_drifts.Length != Pieces.Length)
        {
            _spins = new float[Pieces.Length];
            _drifts = new Action[Pieces.Length];
            for (var i = 0; i < _drifts.Length; i++)
            {
                var index = i;
                _drifts[i] = () => Drift(index);
            }
        }
        _onPieceDone ??= OnPieceDone;
        if (_restPoses.Length == Pieces.Length) return;
        _restPoses = new LocalPose[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
            if (Pieces[i] != null) _restPoses[i] = LocalPose.Of(Pieces[i]);
    }

    private void OnPieceDone() => _callback?.Invoke();

    private void Drift(int index)
    {
        var piece = Pieces[index];
        var direction = _directions[index % _directions.Length] with { Y = 0f };
        var dt = Time.DeltaTime;
        piece.Position += direction * dt * Speed;
        var turn = rotationAxis * _spins[index] * dt;
        piece.LocalRotation *= Mathf.Euler(turn.X, turn.Y, turn.Z);
    }

    protected override void OnDestroy()
    {
        foreach (var piece in Pieces)
        {
            if (piece != null) piece.KillTweens();
        }
    }
}
