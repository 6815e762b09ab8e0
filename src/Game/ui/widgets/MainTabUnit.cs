/*
 * Switches a tab button between its normal and highlighted look. ChangeState runs a routine that
 * swaps the icons at once and then eases the holder's scale over runTime, while
 * ChangeStateImmediately sets both in one call and also works on an inactive object.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.UI;

namespace QuorvGames;

/// <summary>A tab button that grows its icon holder and swaps to its active icon while its tab is the current one.</summary>
public class MainTabUnit : Component
{
    public float3 normalScale = new(1f, 1f, 0f);
    public float3 highlightScale = new(1.2f, 1.2f, 0f);
    public Transform? imgContainer;
    public Button? button;
    public Text? title;
    public Color color = Color.white;
    public Image? activeIcon;
    public Image? inActiveIcon;

    private Routine? animationCR;

    public void ChangeState(bool isActive, float runTime)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        // Stops the earlier animation first, so two routines never write the scale in the same
        // frame.
        StopRoutine(animationCR);
        animationCR = StartRoutine(CR_ChangeState(isActive, runTime));
    }

    public void ChangeStateImmediately(bool isActive)
    {
        SwitchIcons(isActive);
        if (imgContainer != null) imgContainer.LocalScale = isActive ? highlightScale : normalScale;
    }

    private IEnumerator<Wait> CR_ChangeState(bool isActive, float runTime)
    {
        SwitchIcons(isActive);
        if (imgContainer == null) yield break;
        // Starting from the current scale lets an interrupted animation turn round without a jump.
        var from = imgContainer.LocalScale;
        var to = isActive ? highlightScale : normalScale;
        var progress = 0f;
        while (progress < 1f)
        {
            // At runTime 0.25 a 0.05 second frame adds 0.2; a runTime of zero or less finishes in
            // one step.
            progress = runTime > 0f ? Math.Min(1f, progress + Time.DeltaTime / runTime) : 1f;
            imgContainer.LocalScale = float3.Lerp(from, to, progress);
            yield return Wait.NextFrame;
        }
    }

    private void SwitchIcons(bool isActive)
    {
        activeIcon?.SceneObject.SetActive(isActive);
        inActiveIcon?.SceneObject.SetActive(!isActive);
    }
}
