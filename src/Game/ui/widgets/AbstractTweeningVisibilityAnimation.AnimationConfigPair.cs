public abstract partial class AbstractTweeningVisibilityAnimation
{
    /// <summary>Whether show and hide each have a config, or share the general one.</summary>
    public enum AnimationConfigPair : byte
    {
        SeparateConfig = 0,
        GeneralConfig = 1,
    }
}
