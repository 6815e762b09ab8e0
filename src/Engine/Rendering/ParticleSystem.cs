using Engine.Events;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Emits and simulates particles in the model, in world space, after the late per-frame callbacks
/// (scaled time unless <see cref="UseUnscaledTime"/>). Particles live in a pooled array, so a warm
/// system allocates nothing. Play, Stop and Clear act on the systems below it too; once a played
/// system has stopped emitting and it and those below have no particle left, <see cref="Stopped"/>
/// fires once (pooled effects return themselves from it).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    private Particle[] _particles = [];
    private int _count;
    private float _time;
    private float _rateDebt;
    private bool _emitting;
    private bool _playing;
    private bool _stopPending;
    private bool _cycleStartPending;
    private XorShiftRandom? _random;
    private ParticleSystem[]? _below;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.white;

    /// <summary>Multiple of 9.81 m/s² pulling particles down the world's -y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Cone half-angle in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Size multiplier at birth; blends linearly to <see cref="EndSizeMultiplier"/> at death.</summary>
    public float StartSizeMultiplier { get; set; } = 1f;

    public float EndSizeMultiplier { get; set; } = 1f;

    /// <summary>Colour multiplier at birth; blends linearly to <see cref="EndColorMultiplier"/> at death.</summary>
    public Color StartColorMultiplier { get; set; } = Color.white;

    public Color EndColorMultiplier { get; set; } = Color.white;

    public bool UseUnscaledTime { get; set; }

    public ParticleScalingMode ScalingMode { get; set; } = ParticleScalingMode.Local;

    /// <summary>
    /// The most particles alive at once; the buffer is made this size when first needed and never
    /// grows, so set it to what the effect emits.
    /// </summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length == 0 || _particles.Length == _maxParticles) return;
            // Set-up only: an effect is resized while it is built, not while it plays.
            Array.Resize(ref _particles, _maxParticles);
            _count = Math.Min(_count, _maxParticles);
        }
    }

    private int _maxParticles = 1000;

    /// <summary>Seed of this system's own generator (the shared game random stays untouched); 0 picks one.</summary>
    public int RandomSeed
    {
        get => _randomSeed;
        set
        {
            _randomSeed = value;
            _random = null;
        }
    }

    private int _randomSeed;

    public SerializableEvent<ParticleSystem> Stopped { get; } = new();

    /// <summary>Live particles, for the host to draw.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>From Play until Stop, or until a finished non-looping system has no particle left.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public bool IsStopped => !_playing && !IsAlive(false);

    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var ps in Below)
            if (ps.IsAlive(false)) return true;
        return false;
    }

    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (!withChildren) return;
        foreach (var ps in Below) ps.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopSelf(behavior);
        if (!withChildren) return;
        foreach (var ps in Below) ps.StopSelf(behavior);
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (!withChildren) return;
        foreach (var ps in Below) ps._count = 0;
    }

    /// <summary>
    /// Makes the particle buffer now (and finds the systems below), so that a first play during a
    /// game allocates nothing; the effect itself does not change.
    /// </summary>
    public void Reserve()
    {
        _ = Below;
        _ = Random;
        EnsureBuffer();
    }

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureBuffer();
        for (var i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    private void EnsureBuffer()
    {
        if (_particles.Length == 0 && _maxParticles > 0) _particles = new Particle[_maxParticles];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake) Play(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _count = 0;
        _emitting = false;
        _playing = false;
        _stopPending = false;
    }

    internal void Simulate(float dt)
    {
        if (dt < 0) dt = 0;
        Age(dt);
        if (_emitting) Advance(dt);
    }

    internal void RaiseStoppedWhenDead()
    {
        if (!_stopPending || IsAlive(true)) return;
        _stopPending = false;
        _playing = false;
        Stopped.Invoke(this);
    }

    private ParticleSystem[] Below => _below ??= FindBelow();

    private ParticleSystem[] FindBelow()
    {
        var all = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        return Array.FindAll(all, ps => !ReferenceEquals(ps, this));
    }

    private void PlaySelf()
    {
        if (!_emitting)
        {
            _time = 0;
            _rateDebt = 0;
            _emitting = true;
            // Time-0 bursts wait for the simulation step, so a pooled copy positioned after Play bursts in place.
            _cycleStartPending = true;
        }
        _playing = true;
        _stopPending = true;
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        _emitting = false;
        _playing = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) _count = 0;
    }

    private void Age(float dt)
    {
        var fall = new float3(0, -Gravity * GravityModifier * dt, 0);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * Mathf.LerpUnclamped(StartSizeMultiplier, EndSizeMultiplier, t);
            p.Color = p.StartColor * Color.Lerp(StartColorMultiplier, EndColorMultiplier, t);
        }
    }

    private void Advance(float dt)
    {
        var duration = MathF.Max(Duration, 1e-4f);
        var from = _time;
        var to = _time + dt;
        var emitTime = dt;
        if (_cycleStartPending)
        {
            _cycleStartPending = false;
            EmitBursts(-1f, 0f, inclusiveEnd: true);
        }
        if (Looping)
        {
            while (to >= duration)
            {
                EmitBursts(from, duration, inclusiveEnd: false);
                to -= duration;
                from = 0;
                EmitBursts(-1f, 0f, inclusiveEnd: true);
            }
        }
        else if (to >= duration)
        {
            emitTime = duration - from;
            to = duration;
            _emitting = false;
        }
        EmitBursts(from, to, inclusiveEnd: !_emitting);
        _time = to;
        _rateDebt += RateOverTime * MathF.Max(0, emitTime);
        var n = (int)_rateDebt;
        _rateDebt -= n;
        Emit(n);
    }

    /// <summary>Bursts timed in (from, to), or (from, to] at the end of a non-looping run.</summary>
    private void EmitBursts(float from, float to, bool inclusiveEnd)
    {
        foreach (var burst in Bursts)
            if (burst.Time > from && (burst.Time < to || (inclusiveEnd && burst.Time <= to))) Emit(burst.Count);
    }

    private void Spawn()
    {
        var lifetime = Draw(StartLifetime);
        if (lifetime <= 0) return;
        SampleShape(out var local, out var direction);
        var rotation = Transform.Rotation;
        var size = Draw(StartSize) * SizeScale();
        _particles[_count++] = new Particle
        {
            Position = Transform.Position + float3.Transform(local * ShapeScale(), rotation),
            Velocity = float3.Transform(direction, rotation) * Draw(StartSpeed),
            Lifetime = lifetime,
            StartSize = size,
            Size = size * StartSizeMultiplier,
            StartColor = StartColor,
            Color = StartColor * StartColorMultiplier,
        };
    }

    private void SampleShape(out float3 position, out float3 direction)
    {
        if (Shape == ParticleShape.Sphere)
        {
            direction = RandomDirection();
            position = direction * ShapeRadius * MathF.Cbrt(Next(0f, 1f));
            return;
        }
        var phi = Next(0f, 2f * MathF.PI);
        var fraction = MathF.Sqrt(Next(0f, 1f));
        var radius = ShapeRadius * fraction;
        position = new float3(radius * MathF.Cos(phi), radius * MathF.Sin(phi), 0);
        // Particles from the rim lean out by the full angle, those from the centre fly straight.
        var tilt = ShapeAngle * Mathf.Deg2Rad * (ShapeRadius > 0 ? fraction : MathF.Sqrt(Next(0f, 1f)));
        direction = new float3(MathF.Sin(tilt) * MathF.Cos(phi), MathF.Sin(tilt) * MathF.Sin(phi), MathF.Cos(tilt));
    }

    private float3 RandomDirection()
    {
        for (var i = 0; i < 16; i++)
        {
            var v = new float3(Next(-1f, 1f), Next(-1f, 1f), Next(-1f, 1f));
            var len = v.LengthSquared();
            if (len is > 1e-6f and <= 1f) return v / MathF.Sqrt(len);
        }
        return float3.UnitY;
    }

    private float3 ShapeScale() => ScalingMode == ParticleScalingMode.Local ? Transform.LocalScale : Transform.LossyScale;

    private float SizeScale()
    {
        var s = ScalingMode switch
        {
            ParticleScalingMode.Hierarchy => Transform.LossyScale,
            ParticleScalingMode.Local => Transform.LocalScale,
            _ => float3.One,
        };
        return MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }

    private float Draw(ParticleRange range) => range.Min == range.Max ? range.Min : Next(range.Min, range.Max);

    private float Next(float min, float max) => Random.Range(min, max);

    private XorShiftRandom Random =>
        _random ??= new XorShiftRandom(RandomSeed != 0 ? RandomSeed : SceneObject.Runtime.GetSystem<RenderWorld>().NextSeed());
}
