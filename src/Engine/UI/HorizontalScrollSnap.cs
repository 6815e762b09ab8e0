using Engine.Core;
using Engine.Events;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Pages side by side that a drag pulls along and that settle on one page. The pages are the active
/// children of <see cref="Content"/>, each as wide as this view; page i sits at x = i·width. A drag
/// that ends past a fifth of a page turns to the neighbour; otherwise it goes back.
/// <see cref="IsNotDragging"/> is true from creation, false from the first drag step to the end of the drag.
/// </summary>
public sealed class HorizontalScrollSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float TurnShare = 0.2f;

    private float _dragStartX;

    public RectTransform? Content { get; set; }

    /// <summary>Seconds a page turn takes.</summary>
    public float TransitionSeconds { get; set; } = 0.25f;

    /// <summary>After the last page <see cref="NextScreen"/> goes back to the first.</summary>
    public bool Wrap { get; set; } = true;

    public int CurrentPage { get; private set; }

    public bool IsNotDragging { get; private set; } = true;

    /// <summary>Raised with the page once a turn is asked for.</summary>
    public SerializableEvent<int> OnPageChanged { get; } = new();

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public float PageWidth => RectTransform.Rect.Width;

    public int PageCount
    {
        get
        {
            if (Content == null) return 0;
            var count = 0;
            foreach (var child in Content.Children)
                if (child.SceneObject.ActiveSelf) count++;
            return count;
        }
    }

    /// <summary>Places every page at its slot and the content at the current page.</summary>
    public void LayoutPages()
    {
        if (Content == null) return;
        var i = 0;
        foreach (var child in Content.Children)
        {
            if (!child.SceneObject.ActiveSelf || child is not RectTransform page) continue;
            page.AnchoredPosition = new float2(i * PageWidth, page.AnchoredPosition.Y);
            i++;
        }
        CurrentPage = Math.Clamp(CurrentPage, 0, Math.Max(0, i - 1));
        Tween.Kill(Content);
        Content.AnchoredPosition = new float2(-CurrentPage * PageWidth, Content.AnchoredPosition.Y);
    }

    public void NextScreen()
    {
        var count = PageCount;
        if (count == 0) return;
        var next = CurrentPage + 1;
        if (next >= count) next = Wrap ? 0 : count - 1;
        GoToScreen(next);
    }

    public void PreviousScreen()
    {
        var count = PageCount;
        if (count == 0) return;
        var previous = CurrentPage - 1;
        if (previous < 0) previous = Wrap ? count - 1 : 0;
        GoToScreen(previous);
    }

    /// <summary>Slides to the page (clamped to the pages there are).</summary>
    public void GoToScreen(int page)
    {
        if (Content == null) return;
        var count = PageCount;
        if (count == 0) return;
        page = Math.Clamp(page, 0, count - 1);
        var changed = page != CurrentPage;
        CurrentPage = page;
        Tween.Kill(Content);
        Content.TweenAnchoredPositionX(-page * PageWidth, TransitionSeconds);
        if (changed) OnPageChanged.Invoke(page);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        Tween.Kill(Content);
        _dragStartX = Content.AnchoredPosition.X;
    }

    public void OnDrag(PointerEventData eventData)
    {
        IsNotDragging = false;
        if (Content == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, eventData.Position, out var now)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, eventData.Position - eventData.Delta, out var before)) return;
        Content.AnchoredPosition += new float2(now.X - before.X, 0f);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsNotDragging = true;
        if (Content == null) return;
        var moved = Content.AnchoredPosition.X - _dragStartX;
        var target = CurrentPage;
        if (moved < -PageWidth * TurnShare) target++;
        else if (moved > PageWidth * TurnShare) target--;
        GoToScreen(target);
    }

    protected override void Start() => LayoutPages();
}
