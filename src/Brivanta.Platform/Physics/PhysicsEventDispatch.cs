/*
 * Walks a step's events in list order and empties the list afterwards. Each event reaches A's
 * object first and then B's, with the other collider as its argument; collision kinds go through
 * ToCollision, trigger kinds through ToTrigger. Both call only those components that implement the
 * interface matching the kind.
 */
namespace Brivanta.Platform;

/// <summary>Hands a step's events to the components of both objects of each pair, once the engine has finished.</summary>
internal static class PhysicsEventDispatch
{
    public static void Deliver(List<PhysicsEvent> events)
    {
        // Count is read again on each pass, so events added by a handler would go out too, before
        // the clear.
        for (int i = 0; i < events.Count; i++) Deliver(events[i]);
        events.Clear();
    }

    private static void Deliver(in PhysicsEvent e)
    {
        if (e.Kind is PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionStay)
        {
            bool enter = e.Kind == PhysicsEventKind.CollisionEnter;
            ToCollision(e.A.Object, enter, new Collision(e.B, e.Point, e.NormalOfA, e.RelativeVelocityOfA, e.ContactCount));
            // Contact data is stored as A sees it, so B gets both vectors negated: a normal of (0,
            // 1, 0) becomes (0, -1, 0).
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
            // Tested just before each call, so a component switched off by an earlier handler is
            // skipped.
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
                // Only TriggerExit gets here, since collision kinds returned earlier.
                default: (c as ITriggerExit)?.OnTriggerExit(other); break;
            }
        }
    }
}
