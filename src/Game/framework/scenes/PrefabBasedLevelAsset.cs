/*
 * Makes a level by instantiating a template and removes it by destroying the level's scene object.
 * The asynchronous methods do their work through the immediate ones, then return an object that
 * already reports completion.
 */
using System.Text.Json.Serialization;
using Engine.Core;

namespace QuorvGames;

/// <summary>A level made by copying a template whose root carries the level's controller.</summary>
public sealed partial class PrefabBasedLevelAsset : LevelAsset
{
    /// <summary>
    /// Left out of the JSON, so it has to be assigned by other means before a load; while it is
    /// null, loading throws.
    /// </summary>
    [JsonIgnore]
    public Prefab? levelPrefab;

    public override bool CanBeLoadedImmediately() => true;

    public override bool CanBeUnloadedImmediately() => true;

    public override LevelController LoadLevelImmediately()
    {
        var template = levelPrefab ?? throw new InvalidOperationException($"{this}: no level template is set.");
        var root = SceneObject.Instantiate(template);
        return root.GetComponent<LevelController>()
            ?? throw new InvalidOperationException($"{this}: the template '{template.Name}' has no level controller on its root.");
    }

    /// <summary>
    /// A missing template or controller throws from this call itself, not later through the
    /// returned load.
    /// </summary>
    public override IAsyncLevelLoad LoadLevelAsync() => new AsyncLevelLoad { prefab = LoadLevelImmediately() };

    /// <summary>The level's object goes at the end of the frame.</summary>
    public override void UnLoadLevelImmediately(LevelController level) => SceneObject.Destroy(level.SceneObject);

    public override IAsyncLevelUnload UnLoadLevelAsync(LevelController? level)
    {
        // When the level does not exist, nothing is destroyed and the caller still receives a
        // finished unload.
        if (SceneObject.Exists(level)) UnLoadLevelImmediately(level!);
        return new AsyncLevelUnload();
    }
}
