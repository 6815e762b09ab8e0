using Engine.Core;
using Engine.Events;
using Engine.UI;

namespace QuorvGames;

/// <summary>
/// A bar of tab buttons whose change of tab the owner can veto. Without a veto the tab never changes,
/// yet every click is still reported through <see cref="TabButtonClicked"/>.
/// </summary>
public partial class TabbarController : Component
{
    public SerializableEvent TabIndexChanged = new();
    public List<TabButton> tabButtons = new();
    public Func<int, bool>? ChangeTabIndex;
    public event Action<int> TabButtonClicked = static _ => { };
    public int currentIndex;

    private readonly List<(Button Button, Action Listener)> _listeners = new();

    protected override void Awake()
    {
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var index = i;
            var button = tabButtons[i].btn;
            if (button == null) continue;
            Action listener = () =>
            {
                ChangeTab(index);
                TabButtonClicked(index);
            };
            button.OnClick.AddListener(listener);
            _listeners.Add((button, listener));
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (button, listener) in _listeners) button.OnClick.RemoveListener(listener);
        _listeners.Clear();
    }

    /// <summary>Stores the veto: a change to a tab happens only when it returns true for that tab.</summary>
    public void Init(Func<int, bool> changeTabIndex) => ChangeTabIndex = changeTabIndex;

    public void ChangeTab(int newIndex)
    {
        if (newIndex == currentIndex) return;
        if (ChangeTabIndex == null || !ChangeTabIndex(newIndex)) return;
        currentIndex = newIndex;
        UpdateActiveBtnBg(tabButtons[newIndex]);
        TabIndexChanged.Invoke();
    }

    public void UpdateActiveBtnBg(TabButton activeBtn)
    {
        foreach (var tab in tabButtons) tab.bg?.SceneObject.SetActive(ReferenceEquals(tab, activeBtn));
    }
}
