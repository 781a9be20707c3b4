namespace Quorvel.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Continuous force over the step, divided by mass.</summary>
    Force,
    /// <summary>Instantaneous change of momentum, divided by mass.</summary>
    Impulse = 1,
    /// <summary>Instantaneous change of velocity, mass ignored.</summary>
    VelocityChange = 2,
    /// <summary>Continuous acceleration over the step, mass ignored.</summary>
    Acceleration = 5,
}
