/*
 * Checks the life of the pool assets SceneObjectPoolSO and ParticlePoolSO: InitializePool has to
 * come first and fills a queue, on which Get, Release and Clear then work. PoolOf builds an asset
 * with a chosen prewarm count and the shared Ball prefab. Each test opens its HeadlessRuntime
 * before it makes scene objects. The pool's count covers the waiting items, not those handed out.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Game.Tests.Variables;

namespace Game.Tests.Foundation;

public class ObjectPoolSOTests
{
    /// <summary>
    /// The root carries a ParticleSystem so that the same prefab also serves ParticlePoolSO, whose
    /// items are components.
    /// </summary>
    private static readonly Prefab Ball = new("Ball", root => root.AddComponent<ParticleSystem>());

    private static SceneObjectPoolSO PoolOf(int prewarm = 10)
    {
        // The prewarm count is set through its serialized field name, so renaming that field
        // breaks these tests. With the $$ prefix, single braces are literal JSON and double braces
        // mark the inserted value.
        var pool = AssetJson.Read<SceneObjectPoolSO>($$"""{ "m_PrewarmCount": {{prewarm}} }""");
        pool.prefabObject = Ball;
        return pool;
    }

    [Fact]
    public void Setting_up_fills_the_pool_with_create_then_return_per_item_under_the_anchor()
    {
        using var rt = new HeadlessRuntime();
        var anchor = new SceneObject("anchor").Transform;
        var pool = PoolOf();
        var calls = new List<string>();

        pool.InitializePool(anchor, _ => calls.Add("create"), _ => calls.Add("take"), _ => calls.Add("return"), _ => calls.Add("destroy"));

        Assert.True(pool.isInitialized);
        Assert.Equal(10, pool.count);
        // Each item is created and returned before the next is made, and the take callback does
        // not run during the filling.
        Assert.Equal(Enumerable.Repeat(new[] { "create", "return" }, 10).SelectMany(x => x), calls);
        Assert.Equal(10, anchor.ChildCount);
    }

    [Fact]
    public void An_empty_pool_refills_on_take_and_hands_items_out_oldest_first()
    {
        using var rt = new HeadlessRuntime();
        var pool = PoolOf();
        pool.InitializePool(null, null, null, null, null);

        // The ten prewarmed items have to go first, otherwise they would come out before A and B.
        pool.Clear();
        Assert.Equal(0, pool.count);
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        pool.Release(a);
        pool.Release(b);
        Assert.Same(a, pool.Get());
        Assert.Same(b, pool.Get());

        // The queue is empty again, so this call refills it with 10 items and takes one, which
        // leaves 9.
        pool.Get();
        Assert.Equal(9, pool.count);
    }

    [Fact]
    public void Clearing_destroys_the_waiting_items_only_and_keeps_the_pool_set_up()
    {
        using var rt = new HeadlessRuntime();
        var pool = PoolOf(3);
        var destroyed = 0;
        pool.InitializePool(null, null, null, null, _ => destroyed++);
        // Three prewarmed items minus this one leave two for Clear to destroy. An item that has
        // been handed out is no longer in the queue, so Clear does not reach it.
        var taken = pool.Get();

        pool.Clear();
        // Stepping a frame lets pending destruction take effect before the survivor is checked.
        rt.Step();

        Assert.Equal(2, destroyed);
        Assert.True(SceneObject.Exists(taken));
        Assert.True(pool.isInitialized);
    }

    [Fact]
    public void A_second_set_up_is_ignored_and_keeps_the_first_callbacks()
    {
        using var rt = new HeadlessRuntime();
        var pool = PoolOf(2);
        var first = 0;
        var second = 0;
        pool.InitializePool(null, null, _ => first++, null, null);
        pool.InitializePool(null, null, _ => second++, null, null);

        pool.Get();

        // The take callback of the first set-up ran once and that of the second not at all. The
        // count of 1 is 2 prewarmed minus 1 taken, so the second call added no items either.
        Assert.Equal((1, 0), (first, second));
        Assert.Equal(1, pool.count);
    }

    [Fact]
    public void A_particle_pool_destroys_the_particle_component_and_leaves_its_object()
    {
        using var rt = new HeadlessRuntime();
        var pool = AssetJson.Read<ParticlePoolSO>("""{ "m_PrewarmCount": 1 }""");
        pool.prefabObject = Ball;
        pool.InitializePool(null, null, null, null, null);
        var fx = pool.Get();
        pool.Release(fx);

        pool.Clear();
        rt.Step();

        // The pool holds the component, so that is what Clear destroys. The scene object it sat on
        // remains.
        Assert.False(SceneObject.Exists(fx));
        Assert.True(SceneObject.Exists(fx.SceneObject));
    }

    /// <summary>
    /// The lambdas delay the calls, so the SceneObject for Release is created inside the test, once
    /// its runtime exists.
    /// </summary>
    public static TheoryData<string, Action<SceneObjectPoolSO>> GuardedCalls => new()
    {
        { "Get", p => p.Get() },
        { "Release", p => p.Release(new SceneObject()) },
        { "Clear", p => p.Clear() },
    };

    [Theory, MemberData(nameof(GuardedCalls))]
    public void Use_before_set_up_fails_with_the_not_initialized_message(string call, Action<SceneObjectPoolSO> use)
    {
        using var rt = new HeadlessRuntime();
        var pool = PoolOf();

        var error = Assert.Throws<InvalidOperationException>(() => use(pool));

        Assert.Equal("Pool has not been initialized yet!", error.Message);
        Assert.Equal(0, pool.count);
        Assert.False(pool.isInitialized, call);
    }

    [Fact]
    public void With_no_prewarm_an_empty_pool_fails_on_take_with_the_queue_error()
    {
        using var rt = new HeadlessRuntime();
        var pool = PoolOf(0);
        pool.InitializePool(null, null, null, null, null);

        var error = Assert.Throws<InvalidOperationException>(() => pool.Get());
        // Both failures are InvalidOperationException, so only the message tells them apart. With
        // a prewarm count of 0 the refill adds nothing, and taking from the empty queue fails.
        Assert.NotEqual("Pool has not been initialized yet!", error.Message);
    }
}
