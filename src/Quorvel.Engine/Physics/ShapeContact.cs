using System.Numerics;

namespace Quorvel.Engine;

/// <summary>How two shapes touch: the normal points from the other shape towards the first; depth &gt; 0 is overlap.</summary>
internal struct ShapeContact
{
    public Vector3 normal;
    public Vector3 point;
    public float depth;
}
