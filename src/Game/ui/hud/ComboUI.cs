using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI;

/// <summary>The combo badge: shows the count of the current chain of matches for a moment.</summary>
public sealed class ComboUI : Component
{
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

    public void ShowCombo(int comboCount)
    {
        if (comboCount < 1 || isLevelEnded() || comboCount > numberGOs.Count) return;
        StopRoutine(_comboRoutine);
        _comboRoutine = StartRoutine(CR_ShowCombo(comboCount));
    }

    public IEnumerator<Wait> CR_ShowCombo(int comboCount)
    {
        if (numberImage != null) numberImage.Sprite = numberGOs[comboCount - 1];
        showAnim?.Play();
        yield return Wait.ForSeconds(showDuration);
        hideAnim?.Play();
    }
}
