using System.Numerics;

namespace Brivanta.Platform;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
}

/// <summary>
/// One event of a step for a pair of colliders, kept until the step is over. Contact data is seen from
/// <see cref="A"/>: the normal points from <see cref="B"/> towards it.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    Collider B,
    Vector3 Point = default,
    Vector3 NormalOfA = default,
    Vector3 RelativeVelocityOfA = default,
    int ContactCount = 0);

/// <summary>Hands a step's events to the components of both objects of each pair, once the engine has finished.</summary>
internal static class PhysicsEventDispatch
{
    public static void Deliver(List<PhysicsEvent> events)
    {
        for (int i = 0; i < events.Count; i++) Deliver(events[i]);
        events.Clear();
    }

    private static void Deliver(in PhysicsEvent e)
    {
        if (e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionStay)
        {
            bool enter = e.Kind == PhysicsEventKind.CollisionEnter;
            ToCollision(e.A.Object, enter, new Collision(e.B, e.Point, e.NormalOfA, e.RelativeVelocityOfA, e.ContactCount));
            ToCollision(e.B.Object, enter, new Collision(e.A, e.Point, -e.NormalOfA, -e.RelativeVelocityOfA, e.ContactCount));
            return;
        }
        ToTrigger(e.A.Object, e.Kind, e.B);
        ToTrigger(e.B.Object, e.Kind, e.A);
    }

    private static void ToCollision(SceneObject receiver, bool enter, in Collision collision)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (enter) (c as ICollisionEnter)?.OnCollisionEnter(collision);
            else (c as ICollisionStay)?.OnCollisionStay(collision);
        }
    }

    private static void ToTrigger(SceneObject receiver, PhysicsEventKind kind, Collider other)
    {
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter: (c as ITriggerEnter)?.OnTriggerEnter(other); break;
                case PhysicsEventKind.TriggerStay: (c as ITriggerStay)?.OnTriggerStay(other); break;
                default: (c as ITriggerExit)?.OnTriggerExit(other); break;
            }
        }
    }
}
