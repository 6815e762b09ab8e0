using System.Text.Json.Serialization;
using Engine.Settings;

/// <summary>A whole number kept in the stored settings under the asset's key.</summary>
public class PPrefIntVariable : IntVariable
{
    [JsonInclude]
    protected internal string m_Key = string.Empty;

    public int TestValue;

    public virtual bool hasKey => Prefs.HasKey(key);

    public virtual string key => m_Key;

    public override int value
    {
        get => Prefs.GetInt(m_Key, m_InitialValue);
        set
        {
            m_RuntimeValue = this.value;
            Prefs.SetInt(m_Key, value);
            base.value = value;
        }
    }

    /// <summary>Back to the default by removing the entry; subscribers are not told.</summary>
    public virtual void Clear()
    {
        ResetValue();
        Prefs.DeleteKey(m_Key);
    }

    public void SetTest() => value = TestValue - 1;

    protected override void OnBeforeStore() { }

    protected override void OnAfterLoad() { }
}
