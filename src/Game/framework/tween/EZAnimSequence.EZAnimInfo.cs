namespace QuorvGames;

public partial class EZAnimSequence
{
    /// <summary>One group: members started together, in list order, and the pause that belongs to it.</summary>
    public sealed class EZAnimInfo
    {
        public List<EZAnimBase> anims = new();

        /// <summary>After the group going forwards, before it going inversely; 0 or less is no pause.</summary>
        public float waitForSeconds;
    }
}
