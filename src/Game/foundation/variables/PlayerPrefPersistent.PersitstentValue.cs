/*
 * Gives typed settings a common shape: constructors reduce fixed or computed keys and defaults to
 * two delegates, and Value passes reads and writes to the subclass, which calls them.
 */
namespace QuorvGames;

public static partial class PlayerPrefPersistent
{
    /// <summary>One stored setting; key and default are asked for anew on every access.</summary>
    public abstract class PersitstentValue<T>
    {
        protected readonly Func<string> getKey;
        protected readonly Func<T> getDefaultValue;

        protected PersitstentValue(string key, T defaultValue)
            : this(() => key, () => defaultValue) { }

        protected PersitstentValue(string key, Func<T> getDefaultValue)
            : this(() => key, getDefaultValue) { }

        protected PersitstentValue(Func<string> getKey, T defaultValue)
            : this(getKey, () => defaultValue) { }

        /// <summary>
        /// The other constructors end here, wrapping fixed values in lambdas. Neither delegate runs
        /// during construction, so a key may depend on state that is set up later.
        /// </summary>
        protected PersitstentValue(Func<string> getKey, Func<T> getDefaultValue)
        {
            this.getKey = getKey;
            this.getDefaultValue = getDefaultValue;
        }

        public T Value
        {
            get => GetValue();
            set => SetValue(value);
        }

        public abstract void SetValue(T value);

        public abstract T GetValue();
    }
}
