using Engine.Core;

/// <summary>The dock counter of the level; the freeze booster reaches its turn counter through it.</summary>
public sealed class CounterController : Component
{
    public CounterUI? freezeCounterUI;
}
