using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using QuorvGames.Template;

/// <summary>The combo badge: shows the count of the current chain of matches for a moment.</summary>
public sealed class ComboUI : Component
{
    public const float ShrinkSeconds = 0.15f;

    public Image? numberImage;

    /// <summary>Sprite for combo count n at index n − 1; its length is the highest combo shown.</summary>
    public List<Sprite> numberGOs = new();

    public EZAnimBase? showAnim;
    public EZAnimBase? hideAnim;
    public SceneObject? comboBox;
    public float showDuration = 1f;

    private Routine? _comboRoutine;

    /// <summary>
    /// The running level's end-of-level flag; set by whoever builds the level, since no combo is
    /// shown once the level has been won or lost.
    /// </summary>
    public Func<bool> isLevelEnded = static () => false;

    protected override void Awake() => LevelController.OnEndLevel += OnEndLevel;

    protected override void OnDestroy() => LevelController.OnEndLevel -= OnEndLevel;

    public void ShowCombo(int comboCount)
    {
        if (comboCount < 1 || isLevelEnded() || comboCount > numberGOs.Count) return;
        StopRoutine(_comboRoutine);
        _comboRoutine = StartRoutine(CR_ShowCombo(comboCount));
    }

    public IEnumerator<Wait> CR_ShowCombo(int comboCount)
    {
        if (numberImage != null) numberImage.Sprite = numberGOs[comboCount - 1];
        SoundManager.Instance?.PlaySFX(ComboSound(comboCount), 1f);
        showAnim?.Play();
        yield return Wait.ForSeconds(showDuration);
        hideAnim?.Play();
    }

    /// <summary>The three combo sounds take turns, so a combo of 1 sounds the second.</summary>
    public static SFX ComboSound(int comboCount) => (comboCount % 3) switch
    {
        0 => SFX.Combo1,
        1 => SFX.Combo2,
        _ => SFX.Combo3,
    };

    /// <summary>Won or lost, the badge shrinks away and no pending badge-out plays.</summary>
    public void OnEndLevel(bool isWin)
    {
        StopRoutine(_comboRoutine);
        _comboRoutine = null;
        // A badge still scaling in would otherwise finish after the shrink and stay on screen.
        showAnim?.StopAllRoutines();
        hideAnim?.StopAllRoutines();
        if (SceneObject.Exists(comboBox)) comboBox!.Transform.TweenScale(0f, ShrinkSeconds);
    }
}
