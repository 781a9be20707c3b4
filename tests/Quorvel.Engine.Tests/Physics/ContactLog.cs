/*
 * Records collision and trigger callbacks in public fields, so that a test can run frames first
 * and assert afterwards. Counters add up over the object's life, while the last-seen fields are
 * overwritten by each later callback that sets them. Collision and trigger callbacks share
 * lastOther, so it reflects whichever came last.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Physics;

/// <summary>Counts the contact and trigger callbacks its object receives and keeps the latest details.</summary>
internal sealed class ContactLog : Component
{
    public int enters, exits, triggerEnters, triggerStays, triggerExits;
    /// <summary>
    /// Holds the fixed step number of each stay callback, in call order, so gaps and repeats show
    /// up.
    /// </summary>
    public readonly List<long> stayStepList = new();
    /// <summary>
    /// A value of -1 means that no such callback has arrived yet.
    /// </summary>
    public long triggerEnterStep = -1, triggerExitStep = -1;
    public Collider? lastOther;
    public GameObject? lastOtherObject;
    public Rigidbody? lastOtherBody;
    public Collider? lastThis;
    public int lastContactCount = -1, exitContactCount = -1;
    public Vector3 lastPoint, lastNormal, lastRelativeVelocity;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        enters++;
        lastOther = collision.collider;
        lastOtherObject = collision.gameObject;
        lastOtherBody = collision.rigidbody;
        lastContactCount = collision.contactCount;
        lastRelativeVelocity = collision.relativeVelocity;
        // Without contact points, the point, normal and own collider keep their earlier values.
        if (collision.contactCount > 0)
        {
            var c = collision.GetContact(collision.contactCount - 1);
            lastPoint = c.point;
            lastNormal = c.normal;
            lastThis = c.thisCollider;
        }
    }

    /// <summary>
    /// Leaves lastOtherObject and lastOtherBody as the last enter set them.
    /// </summary>
    protected internal override void OnCollisionExit(Collision collision)
    {
        exits++;
        lastOther = collision.collider;
        exitContactCount = collision.contactCount;
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        triggerEnters++;
        triggerEnterStep = Time.fixedStepCount;
        lastOther = other;
    }

    protected internal override void OnTriggerStay(Collider other)
    {
        triggerStays++;
        stayStepList.Add(Time.fixedStepCount);
        lastOther = other;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        triggerExits++;
        triggerExitStep = Time.fixedStepCount;
        lastOther = other;
    }
}
