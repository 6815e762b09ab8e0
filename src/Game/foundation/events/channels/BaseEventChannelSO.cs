using Engine.Assets;
using Zentrel.Events;

/// <summary>A data asset that carries an event between the objects sharing it, optionally tied to a bus code.</summary>
public abstract class BaseEventChannelSO : DataAsset
{
    /// <summary>A note for whoever edits the asset.</summary>
    public string m_Description = string.Empty;

    public EventCode? m_EventCode;

    /// <summary>The bus code this channel follows, or absent when none is set.</summary>
    protected Enum? BusCode => m_EventCode;

    protected sealed override void OnAfterLoad() => OnEnable();

    protected sealed override void OnUnload() => OnDisable();

    /// <summary>Runs when the asset is loaded or created.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs when the asset is unloaded.</summary>
    protected virtual void OnDisable()
    {
    }
}
