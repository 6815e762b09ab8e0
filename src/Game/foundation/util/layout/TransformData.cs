using Engine.Core;
using Engine.Mathematics;

/// <summary>A position, a rotation kept as Euler angles in degrees, and a scale.</summary>
[Serializable]
public struct TransformData
{
    public float3 m_Position;
    public float3 m_EulerAngles;
    public float3 m_LocalScale;

    /// <summary>The local pose with <see cref="Space.Self"/>, else the world pose (lossy scale).</summary>
    public TransformData(Transform transform, Space space)
    {
        if (space == Space.Self)
        {
            m_Position = transform.LocalPosition;
            m_EulerAngles = transform.LocalEulerAngles;
            m_LocalScale = transform.LocalScale;
        }
        else
        {
            m_Position = transform.Position;
            m_EulerAngles = transform.EulerAngles;
            m_LocalScale = transform.LossyScale;
        }
    }

    /// <summary>The rotation is stored as its Euler angles, each in [0, 360).</summary>
    public TransformData(float3 position, quaternion rotation, float3 scale)
    {
        m_Position = position;
        m_EulerAngles = ToEulerAngles(rotation);
        m_LocalScale = scale;
    }

    /// <summary>Stores the angles as given.</summary>
    public TransformData(float3 position, float3 eulerAngles, float3 scale)
    {
        m_Position = position;
        m_EulerAngles = eulerAngles;
        m_LocalScale = scale;
    }

    public static TransformData Default => new(float3.Zero, float3.Zero, float3.One);

    public float3 position { readonly get => m_Position; set => m_Position = value; }

    public float3 scale { readonly get => m_LocalScale; set => m_LocalScale = value; }

    public quaternion rotation
    {
        readonly get => Mathf.Euler(m_EulerAngles);
        set => m_EulerAngles = ToEulerAngles(value);
    }

    private static float3 ToEulerAngles(quaternion rotation)
    {
        var e = Mathf.ToEuler(rotation);
        return new float3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
    }

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f) d += 360f;
        return d >= 360f ? 0f : d;
    }
}
