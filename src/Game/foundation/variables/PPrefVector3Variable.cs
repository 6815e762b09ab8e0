using System.Text.Json.Serialization;
using Engine.Settings;

/// <summary>
/// A vector kept in the stored settings as text "(x, y, z)" in round-trip form. An entry that
/// does not read as a vector reads as the default, warned once, and the next write replaces it.
/// </summary>
public class PPrefVector3Variable : Vector3Variable
{
    [JsonInclude]
    protected internal string m_Key = string.Empty;

    private readonly StoredTextWarning _badEntry = new();

    public virtual bool hasKey => Prefs.HasKey(key);

    public virtual string key => m_Key;

    public override float3 value
    {
        get
        {
            var text = Prefs.GetString(m_Key, StoredVectorText.Format(m_InitialValue));
            if (StoredVectorText.TryParse(text, out var parsed)) return parsed;
            _badEntry.Warn(m_Key, text, "a vector");
            return m_InitialValue;
        }
        set
        {
            m_RuntimeValue = this.value;
            Prefs.SetString(m_Key, StoredVectorText.Format(value));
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
