/*
 * Selects which component callback PhysicsWorld.Raise sends for a queued event.
 */
namespace Quorvel.Engine;

internal enum PhysicsEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
