/*
 * Writes the title whenever the docker raises AnyPage, and asks the docker for the next page once
 * four seconds pass without a held pointer.
 */
using Engine.Core;
using Engine.UI;
using Zentrel.Events;

namespace Game.Scenes.Demos;

/// <summary>Shows the page the docker opened in the title; unattended, the docker moves on a page every few seconds.</summary>
public sealed class MenusDemoDriver : Component
{
    public const float PageSeconds = 4f;

    public Text title = null!;

    private DockerController? _docker;
    private float _idle;

    protected override void Awake() => GameEventHandler.AddActionEvent(MenusDemoEventCode.AnyPage, ShowTitle);

    /// <summary>
    /// Must mirror the code and handler used in Awake, or the static event handler would go on
    /// calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => GameEventHandler.RemoveActionEvent(MenusDemoEventCode.AnyPage, ShowTitle);

    protected override void Update()
    {
        if (Engine.Input.Pointer.Held) _idle = 0f;
        _idle += Time.DeltaTime;
        if (_idle < PageSeconds) return;
        _idle = 0f;
        _docker ??= SceneObject.Runtime.FindObjectOfType<DockerController>();
        if (_docker == null) return;
        // Steps through the five pages in enum order and wraps from 4 to 0, which relies on
        // ButtonType numbering them 0 to 4.
        var next = (ButtonType)(((int)DockerController.s_CurrentSelectedButtonType + 1) % 5);
        _docker.SelectManuallyButtonOfType(next);
    }

    private void ShowTitle() => title.Value = DockerController.s_CurrentSelectedButtonType switch
    {
        ButtonType.LeaderBoard => "Leaderboard",
        ButtonType.Shop => "Shop",
        ButtonType.Main => "Main menu",
        ButtonType.Character => "Characters",
        _ => "Battle pass",
    };
}
