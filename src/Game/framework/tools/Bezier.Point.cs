using Engine.Mathematics;

namespace QuorvGames;

public sealed partial class Bezier
{
    /// <summary>
    /// A spline point with its handles. Handles are absolute local positions, not offsets: moving
    /// the point leaves them where they are. A twist handle's offset from its tangent handle is the
    /// up direction on that side.
    /// </summary>
    public sealed class Point
    {
        public float3 position;
        public float3 inTangentHandle = new(0, 0, -1);
        public float3 inTangentTwistHandle = new(0, 1, -1);
        public float3 outTangentHandle = new(0, 0, 1);
        public float3 outTangentTwistHandle = new(0, 1, 1);

        /// <summary>Kept for editing tools; nothing at run time reads it.</summary>
        public bool broken;

        public float3 InTangentPosition => inTangentHandle;

        public float3 OutTangentPosition => outTangentHandle;

        /// <summary>Facing from the point to its out handle, rolled towards the out twist handle.</summary>
        public quaternion OutRotation => Mathf.LookRotation(outTangentHandle - position, outTangentTwistHandle - outTangentHandle);

        /// <summary>Facing from the in handle to the point, rolled towards the in twist handle.</summary>
        public quaternion InRotation => Mathf.LookRotation(position - inTangentHandle, inTangentTwistHandle - inTangentHandle);
    }
}
