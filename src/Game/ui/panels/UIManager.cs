using Engine.Logging;

/// <summary>The panel registry: every panel below it is filed under its id when the registry is created.</summary>
public sealed class UIManager : MyUtils.Singleton<UIManager>
{
    public readonly Dictionary<string, BasePanel> PanelDict = new();

    protected override void Awake()
    {
        base.Awake();
        if (DestroyedAsDuplicate) return;
        foreach (var panel in GetComponentsInChildren<BasePanel>(includeInactive: true))
        {
            panel.Init();
            var id = panel.GetId();
            // Two panels under one id: the first one filed stays reachable.
            if (!PanelDict.TryAdd(id, panel)) Log.Error(string.Format("Duplicate panel id {0}", id));
        }
    }

    /// <summary>The panel filed under <paramref name="panelId"/>; an unknown id throws <see cref="KeyNotFoundException"/>.</summary>
    public BasePanel GetPanel(string panelId) => PanelDict[panelId];
}
