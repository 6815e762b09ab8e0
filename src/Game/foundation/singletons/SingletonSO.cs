using Engine.Assets;
using Engine.Core;
using Engine.Logging;
using QuorvGames.Utils;

/// <summary>A data asset with one instance: the first asset of its type among the loadable resources.</summary>
public abstract class SingletonSO<T> : DataAsset where T : DataAsset
{
    private static T? s_Instance;
    private static Runtime? s_World;

    /// <summary>May be absent: a missing asset is logged and looked for again on the next read.</summary>
    public static T? Instance
    {
        get
        {
            if (RuntimeScope.Renew(ref s_World)) s_Instance = null;
            if (s_Instance != null) return s_Instance;
            try
            {
                s_Instance = Resources.LoadAll<T>("")[0];
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            return s_Instance;
        }
    }
}
