using Engine.Core;

namespace QuorvGames.Utils;

/// <summary>
/// Static state (the event bus, singleton instances, cached assets) belongs to one running world.
/// A new runtime becoming current means the old world's objects are gone, so that state starts over.
/// </summary>
internal static class RuntimeScope
{
    /// <summary>True when <paramref name="owner"/> ran in another world than the current one; adopts the current one.</summary>
    public static bool Renew(ref Runtime? owner)
    {
        var current = Runtime.Current;
        if (current == null || ReferenceEquals(current, owner)) return false;
        var hadOwner = owner != null;
        owner = current;
        return hadOwner;
    }

    /// <summary>Alive and part of the current world.</summary>
    public static bool IsLive(Component? component) =>
        SceneObject.Exists(component) && ReferenceEquals(component!.SceneObject.Runtime, Runtime.Current);
}
