/*
 * Alternates between two states told apart by _boxOpen: a forced click on play, and an open
 * message box. StartForcedClick enters the first and OpenBox the second, called either by the
 * button or by Update when nobody has pressed for StepSeconds. Closed, hooked to
 * MessageManager.OnButtonClicked, leads back to the first. The public references have to be set
 * before Start runs, as it hooks the button and begins the first round.
 */
using Engine.Core;
using Engine.UI;
using QuorvGames.UI;

namespace Game.Scenes.Demos;

/// <summary>Runs the overlays demo: a forced click on "Play", then the message box, then again.</summary>
public sealed class OverlaysDemoDriver : Component
{
    public const float StepSeconds = 3f;

    public ForceClickUI? overlay;
    public Button? play;
    public Text? status;

    private readonly List<ForceClickUI.Data> _targets = new();
    /// <summary>
    /// Unscaled seconds since the last pointer press or change of step, so a slowed or stopped game
    /// clock doesn't hold the demo up.
    /// </summary>
    private float _idle;
    private bool _boxOpen;

    protected override void Start()
    {
        play?.OnClick.AddListener(OpenBox);
        StartForcedClick();
    }

    protected override void Update()
    {
        _idle += Time.UnscaledDeltaTime;
        if (SceneObject.Runtime.Input.PointerDown) _idle = 0f;
        if (_idle < StepSeconds) return;
        _idle = 0f;
        if (_boxOpen) MessageManager.Hide(new MessageManager.ClickedEventData { isPositive = true }, null);
        else if (overlay != null && overlay.IsActive) OpenBox();
    }

    private void StartForcedClick()
    {
        if (overlay == null || play == null) return;
        _targets.Clear();
        _targets.Add(new ForceClickUI.Data(play.SceneObject, true));
        var hand = new ForceClickUI.ForceClickHandData { position = new float3(170, 40, 0) };
        overlay.ForceClick(_targets, hand, false);
        overlay.forceClickHand?.SceneObject.SetActive(true);
        Say("Forced click: only Play takes a tap");
    }

    private void OpenBox()
    {
        if (_boxOpen) return;
        overlay?.DisableForceClick();
        _boxOpen = true;
        _idle = 0f;
        MessageManager.Title = "Well played!";
        MessageManager.Message = "The overlay let only Play through. Keep the coins?";
        MessageManager.AddCustomContent(OverlaysDemo.CoinRow);
        MessageManager.OnButtonClicked += Closed;
        MessageManager.Show(true, true, true);
        Say("Message box open");
    }

    private void Closed(MessageManager.ClickedEventData data)
    {
        _boxOpen = false;
        _idle = 0f;
        StartForcedClick();
        // Written after StartForcedClick so the answer replaces the status line that call has just
        // set.
        Say(data.isPositive ? "Okay pressed" : "No, thanks pressed");
    }

    private void Say(string text)
    {
        if (status != null) status.Value = text;
    }
}
