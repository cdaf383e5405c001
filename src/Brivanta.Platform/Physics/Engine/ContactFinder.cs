using System.Numerics;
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

    /// <summary>
    /// The sub-steps a step of <paramref name="dt"/> needs so that no dynamic volume moves further than
    /// <paramref name="maxTravel"/> against any volume it may meet in the step. A ball flying alone over the pitch
    /// needs one, however fast it flies; only what it may hit counts.
    /// </summary>
    public static int Substeps(List<Collider> live, float dt, float maxTravel, int maxSubsteps)
    {
        float closing = 0f;
        for (int i = 0; i < live.Count; i++)
        {
            var a = live[i];
            if (a.IsTrigger || !a.Body!.IsDynamic) continue;
            var velocityA = a.Body.StepVelocity;
            var reachA = Swept(EngineBounds(a), velocityA * dt);
            for (int j = 0; j < live.Count; j++)
            {
                var b = live[j];
                if (!MayTouch(a, i, b, j)) continue;
                var velocityB = b.Body!.StepVelocity;
                if (!reachA.Intersects(Swept(EngineBounds(b), velocityB * dt))) continue;
                closing = MathF.Max(closing, (velocityA - velocityB).Length());
            }
        }
        return Math.Clamp((int)MathF.Ceiling(closing * dt / maxTravel), 1, maxSubsteps);
    }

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
                if (MayTouch(a, i, b, j) && boundsA.Intersects(EngineBounds(b))) Touch(engine, a, b);
            }
        }
    }

    private void Touch(World engine, Collider a, Collider b)
    {
        var shapeA = a.Shape.Current!;
        var shapeB = b.Shape.Current!;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        JQuaternion rotationA = bodyA.Orientation, rotationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        if (!NarrowPhase.MprEpa(shapeA, shapeB, rotationA, rotationB, positionA, positionB,
                out var pointA, out var pointB, out var normal, out _)) return;
        _manifold.BuildManifold(shapeA, shapeB, rotationA, rotationB, positionA, positionB, pointA, pointB, normal);
        engine.RegisterContact(shapeA.ShapeId, shapeB.ShapeId, bodyA, bodyB, normal, ref _manifold);
    }

    // A solid volume of another body in the engine; two dynamic bodies meet once, from the first of them.
    private static bool MayTouch(Collider a, int i, Collider b, int j) =>
        !b.IsTrigger && b.Body != a.Body && b.Body!.Engine != null && !(b.Body.IsDynamic && j < i);

    private static Bounds Swept(Bounds box, Vector3 move) =>
        new(Vector3.Min(box.Min, box.Min + move), Vector3.Max(box.Max, box.Max + move));

    /// <summary>The volume's box where the engine has its body now, part-way through a step.</summary>
    private static Bounds EngineBounds(Collider c)
    {
        var body = c.Body!;
        if (body.IsStatic) return c.StepBounds;
        var engine = body.Engine!;
        return c.WorldBounds(engine.Position, engine.Orientation, body.PoseScale);
    }
}
