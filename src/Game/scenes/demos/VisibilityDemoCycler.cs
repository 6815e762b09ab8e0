/*
 * Drives a visibility controller on a timer: Start subscribes the four reports and seeds the
 * clock, then Update sums frame time and calls Show or Hide, whose events come back through
 * Report.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>Alternates one controller between hide and show, and writes each event it raises into a status line.</summary>
public sealed class VisibilityDemoCycler : Component
{
    public IUIVisibilityController? controller;
    public Text? status;
    public float period = 1.4f;
    public float phase;

    private float _elapsed;
    /// <summary>
    /// Starts as shown, so the first turn calls Hide.
    /// </summary>
    private bool _shown = true;

    protected override void Start()
    {
        if (controller == null) return;
        controller.GetOnStartShowEvent().Subscribe(() => Report("start show"));
        controller.GetOnEndShowEvent().Subscribe(() => Report("end show"));
        controller.GetOnStartHideEvent().Subscribe(() => Report("start hide"));
        controller.GetOnEndHideEvent().Subscribe(() => Report("end hide"));
        _elapsed = phase;
    }

    protected override void Update()
    {
        if (controller == null) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < period) return;
        // Carries the overshoot over instead of clearing it: with period 1.4, a sum of 1.45 leaves
        // 0.05, so the rhythm does not drift.
        _elapsed -= period;
        _shown = !_shown;
        if (_shown) controller.Show();
        else controller.Hide();
    }

    private void Report(string what)
    {
        if (status != null) status.Value = what;
    }
}
