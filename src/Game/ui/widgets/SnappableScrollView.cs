using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;

namespace Zentrel.GUI;

/// <summary>
/// Drives a scrollbar so that, a moment after the finger is lifted anywhere, the list settles on the
/// nearest element; the element in focus can be faded in and scaled up, the others faded out.
/// Element i of n snaps at the scrollbar value i/(n − 1), a single element at 0.
/// </summary>
public class SnappableScrollView : Component, IPointerDownHandler
{
    public const float UnfocusedAlpha = 0.1f;

    public event Action<int> OnSnapped = static _ => { };

    private List<RectTransform> elements = new();
    public Scrollbar? scrollbar;
    public float snapDuration;
    public float unfocusScale = 1f;
    public float focusScale;
    public float snapDelay;
    public bool highlightFocusedItem = true;
    public List<float> snapValues = new();
    public List<CanvasGroup> elementCanvasGroups = new();

    private float t;
    private Routine? snapDelayRoutine;

    /// <summary>The items in scroll order; writing the list sets the view up again.</summary>
    public List<RectTransform> Elements
    {
        get => elements;
        set
        {
            elements = value;
            SetUp();
        }
    }

    /// <summary>Index of the element nearest the scrollbar's value; −1 without elements.</summary>
    public int CurrentSnapIndex => Nearest(scrollbar?.Value ?? 0f).Index;

    protected override void Awake() => SetUp();

    protected override void Update()
    {
        if (Pointer.Up) DelayThenSnap();
    }

    public void OnPointerDown(PointerEventData eventData) => StopSnapDelayRoutine();

    public void SmoothSnap() => Snap(snapDuration);

    public void Snap(float snapDuration)
    {
        var start = scrollbar?.Value ?? 0f;
        var (index, target) = Nearest(start);
        t = 0f;
        if (snapDuration <= 0f)
        {
            SetScrollbar(target);
            OnSnapped(index);
        }
        else
        {
            TweenT(start, target, snapDuration).OnComplete(() => OnSnapped(index));
        }
        Highlight(index, snapDuration);
    }

    /// <summary>Glides to the element (clamped to the elements there are) without raising <see cref="OnSnapped"/>.</summary>
    public void SnapAt(int snapIndex, float duration)
    {
        snapIndex = Math.Clamp(snapIndex, 0, Math.Max(0, elements.Count - 1));
        var target = snapIndex < snapValues.Count ? snapValues[snapIndex] : 0f;
        var start = scrollbar?.Value ?? 0f;
        t = 0f;
        TweenT(start, target, duration);
        Highlight(snapIndex, duration);
    }

    public void SetSnapControlEnabled(bool isEnabled)
    {
        Enabled = isEnabled;
        if (isEnabled) Snap(snapDuration);
        else StopSnapDelayRoutine();
    }

    /// <summary>Waits <see cref="snapDelay"/> seconds of game time, then snaps smoothly; a newer request replaces a pending one.</summary>
    public void DelayThenSnap()
    {
        StopSnapDelayRoutine();
        snapDelayRoutine = StartRoutine(CR_DelayThenSnap());
    }

    public void StopSnapDelayRoutine()
    {
        StopRoutine(snapDelayRoutine);
        snapDelayRoutine = null;
    }

    private IEnumerator<Wait> CR_DelayThenSnap()
    {
        yield return Wait.ForSeconds(snapDelay);
        snapDelayRoutine = null;
        SmoothSnap();
    }

    private float getT() => t;

    private void setT(float value) => t = value;

    private TweenHandle TweenT(float start, float target, float duration) =>
        Tween.To(this, getT, setT, 1f, duration).OnUpdate(() => SetScrollbar(start + (target - start) * Math.Clamp(t, 0f, 1f)));

    private void SetScrollbar(float value)
    {
        if (scrollbar != null) scrollbar.Value = value;
    }

    private void SetUp()
    {
        snapValues.Clear();
        elementCanvasGroups.Clear();
        var n = elements.Count;
        for (var i = 0; i < n; i++)
        {
            snapValues.Add(n == 1 ? 0f : i / (float)(n - 1));
            var obj = elements[i].SceneObject;
            elementCanvasGroups.Add(obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>());
        }
        Snap(0f);
    }

    /// <summary>The element whose snap value is nearest; the lower index on a tie; (−1, 0) without elements.</summary>
    private (int Index, float Value) Nearest(float value)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < snapValues.Count; i++)
        {
            var d = MathF.Abs(snapValues[i] - value);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best < 0 ? (-1, 0f) : (best, snapValues[best]);
    }

    private void Highlight(int index, float duration)
    {
        if (!highlightFocusedItem) return;
        for (var i = 0; i < elements.Count && i < elementCanvasGroups.Count; i++)
        {
            var focused = i == index;
            var group = elementCanvasGroups[i];
            group.Interactable = focused;
            group.TweenAlpha(focused ? 1f : UnfocusedAlpha, duration);
            elements[i].Transform.TweenScale(focused ? focusScale : unfocusScale, duration);
        }
    }
}
