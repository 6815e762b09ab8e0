using Engine.Core;

namespace QuorvGames;

/// <summary>Fills its own object with copies of a template laid out by the subclass's rule.</summary>
public abstract class ObjectPlacer : Component
{
    public Prefab? objectTemplate;

    /// <summary>Replaces the placed copies with a fresh set.</summary>
    public abstract void UpdatePlacing();

    /// <summary>Removes the placed copies.</summary>
    public abstract void Clear();

    /// <summary>How many copies <see cref="UpdatePlacing"/> makes.</summary>
    public abstract int GetObjectCount();
}
