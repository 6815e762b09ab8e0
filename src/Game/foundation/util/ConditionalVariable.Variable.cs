namespace QuorvGames.Utils;

public partial class ConditionalVariable<T>
{
    /// <summary>One readable and writable value made of a getter and a setter.</summary>
    public class Variable
    {
        private readonly Func<T> GetFunc;
        private readonly Action<T> SetFunc;

        public Variable(Func<T> getFunc, Action<T> setFunc)
        {
            GetFunc = getFunc ?? throw new ArgumentNullException(nameof(getFunc));
            SetFunc = setFunc ?? throw new ArgumentNullException(nameof(setFunc));
        }

        /// <summary>Always reads <paramref name="value"/>; a write calls the setter and changes nothing read.</summary>
        public Variable(T value, Action<T> setFunc) : this(() => value, setFunc)
        {
        }

        /// <summary>Always reads <paramref name="value"/>; writes are ignored.</summary>
        public Variable(T value) : this(() => value, static _ => { })
        {
        }

        public T Value
        {
            get => GetFunc();
            set => SetFunc(value);
        }
    }
}
