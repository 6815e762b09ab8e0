/*
 * Exercises FXPooling by itself, on a headless runtime without a board: MakePools turns a list of
 * templates into FxMap, which holds a pool under each template's name, and the tests then take
 * copies and let time run until they stop.
 */
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Bullets;

public class EffectPoolTests
{
    private static FXPooling MakePools(params Engine.Core.Prefab[] prefabs)
    {
        var host = new SceneObject("FXPooling");
        host.SetActive(false);
        var pools = host.AddComponent<FXPooling>();
        pools.fxPrefabs.AddRange(prefabs);
        host.SetActive(true);
        // FxMap can be read as soon as this returns, because activating the host builds it without
        // waiting for a step.
        return pools;
    }

    [Fact]
    public void Two_takes_without_a_stop_are_two_copies_and_a_copy_returns_only_when_its_effect_stops()
    {
        using var headless = new HeadlessRuntime();
        var pool = MakePools(EffectPrefabs.All.ToArray()).FxMap[FXPooling.FX_WATER_RIPPLE];

        var first = pool.Get();
        var second = pool.Get();
        Assert.NotSame(first, second);
        Assert.True(first.SceneObject.ActiveSelf && first.IsPlaying);

        headless.Step();
        Assert.Equal(2, pool.CountActive);
        // One second outlasts the ripple. Nobody releases the copies; stopping is what sends them
        // back and switches them off.
        headless.StepSeconds(1f);
        Assert.Equal(0, pool.CountActive);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(second, pool.Get());
    }

    [Fact]
    public void Two_templates_of_one_name_fail_the_set_up()
    {
        using var headless = new HeadlessRuntime();
        using var log = new Engine.Logging.CaptureSink();
        var pools = MakePools(EffectPrefabs.WaterRipple, EffectPrefabs.WaterRipple);
        // The first template keeps its pool. The clash over the second surfaces as a logged
        // exception, not as one thrown at the caller, so the log has to be searched.
        Assert.Single(pools.FxMap);
        Assert.Contains(log.Entries, e => e.Type == Engine.Logging.LogType.Exception && e.Message.Contains(FXPooling.FX_WATER_RIPPLE));
    }
}
