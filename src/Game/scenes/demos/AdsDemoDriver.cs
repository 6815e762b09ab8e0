using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>
/// Plays the demo once by itself so an unattended run shows both roads: after a second a ticket is
/// added and spent by a press (granted at once); a second and a half later the video is made
/// unavailable and a press meets the "Oops" message.
/// </summary>
public sealed class AdsDemoDriver : Component
{
    public const float FirstStepSeconds = 1f;
    public const float SecondStepSeconds = 1.5f;

    public Button rewarded = null!;
    public Button ticket = null!;
    public Button ready = null!;

    protected override void Start() => StartRoutine(CR_Play());

    private IEnumerator<Wait> CR_Play()
    {
        yield return Wait.ForRealSeconds(FirstStepSeconds);
        ticket.OnClick.Invoke();
        rewarded.OnClick.Invoke();
        yield return Wait.ForRealSeconds(SecondStepSeconds);
        ready.OnClick.Invoke();
        rewarded.OnClick.Invoke();
    }
}
