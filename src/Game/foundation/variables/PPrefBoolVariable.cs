using System.Text.Json.Serialization;
using Engine.Settings;

/// <summary>A switch kept in the stored settings as 1 or 0; only a stored 1 reads as true.</summary>
public class PPrefBoolVariable : BoolVariable
{
    [JsonInclude]
    protected internal string m_Key = string.Empty;

    public virtual bool hasKey => Prefs.HasKey(key);

    public virtual string key => m_Key;

    public override bool value
    {
        get => Prefs.GetInt(m_Key, m_InitialValue ? 1 : 0) == 1;
        set
        {
            m_RuntimeValue = this.value;
            Prefs.SetInt(m_Key, value ? 1 : 0);
            base.value = value;
        }
    }

    /// <summary>Back to the default by removing the entry; subscribers are not told.</summary>
    public virtual void Clear()
    {
        ResetValue();
        Prefs.DeleteKey(m_Key);
    }

    protected override void OnBeforeStore() { }

    protected override void OnAfterLoad() { }
}
