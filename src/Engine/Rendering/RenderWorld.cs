using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What the host draws each frame, kept as registries of the active cameras, lights and
/// renderers, so drawing needs no scene walk and no allocation. Particles and trails advance
/// here after the late per-frame callbacks, when every object has reached its final pose.
/// </summary>
public sealed class RenderWorld : RuntimeSystem
{
    public const string MainCameraTag = "MainCamera";

    private int _nextSeed = 1;

    public Registry<Camera> Cameras { get; } = new();

    public Registry<Light> Lights { get; } = new();

    /// <summary>Every active renderer of any kind, in activation order.</summary>
    public Registry<Renderer> Renderers { get; } = new();

    public Registry<MeshRenderer> MeshRenderers { get; } = new();

    public Registry<SpriteRenderer> SpriteRenderers { get; } = new();

    public Registry<WorldText> Texts { get; } = new();

    public Registry<LineRenderer> Lines { get; } = new();

    public Registry<TrailRenderer> Trails { get; } = new();

    public Registry<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Textures published to every shader of this world.</summary>
    public GlobalShaderTextures GlobalTextures { get; } = new();

    /// <summary>The enabled camera tagged "MainCamera" with the lowest depth; the first found on a tie.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Cameras)
                if (camera.Tag == MainCameraTag && (best == null || camera.Depth < best.Depth)) best = camera;
            return best;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the cameras in drawing order (depth, then activation).</summary>
    public void GetCamerasByDepth(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in Cameras)
        {
            var i = into.Count;
            while (i > 0 && into[i - 1].Depth > camera.Depth) i--;
            into.Insert(i, camera);
        }
    }

    public override void AfterLateUpdate()
    {
        var time = Runtime.Time;
        ParticleSystems.BeginIteration();
        try
        {
            for (var i = 0; i < ParticleSystems.Count; i++)
            {
                var ps = ParticleSystems[i];
                ps?.Simulate(ps.UseUnscaledTime ? time.UnscaledDeltaTime : time.FrameDeltaTime);
            }
            // A separate pass, so a parent sees its children's state of this frame.
            for (var i = 0; i < ParticleSystems.Count; i++) ParticleSystems[i]?.RaiseStoppedWhenDead();
        }
        finally
        {
            ParticleSystems.EndIteration();
        }

        Trails.BeginIteration();
        try
        {
            for (var i = 0; i < Trails.Count; i++) Trails[i]?.Sample((float)time.TimeAsDouble);
        }
        finally
        {
            Trails.EndIteration();
        }
    }

    internal int NextSeed() => _nextSeed++;

    internal void Add(Renderer renderer)
    {
        Renderers.Add(renderer);
        switch (renderer)
        {
            case MeshRenderer m: MeshRenderers.Add(m); break;
            case SpriteRenderer s: SpriteRenderers.Add(s); break;
            case WorldText t: Texts.Add(t); break;
            case LineRenderer l: Lines.Add(l); break;
            case TrailRenderer t: Trails.Add(t); break;
            case ParticleSystem p: ParticleSystems.Add(p); break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        Renderers.Remove(renderer);
        switch (renderer)
        {
            case MeshRenderer m: MeshRenderers.Remove(m); break;
            case SpriteRenderer s: SpriteRenderers.Remove(s); break;
            case WorldText t: Texts.Remove(t); break;
            case LineRenderer l: Lines.Remove(l); break;
            case TrailRenderer t: Trails.Remove(t); break;
            case ParticleSystem p: ParticleSystems.Remove(p); break;
        }
    }
}
