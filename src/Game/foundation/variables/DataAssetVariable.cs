using Engine.Assets;
using Engine.Logging;

/// <summary>An observable reference to a data asset, with typed access that never fails.</summary>
public class DataAssetVariable : Variable<DataAsset?>
{
    /// <summary>The held asset as a <typeparamref name="T"/>; a held asset of another type is logged and reads as none.</summary>
    public T? Get<T>() where T : DataAsset
    {
        if (m_RuntimeValue == null) return null;
        try
        {
            return (T)m_RuntimeValue;
        }
        catch (InvalidCastException e)
        {
            Log.Exception(e);
            return null;
        }
    }

    /// <summary>Replaces the held asset silently: no change test, no notification.</summary>
    public void Set<T>(T value) where T : DataAsset => m_RuntimeValue = value;
}
