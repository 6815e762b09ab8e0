using Engine.UI;

public partial class GridResizer
{
    /// <summary>A rectangle to grow and its base length.</summary>
    [Serializable]
    public sealed class ResizeInfo
    {
        public RectTransform? rectTransform;
        public float initSize;
    }
}
