/*
 * Slides between pages by moving two of them side by side. ChangeTab starts CR_ChangeTab, which
 * waits for CR_Slide and then clears the running flag. currentTab changes only when the slide is
 * over, so until then it names the page being left.
 */
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace QuorvGames;

/// <summary>Pages that slide sideways, at constant speed over <see cref="snappingTime"/>, by the width of the view.</summary>
public class Tabview : Component
{
    public List<RectTransform> rectTransforms = new();
    public float snappingTime = 0.2f;
    public int currentTab;

    private RectTransform? selfRect;
    private bool animaitonIsRunning;

    public RectTransform SelfRect => selfRect ??= (RectTransform)Transform;

    public bool AnimatonIsRunning
    {
        get => animaitonIsRunning;
        set => animaitonIsRunning = value;
    }

    public int GetTabCount() => rectTransforms.Count;

    /// <summary>Slides to the page (clamped to the pages there are); a slide already running is not refused.</summary>
    public void ChangeTab(int tab)
    {
        if (rectTransforms.Count == 0) return;
        tab = Math.Clamp(tab, 0, rectTransforms.Count - 1);
        if (tab == currentTab) return;
        AnimatonIsRunning = true;
        StartRoutine(CR_ChangeTab(currentTab, tab));
    }

    private IEnumerator<Wait> CR_ChangeTab(int from, int to)
    {
        yield return Wait.For(CR_Slide(from, to));
        AnimatonIsRunning = false;
    }

    private IEnumerator<Wait> CR_Slide(int from, int to)
    {
        var width = SelfRect.Rect.Width;
        // Going from page 0 to 1 with a width of 1000, side is 1: the target starts at x = 1000
        // and both move left until the current page rests at -1000. Going back mirrors this.
        var side = from < to ? 1f : -1f;
        var current = rectTransforms[from];
        var target = rectTransforms[to];
        target.Transform.SetAsFirstSibling();
        current.Transform.SetAsLastSibling();
        SetX(current, 0f);
        SetX(target, side * width);
        yield return Wait.NextFrame;
        // A width of 1000 over 0.2 seconds gives 5000 units per second, or 100 in a frame of 0.02
        // seconds. With a time of zero the loop is skipped, and the other branch only avoids the
        // division.
        var step = snappingTime > 0f ? width / snappingTime : float.MaxValue;
        for (var t = 0f; t < snappingTime;)
        {
            var dt = Time.DeltaTime;
            t += dt;
            SetX(current, MoveTowards(current.AnchoredPosition.X, -side * width, step * dt));
            SetX(target, MoveTowards(target.AnchoredPosition.X, 0f, step * dt));
            yield return Wait.NextFrame;
        }
        // Sets the exact end positions, whatever the summed frame steps reached; with a snapping
        // time of zero this is the whole move.
        SetX(current, -side * width);
        SetX(target, 0f);
        target.Transform.SetAsLastSibling();
        currentTab = to;
        yield return Wait.NextFrame;
    }

    private static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = new float2(x, rect.AnchoredPosition.Y);

    private static float MoveTowards(float from, float to, float maxDelta) =>
        MathF.Abs(to - from) <= maxDelta ? to : from + MathF.Sign(to - from) * maxDelta;
}
