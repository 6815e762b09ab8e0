/*
 * Keeps a float setting in Prefs, asking the base class's delegates for the key and default on
 * each read.
 */
using Engine.Settings;

namespace QuorvGames;

public static partial class PlayerPrefPersistent
{
    public sealed class Float : PersitstentValue<float>
    {
        public Float(string key, float defaultValue) : base(key, defaultValue) { }

        public Float(string key, Func<float> getDefaultValue) : base(key, getDefaultValue) { }

        public Float(Func<string> getKey, float defaultValue) : base(getKey, defaultValue) { }

        public Float(Func<string> getKey, Func<float> getDefaultValue) : base(getKey, getDefaultValue) { }

        public override float GetValue()
        {
            var key = getKey();
            // The default is worked out before the lookup, even when an entry exists, so a costly
            // or throwing delegate affects every read.
            return Prefs.GetFloat(key, getDefaultValue());
        }

        public override void SetValue(float value) => Prefs.SetFloat(getKey(), value);
    }
}
