using System.Numerics;
using Brivanta.Platform;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brivanta.Tests.Platform.Physics;

// The physics world leans on a few things the engine does inside; each is pinned here, so that an upgrade of the
// engine that changes one of them fails a test of its own rather than a match in some subtle way.
[Collection(AllocationCounting.Name)]
public sealed class EngineAssumptionTests
{
    // The contact finder is the only source of contacts: the engine's own pair search is switched off.
    [Fact]
    public void The_engine_pairs_no_volumes_of_its_own()
    {
        var engine = new EngineWorld().Engine;
        for (int i = 0; i < 2; i++)
        {
            var body = engine.CreateRigidBody();
            body.AddShape(new SphereShape(1f));
            body.Position = new Jitter2.LinearMath.JVector(0.5f * i, 0f, 0f);
            body.AffectedByGravity = false;
        }
        for (int i = 0; i < 5; i++) engine.Step(GameTime.FixedStep, multiThread: false);
        Assert.Equal(0, engine.RawData.Contacts.Length);
    }

    // The placeholder contacts are keyed by body ids; they can never be taken for a contact of two volumes only
    // while no volume is ever given the id of a body.
    [Fact]
    public void Bodies_and_shapes_never_share_an_id()
    {
        var engine = new World();
        var ids = new List<ulong> { engine.NullBody.RigidBodyId };
        for (int i = 0; i < 20; i++)
        {
            ids.Add(engine.CreateRigidBody().RigidBodyId);
            ids.Add(new BoxShape(1f).ShapeId);
            ids.Add(new CapsuleShape(0.3f, 1f).ShapeId);
        }
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Placeholder_contacts_never_surface_as_events_and_leave_the_engine_a_step_later()
    {
        SceneObject late = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Ground().AddComponent<HitLog>();
            s.Ball(new Vector3(0f, 0.3f, 0f)).Object.AddComponent<HitLog>();
            late = s.Player("Late", new Vector3(20f, 0.9f, 0f));
            late.AddComponent<HitLog>();
            late.SetActive(false);
        });
        stage.Advance(5);
        var engine = stage.Runtime.Physics.Engine.Engine;
        Assert.All(Keys(engine), key => Assert.True(IsVolume(stage, key.Key1) && IsVolume(stage, key.Key2)));

        late.SetActive(true);
        stage.Advance(1);
        Assert.Contains(Keys(engine), key => !IsVolume(stage, key.Key1));
        stage.Advance(1);
        Assert.All(Keys(engine), key => Assert.True(IsVolume(stage, key.Key1) && IsVolume(stage, key.Key2)));

        var hits = stage.Scene.FindComponents<HitLog>().SelectMany(log => log.Hits).ToList();
        Assert.All(hits, hit => Assert.Contains(hit.Other, new[] { "Ground", "Ball" }));
        Assert.Empty(late.GetComponent<HitLog>()!.Hits);
    }

    // The contact scan reads the engine's raw contact data: the pair's keys in the order the finder gave them,
    // bits 0-3 of the usage mask for the points touching now, points relative to each body's centre, the normal
    // from the first body towards the second, and the impulse the solver gave each point.
    [Fact]
    public void The_raw_contact_data_of_a_resting_ball_reads_as_the_contact_scan_expects()
    {
        Rigidbody ball = null!;
        SceneObject ground = null!;
        var stage = new PhysicsStage(s =>
        {
            ground = s.Ground();
            ball = s.Ball(new Vector3(0f, 0.3f, 0f));
        });
        stage.Advance(20);
        ulong ballShape = ball.GetComponent<Collider>()!.Shape.Current!.ShapeId;
        ulong groundShape = ground.GetComponent<Collider>()!.Shape.Current!.ShapeId;

        var contacts = stage.Runtime.Physics.Engine.Engine.RawData.Contacts;
        Assert.Equal(1, contacts.Length);
        ref var data = ref contacts[0];
        Assert.Equal((ballShape, groundShape), (data.Key.Key1, data.Key.Key2));
        Assert.NotEqual(0u, data.UsageMask & 0xFu);
        Assert.Equal(ball.Transform.Position, (Vector3)data.Body1.Data.Position);
        var origin1 = (Vector3)data.Body1.Data.Position;
        var origin2 = (Vector3)data.Body2.Data.Position;
        ContactData.Contact[] points = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        int used = 0;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            used++;
            var onBall = origin1 + (Vector3)points[i].RelativePosition1;
            var onGround = origin2 + (Vector3)points[i].RelativePosition2;
            Assert.Equal(0f, onBall.Y, 2);
            Assert.Equal(0f, onGround.Y, 2);
            Assert.Equal(-1f, ((Vector3)points[i].Normal).Y, 3);
            Assert.True(points[i].Impulse > 0f, "the ground holds the ball up");
        }
        Assert.True(used > 0);
    }

    // The engine gathers touching bodies into islands, keeps each island's bodies in a set of its own, recycles
    // islands through a pool and searches an island when a contact ends, with search queues kept per thread; a new
    // world gives all of that room, so a scramble in play makes no garbage, even on a thread that never stepped a
    // world before.
    [Fact]
    public void A_scramble_of_bodies_makes_no_garbage_in_a_new_world_on_a_new_thread()
    {
        long allocated = -1;
        var thread = new Thread(() => allocated = Scramble());
        thread.Start();
        thread.Join();
        Assert.Equal(0, allocated);

        static long Scramble()
        {
            var balls = new List<Rigidbody>();
            var stage = new PhysicsStage(s =>
            {
                s.Ground();
                for (int i = 0; i < 12; i++) balls.Add(s.Ball(new Vector3(3f * i, 0.3f, 0f), name: $"Ball {i}"));
            });
            stage.Advance(10);
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Into one row, each touching the next; then apart again.
            for (int i = 0; i < balls.Count; i++) balls[i].Transform.Position = new Vector3(0.55f * i, 0.3f, 0f);
            stage.Advance(10);
            for (int i = 0; i < balls.Count; i++) balls[i].Transform.Position = new Vector3(3f * i, 0.3f, 6f);
            stage.Advance(10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private static List<Jitter2.Dynamics.ArbiterKey> Keys(World engine)
    {
        var keys = new List<ArbiterKey>();
        foreach (ref var data in engine.RawData.Contacts) keys.Add(data.Key);
        return keys;
    }

    private static bool IsVolume(PhysicsStage stage, ulong id) =>
        stage.Scene.FindComponents<Collider>().Any(c => c.Shape.Current?.ShapeId == id);
}
