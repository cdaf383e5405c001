/*
 * Checks that physics bodies follow the life of their objects and of the game clock. Most tests
 * start from BallRestingInBox, which puts a ball on the ground inside a trigger area and attaches
 * a HitLog to both. A resting ball adds a stay event to each log in every step, so the growth of a
 * log tells whether steps ran and whether the ball still takes part.
 */
using System.Numerics;
using Brivanta.Game.Content.Stadium;
using Brivanta.Platform;

namespace Brivanta.Tests.Platform.Physics;

// Bodies come and go with their objects: destroyed, switched off, copied, paused.
public sealed class LifecycleTests
{
    [Fact]
    public void A_destroyed_ball_stops_producing_events_at_once()
    {
        var (stage, ball, ground, box) = BallRestingInBox();
        stage.Advance(20);
        Assert.Contains(ground.Hits, h => h.Kind == HitKind.CollisionStay);
        Assert.Contains(box.Hits, h => h.Kind == HitKind.TriggerStay);
        int groundHits = ground.Hits.Count, boxHits = box.Hits.Count;

        stage.Scene.Destroy(ball.Object);
        stage.Advance(10);

        // Equal counts also mean that destroying the ball reports no exit to the ground or the
        // area.
        Assert.Equal(groundHits, ground.Hits.Count);
        Assert.Equal(boxHits, box.Hits.Count);
    }

    public enum SwitchOff { GroundObject, GroundCollider }

    [Theory]
    [InlineData(SwitchOff.GroundObject)]
    [InlineData(SwitchOff.GroundCollider)]
    public void A_switched_off_ground_lets_the_ball_fall_and_holds_it_again_once_back(SwitchOff what)
    {
        var (stage, ball, ground, _) = BallRestingInBox();
        stage.Advance(20);
        // The object is kept in a variable so that the same switch can turn it off and on again.
        var groundObject = ground.Object;
        Action<bool> set = what == SwitchOff.GroundObject
            ? on => groundObject.SetActive(on)
            : on => groundObject.GetComponent<BoxCollider>()!.Enabled = on;

        set(false);
        // In 20 steps the ball drops 9.81 * 0.02 * 0.02 * 210, about 0.82, from 0.3 to about
        // -0.52. That just passes the limit, so with a single step less the check would fail.
        stage.Advance(20);
        Assert.True(ball.Transform.Position.Y < -0.5f, $"ball at {ball.Transform.Position}");

        set(true);
        // The ball is now lower than its resting place, so it is lifted above the ground to land
        // afresh.
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        stage.Advance(100);
        Assert.Equal(0.3f, ball.Transform.Position.Y, tolerance: 0.02f);
    }

    [Fact]
    public void A_disabled_rigidbody_holds_its_object_out_of_the_world_until_enabled_again()
    {
        // Starting at 3 keeps the ball clear of the ground while it is disabled, so the log must
        // stay empty until the later landing.
        var (stage, ball, ground, _) = BallRestingInBox(height: 3f);
        stage.Advance(10);

        ball.Enabled = false;
        var held = ball.Transform.Position;
        stage.Advance(20);
        Assert.Equal(held, ball.Transform.Position);
        Assert.Empty(ground.Hits);

        ball.Enabled = true;
        stage.Advance(1);
        // This is the speed after one step from rest, about -0.196: the speed gained in the ten
        // steps before the body was disabled is gone.
        Assert.Equal(-9.81f * PhysicsStage.Step, ball.Velocity.Y, 4);
        stage.Advance(60);
        Assert.Contains(ground.Hits, h => h.Kind == HitKind.CollisionEnter);
    }

    [Fact]
    public void A_copy_gets_a_body_of_its_own()
    {
        var (stage, ball, _, _) = BallRestingInBox();
        stage.Advance(20);

        var copy = stage.Scene.Instantiate(ball.Object, new Vector3(4f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        // Both balls must end at rest at their own x, which shows that the copy neither shares nor
        // disturbs the first body.
        stage.Advance(80);

        Assert.Equal(0.3f, ball.Transform.Position.Y, tolerance: 0.02f);
        Assert.Equal(0f, ball.Transform.Position.X, 3);
        Assert.Equal(4f, copy.Transform.Position.X, 3);
        Assert.Equal(0.3f, copy.Transform.Position.Y, tolerance: 0.02f);
    }

    [Fact]
    public void A_paused_clock_runs_no_step_and_no_event()
    {
        var (stage, ball, ground, _) = BallRestingInBox();
        stage.Advance(5);
        // With this speed a single step would shift the ball by 0.04, so even one that slipped
        // through the pause would show.
        ball.Velocity = new Vector3(2f, 0f, 0f);
        var position = ball.Transform.Position;
        int hits = ground.Hits.Count;

        stage.Runtime.Time.TimeScale = 0f;
        stage.Advance(60);

        Assert.Equal(position, ball.Transform.Position);
        Assert.Equal(hits, ground.Hits.Count);
    }

    [Fact]
    public void A_one_second_frame_runs_at_most_the_step_limit()
    {
        var (stage, _, ground, _) = BallRestingInBox();
        stage.Advance(20);
        int hits = ground.Hits.Count;

        // One second holds 50 steps of 0.02, but a frame runs no more than the limit. The ground
        // logs one stay per step, so the new hits count the steps that ran.
        stage.Advance(1, seconds: 1f);

        Assert.Equal(GameTime.MaxStepsPerFrame, ground.Hits.Count - hits);
    }

    [Fact]
    public void Handlers_may_change_the_world_while_events_are_handed_out()
    {
        Rigidbody ball = null!;
        var stage = new PhysicsStage(s =>
        {
            s.Ground();
            s.Box("Crate", new Vector3(5f, 0.5f, 0f), Vector3.One);
            ball = s.Ball(new Vector3(0f, 0.5f, 0f));
            ball.Object.AddComponent<Springboard>();
        });

        // The ball lands after about 10 steps and is still in the air after 30, so the springboard
        // fires once.
        stage.Advance(30);

        Assert.True(ball.Transform.Position.Y > 1f, $"ball at {ball.Transform.Position}");
        Assert.NotNull(stage.Scene.Find("Marker"));
        Assert.Null(stage.Scene.Find("Crate"));
    }

    /// <summary>
    /// The ball has a radius of 0.3, so at the default height it touches the ground from the start,
    /// within an area reaching from 0 to 1 in height. A larger height lets it fall first.
    /// </summary>
    private static (PhysicsStage Stage, Rigidbody Ball, HitLog Ground, HitLog Box) BallRestingInBox(float height = 0.3f)
    {
        Rigidbody ball = null!;
        HitLog ground = null!, box = null!;
        var stage = new PhysicsStage(s =>
        {
            ground = s.Ground().AddComponent<HitLog>();
            box = s.Box("Area", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f), trigger: true).AddComponent<HitLog>();
            ball = s.Ball(new Vector3(0f, height, 0f));
        });
        return (stage, ball, ground, box);
    }

    // On landing it throws the ball up, adds a volume to the scene and destroys another.
    private sealed class Springboard : Component, ICollisionEnter
    {
        public void OnCollisionEnter(in Collision collision)
        {
            GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 8f, 0f);
            var marker = Runtime.Scene.Create("Marker");
            // As a trigger, the marker does not block the ball, although it appears right where
            // the ball is.
            marker.AddComponent<SphereCollider>().IsTrigger = true;
            marker.Transform.Position = Transform.Position;
            // The crate must still exist here, so this handler is good for one landing only.
            Runtime.Scene.Destroy(Runtime.Scene.Find("Crate")!);
        }
    }
}
