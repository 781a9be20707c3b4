namespace Quorvel.Engine;

/// <summary>Smoothing of a body's drawn position between fixed steps. Stored only: drawing uses the stepped position.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
