using Engine.Core;
using Engine.UI;
using QuorvGames.Utils;
using Zentrel.Events;

/// <summary>
/// The bar of docker buttons: a click selects a button, hides the previous page and shows its own, and
/// raises event codes. The last chosen page type is kept for the whole run, so a reloaded menu starts there.
/// </summary>
public class DockerController : Component
{
    private static ButtonType s_Type = ButtonType.Main;
    private static Runtime? s_World;

    public EventCode anyTabButtonClickedEventCode = new();

    private IDockerButton? selectedDockerButton;
    private IDockerButton[] dockerButtons = Array.Empty<IDockerButton>();
    private readonly List<(Button Button, Action Listener)> _listeners = new();

    /// <summary>The page type last selected, shared by all instances; <see cref="ButtonType.Main"/> at first.</summary>
    public static ButtonType s_CurrentSelectedButtonType
    {
        get
        {
            if (RuntimeScope.Renew(ref s_World)) s_Type = ButtonType.Main;
            return s_Type;
        }
        set
        {
            RuntimeScope.Renew(ref s_World);
            s_Type = value;
        }
    }

    public IReadOnlyList<IDockerButton> DockerButtons => dockerButtons;

    public virtual IDockerButton? SelectedDockerButton
    {
        get => selectedDockerButton;
        set
        {
            if (value == null || ReferenceEquals(value, selectedDockerButton)) return;
            var previous = selectedDockerButton;
            selectedDockerButton = value;
            s_CurrentSelectedButtonType = value.ButtonType;
            OnButtonClick(previous, value);
        }
    }

    protected override void Awake()
    {
        var found = new List<IDockerButton>();
        Collect(SceneObject, found);
        dockerButtons = found.ToArray();
        foreach (var docker in dockerButtons)
        {
            if (docker.Button is not { } button) continue;
            Action listener = () => OnSelectedButtonChanged(docker);
            button.OnClick.AddListener(listener);
            _listeners.Add((button, listener));
        }
    }

    protected override void Start() =>
        SelectedDockerButton = dockerButtons.FirstOrDefault(b => b.ButtonType == s_CurrentSelectedButtonType);

    protected override void OnDestroy()
    {
        foreach (var (button, listener) in _listeners) button.OnClick.RemoveListener(listener);
        _listeners.Clear();
    }

    public virtual void OnSelectedButtonChanged(IDockerButton dockerButton) => SelectedDockerButton = dockerButton;

    public virtual void OnButtonClick(IDockerButton? previousButton, IDockerButton currentButton)
    {
        currentButton.Select(false);
        if (previousButton != null)
        {
            previousButton.Deselect();
            previousButton.DockerTab?.Hide();
        }
        currentButton.DockerTab?.Show();
        Raise(anyTabButtonClickedEventCode);
        Raise(currentButton.EventCode);
    }

    // An empty code resolves to no value; the bus then logs its error and nothing else happens.
    private static void Raise(EventCode code) => GameEventHandler.Invoke(((Enum?)code)!, Array.Empty<object>());

    public virtual IDockerButton? GetDockerButtonOfType(ButtonType type) => dockerButtons.FirstOrDefault(b => b.ButtonType == type);

    public virtual Button? GetButtonOfType(ButtonType type) => GetDockerButtonOfType(type)?.Button;

    /// <summary>Clicks the button of that type, so every click listener runs; nothing without one.</summary>
    public virtual void SelectManuallyButtonOfType(ButtonType type) => GetButtonOfType(type)?.OnClick.Invoke();

    /// <summary>Docker buttons on the object and its active children, in hierarchy order.</summary>
    private static void Collect(SceneObject obj, List<IDockerButton> found)
    {
        foreach (var c in obj.Components)
            if (c is IDockerButton b && !c.IsDestroyed) found.Add(b);
        foreach (var child in obj.Transform.Children)
            if (child.SceneObject.ActiveSelf) Collect(child.SceneObject, found);
    }
}
