using Engine.Assets;
using Engine.Core;
using QuorvGames.Utils;

/// <summary>The tags whose internal-logger messages are written.</summary>
public sealed class InternalLoggerSetting : DataAsset
{
    public const string ResourcePath = "QuorvGames/InternalLoggerSetting";

    private static InternalLoggerSetting? s_Instance;
    private static Runtime? s_World;

    public List<string> EnabledTags = new() { "default" };

    /// <summary>Loaded on first access and cached; absent (and looked up again next time) when no asset is there.</summary>
    public static InternalLoggerSetting? Instance
    {
        get
        {
            if (RuntimeScope.Renew(ref s_World)) s_Instance = null;
            return s_Instance ??= Resources.Load<InternalLoggerSetting>(ResourcePath);
        }
    }
}
