using Engine.Core;

/// <summary>Loads its saved-data assets when created and saves them at the pause moment, at quit and when it goes away.</summary>
public class SavedDataManager : Component
{
    public List<SavedDataSO> m_SavedDataSOs = new();

    public void LoadAllData()
    {
        foreach (var saved in m_SavedDataSOs) saved.Load();
    }

    public void SaveAllData()
    {
        foreach (var saved in m_SavedDataSOs) saved.Save();
    }

    protected override void Awake() => LoadAllData();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAllData();
    }

    // Closing the window is not a pause here, so quit saves too.
    protected override void OnApplicationQuit() => SaveAllData();

    protected override void OnDestroy() => SaveAllData();
}
