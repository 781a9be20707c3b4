/*
 * Delivers the callbacks that a step has queued, after bodies have been moved and resting ones put
 * to sleep. RaiseEvents walks the queue in order; Raise puts the payload for one side in a shared
 * field and SendToSide calls the components there, then the same is done for the other side. The
 * cached delegates read that field, so it must be set before each send.
 */
namespace Quorvel.Engine;

public sealed partial class PhysicsWorld
{
    // One Collision per side, reused for every callback of every step.
    private readonly Collision collisionForA = new();
    private readonly Collision collisionForB = new();
    private readonly Action<Component> callEnter;
    private readonly Action<Component> callExit;
    private readonly Action<Component> callTriggerEnter;
    private readonly Action<Component> callTriggerStay;
    private readonly Action<Component> callTriggerExit;
    private Collision? currentCollision;
    private Collider? currentOther;

    private void RaiseEvents()
    {
        for (var i = 0; i < events.Count; i++) Raise(events[i]);
        events.Clear();
        currentCollision = null;
        currentOther = null;
    }

    private void Raise(in PhysicsEvent e)
    {
        switch (e.kind)
        {
            case PhysicsEventKind.CollisionEnter:
            case PhysicsEventKind.CollisionExit:
                var enter = e.kind == PhysicsEventKind.CollisionEnter;
                var call = enter ? callEnter : callExit;
                // An exit carries no contact, so enter doubles as the flag that decides whether
                // Set fills the contact point.
                collisionForA.Set(e.a, e.b, enter, e.point, e.normal, e.separation, e.relativeVelocity);
                currentCollision = collisionForA;
                SendToSide(e.a, e.bodyA, call);
                // The second side sees the contact mirrored: a normal of (0, 1, 0) for a becomes
                // (0, -1, 0) here, and the relative velocity changes sign with it.
                collisionForB.Set(e.b, e.a, enter, e.point, -e.normal, e.separation, -e.relativeVelocity);
                currentCollision = collisionForB;
                SendToSide(e.b, e.bodyB, call);
                break;
            default:
                var triggerCall = e.kind switch
                {
                    PhysicsEventKind.TriggerEnter => callTriggerEnter,
                    PhysicsEventKind.TriggerStay => callTriggerStay,
                    _ => callTriggerExit,
                };
                currentOther = e.b;
                SendToSide(e.a, e.bodyA, triggerCall);
                currentOther = e.a;
                SendToSide(e.b, e.bodyB, triggerCall);
                break;
        }
    }

    /// <summary>Calls every running component on the collider's object, and on its body's object when that is another.</summary>
    private void SendToSide(Collider side, Rigidbody? body, Action<Component> call)
    {
        var go = side.gameObject;
        SendToObject(go, call);
        // Comparing the objects keeps components from being called twice when collider and body
        // share one.
        if (body != null && !body.IsDestroyed && body.gameObject != go) SendToObject(body.gameObject, call);
    }

    private void SendToObject(GameObject go, Action<Component> call)
    {
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Tested just before each call, since an earlier callback may have changed either
            // flag.
            if (!c.enabledCalled || c.IsDestroyed) continue;
            if (loop != null) loop.Guard(c, call);
            else call(c);
        }
    }
}
