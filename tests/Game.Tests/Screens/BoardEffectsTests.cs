/*
 * Covers the effects that play around the board: the currency icon's punch, the pool of particle
 * effects, and the level-type colours of floor and tunnel. Time moves only when a test steps the
 * headless runtime, so frame counts and seconds decide what has happened at each assertion. Icon
 * tests raise the collect event through GameEventHandler, pool tests take and return effects by
 * way of FxMap, and colour tests compare a renderer's own material with the definer asset.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Game.Tests.LevelFlow;
using Zentrel.Events;

namespace Game.Tests.Screens;

public sealed class BoardEffectsTests
{
    [Fact]
    public void Coins_landing_in_quick_succession_each_punch_the_icon_and_every_punch_eases_back_to_rest()
    {
        using var headless = new HeadlessRuntime();
        var icon = new SceneObject("Icon").AddComponent<CurrencyIconAnimation>().Transform;
        var peak = 1f;

        // Three collect events arrive six frames apart. The highest scale is tracked on every
        // frame because the icon may already be shrinking again when the loop ends.
        for (var i = 0; i < 3; i++)
        {
            GameEventHandler.Invoke(CurrencyIconAnimationEventCode.OnCollect, []);
            for (var f = 0; f < 6; f++)
            {
                headless.Step();
                peak = MathF.Max(peak, icon.LocalScale.X);
            }
        }
        Assert.True(peak > 1.05f, $"the icon swelled only to {peak}");

        // The wait covers a full punch and settle after the last event plus a margin, and the
        // scale must then be exactly 1, so overlapping punches may leave no drift behind.
        headless.StepSeconds(CurrencyIconAnimation.PunchSeconds + CurrencyIconAnimation.SettleSeconds + 0.1f);
        Assert.Equal(new float3(1f, 1f, 1f), icon.LocalScale);
    }

    [Fact]
    public void A_destroyed_icon_stops_listening()
    {
        using var headless = new HeadlessRuntime();
        var host = new SceneObject("Icon");
        host.AddComponent<CurrencyIconAnimation>();
        // DestroyNow takes effect at once, so the event below is raised with the component already
        // gone. A handler still subscribed would change the scale or throw.
        SceneObject.DestroyNow(host);

        GameEventHandler.Invoke(CurrencyIconAnimationEventCode.OnCollect, []);
        headless.StepSeconds(0.2f);
        Assert.Equal(float3.One, host.Transform.LocalScale);
    }

    [Fact]
    public void A_pooled_effect_returns_only_when_it_stops_and_a_second_return_is_refused()
    {
        using var headless = new HeadlessRuntime();
        using var log = new CaptureSink();
        var host = new SceneObject("FXPooling");
        // The host stays inactive while the prefab is added, so the list is already filled when
        // activation wakes the component and FxMap is read.
        host.SetActive(false);
        var pools = host.AddComponent<FXPooling>();
        pools.fxPrefabs.Add(EffectPrefabs.WaterRipple);
        host.SetActive(true);
        var pool = pools.FxMap[FXPooling.FX_WATER_RIPPLE];

        // Taken and stopped within its first frame: it still finds its way back.
        var fx = pool.Get();
        fx.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        headless.Step();
        Assert.Equal(0, pool.CountActive);

        // Getting the same instance back shows that the stopped effect was reused. This time
        // nobody stops it: it still counts as active after one frame and must return by itself
        // within 120 steps.
        var again = pool.Get();
        Assert.Same(fx, again);
        headless.Step();
        Assert.Equal(1, pool.CountActive);
        Assert.True(headless.StepUntil(() => pool.CountActive == 0, 120));

        // The effect has already returned by itself, so this second return answers false, logs an
        // error and leaves the active count at 0 instead of lowering it further.
        Assert.False(pool.Release(again));
        Assert.Contains(log.Entries, e => e.Type == LogType.Error && e.Message.Contains("returned twice"));
        Assert.Equal(0, pool.CountActive);
    }

    /// <summary>
    /// Gives each renderer a shared material in gray, the colour that must remain when no
    /// definition matches the level type.
    /// </summary>
    private static MeshRenderer Model(string name)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(name: name);
        renderer.SharedMaterial.SetColor(ShaderIDLibrary._BaseColor, Color.gray);
        return renderer;
    }

    [Theory]
    [InlineData(LevelType.Coin, true)]
    [InlineData(LevelType.Boss, true)]
    [InlineData(LevelType.Normal, false)] // the asset below defines no normal type
    public void Floor_and_tunnel_take_their_level_type_colours_and_keep_theirs_without_a_definition(LevelType type, bool defined)
    {
        using var headless = new HeadlessRuntime();
        var definer = Engine.Assets.DataAsset.Create<LevelTypeDefinerSO>("Types");
        definer.levelDefiners =
        [
            new() { levelType = LevelType.Coin, floorLevelColor = Color.yellow, tunnelLevelColor = Color.green },
            new() { levelType = LevelType.Boss, floorLevelColor = Color.red, tunnelLevelColor = Color.blue },
        ];
        var floorRenderer = Model("Floor");
        var tunnelRenderer = Model("Tunnel");
        // Taken before dressing, so the last assertion still looks at the first material even if
        // the renderer has switched to a copy of its own.
        var shared = floorRenderer.SharedMaterial!;
        var ground = floorRenderer.SceneObject.AddComponent<LevelGround>();
        ground.levelTypeDefinerSO = definer;
        var tunnel = tunnelRenderer.SceneObject.AddComponent<LevelTunnel>();
        tunnel.levelTypeDefinerSO = definer;

        ground.Dress(type);
        tunnel.Dress(type);

        var expected = definer.GetLevelDefineByLevelType(type);
        Assert.Equal(defined ? expected!.floorLevelColor : Color.gray, floorRenderer.Material.GetColor(ShaderIDLibrary._BaseColor));
        Assert.Equal(defined ? expected!.tunnelLevelColor : Color.gray, tunnelRenderer.Material.GetColor(ShaderIDLibrary._BaseColor));
        // Each colours its own copy, never the shared material.
        Assert.Equal(Color.gray, shared.GetColor(ShaderIDLibrary._BaseColor));
    }

    [Fact]
    public void The_floor_is_coloured_when_the_level_starts()
    {
        using var game = GameFixture.Playing(() =>
        {
            var level = TestLevels.Make(new[] { "1..." }, null);
            level.levelType = LevelType.Boss;
            return level;
        });
        // The ground is added after the game fixture is made but before WaitForLevel, so it must
        // pick up the Boss colour from the level start without a direct call to Dress.
        var floor = Model("Floor");
        var ground = floor.SceneObject.AddComponent<LevelGround>();
        ground.levelTypeDefinerSO = Engine.Assets.Resources.Load<LevelTypeDefinerSO>(LevelContent.LevelTypesPath);
        game.WaitForLevel();

        Assert.Equal(ground.levelTypeDefinerSO!.GetLevelDefineByLevelType(LevelType.Boss)!.floorLevelColor,
            floor.Material.GetColor(ShaderIDLibrary._BaseColor));
    }
}
