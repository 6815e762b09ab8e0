using Engine.Core;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>
/// Keeps the lists demo moving when nobody touches it: the list scrolls itself down to an entry far
/// below and back to the top, and the bars step every one and a half seconds as the button would.
/// </summary>
public sealed class ListsDemoDriver : Component
{
    public const float StepSeconds = 1.5f;
    public const int FarEntry = 600;

    public RecycleListView? list;
    public Action? step;

    // Untouched from the start: the first scroll starts at once and the first step comes soon.
    private float _sinceStep = StepSeconds - 0.5f;
    private float _sinceTouch = StepSeconds;
    private bool _down = true;

    protected override void Update()
    {
        var pressed = SceneObject.Runtime.Input.PointerDown;
        _sinceTouch = pressed ? 0f : _sinceTouch + Time.UnscaledDeltaTime;
        _sinceStep += Time.UnscaledDeltaTime;
        if (_sinceStep >= StepSeconds)
        {
            _sinceStep = 0f;
            if (_sinceTouch >= StepSeconds) step?.Invoke();
        }
        if (list == null || list.autoScroll || list.isDragging || _sinceTouch < StepSeconds || list.ItemCount <= FarEntry) return;
        list.ScrollTo(list.items[_down ? FarEntry : 0].data);
        _down = !_down;
    }
}
