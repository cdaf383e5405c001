/*
 * Sorts events by pair type and phase; collisions have no exit.
 */
namespace Brivanta.Platform;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
}
