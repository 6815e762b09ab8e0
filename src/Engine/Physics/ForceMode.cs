namespace Engine.Physics;

/// <summary>How a force given to a <see cref="Rigidbody"/> changes its velocity.</summary>
public enum ForceMode
{
    /// <summary>Continuous force in newtons over the next step: mass matters.</summary>
    Force,

    /// <summary>Continuous acceleration over the next step: mass ignored.</summary>
    Acceleration,

    /// <summary>Instant change of momentum: mass matters.</summary>
    Impulse,

    /// <summary>Instant change of velocity: mass ignored.</summary>
    VelocityChange,
}
