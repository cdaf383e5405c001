using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// A match steps physics fifty times a second; steady play must not feed the garbage collector.
[Collection(AllocationCounting.Name)]
public sealed class AllocationTests
{
    [Fact]
    public void Steady_play_allocates_nothing_per_step()
    {
        var stage = new PhysicsStage(BuildMatch);
        stage.Advance(150);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Advance(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        var counter = stage.Scene.Find("Zone 0")!.GetComponent<HitCounter>()!;
        Assert.True(counter.Enters > 0 && counter.Stays > 0 && counter.Exits > 0);
        Assert.True(stage.Scene.Find("Rebound")!.GetComponent<HitCounter>()!.Enters > 2);
    }

    // A keeper's capsule lies down for a dive and stands up again, over and over in a match.
    [Fact]
    public void Turning_a_capsule_back_and_forth_allocates_nothing()
    {
        CapsuleCollider capsule = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Ground();
            capsule = s.Player("Keeper", Vector3.Zero).GetComponent<CapsuleCollider>()!;
            s.Ball(new Vector3(9f, 0.3f, 0f));
        });
        for (int i = 0; i < 10; i++) Turn();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Turn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Turn()
        {
            capsule.Direction = capsule.Direction == 1 ? 0 : 1;
            stage.Advance(3);
        }
    }

    // A keeper's first dive of a match lays his capsule down for the first time, in play.
    [Fact]
    public void A_capsule_turned_for_the_first_time_in_play_allocates_nothing()
    {
        // A rehearsal first, so that code run for the first time in this process is not counted.
        FirstTurn();
        Assert.Equal(0, FirstTurn());

        static long FirstTurn()
        {
            CapsuleCollider capsule = null!;
            var stage = new PhysicsStage(s =>
            {
                s.Ground();
                capsule = s.Player("Keeper", Vector3.Zero).GetComponent<CapsuleCollider>()!;
                s.Ball(new Vector3(9f, 0.3f, 0f));
            });
            stage.Advance(5);
            long before = GC.GetAllocatedBytesForCurrentThread();
            capsule.Direction = 0;
            stage.Advance(3);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // The engine makes a body's contact sets on its first touch; in a match that first touch comes in play.
    [Fact]
    public void A_body_touched_for_the_first_time_in_play_allocates_nothing()
    {
        // A rehearsal first, so that code run for the first time in this process is not counted.
        FirstTouch(out _);
        Assert.Equal(0, FirstTouch(out bool touched));
        Assert.True(touched, "the ball reached the player in the measured steps");

        // One ball rests on the pitch from the start (the world's first contact); another reaches a player
        // standing in its way some steps later.
        static long FirstTouch(out bool touched)
        {
            HitCounter player = null!;
            var stage = new PhysicsStage(s =>
            {
                s.Ground();
                player = s.Player("Player", new Vector3(4f, 0.9f, 5f)).AddComponent<HitCounter>();
                s.Ball(new Vector3(0f, 0.3f, 0f));
                s.Ball(new Vector3(0f, 2f, 5f), gravity: false, name: "Shot").Velocity = new Vector3(12f, 0f, 0f);
            });
            stage.Advance(10);
            bool early = player.Enters > 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            stage.Advance(60);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            touched = !early && player.Enters > 0;
            return allocated;
        }
    }

    // A scene's bodies come into the engine as it loads: its first physics step, in whichever frame it falls
    // (a tournament's match loaded after the shootout takes its first one in its second frame), allocates nothing.
    [Fact]
    public void The_first_step_of_a_scene_allocates_nothing_whichever_frame_it_falls_in()
    {
        // A rehearsal first, so that code run for the first time in this process is not counted.
        FirstSteps(out _);
        Assert.Equal(0, FirstSteps(out var runtime));
        Assert.True(runtime.Scene.Find("Rebound")!.Transform.Position.X > 0f, "the scene's bodies moved in the measured frames");

        static long FirstSteps(out Runtime runtime)
        {
            runtime = new Runtime(new HeadlessBackend(), new SceneCatalog().Add("match", r => BuildMatch(r.Scene)), new RuntimeOptions { Seed = 1 });
            runtime.LoadScene("match");
            // The scene loads at the end of the first frame, and its own first frame is too short for a step.
            runtime.Frame(PhysicsStage.Step / 4);
            runtime.Frame(PhysicsStage.Step / 4);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 3; i++) runtime.Frame(PhysicsStage.Step);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // Twenty-five players circle in and out of ten touch-line zones near ten boards; one ball rests on the
    // pitch and another rebounds between two boards.
    private static void BuildMatch(Scene scene)
    {
        scene.Ground().AddComponent<HitCounter>();
        for (int i = 0; i < 10; i++)
        {
            var zone = new Vector3(-20f + 4f * i, 0.5f, 10f);
            scene.Box($"Zone {i}", zone, new Vector3(2f, 1f, 2f), trigger: true).AddComponent<HitCounter>();
            scene.Box($"Board {i}", zone + new Vector3(0f, 0.5f, 6f), new Vector3(3f, 1f, 0.5f));
        }
        for (int i = 0; i < 25; i++)
        {
            var player = scene.Player($"Player {i}", Vector3.Zero);
            var circle = new Vector3(-20f + 4f * (i % 10) + 1.5f, 0.9f, 10f);
            player.AddComponent<Circler>().Place(circle, radius: 1.5f, phase: i * 0.7f);
            player.AddComponent<HitCounter>();
        }
        scene.Ball(new Vector3(0f, 0.3f, 0f)).Object.AddComponent<HitCounter>();
        scene.Box("Left", new Vector3(-6f, 2f, -10f), new Vector3(0.5f, 2f, 4f));
        scene.Box("Right", new Vector3(6f, 2f, -10f), new Vector3(0.5f, 2f, 4f));
        var rebound = scene.Ball(new Vector3(0f, 2f, -10f), gravity: false, name: "Rebound");
        rebound.Velocity = new Vector3(20f, 0f, 0f);
        rebound.GetComponent<Collider>()!.Bounciness = 1f;
        rebound.GetComponent<Collider>()!.Friction = 0f;
        rebound.Object.AddComponent<HitCounter>();
    }

    /// <summary>Walks its object round a circle once a second.</summary>
    private sealed class Circler : Component, IFixedUpdate
    {
        private Vector3 _center;
        private float _radius, _angle;

        public void Place(Vector3 center, float radius, float phase)
        {
            (_center, _radius, _angle) = (center, radius, phase);
            FixedUpdate();
        }

        public void FixedUpdate()
        {
            _angle += 2f * MathF.PI * Time.DeltaTime;
            Transform.Position = _center + new Vector3(MathF.Cos(_angle), 0f, MathF.Sin(_angle)) * _radius;
        }
    }

    private sealed class HitCounter : Component, ITriggerEnter, ITriggerStay, ITriggerExit, ICollisionEnter, ICollisionStay
    {
        public int Enters { get; private set; }

        public int Stays { get; private set; }

        public int Exits { get; private set; }

        public void OnTriggerEnter(Collider other) => Enters++;

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Exits++;

        public void OnCollisionEnter(in Collision collision) => Enters++;

        public void OnCollisionStay(in Collision collision) => Stays++;
    }
}
