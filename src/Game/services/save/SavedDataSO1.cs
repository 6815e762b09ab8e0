using Engine.Saves;

/// <summary>A saved-data asset of one payload type, loaded on first read and written only by <see cref="Save"/>.</summary>
public abstract class SavedDataSO<T> : SavedDataSO where T : class, new()
{
    protected T? m_Data;

    /// <summary>Reading loads first when nothing is loaded; writing replaces the value without saving it.</summary>
    public virtual T data
    {
        get
        {
            if (m_Data == null) Load();
            return m_Data!;
        }
        set => m_Data = value;
    }

    public virtual T defaultData => new();

    public virtual T GetData() => data;

    public override bool IsLoaded() => m_Data != null;

    public override void Load()
    {
        m_Data = SaveFiles.Current.Read(m_Key, defaultData, GetSettings());
        NotifyEventDataLoaded();
    }

    public override void Save()
    {
        if (m_Data == null) return;
        SaveFiles.Current.Write(m_Key, m_Data, GetSettings());
    }

    /// <summary>Unloads and removes the whole file, with the keys other assets keep in it.</summary>
    public override void Delete()
    {
        m_Data = null;
        if (IsSaveFileExist()) SaveFiles.Current.Delete(m_SaveFileName);
    }
}
