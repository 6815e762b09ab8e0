/*
 * Keeps an int setting in Prefs without converting it, under whatever key the base class's
 * delegate returns at that moment.
 */
using Engine.Settings;

namespace QuorvGames;

public static partial class PlayerPrefPersistent
{
    public sealed class Int : PersitstentValue<int>
    {
        public Int(string key, int defaultValue) : base(key, defaultValue) { }

        public Int(string key, Func<int> getDefaultValue) : base(key, getDefaultValue) { }

        public Int(Func<string> getKey, int defaultValue) : base(getKey, defaultValue) { }

        public Int(Func<string> getKey, Func<int> getDefaultValue) : base(getKey, getDefaultValue) { }

        public override int GetValue()
        {
            var key = getKey();
            return Prefs.GetInt(key, getDefaultValue());
        }

        /// <summary>
        /// The key is asked for again here, so if its delegate's answer has changed since a read,
        /// the write goes to a different entry.
        /// </summary>
        public override void SetValue(int value) => Prefs.SetInt(getKey(), value);
    }
}
