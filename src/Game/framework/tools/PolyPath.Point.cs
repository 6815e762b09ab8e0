public sealed partial class PolyPath
{
    /// <summary>A path point: its local position, and a rotation kept for tools (nothing here reads it).</summary>
    public sealed class Point
    {
        public float3 position;
        public float3 rotation;
    }
}
