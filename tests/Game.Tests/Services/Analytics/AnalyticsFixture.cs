/*
 * Gives analytics tests a running headless runtime over a temporary data folder and reads back the
 * journal written there. Tests derive from it, create a manager and services through its helpers
 * or instantiate a template, then compare the journal lines or the recorded calls.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Variables;
using QuorvGames.Analytics;

namespace Game.Tests.Services.Analytics;

/// <summary>A headless runtime with its own data folder, and the lines its analytics journal holds.</summary>
public abstract class AnalyticsFixture : IDisposable
{
    private readonly TempFolder _data = new();

    /// <summary>
    /// The folder comes from a field initialiser and so exists before the runtime is given its
    /// path.
    /// </summary>
    protected AnalyticsFixture()
    {
        Headless = new HeadlessRuntime(dataFolder: _data.Path);
        Headless.Step();
    }

    protected HeadlessRuntime Headless { get; }

    protected string DataFolder => _data.Path;

    protected string Journal => Path.Combine(_data.Path, KestrixSdk.FileName);

    /// <summary>
    /// Reads the file anew at each call, one JSON object per line. A journal that does not exist
    /// yet counts as empty, so a test can assert that nothing was sent.
    /// </summary>
    protected List<JsonObject> Lines() => File.Exists(Journal)
        ? File.ReadAllLines(Journal).Select(l => JsonNode.Parse(l)!.AsObject()).ToList()
        : new List<JsonObject>();

    /// <summary>A manager whose logger writes, with the given services in dispatch order.</summary>
    protected static AnalyticsManager Manager(params AnalyticsService[] services)
    {
        var manager = new SceneObject("Analytics").AddComponent<AnalyticsManager>();
        manager.logger.enableLogger = true;
        manager.services.AddRange(services);
        return manager;
    }

    protected static T Service<T>() where T : AnalyticsService, new()
    {
        var service = new SceneObject(typeof(T).Name).AddComponent<T>();
        service.logger.enableLogger = true;
        return service;
    }

    public void Dispose()
    {
        // The runtime goes first because it works on the folder that is removed next.
        Headless.Dispose();
        _data.Dispose();
    }
}
