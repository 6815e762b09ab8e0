/*
 * Times one warm operation per collection. Setup prepares the pools, and each cycle benchmark
 * gives back what it took before it ends, so the next call finds the pool as it was. The three
 * pools differ in how items are made: by a delegate, from a prefab, or by an overridden method
 * that receives the key.
 */
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using QuorvGames.Utils;

namespace Benchmarks.Foundation;

/// <summary>Warm reads of a list variable and one take-and-return on each pool kind; all should allocate nothing.</summary>
[MemoryDiagnoser]
public class CollectionAndPoolBenchmarks
{
    public sealed class Marker
    {
    }

    public sealed class MarkerPool : DictionaryObjectPoolSO<int, Marker>
    {
        /// <summary>
        /// Fills key 0 alone, the key that KeyedPoolCycle uses.
        /// </summary>
        protected override void RefillAllPool() => RefillPool(0);

        protected override Marker InstantiateMethod(int key) => new();

        protected override void DestroyMethod(int key, Marker item) { }
    }

    private HeadlessRuntime _headless = null!;
    private SceneObjectListSO _list = null!;
    private ObjectPooling<Marker> _plainPool = null!;
    private SceneObjectPoolSO _objectPool = null!;
    private MarkerPool _keyedPool = null!;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        _list = DataAsset.Create<SceneObjectListSO>();
        for (var i = 0; i < 10; i++) _list.Add(new SceneObject("listed"));

        _plainPool = new ObjectPooling<Marker>(static () => new Marker(), null, null, null, null);
        // The first Get has to create its marker; giving it back leaves one in the pool for the
        // benchmark to reuse.
        _plainPool.Add(_plainPool.Get());

        _objectPool = DataAsset.Create<SceneObjectPoolSO>();
        _objectPool.prefabObject = new Prefab("Pooled", static _ => { });
        _objectPool.InitializePool(null, null, null, null, null);

        _keyedPool = DataAsset.Create<MarkerPool>();
        _keyedPool.InitializePool(null, null, null, null, null);
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    /// <summary>
    /// With ten entries this is 10 + 10 = 20; returning the sum keeps the reads from being
    /// optimised away.
    /// </summary>
    [Benchmark]
    public int ListValueAndCount() => _list.value.Count + _list.count;

    [Benchmark]
    public void PlainPoolCycle() => _plainPool.Add(_plainPool.Get());

    [Benchmark]
    public void ObjectPoolCycle() => _objectPool.Release(_objectPool.Get());

    [Benchmark]
    public void KeyedPoolCycle() => _keyedPool.Release(0, _keyedPool.Get(0));
}
