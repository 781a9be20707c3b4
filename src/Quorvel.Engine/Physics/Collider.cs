using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Base of the box and sphere colliders. A collider takes part in physics while it is enabled on an
/// active object; its world shape is read from its transform every step and every query.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is not solid: it reports enter, stay and exit instead of stopping bodies.</summary>
    public bool isTrigger;

    [CloneIgnore] internal PhysicsWorld? world;
    [CloneIgnore] internal Rigidbody? body;
    [CloneIgnore] internal WorldShape shape;
    [CloneIgnore] internal WorldShape previousShape;
    [CloneIgnore] internal bool hasPrevious;
    [CloneIgnore] internal bool movedThisStep;

    /// <summary>The body this collider moves with (on its object or a parent), if any.</summary>
    public Rigidbody? attachedRigidbody => world != null ? body : GetComponentInParent<Rigidbody>();

    /// <summary>World axis-aligned bounds; empty while the collider is not in the simulation.</summary>
    public Bounds bounds
    {
        get
        {
            if (world == null) return new Bounds(transform.position, Vector3.Zero);
            RefreshShape();
            return Bounds.FromMinMax(shape.min, shape.max);
        }
    }

    /// <summary>The point of this collider nearest to <paramref name="position"/> (on its bounds for boxes).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShape();
        if (!shape.sphere) return Vector3.Clamp(position, shape.min, shape.max);
        var d = position - shape.center;
        return d.LengthSquared() <= shape.radius * shape.radius ? position : shape.center + Vectors.Normalized(d) * shape.radius;
    }

    protected internal override void OnEnable()
    {
        world = GameLoop.Current!.Service<PhysicsWorld>();
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    internal void RefreshShape() => shape = ComputeShape(transform.localToWorldMatrix);

    internal abstract WorldShape ComputeShape(in Matrix4x4 localToWorld);
}
