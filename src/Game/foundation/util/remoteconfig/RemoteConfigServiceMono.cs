using Engine.Core;

namespace QuorvGames;

/// <summary>A component that serves remote configuration; the scene chooses which one is used.</summary>
public abstract class RemoteConfigServiceMono : Component
{
    public abstract IRemoteConfigService GetService();
}
