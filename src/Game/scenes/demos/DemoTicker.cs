using Engine.Core;

namespace Game.Scenes.Demos;

/// <summary>Calls one demo step at a fixed period of scaled time.</summary>
public sealed class DemoTicker : Component
{
    public Action? tick;
    public float period = 0.6f;

    private float _elapsed;

    protected override void Update()
    {
        if (tick == null) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < period) return;
        _elapsed -= period;
        tick();
    }
}
