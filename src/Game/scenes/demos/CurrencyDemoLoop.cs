using Engine.Core;

namespace Game.Scenes.Demos;

/// <summary>Plays the demo's steps by itself, in turn: the first soon after start, then one every period.</summary>
public sealed class CurrencyDemoLoop : Component
{
    public Action[] steps = [];
    public float firstDelay = 0.5f;
    public float period = 3f;

    private float _elapsed;
    private int _next;

    protected override void Update()
    {
        if (steps.Length == 0) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < (_next == 0 ? firstDelay : firstDelay + _next * period)) return;
        steps[_next % steps.Length]();
        _next++;
    }
}
