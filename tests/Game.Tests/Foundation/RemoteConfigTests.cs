/*
 * Checks the static lookups of RemoteConfigManager, which ask the service component assigned to
 * the live manager and fall back to the caller's default. The Manager helper builds an inactive
 * object, attaches manager and service, then activates it. The test class opens a HeadlessRuntime
 * and disposes it afterwards; xUnit creates the class anew for each test, so each test has its own
 * runtime.
 */
using Engine.Core;
using Engine.Settings;
using Engine.Testing;
using QuorvGames;

namespace Game.Tests.Foundation;

/// <summary>
/// Its answers differ from the defaults the tests pass in, so a passed-through 9 can be told from a
/// fallback 5, and the null string exercises the replacement by the default.
/// </summary>
public sealed class NullStringService : RemoteConfigServiceMono, IRemoteConfigService
{
    public override IRemoteConfigService GetService() => this;
    public float GetFloat(string key, float defaultValue) => 9f;
    public int GetInt(string key, int defaultValue) => 9;
    public string GetString(string key, string defaultValue) => null!;
    public bool GetBool(string key, bool defaultValue) => !defaultValue;
}

public sealed class RemoteConfigTests : IDisposable
{
    private readonly HeadlessRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The object stays inactive until serviceRef is set, because activation runs the manager's
    /// creation step and that step needs the service.
    /// </summary>
    private static RemoteConfigManager Manager<TService>() where TService : RemoteConfigServiceMono, new()
    {
        var obj = new SceneObject("RemoteConfig");
        obj.SetActive(false);
        var manager = obj.AddComponent<RemoteConfigManager>();
        manager.serviceRef = obj.AddComponent<TService>();
        obj.SetActive(true);
        return manager;
    }

    [Fact]
    public void Without_a_manager_lookups_give_the_default()
    {
        Assert.Equal(5, RemoteConfigManager.GetInt("k", 5));
        Assert.Equal("d", RemoteConfigManager.GetString("k", "d"));
    }

    [Theory]
    [InlineData(typeof(CloudRemoteConfig))]
    [InlineData(typeof(EngineRemoteConfigImplementation))]
    public void The_default_services_answer_the_default(Type service)
    {
        // The service type is known only at run time here, so the generic helper cannot be used
        // and its steps are repeated in the same order.
        var obj = new SceneObject("RemoteConfig");
        obj.SetActive(false);
        obj.AddComponent<RemoteConfigManager>().serviceRef = (RemoteConfigServiceMono)obj.AddComponent((Component)Activator.CreateInstance(service)!);
        obj.SetActive(true);

        Assert.Equal(5, RemoteConfigManager.GetInt("k", 5));
        Assert.Equal(0.5f, RemoteConfigManager.GetFloat("k", 0.5f));
        Assert.True(RemoteConfigManager.GetBool("k", true));
        Assert.Equal("d", RemoteConfigManager.GetString("k", "d"));
    }

    [Fact]
    public void An_absent_string_answer_gives_the_default_and_other_answers_pass_through()
    {
        Manager<NullStringService>();

        Assert.Equal("d", RemoteConfigManager.GetString("k", "d"));
        Assert.Equal(9, RemoteConfigManager.GetInt("k", 5));
    }

    [Fact]
    public void The_remote_setting_service_asks_for_an_update_and_reads_the_platform_values()
    {
        var remote = _runtime.Runtime.GetSystem<RemoteSettings>();
        var updates = 0;
        // The listener and the value must be in place before the manager is built, since
        // activation is what triggers the update request; a later subscription would count 0.
        remote.Completed += (_, _, _) => updates++;
        remote.Set("speed", "2.5");
        Manager<EngineRemoteSettingImplementation>();

        Assert.Equal(1, updates);
        Assert.Equal(2.5f, RemoteConfigManager.GetFloat("speed", 1f));
        Assert.Equal(7, RemoteConfigManager.GetInt("missing", 7));
    }

    [Fact]
    public void A_second_manager_destroys_its_object_and_a_destroyed_one_gives_defaults()
    {
        var first = Manager<NullStringService>();
        var second = Manager<EngineRemoteConfigImplementation>();

        // The duplicate's whole object is gone as soon as Manager returns, without a frame step.
        Assert.False(SceneObject.Exists(second.SceneObject));
        Assert.Same(first, RemoteConfigManager.Instance);

        // The destroyed manager's service would have answered 9, so getting 5 shows that lookups
        // no longer reach it.
        SceneObject.DestroyNow(first.SceneObject);
        Assert.Equal(5, RemoteConfigManager.GetInt("k", 5));
    }
}
