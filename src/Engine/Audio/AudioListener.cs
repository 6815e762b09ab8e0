using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Where the game hears from (distance fades of 3D sources), plus the global switches: while
/// <see cref="Pause"/> is on, sources keep their state but nothing sounds and their time stands still.
/// </summary>
public sealed class AudioListener : Component
{
    public static bool Pause
    {
        get => World?.Paused ?? false;
        set => (World ?? throw new InvalidOperationException("No runtime is running.")).Paused = value;
    }

    /// <summary>Global volume 0..1 on top of every mixer group.</summary>
    public static float Volume
    {
        get => World?.Volume ?? 1f;
        set => (World ?? throw new InvalidOperationException("No runtime is running.")).Volume = value;
    }

    private static AudioWorld? World => Runtime.Current?.GetSystem<AudioWorld>();

    protected override void OnEnable() => SceneObject.Runtime.GetSystem<AudioWorld>().Listener = this;

    protected override void OnDisable()
    {
        var world = SceneObject.Runtime.GetSystem<AudioWorld>();
        if (ReferenceEquals(world.Listener, this)) world.Listener = null;
    }
}
