public partial class HapticResponse
{
    /// <summary>What one pulse of the response is.</summary>
    public enum HapticUpdateMode
    {
        Continuous = 0,
        Discrete = 1,
        Transient = 2,
    }
}
