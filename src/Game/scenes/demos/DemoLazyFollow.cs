using Engine.Core;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>Aims a lazy transform at a point above a moving target every frame.</summary>
public sealed class DemoLazyFollow : Component
{
    public LazyTransform? lazy;

    public Transform? target;

    public float3 offset;

    protected override void Update()
    {
        if (lazy != null && SceneObject.Exists(target)) lazy.Position = target!.Position + offset;
    }
}
