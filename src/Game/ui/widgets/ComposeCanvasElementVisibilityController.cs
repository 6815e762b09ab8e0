using Engine.Core;

namespace QuorvGames;

/// <summary>
/// Shows and hides several pieces of interface together by forwarding to the visibility controllers on
/// a list of objects. It raises no events of its own: its event getters hand out the first listed
/// controller's events.
/// </summary>
public class ComposeCanvasElementVisibilityController : Component, IUIVisibilityController
{
    public List<SceneObject> visibilityControllers = new();

    private List<IUIVisibilityController>? _UIVisibilityControllers;

    // Handed out when no controller is listed, so subscribers never get a missing event; nothing raises it.
    private readonly SubscriptionEvent _silentEvent = new();

    public virtual SubscriptionEvent GetOnEndHideEvent() => First?.GetOnEndHideEvent() ?? _silentEvent;

    public virtual SubscriptionEvent GetOnEndShowEvent() => First?.GetOnEndShowEvent() ?? _silentEvent;

    public virtual SubscriptionEvent GetOnStartHideEvent() => First?.GetOnStartHideEvent() ?? _silentEvent;

    public virtual SubscriptionEvent GetOnStartShowEvent() => First?.GetOnStartShowEvent() ?? _silentEvent;

    public virtual void Hide()
    {
        foreach (var c in Controllers)
            if (SceneObject.Exists(c)) c.Hide();
    }

    public virtual void HideImmediately()
    {
        foreach (var c in Controllers)
            if (SceneObject.Exists(c)) c.HideImmediately();
    }

    public virtual void Show()
    {
        foreach (var c in Controllers)
            if (SceneObject.Exists(c)) c.Show();
    }

    public virtual void ShowImmediately()
    {
        foreach (var c in Controllers)
            if (SceneObject.Exists(c)) c.ShowImmediately();
    }

    private IUIVisibilityController? First => Controllers.Count > 0 ? Controllers[0] : null;

    /// <summary>Built once, on first use: every controller on the listed objects, in list then component order, except this one.</summary>
    private List<IUIVisibilityController> Controllers
    {
        get
        {
            if (_UIVisibilityControllers != null) return _UIVisibilityControllers;
            _UIVisibilityControllers = new List<IUIVisibilityController>();
            var found = new List<IUIVisibilityController>();
            foreach (var obj in visibilityControllers)
            {
                if (!SceneObject.Exists(obj)) continue;
                found.Clear();
                obj.GetComponents(found);
                foreach (var c in found)
                    if (!ReferenceEquals(c, this)) _UIVisibilityControllers.Add(c);
            }
            return _UIVisibilityControllers;
        }
    }
}
