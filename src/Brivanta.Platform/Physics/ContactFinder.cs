using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brivanta.Platform;

/// <summary>
/// Finds the contacts of the moving bodies before each sub-step and hands them to the engine. The engine's own
/// pair search keeps its pairs in a table whose order changes from one run of the program to the next, and the
/// order contacts are solved in moves the last bits of every result; here the volumes are visited in the order
/// they entered the world, so the same game plays out the same way every time. It is also far cheaper: only a
/// pair with a dynamic body in it can push anything, and a match has one such body, the ball.
/// </summary>
internal sealed class ContactFinder
{
    private CollisionManifold _manifold;

    public void Find(World engine, List<Collider> live)
    {
        for (int i = 0; i < live.Count; i++)
        {
            var a = live[i];
            if (a.IsTrigger || !a.Body!.IsDynamic) continue;
            var boundsA = EngineBounds(a);
            for (int j = 0; j < live.Count; j++)
            {
                var b = live[j];
                // Two dynamic bodies meet once, from the first of them.
                if (b.IsTrigger || b.Body == a.Body || (b.Body!.IsDynamic && j < i)) continue;
                if (b.Body.Engine == null || JBoundingBox.Disjoint(boundsA, EngineBounds(b))) continue;
                Touch(engine, a, b);
            }
        }
    }

    private void Touch(World engine, Collider a, Collider b)
    {
        var shapeA = a.Shape!;
        var shapeB = b.Shape!;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        JQuaternion rotationA = bodyA.Orientation, rotationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        if (!NarrowPhase.MprEpa(shapeA, shapeB, rotationA, rotationB, positionA, positionB,
                out var pointA, out var pointB, out var normal, out _)) return;
        _manifold.BuildManifold(shapeA, shapeB, rotationA, rotationB, positionA, positionB, pointA, pointB, normal);
        engine.RegisterContact(shapeA.ShapeId, shapeB.ShapeId, bodyA, bodyB, normal, ref _manifold);
    }

    private static JBoundingBox EngineBounds(Collider c)
    {
        var body = c.Shape!.RigidBody;
        c.Shape.CalculateBoundingBox(body.Orientation, body.Position, out var box);
        return box;
    }
}
