using System.Text.Json.Serialization;
using Engine.Settings;

/// <summary>A text kept in the stored settings under the asset's key.</summary>
public class PPrefStringVariable : StringVariable
{
    [JsonInclude]
    protected internal string m_Key = string.Empty;

    public virtual bool hasKey => Prefs.HasKey(key);

    public virtual string key => m_Key;

    public override string? value
    {
        get => Prefs.GetString(m_Key, m_InitialValue!);
        set
        {
            m_RuntimeValue = this.value;
            Prefs.SetString(m_Key, value ?? string.Empty);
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
