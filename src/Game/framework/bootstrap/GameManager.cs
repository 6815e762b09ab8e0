using Engine.Assets;
using Engine.Core;
using QuorvGames.Utils;

namespace QuorvGames.GameManagement;

/// <summary>
/// The bootstrap: before the first scene it creates the manager object from the "GameManager"
/// template and tells its subscribers; one who subscribes later is told at once.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public const string k_GameManagerName = "GameManager";
    public const string k_DebugTag = "GameManager";

    private static Action? s_OnSpawnCompleted;
    private static Runtime? s_World;

    /// <summary>Raised once, by the start hook. A handler added after it runs at once and stays subscribed.</summary>
    public static event Action? onSpawnCompleted
    {
        add
        {
            Renew();
            if (isSpawned && value != null) value();
            s_OnSpawnCompleted += value;
        }
        remove
        {
            Renew();
            s_OnSpawnCompleted -= value;
        }
    }

    public static bool isSpawned => SceneObject.Exists(Instance);

    /// <summary>The start hook. The template must exist and carry a <see cref="GameManager"/>.</summary>
    [StartHook(StartMoment.BeforeFirstScene)]
    public static void AutoInstantiate_Resources()
    {
        Renew();
        var template = Resources.LoadTemplate(k_GameManagerName)
            ?? throw new InvalidOperationException($"No template named '{k_GameManagerName}' among the loadable resources.");
        var created = SceneObject.Instantiate(template);
        created.Name = k_GameManagerName;
        s_OnSpawnCompleted?.Invoke();
        _ = Instance;
    }

    // The subscribers belong to one world; a new runtime starts with none.
    private static void Renew()
    {
        if (RuntimeScope.Renew(ref s_World)) s_OnSpawnCompleted = null;
    }
}
