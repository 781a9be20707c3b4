using System.Numerics;

namespace Quorvel.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<ContactPair> pairs = new(64);
    private readonly List<PhysicsEvent> events = new(64);
    private long stamp;

    /// <summary>
    /// One fixed step: read every collider's place, move the awake bodies, push them out of what they
    /// ran into, then raise the callbacks: begins and trigger stays in the order found (bodies, then
    /// colliders, in enable order), then ends. A trigger stay comes from the step after the enter on.
    /// A pair whose collider was disabled ends at the next step, told to the side still running.
    /// </summary>
    public void Step()
    {
        var dt = loop?.TimeState.fixedDeltaTime ?? Time.DefaultFixedDeltaTime;
        Compact();
        stamp++;

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i]!;
            c.RefreshShape();
            c.movedThisStep = c.hasPrevious && !c.shape.SamePlace(c.previousShape);
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i]!;
            b.push = Vector3.Zero;
            if (b.sleeping && ShouldWake(b)) b.WakeUp();
            if (b.sleeping) continue;
            var p = b.Integrate(gravity, dt);
            if (p != b.transform.position)
            {
                b.transform.position = p;
                for (var k = 0; k < b.colliders.Count; k++) b.colliders[k].RefreshShape();
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i]!;
            if (b.sleeping && TouchedByAwakeBody(b)) b.WakeUp();
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i]!;
            if (b.sleeping) continue;
            for (var k = 0; k < b.colliders.Count; k++)
            {
                var mine = b.colliders[k];
                for (var j = 0; j < colliders.Count; j++) Test(b, mine, colliders[j]!);
            }
        }

        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i]!;
            if (b.push != Vector3.Zero) b.transform.position += b.push;
            if (!b.sleeping) b.lastStepPosition = b.transform.position;
        }

        EndMissingPairs();

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i]!;
            c.previousShape = c.shape;
            c.hasPrevious = true;
        }

        for (var i = 0; i < bodies.Count; i++) UpdateRest(bodies[i]!);

        RaiseEvents();
    }

    private void Test(Rigidbody b, Collider mine, Collider other)
    {
        if (other == mine) return;
        var ob = other.body;
        if (ob == b) return;
        if (!LayersCollide(mine.gameObject.layer, other.gameObject.layer)) return;
        var trigger = mine.isTrigger || other.isTrigger;
        var otherAwake = ob != null && !ob.sleeping;
        if (trigger)
        {
            // Between two awake bodies the earlier one reports the pair.
            if (otherAwake && ob!.order < b.order) return;
        }
        else
        {
            // Solid contacts are found from the dynamic side: kinematic bodies do not touch static colliders.
            if (!b.IsDynamic) return;
            if (otherAwake && ob!.IsDynamic && ob.order < b.order) return;
        }

        var skin = trigger ? 0f : ContactOffset;
        var history = mine.hasPrevious && other.hasPrevious;
        if (!ShapeMath.Touch(mine.shape, other.shape, mine.previousShape, other.previousShape, history, skin, out var contact)) return;

        var otherVelocity = ob != null && ob.IsDynamic ? ob.velocity : Vector3.Zero;
        var relative = otherVelocity - b.velocity;
        if (!trigger) Resolve(b, ob, contact);
        Record(mine, other, b, ob, trigger, contact, relative);
    }

    /// <summary>Pushes the bodies apart along the contact normal and removes the velocity that closes the gap.</summary>
    private static void Resolve(Rigidbody b, Rigidbody? ob, in ShapeContact contact)
    {
        var invA = b.InverseMass;
        var invB = ob?.InverseMass ?? 0f;
        var total = invA + invB;
        if (total <= 0f) return;
        var n = contact.normal;
        if (contact.depth > 0f)
        {
            Offset(b, b.Constrain(n * (contact.depth * invA / total)));
            if (invB > 0f)
            {
                Offset(ob!, ob!.Constrain(-n * (contact.depth * invB / total)));
                ob.WakeUp();
            }
        }
        var vb = invB > 0f ? ob!.velocity : Vector3.Zero;
        var closing = Vector3.Dot(b.velocity - vb, n);
        if (closing >= 0f) return;
        var j = -closing / total;
        b.SetVelocityQuiet(b.Constrain(b.velocity + n * (j * invA)));
        if (invB > 0f) ob!.SetVelocityQuiet(ob.Constrain(ob.velocity - n * (j * invB)));
    }

    private static void Offset(Rigidbody b, Vector3 delta)
    {
        if (delta == Vector3.Zero) return;
        b.push += delta;
        for (var k = 0; k < b.colliders.Count; k++) b.colliders[k].shape.Offset(delta);
    }

    private void Record(Collider mine, Collider other, Rigidbody b, Rigidbody? ob, bool trigger, in ShapeContact contact, Vector3 relative)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            // A collider switched between solid and trigger starts a new pair; the old one ends.
            if (p.trigger != trigger || (!(p.a == mine && p.b == other) && !(p.a == other && p.b == mine))) continue;
            p.stamp = stamp;
            pairs[i] = p;
            if (trigger) events.Add(new PhysicsEvent { kind = PhysicsEventKind.TriggerStay, a = mine, b = other, bodyA = b, bodyB = ob });
            return;
        }
        pairs.Add(new ContactPair { a = mine, b = other, bodyA = b, bodyB = ob, trigger = trigger, stamp = stamp });
        events.Add(new PhysicsEvent
        {
            kind = trigger ? PhysicsEventKind.TriggerEnter : PhysicsEventKind.CollisionEnter,
            a = mine,
            b = other,
            bodyA = b,
            bodyB = ob,
            point = contact.point,
            normal = contact.normal,
            separation = -contact.depth,
            relativeVelocity = relative,
        });
    }

    /// <summary>Ends the pairs not seen this step, except those frozen because every body in them sleeps.</summary>
    private void EndMissingPairs()
    {
        var w = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            if (p.stamp == stamp || Frozen(p))
            {
                pairs[w++] = p;
                continue;
            }
            events.Add(new PhysicsEvent
            {
                kind = p.trigger ? PhysicsEventKind.TriggerExit : PhysicsEventKind.CollisionExit,
                a = p.a,
                b = p.b,
                bodyA = p.bodyA,
                bodyB = p.bodyB,
            });
        }
        if (w < pairs.Count) pairs.RemoveRange(w, pairs.Count - w);
    }

    private bool Frozen(in ContactPair p) =>
        p.a.world == this && p.b.world == this
        && (p.a.body != null || p.b.body != null)
        && (p.a.body == null || p.a.body.sleeping)
        && (p.b.body == null || p.b.body.sleeping);

    /// <summary>A sleeping body wakes when it was moved from outside or something it touches moved or went away.</summary>
    private bool ShouldWake(Rigidbody b)
    {
        if (b.transform.position != b.lastStepPosition || b.hasMoveTarget) return true;
        for (var i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            Collider other;
            if (p.a.body == b) other = p.b;
            else if (p.b.body == b) other = p.a;
            else continue;
            if (other.world != this || other.movedThisStep) return true;
        }
        return false;
    }

    /// <summary>Whether a moving body has run into this sleeping one (a kinematic vehicle, another body).</summary>
    private bool TouchedByAwakeBody(Rigidbody b)
    {
        for (var k = 0; k < b.colliders.Count; k++)
        {
            var mine = b.colliders[k];
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j]!;
                var ob = other.body;
                if (ob == null || ob == b || ob.sleeping) continue;
                if (!LayersCollide(mine.gameObject.layer, other.gameObject.layer)) continue;
                if (ShapeMath.Touch(mine.shape, other.shape, mine.previousShape, other.previousShape, false, 0f, out _)) return true;
            }
        }
        return false;
    }

    private static void UpdateRest(Rigidbody b)
    {
        if (b.sleeping || !b.IsDynamic) return;
        var v = b.velocity;
        if (0.5f * v.LengthSquared() >= b.sleepThreshold)
        {
            b.restingSteps = 0;
            return;
        }
        if (++b.restingSteps >= StepsBeforeSleep) b.Sleep();
    }
}
