using Engine.Core;
using QuorvGames.Template;

/// <summary>
/// Chooses the music by the type of the level being played: the common loop at start, then the
/// boss or coin loop for those levels and the common one for any other.
/// </summary>
public class BGMPlayer : Component
{
    protected override void Awake() => LevelController.OnStartLevel += HandleOnStartLevel;

    protected override void Start() => SoundManager.Instance?.PlayBGM(GeneralBGM.Common);

    protected override void OnDestroy() => LevelController.OnStartLevel -= HandleOnStartLevel;

    /// <summary>The music for a level type.</summary>
    public static GeneralBGM MusicFor(LevelType levelType) => levelType switch
    {
        LevelType.Boss => GeneralBGM.Boss,
        LevelType.Coin => GeneralBGM.Coin,
        _ => GeneralBGM.Common,
    };

    private void HandleOnStartLevel()
    {
        var level = LevelController.Instance;
        if (level == null) return;
        SoundManager.Instance?.PlayBGM(MusicFor(level.currentLevelSO.levelType));
    }
}
