/*
 * Builds live scene objects for the board benchmarks, whose set-ups create a HeadlessRuntime
 * before calling in.
 */
using Engine.Assets;
using Engine.Core;

namespace Benchmarks.Board;

/// <summary>The scene parts the board benchmarks share: colour map, effect pools and the bullet pool.</summary>
internal static class BoardBenchParts
{
    public static void MakeColorMapper()
    {
        var map = DataAsset.Create<ColorMappingSO>("ColorMap");
        foreach (var hp in new[] { 1, 500, 100000 })
            map.ColorMappingLs.Add(new ColorMapping { HP = hp, ColorMaterial = new MaterialData() });
        new SceneObject("ColorMapper").AddComponent<ColorMapper>().colorMappingSO = map;
    }

    public static void MakeEffects()
    {
        // The host stays inactive until the prefabs are in, so activation finds the list already
        // filled.
        var host = new SceneObject("FXPooling");
        host.SetActive(false);
        host.AddComponent<FXPooling>().fxPrefabs.AddRange(EffectPrefabs.All);
        host.SetActive(true);
    }

    public static PieceBulletObjectPool MakePool(int bullets)
    {
        var host = new SceneObject("BulletPool");
        host.SetActive(false);
        var pool = host.AddComponent<PieceBulletObjectPool>();
        pool.bulletPrefab = BulletPrefabs.Bullet;
        // Set before the host is activated. Twice the count plus ten: 50 bullets give 110, 10 give
        // 30.
        pool.defaultCapacity = 2 * bullets + 10;
        host.SetActive(true);
        return pool;
    }
}
