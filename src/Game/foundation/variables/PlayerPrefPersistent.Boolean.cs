/*
 * Keeps a true/false setting in Prefs as an integer, using the key and default delegates held by
 * the base class.
 */
using Engine.Settings;

namespace QuorvGames;

public static partial class PlayerPrefPersistent
{
    /// <summary>Stored as 1 or 0; unlike a stored bool variable, any non-zero entry reads as true.</summary>
    public sealed class Boolean : PersitstentValue<bool>
    {
        public Boolean(string key, bool defaultValue) : base(key, defaultValue) { }

        public Boolean(string key, Func<bool> getDefaultValue) : base(key, getDefaultValue) { }

        public Boolean(Func<string> getKey, bool defaultValue) : base(getKey, defaultValue) { }

        public Boolean(Func<string> getKey, Func<bool> getDefaultValue) : base(getKey, getDefaultValue) { }

        public override bool GetValue()
        {
            var key = getKey();
            // The default is turned into 1 or 0 first, so it passes through the same non-zero test
            // as a stored number: a stored 2 gives true.
            return Prefs.GetInt(key, getDefaultValue() ? 1 : 0) != 0;
        }

        public override void SetValue(bool value) => Prefs.SetInt(getKey(), value ? 1 : 0);
    }
}
