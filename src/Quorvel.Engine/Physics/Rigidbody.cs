using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// A body moved by the physics step: gravity, forces and velocity (semi-implicit Euler at the fixed
/// step), pushed out of solid colliders it runs into. Kinematic bodies are moved only by their
/// transform or <see cref="MovePosition"/>. Bodies do not turn: rotation is left to the transform.
/// </summary>
public sealed class Rigidbody : Component
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public RigidbodyConstraints constraints;
    public RigidbodyInterpolation interpolation;
    /// <summary>Kinetic energy per unit mass below which a body counts as resting and may fall asleep.</summary>
    public float sleepThreshold = 0.005f;

    private bool kinematic;
    private Vector3 linearVelocity;
    private Vector3 spin;

    [CloneIgnore] internal PhysicsWorld? world;
    [CloneIgnore] internal long order;
    [CloneIgnore] internal bool sleeping;
    [CloneIgnore] internal int restingSteps;
    [CloneIgnore] internal Vector3 pendingAcceleration;
    [CloneIgnore] internal Vector3 pendingVelocityChange;
    [CloneIgnore] internal bool hasMoveTarget;
    [CloneIgnore] internal Vector3 moveTarget;
    [CloneIgnore] internal Vector3 lastStepPosition;
    [CloneIgnore] internal Vector3 push;
    // Room for a compound body's colliders, so attaching them in play does not grow the list.
    [CloneIgnore] internal List<Collider> colliders = new(8);

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            WakeUp();
        }
    }

    public Vector3 velocity
    {
        get => linearVelocity;
        set
        {
            linearVelocity = value;
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Kept for the game's bookkeeping; bodies do not turn.</summary>
    public Vector3 angularVelocity { get => spin; set => spin = value; }

    public bool freezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The body's world position (its transform's); setting it teleports and wakes the body.</summary>
    public Vector3 position
    {
        get => transform.position;
        set
        {
            transform.position = value;
            WakeUp();
        }
    }

    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var inverseMass = mass > 0f ? 1f / mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingVelocityChange += force * inverseMass; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
        }
        WakeUp();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Moves the body to <paramref name="target"/> at the next physics step.</summary>
    public void MovePosition(Vector3 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
        WakeUp();
    }

    public void MoveRotation(Quaternion target) => transform.rotation = target;

    /// <summary>Stops the body and keeps it still until something wakes it.</summary>
    public void Sleep()
    {
        sleeping = true;
        linearVelocity = Vector3.Zero;
        spin = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
        lastStepPosition = transform.position;
    }

    public void WakeUp()
    {
        sleeping = false;
        restingSteps = 0;
    }

    public bool IsSleeping() => sleeping;

    internal bool IsDynamic => !kinematic;
    internal float InverseMass => kinematic || mass <= 0f ? 0f : 1f / mass;

    internal Vector3 Constrain(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>One fixed step of motion; returns the new position, not yet written to the transform.</summary>
    internal Vector3 Integrate(Vector3 gravity, float dt)
    {
        var p = hasMoveTarget ? moveTarget : transform.position;
        hasMoveTarget = false;
        if (kinematic)
        {
            pendingAcceleration = Vector3.Zero;
            pendingVelocityChange = Vector3.Zero;
            return p;
        }
        var v = linearVelocity + pendingVelocityChange + pendingAcceleration * dt;
        if (useGravity) v += gravity * dt;
        if (drag > 0f) v *= MathF.Max(0f, 1f - drag * dt);
        pendingAcceleration = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
        linearVelocity = Constrain(v);
        return p + linearVelocity * dt;
    }

    internal void SetVelocityQuiet(Vector3 v) => linearVelocity = v;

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

    protected internal override void OnCloned(Component original) => colliders = new List<Collider>(8);
}
