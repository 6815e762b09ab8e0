/*
 * Connects optional buttons and a title to a game-over screen. Awake adds the click listeners;
 * callers set the title and choose which buttons show.
 */
using Engine.Core;
using Engine.UI;

namespace QuorvGames.Template;

/// <summary>The template's game-over screen: a title and replay / next buttons that raise <see cref="Replay"/> / <see cref="Next"/>.</summary>
public class GameOverUI : Component
{
    public Action Replay = delegate { };

    public Action Next = delegate { };

    public Button? replayButton;

    public Button? nextButton;

    public Text? title;

    public void SetTitle(string title)
    {
        if (this.title != null) this.title.Value = title;
    }

    protected override void Awake()
    {
        // The lambda reads Replay at click time, so a delegate assigned after Awake is still the
        // one called. Passing the field itself would bind the delegate present now.
        replayButton?.OnClick.AddListener(() => Replay());
        nextButton?.OnClick.AddListener(() => Next());
    }

    public virtual void SetButtonGroup(bool enableReplay, bool enableNext)
    {
        replayButton?.SceneObject.SetActive(enableReplay);
        nextButton?.SceneObject.SetActive(enableNext);
    }
}
