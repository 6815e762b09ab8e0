using Engine.UI;

public partial class CurrencyIconsEmitter
{
    public partial class Emission
    {
        /// <summary>One icon of a burst and the point it flies from.</summary>
        public record BurstData(RectTransform IconInstance, float2 FromPosition);
    }
}
