using Engine.Core;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>Moves the widgets demo on by itself: the icon card turns grey and back, the grid gains a cell, the next tab opens.</summary>
public sealed class WidgetsDemoDriver : Component
{
    public const float GreySeconds = 1.5f;
    public const float CellSeconds = 0.75f;
    public const float TabSeconds = 2.5f;

    public GrayscaleUI grayscale = null!;
    public GridLayoutGroup grid = null!;
    public GridResizer resizer = null!;
    public SettingsMenuContainer tabs = null!;

    private float _greyTimer;
    private float _cellTimer;
    private float _tabTimer;
    private bool _grey;
    private int _tab;

    protected override void Start() => resizer.UpdateSize();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Elapsed(ref _greyTimer, GreySeconds, dt))
        {
            _grey = !_grey;
            grayscale.SetGrayscale(_grey);
        }
        if (Elapsed(ref _cellTimer, CellSeconds, dt)) AddCell();
        if (Elapsed(ref _tabTimer, TabSeconds, dt))
        {
            _tab = (_tab + 1) % tabs.m_Tabs.Count;
            tabs.OnTabButtonClick(tabs.m_Tabs.Keys.ElementAt(_tab));
        }
    }

    /// <summary>One more coin in the row, back to one after the last; the frame follows.</summary>
    private void AddCell()
    {
        var cells = grid.Transform;
        var active = 0;
        for (var i = 0; i < cells.ChildCount; i++)
            if (cells.GetChild(i).SceneObject.ActiveSelf) active++;
        var next = active >= cells.ChildCount ? 1 : active + 1;
        for (var i = 0; i < cells.ChildCount; i++) cells.GetChild(i).SceneObject.SetActive(i < next);
        resizer.UpdateSize();
    }

    private static bool Elapsed(ref float timer, float period, float dt)
    {
        timer += dt;
        if (timer < period) return false;
        timer -= period;
        return true;
    }
}
