/*
 * Breaks an obstacle apart by starting one delayed scale tween per assigned fragment and using
 * that tween's update callback to move and turn the fragment too. Pieces is the shared list: Play
 * animates it, SetMaterial gives its renderers one common material and OnDestroy stops its tweens.
 */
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

    /// <summary>Plays the break; <paramref name="callback"/> runs as each fragment finishes, so once per fragment.</summary>
    public void Play(Action? callback)
    {
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            // An empty slot is skipped and does not trigger the callback, so a caller counting
            // calls gets one per filled slot.
            if (piece == null) continue;
            var direction = _directions[i % _directions.Length] with { Y = 0f };
            var spin = Rng.Range(-MaxSpin, MaxSpin);
            piece.TweenScale(0f, ShrinkDuration)
                .SetDelay(ShrinkDelay)
                .OnUpdate(() => Drift(piece, direction, spin))
                .OnComplete(() => callback?.Invoke());
        }
    }

    public void SetMaterial(Material material)
    {
        foreach (var piece in Pieces)
        {
            var renderer = piece?.SceneObject.GetComponent<MeshRenderer>();
            if (renderer != null) renderer.SharedMaterial = material;
        }
    }

    private void Drift(Transform piece, float3 direction, float spin)
    {
        var dt = Time.DeltaTime;
        // The directions are not unit length: (1, 0, 1) is about 1.41 long, so at Speed 5 a
        // fragment covers about 7.07 per second.
        piece.Position += direction * dt * Speed;
        var turn = rotationAxis * spin * dt;
        piece.LocalRotation *= Mathf.Euler(turn.X, turn.Y, turn.Z);
    }

    protected override void OnDestroy()
    {
        foreach (var piece in Pieces)
        {
            // The tweens' callbacks hold on to the fragments and would go on moving them.
            if (piece != null) piece.KillTweens();
        }
    }
}
