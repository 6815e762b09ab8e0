/*
 * Keeps a text setting in Prefs, with key and default coming from the base class's delegates on
 * each read.
 */
using Engine.Settings;

namespace QuorvGames;

public static partial class PlayerPrefPersistent
{
    /// <summary>
    /// Inside PlayerPrefPersistent the simple name String means this class, not System.String, so
    /// plain text is declared with the string keyword.
    /// </summary>
    public sealed class String : PersitstentValue<string>
    {
        public String(string key, string defaultValue) : base(key, defaultValue) { }

        public String(string key, Func<string> getDefaultValue) : base(key, getDefaultValue) { }

        public String(Func<string> getKey, string defaultValue) : base(getKey, defaultValue) { }

        public String(Func<string> getKey, Func<string> getDefaultValue) : base(getKey, getDefaultValue) { }

        public override string GetValue()
        {
            var key = getKey();
            return Prefs.GetString(key, getDefaultValue());
        }

        public override void SetValue(string value) => Prefs.SetString(getKey(), value);
    }
}
